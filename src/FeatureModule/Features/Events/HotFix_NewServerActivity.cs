namespace QKHF;

/// <summary>The start of a new-server event, cut at the daily refresh hour.</summary>
public static class HotFix_NewServerActivity
{
    [Patch(84, typeof(NewServerData.NewServerActivity), nameof(NewServerData.NewServerActivity.GetActStartTime))]
    public static DateTime GetActStartTime(NewServerData.NewServerActivity self, int open, int days)
    {
        try
        {
            var hour = MainGame.GameConst.RefreshAddHour;
            var moment = self.BaseMoment(open);
            if (hour >= 1 && moment.Hour < hour)
                moment = moment.AddDays(-1);
            return moment.Date.AddHours(hour);
        }
        catch (Exception exception)
        {
            // An event whose start cannot be worked out is closed, rather than dated from the year one.
            LoggerHelper.Except(exception, $"open_activity {self.Config.OPEN_ACTIVITY_ID}: no start time");
            return NewServerData.NewServerActivity.ClosedStart;
        }
    }
}
