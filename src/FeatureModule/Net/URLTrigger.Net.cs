/*
 * Opens the reconnection pad from a link, only inside a map, and picks its page from the link's
 * arguments.
 */
namespace QKHF;

// The link to the reconnection notice.
public static partial class URLTrigger
{
    [PadLink("ReconnectionPad")]
    private static void OpenReconnectionPad(Link link)
    {
        if (!Game.GameStepManager.IsInMap)
            return;

        Show<ReconnectionPad>(pad =>
        {
            // Argument 3 counts only when argument 2 is absent or "0".
            if (link.Has(2) && link.Text(2) != "0")
                pad.OpenServerDisconnectTip();
            else if (link.Has(3))
                pad.SetTitle(link.Text(3));
            link.Callback?.Invoke();
        });
    }
}
