/*
 * Everything here follows from one chosen slot and one chosen hole, which the three pages share. A
 * row click stores the item and its position; ReadSlot then reads the bag's gems and the server's
 * record, BuildHoles turns them into hole states, SelectDefault picks a hole, and SetCurSelectGem
 * feeds the page of the current sub-tab. Clicks on holes join that path near its end. Sending a
 * gem changes no hole locally: the holes change when RefreshGemHole reads the slot again. gemIndex
 * is the hole shown, while clickGemIndex and clickHoleIndex steer where the next gem goes.
 */
namespace QKHF;

/// <summary>
/// The forge's gem tab: the worn slots at the left, the holes of the chosen slot (a core hole and three or six normal
/// ones) in the middle, and the page of the chosen sub-tab (inlay, extraction, polishing) at the right. The tab decides
/// which holes are locked, open, kept for VIP players or filled, which is chosen, and sends the inlays.
/// </summary>
public sealed class TabPad_StonePad : GUIPadBase
{
    public const int LockedHole = 0;
    public const int FilledHole = 1;
    public const int EmptyHole = 2;
    private const int InlayTab = 0;
    private const int ExtractionTab = 1;
    private const int PolishTab = 2;
    private const int ExtractionLevel = 4;
    private const int VipHoleConstant = 2670;
    private const int VipFreeLevelConstant = 2672;
    private const int CoreLevelConstant = 2673;
    private const int ResonanceMenu = 10024;
    private const string LockMark = "[img]ui://Common/物品框锁[/img]";
    private static readonly int[] SubTabMenus = [10021, 10022, 10023];

    /// <summary>The level from which the VIP hole takes gems without VIP; -1 until the tab was first shown.</summary>
    public static int vipGemInalyLevel = -1;

    private BuildEquipPad? father;
    private BuildEquipPadViews.TabPadStonePad view = null!;
    private readonly Dictionary<int, IntensifyItem> equipRows = [];
    private readonly List<Button> subTabs = [];
    public Stone_InlayPad InlayPad = null!;
    public Stone_ExtractionPad ExtractionPad = null!;
    public Stone_PolishingPad PolishingPad = null!;
    private GemCom gemCom = null!;
    private readonly Dictionary<int, GemHoleInalyCom> holeCells = [];

    /// <summary>
    /// Indexed by hole: 0 is the core hole, 1 to 6 the normal ones. BuildHoles writes all seven
    /// each time, those past NormalHoles as locked, so no state of the previous slot is left over.
    /// </summary>
    public int[] gemsPosStatus = new int[7];
    public int eqpPos;
    public BagItem? curEqpItem;
    public playerPosInfoMsg? serverPosInfo;
    private Config_beset? currnBesetCof;
    /// <summary>
    /// One list per hole, in hole order: the gem id, 0 for none, then the polish level. Null when
    /// the slot has no config or an empty record; read it through Entry and GemAt, which allow for
    /// that and for short lists.
    /// </summary>
    private List<List<int>>? srvGemIdList;
    private Dictionary<int, int> curEquipCanUpGemDic = [];
    private Dictionary<int, int> curEquipCanUpSpGemDic = [];
    private readonly List<int> canReplaceList = [];
    private readonly List<int> curInlayGemList = [];
    /// <summary>
    /// By slot position: the position, the open holes and the inlaid gems. MarkHoles writes it and
    /// ReadSlot reads it, so a row has to be marked before its slot is read.
    /// </summary>
    private readonly Dictionary<int, int[]> equipHoleInfo = [];
    public int CurEquipOpenHoleNum;
    public int CurEquipInlayNum;
    private readonly List<GemHoleInalyCom> gemItems = [];
    private readonly List<GemInfo> gemInfos = [];

    public int gemIndex;
    public int curnGemItemId;
    /// <summary>
    /// The filled hole the player clicked, whose gem the tips' button replaces; -1 when there is
    /// none. Automatic choices move gemIndex but leave this alone.
    /// </summary>
    public int clickGemIndex = -1;
    /// <summary>
    /// The empty hole that takes the next gem picked from the inlay list; at -1 a pick opens the
    /// gem's tips instead.
    /// </summary>
    public int clickHoleIndex = -1;
    /// <summary>
    /// This flag and the next keep SelectDefault on the same hole after a reply, instead of letting
    /// it choose afresh. SetGemItemData clears them once they have served.
    /// </summary>
    public bool IsClickInlay;
    public bool IsClickUpGrade;
    public int selectIdx;
    private Dictionary<int, List<long>>? red;
    private int vipGemIndex = -1;
    private int specailHoleInlayLevel = -1;
    private bool IsHaveVipPower;
    private string helpTitle = "";
    private string helpCont = "";

