namespace QKHF;

/// <summary>
/// Keeps the soul stones in step with the server: the soul-stone bag (location 13), the stones set in the slots, the
/// soul force, the soul home and the locks. It decomposes the low stones by itself when the player asked for it and the
/// bag runs full, makes the purchases of the soul-stone copy that the player asked to make on every wave, counts the
/// copy's drops and shows a sweep's rewards.
/// </summary>
public static class SoulStoneSystem
{
    private const int Disassemble = 1;
    private const int Decompose = 2;
    private const int Inlay = 3;
    private const int TakeOff = 4;
    private const int InBag = 1;
    private const int InSlot = 2;
    private const int Collect = 1;
    private const int GiveBack = 2;
    private const int BossCall = 1;
    private const int SlowDown = 2;
    private const int NewWave = 3;
    private const int LowestKeptQuality = 3;
    private const int Sold = FromConstant.OPERATION_BACKPACK_SELL;
    private const int Decomposed = FromConstant.OPERATION_BACKPACK_DECOMPOSE;
    private const int Destroyed = FromConstant.OPERATION_BACKPACK_DESTORY;
    private const int KillDrop = FromConstant.KILL_MONSTER_DROP;
    private const int StoneInlay = FromConstant.BACKPACK_SOULSTONE_INLAT;

    private static SoulStoneData Data => GameDataManager.SoulStoneData;

    private static Dictionary<long, BagItem> Bag => Data.SoulStoneBagItemPackIndexs;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    private static void Raise(string eventName) => MainGame.EventSystem.Run(eventName);

    // Answers about stones.

    public static void HandlerSoulStoneDeCompose(S_SOUL_STONE_DECOMPOSE msg)
    {
        switch (msg.Type)
        {
            case Disassemble:
                if (msg.SoulStoneValue != 0)
                    Me.SoulForceValue = msg.SoulStoneValue;
                Raise(EventNames.SoulStonePad_RefreshSoulForceValueAndSoulStoneFragmentData);
                break;
            case Decompose:
                Me.SoulForceValue = msg.SoulStoneValue;
                Raise(EventNames.SoulStonePad_RefreshSoulForceValueAndSoulStoneFragmentData);
                break;
            case Inlay:
                var stone = BagItem.Create(0, msg.ItemID);
                stone.Location = BagConst.BagLocation.LOCATION_SOULSTONE_EQUIP;
                stone.SoulStoneLevel = msg.StoneLevel;
                stone.SoulStonePosition = msg.Pos;
                Data.EquipSoulStoneDic[msg.Pos] = stone;
                Data.UpdateSoulStoneCollectItemsDataByTypeAndItemID(msg.ItemID);
                Raise(EventNames.SoulStonePad_RefreshEquipSoulStoneData);
                break;
            case TakeOff:
                Data.EquipSoulStoneDic.Remove(msg.Pos);
                Raise(EventNames.SoulStonePad_RefreshEquipSoulStoneData);
                break;
        }
    }

    /// <summary>
    /// A level-up answer. The success tip shows only when the stone in the slot did rise: an answer for another stone,
    /// or one that leaves the level as it was, tells the player nothing went up.
    /// </summary>
    public static void HandlerSoulStoneUpLevel(S_SOUL_STONE_LEVELUP msg)
    {
        var risen = false;
        if (Data.EquipSoulStoneDic.GetValueOrDefault(msg.Pos) is { } stone && stone.ItemId == msg.ItemID)
        {
            risen = msg.Level > stone.SoulStoneLevel;
            stone.SoulStoneLevel = msg.Level;
            MainGame.EventSystem.Run(EventNames.SoulStonePad_RefreshUpLevelTipData, stone);
        }

        if (risen)
            MainGame.EventSystem.Run(
                EventNames.MainTipsPad_SetOperationSucceedTips,
                GameHelper.GetLanText("soulstone", "upgradetip_upgradeSuccess")
            );
        else
            GameHelper.ShowTip_OperationTips("soulstone", "upgradetip_upgradeNone");
        Raise(EventNames.SoulStonePad_RefreshEquipSoulStoneData);
        Raise(EventNames.SoulStonePad_RefreshSoulForceValueAndSoulStoneFragmentData);
        // The bag's arrows compare against the set stones, so a risen one draws them anew.
        if (risen)
            Raise(EventNames.SoulStonePad_RefreshSoulStoneBagItem);
    }

