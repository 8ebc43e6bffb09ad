/*
 * Shows the refinable slots and, for the chosen one, its property places, locks, score and cost.
 * Slot choices, also those made by code, pass through OnClickSlot, which shows either an empty
 * slot or a piece. For a piece, DrawProperties must run first: it rebuilds the lock list and the
 * score that DrawCost and DrawMainButton read. Requests go out through Send; Lock and Unlock also
 * leave an action in Act, which changes the page only when RunPendingAct is called.
 * RelfineryCom_SelectTip chooses the optional extra material and hands it back through
 * SetExtraCostGuiBagItem.
 */
namespace QKHF;

/// <summary>
/// The refinement tab: a slot is activated, then its property places open one by one for bound diamonds; a refinement
/// rolls every unlocked place anew, locks keep theirs at a higher cost, and once the score reaches the next grade the
/// button raises the grade. From grade 5 the break-through page raises all refined values by a share.
/// </summary>
public sealed class TabPad_Refinery : GUIPadBase
{
    private const int Places = 4;
    private const int BreakFromGrade = 5;
    /// <summary>
    /// Colours above this one, when unlocked, make the refine button ask first.
    /// </summary>
    private const int HighColour = 4;
    /// <summary>
    /// This and the next two are the ids of the dot lists that SetEquipRed reads: slots, free
    /// refinements and break-throughs.
    /// </summary>
    private const int SlotMenu = 15501;
    private const int FreeMenu = 15502;
    private const int BreakMenu = 10041;
    private const string RedCount = "[color=#E62E1B]{0}[/color]";
    private const string GreenCount = "[color=#4B9647]{0}[/color]";
    private const string NoColour = "[color=#6d6d6d]{0}[/color]";
    private const string LockedIcon = "ui://BuildEquipPad/锁（关）";
    private const string OpenIcon = "ui://BuildEquipPad/锁（开）";

    private BuildEquipPad? father;
    private BuildEquipPadViews.TabPadRefinery view = null!;
    private readonly Dictionary<int, IntensifyItem> equipDic = [];
    /// <summary>
    /// The chosen slot, or 0 for none. Buttons and dialogs read it when they act, so it must be set
    /// before they open.
    /// </summary>
    public int eqppos;
    private BagItem? equipMent;
    private playerPosInfoMsg? playerPosInfoMsg;
    /// <summary>
    /// Locked places, counted from 0. Rebuilt by DrawProperties and changed by confirmed locks; its
    /// length sets the material cost, and it goes out with a refinement.
    /// </summary>
    private readonly List<int> lockLis = [];
    /// <summary>
    /// Lock buttons of the places that hold a property; each button's Data is its place.
    /// </summary>
    private readonly List<Button> lockBtns = [];
    /// <summary>
    /// The chosen extra material's item id, 0 for none.
    /// </summary>
    public int SelectItemId;
    /// <summary>
    /// The cost cell that is short, whose item the refine button offers a source for; null when
    /// nothing is.
    /// </summary>
    private GUIBagItem? missGUIBagItem;
    /// <summary>
    /// True while the shortage belongs to the extra material and not to the main one.
    /// </summary>
    private bool isLackRelfinerMateria;
    /// <summary>
    /// While false, the next choice of a slot opens no activation or missing-piece dialog but sets
    /// this to true. Code that selects a slot itself clears it first.
    /// </summary>
    private bool isShowTip;
    /// <summary>
    /// The combat value of the slot's properties, break-through included, summed place by place in
    /// DrawProperties.
    /// </summary>
    private int _powerScore;
    private bool hasRed;

