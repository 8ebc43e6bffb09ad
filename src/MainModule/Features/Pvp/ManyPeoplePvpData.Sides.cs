using System.Globalization;

namespace QK;

// The sides of a matched battle, the waits around it, and what the pages ask of the modes: stages, entries, seasons.
public partial class ManyPeoplePvpData
{
    /// <summary>Server second at which matching began; below 1 when no matching runs.</summary>
    public int PvpStartMateWaitTime { get; set; }

    /// <summary>Server second at which to enter once a match was found.</summary>
    public int PvpMateSuccWaitTime { get; set; }

    /// <summary>The player's points after the last battle.</summary>
    public int PvpCurnPoint { get; set; }

    /// <summary>The end of the stage-up pad's countdown, set by the return to the hall after a stage was gained.</summary>
    public int CloseTime { get; set; }

    /// <summary>The player's side number in the current battle.</summary>
    public int PvpOpt { get; set; }

    public List<BasePlayerMsg1> AllPlayerInfo { get; } = [];
    public List<BasePlayerMsg1> PlayerInfo { get; } = [];
    public List<BasePlayerMsg1> EnemyPlayerInfo { get; } = [];

    /// <summary>The players who have confirmed their entry.</summary>
    public List<long> PlayerIds { get; } = [];

    private static List<Config_pvp> StageRows => LoadConfigManager.PvpContainer?.list ?? [];

    /// <summary>The first stage row of a mode whose band holds the points; a band ending at 0 has no top.</summary>
    public Config_pvp? GetStageData(int type, int point) => FindStage(type, Math.Max(0, point));

    private static Config_pvp? FindStage(int type, int point) =>
        StageRows.Find(row =>
            row.TYPE == type && row.MIN_POINT <= point && (row.MAX_POINT >= point || row.MAX_POINT == 0)
        );

    /// <summary>The stage row of the player's points in a mode; without points, the mode's first row.</summary>
    public Config_pvp? GetCurnStageData(int type) =>
        PvpPoint.TryGetValue(type, out var point) ? FindStage(type, point) : StageRows.Find(row => row.TYPE == type);

    /// <summary>The row after a stage row in the same mode.</summary>
    public Config_pvp? GetNextStageData(int id)
    {
        var rows = LoadConfigManager.PvpContainer?.dic;
        return
            rows?.GetValueOrDefault(id) is { } row
            && rows.GetValueOrDefault(id + 1) is { } next
            && next.TYPE == row.TYPE
            ? next
            : null;
    }

    public List<Config_pvp> Get1v1StageByStage(int stage) => pvp1v1StageData.GetValueOrDefault(stage) ?? [];

    public List<Config_pvp> Get3v3StageByStage(int stage) => pvp3v3StageData.GetValueOrDefault(stage) ?? [];

    public List<Config_pvp> Get3v3TransStageByStage(int stage) => pvp3v3TransStageData.GetValueOrDefault(stage) ?? [];

    public int GetPointByType(int type) => PvpPoint.GetValueOrDefault(type);

    /// <summary>The one-on-one stage reward waits: the player has points and has not taken it today.</summary>
    public bool StageRewardState => GetPointByType(Type1v1) != 0 && !Pvp1v1StageState;

    public int GetPvpBuyNum(int type) => PvpDayBuyCount.GetValueOrDefault(type);

    public int GetPvpEnterNum(int type) => PvpDayChallengeCount.GetValueOrDefault(type);

    public int GetPvpExtNum(int type) => PvpDayExtCount.GetValueOrDefault(type);

    public int GetPvpTotalEnter(int type) => PvpTotalEnterCount.GetValueOrDefault(type);

    public int GetPvpTotalMaxCount(int type) => PvpTotalEnterMaxCount.GetValueOrDefault(type);

    public PvpBuyCountData? GetBuyCountInfo(int type) => pvpbuydatas.Find(data => data.Type == type);

    /// <summary>
    /// The entries left today: the free ones of the mode, and those bought and granted, less those used. It can be
    /// below 0; a constant too short for the mode counts as no entries.
    /// </summary>
    public int GetPvpCurnNum(int type)
    {
        try
        {
            if (Pvp1v1DataTimeData?.activityCof is null)
                return 0;
            var free = LoadConfigManager.GetCommonConstantExt(FreeEntriesConstant).Split(',');
            int[] modes = [Type1v1, Type3v3, Type3v3Trans, TypeOf(GhostActivity), TypeOf(HeroPkActivity)];
            var count = 0;
            for (var i = 0; i < modes.Length; i++)
                if (modes[i] == type)
                    count = ParseInt(free[i]);
            return count + GetPvpBuyNum(type) + GetPvpExtNum(type) - GetPvpEnterNum(type);
        }
        catch (Exception e) when (e is IndexOutOfRangeException or FormatException)
        {
            LoggerHelper.Error(e.ToString());
            return 0;
        }
    }

    private static int TypeOf(int activityId) => Activity(activityId)?.TYPE ?? -1;

