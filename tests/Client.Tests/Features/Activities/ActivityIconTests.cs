namespace Lanternfall.Client.Tests.Features.Activities;

public sealed class ActivityIconTests
{
    /// <summary>
    /// The main screen draws an activity by its second icon, in the day's list, on the app of the activity of the
    /// moment and on the notice of the one to come: every activity that names one has that picture, those kept out of
    /// the calendar (the fairyland's bosses) too.
    /// </summary>
    [Fact]
    public void Every_activity_has_its_main_screen_icon()
    {
        using var engine = TestEngine.WithUi();
        var missing = LoadConfigManager
            .DailyActivityContainer.list.Where(row => row.ICON2 != "")
            .Select(row => (row.ACTIVITY_ID, row.ICON2))
            .Where(icon => !Pictures.Exists(GUIHelper.GetMainAppIconUrl(icon.ICON2)))
            .ToList();
        Assert.Empty(missing);
    }
}
