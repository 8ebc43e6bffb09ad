/*
 * Describes a condition by a type and three text parameters, found by ID. PRIORITY takes no part
 * in the key, so dict alone does not give rows in priority order.
 */
namespace com.game.data.bean;

/// <summary>One condition of the monster AI.</summary>
[Table(Field = "MosterAIConditionContainer")]
[Index("dict", KeyRule.LastWins, nameof(ID))]
public sealed partial class Config_mosterAICondition : Bean<Config_mosterAICondition>
{
    public partial int ID { get; }
    public partial int PRIORITY { get; }
    public partial int type { get; }
    public partial string PARAM1 { get; }
    public partial string PARAM2 { get; }
    public partial string PARAM3 { get; }
}
