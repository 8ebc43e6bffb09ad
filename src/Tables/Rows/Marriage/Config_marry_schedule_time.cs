/*
 * Keeps each wedding slot under its SCHEDULE_TIME_ID, which must not repeat, with start and end
 * split into separate minute and hour numbers.
 */
namespace com.game.data.bean;

/// <summary>One wedding time slot, from <c>START_HOUR</c>:<c>START_MIN</c> to <c>END_HOUR</c>:<c>END_MIN</c>.</summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(SCHEDULE_TIME_ID))]
public sealed partial class Config_marry_schedule_time : Bean<Config_marry_schedule_time>
{
    public partial int SCHEDULE_TIME_ID { get; }
    public partial int START_MIN { get; }
    public partial int START_HOUR { get; }
    public partial int END_MIN { get; }
    public partial int END_HOUR { get; }
}
