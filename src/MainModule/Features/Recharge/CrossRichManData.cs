// TODO(Recharge): the ranking's pad and its reminders.
/// <summary>Holds the cross-server rich-man ranking, by recharge.</summary>
public partial class CrossRichManData : AllRankData;

/// <summary>A ranking of all servers by what players put in during an app, with one reward row per place.</summary>
public class AllRankData
{
    /// <summary>The player's place; below 1 when not ranked.</summary>
    public int MyRank;
    public int MyMoney;
    public List<BaseAllRechargeRankMsg> BaseAllRank = [];
    public int AppId;
    public int RankShow;
    public List<AllRechargeRankMsg> AllRankInfo = [];
}
