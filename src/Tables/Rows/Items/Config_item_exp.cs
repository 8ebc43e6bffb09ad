namespace com.game.data.bean;

/// <summary>The experience text of an item at a level (shown in the item tip).</summary>
[Table]
public sealed partial class Config_item_exp : Bean<Config_item_exp>
{
    public partial int ITEM_ID { get; }
    public partial int LEVEL { get; }
    public partial string EXP { get; }
}
