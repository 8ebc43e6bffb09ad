/*
 * Binds event names to the static methods of TaskSystem. The Event attribute names the event, and
 * the type argument of AEvent is the payload that the raiser must pass; events without a payload
 * derive from the plain AEvent. Most of these events carry a server message raised by a network
 * handler, while the last four are raised inside the client. The classes hold no state and only
 * forward the call, so the rules for task data stay in TaskSystem.
 */
namespace QKHF;

// The events that lead to the task system.

[Event(EventNames.Task_OnGetPlayerTaskList)]
public sealed class TaskSystem_Task_OnGetPlayerTaskList : AEvent<S_GET_PLAYER_TASK_LIST>
{
    public override void Run(S_GET_PLAYER_TASK_LIST msg) => TaskSystem.OnGetPlayerTaskList(msg);
}

[Event(EventNames.Task_OnGetAcceptTask)]
public sealed class TaskSystem_Task_OnGetAcceptTask : AEvent<S_ACCEPT_TASK>
{
    public override void Run(S_ACCEPT_TASK msg) => TaskSystem.OnGetAcceptTask(msg);
}

[Event(EventNames.Task_OnGetSubmitTask)]
public sealed class TaskSystem_Task_OnGetSubmitTask : AEvent<S_SUBMIT_TASK>
{
    public override void Run(S_SUBMIT_TASK msg) => TaskSystem.OnGetSubmitTask(msg);
}

[Event(EventNames.Task_OnGetSubmitDailyTask)]
public sealed class TaskSystem_Task_OnGetSubmitDailyTask : AEvent<S_SUBMIT_DAILY_TASK>
{
    public override void Run(S_SUBMIT_DAILY_TASK msg) => TaskSystem.OnGetSubmitDailyTask(msg);
}

[Event(EventNames.Task_OnGetRefreshTaskStar)]
public sealed class TaskSystem_Task_OnGetRefreshTaskStar : AEvent<S_REFRESH_TASK_STAR>
{
    public override void Run(S_REFRESH_TASK_STAR msg) => TaskSystem.OnGetRefreshTaskStar(msg);
}

[Event(EventNames.Task_OnGetAcceptDailyTask)]
public sealed class TaskSystem_Task_OnGetAcceptDailyTask : AEvent<S_ACCEPT_DAILY_TASK>
{
    public override void Run(S_ACCEPT_DAILY_TASK msg) => TaskSystem.OnGetAcceptDailyTask(msg);
}

[Event(EventNames.Task_OnGetSynPlayerTaskTrack)]
public sealed class TaskSystem_Task_OnGetSynPlayerTaskTrack : AEvent<S_SYN_PLAYER_TASK_TRACK>
{
    public override void Run(S_SYN_PLAYER_TASK_TRACK msg) => TaskSystem.OnGetSynPlayerTaskTrack(msg);
}

[Event(EventNames.Task_OnGetDeleteTask)]
public sealed class TaskSystem_Task_OnGetDeleteTask : AEvent<S_DELETE_TASK>
{
    public override void Run(S_DELETE_TASK msg) => TaskSystem.OnDeleteTask(msg);
}

[Event(EventNames.Task_OnGetNewDailyTaskInfo)]
public sealed class TaskSystem_Task_OnGetNewDailyTaskInfo : AEvent<S_GET_NEW_DAILYTASK_INFO>
{
    public override void Run(S_GET_NEW_DAILYTASK_INFO msg) => TaskSystem.OnGetNewDailyTaskInfo(msg);
}

/// <summary>
/// Carries a bare task id instead of a message. OnGetSynPlayerTaskTrack raises it when a finished
/// task needs no NPC to hand it in, and the call ends in a submit request to the server.
/// </summary>
[Event(EventNames.TaskSystem_SubmitTask)]
public sealed class TaskSystem_SubmitTask : AEvent<int>
{
    public override void Run(int taskId) => TaskSystem.SendSubmitTask(taskId);
}

/// <summary>
/// Gives the current main mission a chance to go on after a map change; the method called makes its
/// own checks and may do nothing.
/// </summary>
[Event(EventNames.Common_OnMapChangeFinished)]
public sealed class TaskSystem_OnMapChangeFinished : AEvent
{
    public override void Run() => TaskSystem.AutoDoCurMainMissionOnMapChange();
}

[Event(EventNames.Task_DoRecalcPadAllDatas)]
public sealed class TaskSystem_Task_DoRecalcPadAllDatas : AEvent
{
    public override void Run() => TaskSystem.RefreshAllTaskPadData();
}

/// <summary>
/// Rebuilds the track entries from the tasks already held, without asking the server.
/// </summary>
[Event(EventNames.Task_OnRefreshAllTaskData)]
public sealed class TaskSystem_Task_OnRefreshAllTaskData : AEvent
{
    public override void Run() => TaskSystem.RefreshAllTaskTrackData();
}
