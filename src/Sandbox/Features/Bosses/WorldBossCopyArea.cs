using System.Diagnostics.CodeAnalysis;

namespace Lanternfall.Sandbox;

/// <summary>
/// The world-boss copy map: one boss alone in its hall. Its fighter is told the damage rank as the boss is hurt, with
/// what those who came to help him have done, and may call the hall's wardens to his side, one a call, once in fifteen
/// seconds and three at most; they fight the boss until it falls or the run ends. The boss's fall gives the helped
/// fighter a letter of thanks that names them, and its first fall on the server is his first kill.
/// </summary>
public sealed class WorldBossCopyArea : SandboxArea, IWatchesFights, IBringsHelpers
{
    public const int WorldBossCopy = 40046;
    public const int NotHere = 3293;
    public const int CallCooling = 3294;
    public const int AllCame = 3295;

    private const long CallInterval = 15_000;
    private const long RankInterval = 1000;

    /// <summary>
    /// The wardens who answer, in the order they come: their ids are the keys of their names in the rank, which shows
    /// every other fighter than the player under the name kept for his id.
    /// </summary>
    private static readonly (long Id, string Name, int Career, int Gender)[] Wardens =
    [
        (4611, "Garrick", 1, 0),
        (4612, "Wren", 3, 1),
        (4613, "Osric", 2, 0),
    ];

    /// <summary>The boss of each run whose rank changed since it was last told, and of each run under way.</summary>
    private readonly Dictionary<CopyRun, Monster> rankChanged = [];
    private readonly Dictionary<CopyRun, Monster> bossOf = [];

    /// <summary>The wardens in each run, and when its fighter last called.</summary>
    private readonly Dictionary<CopyRun, (List<Player> Came, long CalledAt)> calls = [];

    private long rankToldAt;

    private static bool IsWorldBossCopy([NotNullWhen(true)] CopyRun? run) =>
        run is { IsOver: false, Row.INSTANCE_ID: WorldBossCopy };

    protected internal override void Start() => On<C_CALL_MONSTER_BOSS>((player, _) => Call(player));

    private void Call(Player player)
    {
        var run = player.Map?.CopyRun;
        Refusal.Unless(IsWorldBossCopy(run) && run.Alive.Any(monster => monster.IsAlive), NotHere);
        var (came, calledAt) = calls.GetValueOrDefault(run, ([], long.MinValue / 2));
        Refusal.Unless(came.Count < Wardens.Length, AllCame);
        Refusal.Unless(Now >= calledAt + CallInterval, CallCooling);

        var (id, name, career, gender) = Wardens[came.Count];
        var warden = Area<EnvoyArea>().Of(id, name, player.Level, career, gender, player.Race);
        warden.Helps = player;
        came.Add(warden);
        calls[run] = (came, Now);
        player.Send(new S_CALL_MONSTER_BOSS { Result = 1 });
        Area<EnvoyArea>().Send(warden, run, player.Position);
    }

    /// <summary>The run ends: its last rank is told while the wardens still stand there, and they leave before its results.</summary>
    public void Dismiss(CopyRun run)
    {
        rankChanged.Remove(run);
        if (bossOf.Remove(run, out var boss))
            TellRank(boss);
        if (!calls.Remove(run, out var state))
            return;
        foreach (var warden in state.Came)
            Area<EnvoyArea>().Recall(warden);
    }

    public void OnDamage(IFighter attacker, IFighter target, long amount)
    {
        if (attacker is Player && target is Monster boss && boss.Map.CopyRun is { Row.INSTANCE_ID: WorldBossCopy } run)
            rankChanged[run] = bossOf[run] = boss;
    }

    public void OnKill(Kill kill)
    {
        if (kill.Monster.Map.CopyRun is not { Row.INSTANCE_ID: WorldBossCopy })
            return;
        foreach (var helped in kill.Fighters.Where(fighter => !Area<EnvoyArea>().IsEnvoy(fighter)))
        {
            var helpers = kill.Fighters.Where(helper => helper.Helps == helped).ToList();
            Area<AssistanceArea>().GiveLetter(helped, kill.Monster.Placement.MONSTER_ID, helpers);
        }

        Area<AssistanceArea>().RewardHelpers(kill.Monster, kill.Fighters);

        // A warden's blow fells the boss for the one he came to help.
        var killer = Area<EnvoyArea>().IsEnvoy(kill.Killer) ? kill.Killer.Helps ?? kill.Killer : kill.Killer;
        Area<BossArea>().FirstKill(kill.Monster.Placement.SCENE_MONSTER_ID, killer);
        Area<AssistanceArea>().EndCalls(kill.Monster);
    }

    protected internal override void Tick(float seconds)
    {
        if (rankChanged.Count == 0 || Now - rankToldAt < RankInterval)
            return;
        rankToldAt = Now;
        foreach (var boss in rankChanged.Values)
            TellRank(boss);
        rankChanged.Clear();
    }

    /// <summary>Each player in the hall hears the whole rank, and the damage of those who came to help him.</summary>
    private static void TellRank(Monster boss)
    {
        var ranked = BossArea.Ranked(boss);
        var rank = new S_REFRESH_INS_DMG_RANK();
        rank.RankMsg.AddRange(BossArea.RowsOf(ranked));
        foreach (var player in boss.Map.Players.Where(player => player.Session is not null))
        {
            var told = rank.Clone();
            told.HelprankMsg.AddRange(BossArea.HelperRows(ranked, player));
            player.Send(told);
        }
    }
}