    private static BuildEquipData Store => GameDataManager.BuildEquip;

    private int NormalHoles => Store.GemInLayModel ? 6 : 3;

    public IReadOnlyDictionary<int, IntensifyItem> Rows => equipRows;

    public override void Awake()
    {
        base.Awake();
        father = GUIManager.Instance.GetActivePad<BuildEquipPad>();
        father?.TabPadEquipStonePad = this;
        view = new BuildEquipPadViews.TabPadStonePad(Content);
        view.ThreeTogc.Changed.Add(OnSubTabChanged);
        helpTitle = GameHelper.GetLanText("buildinlay", "helpTitle");
        helpCont = GameHelper.GetLanText("buildinlay", "helpCont");
        view.Tip.Text = GameHelper.GetLanText("buildinlay", "helpText");
        view.Tip.Clicked.Set(() => GameHelper.ShowTip_HelpTips(view.Tip, helpCont, helpTitle));

        InlayPad = new Stone_InlayPad((Panel)view.InlayPad, this);
        InlayPad.Init();
        ExtractionPad = new Stone_ExtractionPad((Panel)view.ExtractionPad, this);
        ExtractionPad.Init();
        PolishingPad = new Stone_PolishingPad((Panel)view.PolishingPad, this);
        PolishingPad.Init();
        gemCom = new GemCom((Panel)view.Equipment, this);
        gemCom.Init();
        gemCom.SetData(0);
        foreach (var (i, hole) in view.AllModel1Pos.Index())
        {
            var cell = new GemHoleInalyCom((Panel)hole, this);
            cell.Init();
            // Cells are keyed from 1, as 0 belongs to the core hole, which gemCom draws.
            holeCells[i + 1] = cell;
        }

        IntensifyItem.CreateRows(view.ThreeItemList, Store.IntensifyEquipPosInt, this, equipRows);
        subTabs.AddRange(
            GhuaTog.Fill(
                view.ThreeLeftList,
                SubTabMenus.Length,
                k => GameHelper.GetLanText("buildinlay", $"StoneTog{k}")
            )
        );
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        // These limits and the VIP power have to be known before ClickFirstRow below, whose click
        // leads on to BuildHoles and SelectDefault, and both depend on them.
        vipGemIndex = LoadConfigManager.GetCommonConstant(VipHoleConstant);
        vipGemInalyLevel = LoadConfigManager.GetCommonConstant(VipFreeLevelConstant);
        specailHoleInlayLevel = LoadConfigManager.GetCommonConstant(CoreLevelConstant);
        IsHaveVipPower = GameDataManager.VipData.IsHaveVipPower(eVipPower.speailInlayPos);
        PadDataManager.bagPacks.SetNormalQuickBuyCallBack(OnQuickBuy);
        view.ModelC.Index = Store.GemInLayModel ? 1 : 0;
        SetPower(Store.GetAllBodyEqpStoneCombat());
        FillRows();
        view.ThreeItemList.Scroller?.ScrollToStart();
        ClickFirstRow();
    }

    public override void OnSubHide()
    {
        base.OnSubHide();
        PadDataManager.bagPacks.ClearNormalQuickBuyCallBack();
    }

    private void OnQuickBuy()
    {
        if (selectIdx == ExtractionTab)
            ExtractionPad.SetCostList();
        else if (selectIdx == InlayTab)
        {
            // The bag has changed, so its gems are counted again before the upgrade cost is drawn
            // from them.
            ReadBagGems();
            InlayPad.RefreshUpGradeCost(SelectedHoleGems(), curnGemItemId);
        }
    }

    private void FillRows()
    {
        foreach (var row in equipRows.Values)
            row.OnHide();

        equipHoleInfo.Clear();
        foreach (var item in Store.GetShowEquip())
        {
            if (!equipRows.TryGetValue(item.ItemIndex, out var row))
                continue;

            row.SetShowItem(item, IntensifyItem.GemMode);
            row.SetName($"{item.ItemIndex}");
            row.SetPos(item.ItemIndex);
            // The row carries the backpack id as a long; OnClickSlot tests for that type and finds
            // the item again by it.
            row.SetData(item.PlayerBackpackID);
            MarkHoles(row, item.ItemIndex);
            row.SetOnClickEvent(OnClickSlot);
        }
    }

