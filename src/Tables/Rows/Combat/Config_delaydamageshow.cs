/*
 * Models how a skill's damage is spread over delayed parts. The container's GetDamageShow looks up
 * SKILLID and returns null when the skill has no row; of two rows for one skill, the later wins.
 */
namespace com.game.data.bean;

/// <summary>How the damage of one skill is shown in delayed parts.</summary>
[Table(Field = "DelayDamageShowContainer")]
[Index("dic", KeyRule.LastWins, nameof(SKILLID))]
public sealed partial class Config_delaydamageshow : Bean<Config_delaydamageshow>
{
    public partial int SKILLID { get; }
    public partial int SKDAMAGESHOWTYPE { get; }

    /// <summary>
    /// The nine float columns from here to DAMAGE4PERECENT carry this attribute, while the DELAY_
    /// columns after them are plain whole numbers. Keep it on each of them, so that they are all
    /// read by the same rule.
    /// </summary>
    [Tenths]
    public partial float DAMAGE1DELAY { get; }

    [Tenths]
    public partial float DAMAGE1PERECENT { get; }

    /// <summary>
    /// A float in spite of being a count, so code that needs a whole number of loops has to convert
    /// it.
    /// </summary>
    [Tenths]
    public partial float LOOPDAMAGECOUNT { get; }

    [Tenths]
    public partial float DAMAGE2DELAY { get; }

    [Tenths]
    public partial float DAMAGE2PERECENT { get; }

    [Tenths]
    public partial float DAMAGE3DELAY { get; }

    [Tenths]
    public partial float DAMAGE3PERECENT { get; }

    [Tenths]
    public partial float DAMAGE4DELAY { get; }

    [Tenths]
    public partial float DAMAGE4PERECENT { get; }
    public partial int DELAY_NUMBER { get; }
    public partial int DELAY_MAX { get; }
    public partial int DELAY_MIN { get; }
    public partial int DELAY_TIME { get; }
}
