/*
 * Finds a blessing by the pair of ID and LEVEL; if a pair repeats, dict keeps the last row.
 */
namespace com.game.data.bean;

/// <summary>One blessing level of a balloon's ball.</summary>
[Table]
[Index("dict", KeyRule.LastWins, nameof(Key))]
public sealed partial class Config_wing_ball_bless : Bean<Config_wing_ball_bless>
{
    public partial int ID { get; }
    public partial int LEVEL { get; }
    public partial List<List<int>> PRO { get; }
    public partial List<List<int>> COST_ITEM { get; }
    public partial int RATE { get; }

    /// <summary>
    /// Lookups must pass ID first, then LEVEL.
    /// </summary>
    internal (int, int) Key => (ID, LEVEL);
}
