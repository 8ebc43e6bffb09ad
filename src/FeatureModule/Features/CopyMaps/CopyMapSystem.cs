namespace QKHF;

/// <summary>The copy maps' rules.</summary>
public static partial class CopyMapSystem
{
    // TODO(CopyMaps): the daily reset.
    public static void ClearInsTimes() { }

    // TODO(CopyMaps): keep the gathered objects, and announce an opened box.
    public static void SetStartGatherMonster(S_START_GATHER_MONSTER msg) { }
}
