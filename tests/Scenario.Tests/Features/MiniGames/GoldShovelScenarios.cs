/*
 * Plays the gold shovel's digging board through its pad, from the player's click to the server's
 * answer. Each scenario enters a fresh world, waits until the client's Store holds both layers,
 * and only then opens the pad. A dig goes through the pad's button, the question in ToolPad, a
 * request of type 2 and the dig count the answer brings back. The scenarios then compare the cells
 * drawn as dug, the ore left in the bag and the requests sent, so that pad, client data and server
 * must agree.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class GoldShovelScenarios
{
    private const int IronOre = 120006;

    private static QKHF.HotFixBackStageAppData Store => QKHF.HotFixGameData.HotFixBackStageAppData;

    /// <summary>
    /// Cells are named from Award_1 to Award_16, and one counts as dug when its IsGet controller
    /// stands at index 1. This reads what the pad draws, not what the Store holds.
    /// </summary>
    private static int DugCells(UiDriver pad) =>
        Enumerable.Range(1, 16).Count(cell => pad.Find<Panel>($"Award_{cell}").Controller("IsGet")!.Index == 1);

    [Fact]
    public void Each_dig_is_asked_priced_from_the_list_and_unearths_a_treasure_and_a_lack_offers_the_shop()
    {
        // Three ores pay for the first two digs at one each and leave one, which is short of the
        // third dig's price of two.
        using var game = TestGame.EnterWorld((server, player) => server.Items.Give(player, IronOre, 3));
        game.RunUntil(() => Store.GOLD_SHOVEL_REWARD_INFO.Count == 2);
        var pad = game.Open("GoldShovelPad").WaitFor("Dig (1)").WaitFor("Treasure");
        Assert.Equal("3", pad.Text("num2"));
        Assert.Equal(0, DugCells(pad));
        game.ScreenshotBothSizes("gold-shovel");

        pad.Click("lotteryBtn");
        game.Pad("ToolPad").WaitFor("Dig with Iron Ore ×1?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Store.GoldShovelLotteryCnt == 1);
        game.CloseRewards();
        pad.WaitFor("Dig (1)");
        Assert.Equal(1, DugCells(pad));
        Assert.Equal("2", pad.Text("num2"));

        pad.Click("lotteryBtn");
        game.Pad("ToolPad").WaitFor("Dig with Iron Ore ×1?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Store.GoldShovelLotteryCnt == 2);
        game.CloseRewards();
        pad.WaitFor("Dig (2)");
        Assert.Equal(2, DugCells(pad));
        game.Screenshot("gold-shovel-dug");

        // One ore left for a dig of two: the shop's quick buy instead, and no dig.
        var digs = game.Sandbox.Requests.OfType<C_DO_GOLD_SHOVEL_INFO>().Count(asked => asked.Type == 2);
        pad.Click("lotteryBtn");
        game.Pad("ToolPad").WaitFor("Iron Ore");
        Assert.Equal(digs, game.Sandbox.Requests.OfType<C_DO_GOLD_SHOVEL_INFO>().Count(asked => asked.Type == 2));
    }

    [Fact]
    public void A_cell_whose_reward_is_not_one_item_stands_empty_and_shows_nothing_it_held_before()
    {
        using var game = TestGame.EnterWorld();
        game.RunUntil(() => Store.GOLD_SHOVEL_REWARD_INFO.Count == 2);
        var pad = game.Open("GoldShovelPad").WaitFor("Dig (1)");
        Assert.NotEqual("", pad.Find<ImageLoader>("Award_4/item/icon").Url);

        // The layers come again with a cell that gives nothing and one that gives two items at once.
        var layers = GoldShovelArea.Layers().ToList();
        // The list counts from zero and the pad's cells from one: entry 3 is drawn in Award_4 and
        // entry 4 in Award_5.
        layers[0].GoldShovelInfo[3].Reward = "";
        layers[0].GoldShovelInfo[4].Reward = "1,112102,1;1,112002,2";
        game.Me.Send(
            new S_DO_GOLD_SHOVEL_INFO
            {
                Type = 1,
                AppID = BackStageCatalog.GoldShovelApp,
                GoldShovel = { layers },
            }
        );
        // The first layer sent is stored under key 1, so this wait ends only when the changed
        // layer has reached the client.
        game.RunUntil(() => Store.GOLD_SHOVEL_REWARD_INFO[1][3].Reward == "");
        Assert.All(
            (string[])["Award_4", "Award_5"],
            cell =>
                Assert.Equal(("", ""), (pad.Find<ImageLoader>($"{cell}/item/icon").Url, pad.Text($"{cell}/item/count")))
        );
        pad.Click("Award_4/item");
        // A tip that must not open gives nothing to wait for, so the game is given time in which
        // it could have opened.
        game.RunFor(0.3f);
        Assert.False(game.IsShowing("ItemTipsPad"));
    }

    /// <summary>Digs once, answering the question, and closes the rewards shown.</summary>
    private static void Dig(TestGame game, UiDriver pad)
    {
        // Taken before the click, so the wait below ends on this dig's own answer. The bag must
        // hold the dig's price, or the shop's offer comes up instead of the question.
        var digs = Store.GoldShovelLotteryCnt;
        pad.Click("lotteryBtn");
        game.Pad("ToolPad").WaitFor("Dig with Iron Ore").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Store.GoldShovelLotteryCnt == digs + 1);
        game.CloseRewards();
    }

    [Fact]
    public void The_third_treasure_of_a_layer_opens_the_next_and_after_the_last_nothing_more_is_dug()
    {
        // Six digs cost twelve ores: 1 + 1 + 2 in the first layer, then 2 and another 6 for the
        // last two. Twenty leaves eight, so the refusal at the end cannot come from a lack of ore.
        using var game = TestGame.EnterWorld((server, player) => server.Items.Give(player, IronOre, 20));
        game.RunUntil(() => Store.GOLD_SHOVEL_REWARD_INFO.Count == 2);
        var pad = game.Open("GoldShovelPad").WaitFor("Dig (1)");
        for (var dig = 1; dig <= 2; dig++)
            Dig(game, pad);
        Assert.Equal(2, DugCells(pad));

        // The layer's third treasure: the next layer comes up whole.
        Dig(game, pad);
        game.RunUntil(() => Store.GoldShovelCurStep == 2);
        Assert.Equal(0, DugCells(pad));
        pad.WaitFor("Dig (2)");
        for (var dig = 1; dig <= 2; dig++)
            Dig(game, pad);
        Assert.Equal(2, DugCells(pad));
        Dig(game, pad);
        Assert.Equal(6, game.Me.BackStageApps[BackStageCatalog.GoldShovelApp].Count);
        Assert.Equal(20 - 12, game.Server.Items.Count(game.Me, IronOre));

        // Every treasure is dug and the price list is spent: the button asks nothing and sends nothing.
        var digs = game.Sandbox.Requests.OfType<C_DO_GOLD_SHOVEL_INFO>().Count(asked => asked.Type == 2);
        // Earlier digs have already sent requests of type 2, so the count is compared with the one
        // before the click, not with zero.
        pad.Click("lotteryBtn");
        game.RunFor(0.5f);
        Assert.False(game.IsShowing("ToolPad"));
        Assert.Equal(digs, game.Sandbox.Requests.OfType<C_DO_GOLD_SHOVEL_INFO>().Count(asked => asked.Type == 2));
        // Sent all the same, the dig is refused, and no ore is taken.
        game.Refused(
            "There is nothing left to win.",
            () => QKHF.BackStageAppSystem.SendGoldShovelInfo(2, BackStageCatalog.GoldShovelApp)
        );
        Assert.Equal(20 - 12, game.Server.Items.Count(game.Me, IronOre));
    }
}
