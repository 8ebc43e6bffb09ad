using System.Runtime.InteropServices;

namespace Lanternfall.Desktop;

/// <summary>
/// Hears mouse buttons as the X server reports them. The window library only keeps their latest state, and so loses a
/// click that is over within one frame, as a tap on a touch pad often is.
/// </summary>
internal static unsafe class X11Buttons
{
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;

    private static readonly Dictionary<int, PointerButton> Buttons = new()
    {
        [1] = PointerButton.Primary,
        [2] = PointerButton.Middle,
        [3] = PointerButton.Secondary,
    };

    private static delegate* unmanaged<nint, ButtonEvent*, nint, int> decode;

    /// <summary>Starts listening on the open window's connection; false where there is no X server.</summary>
    public static bool TryListen()
    {
        if (
            !OperatingSystem.IsLinux()
            || !Environment.Is64BitProcess
            || glXGetCurrentDisplay() is not (var display and not 0)
        )
            return false;

        decode = XESetWireToEvent(display, ButtonPress, &OnEvent);
        XESetWireToEvent(display, ButtonRelease, &OnEvent);
        return true;
    }

    [UnmanagedCallersOnly]
    private static int OnEvent(nint display, ButtonEvent* decoded, nint wire)
    {
        var isWanted = decode(display, decoded, wire);
        if (Buttons.TryGetValue(decoded->Button, out var button))
        {
            InputFeed.MovePointer(new Vector2(decoded->X, decoded->Y));
            InputFeed.SetButton(button, decoded->Type == ButtonPress);
        }

        return isWanted;
    }

    [DllImport(DisplayCheck.OpenGl)]
    private static extern nint glXGetCurrentDisplay();

    [DllImport(DisplayCheck.WindowSystem)]
    private static extern delegate* unmanaged<nint, ButtonEvent*, nint, int> XESetWireToEvent(
        nint display,
        int type,
        delegate* unmanaged<nint, ButtonEvent*, nint, int> decoder
    );

    [StructLayout(LayoutKind.Explicit)]
    private struct ButtonEvent
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(64)]
        public int X;

        [FieldOffset(68)]
        public int Y;

        [FieldOffset(84)]
        public int Button;
    }
}
