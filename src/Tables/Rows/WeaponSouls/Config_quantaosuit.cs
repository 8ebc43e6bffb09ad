namespace com.game.data.bean;

/// <summary>One level of one rune suit.</summary>
[Table(Field = "GloveSuitContainer")]
[Index("dict", KeyRule.LastWins, nameof(Key))]
public sealed partial class Config_quantaosuit : Bean<Config_quantaosuit>
{
    public partial int SUIT_ID { get; }
    public partial int LEVEL { get; }
    public partial List<List<int>> COST_ITEM { get; }
    public partial List<List<int>> PRO { get; }

    internal int Key => KeyOf(SUIT_ID, LEVEL);

    /// <summary>The key of the container's index.</summary>
    public static int KeyOf(int suitId, int level) => (suitId * 10000) + level;
}
