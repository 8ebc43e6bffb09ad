using System.Reflection;
using Lanternfall.Sandbox;
using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

public sealed class PhotographScenarios
{
    private const int GreetingLevel = 10;
    private const int OfflineLink = 21744;
    private const int MallLink = 616;
    private const int BossesLink = 21746;
    private const int LoginGiftsLink = 21745;

    private static PhotographData Data => GameDataManager.PhotographData;

    [Fact]
    public void The_sample_greeting_shows_the_group_alone_and_a_skipped_page_stays_away_for_the_day()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 12, greeting: true);
        var pad = game.Pad("PhotographPad").WaitFor("Join the Lantern Circle");
        Assert.Equal("Join group 482 117 305", pad.Text("joinQQBtn/title"));
        Assert.True(pad.IsShown("bubbleItem3"));
        Assert.Equal("20", pad.Text("bubbleItem1/item/count"));
        game.RunFor(3);
        game.Screenshot("photograph-group");

        var opened = new List<Uri>();
        Device.AddressOpened += opened.Add;
        using (new Restore(() => Device.AddressOpened -= opened.Add))
            pad.Click("joinQQBtn");
        Assert.Single(opened, uri => uri.AbsolutePath.EndsWith("/community", StringComparison.Ordinal));

        // Where no browser opens, the player is told where the page is, in a window that waits for him to read it.
        var browser = Device.Browser;
        Device.Browser = _ => false;
        using (new Restore(() => Device.Browser = browser))
            pad.Click("joinQQBtn");
        var told = game.Pad("ToolPad").WaitFor("No browser could open the page");
        game.RunFor(3);
        Assert.Contains("/pages/community", told.Text("ToolDialogTip"));
        game.ShootBoth("photograph-no-browser");
        told.Click("ToolDialogTip/sureBtnSingle");
        game.RunUntil(() => !game.IsShowing("ToolPad"));

        // Skipping the group's page moves on to the next login gift's look, skipped for the day in turn.
        pad.Click("tickbtn").Click("closeBtn0");
        pad.WaitFor("Day 2 Login Gift").WaitFor("Ember Fox");

        // The pet gift's look bears the board of its egg, the fox's: a tap on it shows the pet it hatches.
        Assert.True(pad.IsShown("NoticeBoard"));
        pad.Click("NoticeBoard");
        game.Pad("ToolPetShowTipPad").WaitFor("Ember Fox").Click("OnClosePad");
        game.RunUntil(() => !game.IsShowing("ToolPetShowTipPad"));
        game.ShootBoth("photograph-pet-gift");
        pad.Click("tickbtn").Click("closeBtn1");
        game.RunUntil(() => !game.IsShowing("PhotographPad"));
        Assert.Equal((true, true), (Data.GetBool(0), Data.GetBool(1)));

        game.SignInAgain();
        game.RunFor(3);
        Assert.False(game.IsShowing("PhotographPad"));
    }

    /// <summary>The gift's look skipped for the day stays away when the group's page, not skipped, closes again.</summary>
    [Fact]
    public void A_skipped_gift_page_does_not_follow_the_group_s_page_again_that_day()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 12, greeting: true);
        var pad = game.Pad("PhotographPad").WaitFor("Join the Lantern Circle");
        pad.Click("closeBtn0").WaitFor("Day 2 Login Gift");
        pad.Click("tickbtn").Click("closeBtn1");
        game.RunUntil(() => !game.IsShowing("PhotographPad"));
        Assert.Equal((false, true), (Data.GetBool(0), Data.GetBool(1)));

        game.SignInAgain();
        pad = game.Pad("PhotographPad").WaitFor("Join the Lantern Circle");
        pad.Click("closeBtn0");
        game.RunUntil(() => !game.IsShowing("PhotographPad"));
        game.RunFor(1);
        Assert.False(game.IsShowing("PhotographPad"));
    }

    [Fact]
    public void A_login_reward_follows_the_group_and_greets_alone_once_the_group_is_skipped()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.Level = 12;
                LendLoginRewards();
            },
            greeting: true
        );
        var pad = game.Pad("PhotographPad").WaitFor("Join the Lantern Circle");

        // Skipping the group's page moves on to the reward of the second day, as the character was made today.
        pad.Click("tickbtn").Click("closeBtn0");
        pad.WaitFor("Day 2 Login Reward").WaitFor("Ember Fox");
        Assert.Equal("Power +1,200", pad.Text("score"));
        // Only the pet gift's entry bears the egg's board, and these lent entries are not of its level.
        Assert.False(pad.IsShown("NoticeBoard"));
        game.RunFor(1);
        game.Screenshot("photograph-login-reward");
        pad.Click("closeBtn1");
        game.RunUntil(() => !game.IsShowing("PhotographPad"));
        Assert.Equal((true, false), (Data.GetBool(0), Data.GetBool(1)));

        // Back the same day only the reward's page greets; its button leads to the reward's page.
        game.SignInAgain();
        pad = game.Pad("PhotographPad").WaitFor("Day 2 Login Reward");
        pad.Click("GoToExamineBtn");
        game.RunUntil(() => game.IsShowing("ShoppingMallPad"));
        Assert.False(game.IsShowing("PhotographPad"));
    }

    /// <summary>
    /// Enters with two hours of offline earnings, whose report the queue opens a moment after entering; nothing else
    /// of the queue applies, so the queue is left empty with its report showing.
    /// </summary>
    internal static (TestGame Game, UiDriver Offline) EnterWithOfflineReportQueued()
    {
        var game = EnterTwoHoursAfterLeaving(greeting: false);
        var offline = game.Pad("OffLinePad").WaitFor("Offline Earnings");
        game.RunUntil(() => Data.OnClosePhotographAct is not null);
        Assert.Empty(Data.PopupPadLinkIds);
        return (game, offline);
    }

    /// <summary>
    /// A veteran after the sign-in pop-ups, with the activity hall up as a pad of the queue and the bosses' window
    /// queued after it.
    /// </summary>
    private static TestGame EnterWithHallThenBossesQueued()
    {
        var game = TestGame.EnterWorld(veteran: true);
        game.RunUntil(() => QKHF.PhotographSystem.SignInPopupsOpened);
        Data.PopupPadLinkIds.Add(BossesLink);
        Data.OnClosePhotographAct = QKHF.PhotographSystem.OpenPopupPad;
        GameHelper.ExecuteUrl("<a href='openui_ActivityPad'></a>");
        game.RunUntil(() => game.IsShowing("ActivityPad"));
        return game;
    }

    /// <summary>A greeted veteran with every login gift still to take, so that the greeting's reward page shows.</summary>
    private static TestGame EnterGreetedWithGiftsToTake() =>
        TestGame.EnterWorld(veteran: true, greeting: true, prepare: (_, me) => me.LoginRewardsTaken.Clear());

    /// <summary>A level-12 character with ten hours of offline time, two hours after leaving.</summary>
    private static TestGame EnterTwoHoursAfterLeaving(bool greeting) =>
        TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 12;
                me.OfflineSecondsLeft = 36000;
                me.LeftAt = server.Now - 2 * 3600 * 1000;
            },
            greeting: greeting
        );

    [Fact]
    public void Leaving_the_world_before_the_queue_opens_takes_none_of_its_pads_to_the_login()
    {
        using var game = TestGame.AtLogin();
        game.AddCharacter(TestGame.AccountName, "Rowan", veteran: true);
        var entries = EventSpy.On(EventNames.Common_OnCharBuilderToMap);
        game.SignIn().Click("enterBtn");
        game.RunUntil(() => entries.Count == 1);
        // Offline earnings are due, so the queue has a pad to open; the world is left just before its wait runs out.
        Game.CharacterInfo.OfflineExp = 500;
        game.RunFor(2.45f);
        Game.GameStepManager.ChangeGameLoginStep();
        game.RunUntil(() => Game.GameStepManager.CurGameStepState == eGameStepState.Login);
        game.RunFor(1);
        Assert.False(game.IsShowing("OffLinePad"));
        Assert.Empty(Data.PopupPadLinkIds);
        Assert.Null(Data.OnClosePhotographAct);
    }

    [Fact]
    public void A_veteran_s_queue_opens_the_world_bosses_and_the_transfer_window_after_them_when_they_close()
    {
        using var game = TestGame.EnterWorld(veteran: true, greeting: true);
        game.Pad("PhotographPad").Click("closeBtn0").WaitFor("Day 2 Login Gift").Click("closeBtn1");
        game.RunUntil(() => game.IsShowing("BossPad"), seconds: 5);
        Assert.Equal(
            "TabPad_WorldBoss",
            (GUIManager.Instance.GetActivePad("BossPad") as QKHF.BossPad)?.Frame?.GetCurTabPad()
        );
        Assert.False(game.IsShowing("TransferMainPad"));
        game.ScreenshotBothSizes("photograph-queue-bosses");

        // The bosses' window hands on to the transfer window, which no later pad has to wait for.
        GUIManager.Instance.ClosePad("BossPad");
        game.RunUntil(() => game.IsShowing("TransferMainPad"), seconds: 2);
        Assert.True(Data.GetInt());
    }

    /// <summary>
    /// A tap meant for the main screen that comes just as the greeting turns to its next page, or as the queue's next
    /// window opens, lands beside them on their shade: it is held, and does not sweep away a window the player never saw.
    /// A tap there a moment later closes the page as before.
    /// </summary>
    [Fact]
    public void A_tap_just_after_a_greeting_page_or_a_queued_window_appears_leaves_it_up()
    {
        using var game = EnterGreetedWithGiftsToTake();
        var greeting = game.Pad("PhotographPad").WaitFor("Join the Lantern Circle");
        var chat = game.Pad("MainPad").Find("chatStrip").StageCentre;

        greeting.Click("closeBtn0").WaitFor("Day 2 Login Gift");
        game.ClickAt(chat);
        game.RunFor(1);
        Assert.True(game.IsShowing("PhotographPad"));
        Assert.False(game.IsShowing("TalkingPad"));

        greeting.Click("closeBtn1");
        game.RunUntil(() => game.IsShowing("LoginGiftPad"), seconds: 2);
        var beside = new Vector2(8, Stage.Current.Size.Y - 8);
        game.ClickAt(beside);
        game.RunFor(1);
        Assert.True(game.IsShowing("LoginGiftPad"));

        game.ClickAt(beside);
        game.RunUntil(() => !game.IsShowing("LoginGiftPad"));
    }

    /// <summary>
    /// A press beside the greeting, as a tap meant for the head's PK mode, closes its page as the close button
    /// does: the login reward's page follows the group's, and after it the queue's windows come one after another.
    /// </summary>
    [Fact]
    public void A_press_beside_the_greeting_turns_to_its_next_page_and_then_hands_on_to_the_queue()
    {
        using var game = EnterGreetedWithGiftsToTake();
        game.Pad("PhotographPad").WaitFor("Join the Lantern Circle");
        var main = game.Pad("MainPad");
        var peace = main.Find("pk_btn").StageCentre;

        game.ClickAt(peace);
        game.Pad("PhotographPad").WaitFor("Day 2 Login Gift");
        game.RunFor(1);
        game.ScreenshotBothSizes("photograph-pressed-beside");
        Assert.False(main.IsShown("MainPkHandlerComponent"));

        game.ClickAt(peace);
        game.RunUntil(() => game.IsShowing("LoginGiftPad"), seconds: 5);
        Assert.False(game.IsShowing("PhotographPad"));
        Assert.NotNull(Data.OnClosePhotographAct);
    }

    /// <summary>
    /// Going to a world or a dream boss from the bosses' window of the queue takes the player away from the queue: the
    /// transfer window does not come over his arrival or his fight, and waits for the next pad of the queue to close.
    /// </summary>
    [Theory]
    [InlineData("", "Gloomfang", 102)]
    [InlineData("TabPad_DreamBoss", "The Slumber King", 105)]
    public void A_trip_to_a_boss_from_the_queue_s_bosses_window_brings_no_transfer_window_at_the_arrival(
        string tab,
        string boss,
        int mapId
    )
    {
        using var game = TestGame.EnterWorld(veteran: true, greeting: true);
        game.Pad("PhotographPad").Click("closeBtn0").WaitFor("Day 2 Login Gift").Click("closeBtn1");
        game.RunUntil(() => game.IsShowing("BossPad"), seconds: 5);
        var bosses = game.Pad("BossPad");
        if (tab != "")
            bosses.Tab(tab).WaitFor(boss);
        Assert.Contains(boss, bosses.Text("BossName"));
        bosses.Click("GoOnBtn");
        game.RunUntil(() => game.Me.MapId == mapId && game.IsInWorld, seconds: 60);
        game.RunFor(8);
        Assert.False(game.IsShowing("TransferMainPad"));
        Assert.False(Data.GetInt());

        GameHelper.ExecuteUrl("<a href='openui_ActivityPad'></a>");
        game.RunUntil(() => game.IsShowing("ActivityPad"));
        GUIManager.Instance.ClosePad("ActivityPad");
        game.RunUntil(() => game.IsShowing("TransferMainPad"), seconds: 2);
    }

    /// <summary>
    /// Entering a sacred-vessel ground or a lone hall from the queue's bosses window takes the player away from the
    /// queue as well: the transfer window does not come over his arrival.
    /// </summary>
    [Theory]
    [InlineData("TabPad_SacredVesselCopy")]
    [InlineData("TabPad_SingleBoss")]
    public void Entering_a_boss_s_ground_or_hall_from_the_queue_s_bosses_window_brings_no_transfer_window(string tab)
    {
        using var game = TestGame.EnterWorld(veteran: true, greeting: true);
        game.Pad("PhotographPad").Click("closeBtn0").WaitFor("Day 2 Login Gift").Click("closeBtn1");
        game.RunUntil(() => game.IsShowing("BossPad"), seconds: 5);
        var village = game.Me.MapId;
        var bosses = game.Pad("BossPad").Tab(tab);
        if (tab == "TabPad_SacredVesselCopy")
        {
            bosses.WaitFor("Chalice Wraith").Click("GoToBtn");
            game.Pad("ToolPad").In("ToolEnterCopyUseItem").WaitFor("Vessel Token").Click("sureBtn");
        }
        else
            bosses.Click("GoOnBtn");
        game.RunUntil(() => game.Me.MapId != village && game.IsInWorld, seconds: 60);
        game.RunFor(8);
        Assert.False(game.IsShowing("TransferMainPad"));
        Assert.False(Data.GetInt());
    }

    /// <summary>
    /// A pad of the queue that the player leaves for another page hands on only once that page is closed: the next
    /// pad of the queue never opens over what he went to.
    /// </summary>
    [Fact]
    public void The_queue_s_next_pad_waits_for_the_page_the_player_went_to_from_the_last()
    {
        using var game = EnterWithHallThenBossesQueued();
        GameHelper.ExecuteUrl("<a href='openui_BagPad'></a>");
        game.RunUntil(() => game.IsShowing("BagPad"));
        game.RunFor(2);
        Assert.False(game.IsShowing("ActivityPad"));
        Assert.False(game.IsShowing("BossPad"));
        game.ShootBoth("photograph-queue-waits-for-bag");

        GUIManager.Instance.ClosePad("BagPad");
        game.RunFor(1);
        Assert.False(game.IsShowing("BagPad"));
        Assert.True(game.IsShowing("BossPad") != game.IsShowing("ActivityPad"));
        GUIManager.Instance.ClosePad("ActivityPad");
        game.RunUntil(() => game.IsShowing("BossPad"), seconds: 2);
    }

    /// <summary>
    /// A change of map that comes while the queue's next pad waits holds it: it does not open into the loading, where
    /// the arrival would sweep it and the rest of the queue away unseen, and opens once the player stands on the map.
    /// </summary>
    [Fact]
    public void A_change_of_map_while_the_queue_s_next_pad_waits_holds_it_until_the_arrival()
    {
        using var game = EnterWithHallThenBossesQueued();
        GUIManager.Instance.ClosePad("ActivityPad");
        game.TravelTo(TestGame.Wilderness);
        game.RunUntil(() => game.IsShowing("BossPad"), seconds: 2);
        Assert.Empty(Data.PopupPadLinkIds);
        game.ScreenshotBothSizes("photograph-queue-after-arrival");
    }

    /// <summary>
    /// The greeting is one of the pads of the queue: while it stays up past the queue's moment, the queue waits for it,
    /// and its close opens the first of the others, so that no pad of the queue opens over it or beneath it.
    /// </summary>
    [Fact]
    public void A_greeting_left_up_holds_the_queue_until_it_closes()
    {
        using var game = EnterGreetedWithGiftsToTake();
        var greeting = game.Pad("PhotographPad").WaitFor("Join the Lantern Circle");
        game.RunFor(4);
        Assert.False(game.IsShowing("LoginGiftPad"));
        Assert.False(game.IsShowing("BossPad"));

        greeting.Click("closeBtn0").WaitFor("Day 2 Login Gift").Click("closeBtn1");
        game.RunUntil(() => game.IsShowing("LoginGiftPad"), seconds: 2);
        Assert.False(game.IsShowing("PhotographPad"));
        Assert.False(game.IsShowing("BossPad"));
        GUIManager.Instance.ClosePad("LoginGiftPad");
        game.RunUntil(() => game.IsShowing("BossPad"), seconds: 2);
    }

    /// <summary>
    /// The login gifts that the player went on to from the greeting's reward page are the queue's login gifts: once
    /// closed they do not come again as the queue's next pad, whether the queue was filled before or after he went.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void Login_gifts_taken_a_look_at_from_the_greeting_are_not_queued_again(float readingSeconds)
    {
        using var game = EnterGreetedWithGiftsToTake();
        var greeting = game.Pad("PhotographPad").Click("closeBtn0").WaitFor("Day 2 Login Gift");
        game.RunFor(readingSeconds);
        greeting.Click("GoToExamineBtn");
        game.RunUntil(() => game.IsShowing("LoginGiftPad"));

        GUIManager.Instance.ClosePad("LoginGiftPad");
        game.RunUntil(() => game.IsShowing("BossPad"), seconds: 5);
        Assert.False(game.IsShowing("LoginGiftPad"));
        Assert.DoesNotContain(LoginGiftsLink, Data.PopupPadLinkIds);
    }

    /// <summary>
    /// The reward page previews one day's gift, and its button opens the login gifts on that gift, though the welcome
    /// gift waits to be taken above it; closed, they are still not queued again.
    /// </summary>
    [Fact]
    public void The_greeting_s_reward_page_opens_the_login_gifts_on_the_gift_it_shows()
    {
        const int SecondDayGift = 3702;
        using var game = EnterGreetedWithGiftsToTake();
        var greeting = game.Pad("PhotographPad").Click("closeBtn0").WaitFor("Day 2 Login Gift").WaitFor("Ember Fox");
        greeting.Click("GoToExamineBtn");
        game.RunUntil(() => game.IsShowing("LoginGiftPad"));
        var gifts = game.Pad("LoginGiftPad").WaitFor("Pet preview");
        Assert.True(GameDataManager.loginGiftData.LoginGiftDic.Values.First().isRed, "the welcome gift is to take");
        Assert.Equal(
            SecondDayGift,
            GUIManager.Instance.GetActivePad<QKHF.LoginGiftPad>()?.Selected?.Config.COMMON_REWARD_ID
        );
        game.ScreenshotBothSizes("photograph-login-gifts-on-the-previewed-day");

        gifts.Click("CloseButtonTwo");
        game.RunUntil(() => game.IsShowing("BossPad"), seconds: 5);
        Assert.False(game.IsShowing("LoginGiftPad"));
    }

    /// <summary>
    /// Login gifts gone on to from the greeting before the queue fills are still up when it does: its first pad waits
    /// for them to close, instead of opening beneath them.
    /// </summary>
    [Fact]
    public void Login_gifts_up_from_the_greeting_when_the_queue_fills_hold_its_first_pad_until_they_close()
    {
        using var game = EnterGreetedWithGiftsToTake();
        var greeting = game.Pad("PhotographPad").Click("closeBtn0").WaitFor("Day 2 Login Gift");
        greeting.Click("GoToExamineBtn");
        game.RunUntil(() => game.IsShowing("LoginGiftPad"));
        game.RunFor(4);
        Assert.True(game.IsShowing("LoginGiftPad"));
        Assert.False(game.IsShowing("BossPad"));

        GUIManager.Instance.ClosePad("LoginGiftPad");
        game.RunUntil(() => game.IsShowing("BossPad"), seconds: 2);
        game.ScreenshotBothSizes("photograph-queue-after-login-gifts");
    }

    [Fact]
    public void An_offline_report_waits_for_the_greeting_and_comes_after_it()
    {
        using var game = EnterTwoHoursAfterLeaving(greeting: true);
        var greeting = game.Pad("PhotographPad").WaitFor("Join the Lantern Circle");
        game.RunFor(4);
        Assert.False(game.IsShowing("OffLinePad"));

        greeting.Click("closeBtn0").WaitFor("Day 2 Login Gift").Click("closeBtn1");
        game.Pad("OffLinePad").WaitFor("Offline Earnings").Click("receiveBtn");
        game.RunUntil(() => Data.OnClosePhotographAct is null);
        Assert.False(game.IsShowing("OffLinePad"));
        Assert.Single(game.Sandbox.Requests.OfType<C_OFFLINE_INFO>(), request => request.Type == 4);
    }

    [Fact]
    public void After_entering_the_queue_opens_its_pads_one_after_another_as_each_closes()
    {
        var (game, offline) = EnterWithOfflineReportQueued();
        using var _ = game;
        Data.PopupPadLinkIds.Add(MallLink);

        offline.Click("receiveBtn");
        game.RunUntil(() => game.IsShowing("ShoppingMallPad"));
        Assert.False(game.IsShowing("OffLinePad"));
        // The mall does not move the queue on; the next pad of the queue to close finds it empty and ends it.
        Assert.Empty(Data.PopupPadLinkIds);
        Assert.NotNull(Data.OnClosePhotographAct);
        GameHelper.ExecuteUrlById(OfflineLink);
        game.Pad("OffLinePad").WaitFor("Offline Earnings").Click("SecondCloseBtn");
        game.RunUntil(() => Data.OnClosePhotographAct is null);
        Assert.False(game.IsShowing("OffLinePad"));
    }

    [Fact]
    public void A_level_reached_while_a_letter_is_read_greets_once_the_mail_is_closed()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = GreetingLevel - 1);
        game.Pad("MainPad").WaitFor("The Guttering Lanterns");
        Data.SetBool(0, false);
        GameHelper.ExecuteUrl("<a href='openui_SocialPad_0'></a>");
        var mail = game.Pad("SocialPad").WaitFor("Welcome to Lanternfall");

        var characters = game.Server.Area<CharacterArea>();
        characters.GiveExp(game.Me, characters.ExpToLevelUp(game.Me));
        game.RunUntil(() => Game.CharacterInfo.level == GreetingLevel);
        game.RunFor(1);
        Assert.False(game.IsShowing("PhotographPad"));
        Assert.True(mail.Shows("Welcome to Lanternfall"));

        mail.Click("return");
        game.RunUntil(() => game.IsShowing("PhotographPad"));
        Assert.Equal(0, Data.tempIndex);
    }

    /// <summary>The greeting that a level opens comes over that level's burst: the burst waits and rises after it.</summary>
    [Fact]
    public void A_level_that_opens_the_greeting_rises_once_the_greeting_has_closed()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = GreetingLevel - 1);
        var main = game.Pad("MainPad").WaitFor("The Guttering Lanterns");
        Data.SetBool(0, false);

        var characters = game.Server.Area<CharacterArea>();
        characters.GiveExp(game.Me, characters.ExpToLevelUp(game.Me));
        var greeting = game.Pad("PhotographPad").WaitFor("Join the Lantern Circle");
        // Longer than the burst lasts: under the greeting it must not spend itself unseen.
        game.RunFor(5);
        Assert.False(main.IsShown("upgrage"));

        greeting.Click("closeBtn0");
        game.RunUntil(() => !game.IsShowing("PhotographPad"));
        game.RunUntil(() => main.IsShown("upgrage"), seconds: 5);
        game.Screenshot("main-level-up-after-greeting");
    }

    [Fact]
    public void Entering_needs_the_levels_reached_a_level_change_needs_them_exactly_and_the_day_picks_the_reward()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.Level = 12;
                LendLoginRewards();
            }
        );
        game.Pad("MainPad").WaitFor("The Guttering Lanterns");
        var role = Game.CharacterInfo;

        int? Opened(Action greet, int level, bool groupSkipped)
        {
            Data.SetBool(0, groupSkipped);
            Data.SetBool(1, false);
            role.level = (uint)level;
            greet();
            game.RunFor(0.2f);
            var shown = game.IsShowing("PhotographPad") ? Data.tempIndex : (int?)null;
            GUIManager.Instance.ClosePad("PhotographPad");
            game.RunFor(0.2f);
            return shown;
        }

        // (level, group page skipped, page on entering, page on a level change); the sample opens both at 10.
        foreach (
            var (level, skipped, entering, levelChange) in new (int, bool, int?, int?)[]
            {
                (9, false, null, null),
                (10, false, 0, 0),
                (15, false, 0, null),
                (10, true, 1, 1),
                (15, true, 1, null),
            }
        )
        {
            Assert.Equal(entering, Opened(QKHF.PhotographSystem.EnterGameOpenPhotographPad, level, skipped));
            Assert.Equal(levelChange, Opened(QKHF.PhotographSystem.CheckOpenPad, level, skipped));
        }

        // Made today is day 1, so the day-2 reward is next; two days on it is the day-7 one; past day 7 none is.
        var now = APP.Instance.timer.GetServerSeconds();
        foreach (var (daysAgo, expected) in new[] { (0, (int?)1), (2, 3), (8, null) })
        {
            role.CreateRoleTime = now - daysAgo * 86400;
            Assert.Equal(expected, new PhotographData().GetLoginRewardShow()?.Id);
        }
    }

    /// <summary>
    /// Login rewards belong to welfare, which this game does not have, so the sample lists none. These stand in for
    /// an operator's rows (days 2, 3 and 7: a pet, a mount, a winged beast) in this game only, which starts anew after it.
    /// </summary>
    private static void LendLoginRewards()
    {
        var general = LoadConfigManager.generalContainer;
        var schema = TableSchema.All.First(table => table.ContainerType == typeof(Config_generalContainer));
        var writer = new TableWriter(schema, ["KEY", "VALUE"]);
        var rows = general
            .dict.Values.Where(row => row.KEY != "LoginRewardShow")
            .Select(row => writer.EncodeRow([row.KEY, row.VALUE]))
            .Append(writer.EncodeRow(["LoginRewardShow", "1,2,1,616,7001,10;2,3,1,616,8001,10;3,7,0,616,7004,10"]));
        LoadConfigManager.generalContainer = (Config_generalContainer)schema.Read(TableWriter.JoinRows([.. rows]));

        var sheets =
            (Dictionary<string, Dictionary<string, string>>)
                typeof(DataBase)
                    .GetField("LanguageStrValList", BindingFlags.NonPublic | BindingFlags.Instance)!
                    .GetValue(SystemManager.database)!;
        var sheet = sheets["PhotographPad"];
        foreach (var (id, title, name, score) in LoanedRewardTexts)
        {
            sheet[$"title{id}"] = title;
            sheet[$"ModelName{id}"] = name;
            sheet[$"Score{id}"] = score;
        }
    }

    private static readonly (int Id, string Title, string Name, string Score)[] LoanedRewardTexts =
    [
        (1, "Day 2 Login Reward", "Ember Fox", "Power +1,200"),
        (2, "Day 3 Login Reward", "Dusk Stallion", "Power +2,400"),
        (3, "Day 7 Login Reward", "Cinder Drake", "Power +5,000"),
    ];
}
