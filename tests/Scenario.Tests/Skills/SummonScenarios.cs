using Lanternfall.Sandbox;
using static Lanternfall.Harness.SampleIds;

namespace Lanternfall.Scenario.Tests;

/// <summary>The changed career 32's Wild Spirit: a summoned creature that fights, is struck, and falls or goes.</summary>
public sealed class SummonScenarios
{
    private const int WildSpirit = 320401;
    private const int Pounce = 7011;

    private static MainPlayerEntity Hero => Game.Scene.MainPlayerEntity!;

    private static PartnerEntity? Spirit =>
        Hero.Follower?.Partners.Find(partner => partner.PartnerType == ePartnerType.Summon);

    /// <summary>A changed career 32 with the Wild Spirit, in the village.</summary>
    private static TestGame Summoner()
    {
        var game = TestGame.EnterWorld(
            (_, me) =>
            {
                (me.Level, me.TransferCareer, me.TransferStage) = (50, SummonArea.SummonCareer, 1);
                me.Skills[3204] = WildSpirit;
            },
            career: 3
        );
        game.RunUntil(() => PadDataManager.characterInfo.ZzCAREER == SummonArea.SummonCareer);
        game.CloseLoginOffers();
        return game;
    }

    private static void Call(TestGame game)
    {
        for (var presses = 0; Spirit is null; presses++)
        {
            Assert.True(presses < 20, "The spirit never came.");
            game.Cast(WildSpirit, 0.5f);
        }
    }

    [Fact]
    public void A_called_spirit_fights_beside_its_master_draws_blows_and_falls()
    {
        using var game = Summoner();
        using var bryn = game.Join("Bryn");
        Call(game);
        var spirit = Spirit!;
        Assert.Equal("Rowan's Wild Spirit", spirit.Info!.name);

        // It appears a step aside, not inside him.
        Assert.InRange(Vector2.Distance(Util.GetVector2(spirit.Position), Util.GetVector2(Hero.Position)), 1.5f, 2.5f);
        game.RunUntil(() => bryn.Received<S_SYN_AROUND_DATA>().Exists(batch => batch.SummonMonsterList.Count > 0));

        // It stands by its master: a report that puts it out of his sight moves it nowhere, before anyone.
        var companion = game.Server.Area<SummonArea>().CompanionOf(game.Me, spirit.FighterID)!;
        var away = ViewArea.Range + 5;
        var far = new[] { new Vector2(away, 0), new Vector2(-away, 0), new Vector2(0, away), new Vector2(0, -away) }
            .Select(offset => game.Me.Position + offset)
            .First(game.Me.Map!.CanStand);
        Requests.Send(
            new C_SYN_SUMMON_MONSTER_PATH
            {
                FighterID = spirit.FighterID,
                MapID = game.Me.MapId,
                Path = { Wire.ToWire(far.X), Wire.ToWire(far.Y) },
            }
        );
        game.RunUntil(() =>
            game
                .Sandbox.Requests.OfType<C_SYN_SUMMON_MONSTER_PATH>()
                .Any(sent => Vector2.Distance(Wire.ToWorld(sent.Path[0], sent.Path[1]), far) < 0.1f)
        );
        game.RunFor(0.3f);
        Assert.True(Vector2.Distance(companion.Position, game.Me.Position) < ViewArea.Range);
        Assert.DoesNotContain(
            bryn.Received<S_SYN_PATH>(),
            path =>
                path.FighterID == spirit.FighterID
                && Vector2.Distance(Wire.ToWorld(path.Path[0], path.Path[1]), far) < 0.1f
        );

        // Its blows count as its master's; the skeleton it struck turns on it.
        var skeleton = game.SpawnMonster(Skeleton, east: 3);
        Requests.Send(
            new C_RELEASE_SKILL
            {
                AttackID = spirit.FighterID,
                SkillID = Pounce,
                TargetID = { skeleton.FighterId },
                NoDmg = true,
            }
        );
        game.RunUntil(() => skeleton.Hp < skeleton.MaxHp);
        game.RunUntil(() => spirit.CurrentHp < spirit.MaxHp, 20);
        game.ShootBoth("summon-struck");

        // What hurts it outside a blow is told on its own, and its fall takes it from everyone's sight.
        game.Server.Area<CombatArea>().Hurt(companion, 1);
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_SYN_SUMMONMONTER_HP>().Any());
        game.RunUntil(() => spirit.CurrentHp == companion.Hp);
        game.Server.Area<CombatArea>().Hurt(companion, companion.MaxHp);
        game.RunUntil(() => Spirit is null);
        Assert.Contains(bryn.Received<S_SUMMON_MONSTER_DEAD>(), dead => dead.FigherID == companion.FighterId);
        game.Beat(skeleton);

        // Once the first call has cooled, a new one lasts its twenty seconds, and the spirit goes.
        game.RunUntil(() => !game.Server.Area<SkillCooldownArea>().IsCooling(game.Me, WildSpirit), seconds: 25);
        Call(game);
        game.RunFor(21);
        Assert.Null(Spirit);
    }

    /// <summary>With a wall a step to its master's left, the spirit appears on his side of it.</summary>
    [Fact]
    public void A_spirit_called_beside_a_wall_appears_on_the_master_s_side_of_it()
    {
        using var game = Summoner();

        // A point of the village with something in the way a metre to the hero's left, as he faces, open ground beyond
        // it, and open ground to his right.
        var grid = game.Me.Map!.Grid;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(game.Me.Direction));
        var right = new Vector2(cos, -sin);
        var spot = Enumerable
            .Range(-30, 61)
            .SelectMany(x => Enumerable.Range(-30, 61).Select(z => game.Me.Position + new Vector2(x, z) / 2))
            .First(point =>
                grid.IsClear(point, point + 2 * right)
                && !grid.IsWalkable(point - right)
                && grid.IsWalkable(point - 2 * right)
                && grid.IsReachable(game.Me.Position, point)
            );
        game.Server.Area<MapArea>().Drag(game.Me, spot);
        game.RunUntil(() => Vector2.Distance(Util.GetVector2(Hero.Position), spot) < 0.1f);

        Call(game);
        Assert.True(
            grid.IsClear(game.Me.Position, Util.GetVector2(Spirit!.Position)),
            "the spirit stands beyond a wall"
        );
    }

    /// <summary>With another player a step to its master's left, the spirit appears on his right.</summary>
    [Fact]
    public void A_spirit_called_beside_another_player_appears_clear_of_him()
    {
        using var game = Summoner();
        using var bryn = game.Join("Bryn");
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(game.Me.Direction));
        var right = new Vector2(cos, -sin);
        game.Server.Area<MapArea>().Drag(bryn.Player, game.Me.Position - 2 * right);

        Call(game);
        var spirit = Util.GetVector2(Spirit!.Position);
        Assert.True(Vector2.Distance(bryn.Player.Position, spirit) >= 1, $"the spirit stands in Bryn at {spirit}");
        Assert.InRange(Vector2.Distance(game.Me.Position + 2 * right, spirit), 0, 0.5f);
    }
}
