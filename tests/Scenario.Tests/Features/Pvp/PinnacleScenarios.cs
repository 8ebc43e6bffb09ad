using System.Numerics;
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The cross pinnacle: the tab, the climb by points with its countdown, the places and the window.</summary>
public sealed class PinnacleScenarios
{
    private const int FirstFloor = 8221;
    private const int SecondFloor = 8222;
    private const int ThirdFloor = 8223;

    private static CrossPinnacleData Pinnacle => GameDataManager.crossPinnacleData;

    private static UiDriver OpenPinnacle(TestGame game) => game.OpenBattlesAt(1, "Climb");

    /// <summary>Fells the climbers of the floor one by one until the points reach the given number.</summary>
    private static void FellClimbersTo(TestGame game, int points)
    {
        while (game.Me.PinnaclePoints < points)
        {
            game.RunUntil(() => game.Me.Map!.Monsters.Any(monster => monster.Stands is not null && monster.IsAlive));
            var climber = game.Me.Map!.Monsters.First(monster => monster.Stands is not null && monster.IsAlive);
            game.Beat(climber);
            game.RunFor(0.2f);
        }
    }

    private static int NextFloorRequests(TestGame game) =>
        game.Sandbox.Requests.OfType<C_ENTER_CROSS_SINGLE_NEXT>().Count();

