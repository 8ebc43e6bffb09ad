namespace com.game.data.bean;

/// <summary>One server app that runs the monopoly game, with its level range, opening type and time span.</summary>
[Table(Field = "RichmanInfoContainer")]
[Index("dict", KeyRule.Unique, nameof(ID))]
public sealed partial class Config_rich_man_info : Bean<Config_rich_man_info>
{
    public partial int ID { get; }
    public partial int SERVER_APP_ID { get; }
    public partial int LEVEL_MIN { get; }
    public partial int LEVEL_MAX { get; }
    public partial int OPEN_TYPE { get; }
    public partial int START { get; }
    public partial int END { get; }
}
