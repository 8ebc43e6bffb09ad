using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The cross-server one on one: the hall, matching with robots or a second client, the fight and the stages.</summary>
public sealed class MatchedScenarios
{
    private const int Hall = 8210;
    private const int Ring = 8211;
    private const int OneOnOne = 240;

    private static ManyPeoplePvpData Pvp => GameDataManager.manyPeoplePvpData;

    private static UiDriver OpenOneOnOne(TestGame game) => game.OpenBattlesAt(2, "Find a Match");

    [Fact]
    public void A_hall_whose_activity_the_server_has_not_named_yet_does_not_send_the_player_out()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 35);
        game.CloseLoginOffers();
        OpenOneOnOne(game).Click("enterBtn");

        // The hall loads while the link is mute, so the server's word of whose hall it is does not come.
        game.RunUntil(() => SystemManager.IsChangingMap);
        game.Sandbox.ClientPeer!.IsStalled = true;
        game.WaitForMap(Hall);
        game.RunFor(1);
        game.Sandbox.ClientPeer!.IsStalled = false;
        game.RunFor(5);
        Assert.Equal(Hall, Game.CurrentMapInfo.CurrentMapID);
        Assert.Empty(game.Sandbox.Requests.OfType<C_QUIT_MAP>());
    }

    /// <summary>One on one runs all day, so a player may wait in its hall over the morning refresh.</summary>
    [Fact]
    public void The_hall_s_guide_shows_the_new_day_s_entries_once_the_morning_refresh_has_given_them_back()
    {
        using var game = TestGame.EnterWorld(
            (_, player) => player.Level = 35,
            configure: options => options with { StartTime = options.StartTime.AddHours(17).AddMinutes(-3) }
        );
        game.CloseLoginOffers();
        game.Me.PvpDayFights[OneOnOne] = 5;
        game.Me.SendProperty(226, 0, "240,5");
        OpenOneOnOne(game).WaitFor("Entries left today: 0").Click("enterBtn");
        game.WaitForMap(Hall);
        var guide = game.Pad("MainPad").In("copyGuide_13").WaitFor("Entries left today: 0");

        game.Server.Advance(4 * 60);
        APP.Instance.timer.SetServerTime(game.Server.Now);
        game.RunUntil(() => game.Me.LastDay == game.Server.Area<CalendarArea>().Today);
        guide.WaitFor("Entries left today: 5");
        Assert.Equal(Hall, game.Me.MapId);
    }

    /// <summary>
    /// The one-on-one page's shop sells the arena shop's champion goods for honour, the hero duel's its hero goods for
    /// hero medals.
    /// </summary>
    [Fact]
    public void The_one_on_one_and_hero_duel_shops_are_the_arena_shop_s_champion_and_hero_goods()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 35);
        game.CloseLoginOffers();
        OpenOneOnOne(game).Click("pvpShopBtn");
        game.AssertArenaShopOpens(1, "Champion Goods");

        game.Pad("SinglePvpPad").Click("LeftTog/3").WaitFor("Hero shop").ClickText("Hero shop");
        game.AssertArenaShopOpens(2, "Hero Goods");
    }

    [Fact]
    public void Without_notices_the_notices_page_shows_its_empty_note_in_place_of_the_list()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 35);
        game.CloseLoginOffers();
        var pad = OpenOneOnOne(game);
        pad.Click("logBtn");
        foreach (var toggle in new[] { "myLogTog", "allLogTog" })
        {
            pad.Click(toggle).WaitFor("No notices yet.");
            Assert.False(pad.IsShown("ManyPeopleLogComponent/logList"));
        }

        game.Shots("one-on-one-no-notices");
    }

    [Fact]
    public void The_day_s_fights_boxes_and_stage_reward_start_afresh_the_next_day_on_the_open_page_and_at_the_server()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 35);
        game.CloseLoginOffers();
        // Three fights of the day and their points, as the server counts them after the ring: the first two boxes are
        // reached, and the first is taken.
        (game.Me.PvpDayFights[OneOnOne], game.Me.PvpPoints[OneOnOne]) = (3, 50);
        game.Me.SendProperty(226, 0, "240,3");
        game.Me.SendProperty(MatchedArea.PointsKey, 0, "240,50");
        var pad = OpenOneOnOne(game).WaitFor("Entries left today: 2");
        pad.Click("boxesPanel/rewardBox1");
        game.RunUntil(() => pad.IsShown("boxesPanel/rewardBox1/isget"));
        Assert.True(pad.IsShown("boxesPanel/rewardBox2/red"));
        // The stage's daily reward is honour, the arena shop's currency.
        game.RunUntil(() => pad.IsShown("StateRewardComponent/eff"));
        var honour = game.Me.Balance(Currency.Honor);
        pad.WaitFor("Daily stage reward: 10 honour").Click("StateRewardComponent");
        game.RunUntil(() => !pad.IsShown("StateRewardComponent/eff"));
        Assert.Equal(honour + 10, game.Me.Balance(Currency.Honor));

        // A day on, past the morning refresh, the page open all the while shows the day's entries and boxes anew.
        game.Server.Advance(24 * 3600);
        APP.Instance.timer.SetServerTime(game.Server.Now);
        game.RunUntil(() => game.Me.LastDay == game.Server.Area<CalendarArea>().Today);
        pad.WaitFor("Entries left today: 5");
        game.RunUntil(() => !pad.IsShown("boxesPanel/rewardBox1/isget"));
        // The second box, left untaken, waits for today's fights and no longer says it may be taken.
        game.RunUntil(() => !pad.IsShown("boxesPanel/rewardBox2/red"));
        Assert.True(pad.Find("boxesPanel/rewardBox2").Greyed);
        game.RunUntil(() => pad.IsShown("StateRewardComponent/eff"));
        Assert.Empty(game.Me.PvpBoxesTaken);
        Assert.Empty(Pvp.PvpBoxRewardIds);
    }

    [Fact]
    public void A_player_fights_robots_from_the_hall_to_a_stage_up_and_takes_a_box_once()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 35);
        game.CloseLoginOffers();

        // The page: the day's window, the entries, Bronze with its boxes out of reach, an empty ranking.
        var pad = OpenOneOnOne(game);
        pad.WaitFor("Entries left today: 5").WaitFor("Bronze I").WaitFor("Ends in");
        pad.WaitFor("Nobody has fought this season yet.");
        game.AssertTextsClearOfPedestal(pad, "CrossPvp1V1Component");
        game.Shots("one-on-one");

        // A box out of reach shows what it holds and claims nothing.
        pad.Click("boxesPanel/rewardBox1");
        pad.WaitFor("In this box");
        game.Shots("one-on-one-box");
        game.ClickAt(pad.Find("boxTipPanel/boxTipClose").StageCentre + new Vector2(0, 220));
        game.RunUntil(() => !pad.IsShown("boxTipPanel"));
        Assert.Empty(game.Sandbox.Requests.OfType<C_RECEIVE_PVP_PARTICIPANT_REWARD>());

        // Away from the hall the button only goes there.
        pad.Click("enterBtn");
        game.WaitForMap(Hall);
        Assert.Empty(game.Sandbox.Requests.OfType<C_PVP_APPLY>());
        Assert.Equal(ManyPeoplePvpData.OneOnOneActivity, Pvp.CurnInCrossActivitId);

        // In the hall its guide starts matching: the wait opens at once and the application follows two seconds later.
        var guide = game.Pad("MainPad").WaitFor("Stage: Bronze I").WaitFor("Entries left today: 5");
        game.Shots("one-on-one-hall");
        guide.Click("copyGuide_13/enterBtn");
        game.Pad("PvpMateWaitPad").WaitFor("Looking for opponents…");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_PVP_APPLY>().Any(), seconds: 4);
        game.Shots("one-on-one-wait");

        var honour = game.Me.Balance(Currency.Honor);
        for (var fight = 1; fight <= 2; fight++)
        {
            // A robot of about the player's strength is found; the ring, the versus screen and its stand-in follow.
            game.WaitForMap(Ring);
            game.RunUntil(() => Pvp.PlayerIds.Count == 2, seconds: 10);
            game.RunUntil(() => game.Me.Map!.Monsters.Any(monster => monster.Stands is not null), seconds: 20);
            var standIn = game.Me.Map!.Monsters.Single(monster => monster.Stands is not null);
            Assert.Contains(Pvp.EnemyPlayerInfo, enemy => enemy.PlayerID == standIn.Stands!.PlayerId);
            game.RunUntil(() => game.Me.Hp < game.Me.MaxHp, seconds: 30);
            game.Beat(standIn);

            var end = game.Pad("CopyMapEndPad").WaitFor("Points +100.");
            Assert.Equal(fight * 100, game.Me.PvpPoints[OneOnOne]);
            Assert.Equal(fight, game.Me.PvpDayFights[OneOnOne]);
            if (fight == 1)
            {
                end.WaitFor("Merit +20");
                // Bronze pays its won fight's honour with the merit.
                Assert.Equal(honour + 12, game.Me.Balance(Currency.Honor));
                game.Shots("one-on-one-won");
            }

            end.Click("quitBtn");
            game.WaitForMap(Hall);
            if (fight == 1)
            {
                // Back in the hall without a new stage, one entry is spent and the next application goes by itself.
                game.Pad("MainPad").WaitFor("Entries left today: 4");
                game.Pad("PvpMateWaitPad");
                game.RunUntil(() => game.Sandbox.Requests.OfType<C_PVP_APPLY>().Count() == 2, seconds: 4);
            }
        }

        // The second win reaches Silver: the stage-up shows, and no application follows it. The hall's name, its
        // closing time and the gain lines wait under its shade rather than run over its title.
        game.Pad("PvpLevelUpPad").WaitFor("Silver I");
        var tips = game.Pad("MainTipPad");
        Assert.False(tips.IsShown("SceneMapNameTip"), "the hall's name stands over the stage reached");
        Assert.False(tips.IsShown("ItemSmallTips"), "the gain lines stand over the stage reached");
        Assert.False(tips.Shows("One on one closes in"), "the hall's countdown stands over the stage reached");
        game.Shots("one-on-one-stage-up");
        game.RunUntil(() => GUIManager.Instance.GetShowingPad<QKHF.PvpLevelUpPad>() is null, seconds: 8);
        Assert.Equal(2, game.Sandbox.Requests.OfType<C_PVP_APPLY>().Count());

        // The first box is reached and taken once; the server refuses it again, and one out of reach.
        CServicesMap.SendQuitMap(0);
        game.WaitForMap(TestGame.Village);
        pad = OpenOneOnOne(game);
        pad.WaitFor("Silver I").WaitFor("Entries left today: 3");
        pad.Click("boxesPanel/rewardBox1");
        game.RunUntil(() => game.Me.PvpBoxesTaken.Contains(70101));
        game.RunUntil(() => pad.IsShown("boxesPanel/rewardBox1/isget"));
        pad.WaitFor(game.Me.Name);
        game.Shots("one-on-one-silver");
        CservicesDailyActivity.SendReceivePvpReward(70101);
        CservicesDailyActivity.SendReceivePvpReward(70103);
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>()
                .Count(no => no.Code is MatchedArea.AlreadyTaken or MatchedArea.NotReached) == 2
        );

        // The day's stage reward is taken once.
        pad.Click("StateRewardComponent");
        game.RunUntil(() => (game.Me.Daily.Flag & 1024) != 0);
        game.RunUntil(() => !Pvp.StageRewardState);
        pad.Click("StateRewardComponent");
        game.Pad("MainTipPad").WaitFor("You have taken today's stage reward.");

        // The season window: the ranking with the player first, under the transfer career he walks, and the merit
        // reward that two wins reached, taken once.
        (game.Me.TransferCareer, game.Me.TransferStage) = (game.Me.Career * 10 + 1, 2);
        Assert.True(pad.IsShown("topFive/redGx"));
        pad.Click("topFive/lookRank");
        var season = game.Pad("Pvp1V1RankInfoPad").WaitFor("My place: 1").WaitFor("My points: 200");
        season.WaitFor(game.Me.Name).WaitFor("Knight II");
        game.Shots("one-on-one-ranking");
        Assert.True(season.IsShown("rewardTog/red"));
        season.Click("rewardTog");
        season.WaitFor("My merit: 40").WaitFor("40 merit");
        game.Shots("one-on-one-merit");
        season.Click("Pvp1V1RewardComponent/rankList/0/getRewardBtn");
        game.RunUntil(() => game.Me.PvpScoreRewardsTaken.Contains(70701));
        game.RunUntil(() => !season.IsShown("rewardTog/red"));
        // The mode's own dot under the window goes with the last reward that could be taken.
        Assert.False(pad.IsShown("topFive/redGx"));
        CservicesDailyActivity.SendGetReceiveGongXunReward(70701);
        CservicesDailyActivity.SendGetReceiveGongXunReward(70702);
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>()
                .Count(no => no.Code is MatchedArea.AlreadyTaken or MatchedArea.NotReached) == 4
        );
        season.Click("targetTog");
        season.WaitFor("Place 1").WaitFor("Place 4-10").WaitFor("Season fights");
        game.Shots("one-on-one-places");
        season.Click("stepTog");
        season.WaitFor("Silver I").WaitFor("Gold I");
        GUIManager.Instance.ClosePad("Pvp1V1RankInfoPad");

        // The stages page and the notices page of the mode.
        pad.Click("helpBtn");
        pad.WaitFor("Stages and rules").WaitFor("Bronze II").WaitFor("100-199");
        pad.Click("leftBtnList/1");
        pad.WaitFor("200-399");
        game.Shots("one-on-one-stages");
        pad.Click("helpTog");
        pad.WaitFor("A win earns 100 points");
        pad.Click("HelpNotesComponent/closeBtn");

        // The notices: the player's own wins, and everybody's, newest first.
        pad.Click("logBtn");
        pad.WaitFor("in one on one and won 100 points.");
        game.Shots("one-on-one-notices");
        // The names are plain words: nothing on this page opens a player's card.
        Assert.Null(pad.Find<RichText>("ManyPeopleLogComponent/logList/0/logMsg").FindLink());
        pad.Click("allLogTog");
        pad.WaitFor(game.Me.Name + " beat");
        Assert.Null(pad.Find<RichText>("ManyPeopleLogComponent/logList/0/logMsg").FindLink());
        pad.Click("ManyPeopleLogComponent/closeBtn");
        pad.WaitFor("Find a Match");
    }

    /// <summary>
    /// A robot felled while the versus splash still plays: the splash ends over the result and hands over no fight, so
    /// the hero does not fight on, in the ring or back in the hall.
    /// </summary>
    [Fact]
    public void A_fight_won_under_the_versus_splash_leaves_the_hero_idle_back_in_the_hall()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 35);
        game.CloseLoginOffers();
        OpenOneOnOne(game).Click("enterBtn");
        game.WaitForMap(Hall);
        game.Pad("MainPad").WaitFor("Entries left today: 5").Click("copyGuide_13/enterBtn");
        game.WaitForMap(Ring);
        game.RunUntil(() => game.Me.Map!.Monsters.Any(monster => monster.Stands is not null), seconds: 20);
        Assert.True(game.IsShowing("PvpVsPad"));
        game.Beat(game.Me.Map!.Monsters.Single(monster => monster.Stands is not null));

        var end = game.Pad("CopyMapEndPad").WaitFor("Points +100.");
        game.RunUntil(() => !game.IsShowing("PvpVsPad"), seconds: 10);
        game.RunFor(1);
        Assert.False(Game.Scene.IsAutoGame, "the hero fights on under the result");
        end.Click("quitBtn");
        game.WaitForMap(Hall);
        game.RunFor(3);
        Assert.False(Game.Scene.IsAutoGame, "the hero fights on in the hall");
    }

    [Fact]
    public void The_hall_countdown_waits_hidden_while_a_window_pops_up_over_it()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 35;
                player.DiamondPacks[60] = 1;
                player.FirstPaidAt = server.Now / 1000;
            }
        );
        game.CloseLoginOffers();
        OpenOneOnOne(game).Click("enterBtn");
        game.WaitForMap(Hall);
        var tips = game.Pad("MainTipPad").WaitFor("One on one closes in");

        // The gift bags pop up in the hall: the countdown does not run over their window, and is back once it closes.
        game.Server.Area<LimitTimeGiftBagArea>().OnRecharged(game.Me, 0);
        var bags = game.Pad("LimitTimeGiftBagPad").WaitFor("Dawn Traveller's Bag");
        game.RunFor(1);
        Assert.False(tips.Shows("One on one closes in"));
        game.Shots("one-on-one-hall-bags");
        bags.Click("OnClosePad");
        tips.WaitFor("One on one closes in");

        // Nor over the first row of the menu beside the bag, while it is open.
        var main = game.Pad("MainPad").Click("menuBtn");
        game.RunFor(1);
        Assert.False(tips.Shows("One on one closes in"), "the hall's countdown lies on the menu beside the bag");
        game.Shots("one-on-one-hall-menu");
        main.Click("menuBtn");
        tips.WaitFor("One on one closes in");
    }

    [Fact]
    public void The_matching_is_refused_without_entries_cancelled_before_it_is_sent_and_bought_at_its_price()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 35);
        game.CloseLoginOffers();
        var pad = OpenOneOnOne(game);
        pad.Click("enterBtn");
        game.WaitForMap(Hall);

        // A cancel inside the two seconds sends nothing at all and closes the wait.
        var guide = game.Pad("MainPad");
        guide.Click("copyGuide_13/enterBtn");
        var wait = game.Pad("PvpMateWaitPad").WaitFor("Looking for opponents…");
        wait.Click("quitbtn");
        game.RunUntil(() => GUIManager.Instance.GetShowingPad<QKHF.PvpMateWaitPad>() is null);
        game.RunFor(3);
        Assert.Empty(game.Sandbox.Requests.OfType<C_PVP_APPLY>());
        Assert.Equal(0, Pvp.CurnMatePvpType);

        // With the day's entries spent the page says so, and the server refuses an application sent anyway.
        game.Me.PvpDayFights[OneOnOne] = 5;
        game.Me.SendProperty(226, 0, "240,5");
        game.RunUntil(() => Pvp.GetPvpCurnNum(OneOnOne) == 0);
        guide.Click("copyGuide_13/enterBtn");
        game.Pad("MainTipPad").WaitFor("You have no tries left.");
        CservicesDailyActivity.SendPvpApply(OneOnOne);
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(no => no.Code == MatchedArea.NoEntriesLeft)
        );

        // The entries of the day are bought for bound diamonds; the page counts them.
        game.Me.Give(Currency.BoundDiamond, 100);
        var diamonds = game.Me.Balance(Currency.BoundDiamond);
        CServicesMap.SendQuitMap(0);
        game.WaitForMap(TestGame.Village);
        pad = OpenOneOnOne(game);
        pad.WaitFor("Entries left today: 0");
        pad.Click("addCount");
        game.Pad("ToolPad").WaitFor("Buy entries").Click("sureBtn");
        game.RunUntil(() => game.Me.PvpDayBought.GetValueOrDefault(OneOnOne) == 5);
        pad.WaitFor("Entries left today: 5");
        Assert.Equal(diamonds - 5 * 20, game.Me.Balance(Currency.BoundDiamond));
    }

    [Fact]
    public void A_one_on_one_application_the_server_refuses_ends_the_wait_that_showed_before_it_went_out()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 35);
        game.CloseLoginOffers();
        OpenOneOnOne(game).Click("enterBtn");
        game.WaitForMap(Hall);

        // The server has counted the day's entries spent (on a fight the client has not heard of yet).
        game.Me.PvpDayFights[OneOnOne] = 5;
        game.Pad("MainPad").Click("copyGuide_13/enterBtn");
        game.Pad("PvpMateWaitPad").WaitFor("Looking for opponents…");
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(no => no.Code == MatchedArea.NoEntriesLeft)
        );
        game.Pad("MainTipPad").WaitFor("You have no entries left today.");
        game.RunUntil(() => GUIManager.Instance.GetShowingPad<QKHF.PvpMateWaitPad>() is null);
        Assert.Equal((0, false), (Pvp.CurnMatePvpType, Pvp.CurnMatePvpTrue));

        // Nothing of it lingers: with an entry left the next application is matched.
        game.Me.PvpDayFights[OneOnOne] = 4;
        game.Pad("MainPad").Click("copyGuide_13/enterBtn");
        game.RunUntil(() => Pvp.AllPlayerInfo.Count == 2, seconds: 10);
    }

    [Fact]
    public void A_player_who_leaves_the_hall_while_matching_is_told_the_matching_has_ended()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 35);
        game.CloseLoginOffers();
        OpenOneOnOne(game).Click("enterBtn");
        game.WaitForMap(Hall);
        game.Pad("MainPad").Click("copyGuide_13/enterBtn");
        game.Pad("PvpMateWaitPad").WaitFor("Looking for opponents…");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_PVP_APPLY>().Any(), seconds: 4);

        // He leaves before anybody is found: the wait ends, and no match follows him home.
        CServicesMap.SendQuitMap(0);
        game.WaitForMap(TestGame.Village);
        game.RunFor(6);
        Assert.Null(GUIManager.Instance.GetShowingPad<QKHF.PvpMateWaitPad>());
        Assert.Equal((0, 0, false), (Pvp.PvpStartMateWaitTime, Pvp.CurnMatePvpType, Pvp.CurnMatePvpTrue));
        Assert.Empty(game.Sandbox.Sent.OfType<S_PVP_MATCH_SUCC>());
    }

    [Fact]
    public void Forged_applications_purchases_and_claims_are_refused_and_change_nothing()
    {
        using var game = TestGame.EnterWorld(
            (_, player) => (player.Level, player.Wallet[Currency.BoundDiamond]) = (35, 1000)
        );
        game.CloseLoginOffers();
        // Away from the hall there is nothing to apply for or to enter.
        game.SendRefused(new C_PVP_APPLY { ActType = OneOnOne }, MatchedArea.NotInHall);
        game.SendRefused(new C_PVP_ENTER { ActType = OneOnOne }, MatchedArea.NotMatched);

        // Entries are bought one or more at a time, up to the day's most, for a mode with a price.
        foreach (var (type, num) in new[] { (OneOnOne, 0), (OneOnOne, -3), (OneOnOne, 6), (999, 1) })
            game.SendRefused(new C_BUY_PVP_NUM { Type = type, Num = num }, MatchedArea.NoPurchasesLeft);
        Requests.Send(new C_BUY_PVP_NUM { Type = OneOnOne, Num = 1 });
        game.RunUntil(() => game.Me.PvpDayBought.GetValueOrDefault(OneOnOne) == 1);
        game.SendRefused(new C_BUY_PVP_NUM { Type = OneOnOne, Num = int.MaxValue }, MatchedArea.NoPurchasesLeft);
        Assert.Equal((1, 1000 - 20), (game.Me.PvpDayBought[OneOnOne], (int)game.Me.Balance(Currency.BoundDiamond)));

        // A reward of one family is not taken through the claim of another.
        game.SendRefused(new C_RECEIVE_PVP_PARTICIPANT_REWARD { RewardID = 70801 }, MatchedArea.NoSuchReward);
        game.SendRefused(new C_RECEIVE_GONGXUN_REWARD { RewardID = 70101 }, MatchedArea.NoSuchReward);
        Assert.Empty(game.Me.PvpBoxesTaken);
        Assert.Empty(game.Me.PvpScoreRewardsTaken);

        // In the hall, a second application while the first waits.
        OpenOneOnOne(game).Click("enterBtn");
        game.WaitForMap(Hall);
        CservicesDailyActivity.SendPvpApply(OneOnOne);
        game.SendRefused(new C_PVP_APPLY { ActType = OneOnOne }, MatchedArea.AlreadyMatching);
        game.RunUntil(() => Pvp.AllPlayerInfo.Count == 2, seconds: 10);
    }

    [Fact]
    public void Two_clients_waiting_for_one_on_one_meet_each_other_in_one_ring()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 35);
        game.CloseLoginOffers();
        using var bryn = MeetInOneRing(game);

        // In the camp stance the client takes Bryn, of the other camp, for a foe.
        game.RunUntil(() => PadDataManager.characterInfo.pk_state == PkModes.Camp, seconds: 5);
        var foe = game.Actor(bryn.Player.FighterId);
        Assert.NotEqual(0, foe.Opt);
        Assert.True(Game.Scene.MainPlayerEntity!.isEnemy(foe));

        // Bryn falls: the player wins, Bryn loses, and neither fights a robot.
        game.Server.Area<DeathArea>().Kill(bryn.Player, game.Me);
        game.Pad("CopyMapEndPad").WaitFor("Points +100.");
        Assert.Equal(100, game.Me.PvpPoints[OneOnOne]);
        Assert.Equal(0, bryn.Player.PvpPoints[OneOnOne]);
        Assert.DoesNotContain(game.Me.Map!.Monsters, monster => monster.Stands is not null);
        Assert.Contains(bryn.Received<S_BATTLE_RESULT>(), result => result.ResultMsg.IsWin == 0);
    }

    [Fact]
    public void A_player_who_leaves_the_ring_is_gone_from_the_other_s_heads_and_gives_up_the_fight()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 35);
        game.CloseLoginOffers();
        using var bryn = MeetInOneRing(game);

        bryn.Send(new C_QUIT_MAP());
        game.RunUntil(() => !Pvp.PlayerIds.Contains(bryn.Player.Id));
        Assert.Equal([game.Me.Id], Pvp.PlayerIds);
        Assert.Equal(bryn.Player.Id, game.Sandbox.Sent.OfType<S_PLAYER_QUIT>().Single().QuitPlayerID);
        Assert.Empty(bryn.Received<S_PLAYER_QUIT>());
        game.Pad("CopyMapEndPad").WaitFor("Points +100.");
        Assert.Contains(bryn.Received<S_BATTLE_RESULT>(), result => result.ResultMsg.IsWin == 0);
    }

    [Fact]
    public void In_the_last_minute_of_its_day_one_on_one_is_closed_on_the_page_and_at_the_server()
    {
        using var game = TestGame.EnterWorld(
            (_, player) => player.Level = 35,
            configure: options =>
                options with
                {
                    StartTime = options.StartTime.AddHours(11).AddMinutes(59).AddSeconds(20),
                }
        );
        game.CloseLoginOffers();

        // The row's day ends at 23:59: the page greys its way in, its label without an outline, and the server turns a
        // forged one away.
        var pad = OpenOneOnOne(game).WaitFor("over");
        Assert.True(pad.Find("enterBtn").Greyed);
        Assert.Equal(0, pad.Find<TextWidget>("enterBtn/title").Stroke);
        pad.Click("enterBtn");
        game.Pad("MainTipPad").WaitFor("That match is not open now.");
        CServicesCross.SendCrossEnter(ManyPeoplePvpData.OneOnOneActivity, 0);
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(no => no.Code == MatchedArea.NotOpen));
        Assert.Equal(TestGame.Village, game.Me.MapId);
    }

    [Fact]
    public void Past_midnight_one_on_one_is_open_on_its_page_and_in_its_hall_as_at_the_server()
    {
        using var game = TestGame.EnterWorld(
            (_, player) => player.Level = 35,
            configure: options => options with { StartTime = options.StartTime.AddHours(15) }
        );
        game.CloseLoginOffers();

        // At three in the morning, before the day's refresh hour, the mode that runs from midnight counts down to its
        // end today on the page and in the hall, and the server takes the application.
        var pad = OpenOneOnOne(game).WaitFor("Ends in 20:5");
        Assert.False(pad.Find("enterBtn").Greyed);
        Assert.Equal(2, pad.Find<TextWidget>("enterBtn/title").Stroke);
        pad.Click("enterBtn");
        game.WaitForMap(Hall);
        game.Pad("MainTipPad").WaitFor("One on one closes in 20h 5");
        game.Pad("MainPad").Click("copyGuide_13/enterBtn");
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_PVP_APPLY>().Any(), seconds: 4);
    }

    [Fact]
    public void On_the_last_stage_the_bars_stand_full_under_the_points_and_the_stage_reads_open_upwards()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                player.Level = 35;
                player.PvpPoints[OneOnOne] = 1600;
                player.PvpPoints[250] = 1750;
            }
        );
        game.CloseLoginOffers();

        // King has no top: the bars show the points alone, full, on both pages.
        var pad = OpenOneOnOne(game);
        game.RunUntil(() => pad.Text("CrossPvp1V1Component/stageName") == "King");
        AssertFullUnder(pad.Find<ProgressBar>("CrossPvp1V1Component/pointProgress"), "1600");
        game.Shots("one-on-one-king");
        pad.Click("helpBtn");
        pad.WaitFor("Stages and rules").Click("leftBtnList/5");
        pad.WaitFor("1500+");
        game.Shots("one-on-one-king-stages");
        Assert.DoesNotContain("1500-0", pad.Texts());
        pad.Click("HelpNotesComponent/closeBtn");

        var page = game.Pad("SinglePvpPad").Tab("TabPad_TeamPvpAll");
        page.Click("LeftTog/1");
        game.RunUntil(() => page.Text("CrossPvp3V3Component/stageName") == "King");
        AssertFullUnder(page.Find<ProgressBar>("CrossPvp3V3Component/pointProgress"), "1750");

        static void AssertFullUnder(ProgressBar bar, string points)
        {
            Assert.Equal(points, bar.Child("title")?.Text);
            Assert.Equal(1, bar.Fraction);
        }
    }

    [Fact]
    public void A_one_on_one_lost_to_a_robot_tells_the_points_it_cost()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 35);
        game.CloseLoginOffers();
        game.Me.PvpPoints[OneOnOne] = 100;
        OpenOneOnOne(game).Click("enterBtn");
        game.WaitForMap(Hall);
        game.Pad("MainPad").Click("copyGuide_13/enterBtn");
        game.WaitForMap(Ring);
        game.RunUntil(() => game.Me.Map!.Monsters.Any(monster => monster.Stands is not null), seconds: 20);
        var standIn = game.Me.Map!.Monsters.Single(monster => monster.Stands is not null);
        game.Server.Area<DeathArea>().Kill(game.Me, standIn);

        // The loss reads as the points it took, not as a gain with a minus after its plus.
        var end = game.Pad("CopyMapEndPad").WaitFor("Points -30.");
        Assert.Equal(70, game.Me.PvpPoints[OneOnOne]);
        Assert.DoesNotContain(end.Texts(), text => text.Contains("+-", StringComparison.Ordinal));
        game.Shots("one-on-one-lost");
    }

    [Fact]
    public void A_player_who_signs_out_between_his_match_and_the_ring_loses_a_counted_fight()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 35);
        game.CloseLoginOffers();
        var bryn = ApplyWithBryn(game, player => player.PvpPoints[OneOnOne] = 100);
        var brynPlayer = bryn.Player;
        game.RunUntil(() => bryn.Received<S_PVP_MATCH_SUCC>().Count == 1, seconds: 6);

        // Bryn signs out before his count-down takes him into the ring. The player's count-down still takes him in,
        // and the fight that Bryn gave up is won there, counted for both.
        bryn.Dispose();
        game.WaitForMap(Ring);
        game.Pad("CopyMapEndPad").WaitFor("Points +100.");
        Assert.Equal(100, game.Me.PvpPoints.GetValueOrDefault(OneOnOne));
        Assert.Equal(Ring, game.Me.MapId);
        Assert.Contains(game.Sandbox.Sent.OfType<S_BATTLE_RESULT>(), result => result.ResultMsg.IsWin == 1);
        Assert.Null(GUIManager.Instance.GetShowingPad<QKHF.PvpMateWaitPad>());
        Assert.Equal(70, brynPlayer.PvpPoints[OneOnOne]);
        Assert.Equal(1, brynPlayer.PvpDayFights.GetValueOrDefault(OneOnOne));
        Assert.Equal(1, brynPlayer.PvpSeasonFights.GetValueOrDefault(OneOnOne));
        Assert.Equal(1, game.Me.PvpDayFights.GetValueOrDefault(OneOnOne));
        game.RunUntil(() => Pvp.PvpDayChallengeCount.GetValueOrDefault(OneOnOne) == 1, seconds: 5);
        Assert.DoesNotContain(game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>(), no => no.Code == MatchedArea.NotMatched);
    }

    [Fact]
    public void A_matched_player_who_never_comes_into_the_ring_loses_to_the_one_who_did_once_the_entry_is_over()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 35);
        game.CloseLoginOffers();
        using var bryn = ApplyWithBryn(game);

        // Bryn stays in the hall and never enters: the player waits in the ring until the entry is over, and wins.
        game.WaitForMap(Ring);
        game.RunUntil(() => Pvp.PlayerIds.Contains(game.Me.Id), seconds: 10);
        Assert.Empty(game.Sandbox.Sent.OfType<S_BATTLE_RESULT>());
        game.RunUntil(() => game.Me.PvpPoints.GetValueOrDefault(OneOnOne) == 100, seconds: 30);
        game.Pad("CopyMapEndPad").WaitFor("Points +100.");
        Assert.Contains(bryn.Received<S_BATTLE_RESULT>(), result => result.ResultMsg.IsWin == 0);

        // His late entry finds the match settled, and nothing is refused.
        bryn.Send(new C_PVP_ENTER { ActType = OneOnOne });
        Assert.Empty(bryn.Received<S_EXCEPTION_MSG>());
        Assert.NotEqual(Ring, bryn.Player.MapId);
    }

    /// <summary>Bryn, of the player's level, comes into the one-on-one hall with the player, and both apply.</summary>
    private static TestPeer ApplyWithBryn(TestGame game, Action<Player>? prepare = null)
    {
        var bryn = game.Join(
            "Bryn",
            player =>
            {
                player.Level = 35;
                prepare?.Invoke(player);
            }
        );
        bryn.Send(new C_CROSS_ENTER { ActID = ManyPeoplePvpData.OneOnOneActivity });
        bryn.Send(new C_REQ_AROUND_DATA());
        OpenOneOnOne(game).Click("enterBtn");
        game.WaitForMap(Hall);
        bryn.Send(new C_PVP_APPLY { ActType = OneOnOne });
        game.Pad("MainPad").Click("copyGuide_13/enterBtn");
        return bryn;
    }

    /// <summary>The player and Bryn wait for one-on-one together, are matched and both confirm in the one ring.</summary>
    private static TestPeer MeetInOneRing(TestGame game)
    {
        var bryn = ApplyWithBryn(game);
        game.RunUntil(() => Pvp.EnemyPlayerInfo.Count == 1, seconds: 6);
        Assert.Equal(bryn.Player.Id, Pvp.EnemyPlayerInfo[0].PlayerID);
        var theirs = bryn.Received<S_PVP_MATCH_SUCC>().Single();
        Assert.Equal(game.Me.Id, theirs.Competitor.Single(c => c.Opt != theirs.Opt).PlayerID);

        // Both go into the one ring and confirm; the versus screen shows the other player.
        game.WaitForMap(Ring);
        bryn.Send(new C_PVP_ENTER { ActType = OneOnOne });
        game.RunUntil(() => bryn.Player.Map == game.Me.Map);
        bryn.Send(new C_PVP_ENTER_CONFIRM { ActType = OneOnOne });
        game.RunUntil(() => Pvp.PlayerIds.Count == 2, seconds: 10);
        Assert.Contains(bryn.Player.Id, Pvp.PlayerIds);
        return bryn;
    }

    [Fact]
    public void The_versus_screen_names_a_fighter_by_his_fixed_team_transfer_career_and_worn_frame()
    {
        const int ThreesHall = 8212;
        const int Frame = 2002;
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Heads.Frame = Frame;
                player.PvpPoints[MatchedArea.Threes] = 1600;
                server
                    .Accounts.Shared<PvpTeamBook>()
                    .Teams.Add(
                        new PvpTeam
                        {
                            Id = server.Accounts.NewId(),
                            Name = "Moonblades",
                            Logo = "战队icon1",
                            Members = [player.Id],
                        }
                    );
            },
            veteran: true
        );
        game.CloseLoginOffers();
        game.OpenBattles();
        var page = game.Pad("SinglePvpPad").Tab("TabPad_TeamPvpAll");
        page.Click("LeftTog/1");
        page.WaitFor("Entries left today: 5").Click("teamEnterBtn");
        game.WaitForMap(ThreesHall);
        game.Pad("MainPad").WaitFor("Find a Match").Click("copyGuide_13/enterBtn");
        game.RunUntil(() => Pvp.AllPlayerInfo.Count == 6, seconds: 8);

        // The roster the match names him in carries what the versus cards and heads show of him.
        var me = Pvp.PlayerInfo.Single(fighter => fighter.PlayerID == game.Me.Id);
        Assert.Equal(
            ("Moonblades", game.Me.TransferCareer, game.Me.TransferStage, Frame),
            (me.WarBandName, me.ZzCareer, me.ZzLevel, me.WearHeadShowFramID)
        );
        Assert.NotEqual(0, me.ZzCareer);

        // The robots stand at about his points of the mode (King), not of one on one, which he has never fought.
        Assert.All(
            Pvp.AllPlayerInfo.Where(fighter => fighter.PlayerID != game.Me.Id),
            robot => Assert.InRange(robot.Duanwei, 1540, 1660)
        );
        game.Pad("PvpVsPad").WaitFor("Moonblades").WaitFor("King");
        game.Shots("three-on-three-versus-team");
    }

    [Fact]
    public void A_group_of_three_on_three_is_matched_on_one_side_and_fights_on_when_one_of_it_leaves()
    {
        const int ThreesHall = 8212;
        const int ThreesRing = 8213;
        const int Threes = 250;
        const int ThreesTarget = 5001;
        using var game = TestGame.EnterWorld((_, player) => player.Level = 35);
        game.CloseLoginOffers();
        using var bryn = game.Join("Bryn", player => player.Level = 35);
        // "Find a Group" opens the party lobby on three on three, where the player forms one; Bryn joins it.
        game.OpenBattles();
        var page = game.Pad("SinglePvpPad").Tab("TabPad_TeamPvpAll");
        page.Click("LeftTog/1");
        page.WaitFor("Entries left today: 5").Click("singleEnterBtn");
        var lobby = game.Pad("TeamPad").WaitFor("Battles").WaitFor("Three on Three");
        game.Shots("three-on-three-party");
        lobby.Click("creationTeamBtn");
        game.RunUntil(() => GameDataManager.teamPadData.CurrentTeamData.TeamTargetID == ThreesTarget);
        bryn.Send(new C_APPLY_JOIN_TEAM { TargetPlayerID = game.Me.Id });
        game.RunUntil(() => game.Me.Team?.Members.Count == 2);
        GUIManager.Instance.ClosePad("TeamPad");

        // Both of the group go to the hall and apply; they stand on one side, a robot making up the three.
        page.Click("teamEnterBtn");
        game.WaitForMap(ThreesHall);
        bryn.Send(new C_CROSS_ENTER { ActID = ManyPeoplePvpData.ThreesActivity });
        bryn.Send(new C_REQ_AROUND_DATA());
        game.RunUntil(() => bryn.Player.MapId == ThreesHall);
        bryn.Send(new C_PVP_APPLY { ActType = Threes });
        game.Pad("MainPad").WaitFor("Find a Match").Click("copyGuide_13/enterBtn");
        game.RunUntil(() => Pvp.AllPlayerInfo.Count == 6, seconds: 10);
        Assert.Contains(Pvp.PlayerInfo, mate => mate.PlayerID == bryn.Player.Id);
        var theirs = bryn.Received<S_PVP_MATCH_SUCC>().Single();
        Assert.Equal(Pvp.PvpOpt, theirs.Opt);

        game.WaitForMap(ThreesRing);
        bryn.Send(new C_PVP_ENTER { ActType = Threes });
        game.RunUntil(() => bryn.Player.Map == game.Me.Map);
        bryn.Send(new C_PVP_ENTER_CONFIRM { ActType = Threes });
        game.RunUntil(() => game.Me.Map!.Monsters.Count(monster => monster.Stands is not null) == 3, seconds: 20);
        game.RunUntil(() => GUIManager.Instance.GetShowingPad<QKHF.PvpVsPad>() is null, seconds: 10);

        // The two of one side cannot strike each other, whatever their stance; the other side they can.
        var hostility = game.Server.Area<HostilityArea>();
        Assert.False(hostility.MayAttack(game.Me, bryn.Player));
        Assert.False(hostility.MayAttack(bryn.Player, game.Me));
        Assert.True(hostility.MayAttack(game.Me, game.Me.Map!.Monsters.First(monster => monster.Stands is not null)));

        // The client tells them so too: in the camp stance Bryn, seen in the camp of the player's side, is a friend.
        game.RunUntil(() => PadDataManager.characterInfo.pk_state == PkModes.Camp, seconds: 5);
        var hero = Game.Scene.MainPlayerEntity!;
        var mate = game.Actor(bryn.Player.FighterId);
        Assert.Equal(Pvp.PvpOpt, mate.Opt);
        Assert.False(hero.isEnemy(mate));
        Assert.True(hero.isFriend(mate, false));
        Assert.True(
            hero.isEnemy(game.Actor(game.Me.Map!.Monsters.First(monster => monster.Stands is not null).FighterId))
        );

        // Bryn leaves: he has given the fight up, but the player still stands and fights on to the win.
        bryn.Send(new C_QUIT_MAP());
        game.RunUntil(() => !Pvp.PlayerIds.Contains(bryn.Player.Id));
        game.RunFor(1);
        Assert.Empty(game.Sandbox.Sent.OfType<S_BATTLE_RESULT>());
        foreach (var standIn in game.Me.Map!.Monsters.Where(monster => monster.Stands is not null).ToList())
            game.Beat(standIn);
        game.Pad("CopyMapEndPad").WaitFor(game.Me.Name).WaitFor("Bryn");
        game.RunUntil(() => game.Me.PvpPoints.GetValueOrDefault(Threes) == 100, seconds: 10);
        game.Shots("three-on-three-quitter-end");
        Assert.Contains(bryn.Received<S_BATTLE_RESULT>(), result => result.ResultMsg.IsWin == 0);
        Assert.Equal(0, bryn.Player.PvpPoints.GetValueOrDefault(Threes));

        // The player's result lines show Bryn as he came out: a loser who won no points, beside the player's win.
        var lines = game.Sandbox.Sent.OfType<S_BATTLE_RESULT>().Single().ResultMsg.PvpTeamResult;
        Assert.Equal(
            (1, 100),
            lines.Where(line => line.PlayerID == game.Me.Id).Select(l => (l.Succ, l.AddPoint)).Single()
        );
        Assert.Equal(
            (0, 0),
            lines.Where(line => line.PlayerID == bryn.Player.Id).Select(l => (l.Succ, l.AddPoint)).Single()
        );

        // A party formed for another goal is not let in, whatever its client sends.
        using var cai = game.Join("Cai", player => player.Level = 35);
        cai.Send(new C_CREATE_TEAM { Type = 1001 });
        cai.Send(new C_CROSS_ENTER { ActID = ManyPeoplePvpData.ThreesActivity });
        cai.Send(new C_REQ_AROUND_DATA());
        game.RunUntil(() => cai.Player.MapId == ThreesHall);
        cai.Send(new C_PVP_APPLY { ActType = Threes });
        Assert.Contains(cai.Received<S_EXCEPTION_MSG>(), no => no.Code == MatchedArea.OtherTeamGoal);
    }

    /// <summary>
    /// A party for the threes is one side of three: its lobby offers two places and locks the other two, and the
    /// server lets nobody in beyond the three.
    /// </summary>
    [Theory]
    [InlineData(0, 5002, "Shifting Threes")]
    [InlineData(1, 5001, "Three on Three")]
    public void A_party_formed_for_the_threes_holds_three(int tab, int target, string goal)
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 35);
        game.CloseLoginOffers();
        using var bryn = game.Join("Bryn", player => player.Level = 35);
        using var cai = game.Join("Cai", player => player.Level = 35);
        using var dara = game.Join("Dara", player => player.Level = 35);

        game.OpenBattles();
        var page = game.Pad("SinglePvpPad").Tab("TabPad_TeamPvpAll");
        page.Click($"LeftTog/{tab}");
        page.WaitFor("Entries left today: 5").Click("singleEnterBtn");
        var lobby = game.Pad("TeamPad").WaitFor(goal);
        lobby.Click("creationTeamBtn");
        game.RunUntil(() => GameDataManager.teamPadData.CurrentTeamData.TeamTargetID == target);
        lobby.WaitFor(game.Me.Name);
        game.ShootBoth($"threes-party-{target}");
        bool[] locked =
        [
            .. Enumerable.Range(0, 5).Select(i => lobby.IsShown($"TeammateComponent/playerItem0{i}/lock")),
        ];
        Assert.Equal([false, false, false, true, true], locked);
        Assert.True(lobby.IsShown("TeammateComponent/playerItem01/addTeammateBtn"));

        bryn.Send(new C_APPLY_JOIN_TEAM { TargetPlayerID = game.Me.Id });
        cai.Send(new C_APPLY_JOIN_TEAM { TargetPlayerID = game.Me.Id });
        game.RunUntil(() => game.Me.Team?.Members.Count == 3);
        Assert.Equal(TeamArea.TeamIsFull, dara.Refusal(new C_APPLY_JOIN_TEAM { TargetPlayerID = game.Me.Id }));
        Assert.Equal(3, game.Me.Team!.Members.Count);
    }

    [Fact]
    public void A_player_alone_fights_three_on_three_beside_robots_to_a_stage_up()
    {
        const int ThreesHall = 8212;
        const int ThreesRing = 8213;
        const int Threes = 250;
        // He wears a form, whose button stands in the wheel of skills, marked as not to be used in the ring.
        using var game = TestGame.EnterWorld(
            (_, player) => (player.Level, player.Forms, player.WornForm) = (35, [new OwnedForm { Id = 1 }], 1),
            configure: options => options with { SimulatedPlayers = 4 }
        );
        game.CloseLoginOffers();

        game.OpenBattles();
        var page = game.Pad("SinglePvpPad").Tab("TabPad_TeamPvpAll");
        page.Click("LeftTog/1");
        page.WaitFor("Entries left today: 5").WaitFor("Bronze I").WaitFor("You have no fixed team yet.");
        // The top five are fixed teams: the simulated players' two, not the player who fights alone.
        page.WaitFor("Ember Foxes").WaitFor("Lantern Wardens");
        game.Shots("three-on-three");
        page.Click("teamEnterBtn");
        game.WaitForMap(ThreesHall);

        for (var fight = 1; fight <= 2; fight++)
        {
            // The hall's guide applies at once; robots make up both sides, and the versus screen shows all six.
            game.Pad("MainPad").WaitFor("Find a Match").Click("copyGuide_13/enterBtn");
            game.Pad("PvpMateWaitPad").WaitFor("Looking for opponents…");
            game.RunUntil(() => Pvp.AllPlayerInfo.Count == 6, seconds: 8);
            Assert.Equal(3, Pvp.PlayerInfo.Count);
            game.WaitForMap(ThreesRing);
            game.RunUntil(() => Pvp.PlayerIds.Count == 6, seconds: 10);
            if (fight == 1)
            {
                game.Shots("three-on-three-versus");
                // The rivals' heads and health lie clear of the wheel, the button of forms too.
                var main = game.Pad("MainPad");
                game.RunUntil(() => main.IsShown("transformBtn"));
                SkillWheel.AssertClearOf(game, main, "child_PvpPlayerHeadItemList", "child_RightQuitAndTime");
                game.Shots("three-on-three-ring");
            }

            // Three of the other side step in; the side falls when the last of them does.
            game.RunUntil(() => game.Me.Map!.Monsters.Count(monster => monster.Stands is not null) == 3, seconds: 20);
            game.RunUntil(() => GUIManager.Instance.GetShowingPad<QKHF.PvpVsPad>() is null, seconds: 10);
            foreach (var standIn in game.Me.Map!.Monsters.Where(monster => monster.Stands is not null).ToList())
                game.Beat(standIn);
            var end = game.Pad("CopyMapEndPad").WaitFor(game.Me.Name);
            game.RunUntil(() => game.Me.PvpPoints.GetValueOrDefault(Threes) == fight * 100, seconds: 10);
            if (fight == 1)
            {
                end.WaitFor(Pvp.EnemyPlayerInfo[0].Name);
                game.Shots("three-on-three-end");
                // Both teams of three and the leave button stand within the screen, frame and all.
                game.AtBothSizes(() =>
                {
                    var frame = end.Find("frame").StageBounds;
                    Assert.True(frame.Y >= 0 && frame.Bottom <= Stage.Current.Size.Y, $"{frame} leaves the screen");
                });
            }
            end.Click("quitBtn");
            game.WaitForMap(ThreesHall);
        }

        game.Pad("PvpLevelUpPad").WaitFor("Silver I");
        game.RunUntil(() => GUIManager.Instance.GetShowingPad<QKHF.PvpLevelUpPad>() is null, seconds: 8);
        Assert.Equal(2, game.Me.PvpDayFights[Threes]);

        // The season window: the fixed teams with points, a team's members on a tap, and the point reward taken once.
        var book = game.Server.Accounts.Shared<PvpTeamBook>();
        CservicesDailyActivity.SendGetAllWarBandList(1);
        game.RunUntil(() => book.Teams.Count > 0, seconds: 30);
        var leading = book.Teams.MaxBy(team => team.Points)!;
        CServicesMap.SendQuitMap(0);
        game.WaitForMap(TestGame.Village);
        game.OpenBattles();
        page = game.Pad("SinglePvpPad").Tab("TabPad_TeamPvpAll");
        page.Click("LeftTog/1");
        page.WaitFor(leading.Name);
        Assert.True(page.IsShown("topFive/redGx"));
        page.Click("topFive/lookRank");
        var season = game.Pad("Pvp3V3RankInfoPad").WaitFor("My place: not ranked").WaitFor(leading.Name);
        game.Shots("three-on-three-ranking");
        // A team of robots has no captain's server to show under its name, which stands in the middle of its row.
        game.AtBothSizes(() =>
        {
            var row = season.Find("Pvp3V3RankComponent/rankList/0").StageBounds;
            var name = season.Find("Pvp3V3RankComponent/rankList/0/teamName").StageBounds;
            Assert.InRange(name.Center.Y - row.Center.Y, -3, 3);
        });
        season.Click("Pvp3V3RankComponent/rankList/0");
        season.WaitFor("The team's members");
        game.Shots("three-on-three-members");
        game.ClickAt(season.Find("closeBg").StageBounds.Position + new Vector2(20, 20));
        game.RunUntil(() => !season.Shows("The team's members"));
        season.Click("rewardTog");
        season.WaitFor("100 points").WaitFor("My points: 200");
        season.Click("Pvp3V3RewardComponent/rankList/0/getRewardBtn");
        game.RunUntil(() => game.Me.PvpScoreRewardsTaken.Contains(70801));
        game.RunUntil(() => !season.IsShown("rewardTog/red"));
        Assert.False(page.IsShown("topFive/redGx"));

        // The stages whose reach the season's end rewards.
        season.Click("stepTog");
        season.WaitFor("Silver I").WaitFor("Gold I");
        game.Shots("three-on-three-stages");
    }
}
