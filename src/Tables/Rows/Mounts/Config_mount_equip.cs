namespace com.game.data.bean;

/// <summary>
/// One level of one mount equipment: the mount level, star and wash level that it needs, and its attributes.
/// </summary>
[Table(LoadedBy = TableLoader.FeatureModule)]
public sealed partial class Config_mount_equip : BeanDll<Config_mount_equip>
{
    public partial int ID { get; }
    public partial int LEVEL { get; }
    public partial int NEED_LEVEL { get; }
    public partial int NEED_STAR { get; }
    public partial int NEED_REC_LEVEL { get; }
    public partial string PRO { get; }
}
