namespace com.game.data.bean;

/// <summary>One tail level, with the step and star that the level shows.</summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(TAIL_LEVEL))]
public sealed partial class Config_tail : Bean<Config_tail>
{
    public partial int TAIL_LEVEL { get; }
    public partial int TAIL_STEPS { get; }
    public partial int TAIL_STAR { get; }
    public partial List<List<int>> MODEL_ID { get; }
    public partial int MONEY { get; }
    public partial string ITEM_COST { get; }
    public partial List<List<int>> PRO { get; }
    public partial int AUTO_DRESS { get; }
}
