/*
 * Runs the enchantment tab, from showing the level to buying, spending and resetting element
 * points. RefreshEnchantPad loads the current and next level rows into two properties, and the
 * drawing steps after it read those, so a change in TailData shows only after a refresh. Tapping
 * an element fills an AddItemInfo, which goes through TailPad to the tip; AddPointTip draws it and
 * calls back through the two delegates it carries. Changes leave as requests through
 * CServicesTail, and the costs leave as an event, so this code neither edits the points itself nor
 * draws the cost list. Elements are numbered 1 to 5 in buttons and requests but 0 to 4 in TailData
 * lookups.
 */
namespace QKHF;

/// <summary>
/// The enchantment tab: the stage and stars, what the next level adds and its odds and costs, the unspent element
/// points, and the five elements to spend them on; points are bought, taken back, and their gifts summed.
/// </summary>
public sealed class Tail_EnchantmentPad
{
    private const string Sheet = "tail";
    private const int Gold = 1;
    private const int EnergyItem = 142110;
    private const int ResetCostConstant = 3;
    private const int Elements = 5;
    private const int RedKey = 10841;
    /// <summary>
    /// Shares its order with Icons below: both are indexed by element number minus one, so
    /// reordering one array alone would pair an element with the wrong picture.
    /// </summary>
    private static readonly string[] Backgrounds = ["弹窗-红", "弹窗-绿", "弹窗-灰", "弹窗-蓝", "弹窗-橙"];
    private static readonly string[] Icons = ["火", "木", "金", "水", "土"];

    private readonly TailPadViews.TailEnchantmentPad view;
    private readonly List<Button> elementButtons = [];
    /// <summary>
    /// Holds one entry per element, null where the button has no "Red" child, so that an index here
    /// stays equal to the element's index in TailData.
    /// </summary>
    private readonly List<Widget?> EnchantmentRedList = [];
    /// <summary>
    /// Maps attribute id to summed value for the effect pad; it is reused between openings and so
    /// has to be cleared before each sum.
    /// </summary>
    private readonly Dictionary<int, int> _totalPro = new(50);
    private readonly string _upCombatDes;
    private AddItemInfo? addItemInfo;
    private ToolCostInfo? toolCostInfo;
    /// <summary>
    /// Tells whether the tip should be refilled when points change. _curSelectID keeps its number
    /// after the tip closes, so that number alone cannot answer this.
    /// </summary>
    private bool isOpenAddPoint;
    /// <summary>
    /// The element tapped last, 1 to 5; 0 means none has been tapped yet.
    /// </summary>
    private int _curSelectID;

    /// <summary>
    /// Null when TailData has no row for the present enchant level; the methods here treat that as
    /// "no level yet".
    /// </summary>
    public Config_tail_enchant? curTailEnchant { get; private set; }

    /// <summary>
    /// Null when there is no row one level up, which the methods here treat as the top level.
    /// </summary>
    public Config_tail_enchant? nextTailEnchant { get; private set; }

    private static TailData Data => GameDataManager.TailData;

    public Tail_EnchantmentPad(Panel self)
    {
        view = new TailPadViews.TailEnchantmentPad(self);
        _upCombatDes = GameHelper.GetLanText("common", "upcombat");
        for (var k = 1; k <= Elements; k++)
        {
            var button = (Button)view.EnchantmentFunc.Find($"btn{k}")!;
            // Stores the 1-based number as an int, which OnClickEnchantment reads back from the
            // sender; another type here would make the tap be ignored.
            button.Data = k;
            button.Child<ImageLoader>("icon")?.Url = GUIHelper.GetPackageUrl("TailPad", Icons[k - 1]);
            button.Clicked.Set(OnClickEnchantment);
            elementButtons.Add(button);
            EnchantmentRedList.Add(button.Child("Red"));
        }

        view.EnchantmentBtn.Text = GameHelper.GetLanText(Sheet, "fumobtn");
        view.EnchantmentBtn.Clicked.Set(OnClickEnchantmentBtn);
        view.AddBtn.Clicked.Set(OnClickPointAddBtn);
        view.ResetBtn.Clicked.Set(OnClickReset);
        view.MenuBtn.Clicked.Set(OnClickMenuBtn);
        view.HelpBtn.Clicked.Set(OnClickHelpBtn);
        view.ClosePad.Clicked.Set(CloseAddPointPad);
        // Starts disabled; OnClickEnchantment enables it when a tip opens, and CloseAddPointPad
        // disables it again.
        view.ClosePad.Enabled = false;
        view.EffectPadView.Closebtn.Clicked.Set(CloseEffectPad);
    }

