/*
 * Holds the upgrade levels of magic weapons. `dict` groups rows by MAGIC_WEAPON_ID, not by the
 * row's own ID, so a lookup gives a weapon's levels and the caller matches LEVEL among them.
 */
namespace com.game.data.bean;

/// <summary>One level of one magic weapon.</summary>
[Table]
[Index("dict", KeyRule.Grouped, nameof(MAGIC_WEAPON_ID))]
public sealed partial class Config_magic_weapon_level : Bean<Config_magic_weapon_level>
{
    public partial int ID { get; }
    public partial int TYPE { get; }
    public partial int MAGIC_WEAPON_ID { get; }
    public partial int LEVEL { get; }
    public partial int EXP { get; }
    public partial int NEED_STAR { get; }
    public partial string COST_ITEM { get; }
    public partial string PRO { get; }
    public partial int MODEL_ID { get; }
    public partial int BROAD_CAST { get; }
    public partial string PARAM { get; }
}
