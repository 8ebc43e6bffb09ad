/*
 * Describes the release of a base skill: its action and state, camera shake, timing, target
 * search, damage and warning. Dict finds the row by BASE_SKILL_ID, so the levels of one skill
 * share these settings, and a change here reaches them together.
 */
namespace com.game.data.bean;

/// <summary>How one skill is released; one row per base skill.</summary>
[Table]
[Index("Dict", KeyRule.LastWins, nameof(BASE_SKILL_ID))]
public sealed partial class Config_skill_release : Bean<Config_skill_release>
{
    public partial string TIPS { get; }
    /// <summary>
    /// Config_skill_damagetrigger is keyed by base skill id as well, but under the unique rule;
    /// here a repeated id is accepted and the later row wins.
    /// </summary>
    public partial int BASE_SKILL_ID { get; }
    public partial int ATTACK_ACTION { get; }
    public partial string STATENAME { get; }
    public partial int SHAKE1 { get; }
    public partial int SHAKE2 { get; }
    public partial int SHAKE3 { get; }
    public partial int HITSHAKEID { get; }
    public partial int CAMCURVE { get; }
    public partial int TIMESCALECURVE { get; }
    public partial int INTPARAM1 { get; }
    public partial int INTPARAM2 { get; }
    /// <summary>
    /// An int, like IS_WARNINGS and NODMGONUSE, so C# code has to compare it with a number instead
    /// of using it as a condition.
    /// </summary>
    public partial int UseLensDistortion { get; }
    public partial int LensDistortionDelay { get; }
    public partial int ACTIONCD { get; }
    public partial int LOSECOMBTM { get; }
    public partial int NEXTSKILLID { get; }
    public partial int ATTACK_EFFECT { get; }
    public partial int CASTING_DISTANCE { get; }
    public partial int SEARCHRANGE { get; }
    public partial int DAMAGETYPE { get; }
    public partial int TARGET_NUMBER { get; }
    public partial int DAMAGEPARAM1 { get; }
    public partial int DAMAGEPARAM2 { get; }
    public partial int DAMAGEPARAM3 { get; }
    public partial int EFFECTTARGETTYPE { get; }
    public partial int EFFECTTARGETPARAM1 { get; }
    public partial int EFFECTTARGETPARAM2 { get; }
    public partial int IS_WARNINGS { get; }
    public partial int WARNINGTYPE { get; }
    public partial int WARNINGRANGE { get; }
    public partial int TARGETALLIANCE { get; }
    public partial int NODMGONUSE { get; }
    public partial int HITTYPE { get; }
    public partial int HITRATE { get; }
    /// <summary>
    /// Separate effect for women beside ATTACK_EFFECT; ATTACK_ACTION has no such twin.
    /// </summary>
    public partial int ATTACK_EFFECT_WOMAN { get; }
    public partial string ICON { get; }
    public partial int MULTISTAGE { get; }
    public partial int SPEAK_ID { get; }
}
