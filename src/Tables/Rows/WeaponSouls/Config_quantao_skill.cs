/*
 * Places a talent in its glove type's tree by row and column, and indexes it by base skill.
 */
namespace com.game.data.bean;

/// <summary>One talent of a glove type's talent tree.</summary>
[Table(Field = "GloveSkillContainer")]
[Index("dict", KeyRule.LastWins, nameof(BASESKILLID))]
public sealed partial class Config_quantao_skill : Bean<Config_quantao_skill>
{
    public partial int ID { get; }
    public partial int QT_ID { get; }
    /// <summary>
    /// The key of dict, not ID; of two rows sharing it, the later one stays.
    /// </summary>
    public partial int BASESKILLID { get; }
    public partial int ROW { get; }
    public partial int COLUMN { get; }
    public partial int LINE_LEN { get; }
}
