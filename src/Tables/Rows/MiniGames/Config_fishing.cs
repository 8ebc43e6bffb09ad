namespace com.game.data.bean;

/// <summary>
/// One kind of fishing: its type, its cost, its rewards (<c>AWD_ITEM</c>), and the double-reward times
/// with their count.
/// </summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(ID))]
public sealed partial class Config_fishing : Bean<Config_fishing>
{
    public partial int ID { get; }
    public partial int TYPE { get; }
    public partial string COST_ITEM { get; }
    public partial string AWD_ITEM { get; }
    public partial string DOUBLE_TIME_MU { get; }
    public partial int DOUBLE_TIME_CNT { get; }
}
