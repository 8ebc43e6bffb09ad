namespace QK;

/// <summary>
/// The cross-server boss maps: the holy-seal maps (energy-bound, with a collect monster that refreshes at set hours),
/// the sacred-vessel maps (anger-bound, with a daily kill limit that can be raised) and the Beili floors (a ladder of
/// boss floors with daily challenges); the watched bosses, and the counters that the server keeps in step.
/// </summary>
public partial class CrossCopyMapData
{
    private const int HolySealShowType = 6;
    private const int SacredVesselShowType = 5;
    private const int BeiliShowType = 7;
    private const int CollectMonsterType = 21;
    private const int BossMonsterType = 8;
    private const int HolySealCopyType = 12;
    private const int SacredVesselCopyType = 13;
    private const int BuyKillPricesConstant = 390;
    private const int EnergyConstant = 2451;
    private const int BeiliChallengesConstant = 2466;
    private const int BuffPeriodConstant = 2459;

    /// <summary>Each requirement column of a monster, with the seal attribute that must reach it.</summary>
    private static readonly (Func<Config_monster, int> Need, int Attribute)[] FiveElements =
    [
        (row => row.WIND, 243),
        (row => row.RAIN, 244),
        (row => row.THUNDER, 245),
        (row => row.LIGHTNING, 246),
        (row => row.ICE, 247),
    ];

    /// <summary>The bosses of the cross map as the server last told them.</summary>
    public List<ZldtBossMsg> zldtBossMsgs = [];

    /// <summary>Scene-monster id to 1 for a boss the player watches, 0 for one no longer watched.</summary>
    public Dictionary<int, int> WatchBossState = [];

    /// <summary>Scene-monster id to whether its revival hint has been shown for its present death.</summary>
    public Dictionary<int, bool> WatchBossReliveHintOpened = [];

    /// <summary>The bosses that may be watched: the Beili bosses, then the world and dream bosses.</summary>
    public List<Config_scene_monster> WatchBossSceneMonstAlls = [];

    public List<int> HolySealSceneIds = [];
    public Dictionary<int, List<Config_scene_monster>> HolySealSceneMonstData = [];
    public Dictionary<int, List<Config_monster>> HolySealMonstData = [];

    /// <summary>A holy-seal scene to its collect monster, the first of the scene.</summary>
    public Dictionary<int, Config_scene_monster> HolySealCollectMon = [];

    /// <summary>The lucky bosses of the sacred-vessel map, as last told.</summary>
    public int LuckBossNum;

    /// <summary>The guides' tips that the stay, or the anger, runs out soon were shown for this stay.</summary>
    public bool IsShowWillendtip;

    public bool IsShowWillendtip2;

    /// <summary>The scene monster chosen on a boss tab before entering a cross map; 0 when none.</summary>
    public int SelectGotoMonstId { get; set; }

    /// <summary>The chat line of the hour's boss refresh was sent in this hour.</summary>
    public bool IsSendBuffRefreshMsg { get; set; }

    /// <summary>Seconds per energy point on a holy-seal map, and the server second at which the energy runs out.</summary>
    public int EnergyReduceTime = 1;

    public int EnergyEndTime;

    private readonly List<DateTime> _tempTime = [];
    private Dictionary<int, int> _myEqpFiveAtt = [];

    public List<int> SacredVesselSceneIds = [];
    public List<Config_zldt> SacredVesselSceneCof = [];
    public Dictionary<int, List<Config_scene_monster>> SacredVesselSceneMonstData = [];
    public Dictionary<int, List<Config_monster>> SacredVesselMonstData = [];

    /// <summary>The price of the first, second… sacred-vessel kill bought in a day.</summary>
    public List<int> buyKillCountPrice = [];

    /// <summary>Seconds per anger point on a sacred-vessel map, and the server second at which the anger runs out.</summary>
    public int NuQiReduceTime = 60;

    public int NuQiEndTime;

    /// <summary>Sacred-vessel kills bought today, and bosses killed today.</summary>
    public int SacredVesselBuyKillCount;

    public int SacredVesselKillCount;

    /// <summary>The Beili floors, the first floor first, with their map rows, bosses and the bosses' monster rows.</summary>
    public List<int> BeiliSceneIds = [];
    public List<Config_map> BeiliSceneCof = [];
    public Dictionary<int, List<Config_scene_monster>> BeiliSceneMonstData = [];
    public Dictionary<int, List<Config_monster>> BeiliMonstData = [];

