/*
 * Drives a tab where the player picks one of six bodies and sees its worn pieces, skills, model
 * and bag. A pick runs through OnClickHead, which tests the gate, stores the body in both
 * _selectType and the shared AscensionData, and redraws. View state 0 is the worn view; any other
 * state means the strengthening panel is open, where picks and red marks follow other rules. The
 * bag's two buttons call back into the tab to open that panel. Awake has to run first, since it
 * builds the heads, cells and child components that the rest reads.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The body-equipment tab: six bodies, the ten worn pieces and the two skills of the chosen one with its model, the
/// body bag, and the panel that upgrades pieces and strengthens positions.
/// </summary>
public sealed class TabPad_Fasheng : GUIPadBase
{
    /// <summary>
    /// Passed to GetFashengEquipByTypeAndQual before upgrading; an empty result for the body
    /// refuses the panel.
    /// </summary>
    public const int UpgradeQuality = 6;
    public const int StrengthQuality = 3;
    private const int Bodies = 6;
    private const int Cells = 10;
    /// <summary>
    /// Added to a position to form the id run from the empty-cell dialog: position 3 gives 2303.
    /// </summary>
    private const int SourceLinks = 2300;

    /// <summary>
    /// Indexed by zero-based head number in Awake, so it needs an entry for each of the six bodies.
    /// </summary>
    private static readonly string[] _headName =
    [
        "carricon_1_12",
        "carricon_3_32",
        "carricon_2_0",
        "carricon_4_0",
        "carricon_5_0",
        "carricon_6_0",
    ];

    private AscensionPadViews.TabPadFasheng view = null!;
    private AscensionPad? _father;
    private FashengStrong _strong = null!;
    private FashengBag _bag = null!;
    private FashengSkill _sk0 = null!;
    private FashengSkill _sk1 = null!;
    private readonly List<Button> _heads = [];
    private readonly List<GUIBagItem> _items = [];
    /// <summary>
    /// Maps a position of the chosen body to the cell showing it. SetEquip refills it on each
    /// redraw, and a click on a cell whose position is not a key is ignored.
    /// </summary>
    private readonly Dictionary<int, GUIBagItem> _curEquip = new(Cells);
    /// <summary>
    /// One-based: the head at index i stands for body i + 1. Starting at 1 keeps the lookups that
    /// subtract one valid before the first pick.
    /// </summary>
    private int _selectType = 1;

    private static AscensionData Data => PadDataManager.AscensionData;

    private static string T(string key) => GameHelper.GetLanText("Feisheng", key);

    public int SelectType => _selectType;

    public override void Awake()
    {
        base.Awake();
        view = new AscensionPadViews.TabPadFasheng(Content);
        _father = GUIManager.Instance.GetActivePad(AscensionSystem.Pad) as AscensionPad;
        _father?.Fasheng = this;
        _strong = new FashengStrong(view.Strong, this);
        _strong.Init();
        // ToList finishes the lookup before the loop renames anything. Heads are found as "0" to
        // "5" and renamed "1" to "6", so a lazy lookup of "1" would run when the first head
        // already bears that name.
        var heads = Enumerable.Range(0, Bodies).Select(i => view.LeftList.Child<Button>($"{i}")!).ToList();
        for (var i = 0; i < Bodies; i++)
        {
            var head = heads[i];
            head.Name = (i + 1).ToString(CultureInfo.InvariantCulture);
            head.Child<ImageLoader>("icon")!.Url = GUIHelper.GetPackageUrl(AscensionSystem.Pad, _headName[i]);
            head.Child<TextWidget>("title")!.Text = T("HeadName" + i.ToString(CultureInfo.InvariantCulture));
            // A copy made per turn of the loop. The click handler would otherwise capture i
            // itself, which has reached 6 by the time anyone clicks.
            var type = i + 1;
            // The head shown chosen is the body on show: a locked body, or one refused while the panel is open,
            // leaves the mark where it was.
            head.SelectsOnClick = false;
            head.Clicked.Set(() => OnClickHead(type));
            _heads.Add(head);
        }

        for (var i = 0; i < Cells; i++)
        {
            var cell = new GUIBagItem(Content.Child($"e{i}")!);
            cell.ActionOnClick = OnClickShowTip;
            _items.Add(cell);
        }

        _bag = new FashengBag(view.RightBag, this);
        _bag.Init();
        view.Question.Title = T("FashengTip");
        _sk0 = new FashengSkill(view.Sk0);
        _sk0.Init();
        _sk1 = new FashengSkill(view.Sk1);
        _sk1.Init();
        // The handler reads _selectType and the icon when clicked, so this one registration serves
        // whichever body is chosen then.
        view.Sk0.Clicked.Set(() =>
            MainGame.EventSystem.Run(EventNames.ToolPad_ShowTip_SetHoverSkill, _sk0.GetIconUrl(), _selectType)
        );
        view.Sk1.Clicked.Set(() =>
            MainGame.EventSystem.Run(
                EventNames.ToolPad_ShowTip_SetHoverSkil2,
                _sk1.GetIconUrl(),
                Data.GetFeishengSkill(_selectType),
                _selectType
            )
        );
        view.DecomposeBtn.Title = T("Decompose");
        view.DecomposeBtn.Clicked.Set(() => _father?.OpenDecompose());
        view.Combat.Visible = false;
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        // Must precede OnClickHead, which in any other state takes the panel branch and may refuse
        // the body.
        SetState(0);
        InitHeadMask();
        InitEquipItemBg();
        OnClickHead(1);
        // Fills the bag even when body 1 is still locked, because OnClickHead then returns before
        // its own redraw.
        UpdateBag();
    }

    public override void OnSubHide()
    {
        base.OnSubHide();
        // Zero matches no body, so the shared data hold no choice while the tab is hidden;
        // _selectType keeps its last value.
        Data.FashengSelectType = 0;
        CServicesBackPack.SendTidyBackPack(AscensionData.BodyBag);
    }

    public Widget? GetStrongBtnRed(bool upgrade) => (upgrade ? _bag.LeftBtn : _bag.RightBtn).Child("red");

    public void SetState(int index) => view.State.Index = index;

    public int State => view.State.Index;

    public void UpdateBag() => _bag.UpdateRightBag(_selectType);

    public void UpdateBagAndEquip()
    {
        UpdateBag();
        RefreshByType();
        _strong.RefreshPad();
    }

    public void UpdateEquip()
    {
        RefreshByType();
        _strong.RefreshPad();
    }

    /// <summary>
    /// InitEquipItemBg has to come before SetEquip. SetEquip writes only the cells that have a worn
    /// piece, so without the clearing a piece of the previous body would stay in a cell that is now
    /// empty.
    /// </summary>
    public void RefreshByType()
    {
        InitEquipItemBg();
        InitHeadMask();
        SetEquip();
        UpdateSkill();
        _bag.UpdateRightBag(_selectType);
    }

    /// <summary>Whether a body is open: its fly-up level and its character level are reached.</summary>
    public static bool IsOpen(int type) =>
        Data.FeishengLevel >= Game.GameConst.FashengNeedLevels.ElementAtOrDefault(type - 1)
        && PadDataManager.characterInfo.level >= HotFixGameConst.FashengNeedPlayerLevels.ElementAtOrDefault(type - 1);

    private void InitHeadMask()
    {
        for (var i = 0; i < Game.GameConst.FashengNeedLevels.Count && i < _heads.Count; i++)
            _heads[i].Greyed = !IsOpen(i + 1);
    }

    private void InitEquipItemBg()
    {
        for (var i = 0; i < _items.Count; i++)
        {
            _items[i].ClearAllData(holdaction: true);
            _items[i].SetBg("qual_0");
            _items[i].SetEquipIcon($"pos_{EquipmentConst.GetEquiptypeByClientPos(i + 1)}", "Common");
        }
    }

    /// <summary>
    /// Ends in one of three ways: a locked body shows the levels it needs, an open panel switches
    /// only if the body has a piece of the quality its mode asks for, and the worn view switches
    /// and redraws fully. Picking body 3 in upgrade mode with no quality 6 piece shows a tip and
    /// keeps the current body.
    /// </summary>
    private void OnClickHead(int type)
    {
        if (!IsOpen(type))
        {
            GameHelper.ShowTip_OperationTipsText(
                string.Format(
                    CultureInfo.InvariantCulture,
                    T("HeadLock"),
                    Game.GameConst.FashengNeedLevels.ElementAtOrDefault(type - 1),
                    HotFixGameConst.FashengNeedPlayerLevels.ElementAtOrDefault(type - 1)
                )
            );
            // _selectType has not changed here, so this puts the mark back on the body still on
            // show.
            SelectHeads();
            return;
        }

        if (State != 0)
        {
            var upgrade = _strong.StrongType == 1;
            if (Data.GetFashengEquipByTypeAndQual(type, upgrade ? UpgradeQuality : StrengthQuality).Count > 0)
            {
                SetSelectType(type);
                _strong.SetSubType(type);
            }
            else
            {
                GameHelper.ShowTip_OperationTips("Feisheng", upgrade ? "ErrorTip1" : "ErrorTip2");
                SelectHeads();
            }

            return;
        }

        SetSelectType(type);
        RefreshByType();
        // Body 1 is left out, and OnSubShow picks body 1, so merely showing the tab does not clear
        // this flag.
        if (type >= 2)
        {
            Data.FirstCheckBetterFashgengEquip = false;
            MainGame.EventSystem.Run(
                EventNames.AscensionSystem_InitClientPedRed,
                new List<int> { AscensionSystem.BodyWearMenu }
            );
        }
    }

    private void SetSelectType(int type)
    {
        // Set first, because SelectHeads and PlaceModel both read the field rather than the
        // argument.
        _selectType = type;
        Data.FashengSelectType = type;
        SelectHeads();
        PlaceModel();
    }

    /// <summary>Shows the chosen body's model in this tab's place of the viewer.</summary>
    public void PlaceModel() =>
        MainGame.EventSystem.Run(
            EventNames.AscensionPad_ChangeModelId,
            (Panel)view.ModelPos,
            false,
            HotFixGameConst.FashengModelIds.ElementAtOrDefault(_selectType - 1),
            false
        );

    private void SelectHeads()
    {
        for (var i = 0; i < _heads.Count; i++)
            _heads[i].Selected = i + 1 == _selectType;
    }

    /// <summary>
    /// Pairs cell k with the k-th position of the body and writes that position into the cell's
    /// name, which OnClickShowTip parses back. If the first position were 11, cell 0 would be named
    /// "11" and a click on it would look up key 11. Positions beyond the ten cells are not shown.
    /// </summary>
    private void SetEquip()
    {
        var worn = Data.GetFashengEquipByType(_selectType);
        _curEquip.Clear();
        var positions = Data.GroupPositions(_selectType);
        for (var k = 0; k < positions.Length && k < _items.Count; k++)
        {
            _curEquip[positions[k]] = _items[k];
            _items[k].Self.Name = positions[k].ToString(CultureInfo.InvariantCulture);
            if (worn.TryGetValue(positions[k], out var piece))
                _items[k].SetValue(piece, holdaction: true);
        }
    }

    private void UpdateSkill()
    {
        // Level 0 hides the badge, so only the second skill can show a level. Body 3 uses the
        // icons fashen3_1 and fashen3_2.
        _sk0.SetLevel(0);
        _sk0.SetIconStr(string.Format(CultureInfo.InvariantCulture, "fashen{0}_1", _selectType));
        _sk1.SetIconStr(string.Format(CultureInfo.InvariantCulture, "fashen{0}_2", _selectType));
        _sk1.SetLevel(Data.GetFashenSkillLvl(_selectType));
    }

    private void OnClickShowTip(GUIBagItem cell)
    {
        var pos = cell.Self.Name.ToInt();
        if (!_curEquip.ContainsKey(pos))
            return;
        // A cell with a configured piece opens the item tip; otherwise the code below explains the
        // position and offers to go to its source.
        if (cell.BagItem is { ItemConfig: not null } piece)
        {
            GameDataManager.itemTipsData.SetShowBtnFlag(false);
            MainGame.EventSystem.Run<BagItem, Widget>(EventNames.ItemTipsPad_ShowTips, piece, cell.Self);
            return;
        }

        var text =
            T("PosTip")
            + GameHelper.GetLanText("common", "pos_" + pos.ToString(CultureInfo.InvariantCulture))
            + "\n\n"
            + T("PosSource" + pos.ToString(CultureInfo.InvariantCulture));
        GameHelper.ShowTip_Dialog(
            "",
            text,
            () => MainGame.EventSystem.Run(EventNames.URLTrigger_ExecuteId, pos + SourceLinks, (object?)null),
            null,
            true
        );
    }

    public void OpenStrong() => Open(2, StrengthQuality, "ErrorTip2");

    public void OpenUpGrade() => Open(1, UpgradeQuality, "ErrorTip1");

    /// <summary>
    /// The type is 1 for upgrading and 2 for strengthening, the values StrongType is compared with
    /// elsewhere. The quality test comes before any state change, so a refusal leaves the worn view
    /// as it was.
    /// </summary>
    private void Open(int type, int quality, string refusal)
    {
        if (Data.GetFashengEquipByTypeAndQual(_selectType, quality).Count == 0)
        {
            GameHelper.ShowTip_OperationTips("Feisheng", refusal);
            return;
        }

        SetState(1);
        _strong.SubShow(type, _selectType);
        Data.FirstCheckBetterFashgengEquip = false;
        MainGame.EventSystem.Run(
            EventNames.AscensionSystem_InitClientPedRed,
            new List<int> { AscensionSystem.BodyWearMenu }
        );
        // Has to follow SetState and SubShow, since SetRed picks its rule from the state and the
        // panel's mode.
        RelightRed();
    }

    /// <summary>
    /// Lights the heads again by the rule of the view now open. The window lights them only when its red data change,
    /// and opening or closing the panel changes none of them.
    /// </summary>
    public void RelightRed()
    {
        if (GameDataManager.Red.GetPadRedData(AscensionSystem.Pad) is { } red)
            SetRed(red.Data);
    }

    /// <summary>Lights the heads of the bodies that have something to do, and the panel's rows.</summary>
    public void SetRed(Dictionary<int, List<long>> redDatas)
    {
        // The three sets hold different things: backpack ids of pieces here, then positions, then
        // body numbers. A menu missing from the data gives an empty set and lights nothing.
        var upgrades = redDatas.GetValueOrDefault(AscensionSystem.BodyUpgradeMenu)?.ToHashSet() ?? [];
        var strengths = redDatas.GetValueOrDefault(AscensionSystem.BodyStrengthMenu)?.ToHashSet() ?? [];
        var wears = redDatas.GetValueOrDefault(AscensionSystem.BodyWearMenu)?.ToHashSet() ?? [];
        var lit = new bool[Bodies];
        Data.InitFashengEquipPos();

        // Goes from piece to body: a piece whose id is listed lights the body whose positions
        // include its ItemIndex.
        void RuleU()
        {
            foreach (var piece in Data.FeishengEquipmentPackIndexs.Values)
                if (upgrades.Contains(piece.PlayerBackpackID))
                    Light(type => Data.GroupPositions(type).Contains(piece.ItemIndex));
        }

        void RuleS() => Light(type => Data.GroupPositions(type).Any(pos => strengths.Contains(pos)));

        // Only ever turns marks on, so rules run one after another add up instead of overwriting
        // each other.
        void Light(Func<int, bool> holds)
        {
            for (var type = 1; type <= Bodies; type++)
                if (holds(type))
                    lit[type - 1] = true;
        }

        // The worn view joins all three rules, while the open panel uses only its mode's own. With
        // body 2 listed for wearing and a strengthening position belonging to body 4, the worn
        // view lights 2 and 4, and strengthening mode lights only 4.
        if (State == 0)
        {
            for (var j = 0; j < Bodies; j++)
                lit[j] = wears.Contains(j + 1);
            RuleS();
            RuleU();
        }
        else if (_strong.StrongType == 1)
            RuleU();
        else if (_strong.StrongType == 2)
            RuleS();

        for (var i = 0; i < _heads.Count; i++)
            _heads[i].Child("red")?.Visible = lit[i];
        _strong.SetRed(redDatas);
    }
}

/// <summary>The body bag beside the body-equipment tab, with the buttons that open upgrading and strengthening.</summary>
public sealed class FashengBag(Panel self, TabPad_Fasheng father) : UIComponentBase(self, father)
{
    private ListView _list = null!;
    private TextWidget _bagCount = null!;
    /// <summary>
    /// The pieces in display order: a cell's index is the index here, and clicks look the piece up
    /// again by it.
    /// </summary>
    private readonly List<BagItem> baglist = [];
    private int _selectType;

    public Button LeftBtn { get; private set; } = null!;
    public Button RightBtn { get; private set; } = null!;

    private static AscensionData Data => PadDataManager.AscensionData;

    protected override void Init_BindingComponent()
    {
        RightBtn = Self.Child<Button>("rightBtn")!;
        LeftBtn = Self.Child<Button>("leftBtn")!;
        RightBtn.Title = GameHelper.GetLanText("Feisheng", "FashengStrong");
        LeftBtn.Title = GameHelper.GetLanText("Feisheng", "FashengUpGrade");
        RightBtn.Clicked.Set(father.OpenStrong);
        LeftBtn.Clicked.Set(father.OpenUpGrade);
        _list = Self.Child<ListView>("bagList")!;
        _bagCount = Self.Child<TextWidget>("bagCount")!;
        _list.Renderer = RenderListItem;
    }

    public void UpdateRightBag(int selectType)
    {
        // Stored before the list is refreshed, because RenderListItem reads it to grey pieces for
        // this body.
        _selectType = selectType;
        InitBagList();
    }

    private void InitBagList()
    {
        baglist.Clear();
        baglist.AddRange(Data.FeishengBagItemPackIndexs.Values.OrderBy(item => item.ItemIndex));
        // Counts capacity, not pieces, so the cells after the last piece are drawn empty. With 3
        // pieces and room for 50, cells 3 to 49 are empty and the label reads 3/50.
        _list.Count = Data.BagMaxCount;
        _list.Refresh();
        _bagCount.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", baglist.Count, Data.BagMaxCount);
        _list.ScrollToIndex(0);
    }

    private void RenderListItem(int index, Panel cell) =>
        RenderCell(
            cell,
            index,
            baglist,
            (binder, _) =>
            {
                binder.SetItemFashengGrey(_selectType);
                binder.ActionOnClick = _ => OnClickShowTip(index, cell);
            }
        );

    /// <summary>A cell of a body-piece list: the piece at that index, greyed by the item rules, or an empty cell.</summary>
    public static void RenderCell(Panel cell, int index, List<BagItem> items, Action<GUIBagItem, BagItem> show)
    {
        cell.Name = index.ToString(CultureInfo.InvariantCulture);
        var binder = new GUIBagItem(cell);
        // An index past the end gives null and leads to the empty cell, so callers may ask for
        // more cells than there are pieces.
        if (items.ElementAtOrDefault(index) is not { } item)
        {
            ShowEmpty(binder);
            return;
        }

        binder.SetValue(item, holdaction: true);
        binder.SetItemGrey();
        // Runs last so the caller can add to the common look; the bag uses it for greying by body
        // and for the click.
        show(binder, item);
    }

    /// <summary>An empty cell of a body-piece list.</summary>
    public static void ShowEmpty(GUIBagItem binder)
    {
        binder.ClearAllData();
        binder.SetSelect(false);
        // Drops the handler along with the selection, so a cell that showed a piece earlier does
        // not answer clicks once empty.
        binder.ActionOnClick = null;
        binder.SetBg("qual_empty");
    }

    private void OnClickShowTip(int index, Panel cell)
    {
        // The list may have been refilled since the cell was drawn; if nothing is at that index
        // now, no tip opens.
        if (baglist.ElementAtOrDefault(index) is { ItemConfig: not null } item)
            MainGame.EventSystem.Run<BagItem, Widget>(EventNames.ItemTipsPad_ShowTips, item, cell);
    }
}

/// <summary>One of a body's two skills.</summary>
public sealed class FashengSkill(Panel self) : UIComponentBase(self)
{
    private ImageLoader _icon = null!;
    private TextWidget _level = null!;
    private Widget _bg = null!;

    protected override void Init_BindingComponent()
    {
        _icon = Self.Child<ImageLoader>("icon")!;
        _level = Self.Child<TextWidget>("level")!;
        _bg = Self.Child("bg")!;
    }

    public void SetLevel(int level)
    {
        // Levels below 1 hide the badge background and blank the text; level 3 shows "3".
        _bg.Visible = level >= 1;
        _level.Text = level < 1 ? "" : level.ToString(CultureInfo.InvariantCulture);
    }

    public void SetIcon(int skillId) => _icon.Url = GUIHelper.GetSkillIconUrl(skillId);

    public void SetIconStr(string name) => _icon.Url = GUIHelper.GetAllSkillIcon(name);

    /// <summary>
    /// An icon with no address yet gives an empty string, so the tip events never receive null.
    /// </summary>
    public string GetIconUrl() => _icon.Url ?? "";
}
