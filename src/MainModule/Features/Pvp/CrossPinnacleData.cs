namespace QK;

/// <summary>The cross-server pinnacle: the player's points and floor, the floor's players, the ranking, its first player,
/// the day's window and the rewards of the places.</summary>
public partial class CrossPinnacleData
{
    public const int Activity = 100;
    private const int RankRewardsConstant = 450;

    public int Point { get; set; }

    /// <summary>The pinnacle floor the player stands on, from 1; the room of the arrival.</summary>
    public int Floor
    {
        get;
        set
        {
            field = value;
            NextFloorAskedFrom = 0;
        }
    }

    /// <summary>The floor from which the next has been asked for: its countdown starts once.</summary>
    public int NextFloorAskedFrom { get; set; }

    public List<CrossSinglePlayerInfoMsg> PinnaclePlayers { get; } = [];
    public List<CrossSinglePlayerInfoMsg> PinnaclePlayersRanks { get; } = [];
    public FirstPlayerData FirstPlayerData { get; } = new();
    public ActivitiesTimeData? CrossPinnacleDataTimeData { get; private set; }

    /// <summary>The entries of the reward looked up last.</summary>
    public string[] RankRewards { get; private set; } = [];

    /// <summary>The common rewards of the places, the first place first.</summary>
    public List<int> RankRewardIds { get; private set; } = [];

    public void InitRankReward() =>
        RankRewardIds = GameHelper.StrToIntList(LoadConfigManager.GetCommonConstantExt(RankRewardsConstant));

    public void InitActivityTime() =>
        CrossPinnacleDataTimeData =
            LoadConfigManager.DailyActivityContainer?.dict.ContainsKey(Activity) == true
                ? GameDataManager.newClanData.GetActivityTime(Activity)
                : null;

    /// <summary>The reward entries of a place's index; none past the list or without its row.</summary>
    public string[]? GetRankReward(int index)
    {
        if (
            index < 0
            || index >= RankRewardIds.Count
            || LoadConfigHelper.GetCommonReward(RankRewardIds[index]) is not { } row
        )
            return null;
        return RankRewards = row.REWARD.Split(';');
    }
}
