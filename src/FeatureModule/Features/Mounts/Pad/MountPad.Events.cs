/*
 * Passes mount events on to the open MountPad, whose methods read the mount data again and redraw,
 * so no handler keeps state of its own.
 */
namespace QKHF;

// The mount pad's refreshes: each reaches the pad only while it is open, some only while it shows.

[Event(EventNames.MountPad_OnActiveMount)]
public sealed class MountPad_OnActiveMount : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<MountPad>()?.OnActiveMountRes();
}

[Event(EventNames.MountPad_OnMountUpStarRefresh)]
public sealed class OnMountUpStarRes : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<MountPad>()?.OnMountUpStarRes();
}

[Event(EventNames.Common_OnQuitMapScene)]
public sealed class MountPad_Dispose : AEvent
{
    /// <summary>
    /// Leaving the map frees the models and the quick-buy callback although the pad may stay open;
    /// the title areas build a fresh model for the next mount shown.
    /// </summary>
    public override void Run() => GUIManager.Instance.GetActivePad<MountPad>()?.Dispose();
}

[Event(EventNames.OnMountTransform)]
public sealed class MountPad_OnMountTransform : AEvent<int>
{
    /// <summary>
    /// The event's number is ignored, since the pad redraws from its selected index.
    /// </summary>
    public override void Run(int _) => GUIManager.Instance.GetActivePad<MountPad>()?.MountActiveTransfromRes();
}

[Event(EventNames.MountPad_OnMountWashAct)]
public sealed class MountPad_OnAdvanceNoticeDataChanged : AEvent<int>
{
    /// <summary>
    /// The pad acts on kinds 1 to 3 and ignores others.
    /// </summary>
    public override void Run(int kind) => GUIManager.Instance.GetActivePad<MountPad>()?.OnMountWashRes(kind);
}

[Event(EventNames.MountPad_DeleteMountAtt)]
public sealed class MountPad_DeleteMountAtt : AEvent
{
    public override void Run()
    {
        if (GUIManager.Instance.GetActivePad<MountPad>() is { IsShowing: true } pad)
            pad.OpenForbidCom();
    }
}

[Event(EventNames.MountPad_RefineyReineyTuPo)]
public sealed class MountPad_RefineyReineyTuPo : AEvent
{
    public override void Run()
    {
        if (GUIManager.Instance.GetActivePad<MountPad>() is { IsShowing: true } pad)
            pad.RefreshTupo();
    }
}

[Event(EventNames.MountPad_OnMountEquipRefresh)]
public sealed class MountPad_OnMountEquipRefresh : AEvent<int>
{
    public override void Run(int state)
    {
        if (GUIManager.Instance.GetActivePad<MountPad>() is { IsShowing: true } pad)
            pad.OnMountEquipRefresh(state);
    }
}
