/*
 * Copies numbers out of the common-constant table into typed properties, so that the rest of the
 * client reads a named value instead of looking up an id. InitialCommonConstant is the way in: it
 * runs one private step for each group of values and one for a short list of model ids. The table
 * has to be loaded before that call, and until then the numbers are 0 and the list is empty. The
 * properties are snapshots, so a table that is loaded again shows up here only after another call.
 * Outside code can read the properties but not assign them.
 */
using static LoadConfigHelper;

// The numbers of the common-constant table. An absent one is 0.
public sealed partial class GameConst
{
    // Pets and pet tower
    public int AutoChangePetLevel { get; private set; }
    /// <summary>
    /// A reader cannot tell a missing row from a row that holds 0, so code that divides by one of
    /// these numbers or uses it as an upper limit has to deal with 0 itself.
    /// </summary>
    public int PetChangeCD { get; private set; }
    public int PetUseTransItemSubtype { get; private set; }
    public int ChoosePetLevel { get; private set; }
    public int PetLuckMaxCnt { get; private set; }
    public int PetAdvanceDrawMaxCnt { get; private set; }
    public int PetEntrustFreeSpeedUpCount { get; private set; }
    public int ShowType { get; private set; }
    public int TotalDrawCount { get; private set; }
    public int PetDrawCostItemId { get; private set; }
    public int DailyDrawLimitCnt { get; private set; }
    public int DrawOpenLevel { get; private set; }
    public int FinishPetGetPadTaskId { get; private set; }
    public int OwnPetMaxNum { get; private set; }
    public int PetTaskAddEnergy { get; private set; }
    public int PetTaskEnergyMax { get; private set; }
    public int PetTaskRefreshItemId { get; private set; }
    public int PetTaskRefreshCostYb { get; private set; }
    public int PetTasktAddSpeed { get; private set; }
    public int PetTaskRefreshLimit { get; private set; }
    public int PetTaskRefreshTaskCount { get; private set; }
    public int PetEnergyItemId { get; private set; }
    public int PetExpItemId { get; private set; }
    public int PetLotteryStoneShopId { get; private set; }
    public int PetLotteryLimitStoneShopId { get; private set; }
    public int SingleSearchMaxMin { get; private set; }
    public int FastSearchMin { get; private set; }
    public int PetTowerRankTitleId { get; private set; }
    public int PetTowerRankCloseDay { get; private set; }
    public int PetTowerRankSupportCnt { get; private set; }
    public int PetTowerRankExp { get; private set; }

    // Mounts
    public int OpenMountGradeLevel { get; private set; }
    public int MountDelectMaxAttCount { get; private set; }

    // Items, equipment and growth
    public int ItemEquipExpAdd { get; private set; }
    public int FreeRelfineryMaxCount { get; private set; }
    public int FreeHolyRelfineryMaxCount { get; private set; }
    public int SoulStoneFragment { get; private set; }
    public int SoulStoneBuyCallBossNeed { get; private set; }
    public int SoulStoneBuyReduceSpeedNeed { get; private set; }
    public int NewCurrencyItem { get; private set; }
    public int ExpPoolMaxAddLevel { get; private set; }
    public int ChangeGenderItemId { get; private set; }
    public int ChangeCarrerItemId { get; private set; }
    public int ChangeZzCarrerItemId { get; private set; }

    // Tasks and guild
    public int OneStopSingleTaskMaxCount { get; private set; }
    public int GuildTaskMaxCount { get; private set; }

    // Activities, cards and welfare
    public int AppAdvanceNoticeAward { get; private set; }
    public int SevenTimeFirstOpenLevel { get; private set; }
    public int CloseSevenTargetAppDay { get; private set; }
    public int MonthCardExtraBdWishCnt { get; private set; }
    public int MonthCardExtraResurgenceCnt { get; private set; }
    public int ManualRefreshPeriod { get; private set; }
    public int ManualBuyLevelPrice { get; private set; }
    public int ManualMaxLevel { get; private set; }
    public int WeekCardExtraGoldWishCnt { get; private set; }
    public int WeekCardSingleBossCnt { get; private set; }
    public int NewPeopleGiftCROpenDay { get; private set; }
    public int NewPeopleGiftCRContinueDay { get; private set; }
    public int NewPeopleKingDailyAwardId { get; private set; }

