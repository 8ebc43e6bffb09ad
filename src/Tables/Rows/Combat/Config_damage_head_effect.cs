/*
 * Models styles of damage numbers. The container's Derive hands each row to HeadWorldSplitData,
 * which wraps it in a WorldData and appends it to the list for its ATKTYPE, so one attack type can
 * have several styles.
 */
namespace com.game.data.bean;

/// <summary>One style of the damage numbers shown over fighters' heads.</summary>
[Table(Field = "damageHeadEffectContainer")]
public sealed partial class Config_damage_head_effect : Bean<Config_damage_head_effect>
{
    public partial int ATKTYPE { get; }
    public partial int TARGET_SELF { get; }
    public partial int LEFT_OR_RIGHT { get; }
    public partial int CURVE_TYPE { get; }
    public partial string FONT_NAME { get; }
    /// <summary>
    /// Number and font pairs, as in "1:fontA;2:fontB". WorldData skips a piece that does not have
    /// exactly two parts around a colon, and keeps the first font when a number repeats.
    /// </summary>
    public partial string SPECIAL_FONT { get; }
    public partial string TEST { get; }
}
