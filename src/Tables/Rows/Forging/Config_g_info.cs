/*
 * Declares one step of the equipment transformation as a read-only row. The `dict` index groups
 * rows by SUB_TYPE, so a lookup gives a list of steps, and the caller still picks one by the other
 * columns.
 */
namespace com.game.data.bean;

/// <summary>One step of the equipment transformation.</summary>
[Table(Field = "GhuaContainer")]
[Index("dict", KeyRule.Grouped, nameof(SUB_TYPE))]
public sealed partial class Config_g_info : Bean<Config_g_info>
{
    public partial int G_ID { get; }
    public partial int ITEM_ID { get; }
    public partial int MIN_LEVEL { get; }
    public partial int MAX_LEVEL { get; }
    public partial int MAX_NUM { get; }
    public partial int SUCC { get; }
    public partial string PRO_INFO { get; }
    public partial string COST_ITEM { get; }
    public partial int COST_MONEY { get; }
    public partial int PT { get; }
    public partial int SUB_TYPE { get; }
}
