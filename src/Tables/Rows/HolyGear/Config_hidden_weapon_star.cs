/*
 * Holds the star levels of hidden weapons, loaded by the feature module. It declares no index, so
 * a row is found by matching both HIDDEN_WEAPON_ID and LEVEL.
 */
namespace com.game.data.bean;

/// <summary>One star level of one hidden weapon.</summary>
[Table(LoadedBy = TableLoader.FeatureModule)]
public sealed partial class Config_hidden_weapon_star : BeanDll<Config_hidden_weapon_star>
{
    public partial int HIDDEN_WEAPON_ID { get; }
    public partial int LEVEL { get; }
    public partial int BROAD_CAST { get; }
    public partial string COST { get; }
    public partial string PRO { get; }
    public partial string PARAM { get; }
}
