namespace QKHF;

// The map levels of the forms, gained on the on-hook floors, and the experience incentives bought there.
public sealed partial class HotFixCrossMapData
{
    /// <summary>By form: its map level.</summary>
    public Dictionary<int, int> TransformLevelDic { get; } = [];

    /// <summary>By form: its map experience.</summary>
    public Dictionary<int, long> TransformExpDic { get; } = [];

    /// <summary>By incentive kind: the server second at which it ends.</summary>
    public Dictionary<int, int> OnhookAddExpTime { get; } = [];

    /// <summary>The form's map-level row of a level: the step from that level to the next.</summary>
    public static Config_transform_maplevel? GetTransfromLevelUpDataByLv(int transformId, int level) =>
        LoadConfigManagerHF.TransformMapLevelContainer?.list.Find(row =>
            row.TRANSFORM_ID == transformId && row.LEVEL == level
        );

    /// <summary>Whether the form has climbed its last map level and filled its experience.</summary>
    public bool IsTransMaxLevel(int transformId, int level)
    {
        if (!TransformExpDic.TryGetValue(transformId, out var exp))
            return false;

        var rows = MapLevelsOf(transformId);
        return rows.Count > 0 && level >= rows.Count && exp >= ExtensionMethods.ToLong(rows[^1].EXP);
    }

    /// <summary>Whether the form's experience fills the step of a map level, the first level's step being row 1.</summary>
    public bool IsTransExpMax(int transformId, int level)
    {
        if (level <= 0 || !TransformExpDic.TryGetValue(transformId, out var exp))
            return false;

        var rows = MapLevelsOf(transformId);
        return level <= rows.Count && exp >= ExtensionMethods.ToLong(rows[level - 1].EXP);
    }

    /// <summary>The form's map-level rows, in table order.</summary>
    private static List<Config_transform_maplevel> MapLevelsOf(int transformId) =>
        LoadConfigManagerHF.TransformMapLevelContainer?.list.Where(row => row.TRANSFORM_ID == transformId).ToList()
        ?? [];
}
