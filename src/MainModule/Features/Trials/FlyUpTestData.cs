using System.Globalization;

namespace QK;

/// <summary>
/// The fly-up trials: the fairyland and LingYu bosses with the day's challenges, the last cross boss's health, the
/// player that a cross boss map shows, the YuanShen test copies, and the fly-up tower's floors and current run.
/// </summary>
public partial class FlyUpTestData
{
    private const int LingyunActivityType = 301;
    private const int FlyUpActivityType = 300;
    private const int BossesPerGroup = 10;
    private const int YuanShenPerGroup = 5;
    private const int LevelsPerGroup = 5;
    private const int TowerBaseRunsConstant = 162;

    public List<FairylandBossData> SceneMonFairylandAll { get; private set; } = [];
    public List<FairylandBossData> SceneMonLingyuAll { get; private set; } = [];
    public List<List<FairylandBossData>> SceneMonFairylands { get; private set; } = [];
    public List<List<FairylandBossData>> SceneMonLingyus { get; private set; } = [];

    /// <summary>Fairyland challenges used today.</summary>
    public int FlyUpChallengeCount { get; set; }

    public int FlyUpBuyCount { get; set; }

    public int LingyunChallengeCount { get; set; }

    public int LingyunBuyCount { get; set; }

    /// <summary>1 while watched fairyland bosses are challenged by themselves; kept in memory only.</summary>
    public int autoChallengeBossState { get; set; }

    /// <summary>The attacker of the last skill release received.</summary>
    public string AtkFighterID { get; set; } = "";

    /// <summary>Set once a fly-up boss map is entered, until the open world is reached again.</summary>
    public bool EnterMapLock { get; set; }

    public FairylandBossInfoData FairylandBossInfoData { get; set; } = new();

    /// <summary>The player that the cross boss map shows; player id 0 for none.</summary>
    public BasePlayerMsg CrossDzPlayerMsg { get; set; } = new();

    public List<YuanShenTestInsData> YuanShenTestInsDataAll { get; private set; } = [];
    public List<List<YuanShenTestInsData>> YuanShenTestInsDatas { get; private set; } = [];

    /// <summary>The drops shown on the YuanShen tab, one reward entry each.</summary>
    public string[] TopRewards { get; private set; } = [];

    /// <summary>The highest tower floor the server reports.</summary>
    public int TowerFloor { get; set; } = 1;

    public int FlyUpJctChallengeBaseNum { get; set; }

    public int FlyUpJctChallengeNum { get; set; }

    public int FlyUpJctItemAddNum { get; set; }

    public FlyUpTowerData FlyUpTowerMapData { get; set; } = new();

    /// <summary>Per floor: its stars and the output of each body slot.</summary>
    public Dictionary<int, TowerServData> FlyUpJctTowerData { get; } = [];

    /// <summary>Per body slot (1 to 7): the output reported during the tower run.</summary>
    public Dictionary<int, long> AtkNum { get; } = [];

    /// <summary>The boss of the cross activity the player is in: a fairyland one first, else a LingYu one.</summary>
    public FairylandBossData? CurtActBossData
    {
        get
        {
            var activity = GameDataManager.manyPeoplePvpData.CurnInCrossActivitId;
            return SceneMonFairylandAll.Find(boss => boss.ActiveId == activity)
                ?? SceneMonLingyuAll.Find(boss => boss.ActiveId == activity);
        }
    }

    public bool IsInFairyland =>
        GameDataManager.manyPeoplePvpData.CurnInCrossActivitId is (>= 201 and <= 230) or (>= 300 and <= 326);

    public bool WatchAutoChallengeBoss => autoChallengeBossState == 1;

    public void SaveWatchAutoChallengeBoss(int state) => autoChallengeBossState = state;

    /// <summary>The first fairyland boss of a scene monster; LingYu bosses are not searched.</summary>
    public FairylandBossData? GetFlyBossDataBySceneMonId(int sceneMonId) =>
        SceneMonFairylandAll.Find(boss => boss.SceneMonCof.SCENE_MONSTER_ID == sceneMonId);

    /// <summary>The challenges left today for a fairyland or LingYu activity; may be negative.</summary>
    public int ChallengeCountByActivity(Config_daily_activity? row) =>
        row?.TYPE switch
        {
            LingyunActivityType => row.TIMES + LingyunBuyCount - LingyunChallengeCount,
            FlyUpActivityType => row.TIMES + FlyUpBuyCount - FlyUpChallengeCount,
            _ => 0,
        };

    public TowerServData? GetTowerDataByFloor(int floor) => FlyUpJctTowerData.GetValueOrDefault(floor);

    /// <summary>The tower runs left today; may be negative.</summary>
    public int GetFlyUpJctTimes() => FlyUpJctItemAddNum + FlyUpJctChallengeBaseNum - FlyUpJctChallengeNum;

    public void InitFlyUpTestData() => GetFairylandAndLingyuBossData();

