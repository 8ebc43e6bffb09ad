/// <summary>Holds the cross-server rich-man ranking, by recharge.</summary>
public partial class CrossRichManData : AllRankData;

/// <summary>
/// A ranking of all servers by what players put in during an app: the player's place and amount, the reward bands
/// expanded to one entry per place, the ranked players, and the player's choice to hide the name.
/// </summary>
public class AllRankData
{
    /// <summary>The player's place; below 1 when not ranked.</summary>
    public int MyRank;
    public int MyMoney;
    public List<BaseAllRechargeRankMsg> BaseAllRank = [];
    public int AppId;

    /// <summary>1 when the player's name is hidden on the list.</summary>
    public int RankShow;
    public List<AllRechargeRankMsg> AllRankInfo = [];

    /// <summary>The first ranked player, not an empty place, whose place lies in the range.</summary>
    public AllRechargeRankMsg? GetRankMsg(int star, int end) =>
        AllRankInfo.Find(entry => entry.Idx >= star && entry.Idx <= end && entry.PlayerID > 0);

    /// <summary>
    /// The next place the player can reach: the nearest better place with a reward for a ranked player, the last
    /// rewarded place for one not ranked, none at the top.
    /// </summary>
    public BaseAllRechargeRankMsg? GetNextLevelBaseRank()
    {
        if (MyRank == 1)
            return null;
        BaseAllRechargeRankMsg? best = null;
        var bestDiff = 0;
        foreach (var entry in BaseAllRank)
        {
            var diff = MyRank - entry.EndRank;
            var take =
                bestDiff == 0 ? true
                : MyRank == 0 ? diff < bestDiff
                : diff > 0 && diff < bestDiff;
            if (take)
                (best, bestDiff) = (entry, diff);
        }
        return best;
    }
}
