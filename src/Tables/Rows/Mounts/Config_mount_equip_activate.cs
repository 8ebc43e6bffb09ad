namespace com.game.data.bean;

/// <summary>
/// The activation of the equipment of one mount: the mount level, star and wash level that it needs, its cost and the
/// equipment that it activates.
/// </summary>
[Table(LoadedBy = TableLoader.FeatureModule, Field = "MountEquipActiveContainer")]
[Index("dict", KeyRule.Unique, nameof(MOUNT_ID))]
public sealed partial class Config_mount_equip_activate : BeanDll<Config_mount_equip_activate>
{
    public partial int MOUNT_ID { get; }
    public partial int NEED_LEVEL { get; }
    public partial int NEED_STAR { get; }
    public partial int NEED_REC_LEVEL { get; }
    public partial string COST_ITEM { get; }
    public partial string ACTIVATE_ID { get; }
}
