/*
 * Groups the rows by ID because a card has a row for each of its levels. A lookup in Dic gives the
 * levels of one card, and the caller must then pick the row by LEVEL.
 */
namespace com.game.data.bean;

/// <summary>One level of one collection card.</summary>
[Table]
[Index("Dic", KeyRule.Grouped, nameof(ID))]
public sealed partial class Config_tujian_card : Bean<Config_tujian_card>
{
    public partial int ID { get; }
    public partial int LEVEL { get; }
    public partial int EXP { get; }
    public partial string COST_ITEM { get; }
    public partial string PRO { get; }
    public partial int TUJIAN_EXP { get; }
    public partial int TUJIAN_EXP_SHOW { get; }
    public partial string QUALITY { get; }
    public partial string UI_NAME { get; }
    public partial int HEAD_ICON { get; }
    public partial int TYPE { get; }
    public partial int ATLAS { get; }
}
