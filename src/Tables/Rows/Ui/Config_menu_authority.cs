namespace com.game.data.bean;

/// <summary>
/// One game function (a menu button), with the conditions under which it opens (task, level, ZZ level, server day,
/// way of opening) and how its button shows (icon, effect, pad, sort order, outline colour).
/// </summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(MENU_AUTHORITY_ID))]
public sealed partial class Config_menu_authority : Bean<Config_menu_authority>
{
    public partial int MENU_AUTHORITY_ID { get; }
    public partial int TIER_TYPE { get; }
    public partial int EVENT_TYPE { get; }
    public partial string TASK_ID { get; }
    public partial string ICON { get; }
    public partial int OPEN_WAY { get; }
    public partial int OPEN_DAY { get; }
    public partial string SHOW_EFFECT { get; }
    public partial int SHOW_LEVEL { get; }
    public partial int ZZ_LEVEL { get; }
    public partial int IS_SHOW { get; }
    public partial int IS_APPEAR { get; }
    public partial int TYPE { get; }
    public partial string PAD_NAME { get; }
    public partial int SORT_ORDER { get; }
    public partial string STROKECOLOR { get; }
}
