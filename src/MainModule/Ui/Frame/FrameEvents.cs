/*
 * Reacts to GUI events on behalf of framed pads. When a framed main pad shows, the world text pads
 * close, and when it hides they show again; both handlers ask the same test, so neither acts while
 * a map is being left. The other two handlers pass a currency or token change on to the full
 * frames that are visible at that moment.
 */
namespace QK;

/// <summary>What the frame's events share.</summary>
internal static class Frames
{
    /// <summary>The pads that float texts over the world, which a framed pad covers.</summary>
    public static readonly string[] WorldTextPads = [GUIConst.PadName_HeadText, GUIConst.PadName_HudTextPad];

    /// <summary>
    /// Lazy, so each loop asks GUIManager anew. OfType drops pads whose Frame is null as well as
    /// frames of another type.
    /// </summary>
    public static IEnumerable<FullMainFrame> Showing =>
        GUIManager.Instance.GetCurrentActiveVisible().Select(pad => pad.Frame).OfType<FullMainFrame>();

    /// <summary>
    /// The pattern also fails on a null GameStepManager, so without one the world texts stay as
    /// they are.
    /// </summary>
    public static bool CoversWorld(GUIPadBase pad) =>
        pad.Frame is not null && Game.GameStepManager is { IsLeavingMap: false };
}

[Event(EventNames.GUI_OnMainPadShow)]
public sealed class FullMainFrame_GUI_OnMainPadShow : AEvent<GUIPadBase>
{
    public override void Run(GUIPadBase pad)
    {
        if (Frames.CoversWorld(pad))
            Array.ForEach(Frames.WorldTextPads, GUIManager.Instance.ClosePad);
    }
}

[Event(EventNames.GUI_OnMainPadHide)]
public sealed class FullMainFrame_GUI_OnMainPadHide : AEvent<GUIPadBase>
{
    public override void Run(GUIPadBase pad)
    {
        if (!Frames.CoversWorld(pad))
            return;

        // Names missing from AllPads are passed over, so hiding a framed pad doesn't ask for a
        // text pad that the manager doesn't hold.
        foreach (var padName in Frames.WorldTextPads.Where(GUIManager.Instance.AllPads.ContainsKey))
            GUIManager.Instance.ShowPad(padName);
    }
}

[Event(EventNames.RefreshCurrencyBar)]
public sealed class FullMainFrame_GUI_RefreshCurrencyBar : AEvent
{
    public override void Run()
    {
        foreach (var frame in Frames.Showing)
            frame.RefreshCurrencyBar();
    }
}

[Event(EventNames.SetTokenTitle)]
public sealed class FullMainFrame_GUI_SetTokenTitle : AEvent<string?, string>
{
    public override void Run(string? icon, string value)
    {
        foreach (var frame in Frames.Showing)
            frame.SetTokenTitle(icon, value);
    }
}
