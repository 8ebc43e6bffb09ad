/*
 * Models a refining entry as a row found through `dict` by a unique REFINE_ID; COST_ITEM and PARAM
 * are nested lists, while COST_MONEY is a single number.
 */
namespace com.game.data.bean;

/// <summary>One refining entry of transform equipment.</summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(REFINE_ID))]
public sealed partial class Config_transform_equip_refine : Bean<Config_transform_equip_refine>
{
    public partial int REFINE_ID { get; }
    public partial int MAX_VALUE { get; }
    public partial List<List<int>> COST_ITEM { get; }
    public partial int COST_MONEY { get; }
    public partial List<List<int>> PARAM { get; }
}
