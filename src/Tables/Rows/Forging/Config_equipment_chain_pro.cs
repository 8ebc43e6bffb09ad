namespace com.game.data.bean;

/// <summary>A chain bonus: attributes (and a title) granted for equipment of a type within a level range.</summary>
[Table(Field = "equipmentChainProContainer")]
[Index("dict", KeyRule.Grouped, nameof(TYPE))]
public sealed partial class Config_equipment_chain_pro : Bean<Config_equipment_chain_pro>
{
    public partial int ID { get; }
    public partial int TYPE { get; }
    public partial int LEVEL { get; }
    public partial int NUM { get; }
    public partial int MIN_LEVEL { get; }
    public partial int MAX_LEVEL { get; }
    public partial string PRO { get; }
    public partial int SHOW { get; }
    public partial int IS_SHOW { get; }
    public partial int TITLE_ID { get; }
}
