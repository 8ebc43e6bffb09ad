namespace QK;

// TODO(Trials): the feature's state and rules.
/// <summary>Holds ascension trials, fairyland bosses and tower floors.</summary>
public partial class FlyUpTestData
{
    private const int LingyunActivityType = 301;
    private const int FlyUpActivityType = 300;

    // TODO(Trials): whether the current map is the fairyland.
    public bool IsInFairyland => false;

    // TODO(Trials): use the day's challenges.
    public int FlyUpJctChallengeNum { get; set; }

    /// <summary>Blocks entering the fly-up tower until the open world has been reached again.</summary>
    public bool EnterMapLock { get; set; }

    // TODO(Trials): the fairyland's bosses, from its scene monsters and activities.
    public List<FairylandBossData> SceneMonFairylandAll { get; } = [];

    // TODO(Trials): the day's challenges and purchases, from the server.
    public int FlyUpChallengeCount { get; set; }

    public int FlyUpBuyCount { get; set; }

    public int LingyunChallengeCount { get; set; }

    public int LingyunBuyCount { get; set; }

    /// <summary>1 when the fairyland's bosses are watched during auto challenge.</summary>
    public int autoChallengeBossState { get; set; }

    /// <summary>The challenges left today for the activity of the fly-up trial or of the lingyun fairyland.</summary>
    public int ChallengeCountByActivity(Config_daily_activity row) =>
        row.TYPE switch
        {
            LingyunActivityType => row.TIMES + LingyunBuyCount - LingyunChallengeCount,
            FlyUpActivityType => row.TIMES + FlyUpBuyCount - FlyUpChallengeCount,
            _ => 0,
        };

    // TODO(Trials): tell the server, which keeps the choice for the auto challenge.
    public void SaveWatchAutoChallengeBoss(int state) => autoChallengeBossState = state;
}