    public void InitData() => RefreshEnchantPad();

    public void RefreshEnchantPad()
    {
        // Both rows have to be loaded before the calls below, because those read the properties
        // and would otherwise draw the previous level.
        curTailEnchant = Data.GetEnchantData(Data.EnchantLevel);
        nextTailEnchant = Data.GetEnchantData(Data.EnchantLevel + 1);
        SetEnchantInfo(curTailEnchant);
        UpdatePoint();
        SetStars();
        SetCostList();
        SetSuccedRate();
        RefreshEnchantmentList();
        SetAllServiceRed();
    }

    /// <summary>Each element's points against the level's cap; none before the first level.</summary>
    private void SetEnchantInfo(Config_tail_enchant? row)
    {
        // The loop index is 0-based, which is what GetCurFivePoint takes, while the button at
        // index 0 carries the number 1.
        for (var k = 0; k < elementButtons.Count; k++)
        {
            var button = elementButtons[k];
            var points = Data.GetCurFivePoint(k);
            // A missing row gives a cap of 0, which disables the button, blanks its count and
            // empties its bar.
            var cap = row?.UP_ADDPOINT ?? 0;
            button.Enabled = cap != 0;
            button.Child<TextWidget>("n7")?.Text = cap != 0 ? $"{points}/{cap}" : "";
            // The maximum is held at 1 or more, so a cap of 0 gives Show(0, 1), while 3 points
            // under a cap of 10 give Show(3, 10).
            if (button.Child("Progress") is ProgressBar bar)
                bar.Show(cap != 0 ? points : 0, Math.Max(1, cap));
        }
    }

    private void UpdatePoint()
    {
        // Both formats receive the same two numbers, points left and the maximum; fewer than 1
        // point left only picks the other wording.
        view.Point.Text =
            GameHelper.GetLanText(Sheet, "leftpoint")
            + string.Format(
                GameHelper.GetLanText(Sheet, Data.CurEnchantPoint < 1 ? "leftpoint2" : "leftpoint1"),
                Data.CurEnchantPoint,
                Data.GetMaxPoint()
            );
        // The pattern rejects a null row as well as a null or empty BUY_COST. Inside it
        // SetBuypointPadInfo has just filled toolCostInfo, which is why the null-forgiving mark
        // holds.
        if (curTailEnchant is { BUY_COST.Length: > 0 } row)
        {
            SetBuypointPadInfo(row);
            GameHelper.ShowTip_CostTip(toolCostInfo!, false);
        }

        // An open tip shows points and a cap of its own, so it is rebuilt here or it would keep
        // the old numbers.
        if (_curSelectID != 0 && isOpenAddPoint)
            SetInfo(_curSelectID);
    }

    private void SetStars()
    {
        var stars = view.StarList.Children;
        // Without a row every star gets status 2, the same status the loop below gives to stars
        // not yet reached.
        if (curTailEnchant is not { } row)
        {
            view.Level.Text = GameHelper.GetLanText(Sheet, "fumojie1");
            foreach (var star in stars)
                ((Panel)star).Controller("Status")?.Index = 2;
            return;
        }

        view.Level.Text = GameHelper.GetLanText(Sheet, "fumojie" + row.ENCHANT_LEVEL);
        // With ENCHANT_STAR at 3, the stars at indexes 0, 1 and 2 get status 0 and the rest get
        // status 2.
        for (var i = 0; i < stars.Count; i++)
            ((Panel)stars[i]).Controller("Status")?.Index = i < row.ENCHANT_STAR ? 0 : 2;
    }

