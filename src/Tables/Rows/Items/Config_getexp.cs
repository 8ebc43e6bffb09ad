namespace com.game.data.bean;

/// <summary>
/// A way of gaining experience offered to characters within a level range (icon, link to open, recommendation).
/// </summary>
[Table(Field = "getexpContainer")]
public sealed partial class Config_getexp : Bean<Config_getexp>
{
    public partial int ID { get; }
    public partial int MIN_LEVEL { get; }
    public partial int MAX_LEVEL { get; }
    public partial string ICONNAME { get; }
    public partial int OPENLINKID { get; }
    public partial int TYPE { get; }
    public partial int RECOMMEND { get; }
}
