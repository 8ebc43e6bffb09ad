namespace QKHF;

/// <summary>Constants that the feature module added, and the festival bosses' copy maps.</summary>
public static partial class HotFixExtraData
{
    public const int BuildEquipTypeJewelryBreak = 16;
    public const int APP_TYPE_SERVER_LUCK_DRAW = 22;
    public const int APP_TYPE_SERVER_LUCK_DRAW2 = 23;
    public const int APP_TYPE_SERVER_LUCK_DRAW_3 = 28;
    public const int APP_TYPE_INSTANCE_BOSS = 30;
    public const int APP_TYPE_ALL_COST_RANK = 31;
    public const int APP_TYPE_SERVER_LUCK_DRAW_4 = 32;
    public const int APP_TYPE_BS_DOUBLE_TIME = 33;
    public const int APP_TYPE_LUCK_DRAW_TWO = 34;
    public const int APP_TYPE_GOLD_SHOVEL = 35;
    public const int CopyMap_Festival_TYPE_52 = 52;
    public const int CopyMap_Festival_TYPE_53 = 53;

    /// <summary>The level from which a player may speak in the world channel.</summary>
    public static int WorldTalkLv => 20;

    public static List<Config_instance> GetSingleBossConfig =>
        [
            .. LoadConfigManager.InstanceContainer.list.Where(row =>
                row.TYPE is CopyMap_Festival_TYPE_52 or CopyMap_Festival_TYPE_53
            ),
        ];

    public static int GetSingleBossBuyCostType(int buyCnt) =>
        HotFixGameConst.FestivalBossBuyDetail.GetValueOrDefault(buyCnt, -1);

    /// <summary>The graphics level that was stored before a clan battle lowered it.</summary>
    public static int CrossMapShowLevel { get; set; }

    public static void SetShowLv(int showLevel)
    {
        var settings = GameDataManager.systemSetData;
        if (settings.GetData(SystemSetData.ShowLevelName) != $"{showLevel}")
            settings.ChangeShowLevel(showLevel);
        settings.RefreshBaseSetData();
    }

    /// <summary>Goes back to the level from before the clan battle.</summary>
    public static void RestShowLv()
    {
        if (
            Preferences.GetString(SystemSetData.ShowLevelName) is { Length: > 0 } stored
            && stored.ToInt() != CrossMapShowLevel
        )
            SetShowLv(CrossMapShowLevel);
    }
}
