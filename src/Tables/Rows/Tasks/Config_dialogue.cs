/*
 * Models a line pair of the talk without declaring an index; PLAYERSPEAK and NPCSPEAK hold
 * numbers, so the spoken words are not in the row.
 */
namespace com.game.data.bean;

/// <summary>One line pair of the career-transfer talk.</summary>
[Table]
public sealed partial class Config_dialogue : Bean<Config_dialogue>
{
    public partial int ID { get; }
    public partial int PLAYERSPEAK { get; }
    public partial int NPCSPEAK { get; }
    public partial string NPCICON { get; }
    public partial int TASK { get; }
    public partial string NAME { get; }
}
