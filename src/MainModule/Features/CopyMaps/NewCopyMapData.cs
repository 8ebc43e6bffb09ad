namespace QK;

// TODO(CopyMaps): the feature's state and rules.
/// <summary>Holds copy-map state: level, entry times, guide panels, bought buffs.</summary>
public partial class NewCopyMapData
{
    // TODO(CopyMaps): whether the current map is a dream map.
    public bool IsInDreamMap => false;

    // TODO(CopyMaps): set by the entering and leaving of maps.
    public int SendQuitMapTime { get; set; }

    // TODO(CopyMaps): set by the entering and leaving of maps.
    public bool NeedEnterUnfinishCopyMap { get; set; }

    // TODO(CopyMaps): set by the entering and leaving of maps.
    public bool InLevel { get; set; }

    // TODO(CopyMaps): set by the entering and leaving of maps.
    public bool InMarryInstance { get; set; }

    // TODO(CopyMaps): set by the entering and leaving of maps.
    public int CurrentInstanceID { get; set; }

    // TODO(CopyMaps): whether the current instance is a career transfer.
    public bool InTranferCareerInstance { get; set; }

    // TODO(CopyMaps): use the server's counters.
    public int EquipInsSweep { get; set; }

    public void SetChaptersBuffId(string text) { }

    // TODO(CopyMaps): fill them on entering a copy map.
    public InstanceBattleData? InsBattleData { get; set; }

    public MagicFloorData magicFloorData { get; } = new();

    /// <summary>The suggestions for growing stronger, of one kind, that suit the character's level.</summary>
    public List<Config_fail> GetAddPowerIconData(int type)
    {
        var level = Game.CharacterInfo.level;
        return LoadConfigManager.FailContainer.list.FindAll(row =>
            row.TYPE == type && row.MIN_LEVEL <= level && level <= row.MAX_LEVEL
        );
    }
}
