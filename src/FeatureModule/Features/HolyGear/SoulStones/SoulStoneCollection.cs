/*
 * Builds the soul home pop-up, the detail tip for one stone, and a separate tip that sums what the
 * stones give. Choosing a tab stores its one-based type in the shared SoulStoneData, then rebuilds
 * the item rows, the attribute totals and the dots; the dots come last because they are looked up
 * in a dictionary the rows fill. A click on a row hands its entry to the detail tip, which needs
 * that entry before it is shown. The buttons send requests through CServiceSoulStone and leave
 * local data alone, so new levels appear once RefreshData and RefreshCollectTipData are called.
 */
namespace QKHF;

/// <summary>
/// The soul home: a tab per collection type, the stone items of the chosen tab with their levels, the attributes of all
/// collection levels together, the one-click collection and the dots of what can be collected.
/// </summary>
public sealed class SoulStoneCollectCom : UIComponentBase
{
    private const string Sheet = "soulstone";

    private Panel? suitTogBg;
    private ListView? topTagList;
    private ListView? proUiList;
    private ListView? rightItemUiList;
    private TextWidget? title;
    private TextWidget? tip;
    private Widget? oneClickCollectBtn;
    private SuitTogBgCom? suitTogBgCom;

    public SoulStoneDisassembleCollectTip? DisassembleCollectTip { get; private set; }

    /// <summary>
    /// Dots of the tabs, added in tab order. SetRed looks for a type's dot at position type - 1, so
    /// type 2 is expected at index 1.
    /// </summary>
    public List<Widget> RedTopTagList { get; } = [];

    public Widget? RedOneClickCollectBtn { get; private set; }

    /// <summary>
    /// Dots of the rows now listed, keyed by ItemID. It is emptied and refilled with the rows, so a
    /// stone of another tab has no entry here.
    /// </summary>
    public Dictionary<int, Widget> RedRightItemDic { get; } = [];

    public Dictionary<int, SoulStoneCollectItemData> SoulStoneCollectItemDic { get; private set; } = [];

    private static SoulStoneData Data => GameDataManager.SoulStoneData;

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    public SoulStoneCollectCom(Panel component, GUIPadBase? pad)
        : base(component, pad) => Init();

    /// <summary>
    /// Both lists are filled after base.Init() because they work on the widget fields that
    /// Init_BindingComponent sets; before that the fields are null and the fill methods would
    /// return early.
    /// </summary>
    public override void Init()
    {
        base.Init();
        InitTopTagUiList();
        InitRightItemUiList();
    }

    protected override void Init_BindingComponent()
    {
        suitTogBg = Self.Child<Panel>("SuitTogBg");
        // The tab list is taken from inside SuitTogBg when it is there, and otherwise from
        // directly under the component, so either layout can be bound.
        topTagList = suitTogBg?.Child<ListView>("TopTagList") ?? Self.Child<ListView>("TopTagList");
        proUiList = Self.Child<ListView>("ProUiList");
        rightItemUiList = Self.Child<ListView>("RightItemUiList");
        title = Self.Child<TextWidget>("title");
        tip = Self.Child<TextWidget>("tip");
        oneClickCollectBtn = Self.Child("OneClickCollectBtn");
        RedOneClickCollectBtn = (oneClickCollectBtn as Panel)?.Child("red");
    }

    protected override void InitEvent()
    {
        oneClickCollectBtn?.Clicked.Set(OnClickCollectBtnEvent);
        topTagList?.ItemClicked.Add(OnClickTopTagEvent);
    }

    protected override void InitExtra()
    {
        SoulCellLook.Popup(Self, "SoulStoneCollectComTitle", CloseComponent);
        // Without this panel the property stays null, and OnClickRightListItem then ignores clicks
        // on the rows.
        if (Self.Child<Panel>("DisassembleCollectTip") is { } detail)
            DisassembleCollectTip = new SoulStoneDisassembleCollectTip(detail);
    }

