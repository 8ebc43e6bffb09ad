namespace com.game.data.bean;

/// <summary>One upgrade level of one glove type.</summary>
[Table(Field = "GloveContainer")]
[Index("Dic", KeyRule.LastWins, nameof(Key))]
public sealed partial class Config_quantao : Bean<Config_quantao>
{
    public partial int QT_ID { get; }
    public partial int LEVEL { get; }
    public partial int EXP { get; }
    public partial string COST_ITEM { get; }
    public partial string EXP_ITEM { get; }
    public partial List<List<int>> PRO { get; }

    internal int Key => KeyOf(QT_ID, LEVEL);

    /// <summary>The key of the container's index.</summary>
    public static int KeyOf(int gloveType, int level) => (gloveType * 10000) + level;
}
