using com.game.data.bean;

namespace QK;

/// <summary>
/// The guild fief's boss: its two daily slots, the one current now, its monster row, and the damage rankings of the
/// players (1) and of the guilds (2) with the player's own lines.
/// </summary>
public partial class ClanBossData
{
    private const int FirstSlot = 86;
    private const int SecondSlot = 85;
    private const int SecondsPerDay = 86400;

    public List<Config_daily_activity> unionBossCofList = [];
    private Config_daily_activity? curnClanBossCof;
    public Config_scene_monster? monsterCof;
    private readonly Dictionary<int, List<RankPlayerInfo>> dic = [];
    public RankPlayerInfo singleInfo = new();
    public RankPlayerInfo unionInfo = new();
    public readonly int bossId = 840001;

    public readonly string[] HpPathName = ["绿色血条", "青色血条", "蓝色血条", "紫色血条", "黄色血条", "红色血条"];

    public readonly string[] HpSprPathName =
    [
        "绿色血条渐变",
        "青色血条渐变",
        "蓝色血条渐变",
        "紫色血条渐变",
        "黄色血条渐变",
        "红色血条渐变",
    ];

    public Dictionary<int, List<RankPlayerInfo>> Dic => dic;

    public void Init()
    {
        unionBossCofList = [];
        foreach (var id in (int[])[FirstSlot, SecondSlot])
            if (LoadConfigManager.DailyActivityContainer?.dict.GetValueOrDefault(id) is { } row)
                unionBossCofList.Add(row);
        monsterCof ??= LoadConfigManager.SceneMonsterContainer?.dict.GetValueOrDefault(bossId);
    }

    private static double Now => APP.Instance.timer.GetServerMilliseconds() / 1000.0;

    /// <summary>Today at an hour and minute of the server's date, in server seconds.</summary>
    public static double TodayAt(int hour, int minute) =>
        TimerManager.ConvertDateTimeInt(APP.Instance.timer.GetServerTime().Date.AddHours(hour).AddMinutes(minute));

    private static double EndOf(Config_daily_activity slot) => TodayAt(slot.END_HOUR, slot.END_MIN);

    private static double StartOf(Config_daily_activity slot) => TodayAt(slot.START_HOUR, slot.START_MIN);

    /// <summary>The first slot that has not ended today; after the last, tomorrow's first.</summary>
    public Config_daily_activity? CurnClanBossCof
    {
        get
        {
            if (unionBossCofList.Count == 0)
                return curnClanBossCof;
            var now = Now;
            curnClanBossCof = unionBossCofList.Find(slot => EndOf(slot) > now) ?? unionBossCofList[0];
            return curnClanBossCof;
        }
    }

    /// <summary>When the boss comes (0) or ends (1), in server seconds; tomorrow's first slot after the last.</summary>
    public int ClanBossReviveOrEndTime(int type)
    {
        if (unionBossCofList.Count == 0 || type is not (0 or 1))
            return 0;
        var now = Now;
        if (unionBossCofList.Find(slot => EndOf(slot) > now) is { } slot)
            return (int)(type == 1 ? EndOf(slot) : StartOf(slot));
        var first = unionBossCofList[0];
        return (int)((type == 1 ? EndOf(first) : StartOf(first)) + SecondsPerDay);
    }

    /// <summary>A damage ranking from the server: its rows, and the player's or his guild's own line.</summary>
    public void SetSingleRankData(S_GET_GUILDFIEF_BOSS_RANK msg)
    {
        dic[msg.Type] =
        [
            .. msg.GuildfiefBossRankMsg.Select(row => new RankPlayerInfo
            {
                rankNum = row.Rank,
                playerName = row.Name,
                playerHurt = row.Value,
                isImgRank = true,
            }),
        ];
        var own = msg.Type == 1 ? singleInfo : unionInfo;
        (own.playerHurt, own.rankNum) = (msg.Value, msg.SelfRank);
    }

    public void ClearRankings()
    {
        dic.Clear();
        (singleInfo.playerHurt, singleInfo.rankNum) = (0, 0);
        (unionInfo.playerHurt, unionInfo.rankNum) = (0, 0);
    }
}
