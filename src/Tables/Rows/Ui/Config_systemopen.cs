/*
 * Models one entry of the notification-dot tree per row, found through `dict` by MENU_ID, which
 * must not repeat; F_MENU_ID is outside that key.
 */
namespace com.game.data.bean;

/// <summary>One entry of the notification-dot tree.</summary>
[Table(Field = "systemOpenContainer")]
[Index("dict", KeyRule.Unique, nameof(MENU_ID))]
public sealed partial class Config_systemopen : Bean<Config_systemopen>
{
    public partial int MENU_ID { get; }
    public partial string MENU_NAME { get; }
    public partial int F_MENU_ID { get; }
    public partial string F_MENU_NAME { get; }
    public partial int PANEL_ID { get; }
    public partial string PANEL_NAME { get; }
    /// <summary>
    /// A list whose entries are separate strings, unlike the single text PANEL_NAME, so it needs no
    /// splitting by the reader.
    /// </summary>
    public partial List<string> PANEL_NAME_PATH { get; }
    public partial int LEVEL { get; }
    public partial int ZZ_LEVEL { get; }
    public partial int TASK_ID { get; }
    public partial int FOR_CLIENT { get; }
    /// <summary>
    /// A list, so one entry can name several subtypes; WEALTH likewise takes several values.
    /// </summary>
    public partial List<int> ITEM_SUBTYPE { get; }
    public partial List<int> WEALTH { get; }
}
