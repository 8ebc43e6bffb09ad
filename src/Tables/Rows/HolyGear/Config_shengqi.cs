/*
 * Holds the upgrade levels of holy items, found by item and level together, since ID repeats from
 * level to level.
 */
namespace com.game.data.bean;

/// <summary>One upgrade level of one holy item.</summary>
[Table]
[Index("dict", KeyRule.LastWins, nameof(Key))]
public sealed partial class Config_shengqi : Bean<Config_shengqi>
{
    public partial int ID { get; }
    public partial int LEVEL { get; }
    /// <summary>
    /// Config_shengqiContainer records this with NEED_LEVEL only when both are at least 1, and
    /// keeps the first such row of an ID.
    /// </summary>
    public partial int NEED_ID { get; }
    public partial int NEED_LEVEL { get; }
    public partial int NEED_STAR { get; }
    public partial string COST_ITEM { get; }
    public partial string PRO { get; }

    internal (int, int) Key => (ID, LEVEL);
}
