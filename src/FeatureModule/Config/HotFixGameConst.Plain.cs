/*
 * Holds the constants that need one parser call each, and the three methods that fill them.
 * InitNumbers reads the common-constant table and is called from InitConstantData; InitLists and
 * InitMaps read the extended table and are called from InitData, so the two halves become valid at
 * different moments. Until then a number is 0 and a list or map is empty, which a reader can't
 * tell from a configured value. A later fill assigns the properties anew, so readers should go
 * through the property instead of keeping the collection.
 */
using static LoadConfigHelper;
using static QK.ConstantText;

namespace QKHF;

// The constants that need no more than the common parsers.
public static partial class HotFixGameConst
{
    // Numbers
    public static int LoginAwardCloseTm { get; private set; }
    public static int OnLineRewardLimitDay { get; private set; }
    public static int MountPinkComposeItem { get; private set; }
    public static int MountRedComposeItem { get; private set; }
    public static int MountcolorComposeItem { get; private set; }
    public static int DaijinquanItemId { get; private set; }
    public static int FireWorkShowCnt { get; private set; }
    public static int EggShowCnt { get; private set; }
    public static int MountUseAddExpItemLevel { get; private set; }
    public static int MountUseAddExpWashtevel { get; private set; }
    public static int MountUpStarShowLevel { get; private set; }

    // Lists
    public static List<int> ColorMountComposeUseMountId { get; private set; } = [];
    public static List<int> ColorMountComposeUseStar { get; private set; } = [];
    public static List<int> FashengNeedPlayerLevels { get; private set; } = [];
    public static List<int> YbMarketItemList { get; private set; } = [];
    public static List<int> PeopleGiftTogOpenDay { get; private set; } = [];
    public static List<int> RedMountComposeUseMountId { get; private set; } = [];
    public static List<int> PinkMountComposeUseMountId { get; private set; } = [];
    public static List<int> MountComposeUseStar { get; private set; } = [];
    public static List<int> MountUpLevelCostExpItem { get; private set; } = [];

    // Maps
    public static Dictionary<int, int> MarryLovePetCompose { get; private set; } = [];
    public static Dictionary<int, int> FruitLimitDic { get; private set; } = [];
    public static Dictionary<int, int> FestivalBossBuyDetail { get; private set; } = [];
    public static Dictionary<int, int> ShuraUpSkillLimit { get; private set; } = [];
    public static Dictionary<int, int> HolyEquipUpStarNeedLevel { get; private set; } = [];
    public static Dictionary<int, int> HiddenUpLevelCost { get; private set; } = [];
    public static Dictionary<int, int> HiddenSoulCost { get; private set; } = [];
    public static Dictionary<int, int> PetTransfromNeedPlayerLevel { get; private set; } = [];
    public static Dictionary<int, int> MountEquipInlayLevelAndPos { get; private set; } = [];
    public static Dictionary<int, int> MountStrongCostItem { get; private set; } = [];
    public static Dictionary<int, int> MountStrongGiveAtt { get; private set; } = [];

    /// <summary>
    /// Needs the common-constant table in place, because the ids are looked up at once. The
    /// properties keep the numbers read here, so a table stored later shows only after this has run
    /// again.
    /// </summary>
    private static void InitNumbers()
    {
        LoginAwardCloseTm = GetCommonConstantValue(2721);
        OnLineRewardLimitDay = GetCommonConstantValue(2722);
        // The ids don't follow the order of the properties: pink is 2729 and red is 2728. Match
        // them one by one when adding or moving a line.
        MountPinkComposeItem = GetCommonConstantValue(2729);
        MountRedComposeItem = GetCommonConstantValue(2728);
        MountcolorComposeItem = GetCommonConstantValue(2815);
        DaijinquanItemId = GetCommonConstantValue(2816);
        FireWorkShowCnt = GetCommonConstantValue(2730);
        EggShowCnt = GetCommonConstantValue(2733);
        MountUseAddExpItemLevel = GetCommonConstantValue(2803);
        MountUseAddExpWashtevel = GetCommonConstantValue(2804);
        MountUpStarShowLevel = GetCommonConstantValue(2810);
    }

    /// <summary>
    /// Needs the extended table in place. Each id names one row, and what that row yields replaces
    /// the whole property instead of being added to it.
    /// </summary>
    private static void InitLists()
    {
        // The rows run against the order of the properties here: 489 fills the mount ids and 488
        // the stars.
        ColorMountComposeUseMountId = ExtList(489);
        ColorMountComposeUseStar = ExtList(488);
        FashengNeedPlayerLevels = ExtList(531);
        YbMarketItemList = ExtList(501);
        PeopleGiftTogOpenDay = ExtList(473);
        RedMountComposeUseMountId = ExtList(490);
        PinkMountComposeUseMountId = ExtList(491);
        MountComposeUseStar = ExtList(492);
        MountUpLevelCostExpItem = ExtList(541);
    }

    /// <summary>
    /// Reads the same table as InitLists but none of its results, so the two can run in either
    /// order. Only pairs of whole numbers fit here; a constant with two values for one key needs
    /// its own parsing, as MountUnLockWashCost has.
    /// </summary>
    private static void InitMaps()
    {
        MarryLovePetCompose = ExtMap(512);
        FruitLimitDic = ExtMap(502);
        FestivalBossBuyDetail = ExtMap(493);
        ShuraUpSkillLimit = ExtMap(468);
        HolyEquipUpStarNeedLevel = ExtMap(524);
        HiddenUpLevelCost = ExtMap(499);
        HiddenSoulCost = ExtMap(500);
        PetTransfromNeedPlayerLevel = ExtMap(535);
        MountEquipInlayLevelAndPos = ExtMap(525);
        MountStrongCostItem = ExtMap(526);
        MountStrongGiveAtt = ExtMap(527);
    }
}