    /// <summary>The slot's break-through row, which raises its refined values; none before the first.</summary>
    private Config_tupo? _breakRow;
    private bool _canUpGrade;
    /// <summary>
    /// What to do once a lock or unlock is confirmed. There is room for one, so a later request
    /// replaces an earlier one still waiting.
    /// </summary>
    private Action? Act;
    private Dictionary<int, List<long>> redIds = [];
    /// <summary>
    /// Set by SetRelfineryAddPro and cleared by the next ShowEquipment, so the index and value
    /// survive one redraw and are reset at the one after.
    /// </summary>
    private bool isExtPro;
    private int extraProIndex = -1;
    private int extraProVal;
    private readonly GUIBagItem[] costGuiBagItem = new GUIBagItem[2];
    private RelfineryCom_SelectTip? relfineryCom_SelectTip;
    private readonly Dictionary<string, string> texts = [];

    private static BuildEquipData Store => GameDataManager.BuildEquip;

    public IReadOnlyDictionary<int, IntensifyItem> Rows => equipDic;

    public IReadOnlyList<int> Locked => lockLis;

    /// <summary>
    /// Looks a text up once and then serves it from the dictionary.
    /// </summary>
    private string T(string key) => texts.TryGetValue(key, out var text) ? text : texts[key] = Text(key);

    private static string Text(string key) => GameHelper.GetLanText("TabPad_Refinery", key);

    public override void Awake()
    {
        base.Awake();
        father = GUIManager.Instance.GetActivePad<BuildEquipPad>();
        father?.TabPadRefinery = this;
        view = new BuildEquipPadViews.TabPadRefinery(Content);
        view.TupoBtn.Text = Text("Break2");
        // The lambda reads eqppos at the tap, so it opens the break-through of the slot chosen
        // then.
        view.TupoBtn.Clicked.Set(() => father?.OpenTupo(eqppos));
        view.ChooseEquip.Text = Text("chooseEquip");
        view.BaseProTitle.Text = Text("basePro");
        view.ConditionTitle.Text = Text("UpGradeCondition");
        view.GetEquipBtn.Text = Text("getEquipBtn");
        view.TipBtn.Text = Text("tipTxt");
        view.RelfineBtn.Text = T("relfinementTxt");
        view.TipBtn.Clicked.Set(OnClickHelp);
        view.GetEquipBtn.Clicked.Set(OnClickGetEquip);
        view.RelfineBtn.Clicked.Set(OnClickRefine);

        IntensifyItem.CreateRows(view.EquipList, Store.RelfineryPosInt, this, equipDic);
        foreach (var row in equipDic.Values)
        {
            row.SetRefinementShowItem(null, IntensifyItem.RefineryMode);
            row.SetRefinementSubTitle("");
            row.SetRefinementSpecialIcon("加号", "BuildEquipPad");
            row.SetRefinementSpecialIconVisible(false);
            row.SetOnClickEvent(OnClickSlot);
        }

        costGuiBagItem[0] = new GUIBagItem(view.Cost0);
        costGuiBagItem[1] = new GUIBagItem(view.Cost1);
        foreach (var cell in costGuiBagItem)
            ResetCell(cell);
        // Only the second cell, for the extra material, opens the selection; the main material
        // follows from the lock count.
        costGuiBagItem[1].SetOnClickAction(OpenSelectTip);
    }

    private static void ResetCell(GUIBagItem cell)
    {
        // Asks to hold the action, because the extra cell is reset whenever its material is
        // removed and must still open the selection afterwards.
        cell.ClearAllData(holdaction: true);
        cell.SetCount("");
        cell.SetBg("qual_0");
        cell.SetSpecialIcon("加号1", "Common");
        cell.SetSpecialIconVisible(true);
        cell.SetEffect(false);
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        PadDataManager.bagPacks.SetNormalQuickBuyCallBack(RefreshCost);
        // Opening the tab selects a slot by itself, and that must not bring up a dialog.
        isShowTip = false;
        foreach (var pos in equipDic.Keys)
            DrawSlot(pos);
        // Follows the row drawing, since some dots depend on whether the row holds a piece.
        SetEquipRed(redIds);
        SelectDefault();
    }

