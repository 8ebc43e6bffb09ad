namespace QKHF;

/// <summary>Lets a newly accepted task tell its story on a black screen.</summary>
[Event(EventNames.Task_OnCommonTaskAccepted)]
public sealed class OpenGoByBGTip : AEvent<int>
{
    public override void Run(int taskId)
    {
        if (!LoadConfigManager.blackScreenContainer.list.Exists(row => row.TASK_ID == taskId))
            return;

        if (GUIManager.Instance.GetActivePad<BlackScreenBGTipPad>() is { } pad)
            pad.Open(taskId);
        else
            GUIManager.Instance.ShowPad<BlackScreenBGTipPad>(shown => shown.Open(taskId));
    }
}
