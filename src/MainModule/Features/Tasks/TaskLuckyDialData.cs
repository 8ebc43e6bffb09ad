namespace QK;

// TODO(Tasks): the feature's state and rules.
/// <summary>Holds the task lucky dial.</summary>
public partial class TaskLuckyDialData
{
    // TODO(Tasks): use the server's counter.
    public int luckyRewardCount { get; set; }
}
