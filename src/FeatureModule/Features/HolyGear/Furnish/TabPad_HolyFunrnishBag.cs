/*
 * Shows the holy bag and the worn pieces from HolyFunrnishData, which also holds the scores, cell
 * counts and tidy countdown. Awake must run first, because it creates the view and the two
 * components the other methods use. OnSubShow returns the tab to the bag page and the first
 * toggle, then redraws the worn pieces, bag and red dots. A toggle click runs through ResetTog,
 * which updates the hero's cells or the open page according to Page. The bag is drawn from
 * baglist, a sorted snapshot, so changed data appears once RefreshAllItem has rebuilt it.
 */
namespace QKHF;

/// <summary>
/// The holy-furnishing tab: the grade toggles, the worn pieces of the chosen grade around the hero with the combat
/// value, and the bag with its locked cells. Its buttons open the strengthen, refinery, jewelry and recolour pages,
/// which share one row of position cells.
/// </summary>
public sealed partial class TabPad_HolyFunrnishBag : GUIPadBase
{
    public const string Name = "TabPad_HolyFunrnishBag";
    public const int BagPage = 0;
    public const int StrongPage = 1;
    public const int RefineryPage = 2;
    public const int JewelryPage = 3;
    public const int HuancaiPage = 4;
    public const int MaxItemCnt = 8;
    private const int Columns = 5;
    /// <summary>
    /// Stands in as the row limit when the configured bag size is smaller than one row.
    /// </summary>
    private const int DefaultRowMax = 120;
    /// <summary>
    /// Start value of the countdown that spaces out tidy requests; UpdateLF takes one off per call.
    /// </summary>
    private const int TidyWait = 10;
    private const int SortLinkId = 1881;
    private const int SortGrade = 1;
    private const int SortLevel = 45;

    private HolyFurnishPadViews.TabPadHolyFunrnishBag view = null!;
    private HolyFurnishPad? father;
    private HolyFurnishCom holyFurnishCom = null!;
    private PropertyTipCom propertyTipCom = null!;
    private readonly List<Widget> ZzLevelRed = [];

    /// <summary>The red mark of each rank toggle, in toggle order.</summary>
    public IReadOnlyList<Widget> ZzLevelDots => ZzLevelRed;
    /// <summary>
    /// Snapshot of the holy bag sorted by ItemIndex. Cell i shows element i, so both the renderer
    /// and the tip click look pieces up by list position, not by ItemIndex.
    /// </summary>
    private List<BagItem> baglist = [];
    private int rowMax;
    /// <summary>
    /// Number of cells in the purchase last offered; it goes back to 0 when the bag turns out to be
    /// at its limit.
    /// </summary>
    private int num;
    private Dictionary<int, List<long>>? redData;
    /// <summary>
    /// Becomes true at the first SetRed. Until then RefreshRed does not ask the red-dot manager for
    /// data.
    /// </summary>
    private bool redDataSet;
    private string insTitle = "";
    private string insContent = "";

    /// <summary>The slot row shared by the pages: one row per cell of the slot list, in order.</summary>
    public List<IntensifyItem> EquipItems { get; } = [];

    /// <summary>The grades that have holy positions, in order; the toggle of index i shows grade i + the first.</summary>
    public int ZzCount { get; private set; }

    /// <summary>
    /// With nothing selected the list's index is negative, and the first grade is used instead.
    /// </summary>
    public int SelectedZz => Math.Max(0, view.ZzList.SelectedIndex);

    public int Page => view.State.Index;

    private static HolyFunrnishData Data => PadDataManager.HolyFunrnishData;

    private static int BaseGrade => LoadConfigManager.PosContainer.HolyFurnishStarZzLevel;