    public override void CloseComponent()
    {
        base.CloseComponent();
        // The detail tip is a component with its own shown state, so it has to be closed along
        // with the pop-up.
        DisassembleCollectTip?.CloseComponent();
    }

    /// <summary>
    /// The rows must be built before the dots are refreshed: InitRightItemUiList empties and
    /// refills RedRightItemDic, and RefreshRightItemListRed can light just the dots found there. In
    /// the other order the new rows would miss theirs.
    /// </summary>
    public override void ShowComponent()
    {
        base.ShowComponent();
        SetOneClickCollectBtnTitle(Text("OneClickCollectBtnTitle"));
        SetTitle(Text("soulstonecollectlittleTitle"));
        InitRightItemUiList();
        InitProUiList();
        rightItemUiList?.ScrollToIndex(0, false);
        RefreshRightItemListRed();
    }

    public void RefreshData()
    {
        InitRightItemUiList();
        InitProUiList();
    }

    /// <summary>
    /// A hidden tip is skipped, since its ShowComponent reads the data anew when it is opened.
    /// </summary>
    public void RefreshCollectTipData()
    {
        if (DisassembleCollectTip?.IsShow() == true)
            DisassembleCollectTip.RefreshCollectTipData();
    }

    private void InitTopTagUiList()
    {
        if (topTagList is null)
            return;

        // One tab per configured type. Without the container the count is 0 and the tab list ends
        // up empty.
        var types = LoadConfigManager.SoulHomeContainer?.dicType.Count ?? 0;
        if (suitTogBg is not null)
            suitTogBgCom = new SuitTogBgCom(suitTogBg, topTagList.Children);
        topTagList.Count = types;
        RedTopTagList.Clear();
        for (var i = 0; i < types && i < topTagList.Children.Count; i++)
        {
            var tab = (Panel)topTagList.Children[i];
            // The text keys count from 0 while types count from 1, so the tab of type 1 reads
            // toptag0 and toptagup0.
            tab.Text = Text($"toptag{i}");
            tab.Child("titleup")?.Text = Text($"toptagup{i}");
            if (tab.Child("red") is { } red)
                RedTopTagList.Add(red);
        }

        // CurTopTag is one-based and the list index zero-based: a stored 3 selects index 2,
        // provided there are at least three types. A stored tab beyond the configured types leaves
        // the selection untouched.
        if (Data.CurTopTag - 1 < types)
            topTagList.SelectedIndex = Data.CurTopTag - 1;
    }

    private void OnClickTopTagEvent()
    {
        // The new tab is stored first, as the zero-based index plus one; without a tab list this
        // gives type 1. The rows are then rebuilt before the dots, as in ShowComponent.
        Data.CurTopTag = (topTagList?.SelectedIndex ?? 0) + 1;
        InitRightItemUiList();
        InitProUiList();
        RefreshRightItemListRed();
    }

    /// <summary>
    /// Rebuilds the rows of the selected type. The data update runs before the check for the list
    /// widget, so the entries in SoulStoneData are brought up to date even where there is no list
    /// to draw.
    /// </summary>
    public void InitRightItemUiList()
    {
        RedRightItemDic.Clear();
        Data.UpdataSoulStoneCollectItemsData();
        if (rightItemUiList is null)
            return;
        // The selected tab decides the type, and the stored CurTopTag stands in when there is no
        // tab list: CurTopTag 2 becomes index 1 and then type 2 again. If the type has no entries
        // dictionary, the method ends here and SoulStoneCollectItemDic keeps its former value.
        if (
            Data.GetSoulStoneCollectItemsDataDicByType((topTagList?.SelectedIndex ?? Data.CurTopTag - 1) + 1)
            is not { } entries
        )
            return;

        SoulStoneCollectItemDic = entries;
        var list = entries.Values.ToList();
        rightItemUiList.Count = list.Count;
        // One row object serves all the cells in turn. That works because SetData leaves the entry
        // on the cell's own click area and SetOnClick captures that area, so nothing needed at
        // click time stays in the row object.
        var row = new SoulStoneRightListItem();
        // The loop stops at the shorter of data and cells, so a list with fewer child widgets than
        // entries is not read past its end.
        for (var i = 0; i < list.Count && i < rightItemUiList.Children.Count; i++)
        {
            var cell = (Panel)rightItemUiList.Children[i];
            row.Init(cell);
            row.SetData(list[i]);
            row.SetOnClick(OnClickRightListItem);
            if (cell.Child("red") is { } red)
                RedRightItemDic[list[i].ItemID] = red;
        }
    }

