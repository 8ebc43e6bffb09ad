namespace com.game.data.bean;

/// <summary>
/// One product of the home-land farm: its type, sub-type and sub-type name, the item produced, the cost, the level
/// needed and the time it takes.
/// </summary>
[Table(Field = "HomeLandFarmProduceContainer")]
public sealed partial class Config_farm_produce : Bean<Config_farm_produce>
{
    public partial int ID { get; }
    public partial int TYPE { get; }
    public partial int SUBTYPE { get; }
    public partial string SUBTYPE_NAME { get; }
    public partial int PRODUCE_ITEM { get; }
    public partial string COST_ITEM { get; }
    public partial int NEED_LEVEL { get; }
    public partial int COST_TIME { get; }
}
