using System.Numerics;
using com.game.data.bean;
using Lanternfall.Sandbox;
using Lanternfall.Widgets;

namespace Lanternfall.Scenario.Tests;

/// <summary>
/// The elf's games played by clicks: rock, paper, scissors to its end, the puzzle solved and timed out, the
/// differences found and missed, and the matching pairs cleared with the best turns kept; a game given up counts as lost.
/// </summary>
public sealed class ElfGameScenarios
{
    private const int FingerTask = 360002;
    private const int PuzzleTask = 360003;
    private const int DifferenceTask = 360004;
    private const int PairsTask = 360005;

    /// <summary>Opens the pad and asks for trust, so that the elf hands out the task that stands at this place today.</summary>
    private static UiDriver PlayTask(TestGame game, int place, int task)
    {
        game.Me.ElfHanded = place;
        var pad = ElfPredictScenarios.OpenFromHall(game);
        if (pad.Shows("Today's rewards"))
        {
            pad.Click("StartPredict");
            game.Pad("ToolPad").WaitFor("The marker runs").Click("ToolDialogTip/sureBtnSingle");
        }

        ElfPredictScenarios.AskTrust(game, pad);
        game.RunUntil(() => game.Me.ElfTask == task);
        return pad;
    }

    private static void CloseResult(TestGame game, UiDriver pad)
    {
        pad.Click("ShowTip/sure");
        game.RunUntil(() => GameDataManager.ElfPredictData.CurrentIndex == 1);
    }

    private static int Finished(TestGame game, int task) =>
        game.Sandbox.Requests.OfType<C_SUBMIT_DAILY_TASK>().Count(sent => sent.TaskID == task);

