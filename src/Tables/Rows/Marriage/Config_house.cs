/*
 * Declares the columns of the home levels as get-only properties, with no logic of its own. Costs
 * and attributes are plain text that the reader has to parse, and no index is declared here for
 * finding a row by level.
 */
namespace com.game.data.bean;

/// <summary>One home level.</summary>
[Table(Field = "HomeLandHouseLevUpContainer")]
public sealed partial class Config_house : Bean<Config_house>
{
    public partial int LEVEL { get; }
    public partial int STAGE { get; }
    public partial int NEED_VALUE { get; }
    public partial string COST_ITEM { get; }
    public partial string COST_FORTUNE { get; }
    public partial string PRO { get; }
    public partial int SHOP_LEVEL { get; }
    public partial int CROPLAND_LEVEL { get; }
    public partial int CROPLAND_NUM { get; }
    public partial int DECORATE_LEVEL { get; }
    public partial int HOUSE_SIZE { get; }
    public partial int MODEL { get; }
    public partial int ITEM_ID { get; }
    public partial int NOTICE { get; }
}
