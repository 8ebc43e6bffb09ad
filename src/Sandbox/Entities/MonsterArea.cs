using System.Numerics;
using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>Spawns monsters, lets them wander, and brings the slain back. The open world is filled from the table.</summary>
public sealed class MonsterArea : SandboxArea, IWatchesMaps, ISuppliesSights
{
    private const float WanderRadius = 3.5f;
    private const int ShortestRest = 4000;
    private const int LongestRest = 12000;

    /// <summary>How long the client takes to show a death, in milliseconds.</summary>
    private const int CorpseTime = 3000;

    private const int JustBorn = 1;
    private const long DayMs = 86_400_000;

    /// <summary>The show types of the bosses that come back by the clock, at the refresh times of their row.</summary>
    private static readonly int[] ClockShowTypes = [1, 2, 3, 5, 99];

    private long lastId;

    /// <summary>Raised just before a player's kill is told, while the clients still know the monster.</summary>
    public event Action<Monster, Player>? Falling;

    /// <summary>Raised after the clients have been told. The killer is null when no player did it.</summary>
    public event Action<Monster, Player?>? Killed;

    private ViewArea View => Area<ViewArea>();

    /// <summary>The least pace at which the client walks anything, in metres a second (tenths in the table).</summary>
    private float SlowestPace =>
        field > 0
            ? field
            : field = int.TryParse(Server.Tables.General("gamemoveminspeed"), out var tenths) ? tenths / 10f : 0;

    /// <summary>The points of a row's POS, "x,y;x,y" in wire units.</summary>
    public static IEnumerable<Vector2> PointsOf(Config_scene_monster placement) =>
        placement
            .POS.Split([',', ';'], StringSplitOptions.RemoveEmptyEntries)
            .Select(int.Parse)
            .Chunk(2)
            .Select(point => Wire.ToWorld(point[0], point[1]));

    public static Monster? Find(MapInstance? map, string fighterId) =>
        map?.MonsterList.Find(monster => monster.FighterId == fighterId);

    /// <summary>Spawns a monster at each of a row's points.</summary>
    public List<Monster> SpawnAll(MapInstance map, Config_scene_monster placement) =>
        [.. PointsOf(placement).Select(point => Spawn(map, placement.SCENE_MONSTER_ID, point))];

    /// <summary>
    /// Opens a map that stays open whoever is on it, such as a cross room the server hosts, with bosses that rise again
    /// after they fall.
    /// </summary>
    public MapInstance OpenBossRoom(int mapId, int battleType, IEnumerable<Config_scene_monster> bosses)
    {
        var map = Area<MapArea>().Open(mapId, 0, battleType);
        map.StaysOpen = true;
        foreach (var boss in bosses)
        foreach (var monster in SpawnAll(map, boss))
            monster.Revives = true;
        return map;
    }

    /// <summary>Puts a monster on a map. It revives only in the open world, unless <see cref="Monster.Revives"/> is changed.</summary>
    public Monster Spawn(
        MapInstance map,
        int sceneMonsterId,
        Vector2 position,
        Player? owner = null,
        StandIn? stands = null
    )
    {
        var placement = Server.Tables.scene_monster.dict[sceneMonsterId];
        var monster = new Monster
        {
            FighterId = $"m{++lastId}",
            Map = map,
            Placement = placement,
            Body = Server.Tables.monster.dict[placement.MONSTER_ID],
            Home = map.Settle(position),
            Revives = map.IsOpenWorld && placement.RELIVE_TIME > 0,
            Owner = owner,
            Stands = stands,
        };
        map.MonsterList.Add(monster);
        Revive(monster);
        return monster;
    }

    /// <summary>Brings a monster to life at its home, with full health.</summary>
    public void Revive(Monster monster)
    {
        (monster.Hp, monster.DiedAt, monster.IsEngaged, monster.PlayersKilled) = (monster.MaxHp, null, false, 0);
        monster.Walk.Place(monster.Home);
        Rest(monster);

        var record = monster.ToMessage();
        record.BornType = JustBorn;
        // A stand-in comes into view as the player it stands for, which only the surroundings' message shows.
        View.Introduce(
            monster.Map,
            monster,
            monster.Stands is null
                ? new S_MONSTER_RELIVE { MonsterDataMsg = record }
                : new S_SYN_AROUND_DATA { MonsterList = { record } }
        );
    }

