namespace QK;

// The back key, which is Escape on the desktop.
public sealed partial class GUIManager
{
    public const Key BackKey = Key.Escape;

    private bool backPressed;

    /// <summary>
    /// Whether the back key was pressed since the last call, and no text box took it to let the keyboard go. The stage
    /// passes the key on from the widget that has the keyboard, so a text box that takes it stops it first.
    /// </summary>
    public bool TakeBackKey()
    {
        var pressed = backPressed;
        backPressed = false;
        return pressed;
    }

    /// <summary>
    /// Closes the window or full pad on top as its close or return button does. Nothing closes while the loading pad
    /// or the tool pad shows (a question waits for its answer there), nor when the one on top has neither button.
    /// </summary>
    /// <returns>Whether a pad was closed.</returns>
    public bool CloseTopPad()
    {
        if (GUIHelper.IsLoadingShow() || GetActivePad(GUIConst.PadName_ToolPad) is { IsShowing: true })
            return false;

        GUIPadBase? top = null;
        foreach (var pad in AllPads.Values)
        {
            if (
                pad.IsShowing
                && IsWindowOrFullPad(pad)
                && pad.PadName != GUIConst.PadName_MainPad
                && (top is null || (pad.SortingOrder, pad.ShowOrder).CompareTo((top.SortingOrder, top.ShowOrder)) > 0)
            )
                top = pad;
        }

        if (top is null || ExitOf(top) is not { } exit)
            return false;

        exit.Click();
        return true;
    }

    /// <summary>The hud layer below the windows holds the main screen's parts, which are never closed by the player.</summary>
    private static bool IsWindowOrFullPad(GUIPadBase pad) =>
        pad.SortingOrder < ToolSortingOrder && (pad.SortingOrder > HudSortingOrder || pad.PadType == ePadType.Full);

    private void ListenForBackKey() => Stage.Current.KeyPressed.Add(pressed => backPressed |= pressed.Key == BackKey);

    /// <summary>
    /// The pad's close button, else the return button of its full-screen frame, else the last button of the close
    /// role that shows in it: the one drawn on top, which closes the panel that the pad shows over its page.
    /// </summary>
    private static Widget? ExitOf(GUIPadBase pad) =>
        pad.CloseBtn is { IsShownOnStage: true, Enabled: true } close ? close
        : pad.Frame?.ReturnBtn is { IsShownOnStage: true, Enabled: true } back ? back
        : pad.MainObj is { } root ? LastCloseButtonIn(root)
        : null;

    private static Button? LastCloseButtonIn(Widget widget)
    {
        if (!widget.IsShown)
            return null;

        if (widget is Panel panel)
        {
            for (var i = panel.ChildCount - 1; i >= 0; i--)
            {
                if (LastCloseButtonIn(panel.Children[i]) is { } inner)
                    return inner;
            }
        }

        return widget is Button { Role: "close", Enabled: true } button ? button : null;
    }
}
