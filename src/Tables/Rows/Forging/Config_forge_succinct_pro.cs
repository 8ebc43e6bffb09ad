namespace com.game.data.bean;

/// <summary>The attribute group and attribute rates of a refining slot of a position.</summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(ID))]
public sealed partial class Config_forge_succinct_pro : Bean<Config_forge_succinct_pro>
{
    public partial int ID { get; }
    public partial int POS { get; }
    public partial int IDX { get; }
    public partial string PRO_RATE { get; }
    public partial int GROUP_ID { get; }
}
