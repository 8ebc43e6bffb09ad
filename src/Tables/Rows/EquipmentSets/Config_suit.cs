namespace com.game.data.bean;

/// <summary>One suit: its kind, its member items and the attributes that a number of worn members activates.</summary>
[Table]
[Index("dict", KeyRule.LastWins, nameof(SUIT_ID))]
[Index("dictType", KeyRule.Grouped, nameof(SUIT_TYPE))]
public sealed partial class Config_suit : Bean<Config_suit>
{
    public partial int SUIT_ID { get; }
    public partial int SUIT_TYPE { get; }
    public partial string UNIT_ID { get; }
    public partial int SHENG_HUN { get; }
    public partial string SHOW_PRO { get; }
}
