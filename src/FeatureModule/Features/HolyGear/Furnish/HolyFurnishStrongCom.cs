/*
 * Shows the worn pieces of one grade as rows and lets the player pick one to strengthen. SetData
 * redraws the rows, then raises a click on one of them; the click handler OnClickPosEquip works
 * out level, cost, chance and position, so SetPosClick and RefreshPad raise a click too instead of
 * setting the fields themselves. The rows are built while the component binds and are held in
 * equipDic by position; later calls show, hide or mark them. The strengthen button sends what the
 * last click left in curEquipPos and costItems.
 */
namespace QKHF;

/// <summary>
/// The strengthening page of the holy sub pad: one row per holy position, the worn pieces of rank 2 shown in them,
/// the chosen piece's level now and next as two cards, the cost and chance, and the request.
/// </summary>
public sealed class HolyFurnishStrongCom : UIComponentBase
{
    private const int ShownGrade = 2;
    private const int StrengthenRed = 16101;

    private Controller lvlctrl = null!;
    private ListView holyfurnishglist = null!;
    private Button tip = null!;
    private Widget tiptext = null!;
    private Widget _target = null!;
    private ListView costitemlist = null!;
    private EquipShowItem curHolyFunr = null!;
    private EquipShowItem nextHolyFunr = null!;
    private string helpTitle = "";
    private string helpCont = "";
    private string target = "";
    private string strong = "";
    /// <summary>
    /// Keyed by holy position and filled while binding; a position without a worn piece keeps its
    /// row, hidden.
    /// </summary>
    private readonly Dictionary<int, IntensifyItem> equipDic = [];
    private List<BagItem> costItems = [];
    /// <summary>
    /// The chance as GetStrongCostList gives it; it is shown times 0.1, so 255 becomes 25.5.
    /// </summary>
    private int rate;
    /// <summary>
    /// The last red data that was not null, kept so that SetData can mark the rows again without a
    /// new delivery.
    /// </summary>
    private Dictionary<int, List<long>>? redData;

    public HolyFurnishStrongCom(Panel self, GUIPadBase pad)
        : base(self, pad) => Init();

    /// <summary>
    /// The position of the row last clicked; 0 until a first click, which SetDefaultClick reads as
    /// no choice yet.
    /// </summary>
    public int lastSelectPos { get; private set; }

    /// <summary>The position that the request names.</summary>
    public int curEquipPos { get; private set; }

    public int LevelPage => lvlctrl.Index;

    private static HolyFunrnishData Data => PadDataManager.HolyFunrnishData;

    private static string Text(string key) => GameHelper.GetLanText(HolyFurnishSubPad.Name, key);

    protected override void Init_BindingComponent()
    {
        lvlctrl = Self.Controller("lvlCtrl")!;
        holyfurnishglist = Self.Child<ListView>("HolyFurnishUilist")!;
        tip = Self.Child<Button>("Tip")!;
        tiptext = Self.Child("TipText")!;
        _target = Self.Child("target")!;
        costitemlist = Self.Child<ListView>("CostItemList")!;
        curHolyFunr = new EquipShowItem(Self.Child<Panel>("curHolyEquip")!);
        nextHolyFunr = new EquipShowItem(Self.Child<Panel>("nextHolyEquip")!);
        var choose = Self.Child<Button>("ChooseEquip")!;
        choose.Title = Text("chooseequip");
        choose.Selected = true;
        var strongbtn = Self.Child<Button>("StrongBtn")!;
        strongbtn.Title = Text("strongbtn");
        strongbtn.Clicked.Set(OnClickStrongBtn);
        // The lambda reads helpCont and helpTitle when it is clicked, so the texts need not be
        // loaded when it is set.
        tip.Clicked.Set(() =>
            GameHelper.ShowTip_HelpTips(tip, GameHelper.UseTextColor("504134", helpCont), helpTitle, TextAlignment.Left)
        );
        InitItemList();
    }

    protected override void BindLanguage()
    {
        helpTitle = Text("helpTitle");
        helpCont = Text("helpCont");
        target = Text("target");
        strong = Text("strong");
    }

    protected override void InitLanguage() => tiptext.Text = Text("tiptext");

    private void InitItemList()
    {
        var positions = Data.HolyEquipPosInt;
        // The count is set first, so that the list has its cells when they are walked below.
        holyfurnishglist.Count = positions.Count;
        foreach (var (i, cell) in holyfurnishglist.Children.OfType<Panel>().Index())
        {
            if (i >= positions.Count)
                break;

            var row = new IntensifyItem(cell, PadBase);
            row.Init();
            row.SetPos(positions[i]);
            equipDic[positions[i]] = row;
        }
    }

    public override void ShowComponent()
    {
        base.ShowComponent();
        // HolyFurnishSubPad.OnHide compares the callback's Target with this component before it
        // puts the former callback back, so this has to stay an instance method; a lambda that
        // captures locals would have another target.
        PadDataManager.bagPacks.SetNormalQuickBuyCallBack(RefreshCost);
    }

    /// <summary>
    /// The rows must be set before the default click, which picks among the visible ones. The red
    /// marks are then drawn again from the stored data.
    /// </summary>
    public void SetData()
    {
        ShowComponent();
        SetIntensityItemList();
        SetDefaultClick();
        SetAllServiceRed(redData);
    }

