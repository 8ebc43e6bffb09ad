namespace Lanternfall.Sandbox;

/// <summary>
/// The bosses of an area whose damage rank has changed since it was last told: their fighters hear it at most once a
/// second while they fight, and, for some, once more as the boss falls.
/// </summary>
public sealed class RankNews
{
    private const long Interval = 1000;
    private readonly HashSet<Monster> changed = [];
    private long toldAt;

    public void Changed(Monster boss) => changed.Add(boss);

    /// <summary>Tells the ranks that changed, unless the last were told less than a second ago.</summary>
    public void TellDue(long now)
    {
        if (changed.Count == 0 || now - toldAt < Interval)
            return;
        toldAt = now;
        foreach (var boss in changed)
            BossArea.TellRank(boss);
        changed.Clear();
    }

    /// <summary>
    /// A boss fell where the clients put its rank away as they see it fall: a rank told after would bring back a fight
    /// that is over, so what changed since the last is not told.
    /// </summary>
    public void Ended(Monster boss) => changed.Remove(boss);

    /// <summary>A boss fell: its last rank is told at once.</summary>
    public void TellLast(Monster boss)
    {
        changed.Remove(boss);
        BossArea.TellRank(boss);
    }

    public void Clear() => changed.Clear();
}

/// <summary>
/// The bosses of an area that are down since a fall told beyond their map: once one stands again, those who heard of
/// the fall are told it has risen, or they would keep its death and see it fallen still.
/// </summary>
public sealed class RiseNews
{
    private readonly HashSet<Monster> fallen = [];

    public void Fell(Monster boss) => fallen.Add(boss);

    /// <summary>A boss raised early, whose rising the area tells at once itself.</summary>
    public void Raised(Monster boss) => fallen.Remove(boss);

    /// <summary>Tells each boss that has risen on its own since its fall.</summary>
    public void TellRisen(Action<Monster> tell)
    {
        foreach (var boss in fallen.Where(boss => boss.IsAlive).ToList())
        {
            fallen.Remove(boss);
            tell(boss);
        }
    }
}
