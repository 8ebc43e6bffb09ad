namespace QKHF;

/// <summary>The daily limits of the activity types, and the instance boss and double time among the festival's.</summary>
public static class HotFix_BackStageAppData
{
    [Patch(13, typeof(BackStageAppData), nameof(BackStageAppData.IsAppTimeDailyTimes))]
    public static bool IsAppTimeDailyTimes(BackStageAppData self, int type) => self.DailyLimitReached(type);

    [Patch(19, typeof(BackStageAppData), nameof(BackStageAppData.IsFestivalAct))]
    public static bool IsFestivalAct(BackStageAppData self, AppTimesMsg app) =>
        self.GetAppTimeType(app.AppID)
            is HotFixExtraData.APP_TYPE_INSTANCE_BOSS
                or HotFixExtraData.APP_TYPE_BS_DOUBLE_TIME
        || self.IsMainFestivalAct(app);
}
