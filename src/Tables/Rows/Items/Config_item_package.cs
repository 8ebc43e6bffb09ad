namespace com.game.data.bean;

/// <summary>The contents of an item package (shown by the item tips and the select-and-use dialog).</summary>
[Table]
[Index("dict", KeyRule.LastWins, nameof(PACKAGE_ID))]
public sealed partial class Config_item_package : Bean<Config_item_package>
{
    public partial int PACKAGE_ID { get; }
    public partial string ITEM_INFO { get; }
}
