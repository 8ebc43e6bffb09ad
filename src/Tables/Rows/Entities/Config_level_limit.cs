namespace com.game.data.bean;

/// <summary>The level cap of one range of server days.</summary>
[Table(Field = "levelLimitContainer")]
[Index("dict", KeyRule.Unique, nameof(ID))]
public sealed partial class Config_level_limit : Bean<Config_level_limit>
{
    public partial int ID { get; }
    public partial int DAY_START { get; }
    public partial int DAY_END { get; }
    public partial int LEVEL { get; }
}