    public void Kill(Monster monster, Player? killer)
    {
        if (!monster.IsAlive)
            return;

        (monster.Hp, monster.DiedAt) = (0, Now);
        monster.Walk.Place(monster.Position);
        if (killer is not null)
            Falling?.Invoke(monster, killer);
        var death = new S_MONSTER_DEAD2
        {
            FigherID = monster.FighterId,
            KillerID = killer?.FighterId ?? "",
            SceneMonsterID = monster.Placement.SCENE_MONSTER_ID,
            Opt = monster.DeathState,
        };
        View.Tell(monster.Map, monster.FighterId, death);

        // The client takes the body away by itself, and being told to would cut the death short.
        if (!monster.IsInSight)
            View.Forget(monster.Map, monster.FighterId);
        Killed?.Invoke(monster, killer);
    }

    /// <summary>
    /// Leaves a monster of a map being opened dead since that moment, as it fell before the server last stopped:
    /// nobody stands there yet to be told.
    /// </summary>
    public static void LieDead(Monster monster, long diedAt) => (monster.Hp, monster.DiedAt) = (0, diedAt);

    /// <summary>Takes a monster off its map without a death.</summary>
    public void Remove(Monster monster) => monster.Map.MonsterList.Remove(monster);

    /// <summary>Sends a monster walking; false when it cannot get there.</summary>
    public bool WalkTo(Monster monster, Vector2 goal)
    {
        if (!monster.IsAlive || !monster.Walk.Start(monster.Map.Grid, goal))
            return false;

        View.TellPath(monster.Map, monster.FighterId, goal);
        return true;
    }

    public void Halt(Monster monster)
    {
        if (monster.IsWalking)
            View.TellPath(monster.Map, monster.FighterId, monster.Position);
        monster.Walk.Place(monster.Position);
    }

    public void OnMapOpened(MapInstance map)
    {
        if (!map.IsOpenWorld)
            return;

        // The world and weekend bosses stand on line 1 alone, where their windows send the player to them.
        var weekend = Area<WeekendBossArea>();
        foreach (
            var placement in Server.Tables.scene_monster.list.Where(row =>
                row.SCENE_ID == map.MapId
                && (map.Line == 1 || !(BossArea.IsWorldBoss(row) || weekend.IsWeekendBoss(row.SCENE_MONSTER_ID)))
            )
        )
            SpawnAll(map, placement);
        Area<BossArea>().KeepDeaths(map);
    }

    public IEnumerable<ISight> SightsOn(MapInstance map) => map.Monsters.Where(monster => monster.IsInSight);

    protected internal override void Tick(float seconds)
    {
        foreach (var map in Area<MapArea>().Maps)
        {
            for (var i = map.Monsters.Count - 1; i >= 0; i--)
                Advance(map.Monsters[i], seconds);
        }
    }

    /// <summary>
    /// When a monster that fell at this moment comes back, in server milliseconds: a boss of a show type that comes
    /// back by the clock rises at the first of its row's refresh times (hour and minute of the server's day) after its
    /// fall, as its tab counts it down; any other monster its row's RELIVE_TIME after its fall.
    /// </summary>
    public static long RisesAt(Config_scene_monster placement, long diedAt)
    {
        if (Array.IndexOf(ClockShowTypes, placement.BOSS_SHOW_TYPE) < 0)
            return diedAt + placement.RELIVE_TIME;

        var day = diedAt / DayMs * DayMs;
        long? next = null;
        foreach (var time in placement.REFRESH_TIME)
        {
            if (time.Count < 2)
                continue;
            var at = day + (time[0] * 3600L + time[1] * 60L) * 1000;
            if (at <= diedAt)
                at += DayMs;
            if (next is null || at < next)
                next = at;
        }

        return next ?? diedAt + placement.RELIVE_TIME;
    }

    private void Advance(Monster monster, float seconds)
    {
        if (monster.DiedAt is { } death)
        {
            if (monster.Revives && Now >= Math.Max(RisesAt(monster.Placement, death), death + CorpseTime))
                Revive(monster);
            else if (!monster.Revives && Now >= death + CorpseTime)
                Remove(monster);
        }
        else if (monster.IsWalking)
        {
            monster.Walk.Advance(monster.PaceAbove(SlowestPace) * seconds);
        }
        else if (
            monster is { IsEngaged: false, Owner: null, Speed: > 0, Map.Players.Count: > 0 }
            && Now >= monster.RestsUntil
        )
        {
            WalkTo(monster, Walk.PointNear(monster.Home, WanderRadius, Dice));
            Rest(monster);
        }
    }

    private void Rest(Monster monster) => monster.RestsUntil = Now + Dice.Next(ShortestRest, LongestRest);
}
