namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>
    /// The sacred vessel's bosses felled or swept today, kept in the day's record, from which the client takes them
    /// each time the record comes; and the kills bought today beyond the day's.
    /// </summary>
    [JsonIgnore]
    public int VesselKills
    {
        get => Daily.DigongKillCount;
        set => Daily.DigongKillCount = value;
    }

    public int VesselKillsBought { get; set; }

    /// <summary>Every sacred-vessel boss felled or swept, toward its kill-count rewards.</summary>
    public int VesselProgress { get; set; }
}

/// <summary>The refusals of the sacred vessel's and the holy seal's grounds.</summary>
public static class GroundRefusals
{
    public const int NoSuchGround = 3540;
    public const int StayOver = 3541;
    public const int NoKillsLeft = 3542;
    public const int TooManyEntries = 3543;
    public const int NotOnGround = 3544;
    public const int AlreadyBlessed = 3545;
}
