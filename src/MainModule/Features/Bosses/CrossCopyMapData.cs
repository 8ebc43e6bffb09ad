namespace QK;

// TODO(Bosses): the feature's state and rules.
/// <summary>Holds cross-server copy-map entries and locks.</summary>
public partial class CrossCopyMapData
{
    // TODO(Bosses): whether the current map is one.
    public bool IsInHolySealMap => false;

    // TODO(Bosses): whether the current map is one.
    public bool IsInSacredVesselMap => false;

    // TODO(Bosses): use the day's kills.
    public int SacredVesselKillCount { get; set; }
}
