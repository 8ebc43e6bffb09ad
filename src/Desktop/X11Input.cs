using System.Runtime.InteropServices;
using Raylib_cs;

namespace Lanternfall.Desktop;

/// <summary>
/// Hears mouse buttons and keys as the X server reports them, in the order they happened. The window library only keeps
/// a button's latest state, and so loses a click that is over within one frame, as a tap on a touch pad often is. It
/// also keeps no more than 16 key presses and 16 characters a frame, so a quick burst of typing would lose its tail.
/// </summary>
internal static unsafe class X11Input
{
    private const int KeyPress = 2;
    private const int KeyRelease = 3;
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const int FocusOut = 10;
    private const uint ControlMask = 1 << 2;
    private const uint AltMask = 1 << 3;

    private static readonly List<HeardInput> Heard = [];
    private static readonly List<KeyEvent> HeardKeys = [];
    private static readonly HashSet<uint> HeldKeycodes = [];

    private static readonly Dictionary<int, PointerButton> Buttons = new()
    {
        [1] = PointerButton.Primary,
        [2] = PointerButton.Middle,
        [3] = PointerButton.Secondary,
    };

    /// <summary>The keys that do not type, by their X names' numbers, as the window library numbers them.</summary>
    private static readonly Dictionary<nuint, KeyboardKey> NamedKeys = new()
    {
        [0xff08] = KeyboardKey.Backspace,
        [0xff09] = KeyboardKey.Tab,
        [0xff0d] = KeyboardKey.Enter,
        [0xff8d] = KeyboardKey.KpEnter,
        [0xff1b] = KeyboardKey.Escape,
        [0xffff] = KeyboardKey.Delete,
        [0xff50] = KeyboardKey.Home,
        [0xff51] = KeyboardKey.Left,
        [0xff52] = KeyboardKey.Up,
        [0xff53] = KeyboardKey.Right,
        [0xff54] = KeyboardKey.Down,
        [0xff55] = KeyboardKey.PageUp,
        [0xff56] = KeyboardKey.PageDown,
        [0xff57] = KeyboardKey.End,
        [0xffe1] = KeyboardKey.LeftShift,
        [0xffe2] = KeyboardKey.RightShift,
        [0xffe3] = KeyboardKey.LeftControl,
        [0xffe4] = KeyboardKey.RightControl,
        [0xffe9] = KeyboardKey.LeftAlt,
        [0xffea] = KeyboardKey.RightAlt,
        [0xffeb] = KeyboardKey.LeftSuper,
    };

    private static delegate* unmanaged<nint, XEvent*, nint, int> decodeButton;
    private static delegate* unmanaged<nint, XEvent*, nint, int> decodeKeyPress;
    private static delegate* unmanaged<nint, XEvent*, nint, int> decodeKeyRelease;
    private static delegate* unmanaged<nint, XEvent*, nint, int> decodeFocusOut;

    /// <summary>Starts listening on the open window's connection; false where there is no X server.</summary>
    public static bool TryListen()
    {
        if (
            !OperatingSystem.IsLinux()
            || !Environment.Is64BitProcess
            || glXGetCurrentDisplay() is not (var display and not 0)
        )
            return false;

        // What was heard on a window closed since would name a display that is gone.
        Heard.Clear();
        HeardKeys.Clear();
        HeldKeycodes.Clear();
        decodeButton = XESetWireToEvent(display, ButtonPress, &OnButton);
        XESetWireToEvent(display, ButtonRelease, &OnButton);
        decodeKeyPress = XESetWireToEvent(display, KeyPress, &OnKeyPress);
        decodeKeyRelease = XESetWireToEvent(display, KeyRelease, &OnKeyRelease);
        decodeFocusOut = XESetWireToEvent(display, FocusOut, &OnFocusOut);
        return true;
    }

    /// <summary>
    /// What was heard since the last call, in order. The window library reports the same key presses and characters
    /// in its own queues, in the same order, as far as they reach.
    /// </summary>
    public static void TakeHeard(List<HeardInput> into)
    {
        var key = 0;
        foreach (var heard in Heard)
        {
            into.Add(heard.Kind == HeardKind.Button ? heard : Translate(heard, HeardKeys[key++]));
        }

        Heard.Clear();
        HeardKeys.Clear();
    }

    /// <summary>
    /// Names the key and the character it types, as the window library would: keys with Control or Alt type nothing.
    /// It is done here, on the main thread, since looking up may ask the X server for the keyboard's map.
    /// </summary>
    private static HeardInput Translate(HeardInput heard, KeyEvent key)
    {
        var unshifted = XLookupKeysym(&key, 0);
        nuint typed;
        var text = stackalloc byte[8];
        XLookupString(&key, text, 8, &typed, 0);
        var plain = (key.State & (ControlMask | AltMask)) == 0;
        return heard with { Key = KeyOf(unshifted), Character = plain ? CharacterOf(typed) : 0 };
    }