    public override void OnSubHide()
    {
        base.OnSubHide();
        // The extra material is not carried over to the next visit; slot, shortage and added
        // property are forgotten below as well.
        SetExtraCostGuiBagItem(0);
        eqppos = 0;
        missGUIBagItem = null;
        (isExtPro, extraProIndex, extraProVal) = (false, -1, 0);
        PadDataManager.bagPacks.ClearNormalQuickBuyCallBack();
    }

    /// <summary>After a reply: one slot's row, or all of them for 0, then the selection again without dialogs.</summary>
    public void Refresh(int pos)
    {
        if (pos != 0)
            DrawSlot(pos);
        else
            foreach (var slot in equipDic.Keys)
                DrawSlot(slot);

        isShowTip = false;
        SelectDefault();
    }

    public void SetRelfineryAddPro(int index, int value) =>
        (isExtPro, extraProIndex, extraProVal) = (true, index, value);

    /// <summary>Runs the lock or unlock that waited for the server's word, once.</summary>
    public void RunPendingAct()
    {
        var act = Act;
        // Cleared before it runs, so a second call does nothing, and an action that starts a new
        // request would not lose its own.
        Act = null;
        act?.Invoke();
    }

    public Widget GetTupoRed() => view.TupoBtnView.Red;

    public void SetEquipRed(Dictionary<int, List<long>> lists)
    {
        redIds = lists;
        var slots = lists.GetValueOrDefault(SlotMenu);
        var free = lists.GetValueOrDefault(FreeMenu);
        var breaks = lists.GetValueOrDefault(BreakMenu);
        foreach (var (pos, row) in equipDic)
        {
            // A slot dot lights its row with or without a piece, while free and break-through dots
            // need one: slot 3 in the free list stays dark while empty. With neither a slot list
            // nor a free list, no row lights.
            var lit =
                (slots is not null || free is not null)
                && (
                    (slots?.Contains(pos) ?? false)
                    || row.CurBagItem is not null
                        && ((free?.Contains(pos) ?? false) || (breaks?.Contains(pos) ?? false))
                );
            row.SetRed(lit);
        }

        view.TupoBtnView.Red.Visible = breaks?.Contains(eqppos) ?? false;
    }

    public void SetPosClick(int pos)
    {
        var visible = equipDic.Values.Where(row => row.Self.Visible).ToList();
        // Falls back to the first visible row when the wanted slot is not shown.
        IntensifyItem.TapLinked(
            view.EquipList,
            equipDic,
            visible.FirstOrDefault(row => row.GetPos() == pos) ?? visible.FirstOrDefault()
        );
    }

    private void SelectDefault()
    {
        // Keeps the chosen slot, or takes the first row when none is chosen. The simulated click
        // goes through OnClickSlot, so the same checks apply as for a tap.
        var row = eqppos != 0 && equipDic.TryGetValue(eqppos, out var kept) ? kept : equipDic.Values.FirstOrDefault();
        row?.SimulationClick();
    }

    /// <summary>A slot's row: its piece, and whether it is activated, can be, or waits for a level.</summary>
    private void DrawSlot(int pos)
    {
        var row = equipDic[pos];
        var item = Store.GetShowEquip().FirstOrDefault(piece => piece.ItemIndex == pos);
        row.SetRefinementShowItem(item, IntensifyItem.RefineryMode);
        // An empty slot carries its position in place of a backpack id.
        row.SetData(item?.PlayerBackpackID ?? pos);
        // State 0 is a slot not yet activated; any other shows its number of places, with the plus
        // icon if it has no piece.
        if (Store.GetEqpPosState(pos) != 0)
        {
            row.SetRefinementSpecialIconVisible(item is null);
            var places = Store.GetRelfineryHotfixProCount(pos);
            row.SetRefinementSubTitle(string.Format(T(places == 1 ? "proCountTxtOne" : "proCountTxt"), places));
            return;
        }

        row.SetRefinementSpecialIconVisible(false);
        var open = Store.GetRelfineryPosOpenLevel(pos);
        // If the slot opens at level 40, a player at 39 reads the level needed and one at 40 the
        // invitation to activate.
        row.SetRefinementSubTitle(
            Game.CharacterInfo.level < open ? string.Format(T("openLvlTxt"), open) : T("onClickActiveTxt")
        );
    }

