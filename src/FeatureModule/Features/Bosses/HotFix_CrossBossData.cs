namespace QKHF;

/// <summary>The cross boss state's day: its windows live in the cross-map state of this module.</summary>
public static class HotFix_CrossBossData
{
    private static readonly int[] WindowActivities = [110, 118];

    /// <summary>The day's two windows, then the refresh times of the window in force.</summary>
    [Patch(63, typeof(CrossBossData), nameof(CrossBossData.InitActivityTime))]
    public static void InitActivityTime(CrossBossData self)
    {
        self.CrossBossRefreshTime.Clear();
        var cross = HotFixGameData.HotFixCrossMapData;
        cross.CrossBossDataTimeList =
        [
            .. WindowActivities.Select(activity => GameDataManager.newClanData.GetActivityTime(activity)),
        ];
        self.SetRefreshTimes(cross.CrossBossDataTimeData);
    }

    /// <summary>The room's bosses by the window in force; none without its row.</summary>
    [Patch(65, typeof(CrossBossData), nameof(CrossBossData.GetRoomData))]
    public static Dictionary<int, int>? GetRoomData(CrossBossData self) =>
        self.FillRoomData(HotFixGameData.HotFixCrossMapData.CrossBossDataTimeData.activityCof);
}