    /// <summary>A row's gem markers: one per open hole, lit for each gem.</summary>
    private void MarkHoles(IntensifyItem row, int pos)
    {
        Store.SetOpenHoleAndInlayGemNum(pos, out var open, out var inlaid);
        equipHoleInfo[pos] = [pos, open, inlaid];
        row.SetStoneList(open, inlaid);
    }

    private IEnumerable<IntensifyItem> VisibleRows =>
        Store
            .IntensifyEquipPosInt.Select(pos => equipRows.GetValueOrDefault(pos))
            .OfType<IntensifyItem>()
            .Where(row => row.Self.Visible);

    private void ClickFirstRow() => VisibleRows.FirstOrDefault()?.SimulationClick();

    /// <summary>After a gem reply: the rows' counts, then the chosen slot read again.</summary>
    public void RefreshGemHole()
    {
        foreach (var row in VisibleRows)
            MarkHoles(row, row.GetPos());
        (clickGemIndex, clickHoleIndex) = (-1, -1);
        // Runs after the rows are marked, since it takes its counts from what MarkHoles stored.
        // IsClickInlay and IsClickUpGrade are left standing, so that SelectDefault can stay on the
        // hole just changed.
        ReadSlot();
    }

    /// <summary>
    /// A slot that is not on show falls back to the first visible row.
    /// </summary>
    public void SetPosClick(int pos) =>
        IntensifyItem.TapLinked(
            view.ThreeItemList,
            equipRows,
            VisibleRows.FirstOrDefault(row => row.GetPos() == pos) ?? VisibleRows.FirstOrDefault()
        );

    public void ShowChainTip() => father?.ShowChainTip();

    public Widget? GetThreeTog(int index) => subTabs.ElementAtOrDefault(index)?.Child("red");

    public void SetEquipRed(Dictionary<int, List<long>> redIds)
    {
        // Kept so that a change of sub-tab can mark the rows again without new data. The lists are
        // keyed by menu id, one menu to each sub-tab; when the current one has no list, the rows
        // lose their marks.
        red = redIds;
        var slots = redIds.GetValueOrDefault(SubTabMenus[Math.Clamp(selectIdx, 0, SubTabMenus.Length - 1)]);
        foreach (var (pos, row) in equipRows)
            row.SetRed(slots?.Contains(pos) ?? false);
        if (redIds.TryGetValue(ResonanceMenu, out var resonance))
            InlayPad.SetRed(resonance.Count > 0);
    }

    private void OnClickSlot(UiEvent click)
    {
        if (
            click.Sender is not Button button
            || equipRows.Values.FirstOrDefault(row => row.Self == button) is not { } row
        )
            return;

        // The rows act as a radio group. The click state is cleared next, because a hole clicked
        // in the previous slot means nothing in this one and SelectDefault has to choose afresh.
        foreach (var other in equipRows.Values)
            other.Button.Selected = other == row;
        (clickGemIndex, clickHoleIndex, curnGemItemId) = (-1, -1, 0);
        (IsClickInlay, IsClickUpGrade) = (false, false);
        curEqpItem = Store.GetEquipByPlayerBackId(row.Self.Data is long id ? id : 0);
        if (curEqpItem is null)
            return;

        eqpPos = EquipmentConst.GetEquipSvrPosBySubType(curEqpItem.ItemConfig?.SUB_TYPE ?? 0);
        ReadSlot();
    }

    private void ReadBagGems()
    {
        curEquipCanUpGemDic = Store.GetEquipSuitStoneFromBag(eqpPos);
        curEquipCanUpSpGemDic = Store.GetEquipSuitSpStoneFromBag(eqpPos);
    }

    /// <summary>
    /// Core gems and normal gems are counted apart, and the chosen hole decides which of the two
    /// counts applies.
    /// </summary>
    private Dictionary<int, int> SelectedHoleGems() => gemIndex == 0 ? curEquipCanUpSpGemDic : curEquipCanUpGemDic;

