namespace com.game.data.bean;

/// <summary>One mount step (break-through): its bound-diamond price and item cost.</summary>
[Table(LoadedBy = TableLoader.FeatureModule)]
[Index("dict", KeyRule.Unique, nameof(MOUNT_STEP))]
public sealed partial class Config_mount_step : BeanDll<Config_mount_step>
{
    public partial int MOUNT_STEP { get; }
    public partial int BND_DIAMOND { get; }
    public partial List<List<int>> COST_ITEM { get; }
}
