namespace com.game.data.bean;

/// <summary>One question of the guild quiz.</summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(ID))]
public sealed partial class Config_tiku : Bean<Config_tiku>
{
    public partial int ID { get; }
    public partial int TYPE { get; }
    public partial int ANSWER_CORRECT { get; }
}
