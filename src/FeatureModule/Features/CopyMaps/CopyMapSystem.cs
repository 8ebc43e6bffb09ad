namespace QKHF;

/// <summary>The copy maps' rules.</summary>
public static partial class CopyMapSystem
{
    // TODO(CopyMaps): the daily reset.
    public static void ClearInsTimes() { }
}
