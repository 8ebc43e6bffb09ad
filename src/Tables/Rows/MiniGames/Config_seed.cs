namespace com.game.data.bean;

/// <summary>
/// One seed: the seed item, the cropland level it needs, its growing and ripe times, its harvest reward, its model,
/// and the values <c>STEEL_REWARD</c> and <c>STEEL_NUM</c>.
/// </summary>
[Table(Field = "HomeLandSeedContainer")]
public sealed partial class Config_seed : Bean<Config_seed>
{
    public partial int ITEM_ID { get; }
    public partial int NEED_CROPLAND_LEVEL { get; }
    public partial string GROW_TIME { get; }
    public partial int RIPE_TIME { get; }
    public partial string REWARD { get; }
    public partial string MODEL { get; }
    public partial string STEEL_REWARD { get; }
    public partial int STEEL_NUM { get; }
}
