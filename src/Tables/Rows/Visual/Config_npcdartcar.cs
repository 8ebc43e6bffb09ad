namespace com.game.data.bean;

/// <summary>
/// One escort cart: its model style and the NPC it stands for; the follower component creates the cart that follows
/// the player from it.
/// </summary>
[Table(Field = "NpcDartcarContainer")]
[Index("Dict", KeyRule.LastWins, nameof(ID), Where = nameof(HasId))]
public sealed partial class Config_npcdartcar : Bean<Config_npcdartcar>
{
    public partial int ID { get; }
    public partial int STYLE { get; }
    public partial int NPCID { get; }

    internal bool HasId => ID >= 1;
}
