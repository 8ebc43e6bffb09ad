namespace com.game.data.bean;

/// <summary>
/// One NPC follower: its model style, skills text and the NPC it stands for; the follower component creates the
/// follower from it.
/// </summary>
[Table(Field = "NpcFollowerContainer")]
[Index("Dict", KeyRule.LastWins, nameof(ID))]
public sealed partial class Config_npcfollow : Bean<Config_npcfollow>
{
    public partial int ID { get; }
    public partial int STYLE { get; }
    public partial string SKILLS { get; }
    public partial int NPCID { get; }
}
