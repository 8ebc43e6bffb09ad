namespace QK;

// TODO(Tasks): the feature's state and rules.
/// <summary>Holds the task lucky dial.</summary>
public partial class TaskLuckyDialData;
