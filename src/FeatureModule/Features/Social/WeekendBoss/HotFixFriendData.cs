namespace QKHF;

/// <summary>The weekend boss's link with a friend: the partner, the pending applications, the winners and the ranking.</summary>
public sealed class HotFixFriendData
{
    private const int LinkRankRewards = 1600;

    /// <summary>The partner; a record whose player id is 0 means none.</summary>
    public BasePlayerMsg LinkFriendMsg = new();
    public List<long> ApplyPlayers = [];
    public List<WeekendBossWinner> WinnersPlayerInfo = [];
    public PvpRankData LinkFriendRankData = new();
    public List<LinkRankRewardData> LinkRankRewardDatas = [];

    /// <summary>The reward bands of the link ranking, from the common rewards of their type.</summary>
    public void InitData()
    {
        LinkRankRewardDatas.Clear();
        foreach (var row in LoadConfigManager.CommonRewardContainer?.list ?? [])
        {
            if (row.REWARD_TYPE != LinkRankRewards)
                continue;

            var bounds = row.REQUIREMENT_STR.Split(',');
            LinkRankRewardDatas.Add(
                new LinkRankRewardData
                {
                    RewardId = row.REWARD_ID,
                    MinRank = bounds.ElementAtOrDefault(0).ToInt(),
                    MaxRank = bounds.ElementAtOrDefault(1).ToInt(),
                    Rewards =
                    [
                        .. row
                            .REWARD.Split(';', StringSplitOptions.RemoveEmptyEntries)
                            .Select(item => item.Split(',').Select(number => number.ToInt()).ToList()),
                    ],
                }
            );
        }
    }

    /// <summary>The rewards of a rank: the first band that holds it.</summary>
    public List<List<int>>? RewardsOf(int rank) =>
        LinkRankRewardDatas.Find(band => band.MinRank <= rank && rank <= band.MaxRank)?.Rewards;
}

/// <summary>A band of the link ranking and its rewards.</summary>
public sealed class LinkRankRewardData
{
    public int RewardId;
    public int MinRank;
    public int MaxRank;
    public List<List<int>> Rewards = [];
}
