/*
 * Models categories of the combat-power comparison, grouped by TYPE, so a lookup gives a list of
 * rows; ID is not a key, and one row has to be picked out of its group.
 */
namespace com.game.data.bean;

/// <summary>One category of the combat-power comparison.</summary>
[Table]
[Index("Dic", KeyRule.Grouped, nameof(TYPE))]
public sealed partial class Config_combat_compare : Bean<Config_combat_compare>
{
    public partial int ID { get; }
    public partial int TYPE { get; }
    public partial int MuneId { get; }
    public partial string ICON { get; }
    public partial int INIT_KEY { get; }
    public partial int KEY { get; }
    public partial int MAX { get; }
}
