namespace com.game.data.bean;

/// <summary>One item location (bag, storehouse and the other places that hold items).</summary>
[Table]
[Index("dict", KeyRule.LastWins, nameof(LOCATION))]
public sealed partial class Config_item_location : Bean<Config_item_location>
{
    public partial int LOCATION { get; }
    public partial int MAX_SIZE { get; }
    public partial string NAME { get; }
    public partial int CAN_TIDY { get; }
    public partial int IS_RECALC_PROPERTY { get; }
    public partial int INIT_SIZE { get; }
}
