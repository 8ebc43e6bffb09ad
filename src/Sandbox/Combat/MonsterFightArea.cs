using System.Numerics;

namespace Lanternfall.Sandbox;

/// <summary>What a monster has in mind during one fight. Times are server milliseconds.</summary>
internal sealed class MonsterMind
{
    /// <summary>Where the fight began, and where the monster goes when it gives up; none at peace.</summary>
    public Vector2? Post { get; set; }

    public bool IsReturning { get; set; }

    public long ThinksAt { get; set; }

    /// <summary>When each skill can be used again.</summary>
    public Dictionary<int, long> ReadyAt { get; } = [];

    /// <summary>The warned skill that it is chanting, and the ground that it will hit.</summary>
    public (int SkillId, DangerZone Zone)? Chant { get; set; }

    /// <summary>The fighter id of the last that struck it: its target, or the target's pet or summon.</summary>
    public string? StruckBy { get; set; }
}

public sealed partial class Player
{
    /// <summary>
    /// From signing in until the character first walks or uses a skill: its client greets it with a queue of windows
    /// meanwhile, and monsters leave it alone, as they do one in a safe area.
    /// </summary>
    [JsonIgnore]
    public bool IsArriving => ArrivalPoint is not null;

    /// <summary>Where the character that has just signed in came into its map; none once it has walked or struck.</summary>
    [JsonIgnore]
    internal Vector2? ArrivalPoint { get; set; }

    /// <summary>The map the character that has just signed in came into; none until its client has loaded one.</summary>
    [JsonIgnore]
    internal MapInstance? ArrivalMap { get; set; }
}

public sealed partial record SandboxOptions
{
    /// <summary>Whether monsters leave a character that has just signed in alone until it first walks or strikes.</summary>
    public bool SparesArrivals { get; init; } = true;
}

/// <summary>Has monsters notice players, chase them, and give up. Their skills are in the other half of the class.</summary>
public sealed partial class MonsterFightArea : SandboxArea, IWatchesFights, IWatchesMaps
{
    /// <summary>In the open world a monster follows no farther than this from where the fight began, in metres.</summary>
    public const float LeashRange = 20;

    private const float NoticeRange = 5;

    /// <summary>The room left between two of a pack around the player they fight, in metres.</summary>
    private const float Spacing = 0.6f;

    /// <summary>The turns tried from a chaser's own side of the player, nearest first, in radians.</summary>
    private static readonly float[] ApproachTurns =
    [
        0,
        MathF.PI / 4,
        -MathF.PI / 4,
        MathF.PI / 2,
        -MathF.PI / 2,
        3 * MathF.PI / 4,
        -3 * MathF.PI / 4,
        MathF.PI,
    ];
    private const float CopyMapNoticeRange = 10;

    /// <summary>Weaker monsters of the open world only defend themselves.</summary>
    private const int LowestFierceLevel = 8;

    /// <summary>And none there starts a fight with a player this many levels above it.</summary>
    private const int FearedLead = 10;

    private const int ThinkingTime = 300;

    /// <summary>
    /// A path or a step that ends nearer than this to where a character came in is no walk: its client sends a path to
    /// where it stands as it arrives.
    /// </summary>
    private const float ShortestWalk = 0.5f;

    private const int KillCount = 0;
    private const int CareerKilled = 1;

    private MonsterArea Monsters => Area<MonsterArea>();

    /// <summary>Sets a monster on a player, however far away.</summary>
    public static void Provoke(Monster monster, Player player)
    {
        if (!monster.IsAlive || monster.Skills.Length == 0)
            return;

        (monster.Target, monster.IsEngaged, monster.Mind.IsReturning) = (player, true, false);
        monster.Mind.Post ??= monster.Position;
    }

    protected internal override void OnEntered(Player player) =>
        (player.ArrivalPoint, player.ArrivalMap) = (
            player.Session is not null && Server.Options.SparesArrivals ? player.Position : null,
            null
        );

