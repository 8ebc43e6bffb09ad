/*
 * Groups tail strengthening rows by tail step; it derives from BeanDll and names the feature
 * module as its loader.
 */
namespace com.game.data.bean;

/// <summary>One tail strengthening level.</summary>
[Table(LoadedBy = TableLoader.FeatureModule)]
[Index("dict", KeyRule.Grouped, nameof(TAIL_STEP))]
public sealed partial class Config_tail_strong : BeanDll<Config_tail_strong>
{
    public partial int ID { get; }
    public partial int TAIL_STEP { get; }
    /// <summary>
    /// A group can mix types and strengthening levels, so a caller still has to select by both.
    /// </summary>
    public partial int TYPE { get; }
    public partial int STRONG_LEVEL { get; }
    public partial string COST_ITEM { get; }
    public partial int NEED_TAIL_STEP { get; }
    public partial int NEED_STRONG_LEVEL { get; }
    public partial string NEED_COST { get; }
    public partial string PRO { get; }
}
