using Lanternfall.Sandbox;
using Lanternfall.Widgets;

namespace Lanternfall.Scenario.Tests;

/// <summary>
/// The elf's predictions: the chain opened from the activity hall, the trust question timed by clicks, the game that
/// the elf's task names played to a win and to a loss, the reward given once, and what the server refuses.
/// </summary>
public sealed class ElfPredictScenarios
{
    private const int Oats = 181301;
    private const int CoinTask = 360001;
    private const float CupSpacing = 200;

    private static ElfPredictData Elf => GameDataManager.ElfPredictData;

    internal static TestGame Veteran(Action<SandboxServer, Player>? more = null) =>
        TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 30;
                me.Give(Currency.BoundDiamond, 500);
                more?.Invoke(server, me);
            }
        );

    /// <summary>The activity hall's row of the elf's predictions, and its pad.</summary>
    internal static UiDriver OpenFromHall(TestGame game, string? shot = null)
    {
        var hall = ActivityHallScenarios.OpenHall(game).WaitFor("Elf Predictions");
        if (shot is not null)
            MountShots.AtBothSizes(game, shot);
        var row = Enumerable.Range(0, 8).First(i => hall.Text($"ActivityItemList/{i}/name") == "Elf Predictions");
        hall.Click($"ActivityItemList/{row}/go");
        return game.Pad("ElfPredictPad");
    }

    /// <summary>Starts the marker and stops it in the middle of the bar, where the trust costs least.</summary>
    internal static void AskTrust(TestGame game, UiDriver pad)
    {
        pad.WaitFor("Ask for trust").Click("StartAsk");
        var slider = pad.Find<Slider>("TrustSlider");
        game.RunUntil(() => slider.Value is > 44 and < 54, description: "the marker in the middle");
        pad.Click("StartAsk");
    }

    [Fact]
    public void The_chain_is_walked_from_the_hall_and_find_the_coin_is_won_and_then_lost()
    {
        using var game = Veteran();
        var pad = OpenFromHall(game, shot: "elf-hall").WaitFor("Today's rewards");
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "elf-start");

        // The first prediction of the day explains the marker; it then costs 10 trust in the middle of the bar.
        pad.Click("StartPredict");
        game.Pad("ToolPad").WaitFor("The marker runs along the trust bar").Click("ToolDialogTip/sureBtnSingle");
        pad.WaitFor("100/100");
        MountShots.AtBothSizes(game, "elf-trust");
        AskTrust(game, pad);
        game.RunUntil(() => game.Me.ElfTask == CoinTask);
        Assert.Equal(90, game.Me.Daily.TrustValue);
        Assert.Contains(
            game.Sandbox.Requests.OfType<C_ACCEPT_DAILY_TASK>(),
            sent => sent is { Param: 10, TaskType: 3 }
        );
        game.RunFor(0.5f);
        Assert.Empty(game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>());

        // The task's name chooses the game; the right cup fulfils the prediction and its reward comes once.
        pad.WaitFor("Find the Coin").Click("FindCoin/Start");
        Assert.Equal((CoinTask, "caicaicai"), (Elf.TaskID, Elf.TaskName));
        var gold = game.Me.Balance(Currency.Gold);
        PickCup(game, pad, right: true);
        pad.WaitFor("The prediction came true!");
        game.RunUntil(() => game.Me.ElfDone == 1);
        Assert.Equal(gold + 3000, game.Me.Balance(Currency.Gold));
        Assert.Equal(2, game.Server.Items.Count(game.Me, Oats));
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "elf-result-won");

        // The same task cannot be handed in twice.
        Requests.Send(new C_SUBMIT_DAILY_TASK { TaskID = CoinTask, Finish = 1 });
        game.Screen.WaitFor("The elf has no prediction of yours under way.");
        Assert.Equal(2, game.Server.Items.Count(game.Me, Oats));

        // The next prediction starts on the trust page; a wrong cup fails it and gives nothing.
        pad.Click("ShowTip/sure");
        game.Me.ElfHanded = 5;
        game.RunUntil(() => Elf.FinishedTask == 1 && Elf.CurrentIndex == 1);
        AskTrust(game, pad);
        pad.WaitFor("Find the Coin").Click("FindCoin/Start");
        PickCup(game, pad, right: false);
        pad.WaitFor("The prediction did not come true this time.");
        game.RunUntil(() => game.Me.ElfDone == 2);
        Assert.Equal(2, game.Server.Items.Count(game.Me, Oats));
        Assert.Contains(game.Sandbox.Requests.OfType<C_SUBMIT_DAILY_TASK>(), sent => sent.Finish == 0);
        Assert.Equal(2, game.Me.Active.Joined[209]);
        MountShots.AtBothSizes(game, "elf-result-lost");
    }

    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void The_bar_s_coloured_zones_are_those_that_the_trust_is_charged_by(int width, int height)
    {
        using var game = Veteran();
        Display.Resize(width, height);
        var pad = OpenFromHall(game).WaitFor("Today's rewards");
        pad.Click("StartPredict");
        game.Pad("ToolPad").WaitFor("The marker runs along the trust bar").Click("ToolDialogTip/sureBtnSingle");
        pad.WaitFor("Ask for trust");

        // Where the grip stands at either end gives the value under any point of the bar.
        var slider = pad.Find<Slider>("TrustSlider");
        float GripAt(double value)
        {
            slider.Value = value;
            return slider.Find("grip")!.StageCentre.X;
        }
        var (start, end) = (GripAt(0), GripAt(100));
        float ValueAt(float x) => (x - start) / (end - start) * 100;

        // Red at the ends up to 20 and from 79, green beside the middle, gold from 39 to 59: each band spans the values
        // that its zone's cost is charged for. The bands are laid out just before the slider that runs over them.
        var page = slider.Parent!.Children;
        var bands = page.TakeWhile(widget => widget != slider).TakeLast(5).ToList();
        float[] edges = [0, 20, 39, 59, 79, 100];
        Assert.Equal(edges.Length - 1, bands.Count);
        for (var i = 0; i < bands.Count; i++)
        {
            var bounds = bands[i].StageBounds;
            Assert.Equal(edges[i], ValueAt(bounds.X), 0.3f);
            Assert.Equal(edges[i + 1], ValueAt(bounds.X + bounds.Width), 0.3f);
        }
    }

    /// <summary>Waits for the shuffle and picks the cup that hides the coin, or one that does not.</summary>
    private static void PickCup(TestGame game, UiDriver pad, bool right)
    {
        game.RunUntil(() => pad.IsShown("FindCoin/cups/0"), seconds: 20, description: "the shuffle to end");
        var coin = pad.Find<Widget>("FindCoin/coin");
        var under = 1 + (int)MathF.Round(coin.Shift.X / CupSpacing);
        if (right)
            MountShots.AtBothSizes(game, "elf-coin");
        pad.Click($"FindCoin/cups/{(right ? under : (under + 1) % 3)}");
    }

    /// <summary>The trust question answered straight to the server, for that cost.</summary>
    private static void AskTheElf(int cost) =>
        Requests.Send(
            new C_ACCEPT_DAILY_TASK
            {
                TaskID = 0,
                Param = cost,
                TaskType = 3,
            }
        );

    [Fact]
    public void A_win_claimed_before_the_game_could_be_played_is_refused_and_trust_runs_out()
    {
        using var game = Veteran();
        game.Me.Daily.TrustValue = 25;

        // A forged win straight after the task came is not taken; the task stays to be played.
        AskTheElf(10);
        game.RunUntil(() => game.Me.ElfTask == CoinTask);
        Requests.Send(new C_SUBMIT_DAILY_TASK { TaskID = CoinTask, Finish = 1 });
        game.Screen.WaitFor("That game was not played through.");
        Assert.Equal(0, game.Me.ElfDone);
        Assert.Equal(0, game.Server.Items.Count(game.Me, Oats));

        // A cost that no zone of the bar has is refused; so is a prediction once the trust is too low.
        AskTheElf(1);
        game.Screen.WaitFor("The elf asks no such trust.");
        AskTheElf(10);
        game.RunUntil(() => game.Me.Daily.TrustValue == 5);
        AskTheElf(10);
        game.Screen.WaitFor("The elf does not trust you enough for another prediction today.");

        // The trust page says so too and locks its button.
        var pad = OpenFromHall(game);
        pad.WaitFor("Ask for trust");
        game.Pad("ToolPad").WaitFor("does not trust you enough").Click("ToolDialogTip/sureBtnSingle");
        game.RunUntil(() => !pad.Find<Widget>("StartAsk").Touchable);
    }

    [Fact]
    public void A_last_prediction_left_unplayed_is_used_up_and_no_further_one_is_handed_out()
    {
        // The fifth prediction's task came, and the client went away before it was played.
        using var game = Veteran();
        (game.Me.ElfTask, game.Me.ElfDone, game.Me.Daily.TrustValue) = (CoinTask, 4, 100);

        AskTheElf(10);
        game.Screen.WaitFor("You have made all of today's predictions.");
        Assert.Equal((0, 5, 100), (game.Me.ElfTask, game.Me.ElfDone, game.Me.Daily.TrustValue));
        game.RunUntil(() => Elf.FinishedTask == 5);
    }

    [Fact]
    public void A_refused_trust_question_leaves_the_trust_page_at_the_elf_s_trust()
    {
        // The fifth prediction's task came before the client went away; the trust page still counts four done.
        using var game = Veteran();
        (game.Me.ElfTask, game.Me.ElfDone, game.Me.Daily.TrustValue) = (CoinTask, 4, 100);
        game.Me.SendProperty(296, 4);
        game.RunUntil(() => Elf.FinishedTask == 4);

        var pad = OpenFromHall(game).WaitFor("100/100");
        AskTrust(game, pad);
        game.Screen.WaitFor("You have made all of today's predictions.");
        pad.WaitFor("100/100");
        Assert.Equal(100, Elf.TrustValue);
        MountShots.AtBothSizes(game, "elf-trust-refused");
    }

    [Fact]
    public void The_one_key_completion_takes_its_bound_diamonds_and_gives_the_days_rest_once()
    {
        using var game = Veteran();
        var pad = OpenFromHall(game).WaitFor("Today's rewards");
        var bound = game.Me.Balance(Currency.BoundDiamond);
        pad.Click("CompleteButton");
        game.Pad("ToolPad").WaitFor("200 bound diamonds").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.ElfDone == 5);
        Assert.Equal(bound - 200, game.Me.Balance(Currency.BoundDiamond));
        Assert.Equal(2 + 3, game.Server.Items.Count(game.Me, Oats));
        game.RunUntil(() => Elf.FinishedTask == 5 && Elf.CurrentIndex == 1);

        // A second time is refused: the day is done.
        Requests.Send(new C_FINISH_TASK { Type = 17 });
        game.Screen.WaitFor("You have made all of today's predictions.");
        Assert.Equal(bound - 200, game.Me.Balance(Currency.BoundDiamond));
    }

    [Fact]
    public void The_one_key_completion_counts_a_task_left_in_play_as_the_first_of_the_rest()
    {
        // Two predictions are done and the third's task, the puzzle, came before the client went away.
        using var game = Veteran();
        (game.Me.ElfDone, game.Me.ElfHanded, game.Me.ElfTask) = (2, 3, 360003);
        game.Me.SendProperty(296, 2);
        game.RunUntil(() => Elf.FinishedTask == 2);

        var pad = OpenFromHall(game);
        pad.WaitFor("Ask for trust").Click("CompleteButton");
        game.Pad("ToolPad").WaitFor("200 bound diamonds").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.ElfDone == 5);

        // The puzzle's three oats, then the differences' and the pairs': not the coin's two after them.
        Assert.Equal(3, game.Server.Items.Count(game.Me, Oats));
        Assert.Equal(0, game.Me.ElfTask);

        // The trust page that was up says the day is done and locks its button: no trust is asked for a sixth.
        var done = game.Pad("ToolPad").WaitFor("You have made all of today's predictions. Come back tomorrow.");
        MountShots.AtBothSizes(game, "elf-all-finished");
        done.Click("ToolDialogTip/sureBtnSingle");
        game.RunUntil(() => !pad.Find<Widget>("StartAsk").Touchable);
    }
}
