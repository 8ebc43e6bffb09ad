using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class ServerEggScenarios
{
    private const int IronOre = 120006;
    private const int SunlitTopknot = 1011;

    private static QKHF.HotFixBackStageAppData Store => QKHF.HotFixGameData.HotFixBackStageAppData;

    private static LotteryRecord Record(TestGame game) => game.Me.Lotteries[BackStageCatalog.SecondLotteryApp];

    private static TestGame Opened(int boundDiamonds = 200, int ore = 3, int diamonds = 0)
    {
        var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Give(Currency.BoundDiamond, boundDiamonds);
                player.Give(Currency.Diamond, diamonds);
                server.Items.Give(player, IronOre, ore);
            }
        );
        game.RunFor(BackStageCatalog.SecondLotteryOpensAfter + 5);
        game.RunUntil(
            () => Store.LottyAwdData2.Count == LotteryArea.EggPrizes.Count && Store.ExchangeItem2.Count > 0,
            seconds: 20
        );
        return game;
    }

    /// <summary>The egg hunt's shop, opened from its pad with the first rows shown.</summary>
    private static UiDriver OpenShop(TestGame game)
    {
        var pad = game.Open("ServerEggPad").WaitFor("Draws made: 0");
        pad.Click("exchangeBtn");
        return pad.In("exchangePage").WaitFor("Greater Health Potion").WaitFor("Left: 5");
    }

    /// <summary>The egg hunt runs from the server's first opening: a server started again keeps its run and the draws.</summary>
    [Fact]
    public void The_egg_hunt_s_draws_stay_counted_when_the_server_starts_again()
    {
        using var game = Opened();
        var app = game.Server.Area<BackStageArea>().App(BackStageCatalog.SecondLotteryApp)!;
        game.Me.Lotteries[app.Id] = new LotteryRecord { Run = app.Window().Start, Draws = 10 };

        using var restarted = game.RestartServerAfter(TimeSpan.FromMinutes(10));
        var again = restarted.Area<BackStageArea>().App(app.Id)!;
        Assert.Equal(app.Window().Start, again.Window().Start);
        Assert.Equal(10, LotteryArea.DrawsIn(restarted.FindPlayer(game.Me.Id)!, app.Id, again.Window().Start));
    }

    /// <summary>
    /// The server's clock may run ahead of the client's when the egg hunt opens: the client still learns of it and
    /// shows its eggs.
    /// </summary>
    [Fact]
    public void The_egg_hunt_that_opens_while_the_client_s_clock_runs_behind_still_shows_its_eggs()
    {
        using var game = TestGame.EnterWorld();
        game.Server.Advance(BackStageCatalog.SecondLotteryOpensAfter + 20);
        game.RunUntil(() => Store.LottyAwdData2.Count == LotteryArea.EggPrizes.Count, seconds: 20);
        game.Open("ServerEggPad").WaitFor("Draws made: 0").WaitFor("Featured prizes");
    }

    [Fact]
    public void Ten_draws_go_out_after_the_eggs_shake_and_reach_the_draw_rewards()
    {
        using var game = Opened(diamonds: 50);
        var pad = game.Open("ServerEggPad").WaitFor("Draws made: 0").WaitFor(" Steed");
        game.ScreenshotBothSizes("server-eggs");
        // The draws are paid in bound diamonds, which diamonds make up: the cost shows all that pays for them, as the
        // draw's check counts it, not what was spent today.
        var held = game.Me.Balance(Currency.BoundDiamond) + game.Me.Balance(Currency.Diamond);
        Assert.True(held >= 250 && game.Me.Balance(Currency.Diamond) >= 50);
        Assert.Equal($"{held}", pad.Text("item/value"));
        // Each button prices its draws: fifteen bound diamonds a draw.
        Assert.Equal(
            ("X15", "X150", "X750"),
            (pad.Text("one/title2"), pad.Text("ten/title2"), pad.Text("fifty/title2"))
        );

        var purse = game.Me.Purse();
        pad.Click("ten");
        game.Pad("ToolPad").WaitFor("on 10 draws?").Click("ToolDialogTip/sureBtn");
        Assert.DoesNotContain(game.Sandbox.Requests.OfType<C_DO_LUCK_DRAW>(), asked => asked.Type == 2);
        game.RunUntil(() => Store.LotteryCnt2 == 10);
        Assert.Equal(10, Assert.Single(game.Sandbox.Requests.OfType<C_DO_LUCK_DRAW>(), asked => asked.Type == 2).Cnt);
        Assert.Equal(purse - 150, game.Me.Purse());
        game.CloseRewards();
        game.RunUntil(() => pad.Text("item/value") == $"{held - 150}");

        // Five and ten draws are reached: the first reward is taken, the twenty waits.
        pad.WaitFor("Draws made: 10").Click("rewardList/0/getBtn");
        game.RunUntil(() => Record(game).TakenCounts.Contains(5));
        game.CloseRewards();
        Assert.False(pad.IsShown("rewardList/2/getBtn"));
    }

    [Fact]
    public void Fifty_draws_win_only_prizes_that_the_eggs_show()
    {
        using var game = Opened(boundDiamonds: 750);
        var pad = game.Open("ServerEggPad").WaitFor("Draws made: 0");
        // Eggs are numbered 1 to 12 and show the prize placed at that number.
        Assert.Equal(Enumerable.Range(1, 12), Store.LottyAwdData2.Keys.Order());

        pad.Click("fifty");
        game.Pad("ToolPad").WaitFor("on 50 draws?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Store.LotteryCnt2 == 50);
        var won = game.Sandbox.Sent.OfType<S_DO_LUCK_DRAW>().Single(answer => answer.Type == 2).LuckDrawMsgArray;
        Assert.Equal(50, won.Count);
        Assert.All(won, prize => Assert.InRange(prize.Idx - 1, 1, 12));
        game.CloseRewards();
        pad.WaitFor("Draws made: 50");
    }

    [Fact]
    public void The_shop_previews_the_first_row_exchanges_coins_and_refuses_a_row_it_cannot_pay()
    {
        using var game = Opened();
        // Three ores pay for the first row, so the shop's button is lit once the hunt opens.
        var pad = game.Open("ServerEggPad").WaitFor("Draws made: 0");
        game.RunUntil(() => pad.IsShown("exchangeBtn/red"), description: "the shop's dot");
        var shop = OpenShop(game);
        game.ScreenshotBothSizes("server-eggs-shop");

        // A fashion is previewed on the player's own figure, wearing it.
        shop.Click("list/3").WaitFor("Sunlit Topknot");
        game.WaitForModel(SunlitTopknot);
        game.ScreenshotBothSizes("server-eggs-shop-fashion");

        shop.Click("list/1").Click("exchangeBtn");
        game.Screen.WaitFor("You do not have enough to exchange.");
        shop.Click("list/0").Click("exchangeBtn");
        game.Pad("ToolPad").WaitFor("How many?").ClickText("Confirm");
        game.RunUntil(() => game.Server.Items.Count(game.Me, IronOre) == 1);
        game.CloseRewards();
        shop.WaitFor("Left: 4");
        Assert.Equal(1, Record(game).Exchanged[1]);
        // The one ore left pays for no row.
        game.RunUntil(() => !pad.IsShown("exchangeBtn/red"), description: "the shop's dot put out");
    }

    [Fact]
    public void Three_exchanges_at_once_show_the_three_rewards_given()
    {
        using var game = Opened(ore: 6);
        var shop = OpenShop(game);
        shop.Click("list/0").Click("exchangeBtn");
        game.Pad("ToolPad")
            .WaitFor("How many?")
            .Click("ToolCommodityBuyCom/addBtn")
            .Click("ToolCommodityBuyCom/addBtn")
            .ClickText("Confirm");
        game.RunUntil(() => game.Server.Items.Count(game.Me, IronOre) == 0);

        var tips = game.Pad("MainTipPad").WaitFor("Tap anywhere to close");
        // The box shows what was given: three potions, not the one a single exchange gives.
        const string count = "ItemBigTips/itemList/0/count";
        game.RunUntil(() => tips.IsShown(count) && tips.Text(count) == "3", seconds: 5);
        game.ScreenshotBothSizes("server-eggs-shop-three");
        game.CloseRewards();
        shop.WaitFor("Left: 2");
    }

    /// <summary>
    /// A row drawn again shows only what it holds now: a cost of any other form than "item,count" shows no price, and
    /// a reward without an item row no name, rather than those of the row drawn there before.
    /// </summary>
    [Fact]
    public void A_row_drawn_again_with_a_cost_or_reward_it_cannot_show_keeps_nothing_of_the_row_before()
    {
        using var game = Opened();
        var shop = OpenShop(game);
        var first = shop.In("list/0");
        Assert.NotEqual("", first.Text("number"));

        var row = Store.ExchangeItem2[0];
        row.CostItem = $"{IronOre}";
        row.Reward = "9999999,1";
        Game.EventSystem.Run("ServerEggPad_RefreshExchange", row);
        game.RunFor(0.5f);

        Assert.False(first.IsShown("number") && first.Text("number") != "", "the old price stayed");
        Assert.DoesNotContain("Greater Health Potion", first.Texts());
        Assert.Contains("Left: 5", first.Texts());
        shop.Click("list/0").Click("exchangeBtn");
        game.RunFor(1);
        Assert.False(game.IsShowing("ToolPad") && game.Pad("ToolPad").IsShown("ToolCommodityBuyCom"));
    }
}
