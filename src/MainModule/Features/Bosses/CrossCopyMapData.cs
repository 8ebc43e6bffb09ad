namespace QK;

// TODO(Bosses): the feature's state and rules.
/// <summary>Holds cross-server copy-map entries and locks.</summary>
public partial class CrossCopyMapData
{
    // TODO(Bosses): whether the current map is one.
    public bool IsInHolySealMap => false;

    // TODO(Bosses): whether the current map is one.
    public bool IsInSacredVesselMap => false;

    /// <summary>The scene monster chosen on a boss tab before entering a cross map; 0 when none.</summary>
    public int SelectGotoMonstId { get; set; }

    /// <summary>Scene-monster id to 1 for a boss the player watches, 0 for one no longer watched.</summary>
    public Dictionary<int, int> WatchBossState = [];

    // TODO(Bosses): use the day's kills.
    public int SacredVesselKillCount { get; set; }
}