    /// <summary>The index of a mode among the season start times: 1v1, 3v3, 3v3 of forms, the clan battle.</summary>
    private int ModeIndex(int type) =>
        type == Type1v1 ? 0
        : type == Type3v3 ? 1
        : type == Type3v3Trans ? 2
        : type == TypeClan ? 3
        : 0;

    /// <summary>The season a mode is in, from 1; 0 when the server gave no start for it.</summary>
    public int GetCurPvpSeason(int type)
    {
        var index = ModeIndex(type);
        if (index >= SystemManager.SeasonOpenTime.Length)
            return 0;
        if (!PvpSeasonEndTime.TryGetValue(type, out var length))
            return 1;
        if (length == 0)
            return 1;
        var elapsed = APP.Instance.timer.GetServerSeconds() - SystemManager.SeasonOpenTime[index];
        return elapsed / length + 1;
    }

    /// <summary>When a season of a mode ends.</summary>
    public DateTime GetSeasonEndTime(int season, int type)
    {
        try
        {
            startTime = TimerManager.GetStartTime();
            var index = ModeIndex(type);
            if (index >= SystemManager.SeasonOpenTime.Length)
                return startTime;
            return startTime.AddSeconds(
                SystemManager.SeasonOpenTime[index] + (double)season * PvpSeasonEndTime.GetValueOrDefault(type)
            );
        }
        catch (ArgumentOutOfRangeException e)
        {
            LoggerHelper.Error(e.ToString());
            return APP.Instance.timer.GetServerTime();
        }
    }

    public DateTime GetSeasonEndTime(int type) => GetSeasonEndTime(GetCurPvpSeason(type), type);

    private static readonly string[] Badges =
    [
        "青铜徽章",
        "青铜徽章",
        "白银徽章",
        "黄金徽章",
        "白金徽章",
        "钻石徽章",
        "王者徽章",
    ];
    private static readonly string[] Levels =
    [
        "青铜-{0}",
        "青铜-{0}",
        "白银-{0}",
        "黄金-{0}",
        "白金-{0}",
        "钻石-{0}",
        "王者-{0}",
    ];

    /// <summary>The picture of a stage's badge; stages outside 2 to 6 are bronze.</summary>
    public static string GetLevelIcon(int stage) => Badges[stage is >= 2 and <= 6 ? stage : 1];

    /// <summary>The picture of a stage and star; a star of 0 shows as 1.</summary>
    public static string GetLevel(int stage, int star) =>
        string.Format(CultureInfo.InvariantCulture, Levels[stage is >= 2 and <= 6 ? stage : 1], star == 0 ? 1 : star);

    /// <summary>Whether the player stands in a cross-server or matched battle's map.</summary>
    public bool InCrossPvpMap =>
        (int)Game.CharacterInfo.PlayerBattleType is 29 or 30 or 21 or 22 or 23 or 38 or 31 or 39;

    public int CityGuildId => CityOwnerData.GuildId;

    /// <summary>The reward lists, which the system sorts in place.</summary>
    public List<PvpGxRewadData> Get1v1GxRewads() => pvp1v1GxRewads;

    public List<PvpGxRewadData> Get3v3PointRewads() => pvp3v3PointRewads;

    public List<PvpGxRewadData> Get3v3PointTransRewads() => pvp3v3TransPointRewads;

    public List<PvpGxRewadData> GetClanPointRewads() => pvpClanPointRewads;

    public List<PvpTargetRewadData> Get1v1TargetRewads() => pvp1v1TargetRewads;

    public List<PvpTargetRewadData> Get1v1StepRewads() => pvp1v1StepRewads;

    public List<PvpTargetRewadData> Get3v3TargetRewads() => pvp3v3TargetRewads;

    public List<PvpTargetRewadData> Get3v3StepRewads() => pvp3v3StepRewads;

    public List<PvpTargetRewadData> Get3v3TransTargetRewads() => pvp3v3TransTargetRewads;

    public List<PvpTargetRewadData> GetClanRankRewads() => pvpClanRankRewads;

    /// <summary>Kind 0 the rewards by place, any other kind those by stage.</summary>
    public List<PvpTargetRewadData> Get1v1TargetRewadsByType(int kind) =>
        kind == 0 ? pvp1v1TargetRewads : pvp1v1StepRewads;

    public List<PvpTargetRewadData> Get3v3TargetRewadsByType(int kind) =>
        kind == 0 ? pvp3v3TargetRewads : pvp3v3StepRewads;

    public List<PvpDayRewadData> Get1v1DayRewads() => pvp1v1DayRewads;

    public List<PvpDayRewadData> Get3v3DayRewads() => pvp3v3DayRewads;

    public List<PvpDayRewadData> Get3v3TransDayRewads() => pvp3v3TransDayRewads;

    private static int MyPosition => GameDataManager.newClanData.GetMeClanPosType();

    public List<List<int>>? GetClanDayRewards() => pvpClanDayRewads.GetValueOrDefault(MyPosition);

    public int GetClanPosRewardId() => pvpClanDayRewadIds.GetValueOrDefault(MyPosition);

    public List<List<int>>? GetClanLeaderRewards() => pvpClanDayRewads.GetValueOrDefault(1);
}
