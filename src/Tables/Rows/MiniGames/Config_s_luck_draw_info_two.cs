/*
 * Carries lottery settings that the feature module loads, which is why the row names that loader
 * and derives from BeanDll. The index is unique on TYPE alone, so two rows that differ only in
 * SUB_TYPE would break its rule. The textual dates stand beside the integer START and END.
 */
namespace com.game.data.bean;

/// <summary>The same settings with a start and an end date as text.</summary>
[Table(LoadedBy = TableLoader.FeatureModule, Field = "LuckDrawInfoTwoContainer")]
[Index("dict", KeyRule.Unique, nameof(TYPE))]
public sealed partial class Config_s_luck_draw_info_two : BeanDll<Config_s_luck_draw_info_two>
{
    public partial int TYPE { get; }
    public partial int SUB_TYPE { get; }
    public partial int LEVEL_MIN { get; }
    public partial int LEVEL_MAX { get; }
    public partial int OPEN_TYPE { get; }
    public partial int START { get; }
    public partial int END { get; }
    public partial string START_DATE { get; }
    public partial string END_DATE { get; }
    public partial int NEED_BIND_DIAMOND { get; }
    public partial int NEED_DIAMOND { get; }
    public partial string NEED_ITEM { get; }
    public partial int ADD_LUCK { get; }
    public partial int ADD_INTEGRAL { get; }
    public partial int MAX_LUCK { get; }
    public partial string DISCOUNT { get; }
}