    private void OnClickSlot(UiEvent click)
    {
        if (
            click.Sender is not Button button
            || equipDic.Values.FirstOrDefault(row => row.Self == button) is not { } row
        )
            return;

        var pos = row.GetPos();
        if (Store.GetEqpPosState(pos) == 0)
        {
            // Runs before the dialog because it sets eqppos, which the confirmation sends.
            ShowEmpty(pos);
            if (Game.CharacterInfo.level < Store.GetRelfineryPosOpenLevel(pos))
            {
                isShowTip = true;
                GameHelper.ShowTip_OperationTips("TabPad_Refinery", "levelim");
                return;
            }

            // A selection made by code ends here and only arms the dialog; the player's next tap
            // opens it.
            if (!isShowTip)
            {
                isShowTip = true;
                return;
            }

            var name = GameHelper.GetLanText("common", $"pos_{pos}");
            GameHelper.ShowTip_Dialog(
                "",
                string.Format(T("activePosTipContont"), name),
                () => CServicesBuildEquip.SendActivePos(eqppos)
            );
            return;
        }

        if (row.CurBagItem is not { } item)
        {
            ShowEmpty(pos);
            if (isShowTip)
                GameHelper.ShowTip_Dialog("", Text($"pos{pos}noEquipContent"), null, isShowCancel: false);
            isShowTip = true;
            return;
        }

        // Reached only by an activated slot that holds a piece.
        ShowEquipment(item);
    }

    private void ShowEmpty(int pos)
    {
        eqppos = pos;
        view.ModelCtrl.Index = 0;
        // The slot may hold a piece and still not be activated; the text then says so, and the
        // button for getting a piece is hidden.
        var worn = Store.HaveEquip(pos);
        view.GetEquipBtn.Visible = !worn;
        view.EmptyTip.Text = worn ? T("noActive") : T("noEquip");
    }

    private void ShowEquipment(BagItem item)
    {
        isShowTip = true;
        equipMent = Store.GetEquipByPlayerBackId(item.PlayerBackpackID);
        view.ModelCtrl.Index = 1;
        if (equipMent is null)
            return;

        if (isExtPro)
            isExtPro = false;
        else
            (extraProIndex, extraProVal) = (-1, 0);

        new GUIBagItem(view.EquipCell).SetValue(equipMent);
        view.EquipName.Text = equipMent.ItemName;
        var pos = EquipmentConst.GetEquipSvrPosBySubType(equipMent.ItemConfig?.SUB_TYPE ?? 0);
        // Compared before eqppos is overwritten: moving to another slot drops the extra material,
        // while redrawing the same slot keeps it.
        if (pos != eqppos)
            SetExtraCostGuiBagItem(0);
        eqppos = pos;
        playerPosInfoMsg = Store.GetPosInfo(pos);
        // Must precede the cost and the button, which need its lock list and score.
        DrawProperties();
        DrawCost();
        DrawMainButton();
        view.FreeTxt.Text = string.Format(T("dailyFreeCountTxt"), Store.GetLeftFreeRelfineryCount());
        view.TupoBtnView.Red.Visible = redIds.GetValueOrDefault(BreakMenu)?.Contains(eqppos) ?? false;
    }

