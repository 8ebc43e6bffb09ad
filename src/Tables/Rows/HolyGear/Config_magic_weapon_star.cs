/*
 * Holds the star levels of magic weapons. `dict` groups rows by MAGIC_WEAPON_ID, so a lookup gives
 * one weapon's stars, from which STAR_LEVEL selects the row.
 */
namespace com.game.data.bean;

/// <summary>One star level of one magic weapon.</summary>
[Table]
[Index("dict", KeyRule.Grouped, nameof(MAGIC_WEAPON_ID))]
public sealed partial class Config_magic_weapon_star : Bean<Config_magic_weapon_star>
{
    public partial int ID { get; }
    public partial int TYPE { get; }
    public partial int MAGIC_WEAPON_ID { get; }
    public partial int STAR_LEVEL { get; }
    public partial string COST_ITEM { get; }
    public partial string PRO { get; }
    public partial string PARAM { get; }
}