    /// <summary>What the next level costs: gold, energy, then items; nothing at the top level.</summary>
    public void SetCostList()
    {
        List<BagItem> costs = [];
        if (nextTailEnchant is { } next)
        {
            if (next.MONEY > 0)
                costs.Add(BagItem.Of(GameHelper.GetCurrencyItemId(Gold), next.MONEY));
            if (next.COST_ENERGY > 0)
            {
                var energy = BagItem.Of(EnergyItem, next.COST_ENERGY);
                energy.posType = PositionType.QuickToBuy;
                costs.Add(energy);
            }

            costs.AddRange(Pairs(next.COST));
        }

        // Runs even with an empty list, so that listeners also hear that there is nothing to pay
        // at the top level.
        MainGame.EventSystem.Run(EventNames.TailPad_RefreshCostItemList, costs);
        // The button follows the list: one cost or more enables it, and an empty list disables it.
        SetBtnStatus(costs.Count > 0);
    }

    /// <summary>
    /// Turns a text of number groups into items, the first number being the item id and the second
    /// the amount. Groups of fewer than two numbers are dropped, and numbers after the second are
    /// ignored.
    /// </summary>
    private static IEnumerable<BagItem> Pairs(string? text) =>
        GameHelper.StrToIntList2d(text).Where(pair => pair.Count >= 2).Select(pair => BagItem.Of(pair[0], pair[1]));

    public void SetBtnStatus(bool enabled) => view.EnchantmentBtn.Enabled = enabled;

    /// <summary>
    /// PROBABILITY is stored at ten times the number shown, so 500 reads as 50; at the top level
    /// the text is blank.
    /// </summary>
    private void SetSuccedRate() =>
        view.Rate.Text = nextTailEnchant is { } next
            ? string.Format(GameHelper.GetLanText(Sheet, "fumorate1"), next.PROBABILITY / 10)
            : "";

    private void RefreshEnchantmentList()
    {
        var (cur, next) = (curTailEnchant, nextTailEnchant);
        // Short entries are dropped first, because the code below reads positions 0 and 1 of each
        // pair without checking.
        var curPro = cur?.PRO.Where(pair => pair.Count >= 2).ToList() ?? [];
        var nextPro = next?.PRO.Where(pair => pair.Count >= 2).ToList() ?? [];
        List<(int Id, int Value, int Increase)> rows;
        if (cur is not null && next is not null)
        {
            // Covers the longer of the two lists, so an attribute that only the next level adds at
            // the end still gets a row.
            rows =
            [
                .. Enumerable
                    .Range(0, Math.Max(curPro.Count, nextPro.Count))
                    .Select(i =>
                    {
                        // The index is below the longer count, so when the current list has run
                        // out the next list must have an entry here.
                        var pair = curPro.ElementAtOrDefault(i) ?? nextPro[i];
                        var value = curPro.ElementAtOrDefault(i) is { } own ? own[1] : 0;
                        // The next value is looked up by attribute id, not by position. Current
                        // [5, 100] with next [5, 130] gives (5, 100, 30); if the next level lacks
                        // id 5 or has a lower value, the increase is 0. An entry only the next
                        // level has, [7, 40], gives (7, 0, 40).
                        var after = nextPro.Find(each => each[0] == pair[0])?[1];
                        return (pair[0], value, after is { } grown ? Math.Max(0, grown - value) : 0);
                    }),
            ];
        }
        else if (cur is null)
        {
            // Before the first level the value is 0 and the whole next value counts as increase;
            // if the next row is missing too, the list is simply empty.
            rows = [.. nextPro.Select(pair => (pair[0], 0, pair[1]))];
        }
        else
        {
            rows = [.. curPro.Select(pair => (pair[0], pair[1], 0))];
        }

        // Captures the rows of this refresh, and is set ahead of Count so that cells made for the
        // new count read these rows and not those of an earlier refresh.
        view.EnchantmentList.Renderer = (i, cell) =>
        {
            var row = (Panel)cell;
            row.Child("bg")?.Visible = i % 2 == 0;
            new TempData(row).SetInfo(rows[i].Id, rows[i].Value, rows[i].Increase);
        };
        view.EnchantmentList.Count = rows.Count;
        if (next is null)
        {
            view.UpCombat.Visible = false;
            return;
        }

        // Shown again explicitly, because an earlier refresh at the top level may have hidden it.
        view.UpCombat.Visible = true;
        // The gain is the next row's combat value minus the current one, with a missing current
        // row as 0 and a floor of 0: 1200 against 1000 shows 200.
        view.UpCombat.Text = string.Format(
            _upCombatDes,
            Math.Max(0, AttrHelper.GetCombatList(next.PRO) - (cur is null ? 0 : AttrHelper.GetCombatList(cur.PRO)))
        );
    }

