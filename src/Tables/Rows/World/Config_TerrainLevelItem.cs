namespace com.game.data.bean;

/// <summary>
/// One terrain object of a map with its high, middle and low detail models; the terrain level-item manager swaps
/// between them.
/// </summary>
[Table(KeepsList = false, Field = "TerrainLevelItemContainer")]
[Index("list", KeyRule.Unique, nameof(ID))]
public sealed partial class Config_TerrainLevelItem : Bean<Config_TerrainLevelItem>
{
    public partial int ID { get; }
    public partial int MapID { get; }
    public partial int HighModelID { get; }
    public partial int MidModelID { get; }
    public partial int LowModelID { get; }
}
