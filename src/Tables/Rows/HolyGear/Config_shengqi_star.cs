/*
 * Holds the star levels of holy items, found through a text key that joins item and star.
 */
namespace com.game.data.bean;

/// <summary>One star level of one holy item.</summary>
[Table]
[Index("dic", KeyRule.LastWins, nameof(Key))]
public sealed partial class Config_shengqi_star : Bean<Config_shengqi_star>
{
    public partial int ID { get; }
    public partial int STAR { get; }
    public partial string COST_ITEM { get; }
    public partial string PRO { get; }

    /// <summary>
    /// Item 1 at star 12 gives "1_12" and item 11 at star 2 gives "11_2"; without the underscore
    /// both would be "112".
    /// </summary>
    internal string Key => $"{ID}_{STAR}";
}
