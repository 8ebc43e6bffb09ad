namespace QKHF;

/// <summary>
/// The daily limits of the activity types, and the instance boss and double time among the festival's. A test that
/// fails is logged and answers false.
/// </summary>
public static class HotFix_BackStageAppData
{
    [Patch(13, typeof(BackStageAppData), nameof(BackStageAppData.IsAppTimeDailyTimes))]
    public static bool IsAppTimeDailyTimes(BackStageAppData self, int type) =>
        FalseOnError(() => self.DailyLimitReached(type));

    [Patch(19, typeof(BackStageAppData), nameof(BackStageAppData.IsFestivalAct))]
    public static bool IsFestivalAct(BackStageAppData self, AppTimesMsg app) =>
        FalseOnError(() =>
            self.GetAppTimeType(app.AppID)
                is HotFixExtraData.APP_TYPE_INSTANCE_BOSS
                    or HotFixExtraData.APP_TYPE_BS_DOUBLE_TIME
            || self.IsMainFestivalAct(app)
        );

    private static bool FalseOnError(Func<bool> test)
    {
        try
        {
            return test();
        }
        catch (Exception error)
        {
            EngineLog.Error(error.ExtractAllStackTrace());
            return false;
        }
    }
}
