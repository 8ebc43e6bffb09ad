/*
 * Connects named game events to the balloon window. Each event class looks up the open window
 * through OpenBalloonPad.Pad and forwards its arguments to one method there, keeping no state of
 * its own. Code that raises these events therefore needs no reference to the window.
 */
namespace QKHF;

// The balloon window's events; each does nothing while the window is not open.

internal static class OpenBalloonPad
{
    /// <summary>
    /// Looked up anew at each event, so no closed window is held on to. Null when none is active,
    /// which the callers' "?." turns into no call.
    /// </summary>
    public static BalloonPad? Pad => GUIManager.Instance.GetActivePad(BalloonPad.Name) as BalloonPad;
}

[Event(EventNames.Common_OnQuitMapScene)]
public sealed class BalloonPad_Dispose : AEvent
{
    public override void Run() => OpenBalloonPad.Pad?.Dispose();
}

[Event(EventNames.BalloonPad_UpdateBalloonBallUpGrade)]
public sealed class BalloonPad_UpdateBalloonBallUpGrade : AEvent<int>
{
    public override void Run(int ballId) => OpenBalloonPad.Pad?.Dispose();
}

/// <summary>
/// The argument picks what is redrawn: a tab with its centre, or the centre alone for CenterCom.
/// </summary>
[Event(EventNames.BalloonPad_RefreshSubPad)]
public sealed class BalloonPad_UpdateBalloonBallBless : AEvent<BalloonSubPadType>
{
    public override void Run(BalloonSubPadType tab) => OpenBalloonPad.Pad?.RefreshComData(tab);
}

[Event(EventNames.BalloonPad_ShowItemSource)]
public sealed class BalloonPad_ShowItemSource : AEvent
{
    public override void Run() => OpenBalloonPad.Pad?.ShowItemSource();
}

[Event(EventNames.BalloonPad_RefreshCostItemList)]
public sealed class BalloonPad_RefreshCostItemList : AEvent<ListView, List<BagItem>>
{
    public override void Run(ListView list, List<BagItem> items) => OpenBalloonPad.Pad?.RefreshCostList(list, items);
}

[Event(EventNames.BalloonPad_RefreshBalloonUIModelData)]
public sealed class BalloonPad_RefreshBalloonUIModelData : AEvent<int>
{
    public override void Run(int typeId) => OpenBalloonPad.Pad?.RefreshBalloonUIModelData(typeId);
}

/// <summary>
/// Listens to the same event as the class above, so one event updates both the model and the list.
/// The type id goes unused here: the window reads the worn and previously worn types from
/// BalloonData, which must be up to date before the event is raised.
/// </summary>
[Event(EventNames.BalloonPad_RefreshBalloonUIModelData)]
public sealed class BalloonPad_RefreshLeftBalloonItemState : AEvent<int>
{
    public override void Run(int typeId) => OpenBalloonPad.Pad?.RefreshLeftBalloonItemState();
}

[Event(EventNames.BalloonPad_AutoDressUpSpriteBalloon)]
public sealed class BalloonPad_AutoDressUpSpriteBalloon : AEvent
{
    public override void Run() => OpenBalloonPad.Pad?.AutoDressUpSpriteBalloon();
}

[Event(EventNames.BalloonPad_ShowToolCommodityBuyTip)]
public sealed class BalloonPad_ShowToolCommodityBuyTip : AEvent<int>
{
    public override void Run(int itemId) => OpenBalloonPad.Pad?.ShowToolCommodityBuyTip(itemId);
}

[Event(EventNames.BalloonPad_RefreshSetCostList)]
public sealed class BalloonPad_RefreshSetCostList : AEvent
{
    public override void Run() => OpenBalloonPad.Pad?.RefreshSetCostList();
}

[Event(EventNames.BalloonPad_ShowFunctionBtn)]
public sealed class BalloonPad_ShowFunctionBtn : AEvent<bool>
{
    public override void Run(bool show) => OpenBalloonPad.Pad?.ShowFunctionBtn(show);
}
