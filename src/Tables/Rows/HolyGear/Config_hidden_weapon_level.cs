/*
 * Holds the levels of hidden weapons, loaded by the feature module through BeanDll rather than
 * Bean. `dict` groups rows by HIDDEN_WEAPON_ID, so a single level is found by matching LEVEL
 * within the weapon's group.
 */
namespace com.game.data.bean;

/// <summary>One level of one hidden weapon.</summary>
[Table(LoadedBy = TableLoader.FeatureModule)]
[Index("dict", KeyRule.Grouped, nameof(HIDDEN_WEAPON_ID))]
public sealed partial class Config_hidden_weapon_level : BeanDll<Config_hidden_weapon_level>
{
    public partial int HIDDEN_WEAPON_ID { get; }
    public partial int LEVEL { get; }
    public partial int EXP { get; }
    public partial int NEED_STAR_LEVEL { get; }
    public partial int BROAD_CAST { get; }
    public partial string COST { get; }
    public partial string PRO { get; }
    public partial int MODEL_ID { get; }
    public partial string PARAM { get; }
}
