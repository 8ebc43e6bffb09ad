namespace com.game.data.bean;

/// <summary>One head portrait or frame: its type, icon, cost, career and sex, position text and attributes.</summary>
[Table(Field = "HeadShowContainer")]
[Index("dict", KeyRule.LastWins, nameof(headshow_ID))]
public sealed partial class Config_headshow : Bean<Config_headshow>
{
    public partial int headshow_ID { get; }
    public partial int TYPE { get; }
    public partial string ICON { get; }
    public partial string COST_ITEM { get; }
    public partial int CAREER { get; }
    public partial int SEX { get; }
    public partial string POS { get; }
    public partial string PRO { get; }
}
