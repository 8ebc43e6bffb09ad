/*
 * Maps an effect name to its lighter variant. KeepsList is false, so rows are reached by name
 * through Dic, not by walking a list.
 */
namespace com.game.data.bean;

/// <summary>The lighter variant of one skill effect.</summary>
[Table(KeepsList = false, Field = "skillEffectLowConfigContainer")]
[Index("Dic", KeyRule.Unique, nameof(SKILL_EFFECT_NAME))]
public sealed partial class Config_skill_effect_lowconfig : Bean<Config_skill_effect_lowconfig>
{
    public partial string SKILL_EFFECT_NAME { get; }
    public partial string LOW_NAME { get; }
}
