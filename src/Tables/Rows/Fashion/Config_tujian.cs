namespace com.game.data.bean;

/// <summary>One level of the collection: the experience it needs and the points it gives.</summary>
[Table]
public sealed partial class Config_tujian : Bean<Config_tujian>
{
    public partial int LEVEL { get; }
    public partial int EXP { get; }
    public partial int POINT { get; }
}
