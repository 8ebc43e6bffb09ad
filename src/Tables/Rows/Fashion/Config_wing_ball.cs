/*
 * Finds a grade by ball and level together, since neither number identifies a row alone.
 */
namespace com.game.data.bean;

/// <summary>One grade of a balloon's ball.</summary>
[Table]
[Index("dict", KeyRule.LastWins, nameof(Key))]
public sealed partial class Config_wing_ball : Bean<Config_wing_ball>
{
    public partial int ID { get; }
    public partial int LEVEL { get; }
    public partial List<List<int>> PRO { get; }
    public partial List<List<int>> COST_ITEM { get; }
    public partial int COST_ENERGY { get; }
    public partial int LIMIT_LEVEL { get; }

    /// <summary>
    /// The order matters: (2, 5) means level 5 of ID 2, and swapped ints still compile.
    /// </summary>
    internal (int, int) Key => (ID, LEVEL);
}
