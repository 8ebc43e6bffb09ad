/*
 * Looks up single rows in the tables of LoadConfigManagerHF, and patches the main module's test
 * for big maps. A lookup gives null both when its table is not loaded and when no row fits, so
 * callers can't tell the two apart and have to handle null.
 */
using static QKHF.LoadConfigManagerHF;

namespace QKHF;

/// <summary>Reads single rows of the feature module's tables, and narrows what counts as a big map.</summary>
public static class HotFix_LoadConfigHelper
{
    public static Config_mount_equip_activate? GetMountEquipActivateConfigById(int id) =>
        MountEquipActiveContainer?.dict.GetValueOrDefault(id);

    public static Config_mount_level? GetMountLevelConfig(int level) =>
        MountLevelContainer?.dict.GetValueOrDefault(level);

    public static Config_mount_step? GetMountBreakConfig(int step) => MountStepContainer?.dict.GetValueOrDefault(step);

    /// <summary>
    /// An id has a row for each level, so both must match. The whole list may be walked, and the
    /// first match wins.
    /// </summary>
    public static Config_mount_equip? GetMountEquipConfig(int id, int level) =>
        MountEquipContainer?.list.Find(row => row.ID == id && row.LEVEL == level);

    public static Config_skill_pro? GetFakerSkillRroConfig(int baseId, int level) =>
        FakerSkillProContainer?.dict.GetValueOrDefault(baseId)?.Find(row => row.LEVEL == level);

    /// <summary>
    /// The dictionary narrows the rows to one step before type and level are searched for.
    /// </summary>
    public static Config_tail_strong? GetTailStrongConfig(int step, int level, int type) =>
        TailStrongContainer?.dict.GetValueOrDefault(step)?.Find(row => row.TYPE == type && row.STRONG_LEVEL == level);

    /// <summary>
    /// The dictionary is keyed by step, so finding an id means walking the full list.
    /// </summary>
    public static Config_tail_strong? GetTailStrongConfigById(int id) =>
        TailStrongContainer?.list.Find(row => row.ID == id);

    /// <summary>Replaces <see cref="LoadConfigHelper.IsBigMapId"/>: a cross-server map is no longer a big map.</summary>
    [Patch(35, typeof(LoadConfigHelper), nameof(LoadConfigHelper.IsBigMapId))]
    public static bool IsBigMapId(object? self, int mapId) => LoadConfigHelper.IsNoCrossBigMapId(mapId);
}