    /// <summary>
    /// Shows the summed attributes of the whole collection, whichever tab is chosen. With no
    /// attributes the list is emptied and the tip text takes its place; otherwise the empty text
    /// passed to SetTip hides the tip.
    /// </summary>
    public void InitProUiList()
    {
        var total = GetCurAllSoulStoneCollectPro();
        if (total.Count == 0)
        {
            SetTip(Text("soulstonecollecttip"));
            proUiList?.Count = 0;
            return;
        }

        SetTip("");
        if (proUiList is null)
            return;

        // Copied to a list because the rows need an attribute by position, which a dictionary does
        // not offer.
        var pairs = total.ToList();
        proUiList.Count = pairs.Count;
        var row = new ProItem();
        for (var i = 0; i < pairs.Count && i < proUiList.Children.Count; i++)
        {
            row.Init((Panel)proUiList.Children[i]);
            row.SetIcon(GUIHelper.GetCommonAttIconUrl(pairs[i].Key));
            row.SetBg(i);
            row.SetAttName(
                string.Format(SoulStoneUpGradeSoulTip.NameFormat, AttrHelper.GetAttName(pairs[i].Key) + ":")
            );
            row.SetAttValue(
                string.Format(
                    SoulStoneUpGradeSoulTip.ValueFormat,
                    AttrHelper.GetAttStrByKey(pairs[i].Key, pairs[i].Value)
                )
            );
            // The home's values have no next: the name takes the room of its column, where it was shrunk to fit.
            row.SetNextAttValue("");
            row.ShowNextAttValue(false);
            row.ShowArrowImage(false);
            row.ShowUpArrowImage(false);
        }
    }

    /// <summary>The attributes of every collection level, summed by attribute.</summary>
    public static Dictionary<int, long> GetCurAllSoulStoneCollectPro()
    {
        // Sums into one number per attribute id. Two stones whose level rows hold the pairs [5,
        // 100] and [5, 40] give total[5] = 140.
        var total = new Dictionary<int, long>();
        foreach (var (itemId, level) in Data.SoulStoneHomeDic)
        {
            // A stone whose level has no config row, or whose row has no attributes, is left out
            // of the sum.
            if (Data.GetSoulStoneHomeDataByItemIDAndLevel(itemId, level)?.PRO is not { } pro)
                continue;
            // A pair is an attribute id followed by its value; a shorter list has no value to read
            // at index 1 and is passed over.
            foreach (var pair in pro.Where(pair => pair.Count >= 2))
                total[pair[0]] = total.GetValueOrDefault(pair[0]) + pair[1];
        }

        return total;
    }

    /// <summary>Every entry whose next level the bag's unlocked stones pay for, once per type.</summary>
    private static List<int> GetCanCollectSoulStoneItemID() =>
        [
            .. Data
                .SoulStoneCollectItemDataDicType.Values.SelectMany(entries => entries.Values)
                .Where(entry => entry.NextConfig is not null && entry.CurHaveCount >= entry.CostCount)
                .Select(entry => entry.ItemID),
        ];

    private void OnClickCollectBtnEvent()
    {
        // The ids come from the types of all tabs, not just the chosen one. An entry at its top
        // level has no NextConfig and is left out; one that costs 5 stones is taken from 5 held
        // upwards. An empty result shows a message and sends nothing.
        var ids = GetCanCollectSoulStoneItemID();
        if (ids.Count > 0)
            CServiceSoulStone.SendSoulBagSoulHomeOneKey(ids);
        else
            GameHelper.ShowTip_OperationTips(Sheet, "collectcom_emptycollecttip");
    }