    public static void HandlerSoulStoneHome(S_SOULBAG_SOULHOME msg)
    {
        Data.SoulStoneHomeDic[msg.ItemID] = msg.Level;
        if (msg.Type is Collect or GiveBack)
            Data.UpdateSoulStoneCollectItemsDataByTypeAndItemID(msg.ItemID);
        Raise(EventNames.SoulStonePad_RefreshCollectData);
    }

    public static void HandlerSoulStoneOneKeyCollect(S_SOULBAG_SOULHOME_ONEKEY msg)
    {
        if (msg.SoulHomeList.Count == 0)
            return;

        foreach (var pair in msg.SoulHomeList)
            Data.SoulStoneHomeDic[pair.Key] = pair.Value;
        Data.UpdataSoulStoneCollectItemsData();
        Raise(EventNames.SoulStonePad_RefreshCollectData);
    }

    public static void HandlerSoulStoneLock(S_LOCK_SOULITEM msg)
    {
        switch (msg.Type)
        {
            case InSlot:
                if (Data.EquipSoulStoneDic.GetValueOrDefault(msg.Pos) is { } set)
                    (set.ItemId, set.IsLocking) = (msg.ItemID, msg.State);
                Raise(EventNames.SoulStonePad_RefreshEquipSoulStoneData);
                break;
            case InBag:
                if (Bag.GetValueOrDefault(msg.PlayerBackpackID) is { } held)
                    (held.ItemId, held.IsLocking) = (msg.ItemID, msg.State);
                Raise(EventNames.SoulStonePad_RefreshSoulStoneBagItem);
                break;
        }
    }

    // The soul-stone bag.

    public static void OnSoulStoneGetList(S_GET_BACKPACK_LOCATION_LIST msg)
    {
        if (msg.Location != SoulStoneData.BagLocation)
            return;

        OnSoulStoneGetListByList(msg.BackPackList);
        Data.InitData();
    }

    public static void OnSoulStoneGetListByList(IEnumerable<PlayerBackpackMsg> list)
    {
        Bag.Clear();
        Data.AutoDecomposeOffered.Clear();
        foreach (var record in list)
            Store(record);
    }

    private static BagItem? Store(PlayerBackpackMsg record)
    {
        if (ItemHelper.GetBagItemByMsg(record) is not { } item)
            return null;

        item.posType = PositionType.SoulStoneBag;
        Bag[record.PlayerBackpackID] = item;
        return item;
    }

    public static void OnTidyBackpack(S_TIDY_BACKPACK msg)
    {
        if (msg.BackPackList.Count == 0 || msg.Location != SoulStoneData.BagLocation)
            return;

        OnSoulStoneGetListByList(msg.BackPackList);
        AutoDecomposeSoulStone();
    }

    public static void OnBackBackPart(S_SYN_PLAYER_BACKPACK_PART msg)
    {
        if (
            msg.From != Sold
            && (
                !HotFix_GameHelper.CheckBagLocation(msg, SoulStoneData.BagLocation)
                || msg.From is Decomposed or StoneInlay
            )
        )
            return;

        BackBackPart(msg.PbList);
        Raise(EventNames.SoulStonePad_RefreshSoulStoneBagItem);
    }

    public static void BackBackPart(IEnumerable<PlayerBackpackPartMsg>? parts)
    {
        foreach (var part in parts ?? [])
        {
            if (part.Num != 0)
                OnBackPackChangeNumAndIndex(part);
            else
                ItemHelper.BackPackDelete(part.PlayerBackpackID, Bag);
        }
    }

    public static void OnBackPackChangeNumAndIndex(PlayerBackpackPartMsg part)
    {
        if (Bag.GetValueOrDefault(part.PlayerBackpackID) is not { } item)
            return;

        item.ItemIndex = part.ItemIndex;
        item.Location = (BagConst.BagLocation)part.Location;
        item.posType = PositionType.SoulStoneBag;
        item.Num = part.Num;
        item.IsLocking = part.SoulLock;
        item.SoulStoneLevel = part.SoulStoneLevel;
    }

    public static void OnUpdateBack(S_SYN_PLAYER_BACKPACK msg)
    {
        switch (msg.From)
        {
            case Destroyed:
                foreach (var record in msg.BackPackList)
                    ItemHelper.BackPackDelete(record.PlayerBackpackID, Bag);
                break;
            case KillDrop:
                OnDropInfoCount(msg);
                AutoDecomposeSoulStone();
                break;
            default:
                var seen = false;
                foreach (var record in msg.BackPackList.Where(InStoneBag))
                {
                    seen = true;
                    Gain(record);
                }

                if (seen)
                    GameHelper.ShowTip_OperationTips("soulstone", "soulStoneBag");
                AutoDecomposeSoulStone();
                break;
        }

        Raise(EventNames.SoulStonePad_RefreshSoulStoneBagItem);
    }

