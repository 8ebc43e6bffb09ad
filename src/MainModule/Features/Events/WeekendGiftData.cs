namespace QK;

// TODO(Events): the feature's state and rules.
/// <summary>Holds weekend boss and weekend instance.</summary>
public partial class WeekendGiftData
{
    // TODO(Events): the weekend bosses' scene monsters; without the weekend boss there are none.
    public List<int> AllWeekendBossId { get; } = [];

    // TODO(Events): the day's boss activity.
    public void InitBossActive() { }
}
