namespace QKHF;

// A tap on a row of the main screen's task list.
public static partial class MainSystem
{
    public static void DoTask(TaskTrackData entry)
    {
        // TODO(Welfare): a daily task of kind 3 other than function type 77, with the month card's privilege, offers a
        // quick finish first ("task" texts "quickFinishTitle" and "quickFinishContont").
        if (PadDataManager.GuideData.IsRepeatGuideTask(entry.TaskId))
        {
            MainGame.EventSystem.Run("GuideSystem_RepeatTaskGuide", entry.TaskId);
            return;
        }

        MainGame.EventSystem.Run("URLTrigger_Execute", entry.Content, (object?)null);
        MainGame.EventSystem.Run("Task_OnClickMainPadTaskBroadcast");
    }
}

[Event("MainSystem_DoTask")]
public sealed class MainSystem_DoTask : AEvent<TaskTrackData>
{
    public override void Run(TaskTrackData entry) => MainSystem.DoTask(entry);
}
