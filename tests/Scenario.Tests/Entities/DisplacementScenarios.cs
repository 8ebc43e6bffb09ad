/*
 * Plays a moving skill on the client and compares three things: where the hero ends, which
 * position reports reach the server, and whether he is back at rest. Each test places a boar as
 * the target, starts the skill through the MainPlayerUseSkill event and runs until the movement
 * must be over. Request counts are taken just before the skill, so that earlier reports are left
 * out. The later tests disturb the leap, once by another player's landing and once by a change of
 * map.
 */
using Lanternfall.Sandbox;
using static Lanternfall.Harness.SampleIds;

namespace Lanternfall.Scenario.Tests;

/// <summary>Skills that carry their caster: a charge that leaps, a step that teleports.</summary>
public sealed class DisplacementScenarios
{
    private const int CopyMap = 3001;

    /// <summary>
    /// Looked up at each use, so after a change of map it gives the scene's current entity.
    /// </summary>
    private static MainPlayerEntity Hero => Game.Scene.MainPlayerEntity!;

    [Theory]
    [InlineData(1, 1002, "charge")]
    [InlineData(2, 2005, "thunder-step")]
    public void A_moving_skill_carries_the_hero_to_its_target_and_he_tells_the_server_once_where_he_landed(
        int career,
        int baseSkillId,
        string shot
    )
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 15, career: career);
        game.DrawWeapon();
        var dummy = game.SpawnMonster(Boar, east: 6);
        // Keeps the boar alive through the hit, so the target does not vanish during the move.
        dummy.Hp = int.MaxValue;
        game.RunFor(0.5f);
        var (start, heard) = (game.HeroPoint, game.Sandbox.Requests.Count);

        var states = new List<string?>();
        GameEvents.TriggerCheckEvent(
            eGameEventTypes.MainPlayerUseSkill,
            game.Me.Skills[baseSkillId],
            false,
            Vector2.Zero
        );
        // Stepped by hand because the displacement state is short: sampling its name after each
        // frame catches it, where a look at the end would find only idle.
        for (var frame = 0; frame < 20; frame++)
        {
            game.Step();
            states.Add(Hero._StateGraphComponent!.currentState.Base?.StateName);
            if (frame == 12)
                game.Screenshot(shot);
        }

        // Long enough for the skill to end, since the checks below are on the resting hero.
        game.RunFor(3.5f);
        Assert.Contains("DisplacementAttack", states);
        // The boar stands 6 away, so moving more than 3 and ending within 3 of it together show a
        // real approach.
        Assert.True(Vector2.Distance(start, game.HeroPoint) > 3, "He has moved towards the boar.");
        Assert.True(Vector2.Distance(dummy.Position, game.HeroPoint) < 3, "He stands by the boar.");
        // Other position reports may occur, but just one may have type 999, the report of the
        // landing.
        var told = Assert.Single(
            game.Sandbox.Requests.Skip(heard).OfType<C_SYN_POS>(),
            report => report.MoveType == 999
        );
        Assert.InRange(Vector2.Distance(Wire.ToWorld(told.PosX, told.PosY), game.HeroPoint), 0, 0.2f);
        // Reporting must be switched on again after the move, or the server would stop hearing
        // where he walks.
        Assert.True(MainPlayerEntity.CanSendSynPos);
        Assert.Equal(ObjectState.Idle, Hero.ObState);
        Assert.True(Hero.Root!.Active, "His body shows again.");
    }

    [Fact]
    public void Another_player_who_lands_during_the_hero_s_leap_does_not_let_the_leap_be_reported_halfway()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 15);
        using var wren = game.Join("Wren");
        // Wren's entity must exist on this client before her state graph can be driven.
        game.RunUntil(() => Game.Scene.PlayerManager!.GetRecipient(wren.Player.FighterId) is { IsValid: true });
        var wrensStates = game.Actor(wren.Player.FighterId)._StateGraphComponent!;
        game.DrawWeapon();
        var dummy = game.SpawnMonster(Boar, east: 8);
        dummy.Hp = int.MaxValue;
        game.RunFor(0.5f);
        var heard = game.Sandbox.Requests.Count;

        GameEvents.TriggerCheckEvent(eGameEventTypes.MainPlayerUseSkill, game.Me.Skills[1002], false, Vector2.Zero);
        // Brings the hero into mid-leap, so that Wren's landing falls before his own.
        game.RunFor(0.4f);
        // Wren's own charge, as another client's release shows it, ends while the hero is in the air.
        wrensStates.GoToState("DisplacementAttack", AttackStateParam.Allocate(4, null, default, 0, 0, false, default));
        // Leaving the state is what ends her charge on this client; the hero's leap must not take
        // that end for its own.
        wrensStates.GoToState("idle");
        game.RunFor(2);

        var told = game.Sandbox.Requests.Skip(heard).OfType<C_SYN_POS>().ToList();
        // Stricter than above: the landing is the only position report of any type, so an extra
        // one sent halfway would fail here.
        Assert.Equal([999], told.Select(report => report.MoveType));
        Assert.True(Vector2.Distance(dummy.Position, game.HeroPoint) < 3);
    }

    [Fact]
    public void A_charge_begun_just_before_a_change_to_a_map_of_the_same_land_does_not_leap_on_the_new_map()
    {
        using var game = TestGame.EnterWorld(
            (_, player) => (player.Level, player.MapId, player.Position) = (15, TestGame.Caverns, new(72, 36))
        );
        game.DrawWeapon();
        var dummy = game.SpawnMonster(Boar, east: 6);
        dummy.Hp = int.MaxValue;
        game.RunFor(0.5f);
        var maps = game.Server.Area<MapArea>();
        // Opened before the charge, so that only one frame lies between the skill and the move.
        var copy = maps.Open(CopyMap, instanceId: 0, (int)BattleType.BATTLE_TYPE_SINGLE_INS);

        GameEvents.TriggerCheckEvent(eGameEventTypes.MainPlayerUseSkill, game.Me.Skills[1002], false, Vector2.Zero);
        // One frame begins the charge but leaves its leap still to come.
        game.Step();
        maps.Move(game.Me, copy);
        game.WaitForMap(CopyMap);
        // Taken as soon as the new map is up, before a leftover leap could shift him.
        var arrived = game.HeroPoint;
        game.RunFor(3.5f);

        // Exact equality on purpose: he must not have moved at all in a time that would cover the
        // whole leap.
        Assert.Equal((arrived, ObjectState.Idle), (game.HeroPoint, Hero.ObState));
        // The server must agree as well, so no landing from the old map has been reported to it.
        Assert.InRange(Vector2.Distance(game.Me.Position, arrived), 0, 0.1f);
        // The broken-off charge must not leave reporting switched off.
        Assert.True(MainPlayerEntity.CanSendSynPos);
    }
}
