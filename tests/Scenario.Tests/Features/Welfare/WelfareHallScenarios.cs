using System.Globalization;
using com.game.data.bean;
using Lanternfall.Sandbox;
using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

public sealed class WelfareHallScenarios
{
    private const int Day = 86400;
    private const int OnlinePotion = 112102;

    /// <summary>A gift to take brings the login gifts up on coming in; they are closed as a player would.</summary>
    internal static void DismissLoginGifts(TestGame game)
    {
        game.RunUntil(() => game.IsShowing("LoginGiftPad"));
        game.Pad("LoginGiftPad").Click("CloseButtonTwo");
        game.RunUntil(() => !game.IsShowing("LoginGiftPad"));
    }

    /// <summary>A new day's greeting shows what may be found back; it is closed as a player would.</summary>
    internal static void CloseGreetings(TestGame game)
    {
        game.RunFor(2);
        // Each pad of the queue after entering opens the queue's next one as it closes: on the character's second
        // and third days the sealed artifact follows the activity hall.
        string[] greetings = ["ActivityPad", "PhotographPad", "ArtifactPad", "AvatarSalePad2"];
        for (var round = 0; round < greetings.Length; round++)
        {
            var showing = greetings.Where(game.IsShowing).ToList();
            if (showing.Count == 0)
                break;
            foreach (var pad in showing)
                GUIManager.Instance.ClosePad(pad);
            game.RunFor(0.5f);
        }
    }

    /// <summary>Clicks an online gift's button and waits for the server to count it taken.</summary>
    private static void TakeOnline(TestGame game, UiDriver pad, int cell, int rewardId)
    {
        pad.Click($"Pad_OnlineAward/OnlineList/{cell}/GetBtn");
        game.RunUntil(() => game.Me.OnlineRewardsTaken.Contains(rewardId));
    }

    private static UiDriver OpenHall(TestGame game)
    {
        game.TapMenu(11);
        var pad = game.Pad("WelfarePad").WaitFor("Welfare Hall");
        Game.EventSystem.Run("OnMainPad_JoystickMoveStart");
        return pad;
    }

    [Fact]
    public void A_new_player_signs_in_and_takes_the_login_days_once_on_each_of_two_days()
    {
        using var game = TestGame.EnterWorld();
        var pad = OpenHall(game);
        pad.Click("WellFare_Tog_0").WaitFor("Days signed this month: 0");
        var gold = game.Me.Balance(Currency.Gold);

        // A sign takes the day's reward at once; the button's title loses its outline with it.
        Assert.Equal(2, pad.Find<TextWidget>("Pad_SignInAward/SignInBtn/title").Stroke);
        pad.Click("Pad_SignInAward/SignInBtn");
        game.RunUntil(() => game.Me.SignRewardMask == 1);
        pad.WaitFor("Days signed this month: 1").WaitFor("Signed Today");
        Assert.Equal(gold + 5000, game.Me.Balance(Currency.Gold));
        Assert.False(pad.Find<Button>("Pad_SignInAward/SignInBtn").Enabled);
        Assert.Equal(0, pad.Find<TextWidget>("Pad_SignInAward/SignInBtn/title").Stroke);
        MountShots.AtBothSizes(game, "welfare-sign-in");
        pad.Click("Pad_SignInAward/HelpBtn");
        game.Pad("ToolPad").WaitFor("Sign in 1 time each day");
        MountShots.AtBothSizes(game, "welfare-sign-in-help");
        game.Pad("ToolPad").Click("OnCloseBtn");
        CServicesWelfareHall.SendWelfareHallSign(2);
        PrizeCentreScenarios.ExpectRefusal(game, WelfareHallRefusals.SignedToday);

        // Day 1's login reward is taken once; day 2's waits for tomorrow.
        pad.Click("WellFare_Tog_1").WaitFor("Starter Chest");
        pad.Click("Pad_LoginAward/GetBtn");
        game.RunUntil(() => game.Me.LoginRewardsTaken.Contains(301));
        pad.WaitFor("Taken");
        MountShots.AtBothSizes(game, "welfare-login-days");
        CServicesLoginReward.SendReceiveLoginReward(302);
        PrizeCentreScenarios.ExpectRefusal(game, WelfareHallRefusals.NotReached);
        CServicesLoginReward.SendReceiveLoginReward(301);
        PrizeCentreScenarios.ExpectRefusal(game, WelfareHallRefusals.RewardTaken);

        // The next day of the sandbox's clock.
        GUIManager.Instance.ClosePad("WelfarePad");
        game.Server.Advance(Day);
        game.SkipGreetingToday(game.Me.Id);
        game.SignInAgain();
        CloseGreetings(game);
        pad = OpenHall(game);
        pad.Click("WellFare_Tog_0").WaitFor("Days signed this month: 1").WaitFor("Sign In");
        pad.Click("Pad_SignInAward/SignInBtn");
        game.RunUntil(() => game.Me.SignRewardMask == 0b11);
        pad.Click("WellFare_Tog_1").WaitFor("Traveller's Chest");
        pad.Click("Pad_LoginAward/GetBtn");
        game.RunUntil(() => game.Me.LoginRewardsTaken.Contains(302));
        Assert.Equal(2, game.Me.LoginDays);
    }

