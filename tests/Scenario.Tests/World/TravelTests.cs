using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class TravelTests
{
    private static readonly Vector2 VillageSpawn = new(70, 62);
    private static readonly Vector2 VillageGate = new(117, 74);

    private static MainPlayerEntity Hero => Game.Scene.MainPlayerEntity!;

    [Fact]
    public void A_player_walks_round_the_fountain_and_through_the_portal_and_is_there_after_signing_in_again()
    {
        using var game = TestGame.EnterWorld();
        Assert.Equal(VillageSpawn, game.HeroPoint);
        game.RunFor(1);
        game.Screenshot("village");

        Hero.SendMsg<Vector2, Action?>(LocomotorComponentMsg.MoveToTarget, new(70, 80), null);
        Assert.True(Hero.GetMovePath()!.Length > 2);
        game.RunUntil(() => Hero.ObState == ObjectState.Run);
        game.RunUntil(() => Hero.ObState == ObjectState.Idle);
        Assert.Equal(new(70, 80), game.HeroPoint);
        Assert.InRange(Vector2.Distance(game.Me.Position, game.HeroPoint), 0, 1);

        game.WalkTo(new(111, 71));
        game.RunFor(1);
        game.Screenshot("portal");
        Hero.SendMsg<Vector2, Action?>(LocomotorComponentMsg.MoveToTarget, VillageGate, null);
        game.WaitForMap(TestGame.Wilderness);
        Assert.Equal(new(43, 100.6f), game.HeroPoint);
        Assert.Null(Scenes.Named("village"));
        game.RunFor(1);
        game.Screenshot("wilderness");

        game.SignInAgain();
        Assert.Equal(TestGame.Wilderness, Game.CurrentMapInfo.CurrentMapID);
        Assert.Equal(new(43, 100.6f), game.HeroPoint);
    }
}
