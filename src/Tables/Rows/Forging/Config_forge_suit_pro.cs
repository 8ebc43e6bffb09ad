namespace com.game.data.bean;

/// <summary>
/// The attributes of a forged suit sub-type: up to four steps, each a piece count and its attributes.
/// </summary>
[Table]
public sealed partial class Config_forge_suit_pro : Bean<Config_forge_suit_pro>
{
    public partial int ID { get; }
    public partial int SUIT_SUBTYPE { get; }
    public partial int TYPE { get; }
    public partial int NUM1 { get; }
    public partial string PRO1 { get; }
    public partial int NUM2 { get; }
    public partial string PRO2 { get; }
    public partial int NUM3 { get; }
    public partial string PRO3 { get; }
    public partial int NUM4 { get; }
    public partial string PRO4 { get; }
}