    [Fact]
    public void A_sign_waits_for_a_bag_that_holds_the_day_s_reward_and_then_takes_it()
    {
        const int Sword = 6011011;
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                // The fourth of the month: the first slot signed yesterday, its reward taken; the bag full.
                var now = DateTimeOffset.FromUnixTimeMilliseconds(server.Now).UtcDateTime;
                me.SignMonth = now.Year * 12 + now.Month;
                (me.SignMask, me.SignRewardMask) = (0b1, 0b1);
                me.LastSignTime = server.Now / 1000 - Day;
                server.Items.Give(me, Sword, me.FreeBagCells);
            }
        );
        var pad = OpenHall(game);
        pad.Click("WellFare_Tog_0").WaitFor("Days signed this month: 1").WaitFor("Sign In");
        pad.Click("Pad_SignInAward/SignInBtn");
        game.Pad("MainTipPad").WaitFor("Make room in your bag first.");

        // Asked for all the same, today's sign and a missed day's are refused, and no slot is signed without its reward.
        CServicesWelfareHall.SendWelfareHallSign(2);
        PrizeCentreScenarios.ExpectRefusal(game, ItemRefusals.BagIsFull);
        CServicesWelfareHall.SendWelfareHallSignReplenish(2);
        PrizeCentreScenarios.ExpectRefusal(game, ItemRefusals.BagIsFull);
        Assert.Equal(0b1, game.Me.SignMask);
        pad.WaitFor("Days signed this month: 1");
        Assert.True(pad.Find<Button>("Pad_SignInAward/SignInBtn").Enabled);

        // With a cell free the sign goes through and the second day's potions come with it.
        game.Server.Items.Take(game.Me, Sword, 1);
        var potions = game.Server.Items.Count(game.Me, OnlinePotion);
        pad.Click("Pad_SignInAward/SignInBtn");
        game.RunUntil(() => game.Me.SignRewardMask == 0b11);
        pad.WaitFor("Days signed this month: 2").WaitFor("Signed Today");
        Assert.Equal(0b11, game.Me.SignMask);
        Assert.Equal(potions + 2, game.Server.Items.Count(game.Me, OnlinePotion));
    }

    [Theory]
    // The fourth of the month, today signed. One slot signed: two days missed, the first open slot is the second.
    [InlineData(0b1, 3, 0b11)]
    // Three slots signed: the one day missed goes into the fourth slot, today's number.
    [InlineData(0b111, 5, 0b1111)]
    public void A_missed_day_is_signed_afterwards_into_the_first_open_slot_once_a_day(int signed, int beyond, int after)
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                var now = DateTimeOffset.FromUnixTimeMilliseconds(server.Now).UtcDateTime;
                me.SignMonth = now.Year * 12 + now.Month;
                (me.SignMask, me.SignRewardMask) = (signed, signed);
                me.LastSignTime = server.Now / 1000;
            }
        );
        var pad = OpenHall(game);
        pad.Click("WellFare_Tog_0").WaitFor($"Days signed this month: {32 - int.LeadingZeroCount(signed)}");
        var tab = QKHF.WelfarePad.Open!.welfare_SignInAward;
        Assert.Equal(4 - int.PopCount(signed), tab.ReplenishTimes);

        // A slot past the first open one is not signed.
        CServicesWelfareHall.SendWelfareHallSignReplenish(beyond);
        PrizeCentreScenarios.ExpectRefusal(game, WelfareHallRefusals.NoMissedDay);
        Assert.Equal(signed, game.Me.SignMask);

        tab.OnClickRetroactive();
        game.RunUntil(() => game.Me.SignMask == after);
        pad.WaitFor($"Days signed this month: {32 - int.LeadingZeroCount(after)}");
        CServicesWelfareHall.SendWelfareHallSignReplenish(32 - int.LeadingZeroCount(after) + 1);
        PrizeCentreScenarios.ExpectRefusal(game, WelfareHallRefusals.SignedToday);
    }

    [Fact]
    public void The_login_days_rewards_close_at_their_end_time_and_are_refused_after_it()
    {
        using var game = TestGame.EnterWorld();
        var end = game.Server.Tables.Constant(2721);
        game.Server.Advance(end - game.Server.Now / 1000 + 3600);
        game.SkipGreetingToday(game.Me.Id);
        game.SignInAgain();
        CloseGreetings(game);
        var pad = OpenHall(game);
        pad.Click("WellFare_Tog_0").WaitFor("Days signed this month: 0");
        Assert.False(pad.IsShown("WellFare_Tog_1"));

        var gold = game.Me.Balance(Currency.Gold);
        CServicesLoginReward.SendReceiveLoginReward(301);
        PrizeCentreScenarios.ExpectRefusal(game, WelfareHallRefusals.OfferOver);
        Assert.Equal(gold, game.Me.Balance(Currency.Gold));
        Assert.DoesNotContain(301, game.Me.LoginRewardsTaken);
    }

    [Fact]
    public void A_sign_in_tab_left_open_past_midnight_on_the_first_signs_the_new_month_s_first_slot()
    {
        // Half past eleven in the evening of the 31st of March, twenty days signed, the last of them yesterday.
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                server.Advance(27 * Day + 11.5f * 3600);
                me.SignMonth = 2026 * 12 + 3;
                me.SignMask = (1 << 20) - 1;
                me.LastSignTime = server.Now / 1000 - Day;
            }
        );
        CloseGreetings(game);
        var pad = OpenHall(game);
        pad.Click("WellFare_Tog_0").WaitFor("Days signed this month: 20").WaitFor("Sign In");

        // Half past midnight: April has begun with nothing signed, and the open tab is told so.
        game.Server.Advance(3600);
        pad.WaitFor("Days signed this month: 0");
        pad.Click("Pad_SignInAward/SignInBtn");
        game.RunUntil(() => game.Me.SignMask == 1);
        pad.WaitFor("Days signed this month: 1");
    }

    [Fact]
    public void A_sign_in_the_night_is_the_day_befores_and_the_morning_refresh_opens_the_next()
    {
        using var game = TestGame.EnterWorld();
        // Noon and fifteen hours: three in the night, still the first game day.
        game.Server.Advance(15 * 3600f);
        game.SkipGreetingToday(game.Me.Id);
        game.SignInAgain();
        CloseGreetings(game);
        var pad = OpenHall(game);
        pad.Click("WellFare_Tog_0").WaitFor("Days signed this month: 0");
        pad.Click("Pad_SignInAward/SignInBtn");
        game.RunUntil(() => game.Me.SignRewardMask == 1);
        pad.WaitFor("Signed Today");

        // Ten in the morning: the refresh at five began the next game day, on the same date.
        GUIManager.Instance.ClosePad("WelfarePad");
        game.Server.Advance(7 * 3600f);
        game.SkipGreetingToday(game.Me.Id);
        game.SignInAgain();
        CloseGreetings(game);
        pad = OpenHall(game);
        pad.Click("WellFare_Tog_0").WaitFor("Days signed this month: 1").WaitFor("Sign In");
        Assert.True(pad.Find<Button>("Pad_SignInAward/SignInBtn").Enabled);
        pad.Click("Pad_SignInAward/SignInBtn");
        game.RunUntil(() => game.Me.SignRewardMask == 0b11);
        pad.WaitFor("Days signed this month: 2");
    }

    [Fact]
    public void The_fortnight_logins_give_each_day_s_reward_once_from_the_day_it_is_reached()
    {
        using var game = TestGame.EnterWorld();
        var pad = OpenHall(game);

        // The fortnight that runs by the server's clock, the second of March at the day's turn to the sixteenth.
        pad.Click("WellFare_Tog_8").WaitFor("Traveller's Purse").WaitFor("Ends in: 11d 16:");
        var app = game.Server.Tables.s_luck_draw_info_two.list.Single(row => row.START_DATE == "2026/03/02 05:00:00");
        var gold = game.Me.Balance(Currency.Gold);
        pad.WaitFor("Collect");
        pad.Click("Pad_LoginAward3/GetBtn");
        game.RunUntil(() => game.Me.DoubleWeekTaken.Contains(1));
        Assert.Equal(gold + 20000, game.Me.Balance(Currency.Gold));
        pad.WaitFor("Taken");
        Assert.True(pad.IsShown("Pad_LoginAward3/monthList/0/Mask"));
        MountShots.AtBothSizes(game, "welfare-fortnight");

        // The day on show is marked, and only that one. Day 2 waits for the next day logged in; a taken day is not
        // given twice.
        Assert.Equal([1, 0], Marks());
        pad.Click("Pad_LoginAward3/monthList/1").WaitFor("Crystal Pouch");
        Assert.Equal([0, 1], Marks());
        Assert.False(pad.Find<Button>("Pad_LoginAward3/GetBtn").Touchable);
        Take(2);
        PrizeCentreScenarios.ExpectRefusal(game, WelfareHallRefusals.NotReached);
        Take(1);
        PrizeCentreScenarios.ExpectRefusal(game, WelfareHallRefusals.RewardTaken);

        // The day turns while playing: the second day is counted and told at once.
        GUIManager.Instance.ClosePad("WelfarePad");
        game.Server.Advance(Day);
        game.RunUntil(() => game.Me.DoubleWeekDays == 2);
        CloseGreetings(game);
        pad = OpenHall(game);
        pad.Click("WellFare_Tog_8");
        pad.Click("Pad_LoginAward3/monthList/1").WaitFor("Crystal Pouch");
        game.RunUntil(() => pad.Find<Button>("Pad_LoginAward3/GetBtn").Touchable);
        pad.Click("Pad_LoginAward3/GetBtn");
        game.RunUntil(() => game.Me.DoubleWeekTaken.Contains(2));

        // The days taken are the server's: they come back after signing in again.
        GUIManager.Instance.ClosePad("WelfarePad");
        game.SignInAgain();
        CloseGreetings(game);
        pad = OpenHall(game);
        pad.Click("WellFare_Tog_8");
        game.RunUntil(() => pad.IsShown("Pad_LoginAward3/monthList/1/Mask"));
        Assert.False(pad.IsShown("Pad_LoginAward3/monthList/2/Mask"));
        Assert.Equal(app.TYPE, game.Me.DoubleWeekApp);

        // The fortnight ends while playing: at the day's turn the next one runs, counted afresh from its first day.
        GUIManager.Instance.ClosePad("WelfarePad");
        var end = DateTimeOffset.Parse(app.END_DATE, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal);
        game.Server.Advance(end.ToUnixTimeSeconds() - game.Server.Now / 1000 - 20);
        Requests.Send(new C_HEARTBEAT_CHECK());
        game.RunUntil(() => APP.Instance.timer.GetServerSeconds() >= end.ToUnixTimeSeconds() - 20);
        game.RunUntil(() => game.Me.DoubleWeekApp == app.TYPE + 1, seconds: 40);
        game.RunUntil(() => QKHF.HotFixGameData.HotFixAcceptPrizeData.DoubleWeekType_AppId == app.TYPE + 1);
        Assert.Equal(1, game.Me.DoubleWeekDays);
        CloseGreetings(game);
        pad = OpenHall(game);
        pad.Click("WellFare_Tog_8").WaitFor("Ends in: 13d 23:");
        pad.Click("Pad_LoginAward3/monthList/0");
        game.RunUntil(() => pad.Find<Button>("Pad_LoginAward3/GetBtn").Touchable);
        pad.Click("Pad_LoginAward3/GetBtn");
        game.RunUntil(() => game.Me.DoubleWeekTaken.SetEquals([1]));

        int[] Marks() =>
            [
                .. Enumerable
                    .Range(0, 2)
                    .Select(i => pad.Find<Panel>($"Pad_LoginAward3/monthList/{i}").Controller("button")!.Index),
            ];

        void Take(int day) =>
            Requests.Send(
                new C_S_DO_LOGIN_REWARD
                {
                    Type = 2,
                    AppType = app.TYPE,
                    Day = day,
                }
            );
    }

    [Fact]
    public void The_login_days_and_the_fortnight_give_the_horse_s_coats_they_show()
    {
        const int DuskDye = 181201;
        const int SaddleCharm = 181101;
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.LoginDays = 7;
                // Fourteen days of the fortnight that runs from the second of March.
                me.DoubleWeekApp = server
                    .Tables.s_luck_draw_info_two.list.Single(row => row.START_DATE == "2026/03/02 05:00:00")
                    .TYPE;
                me.DoubleWeekDays = 14;
            }
        );
        var pad = OpenHall(game);

        // The login days' third day shows the dusk coat, and its items hold the dye; the seventh, the saddle charms.
        void ShowDay(int cell, int reward)
        {
            pad.Click($"Pad_LoginAward/monthList/{cell}");
            game.RunUntil(() =>
                pad.Find<Button>("Pad_LoginAward/GetBtn") is { Enabled: true, Data: int id } && id == reward
            );
        }

        pad.Click("WellFare_Tog_1").WaitFor("Starter Chest");
        ShowDay(2, 303);
        MountShots.AtBothSizes(game, "welfare-login-days-dusk-coat");
        pad.Click("Pad_LoginAward/GetBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, DuskDye) == 1);
        ShowDay(6, 307);
        pad.Click("Pad_LoginAward/GetBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, SaddleCharm) == 15);

        // The fortnight's week ends show the same coats, and give them as well.
        pad.Click("WellFare_Tog_8").WaitFor("Traveller's Purse");
        var app = QKHF.HotFixGameData.HotFixAcceptPrizeData.DoubleWeekType_AppId;
        foreach (var day in (int[])[7, 14])
            Requests.Send(
                new C_S_DO_LOGIN_REWARD
                {
                    Type = 2,
                    AppType = app,
                    Day = day,
                }
            );
        game.RunUntil(() => game.Me.DoubleWeekTaken.IsSupersetOf([7, 14]));
        Assert.Equal(2, game.Server.Items.Count(game.Me, DuskDye));
        Assert.Equal(30, game.Server.Items.Count(game.Me, SaddleCharm));
    }

    /// <summary>A reward shown as fashions is worn by the player's own figure, its footprints under the figure.</summary>
    [Fact]
    public void A_reward_shown_as_fashions_dresses_the_player_s_figure_with_its_footprints()
    {
        const string PetalSteps = "1,190601,1";
        using var game = TestGame.EnterWorld();
        var host = (Panel)Layouts.Create("ui://Common/UIModel")!;
        Stage.Current.AddChild(host);
        using var view = QKHF.WelfareModels.Show(null, host, PetalSteps)!;

        game.RunUntil(() =>
            view._renderImage?.modelRoot.SelfAndDescendants().Any(part => part.Name.Contains("steps_petal")) == true
        );
    }

    [Fact]
    public void The_fortnight_s_dot_stays_lit_after_signing_in_again_while_its_day_waits()
    {
        const int FortnightMenu = 1208;
        using var game = TestGame.EnterWorld();
        bool Lit() => GameDataManager.Red.GetPadRedData("WelfarePad")?.IsMenuRed(FortnightMenu) == true;
        game.RunUntil(Lit);

        game.SignInAgain();
        game.RunUntil(() => Game.CharacterInfo.name == game.Me.Name);
        game.RunUntil(Lit);
        Assert.Empty(game.Me.DoubleWeekTaken);
    }

    [Fact]
    public void Level_gifts_are_taken_once_with_their_extra_for_sale_and_online_gifts_wait_for_their_minutes()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.Level = 12;
                me.Give(Currency.Diamond, 100);
            }
        );
        var pad = OpenHall(game);
        pad.Click("WellFare_Tog_2").WaitFor("Level 10 Gift");
        var bound = game.Me.Balance(Currency.BoundDiamond);
        pad.Click("Pad_LevelAward/LevelAwardList/1/GetBtn");
        game.RunUntil(() => game.Me.LoginRewardsTaken.Contains(3202));
        Assert.Equal(bound + 50, game.Me.Balance(Currency.BoundDiamond));

        // Its extra sells for some hours after: a word first, then the crystals go.
        pad.WaitFor("60");
        MountShots.AtBothSizes(game, "welfare-level-gifts");
        pad.Click("Pad_LevelAward/LevelAwardList/1/BuyBtn");
        game.Pad("ToolPad").WaitFor("Buy the extra gift for 60 diamonds?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.LevelOffersBought.Contains(3202));
        Assert.Equal(40, game.Me.Balance(Currency.Diamond));
        CServicesLoginReward.SendReceiveLoginReward(3202);
        PrizeCentreScenarios.ExpectRefusal(game, WelfareHallRefusals.RewardTaken);
        CServicesLoginReward.SendReceiveLoginReward(3203);
        PrizeCentreScenarios.ExpectRefusal(game, WelfareHallRefusals.NotReached);

        // Seven minutes online: the five-minute gift is there, the fifteen-minute one is not yet. In the character's
        // first week it holds two potions more, as its row shows.
        game.Me.OnlineSeconds = 7 * 60;
        pad.Click("WellFare_Tog_4").WaitFor("Online today: 7 min");
        var gold = game.Me.Balance(Currency.Gold);
        var potions = game.Server.Items.Count(game.Me, OnlinePotion);
        TakeOnline(game, pad, 0, 3301);
        Assert.Equal(gold + 5000, game.Me.Balance(Currency.Gold));
        Assert.Equal(potions + 2, game.Server.Items.Count(game.Me, OnlinePotion));
        MountShots.AtBothSizes(game, "welfare-online-gifts");
        CServicesWelfareHall.SendReceiveOnlineReward(3302);
        PrizeCentreScenarios.ExpectRefusal(game, WelfareHallRefusals.NotReached);
        CServicesWelfareHall.SendReceiveOnlineReward(3301);
        PrizeCentreScenarios.ExpectRefusal(game, WelfareHallRefusals.RewardTaken);
    }

    [Fact]
    public void A_double_tap_on_an_online_gift_takes_that_gift_alone()
    {
        using var game = TestGame.EnterWorld();
        var pad = OpenHall(game);
        game.Me.OnlineSeconds = 16 * 60;
        pad.Click("WellFare_Tog_4").WaitFor("Online today: 16 min");
        game.RunUntil(() => pad.Find<Button>("Pad_OnlineAward/OnlineList/1/GetBtn").Enabled, 5);
        var collect = pad.Find("Pad_OnlineAward/OnlineList/0/GetBtn").StageCentre;

        // The taken five-minute gift goes to the foot of the list and the fifteen-minute one comes up under the
        // finger before the second tap of the pair.
        game.ClickAt(collect);
        game.RunUntil(() => game.Me.OnlineRewardsTaken.Contains(3301));
        game.RunFor(0.15f);
        game.ClickAt(collect);
        game.RunFor(1);
        Assert.DoesNotContain(3302, game.Me.OnlineRewardsTaken);
        Assert.Single(game.Sandbox.Requests.OfType<C_RECEIVE_ONLINE_TIME_REWARD>());

        game.ClickAt(collect);
        game.RunUntil(() => game.Me.OnlineRewardsTaken.Contains(3302));
    }

    [Fact]
    public void A_second_online_gift_coming_due_with_the_tab_open_can_be_taken_at_once()
    {
        using var game = TestGame.EnterWorld();
        game.Me.OnlineSeconds = 7 * 60;
        var pad = OpenHall(game);
        pad.Click("WellFare_Tog_4").WaitFor("Online today: 7 min");
        var second = pad.Find<Button>("Pad_OnlineAward/OnlineList/1/GetBtn");
        Assert.False(second.Enabled);

        // The five-minute gift still waits, so the dot stays lit as the fifteen-minute one comes due.
        game.Me.OnlineSeconds = 16 * 60;
        game.RunUntil(() => Game.CharacterInfo.setOnlineTime >= 16 * 60, 90);
        pad.WaitFor("Online today: 16 min");
        game.RunUntil(() => pad.Find<Button>("Pad_OnlineAward/OnlineList/1/GetBtn").Enabled, 5);
        TakeOnline(game, pad, 1, 3302);
        Assert.DoesNotContain(3301, game.Me.OnlineRewardsTaken);
    }

    [Fact]
    public void The_online_gifts_taken_yesterday_are_due_again_for_a_player_in_the_game_at_the_refresh()
    {
        using var game = TestGame.EnterWorld();
        game.Me.OnlineSeconds = 7 * 60;
        var pad = OpenHall(game);
        pad.Click("WellFare_Tog_4").WaitFor("Online today: 7 min");
        TakeOnline(game, pad, 0, 3301);
        game.RunUntil(() => !GameDataManager.WelfareData.HaveOnlineRwardCanReceive());

        // The day turns; five minutes into it the five-minute gift is due again, and the hall says so.
        game.Me.LastDay--;
        game.RunUntil(() => game.Me.OnlineRewardsTaken.Count == 0);
        game.RunUntil(() => Game.CharacterInfo.setOnlineTime < 7 * 60, 90);
        game.Me.OnlineSeconds = 6 * 60;
        game.RunUntil(() => Game.CharacterInfo.setOnlineTime >= 6 * 60, 90);
        game.RunUntil(() => GameDataManager.WelfareData.HaveOnlineRwardCanReceive());
        TakeOnline(game, pad, 0, 3301);
    }

    [Fact]
    public void An_online_gift_of_a_new_level_range_is_not_taken_again_for_minutes_taken_today()
    {
        // Fifteen minutes online give one gift below level 30 and another from it on.
        var ranges = TableWriter
            .Build<Config_common_rewardContainer>(
                "REWARD_ID REWARD_TYPE REQUIREMENT REQUIREMENT_STR REWARD",
                "3302 14 15 1,29 0,1,5000",
                "3312 14 15 30,300 0,1,7000"
            )
            .list;
        void Use(Config_common_rewardContainer table)
        {
            table.TypeDic[WelfareHallArea.OnlineType] = ranges;
            ranges.ForEach(row => table.dict[row.REWARD_ID] = row);
        }

        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 29;
                Use(server.Tables.common_reward);
            }
        );
        var client = LoadConfigManager.CommonRewardContainer!;
        var kept = client.TypeDic[WelfareHallArea.OnlineType];
        var keptRows = ranges.Select(row => client.dict.GetValueOrDefault(row.REWARD_ID)).ToList();
        Use(client);
        GameDataManager.WelfareData.UpdateOnlineAwardConfig();
        game.Me.OnlineSeconds = 16 * 60;
        try
        {
            var pad = OpenHall(game);
            pad.Click("WellFare_Tog_4").WaitFor("Online today: 16 min");
            var gold = game.Me.Balance(Currency.Gold);
            TakeOnline(game, pad, 0, 3302);
            Assert.True(game.Me.Balance(Currency.Gold) > gold);
            gold = game.Me.Balance(Currency.Gold);

            // At level 30 the hall shows the new range's fifteen minutes taken today; the server keeps to it.
            var characters = game.Server.Area<CharacterArea>();
            characters.GiveExp(game.Me, characters.ExpToLevelUp(game.Me));
            game.RunUntil(() => GameDataManager.WelfareData.OnlineAwardConfig is [{ Config.REWARD_ID: 3312 }]);
            pad.Click("WellFare_Tog_0").Click("WellFare_Tog_4");
            game.RunUntil(() => !pad.Find<Button>("Pad_OnlineAward/OnlineList/0/GetBtn").Enabled);
            Assert.False(GameDataManager.WelfareData.HaveOnlineRwardCanReceive());
            CServicesWelfareHall.SendReceiveOnlineReward(3312);
            PrizeCentreScenarios.ExpectRefusal(game, WelfareHallRefusals.RewardTaken);
            Assert.Equal(gold, game.Me.Balance(Currency.Gold));
        }
        finally
        {
            client.TypeDic[WelfareHallArea.OnlineType] = kept;
            for (var i = 0; i < ranges.Count; i++)
            {
                if (keptRows[i] is { } row)
                    client.dict[row.REWARD_ID] = row;
                else
                    client.dict.Remove(ranges[i].REWARD_ID);
            }
            GameDataManager.WelfareData.UpdateOnlineAwardConfig();
        }
    }

    [Fact]
    public void An_online_gift_marked_for_a_vip_level_is_doubled_from_that_level_on()
    {
        const int Scroll = 130008;
        using var game = TestGame.EnterWorld((_, me) => me.PaidDiamonds = 900);
        game.Me.OnlineSeconds = 130 * 60;
        var pad = OpenHall(game);
        pad.Click("WellFare_Tog_4").WaitFor("Online today: 130 min");
        pad.WaitFor("Double for VIP 3");
        pad.WaitFor("Double for VIP 5");

        // VIP 3: the sixty-minute gift (for VIP 3) comes twice, the two-hour one (for VIP 5) once.
        var bound = game.Me.Balance(Currency.BoundDiamond);
        var scrolls = game.Server.Items.Count(game.Me, Scroll);
        TakeOnline(game, pad, 3, 3304);
        Assert.Equal(bound + 100, game.Me.Balance(Currency.BoundDiamond));
        Assert.Equal(scrolls + 2, game.Server.Items.Count(game.Me, Scroll));

        // Taken, the sixty-minute gift sorts last.
        var gold = game.Me.Balance(Currency.Gold);
        game.RunFor(0.5f);
        TakeOnline(game, pad, 3, 3305);
        Assert.Equal(gold + 30000, game.Me.Balance(Currency.Gold));
    }

    [Fact]
    public void A_gift_code_is_redeemed_once_an_account_and_unknown_or_long_codes_are_turned_down()
    {
        using var game = TestGame.EnterWorld();
        var pad = OpenHall(game);
        pad.Click("WellFare_Tog_6").WaitFor("Redeem a Gift Code");
        var gold = game.Me.Balance(Currency.Gold);
        pad.Type("Pad_GiftCodeExchange/ExChangeCodeInput", "lantern2026").Click("Pad_GiftCodeExchange/exchangeBtn");
        game.Pad("MainTipPad").WaitFor("Code redeemed: your rewards are in your bag.");
        Assert.Equal(gold + 20000, game.Me.Balance(Currency.Gold));
        Assert.Equal("", pad.Text("Pad_GiftCodeExchange/ExChangeCodeInput"));
        MountShots.AtBothSizes(game, "welfare-gift-code");

        // Too soon after the last, nothing is sent; then the same code again is refused by the server.
        pad.Type("Pad_GiftCodeExchange/ExChangeCodeInput", "LANTERN2026").Click("Pad_GiftCodeExchange/exchangeBtn");
        game.Pad("MainTipPad").WaitFor("Wait a moment before trying another code.");
        Assert.Single(game.Sandbox.Requests.OfType<C_ACT_CODE_USE>());

        // Closing the hall and opening it again does not make the wait shorter.
        pad.Click("return");
        game.RunUntil(() => !game.IsShowing("WelfarePad"));
        pad = OpenHall(game);
        pad.Click("WellFare_Tog_6").WaitFor("Redeem a Gift Code");
        pad.Type("Pad_GiftCodeExchange/ExChangeCodeInput", "LANTERN2026").Click("Pad_GiftCodeExchange/exchangeBtn");
        game.Pad("MainTipPad").WaitFor("Wait a moment before trying another code.");
        Assert.Single(game.Sandbox.Requests.OfType<C_ACT_CODE_USE>());
        game.RunFor(3.5f);
        pad.Click("Pad_GiftCodeExchange/exchangeBtn");
        game.Pad("MainTipPad").WaitFor("This account has already used that code.");
        Assert.Equal(gold + 20000, game.Me.Balance(Currency.Gold));

        game.RunFor(3.5f);
        pad.Type("Pad_GiftCodeExchange/ExChangeCodeInput", "NOSUCHCODE").Click("Pad_GiftCodeExchange/exchangeBtn");
        game.Pad("MainTipPad").WaitFor("That code does not exist.");
        game.RunFor(3.5f);
        pad.Type("Pad_GiftCodeExchange/ExChangeCodeInput", "ABCDEFGHIJKLMNOPQ")
            .Click("Pad_GiftCodeExchange/exchangeBtn");
        game.Pad("MainTipPad").WaitFor("That code is too long.");
        Assert.Equal(3, game.Sandbox.Requests.OfType<C_ACT_CODE_USE>().Count());
    }

    [Fact]
    public void Feedback_with_a_picture_survives_a_failed_post_and_is_kept_by_the_current_server()
    {
        using var game = TestGame.EnterWorld();
        var picture = Path.Combine(game.UserFolder, "shot.png");
        File.WriteAllBytes(picture, Texture.Paint(640, 360, canvas => canvas.Clear(SkiaSharp.SKColors.Teal)).ToPng());
        FilePicker.Chooser = _ => Task.FromResult<string?>(picture);
        try
        {
            var pad = OpenHall(game);
            // The tab opens on its welcome, which names the gift of the first report; its button leads to the form.
            pad.Click("WellFare_Tog_5").WaitFor("Your first report earns a thank-you gift.");
            Assert.Equal(2, pad.Find<ListView>("Pad_FeedBack/AwardList").Count);
            Assert.False(pad.Find<Widget>("Pad_FeedBack/AwardList/0/icon").Greyed);
            Assert.False(pad.IsShown("Pad_FeedBack/SubmitBtn"));
            MountShots.AtBothSizes(game, "welfare-feedback-welcome");
            pad.Click("Pad_FeedBack/GoFeedbackBtn").WaitFor("Add a Picture");
            pad.Click("Pad_FeedBack/SubmitBtn");
            game.Pad("MainTipPad").WaitFor("The report is empty.");
            pad.Type("Pad_FeedBack/FeedbackProblemContent/input", "The lantern on the bridge flickers.");
            pad.Click("Pad_FeedBack/QuestionTypeList/0/n4");
            pad.Click("Pad_FeedBack/UploadImgBtn").WaitFor("Change Picture");
            MountShots.AtBothSizes(game, "welfare-feedback");

            // The service fails once: the report stays for another try.
            var calls = 0;
            game.Server.Web.Intercept = call =>
                call.Path.EndsWith("/gameFeedback/insert", StringComparison.Ordinal) && calls++ == 0
                    ? WebReply.Json(new { error = "busy" })
                    : null;
            pad.Click("Pad_FeedBack/SubmitBtn");
            game.Pad("MainTipPad").WaitFor("The report could not be sent. Please try again.");
            Assert.Equal("The lantern on the bridge flickers.", pad.Text("Pad_FeedBack/FeedbackProblemContent/input"));
            Assert.NotNull(GameDataManager.WelfareData.Tex);

            pad.Click("Pad_FeedBack/SubmitBtn");
            game.Pad("MainTipPad").WaitFor("Thank you! Your report has been sent.");
            var kept = game.Server.Accounts.Shared<WelfareHallArea.FeedbackBox>().Reports;
            var report = Assert.Single(kept);
            Assert.Equal("The lantern on the bridge flickers.", report.Context);
            Assert.Equal("1", report.QuestionType);
            Assert.InRange(report.Picture.Length, 1, WelfareHallArea.LargestPicture);
            Assert.Equal("", pad.Text("Pad_FeedBack/FeedbackProblemContent/input"));

            // The player's reports list, newest first within a state.
            pad.Click("Pad_FeedBack/Toggle_MySubmit").WaitFor("Waiting to be read").WaitFor("Bug");
            MountShots.AtBothSizes(game, "welfare-feedback-list");

            // A report's details: the form sends no title, so they show the report's words without a title line.
            pad.Click("Pad_FeedBack/FeedBackList/0").WaitFor("The lantern on the bridge flickers.");
            Assert.False(pad.IsShown("Pad_FeedBack/FeedBackList/1/problemTip1"));
            Assert.True(pad.IsShown("Pad_FeedBack/FeedBackList/1/problemTip2"));
            MountShots.AtBothSizes(game, "welfare-feedback-report");

            // The first report earned the thank-you gift, by letter; a second report earns none.
            Assert.Contains("6,130008,1", Assert.Single(game.Me.Mails, IsThanks).Attachment);
            game.RunUntil(() => GameDataManager.WelfareData.onlineFeedAwardState);

            // Chosen again, the tab's welcome shows the gift taken; the form is a click away.
            pad.Click("WellFare_Tog_0").Click("WellFare_Tog_5").WaitFor("Your first report earns a thank-you gift.");
            Assert.True(pad.Find<Widget>("Pad_FeedBack/AwardList/0/icon").Greyed);
            pad.Click("Pad_FeedBack/GoFeedbackBtn").WaitFor("Add a Picture");
            pad.Click("Pad_FeedBack/Toggle_SubmitProblem");
            pad.Type("Pad_FeedBack/FeedbackProblemContent/input", "The ferry leaves without its bell.");
            pad.Click("Pad_FeedBack/SubmitBtn");
            game.Pad("MainTipPad").WaitFor("Thank you! Your report has been sent.");
            Assert.Equal(2, kept.Count);
            Assert.Single(game.Me.Mails, IsThanks);
            game.SignInAgain();
            Assert.True(GameDataManager.WelfareData.GetFeedAwardState());
        }
        finally
        {
            FilePicker.Chooser = null;
        }
    }

    private static bool IsThanks(MailInboxMsg mail) => mail.Theme == "Thank you for your report";

    [Fact]
    public void The_feedback_service_keeps_and_lists_only_the_reports_of_the_character_whose_login_the_form_proves()
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn");
        MultipartFormDataContent Form(long playerId, string? proofOf, params (string Name, string Value)[] fields)
        {
            var form = new MultipartFormDataContent { { new StringContent($"{playerId}"), "playerID" } };
            foreach (var (name, value) in fields)
                form.Add(new StringContent(value), name);
            if (proofOf is not null)
            {
                var account = game.Server.Accounts.Find(proofOf)!;
                var time = (uint)(game.Server.Now / 1000);
                form.Add(new StringContent(account.Name), "account");
                form.Add(new StringContent($"{time}"), "time");
                form.Add(new StringContent(game.Server.Area<AccountService>().SignFor(account, time)), "sign");
            }
            return form;
        }
        string Report(long playerId, string? proofOf) =>
            HeadScenarios.Post(
                game,
                WelfareHallArea.FeedbackInsert,
                Form(playerId, proofOf, ("context", "The well has no rope."), ("gameSite", "s1"))
            );
        string List(long playerId, string? proofOf) =>
            HeadScenarios.Post(game, WelfareHallArea.FeedbackList, Form(playerId, proofOf, ("gameSite", "s1")));
        var me = game.Me.Session!.Account!.Name;
        var kept = game.Server.Accounts.Shared<WelfareHallArea.FeedbackBox>().Reports;

        // A form that names Bryn without a proof, or with the main player's proof, is refused, as is a forged sign.
        Assert.Contains("error", Report(bryn.Player.Id, null));
        Assert.Contains("error", Report(bryn.Player.Id, me));
        var forged = Form(
            bryn.Player.Id,
            null,
            ("context", "Forged."),
            ("account", "Bryn"),
            ("time", "0"),
            ("sign", "0")
        );
        Assert.Contains("error", HeadScenarios.Post(game, WelfareHallArea.FeedbackInsert, forged));
        Assert.Empty(kept);
        Assert.DoesNotContain(bryn.Player.Mails, IsThanks);

        // With his own proof the report is Bryn's, and earns Bryn the thanks.
        Assert.DoesNotContain("error", Report(bryn.Player.Id, "Bryn"));
        Assert.Equal(bryn.Player.Id, Assert.Single(kept).PlayerId);
        Assert.Single(bryn.Player.Mails, IsThanks);

        // Bryn's list is his alone: not for a form without a proof, nor for another account's proof.
        Assert.Contains("The well has no rope.", List(bryn.Player.Id, "Bryn"));
        Assert.Contains("error", List(bryn.Player.Id, null));
        Assert.Contains("error", List(bryn.Player.Id, me));
        Assert.Equal("[]", List(game.Me.Id, me));
    }

    [Fact]
    public void A_player_in_the_game_at_the_refresh_takes_the_new_day_s_ticket()
    {
        using var game = TestGame.EnterWorld();
        var pad = OpenHall(game);
        pad.Click("WellFare_Tog_3").WaitFor("Drop by at these times every day for a free gift.");
        pad.Click("Pad_DayTickrt/GetBtn");
        game.RunUntil(() => game.Me.DayTicketsTaken.Contains(3501));
        pad.WaitFor("Taken");

        // The day turns with the hall open: the window's gift may be taken again, and the tab offers it.
        game.Me.LastDay--;
        game.RunUntil(() => game.Me.DayTicketsTaken.Count == 0);
        game.RunFor(1);
        pad.Click("WellFare_Tog_0").Click("WellFare_Tog_3");
        game.RunUntil(() => pad.Find<Button>("Pad_DayTickrt/GetBtn").Enabled);
        var bound = game.Me.Balance(Currency.BoundDiamond);
        pad.Click("Pad_DayTickrt/GetBtn");
        game.RunUntil(() => game.Me.Balance(Currency.BoundDiamond) == bound + 30);
        pad.WaitFor("Taken");
    }

    [Fact]
    public void A_day_ticket_asked_for_half_a_minute_after_its_window_closed_is_refused()
    {
        using var game = TestGame.EnterWorld();
        // The day starts at noon, in the window of 12:00 to 14:00; 14:00:30 is past its end.
        game.RunFor(1);
        game.Server.Advance(2 * 3600 + 30);
        var bound = game.Me.Balance(Currency.BoundDiamond);
        CServicesWelfareHall.SendReceiveDailyTicket();
        PrizeCentreScenarios.ExpectRefusal(game, WelfareHallRefusals.TicketClosed);
        Assert.Empty(game.Me.DayTicketsTaken);
        Assert.Equal(bound, game.Me.Balance(Currency.BoundDiamond));

        // The evening's window gives its own gift.
        game.Server.Advance(4 * 3600);
        CServicesWelfareHall.SendReceiveDailyTicket();
        game.RunUntil(() => game.Me.DayTicketsTaken.Contains(3502));
    }

    /// <summary>What the hall gave is kept in the saves, so a restarted server does not give it again.</summary>
    [Fact]
    public void The_signs_rewards_codes_and_survey_taken_are_kept_when_the_server_restarts()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.Level = 12;
                me.Give(Currency.Diamond, 100);
            }
        );
        game.Me.OnlineSeconds = 7 * 60;
        CServicesWelfareHall.SendWelfareHallSign(1);
        game.RunUntil(() => game.Me.SignRewardMask == 1);
        CServicesLoginReward.SendReceiveLoginReward(301);
        CServicesLoginReward.SendReceiveLoginReward(3202);
        game.RunUntil(() => game.Me.LoginRewardsTaken.Contains(3202));
        CServicesLoginReward.SendReceiveLoginReward(3202);
        CServicesWelfareHall.SendReceiveOnlineReward(3301);
        CServicesWelfareHall.SendReceiveDailyTicket();
        CServicesWelfareHall.SendReceiveFreeReward(4);
        CServicesWelfareHall.SendActCodeUse("FIRSTLIGHT");
        CServicesShop.SendReceiveCommonReward(1, "1|1,2;4|2,0;2|3,ok;");
        game.RunUntil(() =>
            game.Me.LevelOffersBought.Contains(3202)
            && game.Me.OnlineRewardsTaken.Contains(3301)
            && game.Me.DayTicketsTaken.Contains(3501)
            && game.Me.LoginRewardsTaken.Contains(3041)
            && game.Me.Session!.Account!.GiftCodesUsed.Contains("FIRSTLIGHT")
            && game.Me.QuestionnaireTaken
        );

        var account = game.Me.Session!.Account!.Name;
        using var restarted = game.RestartServerAfter(TimeSpan.FromMinutes(1));
        var me = restarted.FindPlayer(game.Me.Id)!;
        Assert.Equal((1, 1), (me.SignMask, me.SignRewardMask));
        Assert.Equal(game.Me.LastSignTime, me.LastSignTime);
        Assert.Equal(game.Me.LoginRewardsTaken.Order(), me.LoginRewardsTaken.Order());
        Assert.Superset(new HashSet<int> { 301, 3041, 3202 }, me.LoginRewardsTaken);
        Assert.Equal(game.Me.LevelOfferStart[3202], me.LevelOfferStart[3202]);
        Assert.Contains(3202, me.LevelOffersBought);
        Assert.Contains(3301, me.OnlineRewardsTaken);
        Assert.Contains(3501, me.DayTicketsTaken);
        Assert.True(me.QuestionnaireTaken);
        Assert.Contains("FIRSTLIGHT", restarted.Accounts.Find(account)!.GiftCodesUsed);
    }

    [Fact]
    public void The_day_ticket_of_the_open_window_and_the_group_reward_are_taken_once_and_an_offer_opens_its_tab()
    {
        using var game = TestGame.EnterWorld();
        var pad = OpenHall(game);
        pad.WaitFor("Week Card").WaitFor("Investment Plan");
        MountShots.AtBothSizes(game, "welfare-offers");

        // The sandbox's day starts at noon: the first window is open.
        pad.Click("WellFare_Tog_3").WaitFor("Drop by at these times every day for a free gift.");
        var bound = game.Me.Balance(Currency.BoundDiamond);
        pad.Click("Pad_DayTickrt/GetBtn");
        game.RunUntil(() => game.Me.DayTicketsTaken.Contains(3501));
        Assert.Equal(bound + 30, game.Me.Balance(Currency.BoundDiamond));
        pad.WaitFor("Taken");
        Assert.False(pad.Find<Button>("Pad_DayTickrt/GetBtn").Enabled);
        MountShots.AtBothSizes(game, "welfare-day-tickets");
        CServicesWelfareHall.SendReceiveDailyTicket();
        PrizeCentreScenarios.ExpectRefusal(game, WelfareHallRefusals.RewardTaken);

        // The group's page opens outside the game, which leaves the reward's button; the reward is given once, and
        // then the page offers the group again.
        pad.Click("WellFare_Tog_7").WaitFor("Joining Reward");
        Assert.True(pad.IsShown("Pad_JoinGroupCom/qqJoinBtn"));
        var opened = new List<Uri>();
        Device.AddressOpened += opened.Add;
        try
        {
            pad.Click("Pad_JoinGroupCom/qqJoinBtn");
        }
        finally
        {
            Device.AddressOpened -= opened.Add;
        }
        Assert.Equal("https://lanternfall.example/players", Assert.Single(opened).AbsoluteUri);
        Assert.False(pad.IsShown("Pad_JoinGroupCom/qqJoinBtn"));
        pad.Click("Pad_JoinGroupCom/getRewardBtn");
        game.RunUntil(() => GameDataManager.WelfareData.IsGetFaceBookReward);
        Assert.True(pad.IsShown("Pad_JoinGroupCom/haveGet"));
        Assert.True(pad.IsShown("Pad_JoinGroupCom/qqJoinBtn"));
        MountShots.AtBothSizes(game, "welfare-group");
        CServicesWelfareHall.SendReceiveFreeReward(4);
        PrizeCentreScenarios.ExpectRefusal(game, WelfareHallRefusals.GroupRewardTaken);

        // An offer's button opens its tab of the prize centre.
        pad.Click("WellFare_Tog_-1").Click("Pad_Advert/AdvertList/0/button");
        game.Pad("AcceptPrizePad").WaitFor("Usually USD 4.99");
    }

    [Fact]
    public void A_player_who_took_the_group_reward_before_is_offered_the_group_alone()
    {
        using var game = TestGame.EnterWorld((_, me) => me.LoginRewardsTaken.Add(3041));
        var pad = OpenHall(game);
        pad.Click("WellFare_Tog_7").WaitFor("Joining Reward");
        Assert.True(pad.IsShown("Pad_JoinGroupCom/haveGet"));
        Assert.True(pad.IsShown("Pad_JoinGroupCom/qqJoinBtn"));
        Assert.False(pad.IsShown("Pad_JoinGroupCom/getRewardBtn"));
    }

    [Fact]
    public void Where_no_browser_opens_the_group_page_the_player_is_told_its_address()
    {
        using var game = TestGame.EnterWorld();
        var pad = OpenHall(game);
        pad.Click("WellFare_Tog_7").WaitFor("Joining Reward");
        var browser = Device.Browser;
        Device.Browser = _ => false;
        using (new Restore(() => Device.Browser = browser))
            pad.Click("Pad_JoinGroupCom/qqJoinBtn");
        var told = game.Pad("ToolPad").WaitFor("No browser could open the page");
        Assert.Contains("https://lanternfall.example/players", told.Text("ToolDialogTip"));
        game.ShootBoth("welfare-group-no-browser");
        told.Click("ToolDialogTip/sureBtnSingle");
        game.RunUntil(() => !game.IsShowing("ToolPad"));
        Assert.True(pad.IsShown("Pad_JoinGroupCom/getRewardBtn"));
    }

    /// <summary>A banner that runs for the server's first days reads its dates year first, as the logs and mails do.</summary>
    [Fact]
    public void A_timed_banner_reads_its_dates_year_first()
    {
        using var game = TestGame.EnterWorld();
        var pad = OpenHall(game);
        pad.Click("WellFare_Tog_-1");
        var opened = APP.Instance.timer.GetOpenServerTime();
        // A day that could be a month would read the same either way.
        Assert.NotEqual(opened.Month, opened.Day);
        pad.WaitFor($"Runs: {opened:yyyy/MM/dd} 0:00--{opened.AddDays(29):yyyy/MM/dd} 23:59");
    }

    [Fact]
    public void In_the_night_the_banner_of_new_deals_counts_down_to_this_mornings_refresh()
    {
        using var game = TestGame.EnterWorld();
        // Noon and fourteen hours: two in the night, three hours before the refresh at five.
        game.Server.Advance(14 * 3600f);
        game.SkipGreetingToday(game.Me.Id);
        game.SignInAgain();
        CloseGreetings(game);
        var pad = OpenHall(game);
        pad.Click("WellFare_Tog_-1");
        game.RunFor(1.5f);

        var text = pad.Find<TextWidget>("Pad_Advert/AdvertList/3/title_4").Text;
        Assert.StartsWith("New deals in ", text, StringComparison.Ordinal);
        var left = TimeSpan.Parse(text["New deals in ".Length..], CultureInfo.InvariantCulture);
        Assert.InRange(left, TimeSpan.FromHours(2.9), TimeSpan.FromHours(3));
        MountShots.AtBothSizes(game, "welfare-night-deals");
    }
}
