namespace QK;

// TODO(Tasks): the feature's state and rules.
/// <summary>Holds accepted and tracked tasks.</summary>
public partial class TaskData
{
    // TODO(Tasks): answer from the finished tasks.
    public bool IsGameTaskFinish(int taskId) => false;

    // TODO(Tasks): answer from the finished tasks.
    public bool IsGameTaskFinished(int taskId) => false;

    // TODO(Tasks): the held task.
    public object? GetTaskDataByID(int taskId, bool isDaily) => null;

    // TODO(Tasks): the link of the main task.
    public string GetMainTaskContent() => "";
}
