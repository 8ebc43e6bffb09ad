namespace QK;

// Asking the link executor to run a link, and showing a web page outside the game.
public static partial class GameHelper
{
    public static void ExecuteUrl(string? url) =>
        Game.EventSystem.Run(EventNames.URLTrigger_Execute, url, (object?)null);

    public static void ExecuteUrlAction(string url, Action? action) =>
        Game.EventSystem.Run(EventNames.URLTrigger_ExecuteAction, url, (object?)null, action);

    public static void ExecuteUrlById(int linkId) =>
        Game.EventSystem.Run(EventNames.URLTrigger_ExecuteId, linkId, (object?)null);

    /// <summary>
    /// Shows a web page in the player's browser; where no browser opens it, the player is told where it is, in a
    /// window that waits for him: a passing line would be gone before its address could be read.
    /// </summary>
    public static void OpenWebPage(string address)
    {
        var web = Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";
        if (!Device.OpenInBrowser(address) && web)
            ShowTip_Dialog(
                "",
                string.Format(GetLanText("Login", "NoBrowser"), Markup.Escape(address)),
                sure: null,
                isShowCancel: false
            );
    }
}
