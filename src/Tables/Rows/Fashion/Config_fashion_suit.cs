namespace com.game.data.bean;

/// <summary>
/// One fashion suit: its suit item, name, type, number of pieces, attributes, added values, the descriptions for male
/// and female characters and a spare text.
/// </summary>
[Table]
public sealed partial class Config_fashion_suit : Bean<Config_fashion_suit>
{
    public partial int ID { get; }
    public partial int SUIT_ITEMID { get; }
    public partial string NAME { get; }
    public partial int TYPE { get; }
    public partial int NUM { get; }
    public partial string PRO { get; }
    public partial string ADDNUM { get; }
    public partial string CONTENT_MALE { get; }
    public partial string CONTENT_FEMALE { get; }
    public partial string SPARE { get; }
}
