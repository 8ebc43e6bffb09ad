namespace QKHF;

/// <summary>When a level change opens a menu of the main screen for the character.</summary>
public static class MenuOpening
{
    /// <summary>
    /// Whether a new level opens the menu row: the level it shows from, or, since one gain may pass that level by more
    /// than one, a level past it while the feature has nothing of its own yet.
    /// </summary>
    public static bool Opens(int menuRow, long level, bool nothingYet) =>
        LoadConfigHelper.GetMenuAuthorityConfig(menuRow) is { } row
        && (level == row.SHOW_LEVEL || (level > row.SHOW_LEVEL && nothingYet));
}
