/*
 * Plays the magic tower from the tower tab of the copy map pad: climbing in order, the reward box,
 * the daily limit, the rank, a fall and an automatic fight. The tests click through the client's
 * pads and compare the client's magicFloorData with the server's player, reached through game.Me.
 * ClearFloor is the shared way through a floor: the enter button must be clicked before it is
 * called, and it ends in the village, so callers open the tab again for the next floor.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class MagicTowerScenarios
{
    private static MagicFloorData Floors => GameDataManager.copyMapData.magicFloorData;

    /// <summary>
    /// Takes the map's id and not the floor's number: floor 1 is map 5401 and floor 2 is map 5402.
    /// </summary>
    internal static void ClearFloor(TestGame game, int map)
    {
        game.WaitForMap(map);
        // A floor can send a second wave, so the living monsters are looked for again after each
        // round; the half second lets the world move on in between.
        while (game.Me.Map!.Monsters.Any(monster => monster.IsAlive))
        {
            game.BeatAll();
            game.RunFor(0.5f);
        }

        game.Pad("CopyMapEndPad").WaitFor("The copy map is cleared!").Click("quitBtn");
        game.WaitForMap(TestGame.Village);
        game.RunFor(5); // The client lets a quit follow another only after a while.
    }

    [Fact]
    public void The_magic_tower_is_climbed_floor_by_floor_its_box_opens_once_passed_and_the_climbers_are_ranked()
    {
        using var game = TestGame.EnterWorld();
        var tab = game.Open("CopyMapPad", "TabPad_Tower").WaitFor("Floor 1");
        game.ShootBoth("magic-tower");

        // The same box is clicked again after floor 2 is passed; here it must only explain itself
        // and give nothing.
        tab.Click("boxBtn").WaitFor("This box opens once you pass floor 2.");
        game.ShootBoth("magic-tower-box");
        tab.Click("closeReward");

        tab.Click("enterBtn");
        ClearFloor(game, 5401);
        Assert.Equal(1, Floors.CurrentMaxFloor);
        tab = game.Open("CopyMapPad", "TabPad_Tower").WaitFor("Floor 2");
        tab.Click("enterBtn");
        ClearFloor(game, 5402);
        game.RunUntil(() => Floors.CurrentMaxFloor == 2);

        tab = game.Open("CopyMapPad", "TabPad_Tower").WaitFor("Floor 3");
        tab.Click("boxBtn");
        // The client's list is waited for because the answer takes time to arrive; the server's
        // own record is then checked for the same box.
        game.RunUntil(() => Floors.MagicFloorBoxRewardId.Contains(79001));
        Assert.Contains(79001, game.Me.MagicBoxes);
        game.CloseItemTips();
        // The world was entered without raising the level, so the player is still below 30 and
        // floor 3 turns him away.
        tab.Click("enterBtn");
        game.Screen.WaitFor("The next floor needs level 30.");

        // The server refuses a floor that is not the next one, whatever the client says.
        Requests.Send(new C_ENTER_MAGIC_FLOOR { MagicFloorID = 4 });
        // Two floors are passed, so the next is 3 and a request for 4 skips one. It is sent
        // directly because the tab offers only the next floor.
        game.Screen.WaitFor("That floor is not open yet.");

        tab.Click("rankBtn");
        var rank = game.Pad("CopyMapRankPad").WaitFor("Magic Tower Climbers").WaitFor("Rowan");
        game.RunUntil(() => rank.Text("myRankIndex") == "1");
        Assert.Equal("2", rank.Text("floor"));
        // The player's own row must line up with the first row of the list; the two differ in the
        // name of their rank field, hence the two arguments.
        Assert.Equal(
            CopyMapPadScenarios.Columns(rank, "playerList/0", "rankIndex"),
            CopyMapPadScenarios.Columns(rank, "myRank", "myRankIndex")
        );
        game.ShootBoth("magic-tower-rank");
    }

    [Fact]
    public void The_floors_of_a_day_are_refused_past_the_common_ones_the_gold_card_s_and_the_vip_level_s()
    {
        using var game = TestGame.EnterWorld();
        // The assignment inside the call sets the server's count and sends the same 3 to the
        // client, so both sides agree before the click.
        game.Me.SendProperty(274, game.Me.MagicFloorsToday = 3);
        var tab = game.Open("CopyMapPad", "TabPad_Tower").WaitFor("Floor 1");
        tab.Click("enterBtn");
        game.Screen.WaitFor("You have played as many tower floors as you may today.");
        Assert.Equal(0, GameDataManager.copyMapData.GetMagicTowerCount());
        // A refused entry must not use up a floor: the count stays at 3.
        Assert.Equal(3, game.Me.MagicFloorsToday);

        // A gold month card gives one more floor a day.
        game.Me.GoldMonthCardEnd = game.Server.Now / 1000 + 86400;
        // The allowance is now 3 + 1 = 4 with 3 played, so the same click that was refused above
        // goes through.
        tab.Click("enterBtn");
        ClearFloor(game, 5401);
        Assert.Equal(4, game.Me.MagicFloorsToday);

        tab = game.Open("CopyMapPad", "TabPad_Tower").WaitFor("Floor 2");
        // The fourth floor has used up the card's extra one: 4 played of 4 allowed.
        tab.Click("enterBtn");
        game.Screen.WaitFor("You have played as many tower floors as you may today.");

        // VIP level 3 gives one more again.
        game.Me.PaidDiamonds = 900;
        tab.Click("enterBtn");
        game.WaitForMap(5402);
        // The allowance is 3 + 1 + 1 = 5. The count reaches 5 while the floor's monsters are still
        // unbeaten, so entering is what counts, not clearing.
        game.RunUntil(() => Floors.MagicFloorCount == 5);
    }

    /// <summary>Every climber in the rank wears his own head: one of a sylvan woman is not drawn as a human man's.</summary>
    [Fact]
    public void Each_climber_of_the_tower_rank_shows_the_head_of_his_sex_and_race()
    {
        using var game = TestGame.EnterWorld();
        // Cara's three passed floors put her in the first row, ahead of the player, who has passed
        // none. Career 3, gender 1 and race 2 make up the head key 3_1_2 expected below, in that
        // order.
        var cara = game.AddCharacter("Cara", "Cara", career: 3);
        (cara.Gender, cara.Race, cara.MagicFloor, cara.MagicFloorSeconds) = (1, 2, 3, 40);

        game.Open("CopyMapPad", "TabPad_Tower").WaitFor("Floor 1").Click("rankBtn");
        var rank = game.Pad("CopyMapRankPad").WaitFor("Magic Tower Climbers").WaitFor("Cara");
        Assert.Equal("Cara", rank.Text("playerList/0/PlayerName"));
        Assert.Equal(
            GUIHelper.GetHeadIconIconUrl("3_1_2"),
            rank.Find<ImageLoader>("playerList/0/HeadIconItem/icon/icon").Url
        );
        game.ShootBoth("magic-tower-rank-heads");
    }

    /// <summary>A floor offers no revival: a climber who falls loses it at once, and rises again on the way out.</summary>
    [Fact]
    public void A_climber_who_falls_loses_the_floor_at_once_and_rises_on_the_way_out()
    {
        using var game = TestGame.EnterWorld();
        game.Open("CopyMapPad", "TabPad_Tower").WaitFor("Floor 1").Click("enterBtn");
        var end = game.FallOnTheFloor(5401);
        Assert.False(end.IsShown("stars") || end.IsShown("downReward"));
        // A floor lost by falling does not count as passed.
        Assert.Equal(0, game.Me.MagicFloor);
        game.ShootBoth("magic-tower-fallen");
        game.LeaveFallen(end);
    }

    [Fact]
    public void Fighting_by_itself_clears_the_floor_s_second_wave_that_stands_far_from_the_first()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 50);
        game.Open("CopyMapPad", "TabPad_Tower").WaitFor("Floor 1").Click("enterBtn");
        game.WaitForMap(5401);
        // The test strikes no blow itself: it waits for the automatic fight to start on its own,
        // then allows 90 seconds for both waves.
        game.RunUntil(() => Game.Scene.IsAutoGame, seconds: 10);
        game.RunUntil(() => game.IsShowing("CopyMapEndPad"), seconds: 90);
        game.Pad("CopyMapEndPad").WaitFor("The copy map is cleared!");
        Assert.Equal(1, Floors.CurrentMaxFloor);

        // The goal beside the victory counts the last monster too.
        Assert.All(Floors.KillNumMap, goal => Assert.Equal(goal.AllNum, goal.KillNum));
    }
}
