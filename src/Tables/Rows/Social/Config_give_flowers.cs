namespace com.game.data.bean;

/// <summary>One flower item that can be given, with the value <c>COST_VALUE</c> that giving it counts.</summary>
[Table]
[Index("dict", KeyRule.LastWins, nameof(ITEM_ID))]
public sealed partial class Config_give_flowers : Bean<Config_give_flowers>
{
    public partial int ID { get; }
    public partial int ITEM_ID { get; }
    public partial int COST_VALUE { get; }
}