    // Interface
    public int GetShowIntensityTwoBtnLevel { get; private set; }
    public int HideMainTipFingerLevel { get; private set; }
    /// <summary>
    /// The only fraction among these numbers. The table holds whole numbers, so it stores this one
    /// in thousandths.
    /// </summary>
    public float GHuaObbsOff { get; private set; }

    /// <summary>
    /// Starts as an empty list, so it can be looped over before loading. Loading puts a new list in
    /// its place rather than refilling this one, so code that kept the earlier list goes on seeing
    /// the earlier ids; read the property afresh instead.
    /// </summary>
    public List<int> FashengModelIds { get; private set; } = [];

    /// <summary>
    /// The steps read separate ids and use none of each other's results, so their order is free.
    /// Calling it again overwrites the values and replaces the list, so nothing piles up. If a
    /// lookup throws, the values assigned before it stay and the later ones keep what they had.
    /// </summary>
    public void InitialCommonConstant()
    {
        InitPetConstants();
        InitGrowthConstants();
        InitActivityConstants();
        InitInterfaceConstants();
        // This step builds a list rather than assigning single numbers, which is why it stands
        // apart from the four groups.
        InitFashengModelIds();
    }

    /// <summary>
    /// Range takes a start and a count, so this reads ids 2490, 2491 and 2492. Zeros are dropped
    /// because an absent row gives 0, which leaves none to three ids in table order, repeats
    /// included. Values of 501, 0 and 503 give [501, 503]: 503 moves to index 1, so an index does
    /// not tell which row an id came from.
    /// </summary>
    private void InitFashengModelIds() =>
        FashengModelIds = [.. Enumerable.Range(2490, 3).Select(GetCommonConstantValue).Where(id => id != 0)];

    /// <summary>
    /// The id is the only link between a property and its row. Nearly all targets are plain ints,
    /// so two swapped ids still compile and show only as wrong values in play; check the id against
    /// the table when adding or moving a line.
    /// </summary>
    private void InitPetConstants()
    {
        AutoChangePetLevel = GetCommonConstantValue(2614);
        PetChangeCD = GetCommonConstantValue(2592);
        PetUseTransItemSubtype = GetCommonConstantValue(2677);
        ChoosePetLevel = GetCommonConstantValue(2678);
        PetLuckMaxCnt = GetCommonConstantValue(2676);
        PetAdvanceDrawMaxCnt = GetCommonConstantValue(2675);
        PetEntrustFreeSpeedUpCount = GetCommonConstantValue(2642);
        ShowType = GetCommonConstantValue(2562);
        TotalDrawCount = GetCommonConstantValue(2563);
        // The ids do not run in the order of the lines: the cost item is 2566 and the daily limit
        // below is 2565. Renumbering them by position would swap an item id with a count.
        PetDrawCostItemId = GetCommonConstantValue(2566);
        DailyDrawLimitCnt = GetCommonConstantValue(2565);
        DrawOpenLevel = GetCommonConstantValue(2567);
        FinishPetGetPadTaskId = GetCommonConstantValue(2613);
        OwnPetMaxNum = GetCommonConstantValue(2600);
        PetTaskAddEnergy = GetCommonConstantValue(2632);
        PetTaskEnergyMax = GetCommonConstantValue(2568);
        PetTaskRefreshItemId = GetCommonConstantValue(2569);
        PetTaskRefreshCostYb = GetCommonConstantValue(2570);
        PetTasktAddSpeed = GetCommonConstantValue(2571);
        PetTaskRefreshLimit = GetCommonConstantValue(2572);
        PetTaskRefreshTaskCount = GetCommonConstantValue(2573);
        // Energy is 2580 and experience is 2579, so this pair also runs against the numbering.
        PetEnergyItemId = GetCommonConstantValue(2580);
        PetExpItemId = GetCommonConstantValue(2579);
        PetLotteryStoneShopId = GetCommonConstantValue(2623);
        PetLotteryLimitStoneShopId = GetCommonConstantValue(2624);
        SingleSearchMaxMin = GetCommonConstantValue(2584);
        FastSearchMin = GetCommonConstantValue(2585);
        PetTowerRankTitleId = GetCommonConstantValue(2688);
        // The ids step from 2688 to 2690 here, so the four rank values are not one unbroken run
        // and can't be read with a single range.
        PetTowerRankCloseDay = GetCommonConstantValue(2690);
        PetTowerRankSupportCnt = GetCommonConstantValue(2691);
        PetTowerRankExp = GetCommonConstantValue(2692);
    }

