using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The dice boards: the server's own board from its app, the activity's board, rolls, walks, boxes and buying.</summary>
public sealed class MonopolyScenarios
{
    private const int ServerBoardApp = 18001;
    private const int LanternGauntlets = 190501;
    private const int ServerType = 18;
    private const int BackStageType = 17;
    private const int ActivityBoardApp = 1701;

    private static MonopolyData Data => PadDataManager.MonopolyData;

    private static UiDriver OpenServerBoard(TestGame game)
    {
        game.RunUntil(() => Data.ServerMonopolyIsOpen() && Data.GetShowMonoPosData() is { Count: 42 });
        var hall = ActivityHallScenarios.OpenHall(game);
        game.Screenshot("activity-hall-mini-games");
        hall.Click("MonopolyBtn");
        var pad = game.Pad("MonopolyPad");
        return pad.WaitFor("Level 1  Round");
    }

    /// <summary>Rolls once and waits for the figure to finish its walk.</summary>
    private static void Roll(TestGame game, UiDriver pad)
    {
        var rolls = game.Sandbox.Requests.OfType<C_RICHMAN_PLAY_CRAPS>().Count();
        pad.Click("playBtn");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_RICHMAN_PLAY_CRAPS>().Count() == rolls + 1);
        game.RunUntil(() => Data.AllMoveDone, seconds: 20);
    }

    private static BoardRecord Board(TestGame game, int app) => game.Me.Boards[app];

    [Fact]
    public void The_server_board_walks_the_server_s_path_and_keeps_its_place_after_signing_in_again()
    {
        using var game = TestGame.EnterWorld();
        var pad = OpenServerBoard(game);
        Assert.Equal("Rolls left: 3", pad.Text("leftTimes"));
        Assert.False(pad.IsShown("timer"));
        game.ScreenshotBothSizes("monopoly-board");
        // The figure stands on the first cell of the top row with its head inside the board.
        game.AtBothSizes(() =>
        {
            var board = pad.Find("board").StageBounds;
            var figure = pad.Find("mainModel").StageBounds;
            Assert.True(board.Intersect(figure) == figure, $"the figure at {figure} runs past the board at {board}");
        });

        for (var roll = 1; roll <= 3; roll++)
        {
            Roll(game, pad);
            CloseRewardsIfShown(game);
            var round = Board(game, ServerBoardApp).Positions.Keys.Max();
            Assert.Equal(round, Data.GetCurRound());
            Assert.Equal(Board(game, ServerBoardApp).Positions[round], Data.GetCurPos());
            Assert.Empty(Data.Path);
        }

        Assert.Equal("Rolls left: 0", pad.Text("leftTimes"));
        pad.Click("playBtn");
        game.Pad("MainTipPad").WaitFor("You have no rolls left.");
        Assert.Equal(3, game.Sandbox.Requests.OfType<C_RICHMAN_PLAY_CRAPS>().Count());

        // A forged roll beyond the free ones is refused by the server too.
        game.Refused(
            "You have no rolls left.",
            () => CServicesBackStageApp.MonopolyPlayCraps(1, 1, ServerBoardApp, Data.GetCurLevel(), Data.GetCurRound())
        );

        var (level, round2, pos) = (Data.GetCurLevel(), Data.GetCurRound(), Data.GetCurPos());
        game.SignInAgain();
        OpenServerBoard(game);
        Assert.Equal((level, round2, pos), (Data.GetCurLevel(), Data.GetCurRound(), Data.GetCurPos()));
    }

    [Fact]
    public void A_character_made_before_the_morning_turn_has_the_board_for_seven_days_from_that_date_s_turn()
    {
        // Made at 03:00, before the turn of its calendar day: the board's seven days run from that day's 05:00.
        const float Hour = BeforeDawn.Hour;
        using var game = BeforeDawn.EnterWorld();
        game.RunUntil(Data.ServerMonopolyIsOpen);
        var created = game.Me.CreateTime;
        var end = created - created % (long)Hour + 2 * (long)Hour + 7 * 24 * (long)Hour;
        Assert.Equal(end, Data.MonoPolyInfos[ServerType].ServerEndTm);

        // Six game days on, on the last day of the seven, the board is still open and the server takes a roll.
        BeforeDawn.AdvanceDays(game, 6);
        game.RunFor(2);
        Assert.True(Data.ServerMonopolyIsOpen());
        GameHelper.ExecuteUrl("openui_MonopolyPad_0");
        var pad = game.Pad("MonopolyPad").WaitFor("Level 1  Round");
        Roll(game, pad);
        Assert.Equal(1, game.Me.AppUsesToday[ServerType]);
        CloseRewardsIfShown(game);
        GUIManager.Instance.ClosePad("MonopolyPad");

        // At the turn it counted down to, the board closes.
        BeforeDawn.AdvanceDays(game, 1);
        game.RunUntil(() => !Data.ServerMonopolyIsOpen());
    }

    [Fact]
    public void A_roll_whose_answer_comes_after_the_die_stopped_still_walks_and_frees_the_board()
    {
        using var game = TestGame.EnterWorld();
        var pad = OpenServerBoard(game);

        // The link is mute while the die turns: the roll does not reach the server and the die stops without a path.
        game.Sandbox.ClientPeer!.IsStalled = true;
        pad.Click("playBtn");
        game.RunUntil(() => !pad.IsShown("eff"));
        game.RunFor(0.5f);
        game.Sandbox.ClientPeer!.IsStalled = false;
        Assert.False(Data.AllMoveDone);
        Assert.Equal(1, Data.GetCurPos());

        // Its answer then comes late: the figure walks it, and the next roll goes out.
        CServicesBackStageApp.MonopolyPlayCraps(1, 1, ServerBoardApp, Data.GetCurLevel(), Data.GetCurRound());
        game.RunUntil(() => Data.AllMoveDone, seconds: 20);
        Assert.Equal(Board(game, ServerBoardApp).Positions[Data.GetCurRound()], Data.GetCurPos());
        Assert.Empty(Data.Path);
        CloseRewardsIfShown(game);
        Roll(game, pad);
        Assert.Equal(2, game.Sandbox.Requests.OfType<C_RICHMAN_PLAY_CRAPS>().Count());
    }

    [Fact]
    public void A_roll_the_server_turns_down_leaves_the_board_free_for_the_next_roll()
    {
        using var game = TestGame.EnterWorld();
        var pad = OpenServerBoard(game);

        // The day's free rolls were used up on the server before the client heard of it: the roll is turned down, and
        // with no walk to wait for the board takes the next roll.
        game.Me.AppUsesToday[ServerType] = 3;
        pad.Click("playBtn");
        game.Pad("MainTipPad").WaitFor("You have no rolls left.");
        game.RunUntil(() => !pad.IsShown("eff"));
        game.RunUntil(() => Data.AllMoveDone);
        Assert.Equal(1, Data.GetCurPos());

        game.Me.AppUsesToday[ServerType] = 2;
        Roll(game, pad);
        Assert.Equal(2, game.Sandbox.Requests.OfType<C_RICHMAN_PLAY_CRAPS>().Count());
        Assert.Equal(Board(game, ServerBoardApp).Positions[Data.GetCurRound()], Data.GetCurPos());
        Assert.Empty(Data.Path);
    }

    [Fact]
    public void Round_boxes_open_in_order_once_their_round_is_finished()
    {
        using var game = TestGame.EnterWorld();
        PlaceOnBoard(
            game,
            new()
            {
                [1] = MonopolyArea.EndCell,
                [2] = MonopolyArea.BeyondEnd,
                [3] = 1,
            }
        );
        var pad = OpenServerBoard(game).WaitFor("Level 1  Round 3");
        Assert.Equal([true, true, false, false], Enumerable.Range(0, 4).Select(box => pad.IsShown($"list/{box}/red")));

        pad.Click("list/1");
        game.Pad("MainTipPad").WaitFor("Open the earlier round boxes first.");
        pad.Click("list/2");
        game.Pad("ToolPad").WaitFor("Finish this round to open its box.").Click("ToolDialogTip/sureBtnSingle");

        var before = game.Server.Items.Count(game.Me, 120006);
        pad.Click("list/0");
        game.CloseRewards();
        Assert.Equal([1], Board(game, ServerBoardApp).Opened);
        Assert.Equal(before + 3, game.Server.Items.Count(game.Me, 120006));
        Assert.True(pad.IsShown("list/0/tog"));

        pad.Click("list/0");
        game.Pad("ToolPad").WaitFor("You have already opened this box.").Click("ToolDialogTip/sureBtnSingle");
        game.Refused(
            "Open the round boxes in order.",
            () => CServicesBackStageApp.MonopolyPlayCraps(2, 1, ServerBoardApp, 1, 1)
        );
    }

    /// <summary>Puts the character on the server's board where the test wants it, and lets the client read it afresh.</summary>
    private static void PlaceOnBoard(TestGame game, SortedDictionary<int, int> positions, params int[] opened)
    {
        game.RunUntil(() => game.Me.Boards.ContainsKey(ServerBoardApp));
        (Board(game, ServerBoardApp).Positions, Board(game, ServerBoardApp).Opened) = (positions, [.. opened]);
        CServicesBackStageApp.GetMonopolyBoxInfo(1, ServerBoardApp);
        var (round, pos) = (positions.Keys.Max(), positions.Values.Last());
        game.RunUntil(() => Data.GetCurRound() == round && Data.GetCurPos() == pos);
    }

    /// <summary>A character on the server's board whose roll counters the test sets, as the client is told them.</summary>
    private static TestGame WithCounts(Action<Player> set)
    {
        var game = TestGame.EnterWorld();
        game.RunUntil(() => game.Me.Boards.ContainsKey(ServerBoardApp));
        set(game.Me);
        MonopolyArea.SendCounts(game.Me);
        return game;
    }

    private static void CloseRewardsIfShown(TestGame game)
    {
        if (game.Pad("MainTipPad").Shows("Tap anywhere to close"))
            game.CloseRewards();
    }

    [Fact]
    public void A_walk_past_the_flag_starts_the_next_round_and_the_last_box_brings_the_next_level()
    {
        using var game = TestGame.EnterWorld();
        // The last cell before the flag: any throw reaches the flag or the cell beyond it.
        var beforeFlag = MonopolyArea.Track[^2];
        PlaceOnBoard(game, new() { [1] = beforeFlag });
        var pad = OpenServerBoard(game).WaitFor("Level 1  Round 1");
        Roll(game, pad);
        CloseRewardsIfShown(game);
        pad.WaitFor("Level 1  Round 2");
        Assert.Equal(new[] { 1, 2 }, Board(game, ServerBoardApp).Positions.Keys);
        Assert.Equal(1, Data.GetCurPos());
        Assert.True(pad.IsShown("list/0/red"));

        // The board's own answer only lights the dots: the pad reads the new place when it is opened again.
        GUIManager.Instance.ClosePad("MonopolyPad");
        PlaceOnBoard(
            game,
            new()
            {
                [1] = MonopolyArea.EndCell,
                [2] = MonopolyArea.BeyondEnd,
                [3] = MonopolyArea.EndCell,
                [4] = beforeFlag,
            },
            1,
            2,
            3
        );
        game.Pad("ActivityPad").Click("MonopolyBtn");
        pad = game.Pad("MonopolyPad").WaitFor("Level 1  Round 4");
        Roll(game, pad);
        CloseRewardsIfShown(game);
        pad.Click("playBtn");
        game.Pad("MainTipPad").WaitFor("The last round is finished; take its reward to go on.");
        Assert.True(pad.IsShown("list/3/red"));

        var before = game.Server.Items.Count(game.Me, 120012);
        pad.Click("list/3");
        game.CloseRewards();
        pad.WaitFor("Level 2  Round 1");
        Assert.Equal(before + 2, game.Server.Items.Count(game.Me, 120012));
        // The last box holds the gauntlets (and boots) that the level's final reward showed the player wearing.
        Assert.Equal(1, game.Server.Items.Count(game.Me, LanternGauntlets));
        Assert.Equal((2, 1, 1), (Board(game, ServerBoardApp).Level, Data.GetCurRound(), Data.GetCurPos()));
        Assert.Equal(MonopolyArea.CellCount, Data.GetShowMonoPosData()?.Count);
        Assert.Equal(
            [false, false, false, false],
            Enumerable.Range(0, 4).Select(box => pad.IsShown($"list/{box}/red"))
        );
        game.ScreenshotBothSizes("monopoly-level-2");

        // The new level is rolled on at once.
        Roll(game, pad);
        Assert.Equal(Board(game, ServerBoardApp).Positions[1], Data.GetCurPos());
    }

    /// <summary>What each cell that moves the figure does, as its tip tells it.</summary>
    private static readonly Dictionary<string, string> Moves = new()
    {
        ["2"] = "move forward",
        ["3"] = "slide back",
        ["4"] = "leap forward",
        ["5"] = "move back",
    };

    [Fact]
    public void A_cell_that_carries_the_figure_on_or_back_tells_where_it_led_once_the_walk_ends()
    {
        using var game = WithCounts(me => me.AppRollsHeld[ServerType] = 60);
        var pad = OpenServerBoard(game);
        for (var roll = 0; roll < 60; roll++)
        {
            var (level, round) = (Data.GetCurLevel(), Data.GetCurRound());
            Roll(game, pad);
            var answer = game.Sandbox.Sent.OfType<S_RICHMAN_PLAY_CRAPS>().Last();
            Assert.Equal(answer.Path.Last(), Board(game, ServerBoardApp).Positions[round]);
            var landed = answer.Path.Count > answer.Num ? answer.Path[answer.Num - 1] : 0;
            if (
                MonopolyArea.CellOf(level, round, landed).Split(';', ',') is ["1", var ev, var steps]
                && Moves.TryGetValue(ev, out var move)
            )
            {
                game.Pad("MainTipPad").WaitFor($"Landed on a special cell: {move} {steps} cells.");
                CloseRewardsIfShown(game);
                return;
            }

            CloseRewardsIfShown(game);
            if (Data.GetCurRound() == MonopolyArea.Rounds && MonopolyData.IsEndPos(Data.GetCurPos()))
                break;
        }

        Assert.Fail("No roll landed on a cell that moves the figure.");
    }

    [Fact]
    public void The_day_s_free_rolls_and_the_buy_dot_come_back_at_the_day_s_turn_with_the_board_open()
    {
        using var game = WithCounts(me => me.AppUsesToday[ServerType] = 3);
        var pad = OpenServerBoard(game).WaitFor("Rolls left: 0");
        // Pressing the buy button puts its dot out for the day.
        pad.Click("addBtn");
        game.Pad("ToolPad").WaitFor("Buy more rolls");
        GUIManager.Instance.ClosePad("ToolPad");
        Assert.False(pad.IsShown("addBtn/red"));

        game.Me.LastDay--;
        pad.WaitFor("Rolls left: 3");
        game.RunUntil(() => Data.TipRed);
        Roll(game, pad);
        CloseRewardsIfShown(game);

        // The buy button's dot of the new day is on the board opened again.
        GUIManager.Instance.ClosePad("MonopolyPad");
        game.Pad("ActivityPad").Click("MonopolyBtn");
        pad = game.Pad("MonopolyPad").WaitFor("Rolls left: 2");
        Assert.True(pad.IsShown("addBtn/red"));
        Assert.Equal(1, game.Me.AppUsesToday[ServerType]);
    }

    [Fact]
    public void A_roll_is_bought_with_bound_diamonds_a_few_times_a_day()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.BoundDiamond] = 100);
        var pad = OpenServerBoard(game);
        pad.WaitFor("Rolls left: 3");
        Assert.True(pad.IsShown("addBtn/red"));

        pad.Click("addBtn");
        Assert.False(pad.IsShown("addBtn/red"));
        var tool = game.Pad("ToolPad").WaitFor("Buy more rolls");
        tool.Click("ToolDialogTip/cancelBtn");
        tool.WaitFor("Buy one roll for 20 bound diamonds?").Click("ToolDialogTip/sureBtn");
        pad.WaitFor("Rolls left: 4");
        Assert.Equal((80L, 1), (game.Me.Balance(Currency.BoundDiamond), game.Me.AppRollsHeld[ServerType]));

        game.Me.AppBoundBuysToday[ServerType] = 5;
        MonopolyArea.SendCounts(game.Me);
        game.RunUntil(() => Data.GetCurMonopolyDailyBndYbLeftCnt(ServerBoardApp) == 0);
        pad.Click("addBtn");
        game.Pad("ToolPad").WaitFor("Buy more rolls").Click("ToolDialogTip/cancelBtn");
        game.Pad("MainTipPad").WaitFor("You cannot buy more rolls with bound diamonds today.");
        game.Refused(
            "You cannot buy more rolls today.",
            () => CServicesBackStageApp.MonopolyPlayCraps(3, 1, ServerBoardApp, 0, 0)
        );
    }

    [Fact]
    public void Diamonds_make_up_for_missing_bound_diamonds_when_a_roll_is_bought()
    {
        using var game = TestGame.EnterWorld(
            (_, me) => (me.Wallet[Currency.BoundDiamond], me.Wallet[Currency.Diamond]) = (10, 5)
        );
        var pad = OpenServerBoard(game);
        var buys = game.Sandbox.Requests.OfType<C_RICHMAN_PLAY_CRAPS>().Count();

        // Short of both together: the tip, and nothing is asked of the server.
        pad.Click("addBtn");
        game.Pad("ToolPad").WaitFor("Buy more rolls").Click("ToolDialogTip/cancelBtn");
        game.Pad("ToolPad").WaitFor("Buy one roll for 20 bound diamonds?").Click("ToolDialogTip/sureBtn");
        game.Pad("MainTipPad").WaitFor("You do not have enough bound diamonds, nor diamonds to make up for them.");
        Assert.Equal(buys, game.Sandbox.Requests.OfType<C_RICHMAN_PLAY_CRAPS>().Count());

        // Enough together: the bound diamonds go first and diamonds pay the rest.
        game.Me.Give(Currency.Diamond, 5);
        game.RunUntil(() => Game.CharacterInfo.yb == 10);
        pad.Click("addBtn");
        game.Pad("ToolPad").WaitFor("Buy more rolls").Click("ToolDialogTip/cancelBtn");
        game.Pad("ToolPad").WaitFor("Buy one roll for 20 bound diamonds?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.AppRollsHeld.GetValueOrDefault(ServerType) == 1);
        Assert.Equal((0L, 0L), (game.Me.Balance(Currency.BoundDiamond), game.Me.Balance(Currency.Diamond)));
    }

    [Fact]
    public void No_roll_is_sold_on_a_level_whose_last_round_is_finished()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.BoundDiamond] = 100);
        PlaceOnBoard(
            game,
            new()
            {
                [1] = MonopolyArea.EndCell,
                [2] = MonopolyArea.EndCell,
                [3] = MonopolyArea.BeyondEnd,
                [4] = MonopolyArea.EndCell,
            }
        );
        var pad = OpenServerBoard(game).WaitFor("Level 1  Round 4");

        pad.Click("addBtn");
        game.Pad("MainTipPad").WaitFor("This level is finished; take its final reward first.");
        // A purchase sent all the same is refused by the server, which takes no bound diamonds for it.
        game.Refused(
            "This level is finished; open its last box first.",
            () => CServicesBackStageApp.MonopolyPlayCraps(3, 1, ServerBoardApp, 0, 0)
        );
        Assert.Equal(100L, game.Me.Balance(Currency.BoundDiamond));
        Assert.Equal(0, game.Me.AppRollsHeld.GetValueOrDefault(ServerType));
        Assert.Equal(0, game.Me.AppBoundBuysToday.GetValueOrDefault(ServerType));
    }

    [Fact]
    public void The_day_tip_s_shop_button_leaves_the_board_for_the_mall_s_top_ups()
    {
        using var game = TestGame.EnterWorld();
        var pad = OpenServerBoard(game);
        pad.Click("addBtn");
        // Leaving the mall brings back the activity hall that the board was opened from.
        game.GoesToTheTopUpsAndBack("MonopolyPad", "Buy more rolls", backTo: "ActivityPad", "monopoly-day-tip");
        Assert.Empty(game.Sandbox.Requests.OfType<C_RICHMAN_PLAY_CRAPS>());
    }

    [Fact]
    public void The_activity_s_board_counts_down_to_its_end_and_is_rolled_on_its_own_record()
    {
        using var game = TestGame.EnterWorld();
        game.RunUntil(() => Data.MonoPolyInfos.GetValueOrDefault(BackStageType)?.CurLevel == 1);
        ActivityHallScenarios.OpenHall(game).Click("MonopolyFairBtn");
        var pad = game.Pad("MonopolyPad").WaitFor("Level 1  Round 1");
        Assert.Equal(BackStageType, Data.MonopolyType);
        Assert.True(pad.IsShown("timer"));
        Assert.StartsWith("Ends in", pad.Text("timer"));
        // The line of the time left still leaves the die's card on the parchment, clear of the frame's dark rim.
        game.AtBothSizes(() =>
        {
            const float Rim = 12;
            var card = pad.Find("playCraps").StageBounds;
            var frame = pad.Find("board").Parent!.Parent!.StageBounds;
            game.Screenshot($"monopoly-fair-{Display.Width}");
            Assert.True(
                card.Bottom <= frame.Bottom - Rim,
                $"the card ends at {card.Bottom}, the frame at {frame.Bottom}"
            );
        });
        Roll(game, pad);
        Assert.Equal(Board(game, ActivityBoardApp).Positions.Values.Last(), Data.GetCurPos());
    }

    [Fact]
    public void The_activity_s_board_reads_over_as_its_countdown_reaches_naught()
    {
        using var game = TestGame.EnterWorld();
        game.RunUntil(() => Data.MonoPolyInfos.GetValueOrDefault(BackStageType)?.CurLevel == 1);
        ActivityHallScenarios.OpenHall(game).Click("MonopolyFairBtn");
        var pad = game.Pad("MonopolyPad").WaitFor("Level 1  Round 1");

        // The activity ends three seconds from now: the count runs down to one second, then reads over.
        var fair = PadDataManager.BackStageAppData.GetAppMsgData(ActivityBoardApp)!;
        fair.AppEnd = (APP.Instance.timer.GetServerSeconds() + 3) * 1000L;
        Game.EventSystem.Run(EventNames.MonopolyPad_Refresh);
        var seen = new List<string>();
        game.RunUntil(
            () =>
            {
                if (seen.LastOrDefault() != pad.Text("timer"))
                    seen.Add(pad.Text("timer"));
                return pad.Text("timer") == "over";
            },
            seconds: 10
        );
        Assert.Contains("Ends in: 00:00:01", seen);
        Assert.DoesNotContain("Ends in: 00:00:00", seen);
    }
}
