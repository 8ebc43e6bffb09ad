/*
 * Connects named events to the forge pad. Each handler looks the pad up when its event runs,
 * through Active or Tab, and does nothing when the pad or the tab is missing, so an event that
 * comes without a loaded pad is dropped. The tab handlers reach a tab whether or not it shows,
 * while the break-through and currency handlers also ask that the pad be showing. The handlers
 * keep no state; what an event changes lives in the pad and its tabs.
 */
namespace QKHF;

// The forge pad's events: each finds the loaded forge pad and its tab, and hands one reply's refresh to that tab.
public sealed partial class BuildEquipPad
{
    public static BuildEquipPad? Active => GUIManager.Instance.GetActivePad<BuildEquipPad>();

    /// <summary>The loaded forge pad's tab of a class, shown or not; null when either is missing.</summary>
    public static T? Tab<T>()
        where T : GUIPadBase => Active?.GetSubPad<T>();
}

[Event(EventNames.OnBuildEquipPad_RefreshIntensityPad)]
public sealed class OnBuildEquipPad_RefreshIntensityPad : AEvent
{
    public override void Run() => BuildEquipPad.Tab<TabPad_IntensityPad>()?.RefreshIntensifyPad();
}

[Event(EventNames.OnBuildEquipPad_OnIntenstiySuccess)]
public sealed class OnBuildEquipPad_OnIntenstiySuccess : AEvent
{
    public override void Run() => BuildEquipPad.Tab<TabPad_IntensityPad>()?.PlaySuccessClip();
}

[Event(EventNames.OnBuildEquipPad_RefreshChainTarget)]
public sealed class OnBuildEquipPad_RefreshChainTarget : AEvent
{
    public override void Run() => BuildEquipPad.Tab<TabPad_IntensityPad>()?.SetTarget();
}

[Event(EventNames.BuildEquip_RefreshChainTipPad)]
public sealed class BuildEquip_RefreshChainTipPad : AEvent
{
    /// <summary>
    /// The pad, not a tab, owns the chain tip, and RefreshChainTip itself leaves a closed tip
    /// alone.
    /// </summary>
    public override void Run() => BuildEquipPad.Active?.RefreshChainTip();
}

[Event(EventNames.OnBuildEquipPad_RefreshRelfineryCom)]
public sealed class OnBuildEquipPad_RefreshRelfineryCom : AEvent<int>
{
    public override void Run(int pos) => BuildEquipPad.Tab<TabPad_Refinery>()?.Refresh(pos);
}

[Event(EventNames.OnBuildEquipPad_RefreshRelfineryLockBtn)]
public sealed class OnBuildEquipPad_RefreshRelfineryLockBtn : AEvent<int>
{
    /// <summary>Only the equipment's own lock replies (1); the holy furnishings raise 2 for their pad.</summary>
    public override void Run(int type)
    {
        // Two pads share this event, so without the test a holy furnishing's reply, type 2, would
        // run the act that waits in the refinery tab.
        if (type == 1)
            BuildEquipPad.Tab<TabPad_Refinery>()?.RunPendingAct();
    }
}

[Event(EventNames.OnBuildEquipPad_SetRelfineryAddPro)]
public sealed class OnBuildEquipPad_SetRelfineryAddPro : AEvent<int, int>
{
    public override void Run(int index, int value) =>
        BuildEquipPad.Tab<TabPad_Refinery>()?.SetRelfineryAddPro(index, value);
}

[Event(EventNames.BuildEquipPad_RefineyReineyTuPo)]
public sealed class BuildEquipPad_RefineyReineyTuPo : AEvent
{
    public override void Run()
    {
        if (BuildEquipPad.Active is { IsShowing: true } pad)
            pad.RefreshTupo();
    }
}

[Event(EventNames.OnRefreshShopItemNYB)]
public sealed class BuildEquipPad_OnRefreshShopItemNYB : AEvent
{
    public override void Run()
    {
        // A hidden pad can be passed over because OnShow refreshes the balance itself.
        if (BuildEquipPad.Active is { IsShowing: true } pad)
            pad.RefreshLeftYb();
    }
}

[Event(EventNames.Common_OnQuitMapScene)]
public sealed class BuildEquipPad_Dispose : AEvent
{
    /// <summary>
    /// Dispose does not close the pad: it releases the chain tip's model and sets two tabs'
    /// remembered position back to 0.
    /// </summary>
    public override void Run() => BuildEquipPad.Active?.Dispose();
}