    private void SetIntensityItemList()
    {
        // All rows are hidden first, because the loop below turns on only those that have a piece;
        // a piece whose position has no row is skipped.
        foreach (var row in equipDic.Values)
            row.Self.Visible = false;
        foreach (var piece in Data.GetShowHolyEquip(ShownGrade))
        {
            if (!equipDic.TryGetValue(piece.ItemIndex, out var row))
                continue;

            row.Self.Visible = true;
            // The position goes into the name, by which SetDefaultClick and SetPosClick find the
            // row and which OnClickPosEquip parses back.
            row.SetName($"{piece.ItemIndex}");
            row.SetShowItem(piece, IntensifyItem.HolyStrengthenMode);
            row.SetData(piece.PlayerBackpackID);
            row.SetOnClickEvent(OnClickPosEquip);
        }

        holyfurnishglist.ScrollToIndex(0);
    }

    /// <summary>
    /// Evaluated anew at each use, so it follows the visibility that SetIntensityItemList has just
    /// set.
    /// </summary>
    private IEnumerable<IntensifyItem> Visible => equipDic.Values.Where(row => row.Self.Visible);

    private void SetDefaultClick()
    {
        // The first visible row serves when nothing was chosen before; otherwise the remembered
        // position is clicked, and no click is raised if its row is hidden.
        var row =
            lastSelectPos < 1
                ? Visible.FirstOrDefault()
                : Visible.FirstOrDefault(row => row.Self.Name == $"{lastSelectPos}");
        row?.Button.Clicked.Raise();
    }

    public void SetPosClick(int pos)
    {
        // Without rows, First() below would throw.
        if (equipDic.Count == 0)
            return;

        SetIntensityItemList();
        (Visible.FirstOrDefault(row => row.Self.Name == $"{pos}") ?? equipDic.Values.First()).Button.Clicked.Raise();
    }

    private void OnClickPosEquip(UiEvent click)
    {
        // The piece is looked up again by the id on the button; if none is found, the former
        // choice and cost stay as they were.
        if (
            click.Sender is not Button button
            || button.Data is not long id
            || Data.GetItemInfoFromBody(id) is not { } piece
        )
            return;

        var level = Data.GetPosInfoByPos(piece.ItemIndex).StrongLevel;
        var subType = piece.ItemConfig?.SUB_TYPE ?? 0;
        // Cost and chance belong to the step to the next level: at level 4 the list for level 5 is
        // fetched.
        costItems = Data.GetStrongCostList(subType, level + 1, out rate);
        lastSelectPos = int.TryParse(button.Name, out var pos) ? pos : piece.ItemIndex;
        // The request's position is derived from the sub type, not from the row, so it is kept
        // apart from lastSelectPos; a result of 0 or less becomes -1.
        curEquipPos = EquipConst.GetEquipSvrPosBySubType(subType) is > 0 and var found ? found : -1;
        foreach (var row in equipDic.Values)
            row.Button.Selected = row.Self == button;
        ShowPiece(piece, level);
        RefreshCost();
        _target.Text = string.Format(target, rate * 0.1f);
    }

    private void ShowPiece(BagItem piece, int level)
    {
        var current = Data.GetStrongProList(piece.ItemIndex, level, out var next);
        curHolyFunr.SetItem(piece);
        curHolyFunr.Setlvl(strong, level);
        // A level that has no attributes of its own gets the next level's on its card, marked by
        // the true argument.
        if (current.Count > 0)
            curHolyFunr.SetProUilist(current, false);
        else
            curHolyFunr.SetProUilist(next, true);
        // At the highest level there is no next one to show, so the page switches to index 1 and
        // the second card is left untouched.
        if (Data.IsMaxStrongLvl(piece.ItemIndex, piece.ItemConfig?.QUALITY ?? 0, level))
        {
            lvlctrl.Index = 1;
            return;
        }

        lvlctrl.Index = 0;
        nextHolyFunr.SetItem(piece);
        nextHolyFunr.Setlvl(strong, level + 1);
        nextHolyFunr.SetProUilist(next, false);
    }

    /// <summary>
    /// Draws the stored costItems again without a new click, which is enough after a purchase,
    /// since level and cost list have not changed.
    /// </summary>
    public void RefreshCost() => HolyFurnishCost.Show(costitemlist, costItems);

    private void OnClickStrongBtn() => HolyFurnishCost.Strengthen(curEquipPos, costItems, costitemlist);

    public void RefreshPad()
    {
        if (equipDic.Count == 0 || lastSelectPos <= 0 || Data.GetItemByPos(lastSelectPos) is not { } piece)
            return;

        if (equipDic.TryGetValue(lastSelectPos, out var row))
        {
            // The row gets the piece as it is now, and the click then works out level, cost and
            // chance afresh.
            row.SetShowItem(piece, IntensifyItem.HolyStrengthenMode);
            row.Button.Clicked.Raise();
        }
    }

    public void SetAllServiceRed(Dictionary<int, List<long>>? data)
    {
        // Null keeps the former data, so a call without news still redraws the marks.
        if (data is not null)
            redData = data;
        if (equipDic.Count == 0)
            return;

        // If there is no entry for strengthening, reds is null and the loop switches the mark off
        // on each row.
        var reds = redData?.GetValueOrDefault(StrengthenRed);
        foreach (var (pos, row) in equipDic)
            row.SetRed(reds?.Contains(pos) == true);
    }
}
