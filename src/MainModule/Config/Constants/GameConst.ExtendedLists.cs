using static LoadConfigHelper;
using static QK.ConstantText;

// The plain numbers, lists and maps of the extended common-constant table.
public sealed partial class GameConst
{
    // Numbers
    public int ComposeCheckType { get; private set; }
    public int TotalRechargeOSOpenDay { get; private set; }
    public int TotalRechargeOSContinueDay { get; private set; }
    public int TotalCostCROpenDay { get; private set; }
    public int TotalCostCRContinueDay { get; private set; }
    public int TeamTaskMaxCount { get; private set; }
    public int TeamDailyTaskPutinDistance { get; private set; }

    // Arrays
    public int[] DailyTaskInsIds { get; private set; } = [];
    public int[] ExpItemIds { get; private set; } = [];

    // Lists
    public List<int> TargetSkillLimit { get; private set; } = [];
    public List<int> AtrifactPadBuyCountMoney { get; private set; } = [];
    public List<int> CantTransCopyTypeList { get; private set; } = [];
    public List<int> CantTransMapIdList { get; private set; } = [];
    public List<int> NeedUpdateBuffList { get; private set; } = [];
    public List<int> LockCostBndYb { get; private set; } = [];
    public List<int> GetEnterBattleTask { get; private set; } = [];
    public List<int> LoginGiftAppCheckID { get; private set; } = [];
    public List<int> GatherBoxCopyID { get; private set; } = [];
    public List<int> AutoUseItemSubtypeArray { get; private set; } = [];
    public List<int> GetAutoQuitBattleStateMapId { get; private set; } = [];
    public List<int> GetUnrestraintBaseSkillID { get; private set; } = [];
    public List<int> CanNotSellItemSubTypeList { get; private set; } = [];
    public List<int> RoleFruitAtt { get; private set; } = [];
    public List<int> ComposeSoulStonePages { get; private set; } = [];
    public List<int> ContinueRechargeTime { get; private set; } = [];
    public List<int> LevelInvestOpenLevel { get; private set; } = [];
    public List<int> MountWashDeleteAtts { get; private set; } = [];

    // Lists of rows
    public List<List<int>> ContinueRechargeReward { get; private set; } = [];
    public List<List<int>> FarmBossList2D { get; private set; } = [];
    public List<List<int>> LotteryWeekRewardsConst { get; private set; } = [];
    public List<List<int>> Daily_BDCost_DCost_Charge_Time { get; private set; } = [];
    public List<List<int>> DailyGoldWishCost { get; private set; } = [];
    public List<List<int>> DailyBDWishCost { get; private set; } = [];
    public List<List<int>> WorldLevelExpAddList { get; private set; } = [];

    // Maps
    public Dictionary<int, int> MountWashLock { get; private set; } = [];
    public Dictionary<int, int> UpGradeMounts { get; private set; } = [];
    public Dictionary<int, int> VariousEnergyCostMoneyList { get; private set; } = [];
    public Dictionary<int, int> VariousEnergyPurchaseNumList { get; private set; } = [];
    public Dictionary<int, int> TeamDailyTaskAwardAdd { get; private set; } = [];
    public Dictionary<int, int> PetHelpLimitLevel { get; private set; } = [];
    public Dictionary<int, int> PetLuckLevelCnt { get; private set; } = [];
    public Dictionary<int, int> PetTaskRefreshPrice { get; private set; } = [];
    public Dictionary<int, int> EquipSoulStoneLevelLimit { get; private set; } = [];
    public Dictionary<int, int> BackStageAppLimitTimes { get; private set; } = [];

    // Ascension
    public List<int> FeishengCostItemId { get; private set; } = [];
    public List<int> FeishengCostItemIdDailyBuyLimit { get; private set; } = [];
    public List<int> FashengNeedLevels { get; private set; } = [];
    public List<int> FieldCostItemId { get; private set; } = [];
    public List<int> FieldUpLevelCostItemIds { get; private set; } = [];
    public List<int> FieldHuanhualCostItemIds { get; private set; } = [];
    public List<int> FeishengItemId { get; private set; } = [];

    private void InitExtNumbers()
    {
        ComposeCheckType = GameHelper.StrToInt(GetCommonConstantExtValue(138));
        TotalRechargeOSOpenDay = GameHelper.StrToInt(GetCommonConstantExtValue(16));
        TotalRechargeOSContinueDay = GameHelper.StrToInt(GetCommonConstantExtValue(17));
        TotalCostCROpenDay = GameHelper.StrToInt(GetCommonConstantExtValue(200));
        TotalCostCRContinueDay = GameHelper.StrToInt(GetCommonConstantExtValue(201));
        TeamTaskMaxCount = GameHelper.StrToInt(GetCommonConstantExtValue(304));
        TeamDailyTaskPutinDistance = GameHelper.StrToInt(GetCommonConstantExtValue(307));
    }

    private void InitExtLists()
    {
        DailyTaskInsIds = StrToIntArray(GetCommonConstantExtValue(348));
        ExpItemIds = StrToIntArray(GetCommonConstantExtValue(387));
        TargetSkillLimit = ExtList(52);
        AtrifactPadBuyCountMoney = ExtList(92);
        CantTransCopyTypeList = ExtList(344);
        CantTransMapIdList = ExtList(382);
        NeedUpdateBuffList = ExtList(97);
        LockCostBndYb = ExtList(67);
        GetEnterBattleTask = ExtList(331);
        LoginGiftAppCheckID = ExtList(333);
        GatherBoxCopyID = ExtList(334);
        AutoUseItemSubtypeArray = ExtList(330);
        GetAutoQuitBattleStateMapId = ExtList(337);
        GetUnrestraintBaseSkillID = ExtList(338);
        CanNotSellItemSubTypeList = ExtList(362);
        RoleFruitAtt = ExtList(369);
        ComposeSoulStonePages = ExtList(158);
        ContinueRechargeTime = ExtList(73);
        LevelInvestOpenLevel = ExtList(436);
        MountWashDeleteAtts = ExtList(456);
    }

    private void InitExtRows()
    {
        ContinueRechargeReward = ExtRows(68);
        FarmBossList2D = ExtRows(309);
        LotteryWeekRewardsConst = ExtRows(347);
        Daily_BDCost_DCost_Charge_Time = ExtRows(377);
        DailyGoldWishCost = ExtRows(366);
        DailyBDWishCost = ExtRows(367);
        WorldLevelExpAddList = ExtRows(123);
    }

    private void InitExtMaps()
    {
        MountWashLock = ExtMap(81);
        UpGradeMounts = ExtMap(134);
        VariousEnergyCostMoneyList = ExtMap(23);
        VariousEnergyPurchaseNumList = ExtMap(24);
        TeamDailyTaskAwardAdd = ExtMap(305);
        PetHelpLimitLevel = ExtMap(361);
        PetLuckLevelCnt = ExtMap(431);
        PetTaskRefreshPrice = ExtMap(432);
        EquipSoulStoneLevelLimit = ExtMap(144);
        BackStageAppLimitTimes = ExtMap(388);
    }

    private void InitAscensionLists()
    {
        FeishengCostItemId = ExtList(418);
        FeishengCostItemIdDailyBuyLimit = ExtList(139);
        FashengNeedLevels = ExtList(153);
        FieldCostItemId = ExtList(419);
        FieldUpLevelCostItemIds = ExtList(148);
        FieldHuanhualCostItemIds = ExtList(149);
        FeishengItemId = ExtList(421);
    }
}
