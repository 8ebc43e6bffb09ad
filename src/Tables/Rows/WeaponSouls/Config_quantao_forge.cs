/*
 * Gives glove forging rows a two-part key, so one lookup with glove type and level finds the
 * attributes, cost and models.
 */
namespace com.game.data.bean;

/// <summary>One forging level of one glove type.</summary>
[Table(Field = "GloveForgeContainer")]
[Index("dict", KeyRule.LastWins, nameof(Key))]
public sealed partial class Config_quantao_forge : Bean<Config_quantao_forge>
{
    public partial int QT_ID { get; }
    public partial int LEVEL { get; }
    public partial List<List<int>> PRO { get; }
    public partial string COST_ITEM { get; }
    public partial int LEFT_MODEL { get; }
    public partial int RIGHT_MODEL { get; }

    /// <summary>
    /// The tuple keeps both parts apart: type 1 at level 10000 cannot collide with type 2 at level
    /// 0.
    /// </summary>
    internal (int, int) Key => (QT_ID, LEVEL);
}
