using System.Globalization;

namespace QK;

/// <summary>
/// The functions still to come: which one the task list previews, and the state of each one's level reward.
/// </summary>
public partial class AdvanceNoticeData
{
    /// <summary>The level is below the reward's.</summary>
    public const int RewardLocked = 0;

    public const int RewardReceived = 1;
    public const int RewardReady = 2;

    /// <summary>The function now previewed, or null.</summary>
    public Config_menu_advance? currPreview { get; set; }

    /// <summary>The state of every row's reward, by reward id, in table order.</summary>
    public Dictionary<int, int> rewardCon { get; } = [];

    /// <summary>The rewards that the server reports as received.</summary>
    public List<int> reviceReward { get; } = [];

    private static List<Config_menu_advance> Rows => LoadConfigManager.MenuAdvanceContainer?.list ?? [];

    private static MainRoleAttributeInfo Me => Game.CharacterInfo;

    /// <summary>Works out every reward's state; a fresh start forgets what was received.</summary>
    public void InitRewardStateData(bool initOrUpdate)
    {
        if (initOrUpdate)
            reviceReward.Clear();
        foreach (var row in Rows)
        {
            var state =
                reviceReward.Contains(row.REWARD_ID) ? RewardReceived
                : Me.level < row.SHOW_LEVEL ? RewardLocked
                : RewardReady;
            SetRewardState(row.REWARD_ID, state);
        }
    }

    public void SetRewardState(int rewardId, int state)
    {
        if (state == RewardReceived && !reviceReward.Contains(rewardId))
            reviceReward.Add(rewardId);
        rewardCon[rewardId] = state;
    }

    /// <summary>The first function, in table order, that is still locked and whose preview level is reached.</summary>
    public void RefreshCurAdvConfig()
    {
        var task = Me.cur_mission_id != 0 ? Me.cur_mission_id : GameDataManager.taskData.GameTaskID;
        var level = (int)Me.level;
        var day = ServerDay();
        foreach (var row in Rows)
        {
            if (IsUnlocked(row, level, task, day))
                continue;
            if (row.ADVANCE_LEVEL != 0 && level >= row.ADVANCE_LEVEL)
            {
                currPreview = row;
                return;
            }
        }
    }

    public static bool IsUnlocked(Config_menu_advance row, int level, int task, int day) =>
        level >= row.SHOW_LEVEL
        && (row.TASK_ID.Length == 0 || task >= int.Parse(row.TASK_ID, CultureInfo.InvariantCulture))
        && (row.OPEN_DAY == 0 || day >= row.OPEN_DAY);

    /// <summary>The opening day of the server is day 1.</summary>
    private static int ServerDay() => APP.Instance.timer.GetTotalOpenServerTime().Days;

    /// <summary>Whether the task list shows the notice button: until every reward is received.</summary>
    public bool IsShowAdvanceNoticeBtn()
    {
        if (currPreview is null && Rows is [.., var last] && last.SHOW_LEVEL <= Me.level)
            currPreview = last;
        return AllRewardIsGet();
    }

    /// <summary>True while some reward is not received yet.</summary>
    public bool AllRewardIsGet() => rewardCon.Values.Any(state => state != RewardReceived);

    /// <summary>Whether some reward can be received.</summary>
    public bool IsShowRed() => rewardCon.Values.Any(state => state == RewardReady);

    public int GetRewardState(int rewardId) => rewardCon.GetValueOrDefault(rewardId, RewardLocked);

    public void ClearData() => reviceReward.Clear();
}
