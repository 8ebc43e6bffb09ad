namespace com.game.data.bean;

/// <summary>
/// One link: <c>LINK</c> is the link command text that the link executor runs when a button, a notice or an item
/// source names the link's id.
/// </summary>
[Table]
[Index("Dic", KeyRule.Unique, nameof(LINL_ID))]
public sealed partial class Config_link : Bean<Config_link>
{
    public partial int LINL_ID { get; }
    public partial string LINK { get; }
    public partial int TYPE { get; }
    public partial int LEVEL { get; }
    public partial int FUN_TYPE { get; }
}
