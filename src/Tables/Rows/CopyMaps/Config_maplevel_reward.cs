namespace com.game.data.bean;

/// <summary>
/// One floor of the on-hook copy map: its map, type, the kills needed and the reward and reward display.
/// </summary>
[Table(LoadedBy = TableLoader.FeatureModule, Field = "MapLevelRewardContainer")]
[Index("dict", KeyRule.Unique, nameof(FLOOR))]
public sealed partial class Config_maplevel_reward : BeanDll<Config_maplevel_reward>
{
    public partial int ID { get; }
    public partial int FLOOR { get; }
    public partial int MAPID { get; }
    public partial int TYPE { get; }
    public partial int KILL_NUMBER { get; }
    public partial string REWARD { get; }
    public partial string SHOW_REWAD { get; }
}
