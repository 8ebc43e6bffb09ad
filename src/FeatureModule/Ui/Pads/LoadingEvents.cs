/*
 * Passes loading events on to the loading pad; a step event shows the pad if none is active,
 * whereas the pad's other instance calls are skipped then.
 */
namespace QKHF;

[Event(EventNames.Loading_UpdateStep)]
public sealed class LoadingPad_UpdateStep : AEvent<int, int, bool>
{
    public override void Run(int step, int max, bool noShow)
    {
        if (GUIManager.Instance.GetActivePad<LoadingPad>() is { } loaded)
            loaded.UpdateStep(step, max, noShow);
        else
            GUIManager.Instance.ShowPad<LoadingPad>(pad => pad.UpdateStep(step, max, noShow));
    }
}

[Event(EventNames.Loading_AddStepAction)]
public sealed class LoadingPad_AddStepAction : AEvent<Action, int>
{
    /// <summary>
    /// Without an active pad the action is dropped, not queued. A later call replaces an action
    /// that is still waiting.
    /// </summary>
    public override void Run(Action action, int step) =>
        GUIManager.Instance.GetActivePad<LoadingPad>()?.AddStepAction(action, step);
}

[Event(EventNames.Loading_AddOverAction)]
public sealed class LoadingPad_AddOverAction : AEvent<Action>
{
    public override void Run(Action action) =>
        GUIManager.Instance.GetActivePad<LoadingPad>()?.AddLoadingOverAction(action);
}

[Event(EventNames.Loading_SetLoadingTipsFinishing)]
public sealed class LoadingPad_SetLoadingTipsFinishing : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<LoadingPad>()?.SetLoadingTipsFinishing();
}

[Event(EventNames.Loading_EnableProgressQuickEndDuration)]
public sealed class LoadingPad_EnableProgressQuickEndDuration : AEvent<bool>
{
    /// <summary>
    /// The flag is static, so this works with no pad active and holds for later pads until set
    /// again.
    /// </summary>
    public override void Run(bool enable) => LoadingPad.EnableProgressQuickEndDuration(enable);
}
