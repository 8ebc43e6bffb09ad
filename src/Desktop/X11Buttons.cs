using System.Runtime.InteropServices;

namespace Lanternfall.Desktop;

/// <summary>
/// Hears mouse buttons as the X server reports them. The window library only keeps their latest state, and so loses a
/// click that is over within one frame, as a tap on a touch pad often is. It also counts the key presses between
/// them, since the window library gives keys and characters in a queue of their own, with no word of what came first.
/// </summary>
internal static unsafe class X11Buttons
{
    private const int KeyPress = 2;
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;

    private static readonly List<HeardButton> Heard = [];
    private static int keyPresses;

    private static readonly Dictionary<int, PointerButton> Buttons = new()
    {
        [1] = PointerButton.Primary,
        [2] = PointerButton.Middle,
        [3] = PointerButton.Secondary,
    };

    private static delegate* unmanaged<nint, ButtonEvent*, nint, int> decode;
    private static delegate* unmanaged<nint, ButtonEvent*, nint, int> decodeKey;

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
        decodeKey = XESetWireToEvent(display, KeyPress, &OnKey);
        return true;
    }

    /// <summary>
    /// The buttons heard since the last call, each with the number of key presses heard before it. The window
    /// library reports those presses in its own queue, in the same order.
    /// </summary>
    public static void TakeHeard(List<HeardButton> into)
    {
        into.AddRange(Heard);
        Heard.Clear();
        keyPresses = 0;
    }

    [UnmanagedCallersOnly]
    private static int OnEvent(nint display, ButtonEvent* decoded, nint wire)
    {
        var isWanted = decode(display, decoded, wire);
        if (Buttons.TryGetValue(decoded->Button, out var button))
        {
            Heard.Add(
                new HeardButton(button, decoded->Type == ButtonPress, new Vector2(decoded->X, decoded->Y), keyPresses)
            );
        }

        return isWanted;
    }

    [UnmanagedCallersOnly]
    private static int OnKey(nint display, ButtonEvent* decoded, nint wire)
    {
        keyPresses++;
        return decodeKey(display, decoded, wire);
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

/// <summary>A button that went down or up at a point, after so many key presses of the same frame.</summary>
internal readonly record struct HeardButton(PointerButton Button, bool Down, Vector2 Position, int KeysBefore);