    /// <summary>The four places: a property with its range and lock, a place without one, or a place to open.</summary>
    private void DrawProperties()
    {
        lockLis.Clear();
        lockBtns.Clear();
        (_powerScore, hasRed) = (0, false);
        var grade = Store.GetEquipRefineryGrade(eqppos);
        view.TupoBtn.Visible = grade >= BreakFromGrade;
        // Read before the loop, since the values, ranges and scores below are all raised by it.
        _breakRow = BuildEquipData.GetRefineryBreakRow(Store.GetRefineryBreakLevel(eqppos));
        // One entry for each opened place; null when none is open.
        var list = Store.GetRelfineryHotfixPro(eqppos);

        for (var r = 0; r < Places; r++)
        {
            if (view.ProList.CellAt(r) is not Panel cell)
                continue;

            var line = new BuildEquipPadViews.RefineRow(cell);
            line.Bg.Visible = r % 2 == 0;
            line.C1.Index = 0;
            line.LockBtn.Visible = true;
            line.LockBtn.Data = r;
            // A copy for the lambdas. They would otherwise share the loop variable and, after the
            // loop, act on place 4.
            var place = r;
            if (list is not null && r < list.Count)
            {
                var entry = list[r];
                if (entry.Att is { Count: > 0 } att)
                {
                    lockBtns.Add(line.LockBtn);
                    line.ProTxt.Text = PropertyText(r, att, grade, entry.LockState);
                    // Each place is raised by the break-through before it is added, so the score
                    // compared with the next grade includes it.
                    _powerScore += BuildEquipData.RaiseByBreak(_breakRow, AttrHelper.GetCombat(att));
                    var locked = Store.GetProIsLock(eqppos, r);
                    if (locked)
                        lockLis.Add(r);
                    line.LockBtn.Icon = locked ? LockedIcon : OpenIcon;
                    line.LockBtn.Clicked.Set(() =>
                    {
                        if (lockLis.Contains(place))
                            Unlock(place);
                        else
                            Lock(place);
                    });
                }
                else
                {
                    // The place is open but has no property yet, so a tap only explains that there
                    // is nothing to lock.
                    line.ProTxt.Text = T("noProTex");
                    line.LockBtn.Icon = OpenIcon;
                    line.LockBtn.Clicked.Set(() =>
                        GameHelper.ShowTip_OperationTips("TabPad_Refinery", "NoProCantLock")
                    );
                }
            }
            else
            {
                line.ProTxt.Text = T("noOpenProRefineryPosTex");
                line.LockBtn.Icon = "ui://Common/open";
                line.LockBtn.Clicked.Set(() => OpenPlace(place));
            }
        }

        // Both calls wait for the end of the loop, when the lock lists and the score are complete.
        ShowLockButtons();
        DrawScore(grade);
    }

    private string PropertyText(int place, Dictionary<int, float> att, int grade, bool locked)
    {
        // A place shows one attribute, the first of its map.
        var (id, value) = att.First();
        // The config counts places from 1, the page from 0.
        var group = LoadConfigHelper.GetForgeSuccinctProConfig(eqppos, place + 1)?.GROUP_ID ?? 0;
        // The colour is chosen by the value before the break-through, cut to a whole number, so
        // 12.9 looks up 12. Only the displayed value and range are raised.
        var colour = LoadConfigHelper.GetForgeSuccinctColorConfig(group, id, grade, (int)value);
        string format;
        float min,
            max;
        if (colour is not null)
        {
            format = GameHelper.GetLanText("BuildEquipPad", $"NewColor_{colour.COLOR_ID}");
            // Such a property would be rolled away by a refinement, so it makes OnClickRefine ask
            // first; a locked one does not.
            if (colour.COLOR_ID > HighColour && !locked)
                hasRed = true;
            (min, max) = (
                BuildEquipData.RaiseByBreak(_breakRow, colour.MIN),
                BuildEquipData.RaiseByBreak(_breakRow, colour.MAX)
            );
        }
        else
        {
            format = NoColour;
            (min, max) = (0, BuildEquipData.RaiseByBreak(_breakRow, 1000));
        }

        float shown = BuildEquipData.RaiseByBreak(_breakRow, value);
        return string.Format(
            format,
            AttrHelper.GetAttName(id)
                + "  "
                + AttrHelper.GetAttStrByKey(id, shown)
                + $"   ({AttrHelper.GetAttStrByKey(id, min)}~{AttrHelper.GetAttStrByKey(id, max)})"
        );
    }

