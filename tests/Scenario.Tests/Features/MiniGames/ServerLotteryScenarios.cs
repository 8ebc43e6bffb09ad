using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class ServerLotteryScenarios
{
    private const int StarTicket = 185001;
    private const int LuckyCoin = 185002;

    private static ServerLotteryData Data => PadDataManager.ServerLotteryData;

    private static TestGame Player(int tickets = 0, long boundDiamonds = 0, int level = 30) =>
        TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = level;
                if (tickets > 0)
                    server.Items.Give(player, StarTicket, tickets);
                if (boundDiamonds > 0)
                    player.Give(Currency.BoundDiamond, boundDiamonds);
            }
        );

    /// <summary>A player of level 30 holding some of an item, with a record of the star wheel's current run.</summary>
    private static TestGame WithStarWheelRecord(int item, int count, Action<ServerLotteryRecord> fill) =>
        TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 30;
                server.Items.Give(player, item, count);
                var row = server.Tables.s_luck_draw_info.list[0];
                var record = new ServerLotteryRecord
                {
                    Run = server.Area<ServerLotteryArea>().Window(player, row).Open,
                };
                fill(record);
                player.ServerLotteries[row.TYPE] = record;
            }
        );

    /// <summary>Opens the exchange and asks the fourth row for the most the box offers, at the total shown.</summary>
    private static UiDriver ExchangeEveryOneLeftOfTheFourthRow(TestGame game, string total)
    {
        var pad = OpenLottery(game);
        pad.Click("exchangeBtn");
        var page = pad.In("exchangePage").WaitFor("Greater Health Potion");
        page.Click("list/3/btn");
        game.Pad("ToolPad").WaitFor("How many?").Click("ToolCommodityBuyCom/maxBtn");
        game.Pad("ToolPad").WaitFor(total).ClickText("Confirm");
        return page;
    }

    internal static UiDriver OpenLottery(TestGame game)
    {
        game.RunUntil(() => Data.ActIsOpen(0));
        GameHelper.ExecuteUrl("<a href='openui_ServerLotteryPad'></a>");
        return game.Pad("ServerLotteryPad").WaitFor("Star Wheel");
    }

    /// <summary>The right side stands under the top row's last cell and above the bottom row's, the left under the first.</summary>
    private static void AssertRingMeetsItsCorners(UiDriver pad)
    {
        float Left(string cell) => pad.Find<Widget>(cell).StageBounds.X;
        Assert.Equal(Left("list0/5"), Left("list1/0"), 1f);
        Assert.Equal(Left("list0/5"), Left("list2/5"), 1f);
        Assert.Equal(Left("list0/0"), Left("list3/0"), 1f);
        Assert.Equal(Left("list0/0"), Left("list2/0"), 1f);
    }

    [Fact]
    public void The_day_s_lotteries_come_from_the_table_the_server_s_window_and_the_level()
    {
        using var game = Player(level: 10);
        game.RunUntil(() => Data.ActIsOpen(0));

        // Level 10 is below the festival wheel's 20: the server's window is not asked for; the gold wheel's is.
        var asked = game.Sandbox.Requests.OfType<C_GET_SERVER_LUCK_DRAW_INFO>().First();
        Assert.Equal([22, 28, 32, 24], asked.AppType.Take(4));
        Assert.DoesNotContain(23, asked.AppType);
        Assert.Equal([1, 8, 9], Data.CurShowActivity!.Select(info => info.SubType));
        Assert.False(Data.ActIsOpen(1));
        Assert.Equal(0, Data.GetEndTime());

        // The lottery of sub type 10 is known but never shown, whatever its days.
        Assert.True(Data.ServerLotteryOpenState[24].IsOpen(APP.Instance.timer.GetServerSeconds()));
        Assert.Null(Data.GetClientInfo(24));
    }

    [Fact]
    public void Tickets_pay_a_ten_draw_that_spins_and_the_wheel_stops_on_every_prize()
    {
        using var game = Player(tickets: 12);
        var pad = OpenLottery(game);
        Assert.True(Data.ActIsOpen(1));
        Assert.Equal(4, Data.CurShowActivity!.Count);
        pad.WaitFor("Festival Wheel").WaitFor("Newcomer Wheel").WaitFor("Gold Wheel");

        // The star wheel runs through the server's first week, as the others run a week.
        Assert.StartsWith("Ends in: 6d ", pad.Text("timer"));

        // Twelve tickets pay for one and for ten; fifty are priced in bound diamonds at 85%.
        Assert.Equal("10", pad.Text("btn1/num"));
        Assert.Equal("850", pad.Text("btn2/num"));
        Assert.True(pad.IsShown("btn2/disCountBg"));
        Assert.False(pad.IsShown("btn1/disCountBg"));
        // The ticket count beside the prices makes their row wider than the ring, whose sides still meet its corners.
        AssertRingMeetsItsCorners(pad);
        game.ScreenshotBothSizes("server-lottery");

        // The gold wheel takes no ticket, and its narrower prices move neither the ring nor the tabs.
        float Left(string name) => pad.Find<Widget>(name).StageBounds.X;
        var (ring, tabs) = (Left("list0/0"), Left("rightTogList/0"));
        pad.Click("rightTogList/3");
        game.RunFor(0.1f);
        Assert.False(pad.IsShown("itemCost"));
        Assert.Equal((ring, tabs), (Left("list0/0"), Left("rightTogList/0")));
        pad.Click("rightTogList/0");
        game.RunFor(0.1f);
        Assert.True(pad.IsShown("itemCost"));

        pad.Click("btn1");
        game.Pad("ToolPad").WaitFor("Spend Star Ticket ×10 on 10 draws?").Click("ToolDialogTip/sureBtn");
        game.RunFor(0.5f);
        Assert.Empty(game.Sandbox.Requests.OfType<C_DO_SERVER_LUCK_DRAW>());
        game.Screenshot("server-lottery-spinning");
        Assert.False(pad.Find<Widget>("btn0").Touchable);

        // Halfway through the two seconds the draw goes out, paid with the tickets.
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_DO_SERVER_LUCK_DRAW>().Any());
        var draw = Assert.Single(game.Sandbox.Requests.OfType<C_DO_SERVER_LUCK_DRAW>());
        Assert.Equal((1, 10, 22, 1), (draw.Type, draw.Cnt, draw.AppType, draw.CostType));
        game.RunUntil(() => game.Server.Items.Count(game.Me, StarTicket) == 2);
        game.CloseRewards();
        Assert.Empty(Data.PurposeList);

        var record = game.Me.ServerLotteries[22];
        Assert.Equal((10, 100), (record.Draws, record.Score));
        pad.WaitFor("100");
        Assert.Equal($"{record.Luck}/100", pad.Text("slider/title"));
        // The luck bar fills by as much as its text says.
        var bar = pad.Find<Widget>("slider");
        Assert.Equal(
            record.Luck / 100f,
            pad.Find<Widget>("slider/bar").StageBounds.Width / (bar.StageBounds.Width - 4),
            0.02f
        );
    }

    [Fact]
    public void A_lottery_whose_time_runs_out_while_it_shows_takes_no_more_draws()
    {
        using var game = Player(tickets: 1);
        var pad = OpenLottery(game);
        Data.GetClientInfo(22)!.CloseTm = APP.Instance.timer.GetServerSeconds() + 2;
        Game.EventSystem.Run(EventNames.ServerLotteryPad_LotteryRefresh);
        game.RunUntil(() => pad.Text("timer") == "over", seconds: 5);

        // The time shown is over: the draw is refused at once, with no question and no spin.
        pad.Click("btn0");
        game.Pad("MainTipPad").WaitFor("This event is not running.");
        game.RunFor(1);
        Assert.False(game.IsShowing("ToolPad"));
        Assert.True(pad.Find<Widget>("btn0").Touchable);
        Assert.Empty(game.Sandbox.Requests.OfType<C_DO_SERVER_LUCK_DRAW>());
    }

    [Fact]
    public void A_skipped_draw_goes_out_at_once_and_a_lack_of_diamonds_sends_nothing()
    {
        using var game = Player(boundDiamonds: 30);
        var pad = OpenLottery(game);
        pad.Click("aniBtn");
        Assert.True(Data.SkipAni);

        pad.Click("btn0");
        game.Pad("ToolPad").WaitFor("Spend 20 bound diamonds on 1 draw?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.ServerLotteries.GetValueOrDefault(22)?.Draws == 1);
        Assert.Equal(2, Assert.Single(game.Sandbox.Requests.OfType<C_DO_SERVER_LUCK_DRAW>()).CostType);
        game.CloseRewards();

        // Ten draws at 90% cost 180 bound diamonds: the player has 10 left.
        pad.Click("btn1");
        game.Pad("ToolPad").WaitFor("You do not have enough diamonds or bound diamonds.");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtnSingle");
        game.RunFor(1);
        Assert.Single(game.Sandbox.Requests.OfType<C_DO_SERVER_LUCK_DRAW>());
    }

    [Fact]
    public void A_draw_that_fills_the_luck_bar_wins_a_lucky_prize_and_the_bar_starts_again()
    {
        using var game = WithStarWheelRecord(StarTicket, 1, record => record.Luck = 98);
        var pad = OpenLottery(game);
        pad.WaitFor("98/100");
        pad.Click("aniBtn");
        pad.Click("btn0");
        game.Pad("ToolPad").WaitFor("Spend Star Ticket ×1 on 1 draw?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.ServerLotteries[22].Draws == 1);
        game.CloseRewards();

        // The draw's luck fills the bar of 100: its prize is one of those the full bar weighs, and the bar is empty.
        var won = Assert.Single(game.Sandbox.Sent.OfType<S_DO_SERVER_LUCK_DRAW>().Last().LuckDrawMsgArray);
        var lucky = game.Server.Tables.s_luck_draw.list.Where(prize => prize.TYPE == 22 && prize.LUCK_RATE > 0);
        Assert.Contains(won.Idx, lucky.Select(prize => prize.IDX));
        Assert.Equal(0, game.Me.ServerLotteries[22].Luck);
        pad.WaitFor("0/100");
    }

    [Fact]
    public void The_exchange_sells_for_coins_and_score_and_refuses_what_is_used_up_or_unaffordable()
    {
        using var game = WithStarWheelRecord(
            LuckyCoin,
            4,
            record =>
            {
                record.Score = 50;
                record.Exchanged[5] = 2;
            }
        );
        var pad = OpenLottery(game);
        // The coins pay for the first row and the score for the fourth: the exchange and the star wheel's tab are
        // lit, and not the newcomer wheel's, whose score rows are out of reach. Opening the exchange puts them out.
        game.RunUntil(() => pad.IsShown("exchangeBtn/red"), description: "the exchange's dot");
        Assert.True(pad.IsShown("rightTogList/0/red"));
        Assert.False(pad.IsShown("rightTogList/2/red"));
        pad.Click("exchangeBtn");
        Assert.False(pad.IsShown("exchangeBtn/red") || pad.IsShown("rightTogList/0/red"));
        var page = pad.In("exchangePage").WaitFor("Greater Health Potion");
        Assert.Equal("4", page.Text("number"));
        Assert.Equal("50", page.Text("score"));
        game.ScreenshotBothSizes("server-lottery-exchange");

        // The coin held names itself beside the page's own coin; a row's price is a picture that opens nothing.
        page.Click("list/3/icon");
        game.RunFor(0.3f);
        Assert.False(game.IsShowing("ItemTipsPad"));
        page.Click("icon");
        game.RunUntil(() => game.IsShowing("ItemTipsPad"));
        game.RunFor(0.5f);
        var (tip, coin) = (game.Pad("ItemTipsPad").Find("itemTip").StageBounds, page.Find("icon").StageBounds);
        Assert.True(
            tip.Top <= coin.Bottom + 40 && tip.Bottom >= coin.Top - 40,
            $"the tip {tip} stands far from {coin}"
        );
        GUIManager.Instance.ClosePad("ItemTipsPad");

        // Row 5 is used up; row 3 costs 120 score; row 2 five coins.
        page.Click("list/4/btn");
        game.Screen.WaitFor("You have made this exchange as often as you may.");
        page.Click("list/2/btn");
        game.Screen.WaitFor("Your score is too low for this exchange.");
        page.Click("list/1/btn");
        game.Screen.WaitFor("You do not have enough to exchange.");
        Assert.Empty(game.Sandbox.Requests.OfType<C_DO_SERVER_LUCK_DRAW>());

        // Two coins buy two potions; the row now counts one exchange made.
        page.Click("list/0/btn");
        game.Pad("ToolPad").WaitFor("How many?").ClickText("Confirm");
        game.RunUntil(() => game.Server.Items.Count(game.Me, LuckyCoin) == 2);
        game.CloseRewards();
        page.WaitFor("Left: 9");
        Assert.Equal(1, game.Me.ServerLotteries[22].Exchanged[1]);

        // The score row of the newcomer wheel: a lottery without a coin shows no coin. Its first row here names no
        // reward, and its cell, drawn before for the potion, keeps nothing of it.
        Assert.True(page.IsShown("list/0/item/icon"));
        page.Click("closeBtn");
        var newcomer = Data.ExchangeItem.First(pair => pair.Key != 22 && pair.Value.Count == 2).Value;
        newcomer[0] = Lanternfall
            .Tables.TableWriter.Build<Config_s_luck_draw_exchangeContainer>(
                "ID TYPE COST_INTEGRAL CNT",
                $"{newcomer[0].ID} {newcomer[0].TYPE} 40 3"
            )
            .list[0];
        pad.Click("rightTogList/2");
        pad.Click("exchangeBtn");
        game.RunUntil(() => page.Find<ListView>("list").Count == 2);
        Assert.Equal("0", page.Text("score"));
        Assert.Equal("", page.Text("list/0/itemName"));
        Assert.False(page.IsShown("list/0/item/icon"));
    }

    [Fact]
    public void The_quantity_box_offers_every_exchange_left_and_the_server_makes_them_all_at_once()
    {
        // The fourth row may be made 9999 times: with 8999 made, the box's most is the thousand left, as many as the
        // score pays for.
        using var game = WithStarWheelRecord(
            LuckyCoin,
            0,
            record =>
            {
                record.Score = 40 * 1000;
                record.Exchanged[4] = 8999;
            }
        );
        var page = ExchangeEveryOneLeftOfTheFourthRow(game, "40000");
        game.RunUntil(() => game.Me.ServerLotteries[22].Exchanged[4] == 9999);
        Assert.Equal(0, game.Me.ServerLotteries[22].Score);
        game.CloseRewards();
        page.WaitFor("Left: 0");
    }

    [Fact]
    public void More_exchanges_than_the_score_pays_for_are_refused_for_the_score_and_take_nothing()
    {
        // One 40-score exchange is within reach, so the row's button asks how many; the most is every one left.
        using var game = WithStarWheelRecord(LuckyCoin, 0, record => record.Score = 50);
        ExchangeEveryOneLeftOfTheFourthRow(game, "399960");
        game.Screen.WaitFor("Your score is too low for this exchange.");
        Assert.Single(game.Sandbox.Requests.OfType<C_DO_SERVER_LUCK_DRAW>());
        Assert.Equal(50, game.Me.ServerLotteries[22].Score);
        Assert.False(game.Me.ServerLotteries[22].Exchanged.ContainsKey(4));
    }

    [Fact]
    public void Two_exchanges_at_once_show_both_rewards_given()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 30;
                server.Items.Give(player, LuckyCoin, 4);
            }
        );
        var pad = OpenLottery(game);
        // The coins pay for the first row and the score for the fourth: the exchange and the star wheel's tab are
        // lit, and not the newcomer wheel's, whose score rows are out of reach. Opening the exchange puts them out.
        game.RunUntil(() => pad.IsShown("exchangeBtn/red"), description: "the exchange's dot");
        Assert.True(pad.IsShown("rightTogList/0/red"));
        Assert.False(pad.IsShown("rightTogList/2/red"));
        pad.Click("exchangeBtn");
        Assert.False(pad.IsShown("exchangeBtn/red") || pad.IsShown("rightTogList/0/red"));
        var page = pad.In("exchangePage").WaitFor("Greater Health Potion");
        page.Click("list/0/btn");
        game.Pad("ToolPad").WaitFor("How many?").Click("ToolCommodityBuyCom/addBtn").ClickText("Confirm");
        game.RunUntil(() => game.Server.Items.Count(game.Me, LuckyCoin) == 0);

        // Two potions an exchange: the box shows the four given.
        const string count = "ItemBigTips/itemList/0/count";
        var tips = game.Pad("MainTipPad").WaitFor("Tap anywhere to close");
        game.RunUntil(() => tips.IsShown(count) && tips.Text(count) == "4", seconds: 5);
        game.CloseRewards();
        page.WaitFor("Left: 8");
    }

    [Fact]
    public void An_exchange_row_that_opens_at_a_level_is_answered_with_that_level_below_it_and_takes_nothing()
    {
        // The first row of the star wheel opens at level 40; the pad shows it so, but a request is sent all the same,
        // and the server's level tip names the level.
        var levels = Lanternfall
            .Tables.TableWriter.Build<Config_common_constant_extContainer>("KEY VALUE", "474 1,40")
            .list[0];
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                server.Tables.common_constant_ext.Dic[474] = levels;
                player.Level = 30;
                server.Items.Give(player, LuckyCoin, 4);
            }
        );
        QKHF.HotFixGameConst.ExtraServerLotteryLimit[1] = 40;
        try
        {
            var pad = OpenLottery(game);
            pad.Click("exchangeBtn");
            var page = pad.In("exchangePage").WaitFor("Greater Health Potion");
            page.Click("list/0/btn");
            game.Pad("ToolPad").WaitFor("How many?").ClickText("Confirm");
            game.Screen.WaitFor("You reach this lottery's rewards at level 40.");
            Assert.Equal(4, game.Server.Items.Count(game.Me, LuckyCoin));
            Assert.False(game.Me.ServerLotteries.GetValueOrDefault(22)?.Exchanged.ContainsKey(1) ?? false);

            game.Me.Level = 40;
            page.Click("list/0/btn");
            game.Pad("ToolPad").WaitFor("How many?").ClickText("Confirm");
            game.RunUntil(() => game.Server.Items.Count(game.Me, LuckyCoin) == 2);
            Assert.Equal(1, game.Me.ServerLotteries[22].Exchanged[1]);
        }
        finally
        {
            QKHF.HotFixGameConst.ExtraServerLotteryLimit.Remove(1);
        }
    }

    [Fact]
    public void The_day_s_draws_are_limited_by_the_server_and_a_reached_limit_stops_the_draw_on_the_client()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 30;
                server.Items.Give(player, StarTicket, 20);
            }
        );
        var pad = OpenLottery(game);
        game.Me.AppUsesToday[22] = 195;
        pad.Click("aniBtn").Click("btn1");
        game.Pad("ToolPad").WaitFor("on 10 draws?").Click("ToolDialogTip/sureBtn");
        game.Screen.WaitFor("You have drawn as often as today allows.");
        Assert.Equal(20, game.Server.Items.Count(game.Me, StarTicket));

        // Five more are allowed; then the limit is reached and the client asks no more.
        game.Me.AppUsesToday[22] = 200;
        MonopolyArea.SendCounts(game.Me);
        game.RunUntil(() => PadDataManager.BackStageAppData.IsAppTimeDailyTimes(22));
        var asked = game.Sandbox.Requests.OfType<C_DO_SERVER_LUCK_DRAW>().Count();
        pad.Click("btn0");
        game.Screen.WaitFor("You have drawn as often as today allows.");
        Assert.Equal(asked, game.Sandbox.Requests.OfType<C_DO_SERVER_LUCK_DRAW>().Count());
    }
}
