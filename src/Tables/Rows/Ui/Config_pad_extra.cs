namespace com.game.data.bean;

/// <summary>
/// One extra decoration of an object inside a pad: the pad is named by <c>PAD</c>, the object by its path
/// <c>ROUTE</c>.
/// </summary>
[Table(Field = "padExtraContainer")]
public sealed partial class Config_pad_extra : Bean<Config_pad_extra>
{
    public partial int ID { get; }
    public partial string PAD { get; }
    public partial string ROUTE { get; }
    public partial int TYPE { get; }
    public partial int SPEED { get; }
    public partial string COLOR { get; }
    public partial int ALPHA { get; }
    public partial int WIDTH { get; }
    public partial int ANGLE { get; }
    public partial string PARAM { get; }
}
