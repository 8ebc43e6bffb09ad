namespace com.game.data.bean;

/// <summary>One second attribute of transform equipment at one strengthening level.</summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(ID))]
public sealed partial class Config_transform_equip_second_pro : Bean<Config_transform_equip_second_pro>
{
    public partial int ID { get; }
    public partial int SECOND_ID { get; }
    public partial int STRONG_LEVEL { get; }
    public partial string PRO { get; }
    public partial int REFINE_PRO_MAX { get; }
}
