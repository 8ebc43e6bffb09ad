namespace QKHF;

/// <summary>The start of a new-server event, cut at the daily refresh hour.</summary>
public static class HotFix_NewServerActivity
{
    [Patch(15, typeof(NewServerData.NewServerActivity), nameof(NewServerData.NewServerActivity.GetActStartTime))]
    public static DateTime GetActStartTime(NewServerData.NewServerActivity self, int open, int days) =>
        self.StartOf(open, cutAtRefreshHour: true);
}