    /// <summary>Beili challenges of a day before buying, used today, and bought today.</summary>
    public int BaseBeiliChalleCount;

    public int BeiliAtkCount;
    public int BeiliBuyCount;

    /// <summary>The last killer of the Beili boss asked about last.</summary>
    public KillBossInfo KillBossPlayerInfo = new();

    /// <summary>Picks the bosses and scenes of the three kinds from the tables, and the watched Beili bosses.</summary>
    public void InitCrossCopyData()
    {
        var monsters = LoadConfigManager.MonsterContainer?.dict;
        foreach (var row in LoadConfigManager.SceneMonsterContainer?.list ?? [])
        {
            switch (row.BOSS_SHOW_TYPE)
            {
                case HolySealShowType when row.MONSTER_TYPE == CollectMonsterType:
                    HolySealCollectMon.TryAdd(row.SCENE_ID, row);
                    break;
                case HolySealShowType:
                    AddBoss(HolySealSceneMonstData, HolySealMonstData, row, monsters);
                    break;
                case SacredVesselShowType when row is { MONSTER_TYPE: BossMonsterType, TYPE: not (4 or 6) }:
                    AddBoss(SacredVesselSceneMonstData, SacredVesselMonstData, row, monsters);
                    break;
                case BeiliShowType:
                    AddBoss(BeiliSceneMonstData, BeiliMonstData, row, monsters);
                    GameDataManager.bossData.LoadWatch(row);
                    break;
            }
        }

        HolySealSceneIds.AddRange(HolySealSceneMonstData.Keys);
        foreach (var scene in SacredVesselSceneMonstData.Keys)
        {
            if (LoadConfigManager.ZldtContainer?.dict.GetValueOrDefault(scene) is { } zldt)
                SacredVesselSceneCof.Add(zldt);
            SacredVesselSceneIds.Add(scene);
        }

        foreach (var scene in BeiliSceneMonstData.Keys)
        {
            if (LoadConfigManager.MapContainer?.dict.GetValueOrDefault(scene) is { } map)
                BeiliSceneCof.Add(map);
            BeiliSceneIds.Add(scene);
        }

        var prices = LoadConfigManager.GetCommonConstantExt(BuyKillPricesConstant);
        if (!string.IsNullOrEmpty(prices))
            buyKillCountPrice.AddRange(GameHelper.StrToIntList(prices));
        EnergyReduceTime = LoadConfigManager.GetCommonConstant(EnergyConstant);
        BaseBeiliChalleCount = LoadConfigManager.GetCommonConstant(BeiliChallengesConstant);
    }

    /// <summary>Dictionaries keep the order in which scenes were first added, which is the ladder's order.</summary>
    private static void AddBoss(
        Dictionary<int, List<Config_scene_monster>> bosses,
        Dictionary<int, List<Config_monster>> bodies,
        Config_scene_monster row,
        Dictionary<int, Config_monster>? monsters
    )
    {
        if (!bosses.TryGetValue(row.SCENE_ID, out var rows))
        {
            bosses[row.SCENE_ID] = rows = [];
            bodies[row.SCENE_ID] = [];
        }

        rows.Add(row);
        if (monsters?.GetValueOrDefault(row.MONSTER_ID) is { } body)
            bodies[row.SCENE_ID].Add(body);
    }

    private static int CurrentMapId => Game.CurrentMapInfo.CurrentMapID;

    public bool IsInHolySealMap => HolySealSceneIds.Contains(CurrentMapId);

    public bool IsInSacredVesselMap => SacredVesselSceneIds.Contains(CurrentMapId);

    public bool IsInBeiliMap => BeiliSceneIds.Contains(CurrentMapId);

    /// <summary>The entries left today of a cross map of a copy-map type (12 holy seal, 13 sacred vessel).</summary>
    public int GetZldtEnterTimes(int mapid, int type)
    {
        if (LoadConfigManager.ZldtContainer?.dict.GetValueOrDefault(mapid) is not { } row)
            return 0;
        var copies = GameDataManager.copyMapData;
        var power = GameDataManager.VipData.GetCurVipPowerInfo();
        var vip = type switch
        {
            HolySealCopyType => power.SealTrialCount,
            SacredVesselCopyType => power.HolyEquipInstanceCount,
            _ => 0,
        };
        var left = vip + copies.GetAddTimesToType(type) + row.TIMES - Math.Max(copies.GetTimesToType(type), 0);
        return Math.Max(left, 0);
    }