    /// <summary>
    /// Sets the dots of the tabs, the one-click button, the rows and the detail tip from the ids
    /// listed under SoulStoneCollect. A null dictionary or a missing key counts as an empty list,
    /// which turns the dots of tabs, button and rows off.
    /// </summary>
    public void SetRed(Dictionary<int, List<long>>? red)
    {
        var listed = red?.GetValueOrDefault((int)SoulStoneRedType.SoulStoneCollect) ?? [];
        // The dots are cleared first because the loop below can just switch them on; a tab whose
        // stones have left the list would otherwise keep its dot.
        foreach (var dot in RedTopTagList)
            dot.Visible = false;
        foreach (var id in listed)
        {
            // The list holds item ids without their type, so each id is looked for in the entries
            // of the types. An id found under type 2 lights RedTopTagList[1], and a position
            // outside the list yields null and lights nothing.
            foreach (var (type, entries) in Data.SoulStoneCollectItemDataDicType)
            {
                if (entries.ContainsKey((int)id))
                    RedTopTagList.ElementAtOrDefault(type - 1)?.Visible = true;
            }
        }

        RedOneClickCollectBtn?.Visible = listed.Count > 0;
        SetEntryDots(listed);
        DisassembleCollectTip?.SetRed();
    }

    public void RefreshRightItemListRed()
    {
        // Takes the dot data stored for the pad instead of waiting for the next SetRed, since rows
        // built a moment ago have dots that no earlier call has reached. With no stored data the
        // dots stay as they are.
        if (GameDataManager.Red.GetPadRedData(HolyFurnishPad.Name) is { } red)
            SetEntryDots(red.Data.GetValueOrDefault((int)SoulStoneRedType.SoulStoneCollect) ?? []);
    }

    private void SetEntryDots(List<long> listed)
    {
        foreach (var dot in RedRightItemDic.Values)
            dot.Visible = false;
        // Ids that belong to other tabs are not in RedRightItemDic; the lookup gives null for them
        // and the assignment is skipped.
        foreach (var id in listed)
            RedRightItemDic.GetValueOrDefault((int)id)?.Visible = true;
    }

    private void OnClickRightListItem(Widget area)
    {
        if (DisassembleCollectTip is null)
            return;

        // The entry must be handed over before the next two calls: SetRed compares its ItemID with
        // the list of dots, and ShowComponent fills the tip from it. Called earlier, they would
        // work with the stone clicked before.
        DisassembleCollectTip.SetSoulStoneCollectItemData(area.Data as SoulStoneCollectItemData);
        DisassembleCollectTip.SetRed();
        DisassembleCollectTip.ShowComponent();
    }

    public void SetOneClickCollectBtnTitle(string text) => oneClickCollectBtn?.Text = text;

    public void SetTitle(string text) => title?.Text = text;

    public void SetTip(string text)
    {
        if (tip is null)
            return;

        // An empty text hides the widget as well, so InitProUiList can remove the tip by passing
        // "".
        tip.Visible = !string.IsNullOrEmpty(text);
        tip.Text = text;
    }
}

/// <summary>One stone item of the soul home: its cell, name, level and what the next level costs.</summary>
public sealed class SoulStoneRightListItem
{
    public Panel? Self { get; private set; }

    private Widget? onClickBg;

    /// <summary>
    /// Points the row at another cell. It has to run before SetData and SetOnClick, which work on
    /// the cell set here.
    /// </summary>
    public void Init(Panel component)
    {
        Self = component;
        onClickBg = component.Child("onClickBg");
    }