    /// <summary>
    /// Fills both the mount properties and those for items, equipment and growth. A new property in
    /// either group is loaded here; one that is declared but not assigned would stay 0 without any
    /// error.
    /// </summary>
    private void InitGrowthConstants()
    {
        OpenMountGradeLevel = GetCommonConstantValue(2476);
        MountDelectMaxAttCount = GetCommonConstantValue(2710);
        ItemEquipExpAdd = GetCommonConstantValue(2582);
        // These two ids, 1826 and 1827, lie far from the others in this method, so the position of
        // a row in the table does not show which group it belongs to.
        FreeRelfineryMaxCount = GetCommonConstantValue(1826);
        FreeHolyRelfineryMaxCount = GetCommonConstantValue(1827);
        SoulStoneFragment = GetCommonConstantValue(2480);
        SoulStoneBuyCallBossNeed = GetCommonConstantValue(2483);
        SoulStoneBuyReduceSpeedNeed = GetCommonConstantValue(2484);
        NewCurrencyItem = GetCommonConstantValue(2715);
        ExpPoolMaxAddLevel = GetCommonConstantValue(2687);
        // Three neighbouring rows, 2697 to 2699, give the item ids for gender, career and Zz
        // career. A result of 0 means that no item is set, so check for it before looking the item
        // up.
        ChangeGenderItemId = GetCommonConstantValue(2697);
        ChangeCarrerItemId = GetCommonConstantValue(2698);
        ChangeZzCarrerItemId = GetCommonConstantValue(2699);
    }

    /// <summary>
    /// Besides the activity, card and welfare values, this loads the two task and guild limits,
    /// which are declared under a heading of their own.
    /// </summary>
    private void InitActivityConstants()
    {
        OneStopSingleTaskMaxCount = GetCommonConstantValue(2507);
        GuildTaskMaxCount = GetCommonConstantValue(2630);
        AppAdvanceNoticeAward = GetCommonConstantValue(2666);
        SevenTimeFirstOpenLevel = GetCommonConstantValue(2653);
        CloseSevenTargetAppDay = GetCommonConstantValue(2665);
        MonthCardExtraBdWishCnt = GetCommonConstantValue(2637);
        MonthCardExtraResurgenceCnt = GetCommonConstantValue(2639);
        ManualRefreshPeriod = GetCommonConstantValue(2640);
        ManualBuyLevelPrice = GetCommonConstantValue(2641);
        ManualMaxLevel = GetCommonConstantValue(2643);
        WeekCardExtraGoldWishCnt = GetCommonConstantValue(2644);
        WeekCardSingleBossCnt = GetCommonConstantValue(2658);
        NewPeopleGiftCROpenDay = GetCommonConstantValue(2645);
        NewPeopleGiftCRContinueDay = GetCommonConstantValue(2646);
        // This holds the id of an award, not an amount, although it sits beside counts and days.
        NewPeopleKingDailyAwardId = GetCommonConstantValue(2621);
    }

    /// <summary>
    /// Two of these values are levels taken as they stand; the third has to be scaled.
    /// </summary>
    private void InitInterfaceConstants()
    {
        GetShowIntensityTwoBtnLevel = GetCommonConstantValue(2617);
        HideMainTipFingerLevel = GetCommonConstantValue(2594);
        // Dividing by 1000f makes this a float division: a row of 1250 gives 1.25, where dividing
        // by the whole number 1000 would cut it to 1. A missing row gives 0.
        GHuaObbsOff = GetCommonConstantValue(1449) / 1000f;
    }
}