    private void ReadSlot()
    {
        if (curEqpItem is null)
            return;

        if (equipHoleInfo.TryGetValue(eqpPos, out var counts))
            (CurEquipOpenHoleNum, CurEquipInlayNum) = (counts[1], counts[2]);
        // Has to come before BuildHoles, which weighs each inlaid gem against these counts to tell
        // whether it can be improved.
        ReadBagGems();
        serverPosInfo = Store.GetPosInfo(eqpPos);
        currnBesetCof = LoadConfigManager.BesetContainer?.Dic.GetValueOrDefault(eqpPos);
        srvGemIdList =
            currnBesetCof is null || string.IsNullOrEmpty(serverPosInfo.Beset)
                ? null
                : GameHelper.StrToIntList2d(serverPosInfo.Beset);
        BuildHoles();
        SelectDefault();
    }

    private List<int>? Entry(int index) => srvGemIdList?.ElementAtOrDefault(index);

    /// <summary>
    /// 0 covers a missing entry, an empty one and a hole whose gem id is 0.
    /// </summary>
    private int GemAt(int index) => Entry(index) is [var gem, ..] ? gem : 0;

    private void BuildHoles()
    {
        canReplaceList.Clear();
        gemItems.Clear();
        gemInfos.Clear();
        curInlayGemList.Clear();

        var core = new GemInfo
        {
            Pos = eqpPos,
            Index = 0,
            IsSp = true,
            GemPadType = selectIdx,
        };
        if (GemAt(0) != 0)
        {
            gemsPosStatus[0] = FilledHole;
            FillHole(core, Entry(0)!);
            // Set after FillHole, which has just put the polish rate there: the core hole shows
            // the name of its gem in that place.
            core.PolishRate = GameHelper.GetLanText_ItemName(core.GemItemID);
            gemCom.SetData(0);
            gemCom.SetGemData(core);
        }
        else
        {
            // A shut core hole also counts as empty here. Whether it is open is asked of the
            // store, so whatever puts a gem into it has to pass CheckIsSpecailGemIndex first.
            gemsPosStatus[0] = EmptyHole;
            gemCom.SetNullGemData(eqpPos, 0, Store.IsOpenCurPosSpecailHole(eqpPos));
            gemCom.SetOnClcikEevent(_ =>
            {
                if (CheckIsSpecailGemIndex(0))
                    return;

                clickHoleIndex = 0;
                SelectEmpty(0, isClick: true);
            });
        }

        for (var index = 1; index <= 6; index++)
        {
            var cell = holeCells[index];
            if (index > NormalHoles)
            {
                gemsPosStatus[index] = LockedHole;
                continue;
            }

            var info = new GemInfo
            {
                Pos = eqpPos,
                Index = index,
                GemPadType = selectIdx,
            };
            if (Entry(index) is { } entry)
                FillHole(info, entry);
            else
                FillEmpty(info);
            cell.SetData(index);
            cell.SetInfo(info);
            cell.SetVipVisible(!CheckCanInlay(index));
            gemItems.Add(cell);
            gemInfos.Add(info);
        }
    }

    private void FillHole(GemInfo info, List<int> entry)
    {
        // Read before the gem is looked at, so that a hole without a gem keeps its polish: an
        // entry of 0 and 3 takes the rate of level 3 and then goes on to FillEmpty. A missing
        // second number counts as level 0.
        info.PolishRate = Store.GetHolePolishRate(entry.ElementAtOrDefault(1));
        if (entry is not [var gem and not 0, ..])
        {
            FillEmpty(info);
            return;
        }

        gemsPosStatus[info.Index] = FilledHole;
        (info.IsOpen, info.IsInlay, info.GemItemID) = (true, true, gem);
        info.OnClickEvent = OnClickGem;
        // The core hole's gem is weighed against the core gems of the bag, not the normal ones, or it could never
        // be marked as one to improve.
        var bag = info.IsSp ? curEquipCanUpSpGemDic : curEquipCanUpGemDic;
        var next = Store.GetGem(gem, true);
        // There are two ways up: the bag has a gem that can replace this one, or it can supply the
        // making of the next one. A gem at its maximum is ruled out first, whatever the bag holds.
        // Holes that pass enter canReplaceList, which SelectDefault looks at.
        info.IsCanUp =
            !Store.IsMaxGem(gem)
            && (
                Store.CheckCanReplaceGem(bag, gem)
                || next is not null && Store.CheckBackpacketGemCanCompose(next.ITEM_ID, bag)
            );
        if (info.IsCanUp)
            canReplaceList.Add(info.Index);
        if (!info.IsSp)
            curInlayGemList.Add(gem);
    }