    public void SetData(SoulStoneCollectItemData entry)
    {
        if (Self is null)
            return;

        // The entry travels on the click area itself; OnClickRightListItem reads it back from Data
        // when the area is clicked.
        onClickBg?.Data = entry;
        if (Self.Child("item") is { } cell)
        {
            var shown = new GUIBagItem(cell);
            shown.SetValue(entry.bagItem);
        }

        Self.Child("title")?.Text = entry.Name;
        Self.Find("starCom/starLevel")?.Text = $"{entry.CurLevel}";
        // No next level means the top is reached, and a fixed text replaces the numbers. Otherwise
        // the text is formatted from stones held and stones needed, such as 3 and 5.
        Self.Find("starCom/num")?.Text = entry.NextConfig is null
            ? GameHelper.GetLanText("soulstone", "soulstonecollectstarnummax")
            : string.Format(GameHelper.GetLanText("soulstone", "starComNum"), entry.CurHaveCount, entry.CostCount);
    }

    public void SetOnClick(Action<Widget>? callback)
    {
        // The pattern variable is captured, not the onClickBg field, so pointing this row object
        // at the next cell does not change which area an earlier handler passes on.
        if (callback is not null && onClickBg is { } area)
            area.Clicked.Set(() => callback(area));
    }
}

/// <summary>One stone's collection: the level now and next, the stones the next costs, collecting and giving back.</summary>
public sealed class SoulStoneDisassembleCollectTip : UIComponentBase
{
    private const string Sheet = "soulstone";
    private const string ShortFormat = "[color=#E62E1B]{0}[/color]";

    private TextWidget? title;
    private TextWidget? curTitle;
    private TextWidget? nextTitle;
    private TextWidget? tip;
    private Widget? starLevel;
    private Widget? starNum;
    private Widget? showItem;
    private Widget? costitem;
    private Widget? disassembleBtn;
    private Widget? collectBtn;
    private Widget? collectRed;
    private ListView? proUiList;
    private Controller? type;

    /// <summary>
    /// The entry on show. InitData replaces it with the current one from SoulStoneData and sets it
    /// to null when the stone is no longer listed; both button handlers then return without
    /// sending.
    /// </summary>
    public SoulStoneCollectItemData? SoulStoneCollectItemData { get; private set; }

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    public SoulStoneDisassembleCollectTip(Panel component)
        : base(component) => Init();

    /// <summary>
    /// These texts do not depend on the stone, so they are written once here; InitData handles what
    /// changes from stone to stone.
    /// </summary>
    public override void Init()
    {
        base.Init();
        SetDisassembleBtnTitle(Text("SoulStoneDisassembleCollectTipDisassembleBtnTitle"));
        SetCollectBtnTitle(Text("SoulStoneDisassembleCollectTipCollectBtnTitle"));
        SetCurTitle(Text("soulstonecollecttipcurstarleveltitle"));
        SetNextTitle(Text("soulstonecollecttipnextstarleveltitle"));
        SetTip(Text("soulstonecollecttiptiptext"));
    }

    protected override void Init_BindingComponent()
    {
        title = Self.Child<TextWidget>("title");
        curTitle = Self.Child<TextWidget>("curTitle");
        nextTitle = Self.Child<TextWidget>("nextTitle");
        tip = Self.Child<TextWidget>("tip");
        starLevel = Self.Find("starCom/starLevel");
        starNum = Self.Find("starCom/num");
        showItem = Self.Child("showItem");
        costitem = Self.Child("costitem");
        disassembleBtn = Self.Child("DisassembleBtn");
        collectBtn = Self.Child("CollectBtn");
        collectRed = (collectBtn as Panel)?.Child("red");
        proUiList = Self.Child<ListView>("proUiList");
        type = Self.Controller("type");
    }

    protected override void InitExtra()
    {
        SoulCellLook.Popup(Self, "SoulStoneDisassembleCollectTipTitle", CloseComponent);
        disassembleBtn?.Clicked.Set(OnDisassembleBtnClickEvent);
        collectBtn?.Clicked.Set(OnCollectBtnClickEvent);
    }

    public override void ShowComponent()
    {
        base.ShowComponent();
        InitData();
    }

    public void SetSoulStoneCollectItemData(SoulStoneCollectItemData? entry) => SoulStoneCollectItemData = entry;

    /// <summary>
    /// Redraws for the held stone without touching the shown state, so the caller checks IsShow
    /// first.
    /// </summary>
    public void RefreshCollectTipData() => InitData();

