/*
 * Holds the cost and attributes of strengthening a cell, indexed by cell and level.
 */
namespace com.game.data.bean;

/// <summary>One strengthening level of one weapon-tool cell.</summary>
[Table(Field = "ShuraStrongContainer")]
[Index("dict", KeyRule.LastWins, nameof(Key))]
public sealed partial class Config_xiuluo_strong : Bean<Config_xiuluo_strong>
{
    public partial int STRONG_ID { get; }
    public partial int XIULUO_ID { get; }
    public partial int STRONG_LEVEL { get; }
    public partial int COST_JINPO { get; }
    public partial string PRO { get; }

    /// <summary>
    /// Cell 3 at level 12 has the key (3, 12); STRONG_ID plays no part.
    /// </summary>
    internal (int, int) Key => (XIULUO_ID, STRONG_LEVEL);
}
