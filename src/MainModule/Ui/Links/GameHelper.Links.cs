namespace QK;

// Asking the link executor to run a link.
public static partial class GameHelper
{
    public static void ExecuteUrl(string? url) =>
        Game.EventSystem.Run(EventNames.URLTrigger_Execute, url, (object?)null);

    public static void ExecuteUrlAction(string url, Action? action) =>
        Game.EventSystem.Run(EventNames.URLTrigger_ExecuteAction, url, (object?)null, action);

    public static void ExecuteUrlById(int linkId) =>
        Game.EventSystem.Run(EventNames.URLTrigger_ExecuteId, linkId, (object?)null);
}