    private void FillEmpty(GemInfo info)
    {
        // The count is compared with an index that starts from the core hole at 0: with a count of
        // 3, holes 1 and 2 are open and hole 3 is locked.
        if (info.Index < CurEquipOpenHoleNum)
        {
            gemsPosStatus[info.Index] = EmptyHole;
            info.IsOpen = true;
            info.OnClickEvent = OnClickEmpty;
            return;
        }

        gemsPosStatus[info.Index] = LockedHole;
        info.OpenLevel = currnBesetCof is null ? 0 : Store.GetOpenHoleLevel(currnBesetCof.HOLE_NEED_LEVEL, info.Index);
        info.OnClickEvent = OnClickLocked;
    }

    /// <summary>
    /// Both conditions must hold: if the free level were 50, a player without the VIP power would
    /// be kept out at 49 and let in at 50.
    /// </summary>
    private bool LacksVip => !IsHaveVipPower && Game.CharacterInfo.level < vipGemInalyLevel;

    /// <summary>
    /// The silent test, for drawing and for searching holes. It is false only for the VIP hole of a
    /// player who may not use it yet.
    /// </summary>
    public bool CheckCanInlay(int index) => !(index == vipGemIndex && LacksVip);

    /// <summary>
    /// True means blocked, the reverse of CheckCanInlay, and the dialog that leads to the shop
    /// opens as part of the answer. Call it only where the player has just tried to use the hole.
    /// </summary>
    public bool CheckIsVipGemIndex(int index)
    {
        if (index != vipGemIndex || !LacksVip)
            return false;

        GameHelper.ShowTip_Dialog_NoParam(
            GameHelper.GetLanText("buildinlay", "vipTitle"),
            GameHelper.GetLanText("buildinlay", "vipContent"),
            () => GameHelper.ExecuteUrl(string.Format("<a href='openui_{0}_{1}_{2}'></a>", "ShoppingMallPad", 3, 1)),
            null,
            GameHelper.GetLanText("buildinlay", "vipSureTxt"),
            GameHelper.GetLanText("buildinlay", "vipCancelTxt")
        );
        return true;
    }

    /// <summary>
    /// True means blocked here as well, and the tip naming the needed level has then been shown. It
    /// is false for the normal holes, so SendGem can ask it about any index.
    /// </summary>
    public bool CheckIsSpecailGemIndex(int index)
    {
        if (index != 0 || Store.IsOpenCurPosSpecailHole(eqpPos))
            return false;

        GameHelper.ShowTip_OperationTipsText(
            string.Format(GameHelper.GetLanText("buildinlay", "cantinlayspecail"), specailHoleInlayLevel)
        );
        return true;
    }

    public bool IsInlaySpecailGem() => gemsPosStatus[0] != EmptyHole;

    private void SelectDefault()
    {
        // The order of these choices matters: the hole just changed, the hole just polished, an
        // empty core hole, then the normal holes. If the flag is set but the hole has no gem, the
        // later choices still apply.
        if ((IsClickUpGrade || IsClickInlay) && GemAt(gemIndex) is var kept and not 0)
        {
            SelectGem(gemIndex, kept, isClick: false);
            return;
        }

        if (Store.PolishingStone[0] != -1)
        {
            var (hole, gem) = (Store.PolishingStone[0], Store.PolishingStone[1]);
            // Taken once: left in place, the pair would pull every later slot back to this hole.
            Store.PolishingStone[0] = Store.PolishingStone[1] = -1;
            if (gem != 0)
                SelectGem(hole, gem, isClick: false);
            else
                SelectEmpty(hole, isClick: false);
            return;
        }

        var gemLevels = Store.GetCurrnPosEqpGemLevel(eqpPos);
        if (gemLevels >= specailHoleInlayLevel && gemsPosStatus[0] == EmptyHole && curEquipCanUpSpGemDic.Count > 0)
        {
            // Setting this as a click would do lets the next gem picked from the list go straight
            // into the core hole.
            clickHoleIndex = 0;
            SelectEmpty(0, isClick: true);
            return;
        }

        int? candidate = null;
        for (var index = 1; index <= NormalHoles; index++)
        {
            if (index == vipGemIndex && !IsHaveVipPower)
                continue;

            // The first useful hole in order wins, be it an empty one that the bag has a gem for
            // or one whose gem can be improved. With an improvable gem in hole 1 and hole 2 empty,
            // hole 1 is chosen.
            if (gemsPosStatus[index] == EmptyHole && curEquipCanUpGemDic.Count > 0)
            {
                SelectEmpty(index, isClick: false);
                return;
            }

            if (Entry(index) is not { Count: >= 2 } entry || entry[0] == 0)
                continue;

            if (canReplaceList.Contains(index))
            {
                SelectGem(index, entry[0], isClick: false);
                return;
            }

            // Compared by item id, not by level, and strictly, so that equal ids keep the earlier
            // hole: ids 5003, 5001 and 5001 in holes 1 to 3 give hole 2.
            if (candidate is null || entry[0] < GemAt(candidate.Value))
                candidate = index;
        }

        // Shown as if clicked, but not taken for the gem that the tips' "set" button replaces: that one is the lowest.
        if (candidate is { } lowest)
        {
            SelectGem(lowest, GemAt(lowest), isClick: true);
            return;
        }

        // Reached when no normal hole offered anything: hole 1 while the slot's gem levels are
        // below the core limit, the core hole from that limit on.
        SelectEmpty(gemLevels < specailHoleInlayLevel ? 1 : 0, isClick: false);
    }