    private static bool InStoneBag(PlayerBackpackMsg record) => record.Location == SoulStoneData.BagLocation;

    /// <summary>Shows what a record adds to the bag, stores it, and returns the count gained.</summary>
    private static int Gain(PlayerBackpackMsg record)
    {
        var gained = record.Num - (Bag.GetValueOrDefault(record.PlayerBackpackID)?.Num ?? 0);
        MainGame.EventSystem.Run(EventNames.MainTipsPad_SetItemSmallTips, record.ItemID, gained);
        Store(record);
        Data.UpdateSoulStoneCollectItemsDataByTypeAndItemID(record.ItemID);
        return gained;
    }

    /// <summary>
    /// The stones that monsters drop go to the bag wherever they fall, since the server holds them there; those of the
    /// soul-stone copy are also counted for its run.
    /// </summary>
    public static void OnDropInfoCount(S_SYN_PLAYER_BACKPACK msg)
    {
        var inCopy = GameDataManager.copyMapData.InsBattleData?.instanceinfo?.TYPE == SoulStoneData.CopyType;
        foreach (var record in msg.BackPackList.Where(InStoneBag))
        {
            var gained = Gain(record);
            if (inCopy)
                Data.CacheBattleDropInfo[record.ItemID] =
                    Data.CacheBattleDropInfo.GetValueOrDefault(record.ItemID) + gained;
        }
    }

    /// <summary>
    /// When the player asked for it and fewer than 80 cells are free, the low stones are decomposed. Stones that come in
    /// one burst each run this before the server has answered the first: a stone sent already is not sent again, which
    /// the server would refuse as gone, with the stones sent beside it.
    /// </summary>
    public static void AutoDecomposeSoulStone()
    {
        var offered = Data.AutoDecomposeOffered;
        offered.IntersectWith(Bag.Keys);
        if (!Data.GetAutoDecomposeCheck())
            return;
        if (Data.SoulStoneBagOpenCount - Bag.Count >= Data.AutoDecomposeBagCount)
            return;

        var ids = Bag
            .Values.Where(item =>
                (item.ItemConfig?.QUALITY ?? int.MaxValue) <= LowestKeptQuality
                && Data.IsCanDecomposition(item)
                && !offered.Contains(item.PlayerBackpackID)
            )
            .Select(item => item.PlayerBackpackID)
            .ToList();
        offered.UnionWith(ids);
        CServiceSoulStone.SendSoulStoneDecompose(ids);
    }

    public static void OnOpenBackPackGrid(int count, int location)
    {
        if (location != SoulStoneData.BagLocation)
            return;

        Data.SetSoulStoneBagBackCount(count);
        Raise(EventNames.SoulStonePad_RefreshSoulStoneBagItem);
    }

    public static void DeleteBackPackItem(S_SYN_PLAYER_BACKPACK_DELETE msg)
    {
        foreach (var id in msg.IdList)
            ItemHelper.BackPackDelete(id, Bag);
    }

    // The soul-stone copy.

    public static void HandlerSoulStoneCopy(S_DO_SOULSTONE_INS msg)
    {
        var constants = MainGame.GameConst;
        switch (msg.Type)
        {
            case NewWave:
                if (GameDataManager.copyMapData.InsBattleData?.instanceinfo?.TYPE != SoulStoneData.CopyType)
                    return;
                // Only the waves that the window lets call a boss call one by themselves: a later wave's call
                // would only be refused.
                if (
                    Data.IsAutoCallBossEachTurn
                    && Data.TotalBuyCallBossCount < constants.SoulStoneBuyCallBossCount
                    && msg.MonSeq < constants.SoulStoneBuyCallBossCount
                    && CanPay(constants.SoulStoneBuyCallBossNeed)
                )
                    CServiceSoulStone.SendDoSoulStoneIns(BossCall, msg.MonSeq);
                // Nor is a slow-down bought while the one bought before still runs.
                if (
                    Data.IsAutoReduceSpeed
                    && Data.BuyTimeNum - APP.Instance.timer.GetServerMilliseconds() < 1
                    && CanPay(constants.SoulStoneBuyReduceSpeedNeed)
                )
                    CServiceSoulStone.SendDoSoulStoneIns(SlowDown, msg.MonSeq);
                break;
            case SlowDown:
                Data.BuyTimeNum = msg.SubSpeedTimeEnd;
                if (msg.SubSpeedTimeEnd - APP.Instance.timer.GetServerMilliseconds() < 1)
                    return;
                PriceTip(SlowDown, constants.SoulStoneBuyReduceSpeedNeed);
                break;
            case BossCall:
                Data.BuyBossKey = msg.MonSeq;
                Data.TotalBuyCallBossCount++;
                PriceTip(BossCall, constants.SoulStoneBuyCallBossNeed);
                break;
        }
    }

