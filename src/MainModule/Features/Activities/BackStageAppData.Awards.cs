/// <summary>
/// The award lists of the login, recharge, spending and exchange apps: each app's awards, what the player has claimed
/// and how far the player has got. A claimed award's id is a key of its app's claim map.
/// </summary>
public partial class BackStageAppData
{
    /// <summary>Login awards by app id.</summary>
    public Dictionary<int, List<LoginAwdMsg>> loginAwdList = [];

    /// <summary>Per login app: award id to the server's claim flag.</summary>
    public Dictionary<int, Dictionary<int, int>> loginAwdState = [];

    /// <summary>Per login app: the start of the run (server milliseconds) that its claims were made in.</summary>
    public Dictionary<int, long> loginAwdRun = [];

    /// <summary>Login app id to its shape, in the order the apps' awards arrived.</summary>
    public Dictionary<int, int> LoginAppId = [];

    public Dictionary<int, int> rechargeCntByAppid = [];
    public Dictionary<int, List<TotalRechargeMsg>> totalRechargeListByAppid = [];
    public Dictionary<int, Dictionary<int, int>> totalRechargeStateByAppid = [];

    public Dictionary<int, int> totalConsumeCntByAppid = [];
    public Dictionary<int, List<TotalRechargeMsg>> totalConsumeListByAppid = [];
    public Dictionary<int, Dictionary<int, int>> totalConsumeStateByAppid = [];

    /// <summary>The one continuous recharge that the lists below belong to.</summary>
    public int ContinuousRechargeAppId;
    public List<ContinuousRechargeMsg> continuousRechargeList = [];

    /// <summary>Award id to the player's state of it; states are merged by id, never dropped.</summary>
    public Dictionary<int, ContinuousRechargeStateMsg> continuousRechargeState = [];

    public Dictionary<int, List<CommonComposeMsg>> commonComposeList = [];

    /// <summary>Per exchange app: recipe id to the times it was made.</summary>
    public Dictionary<int, Dictionary<int, int>> composeState = [];

    /// <summary>Whether a reached recharge tier of the app is not claimed yet.</summary>
    public bool CheckTotalRechargeRed(int appid) =>
        HasReachedTier(appid, totalRechargeListByAppid, rechargeCntByAppid, totalRechargeStateByAppid);

    /// <summary>Whether a reached spending tier of the app is not claimed yet.</summary>
    public bool CheckTotalConsumeRed(int appid) =>
        HasReachedTier(appid, totalConsumeListByAppid, totalConsumeCntByAppid, totalConsumeStateByAppid);

    private static bool HasReachedTier(
        int appid,
        Dictionary<int, List<TotalRechargeMsg>> tiers,
        Dictionary<int, int> sums,
        Dictionary<int, Dictionary<int, int>> claims
    )
    {
        if (!tiers.TryGetValue(appid, out var list))
            return false;
        var sum = sums.GetValueOrDefault(appid);
        var claimed = claims.GetValueOrDefault(appid);
        return list.Exists(tier => tier.NeedCnt <= sum && claimed?.ContainsKey(tier.Id) != true);
    }

    /// <summary>Whether a day of the continuous recharge has its recharges made and its award not claimed.</summary>
    public bool CheckContinuousRechargeRed() =>
        continuousRechargeList.Exists(tier =>
            continuousRechargeState.TryGetValue(tier.Id, out var state)
            && state.RechargeCnt >= tier.NeedCnt
            && state.AwardState == 0
        );

    /// <summary>The award key of the continuous recharge's current day; 9999 when no day runs now.</summary>
    public int ContinuousCurrDay()
    {
        var now = Now;
        var result = 9999;
        foreach (var (key, state) in continuousRechargeState)
        {
            if (state.Id >= result)
                continue;
            if (state.Start == 0)
                result = key;
            else if (state.Start <= now && now <= state.End)
                return key;
        }
        return result;
    }
}
