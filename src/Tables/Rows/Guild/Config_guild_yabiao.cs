namespace com.game.data.bean;

/// <summary>The escort reward for one character level: experience and money.</summary>
[Table(Field = "YaBiaoContainer")]
[Index("dict", KeyRule.Unique, nameof(ID))]
public sealed partial class Config_guild_yabiao : Bean<Config_guild_yabiao>
{
    public partial int ID { get; }
    public partial int LEVEL { get; }
    public partial int EXP { get; }
    public partial int MONEY { get; }
}
