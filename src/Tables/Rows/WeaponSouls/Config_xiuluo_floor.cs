/*
 * Holds the requirement, cost and rate of a weapon soul step, indexed by its number.
 */
namespace com.game.data.bean;

/// <summary>One step of the weapon soul.</summary>
[Table(Field = "ShuraSoulStepContainer")]
[Index("dic", KeyRule.LastWins, nameof(FLOOR))]
public sealed partial class Config_xiuluo_floor : Bean<Config_xiuluo_floor>
{
    public partial int FLOOR_ID { get; }
    /// <summary>
    /// The key of dic; FLOOR_ID does not work there.
    /// </summary>
    public partial int FLOOR { get; }
    public partial int REQUIREMENT { get; }
    public partial string COST_ITEM { get; }
    public partial int PRO_RATE { get; }
}
