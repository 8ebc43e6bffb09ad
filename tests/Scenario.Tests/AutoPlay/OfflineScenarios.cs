/*
 * Plays a character's return after time offline, from the earnings report that opens on entering
 * to the requests the sandbox receives. The tests with time away start from CameBackAfter, which
 * sets level, offline time left and leaving time on the server's character; they then drive
 * OffLinePad by its widget names. Results are checked on both sides: labels and item counts in the
 * client, and the C_OFFLINE_INFO requests logged by the sandbox, where type 3 is seen on entering
 * and type 4 once the report is closed.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class OfflineScenarios
{
    private const int Jelly = 120001;
    private const int Pelt = 120002;

    [Fact]
    public void Time_away_earns_a_report_that_opens_on_entering_and_tells_the_server_once_it_is_closed()
    {
        // The extra 30 seconds show the rounding: 36000 - 7230 leaves 28770 seconds, shown as
        // 7h59m, while the time earned for stays at 2h0m.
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
        // Over the 120 minutes this comes to one jelly for every ten.
        Assert.Equal(12, ItemHelper.GetItemCount(Jelly));
        game.RunFor(1);
        game.ScreenshotBothSizes("offline-earnings");

        pad.Click("receiveBtn");
        game.RunUntil(() => !game.IsShowing("OffLinePad"));
        game.RunFor(0.5f);
        // The half second run beforehand gives a repeated request time to arrive, which would fail
        // the count of one.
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
        // A pad can be showing and still lie under another, so being uncovered is checked
        // separately.
        Assert.False(GUIManager.Instance.IsCovered(GUIManager.Instance.GetActivePad("ActivityPad")!));
        game.Pad("ActivityPad").WaitFor("Crypt of Cinders").Click("FindResBtn");
        game.RunUntil(() => GUIManager.Instance.GetActivePad<QKHF.ActivityPad>()?.SelectedTab == 4);
        game.Screenshot("offline-retrieve-find-back");
        // Leaving by the link has to tell the server too, just as the receive button does.
        Assert.Contains(game.Sandbox.Requests.OfType<C_OFFLINE_INFO>(), request => request.Type == 4);
    }

    [Fact]
    public void The_plus_beside_the_time_left_adds_time_with_an_hourglass_and_leaves_the_report_open()
    {
        const int hourglass = 145011;
        // Level 40 clears the level 35 needed for adding time; one hour away leaves nine of the
        // ten.
        using var game = CameBackAfter(3600 * 1000, level: 40);
        var pad = game.Pad("OffLinePad").WaitFor("9h0m");

        // With none in the bag the plus offers one; bought, the next press adds its five hours.
        pad.Click("PlusSign");
        var offer = game.Pad("ToolPad").WaitFor("Vigil Hourglass");
        game.ScreenshotBothSizes("offline-earnings-hourglass");
        offer.Click("ToolQuicklyBuyTip/sureBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(hourglass) == 1);
        Assert.True(game.IsShowing("OffLinePad"));
        pad.Click("PlusSign");
        pad.WaitFor("14h0m");
        // The server's own count must agree with the label: 9 + 5 hours, or 50400 seconds.
        Assert.Equal(14 * 3600, game.Me.OfflineSecondsLeft);
        Assert.True(game.IsShowing("OffLinePad"));
        Assert.DoesNotContain(game.Sandbox.Requests.OfType<C_OFFLINE_INFO>(), request => request.Type == 4);

        // Filled to the twenty hours that can be held, the plus goes out.
        game.Server.Items.Give(game.Me, hourglass, 2);
        // The gift is made on the server, so the client's bag has to catch up before the plus is
        // pressed, or it could offer a purchase instead.
        game.RunUntil(() => ItemHelper.GetItemCount(hourglass) == 2);
        pad.Click("PlusSign");
        pad.WaitFor("19h0m");
        Assert.True(pad.Find("PlusSign").Enabled);
        // The last hourglass is cut short: 19 + 5 would be 24, but the time stops at 20.
        pad.Click("PlusSign");
        pad.WaitFor("20h0m");
        Assert.False(pad.Find("PlusSign").Enabled);
        game.ScreenshotBothSizes("offline-earnings-full");
    }

    [Fact]
    public void Below_level_35_the_plus_beside_the_time_left_only_says_from_when_time_can_be_added()
    {
        using var game = CameBackAfter(3600 * 1000);
        var pad = game.Pad("OffLinePad").WaitFor("9h0m");
        pad.Click("PlusSign");
        game.Pad("MainTipPad").WaitFor("Time can be added from level 35.");
        Assert.True(game.IsShowing("OffLinePad"));
        // The refusal comes without any item use being sent to the server.
        Assert.Empty(game.Sandbox.Requests.OfType<C_USE_BACKPACK_ITEM>());
    }

    /// <summary>A character of the level given with ten hours of offline time, back after the milliseconds given.</summary>
    private static TestGame CameBackAfter(long away, int level = 20) =>
        TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = level;
                // This is in seconds, ten hours in all, whereas the time away below is in
                // milliseconds.
                me.OfflineSecondsLeft = 36000;
                me.LeftAt = server.Now - away;
            }
        );

    [Fact]
    public void A_report_closed_before_the_sign_in_pop_ups_begin_does_not_come_back_with_them()
    {
        using var game = CameBackAfter(3600 * 1000);
        game.Pad("OffLinePad").WaitFor("9h0m").Click("receiveBtn");
        game.RunUntil(() => !game.IsShowing("OffLinePad"));
        // The pop-ups begin 2.5 seconds after entering, and the report is the first of them.
        game.RunFor(4);
        // The four seconds run outlast the 2.5 second delay, so a report reopened by the pop-ups
        // would be caught here.
        Assert.False(game.IsShowing("OffLinePad"));
        Assert.Single(game.Sandbox.Requests.OfType<C_OFFLINE_INFO>(), request => request.Type == 4);
    }

    [Fact]
    public void Entering_without_time_away_opens_no_report()
    {
        using var game = TestGame.EnterWorld();
        game.Pad("MainPad").WaitFor("The Guttering Lanterns");
        game.RunFor(1);
        Assert.False(game.IsShowing("OffLinePad"));
        // The client did ask on entering, so the missing report is not down to a question never
        // sent.
        Assert.Contains(game.Sandbox.Requests.OfType<C_OFFLINE_INFO>(), request => request.Type == 3);
    }
}
