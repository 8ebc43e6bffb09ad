namespace QK;

/// <summary>
/// A window whose button leads to another page closes before the page opens. The pages that links and go-to buttons
/// open are full pads, and full pads lie beneath windows: a window left open would stand over the page it opened, and
/// the click would seem to do nothing.
/// </summary>
public static class PadLeaving
{
    /// <summary>Closes the window, if there is one, and then opens what it leads to.</summary>
    public static void LeaveFor(this GUIPadBase? window, Action open)
    {
        window?.Close();
        open();
    }

    /// <summary>Closes the window and follows a link, given bare or in its markup.</summary>
    public static void LeaveFor(this GUIPadBase? window, string? url) =>
        window.LeaveFor(() => GameHelper.ExecuteUrl(url));

    /// <summary>Closes the window and follows a row of the link table.</summary>
    public static void LeaveFor(this GUIPadBase? window, int linkId) =>
        window.LeaveFor(() => GameHelper.ExecuteUrlById(linkId));

    /// <summary>Closes the window and opens a tab of a full pad.</summary>
    public static void LeaveForTab(this GUIPadBase? window, string padName, string tabName) =>
        window.LeaveFor(() => GUIHelper.ShowTabPad(padName, tabName));

    /// <summary>
    /// Closes the window, the page it stands over and any pop-up window over the main screen, and then sets the hero
    /// out (a walk to a task): he walks in the world, seen over the main screen, not under the page or the pop-up
    /// that the way was taken from. Upper pads stay: one that fills the screen (the fallen hero's) is not the way's to
    /// close, and a side window (the chat) shows the world beside it.
    /// </summary>
    public static void LeaveForWorld(this GUIPadBase? window, Action setOut)
    {
        window?.Close();

        // A page that closes brings back the one it covered, which closes in its turn; each goes once, so that one
        // that comes back by itself cannot hold the walk up for good.
        HashSet<GUIPadBase> closed = [];
        while (
            GUIManager
                .Instance.GetCurrentActiveVisible()
                .Find(pad => pad.PadName != GUIConst.PadName_MainPad && HidesTheWorld(pad) && !closed.Contains(pad))
                is { } page
        )
        {
            closed.Add(page);
            page.Close();
        }

        setOut();
    }

    private static bool HidesTheWorld(GUIPadBase pad) =>
        pad.PadType == ePadType.Full || (GUIManager.IsWindow(pad) && pad.WindowType == eWindowType.PopUp);
}
