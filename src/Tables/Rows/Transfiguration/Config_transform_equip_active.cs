namespace com.game.data.bean;

/// <summary>The cost of opening the equipment of one transform form.</summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(TRANSFORM_ID))]
public sealed partial class Config_transform_equip_active : Bean<Config_transform_equip_active>
{
    public partial int TRANSFORM_ID { get; }
    public partial string COST_ITEM { get; }
}
