using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class GoldShovelScenarios
{
    private const int IronOre = 120006;

    private static QKHF.HotFixBackStageAppData Store => QKHF.HotFixGameData.HotFixBackStageAppData;

    private static int DugCells(UiDriver pad) =>
        Enumerable.Range(1, 16).Count(cell => pad.Find<Panel>($"Award_{cell}").Controller("IsGet")!.Index == 1);

    [Fact]
    public void Each_dig_is_asked_priced_from_the_list_and_unearths_a_treasure_and_a_lack_offers_the_shop()
    {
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
}
