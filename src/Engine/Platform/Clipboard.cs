namespace Lanternfall.Engine;

/// <summary>The system's clipboard while a window is open, and otherwise one of the game's own.</summary>
public static class Clipboard
{
    private static string ownText = "";

    /// <summary>The window's way to the system's clipboard.</summary>
    public static (Func<string> Read, Action<string> Write)? Bridge { get; set; }

    public static string Text
    {
        get => Bridge?.Read() ?? ownText;
        set
        {
            ownText = value;
            Bridge?.Write(value);
        }
    }
}
