namespace com.game.data.bean;

/// <summary>
/// One fishing area of a scene: the scene, the trigger id, the area's position (<c>xaxis</c>, <c>yaxis</c>,
/// <c>zaxis</c>), its length and width, and the target point (<c>targetXaxis</c>, <c>targetZaxis</c>).
/// </summary>
[Table]
[Index("Dict", KeyRule.Grouped, nameof(seceneid))]
public sealed partial class Config_fishing_area : Bean<Config_fishing_area>
{
    public partial int seceneid { get; }
    public partial int triggerid { get; }
    public partial int xaxis { get; }
    public partial int yaxis { get; }
    public partial int zaxis { get; }
    public partial int length { get; }
    public partial int width { get; }
    public partial int targetXaxis { get; }
    public partial int targetZaxis { get; }
}