    /// <summary>At least one property stays unlocked: its button hides while it is the last.</summary>
    private void ShowLockButtons()
    {
        // Shown again first, because an unlock can make the button hidden earlier available.
        foreach (var button in lockBtns)
            button.Visible = true;
        // Three properties with one locked leave two free, and their buttons stay. With two
        // locked, the last free one loses its button, so not all can be locked.
        if (lockBtns.Count - lockLis.Count >= 2)
            return;

        lockBtns.FirstOrDefault(button => !lockLis.Contains((int)button.Data!))?.Visible = false;
    }

    private void DrawScore(int grade)
    {
        var next = LoadConfigHelper.GetForgeSuccinctLevelConfig(eqppos, grade + 1);
        var now = LoadConfigHelper.GetForgeSuccinctLevelConfig(eqppos, grade);
        // At the top grade there is no next row, so the current grade's score is shown, in green
        // as already met.
        if (next is not null)
            view.ConditionTxt.Text = string.Format(
                T("UpGradeCondition1"),
                GameHelper.UseTextColor(_powerScore < next.NEED_SCORE ? "FF3B2C" : "4B9647", $"{next.NEED_SCORE}")
            );
        else if (now is not null)
            view.ConditionTxt.Text = string.Format(
                T("UpGradeCondition1"),
                GameHelper.UseTextColor("4B9647", $"{now.NEED_SCORE}")
            );

        view.GradeTxt.Text = string.Format(T("CurGrade"), grade);
        view.PowerComView.Title.Text = $"{_powerScore}";
    }

    /// <summary>The main material for the number of locks, and the chosen extra material.</summary>
    private void DrawCost()
    {
        var main = costGuiBagItem[0];
        // Applies when the result has at least an item id and a number; more locks may ask for a
        // different amount.
        if (Store.GetNormalRelfineryNeedItem(lockLis.Count) is [var item, var need, ..])
        {
            main.SetValue(item, 1);
            main.SetSpecialIconVisible(false);
            var own = ItemHelper.GetItemCount(item, 0);
            // A free refinement left over covers the material: owning 2 of 5 counts as short only
            // when none is left.
            var short_ = own < need && Store.GetLeftFreeRelfineryCount() <= 0;
            missGUIBagItem = short_ ? main : null;
            main.SetCount(string.Format(short_ ? RedCount : GreenCount, $"{own}/{need}"));
        }

        // Evaluated again each time, because the amount needed depends on the lock count too.
        if (SelectItemId != 0)
            SetExtraCostGuiBagItem(SelectItemId);
    }

    public void RefreshCost()
    {
        // Nothing to price before a piece has been shown; a purchase callback can arrive earlier.
        if (equipMent is null)
            return;

        DrawCost();
        DrawMainButton();
    }

    public void SetExtraCostGuiBagItem(int itemId)
    {
        SelectItemId = itemId;
        // Removes the shortage the extra material caused before, so the new choice is judged
        // afresh.
        if (isLackRelfinerMateria)
        {
            missGUIBagItem = null;
            isLackRelfinerMateria = false;
        }

        var cell = costGuiBagItem[1];
        if (itemId == 0)
        {
            ResetCell(cell);
            return;
        }

        cell.SetValue(itemId, 1);
        cell.SetSpecialIconVisible(false);
        var need = Store.GetNeedNormalRefineryItemNum(lockLis.Count);
        var own = ItemHelper.GetItemCount(itemId, 0);
        if (own < need)
        {
            cell.SetCount(string.Format(RedCount, $"{own}/{need}"));
            // Recorded only if the main material is not already short, so the main one is offered
            // first.
            if (missGUIBagItem is null)
                (isLackRelfinerMateria, missGUIBagItem) = (true, cell);
        }
        else
        {
            cell.SetCount(string.Format(GreenCount, $"{own}/{need}"));
        }
    }

