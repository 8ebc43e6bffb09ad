/*
 * Routes five game events to the window that CollectPad.Active looks up anew at each run, so that
 * no handler holds a reference to a window.
 */
namespace QKHF;

// The collection window's events; each does nothing while the window is not open.

[Event(EventNames.CollectPad_Refresh)]
public sealed class CollectPad_Refresh : AEvent
{
    public override void Run() => CollectPad.Active?.Refresh();
}

[Event(EventNames.Common_OnBagPackChange)]
public sealed class CollectPad_OnBagPackChange : AEvent
{
    public override void Run() => CollectPad.Active?.Refresh();
}

[Event(EventNames.RefreshCollectUpLevel)]
public sealed class CollectPad_RefreshCollectUpLevel : AEvent
{
    public override void Run() => CollectPad.Active?.RefreshCollectUpLevel();
}

[Event(EventNames.CollectPad_SetFullMainFrameOpen)]
public sealed class CollectPad_SetFullMainFrameOpen : AEvent<int>
{
    public override void Run(int index)
    {
        if (CollectPad.Active is not { } pad)
            return;
        // An active pad can still be hidden, and it is shown before the frame index is set.
        if (!pad.IsShowing)
            pad.Show();
        pad.SetFullMainFrameOpen(index);
    }
}

[Event(EventNames.Common_OnQuitMapScene)]
public sealed class CollectPad_Dispose : AEvent
{
    /// <summary>
    /// Reaches only what CollectPad.Dispose releases; the pad itself is not destroyed by this call.
    /// </summary>
    public override void Run() => CollectPad.Active?.Dispose();
}
