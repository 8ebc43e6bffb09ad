/*
 * Models seven-day targets, grouped by OPEN_DAY, so a lookup gives all the targets of a day and
 * not a single row.
 */
namespace com.game.data.bean;

/// <summary>One seven-day target.</summary>
[Table(Field = "SevenDayContainer")]
[Index("dict", KeyRule.Grouped, nameof(OPEN_DAY))]
public sealed partial class Config_sevenday : Bean<Config_sevenday>
{
    public partial int SEVENDAY_ID { get; }
    public partial int TYPE { get; }
    public partial int OPEN_DAY { get; }
    public partial string REWARD_INFO { get; }
    public partial string PRO { get; }
    public partial List<int> REQUIREMENT { get; }
    public partial int ACTIVE_VALUE { get; }
    public partial int LINK_ID { get; }
    /// <summary>
    /// Not part of the group key: targets of different rounds with the same OPEN_DAY land in one
    /// group, and a reader who wants one round has to filter on this column.
    /// </summary>
    public partial int ROUND_NUM { get; }
}
