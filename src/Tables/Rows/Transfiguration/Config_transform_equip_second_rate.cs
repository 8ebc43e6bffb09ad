namespace com.game.data.bean;

/// <summary>One weighted choice of a second attribute within a group.</summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(ID))]
public sealed partial class Config_transform_equip_second_rate : Bean<Config_transform_equip_second_rate>
{
    public partial int ID { get; }
    public partial int GROUP_ID { get; }
    public partial int RATE { get; }
    public partial int SECOND_ID { get; }
    public partial int BROAD_CAST { get; }
}
