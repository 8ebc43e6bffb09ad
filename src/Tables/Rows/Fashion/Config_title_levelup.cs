namespace com.game.data.bean;

/// <summary>One level (star) step of a title: the items it costs and the attributes it gives.</summary>
[Table(Field = "TitleLeveUpContainer")]
[Index("dict", KeyRule.Grouped, nameof(TITLE_ID))]
public sealed partial class Config_title_levelup : Bean<Config_title_levelup>
{
    public partial int TITLE_ID { get; }
    public partial int LEVEL { get; }
    public partial string COST_ITEM { get; }
    public partial string PRO { get; }
}
