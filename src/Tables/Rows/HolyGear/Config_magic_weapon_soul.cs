/*
 * Holds the levels of magic weapon souls. `dict` groups rows by MAGIC_WEAPON_SOUL_ID, so a lookup
 * gives one soul's levels, from which LEVEL selects the row.
 */
namespace com.game.data.bean;

/// <summary>One level of one magic weapon soul.</summary>
[Table]
[Index("dict", KeyRule.Grouped, nameof(MAGIC_WEAPON_SOUL_ID))]
public sealed partial class Config_magic_weapon_soul : Bean<Config_magic_weapon_soul>
{
    public partial int ID { get; }
    public partial int TYPE { get; }
    public partial int MAGIC_WEAPON_SOUL_ID { get; }
    public partial int LEVEL { get; }
    public partial string COST_ITEM { get; }
    public partial string PRO { get; }
    public partial string PARAM { get; }
}
