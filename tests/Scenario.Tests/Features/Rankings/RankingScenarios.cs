/*
 * Plays the rankings window and the daily rank supports through a running game, with a fresh world
 * for each test. A test acts through the window's widgets or calls CServicesRank directly, runs
 * the game until the answer arrives, and compares the screen or the recorded messages with the
 * server's own player state. What the client asked is read from Sandbox.Requests and what the
 * server answered from Sandbox.Sent. Both lists keep growing, so where an older message could
 * satisfy a wait, the count is noted before the step that should add to it.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class RankingScenarios
{
    [Fact]
    public void A_ranked_player_s_vip_mark_shows_unless_he_hides_it()
    {
        using var game = TestGame.EnterWorld();
        game.CloseLoginOffers();
        // Both have paid for the second VIP level; Cara hides hers.
        using var bryn = game.Join("Bryn", player => (player.Level, player.PaidDiamonds) = (60, 300));
        // Cara's level 55 puts her under Bryn's 60, so she belongs in row 1 and he in row 0. She
        // has paid the same 300 diamonds, so the amount paid cannot explain a missing mark.
        using var cara = game.Join(
            "Cara",
            player => (player.Level, player.PaidDiamonds, player.HidesVip) = (55, 300, true)
        );
        game.TapMenu(18);
        var pad = game.Pad("RankPad");
        pad.Click("leftPanel/tree_left/C_1_1");
        // Waiting for the second row means the board holds both players before the first row is
        // read. The text is only asked for once the row is shown.
        game.RunUntil(() =>
            pad.IsShown("list_right_Up/1/PlayerName") && pad.Text("list_right_Up/1/PlayerName") == "Cara"
        );
        Assert.Equal("Bryn", pad.Text("list_right_Up/0/PlayerName"));
        Assert.True(pad.IsShown("list_right_Up/0/vip"));
        Assert.Equal("V2", pad.Text("list_right_Up/0/vip/vipTxt"));
        Assert.False(pad.IsShown("list_right_Up/1/vip"));
        game.RunFor(1);
        game.ScreenshotBothSizes("rankings-vip");

        // A tap on the open folder shuts it, rather than its first board opening it again.
        var tree = pad.Find<TreeView>("leftPanel/tree_left");
        // The folder is found through the board it holds, since only the board's name is known
        // here. Single fails the test if no folder, or more than one, holds C_1_1.
        var folder = tree.Root.Children.Single(node => node.Children.Any(board => board.Cell?.Name == "C_1_1"));
        pad.Click($"leftPanel/tree_left/{folder.Cell!.Name}");
        game.RunFor(0.3f);
        Assert.False(folder.Expanded);
        Assert.False(pad.IsShown("leftPanel/tree_left/C_1_1"));
        // The second tap shows that the folder still answers after it was shut, and that its
        // boards come back with it.
        pad.Click($"leftPanel/tree_left/{folder.Cell!.Name}");
        game.RunFor(0.3f);
        Assert.True(pad.IsShown("leftPanel/tree_left/C_1_1"));
    }

    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void A_lone_player_sees_the_realm_ranked_switches_kind_and_opens_a_players_card(int width, int height)
    {
        using var game = TestGame.EnterWorld(configure: options => options with { SimulatedPlayers = 6 });
        // The card that offers the starter bag would stand where this clicks.
        game.CloseLoginOffers();
        // Six simulated players and one's own make seven. The best player is picked only after
        // they are all in, or a later arrival could outrank the one expected below.
        game.RunUntil(() => game.Sandbox.Server.Players.Count >= 7);
        var best = game.Sandbox.Server.Players.MaxBy(player => player.Level)!;

        game.TapMenu(18);
        var pad = game.Pad("RankPad");
        // The window sends a request of its own on opening. Waiting for it also makes the Last()
        // calls below safe to evaluate, as Last throws on an empty sequence.
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_GET_RANK>().Any());
        Display.Resize(width, height);
        game.RunFor(0.5f);
        // The window opens on the kind chosen last, which another test may have left; the level is the first.
        pad.Click("leftPanel/tree_left/C_1_1");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_GET_RANK>().Last().Type == 1);
        // The kind chosen last may answer first, and with no rows at all, as the forms do here.
        game.RunUntil(() =>
            pad.IsShown("list_right_Up/0/ChangeValue") && pad.Text("list_right_Up/0/ChangeValue") == $"{best.Level}"
        );
        // The wait above matched only the level, which the board of another kind would hardly show
        // in its first row; the name then ties that row to the very player picked on the server.
        Assert.Equal(best.Name, pad.Text("list_right_Up/0/PlayerName"));
        Assert.Equal("Level", pad.Text("ChangeValue"));
        // The rest follow from the fourth place, and one's own row tells one's place.
        Assert.Equal("4", pad.Text("list_right/0/Rank"));
        // Places go by level from the highest down, and equal levels by the lower id. FindIndex
        // counts from zero, so a player with two others ahead has index 2 and place 3.
        var myPlace =
            game.Sandbox.Server.Players.OrderByDescending(p => p.Level)
                .ThenBy(p => p.Id)
                .ToList()
                .FindIndex(p => p.Id == game.Me.Id) + 1;
        Assert.Equal($"{myPlace}", pad.Text("ownItem/Rank"));
        game.RunFor(1);
        game.Screenshot($"rankings-{width}-level");

        pad.Click("leftPanel/tree_left/C_1_2");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_GET_RANK>().Last().Type == 2);
        // The strongest need not be the highest in level, so the expected first place is worked
        // out anew from combat power.
        var strongest = game.Sandbox.Server.Players.MaxBy(p => p.Attributes[Stat.CombatPower])!;
        pad.WaitFor("Power");
        // The heading can change before the rows do, so the first row's name is waited for as
        // well.
        game.RunUntil(() =>
            pad.IsShown("list_right_Up/0/PlayerName") && pad.Text("list_right_Up/0/PlayerName") == strongest.Name
        );
        // One's own row tells the power that one's character sheet and the head of the main screen tell.
        var ownPower = QKHF.HotFix_GameHelper.GetCombatNum(Game.CharacterInfo.combpt);
        game.RunUntil(() => pad.Text("ownItem/ChangeValue") == ownPower);
        // The server's number is written out in plain digits, so this holds only while
        // GetCombatNum leaves a power of this size unshortened.
        Assert.Equal($"{game.Me.Attributes[Stat.CombatPower]}", ownPower);
        game.RunFor(1);
        game.Screenshot($"rankings-{width}-power");

        // The fourth place has to belong to somebody else: First throws if the only player of that
        // name is one's own, whose row would open no card.
        var other = game.Sandbox.Server.Players.First(p =>
            p.Id != game.Me.Id && p.Name == pad.Text("list_right/0/PlayerName")
        );
        pad.Click("list_right/0");
        game.Pad("ToolPad").WaitFor(other.Name);
        // A click on a row of the list looks the player up with From 102. The next test relies on
        // the same value to tell that a click on one's own row looked nobody up.
        Assert.Contains(game.Sandbox.Requests.OfType<C_SELECT_BASE_PLAYER>(), sent => sent.From == 102);
        game.Screenshot($"rankings-{width}-card");
    }

    [Fact]
    public void The_window_reopens_on_the_kind_chosen_last_and_ones_own_row_opens_nothing()
    {
        // Three simulated players and one's own fill the three upper rows and the first of the
        // lower list, so one's own line is on view wherever it falls.
        using var game = TestGame.EnterWorld(configure: options => options with { SimulatedPlayers = 3 });
        var pad = game.Open("RankPad").WaitFor("Level");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_GET_RANK>().Any());
        pad.Click("leftPanel/tree_left/C_1_2");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_GET_RANK>().Last().Type == 2);
        pad.WaitFor(game.Me.Name);
        pad.Click("ownItem");
        // The pause gives a request time to be recorded; without it the check below would pass
        // even if the click did send one.
        game.RunFor(0.5f);
        Assert.DoesNotContain(game.Sandbox.Requests.OfType<C_SELECT_BASE_PLAYER>(), sent => sent.From == 102);

        // One's own line in the list is looked up, and answered that it is oneself, with no card.
        var mine = Enumerable
            .Range(0, 3)
            .Select(i => $"list_right_Up/{i}")
            .Concat(Enumerable.Range(0, 3).Select(i => $"list_right/{i}"))
            .First(row => pad.IsShown($"{row}/PlayerName") && pad.Text($"{row}/PlayerName") == game.Me.Name);
        // The path comes from trying the three upper rows and then three lower ones. A player in
        // fourth place is found at list_right/0, and First throws if none of the six carries the
        // name.
        pad.Click(mine);
        game.Screen.WaitFor("That is you");
        Assert.Contains(game.Sandbox.Requests.OfType<C_SELECT_BASE_PLAYER>(), sent => sent.From == 102);
        // ToolPad may be open for some other reason, so it only counts against the test when it
        // shows one's own name.
        Assert.False(game.IsShowing("ToolPad") && game.Pad("ToolPad").Shows(game.Me.Name));

        pad.Click("return");
        game.RunUntil(() => !game.IsShowing("RankPad"));
        // Counted once the window is gone, so only the request sent on reopening can end the wait
        // below.
        var before = game.Sandbox.Requests.OfType<C_GET_RANK>().Count();
        game.Open("RankPad");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_GET_RANK>().Count() > before);
        // Nothing is clicked after reopening, so type 2 can only come from the choice made before
        // the window was closed.
        Assert.Equal(2, game.Sandbox.Requests.OfType<C_GET_RANK>().Last().Type);
    }

    [Fact]
    public void An_answer_without_ones_own_row_shows_the_list_rather_than_waiting()
    {
        const string Tagged = "[color=#E62E1B]Wenna[/color]";
        using var game = TestGame.EnterWorld();
        var pad = game.Open("RankPad");
        // The answer is pushed only after the window has asked, so that it meets a window already
        // waiting for one.
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_GET_RANK>().Any());
        // SelfRank is left out, which is the case in question. The list must still fill,
        // RankConnecting must go, and one's own row must stay hidden, having nothing to tell.
        game.Sandbox.Push(
            new S_GET_RANK
            {
                Type = 1,
                Rank =
                {
                    new BaseRankMsg
                    {
                        PlayerID = 77,
                        PlayerName = Tagged,
                        Rank = 1,
                        Value = 30,
                    },
                },
            }
        );
        // A name shows as it is written, tags and all.
        pad.WaitFor(Tagged);
        Assert.False(pad.IsShown("RankConnecting"));
        Assert.False(pad.IsShown("ownItem"));

        // An empty answer says so, and one's own row tells one is unranked.
        game.Sandbox.Push(new S_GET_RANK { Type = 1, SelfRank = new BaseRankMsg() });
        // This answer does carry a SelfRank, but one with no fields set. One's own row is
        // therefore shown, and its missing place reads as Unranked.
        pad.WaitFor("Nobody is ranked here yet.");
        Assert.Equal("Unranked", pad.Text("ownItem/Rank"));
        Assert.Empty(ScreenFaults.BrokenWords(pad.Root));
    }

    /// <summary>
    /// The cases run in order against one world, and each depends on the supports given before it.
    /// Three different players are supported, which uses up the day, so the fourth is refused. The
    /// refusals in between cost nothing: the third support still goes through after three of them.
    /// </summary>
    [Fact]
    public void A_ranked_player_is_supported_once_a_day_and_never_oneself_nor_the_unranked()
    {
        using var game = TestGame.EnterWorld(configure: options => options with { SimulatedPlayers = 5 });
        // Five simulated players and one's own make six, which leaves five others; the cases need
        // four of them.
        game.RunUntil(() => game.Server.Players.Count >= 6);
        // Four of the seven cases are meant to be refused, so errors with this text are expected
        // here.
        game.Errors.Ignore("ERRCODE:");
        var others = game.Server.Players.Where(player => player.Id != game.Me.Id).ToList();
        var cases = new (long Target, int Code)[]
        {
            (game.Me.Id, RankingRefusals.NotYourself),
            (123_456_789, RankingRefusals.NotRanked),
            (others[0].Id, 0),
            (others[0].Id, RankingRefusals.AlreadySupported),
            (others[1].Id, 0),
            (others[2].Id, 0),
            (others[3].Id, RankingRefusals.NoSupportsLeft),
        };
        foreach (var (target, code) in cases)
        {
            // Noted anew for each case, so that the answer to an earlier one is not taken for this
            // one's.
            var before = game.Sandbox.Sent.Count;
            CServicesRank.SendRankSupportMessage(target, 1);
            game.RunUntil(() => game.Sandbox.Sent.Skip(before).Any(sent => sent is S_RANK_SUPPORT or S_EXCEPTION_MSG));
            var answer = game.Sandbox.Sent.Skip(before).First(sent => sent is S_RANK_SUPPORT or S_EXCEPTION_MSG);
            // A support that goes through is answered with S_RANK_SUPPORT, for which the cast
            // gives null and the code becomes 0, the value the table holds for success.
            Assert.Equal(code, (answer as S_EXCEPTION_MSG)?.Code ?? 0);
        }

        // The first of the others was asked for twice but counts one support, so the refused
        // repeat added nothing.
        Assert.Equal(1, others[0].SupportsReceived[1]);
        CServicesRank.GetRankSupportInfo(1, [1]);
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_GET_RANK_SUPPORT>().Any());
        // The targets come back in the order they were supported. Single also checks that asking
        // for one ranking brings the supports of just one.
        Assert.Equal(
            [others[0].Id, others[1].Id, others[2].Id],
            game.Sandbox.Sent.OfType<S_GET_RANK_SUPPORT>().Last().RankSupport.Single().TargetPlayer
        );
    }

    [Fact]
    public void The_pet_tower_s_first_is_yesterday_s_first_after_days_nobody_climbed()
    {
        using var game = TestGame.EnterWorld((_, me) => me.PetTowerStage = 5);
        // The last floor was cleared two days ago; nobody has climbed since, so its first was still first yesterday.
        var kings = game.Server.Accounts.Shared<RankingArea.TowerKings>();
        (kings.Day, kings.Today, kings.Yesterday) = (
            game.Server.Area<CalendarArea>().Today - 2,
            $"{game.Me.Id},{game.Me.Name}",
            ""
        );
        // The saved Yesterday is empty and Day lies two days back, so the answer cannot simply
        // repeat what was saved: the name held in Today has to be carried forward as yesterday's
        // first.
        var before = game.Sandbox.Sent.Count;
        CServicesRank.GetRankSupportInfo(1, [RankingArea.PetTowerRanking]);
        game.RunUntil(() => game.Sandbox.Sent.Skip(before).OfType<S_GET_RANK_SUPPORT>().Any());
        Assert.Equal(
            $"{game.Me.Id},{game.Me.Name}",
            game.Sandbox.Sent.Skip(before).OfType<S_GET_RANK_SUPPORT>().First().YesterdayName
        );
    }

    [Fact]
    public void A_deleted_character_is_nobody_s_first_of_the_pet_tower_whatever_was_saved()
    {
        using var game = TestGame.EnterWorld((_, me) => me.PetTowerStage = 5);
        // Saved before his deletion was heeded, a character no account holds is named first of yesterday and today.
        var deleted = $"{game.Server.Accounts.NewId()},Hollis";
        var kings = game.Server.Accounts.Shared<RankingArea.TowerKings>();
        (kings.Day, kings.Today, kings.Yesterday) = (game.Server.Area<CalendarArea>().Today, deleted, deleted);

        var before = game.Sandbox.Sent.Count;
        CServicesRank.GetRankSupportInfo(1, [RankingArea.PetTowerRanking]);
        game.RunUntil(() => game.Sandbox.Sent.Skip(before).OfType<S_GET_RANK_SUPPORT>().Any());
        Assert.Equal("", game.Sandbox.Sent.Skip(before).OfType<S_GET_RANK_SUPPORT>().First().YesterdayName);
        // Answering also mends the saved record. Today passes to one's own character, who has
        // cleared stage 5, while Yesterday is emptied, since nobody can be named for it any more.
        Assert.Equal(($"{game.Me.Id},{game.Me.Name}", ""), (kings.Today, kings.Yesterday));
    }

    [Fact]
    public void The_day_s_supports_come_back_at_the_morning_refresh()
    {
        using var game = TestGame.EnterWorld(
            (_, me) => (me.Level, me.PetTowerStage) = (20, 5),
            configure: options => options with { SimulatedPlayers = 1 }
        );
        game.RunUntil(() => game.Server.Players.Count >= 2);
        var other = game.Server.Players.First(player => player.Id != game.Me.Id);
        // Somebody without a place cannot be supported, so the other is given a stage in the
        // tower; at 9 he stands above one's own 5.
        other.PetTowerStage = 9;
        CServicesRank.SendRankSupportMessage(other.Id, RankingArea.PetTowerRanking);
        CServicesRank.GetRankSupportInfo(1, [RankingArea.PetTowerRanking]);
        // The count is read from the client's data, so this waits for the support to travel to the
        // server and back. Without it the zero awaited below could be the one from before.
        game.RunUntil(() => GameDataManager.rankData.GetMyRankSupportCnt() == 1);

        // The day turns in the game: the client asks again and may support anew.
        game.Me.LastDay--;
        game.RunUntil(() => GameDataManager.rankData.GetMyRankSupportCnt() == 0);
        // An entry that was removed and one that was merely emptied both count as cleared.
        Assert.Empty(game.Me.RankSupports.GetValueOrDefault(RankingArea.PetTowerRanking) ?? []);
    }
}