    /// <summary>The greeting is read where the character signed in: going on to another map is a step of his own.</summary>
    public void OnArrived(Player player, MapInstance map)
    {
        if (!player.IsArriving)
            return;

        if (player.ArrivalMap is null || player.ArrivalMap == map)
            (player.ArrivalPoint, player.ArrivalMap) = (player.Position, map);
        else
            player.ArrivalPoint = null;
    }

    public void OnPathSent(Player player, MapInstance map, Vector2 point) => StopArrivingAway(player, point);

    public void OnMoved(Player player, MapInstance map) => StopArrivingAway(player, player.Position);

    public void OnRelease(Player player, C_RELEASE_SKILL release) => player.ArrivalPoint = null;

    private static void StopArrivingAway(Player player, Vector2 point)
    {
        if (player.ArrivalPoint is { } arrival && Vector2.Distance(point, arrival) >= ShortestWalk)
            player.ArrivalPoint = null;
    }

    public void OnDamage(IFighter attacker, IFighter target, long amount)
    {
        if (target is Monster { Target: null } monster && attacker is Player player && CanPursue(monster, player))
            Provoke(monster, player);
    }

    /// <summary>Those who see a monster that has killed a player hear its tally and the career it struck down.</summary>
    public void OnPlayerDied(Player player, IFighter? killer)
    {
        if (killer is not Monster monster)
            return;

        monster.PlayersKilled++;
        Tell(KillCount, monster.PlayersKilled);
        Tell(CareerKilled, player.Career);

        void Tell(int type, int value) =>
            Area<ViewArea>()
                .Tell(
                    monster.Map,
                    monster.FighterId,
                    new S_SYN_MONSTER_KILL
                    {
                        Type = type,
                        KillPlayer = value,
                        MonstFighterID = monster.FighterId,
                    }
                );
    }

    internal static void Forget(Monster monster)
    {
        (monster.Target, monster.IsEngaged, monster.Mind) = (null, false, new MonsterMind());
        monster.DamageTaken.Clear();
    }

    protected internal override void Tick(float seconds)
    {
        // A blow may end a copy map, and with it change both lists.
        var maps = Area<MapArea>().Maps;
        for (var m = 0; m < maps.Count; m++)
        {
            var monsters = maps[m].Monsters;
            for (var i = 0; i < monsters.Count; i++)
            {
                if (monsters[i] is { IsAlive: true, Skills.Length: > 0 } monster)
                    Advance(monster);
            }
        }
    }

    private static bool CanPursue(Monster monster, Player player) =>
        player is { IsAlive: true, IsInSafeArea: false, IsArriving: false }
        && player.Map == monster.Map
        && (
            !monster.Map.IsOpenWorld
            || Vector2.Distance(player.Position, monster.Mind.Post ?? monster.Position) <= LeashRange
        );

    private static Player? Notice(Monster monster)
    {
        var isOpenWorld = monster.Map.IsOpenWorld;
        if (monster.Owner is not null || (isOpenWorld && monster.Level < LowestFierceLevel))
            return null;

        var range = (isOpenWorld ? NoticeRange : CopyMapNoticeRange) + RadiusOf(monster);

        // Loops rather than queries here and below: every monster asks every tick. The first of equals wins.
        var (nearest, nearestDistance) = ((Player?)null, 0f);
        var players = monster.Map.Players;
        for (var i = 0; i < players.Count; i++)
        {
            var player = players[i];
            if (!CanPursue(monster, player) || DistanceTo(monster, player) is var distance && distance > range)
                continue;
            if (player.Session is not null && !player.Sees(monster.FighterId))
                continue;
            if (isOpenWorld && player.Level >= monster.Level + FearedLead)
                continue;
            if (nearest is null || distance < nearestDistance)
                (nearest, nearestDistance) = (player, distance);
        }

        return nearest;
    }

    /// <summary>Whoever has hurt it most; else the player it is after already; else one who comes too near.</summary>
    private static Player? ChooseTarget(Monster monster) =>
        MostHurtBy(monster) ?? (monster.Target is { } target && CanPursue(monster, target) ? target : Notice(monster));

