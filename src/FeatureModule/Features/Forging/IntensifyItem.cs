/*
 * Draws one equipment slot as a row, with the piece, its name and a second line chosen by the
 * mode. CreateRows builds the rows over a list and stores them by slot; ShowWorn then fills those
 * whose slot is worn, and the linking methods tap one and scroll to it. A row must be initialised
 * before it is filled, because Init binds the child widgets and creates the item cell. Most Show
 * methods store the piece and the mode first, and SetModel draws from those two fields. Levels are
 * read from the records of the slot, not from the piece.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The row of one equipment slot in the forging tabs and in other features' strengthen pads: the piece, its name, a
/// second line that depends on the row's mode, gem marks and a dot. It reads the level it shows from the slot records.
/// </summary>
public class IntensifyItem(Panel self, GUIPadBase? pad = null) : UIComponentBase(self, pad)
{
    /// <summary>
    /// These values choose the branch in SetModel and the wording of the jewelry lines. SetModel
    /// also tests a range from JewelryBreakMode upwards, so a new mode with a higher number falls
    /// into that branch unless it is given its own case.
    /// </summary>
    public const int ComposeMode = 0;
    public const int StrengthenMode = 1;
    public const int GemMode = 2;
    public const int RefineryMode = 3;
    public const int GemMaterialMode = 6;
    public const int JewelryAwakeMode = 7;
    public const int JewelryStrengthMode = 8;
    public const int HolyStrengthenMode = 9;
    public const int HolyEmptyMode = 10;
    public const int SealStrengthenMode = 11;
    public const int GhuaMode = 12;
    public const int AscensionStrengthenMode = 14;
    public const int AscensionUpgradeMode = 15;
    public const int JewelryBreakMode = 16;

    private const string Green = "4b9647";
    private const string Grey = "[color=#b4b9b8]{0}[/color]";
    private const string GreenText = "[color=#4B9647]{0}[/color]";
    private const string Orange = "[color=#f09800]{0}[/color]";

    private Button _item = null!;
    private Widget _title = null!;
    private Widget _addTitle = null!;
    private ListView? _stoneList;
    private Controller? _modeC;
    /// <summary>
    /// Created in InitExtra from the bound button, so it is null until the row has been
    /// initialised.
    /// </summary>
    public GUIBagItem gItem = null!;
    private Widget? _red;
    private Widget? collider;

    public int ComposeLevel;
    public int StrengLevel;
    /// <summary>
    /// What the drawing methods and the tip work from; null stands for a slot without a piece, and
    /// most of the level methods then leave the second line alone.
    /// </summary>
    private BagItem? curBagItem;
    public int curMode;
    /// <summary>
    /// The slot this row stands for, set from outside. It picks the picture and the name shown when
    /// nothing is worn, so it has to be set before SetNullItem.
    /// </summary>
    private int pos;
    /// <summary>
    /// Format patterns with a place for the level, loaded by BindLanguage; until then the level
    /// lines would come out empty.
    /// </summary>
    private string composeLevelStr = "";
    private string inrensifyLevelStr = "";

    public BagItem? CurBagItem => curBagItem;

    /// <summary>Each row whose slot is worn shows its piece in a mode; the others are hidden.</summary>
    public static void ShowWorn(Dictionary<int, IntensifyItem> rows, int mode, Action<UiEvent> clicked)
    {
        // Hiding everything first means that a slot whose piece was taken off does not keep its
        // old row; SetShowItem brings back the worn ones.
        foreach (var row in rows.Values)
            row.OnHide();

        foreach (var item in GameDataManager.BuildEquip.GetShowEquip())
        {
            // A worn piece whose slot has no row in this tab is passed over.
            if (!rows.TryGetValue(item.ItemIndex, out var row))
                continue;

            // The name is the slot number, by which ChooseLinked finds a row, and the data is the
            // piece's backpack id, which a click handler can read from the widget.
            row.SetName($"{item.ItemIndex}");
            row.SetShowItem(item, mode);
            row.SetData(item.PlayerBackpackID);
            row.SetOnClickEvent(clicked);
        }
    }

    /// <summary>A row on each cell of a tab's slot list for each slot, in order; cells beyond the slots are hidden.</summary>
    public static void CreateRows(ListView list, List<int> slots, GUIPadBase pad, Dictionary<int, IntensifyItem> into)
    {
        foreach (var (i, cell) in list.Children.OfType<Panel>().Index())
        {
            // With 6 cells and 4 slots, cells 0 to 3 become rows and cells 4 and 5 are hidden.
            // Slots beyond the number of cells get no row.
            if (i >= slots.Count)
            {
                cell.Visible = false;
                continue;
            }

            var row = new IntensifyItem(cell, pad);
            row.Init();
            row.SetPos(slots[i]);
            // Rows are added in cell order, and ScrollTo relies on that: it takes a row's place in
            // the dictionary as its index in the list.
            into[slots[i]] = row;
        }
    }

    /// <summary>Chooses a linked slot's shown row, else the first row, and shows it at the top of the list.</summary>
    public static void ChooseLinked(ListView list, Dictionary<int, IntensifyItem> rows, int pos)
    {
        // A row matches when it is visible and named after the slot. Hidden rows may still carry a
        // name from an earlier showing, so the name alone would not do.
        var row =
            rows.Values.FirstOrDefault(row => row.Self.Visible && row.Self.Name == $"{pos}")
            ?? rows.Values.FirstOrDefault();
        if (row is null)
            return;

        // Clicks the row itself and leaves the collider out, so it also suits rows that have no
        // such child; TapLinked needs one.
        row.Button.Click();
        ScrollTo(list, rows, row);
    }

    /// <summary>Taps a linked slot's row, as a player would, and shows it at the top of the list.</summary>
    public static void TapLinked(ListView list, Dictionary<int, IntensifyItem> rows, IntensifyItem? row)
    {
        if (row is null)
            return;

        row.SimulationClick();
        ScrollTo(list, rows, row);
    }

    /// <summary>A row at the top of its list, where one far down would stay out of view.</summary>
    public static void ScrollTo(ListView list, Dictionary<int, IntensifyItem> rows, IntensifyItem row) =>
        list.ScrollToIndex(rows.Values.ToList().IndexOf(row), false, true);

    public Button Button => (Button)Self;

    protected override void Init_BindingComponent()
    {
        _item = Self.Child<Button>("item")!;
        _title = Self.Child("title")!;
        _addTitle = Self.Child("addTitle")!;
        // The stone list, mode controller and dot are optional: rows without them work, and the
        // setters for them do nothing.
        _stoneList = Self.Child<ListView>("stoneList");
        _modeC = Self.Controller("modeC");
        _red = Self.Child("red");
    }

    protected override void BindLanguage()
    {
        composeLevelStr = GameHelper.GetLanText("BuildEquip", "ComposeLevel");
        inrensifyLevelStr = GameHelper.GetLanText("buildstrengthen", "strengLevel");
    }

    protected override void InitExtra()
    {
        base.InitExtra();
        gItem = new GUIBagItem(_item);
        SetRed(false);
    }

    /// <summary>
    /// Reads the compose level again from the slot record; the piece and its name are not redrawn.
    /// </summary>
    public override void Refresh() => SetComposeLevel();

    /// <summary>
    /// Shows the row and draws the piece. With null data the row appears, but its earlier contents
    /// stay, since the method returns before drawing.
    /// </summary>
    public void SetShowItem(BagItem? data, int mode)
    {
        ShowComponent();
        (curBagItem, curMode) = (data, mode);
        if (data is null)
            return;

        SetItemName();
        SetModel();
    }

    /// <summary>
    /// Changes the stored piece and mode without drawing; call SetModel or one of the level methods
    /// afterwards to bring the row up to date.
    /// </summary>
    public void SetLocalInfo(BagItem? data, int mode) => (curBagItem, curMode) = (data, mode);

    /// <summary>Fills the cell and the second line as the row's mode asks.</summary>
    public void SetModel()
    {
        // The fields set by the caller decide everything here. The strengthen branches for normal,
        // holy and seal pieces leave the row's mode controller as it is, while the others that
        // draw put it on page 0 or 1.
        switch (curMode)
        {
            case ComposeMode:
                SetModelCtrl(0);
                SetItem();
                SetComposeLevel();
                break;
            case StrengthenMode:
                SetItem();
                SetInrensifyLevel();
                break;
            case GemMode:
                SetModelCtrl(1);
                SetItem();
                break;
            case GemMaterialMode:
                SetModelCtrl(0);
                SetSpecialItem();
                SetSpecialItemName();
                // A gem's row has its name alone: the empty lines under it would hold it at the top of the row.
                _addTitle.Visible = false;
                Self.Child("extraTitle")?.Visible = false;
                break;
            case HolyStrengthenMode:
                SetItem();
                SetHolyIntensifyLevel();
                break;
            case SealStrengthenMode:
                SetItem();
                SetFuyinInrensifyLevel();
                break;
            case AscensionStrengthenMode:
                SetModelCtrl(0);
                SetItem();
                SetFeishengStrongLevel();
                break;
            case AscensionUpgradeMode:
                SetModelCtrl(0);
                SetItem();
                SetFeishengUpGradeLevel();
                break;
            // Nothing is drawn for these modes. An empty holy position has no piece to show and is
            // filled by SetHolyEmptyItem instead.
            case HolyEmptyMode or >= JewelryBreakMode:
                break;
            // Modes without a case of their own, such as GhuaMode and RefineryMode, show the piece
            // alone; their second line is left to the caller.
            default:
                SetModelCtrl(0);
                SetItem();
                break;
        }
    }

    public void SetItem()
    {
        gItem.SetItemEff(true);
        gItem.SetValue(curBagItem);
        // A tap on the cell opens the piece's tip; a tap on the row goes to the handler given to
        // SetOnClickEvent.
        gItem.SetOnClickAction(OnClickShowTip);
    }

    public void SetItemName() => SetTitle(curBagItem?.ItemName ?? "");

    public void SetTitle(string text) => _title.Text = text;

    public void SetAddTitle(string text) => _addTitle.Text = text;

    public void SetModelCtrl(int page) => _modeC?.Index = page;

    public void SetExtraTitle(string text) => Self.Child("extraTitle")?.Text = text;

    public void SetRefinementSubTitle(string text) => SetAddTitle(text);

    public void SetRed(bool show) => _red?.Visible = show;

    public void SetPos(int value) => pos = value;

    public int GetPos() => pos;

    public void SetName(string name) => Self.Name = name;

    public void SetData(long playerBackpackID) => Self.Data = playerBackpackID;

    /// <summary>
    /// Shows length marks and lights the first activeNum of them: for 4 and 2, marks 0 and 1 go to
    /// page 1 and marks 2 and 3 to page 0.
    /// </summary>
    public void SetStoneList(int length, int activeNum)
    {
        if (_stoneList is null)
            return;

        _stoneList.Count = length;
        for (var i = 0; i < length; i++)
            _stoneList.CellAt(i)?.Controller("c1")?.Index = i < activeNum ? 1 : 0;
    }

    public void SetComposeLevel()
    {
        if (curBagItem is null)
            return;

        // The level belongs to the slot, so another piece in the same slot shows the same number.
        // The value is kept in ComposeLevel for callers.
        ComposeLevel = GameDataManager.BuildEquip.GetPosInfo(curBagItem.ItemIndex).ComposeLevel;
        SetAddTitle(GameHelper.UseTextColor(Green, string.Format(composeLevelStr, ComposeLevel)));
    }

    /// <summary>The strengthen level of the ascension position that the shown piece is worn at.</summary>
    public void SetFeishengStrongLevel()
    {
        if (curBagItem?.ItemConfig is null)
            return;

        var level = PadDataManager.AscensionData.GetStrongLvlByPos(curBagItem.ItemIndex);
        SetAddTitle(GameHelper.UseTextColor(Green, "+" + level.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>The grade of the shown ascension piece, uncoloured.</summary>
    public void SetFeishengUpGradeLevel()
    {
        if (curBagItem?.ItemConfig is not { } row)
            return;

        // The grade comes from the item's own config row, unlike the strengthen level, which is
        // kept for the position.
        SetAddTitle(
            string.Format(CultureInfo.InvariantCulture, GameHelper.GetLanText("Feisheng", "Chong"), row.EFFECT_VALUE1)
        );
    }

    public void SetInrensifyLevel()
    {
        if (curBagItem is null)
            return;

        // StrengLevel is shared by the normal, seal and holy lines, so it holds the level that was
        // drawn last, whichever record it came from.
        StrengLevel = GameDataManager.BuildEquip.GetPosInfo(curBagItem.ItemIndex).Level;
        SetAddTitle(GameHelper.UseTextColor(Green, string.Format(inrensifyLevelStr, StrengLevel)));
    }

    /// <summary>The strengthen level of the seal position that the shown seal is worn at.</summary>
    public void SetFuyinInrensifyLevel()
    {
        if (curBagItem is null)
            return;

        StrengLevel = GameDataManager.FuyinData.GetFuyinPosInfoByPos(curBagItem.ItemIndex).StrongLevel;
        SetAddTitle(GameHelper.UseTextColor(Green, string.Format(inrensifyLevelStr, StrengLevel)));
    }

    /// <summary>The level of the holy position that the piece stands in.</summary>
    public void SetHolyIntensifyLevel()
    {
        if (curBagItem is null)
            return;

        StrengLevel = PadDataManager.HolyFunrnishData.GetPosInfoByPos(curBagItem.ItemIndex).StrongLevel;
        SetAddTitle(GameHelper.UseTextColor(Green, string.Format(inrensifyLevelStr, StrengLevel)));
    }

    /// <summary>An empty holy position of a slot number.</summary>
    public void SetHolyEmptyItem(int slot, int mode)
    {
        ShowComponent();
        (curMode, pos, curBagItem) = (mode, slot, null);
        HolyFurnishCom.ShowEmptyPosition(gItem, slot);
        SetTitle(GameHelper.GetLanText("TabPad_HolyFunrnishStrong", $"HolyPosEmpty{slot}"));
        SetAddTitle("");
    }

    public void SetSpecialShowItem(int itemid, int mode)
    {
        ShowComponent();
        SetLocalSpecialInfo(itemid, mode);
        SetModel();
    }

    /// <summary>
    /// Builds a bag item from the item id alone, so that a gem can go through the same fields and
    /// drawing as a worn piece. Nothing is drawn until SetModel runs.
    /// </summary>
    public void SetLocalSpecialInfo(int itemid, int mode)
    {
        curBagItem = BagItem.Create(0, itemid);
        curBagItem.posType = PositionType.StoneUnload;
        curMode = mode;
    }

    public void SetSpecialItem()
    {
        if (curBagItem is null)
            return;

        gItem.SetValue(curBagItem);
        // SetValue comes first and the count after it, so that the number shown is the amount held
        // and not that of the created item.
        gItem.SetCount(ItemHelper.GetItemCount(curBagItem.ItemId, 0));
        // An empty handler takes the place of the tip action, so tapping the cell's picture opens
        // nothing here.
        gItem.SetOnClickAction(() => { });
    }

    public void SetSpecialItemName() => SetTitle(curBagItem?.ItemName ?? "");

    public void SetSpecailClick() =>
        Button.Clicked.Set(() =>
            MainGame.EventSystem.Run(EventNames.OnBuildEquipPad_CheckIsPutGem, curBagItem, (Widget)Self)
        );

    /// <summary>
    /// Works from the item id alone and leaves the stored piece and mode as they were.
    /// </summary>
    public void SetRefineryShowItem(int itemid, int model)
    {
        ShowComponent();
        SetModelCtrl(2);
        SetRefineryItem(itemid);
    }

    /// <summary>A material of the refinement tip with the count owned, a red 0 when there is none.</summary>
    public void SetRefineryItem(int itemid)
    {
        gItem.SetValue(itemid, 1);
        var owned = ItemHelper.GetItemCount(itemid, 0);
        gItem.SetCount(owned > 0 ? $"{owned}" : "[color=#E62E1B]0[/color]");
        gItem.Count?.Visible = true;
    }

    /// <summary>A slot without a piece: its slot picture and "Nothing worn".</summary>
    public void SetRefinementShowItem(BagItem? bagItem, int mode)
    {
        ShowComponent();
        (curBagItem, curMode) = (bagItem, mode);
        if (bagItem is not null)
        {
            SetItemName();
            SetModel();
            return;
        }

        SetNullItem();
        // Must follow SetNullItem, which sets "qual_1" as the background and would overwrite this
        // one.
        gItem.SetBg("qual_0");
        SetNullItemName();
    }

    /// <summary>
    /// For a worn piece the level picks a "not yet" text or a numbered one; for an empty slot it
    /// just tells whether the slot has any level.
    /// </summary>
    public void SetJewelryShowItem(BagItem? data, int mode, int level)
    {
        (curBagItem, curMode) = (data, mode);
        if (data is not null)
        {
            SetItemName();
            SetModel();
            SetNormalAddTitle(level);
            return;
        }

        SetNullItem();
        SetNullItemName();
        SetNullAddTitle(level > 0);
    }

    public void SetNullItem()
    {
        gItem.ClearAllData();
        // The picture and the text in SetNullItemName are both keyed by the slot, so slot 3 uses
        // "pos_3" in each.
        gItem.SetEquipIcon($"pos_{pos}", "Common");
        gItem.SetEffect(false);
        gItem.SetBg("qual_1");
    }

    public void SetNullItemName() =>
        SetTitle(GameHelper.GetLanText("buildJewelry", "NoPut") + GameHelper.GetLanText("common", $"pos_{pos}"));

    public void SetRefinementSpecialIcon(string bgName, string pkgName) => gItem.SetSpecialIcon(bgName, pkgName);

    public void SetRefinementSpecialIconVisible(bool visible) => gItem.SetSpecialIconVisible(visible);

    /// <summary>
    /// A level below 1 gives the grey "not yet" text of the mode. Level 2 in JewelryStrengthMode
    /// puts a plain 2 into the green text, while JewelryAwakeMode first looks up the word under
    /// "Number2" and shows it in orange. Other modes give null and leave the line as it is.
    /// </summary>
    public void SetNormalAddTitle(int lvl)
    {
        string? text = curMode switch
        {
            JewelryAwakeMode => lvl < 1
                ? string.Format(Grey, Jewelry("NoAwake"))
                : string.Format(
                    Orange,
                    string.Format(Jewelry("AlreadyAwakeProLvl"), GameHelper.GetLanText("Common", $"Number{lvl}"))
                ),
            JewelryStrengthMode => lvl < 1
                ? string.Format(Grey, Jewelry("NoStrength"))
                : string.Format(GreenText, string.Format(Jewelry("AlreadyStrengthProLvl"), lvl)),
            JewelryBreakMode => lvl < 1
                ? string.Format(Grey, Jewelry("NoBreak"))
                : string.Format(GreenText, string.Format(Jewelry("AlreadyBreakProLvl"), lvl)),
            _ => null,
        };
        if (text is not null)
            SetAddTitle(text);
    }

    public void SetNullAddTitle(bool isTrue)
    {
        // The level test comes first: a slot without a level shows the "GoToGet" text in any mode.
        // With a level, the three jewelry modes have their own text, and other modes leave the
        // line unchanged.
        var key = (isTrue, curMode) switch
        {
            (false, _) => "GoToGet",
            (true, JewelryAwakeMode) => "AlreadyAwake",
            (true, JewelryStrengthMode) => "AlreadyStrength",
            (true, JewelryBreakMode) => "AlreadyBreak",
            _ => null,
        };
        if (key is not null)
            SetAddTitle(string.Format(GreenText, Jewelry(key)));
    }

    private static string Jewelry(string key) => GameHelper.GetLanText("buildJewelry", key);

    public void SetOnClickEvent(Action<UiEvent> handler) => Button.Clicked.Set(handler);

    public void AddOnClickEvent(Action<UiEvent> handler) => Button.Clicked.Add(handler);

    public void RemoveClick(Action<UiEvent> handler) => Button.Clicked.Remove(handler);

    /// <summary>
    /// Found on first use and then kept. Rows without a "collider" child work as long as none of
    /// the methods using this second tap target are called.
    /// </summary>
    private Widget Collider => collider ??= Self.Child("collider")!;

    public void SetOnClickEvent1(Action<UiEvent> handler) => Collider.Clicked.Set(handler);

    public void RemoveOnClickEvent1(Action<UiEvent> handler) => Collider.Clicked.Remove(handler);

    public void ClearAllClick() => Collider.Clicked.Clear();

    public void SetData1(long data) => Collider.Data = data;

    /// <summary>Taps the row as the player would, then its second target.</summary>
    public void SimulationClick()
    {
        // The row's own handler runs before the collider's, so anything the second one needs from
        // the choice is already in place.
        Button.Click();
        Collider.Clicked.Raise();
    }

    public void OnClickShowTip()
    {
        // Set before the tip is opened, so that the flag is already in place when the tip pad
        // handles the event. The row itself goes along as the widget the tip was opened from.
        GameDataManager.itemTipsData.SetShowBtnFlag(false);
        MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, curBagItem, (Widget)Self);
    }
}
