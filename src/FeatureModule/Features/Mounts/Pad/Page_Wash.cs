/*
 * Shows a mount's wash and prepares what a wash needs. Init must run before anything else, since
 * it creates the view, the attribute rows and the cost cells. SetWashInfo then loads one mount,
 * shares its id and combat values through the mount data, fills the rows, restores the locks and
 * prices the wash. The locks live in the left rows: the price, the lock list and the red check ask
 * those rows afresh. OnClickWash gathers the results into one object for the mount system.
 */
namespace QKHF;

/// <summary>
/// A tamed mount's wash: the five saved attribute slots with their locks at the left, the pending result of the last
/// wash at the right, both combat values, the wash level with its experience, and what one wash costs with its locks.
/// The mount system checks and sends the wash and the save; opening slots and experience go straight to the server.
/// </summary>
public sealed class Page_Wash
{
    /// <summary>
    /// Init reads this many children from both attribute lists, and SetWashInfo ignores stored
    /// locks at or beyond it.
    /// </summary>
    public const int Slots = 5;
    private const int CostCells = 8;
    /// <summary>
    /// Upper limit for the lock count used in the price lookup; a fifth lock would be priced as
    /// four.
    /// </summary>
    private const int MostLocks = 4;
    private const int HighestWashLevel = 7;
    private const int BoundDiamonds = 14;
    private const int Gold = 1;
    private const int OpenSlot = 3;
    private const int AddExp = 4;
    private const string RedColor = "da3241";

    private MountPadViews.PageWash view = null!;
    private TabPad_MountBase _father = null!;
    private readonly List<Mount_washAtt> _leftWashAtts = [];
    private readonly List<Mount_washAtt> _righttWashAtts = [];
    private readonly List<GUIBagItem> _costItems = [];
    private readonly List<BagItem> finallCost = [];
    private string _combatTitle = "";
    private string _combatLevel = "";
    private int _activeWashCnt;
    /// <summary>
    /// Diamond price of the present locks as worked out by UpDateWashCost, handed over with the
    /// wash click. 0 without locks.
    /// </summary>
    private int _costBndYb;
    private MountWashInfo? _washInfo;
    /// <summary>
    /// Both combat values are kept here as they come from the wash data; the break-through rate is
    /// applied to the copies that are shown.
    /// </summary>
    private int _washCombt;
    private int _curcompt;
    private float _rate = 1;

    public int SelectMountId { get; private set; }

    private static NewMountData Mounts => PadDataManager.MountData;