    /// <summary>Builds the boss lists, the YuanShen copies and the drop show from the tables.</summary>
    public void GetFairylandAndLingyuBossData()
    {
        (SceneMonFairylandAll, SceneMonLingyuAll, SceneMonFairylands, SceneMonLingyus) = ([], [], [], []);
        (YuanShenTestInsDataAll, YuanShenTestInsDatas) = ([], []);
        var activities = LoadConfigManager.DailyActivityContainer?.list ?? [];
        FillBosses(
            activities.Where(row => row.TYPE == FlyUpActivityType),
            SceneMonFairylandAll,
            SceneMonFairylands,
            true
        );
        FillBosses(activities.Where(row => row.TYPE == LingyunActivityType), SceneMonLingyuAll, SceneMonLingyus, false);
        FillYuanShen();
        if (LoadConfigManager.GetGeneralConfig("FeishengDropShow") is { } drops)
            TopRewards = drops.VALUE.Split(';');
        FlyUpJctChallengeBaseNum = int.TryParse(
            LoadConfigManager.GetCommonConstantExt(TowerBaseRunsConstant),
            NumberStyles.Integer,
            CultureInfo.InvariantCulture,
            out var runs
        )
            ? runs
            : 0;
    }

    private static void FillBosses(
        IEnumerable<Config_daily_activity> rows,
        List<FairylandBossData> all,
        List<List<FairylandBossData>> groups,
        bool watched
    )
    {
        var activities = rows.ToList();
        var count = (activities.Count + BossesPerGroup - 1) / BossesPerGroup;
        for (var i = 0; i < count; i++)
            groups.Add([]);
        var sceneMonsters = LoadConfigManager.SceneMonsterContainer?.list ?? [];
        foreach (var activity in activities)
        {
            if (sceneMonsters.Find(row => row.SCENE_ID == activity.MAP_ID) is not { } sceneMonster)
                continue;
            var boss = new FairylandBossData
            {
                ActiveId = activity.ACTIVITY_ID,
                SceneMonCof = sceneMonster,
                ActivityCof = activity,
                MonCof = LoadConfigManager.MonsterContainer?.dict.GetValueOrDefault(sceneMonster.MONSTER_ID),
            };
            all.Add(boss);
            if (watched)
                GameDataManager.bossData.LoadWatch(sceneMonster);
            if (GroupOf(activity.LEVEL, count) is { } group)
                groups[group].Add(boss);
        }
    }

    /// <summary>The group of a required level: the smallest k with 5 × k at least the level; none above them all.</summary>
    private static int? GroupOf(int level, int count)
    {
        for (var k = 1; k <= count; k++)
            if (LevelsPerGroup * k >= level)
                return k - 1;
        return null;
    }

    private void FillYuanShen()
    {
        var bosses = LoadConfigManager.GetGeneralConfig("FeishengInstanceType")?.VALUE is { Length: > 0 } text
            ? PairsOf(text)
            : [];
        var seen = new List<int>();
        foreach (var row in LoadConfigManager.InstanceContainer?.list ?? [])
        {
            if (row.MINITYPE != 0 || seen.Contains(row.TYPE))
                continue;
            seen.Add(row.TYPE);
            if (!bosses.TryGetValue(row.TYPE, out var sceneMonsterId))
                continue;
            YuanShenTestInsDataAll.Add(
                new YuanShenTestInsData
                {
                    InsCof = row,
                    InsId = row.INSTANCE_ID,
                    NeedLevel = int.TryParse(
                        row.PROMPT_ID,
                        NumberStyles.Integer,
                        CultureInfo.InvariantCulture,
                        out var need
                    )
                        ? need
                        : 0,
                    SceneMonCof = LoadConfigManager.SceneMonsterContainer?.dict.GetValueOrDefault(sceneMonsterId),
                }
            );
        }

        var count = (YuanShenTestInsDataAll.Count + YuanShenPerGroup - 1) / YuanShenPerGroup;
        for (var i = 0; i < count; i++)
            YuanShenTestInsDatas.Add([]);
        foreach (var entry in YuanShenTestInsDataAll)
            if (GroupOf(entry.NeedLevel, count) is { } group)
                YuanShenTestInsDatas[group].Add(entry);
    }

    /// <summary>"type,scene monster;…"; a later pair of a type wins, a broken pair is passed over.</summary>
    private static Dictionary<int, int> PairsOf(string text)
    {
        var pairs = new Dictionary<int, int>();
        foreach (var pair in GameHelper.StrToIntList2d(text))
            if (pair is [var type, var sceneMonster, ..])
                pairs[type] = sceneMonster;
        return pairs;
    }
}

/// <summary>The last health answer of a cross boss.</summary>
public sealed class FairylandBossInfoData
{
    public int ActiveId;
    public int BossID;

    /// <summary>Players in the boss map, shown against 5.</summary>
    public int MapNum;
    public long Hp;
    public long ReqPlayerID;
    public string KillerName = "";
}

/// <summary>One YuanShen test copy: its first instance row, the fly-up level it needs and the boss it shows.</summary>
public sealed class YuanShenTestInsData
{
    public int InsId;
    public int NeedLevel;
    public Config_instance InsCof = null!;
    public Config_scene_monster? SceneMonCof;
}

/// <summary>One floor of the fly-up tower as the server reports it.</summary>
public sealed class TowerServData
{
    public int FloorId;

    /// <summary>0 to 3.</summary>
    public int StarNum;

    /// <summary>The output of each body slot, in slot order.</summary>
    public List<int> FashenAtkNum = [];
}

/// <summary>The fly-up tower floor being run.</summary>
public sealed class FlyUpTowerData
{
    /// <summary>Server seconds at which the run ends.</summary>
    public int EndTime;

    /// <summary>The end less the floor's time.</summary>
    public int StartTime;
    public int Floor;
    public Config_jct_fs? cof;
}
