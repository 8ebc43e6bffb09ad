namespace com.game.data.bean;

/// <summary>
/// One transformation skin of a mount: the mount, the star level that it needs, its cost, model, riding offsets,
/// animation speed and attributes.
/// </summary>
[Table(Field = "MountTransforContainer")]
[Index("dict", KeyRule.Unique, nameof(CHANGE_ID))]
public sealed partial class Config_mount_change : Bean<Config_mount_change>
{
    public partial int CHANGE_ID { get; }
    public partial int MOUNT_ID { get; }
    public partial int NEED_STAR_LEVEL { get; }
    public partial string COST_ITEM { get; }
    public partial int MODLE_ID { get; }
    public partial int MOUNT_UP { get; }
    public partial int MOUNT_CAM { get; }
    public partial int ANIMATIONSPEED { get; }
    public partial List<List<int>> CHANGEPRO { get; }
    public partial string USE_CHANGEPRO { get; }
}
