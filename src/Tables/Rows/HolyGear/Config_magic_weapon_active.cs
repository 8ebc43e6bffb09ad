/*
 * Holds what activating a magic weapon costs and gives. The unique key is MAGIC_WEAPON_ID, not ID,
 * so a weapon has one activation row and lookups must pass the weapon's id.
 */
namespace com.game.data.bean;

/// <summary>The activation of one magic weapon.</summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(MAGIC_WEAPON_ID))]
public sealed partial class Config_magic_weapon_active : Bean<Config_magic_weapon_active>
{
    public partial int ID { get; }
    public partial int TYPE { get; }
    public partial int MAGIC_WEAPON_ID { get; }
    public partial string COST_ITEM { get; }
    public partial string PRO { get; }
    public partial int MODEL_ID { get; }
    public partial string PARAM { get; }
}
