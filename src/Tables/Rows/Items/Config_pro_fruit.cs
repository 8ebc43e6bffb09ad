namespace com.game.data.bean;

/// <summary>An attribute fruit: the attributes it raises and what eating it costs.</summary>
[Table(Field = "FruitContainer")]
public sealed partial class Config_pro_fruit : Bean<Config_pro_fruit>
{
    public partial int ID { get; }
    public partial string PRO_ID { get; }
    public partial string COST_ITEM { get; }
    public partial string PRO { get; }
}
