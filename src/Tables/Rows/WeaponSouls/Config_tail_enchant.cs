/*
 * Holds the attributes, costs, chance and point values of one enchanting step, found by its ID.
 */
namespace com.game.data.bean;

/// <summary>One enchanting level and star of the tail.</summary>
[Table]
[Index("dict", KeyRule.LastWins, nameof(ID))]
public sealed partial class Config_tail_enchant : Bean<Config_tail_enchant>
{
    public partial int ID { get; }
    /// <summary>
    /// Level and star are plain columns that no index covers, so finding a row by them means
    /// searching.
    /// </summary>
    public partial int ENCHANT_LEVEL { get; }
    public partial int ENCHANT_STAR { get; }
    public partial List<List<int>> PRO { get; }
    /// <summary>
    /// Text, as is BUY_COST, while PRO comes as nested number lists.
    /// </summary>
    public partial string COST { get; }
    public partial int COST_ENERGY { get; }
    public partial int MONEY { get; }
    public partial int PROBABILITY { get; }
    public partial int TIMES { get; }
    public partial int FREE_POINT { get; }
    public partial int MOST_POINT { get; }
    public partial int UP_ADDPOINT { get; }
    public partial string BUY_COST { get; }
    public partial int NEED_TAIL_LEVLE { get; }
}
