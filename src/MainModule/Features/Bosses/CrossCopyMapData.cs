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

    /// <summary>Scene-monster id to whether its revival hint has been shown for its present death.</summary>
    public Dictionary<int, bool> WatchBossReliveHintOpened = [];

    /// <summary>The bosses that may be watched, in the order of their rows.</summary>
    public List<Config_scene_monster> WatchBossSceneMonstAlls = [];

    /// <summary>Scene-monster id to 1 for a boss the player watches, 0 for one no longer watched.</summary>
    public Dictionary<int, int> WatchBossState = [];

    // TODO(Bosses): use the day's kills.
    public int SacredVesselKillCount { get; set; }
}