    public override void Awake()
    {
        base.Awake();
        // The owner may be something other than the holy pad, so the active pad is the fallback.
        // With neither, the tab works without registering itself.
        father = Owner as HolyFurnishPad ?? HolyFurnishPad.Active();
        father?.TabPadHolyFunrnishBag = this;
        view = new HolyFurnishPadViews.TabPadHolyFunrnishBag(Content);
        // The rows wrap the panels in child order, so the index in EquipItems matches the cell's
        // place in the list.
        foreach (var cell in view.IntensifyItemList.Children.OfType<Panel>())
        {
            var row = new IntensifyItem(cell, this);
            row.Init();
            EquipItems.Add(row);
        }

        BindPages();
        view.State.Changed.Add(OnClickTopValuChange);
        SetTexts();
        view.HelpBtn.Clicked.Set(OpenHelpTip);
        view.BonusesBtn.Clicked.Set(OnClickBonusesBtn);
        view.SortBtn.Clicked.Set(OnClickSort);
        view.StrongBtn.Clicked.Set(OnClickStrong);
        view.RefineryBtn.Clicked.Set(OnClickRefinery);
        view.JewelryBtn.Clicked.Set(OnClickJewelry);
        view.HuancaiBtn.Clicked.Set(OnClickHuancai);
        view.CloseBtn.Clicked.Set(OnClickCloseBtn);
        view.SuitBtn.Clicked.Set(OpenSuitPreview);
        holyFurnishCom = new HolyFurnishCom(view.HolyFurnishCom, this);
        propertyTipCom = new PropertyTipCom(view.PropertyTipCom);
        SetZzToggles();
        // Integer division gives whole rows: a size of 600 gives 120 rows, while a size below 5
        // gives 0 and falls back to the default.
        rowMax = Data.HolyFurnishbagMaxSize / Columns is > 0 and var rows ? rows : DefaultRowMax;
        view.BagList.Renderer = RenderListItem;
        // The renderer and rowMax have to be set before the count. Cells drawn at this point find
        // baglist empty and show no piece; OnSubShow draws them again from a fresh list.
        ResetCount(true);
        baglist = BagList();
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        view.State.Index = BagPage;
        // The countdown lives in the shared data, so leaving and reopening the tab does not
        // restart it. A tidy is sent when it has run out, which keeps quick tab switching from
        // flooding the server.
        if (Data.refreshTime < 1)
        {
            CServicesBackPack.SendTidyBackPack(HolyFunrnishData.BagLocation);
            Data.refreshTime = TidyWait;
        }

        // The first toggle is selected before the worn pieces are drawn, because
        // SetHolyFurnishItem reads SelectedZz.
        view.ZzList.ScrollToIndex(0);
        view.ZzList.SelectedIndex = 0;
        propertyTipCom.CloseComponent();
        holyFurnishCom.ShowHero();
        SetHolyFurnishItem();
        RefreshAllItem(false);
        view.BagList.ScrollToIndex(0);
        RefreshRed();
    }

    /// <summary>
    /// Leaving the tab (another tab, or the pad closing) closes an open page as its close button does, so that it
    /// forgets its position and its purchase refresh, and opens anew on the rank shown when the tab comes back.
    /// </summary>
    public override void OnSubHide()
    {
        base.OnSubHide();
        OnClickCloseBtn();
    }

    public override void Update() => holyFurnishCom.UpdateModel();

    public override void OnDestroy()
    {
        base.OnDestroy();
        holyFurnishCom.DisposeModel();
    }

    /// <summary>The dot of one of the page buttons.</summary>
    public Widget? ButtonDot(string button) => Content.Child<Panel>(button)?.Child("red");

    private void SetTexts()
    {
        view.StrongBtn.Title = GameHelper.GetLanText("MainTab", "TabPad_HolyFunrnishStrong");
        view.JewelryBtn.Title = GameHelper.GetLanText("HolyFurnishSubPad", "JewelryBtn");
        view.RefineryBtn.Title = GameHelper.GetLanText("HolyFurnishSubPad", "RefineryBtn");
        view.HuancaiBtn.Title = GameHelper.GetLanText("padGhua", "Huancai");
        view.BonusesBtn.Title = Text("BonusesBtn");
        view.SortBtn.Title = Text("SortBtn");
        view.SuitBtn.Title = Text("SuitBtn");
        insTitle = Text("InstructionsTitle");
        insContent = Text("InstructionsContent");
    }

    private static string Text(string key) => GameHelper.GetLanText(Name, key);

    // The grade toggles.

    private void SetZzToggles()
    {
        // The keys lie one below the grade they belong to, so the last toggle shows the largest
        // key plus 1. With a largest key of 11 and a first grade of 8 the count is 5, for grades 8
        // to 12. An empty table gives no toggles, and Max is not called on it, as that would
        // throw.
        ZzCount = Data.HolyEquipPosIntDic.Count == 0 ? 0 : Data.HolyEquipPosIntDic.Keys.Max() + 2 - BaseGrade;
        view.ZzList.Renderer = RenderZz;
        view.ZzList.Count = ZzCount;
        view.ZzList.ItemClicked.Add(OnClickLefTog);
        ZzLevelRed.Clear();
        // The toggles exist once the count is set, so the marks are collected after it. A toggle
        // without a red child adds no entry.
        foreach (var tog in view.ZzList.Children.OfType<Panel>())
            if (tog.Child("red") is { } red)
                ZzLevelRed.Add(red);
    }

