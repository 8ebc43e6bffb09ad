namespace com.game.data.bean;

/// <summary>
/// One flower level of a friendship, for flower counts from <c>MIN_INTIMACY</c> to <c>MAX_INTIMACY</c> inclusive.
/// </summary>
[Table(Field = "FlowersContainer")]
public sealed partial class Config_flower : Bean<Config_flower>
{
    public partial int ID { get; }
    public partial int LEVEL { get; }
    public partial int MIN_INTIMACY { get; }
    public partial int MAX_INTIMACY { get; }
}
