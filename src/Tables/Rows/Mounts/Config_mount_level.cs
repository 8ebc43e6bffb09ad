namespace com.game.data.bean;

/// <summary>One mount level: the experience that it takes, the mount step that it needs, and its attributes.</summary>
[Table(LoadedBy = TableLoader.FeatureModule)]
[Index("dict", KeyRule.Unique, nameof(LEVEL))]
public sealed partial class Config_mount_level : BeanDll<Config_mount_level>
{
    public partial int LEVEL { get; }
    public partial int EXP { get; }
    public partial int NEED_MOUNT_STEP { get; }
    public partial string PRO { get; }
}
