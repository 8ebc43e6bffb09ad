using Lanternfall.Sandbox;

namespace Lanternfall.Bench.Scenes;

/// <summary>
/// The main player in the wilderness among other players and monsters, all shown, who fight one another: the players
/// swing their normal attacks at the monsters, and the monsters, provoked, use their skills on the players. Nothing is
/// drawn. Its figure is the time of the client's frames, the sandbox's share left out.
/// </summary>
internal static class Battle
{
    private const long FirstId = 950_001;
    private const float Radius = 14;
    private const float SecondsBetweenSwings = 1.2f;
    private const float WarmUpSeconds = 5;
    private const int MeasuredFrames = 900;

    private static readonly int[] Placements = [10201, 10202, 10203, 10204, 10205];

    /// <summary>The frame times, in milliseconds, of a battle with this many players (the main one among them).</summary>
    public static Frames Run(int players, int monsters)
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                (me.Level, me.MapId) = (60, TestGame.Wilderness);
                me.Position = server.Area<MapArea>().Shared(TestGame.Wilderness).Spawn;
            }
        );
        GameDataManager.systemSetData.SetShowPlayerNum(players);

        var dice = new Random(1);
        var map = game.Me.Map!;
        var others = Enumerable.Range(0, players - 1).Select(index => AddPlayer(game, map, index, dice)).ToList();
        var foes = Enumerable
            .Range(0, monsters)
            .Select(index =>
                game.Server.Area<MonsterArea>()
                    .Spawn(map, Placements[index % Placements.Length], PointNear(map, game.Me.Position, dice))
            )
            .ToList();

        foreach (var other in others)
            game.Actor(other.FighterId);
        foreach (var foe in foes)
            game.Actor(foe.FighterId);

        var fight = new Fight(game, others, foes);
        game.FrameEnded += fight.Advance;
        try
        {
            game.RunFor(WarmUpSeconds);
            CompilerSettling.Wait(game);
            var times = new double[MeasuredFrames];
            var processor = new double[MeasuredFrames];
            var (collections, allocated) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
            var compiled = CompilerSettling.CompiledDuring(() =>
            {
                for (var frame = 0; frame < MeasuredFrames; frame++)
                {
                    var used = double.NaN;
                    game.StepFrame = seconds =>
                    {
                        var start = ThreadClock.Milliseconds();
                        FrameLoop.Step(seconds);
                        used = ThreadClock.Milliseconds() - start ?? double.NaN;
                    };
                    game.Step();
                    (times[frame], processor[frame]) = (game.LastFrame.Time.TotalMilliseconds, used);
                }

                game.StepFrame = FrameLoop.Step;
            });

            fight.CheckShown();
            game.Screenshot($"battle-{players}");
            return new Frames(
                times,
                processor,
                compiled,
                GC.CollectionCount(0) - collections,
                (GC.GetTotalAllocatedBytes() - allocated) / MeasuredFrames
            );
        }
        finally
        {
            game.FrameEnded -= fight.Advance;
        }
    }

    private static Player AddPlayer(TestGame game, MapInstance map, int index, Random dice)
    {
        var player = new Player
        {
            Id = FirstId + index,
            Name = $"Fighter {index + 1}",
            Gender = index % 2,
            Career = index % 4 + 1,
            Race = index % 3 == 2 ? 2 : 1,
            Level = 60,
            CreateTime = (int)(game.Server.Now / 1000),
        };
        game.Server.Equip(player);
        (player.MapId, player.Position) = (map.MapId, PointNear(map, game.Me.Position, dice));
        game.Server.Enter(player, null);
        return player;
    }

    private static Vector2 PointNear(MapInstance map, Vector2 centre, Random dice)
    {
        var (angle, distance) = (dice.NextSingle() * MathF.Tau, Radius * MathF.Sqrt(dice.NextSingle()));
        return map.Settle(centre + distance * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
    }

    /// <summary>Each player swings at a monster of its own in turn; a monster that is struck fights back.</summary>
    private sealed class Fight(TestGame game, List<Player> players, List<Monster> monsters)
    {
        private readonly CombatArea combat = game.Server.Area<CombatArea>();
        private readonly ViewArea view = game.Server.Area<ViewArea>();
        private int frame;

        public void Advance()
        {
            var framesBetweenSwings = (int)(SecondsBetweenSwings / TestEngine.FrameSeconds);
            frame++;
            for (var i = frame % framesBetweenSwings; i < players.Count; i += framesBetweenSwings)
                Swing(
                    players[i],
                    monsters[(i + frame / framesBetweenSwings) % monsters.Count],
                    frame / framesBetweenSwings
                );
        }

        public void CheckShown()
        {
            var manager = Game.Scene.PlayerManager!;
            var shown = players.Count + monsters.Count;
            var missing = players
                .Select(player => player.FighterId)
                .Concat(monsters.Select(monster => monster.FighterId))
                .Count(id => manager.GetRecipient(id) is not { IsCompInitialed_get: true });
            if (missing > 0)
                throw new InvalidOperationException($"{missing} of {shown} fighters were no longer shown.");
        }

        private void Swing(Player player, Monster monster, int turn)
        {
            if (!player.IsAlive || !monster.IsAlive)
                return;

            var release = new S_SYNC_RELEASE_SKILL
            {
                AttackID = player.FighterId,
                SkillID = player.Career * 100 + turn % 3,
                TargetID = { monster.FighterId },
            };
            view.Tell(player.Map!, player.FighterId, release);

            // Enough to provoke and to show a number, too little to end the battle.
            combat.Hurt(monster, 1, player);
            if (player.Hp < player.MaxHp / 2)
                combat.Heal(player, player.MaxHp);
            if (monster.Hp < monster.MaxHp / 2)
                combat.Heal(monster, monster.MaxHp);
        }
    }
}

/// <param name="Milliseconds">Each measured frame's time.</param>
/// <param name="Processor">
/// The processor time of each measured frame: its work without the waits for a processor that a busy machine adds (NaN
/// where the system does not tell).
/// </param>
/// <param name="Compiled">Methods that the runtime compiled meanwhile.</param>
/// <param name="Collections">Collections of the managed heap meanwhile, each of which pauses a frame.</param>
/// <param name="BytesPerFrame">Allocated a frame by the whole process, the sandbox and the sockets' threads included.</param>
internal sealed record Frames(
    double[] Milliseconds,
    double[] Processor,
    long Compiled,
    int Collections,
    long BytesPerFrame
)
{
    public string Note =>
        $"processor {Percentile.Of(Processor, 0.5):0.00} and {Percentile.Of(Processor, 0.99):0.00} ms a frame (median, 99th); "
        + $"{Compiled} methods compiled, {Collections} collection{(Collections == 1 ? "" : "s")}, "
        + $"{BytesPerFrame / 1024.0:0.0} KB allocated a frame meanwhile";
}