    private void RenderZz(int index, Widget cell)
    {
        var tog = new HolyFurnishPadViews.ZzTog(cell);
        var grade = index + BaseGrade;
        cell.Name = $"{index}";
        // OnClickLefTog reads this index back from the clicked cell; without it the click is
        // ignored.
        cell.Data = index;
        tog.Bg.Url = GUIHelper.GetPackageUrl(HolyFurnishPad.Name, $"zz{grade}");
        tog.Fg.Url = GUIHelper.GetPackageUrl(HolyFurnishPad.Name, $"zz_s_{grade}");
        tog.Title.Text = ZzTitle(grade);
    }

    public static string ZzTitle(int grade) => string.Format(GameHelper.GetLanText("common", "ZzLevel"), grade);

    private void OnClickLefTog(UiEvent click)
    {
        if (click.Data is not Button { Data: int index })
            return;

        // Runs before the switch, so that the page sets itself up for the new grade after the old
        // handlers are dropped.
        ClearAllEvent();
        ResetTog(click, index);
    }

    private void ResetTog(UiEvent? context, int index)
    {
        switch (Page)
        {
            case BagPage:
                holyFurnishCom.SetHolyEquipment(index);
                break;
            default:
                ResetPageTog(context, index);
                break;
        }
    }

    // The worn pieces.

    public void SetHolyFurnishItem()
    {
        // The combat value covers the whole worn set, while the cells below it show the selected
        // grade alone.
        SetCombat(Data.GetAllEqpScore());
        holyFurnishCom.SetHolyEquipment(SelectedZz);
    }

    public void SetCombat(int value) => view.Combat.Text = $"{value}";

    /// <summary>
    /// The data must already hold the piece when this runs, since the total is read back from it
    /// and not computed from the piece passed in.
    /// </summary>
    public void OnPutOnEquipment(BagItem piece, int pos)
    {
        holyFurnishCom.OnPutOnEquipment(piece, pos, SelectedZz);
        SetCombat(Data.GetAllEqpScore());
    }

    public void OnRemoveEquipment(long backpackId)
    {
        holyFurnishCom.OnRemoveEquipment(backpackId);
        SetCombat(Data.GetAllEqpScore());
    }

    // The bag.

    private static List<BagItem> BagList() =>
        [.. Data.HolySuitBagItemPackIndexs.Values.OrderBy(item => item.ItemIndex)];

    /// <summary>The open cells in whole rows and one row more of locked ones, up to the most rows.</summary>
    public static int CellCount(int open, int rowMax) => (open / Columns + (open / Columns < rowMax ? 1 : 0)) * Columns;

    private void ResetCount(bool isInit)
    {
        // Example with a limit of 120 rows: 32 open cells fill 6 whole rows, one more is added,
        // and 35 cells are shown, the last 3 locked. With 600 open the limit is reached and no row
        // is added.
        var cells = CellCount(Data.HolyFurnishbagOpenCount, rowMax);
        // An unchanged count still needs a redraw, as the pieces in the cells may differ; Refresh
        // does that.
        if (isInit || view.BagList.Count != cells)
            view.BagList.Count = cells;
        else
            view.BagList.Refresh();
    }

    public void RefreshAllItem(bool drag)
    {
        // The snapshot is rebuilt before the cells are redrawn, otherwise they would show the old
        // pieces.
        baglist = BagList();
        ResetCount(false);
        if (drag)
            view.BagList.ScrollToIndex(0);
        view.BagCount.Text = $"{baglist.Count}/{Data.HolyFurnishbagOpenCount}";
    }

    private void RenderListItem(int index, Widget widget)
    {
        // Past the last piece this is null. Such a cell is either open and empty, and gets no
        // click action here, or locked, and offers the purchase.
        var piece = baglist.ElementAtOrDefault(index);
        var cell = ItemGrid.Show(widget, index, piece, Data.HolyFurnishbagOpenCount);
        if (piece is not null)
        {
            cell.SetItemGrey();
            cell.SetOnClickActionBag(OnClickShowTip);
        }
        else if (index >= Data.HolyFurnishbagOpenCount)
            cell.SetOnClickAction(() => OnClickUnLockBox(index));
    }

    private void OnClickShowTip(GUIBagItem cell)
    {
        // The cell's name is expected to be its list index. A name that is no number, an index
        // past the list or a piece without a config row opens no tip.
        if (
            int.TryParse(cell.Self.Name, out var index)
            && baglist.ElementAtOrDefault(index) is { ItemConfig: not null } piece
        )
            Game.EventSystem.Run<BagItem, Widget?>(EventNames.ItemTipsPad_ShowTips, piece, cell.Self);
    }

