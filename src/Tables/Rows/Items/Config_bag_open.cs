namespace com.game.data.bean;

/// <summary>The time and diamond price of unlocking a cell of a location.</summary>
[Table]
public sealed partial class Config_bag_open : Bean<Config_bag_open>
{
    public partial int LOCATION { get; }
    public partial int CELL_INDEX { get; }
    public partial int TIME { get; }
    public partial int DIAMOND { get; }
}
