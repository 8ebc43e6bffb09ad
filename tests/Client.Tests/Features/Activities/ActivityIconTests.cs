namespace Lanternfall.Client.Tests.Features.Activities;

public sealed class ActivityIconTests
{
    private const int Recommended = 0;
    private const int LimitedTime = 1;

    /// <summary>
    /// The main screen draws an activity by its second icon, in the day's list, on the app of the activity of the
    /// moment and on the notice of the one to come: every activity of the calendar's two pages has that picture.
    /// </summary>
    [Fact]
    public void Every_calendar_activity_has_its_main_screen_icon()
    {
        using var engine = TestEngine.WithUi();
        var missing = LoadConfigManager
            .DailyActivityContainer.list.Where(row => row.PAGE is Recommended or LimitedTime && row.ICON2 != "")
            .Select(row => (row.ACTIVITY_ID, row.ICON2))
            .Where(icon => !Pictures.Exists(GUIHelper.GetMainAppIconUrl(icon.ICON2)))
            .ToList();
        Assert.Empty(missing);
    }
}
