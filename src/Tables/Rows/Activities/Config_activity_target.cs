namespace com.game.data.bean;

/// <summary>
/// One target (task) of the daily activity system; the activity data builds its task list from it together with
/// <c>Config_daily_activity</c>.
/// </summary>
[Table(Field = "activityTargetContainer")]
public sealed partial class Config_activity_target : Bean<Config_activity_target>
{
    public partial int ACTIVITY_ID { get; }
    public partial int TIME_TYPE { get; }
    public partial int REQUIREMENT_WEEK { get; }
    public partial int REQUIRE_VALUE { get; }
    public partial string REWARD_INFO { get; }
    public partial int LINK { get; }
    public partial int LEVEL_SCHADULE { get; }
    public partial int MULTIPLE_EXP { get; }
    public partial int ACTIVITY_SORT { get; }
    public partial int FOR_FIND_DATA { get; }
    public partial int FIRST_WEEK { get; }
    public partial int ACTIVITY_TYPE { get; }
}
