namespace com.game.data.bean;

/// <summary>One escort route: the NPC where it starts and the NPC where it ends.</summary>
[Table(Field = "LuXianContainer")]
[Index("dict", KeyRule.LastWins, nameof(PATH_ID))]
public sealed partial class Config_guild_luxian : Bean<Config_guild_luxian>
{
    public partial int PATH_ID { get; }
    public partial int START_NPC_ID { get; }
    public partial int FINISH_NPC_ID { get; }
}
