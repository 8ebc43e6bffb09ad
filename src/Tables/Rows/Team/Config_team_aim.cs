namespace com.game.data.bean;

/// <summary>
/// One link between a team target (<c>SRC_ID</c>, the key of <c>Config_team_src</c>) and the copy map
/// (<c>INSTANCE</c>) that it leads to, with an activity.
/// </summary>
[Table(Field = "teamAimContainer")]
[Index("dictSrc", KeyRule.LastWins, nameof(SRC_ID))]
[Index("dict", KeyRule.LastWins, nameof(INSTANCE))]
public sealed partial class Config_team_aim : Bean<Config_team_aim>
{
    public partial int INSTANCE { get; }
    public partial int SRC_ID { get; }
    public partial int ACTIVITY_ID { get; }
}