    [Fact]
    public void A_player_climbs_two_floors_asking_for_each_once_and_leads_the_places()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 35);
        game.CloseLoginOffers();

        // The tab: the window, what the climb gives, nobody on top yet, and the bands of the places.
        var pad = OpenPinnacle(game);
        pad.WaitFor("Ends in").WaitFor("Nobody has climbed today.").WaitFor("Fell the climbers");
        game.Shots("pinnacle");
        pad.Click("rankBtn");
        pad.WaitFor("Rewards of the places").WaitFor("Place 1").WaitFor("Place 4-10").WaitFor("Place 11-60");
        pad.WaitFor("Nobody yet");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_CROSS_SINGLE_GET_RANK>().Any());
        game.Shots("pinnacle-places");
        pad.Click("rankPanel/closeRankReward");

        // In: the first floor, its guide, and climbers of other lands on it.
        pad.Click("enterBtn");
        game.WaitForMap(FirstFloor);
        Assert.Equal(PinnacleArea.Activity, GameDataManager.manyPeoplePvpData.CurnInCrossActivitId);
        var guide = game.Pad("MainPad").WaitFor("Floor 1").WaitFor("Points 0 / 30");
        // The first floor gives nothing: its arrival card names the floor with no rewards heading over an empty box.
        guide.WaitFor("Floor 1 reached");
        Assert.False(guide.IsShown("copyGuide_10/getdes") || guide.IsShown("copyGuide_10/rewardItems"));
        game.RunUntil(() => Pinnacle.PinnaclePlayers.Count == 4);
        game.Shots("pinnacle-floor");
        guide.Click("copyGuide_10/playerTogBtn");
        guide.WaitFor("Lv.35 " + game.Me.Name);
        game.Shots("pinnacle-climbers");
        guide.Click("copyGuide_10/pinnacleTogBtn");
        // The climb's shop is the arena shop's champion goods, which take the honour that the pinnacle pays.
        guide.Click("copyGuide_10/shopBtn");
        game.AssertArenaShopOpens(1, "Champion Goods");

        // Too few points: the server refuses the next floor.
        CServicesCross.SendCrossSingleNext();
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(no => no.Code == PinnacleArea.NotEnoughPoints)
        );

        // The points reach the second floor: the countdown runs; points that come meanwhile do not start it again.
        FellClimbersTo(game, 30);
        var tips = game.Pad("MainTipPad").WaitFor("Rising to the next floor");
        game.Shots("pinnacle-countdown");
        FellClimbersTo(game, 40);
        game.WaitForMap(SecondFloor);
        game.RunFor(2);
        Assert.Equal(2, NextFloorRequests(game));
        Assert.Equal(2, Pinnacle.Floor);
        Assert.Contains(2, game.Me.PinnacleRewardedFloors);
        guide.WaitFor("Floor 2 reached").WaitFor("Points 40 / 80");
        // The floor's rewards, in the place of the next floor's, stay within the guide: below it they would lie on
        // the joystick.
        game.AtBothSizes(() =>
        {
            Assert.True(guide.IsShown("getRewardGroup") && !guide.IsShown("rewardList"));
            Assert.True(guide.IsShown("copyGuide_10/getdes") && guide.IsShown("copyGuide_10/rewardItems"));
            var (group, panel) = (guide.Find("getRewardGroup").StageBounds, guide.Find("copyGuide_10").StageBounds);
            var cell = guide.Find<ListView>("rewardItems").CellAt(0)!.StageBounds;
            Assert.True(group.Bottom <= panel.Bottom, $"at {Display.Width}: the rewards {group} run out of {panel}");
            Assert.True(cell.Bottom <= group.Bottom, $"at {Display.Width}: a reward {cell} runs out of {group}");
        });
        game.RunUntil(() => guide.IsShown("rewardList") && !guide.IsShown("getRewardGroup"), seconds: 8);
        var (next, places) = (
            guide.Find<ListView>("rewardList").CellAt(0)!.StageBounds,
            guide.Find("rankRewardBtn").StageBounds
        );
        Assert.True(next.Bottom <= places.Top, $"the next floor's reward {next} lies on {places}");
        game.Shots("pinnacle-second-floor");

        // The third floor: one more request.
        FellClimbersTo(game, 80);
        tips.WaitFor("Rising to the next floor");
        game.WaitForMap(ThirdFloor);
        game.RunFor(1);
        Assert.Equal(3, NextFloorRequests(game));
        Assert.Equal(3, game.Me.PinnacleFloor);

        // The guide's places: the player holds the first.
        guide.Click("copyGuide_10/rankRewardBtn");
        guide.WaitFor("Place 1").WaitFor(game.Me.Name);
        game.Shots("pinnacle-guide-places");
        guide.Click("copyGuide_10/closeRankReward");

        // Leaving, he is told that he comes back to this floor, and back in the world the tab shows him as the day's
        // highest, with his figure.
        game.Pad("MainPad").Click("child_RightQuitAndTime/quitmapBtn");
        game.Pad("ToolPad")
            .WaitFor("Leave the pinnacle? Climbing again today brings you back to this floor.")
            .Click("ToolDialogTip/sureBtn");
        game.WaitForMap(TestGame.Village);
        pad = OpenPinnacle(game);
        pad.WaitFor("Highest today: ");
        pad.WaitFor(game.Me.Name);
        game.Shots("pinnacle-first");
        // His figure stands below the title and his name at both sizes, not behind them.
        var page = pad.In("CrossPinnacleComponent");
        game.AtBothSizes(() =>
            Assert.True(page.Find("firstPlayerBand").StageBounds.Bottom <= page.Find("mode").StageBounds.Top)
        );

        // A return the same day goes back to the floor reached.
        pad.Click("enterBtn");
        game.WaitForMap(ThirdFloor);
        game.Pad("MainPad").WaitFor("Floor 3");
    }

    /// <summary>
    /// A climber chosen in the floor's list is gone after: the hero walks up to him and takes him as the target, a
    /// robot of another land as a player. Where a player stands is told to those on his map only.
    /// </summary>
    [Fact]
    public void A_climber_chosen_in_the_floor_s_list_is_gone_after_and_nobody_off_the_floor_learns_where_one_stands()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 35);
        game.CloseLoginOffers();
        OpenPinnacle(game).Click("enterBtn");
        game.WaitForMap(FirstFloor);
        var guide = game.Pad("MainPad").WaitFor("Floor 1");
        game.RunUntil(() => Pinnacle.PinnaclePlayers.Count == 4);
        guide.Click("copyGuide_10/playerTogBtn").WaitFor("Lv.35 " + game.Me.Name);
        var index = Pinnacle.PinnaclePlayers.FindIndex(climber => climber.PlayerID != game.Me.Id);
        var robot = game.Me.Map!.Monsters.Single(monster =>
            monster.Stands?.PlayerId == Pinnacle.PinnaclePlayers[index].PlayerID
        );

        guide.Click($"copyGuide_10/playerList/{index}");
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_GET_PLAYER_POS>().Any());
        Assert.Equal(robot.FighterId, game.Sandbox.Sent.OfType<S_GET_PLAYER_POS>().Single().FighterID);
        game.RunUntil(() => Vector2.Distance(game.Me.Position, robot.Position) < 3, 10, "the hero stands by the robot");
        game.RunUntil(() => Game.Scene.MainPlayerEntity?.Skillmgrtarget?.FighterID == robot.FighterId);

        // Bryn, in the village, is told nothing of where the climber is, nor of a player out of the game.
        using var bryn = game.Join("Bryn");
        bryn.Send(new C_GET_PLAYER_POS { TargetPlayerID = game.Me.Id });
        bryn.Send(new C_GET_PLAYER_POS { TargetPlayerID = robot.Stands!.PlayerId });
        bryn.Send(new C_GET_PLAYER_POS { TargetPlayerID = game.Me.Id + 1000 });
        game.RunUntil(() => bryn.Received<S_EXCEPTION_MSG>().Count == 3);
        Assert.Equal(
            [TravelRefusals.NotOnYourMap, TravelRefusals.PlayerIsAway, TravelRefusals.PlayerIsAway],
            bryn.Received<S_EXCEPTION_MSG>().Select(refusal => refusal.Code)
        );
        Assert.Empty(bryn.Received<S_GET_PLAYER_POS>());
    }

    [Fact]
    public void The_countdown_tip_restarts_on_a_second_count_and_runs_each_action_once_at_its_end()
    {
        using var game = TestGame.EnterWorld();
        game.CloseLoginOffers();
        var tips = game.Pad("MainTipPad");
        var ran = 0;
        void Count(bool show, string text, int seconds) =>
            Game.EventSystem.Run<bool, string, int, Action>(
                EventNames.MainTipPad_SetCrossEnterNextTip,
                show,
                text,
                seconds,
                () => ran++
            );

        // A second count two seconds into the first starts it again: both actions run five seconds after it.
        Count(true, "Rising to the next floor", 5);
        tips.WaitFor("Rising to the next floor");
        game.RunFor(2);
        Count(true, "Rising to the next floor", 5);
        game.RunFor(4.5f);
        Assert.Equal(0, ran);
        game.RunUntil(() => ran == 2, seconds: 2);
        game.RunUntil(() => !tips.Shows("Rising to the next floor"));

        // A count of no seconds shows its text and never ends by itself.
        Count(true, "Waiting", 0);
        tips.WaitFor("Waiting");
        game.RunFor(6);
        Assert.Equal(2, ran);
        Assert.True(tips.Shows("Waiting"));
    }

    [Fact]
    public void No_floor_is_given_off_the_climb_or_above_the_top_nor_a_climb_entered_from_another_battle()
    {
        const int TopFloor = 8225;
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 35;
                (player.PinnacleDay, player.PinnacleFloor, player.PinnaclePoints) = (
                    server.Area<CalendarArea>().Today,
                    5,
                    999
                );
            }
        );
        game.CloseLoginOffers();
        game.SendRefused(new C_ENTER_CROSS_SINGLE_NEXT(), PinnacleArea.NotClimbing);

        // Back on the top floor reached today, with points to spare: no countdown starts and no floor is above.
        var asked = NextFloorRequests(game);
        OpenPinnacle(game).Click("enterBtn");
        game.WaitForMap(TopFloor);
        game.RunFor(6);
        Assert.Equal(asked, NextFloorRequests(game));
        game.SendRefused(new C_ENTER_CROSS_SINGLE_NEXT(), PinnacleArea.TopFloor);
        Assert.Equal(5, game.Me.PinnacleFloor);

        // From the hall of one on one the climb is not entered.
        CServicesMap.SendQuitMap(0);
        game.WaitForMap(TestGame.Village);
        game.OpenBattlesAt(2, "Find a Match").Click("enterBtn");
        game.WaitForMap(8210);
        game.SendRefused(new C_CROSS_ENTER { ActID = PinnacleArea.Activity, RoomID = 1 }, PinnacleArea.Busy);
        Assert.Equal(8210, game.Me.MapId);
    }

    [Fact]
    public void Out_of_its_hours_the_pinnacle_refuses_and_the_day_s_places_are_rewarded_once()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 35;
                (player.PinnacleDay, player.PinnacleFloor) = (server.Area<CalendarArea>().Today, 3);
            },
            configure: options =>
                options with
                {
                    StartTime = options.StartTime.AddHours(10).AddMinutes(30).AddSeconds(20),
                }
        );
        game.CloseLoginOffers();

        // Twenty seconds after its 22:30 close the place's reward comes by mail, once.
        game.RunUntil(() => game.Me.PinnacleRankRewardDay == game.Server.Area<CalendarArea>().Today);
        Assert.Single(
            game.Me.Mails,
            mail => mail.Theme == "The pinnacle's reward" && mail.Attachment == "6,142115,300,0;6,145325,2,0"
        );

        var pad = OpenPinnacle(game);
        pad.WaitFor("Nobody has climbed today.");
        pad.Click("enterBtn");
        game.Pad("MainTipPad").WaitFor("The pinnacle is not open now.");
        Assert.Empty(game.Sandbox.Requests.OfType<C_CROSS_ENTER>());
        CServicesCross.SendCrossEnter(PinnacleArea.Activity, 1);
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(no => no.Code == PinnacleArea.NotOpen));
        Assert.Equal(TestGame.Village, game.Me.MapId);
    }

    [Fact]
    public void At_the_close_the_day_s_places_are_rewarded_to_climbers_who_have_left_the_game_too()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 35;
                (player.PinnacleDay, player.PinnacleFloor) = (server.Area<CalendarArea>().Today, 2);
            },
            configure: options =>
                options with
                {
                    StartTime = options.StartTime.AddHours(10).AddMinutes(29).AddSeconds(40),
                }
        );
        game.CloseLoginOffers();
        var today = game.Server.Area<CalendarArea>().Today;
        var bryn = game.Join(
            "Bryn",
            player =>
            {
                player.Level = 35;
                (player.PinnacleDay, player.PinnacleFloor) = (today, 3);
            }
        );
        bryn.Dispose();
        game.RunUntil(() => bryn.Player.Session is null);

        // At 22:30 the climb's places are counted: Bryn, away, held the first and the player the second.
        game.RunUntil(() => game.Me.PinnacleRankRewardDay == today, seconds: 40);
        Assert.Single(game.Me.Mails, mail => mail.Theme == "The pinnacle's reward");
        Assert.Contains("place 2", game.Me.Mails.Single(mail => mail.Theme == "The pinnacle's reward").Content);
        var brynsReward = Assert.Single(bryn.Player.Mails, mail => mail.Theme == "The pinnacle's reward");
        Assert.Contains("place 1", brynsReward.Content);
        Assert.Equal(today, bryn.Player.PinnacleRankRewardDay);
    }

    [Fact]
    public void At_the_close_the_climbers_are_sent_back_and_win_no_more_points()
    {
        using var game = TestGame.EnterWorld(
            (_, player) => player.Level = 35,
            configure: options =>
                options with
                {
                    StartTime = options.StartTime.AddHours(10).AddMinutes(29).AddSeconds(30),
                }
        );
        game.CloseLoginOffers();
        OpenPinnacle(game).Click("enterBtn");
        game.WaitForMap(FirstFloor);
        FellClimbersTo(game, 10);

        // 22:30: the floor is shut and the climber is back in the open world with the points he had.
        game.RunUntil(
            () =>
                game.Me.Map is { IsOpenWorld: true }
                && Game.CurrentMapInfo.CurrentMapID != FirstFloor
                && game.IsInWorld,
            seconds: 40
        );
        var points = game.Me.PinnaclePoints;
        game.RunFor(5);
        Assert.Equal(points, game.Me.PinnaclePoints);
        Assert.True(game.Me.Map is { IsOpenWorld: true });
    }

    [Fact]
    public void A_day_s_places_are_rewarded_when_the_server_comes_back_after_a_close_it_was_down_for()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 35);
        game.CloseLoginOffers();
        OpenPinnacle(game).Click("enterBtn");
        game.WaitForMap(FirstFloor);
        var climbDay = game.Server.Area<CalendarArea>().Today;
        Assert.Equal((climbDay, 1), (game.Me.PinnacleDay, game.Me.PinnacleFloor));

        // The server stops during the climb, and comes back at noon of the next day on the same saves.
        using var restarted = game.RestartServerAfter(TimeSpan.FromDays(1));
        var me = restarted.FindPlayer(game.Me.Id)!;
        var reward = Assert.Single(me.Mails, mail => mail.Theme == "The pinnacle's reward");
        Assert.Contains("place 1 of the pinnacle climb of", reward.Content);
        Assert.Equal("6,142115,300,0;6,145325,2,0", reward.Attachment);
        Assert.Equal(climbDay, me.PinnacleRankRewardDay);

        // Once: a second start gives nothing more.
        restarted.Accounts.Save();
        using var again = new SandboxServer(restarted.Options);
        again.Advance(1);
        Assert.Single(again.FindPlayer(game.Me.Id)!.Mails, mail => mail.Theme == "The pinnacle's reward");
    }

    [Fact]
    public void A_day_s_places_are_rewarded_at_the_morning_refresh_when_the_server_came_up_after_midnight()
    {
        // Up at 04:59 of the next date, still the climb's game day, whose close came while the server was down.
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 35;
                (player.PinnacleDay, player.PinnacleFloor) = (server.Area<CalendarArea>().Today, 2);
            },
            configure: options => options with { StartTime = options.StartTime.AddHours(17).AddSeconds(-30) }
        );
        game.CloseLoginOffers();
        var climbDay = game.Me.PinnacleDay;
        Assert.DoesNotContain(game.Me.Mails, mail => mail.Theme == "The pinnacle's reward");

        // The morning refresh starts a new climb, once the day's places are rewarded.
        game.RunUntil(() => game.Server.Area<CalendarArea>().Today > climbDay, seconds: 60);
        game.RunFor(1);
        Assert.Equal((0, climbDay), (game.Me.PinnacleFloor, game.Me.PinnacleRankRewardDay));
        Assert.Single(game.Me.Mails, mail => mail.Theme == "The pinnacle's reward");
    }

    [Fact]
    public void A_climber_past_the_sixty_places_gets_no_place_when_those_above_him_start_their_next_day_first()
    {
        using var game = TestGame.EnterWorld();
        var day = game.Server.Area<CalendarArea>().Today;
        var climbers = Enumerable
            .Range(1, 61)
            .Select(i =>
            {
                var climber = game.AddCharacter($"climber{i}", $"Climber {i}");
                (climber.PinnacleDay, climber.PinnacleFloor, climber.PinnaclePoints) = (day, 1, 1000 - i);
                return climber.Id;
            })
            .ToList();

        // The server comes back the next day: the sixty places are mailed, and the sixty-first, beyond them, has none.
        using var restarted = game.RestartServerAfter(TimeSpan.FromDays(1));
        Player Climber(int place) => restarted.Accounts.Characters.Single(c => c.Id == climbers[place - 1]);
        static int Rewards(Player player) => player.Mails.Count(mail => mail.Theme == "The pinnacle's reward");
        Assert.Equal((1, 0), (Rewards(Climber(60)), Rewards(Climber(61))));

        // The first starts his next day, then the sixty-first: the first's climb gone, he still holds no place.
        restarted.Enter(Climber(1), null);
        restarted.Enter(Climber(61), null);
        Assert.Equal((1, 0), (Rewards(Climber(1)), Rewards(Climber(61))));
    }
}
