/*
 * Models weekly time windows, each running from BEGIN_HOUR and BEGIN_MIN to END_HOUR and END_MIN
 * on one WEEK_DAY. The index is keyed on ID alone, so several rows may share a TYPE or a WEEK_DAY.
 */
namespace com.game.data.bean;

/// <summary>One weekly time window.</summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(ID))]
public sealed partial class Config_activity_week : Bean<Config_activity_week>
{
    public partial int ID { get; }
    public partial int TYPE { get; }
    public partial int WEEK_DAY { get; }
    public partial int BEGIN_HOUR { get; }
    public partial int BEGIN_MIN { get; }
    public partial int END_HOUR { get; }
    public partial int END_MIN { get; }
    public partial string PARAMS { get; }
}