    public void SetRed()
    {
        // Without stored dot data for the pad the dot keeps its present state; with it, the dot is
        // switched off and comes back just for an entry whose ItemID is listed.
        if (collectRed is null || GameDataManager.Red.GetPadRedData(HolyFurnishPad.Name) is not { } red)
            return;

        collectRed.Visible = false;
        if (SoulStoneCollectItemData is { } entry)
            collectRed.Visible =
                red.Data.GetValueOrDefault((int)SoulStoneRedType.SoulStoneCollect)?.Contains(entry.ItemID) == true;
    }

    private void InitData()
    {
        if (SoulStoneCollectItemData is not { } held)
            return;

        // Looked up again by type and id instead of using the held object as it is, so that the
        // level and the stone counts come from the entries SoulStoneData has now.
        var entries = GameDataManager.SoulStoneData.GetSoulStoneCollectItemsDataDicByType(held.Type);
        if (entries is null)
            return;
        if (entries.GetValueOrDefault(held.ItemID) is not { } entry)
        {
            // The stone is gone from its type. Dropping the entry keeps the buttons from sending a
            // request for it.
            SoulStoneCollectItemData = null;
            return;
        }

        SoulStoneCollectItemData = entry;
        SetTitle(entry.Name);
        SetStarLevel($"{entry.CurLevel}");
        if (entry.NextConfig is null)
        {
            SetStarNum(Text("soulstonecollectstarnummax"));
            // Page 1 of the type controller stands for a stone without a next level, page 0 for
            // one that can still rise.
            SetType(1);
        }
        else
        {
            SetStarNum(string.Format(Text("starComNum"), entry.CurHaveCount, entry.CostCount));
            SetType(0);
        }

        SetShowItem(entry.bagItem);
        SetPro(entry);
        SetCost(entry);
    }

    /// <summary>
    /// Puts the values of the level now beside those of the next. The two lists are matched by
    /// position, not by attribute id, so both levels must list their attributes in the same order.
    /// </summary>
    private void SetPro(SoulStoneCollectItemData entry)
    {
        if (proUiList is null)
            return;

        var (current, next) = (entry.CurPro, entry.NextPro);
        // Before the first level there may be no current attributes, so the rows are counted from
        // the next level; at the top it is the other way round, with next being null. If both are
        // null the list is emptied.
        var rows = current ?? next ?? [];
        proUiList.Count = rows.Count;
        var row = new ProItem();
        for (var i = 0; i < rows.Count && i < proUiList.Children.Count; i++)
        {
            row.Init((Panel)proUiList.Children[i]);
            row.SetBg(i);
            var now = current?.ElementAtOrDefault(i);
            var then = next?.ElementAtOrDefault(i);
            // The row count comes from one of the two lists, so at least that list has an element
            // at i. The next level's pair names the attribute, and the current one does so where
            // there is no next.
            var key = (then ?? now)![0];
            row.SetIcon(GUIHelper.GetCommonAttIconUrl(key));
            row.SetAttName(string.Format(SoulStoneUpGradeSoulTip.NameFormat, AttrHelper.GetAttName(key) + ":"));
            // A missing current pair reads as "0": with no current level and a next pair of [5,
            // 100], the row goes from 0 to the text for 100.
            row.SetAttValue(
                string.Format(
                    SoulStoneUpGradeSoulTip.ValueFormat,
                    now is [var a, var v, ..] ? AttrHelper.GetAttStrByKey(a, v) : "0"
                )
            );
            // With no next pair the column shows the text for the maximum, and the up arrow below
            // is hidden to match.
            row.SetNextAttValue(
                then is [var b, var w, ..]
                    ? string.Format(SoulStoneUpGradeSoulTip.ValueFormat, AttrHelper.GetAttStrByKey(b, w))
                    : Text("soulstonecollectpromax")
            );
            row.ShowArrowImage(true);
            row.ShowUpArrowImage(then is not null);
        }
    }

