namespace QK;

// TODO(Activities): the feature's state and rules.
/// <summary>Holds the activity list, daily tasks and calendar.</summary>
public partial class ActivitiesData
{
    // TODO(Activities): the day's activities.
    public void Init() { }

    public void InitAct() { }
}
