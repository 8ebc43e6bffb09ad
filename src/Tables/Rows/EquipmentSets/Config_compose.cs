namespace com.game.data.bean;

/// <summary>
/// One composition recipe of the blacksmith: its page and category, who may use it, what it costs (with a replacement
/// cost), what it makes and its rate.
/// </summary>
[Table]
[Index("dict", KeyRule.LastWins, nameof(COMPOSE_ID))]
[Index("dic", KeyRule.FirstWins, nameof(TargetItemId))]
public sealed partial class Config_compose : Bean<Config_compose>
{
    public partial int COMPOSE_ID { get; }
    public partial int PAGE { get; }
    public partial int TYPE { get; }
    public partial int MINI_TYPE { get; }
    public partial int LEVEL { get; }
    public partial int CAREER { get; }
    public partial int SEX { get; }
    public partial int COMPOSE_TYPE { get; }
    public partial string COST_ITEM { get; }
    public partial string REPLACE_COST_ITEM { get; }
    public partial int MAX_COST_NUM { get; }
    public partial string TARGET_ITEM { get; }
    public partial int RATE { get; }
    public partial string COST_WEALTH { get; }
    public partial int MASS { get; }

    /// <summary>The item made: the second number of <see cref="TARGET_ITEM"/>.</summary>
    internal int TargetItemId =>
        TARGET_ITEM.Split(',') is [_, var itemId, ..]
            ? Lenient.ToInt(itemId)
            : throw new FormatException("TARGET_ITEM needs a kind and an item id.");
}
