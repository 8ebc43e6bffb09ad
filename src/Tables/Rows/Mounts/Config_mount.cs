namespace com.game.data.bean;

/// <summary>
/// One mount: the items that activate it, its attributes, its model, icon, riding offsets, animation speed and item.
/// </summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(MOUNT_ID))]
public sealed partial class Config_mount : Bean<Config_mount>
{
    public partial int MOUNT_ID { get; }
    public partial List<List<int>> COST_ITEM { get; }
    public partial string PRO { get; }
    public partial int MODLE_ID { get; }
    public partial string ICON_NAME { get; }
    public partial int MOUNT_UP { get; }
    public partial int MOUNT_CAM { get; }
    public partial int ANIMATIONSPEED { get; }
    public partial int ITEMID { get; }
}
