/*
 * Works on the parent tab's shared equipment cells: each gets a click handler chosen by its
 * position's state, and that handler fills the rest of the page. OnSubShow lays out the cells and
 * then simulates a click, so opening, refreshing and a player's click share one path. A click on a
 * worn piece sets eqppos and the tick boxes, then rebuilds the properties, which fills lockLis,
 * and only then the costs, which depend on the number of locks. The refine button checks the
 * shortages recorded by that cost step before it sends a request. Lock changes wait in Act until
 * RunAct is called, and the extra-item list hands its choice back through SetExtraCostGuiBagItem.
 */
namespace QKHF;

/// <summary>
/// The refinery page of the holy-furnishing tab: a holy position is activated from a level, its holes opened in order
/// for bound diamonds, each holding one refined property. A normal refinery keeps the locked properties and rolls the
/// rest, for an item that depends on the locks (free tries first), with an extra item if chosen; an advanced refinery,
/// once the position has enough high properties, raises one of them.
/// </summary>
public sealed class HolyFurnishRefinery(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    private const string Sheet = "TabPad_Refinery";
    private const int EmptyPage = 0;
    private const int RefinePage = 1;
    /// <summary>
    /// These numbers are part of the stored tick keys, so changing one loses the players' saved
    /// choices. The first box has two of them because its tick is remembered separately for normal
    /// and advanced refining.
    /// </summary>
    private const int AdvancedTick = 1;
    private const int NormalFirstTick = 2;
    private const int AdvancedFirstTick = 3;
    /// <summary>
    /// A ColorID of 4 or more counts as high, exactly 3 as mid, and anything lower counts towards
    /// neither.
    /// </summary>
    private const int HighGrade = 4;
    private const int MidGrade = 3;
    private const string Locked = "ui://Common/锁（关）";
    private const string Unlocked = "ui://Common/锁（开）";
    private const string Open = "ui://Common/open";
    private const string Red = "[color=#E62E1B]{0}[/color]";
    private const string Green = "[color=#4B9647]{0}[/color]";

    private TabPad_HolyFunrnishBag _father = null!;
    private Controller modelCtrl = null!;
    private Widget? power;
    private ListView costUilist = null!;
    private ListView proUilist = null!;
    private Button tickbtn1 = null!;
    private Button tickbtn2 = null!;
    private TextWidget? tickbtn1Title;
    private TextWidget? tip;
    private Widget? relfinementBtn;
    private Widget? getEquipBtn;
    private TextWidget? noequip;
    private GUIBagItem equipItem = null!;
    /// <summary>
    /// Index 0 shows the item the refinery itself takes, index 1 the optional extra item;
    /// PaysInstead relies on this order.
    /// </summary>
    private readonly GUIBagItem[] costGuiBagItem = [new(), new()];
    private HolyRelfineryCom_SelectTip? relfineryCom_SelectTip;

    private string proCountTxt = "",
        onClickActiveTxt = "",
        openLvlTxt = "",
        noOpenProRefineryPosTex = "",
        noProTex = "",
        dailyFreeCountTxt = "",
        openTipContent = "",
        tickbtn1Title1 = "",
        tickbtn1Title2 = "",
        relfinementTxt = "",
        advancedRelfinementTxt = "",
        activePosTipContont = "",
        noActiveTxt = "",
        noEquipTxt = "";

    /// <summary>
    /// The chosen position, 0 for none. It outlives a refresh so that DefaultClick can return to
    /// the same slot, and it must be set before any tick state is read, since it is part of the
    /// key.
    /// </summary>
    public int eqppos;
    /// <summary>
    /// While false, the next click on an empty or not yet activated cell only selects it and turns
    /// this true; from then on such clicks open their dialog. Code that simulates a click sets it
    /// false first to stay quiet.
    /// </summary>
    public bool IsShowTip;
    private BagItem? equipMent;
    private playerPosInfoMsg? playerPosInfoMsg;
    /// <summary>
    /// Indexes of the locked properties. Their count sets the item cost, the diamond price and the
    /// extra item's amount, so each change must be followed by a redraw of those. It stays empty
    /// during advanced refining.
    /// </summary>
    private readonly List<int> lockLis = [];
    /// <summary>
    /// One button per opened hole, added in hole order, so an index here is also the property's
    /// index in lockLis.
    /// </summary>
    private readonly List<Button> lockBtns = [];
    private readonly List<int> orangeProList = new(4);
    private bool canAdvanceRelfinery;
    /// <summary>
    /// The last accepted state of the second tick box, put back when a click on it is refused.
    /// </summary>
    private bool curAdvanceRelfineryState;
    private int SelectItemId;
    /// <summary>
    /// The cost cell whose item runs short, or null when no shortage is recorded.
    /// </summary>
    private GUIBagItem? missGUIBagItem;
    /// <summary>
    /// True when the recorded shortage is the extra item's; that blocks refining outright, whereas
    /// diamonds may replace the refinery's own item.
    /// </summary>
    private bool isLackRelfinerMateria;
    private bool isExtPro;
    private int extraProIndex = -1;
    private int extraProVal;
    private Panel? cecheGCom;
    private int coldtime = -1;
    /// <summary>
    /// The follow-up of a lock or unlock request, holding the interface changes until RunAct runs
    /// it.
    /// </summary>
    private Action? Act;
    /// <summary>
    /// Red positions grouped by their rank level, the absolute level and not the index of the rank
    /// in the tab.
    /// </summary>
    private readonly Dictionary<int, List<int>> redDic = [];

    private static HolyFunrnishData Data => PadDataManager.HolyFunrnishData;

    private static BuildEquipData Build => GameDataManager.BuildEquip;

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    public void SetFather(TabPad_HolyFunrnishBag father) => _father = father;

    protected override void Init_BindingComponent()
    {
        modelCtrl = Self.Controller("modelCtrl")!;
        power = Self.Child("power");
        costUilist = Self.Child<ListView>("costUilist")!;
        proUilist = Self.Child<ListView>("proUilist")!;
        tickbtn1 = Self.Child<Button>("tickbtn1")!;
        tickbtn2 = Self.Child<Button>("tickbtn2")!;
        tickbtn1Title = Self.Child<TextWidget>("tickbtn1Title");
        tip = Self.Child<TextWidget>("tip");
        relfinementBtn = Self.Child("relfinementBtn");
        getEquipBtn = Self.Child("getEquipBtn");
        noequip = Self.Child<TextWidget>("noequip");
        equipItem = new GUIBagItem(Self.Child("equip")!);
        equipItem.SetItemEff(false);
        // costUilist must already hold a child for each cost cell, because the index is not
        // checked.
        for (var i = 0; i < costGuiBagItem.Length; i++)
        {
            costGuiBagItem[i].Init(costUilist.Children[i]);
            EmptyLook(costGuiBagItem[i]);
        }
    }

    /// <summary>
    /// Turns a cost cell into a bare plus sign, both at the start and when the extra item is taken
    /// away.
    /// </summary>
    private static void EmptyLook(GUIBagItem cell)
    {
        cell.ClearAllData();
        cell.SetCount("");
        cell.SetBg("qual_0");
        cell.SetSpecialIcon("加号1", "Common");
        cell.SetSpecialIconVisible(true);
        cell.SetItemEff(false);
    }

    protected override void BindLanguage()
    {
        proCountTxt = Text("proCountTxt");
        onClickActiveTxt = Text("onClickActiveTxt");
        openLvlTxt = Text("openLvlTxt");
        noOpenProRefineryPosTex = Text("noOpenProRefineryPosTex");
        noProTex = Text("noProTex");
        dailyFreeCountTxt = Text("dailyFreeCountTxt");
        openTipContent = Text("openTipContent");
        tickbtn1Title1 = Text("tickbtn1Title1");
        tickbtn1Title2 = Text("tickbtn1Title2");
        relfinementTxt = Text("relfinementTxt");
        advancedRelfinementTxt = Text("advancedRelfinementTxt");
        activePosTipContont = Text("activePosTipContont");
        noActiveTxt = Text("noActive");
        noEquipTxt = Text("noEquip");
    }

    protected override void InitEvent()
    {
        Self.Child("instructions")?.Clicked.Set(OnClickInstructions);
        tickbtn1.Clicked.Set(OnClickTick1Btn);
        tickbtn2.Clicked.Set(OnClickTick2Btn);
        relfinementBtn?.Clicked.Set(OnClickRefineryBtn);
        getEquipBtn?.Clicked.Set(OnClickGetEquipBtn);
        costGuiBagItem[1].ActionOnClick = _ => OpenSelectExtraRelfineryItem();
    }

    protected override void InitLanguage()
    {
        Self.Child("title")?.Text = Text("basePro");
        noequip?.Text = noEquipTxt;
        getEquipBtn?.Text = Text("getEquipBtn");
        Self.Child("instructions")?.Text = Text("tipTxt");
        tickbtn2.Text = advancedRelfinementTxt;
        relfinementBtn?.Text = relfinementTxt;
    }

    /// <summary>
    /// Turns the tab's zero-based choice into a rank level: with a base level of 5, the third
    /// choice (index 2) gives 7. SetEquipRed adds the same base to match its dots.
    /// </summary>
    private int ZzLevel => _father.SelectedZz + LoadConfigManager.PosContainer.HolyFurnishStarZzLevel;

    /// <summary>
    /// The cells belong to the parent tab, so a handler bound here can still be called while
    /// another page is showing; each cell handler checks this first and does nothing then.
    /// </summary>
    private bool OnPage => _father.Page == TabPad_HolyFunrnishBag.RefineryPage;

    /// <summary>
    /// Evaluated anew at each use, so it follows visibility changes made by SetRefineryEquipList.
    /// </summary>
    private IEnumerable<IntensifyItem> VisibleCells => _father.EquipItems.Where(item => item.Self.Visible);

    public void OnSubShow()
    {
        ShowComponent();
        // Puts the shared cells into a neutral state first, clearing subtitles and icons;
        // SetRefineryEquipList then fills in what each position's state calls for.
        for (var i = 0; i < _father.EquipItems.Count; i++)
        {
            var cell = _father.EquipItems[i];
            var pos = (int)Data.GetPos(ZzLevel, i);
            cell.SetPos(pos);
            cell.Self.Data = pos;
            cell.SetShowItem(null, IntensifyItem.HolyEmptyMode);
            cell.SetRefinementSubTitle("");
            cell.SetRefinementSpecialIcon("加号", "BuildEquipPad");
            cell.SetRefinementSpecialIconVisible(false);
        }

        // While the page is open, a quick purchase redraws the costs so that the amounts held and
        // the recorded shortage are up to date. OnSubHide removes this callback.
        PadDataManager.bagPacks.SetNormalQuickBuyCallBack(SetRefineryCostUilist);
        IsShowTip = false;
        SetRefineryEquipList();
        DefaultClick();
    }

    /// <summary>Each cell of the chosen rank: its worn piece and property count, or what it takes to open it.</summary>
    public void SetRefineryEquipList()
    {
        var worn = Data.GetShowHolyEquip(ZzLevel);
        for (var i = 0; i < _father.EquipItems.Count && i < TabPad_HolyFunrnishBag.MaxItemCnt; i++)
        {
            var cell = _father.EquipItems[i];
            var pos = (int)Data.GetPos(ZzLevel, i);
            // Position 0 means the rank has no piece for this slot; the cell is hidden and left
            // out of VisibleCells.
            cell.Self.Visible = pos != 0;
            if (pos == 0)
                continue;

            cell.SetPos(pos);
            var piece = worn.FirstOrDefault(item => item.ItemIndex == pos);
            if (piece is not null)
                cell.SetShowItem(piece, IntensifyItem.HolyStrengthenMode);
            else
                cell.SetHolyEmptyItem(i + 1, IntensifyItem.HolyEmptyMode);
            // Opening comes before wearing: a piece worn on a position that is not active still
            // leads to the level or activation handler below, not to the refinery view.
            var active = Data.GetEqpPosState(pos) != 0;
            cell.SetRefinementSpecialIconVisible(active && piece is null);
            if (active)
            {
                // The words count the places open, as the forge's slots do; a place opened is not refined yet.
                var places = Data.GetPosInfoByPos(pos).SuccinctHoleNum;
                cell.SetRefinementSubTitle(places == 1 ? Text("proCountTxtOne") : string.Format(proCountTxt, places));
                if (piece is not null)
                {
                    // OnClickEquipItem looks the piece up by a long id in the widget's Data. The
                    // other handlers read a position from that same Data through DatumPos, so data
                    // and handler must be changed together.
                    cell.SetData(piece.PlayerBackpackID);
                    cell.SetOnClickEvent(OnClickEquipItem);
                }
                else
                {
                    cell.SetRed(false);
                    cell.Self.Data = pos;
                    cell.SetOnClickEvent(OnClickEmptyItem);
                }

                continue;
            }

            var level = Build.GetRelfineryPosOpenLevel(pos);
            cell.Self.Data = pos;
            // Reaching the level exactly is enough: at a required 60, a level 59 character gets
            // the limit tip and a level 60 one may activate.
            if (PadDataManager.characterInfo.level < level)
            {
                cell.SetRefinementSubTitle(string.Format(openLvlTxt, level));
                cell.SetOnClickEvent(OnClickLvlLimitItem);
            }
            else
            {
                cell.SetRefinementSubTitle(onClickActiveTxt);
                cell.SetOnClickEvent(OnClickActiveRelfineryPos);
            }
        }
    }

    /// <summary>The remembered slot (by its last digit) or the first cell, clicked without dialogs.</summary>
    public void DefaultClick()
    {
        var cells = _father.EquipItems;
        // Slots correspond across ranks by the last digit: if 23 was chosen and the new rank holds
        // 33, both give 3 and that cell is clicked. With no visible match nothing is clicked, and
        // the view stays as it was.
        var cell =
            eqppos == 0
                ? cells.FirstOrDefault()
                : cells.FirstOrDefault(item => item.GetPos() % 10 == eqppos % 10 && item.Self.Visible);
        cell?.SimulationClick();
    }

    /// <summary>
    /// Falls back to the first visible cell when the position is not shown. It leaves IsShowTip
    /// alone, so unlike RefreshCom it can bring up a dialog.
    /// </summary>
    public void SetPosClick(int pos) =>
        (VisibleCells.FirstOrDefault(item => item.GetPos() == pos) ?? VisibleCells.FirstOrDefault())?.SimulationClick();

    /// <summary>
    /// The widget's Data is an untyped value and a boxed int does not match a long pattern, so both
    /// are handled; anything else gives 0, meaning no position.
    /// </summary>
    private static int DatumPos(UiEvent click) =>
        click.Sender?.Data switch
        {
            int pos => pos,
            long pos => (int)pos,
            _ => 0,
        };

    /// <summary>
    /// Selects the clicked cell and deselects the others by comparing widgets, so a simulated click
    /// marks its cell too.
    /// </summary>
    private void SelectCell(Widget? sender)
    {
        foreach (var cell in _father.EquipItems)
            cell.Button.Selected = cell.Self == sender;
    }

    public void OnClickLvlLimitItem(UiEvent click)
    {
        if (!OnPage)
            return;
        SelectCell(click.Sender);
        IsShowTip = true;
        eqppos = DatumPos(click);
        EmptyView();
        GameHelper.ShowTip_OperationTips(Sheet, "levelim");
    }

    public void OnClickActiveRelfineryPos(UiEvent click)
    {
        if (!OnPage)
            return;
        SelectCell(click.Sender);
        eqppos = DatumPos(click);
        EmptyView();
        // The quiet first click ends here after selecting the cell; a second click on it then asks
        // about activation.
        if (!IsShowTip)
        {
            IsShowTip = true;
            return;
        }

        // The dialog is answered later, when another cell may be selected. The local copy makes
        // the confirmation apply to the position the question named.
        var pos = eqppos;
        GameHelper.ShowTip_Dialog(
            "",
            string.Format(activePosTipContont, GameHelper.GetLanText("common", $"pos_{pos}")),
            () => CServicesBuildEquip.SendActivePos(pos)
        );
    }

    public void OnClickEmptyItem(UiEvent click)
    {
        if (!OnPage)
            return;
        SelectCell(click.Sender);
        eqppos = DatumPos(click);
        EmptyView();
        if (!IsShowTip)
        {
            IsShowTip = true;
            return;
        }

        // Each position has its own text, its number filling the key.
        GameHelper.ShowTip_Dialog("", Text($"pos{eqppos}noEquipContent"), () => { }, null, false);
    }

    private void EmptyView()
    {
        modelCtrl.Index = EmptyPage;
        // A holy position is worn from the holy set, which the ordinary equipment never fills.
        var worn = Data.GetItemByPos(eqppos) is not null || Build.HaveEquip(eqppos);
        // The button for getting a piece appears only if neither source has one for the position.
        // With a piece present the obstacle is activation, so the text says that instead.
        getEquipBtn?.Visible = !worn;
        noequip?.Text = worn ? noActiveTxt : noEquipTxt;
    }

    public void OnClickEquipItem(UiEvent click)
    {
        if (!OnPage)
            return;
        SelectCell(click.Sender);
        IsShowTip = true;
        // Leaves before any page state changes when the id is missing or no longer belongs to a
        // worn piece.
        if (click.Sender?.Data is not long id || Data.GetItemInfoFromBody(id) is not { } piece)
            return;

        equipMent = piece;
        modelCtrl.Index = RefinePage;
        // A gain reported by SetRelfineryAddPro has to survive the redraw that follows it. That
        // first click keeps the index and value and only clears the flag; the next click resets
        // them to -1 and 0, so the arrow does not return.
        if (isExtPro)
            isExtPro = false;
        else
            (extraProIndex, extraProVal) = (-1, 0);
        HideGainArrow();
        equipItem.SetValue(piece);
        equipItem.SetItemEff(true);
        // Compared with the position held so far, and therefore before eqppos is overwritten: a
        // change of position drops the chosen extra item, while a redraw of the same one keeps it.
        // ItemIndex serves when the subtype gives no position.
        var pos = EquipmentConst.GetEquipSvrPosBySubType(piece.ItemConfig?.SUB_TYPE ?? 0);
        pos = pos == 0 ? piece.ItemIndex : pos;
        if (pos != eqppos)
            SelectItemId = 0;
        eqppos = piece.ItemIndex;
        playerPosInfoMsg = Data.GetPosInfoByPos(eqppos);
        power?.Text = $"{Data.GetPosRelfineryScore(eqppos)}";
        // The second box is restored first because it decides which of the first box's two stored
        // ticks is read.
        tickbtn2.Selected = TickState(AdvancedTick);
        curAdvanceRelfineryState = tickbtn2.Selected;
        tickbtn1.Selected = TickState(tickbtn2.Selected ? AdvancedFirstTick : NormalFirstTick);
        // The properties must come before the costs and the caption: this call collects the locks
        // whose count sets the amounts and the price.
        SetRefineryProUilist();
        SetRefineryCostUilist();
        relfinementBtn?.Text = tickbtn2.Selected ? advancedRelfinementTxt : relfinementTxt;
        tip?.Text = string.Format(dailyFreeCountTxt, Data.GetLeftFreeRelfineryCount());
        SetTickBox1Title();
    }

    // The tick states, kept per character and position.

    private string TickKey(int index) =>
        $"{PadDataManager.characterInfo.playerid}posrelfinerytickstate_{eqppos}_{index}";

    /// <summary>
    /// Anything but "1" reads as unticked, including a key that was never stored.
    /// </summary>
    private bool TickState(int index) => GameHelper.GetString(TickKey(index)) == "1";

    private void StoreTick(int index, bool ticked) => GameHelper.SetString(TickKey(index), ticked ? "1" : "0");

    private bool Advanced => tickbtn2.Selected;

    private void SetRefineryProUilist()
    {
        lockLis.Clear();
        lockBtns.Clear();
        orangeProList.Clear();
        // There is a row for each hole the position can ever have; those from the opened count
        // upwards only offer to open a hole.
        var rows = Build.GetMaxRelfineryProCount(eqppos);
        var holes = playerPosInfoMsg?.SuccinctHoleNum ?? 0;
        var properties = Data.GetRelfineryPro(eqppos) ?? [];
        var (high, mid) = (0, 0);
        proUilist.Count = rows;
        for (var i = 0; i < rows && i < proUilist.Children.Count; i++)
        {
            var row = (Panel)proUilist.Children[i];
            // The click handlers need a copy of their own: closures share the loop variable of a
            // for loop and would all see its final value.
            var index = i;
            row.Child("n17")?.Visible = i % 2 == 0;
            // Rows are reused between redraws, so the look left by an advanced refinery is undone
            // before the row is filled.
            row.Controller("modelCtrl")?.Index = 0;
            var button = row.Child<Button>("funBtn")!;
            button.Visible = true;
            button.Data = i;
            var text = row.Child("txt1")!;
            // This row still carries the arrow of an earlier gain but is not the one improved now,
            // so the arrow is removed.
            if (row == cecheGCom && i != extraProIndex)
                HideGainArrow();
            if (i >= holes)
            {
                text.Text = noOpenProRefineryPosTex;
                button.Icon = Open;
                button.Clicked.Set(() => OnClickOpenRelfineryPro(index));
                continue;
            }

            lockBtns.Add(button);
            if (properties.ElementAtOrDefault(i) is { } pro)
            {
                if (pro.ColorID >= HighGrade)
                {
                    orangeProList.Add(i);
                    high++;
                }
                else if (pro.ColorID == MidGrade)
                {
                    mid++;
                }

                // The colour text is itself a format string; the same one wraps the property here
                // and the gain below, so both appear in the same colour.
                var colour = GameHelper.GetLanText("BuildEquipPad", $"color_{pro.ColorID}");
                text.Text = string.Format(
                    colour,
                    $"{AttrHelper.GetAttName(pro.Pro)}  {AttrHelper.GetAttStrByKey(pro.Pro, pro.Value)}"
                        + string.Format("   (0~{0})", AttrHelper.GetAttStrByKey(pro.Pro, Build.GetProMaxNum(pro.Pro)))
                );
                // Puts the gain beside the raised property and starts the countdown that UpdateLF
                // runs down to hide it.
                if (Advanced && i == extraProIndex)
                {
                    var gain = string.Format(colour, AttrHelper.GetAttStrByKey(pro.Pro, extraProVal));
                    row.Child("arrow")?.Visible = true;
                    row.Child("txt2")?.Text = gain;
                    (cecheGCom, coldtime) = (row, 5);
                }
            }
            else
            {
                text.Text = noProTex;
            }

            // Advanced refining uses no locks, so none are collected here and the cost and price
            // do not depend on them.
            if (Advanced)
            {
                row.Controller("modelCtrl")?.Index = 1;
            }
            else if (Data.GetProIsLock(eqppos, i))
            {
                lockLis.Add(i);
                button.Icon = Locked;
                button.Clicked.Set(() => OnClickUnlockRelfineryPro(index, button));
            }
            else
            {
                button.Icon = Unlocked;
                // An opened hole that holds no property yet has nothing to keep, so its button
                // only explains that.
                if (properties.ElementAtOrDefault(i) is not null)
                    button.Clicked.Set(() => OnClickLockRelfineryPro(index, button));
                else
                    button.Clicked.Set(() => GameHelper.ShowTip_OperationTips(Sheet, "NoProCantLock"));
            }
        }

        // Both conditions count: two high and two mid pass, one high and three mid fail for lack
        // of a second high, and three high alone fail because only three qualify.
        canAdvanceRelfinery = mid + high >= 4 && high >= 2;
        SetLockBtnState();
    }

    /// <summary>The last unlocked property cannot be locked: its button hides while only one is left.</summary>
    private void SetLockBtnState()
    {
        var holes = playerPosInfoMsg?.SuccinctHoleNum ?? 0;
        foreach (var button in lockBtns)
            button.Visible = true;
        // With three holes and one lock, two are free and the buttons stay. With two locks only
        // one is free, so the loop below hides that one; otherwise nothing would be left to roll.
        if (holes - lockLis.Count > 1)
            return;

        for (var i = 0; i < lockBtns.Count; i++)
        {
            if (lockLis.Contains(i))
                continue;
            lockBtns[i].Visible = false;
            break;
        }
    }

    private void SetRefineryCostUilist()
    {
        var cost = Advanced ? Build.AdvNeedItemData : Build.GetRelfineryNeedItem(lockLis.Count);
        // The first two numbers are the item and the amount needed; a shorter or missing entry
        // leaves the cell as it was.
        if (cost is [var itemId, var need, ..])
        {
            var cell = costGuiBagItem[0];
            cell.SetValue(itemId, 1);
            var have = ItemHelper.GetItemCount(itemId);
            // Free refineries of the day cover the normal refinery only: the advanced one always takes its crystal.
            var shortOfIt = have < need && (Advanced || Data.GetLeftFreeRelfineryCount() == 0);
            // A shortage that a free refinery covers is not recorded and is shown in green:
            // holding 2 of 3 with a free one left passes as a normal refinery but is short as an
            // advanced one.
            missGUIBagItem = shortOfIt ? cell : null;
            cell.SetSpecialNum(string.Format(shortOfIt ? Red : Green, $"{have}/{need}"), showStr: true);
        }

        // An advanced refinery takes no extra item, so the choice is cleared, not just hidden;
        // switching back to normal starts without one.
        if (Advanced)
            SetExtraCostGuiBagItem(0);
        else if (SelectItemId != 0)
            SetExtraCostGuiBagItem(SelectItemId);
    }

    public void SetExtraCostGuiBagItem(int itemId)
    {
        SelectItemId = itemId;
        // Withdraws the shortage this method recorded earlier, so that the new item or the new
        // number of locks is judged afresh.
        if (isLackRelfinerMateria)
            (isLackRelfinerMateria, missGUIBagItem) = (false, null);
        var cell = costGuiBagItem[1];
        if (itemId == 0)
        {
            EmptyLook(cell);
            return;
        }

        cell.SetValue(itemId, 1);
        cell.ActionOnClick = _ => OpenSelectExtraRelfineryItem();
        var have = ItemHelper.GetItemCount(itemId);
        // The amount depends on the number of locks, which is why a lock or unlock passes through
        // here again for the chosen item.
        var need = Build.GetNeedRefineryItemNum(lockLis.Count);
        var shortOfIt = have < need;
        cell.SetSpecialNum(string.Format(shortOfIt ? Red : Green, $"{have}/{need}"), showStr: true);
        // Recorded only if no other cell is already noted as short.
        if (shortOfIt && missGUIBagItem is null)
            (isLackRelfinerMateria, missGUIBagItem) = (true, cell);
    }

    /// <summary>The bound diamonds that the first tick box offers in place of the refinery's own item.</summary>
    private int Price => Advanced ? Build.AdvancedRelfineryPrice : Build.GetFixedPrice(lockLis.Count);

    /// <summary>
    /// The diamonds replace only the refinery's own item; a missing extra item cannot be paid for
    /// this way.
    /// </summary>
    private bool PaysInstead(GUIBagItem shortCell) => shortCell == costGuiBagItem[0] && tickbtn1.Selected;

    /// <summary>
    /// The two balances are added and an exact match suffices: 30 and 70 together cover a price of
    /// 100.
    /// </summary>
    private static bool HoldsDiamondsFor(long price) =>
        PadDataManager.characterInfo is var me && me.yb + me.bndyb >= price;

    private void SetTickBox1Title() =>
        tickbtn1Title?.Text = string.Format(Advanced ? tickbtn1Title2 : tickbtn1Title1, Price);

    /// <summary>
    /// Saved under the mode in force, so ticking the box for advanced refining leaves the normal
    /// choice unchanged.
    /// </summary>
    private void OnClickTick1Btn() => StoreTick(Advanced ? AdvancedFirstTick : NormalFirstTick, tickbtn1.Selected);

    private void OnClickTick2Btn()
    {
        // The mode changes the first box's tick, its caption, the row look and the costs, so all
        // of them are set again here.
        if (canAdvanceRelfinery)
        {
            StoreTick(AdvancedTick, tickbtn2.Selected);
            curAdvanceRelfineryState = tickbtn2.Selected;
            tickbtn1.Selected = TickState(Advanced ? AdvancedFirstTick : NormalFirstTick);
            SetTickBox1Title();
            relfinementBtn?.Text = Advanced ? advancedRelfinementTxt : relfinementTxt;
            SetRefineryProUilist();
            SetRefineryCostUilist();
            return;
        }

        // The click has already toggled the box, so a refusal must set it back and store the
        // accepted state.
        tickbtn2.Selected = curAdvanceRelfineryState;
        StoreTick(AdvancedTick, curAdvanceRelfineryState);
        GameHelper.ShowTip_Dialog("", Text("selectAdvanceRelfineTipContont"), () => { }, null, false);
    }

    private void OnClickRefineryBtn()
    {
        // Checked before the tick box is considered, because diamonds do not stand in for the
        // extra item.
        if (isLackRelfinerMateria)
        {
            GameHelper.ShowTip_OperationTips(Sheet, "refineryfail");
            return;
        }

        if (missGUIBagItem is { BagItem: { } shortItem } missing)
        {
            // With the first box ticked, bound diamonds (diamonds making up for them) stand in for a short refinery
            // item, as its caption says.
            if (!PaysInstead(missing))
            {
                GameHelper.ShowTip_OperationTips("common", "noItem");
                MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTipsSource, shortItem, missing.Self, true);
                return;
            }

            // Only reached when the item is short and the box is ticked, so a player who has the
            // item is not stopped for lacking diamonds.
            if (!HoldsDiamondsFor(Price))
            {
                GameHelper.ShowTip_OperationTips("common", "noyb");
                return;
            }
        }

        if (playerPosInfoMsg is { SuccinctHoleNum: 0 })
        {
            GameHelper.ShowTip_OperationTips(Sheet, "noopenonerelfinehole");
            return;
        }

        var pos = eqppos;
        var select = tickbtn1.Selected ? 1 : 0;
        if (Advanced)
        {
            CServicesBuildEquip.SendSuccinctHighPro(pos, select);
            return;
        }

        // With as many locks as opened holes there is nothing to roll. The hidden last button
        // normally prevents this, but locks also come from stored data.
        if (playerPosInfoMsg is { } record && lockLis.Count >= record.SuccinctHoleNum)
        {
            GameHelper.ShowTip_OperationTips(Sheet, "allrelfineryislock");
            return;
        }

        // The request may wait for a dialog, so the locks and the extra item are copied as they
        // stand at the click.
        var locks = lockLis.ToList();
        var extra = SelectItemId;
        void Send() => CServicesBuildEquip.SendSuccinctPro(pos, select, locks, extra);
        // A normal roll replaces what is not locked, so the player is asked first when a high
        // property is among it.
        if (orangeProList.Any(index => !lockLis.Contains(index)))
            GameHelper.ShowTip_Dialog("", Text("orangeprotipcontent"), Send);
        else
            Send();
    }

    /// <summary>Holes open in order, each for its bound diamonds; diamonds make up for missing bound ones.</summary>
    private void OnClickOpenRelfineryPro(int index)
    {
        // Indexes start at 0, so the opened count is the index of the next hole: with two open,
        // only index 2 may be opened.
        if (index != (playerPosInfoMsg?.SuccinctHoleNum ?? 0))
        {
            GameHelper.ShowTip_OperationTips(Sheet, "pleaseInOrderOpenHole");
            return;
        }

        var price = Build.GetAttOpenPrice(eqppos, index);
        var pos = eqppos;
        GameHelper.ShowTip_Dialog(
            "",
            string.Format(openTipContent, price),
            () =>
            {
                // The balance is read when the player confirms, not when the dialog opens, as it
                // can change in between.
                var me = PadDataManager.characterInfo;
                if (me.yb + me.bndyb < price)
                    GameHelper.ShowTip_OperationTips("common", "noyb");
                else
                    CServicesBuildEquip.SendSuccinctOpenHole(pos, 1, 0);
            }
        );
    }

    private void OnClickLockRelfineryPro(int index, Button button)
    {
        Build.SetProIsLock(eqppos, index, 1);
        // The page changes only after confirmation. The new lock raises the count, so the costs,
        // the hidden last button and the price are all renewed, and the button is bound to the
        // opposite action.
        Act = () =>
        {
            button.Icon = Locked;
            lockLis.Add(index);
            button.Clicked.Set(() => OnClickUnlockRelfineryPro(index, button));
            SetRefineryCostUilist();
            SetLockBtnState();
            GameHelper.ShowTip_OperationTips(Sheet, "lockSuccess");
            SetTickBox1Title();
        };
    }

    private void OnClickUnlockRelfineryPro(int index, Button button)
    {
        Build.SetProIsLock(eqppos, index, 0);
        // Mirrors the lock: the index leaves lockLis before price and costs are recalculated from
        // its count.
        Act = () =>
        {
            lockLis.Remove(index);
            button.Icon = Unlocked;
            button.Clicked.Set(() => OnClickLockRelfineryPro(index, button));
            SetTickBox1Title();
            SetRefineryCostUilist();
            SetLockBtnState();
            GameHelper.ShowTip_OperationTips(Sheet, "unlocksuccess");
        };
    }

    /// <summary>The server confirmed a lock or an unlock: its follow-up runs once.</summary>
    public void RunAct()
    {
        var act = Act;
        // Cleared before the call, so a repeated confirmation finds nothing to run.
        Act = null;
        act?.Invoke();
    }

    /// <summary>After a result: the positions again, and the chosen one redrawn without dialogs.</summary>
    public void RefreshCom()
    {
        SetRefineryEquipList();
        // Must come before the simulated click, or an empty or inactive position would open its
        // dialog after each refresh.
        IsShowTip = false;
        DefaultClick();
    }

    /// <summary>
    /// Has to be called before the redraw that should show the gain, since the flag spares these
    /// values for one click only.
    /// </summary>
    public void SetRelfineryAddPro(int index, int value) =>
        (extraProIndex, extraProVal, isExtPro) = (index, value, true);

    private void HideGainArrow()
    {
        if (cecheGCom is null)
            return;
        cecheGCom.Child("arrow")?.Visible = false;
        cecheGCom.Child("txt2")?.Text = "";
        (cecheGCom, coldtime) = (null, -1);
    }

    /// <summary>Once a second: the gain arrow shows about five seconds.</summary>
    public void UpdateLF()
    {
        if (cecheGCom is null || coldtime < 0)
            return;
        // Starting from 5, the fifth call brings the count to 0 and hides the arrow.
        coldtime--;
        if (coldtime <= 0)
            HideGainArrow();
    }

    /// <summary>The red positions of id 16711 by rank, and those of 16713; the chosen rank's cells show theirs.</summary>
    public void SetEquipRed()
    {
        var red = GameDataManager.Red.GetPadRedData(HolyFurnishPad.Name)?.Data;
        foreach (var cell in VisibleCells)
            cell.SetRed(false);
        if (red?.GetValueOrDefault(16711) is { } first)
        {
            redDic.Clear();
            foreach (var pos in first)
                Add((int)pos);
        }

        foreach (var pos in red?.GetValueOrDefault(16713) ?? [])
            Add((int)pos);
        var baseGrade = LoadConfigManager.PosContainer.HolyFurnishStarZzLevel;
        foreach (var (i, dot) in _father.ZzLevelDots.Index())
        {
            var positions = redDic.GetValueOrDefault(baseGrade + i) ?? [];
            if (i == _father.SelectedZz)
            {
                // For the rank on display the dot follows the cells actually lit; other ranks have
                // no cells drawn, so their dots go by the collected positions alone.
                var lit = VisibleCells.Where(cell => positions.Contains(cell.GetPos())).ToList();
                foreach (var cell in lit)
                    cell.SetRed(true);
                dot.Visible = lit.Count > 0;
            }
            else
            {
                dot.Visible = positions.Count > 0;
            }
        }

        // Files a position under its own rank and skips duplicates, as both ids may report the
        // same one.
        void Add(int pos)
        {
            var zz = EquipConst.GetHolyEquipZzLevelByPos(pos);
            if (!redDic.TryGetValue(zz, out var list))
                redDic[zz] = list = [];
            if (!list.Contains(pos))
                list.Add(pos);
        }
    }

    private void OnClickInstructions() =>
        GameHelper.ShowTip_HelpTips(Self.Child("instructions"), Text("tipcontontTxt"), Text("tiptitleTxt"));

    private void OnClickGetEquipBtn()
    {
        if (eqppos != 0)
            GameHelper.ExecuteUrl(Text($"link_{eqppos}"));
    }

    private void OpenSelectExtraRelfineryItem()
    {
        if (Advanced)
        {
            GameHelper.ShowTip_OperationTips(Sheet, "noneedadvrefitem");
            return;
        }

        // The list is built on first use and kept afterwards; if its panel does not exist, nothing
        // opens.
        if (relfineryCom_SelectTip is null && Self.Child<Panel>("relfinery_selectTip") is { } list)
        {
            relfineryCom_SelectTip = new HolyRelfineryCom_SelectTip(list);
            relfineryCom_SelectTip.SetFather(this);
            relfineryCom_SelectTip.Init();
        }

        relfineryCom_SelectTip?.ShowComponent();
        relfineryCom_SelectTip?.SetSelectUiList();
    }

    public void OnClickClose()
    {
        CloseComponent();
        OnSubHide();
    }

    public void OnSubHide()
    {
        // Returns the page to having no selection: the extra item and shortage go, and eqppos 0
        // makes the next opening start at the first cell.
        SetExtraCostGuiBagItem(0);
        (eqppos, missGUIBagItem, isExtPro, extraProIndex, extraProVal) = (0, null, false, -1, 0);
        PadDataManager.bagPacks.ClearNormalQuickBuyCallBack();
    }
}