    private static Player? MostHurtBy(Monster monster)
    {
        var (most, mostDamage) = ((Player?)null, 0L);
        foreach (var (player, damage) in monster.DamageTaken)
        {
            if (CanPursue(monster, player) && (most is null || damage > mostDamage))
                (most, mostDamage) = (player, damage);
        }

        return most;
    }

    private static float RadiusOf(Monster monster) => monster.Body.BODY_RADIUS / Wire.Scale;

    private static float DistanceTo(Monster monster, Player player) =>
        Vector2.Distance(monster.Position, player.Position);

    private void Advance(Monster monster)
    {
        var isHeld = Now < monster.Map.CopyRun?.MonstersHeldUntil;
        if (monster.IsWalking && (monster.Buffs.StopsMoving || isHeld))
            Monsters.Halt(monster);
        if (monster.Buffs.StopsAttacks || isHeld)
        {
            StopChanting(monster);
            return;
        }

        if (Now < monster.Mind.ThinksAt)
            return;

        monster.Mind.ThinksAt = Now + ThinkingTime;
        if (monster.Mind.Chant is { } chant)
            FinishChant(monster, chant.SkillId, chant.Zone);
        else if (monster.Mind.IsReturning)
            KeepReturning(monster);
        else if (ChooseTarget(monster) is { } target)
            Fight(monster, target);
        else if (monster.Mind.Post is { } post)
            GiveUp(monster, post);
    }

    private void Fight(Monster monster, Player target)
    {
        Provoke(monster, target);
        var gap = DistanceTo(monster, target) - RadiusOf(monster);
        if (gap > ReachOf(monster.Skills[^1]) && !HasSkillFor(monster, gap))
        {
            Chase(monster, target);
            return;
        }

        Monsters.Halt(monster);
        if (HasSkillFor(monster, gap))
            Use(monster, monster.Skills.First(skillId => CanUse(monster, skillId, gap)), target);
    }

    /// <summary>
    /// Heads for a point just short of the player on its own side, so that a pack surrounds it instead of piling up:
    /// where another of the pack already stands or is heading, the nearest free point around the player.
    /// </summary>
    private void Chase(Monster monster, Player target)
    {
        if (monster.Speed <= 0 || monster.Buffs.StopsMoving)
            return;

        var away = monster.Position - target.Position;
        var side = away == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(away);
        var reach = RadiusOf(monster) + 1;
        foreach (var turn in ApproachTurns)
        {
            var point = target.Position + Vector2.Transform(side, Matrix3x2.CreateRotation(turn)) * reach;
            if (!IsTaken(monster, target, point) && Monsters.WalkTo(monster, point))
                return;
        }

        if (!Monsters.WalkTo(monster, target.Position + side * reach))
            Monsters.WalkTo(monster, target.Position);
    }

    /// <summary>Whether another monster fighting the same player stands or is heading within a body of the point.</summary>
    private static bool IsTaken(Monster monster, Player target, Vector2 point)
    {
        foreach (var other in monster.Map.Monsters)
        {
            if (other == monster || other.Target != target || !other.IsAlive)
                continue;
            if (
                Vector2.Distance(other.Heading ?? other.Position, point)
                < RadiusOf(other) + RadiusOf(monster) + Spacing
            )
                return true;
        }

        return false;
    }

    private void GiveUp(Monster monster, Vector2 post)
    {
        (monster.Target, monster.Mind.IsReturning) = (null, true);
        BuffArea.RemoveAll(monster);
        if (monster.Speed > 0)
            Monsters.WalkTo(monster, post);
    }

    private void KeepReturning(Monster monster)
    {
        if (monster.IsWalking)
            return;

        // In a copy map a fallen party takes up the fight where it left off.
        if (monster.Map.IsOpenWorld)
            Area<CombatArea>().Heal(monster, monster.MaxHp);
        Forget(monster);
    }
}
