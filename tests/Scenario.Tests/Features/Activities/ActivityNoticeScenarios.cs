using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>
/// The notices of the row of activities at the test clock's Wednesday noon: the advance notice of today's activity for
/// a new character above level 29, and the resident notice of the next calendar activity still to come today.
/// </summary>
public sealed class ActivityNoticeScenarios
{
    private const int Patrol = 204;
    private const int Raid = 205;
    private const int Caravan = 208;
    private const int Mirage = 4;
    private const int Wednesday = 3;

    private static ActivitiesData Data => GameDataManager.activitiesData;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 600)]
    public void Today_s_advance_notice_opens_by_itself_once_and_again_from_its_app(int width, int height)
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 30);
        Display.Resize(width, height);
        game.RunFor(1.5f);
        // The sample notice falls on Saturdays: on the test clock's Wednesday nothing pops.
        Assert.False(game.IsShowing("ActivityAppAdvanceNoticePad"));
        Assert.Null(game.Pad("MainPad").FindActivityApp("Nightfall Raid"));

        // With tonight's raid as today's notice, the pad pops by itself on the character's first day.
        Game.GameConst.AppAdvanceNotice[Wednesday] = Raid;
        Data.Init();
        var pad = game.Pad("ActivityAppAdvanceNoticePad").WaitFor("Nightfall Raid");
        pad.WaitFor("New adventurers of level 30 and above");
        var shown = GUIManager.Instance.GetShowingPad<QKHF.ActivityAppAdvanceNoticePad>()!;
        Assert.Equal([140101, 120011], shown.ItemIdList);
        Assert.True(pad.IsShown("RewardUiList/1"));
        game.RunFor(0.5f);
        game.Screenshot($"activity-advance-notice-{width}");
        pad.Click("closeBtn");
        game.RunUntil(() => !game.IsShowing("ActivityAppAdvanceNoticePad"));

        // It popped once today; the app in the row of activities opens it again.
        game.RunFor(2);
        Assert.False(game.IsShowing("ActivityAppAdvanceNoticePad"));
        var main = game.Pad("MainPad");
        var app = main.FindActivityApp("Nightfall Raid");
        Assert.NotNull(app);
        Assert.Equal("20:00", main.Text($"AppIcon_03/{app}/describe"));
        game.Screenshot($"activity-advance-notice-app-{width}");
        main.Click($"AppIcon_03/{app}");
        game.Pad("ActivityAppAdvanceNoticePad").WaitFor("Nightfall Raid");
    }

    [Fact]
    public void The_advance_notice_waits_for_the_windows_of_signing_in_and_opens_once_they_are_closed()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 30, greeting: true);
        Game.GameConst.AppAdvanceNotice[Wednesday] = Raid;
        Data.Init();
        var greeting = game.Pad("PhotographPad").WaitFor("Join the Lantern Circle");
        game.RunFor(4);
        Assert.False(game.IsShowing("ActivityAppAdvanceNoticePad"));

        // The greeting's pages closed, the bosses' window of the queue comes, the notice still behind it.
        greeting.Click("closeBtn0");
        game.RunFor(0.5f);
        greeting.Click("closeBtn1");
        game.RunUntil(() => game.IsShowing("BossPad"), seconds: 5);
        game.RunFor(2);
        Assert.False(game.IsShowing("ActivityAppAdvanceNoticePad"));

        GUIManager.Instance.ClosePad("BossPad");
        game.Pad("ActivityAppAdvanceNoticePad").WaitFor("Nightfall Raid");
        Assert.False(game.IsShowing("PhotographPad") || game.IsShowing("BossPad"));
        Assert.True(Data.IsPoped);
    }

    [Fact]
    public void The_advance_notice_stays_away_from_a_character_below_level_30_or_past_its_second_day()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 29);
        Game.GameConst.AppAdvanceNotice[Wednesday] = Raid;
        Data.Init();
        game.RunFor(2);
        Assert.False(game.IsShowing("ActivityAppAdvanceNoticePad"));
        Assert.Equal(0, Data.CurAdvanceNoticeActivityId);

        // An activity without a forecast entry shows no reward cells.
        Game.GameConst.ActivityForecastInfoDic.Remove(Raid);
        GameHelper.ExecuteUrl("openui_ActivityAppAdvanceNoticePad");
        var pad = game.Pad("ActivityAppAdvanceNoticePad").WaitFor("Nightfall Raid");
        Assert.Empty(GUIManager.Instance.GetShowingPad<QKHF.ActivityAppAdvanceNoticePad>()!.ItemIdList);
        Assert.False(pad.IsShown("RewardUiList/0"));
    }

    [Fact]
    public void The_resident_notice_moves_on_to_the_next_activity_once_the_current_one_is_joined()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 20);
        game.RunFor(1.5f);
        var main = game.Pad("MainPad");
        // The patrol, the caravan and the mirage are open at noon: the notice waits on the first of them, its app
        // hidden, and moves on as each is joined.
        Assert.Contains(Data.CurResidentActivityNotice?.cfg.ACTIVITY_ID ?? 0, new[] { Patrol, Caravan, Mirage });
        Assert.Null(main.FindActivityApp("Up Next"));
        Assert.Null(main.FindActivityApp("Nightfall Raid"));

        var points = game.Server.Area<ActivePointsArea>();
        points.Join(game.Me, Patrol);
        points.Join(game.Me, Caravan);
        points.Join(game.Me, Mirage);
        game.RunUntil(() => Data.CurResidentActivityNotice?.cfg.ACTIVITY_ID == Raid, seconds: 10);
        game.RunUntil(() => main.FindActivityApp("Nightfall Raid") is not null);
        var app = main.FindActivityApp("Nightfall Raid")!.Value;
        Assert.Equal("20:00", main.Text($"AppIcon_03/{app}/describe"));
        game.Screenshot("activity-resident-notice-app");

        main.Click($"AppIcon_03/{app}");
        var tips = game.Pad("MainTipPad").WaitFor("Nightfall Raid opens today at 20:00");
        tips.WaitFor("Up Next Today");
        game.Screenshot("activity-resident-notice-tip");

        // Its one button acknowledges the notice and puts it away.
        tips.Click("ActiveOpenTip/sureBtnSingle");
        game.RunFor(0.3f);
        Assert.False(tips.IsShown("ActiveOpenTip"));
    }

    /// <summary>The raid's call to join, with both buttons, confirming itself three seconds on.</summary>
    private static void CallToTheRaid(Action confirm) =>
        Game.EventSystem.Run(
            "MainTipPad_ActiveOpenTipTip",
            new MainTipActiveOpenTipInfo
            {
                content = "The Nightfall Raid has begun. Go to the crypt now?",
                isShowCancelBtn = true,
                backTime = APP.Instance.timer.GetServerSeconds() + 3,
                SureCallBack0 = confirm,
            }
        );

    /// <summary>
    /// A team invitation stands at the hero's right, over the call's second button: the call waits unseen under it,
    /// its countdown held, so that a tap meant for the call answers no invitation, and shows again once it is answered.
    /// </summary>
    [Fact]
    public void A_call_to_an_activity_waits_under_a_team_invitation_with_its_countdown_held()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 40);
        game.CloseLoginOffers();
        using var bryn = game.Join("Bryn", player => player.Level = 30);
        bryn.Send(new C_CREATE_TEAM { Type = 2001 });
        var confirmed = false;
        CallToTheRaid(() => confirmed = true);
        var tips = game.Pad("MainTipPad").WaitFor("The Nightfall Raid has begun.");

        bryn.Send(new C_INVITE_JOIN_TEAM { InviteePlayerID = game.Me.Id });
        tips.WaitFor("Bryn invites you to a team.");
        game.AtBothSizes(() =>
        {
            var invitation = tips.Find("InviteTeamTip").StageBounds;
            foreach (var button in new[] { "ActiveOpenTip/okBtn", "ActiveOpenTip/noBtn" }.Where(tips.IsShown))
                Assert.False(
                    tips.Find(button).StageBounds.Overlaps(invitation),
                    $"the invitation at {invitation} covers {button} at {Display.Width}"
                );
        });
        game.RunFor(4);
        Assert.False(confirmed, "the call confirmed itself while it could not be seen");

        tips.Click("InviteTeamTip/noBtn");
        game.RunUntil(() => tips.IsShown("ActiveOpenTip"));
        tips.Click("ActiveOpenTip/okBtn");
        game.RunUntil(() => confirmed);
    }

    /// <summary>
    /// Rewards just received (a find-back's, say) come with a panel that shades the screen and closes at a tap: a call
    /// to an activity that begins meanwhile waits under it, its countdown held, and shows once the panel is put away.
    /// </summary>
    [Fact]
    public void A_call_to_an_activity_waits_under_the_panel_of_rewards_just_received()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 40);
        game.CloseLoginOffers();
        var tips = game.Pad("MainTipPad");
        Game.EventSystem.Run("MainTipsPad_SetItemBigTips_Simple", new List<BagItem> { BagItem.Create(2, 142101) }, 1);
        game.RunUntil(() => tips.IsShown("ItemBigTips"));
        var confirmed = false;
        CallToTheRaid(() => confirmed = true);
        game.RunFor(4);
        Assert.False(tips.IsShown("ActiveOpenTip"));
        Assert.False(confirmed, "the call confirmed itself while it could not be seen");

        game.ClickAt(tips.Find("ItemBigTips/close").StageCentre + new Vector2(0, 250));
        game.RunUntil(() => !tips.IsShown("ItemBigTips"));
        game.RunUntil(() => tips.IsShown("ActiveOpenTip"));
        game.ScreenshotBothSizes("activity-call-after-rewards");
        tips.Click("ActiveOpenTip/okBtn");
        game.RunUntil(() => confirmed);
    }

    /// <summary>
    /// A window such as the login gifts of the sign-in is up when the raid begins: the call waits under it, since its
    /// Join would open the crypt's page beneath the window, and shows once the window is closed.
    /// </summary>
    [Fact]
    public void A_call_to_an_activity_waits_under_a_window()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 40);
        game.CloseLoginOffers();
        var tips = game.Pad("MainTipPad");
        GUIManager.Instance.ShowPad("LoginGiftPad");
        game.Pad("LoginGiftPad");
        var confirmed = false;
        CallToTheRaid(() => confirmed = true);
        game.RunFor(4);
        Assert.False(tips.IsShown("ActiveOpenTip"));
        Assert.False(confirmed, "the call confirmed itself while it could not be seen");

        GUIManager.Instance.ClosePad("LoginGiftPad");
        game.RunUntil(() => tips.IsShown("ActiveOpenTip"));
        tips.Click("ActiveOpenTip/okBtn");
        game.RunUntil(() => confirmed);
    }

    /// <summary>
    /// The raid's call comes in its last seconds while a window is up, and the window stays past the raid's end: the
    /// call, whose Join would lead to a raid already over, is put away unseen.
    /// </summary>
    [Fact]
    public void A_call_that_waited_under_a_window_past_its_activity_s_end_is_put_away()
    {
        using var game = TestGame.EnterWorld(
            (_, me) => me.Level = 40,
            configure: options => options with { StartTime = options.StartTime.AddHours(9).AddSeconds(-20) }
        );
        game.CloseLoginOffers();
        GUIManager.Instance.ShowPad("LoginGiftPad");
        game.Pad("LoginGiftPad");
        game.RunUntil(() => Data.ActiveOpenMsgSate.GetValueOrDefault(Raid));
        Assert.True(Data.ActiveIsOpen(Raid), "the call came after the raid's end");
        game.RunFor(1);
        var tips = game.Pad("MainTipPad");
        Assert.False(tips.IsShown("ActiveOpenTip"));

        game.RunUntil(() => !Data.ActiveIsOpen(Raid));
        GUIManager.Instance.ClosePad("LoginGiftPad");
        game.RunFor(3);
        Assert.False(tips.IsShown("ActiveOpenTip"));
        Assert.False(tips.Shows("Go to the crypt now?"));
    }
}
