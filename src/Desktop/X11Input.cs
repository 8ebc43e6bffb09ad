using System.Runtime.InteropServices;
using Raylib_cs;

namespace Lanternfall.Desktop;

/// <summary>
/// Hears mouse buttons and keys as the X server reports them, in the order they happened, each once: as Xlib reads
/// them off the window's connection. The window library only keeps a button's latest state, and so loses a click that
/// is over within one frame, as a tap on a touch pad often is. It also keeps no more than 16 key presses and 16
/// characters a frame, so a quick burst of typing would lose its tail. While this listens, it alone tells of keys.
/// </summary>
internal static unsafe class X11Input
{
    private const int KeyPress = 2;
    private const int KeyRelease = 3;
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const int FocusOut = 10;
    private const int NotifyGrab = 1;
    private const int NotifyUngrab = 2;
    private const uint ControlMask = 1 << 2;
    private const uint AltMask = 1 << 3;
    private const uint CoreKeyboard = 0x100;
    private const uint KeyNamesMask = 1 << 9;

    /// <summary>A release and a press of the same key at the same moment are a repeat where the server cannot say so.</summary>
    private const int RepeatGapMs = 20;

    private static readonly List<Raw> Heard = [];
    private static readonly HashSet<uint> HeldKeycodes = [];

    /// <summary>By X key code: letters, digits and the space bar by where they sit, as on a US keyboard.</summary>
    private static readonly KeyboardKey[] PlacedKeys = new KeyboardKey[256];

    private static readonly Dictionary<int, PointerButton> Buttons = new()
    {
        [1] = PointerButton.Primary,
        [2] = PointerButton.Middle,
        [3] = PointerButton.Secondary,
    };

