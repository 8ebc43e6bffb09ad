namespace QKHF;

/// <summary>When a level change opens a menu of the main screen, or a feature, for the character.</summary>
public static class MenuOpening
{
    /// <summary>
    /// Whether a new level opens the menu row: the level it shows from, or, since one gain may pass that level by more
    /// than one, a level past it while the feature has nothing of its own yet.
    /// </summary>
    public static bool Opens(int menuRow, long level, bool nothingYet) =>
        LoadConfigHelper.GetMenuAuthorityConfig(menuRow) is { } row && Reached(level, row.SHOW_LEVEL, nothingYet);

    /// <summary>The same for a feature that opens at a level of its own.</summary>
    public static bool Reached(long level, int openLevel, bool nothingYet) =>
        level == openLevel || (level > openLevel && nothingYet);
}
