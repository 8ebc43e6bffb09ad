using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The secret treasure: its chapter app on the main screen, a task taken, and claims the server refuses.</summary>
public sealed class TreasureScenarios
{
    private const int Welcome = 1003;
    private const int Tonic = 112002;

    private static TreasureData Data => PadDataManager.TreasureData;

    [Fact]
    public void The_chapter_app_opens_the_treasure_whose_reached_task_is_taken_once()
    {
        using var game = TestGame.EnterWorld();
        var main = game.Pad("MainPad");
        game.RunUntil(() => main.IsShown("LoginGiftModelApp") && Data.GetRightItemData(Welcome)?.curPar == 1);
        main.WaitFor("0/5");
        main.Click("LoginGiftModelApp");
        var pad = game.Pad("TreasurePad").WaitFor("The Lantern Keeper");
        Assert.True(pad.IsShown("rightList/2/getRewardBtn"));
        Assert.True(pad.IsShown("rightList/0/gotoBtn"));
        MarriageShots.BothSizes(game, "treasure");

        var tonics = game.Server.Items.Count(game.Me, Tonic);
        pad.Click("rightList/2/getRewardBtn");
        game.RunUntil(() => Data.GetRightItemData(Welcome)?.state == 1);
        Assert.Equal([Welcome], game.Me.TreasureTasks);
        Assert.Equal(tonics + 2, game.Server.Items.Count(game.Me, Tonic));
        Assert.True(pad.IsShown("rightList/2/isGet"));
        Assert.Equal(1, Data.GetLeftItemData(1)!.curPar);

        game.Refused(
            "You have already taken that treasure.",
            () => CServicesTreasure.SendGetPlayerSecretTreasureAwd(1, Welcome, 1)
        );
        game.Refused(
            "You have not reached that treasure yet.",
            () => CServicesTreasure.SendGetPlayerSecretTreasureAwd(1, 1004, 1)
        );
        game.Refused(
            "You have not reached that treasure yet.",
            () => CServicesTreasure.SendGetPlayerSecretTreasureAwd(2, 0, 1)
        );
    }
}
