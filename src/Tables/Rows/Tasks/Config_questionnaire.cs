/*
 * Feeds GetQuestionnaire of the container, which looks an id up in `byId`; of two rows with one
 * ID, the first is kept.
 */
namespace com.game.data.bean;

/// <summary>One question of the questionnaire.</summary>
[Table]
[Index("byId", KeyRule.FirstWins, nameof(ID), Hidden = true)]
public sealed partial class Config_questionnaire : Bean<Config_questionnaire>
{
    public partial int ID { get; }
    /// <summary>
    /// GetQuestionnaire returns this value, so a row with type 0 gives the same result as an id
    /// without a row.
    /// </summary>
    public partial int TYPE { get; }
    public partial int ASTRICT { get; }
    public partial int MAX { get; }
    public partial int OTHER { get; }
}
