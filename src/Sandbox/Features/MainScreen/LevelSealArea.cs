namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>
    /// Experience earned at the level seal beyond a full level, kept as the experience pool is kept; it goes into the
    /// level once the seal lifts.
    /// </summary>
    public long SealedExp { get; set; }
}

/// <summary>
/// The level seal of the days after the server opened: while a row of level_limit holds, no character rises above its
/// level, whatever its transfer stage allows. A seal lifts or rises at the morning's refresh, and what was sealed goes
/// into the level then: for those in the game at once, for the others as they sign in.
/// </summary>
internal sealed class LevelSealArea : SandboxArea, IResetsDaily
{
    private const long MillisecondsPerDay = 86_400_000;

    /// <summary>The level that no one may rise above now; none once the last sealed period is over.</summary>
    public int? Seal()
    {
        // A period runs whole days from the refresh hour of the opening's date, as the character sheet counts them;
        // its last instant is already the morning of the next, whose refresh lifts it.
        var calendar = Area<CalendarArea>();
        var opened =
            calendar.OpenedAt / MillisecondsPerDay * MillisecondsPerDay + (long)calendar.RefreshTime.TotalMilliseconds;
        foreach (var row in Server.Tables.level_limit.list)
        {
            var start = opened + (row.DAY_START - 1) * MillisecondsPerDay;
            var end = opened + row.DAY_END * MillisecondsPerDay;
            if (start <= Now && Now < end)
                return row.LEVEL;
        }

        return null;
    }

    public void OnNewDay(Player player)
    {
        if (player.SealedExp > 0 && player.Level < (Seal() ?? int.MaxValue))
            Area<CharacterArea>().GiveExp(player, 0);
    }
}