    private static bool CanPay(int price) => Me.bndyb >= price || Me.yb + Me.bndyb >= price;

    private static void PriceTip(int type, int price) =>
        GameHelper.ShowTip_OperationTipsText(
            string.Format(GameHelper.GetLanText("soulstonecopymap", $"buyMonsterCost_{type}"), price)
        );

    public static void HandlerSynSoulStoneCopyMonsterRunNum(S_SYN_INS_MONS_RUN_NUM msg) =>
        (Data.CurMonsterRunNum, Data.TotalMonsterRunNum) = (msg.RunMonsNum, msg.RunMonsTotalNum);

    /// <summary>One record per sweep run, then every drop of every run in the big reward tip, runs kept apart.</summary>
    public static void HandlerSweepSoulStoneCopy(S_SWEEP_SOULSTONE msg)
    {
        var runs = msg
            .SweepInfo.Select(
                (info, index) =>
                    new SaoDangData
                    {
                        Times = index,
                        // A repeated id within one run adds up.
                        dropItems = info
                            .InsDropList.GroupBy(drop => drop.ItemID)
                            .ToDictionary(same => same.Key, same => same.Sum(drop => drop.Num)),
                        gold = info.Money,
                        exp = info.Exp,
                    }
            )
            .ToList();
        var items = new List<BagItem>();
        foreach (var run in runs)
        {
            foreach (var (itemId, count) in run.dropItems)
            {
                var shown = BagItem.Create(0, GameHelper.GetCurrencyItemId(itemId));
                shown.Num = count;
                items.Add(shown);
            }
        }

        MainGame.EventSystem.Run(EventNames.MainTipsPad_SetItemBigTips_Simple, items, 1);
    }
}

// The bag's messages, as the soul-stone bag takes them.

[Event(EventNames.GetPackLocationList)]
public sealed class SoulStoneSystem_GetPackLocationList : AEvent<S_GET_BACKPACK_LOCATION_LIST>
{
    public override void Run(S_GET_BACKPACK_LOCATION_LIST msg) => SoulStoneSystem.OnSoulStoneGetList(msg);
}

[Event(EventNames.Bag_OnSynPlayerBackpackPart)]
public sealed class SoulStoneSystem_OnBackBackPart : AEvent<S_SYN_PLAYER_BACKPACK_PART>
{
    public override void Run(S_SYN_PLAYER_BACKPACK_PART msg) => SoulStoneSystem.OnBackBackPart(msg);
}

[Event(EventNames.OnOpenBackPackGrid)]
public sealed class SoulStoneSystem_OnOpenBackPackGrid : AEvent<int, int>
{
    public override void Run(int count, int location) => SoulStoneSystem.OnOpenBackPackGrid(count, location);
}

[Event(EventNames.OnTidyBackpack)]
public sealed class SoulStoneSystem_OnTidyBackpack : AEvent<S_TIDY_BACKPACK>
{
    public override void Run(S_TIDY_BACKPACK msg) => SoulStoneSystem.OnTidyBackpack(msg);
}

[Event(EventNames.Bag_OnSynPlayerBackpack)]
public sealed class SoulStoneSystem_OnUpdateBack : AEvent<S_SYN_PLAYER_BACKPACK>
{
    public override void Run(S_SYN_PLAYER_BACKPACK msg) => SoulStoneSystem.OnUpdateBack(msg);
}

/// <summary>Levels 0 and 1 are no longer the same row: a stone that was never raised has no level row.</summary>
public static class HotFix_SoulStoneData
{
    [Patch(29, typeof(SoulStoneData), nameof(SoulStoneData.GetSoulStoneDataByItemIDAndLevel))]
    public static Config_soul_stone? GetSoulStoneDataByItemIDAndLevel(SoulStoneData self, int itemID, int level) =>
        level == 0 ? null : self.LevelRow(itemID, level);
}
