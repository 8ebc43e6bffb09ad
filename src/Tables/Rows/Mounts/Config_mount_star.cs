namespace com.game.data.bean;

/// <summary>
/// One star level of one mount: the money and items that it costs, its attributes and the number of mount skills.
/// </summary>
[Table]
[Index("dict", KeyRule.Grouped, nameof(MOUNT_ID))]
public sealed partial class Config_mount_star : Bean<Config_mount_star>
{
    public partial int ID { get; }
    public partial int MOUNT_ID { get; }
    public partial int MOUNT_STAR_LEVEL { get; }
    public partial int COST_MONEY { get; }
    public partial List<List<int>> COST_ITEM { get; }
    public partial List<List<int>> PRO { get; }
    public partial int MOUNT_SKILL_NUM { get; }
}
