using Lanternfall.Sandbox;

namespace Lanternfall.Harness;

// Other players and monsters.
public sealed partial class TestGame
{
    /// <summary>The particle effects that are out in the client's world, loading or shown.</summary>
    public static IEnumerable<EffectEntity> Effects =>
        Game.Entity.GetParticleEntityManager()!.EntityDict.Values.OfType<EffectEntity>();

    /// <summary>Another player signs in with a client of its own, and stands two metres east of the main player.</summary>
    public TestPeer Join(string name, Action<Player>? prepare = null, int career = 2, bool veteran = false)
    {
        var player = AddCharacter(name, name, career, veteran);
        (player.MapId, player.Position) = (Me.MapId, Me.Position + new Vector2(2, 0));
        prepare?.Invoke(player);
        return new TestPeer(this, Server.Accounts.FindOrCreate(name), player);
    }

    /// <summary>The main player's own account signs in from a client of its own, and plays its character there.</summary>
    public TestPeer SignInElsewhere() => new(this, Server.Accounts.FindOrCreate(AccountName), Me);

    /// <summary>A player who joined and left signs in again with the same character.</summary>
    public TestPeer Rejoin(TestPeer gone) => new(this, Server.Accounts.FindOrCreate(gone.Player.Name), gone.Player);

    /// <summary>Spawns a monster, which stands still, at an offset from the main player, and waits for its model.</summary>
    public Monster SpawnMonster(int sceneMonsterId, float east = 3, float north = 0)
    {
        var monster = Server.Area<MonsterArea>().Spawn(Me.Map!, sceneMonsterId, Me.Position + new Vector2(east, north));
        monster.IsEngaged = true;
        Actor(monster.FighterId);
        return monster;
    }

    /// <summary>The first monster at this placement on the main player's map.</summary>
    public Monster MonsterAt(int sceneMonsterId) =>
        Me.Map!.Monsters.First(monster => monster.Placement.SCENE_MONSTER_ID == sceneMonsterId);

    /// <summary>The sandbox beats a monster as if this player (the main player unless named) struck the last blow.</summary>
    public void Beat(Monster monster, Player? by = null) => Server.Area<MonsterArea>().Kill(monster, by ?? Me);

    /// <summary>The sandbox beats every monster alive on the main player's map.</summary>
    public void BeatAll()
    {
        foreach (var monster in Me.Map!.Monsters.Where(monster => monster.IsAlive).ToList())
            Beat(monster);
    }

    /// <summary>Waits until the client shows a fighter with its model.</summary>
    public GeneralControllerEntity Actor(string fighterId)
    {
        RunUntil(() => Game.Scene.PlayerManager?.GetRecipient(fighterId) is { IsCompInitialed_get: true });
        return Game.Scene.PlayerManager!.GetRecipient(fighterId)!;
    }
}
