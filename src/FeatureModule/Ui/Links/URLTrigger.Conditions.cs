namespace QKHF;

// The levels that a pad, or one of its tabs, asks for.
public static partial class URLTrigger
{
    private const int NoLimit = -1;

    /// <summary>The IS_APPEAR of a menu entry that appears when its conditions are met.</summary>
    private const int ConditionalEntry = 2;

    /// <summary>The levels of a pad's menu entry that the character lacks. Days and tasks hide an entry, but stop no link.</summary>
    public static PanelOpenLimit CheckOpenCondition(string padName) =>
        MenuOf(padName) is { IS_APPEAR: ConditionalEntry } menu
            ? Lacking(menu.SHOW_LEVEL, menu.ZZ_LEVEL)
            : new(NoLimit, NoLimit);

    /// <summary>True, after saying why, when the pad is locked. Otherwise runs the action.</summary>
    public static bool ShowOpenCondition(Action? action, string padName)
    {
        if (Blocks(CheckOpenCondition(padName)))
            return true;

        action?.Invoke();
        return false;
    }

    /// <summary>True, after saying why, when the tab that the link names is locked.</summary>
    public static bool CheckCanOpen(Link link, string padName) =>
        link.Has(2)
        && GameDataManager.PageOpenData.GetPadOpenData(padName, link.Int(2))?.Config is { } page
        && Blocks(Lacking(page.LEVEL, page.ZZ_LEVEL));

    private static Config_menu_authority? MenuOf(string padName) =>
        LoadConfigManager.MenuAuthorityContainer.list.Find(menu => menu.PAD_NAME == padName);

    private static PanelOpenLimit Lacking(int level, int zzLevel) =>
        new(Character.level < level ? level : NoLimit, Character.ZzLevel < zzLevel ? zzLevel : NoLimit);

    private static bool Blocks(PanelOpenLimit limit)
    {
        if (limit.level >= 1)
            Tip("textmsg", "text37", limit.level);
        else if (limit.zzLevel >= 1)
            Tip("textmsg", "text41", limit.zzLevel);
        return limit.level >= 1 || limit.zzLevel >= 1;
    }

    /// <summary>False, after saying so, while the character is below a level.</summary>
    private static bool HasLevel(int level, string tipKey = "LevelLimit2")
    {
        if (Character.level < level)
            Tip("ToopTip", tipKey, level);
        return Character.level >= level;
    }

    /// <summary>The character level and the ascension level still to be reached; -1 for one that is.</summary>
    public readonly record struct PanelOpenLimit(int level, int zzLevel);
}