    private void SelectGem(int index, int itemId, bool isClick)
    {
        if (itemId == 0)
            return;

        (curnGemItemId, gemIndex) = (itemId, index);
        MarkSelection(gem: true);
        SetCurSelectGem(isClick);
    }

    /// <summary>
    /// A choice made as a click drops the inlay and upgrade flags. gemIndex has to be set before
    /// MarkSelection, and the gem id cleared before the page is filled, since both read those
    /// fields.
    /// </summary>
    private void SelectEmpty(int index, bool isClick)
    {
        gemIndex = index;
        if (isClick)
            (IsClickUpGrade, IsClickInlay) = (false, false);
        MarkSelection(gem: false);
        curnGemItemId = 0;
        SetCurSelectGem(isClick);
    }

    private void MarkSelection(bool gem)
    {
        // The core hole has one frame, filled or not. Normal cells have two, so the argument picks
        // one and the other is switched off.
        gemCom.SetSelect1(gemIndex == 0);
        foreach (var cell in gemItems)
        {
            var on = cell.Self.Data is int index && index == gemIndex;
            cell.SetGemSelect(gem && on);
            cell.SetEmptyGemSelect(!gem && on);
        }
    }

    /// <summary>
    /// The click may come from the cell itself or from a part directly inside it, so the index is
    /// sought on the sender and then on its parent. At -1 the handlers do nothing.
    /// </summary>
    private static int HoleOf(UiEvent click) =>
        click.Sender?.Data is int index ? index
        : click.Sender?.Parent?.Data is int parent ? parent
        : -1;

    /// <summary>
    /// Unlike SelectGem, this also sets clickGemIndex, so the tips' button will replace this very
    /// gem.
    /// </summary>
    private void OnClickGem(UiEvent click)
    {
        var index = HoleOf(click);
        if (index < 0)
            return;

        (gemIndex, clickGemIndex) = (index, index);
        curnGemItemId = GemAt(index);
        (IsClickUpGrade, IsClickInlay) = (false, false);
        MarkSelection(gem: true);
        SetCurSelectGem(isClick: true);
    }

    private void OnClickEmpty(UiEvent click)
    {
        var index = HoleOf(click);
        if (index < 0)
            return;

        gemIndex = index;
        MarkSelection(gem: false);
        curnGemItemId = 0;
        clickHoleIndex = index;
        (IsClickUpGrade, IsClickInlay) = (false, false);
        // Only the inlay page has a use for an empty hole. isInlay is false here, which lets
        // SetGemItemData report a bag without fitting gems; on the other sub-tabs the page keeps
        // what it showed.
        if (selectIdx == InlayTab)
            SetGemItemData(isClick: true, isInlay: false);
        else
            GameHelper.ShowTip_OperationTips("buildinlay", "PleaseInlaystone");
    }

