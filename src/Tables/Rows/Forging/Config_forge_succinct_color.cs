namespace com.game.data.bean;

/// <summary>
/// The colour grade of a refined attribute: for an attribute group, attribute and level, the value range (<c>MIN</c>
/// to <c>MAX</c>, both included, as the lookups compare) that shows a colour, and its rate.
/// </summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(ID))]
public sealed partial class Config_forge_succinct_color : Bean<Config_forge_succinct_color>
{
    public partial int ID { get; }
    public partial int GROUP_ID { get; }
    public partial int PRO_ID { get; }
    public partial int LEVEL { get; }
    public partial int COLOR_ID { get; }
    public partial int MIN { get; }
    public partial int MAX { get; }
    public partial int RATE { get; }
}