    private void SetCost(SoulStoneCollectItemData entry)
    {
        // The cost must be exactly an item id and a count. Anything else, null included, leaves
        // the cost cell as it was.
        if (costitem is null || entry.Cost is not [var itemId, var count])
            return;

        var cell = new GUIBagItem(costitem);
        // The cell is given the item with a count of 1, and SetSpecialNum then writes the real
        // price over it.
        cell.SetValue(itemId, 1);
        var owned = entry.GetSoulStoneByItemID(itemId);
        // A price that cannot be met is shown in red: a cost of 5 with 3 owned is coloured, with 5
        // owned it is plain.
        cell.SetSpecialNum(owned < count ? string.Format(ShortFormat, count) : $"{count}");
    }

    private void OnDisassembleBtnClickEvent()
    {
        if (SoulStoneCollectItemData is not { } entry)
            return;

        // At level 0 nothing has been put in that could come back, so a message is shown instead.
        // The first argument of the request selects the action: 2 gives back, 1 in the handler
        // below collects.
        if (entry.CurLevel != 0)
            CServiceSoulStone.SendSoulBagSoulHome(2, entry.ItemID);
        else
            GameHelper.ShowTip_OperationTips(Sheet, "notcandisassemble");
    }

    private void OnCollectBtnClickEvent()
    {
        if (SoulStoneCollectItemData is not { } entry)
            return;

        // Holding exactly the cost is enough, so 5 of 5 sends the request and 4 of 5 shows the
        // message.
        if (entry.CurHaveCount < entry.CostCount)
            GameHelper.ShowTip_OperationTips(Sheet, "noenoughuplevelcollecttip");
        else
            CServiceSoulStone.SendSoulBagSoulHome(1, entry.ItemID);
    }

    public void SetTitle(string text) => title?.Text = text;

    public void SetCurTitle(string text) => curTitle?.Text = text;

    public void SetNextTitle(string text) => nextTitle?.Text = text;

    public void SetTip(string text) => tip?.Text = text;

    public void SetStarLevel(string text) => starLevel?.Text = text;

    public void SetStarNum(string text) => starNum?.Text = text;

    public void SetDisassembleBtnTitle(string text) => disassembleBtn?.Text = text;

    public void SetCollectBtnTitle(string text) => collectBtn?.Text = text;

    public void SetType(int page) => type?.Index = page;

    public void SetShowItem(BagItem item)
    {
        if (showItem is not null)
            new GUIBagItem(showItem).SetValue(item);
    }
}

/// <summary>All that the soul stones give: the set stones, the soul home, and the power of both together.</summary>
public sealed class SoulStoneAllEffectTip : UIComponentBase
{
    private const string Sheet = "soulstone";

    private Widget? closebtn;
    private ListView? allEffectUiList;
    private TextWidget? fightValue;

    private static SoulStoneData Data => GameDataManager.SoulStoneData;

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    public SoulStoneAllEffectTip(Panel component)
        : base(component) => Init();

    protected override void Init_BindingComponent()
    {
        closebtn = Self.Child("closebtn");
        allEffectUiList = Self.Child<ListView>("AllEffectUiList");
        fightValue = Self.Child<TextWidget>("fightValue");
        Self.Child("title")?.Text = Text("soulstonealleffecttiptitle");
    }

    protected override void InitEvent() => closebtn?.Clicked.Set(CloseComponent);

    public override void ShowComponent()
    {
        base.ShowComponent();
        InitData();
    }