    public void Init(Panel self, TabPad_MountBase father)
    {
        (view, _father) = (new MountPadViews.PageWash(self), father);
        _combatTitle = GameHelper.UseTextColor("865135", GameHelper.GetLanText("MountPanel", "WashCombat"));
        _combatLevel = GameHelper.UseTextColor("865135", GameHelper.GetLanText("MountPanel", "WashLevel"));
        view.SaveBtn.Text = GameHelper.GetLanText("MountPanel", "Save");
        view.WashBtn.Text = GameHelper.GetLanText("MountPanel", "Wash");
        view.ForbidBtn.Text = GameHelper.GetLanText("MountPanel", "DeleteAtt");
        view.TupoBtn.Text = GameHelper.GetLanText("MountPanel", "MountTuPoBtn");
        // Both sides are built alike. Row i stands for slot i on the left and on the right, and
        // the methods below depend on that shared index.
        foreach (var (list, rows) in new[] { (view.CurAttList, _leftWashAtts), (view.WashedAttList, _righttWashAtts) })
        {
            for (var i = 0; i < Slots; i++)
            {
                list.Children[i].Name = $"{i}";
                var row = new Mount_washAtt((Panel)list.Children[i]);
                row.Init();
                row.BindFahter(this);
                rows.Add(row);
            }
        }

        for (var i = 0; i < CostCells; i++)
        {
            var cell = new GUIBagItem();
            cell.Init(view.CostItemList.Children[i]);
            _costItems.Add(cell);
        }

        view.ForbidBtn.Clicked.Set(() => _father.Father?.OpenForbidCom());
        view.SaveBtn.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.MountSystem_OnClickSasve));
        view.WashBtn.Clicked.Set(OnClickWash);
        view.QuestionBtn.Clicked.Set(() =>
            GameHelper.ShowTip_HelpTips(view.QuestionBtn, GameHelper.GetLanText("MountPanel", "WashTip"), "")
        );
        view.TupoBtn.Clicked.Set(() => _father.Father?.OpenTupoCom());
        view.AddExpBtn.Clicked.Set(OnClickAddExp);
    }

    public bool IsShow() => view.Root.IsShownOnStage;

    public Widget GetTupoRed() => ((Panel)view.TupoBtn).Child("red")!;

    /// <summary>The mount's break-through share: 1 plus its bonus in ten-thousandths, 1 without a break-through row.</summary>
    public static float BreakRate(int mountId)
    {
        var level = Mounts.MountTuPoRate.GetValueOrDefault(mountId);
        // Example: PER_ADD 500 gives 1.05. The float divisor matters, since whole-number division
        // would turn 500 / 10000 into 0. A mount without a stored level is looked up with level 0.
        return LoadConfigHelper.GetMountTuPuConfig(2, 0, level) is { } row ? 1 + row.PER_ADD / 10000f : 1;
    }

    public void SetWashInfo(MountInfo mount, bool reset)
    {
        // A quick purchase changes what is held and not the attributes, so its callback redraws
        // the cost alone.
        PadDataManager.bagPacks?.SetNormalQuickBuyCallBack(UpDateWashCost);
        _washInfo = mount.GetMountWashInfo(MountInfo.EN_InitBagItem);
        SelectMountId = mount.GetMountId();
        Mounts.WashSelectMountId = SelectMountId;
        (_curcompt, _washCombt) = (_washInfo?.Combpt ?? 0, _washInfo?.WashedCombpt ?? 0);
        view.Wc.Index = _washInfo?.RightAtts is { Count: > 0 } ? 1 : 0;
        _rate = BreakRate(SelectMountId);
        // Rounded up after scaling: a combat value of 1001 at rate 1.05 is 1051.05 and shows as
        // 1052.
        Mounts.Curcompt = (int)Math.Ceiling(_rate * _curcompt);
        Mounts.WashCombt = (int)Math.Ceiling(_rate * _washCombt);
        view.CurCombat.Text = CombatText(Mounts.Curcompt);
        view.WashedCombat.Text = CombatText(Mounts.WashCombt);
        var level = _washInfo?.WashLevel ?? 0;
        view.WashLevel.Text = $"{_combatLevel} {GameHelper.UseTextColor("42910E", level.ToString())}";
        // Below the highest level the bar shows real experience, with a maximum of at least 1 so
        // that it is not zero. At the highest level it is set to 100 of 100 and its title says so.
        if (level < HighestWashLevel)
        {
            (view.LevelSlider.Max, view.LevelSlider.Value) = (
                Math.Max(1, _washInfo?.WashMaxExp ?? 1),
                _washInfo?.WashExp ?? 0
            );
        }
        else
        {
            (view.LevelSlider.Max, view.LevelSlider.Value) = (100, 100);
            view.LevelSlider.Child("title")!.Text = GameHelper.GetLanText("buildEquipChain", "AlreadyFullLevel");
        }

        SetAtt(_washInfo, reset);
        // The stored locks are slot indices from 0. They are applied after SetAtt has filled the
        // rows, and no entry for the mount means nothing to restore.
        foreach (var slot in Mounts.GetLockInfo(SelectMountId) ?? [])
        {
            if (slot < Slots)
                _leftWashAtts[slot].RefreshLock(true);
        }

        // Has to follow the lock restore, because the price depends on how many left rows are
        // locked.
        UpDateWashCost();
        var washLevel = mount.GetWashLevel();
        // Level 6 can still offer the experience button and level 7 offers the break-through, so
        // the two buttons are not shown together.
        view.TupoBtn.Visible = washLevel > 6;
        view.AddExpBtn.Visible =
            washLevel <= 6
            && washLevel >= HotFixGameConst.MountUseAddExpWashtevel
            && MainGame.CharacterInfo.level >= HotFixGameConst.MountUseAddExpItemLevel;
    }

    private string CombatText(int combat) =>
        $"{_combatTitle}   {GameHelper.UseTextColor("CA6A2B", HotFix_GameHelper.GetCombatNum(combat))}";

    /// <summary>Both sides again: the saved slots with their arrows and stripes, and the pending result.</summary>
    public void SetAtt(MountWashInfo? wash, bool reset)
    {
        // Without saved slots the left rows and the active count stay as they were; the right rows
        // below are still updated, with null if there is no wash data.
        if (wash?.WashAtts is { } slots)
        {
            _activeWashCnt = slots.Count(slot => slot.IsAcitve);
            for (var i = 0; i < Slots; i++)
            {
                var row = _leftWashAtts[i];
                row.SetLeftData(wash, i, reset);
                // The arrow is judged after SetLeftData, so the row already has its slot's data.
                row.SetArrow(row.JudgeLeftSelectIndex());
                row.SetBg(i % 2 == 0);
            }
        }

        for (var i = 0; i < Slots; i++)
        {
            _righttWashAtts[i].SetRightData(wash, i);
            _righttWashAtts[i].HideBg();
        }
    }

    /// <summary>The entry of the shown list that the base tab has chosen.</summary>
    private MountInfo? Selected() => Mounts.GetShowData()?.ElementAtOrDefault(_father.SelectIndex);

    /// <summary>
    /// A selected mount without saved attributes counts as having no locks, whatever the rows say.
    /// </summary>
    public int GetLockAttCount() =>
        Selected()?.Info?.RecPro is null ? 0 : _leftWashAtts.Count(row => row.GetLockValue());

    public int GetCurLockLevel() => Selected() is { } mount ? mount.GetWashLevel() : 1;

    /// <summary>The locked slots as the server takes them: position from 1, and the saved value there.</summary>
    public List<recProValue> GetLockAtt()
    {
        if (Selected()?.Info?.RecPro is not { } saved)
            return [];

        var locks = new List<recProValue>();
        for (var i = 0; i < _leftWashAtts.Count; i++)
        {
            // Example: a lock on row 2 is sent with Id 3 and the value at index 2 of the saved
            // list, or 0 if that list is shorter.
            if (_leftWashAtts[i].GetLockValue())
                locks.Add(new recProValue { Id = i + 1, Value = saved.ElementAtOrDefault(i)?.Value ?? 0 });
        }

        return locks;
    }

    /// <summary>Whether an unlocked slot's pending attribute is of the finest grade, which a wash would lose.</summary>
    public bool GetLockAttIsRed()
    {
        if (_washInfo is null || Selected()?.Info?.RecProCopy is not { } pending)
            return false;

        for (var i = 0; i < _leftWashAtts.Count; i++)
        {
            // A locked slot is skipped, and so is one without a pending entry. The others are
            // judged by whether their colour text contains RedColor.
            if (_leftWashAtts[i].GetLockValue() || pending.ElementAtOrDefault(i) is not { } entry)
                continue;
            if (AttrHelper.GetAttColor(_washInfo.GroupId, entry.Id, entry.Value).Contains(RedColor))
                return true;
        }

        return false;
    }

    /// <summary>One wash's crystals and gold, then the locks: stones when held, else bound diamonds.</summary>
    public void UpDateWashCost()
    {
        // Cleared before the early return, so a mount without wash costs keeps neither the former
        // lines nor the former lock price.
        finallCost.Clear();
        _costBndYb = 0;
        if (_washInfo?.CostItems is not { } items)
            return;

        // Clones go into the shown list, which also receives gold and lock lines; the wash data's
        // own items stay as they are.
        finallCost.AddRange(items.Select(item => item.CloneBagItem()));
        if (_washInfo.CostMoney > 0)
            finallCost.Add(ItemHelper.CreatSpecialItemBi(Gold, _washInfo.CostMoney));
        // True when gold and items cover one wash before locks are counted; it decides below
        // whether the diamond price may be dropped.
        var baseMet = MainGame.CharacterInfo.gold >= _washInfo.CostMoney && ItemHelper.CheckGetEnoutgItem(items, 1);
        var locks = Math.Min(_leftWashAtts.Count(row => row.GetLockValue()), MostLocks);
        if (locks > 0)
        {
            var stone = MainGame.GameConst.LockStone.GetValueOrDefault(locks);
            // The stones are keyed by the number of locks, the diamond prices by position from 0:
            // two locks read LockStone under 2 and LockCostBndYb at index 1.
            _costBndYb = MainGame.GameConst.LockCostBndYb.ElementAtOrDefault(locks - 1);
            if (stone is { tpid: > 0 } && ItemHelper.HasEngouchItem((int)stone.tpid, stone.cnt))
            {
                finallCost.Add(BagItem.Of((int)stone.tpid, (int)stone.cnt));
                // Held stones replace the diamond price only if the rest of the wash is covered.
                // Otherwise the stone line is shown but the price stays in _costBndYb.
                if (baseMet)
                    _costBndYb = 0;
            }
            else
            {
                finallCost.Add(ItemHelper.CreatSpecialItemBi(BoundDiamonds, _costBndYb));
            }
        }

        UIUtility.SetItemByItems(finallCost, _costItems, showCost: true);
        // The list is rebuilt with another number of lines when locks change, so it returns to its
        // start.
        view.CostItemList.ScrollToIndex(0, false, false);
    }

    private void OnClickWash()
    {
        // The locks are read at the moment of the click, while the price and the active count are
        // those of the last drawing.
        var click = new MountWashClientInfo
        {
            WashInfo = _washInfo,
            CostBndYb = _costBndYb,
            LockAttCnt = GetLockAttCount(),
            ActiveWashCnt = _activeWashCnt,
            WashCombt = _washCombt,
            Curcompt = _curcompt,
            HasRedColor = GetLockAttIsRed(),
            SelectMountId = SelectMountId,
            LockAtt = GetLockAtt(),
        };
        (Mounts.LockAtt, Mounts.WashCombt, Mounts.Curcompt) = (click.LockAtt, _washCombt, _curcompt);
        // The lock list has just been stored in the mount data along with the unscaled combat
        // values, which replace the scaled ones from SetWashInfo. The first cost cell goes along
        // as the event's widget.
        MainGame.EventSystem.Run(EventNames.MountSystem_DoMountWash, click, (object?)_costItems[0].Self);
    }

    /// <summary>Saves the pending result at once, without the mount system's question.</summary>
    public void SendSaveMsg() => CServicesMount.SendWashMountMsg(2, SelectMountId, null, 0);

    /// <summary>Opens the next closed slot; the row has already asked and checked the key.</summary>
    public void SendOpenSlot() => CServicesMount.SendWashMountMsg(OpenSlot, SelectMountId, null, 0);

    /// <summary>Fills the wash level with the first wash item, as many as the level still lacks.</summary>
    private void OnClickAddExp()
    {
        // The first cost line names the item that is spent; without wash data or with an empty
        // cost list the click does nothing.
        if (_washInfo is not { CostItems: [var first, ..] } wash)
            return;

        // Experience per item comes from the mount's row for its present wash level, or 0 when no
        // such row exists.
        var perItem =
            NewMountData
                .GetMountSuitListData(_father.SelectMountId)
                ?.FirstOrDefault(row => row.REC_LEVEL == wash.WashLevel)
                ?.ADD_EXP
            ?? 0;
        // Example: 30 of 100 points with 20 per item leaves 70 / 20 = 3.5, so 4 items. Without a
        // known yield the need becomes the largest int, and the check below ends in the error tip.
        var needed = perItem > 0 ? (int)Math.Ceiling((wash.WashMaxExp - wash.WashExp) / (double)perItem) : int.MaxValue;
        if (ItemHelper.GetItemCount(first.ItemId) < needed)
        {
            GameHelper.ShowTip_OperationTips("MountPanel", "WashAddExpError");
            return;
        }

        // The request is sent from the dialog's confirm callback. It names the mount but no
        // amount; the number worked out above serves the check and the cost shown.
        GameHelper.ShowTip_Dialog(
            GameHelper.GetLanText("common", "tiptitle"),
            GameHelper.GetLanText("MountPanel", "WashAddExpTip"),
            [BagItem.Of(first.ItemId, needed)],
            () => CServicesMount.SendWashMountMsg(AddExp, _father.SelectMountId, null, 0),
            null,
            isShowCancel: true,
            isShowCost: true,
            VerticalAlignment.Top
        );
    }
}