    private void OnClickLocked(UiEvent click)
    {
        var index = HoleOf(click);
        if (index < 0)
            return;

        (curnGemItemId, gemIndex) = (0, index);
        if (CheckIsVipGemIndex(index))
            return;

        var level = currnBesetCof is null ? 0 : Store.GetOpenHoleLevel(currnBesetCof.HOLE_NEED_LEVEL, index);
        GameHelper.ShowTip_OperationTipsText(string.Format(GameHelper.GetLanText("buildinlay", "openlevel"), level));
    }

    private void SetCurSelectGem(bool isClick)
    {
        switch (selectIdx)
        {
            case ExtractionTab:
                // The extraction page shows a power worked out from this slot's extraction level;
                // the other two show that of the gems on the whole body.
                SetPower(
                    Store.GetEqpStoneCuiquCombatByPosInfoAndLvl(
                        serverPosInfo,
                        Store.GetValueByPosInfoAndType(serverPosInfo, ExtractionLevel)
                    )
                );
                ExtractionPad.SelectItem(curEqpItem, serverPosInfo, isClick);
                break;
            case PolishTab:
                SetPower(Store.GetAllBodyEqpStoneCombat());
                PolishingPad.Clear();
                PolishingPad.stoneIndex = gemIndex;
                PolishingPad.stoneItemId = curnGemItemId;
                // Without both numbers the level stays at the -1 that Clear gave it, and the page
                // remains blank.
                if (Entry(gemIndex) is { Count: >= 2 } entry)
                    PolishingPad.cuquLevel = entry[1];
                PolishingPad.SelectItem(curEqpItem, serverPosInfo);
                break;
            default:
                SetPower(Store.GetAllBodyEqpStoneCombat());
                InlayPad.SelectItem(curEqpItem, serverPosInfo);
                SetGemItemData(isClick, isInlay: true);
                break;
        }
    }

    /// <summary>The power beside the power icon, which stands for the "z" of the number font.</summary>
    private void SetPower(int power) => view.Power.Text = $"{power}";

    private void SetGemItemData(bool isClick, bool isInlay)
    {
        var gems = SelectedHoleGems();
        InlayPad.gemIndex = gemIndex;
        InlayPad.SetCurInlayGem(curInlayGemList);
        InlayPad.Refresh(curEqpItem, serverPosInfo);
        // Page 1, for upgrading or unloading, needs a gem and either a click or a standing flag. A
        // filled hole chosen with isClick false therefore still shows page 0. The upgrade flag is
        // handed on before both flags are cleared.
        if (curnGemItemId == 0 || !(isClick || IsClickInlay || IsClickUpGrade))
            InlayPad.SetSelectIndex(0);
        else
        {
            InlayPad.SetSelectIndex(1);
            InlayPad.SetUpGradeOrUnloadCom(curnGemItemId, gems, IsClickUpGrade);
            (IsClickUpGrade, IsClickInlay) = (false, false);
        }

        // The order of the tests matters: the VIP check opens a dialog, so it is reached only
        // after a click on an empty hole, and when it blocks, the tip about missing gems is held
        // back.
        if (isClick && !isInlay && !CheckIsVipGemIndex(gemIndex) && gems.Count == 0)
            GameHelper.ShowTip_OperationTips("buildinlay", "nostone");
    }

    private void OnSubTabChanged()
    {
        var index = view.ThreeTogc.Index;
        // A locked sub-tab is known by the lock mark in its caption. The controller and the list
        // both go back to the old tab, the controller silently so that this handler is not set off
        // again.
        if (subTabs.ElementAtOrDefault(index)?.Text.Contains(LockMark) ?? false)
        {
            view.ThreeTogc.SetSilently(selectIdx);
            view.ThreeLeftList.Select(selectIdx, true);
            return;
        }

        // Stored first, because the red marks and the page filled by the click below both go by
        // it. That click starts again from the first row, so the chosen slot is not kept.
        selectIdx = index;
        if (red is not null)
            SetEquipRed(red);
        ExtractionPad.Clear();
        ClickFirstRow();
    }

    /// <summary>Sets a bag gem into a hole, unless the hole is kept for VIP players or the core hole is shut.</summary>
    public void PutOnStone(BagItem? item, int pos, int stoneIndex) => SendGem(item, pos, stoneIndex, replace: false);

    public void PutOffStone(BagItem? item, int pos, int stoneIndex, bool isReset)
    {
        CServicesBuildEquip.SendBlackSmithBesetClear(pos, stoneIndex, 0);
        if (isReset)
            ClearClicks();
    }

