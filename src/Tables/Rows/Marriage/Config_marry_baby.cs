/*
 * Describes love pet levels as get-only columns with two lookups. The first, dict, finds a single
 * row by ID, which must not repeat; SuitDic groups rows by TYPE and BABY_ID, so the levels of one
 * pet come together. Costs and attributes are text to be parsed.
 */
namespace com.game.data.bean;

/// <summary>One level of one love pet.</summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(ID))]
[Index("SuitDic", KeyRule.Grouped, nameof(TYPE), nameof(BABY_ID))]
public sealed partial class Config_marry_baby : Bean<Config_marry_baby>
{
    public partial int ID { get; }
    public partial int TYPE { get; }
    public partial int SUB_TYPE { get; }
    public partial int BABY_ID { get; }
    public partial int LEVEL { get; }
    public partial int NEED_MARRY_UP_LEVEL { get; }
    public partial int NEED_BABY_ID { get; }
    public partial int NEED_BABY_LEVEL { get; }
    public partial int ADD_EXP { get; }
    public partial int EXP { get; }
    public partial string ACT_COST_ITEM { get; }
    public partial string COST_ITEM { get; }
    public partial string PRO { get; }
    public partial int ACTIVE_BABY_ID { get; }
    public partial int ACTIVE_BABY_LEVEL { get; }
    public partial int MODLE_ID { get; }
}
