/*
 * Offers a rune level under two keys: its row ID, or the item together with the level.
 */
namespace com.game.data.bean;

/// <summary>One level of one rune item.</summary>
[Table(Field = "GloveRunesLevelContainer")]
[Index("dict", KeyRule.Unique, nameof(ID))]
[Index("Dic", KeyRule.Unique, nameof(ITEM_ID), nameof(LEVEL))]
public sealed partial class Config_quantao_runes_level : Bean<Config_quantao_runes_level>
{
    public partial int ID { get; }
    public partial int TYPE { get; }
    /// <summary>
    /// Repeats once per level, so it identifies a row only with LEVEL; that pair must not occur
    /// twice.
    /// </summary>
    public partial int ITEM_ID { get; }
    public partial int LEVEL { get; }
    public partial List<List<int>> COST_ITEM { get; }
    public partial List<List<int>> PRO { get; }
    public partial string PARAM { get; }
}