    /// <summary>
    /// The hole comes before the position here, the reverse of PutOnStone, and as both are ints the
    /// compiler will not notice a swap. The click state is dropped only if the request was sent.
    /// </summary>
    public void ReplaceStone(BagItem? item, int stoneIndex, int pos, bool isReset)
    {
        if (SendGem(item, pos, stoneIndex, replace: true) && isReset)
            ClearClicks();
    }

    /// <summary>The inlay or the replace of the first bag stack of the gem, its name kept for the success tip.</summary>
    private bool SendGem(BagItem? item, int pos, int stoneIndex, bool replace)
    {
        // The null test comes first, so that no dialog opens for a missing item. The two checks
        // tell the player the reason themselves, so false is all the caller needs.
        if (item is null || CheckIsVipGemIndex(stoneIndex) || CheckIsSpecailGemIndex(stoneIndex))
            return false;

        Store.AddStoneName = item.ItemName;
        var stack = PadDataManager.bagPacks.GetPlayerBackPackId(item.ItemId);
        if (replace)
            CServicesBlackSmith.SendBlackSmithbesetReplace(pos, stoneIndex, stack);
        else
            CServicesBuildEquip.SendBlackSmithbeset(pos, stoneIndex, stack);
        return true;
    }

    private void ClearClicks()
    {
        (clickGemIndex, clickHoleIndex, curnGemItemId) = (-1, -1, 0);
        (IsClickUpGrade, IsClickInlay) = (false, false);
    }

    /// <summary>A hole for a normal gem: the chosen empty one, the first empty one, else that of the lowest gem.</summary>
    public int CalculateSuitGemIndex(out bool inlay)
    {
        // When this stays true the hole returned is one to inlay, otherwise one whose gem is to be
        // replaced. Taking the first empty hole also moves gemIndex there; the replace path leaves
        // gemIndex alone.
        inlay = true;
        if (gemsPosStatus[gemIndex] == EmptyHole && CheckCanInlay(gemIndex))
            return gemIndex;

        for (var index = 1; index <= NormalHoles; index++)
        {
            if (gemsPosStatus[index] == EmptyHole && CheckCanInlay(index))
                return gemIndex = index;
        }

        inlay = false;
        var lowest = 0;
        foreach (var info in gemInfos)
        {
            // Lowest by level here, and a tie goes to the later hole: levels 3, 2 and 2 leave the
            // third hole's gem. gemInfos has no core hole in it. The loop below turns the gem back
            // into a hole, the first one that holds that id.
            if (info.GemItemID != 0 && (lowest == 0 || Store.GetGemLevel(info.GemItemID) <= Store.GetGemLevel(lowest)))
                lowest = info.GemItemID;
        }

        for (var index = 1; index <= NormalHoles; index++)
        {
            if (gemsPosStatus[index] == FilledHole && GemAt(index) == lowest && lowest != 0)
                return index;
        }

        return 0;
    }

    /// <summary>The gem tips' "set" button: into an empty hole, else in place of the clicked or the lowest gem.</summary>
    public void PutOnFromTips(BagItem item)
    {
        // A clicked gem is replaced even while empty holes remain. Without one, the gem's type
        // decides between the core hole and a normal one.
        if (clickGemIndex != -1)
        {
            ReplaceStone(item, clickGemIndex, eqpPos, true);
            return;
        }

        int target;
        if (Store.CheckIsSpecailGem(item.ItemConfig?.SUB_TYPE ?? 0))
        {
            if (gemsPosStatus[0] == EmptyHole)
            {
                PutOnStone(item, eqpPos, 0);
                return;
            }

            target = 0;
        }
        else
        {
            target = CalculateSuitGemIndex(out var inlay);
            if (inlay)
            {
                PutOnStone(item, eqpPos, target);
                return;
            }
        }

        ReplaceStone(item, target, eqpPos, false);
    }

    /// <summary>A gem of the inlay page's list: into the empty hole clicked last, else its tips.</summary>
    public void CheckIsPutGem(BagItem? item, Widget? cell)
    {
        if (clickHoleIndex == -1)
        {
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, cell);
            return;
        }

        // Set before sending, so that it already stands when the reply brings RefreshGemHole and
        // SelectDefault then stays on this hole to show the new gem.
        IsClickInlay = true;
        PutOnStone(item, eqpPos, clickHoleIndex);
    }
}
