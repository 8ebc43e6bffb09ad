using System.Numerics;
using Lanternfall.Engine;

namespace Lanternfall.Sandbox;

/// <summary>
/// The fighters that simulated players send into a copy map to help someone: each is made once, comes into the game
/// when sent, walks to the nearest monster of the run and strikes it with his career's first attack, and leaves the
/// game again when recalled.
/// </summary>
public sealed class EnvoyArea : SandboxArea
{
    /// <summary>How close an envoy comes to strike, in metres, and how often he strikes, in milliseconds.</summary>
    private const float Reach = 2.5f;
    private const long StrikeInterval = 1500;

    private readonly Dictionary<long, Envoy> envoys = [];

    /// <summary>The envoy of a simulated player, made with this look the first time.</summary>
    public Player Of(long id, string name, int level, int career, int gender, int race)
    {
        if (envoys.TryGetValue(id, out var envoy))
            return envoy.Player;
        var player = new Player
        {
            Id = id,
            Name = name,
            Level = level,
            Career = career,
            Gender = gender,
            Race = race,
            CreateTime = (int)(Now / 1000),
        };
        Server.Equip(player);
        envoys[id] = new Envoy(player);
        return player;
    }

    public bool IsEnvoy(Player player) => envoys.TryGetValue(player.Id, out var envoy) && envoy.Player == player;

    /// <summary>Brings the envoy into the run's map beside a point, to fight there.</summary>
    public void Send(Player player, CopyRun run, Vector2 near)
    {
        var envoy = envoys[player.Id];
        if (!player.IsOnline)
            Server.Enter(player, null);
        envoy.Run = run;
        Area<MapArea>().Move(player, run.Map, near + new Vector2(1.5f, 1.5f));
    }

    /// <summary>Takes the envoy out of the game, whole again for the next time.</summary>
    public void Recall(Player player)
    {
        if (!envoys.TryGetValue(player.Id, out var envoy) || envoy.Player != player)
            return;
        envoy.Run = null;
        Server.Leave(player);
        player.Hp = player.MaxHp;
    }

    protected internal override void Tick(float seconds)
    {
        foreach (var envoy in envoys.Values)
        {
            if (envoy.Run is { IsOver: false } run && envoy.Player is { IsAlive: true } me && me.Map == run.Map)
                Fight(envoy, run, seconds);
        }
    }

    private void Fight(Envoy envoy, CopyRun run, float seconds)
    {
        var me = envoy.Player;
        var target = run
            .Alive.Where(monster => monster.IsAlive)
            .MinBy(monster => Vector2.Distance(monster.Position, me.Position));
        if (target is null)
            return;

        var toward = target.Position - me.Position;
        var distance = toward.Length();
        if (distance > Reach)
        {
            var step = Math.Min(distance - Reach / 2, (int)me.Attributes[Stat.Speed] / Wire.Scale * seconds);
            var facing = (int)Rotations.YawOf(new Vector3(toward.X, 0, toward.Y));
            var goal = me.Position + Vector2.Normalize(toward) * step;
            Area<ViewArea>().TellPath(run.Map, me.FighterId, goal);
            Area<MapArea>().Walk(me, goal, facing);
            return;
        }

        if (Now < envoy.StrikesAt)
            return;
        envoy.StrikesAt = Now + StrikeInterval;
        var skill = me.Career * 10000 + 101;
        Area<ViewArea>()
            .Tell(
                run.Map,
                me.FighterId,
                new S_SYNC_RELEASE_SKILL
                {
                    AttackID = me.FighterId,
                    SkillID = skill,
                    TargetID = { target.FighterId },
                    PosX = Wire.ToWire(target.Position.X),
                    PosY = Wire.ToWire(target.Position.Y),
                }
            );
        Area<CombatArea>().Strike(SkillRules.BlowOf(Server.Tables, me, skill), [target]);
    }

    private sealed class Envoy(Player player)
    {
        public Player Player { get; } = player;

        public CopyRun? Run { get; set; }

        public long StrikesAt { get; set; }
    }
}

/// <summary>An area that brings helpers into copy runs, who leave before a run's results are given.</summary>
public interface IBringsHelpers
{
    void Dismiss(CopyRun run);
}
