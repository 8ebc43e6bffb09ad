namespace com.game.data.bean;

/// <summary>
/// One row per enchanting point slot of the tail and number of points put into it, with the attributes that they
/// give.
/// </summary>
[Table(Field = "TailAddPointContainer")]
[Index("dict", KeyRule.Grouped, nameof(TYPE))]
public sealed partial class Config_tail_addpoint : Bean<Config_tail_addpoint>
{
    public partial int ID { get; }
    public partial int TYPE { get; }
    public partial int POINT { get; }
    public partial List<List<int>> POINT_PRO { get; }
}