    /// <summary>An element may take a point while it is below the cap of the level the tail has.</summary>
    public void SetAllServiceRed()
    {
        // Without red-dot data for this pad the method leaves the dots as they are instead of
        // hiding them.
        if (GameDataManager.Red.GetPadRedData(TailPad.Name)?.Data.GetValueOrDefault(RedKey) is not { } list)
            return;
        // A dot needs both the value 2 in the pad's list and a point count below the cap; without
        // a level row the dots are hidden.
        for (var k = 0; k < EnchantmentRedList.Count; k++)
            EnchantmentRedList[k]?.Visible =
                list.Contains(2) && curTailEnchant is { } row && Data.GetCurFivePoint(k) < row.UP_ADDPOINT;
    }

    /// <summary>
    /// Takes the 0-based index and returns null both when it is out of range and when that button
    /// has no dot.
    /// </summary>
    public Widget? GetEnchantmentObj(int index) => EnchantmentRedList.ElementAtOrDefault(index);

    private void OnClickEnchantment(UiEvent click)
    {
        if ((click.Sender as Widget)?.Data is not int element)
            return;
        // The flag and the number are what UpdatePoint and RefreshAddPointPad check later to
        // refill this same tip after points change.
        isOpenAddPoint = true;
        _curSelectID = element;
        SetInfo(element);
        view.ClosePad.Enabled = true;
    }

    /// <summary>
    /// Takes the 1-based number; the language key, the arrays and the TailData lookups all use k -
    /// 1.
    /// </summary>
    private void SetInfo(int k)
    {
        // One instance is reused across taps, so type and canAdd keep their last values when there
        // is no level row to set them from.
        addItemInfo ??= new AddItemInfo();
        addItemInfo.name = GameHelper.GetLanText(Sheet, "fivepro_" + (k - 1));
        addItemInfo.title = GameHelper.GetLanText(Sheet, "FiveProEffectLab");
        if (k is >= 1 and <= Elements)
        {
            addItemInfo.tipBg = string.Format("ui://{0}/{1}", "Common", Backgrounds[k - 1]);
            addItemInfo.icon = string.Format("ui://{0}/{1}", "TailPad", Icons[k - 1]);
        }

        var points = Data.GetCurFivePoint(k - 1);
        if (curTailEnchant is { } row)
        {
            addItemInfo.type = string.Format(GameHelper.GetLanText(Sheet, "curpoint"), points, row.UP_ADDPOINT);
            // Reaching the cap turns this off: 4 of 5 may still add, 5 of 5 may not, and the tip
            // then disables its button.
            addItemInfo.canAdd = points < row.UP_ADDPOINT;
        }

        // Looks up the gifts for the points held and for one point more. Either row may be
        // missing, and then its list is null and its flag is set.
        var current = Data.GetAddPointData(k - 1, points);
        var next = Data.GetAddPointData(k - 1, points + 1);
        addItemInfo.Pro = current?.POINT_PRO;
        addItemInfo.Pro1 = next?.POINT_PRO;
        addItemInfo.curIsNull = current is null;
        addItemInfo.nextIsNull = next is null;
        // Captures k from this call, so the tip's button spends on the element it shows even if
        // _curSelectID changes afterwards.
        addItemInfo.eventCallback0 = () => AddPoint(k);
        // AddPointTip runs this when it closes by its own click; dropping the flag keeps later
        // point updates from refilling a hidden tip.
        addItemInfo.eventCallback1 = () =>
        {
            elementButtons.ForEach(button => button.Selected = false);
            isOpenAddPoint = false;
        };
        GUIManager.Instance.GetActivePad<TailPad>()?.SetAddPointData(addItemInfo);
    }

