/*
 * Models the entries of the activity calendar as read-only rows, indexed by ACTIVITY_ID under the
 * unique-key rule. Opening times are split over separate hour and minute columns, so a reader has
 * to combine START_HOUR with START_MIN, and END_HOUR with END_MIN, before comparing either with a
 * clock.
 */
namespace com.game.data.bean;

/// <summary>
/// One scheduled activity of the activity calendar: its map, count, level range, opening hours and days, rewards,
/// icon and link.
/// </summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(ACTIVITY_ID))]
public sealed partial class Config_daily_activity : Bean<Config_daily_activity>
{
    public partial int ACTIVITY_ID { get; }
    public partial int TYPE { get; }
    public partial int MAP_ID { get; }
    /// <summary>
    /// Stays plain text beside the single number in MAP_ID, so whoever reads it has to split it.
    /// </summary>
    public partial string MAP_ID_MULT { get; }
    public partial string SEQ_INIT_TIME { get; }
    public partial int TIMES { get; }
    public partial int MARK { get; }
    public partial int PAGE { get; }
    public partial int REQUIREMENT { get; }
    public partial int ACTIVITY_VALUE { get; }
    public partial int LEVEL { get; }
    public partial int LEVEL_MAX { get; }
    /// <summary>
    /// Minutes are declared before hours here, for start and end alike, while Config_activity_week
    /// declares the hour first; take care when copying code between the two.
    /// </summary>
    public partial int START_MIN { get; }
    public partial int START_HOUR { get; }
    public partial int END_MIN { get; }
    public partial int END_HOUR { get; }
    public partial List<int> DATE { get; }
    public partial int OPEN_DAY { get; }
    public partial string REWARD_INFO { get; }
    public partial string REWARD_CONTENT { get; }
    public partial string ICON { get; }
    public partial string LINK { get; }
    public partial int SORT { get; }
    public partial int DOUBLE_TIME { get; }
    public partial int SHOW { get; }
    public partial string ICON2 { get; }
    public partial int IS_SHOW { get; }
    public partial int ORDER { get; }
    public partial int ZZ_LEVEL { get; }
}
