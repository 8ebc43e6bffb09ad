namespace com.game.data.bean;

/// <summary>One balloon type that the player can wear.</summary>
[Table]
[Index("dict", KeyRule.LastWins, nameof(ID))]
public sealed partial class Config_wing_show : Bean<Config_wing_show>
{
    public partial int ID { get; }
    public partial int MODEL_ID { get; }
    public partial string ICON { get; }
    public partial int CONDITION { get; }
    public partial int ITEM_ID { get; }
}