    /// <summary>
    /// Checks for a free point locally, so having none gives a message and no request. The element
    /// is sent 1-based, because 0 in the same call is what the reset sends.
    /// </summary>
    private static void AddPoint(int element)
    {
        if (Data.CurEnchantPoint > 0)
            CServicesTail.SendTailAddWXPoint(element);
        else
            MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, GameHelper.GetLanText(Sheet, "nopoint"));
    }

    /// <summary>
    /// Does nothing unless a tip is open; _curSelectID alone would not do, as it survives closing.
    /// </summary>
    public void RefreshAddPointPad()
    {
        if (_curSelectID != 0 && isOpenAddPoint)
            SetInfo(_curSelectID);
    }

    /// <summary>
    /// Closes from the tab's side: it undoes the selection and the flag itself, then has TailPad
    /// hide the tip if that pad is active.
    /// </summary>
    public void CloseAddPointPad()
    {
        elementButtons.ForEach(button => button.Selected = false);
        view.ClosePad.Enabled = false;
        isOpenAddPoint = false;
        GUIManager.Instance.GetActivePad<TailPad>()?.HideAddPointTips();
    }

    private void OnClickPointAddBtn()
    {
        if (curTailEnchant is not { BUY_COST.Length: > 0 } row)
        {
            MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, GameHelper.GetLanText(Sheet, "nolevelbuy"));
            return;
        }

        SetBuypointPadInfo(row);
        GameHelper.ShowTip_CostTip(toolCostInfo!, true);
    }

    private void SetBuypointPadInfo(Config_tail_enchant row)
    {
        // The limit is the most points minus the free ones: 30 and 10 give 20, so 5 bought reads
        // "5/20". A difference below 1 falls back to the general setting.
        var limit = row.MOST_POINT - row.FREE_POINT;
        if (limit < 1)
            limit = LoadConfigHelper.GetGeneralValue("tail_buytimes").ToInt();
        toolCostInfo = new ToolCostInfo
        {
            type = 0,
            Title = GameHelper.GetLanText(Sheet, "BuyPointTitleLab"),
            Content = string.Format(GameHelper.GetLanText(Sheet, "buypointdes"), Data.GetHaveBuyPoint() + "/" + limit),
            BtnLabel = GameHelper.GetLanText(Sheet, "Surebtn"),
            alignType = TextAlignment.Center,
            CanCloseFather = false,
            SureCallBack0 = OnClickBuyPoint,
            ShowItem = [.. Pairs(row.BUY_COST)],
        };
    }

    private static void OnClickBuyPoint() => CServicesTail.SendTailBuyPoint();

    /// <summary>
    /// Only opens the confirmation; the request waits for SureCallBack0. toolCostInfo is shared
    /// with the buying dialog, so each of them builds a new one before showing it.
    /// </summary>
    private void OnClickReset()
    {
        toolCostInfo = new ToolCostInfo
        {
            type = 0,
            Title = GameHelper.GetLanText(Sheet, "FiveProResetTitleLab"),
            Content = GameHelper.GetLanText(Sheet, "FiveProResetDesLab"),
            BtnLabel = GameHelper.GetLanText(Sheet, "FiveProResetBtnLab"),
            SureCallBack0 = OnClickResetPoint,
            alignType = TextAlignment.Center,
            VertAlignType = VerticalAlignment.Middle,
            ShowItem = [.. Pairs(LoadConfigManager.GetCommonConstantExt(ResetCostConstant))],
        };
        GameHelper.ShowTip_CostTip(toolCostInfo, true);
    }

    private static void OnClickResetPoint()
    {
        // Points left equal to the maximum means none are spent, so 12 of 12 gives only a message,
        // while 9 of 12 sends the reset as element 0.
        if (Data.CurEnchantPoint != Data.GetMaxPoint())
            CServicesTail.SendTailAddWXPoint(0);
        else
            MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, GameHelper.GetLanText(Sheet, "nofivereset"));
    }

    /// <summary>What the five elements give together; an element without points lists its first level at 0.</summary>
    private void OnClickMenuBtn()
    {
        // Without this, each opening would add the same gifts on top of the last sum.
        _totalPro.Clear();
        for (var pos = 0; pos < Elements; pos++)
        {
            var points = Data.GetCurFivePoint(pos);
            if (Data.GetAddPointData(pos, points) is { } row)
            {
                // Elements that give the same attribute are added together: 10 from one and 15
                // from another list as 25.
                foreach (var pair in row.POINT_PRO.Where(pair => pair.Count >= 2))
                    _totalPro[pair[0]] = _totalPro.GetValueOrDefault(pair[0]) + pair[1];
            }
            else if (Data.GetAddPointData(pos, points + 1) is { } next)
            {
                // TryAdd leaves a sum from an earlier element untouched, and a later element can
                // still add to the 0 placed here.
                foreach (var pair in next.POINT_PRO.Where(pair => pair.Count >= 2))
                    _totalPro.TryAdd(pair[0], 0);
            }
        }

        // Copied to a list because the renderer needs entries by position, which a dictionary does
        // not offer.
        var entries = _totalPro.ToList();
        var pad = view.EffectPadView;
        view.EffectPad.Visible = true;
        (pad.Title.Find("title") as TextWidget)?.Text = GameHelper.GetLanText(Sheet, "FiveProEffectLab");
        pad.InfoList.Renderer = (i, cell) =>
        {
            var row = (Panel)cell;
            row.Child<TextWidget>("name")?.Text = AttrHelper.GetAttName(entries[i].Key) + ":";
            row.Child<TextWidget>("data")?.Text = string.Format(
                "[color=#{0}]{1}[/color]",
                "68ff54",
                AttrHelper.GetAttStrByKey(entries[i].Key, entries[i].Value)
            );
        };
        pad.InfoList.Count = entries.Count;
        // Index 0 exists only when there is at least one entry, hence the check.
        if (entries.Count > 0)
            pad.InfoList.ScrollToIndex(0);
    }

    private void CloseEffectPad() => view.EffectPad.Visible = false;

    /// <summary>
    /// Sends the request and then raises the item source event; the tab keeps showing the old level
    /// until RefreshEnchantPad reads TailData again.
    /// </summary>
    private void OnClickEnchantmentBtn()
    {
        CServicesTail.SendTailFumo();
        MainGame.EventSystem.Run(EventNames.TailPad_ShowItemSource);
    }

    private void OnClickHelpBtn() =>
        GameHelper.ShowTip_HelpTips(
            view.HelpBtn,
            GameHelper.GetLanText(Sheet, "fumotipCon"),
            GameHelper.GetLanText(Sheet, "fumotipTitle")
        );
}

