namespace QKHF;

// A tap on a row of the main screen's task list.
public static partial class MainSystem
{
    private const int QuickFinishType = 3;
    private const int NoQuickFinishFunction = 77;
    private const int QuickFinishRequest = 3;

    /// <summary>
    /// A daily task that may be finished at once, with the month card's privilege, asks first; a task not yet done
    /// that repeats a guide replays it; any other runs its link.
    /// </summary>
    public static void MainGuideDoTask(TaskTrackData? task)
    {
        if (task is null)
            return;

        if (
            LoadConfigManager.DailyTaskContainer?.dict.GetValueOrDefault(task.TaskId)
                is { TYPE: QuickFinishType, FUN_TYPE: not NoQuickFinishFunction }
            && GameDataManager.AcceptPrizeData.CheckIsHaveMonthCardGoldPower()
        )
        {
            GameHelper.ShowTip_Dialog(
                GameHelper.GetLanText("task", "quickFinishTitle"),
                GameHelper.GetLanText("task", "quickFinishContont"),
                () =>
                {
                    CServicesTask.SendFinishTask(QuickFinishRequest);
                    MainGame.EventSystem.Run(EventNames.Task_OnClickMainPadTaskBroadcast);
                }
            );
            return;
        }

        // A task that is done is handed in by its link: its guide, walked already, has nothing to show again, and the
        // tap on "Done! Tap to hand it in" would do nothing.
        if (task.SubmitState != TaskConst.SUBMIT_STATE_YES && PadDataManager.GuideData.IsRepeatGuideTask(task.TaskId))
        {
            MainGame.EventSystem.Run(EventNames.GuideSystem_RepeatTaskGuide, task.TaskId);
            return;
        }

        MainGame.EventSystem.Run(EventNames.URLTrigger_Execute, task.Content, (object?)null);
        MainGame.EventSystem.Run(EventNames.Task_OnClickMainPadTaskBroadcast);
    }
}

[Event(EventNames.MainSystem_DoTask)]
public sealed class MainSystem_DoTask : AEvent<TaskTrackData>
{
    public override void Run(TaskTrackData entry) => MainSystem.MainGuideDoTask(entry);
}
