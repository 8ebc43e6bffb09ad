/*
 * Row of skill attribute levels, grouped by BASE_ID so that one lookup gives the levels of a
 * skill. It derives from BeanDll and names the feature module as its loader, a pairing that
 * Config_mount_step also has; keep the two in step.
 */
namespace com.game.data.bean;

/// <summary>One attribute level of one skill.</summary>
[Table(LoadedBy = TableLoader.FeatureModule, Field = "FakerSkillProContainer")]
[Index("dict", KeyRule.Grouped, nameof(BASE_ID))]
public sealed partial class Config_skill_pro : BeanDll<Config_skill_pro>
{
    public partial int ID { get; }
    public partial int TYPE { get; }
    public partial int BASE_ID { get; }
    public partial int LEVEL { get; }
    public partial int NEED_ZZLEVEL { get; }
    public partial string COST_ITEM { get; }
    public partial List<List<int>> PRO { get; }
    public partial string ICON { get; }
    public partial int POS { get; }
    public partial string PARAM { get; }
}
