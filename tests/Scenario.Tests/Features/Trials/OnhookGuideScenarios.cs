using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class OnhookGuideScenarios
{
    private static QKHF.HotFixCrossMapData Onhook => QKHF.HotFixGameData.CrossMapData;

    [Fact]
    public void The_on_hook_guide_counts_the_kills_of_a_floor_and_a_move_on_floor_goes_on_once_cleared()
    {
        using var game = TestGame.EnterWorld(
            (_, player) => (player.Forms, player.WornForm) = ([new OwnedForm { Id = 1 }], 1)
        );
        var window = game.Open("CopyMapPad", "TabPad_Onhook").WaitFor("The Crypt Depths");
        window.Click("enterBtn");
        game.WaitForMap(200001);
        var guide = game.Pad("MainPad").WaitFor("Crypt Depths, floor 1").WaitFor("Kills to open the next floor: 0/20");
        Assert.Equal(1, Onhook.OnhookFloorGotoState);
        Assert.False(guide.IsShown("selectBox0"));
        game.ShootBoth("onhook-guide");

        // The first floor lets only moving on be chosen: once it is cleared, the player is taken to the next.
        var run = game.Run()!;
        run.Kills = 19;
        game.Server.Area<MonsterArea>().Kill(run.Alive[0], game.Me);
        game.RunUntil(() => Onhook.OnhookFloorNum == 1);
        game.WaitForMap(200002);
        game.Pad("MainPad").WaitFor("Crypt Depths, floor 2");

        guide.Click("selectFloorBtn");
        game.Pad("MainTipPad").In("OnhookSelectFloorTip").WaitFor("Choose a Floor");
    }
}
