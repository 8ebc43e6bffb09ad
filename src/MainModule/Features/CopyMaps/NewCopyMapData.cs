namespace QK;

// TODO(CopyMaps): the feature's state and rules.
/// <summary>Holds copy-map state: level, entry times, guide panels, bought buffs.</summary>
public partial class NewCopyMapData
{
    // TODO(CopyMaps): whether the current instance is a career transfer.
    public bool InTranferCareerInstance => false;

    // TODO(CopyMaps): use the server's counters.
    public int EquipInsSweep { get; set; }

    public void SetChaptersBuffId(string text) { }

    // TODO(CopyMaps): fill them on entering a copy map.
    public InstanceBattleData? InsBattleData { get; set; }

    public MagicFloorData magicFloorData { get; } = new();
}
