/*
 * Forwards wardrobe events to the open FashionPad, so that the senders need no reference to it.
 * Each handler looks the pad up afresh when it runs and passes the call to the pad itself or to
 * its grid, detail page or total page.
 */
namespace QKHF;

// The wardrobe's events; each does nothing while the wardrobe is not loaded.

[Event(EventNames.OnSetFashionLeft)]
public sealed class OnSetFashionLeft : AEvent<FashionShowInfo>
{
    public override void Run(FashionShowInfo info) => Pad?.FashionLeft.SetFashionData(info);

    private static FashionPad? Pad => GUIManager.Instance.GetActivePad<FashionPad>();
}

[Event(EventNames.SetFasionDeitalInfo)]
public sealed class SetFasionDeitalInfo : AEvent<Config_fashion>
{
    public override void Run(Config_fashion row) =>
        GUIManager.Instance.GetActivePad<FashionPad>()?.AttPage.SetFashion(row);
}

[Event(EventNames.SetFashionAllAtt)]
public sealed class SetFashionAllAtt : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<FashionPad>()?.TotalAttPage.SetAllAtt();
}

[Event(EventNames.RefreshSelectFashion)]
public sealed class RefreshSelectFashion : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<FashionPad>()?.FashionLeft.RefreshSelectFashion();
}

[Event(EventNames.ClearLastSelect)]
public sealed class ClearLastSelect : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<FashionPad>()?.FashionLeft.ClearLastSelect();
}

[Event(EventNames.FashionPad_ChangeFashionModel)]
public sealed class FashionPad_ChangeFashionModel : AEvent<int>
{
    public override void Run(int fashionId)
    {
        // Being loaded is not enough here: the pad must also be showing, so a hidden wardrobe
        // ignores the try-on.
        if (GUIManager.Instance.GetActivePad<FashionPad>() is { IsShowing: true } pad)
            pad.ChangeFashionModel(fashionId);
    }
}

[Event(EventNames.OnUpdateFasionDue)]
public sealed class OnUpdateFasionDue : AEvent
{
    /// <summary>
    /// The pad answers by raising RefreshSelectFashion, so this too ends in the grid being drawn
    /// again.
    /// </summary>
    public override void Run() => GUIManager.Instance.GetActivePad<FashionPad>()?.OnUpdateFasionDue();
}
