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
    /// Closes the window or full pad on top as its close or return button does, and a pop-up without either as a press
    /// beside it does. A dialog of the tips layer above the windows, such as a reward window, closes first by its close
    /// button, also over the tool pad, where an item's tip opens from a gift's entries. Nothing closes while the loading
    /// pad shows, nor any window while the tool pad does: the back key dismisses its tool as a press beside it does, or
    /// as a tap on a notice that waits for one, but a question waits for its answer; nor when the one on top has no way
    /// out.
    /// </summary>
    /// <returns>Whether a pad was closed.</returns>
    public bool CloseTopPad()
    {
        if (GUIHelper.IsLoadingShow())
            return false;

        var tools = GetActivePad(GUIConst.PadName_ToolPad) is { IsShowing: true } shown ? shown : null;
        var tap = tools?.BackKeyExit is { IsShownOnStage: true, Enabled: true } way ? way : null;
        if (tap is not null && tools!.SortingOrder > TipsSortingOrder)
        {
            tap.Click();
            return true;
        }

        if (TopOf(pad => TipDialogExit(pad) is not null) is { } tip)
        {
            TipDialogExit(tip)!.Click();
            return true;
        }

        if (tools is not null)
        {
            tap?.Click();
            return tap is not null;
        }

        switch (TopOf(pad => IsWindowOrFullPad(pad) && pad.PadName != GUIConst.PadName_MainPad))
        {
            case { } top when ExitOf(top) is { } exit:
                exit.Click();
                return true;
            case { WindowType: eWindowType.PopUp, MainWnd: { } popUp }:
                Stage.Current.HidePopup(popUp);
                return true;
            case null:
                return PressBesideMainMenu();
            default:
                return false;
        }
    }

    /// <summary>
    /// The menu beside the bag unfolds over the main screen itself, with a catcher beside it that folds it again when
    /// pressed; with no window over the main screen the back key presses that.
    /// </summary>
    private bool PressBesideMainMenu()
    {
        if (
            GetActivePad(GUIConst.PadName_MainPad) is not { IsShowing: true } main
            || main.Content.Child(MainMenuCatcher) is not { IsShownOnStage: true } beside
        )
            return false;

        beside.Click();
        return true;
    }

    private const string MainMenuCatcher = "closeRightDownMenu";

    /// <summary>The showing pad drawn above the others of its kind.</summary>
    private GUIPadBase? TopOf(Func<GUIPadBase, bool> kind)
    {
        GUIPadBase? top = null;
        foreach (var pad in AllPads.Values)
        {
            if (
                pad.IsShowing
                && kind(pad)
                && (top is null || (pad.SortingOrder, pad.ShowOrder).CompareTo((top.SortingOrder, top.ShowOrder)) > 0)
            )
                top = pad;
        }

        return top;
    }

    /// <summary>
    /// The hud layer below the windows holds the main screen's parts, which are never closed by the player. The windows
    /// of the tool layer, as a pet's card or what a draw gave, stand over the others and go before them; the tool pad
    /// has its own ways out. A window made unseen (under a cut-scene) is out of reach.
    /// </summary>
    private static bool IsWindowOrFullPad(GUIPadBase pad) =>
        pad.SortingOrder < TipsSortingOrder
        && pad.MainWnd is not { Alpha: <= 0 }
        && pad.PadName != GUIConst.PadName_ToolPad
        && (pad.SortingOrder > HudSortingOrder || pad.PadType == ePadType.Full);

    private void ListenForBackKey() => Stage.Current.KeyPressed.Add(pressed => backPressed |= pressed.Key == BackKey);

    /// <summary>
    /// The last button of the close role that shows in the pad: the one drawn on top, which closes the panel that the
    /// pad shows over its page, or else the pad itself. A pad without one closes by its close button, else by the return
    /// button of its full-screen frame.
    /// </summary>
    private static Widget? ExitOf(GUIPadBase pad) =>
        CloseButtonOf(pad) is { } top ? top
        : pad.CloseBtn is { IsShownOnStage: true, Enabled: true } close ? close
        : pad.Frame?.ReturnBtn is { IsShownOnStage: true, Enabled: true } back ? back
        : null;

    /// <summary>
    /// The close button of a dialog of the tips layer: one that lies in a part of the pad covering the whole screen, as
    /// a shaded reward window or an item's tip does. The notices beside the play, such as the quick-use card, leave
    /// Escape to the windows.
    /// </summary>
    private static Button? TipDialogExit(GUIPadBase pad)
    {
        if (pad.SortingOrder != TipsSortingOrder || CloseButtonOf(pad) is not { } button)
            return null;

        Widget part = button;
        while (part.Parent is { } parent && parent != pad.GetMainComponent())
            part = parent;
        var covered = part.StageBounds.Size - Stage.Current.Size;
        return covered is { X: >= -1, Y: >= -1 } ? button : null;
    }

    private static Button? CloseButtonOf(GUIPadBase pad) => pad.MainObj is { } root ? LastCloseButtonIn(root) : null;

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

        // A panel's children are looked at through its boxes, which hide what they hold with themselves.
        return widget is Button { Role: "close", Enabled: true, IsShownOnStage: true } button ? button : null;
    }
}
