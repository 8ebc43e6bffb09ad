/*
 * Carries a lucky-dial task from the dialogue to its hand-in. The dialogue event stores the task
 * id and opens the pad, and the server's draw is stored and announced by an event that starts the
 * spin on the active pad. The acknowledgement of the taken reward then starts a short timer, which
 * hands in the stored task.
 */
namespace QKHF;

/// <summary>Opens the dial for a daily task, keeps the drawn reward, and hands the task in once the reward is taken.</summary>
public static class TaskLuckyDialSystem
{
    private const int SubmitDelayMs = 500;

    private static TaskLuckyDialData Data => GameDataManager.TaskLuckyDialData;

    public static void SetCurrentTaskID(int misID)
    {
        Data.CurrentTaskID = misID;
        GameHelper.ExecuteUrl("<a href='openui_TaskLuckyDialPad'></a>");
    }

    public static void SetGetTaskLuckyReward(S_GET_TASK_LUCKY_REWARD msg)
    {
        // Stored before the event runs, because the dial reads its target slot from here as the
        // spin begins.
        Data.TaskRewardID = msg.TaskRewardID;
        MainGame.EventSystem.Run(EventNames.Task_SGetTaskLuckyReward);
    }

    public static void SetSendTaskLuckyReward(S_SEND_TASK_LUCKY_REWARD msg) => ScheduleSubmit();

    /// <summary>One shared callback, so a second acknowledgement within the wait replaces the first: one hand-in.</summary>
    public static void ScheduleSubmit() => APP.Instance.timer.doOnce(SubmitDelayMs, SubmitDaily);

    /// <summary>
    /// The task id is read when the timer fires, so an id set during the 500 ms wait is the one
    /// sent.
    /// </summary>
    private static void SubmitDaily() => CServicesTask.SendSubmitDailyTask(Data.CurrentTaskID, 1);

    public static void Clear() => Data.Clear();
}

[Event(EventNames.NpcDialoguePad_TaskFunType77)]
public sealed class TaskLuckyDialData_SetCurrentTaskID : AEvent<int>
{
    public override void Run(int taskId) => TaskLuckyDialSystem.SetCurrentTaskID(taskId);
}

[Event(EventNames.Common_ZeroRefresh)]
public sealed class TaskLuckyDialDataZeroRefresh : AEvent<int>
{
    private const int DailyReset = 1;

    public override void Run(int type)
    {
        if (type == DailyReset)
            TaskLuckyDialSystem.Clear();
    }
}

[Event(EventNames.Task_SGetTaskLuckyReward)]
public sealed class SGetTaskLuckyReward : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<TaskLuckyDialPad>()?.BeginDial();
}

[Event(EventNames.OnMainRolePropertyChanged)]
public sealed class TaskLuckyDialPad_RolePropertyChanged : AEvent<EventData_OnMainRolePropertyChanged>
{
    private const int LuckyRewardCount = 297;

    public override void Run(EventData_OnMainRolePropertyChanged change)
    {
        // Only this property puts an active dial in its finished state, where the button closes
        // the pad.
        if (change.Data.Key == LuckyRewardCount)
            GUIManager.Instance.GetActivePad<TaskLuckyDialPad>()?.Refresh();
    }
}
