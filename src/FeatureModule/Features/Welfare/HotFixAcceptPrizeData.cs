using com.game.data.bean;
using QKHF;

/// <summary>
/// The double-week login award: a login activity of the server that runs for a while and gives one reward a login
/// day. The welfare system fills it with the running activity and the days' states (0 not yet, 1 claimable, 2 taken).
/// </summary>
public sealed class HotFixAcceptPrizeData
{
    /// <summary>The lowest and highest sub-type that counts as a double-week activity.</summary>
    public int[] DoubleWeek_SubType_Limit { get; } = [21, 25];

    public int DoubleWeekType_AppId { get; set; }
    public int DoubleWeekType_SubType { get; set; }
    public int DoubleWeekStarTm { get; set; }
    public int DoubleWeekCloseTm { get; set; }

    /// <summary>Login day to state, in the order the days were first stored.</summary>
    public Dictionary<int, int> DoubleWeekRewardState { get; } = [];

    private List<Config_s_login_reward>? _curDoubleWeekConfig;

    public void ClearAllDoubleWeekData()
    {
        DoubleWeekRewardState.Clear();
        _curDoubleWeekConfig = null;
        DoubleWeekType_AppId = DoubleWeekType_SubType = DoubleWeekStarTm = DoubleWeekCloseTm = 0;
    }

    /// <summary>The reward rows of the running sub-type, rebuilt when the sub-type changed.</summary>
    public List<Config_s_login_reward> GetCurDoubleWeekConfig()
    {
        if (_curDoubleWeekConfig is [var first, ..] && first.APP_TYPE == DoubleWeekType_SubType)
            return _curDoubleWeekConfig;

        _curDoubleWeekConfig =
            LoadConfigManagerHF.SLogoinLoginRewardContainer?.list.FindAll(row => row.APP_TYPE == DoubleWeekType_SubType)
            ?? [];
        return _curDoubleWeekConfig;
    }

    public int DoubleWeekDayIsGet(int day) => DoubleWeekRewardState.GetValueOrDefault(day);

    /// <summary>The first day that may be claimed; day 1 when none may.</summary>
    public int GetCanGetAwdDay()
    {
        foreach (var (day, state) in DoubleWeekRewardState)
        {
            if (state == 1)
                return day;
        }

        return 1;
    }

    public bool DoubleWeekTogIsShow
    {
        get
        {
            if (
                DoubleWeekType_AppId <= 0
                || DoubleWeekType_SubType <= 0
                || DoubleWeekStarTm <= 0
                || DoubleWeekCloseTm <= 0
            )
                return false;
            var now = APP.Instance.timer.GetServerSeconds();
            return now >= DoubleWeekStarTm && now <= DoubleWeekCloseTm;
        }
    }
}
