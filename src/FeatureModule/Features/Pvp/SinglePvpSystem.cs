namespace QKHF;

/// <summary>The arena's rules.</summary>
public static partial class SinglePvpSystem
{
    // TODO(Pvp): the daily reset.
    public static void ClearData() { }
}
