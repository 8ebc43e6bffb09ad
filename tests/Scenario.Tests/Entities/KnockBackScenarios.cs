/*
 * Sends S_SYN_PATH messages from the sandbox server to a running client and checks where the named
 * fighter ends up and how quickly. Each scenario enters the world, lets it settle, sends through
 * Push, then runs game time before it looks. The theory covers the move types that throw a
 * fighter; the fact covers those that leave him alone and the one that places him at once.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The server moves fighters by the kind of move it names: a knock-back, a place, or a walk.</summary>
public sealed class KnockBackScenarios
{
    private static MainPlayerEntity Hero => Game.Scene.MainPlayerEntity!;

    [Theory]
    [InlineData(1), InlineData(3), InlineData(4), InlineData(5)]
    public void A_knock_back_throws_the_hero_and_another_player_to_their_points_and_the_hero_tells_where_he_landed(
        int moveType
    )
    {
        using var game = TestGame.EnterWorld();
        using var wren = game.Join("Wren");
        game.RunUntil(() => Game.Scene.PlayerManager!.GetRecipient(wren.Player.FighterId) is { IsValid: true });
        var shown = game.Actor(wren.Player.FighterId);
        game.RunFor(1);
        // Both points are taken from where the two stand now, so each throw is three units long,
        // the hero's along negative y and Wren's along positive x.
        var (heroLanding, wrenLanding) = (
            game.HeroPoint + new Vector2(0, -3),
            wren.Player.Position + new Vector2(3, 0)
        );

        Push(game, game.Me.FighterId, heroLanding, moveType, wren.Player.FighterId);
        Push(game, wren.Player.FighterId, wrenLanding, moveType, game.Me.FighterId);
        // A throw takes time: after 0.1 seconds it must still be under way, and the 0.4 that
        // follow must finish it.
        game.RunFor(0.1f);
        Assert.True(Hero.GetComponent<LocomotorComponent>()!.IsShifting, "He is thrown, not put.");
        game.RunFor(0.4f);
        if (moveType == 1)
            game.Screenshot("knock-back");

        Assert.InRange(Vector2.Distance(game.HeroPoint, heroLanding), 0, 0.2f);
        Assert.InRange(Vector2.Distance(Util.GetVector2(shown.Position), wrenLanding), 0, 0.2f);
        // The client may have reported positions earlier, so the last report counts. It must name
        // the landing point once turned back from wire units, and the server's own record of the
        // hero must agree.
        var told = game.Sandbox.Requests.OfType<C_SYN_POS>().Last();
        Assert.Equal(999, told.MoveType);
        Assert.InRange(Vector2.Distance(Wire.ToWorld(told.PosX, told.PosY), heroLanding), 0, 0.2f);
        Assert.InRange(Vector2.Distance(game.Me.Position, heroLanding), 0, 0.2f);

        // Thrown, he walks on as before.
        game.WalkTo(heroLanding + new Vector2(2, 0));
        Assert.InRange(Vector2.Distance(game.HeroPoint, heroLanding + new Vector2(2, 0)), 0, 0.5f);
    }

    [Fact]
    public void A_walk_or_an_unknown_kind_leaves_the_hero_where_he_is_and_a_place_puts_him_there_at_once()
    {
        using var game = TestGame.EnterWorld();
        game.RunFor(1);
        var stood = game.HeroPoint;
        // Each message asks for a move of three units, and 2.5 seconds would let even a walk show
        // itself against the tolerance of 0.05.
        foreach (var moveType in new[] { 0, 7, -1 })
            Push(game, game.Me.FighterId, stood + new Vector2(3, 0), moveType, "");
        game.RunFor(2.5f);
        Assert.InRange(Vector2.Distance(game.HeroPoint, stood), 0, 0.05f);

        // Two units within 0.2 seconds is more than a run covers at five to six units a second, so
        // he can pass only by being put there.
        Push(game, game.Me.FighterId, stood + new Vector2(0, 2), 6, "");
        game.RunFor(0.2f);
        Assert.InRange(Vector2.Distance(game.HeroPoint, stood + new Vector2(0, 2)), 0, 0.1f);
    }

    /// <summary>
    /// Path is a flat list of wire coordinates, x before y; here it holds a single point, the goal.
    /// </summary>
    private static void Push(TestGame game, string fighterId, Vector2 point, int moveType, string attacker) =>
        game.Sandbox.Push(
            new S_SYN_PATH
            {
                FighterID = fighterId,
                Path = { Wire.ToWire(point.X), Wire.ToWire(point.Y) },
                MoveType = moveType,
                AtkFighterID = attacker,
            }
        );
}