    private void OnClickUnLockBox(int index)
    {
        // Cells count from 0 and the open count from 1, so clicking index 34 asks for 35 open
        // cells. If the bag has grown that far since the cell was drawn, nothing is left to buy.
        var target = index + 1;
        var open = Data.HolyFurnishbagOpenCount;
        if (open >= target)
            return;

        num = 0;
        var limit = Data.Common_2469 - Data.Common_2470;
        if (target > limit && open >= limit)
        {
            // The bag is as large as it grows: the player is told, not only the log.
            GameHelper.ShowTip_OperationTips(Name, "openBagMax");
            return;
        }

        // Past the limit the purchase stops at the limit's cell, and that is the cell the server prices.
        var last = Math.Min(target, limit);
        // At least 1 here. With 30 open and a target of 35 it is 5; with a limit of 33 it is 3,
        // and the price of cell 33 is charged for each of the 3.
        num = last - open;
        var price = GetOpenBagBoxPirce(last);
        // The dialog's callback captures this copy, so a later click that changes num cannot alter
        // the amount being confirmed.
        var buying = num;
        GameHelper.ShowTip_Dialog_Param(
            Text("OpenBackPack"),
            string.Format(Text(buying == 1 ? "UnLockOne" : "UnLock"), buying, buying * price, limit - open),
            _ => CServicesBackPack.SendOpenBackPack(buying, HolyFunrnishData.BagLocation)
        );
    }

    public static int GetOpenBagBoxPirce(int num) => LoadConfigHelper.GetOpenBoxPrice(num);

    // Buttons.

    private void OpenHelpTip() => GameHelper.ShowTip_HelpTips(view.HelpBtn, insContent, insTitle, TextAlignment.Left);

    private void OnClickBonusesBtn()
    {
        var baseDic = Data.GetHolyFunrnishBaseProDic();
        if (baseDic.Count == 0)
        {
            GameHelper.ShowTip_OperationTips(Name, "Nopro");
            return;
        }

        propertyTipCom.ShowComponent();
        propertyTipCom.SetData(baseDic, Data.GetHolyFunrnishStrongProDic(), Data.GetFightSoulProProDic());
    }

    private void OnClickSort()
    {
        var me = PadDataManager.characterInfo;
        // Both the rank and the level have to be reached; otherwise the tip names the two
        // requirements.
        if (me.ZzLevel >= SortGrade && me.level >= SortLevel)
            Game.EventSystem.Run<int, object?>(EventNames.URLTrigger_ExecuteId, SortLinkId, null);
        else
            GameHelper.ShowTip_OperationTipsText(
                string.Format(GameHelper.GetLanText("common", "ZzLevel"), $"{SortGrade}")
                    + ": "
                    + string.Format(GameHelper.GetLanText("SkillPanel", "LockStr2"), $"{SortLevel}")
            );
    }

    /// <summary>
    /// The strengthen page works on worn pieces, so an empty worn set gives a tip instead of
    /// opening the sub pad at index 0.
    /// </summary>
    public void OpenHolyStrong()
    {
        if (Data.HolySuitEquipmentPackIndexs.Count == 0)
            GameHelper.ShowTip_OperationTips(Name, "NoEquipTips");
        else
            GameHelper.ExecuteUrl(string.Format("<a href='openui_{0}_{1}'></a>", "HolyFurnishSubPad", 0));
    }

    public void OpenSuitPreview() =>
        GameHelper.ExecuteUrl(string.Format("<a href='openui_{0}_{1}'></a>", "HolyFurnishSubPad", 1));

    public void OnClickComposeBtn() => Game.EventSystem.Run(EventNames.BlacksmithPad_OpenOtherPad, 3, 1, 1);

    public void OnClickGetHolyFurnishBtn() => GameHelper.ShowTip_OperationTips("common", "noFunction");

    public override void UpdateLF()
    {
        if (Data.refreshTime > 0)
            Data.refreshTime--;
        UpdatePagesLF();
    }

    // Red dots.

    public void SetRed(Dictionary<int, List<long>>? data)
    {
        // Null means no new data, and the last known data stays in use.
        if (data is not null)
            redData = data;
        redDataSet = true;
        // The bag page hides the rank marks whatever the data says; on the other pages SetPageRed
        // decides from the data.
        if (Page == BagPage)
            foreach (var red in ZzLevelRed)
                red.Visible = false;
        else
            SetPageRed(redData);
    }

    private void RefreshRed()
    {
        // Before the first SetRed there is nothing to reload. Afterwards the manager's current
        // data replaces the kept copy, even when it is null.
        if (redDataSet)
            redData = GameDataManager.Red.GetPadRedData(HolyFurnishPad.Name)?.Data;
        SetRed(redData);
    }
}
