namespace QK;

// TODO(Tasks): the feature's state and rules.
/// <summary>Holds accepted and tracked tasks.</summary>
public partial class TaskData;