    /// <summary>The keyboard's rows by their XKB names (row, then place from the left), and the keys on them.</summary>
    private static readonly (string Row, string Keys)[] Rows =
    [
        ("AE", "1234567890"),
        ("AD", "QWERTYUIOP"),
        ("AC", "ASDFGHJKL"),
        ("AB", "ZXCVBNM"),
    ];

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
        HeldKeycodes.Clear();
        LearnKeyPlaces(display);
        decodeButton = XESetWireToEvent(display, ButtonPress, &OnButton);
        XESetWireToEvent(display, ButtonRelease, &OnButton);
        decodeKeyPress = XESetWireToEvent(display, KeyPress, &OnKeyPress);
        decodeKeyRelease = XESetWireToEvent(display, KeyRelease, &OnKeyRelease);
        decodeFocusOut = XESetWireToEvent(display, FocusOut, &OnFocusOut);
        return true;
    }

    /// <summary>
    /// What was heard since the last call, in order. Keys are named and their characters found here, on the main thread
    /// and outside Xlib, since looking up may ask the X server for the keyboard's map.
    /// </summary>
    public static void TakeHeard(List<HeardInput> into)
    {
        for (var i = 0; i < Heard.Count; i++)
        {
            var heard = Heard[i];
            if (heard.Input.Kind == HeardKind.KeyUp && i + 1 < Heard.Count && IsRepeatAfter(heard, Heard[i + 1]))
                heard = Heard[++i] with { Input = new HeardInput(HeardKind.KeyRepeat) };

            if (heard.Input.Kind == HeardKind.FocusLost)
                KeySymbols.Forget();
            into.Add(heard.Input.Kind is HeardKind.Button or HeardKind.FocusLost ? heard.Input : Translate(heard));
        }

        Heard.Clear();
    }

    private static bool IsRepeatAfter(in Raw release, in Raw next) =>
        next.Input.Kind == HeardKind.KeyDown
        && next.Key.Keycode == release.Key.Keycode
        && next.Key.Time - release.Key.Time < RepeatGapMs;

    /// <summary>Names the key and the character it types, as the window library would: keys with Control or Alt type nothing.</summary>
    private static HeardInput Translate(Raw heard)
    {
        var key = heard.Key;
        var named = PlacedKeys[key.Keycode & 0xff] is var placed and not KeyboardKey.Null
            ? placed
            : KeyOf(XLookupKeysym(&key, 0));
        if (heard.Input.Kind == HeardKind.KeyUp)
            return heard.Input with { Key = named };

        nuint typed;
        var text = stackalloc byte[8];
        XLookupString(&key, text, 8, &typed, 0);
        var plain = (key.State & (ControlMask | AltMask)) == 0;
        return heard.Input with { Key = named, Character = plain ? KeySymbols.Type(typed) : 0 };
    }

    private static KeyboardKey KeyOf(nuint keysym) =>
        keysym switch
        {
            >= 'a' and <= 'z' => (KeyboardKey)(keysym - 'a' + 'A'),
            >= ' ' and <= '~' => (KeyboardKey)keysym,
            >= 0xffbe and <= 0xffc9 => KeyboardKey.F1 + (int)(keysym - 0xffbe),
            _ => NamedKeys.GetValueOrDefault(keysym),
        };

    /// <summary>
    /// Letters, digits and the space bar are named by where they sit, so that the keys to walk are the same whatever
    /// the layout types; where the server has no names for places, by what they type.
    /// </summary>
    private static void LearnKeyPlaces(nint display)
    {
        Array.Clear(PlacedKeys);
        var keyboard = XkbGetMap(display, 0, CoreKeyboard);
        if (keyboard == null)
            return;

        if (XkbGetNames(display, KeyNamesMask, keyboard) == 0 && keyboard->Names != null)
        {
            var names = keyboard->Names->Keys;
            for (int code = keyboard->MinKeyCode; code <= keyboard->MaxKeyCode; code++)
                PlacedKeys[code] = PlacedKey(new ReadOnlySpan<byte>(names + code * 4, 4));
        }

        XkbFreeKeyboard(keyboard, 0, freeAll: 1);
    }

    private static KeyboardKey PlacedKey(ReadOnlySpan<byte> name)
    {
        if (name.SequenceEqual("SPCE"u8))
            return KeyboardKey.Space;
        if (!char.IsAsciiDigit((char)name[2]) || !char.IsAsciiDigit((char)name[3]))
            return KeyboardKey.Null;

        var place = (name[2] - '0') * 10 + name[3] - '0' - 1;
        foreach (var (row, keys) in Rows)
        {
            if (name[0] == row[0] && name[1] == row[1] && place >= 0 && place < keys.Length)
                return (KeyboardKey)keys[place];
        }

        return KeyboardKey.Null;
    }

    [UnmanagedCallersOnly]
    private static int OnButton(nint display, XEvent* decoded, nint wire)
    {
        var isWanted = decodeButton(display, decoded, wire);
        if (Buttons.TryGetValue(decoded->Button, out var button))
        {
            var input = new HeardInput(HeardKind.Button)
            {
                Button = button,
                Down = decoded->Type == ButtonPress,
                Position = new Vector2(decoded->X, decoded->Y),
            };
            Heard.Add(new Raw(input, default));
        }

        return isWanted;
    }

    /// <summary>A press of a key that is already down is the X server's repeat.</summary>
    [UnmanagedCallersOnly]
    private static int OnKeyPress(nint display, XEvent* decoded, nint wire)
    {
        var isWanted = decodeKeyPress(display, decoded, wire);
        var repeats = !HeldKeycodes.Add(decoded->Keycode);
        Heard.Add(new Raw(new HeardInput(repeats ? HeardKind.KeyRepeat : HeardKind.KeyDown), decoded->Key));
        return isWanted;
    }

    [UnmanagedCallersOnly]
    private static int OnKeyRelease(nint display, XEvent* decoded, nint wire)
    {
        var isWanted = decodeKeyRelease(display, decoded, wire);
        HeldKeycodes.Remove(decoded->Keycode);
        Heard.Add(new Raw(new HeardInput(HeardKind.KeyUp), decoded->Key));
        return isWanted;
    }

    /// <summary>
    /// Keys released in another window are never heard here, so losing the focus lets go of them all. A grab of the
    /// keyboard, as a window menu or a drag takes, moves the focus only for a moment.
    /// </summary>
    [UnmanagedCallersOnly]
    private static int OnFocusOut(nint display, XEvent* decoded, nint wire)
    {
        var isWanted = decodeFocusOut(display, decoded, wire);
        if (decoded->FocusMode is not (NotifyGrab or NotifyUngrab))
        {
            HeldKeycodes.Clear();
            Heard.Add(new Raw(new HeardInput(HeardKind.FocusLost), default));
        }

        return isWanted;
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

    [DllImport(DisplayCheck.WindowSystem)]
    private static extern Keyboard* XkbGetMap(nint display, uint which, uint device);

    [DllImport(DisplayCheck.WindowSystem)]
    private static extern int XkbGetNames(nint display, uint which, Keyboard* keyboard);

    [DllImport(DisplayCheck.WindowSystem)]
    private static extern void XkbFreeKeyboard(Keyboard* keyboard, uint which, int freeAll);

    /// <summary>A key or button event as heard, with the X server's key event to look the key up in later.</summary>
    private readonly record struct Raw(HeardInput Input, KeyEvent Key);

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

        /// <summary>In milliseconds.</summary>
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

        [FieldOffset(40)]
        public int FocusMode;

        [FieldOffset(64)]
        public int X;

        [FieldOffset(68)]
        public int Y;

        [FieldOffset(84)]
        public uint Keycode;

        [FieldOffset(84)]
        public int Button;
    }

    /// <summary>The head of Xlib's keyboard description, as far as the names of the keys.</summary>
    [StructLayout(LayoutKind.Explicit)]
    private struct Keyboard
    {
        [FieldOffset(12)]
        public byte MinKeyCode;

        [FieldOffset(13)]
        public byte MaxKeyCode;

        [FieldOffset(48)]
        public KeyNames* Names;
    }

    /// <summary>Xlib's names of a keyboard's parts, as far as its keys: four characters a key code.</summary>
    [StructLayout(LayoutKind.Explicit)]
    private struct KeyNames
    {
        [FieldOffset(456)]
        public byte* Keys;
    }
}

internal enum HeardKind
{
    Button,
    KeyDown,
    KeyRepeat,
    KeyUp,

    /// <summary>Another window took the keyboard: every key counts as let go.</summary>
    FocusLost,
}

/// <summary>A button that went down or up at a point, or a key with the character it makes.</summary>
internal readonly record struct HeardInput(HeardKind Kind)
{
    public PointerButton Button { get; init; }
    public bool Down { get; init; }
    public Vector2 Position { get; init; }
    public KeyboardKey Key { get; init; }

    /// <summary>The code point typed, or 0.</summary>
    public int Character { get; init; }
}
