/*
 * Models one strengthening level of an item per row, found through `dict` by a unique ID; ITEM_ID
 * and STRONG_LEVEL together describe the row but are not its key.
 */
namespace com.game.data.bean;

/// <summary>One strengthening level of one transform equipment item.</summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(ID))]
public sealed partial class Config_transform_equip_strong : Bean<Config_transform_equip_strong>
{
    public partial int ID { get; }
    public partial int ITEM_ID { get; }
    public partial int STRONG_LEVEL { get; }
    public partial List<List<int>> COST_ITEM { get; }
    public partial string PRO { get; }
    public partial string SECOND_PRO { get; }
    public partial List<List<int>> SECOND_COST_ITEM { get; }
    public partial int SECOND_COST_MONEY { get; }
    public partial string SECOND_PRO_RANDOM { get; }
    /// <summary>
    /// Text here, but an int key in Config_transform_equip_refine, so it must be converted before a
    /// lookup there.
    /// </summary>
    public partial string REFINE_ID { get; }
    public partial int BROAD_CAST { get; }
}
