namespace com.game.data.bean;

/// <summary>One team target: its type, level band text, the level that opens it, and its names.</summary>
[Table]
[Index("dict", KeyRule.LastWins, nameof(SRC_ID))]
public sealed partial class Config_team_src : Bean<Config_team_src>
{
    public partial int SRC_ID { get; }
    public partial int TYPE { get; }
    public partial string LEVEL_AREA { get; }
    public partial int LEVEL { get; }
    public partial string SRC_NAME { get; }
    public partial string TYPE_NAME { get; }
}
