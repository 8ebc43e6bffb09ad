/*
 * Hands the server's task messages to the event system. A handler's action() runs one event name
 * with the received Msg as its argument; it keeps no state and touches no task data itself. An
 * AEvent class marked with the same name and taking the same message type then calls the
 * TaskSystem method that does the work. The name, the message type and that class have to agree,
 * so a new task message needs a handler here and a matching event class beside TaskSystem.
 */
namespace NetSocket.Handler;

// The server's task messages. Each raises its event, which the task system applies.

public sealed class SGetPlayerTaskHandler : Handler<S_GET_PLAYER_TASK_LIST>
{
    public override void action() => MainGame.EventSystem.Run(EventNames.Task_OnGetPlayerTaskList, Msg);
}

public sealed class SAcceptTaskHandler : Handler<S_ACCEPT_TASK>
{
    public override void action() => MainGame.EventSystem.Run(EventNames.Task_OnGetAcceptTask, Msg);
}

public sealed class SSubmitTaskHandler : Handler<S_SUBMIT_TASK>
{
    public override void action() => MainGame.EventSystem.Run(EventNames.Task_OnGetSubmitTask, Msg);
}

public sealed class SSubmitDailyTaskHandler : Handler<S_SUBMIT_DAILY_TASK>
{
    public override void action() => MainGame.EventSystem.Run(EventNames.Task_OnGetSubmitDailyTask, Msg);
}

public sealed class SRefreshTaskStarHandler : Handler<S_REFRESH_TASK_STAR>
{
    public override void action() => MainGame.EventSystem.Run(EventNames.Task_OnGetRefreshTaskStar, Msg);
}

public sealed class SAcceptDailyTaskHandler : Handler<S_ACCEPT_DAILY_TASK>
{
    public override void action() => MainGame.EventSystem.Run(EventNames.Task_OnGetAcceptDailyTask, Msg);
}

public sealed class SSynPlayerTaskTrackHandler : Handler<S_SYN_PLAYER_TASK_TRACK>
{
    public override void action() => MainGame.EventSystem.Run(EventNames.Task_OnGetSynPlayerTaskTrack, Msg);
}

public sealed class SGetDeleteTaskHandler : Handler<S_DELETE_TASK>
{
    public override void action() => MainGame.EventSystem.Run(EventNames.Task_OnGetDeleteTask, Msg);
}

public sealed class SGetNewDailyTaskInfoHandler : Handler<S_GET_NEW_DAILYTASK_INFO>
{
    public override void action() => MainGame.EventSystem.Run(EventNames.Task_OnGetNewDailyTaskInfo, Msg);
}
