/*
 * Builds the tables of the ghost towers and the hero duel from the loaded configuration and keeps
 * the state that server messages change afterwards. InitManyPoplePvpData empties the collections,
 * adds the towers, sorts the daily boxes by reward type, looks up the end rewards and finally
 * fetches the two activity windows. ManyPeoplePvpSystem then updates the towers and the first
 * player in place, and the pages read the results.
 */
namespace QKHF;

// The cross-server battles of many players that these maps hold: the nine-against-nine ghost towers and the hero
// duel, with their daily boxes, end rewards, ranking and first player.
public sealed partial class HotFixCrossMapData
{
    private const int TowersConstant = 510;
    private const int GhostBoxType = 1401;
    private const int HeroBoxType = 1404;

    /// <summary>
    /// Null when the daily activity table lacks the activity; the same holds for the hero duel's
    /// window.
    /// </summary>
    public ActivitiesTimeData? PvpGhostDataTimeData;
    public List<PvpDayRewadData> pvpGhostDayRewads = [];
    public ActivitiesTimeData? CrossHeroPkDataTimeData;
    public List<PvpDayRewadData> heroPkDayRewads = [];
    public Dictionary<int, List<List<int>>> heroPkEndRewads = [];
    public PvpRankData PvpRankHeroData = new();
    public List<int> HeroPkBoxRewardIds = [];
    public FirstPlayerData FirstPlayerData = new();
    public List<int> PvpGhostBoxRewardIds = [];
    public List<GhostTowerDta> GhostTowers = [];

    /// <summary>
    /// Key is the group's position on the page and Reward the row to look up. The ids are not in
    /// ascending order: position 0 shows 1410070, position 1 shows 1410068.
    /// </summary>
    private static readonly (int Key, int Reward)[] HeroEndRewards = [(0, 1410070), (1, 1410068), (2, 1410069)];

    public void InitManyPoplePvpData()
    {
        pvpGhostDayRewads.Clear();
        GhostTowers.Clear();
        heroPkDayRewads.Clear();
        heroPkEndRewads.Clear();
        // Runs after GhostTowers is cleared, because it only adds; a second load would otherwise
        // double the towers.
        Init9V9Tower();
        foreach (var row in LoadConfigManager.CommonRewardContainer?.list ?? [])
        {
            // The reward type picks the target list; rows of other types yield null.
            var into = row.REWARD_TYPE switch
            {
                GhostBoxType => pvpGhostDayRewads,
                HeroBoxType => heroPkDayRewads,
                _ => null,
            };
            // With a null target the whole call is skipped, so the reward text of unrelated rows
            // is not even parsed.
            into?.Add(
                new PvpDayRewadData
                {
                    ChallengeCount = row.REQUIREMENT,
                    RewardId = row.REWARD_ID,
                    Rewards = GameHelper.StrToIntList2d(row.REWARD),
                }
            );
        }

        // An id without a reward row leaves its key out, and the page shows that group empty.
        foreach (var (key, reward) in HeroEndRewards)
            if (LoadConfigHelper.GetCommonReward(reward) is { } row)
                heroPkEndRewads[key] = GameHelper.StrToIntList2d(row.REWARD);
        InitManyPeopleActivityTime();
    }

    /// <summary>One tower for each scene monster of the constant that the table holds, at full shield.</summary>
    public void Init9V9Tower()
    {
        foreach (var id in GameHelper.StrToIntList(LoadConfigManager.GetCommonConstantExt(TowersConstant)))
            if (LoadConfigManager.SceneMonsterContainer?.dict.GetValueOrDefault(id) is { } row)
                GhostTowers.Add(
                    new GhostTowerDta
                    {
                        SceneMonstId = id,
                        MaxHp = row.HUDUN,
                        Hp = row.HUDUN,
                    }
                );
    }

    public void InitManyPeopleActivityTime()
    {
        PvpGhostDataTimeData = Window(ManyPeoplePvpData.GhostActivity);
        CrossHeroPkDataTimeData = Window(ManyPeoplePvpData.HeroPkActivity);
    }

    /// <summary>
    /// The comparison with true makes a table that is not loaded count like a missing activity:
    /// both give null.
    /// </summary>
    private static ActivitiesTimeData? Window(int activity) =>
        LoadConfigManager.DailyActivityContainer?.dict.ContainsKey(activity) == true
            ? GameDataManager.newClanData.GetActivityTime(activity)
            : null;

    /// <summary>The battle points of the player's side, or of the other side.</summary>
    public int GetAllPoint(bool isMe)
    {
        // Adds up Duanwei, which the type 1 sync in SynPvpFighterHpHandler overwrites: scores of
        // 3, 0 and 5 give 8. An empty side gives 0.
        var data = GameDataManager.manyPeoplePvpData;
        return (isMe ? data.PlayerInfo : data.EnemyPlayerInfo).Sum(player => player.Duanwei);
    }

    public List<PvpDayRewadData> GetGhostDayRewads() => pvpGhostDayRewads;

    public List<PvpDayRewadData> GetHeroPkDayRewads() => heroPkDayRewads;
}

/// <summary>A tower of the nine-against-nine battle: its shield and whether it stands.</summary>
public sealed class GhostTowerDta
{
    public int SceneMonstId;
    public long MaxHp;
    public long Hp;
    /// <summary>
    /// Zero after a reset; a death message puts its Opt here.
    /// </summary>
    public int State;

    /// <summary>
    /// Used when a fight is entered and when a tower revives, so damage from before does not carry
    /// over.
    /// </summary>
    public void Reset()
    {
        State = 0;
        Hp = MaxHp;
    }
}