    /// <summary>
    /// Gathers the attributes of the equipped stones and of the collection separately, because each
    /// has its own section, and merges them at the end for the power value.
    /// </summary>
    private void InitData()
    {
        var baseEffects = new Dictionary<int, float>();
        foreach (var stone in Data.EquipSoulStoneDic.Values)
        {
            // The stone's own config is preferred, with the item table as a fallback. If neither
            // has a row, the stone's base attributes are skipped but its level can still count
            // below.
            var row = stone.ItemConfig ?? LoadConfigManager.ItemContainer.dict.GetValueOrDefault(stone.ItemId);
            // Of the item's attribute groups just the first is read; a missing row or an empty PRO
            // gives an empty list and the loop does not run.
            foreach (var pair in row?.PRO?.FirstOrDefault() ?? [])
            {
                if (pair.Count >= 2)
                    baseEffects[pair[0]] = baseEffects.GetValueOrDefault(pair[0]) + pair[1];
            }

            if (stone.SoulStoneLevel < 1)
                continue;
            // A level without its row adds nothing.
            var levelRow = Data.GetSoulStoneDataByItemIDAndLevel(stone.ItemId, stone.SoulStoneLevel);
            // Here the attributes are a string of "id,value" pieces joined by semicolons, unlike
            // the number lists of the item row. A base pair of [5, 100] with the level text
            // "5,20;6,3" gives 120 for attribute 5 and 3 for attribute 6. A piece without a comma
            // is skipped.
            foreach (var piece in levelRow?.PRO.Split(';') ?? [])
            {
                if (piece.Split(',') is [var id, var value, ..])
                    baseEffects[id.ToInt()] = baseEffects.GetValueOrDefault(id.ToInt()) + value.ToFloat();
            }
        }

        // Turned into floats so that the collection has the same form as the stone attributes and
        // both fit SetInfoList and the union.
        var collection = SoulStoneCollectCom
            .GetCurAllSoulStoneCollectPro()
            .ToDictionary(pair => pair.Key, pair => (float)pair.Value);
        if (allEffectUiList is not null)
        {
            allEffectUiList.Count = 2;
            var section = new SoulStoneEffectItem();
            (string Key, Dictionary<int, float> Values)[] sections =
            [
                ("baseeffecttitle", baseEffects),
                ("collecteffecttitle", collection),
            ];
            for (var i = 0; i < sections.Length && i < allEffectUiList.Children.Count; i++)
            {
                section.Init((Panel)allEffectUiList.Children[i]);
                section.SetTitle(Text(sections[i].Key));
                // An empty section shows the "nodata" text, while SetInfoList hides its list; a
                // filled one does the reverse.
                section.SetTip(sections[i].Values.Count == 0 ? Text("nodata") : "");
                section.SetInfoList(sections[i].Values);
            }
        }

        // The power is worked out once from the merged attributes, not per section. With 120 of
        // attribute 5 from stones and 140 from the collection, GetCombat receives 260. The union
        // is a copy, so baseEffects itself stays unmerged.
        var union = new Dictionary<int, float>(baseEffects);
        foreach (var (id, value) in collection)
            union[id] = union.GetValueOrDefault(id) + value;
        fightValue?.Text = string.Format(Text("fightvalue"), AttrHelper.GetCombat(union));
    }
}

/// <summary>One section of all the effects: its title, its attributes or the word that there are none.</summary>
public sealed class SoulStoneEffectItem
{
    public Panel? Self { get; private set; }

    public void Init(Panel component) => Self = component;

    public void SetTitle(string text) => Self?.Child("title")?.Text = text;

    public void SetTip(string text)
    {
        if (Self?.Child("tip") is not { } tip)
            return;

        tip.Visible = !string.IsNullOrEmpty(text);
        tip.Text = text;
    }

    /// <summary>
    /// Fills one line per attribute. The list is hidden when there are none, leaving the section to
    /// the text set by SetTip.
    /// </summary>
    public void SetInfoList(Dictionary<int, float> attributes)
    {
        if (Self?.Child<ListView>("infoList") is not { } list)
            return;

        list.Visible = attributes.Count > 0;
        list.Count = attributes.Count;
        var pairs = attributes.ToList();
        for (var i = 0; i < pairs.Count && i < list.Children.Count; i++)
        {
            var row = (Panel)list.Children[i];
            row.Child("name")?.Text = string.Format("[color=#FFFFFF]{0}[/color]", AttrHelper.GetAttName(pairs[i].Key));
            row.Child("data")?.Text = string.Format(
                "[color=#68FF54]{0}[/color]",
                AttrHelper.GetAttStrByKey(pairs[i].Key, pairs[i].Value)
            );
        }
    }
}
