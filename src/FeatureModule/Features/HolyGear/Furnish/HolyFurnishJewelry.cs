/*
 * Runs jewelry awakening on the slot row that belongs to the parent tab. SetJewelryUiList gives
 * each cell a position of the selected rank and then lets SetJewelryItemList put the worn pieces
 * in; only after that can DefaultClick choose a cell. A click arrives at OnClickJewalryItem, which
 * remembers the position and hands the piece and its record to JewelryAwake, or shows the
 * no-jewelry page. SetEquipRed separately turns the pad's red data into marks on the cells and the
 * rank dots.
 */
namespace QKHF;

/// <summary>
/// The jewelry awakening page of the holy-furnishing tab: the holy positions of the chosen rank with their pieces and
/// awakening levels, and for the chosen one the shared awakening page.
/// </summary>
public sealed class HolyFurnishJewelry(Panel self, TabPad_HolyFunrnishBag father) : UIComponentBase(self, father)
{
    private const int AwakenPage = 0;
    private const int NonePage = 1;
    /// <summary>
    /// HolyFurnishPad binds this same red id to the dot of JewelryBtn, so the two numbers must stay
    /// equal.
    /// </summary>
    private const int AwakenRed = 16712;

    private Controller haveJewelry = null!;
    private Button tip = null!;
    private Widget nojewelrytip = null!;
    private string nojewelrytip1 = "";
    private string? helpTitle;
    private string? helpCont;
    /// <summary>
    /// Rank to the red positions in it, rebuilt by SetEquipRed from the pad's flat list.
    /// </summary>
    private readonly Dictionary<int, List<long>> redDic = [];

    public JewelryAwake JewelryAwake { get; private set; } = null!;

    /// <summary>The chosen position; 0 for none.</summary>
    public int curEquipPos { get; set; }

    private static HolyFunrnishData Data => PadDataManager.HolyFunrnishData;

    private static int BaseGrade => LoadConfigManager.PosContainer.HolyFurnishStarZzLevel;

    /// <summary>
    /// The selected index counts from 0, so index 0 is BaseGrade itself and index 2 is two ranks
    /// above it.
    /// </summary>
    private int Grade => father.SelectedZz + BaseGrade;

    protected override void Init_BindingComponent()
    {
        haveJewelry = Self.Controller("haveJewelry")!;
        tip = Self.Child<Button>("Tip")!;
        nojewelrytip = Self.Child("nojewelrytip")!;
        JewelryAwake = new JewelryAwake(Self.Child<Panel>("JewelryAwake")!, father);
        JewelryAwake.Init();
        var compose = Self.Child<Button>("goComposeBtn")!;
        compose.Title = GameHelper.GetLanText("buildJewelry", "GoToComposeBtnTxt");
        compose.Clicked.Set(OnClcikGoComposeBtn);
        tip.Title = GameHelper.GetLanText("buildJewelry", "helpText");
        tip.Clicked.Set(OnClickTipBtn);
        nojewelrytip1 = GameHelper.GetLanText("buildJewelry", "noJewelryTip2");
    }

    public void OnSubShow()
    {
        ShowComponent();
        father.Owner?.HelpCompoent?.SetExObjShow(4);
        SetJewelryUiList();
        DefaultClick();
        // After a quick purchase the pieces are redrawn and the chosen cell is clicked again,
        // which also refreshes the awakening page.
        PadDataManager.bagPacks.SetNormalQuickBuyCallBack(() =>
        {
            SetJewelryItemList();
            DefaultClick();
        });
    }

    public void OnClickClose()
    {
        CloseComponent();
        father.Owner?.HelpCompoent?.SetObjShow();
    }

    public void SetJewelryPad(bool has)
    {
        haveJewelry.Index = has ? AwakenPage : NonePage;
        if (!has)
            nojewelrytip.Text = nojewelrytip1;
    }

    /// <summary>Every cell takes a position of the chosen rank, empty, then the worn pieces fill theirs.</summary>
    public void SetJewelryUiList()
    {
        // Starts on the no-jewelry page; a click on a cell with a piece switches it over.
        SetJewelryPad(false);
        foreach (var (i, cell) in father.EquipItems.Index())
        {
            var pos = (int)Data.GetPos(Grade, i);
            cell.SetPos(pos);
            // Must be boxed as a long: OnClickJewalryItem tests for exactly that type and would
            // ignore an int.
            cell.Self.Data = (long)pos;
            cell.ShowComponent();
            // A null piece and level 0 empty the cell first, because SetJewelryItemList touches
            // only cells that have a piece.
            cell.SetJewelryShowItem(null, IntensifyItem.JewelryAwakeMode, 0);
            cell.gItem.SetEquipIcon($"holy_pos_{pos % 10}", "Common");
            cell.SetRefinementSpecialIconVisible(false);
            cell.SetName($"{pos}");
            cell.AddOnClickEvent(OnClickJewalryItem);
        }

        SetJewelryItemList();
    }

