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
/// level, whatever its transfer stage allows.
/// </summary>
internal sealed class LevelSealArea : SandboxArea
{
    private const long MillisecondsPerDay = 86_400_000;

    /// <summary>The level that no one may rise above now; none once the last sealed period is over.</summary>
    public int? Seal()
    {
        // A period runs whole days from the refresh hour of the opening's date, as the character sheet counts them.
        var calendar = Area<CalendarArea>();
        var opened =
            calendar.OpenedAt / MillisecondsPerDay * MillisecondsPerDay + (long)calendar.RefreshTime.TotalMilliseconds;
        foreach (var row in Server.Tables.level_limit.list)
        {
            var start = opened + (row.DAY_START - 1) * MillisecondsPerDay;
            var end = opened + row.DAY_END * MillisecondsPerDay;
            if (start <= Now && Now <= end)
                return row.LEVEL;
        }

        return null;
    }
}
