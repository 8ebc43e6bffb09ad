namespace QKHF;

// The link to the reconnection notice.
public static partial class URLTrigger
{
// TODO(Login): before the callback, for token 2 "0" pad.SetTitle(link.Text(3)) if there is one; for another token 2,
// pad.OpenServerDisconnectTip().
[PadLink("ReconnectionPad")]
private static void OpenReconnectionPad(Link link)
{
if (Game.GameStepManager.IsInMap)
Show("ReconnectionPad", _ => link.Callback?.Invoke());
}
}
