using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class TransTowerScenarios
{
    private static NewCopyMapData Data => GameDataManager.copyMapData;

    [Fact]
    public void The_form_tower_is_climbed_a_floor_at_a_time_and_its_best_floor_is_swept_three_times_a_day()
    {
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, Crypt.SweepScroll, 5));
        var tab = game.Open("CopyMapPad", "TabPad_TransTower").WaitFor("Form Tower, floor 1");
        game.ShootBoth("trans-tower");

        tab.Click("saoDangBtn");
        game.Screen.WaitFor("Pass a floor first to sweep it.");

        tab.Click("enterBtn");
        game.WaitForMap(5501);
        game.Pad("MainPad").In("copyGuide_1").WaitFor("The Form Tower, floor 1");
        while (game.Run() is { IsOver: false })
            game.ClearWave();
        game.Pad("CopyMapEndPad").WaitFor("The copy map is cleared!").Click("quitBtn2");
        game.WaitForMap(TestGame.Village);
        game.RunUntil(() => Data.CurrentTransMaxFloor == 1);
        Assert.Equal(50001, game.Me.TransTowerBest);

        tab = game.Open("CopyMapPad", "TabPad_TransTower").WaitFor("Form Tower, floor 2");
        for (var sweep = 1; sweep <= 3; sweep++)
        {
            tab.Click("saoDangBtn");
            game.Pad("ToolPad").WaitFor("Sweep your best floor").Click("ToolDialogTip/sureBtn");
            game.RunUntil(() => game.Me.TransTowerSweeps == sweep && Data.EquipInsSweep == sweep);
            game.CloseItemTips();
        }

        Assert.False(tab.Find<Button>("saoDangBtn").Enabled);
        Assert.Equal(2, game.Server.Items.Count(game.Me, Crypt.SweepScroll));
        Requests.Send(new C_INSTANCE_SWEEP { InstanceID = 50001, Times = 1 });
        game.Screen.WaitFor("You have swept the form tower as often as you may today.");

        // A floor above the next is refused by the server.
        game.Me.Level = 40;
        Requests.Send(new C_ENTER_INSTANCE { InstanceID = 50003 });
        game.Screen.WaitFor("That floor is not open yet.");

        // A floor passed is swept, as the tab offers only the next one: climbing it again is refused and spends nothing.
        var used = game.Me.CopyEntries[50].Used;
        Requests.Send(new C_ENTER_INSTANCE { InstanceID = 50001 });
        game.Screen.WaitFor("You have passed that floor: sweep it instead.");
        Assert.Equal(TestGame.Village, game.Me.MapId);
        Assert.Equal(used, game.Me.CopyEntries[50].Used);
    }

    /// <summary>
    /// The third floor asks two tickets to be swept, the second one: a climber whose best is the second floor is shown,
    /// and asked for, the second floor's ticket, not the next floor's.
    /// </summary>
    [Fact]
    public void The_sweep_asks_for_the_tickets_of_the_best_floor_which_it_sweeps_not_of_the_next_floor_shown()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                server.Items.Give(me, Crypt.SweepScroll, 1);
                me.TransTowerBest = 50002;
                me.CopyLog[50002] = 1;
            }
        );
        var tab = game.Open("CopyMapPad", "TabPad_TransTower").WaitFor("Form Tower, floor 3");
        tab.WaitFor("Sweep scrolls: 1/1");
        game.ShootBoth("trans-tower-next-floor");

        tab.Click("saoDangBtn");
        game.Pad("ToolPad").WaitFor("Sweep your best floor").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.TransTowerSweeps == 1);
        Assert.Equal(50002, game.Sandbox.Requests.OfType<C_INSTANCE_SWEEP>().Single().InstanceID);
        Assert.Equal(0, game.Server.Items.Count(game.Me, Crypt.SweepScroll));
        game.CloseItemTips();
        tab.WaitFor("Sweep scrolls: 0/1");
    }

    /// <summary>The tower offers no revival: a climber who falls loses the floor at once, and rises on the way out.</summary>
    [Fact]
    public void A_climber_who_falls_on_a_floor_of_the_form_tower_loses_it_at_once()
    {
        using var game = TestGame.EnterWorld();
        game.Open("CopyMapPad", "TabPad_TransTower").WaitFor("Form Tower, floor 1").Click("enterBtn");
        var end = game.FallOnTheFloor(5501);
        Assert.True(game.Run()!.IsOver);
        Assert.Equal(0, game.Me.TransTowerBest);
        game.LeaveFallen(end);
    }
}
