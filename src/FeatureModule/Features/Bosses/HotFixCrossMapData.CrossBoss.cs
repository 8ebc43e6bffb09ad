namespace QKHF;

// The cross-server boss rooms' windows of the day, and the one in force.
public sealed partial class HotFixCrossMapData
{
    private ActivitiesTimeData _crossBossDataTimeData = new() { activityCof = null! };

    /// <summary>The day's windows in order; built by the cross boss state at entry and at the daily refresh.</summary>
    public List<ActivitiesTimeData>? CrossBossDataTimeList { get; set; }

    /// <summary>
    /// The first window whose end is still ahead; once the last has ended too, the first again, until the list is built
    /// for the next day. Without a list, the window chosen last.
    /// </summary>
    public ActivitiesTimeData CrossBossDataTimeData
    {
        get
        {
            var windows = CrossBossDataTimeList ?? [];
            var now = APP.Instance.timer.GetServerSeconds();
            for (var i = 0; i < windows.Count; i++)
            {
                if (now < windows[i].EndSeconds)
                    return _crossBossDataTimeData = windows[i];
                if (i == windows.Count - 1)
                    _crossBossDataTimeData = windows[0];
            }

            return _crossBossDataTimeData;
        }
    }
}
