/*
 * Holds soul home stone levels, reached by item and level, or by type, item and level.
 */
namespace com.game.data.bean;

/// <summary>One level of one stone item in the soul home.</summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(ITEM_ID), nameof(LEVEL))]
[Index("dicType", KeyRule.Unique, nameof(TYPE), nameof(ITEM_ID), nameof(LEVEL))]
public sealed partial class Config_soul_home : Bean<Config_soul_home>
{
    public partial int ID { get; }
    /// <summary>
    /// Item and level must already be unique without TYPE, so item 5 at level 2 may not appear
    /// under two types.
    /// </summary>
    public partial int ITEM_ID { get; }
    public partial int TYPE { get; }
    public partial int SUB_TYPE { get; }
    public partial int LEVEL { get; }
    public partial int COST_SOUL_STONE { get; }
    public partial string COST_ITEM { get; }
    public partial List<List<int>> PRO { get; }
}