    private static KeyboardKey KeyOf(nuint keysym) =>
        keysym switch
        {
            >= 'a' and <= 'z' => (KeyboardKey)(keysym - 'a' + 'A'),
            >= ' ' and <= '~' => (KeyboardKey)keysym,
            >= 0xffbe and <= 0xffc9 => KeyboardKey.F1 + (int)(keysym - 0xffbe),
            _ => NamedKeys.GetValueOrDefault(keysym),
        };

    /// <summary>The code point of a key's symbol: Latin-1 ones are their own, others carry it above 0x1000000.</summary>
    private static int CharacterOf(nuint keysym) =>
        keysym switch
        {
            >= 0x20 and <= 0x7e or >= 0xa0 and <= 0xff => (int)keysym,
            >= 0x1000100 and <= 0x110ffff => (int)(keysym - 0x1000000),
            0xff80 => ' ',
            >= 0xffaa and <= 0xffb9 => (int)(keysym - 0xff80),
            0xffbd => '=',
            _ => 0,
        };

    [UnmanagedCallersOnly]
    private static int OnButton(nint display, XEvent* decoded, nint wire)
    {
        var isWanted = decodeButton(display, decoded, wire);
        if (Buttons.TryGetValue(decoded->Button, out var button))
        {
            Heard.Add(
                new HeardInput(HeardKind.Button)
                {
                    Button = button,
                    Down = decoded->Type == ButtonPress,
                    Position = new Vector2(decoded->X, decoded->Y),
                }
            );
        }

        return isWanted;
    }

    /// <summary>A press of a key that is already down is the X server's repeat.</summary>
    [UnmanagedCallersOnly]
    private static int OnKeyPress(nint display, XEvent* decoded, nint wire)
    {
        var isWanted = decodeKeyPress(display, decoded, wire);
        var repeats = !HeldKeycodes.Add(decoded->Keycode);
        Heard.Add(new HeardInput(repeats ? HeardKind.KeyRepeat : HeardKind.KeyDown));
        HeardKeys.Add(decoded->Key);
        return isWanted;
    }

    [UnmanagedCallersOnly]
    private static int OnKeyRelease(nint display, XEvent* decoded, nint wire)
    {
        var isWanted = decodeKeyRelease(display, decoded, wire);
        HeldKeycodes.Remove(decoded->Keycode);
        return isWanted;
    }

    /// <summary>Keys released in another window are never heard here.</summary>
    [UnmanagedCallersOnly]
    private static int OnFocusOut(nint display, XEvent* decoded, nint wire)
    {
        HeldKeycodes.Clear();
        return decodeFocusOut(display, decoded, wire);
    }

    [DllImport(DisplayCheck.OpenGl)]
    private static extern nint glXGetCurrentDisplay();

    [DllImport(DisplayCheck.WindowSystem)]
    private static extern delegate* unmanaged<nint, XEvent*, nint, int> XESetWireToEvent(
        nint display,
        int type,
        delegate* unmanaged<nint, XEvent*, nint, int> decoder
    );

    [DllImport(DisplayCheck.WindowSystem)]
    private static extern nuint XLookupKeysym(KeyEvent* key, int index);

    [DllImport(DisplayCheck.WindowSystem)]
    private static extern int XLookupString(KeyEvent* key, byte* text, int size, nuint* keysym, nint status);

    /// <summary>The X server's key event, as Xlib lays it out on 64-bit machines.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 96)]
    private struct KeyEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nint Window;
        public nint Root;
        public nint Subwindow;
        public nuint Time;
        public int X;
        public int Y;
        public int XRoot;
        public int YRoot;
        public uint State;
        public uint Keycode;
        public int SameScreen;
    }

    /// <summary>The fields of an X event that are read here; the union is 192 bytes.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct XEvent
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(0)]
        public KeyEvent Key;

        [FieldOffset(64)]
        public int X;

        [FieldOffset(68)]
        public int Y;

        [FieldOffset(84)]
        public uint Keycode;

        [FieldOffset(84)]
        public int Button;
    }
}

internal enum HeardKind
{
    Button,
    KeyDown,
    KeyRepeat,
}

/// <summary>A button that went down or up at a point, or a key press with the key and the character it makes.</summary>
internal readonly record struct HeardInput(HeardKind Kind)
{
    public PointerButton Button { get; init; }
    public bool Down { get; init; }
    public Vector2 Position { get; init; }
    public KeyboardKey Key { get; init; }

    /// <summary>The code point typed, or 0.</summary>
    public int Character { get; init; }
}
