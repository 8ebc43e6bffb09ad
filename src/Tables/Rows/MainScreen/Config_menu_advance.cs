namespace com.game.data.bean;

/// <summary>
/// One advance notice of a coming function, with the reward for reaching it; the advance-notice pad lists the rows in
/// file order.
/// </summary>
[Table]
[Index("Dic", KeyRule.Unique, nameof(REWARD_ID))]
public sealed partial class Config_menu_advance : Bean<Config_menu_advance>
{
    public partial int MENU_ADVANCE_ID { get; }
    public partial string TASK_ID { get; }
    public partial string ICON { get; }
    public partial int OPEN_DAY { get; }
    public partial int SHOW_LEVEL { get; }
    public partial int ADVANCE_LEVEL { get; }
    public partial int REWARD_ID { get; }
    public partial int MENU_AUTHORITY_ID { get; }
}