/// <summary>The extra items a normal refinery may take, one chosen for the page or none.</summary>
public sealed class HolyRelfineryCom_SelectTip(Panel self) : UIComponentBase(self)
{
    private const string Sheet = "TabPad_Refinery";
    private const int ExtraItemsConstant = 37;

    private HolyFurnishRefinery? _father;
    private ListView? itemUilist;

    public void SetFather(HolyFurnishRefinery father) => _father = father;

    protected override void Init_BindingComponent() => itemUilist = Self.Child<ListView>("itemUilist");

    protected override void InitEvent()
    {
        Self.Child("mask")?.Clicked.Set(CloseComponent);
        Self.Child("cancelBtn")?.Clicked.Set(OnClickCancelBtn);
    }

    protected override void InitLanguage()
    {
        Self.Find("title/title")?.Text = GameHelper.GetLanText(Sheet, "RelfineryCom_SelectTip_title");
        Self.Child("cancelBtn")?.Text = GameHelper.GetLanText(Sheet, "RelfineryCom_SelectTip_cancelBtn");
    }

    public override void ShowComponent()
    {
        base.ShowComponent();
        // The panel is reused, so it would otherwise reopen at the place where it was last
        // scrolled.
        itemUilist?.ScrollToIndex(0, false);
    }

    public void SetSelectUiList()
    {
        if (itemUilist is null)
            return;

        var entries = GameHelper.StrToIntList2d(LoadConfigHelper.GetCommonConstantExtValue(ExtraItemsConstant));
        itemUilist.Count = entries.Count;
        for (var i = 0; i < entries.Count && i < itemUilist.Children.Count; i++)
        {
            // The second number of an entry is the item id; entries with fewer than two numbers
            // are skipped.
            if (entries[i] is not [_, var itemId, ..])
                continue;
            var row = new IntensifyItem((Panel)itemUilist.Children[i]);
            row.Init();
            row.SetRefineryShowItem(itemId, IntensifyItem.RefineryMode);
            // Stored as an int because OnClickEvent accepts only that type as a choice.
            row.Self.Data = itemId;
            row.SetTitle("");
            // The row names no item: its empty title lines give the description their room.
            foreach (var empty in new[] { "title", "addTitle" })
                row.Self.Child(empty)?.Visible = false;
            row.SetExtraTitle(GameHelper.GetLanText(Sheet, $"ItemDesc{itemId}"));
            row.SetOnClickEvent(OnClickEvent);
        }
    }

    private void OnClickEvent(UiEvent click)
    {
        // The page recalculates cost and shortage at once through this call; the list closes even
        // when the row carried no item.
        if (click.Sender?.Data is int itemId)
            _father?.SetExtraCostGuiBagItem(itemId);
        CloseComponent();
    }

    private void OnClickCancelBtn()
    {
        // Cancelling takes away an extra item chosen earlier, unlike a click on the mask, which
        // closes the list and keeps the choice.
        if (itemUilist is { Count: > 0 })
            _father?.SetExtraCostGuiBagItem(0);
        CloseComponent();
    }
}
