namespace com.game.data.bean;

/// <summary>The score a position needs for a refining level.</summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(ID))]
public sealed partial class Config_forge_succinct_level : Bean<Config_forge_succinct_level>
{
    public partial int ID { get; }
    public partial int POS { get; }
    public partial int LEVEL { get; }
    public partial int NEED_SCORE { get; }
}
