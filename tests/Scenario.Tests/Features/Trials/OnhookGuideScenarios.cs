using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class OnhookGuideScenarios
{
    private static QKHF.HotFixCrossMapData Onhook => QKHF.HotFixGameData.HotFixCrossMapData;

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
        // Each kill's experience shows in the guide's line, as the server tallies it for the floor.
        var run = game.Run()!;
        guide.WaitFor("Experience gathered here: 0");
        game.Beat(run.Alive[0]);
        game.RunUntil(() => run.Exp > 0);
        guide.WaitFor($"Experience gathered here: {run.Exp}");
        run.Kills = 19;
        game.Beat(run.Alive[0]);
        game.RunUntil(() => Onhook.OnhookFloorNum == 1);
        game.WaitForMap(200002);
        game.Pad("MainPad").WaitFor("Crypt Depths, floor 2");

        // Floors are offered ten apart below the best: on floor 2 there is none yet, and the list says so.
        guide.Click("selectFloorBtn");
        var floors = game.Pad("MainTipPad")
            .In("OnhookSelectFloorTip")
            .WaitFor("Choose a Floor")
            .Find<ListView>("floorList");
        Assert.Equal(0, floors.Count);
        Assert.Equal(
            "No floor to move down to yet: floors are offered ten at a time below your best.",
            floors.EmptyText
        );
    }

    [Fact]
    public void Coming_back_to_the_highest_cleared_move_on_floor_goes_on_with_one_quit()
    {
        using var game = TestGame.EnterWorld(
            (_, player) => (player.Forms, player.WornForm, player.OnhookFloor) = ([new OwnedForm { Id = 1 }], 1, 1)
        );
        var quits = game.Sandbox.Requests.OfType<C_QUIT_MAP>().Count();
        CServicesInstance.SendEnterInstance(200000, 0);
        game.WaitForMap(200001);

        // The guide chooses moving on for this floor, which is already cleared: the player goes on to the next.
        game.WaitForMap(200002);
        game.Pad("MainPad").WaitFor("Crypt Depths, floor 2");
        game.RunFor(2);
        Assert.Equal(quits + 1, game.Sandbox.Requests.OfType<C_QUIT_MAP>().Count());
        Assert.Equal(200002, Game.CurrentMapInfo.CurrentMapID);
    }

    [Fact]
    public void The_guide_buys_on_hook_boosts_that_raise_the_map_experience_for_their_time()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                (player.Forms, player.WornForm) = ([new OwnedForm { Id = 1 }], 1);
                player.Give(Currency.BoundDiamond, 30);
                player.Give(Currency.Diamond, 60);
            }
        );
        game.Open("CopyMapPad", "TabPad_Onhook").WaitFor("The Crypt Depths").Click("enterBtn");
        game.WaitForMap(200001);
        var guide = game.Pad("MainPad").WaitFor("Crypt Depths, floor 1");

        // The experience boost is bought for bound diamonds at once, and counts down.
        guide.Click("buyBuffBtn");
        var pad = game.Pad("BuyBuffPad").WaitFor("Experience: +20% map experience").WaitFor("Time left: 00:00:00");
        game.ShootBoth("onhook-boosts");
        var (bound, diamonds) = (game.Me.Balance(Currency.BoundDiamond), game.Me.Balance(Currency.Diamond));
        pad.Click("goldOffer/buy");
        game.RunUntil(() => Onhook.OnhookAddExpTime.ContainsKey(1));
        pad.WaitFor("Time left: 00:29:");
        Assert.Equal(bound - 30, game.Me.Balance(Currency.BoundDiamond));
        game.RunUntil(() => GameDataManager.copyMapData.MxdBuffNum[2] == 20);

        // A kill now gives a fifth more map experience.
        var form = game.Me.Form(1)!;
        var before = form.MapExp;
        var run = game.Run()!;
        game.Beat(run.Alive[0]);
        game.RunUntil(() => form.MapExp > before);
        Assert.Equal(before + 480, form.MapExp);

        // The second offer asks before it spends diamonds; without enough, the server refuses a boost.
        pad.Click("ybOffer/buy");
        game.Pad("ToolPad").WaitFor("Buy for 60 diamonds?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Onhook.OnhookAddExpTime.ContainsKey(2));
        Assert.Equal(diamonds - 60, game.Me.Balance(Currency.Diamond));
        game.RunUntil(() => GameDataManager.copyMapData.MxdBuffNum[2] == 70);
        Assert.Equal([200, 700], game.Sandbox.Sent.OfType<S_SYN_INSTANCE_EFFECT>().Select(bonus => bonus.ExpAdd));
        (game.Me.Wallet[Currency.BoundDiamond], game.Me.Wallet[Currency.Diamond]) = (0, 0);
        QKHF.CServicesTransform2.SendTransformMapLevelUp(3, 0, 1);
        game.RunUntil(() =>
            game
                .Sandbox.Sent.OfType<S_EXCEPTION_MSG>()
                .Any(no => no.Code == Player.NotEnough + (int)Currency.BoundDiamond)
        );

        // Past their end, whatever second the count last fell on, both offers say that no time is left.
        game.Server.Advance(31 * 60);
        Requests.Send(new C_HEARTBEAT_CHECK());
        game.RunFor(3);
        Assert.All([pad.Text("goldOffer/des"), pad.Text("ybOffer/des")], text => Assert.EndsWith("00:00:00", text));
    }

    [Fact]
    public void A_boost_bought_goes_on_counting_down_on_the_next_floor_and_after_signing_in_again()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                (player.Forms, player.WornForm) = ([new OwnedForm { Id = 1 }], 1);
                player.Give(Currency.BoundDiamond, 30);
            }
        );
        CServicesInstance.SendEnterInstance(200000, 0);
        game.WaitForMap(200001);
        game.Pad("MainPad").WaitFor("Crypt Depths, floor 1");
        QKHF.CServicesTransform2.SendTransformMapLevelUp(3, 0, 1);
        game.RunUntil(() => GameDataManager.copyMapData.MxdBuffNum[2] == 20);
        var ends = game.Me.OnhookBoosts[1];

        // The next floor is a copy map of its own, whose end forgot the bonus: the server tells it again.
        game.Me.Map!.CopyRun!.Kills = 19;
        game.Beat(game.Run()!.Alive[0]);
        game.WaitForMap(200002);
        game.Pad("MainPad").WaitFor("Crypt Depths, floor 2");
        game.RunUntil(() => GameDataManager.copyMapData.MxdBuffNum[2] == 20);

        // A client started afresh knows no boost: the server tells their end times at sign-in.
        Onhook.OnhookAddExpTime.Clear();
        game.SignInAgain();
        game.RunUntil(() => Onhook.OnhookAddExpTime.GetValueOrDefault(1) == (int)(ends / 1000));
        if (game.Run() is null)
            CServicesInstance.SendEnterInstance(200000, 0);
        game.RunUntil(() => Game.CurrentMapInfo.CurrentMapID is 200001 or 200002 && game.IsInWorld);
        game.Pad("MainPad").WaitFor("Crypt Depths, floor").Click("buyBuffBtn");
        game.Pad("BuyBuffPad").WaitFor("Experience: +20% map experience").WaitFor("Time left: 00:2");
    }

    [Fact]
    public void A_boost_that_runs_out_on_the_floor_takes_its_bonus_away_and_one_bought_again_is_announced()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                (player.Forms, player.WornForm) = ([new OwnedForm { Id = 1 }], 1);
                player.Give(Currency.BoundDiamond, 60);
            }
        );
        CServicesInstance.SendEnterInstance(200000, 0);
        game.WaitForMap(200001);
        game.Pad("MainPad").WaitFor("Crypt Depths, floor 1");
        var tips = EventSpy.On<EventData_MainExpTipsPad_ExpTip>("MainExpTipsPad_ExpTip");
        QKHF.CServicesTransform2.SendTransformMapLevelUp(3, 0, 1);
        game.RunUntil(() => GameDataManager.copyMapData.MxdBuffNum[2] == 20);

        // Its half hour is over while the player stays: the bonus falls, and the fall reads as one.
        game.Me.OnhookBoosts[1] = game.Server.Now - 1;
        game.RunUntil(() => GameDataManager.copyMapData.MxdBuffNum[2] == 0);
        Assert.Equal(0, game.Server.Area<CopyMapArea>().OnhookBoostPercent(game.Me));

        // A boost bought again raises the bonus anew, and says so.
        QKHF.CServicesTransform2.SendTransformMapLevelUp(3, 0, 1);
        game.RunUntil(() => GameDataManager.copyMapData.MxdBuffNum[2] == 20);
        Assert.Equal(["+20%", "-20%", "+20%"], tips.Select(tip => tip.Value));
        Assert.Equal([200, 0, 200], game.Sandbox.Sent.OfType<S_SYN_INSTANCE_EFFECT>().Select(bonus => bonus.ExpAdd));
    }
}
