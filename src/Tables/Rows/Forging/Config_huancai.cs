namespace com.game.data.bean;

/// <summary>
/// A colour change of an equipment position within a level range: its cost, required quality, target, attributes and
/// what decomposing shows.
/// </summary>
[Table(Field = "HuanCaiContainer")]
[Index("dict", KeyRule.LastWins, nameof(HUANCAI_ID))]
[Index("dicts", KeyRule.Grouped, nameof(POS))]
public sealed partial class Config_huancai : Bean<Config_huancai>
{
    public partial int HUANCAI_ID { get; }
    public partial int POS { get; }
    public partial int MIN_LEVEL { get; }
    public partial int MAX_LEVEL { get; }
    public partial string COST_ITEM { get; }
    public partial int REQUIRE_EQUIP_QUALITY { get; }
    public partial string TARGET_INFO { get; }
    public partial string HUANCAI_PRO { get; }
    public partial string DESCOMPOSE_SHOW { get; }
    public partial int CNT { get; }
}
