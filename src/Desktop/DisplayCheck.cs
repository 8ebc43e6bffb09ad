using System.Runtime.InteropServices;

namespace Lanternfall.Desktop;

/// <summary>Finds out whether a window can be opened. The window library crashes the process when it cannot.</summary>
public static class DisplayCheck
{
    internal const string WindowSystem = "libX11.so.6";
    internal const string OpenGl = "libGL.so.1";

    /// <summary>
    /// Stays open: a virtual screen resets when its last client leaves, and refuses the next window meanwhile.
    /// </summary>
    private static nint heldDisplay;

    /// <summary>One line on why no window can be opened, or null when one can.</summary>
    public static string? FindProblem()
    {
        if (!OperatingSystem.IsLinux())
            return null;

        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
            return "There is no display to open a window on (DISPLAY is not set).";
        if (Array.Find([WindowSystem, OpenGl], library => !NativeLibrary.TryLoad(library, out _)) is { } missing)
            return $"A window needs {missing}, which is not installed.";

        var display = XOpenDisplay(name);
        if (display == 0)
            return $"The display '{name}' cannot be opened.";

        var hasOpenGl = glXQueryExtension(display, out _, out _);
        if (heldDisplay != 0)
            _ = XCloseDisplay(heldDisplay);
        heldDisplay = display;
        return hasOpenGl ? null : $"The display '{name}' has no OpenGL.";
    }

    [DllImport(WindowSystem)]
    private static extern nint XOpenDisplay(string name);

    [DllImport(WindowSystem)]
    private static extern int XCloseDisplay(nint display);

    [DllImport(OpenGl)]
    private static extern bool glXQueryExtension(nint display, out int errorBase, out int eventBase);
}