    private void DrawMainButton()
    {
        var grade = Store.GetEquipRefineryGrade(eqppos);
        var next = LoadConfigHelper.GetForgeSuccinctLevelConfig(eqppos, grade + 1);
        // Needs a row for the next grade and its score: with 1200 required, 1199 still refines and
        // 1200 turns the button into an upgrade. OnClickRefine follows this flag.
        _canUpGrade = next is not null && _powerScore >= next.NEED_SCORE && grade < next.LEVEL;
        view.RelfineBtn.Text = _canUpGrade ? Text("UpGrade") : T("relfinementTxt");
    }

    private void OnClickRefine()
    {
        // The checks run in order: a short extra material stops the tap, a possible upgrade comes
        // before the main material, and the warning about good unlocked properties is last.
        if (isLackRelfinerMateria)
        {
            GameHelper.ShowTip_OperationTips("TabPad_Refinery", "refineryfail");
            return;
        }

        if (_canUpGrade)
        {
            GameHelper.ShowTip_Dialog("", Text("UpGradeTip"), () => Send(3));
            return;
        }

        // Opens the sources of the short material and sends nothing.
        if (missGUIBagItem is { BagItem: { } short_ } cell)
        {
            GameHelper.ShowTip_OperationTips("common", "noItem");
            MainGame.EventSystem.Run(
                EventNames.ItemTipsPad_ShowTipsSource,
                BagItem.Create(0, short_.ItemId),
                (Widget?)cell.Self,
                true
            );
            return;
        }

        if (hasRed)
        {
            // The confirmed request carries con 1, unlike the plain one below.
            GameHelper.ShowTip_Dialog("", Text("UpGradeTip2"), () => Send(2, con: 1));
            return;
        }

        Send(2);
    }

    /// <summary>
    /// The types sent here are 1 to open a place, 2 to refine, 3 to raise the grade, 4 to lock and
    /// 5 to unlock. The index is the place counted from 1, or 0 when unused. Locks and the extra
    /// material go only with a refinement.
    /// </summary>
    private void Send(int type, int idx = 0, int con = 0) =>
        CServicesBuildEquip.SendForgeSuccinctMsg(
            type,
            eqppos,
            idx,
            type == 2 ? lockLis : null,
            type == 2 ? SelectItemId : 0,
            con
        );

    /// <summary>Places open in order, each for its price in diamonds or bound diamonds.</summary>
    private void OpenPlace(int place)
    {
        var list = Store.GetRelfineryHotfixPro(eqppos);
        // The next place to open has the index of the current count: with two open, only place 2,
        // the third, passes. With no list, only place 0 does.
        if (list is not null && place != list.Count || list is null && place != 0)
        {
            GameHelper.ShowTip_OperationTips("TabPad_Refinery", "pleaseInOrderOpenHole");
            return;
        }

        var price = Store.GetAttOpenPrice(eqppos, place);
        GameHelper.ShowTip_Dialog(
            "",
            string.Format(T("openTipContent"), price),
            () =>
            {
                // The balance is read at confirmation and not when the dialog opens, as it may
                // change meanwhile. Both kinds of diamonds count together: 30 and 70 pay a price
                // of 100.
                var me = Game.CharacterInfo;
                if (me.yb + me.bndyb < price)
                    GameHelper.ShowTip_OperationTips("common", "noyb");
                else
                    Send(1, place + 1);
            }
        );
    }

    private void Lock(int place)
    {
        Send(4, place + 1);
        // The list and icon change only when RunPendingAct runs this, so an unconfirmed lock is
        // not shown as done.
        Act = () =>
        {
            // A redraw between request and confirmation may already have added the place; a double
            // entry would raise the lock count and the cost.
            if (!lockLis.Contains(place))
                lockLis.Add(place);
            SetLockIcon(place, LockedIcon);
            GameHelper.ShowTip_OperationTips("TabPad_Refinery", "lockSuccess");
        };
    }

