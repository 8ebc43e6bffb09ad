using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class OfflineScenarios
{
    private const int Jelly = 120001;
    private const int Pelt = 120002;

    [Fact]
    public void Time_away_earns_a_report_that_opens_on_entering_and_tells_the_server_once_it_is_closed()
    {
        using var game = CameBackAfter(2 * 3600 * 1000 + 30 * 1000);
        var pad = game.Pad("OffLinePad");
        pad.WaitFor("Offline Earnings");
        // Two hours of the ten left are used up: 120 minutes at 60 experience and 30 gold each, a pelt every 20.
        Assert.Equal(
            ("7h59m", "2h0m", "7200"),
            (pad.Text("OffLineTimeLab2"), pad.Text("OffLineTimeLab4"), pad.Text("OffLineTimeLab6"))
        );
        Assert.Equal("3600", pad.Text("OffLineItemList/0/count"));
        Assert.Equal(6, ItemHelper.GetItemCount(Pelt));
        Assert.Equal(12, ItemHelper.GetItemCount(Jelly));
        game.RunFor(1);
        game.ScreenshotBothSizes("offline-earnings");

        pad.Click("receiveBtn");
        game.RunUntil(() => !game.IsShowing("OffLinePad"));
        game.RunFor(0.5f);
        Assert.Single(game.Sandbox.Requests.OfType<C_OFFLINE_INFO>(), request => request.Type == 4);
    }

    [Fact]
    public void The_reports_retrieve_stays_hidden_and_its_link_makes_way_for_the_activity_halls_find_back()
    {
        using var game = CameBackAfter(3600 * 1000);
        var pad = game.Pad("OffLinePad").WaitFor("Offline Earnings");
        var retrieve = pad.Find("RetrieveBtn");
        Assert.False(retrieve.Visible);

        // Shown, as a later build of the report may, it leads where its link row says.
        retrieve.Visible = true;
        pad.Click("RetrieveBtn");
        game.RunUntil(() => game.IsShowing("ActivityPad") && !game.IsShowing("OffLinePad"));
        Assert.False(GUIManager.Instance.IsCovered(GUIManager.Instance.GetActivePad("ActivityPad")!));
        game.Pad("ActivityPad").WaitFor("Crypt of Cinders").Click("FindResBtn");
        game.RunUntil(() => GUIManager.Instance.GetActivePad<QKHF.ActivityPad>()?.SelectedTab == 4);
        game.Screenshot("offline-retrieve-find-back");
        Assert.Contains(game.Sandbox.Requests.OfType<C_OFFLINE_INFO>(), request => request.Type == 4);
    }

    /// <summary>A level-20 character with ten hours of offline time, back after the milliseconds given.</summary>
    private static TestGame CameBackAfter(long away) =>
        TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 20;
                me.OfflineSecondsLeft = 36000;
                me.LeftAt = server.Now - away;
            }
        );

    [Fact]
    public void Entering_without_time_away_opens_no_report()
    {
        using var game = TestGame.EnterWorld();
        game.Pad("MainPad").WaitFor("The Guttering Lanterns");
        game.RunFor(1);
        Assert.False(game.IsShowing("OffLinePad"));
        Assert.Contains(game.Sandbox.Requests.OfType<C_OFFLINE_INFO>(), request => request.Type == 3);
    }
}
