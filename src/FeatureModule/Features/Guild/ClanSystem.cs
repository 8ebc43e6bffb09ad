namespace QKHF;

/// <summary>The guild's rules.</summary>
public static partial class ClanSystem
{
    // TODO(Guild): the daily reset.
    public static void ClearBenisonData() { }
}
