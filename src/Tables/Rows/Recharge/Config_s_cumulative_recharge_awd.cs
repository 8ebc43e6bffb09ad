/*
 * Row of a cumulative-recharge target, with the columns of Config_s_cost plus SUB_TYPE. Unlike
 * that table it has an index, keyed by an ID that must not repeat.
 */
namespace com.game.data.bean;

/// <summary>One target reward of a cumulative-recharge activity.</summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(ID))]
public sealed partial class Config_s_cumulative_recharge_awd : Bean<Config_s_cumulative_recharge_awd>
{
    public partial int ID { get; }
    public partial int TYPE { get; }
    public partial int SUB_TYPE { get; }
    public partial int DAY { get; }
    public partial int IDX { get; }
    public partial int RECHARGE { get; }
    public partial string REWARD { get; }
    public partial string PARAM { get; }
}