/// <summary>What the element tip shows: the element, its points, its gifts now and with one more point.</summary>
public sealed class AddItemInfo
{
    public string tipBg = "";
    public string icon = "";
    public string name = "";
    public string type = "";
    public string title = "";
    /// <summary>
    /// Each inner list is an attribute id followed by its value; Pro holds the gifts now and Pro1
    /// those with one more point, null where no such row exists.
    /// </summary>
    public List<List<int>>? Pro;
    public List<List<int>>? Pro1;
    public bool curIsNull;
    public bool nextIsNull;
    /// <summary>
    /// eventCallback0 spends a point and is attached to the button only while canAdd is true;
    /// eventCallback1 runs when the tip closes.
    /// </summary>
    public Action? eventCallback0;
    public Action? eventCallback1;
    public bool canAdd = true;
}

/// <summary>One attribute row of the enchantment: its icon, name, value, and the next level's increase.</summary>
public sealed class TempData(Panel row)
{
    /// <summary>
    /// Resolves the id into an icon and a name, then hands over to the overload below, which leaves
    /// the icon alone.
    /// </summary>
    public void SetInfo(int id, int value, int increase)
    {
        row.Child<ImageLoader>("icon")?.Url = GUIHelper.GetCommonUrl(AttrHelper.GetAttIconName(id));
        SetInfo(AttrHelper.GetAttName(id) + ":", value, increase);
    }

