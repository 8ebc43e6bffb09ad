namespace com.game.data.bean;

/// <summary>One advert of the welfare pad, with its text, time, link and level.</summary>
[Table]
public sealed partial class Config_banner : Bean<Config_banner>
{
    public partial int ID { get; }
    public partial int TYPE { get; }
    public partial string DES { get; }
    public partial string TIME { get; }
    public partial int LINK { get; }
    public partial int LEVEL { get; }
}