    [Fact]
    public void Rock_paper_scissors_ends_when_one_side_has_lost_its_hearts_and_a_game_given_up_counts_as_lost()
    {
        using var game = ElfPredictScenarios.Veteran();
        var pad = PlayTask(game, place: 1, FingerTask).WaitFor("Rock, Paper, Scissors");
        pad.Click("FingerGuess/Start");
        // The day cannot be finished at one press while a game is played: the button shows, greyed.
        var complete = pad.Find<Widget>("CompleteButton");
        Assert.True(complete is { Visible: true, Enabled: false });
        var shot = false;
        for (var turn = 0; turn < 40 && !pad.IsShown("ShowTip/sure"); turn++)
        {
            game.RunUntil(
                () => pad.IsShown("FingerGuess/playerList/0") || pad.IsShown("ShowTip/sure"),
                description: "a turn"
            );
            if (pad.IsShown("ShowTip/sure"))
                break;
            // Each turn starts with no hand chosen, whatever was tapped the turn before.
            Assert.DoesNotContain(
                pad.Find<ListView>("FingerGuess/playerList").Children,
                hand => ((Button)hand).Selected
            );
            pad.Click($"FingerGuess/playerList/{turn % 3}");
            if (!shot)
            {
                game.RunFor(0.4f);
                MountShots.AtBothSizes(game, "elf-finger");
                shot = true;
            }
        }

        // The outcome that the pad shows is the one handed in, and the reward follows it.
        pad.WaitFor("Got it");
        var won = pad.Shows("The prediction came true!");
        game.RunUntil(() => game.Me.ElfDone == 1);
        var sent = game.Sandbox.Requests.OfType<C_SUBMIT_DAILY_TASK>().Single(sent => sent.TaskID == FingerTask);
        Assert.Equal(won ? 1 : 0, sent.Finish);
        Assert.Equal(won ? 1 : 0, game.Server.Items.Count(game.Me, 181101));
        Assert.Equal(
            3,
            pad.Find<ListView>(won ? "FingerGuess/rebotChance" : "FingerGuess/playerChance")
                .Children.Count(mark => ((Button)mark).Selected)
        );
        CloseResult(game, pad);
        Assert.True(complete.Enabled);

        // Leaving in the middle of the next game asks first, then hands it in as lost and closes the pad.
        ElfPredictScenarios.AskTrust(game, pad);
        game.RunUntil(() => game.Me.ElfTask == PuzzleTask);
        pad.WaitFor("Start");

        // A press beside the window leaves the game as it is; only the close button leaves it.
        game.ClickAt(new Vector2(20, 400));
        game.RunFor(0.3f);
        Assert.True(game.IsShowing("ElfPredictPad"));
        pad.Click("OnClosePad");
        game.Pad("ToolPad").WaitFor("This prediction will count as failed.").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.ElfDone == 2 && !game.IsShowing("ElfPredictPad"));
        Assert.Contains(
            game.Sandbox.Requests.OfType<C_SUBMIT_DAILY_TASK>(),
            given => given is { TaskID: PuzzleTask, Finish: 0 }
        );
    }

    [Fact]
    public void The_puzzle_is_solved_by_swapping_neighbours_and_fails_after_two_timed_out_tries()
    {
        using var game = ElfPredictScenarios.Veteran();
        var pad = PlayTask(game, place: 2, PuzzleTask).WaitFor("Press Start to see the whole picture.");
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "elf-puzzle-ready");
        pad.Click("StartPuzzle");
        pad.WaitFor("Memorise the picture");
        game.RunUntil(() => pad.Shows("Swap neighbouring pieces"), seconds: 10);
        game.RunFor(0.3f);
        MountShots.AtBothSizes(game, "elf-puzzle-shuffled");
        // The last swap is made just before the time runs out, while the check after the swap is still waiting:
        // the time's end finds the picture whole, and the game is handed in once.
        var bar = pad.Find<ProgressBar>("Puzzle/leftTime");
        Solve(
            game,
            pad.Find<ListView>("Puzzle/PuzzleList"),
            beforeLast: () =>
            {
                game.RunUntil(() => bar.Value < 1, seconds: 90);
                game.RunFor(0.6f);
            }
        );
        pad.WaitFor("The prediction came true!");
        game.RunUntil(() => game.Me.ElfDone == 1);
        game.RunFor(1);
        Assert.Equal(1, Finished(game, PuzzleTask));
        Assert.Equal(3, game.Server.Items.Count(game.Me, 181301));
        CloseResult(game, pad);

        // Both tries run out of time.
        game.Me.ElfHanded = 2;
        ElfPredictScenarios.AskTrust(game, pad);
        game.RunUntil(() => game.Me.ElfTask == PuzzleTask);
        pad.WaitFor("Press Start").Click("StartPuzzle");
        game.RunUntil(() => pad.Shows("Time is up. Try once more."), seconds: 90);
        pad.Click("StartPuzzle");
        game.RunUntil(() => pad.Shows("The prediction did not come true this time."), seconds: 90);
        Assert.Equal(2, Finished(game, PuzzleTask));
        game.RunUntil(() => game.Me.ElfDone == 2);
        Assert.Equal(3, game.Server.Items.Count(game.Me, 181301));
    }

    /// <summary>
    /// Puts each place's piece there in turn, moving it along its row and then up, through places not yet settled.
    /// </summary>
    private static void Solve(TestGame game, ListView pieces, Action? beforeLast = null)
    {
        var order = (int)Math.Round(Math.Sqrt(pieces.ChildCount));
        int NumberAt(int place)
        {
            var icon = pieces.Children[place].Icon;
            return int.Parse(icon[(icon.LastIndexOf('-') + 1)..], System.Globalization.CultureInfo.InvariantCulture);
        }

        bool SolvedAfter(int a, int b) =>
            Enumerable
                .Range(0, pieces.ChildCount)
                .All(place =>
                    NumberAt(
                        place == a ? b
                        : place == b ? a
                        : place
                    )
                    == place + 1
                );

        void Swap(int a, int b)
        {
            if (SolvedAfter(a, b))
                beforeLast?.Invoke();
            game.ClickAt(pieces.Children[a].StageCentre);
            game.RunFor(0.1f);
            game.ClickAt(pieces.Children[b].StageCentre);
            game.RunFor(0.4f);
        }

        for (var target = 0; target < pieces.ChildCount; target++)
        {
            var at = Enumerable.Range(target, pieces.ChildCount - target).First(place => NumberAt(place) == target + 1);
            while (at != target)
            {
                var (row, column) = (at / order, at % order);
                var next =
                    column > target % order ? at - 1
                    : column < target % order ? at + 1
                    : at - order;
                if (row == target / order)
                    next = at - 1;
                Swap(at, next);
                at = next;
            }
        }
    }

    [Fact]
    public void Seven_differences_found_fulfil_the_prediction_and_clicks_spent_on_nothing_fail_it()
    {
        using var game = ElfPredictScenarios.Veteran();
        var pad = PlayTask(game, place: 3, DifferenceTask).WaitFor("Find the Differences");
        var left = pad.Find<ImageLoader>("FindDifference/Pic_A/icon");
        var before = left.StageCentre;
        pad.Click("FindDifference/Start");
        game.RunUntil(() => left.Touchable, seconds: 5, description: "the countdown");
        // The pictures stay where they were shown when the start button goes.
        Assert.Equal(before, left.StageCentre);
        var row = Row(left);
        var areas = Areas(row);

        // A miss costs a click; a found difference is circled on both pictures.
        game.ClickAt(left.LocalToStage(Outside(areas)));
        foreach (var area in areas.Take(6))
            game.ClickAt(left.LocalToStage(area));
        pad.WaitFor("6/7");
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "elf-differences");
        var right = pad.Find<ImageLoader>("FindDifference/Pic_B/icon");
        foreach (var area in areas.Skip(6))
            game.ClickAt(right.LocalToStage(area));
        pad.WaitFor("The prediction came true!");
        game.RunUntil(() => game.Me.ElfDone == 1);
        Assert.Equal(2, game.Server.Items.Count(game.Me, 181401));
        CloseResult(game, pad);

        // Every click spent on nothing: the game ends with the clicks, unfulfilled.
        game.Me.ElfHanded = 3;
        ElfPredictScenarios.AskTrust(game, pad);
        game.RunUntil(() => game.Me.ElfTask == DifferenceTask);
        pad.WaitFor("Find the Differences").Click("FindDifference/Start");
        game.RunUntil(() => left.Touchable, seconds: 5, description: "the countdown");
        var misses = Outside(Areas(Row(left)));
        for (var click = 0; click < Row(left).TRY_NUM; click++)
            game.ClickAt(left.LocalToStage(misses));
        pad.WaitFor("The prediction did not come true this time.");
        game.RunUntil(() => game.Me.ElfDone == 2);
        Assert.Equal(2, game.Server.Items.Count(game.Me, 181401));
    }

    private static Config_elf Row(ImageLoader picture)
    {
        var package = picture.Url.Split('/')[2];
        return LoadConfigManager.ElfContainer.Dic[
            int.Parse(package["Difference_".Length..], System.Globalization.CultureInfo.InvariantCulture)
        ];
    }

    private static List<Vector2> Areas(Config_elf row) =>
        [
            .. row
                .DIFFERENT_POINT.Split(';')
                .Select(entry => entry.Split(',').Select(float.Parse).ToArray())
                .Select(n => new Vector2(n[0], n[1])),
        ];

    /// <summary>A point of the picture that lies in no area.</summary>
    private static Vector2 Outside(List<Vector2> areas)
    {
        for (var y = 10; y < 360; y += 10)
        for (var x = 10; x < 480; x += 10)
        {
            var point = new Vector2(x, y);
            if (areas.TrueForAll(area => Math.Abs(area.X - point.X) > 40 || Math.Abs(area.Y - point.Y) > 40))
                return point;
        }

        throw new InvalidOperationException("The picture has no room outside its areas.");
    }

    [Fact]
    public void The_matching_pairs_are_cleared_by_memory_and_the_fewest_turns_are_kept()
    {
        using var game = ElfPredictScenarios.Veteran();
        var pad = PlayTask(game, place: 4, PairsTask).WaitFor("Matching Pairs");
        var cards = pad.Find<ListView>("FindSamePic/CardList");
        var board = cards.StageCentre;
        pad.Click("FindSamePic/Start");
        ImageLoader Face(int card) => ((Panel)cards.Children[card]).Part<ImageLoader>("CardFront");
        var faces = Deal(game, cards, Face, shot: "elf-pairs-dealt");

        // A first wrong pair turns back; then each pair by memory, tapped where it lay at the deal: a cleared pair
        // leaves its gap, so that no card moves.
        var places = Enumerable.Range(0, 12).Select(card => cards.Children[card].StageCentre).ToList();
        Assert.Equal(board, cards.StageCentre);
        var firstOther = faces.FindIndex(face => face != faces[0]);
        Turn(game, cards, places[0]);
        Turn(game, cards, places[firstOther]);
        game.RunUntil(
            () => cards.Touchable && !Face(0).IsShownOnStage,
            seconds: 3,
            description: "the pair turned back"
        );
        ClearPairs(game, cards, faces, places, card => pad.Find($"FindSamePic/Destroy{card}"));
        pad.WaitFor("The prediction came true!");
        game.RunUntil(() => game.Me.ElfDone == 1 && game.Me.ElfBestSteps == 7);
        Assert.Equal(7, GameDataManager.ElfPredictData.Steps);
        // The page under the result counts the best just played, not the none of before the game.
        Assert.Equal(("7", "7"), (pad.Text("FindSamePic/CurrentSteps"), pad.Text("FindSamePic/BestSteps")));
        Assert.Equal(1, game.Server.Items.Count(game.Me, 181302));

        // A best that no game played is not kept.
        Requests.Send(new C_UPDATE_TRUST_STEP { Step = 3 });
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_UPDATE_TRUST_STEP>().Count() == 2);
        Assert.Equal(7, game.Me.ElfBestSteps);
        Assert.Equal(7, GameDataManager.ElfPredictData.Steps);

        // The same game again: the cards cleared last time turn like the others.
        CloseResult(game, pad);
        game.Me.ElfHanded = 4;
        ElfPredictScenarios.AskTrust(game, pad);
        pad.WaitFor("Matching Pairs").Click("FindSamePic/Start");
        faces = Deal(game, cards, Face);
        ClearPairs(game, cards, faces, places);
        pad.WaitFor("The prediction came true!");
        game.RunUntil(() => game.Me.ElfDone == 2 && GameDataManager.ElfPredictData.Steps == 6);
    }

    /// <summary>Waits for the deal, reads the faces while they show, and waits until the cards lie face down.</summary>
    private static List<string> Deal(TestGame game, ListView cards, Func<int, ImageLoader> face, string? shot = null)
    {
        game.RunUntil(() => face(0).IsShownOnStage, seconds: 6, description: "the deal");
        game.RunFor(0.3f);
        if (shot is not null)
            MountShots.AtBothSizes(game, shot);
        var faces = Enumerable.Range(0, 12).Select(card => face(card).Url).ToList();
        Assert.All(faces.GroupBy(url => url), pair => Assert.Equal(2, pair.Count()));
        game.RunUntil(() => cards.Touchable, seconds: 12, description: "the cards turned face down");
        return faces;
    }

    /// <summary>
    /// Turns each pair by memory, one pair after the other, at the places where the cards were dealt; with the vanish
    /// effects given, each cleared card's effect plays over that card.
    /// </summary>
    private static void ClearPairs(
        TestGame game,
        ListView cards,
        List<string> faces,
        List<Vector2> places,
        Func<int, Widget>? vanish = null
    )
    {
        foreach (var face in faces.Distinct())
        {
            var both = Enumerable.Range(0, 12).Where(card => faces[card] == face).ToList();
            Turn(game, cards, places[both[0]]);
            if (vanish is null)
            {
                Turn(game, cards, places[both[1]]);
                continue;
            }

            game.RunUntil(() => cards.Touchable, seconds: 3, description: "the cards to take a turn");
            game.ClickAt(places[both[1]]);
            game.RunUntil(() => vanish(both[1]).IsShownOnStage, seconds: 2, description: "the pair to vanish");
            foreach (var card in both)
                Assert.True(
                    Vector2.Distance(places[card], vanish(card).StageCentre) < 1,
                    $"card {card} vanishes elsewhere"
                );
            game.RunFor(1f);
        }
    }

    private static void Turn(TestGame game, ListView cards, Vector2 place)
    {
        game.RunUntil(() => cards.Touchable, seconds: 3, description: "the cards to take a turn");
        game.ClickAt(place);
        game.RunFor(1f);
    }
}