    /// <summary>
    /// When the holy-seal map's collect monster next changes: the end of the buff period under way (inact), or the
    /// next refresh; −1 without a collect monster, or before the day's first refresh.
    /// </summary>
    public int GetNextTimePoint(int zldtid, out bool inact)
    {
        inact = false;
        if (!HolySealCollectMon.TryGetValue(zldtid, out var collect))
            return -1;
        _tempTime.Clear();
        var timer = APP.Instance.timer;
        var now = timer.GetServerTime();
        var period = LoadConfigManager.GetCommonConstant(BuffPeriodConstant);
        foreach (var pair in collect.REFRESH_TIME ?? [])
        {
            if (pair.Count >= 2)
                _tempTime.Add(now.Date.AddHours(pair[0]).AddMinutes(pair[1]));
        }

        var result = -1;
        for (var i = 0; i < _tempTime.Count; i++)
        {
            var start = _tempTime[i];
            var next = i + 1 < _tempTime.Count ? _tempTime[i + 1] : _tempTime[0].AddDays(1);
            if (start > now || now >= next)
                continue;
            var elapsed = (now - start).TotalSeconds;
            inact = period - elapsed > 0;
            result = inact ? ServerSeconds(start) + period : ServerSeconds(next);
        }

        return result;
    }

    private static int ServerSeconds(DateTime moment) => (int)(moment - TimerManager.GetStartTime()).TotalSeconds;

    /// <summary>Whether the player falls short of a monster's five-element needs; a missing row counts as short.</summary>
    public bool GetIsHaveFiveAtt(Config_monster? row)
    {
        if (row is null)
            return true;
        _myEqpFiveAtt = GameDataManager.FuyinData.GetAllEqpFiveAtt();
        foreach (var (need, attribute) in FiveElements)
        {
            var wanted = need(row);
            if (wanted != 0 && _myEqpFiveAtt.GetValueOrDefault(attribute) < wanted)
                return true;
        }

        return false;
    }

    public bool GetIsLockByMonId(int id) =>
        LoadConfigManager.MonsterContainer?.dict.GetValueOrDefault(id) is not { } row || GetIsHaveFiveAtt(row);

    /// <summary>A boss stays shut while the player is below its world level.</summary>
    public bool GetIsLockEnterByLevel(Config_scene_monster? row) =>
        row is null || PadDataManager.characterInfo.level < row.WORLD_LEVEL;

    public bool GetIsLockByMonLv(int sceneMonId) =>
        GetIsLockEnterByLevel(LoadConfigManager.SceneMonsterContainer?.dict.GetValueOrDefault(sceneMonId));

    /// <summary>Today's sacred-vessel kill limit: the first map's, raised by the kills bought.</summary>
    public int KillBossMaxCount =>
        SacredVesselSceneIds.Count > 0
        && LoadConfigManager.ZldtContainer?.dict.GetValueOrDefault(SacredVesselSceneIds[0]) is { } row
            ? row.KILL_MONS_NUM + SacredVesselBuyKillCount
            : 0;

    public bool GetIsLockSacredVesselKillNum() => SacredVesselKillCount >= KillBossMaxCount;

    public int BuyKillMaxCount => buyKillCountPrice.Count;

    /// <summary>The price of the next bought kill; 0 once every priced kill is bought.</summary>
    public int BuyKillCountPrice => buyKillCountPrice.ElementAtOrDefault(SacredVesselBuyKillCount);

    /// <summary>The floor of a Beili map, from 1; 0 for a map that is none.</summary>
    public int GetBeiliFloor(int mapId) => BeiliSceneIds.IndexOf(mapId) + 1;

    /// <summary>Beili challenges left; negative when more were used than the day allows.</summary>
    public int BeiliChalleCount => BeiliBuyCount + BaseBeiliChalleCount - BeiliAtkCount;
}

/// <summary>A cross-server boss and who killed it last.</summary>
public sealed class KillBossInfo
{
    public int SceneMonsterID;
    public long KillerPlayerID;
    public string KillerName = "";
    public string KillerGuildName = "";
}