    /// <summary>
    /// Matches pieces to cells by position, so the cells must already have theirs from
    /// SetJewelryUiList.
    /// </summary>
    public void SetJewelryItemList()
    {
        var pieces = Data.GetShowHolyEquip(Grade);
        foreach (var piece in pieces)
        foreach (var cell in father.EquipItems.Where(cell => cell.GetPos() == piece.ItemIndex))
            cell.SetJewelryShowItem(
                piece,
                IntensifyItem.JewelryAwakeMode,
                Data.GetPosInfoByPos(piece.ItemIndex).AwakenLevel
            );
        father.EquipList.ScrollToIndex(0);
    }

    /// <summary>The remembered slot of the rank, or its first position.</summary>
    public void DefaultClick()
    {
        // Matching by slot rather than by full position keeps the same slot chosen when the rank
        // changes. If no cell matches, nothing is clicked.
        var cell =
            curEquipPos == 0
                ? father.EquipItems.FirstOrDefault()
                : father.EquipItems.FirstOrDefault(cell => SameSlot(cell.GetPos(), curEquipPos));
        cell?.SimulationClick();
    }

    /// <summary>
    /// Compares the third digit only: 213 and 313 are the same slot, 213 and 214 are not. Both
    /// numbers need at least three digits, as shorter ones have no third digit to tell them apart.
    /// </summary>
    private static bool SameSlot(int a, int b) => $"{a}".ElementAtOrDefault(2) == $"{b}".ElementAtOrDefault(2);

    public void SetPosClick(int pos)
    {
        // Looks for the exact position among visible cells and falls back to the first visible
        // one.
        var visible = father.EquipItems.Where(cell => cell.Self.Visible).ToList();
        (visible.FirstOrDefault(cell => cell.GetPos() == pos) ?? visible.FirstOrDefault())?.SimulationClick();
    }

    public void RefreshJewelryPad()
    {
        SetJewelryItemList();
        DefaultClick();
    }

    public void OnClickJewalryItem(UiEvent click)
    {
        // The cells are shared with the tab's other pages, so clicks made while another page is
        // open are ignored.
        if (father.Page != TabPad_HolyFunrnishBag.JewelryPage || click.Sender?.Data is not long pos)
            return;

        curEquipPos = (int)pos;
        father.MarkSelected(click.Sender);
        if (curEquipPos > 0 && Data.GetItemByPos(curEquipPos) is { } piece)
        {
            SetJewelryPad(true);
            JewelryAwake.SetData(curEquipPos, Data.GetPosInfoByPos(curEquipPos), piece, true);
        }
        else
            SetJewelryPad(false);
    }

    public void SetEquipRed()
    {
        var reds = GameDataManager.Red.GetPadRedData(HolyFurnishPad.Name)?.Data;
        // Marks are taken off before the data is checked, so visible cells keep no old mark when
        // there is no red data.
        foreach (var cell in father.EquipItems.Where(cell => cell.Self.Visible))
            cell.SetRed(false);
        if (reds?.GetValueOrDefault(AwakenRed) is not { } positions)
            return;

        redDic.Clear();
        foreach (var pos in positions)
            redDic.Branch(EquipConst.GetHolyEquipZzLevelByPos((int)pos)).Add(pos);
        foreach (var (i, dot) in father.ZzLevelDots.Index())
        {
            var grade = BaseGrade + i;
            var listed = redDic.GetValueOrDefault(grade) ?? [];
            // Ranks not on display have no cells to check, so their dots follow the data alone.
            if (grade != Grade)
            {
                dot.Visible = listed.Count > 0;
                continue;
            }

            // For the open rank a listed position counts only if a cell shows a piece there. The
            // dot therefore lights exactly when a cell was marked.
            var marked = father
                .EquipItems.Where(cell => cell.CurBagItem is { } shown && listed.Contains(shown.ItemIndex))
                .ToList();
            foreach (var cell in marked)
                cell.SetRed(true);
            dot.Visible = marked.Count > 0;
        }
    }

    private void OnClickTipBtn()
    {
        // Fetched at the first click and kept for later ones.
        helpTitle ??= GameHelper.GetLanText("buildJewelry", "helpTitle");
        helpCont ??= GameHelper.GetLanText("buildJewelry", "helpCont2");
        GameHelper.ShowTip_HelpTips(
            tip,
            GameHelper.UseTextColor(UIConst.Font_C21, helpCont),
            helpTitle,
            TextAlignment.Left
        );
    }

    private static void OnClcikGoComposeBtn() => Game.EventSystem.Run(EventNames.BlacksmithPad_OpenOtherPad, 3, 1, 1);
}
