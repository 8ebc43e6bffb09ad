namespace QKHF;

/// <summary>Lets a newly accepted task tell its story on a black screen.</summary>
[Event("Task_OnCommonTaskAccepted")]
public sealed class OpenGoByBGTip : AEvent<int>
{
    // TODO(Tasks): Open(taskId) on the active BlackScreenBGTipPad, or else on it once ShowPad has loaded it.
    public override void Run(int taskId) { }
}