    public void SetInfo(string title, int value, int increase)
    {
        row.Child<TextWidget>("title")?.Text = title;
        row.Child<TextWidget>("curdata")?.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // An increase of 0 hides both arrows and blanks the added value, which is how rows at the
        // top level look.
        row.Child("arr1")?.Visible = increase > 0;
        row.Child("arr2")?.Visible = increase > 0;
        row.Child<TextWidget>("predata")?.Text =
            increase >= 1 ? string.Format(GameHelper.GetLanText("tail", "Add"), increase) : "";
    }
}

/// <summary>The tip of one element: what it gives now beside one more point, and the button that spends it.</summary>
public sealed class AddPointTip(Panel self)
{
    private readonly TailPadViews.AddPointTip view = new(self);
    private Action? closeEvent;

    public Panel Self => self;

    public void SetData(AddItemInfo info)
    {
        view.TipBg.Url = info.tipBg;
        view.Icon.Url = info.icon;
        view.Name.Text = info.name;
        view.Type.Text = info.type;
        view.Title.Text = info.title;
        SetBtnStatus(info.canAdd);
        SetInfoList(info);
        // The tip is reused for different elements, so old handlers are cleared first; otherwise
        // one click would also spend on elements shown earlier.
        view.Addbtn.Clicked.Clear();
        if (info.canAdd && info.eventCallback0 is { } add)
            view.Addbtn.Clicked.Add(add);
        closeEvent = info.eventCallback1;
    }

    /// <summary>
    /// Hides the tip before telling its owner; closeEvent is null until SetData has run, so the
    /// call is conditional.
    /// </summary>
    public void SetClickEvent()
    {
        self.Visible = false;
        closeEvent?.Invoke();
    }

    public void SetBtnStatus(bool canAdd)
    {
        view.Addbtn.Text = GameHelper.GetLanText("tail", canAdd ? "FiveProBtnLab" : "FiveProBtnFilled");
        view.Addbtn.Enabled = canAdd;
    }

    public void SetInfoList(AddItemInfo info)
    {
        var current = info.Pro?.Where(pair => pair.Count >= 2).ToList();
        var next = info.Pro1?.Where(pair => pair.Count >= 2).ToList();
        // Uses the longer list, with a missing one counted as empty, so gifts that exist on only
        // one side still get a row.
        var count =
            current is null ? next?.Count ?? 0
            : next is null ? current.Count
            : Math.Max(current.Count, next.Count);
        view.Infolist.Renderer = (i, cell) =>
        {
            var row = (Panel)cell;
            var own = current?.ElementAtOrDefault(i);
            var then = next?.ElementAtOrDefault(i);
            // The index is below the longer count, so at least one of the two has an entry; pairs
            // are matched by position here, not by id.
            var id = (own ?? then)![0];
            row.Child<TextWidget>("name")?.Text = AttrHelper.GetAttName(id) + ":";
            row.Child<TextWidget>("data")?.Text = own is null ? "" : AttrHelper.GetAttStrByKey(own[0], own[1]);
            var grown = "";
            // With nothing now, the whole next value is the gain; otherwise only the difference
            // is, so 20 now and 30 next shows a plus and 10. A difference below 1 leaves the text
            // blank.
            if (then is not null && own is null)
                grown = "+" + AttrHelper.GetAttStrByKey(then[0], then[1]);
            else if (then is not null && own is not null && then[1] - own[1] >= 1)
                grown = "+" + AttrHelper.GetAttStrByKey(then[0], then[1] - own[1]);
            row.Child<TextWidget>("nextdata")?.Text = grown;
        };
        view.Infolist.Count = count;
    }
}