    private void Unlock(int place)
    {
        Send(5, place + 1);
        Act = () =>
        {
            lockLis.Remove(place);
            SetLockIcon(place, OpenIcon);
            GameHelper.ShowTip_OperationTips("TabPad_Refinery", "unlocksuccess");
        };
    }

    private void SetLockIcon(int place, string icon)
    {
        if (view.ProList.CellAt(place) is Panel cell)
            new BuildEquipPadViews.RefineRow(cell).LockBtn.Icon = icon;
        // The lock list must be updated by now: the cost depends on its length, and so does which
        // button is hidden.
        RefreshCost();
        ShowLockButtons();
    }

    private void OnClickHelp(UiEvent click) =>
        GameHelper.ShowTip_HelpTips(click.Sender as Widget, T("tipcontontTxt"), T("tiptitleTxt"));

    private void OnClickGetEquip()
    {
        if (eqppos != 0)
            GameHelper.ExecuteUrl(GameHelper.GetLanText("TabPad_Refinery", $"link_{eqppos}"));
    }

    private void OpenSelectTip()
    {
        // Built at the first opening and reused, as its list of materials does not change.
        relfineryCom_SelectTip ??= new RelfineryCom_SelectTip(view.SelectTip, this);
        relfineryCom_SelectTip.Show();
    }
}

/// <summary>The extra materials a refinement may take, to choose one of them or none.</summary>
public sealed class RelfineryCom_SelectTip
{
    private readonly BuildEquipPadViews.RelfineryComSelectTip view;
    private readonly TabPad_Refinery tab;
    private readonly List<int> items;

    public RelfineryCom_SelectTip(Panel self, TabPad_Refinery tab)
    {
        view = new BuildEquipPadViews.RelfineryComSelectTip(self);
        this.tab = tab;
        view.Title.Text = GameHelper.GetLanText("TabPad_Refinery", "RelfineryCom_SelectTip_title");
        view.CancelBtn.Text = GameHelper.GetLanText("TabPad_Refinery", "RelfineryCom_SelectTip_cancelBtn");
        view.Mask.Clicked.Set(Close);
        view.CancelBtn.Clicked.Set(OnClickCancel);
        // Read once from the config constant; the second number of each entry is the item id, and
        // shorter entries are dropped.
        items =
        [
            .. GameHelper
                .StrToIntList2d(LoadConfigHelper.GetCommonConstantExtValue(465))
                .Where(entry => entry.Count >= 2)
                .Select(entry => entry[1]),
        ];
    }

    public void Show()
    {
        view.Root.Visible = true;
        // Rows are wrapped and filled again at each opening, so the name, description and click
        // action fit the item now in the cell.
        view.ItemUilist.Show(
            items,
            (itemId, cell) =>
            {
                var row = new IntensifyItem((Panel)cell);
                row.Init();
                row.SetRefineryShowItem(itemId, IntensifyItem.RefineryMode);
                row.SetData(itemId);
                row.SetTitle(GameHelper.GetLanText_ItemName(itemId));
                row.SetAddTitle("");
                row.SetExtraTitle(GameHelper.GetLanText_ItemDesc(itemId));
                row.SetOnClickEvent(_ =>
                {
                    // Goes through the tab's setter, which stores the choice and also checks
                    // whether the player has enough for the current locks.
                    tab.SetExtraCostGuiBagItem(itemId);
                    Close();
                });
            }
        );
        view.ItemUilist.Scroller?.ScrollToStart();
    }

    private void OnClickCancel()
    {
        if (items.Count > 0)
        {
            view.ItemUilist.ClearSelection();
            // Cancelling also removes a material chosen earlier, while a tap on the mask only
            // closes and keeps it.
            tab.SetExtraCostGuiBagItem(0);
        }

        Close();
    }

    private void Close() => view.Root.Visible = false;
}
