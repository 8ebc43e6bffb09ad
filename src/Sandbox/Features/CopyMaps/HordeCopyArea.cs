namespace Lanternfall.Sandbox;

/// <summary>
/// The Ashen Horde, a party copy map of four waves: while the boss of its last wave is hurt, everyone in the run is
/// told who has done how much to it, the most first, at most once a second and once more as it falls. The waves, the
/// win and the rewards are those of every copy map.
/// </summary>
public sealed class HordeCopyArea : SandboxArea, IWatchesFights, IWatchesCopyWaves
{
    /// <summary>The copy-map type whose guide shows the boss's damage ranking.</summary>
    public const int HordeType = 310;

    private const int BossKind = 8;
    private const long RankInterval = 1000;

    /// <summary>The boss of each run whose ranking changed since it was last told.</summary>
    private readonly Dictionary<CopyRun, Monster> rankChanged = [];

    private long rankToldAt;

    private static bool IsHordeBoss(Monster monster) =>
        monster.Placement.MONSTER_TYPE == BossKind && monster.Map.CopyRun is { Row.TYPE: HordeType };

    public void OnDamage(IFighter attacker, IFighter target, long amount)
    {
        if (target is Monster boss && IsHordeBoss(boss) && boss.Map.CopyRun is { IsOver: false } run)
            rankChanged[run] = boss;
    }

    /// <summary>The blow that fells the boss counts too, and the run may end before the next tick.</summary>
    public void OnKill(Kill kill)
    {
        if (!IsHordeBoss(kill.Monster))
            return;
        rankChanged.Remove(kill.Monster.Map.CopyRun!);
        TellRank(kill.Monster);
    }

    public void OnWaveBegun(CopyRun run) { }

    /// <summary>One who comes back into the run after leaving the game is told the ranking as it stands.</summary>
    public void OnArrived(Player player, CopyRun run)
    {
        if (run.Alive.FirstOrDefault(IsHordeBoss) is { } boss && BossArea.Ranked(boss).Count > 0)
            player.Send(RankOf(boss));
    }

    protected internal override void Tick(float seconds)
    {
        if (rankChanged.Count == 0 || Now - rankToldAt < RankInterval)
            return;
        rankToldAt = Now;
        foreach (var (run, boss) in rankChanged)
            if (!run.IsOver)
                TellRank(boss);
        rankChanged.Clear();
    }

    private static void TellRank(Monster boss) => boss.Map.Broadcast(RankOf(boss));

    private static S_REFRESH_MHCL_DMG_RANK RankOf(Monster boss)
    {
        var rank = new S_REFRESH_MHCL_DMG_RANK();
        rank.RankMsg.AddRange(BossArea.RowsOf(BossArea.Ranked(boss)));
        return rank;
    }
}
