namespace com.game.data.bean;

/// <summary>How many of an item compose into a gem.</summary>
[Table]
[Index("dict", KeyRule.LastWins, nameof(COMPOSE_ITEM_ID))]
public sealed partial class Config_compose_gem : Bean<Config_compose_gem>
{
    public partial int COMPOSE_ITEM_ID { get; }
    public partial int ITEM_ID { get; }
    public partial int NEED_CNT { get; }
}
