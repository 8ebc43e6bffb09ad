using System.Runtime.InteropServices;
using System.Text;

namespace Lanternfall.Desktop;

/// <summary>
/// What the X server's key symbols type: their code points, and the letters that dead keys and compose sequences join
/// them into, as the system's compose table for the player's language says. Both need the system's keyboard library;
/// without it, Latin-1 and Unicode symbols still type, and nothing is joined.
/// </summary>
internal static unsafe class KeySymbols
{
    private const int Ignored = 0;
    private const int Composing = 1;
    private const int Composed = 2;
    private const int Cancelled = 3;

    private static readonly Library? Keyboard = Library.TryOpen();

    /// <summary>The code point that a key with this symbol adds to the text, or 0. Keys are fed in the order pressed.</summary>
    public static int Type(nuint keysym)
    {
        var alone = CharacterOf(keysym);
        if (Keyboard is not { Compose: not 0 and var state } library)
            return alone;
        if (library.Feed(state, (uint)keysym) == Ignored)
            return alone;

        switch (library.Status(state))
        {
            case Composing:
                return 0;
            case Composed:
                var text = stackalloc byte[16];
                var length = library.Text(state, text, 16);
                library.Reset(state);
                return
                    length > 0
                    && Rune.DecodeFromUtf8(new ReadOnlySpan<byte>(text, Math.Min(length, 15)), out var joined, out _)
                        == System.Buffers.OperationStatus.Done
                    ? Typable(joined.Value)
                    : 0;
            case Cancelled:
                library.Reset(state);
                return 0;
            default:
                return alone;
        }
    }

    /// <summary>Forgets a sequence begun, as when the window loses the keyboard.</summary>
    public static void Forget()
    {
        if (Keyboard is { Compose: not 0 and var state } library)
            library.Reset(state);
    }

    private static int CharacterOf(nuint keysym) =>
        Typable(Keyboard is { } library ? (int)library.ToCodePoint((uint)keysym) : LatinCharacterOf(keysym));

    /// <summary>Control characters and what is not a character type nothing.</summary>
    private static int Typable(int code) =>
        code is >= 0x20 and not (>= 0x7f and < 0xa0) && Rune.IsValid(code) ? code : 0;

    /// <summary>Latin-1 symbols are their own code points, others carry theirs above 0x1000000, and the keypad's.</summary>
    private static int LatinCharacterOf(nuint keysym) =>
        keysym switch
        {
            >= 0x20 and <= 0x7e or >= 0xa0 and <= 0xff => (int)keysym,
            >= 0x1000100 and <= 0x110ffff => (int)(keysym - 0x1000000),
            0xff80 => ' ',
            >= 0xffaa and <= 0xffb9 => (int)(keysym - 0xff80),
            0xffbd => '=',
            _ => 0,
        };

    /// <summary>The keyboard library's functions that are used here, and its compose state for the player's language.</summary>
    private sealed class Library
    {
        public delegate* unmanaged<uint, uint> ToCodePoint;
        public delegate* unmanaged<nint, uint, int> Feed;
        public delegate* unmanaged<nint, int> Status;
        public delegate* unmanaged<nint, byte*, nuint, int> Text;
        public delegate* unmanaged<nint, void> Reset;
        public nint Compose;

        public static Library? TryOpen()
        {
            if (!NativeLibrary.TryLoad("libxkbcommon.so.0", out var handle))
                return null;

            nint Find(string name) => NativeLibrary.TryGetExport(handle, name, out var found) ? found : 0;
            if (Find("xkb_keysym_to_utf32") is not (var toCodePoint and not 0))
                return null;

            var library = new Library { ToCodePoint = (delegate* unmanaged<uint, uint>)toCodePoint };
            var (newContext, newTable, newState) = (
                Find("xkb_context_new"),
                Find("xkb_compose_table_new_from_locale"),
                Find("xkb_compose_state_new")
            );
            library.Feed = (delegate* unmanaged<nint, uint, int>)Find("xkb_compose_state_feed");
            library.Status = (delegate* unmanaged<nint, int>)Find("xkb_compose_state_get_status");
            library.Text = (delegate* unmanaged<nint, byte*, nuint, int>)Find("xkb_compose_state_get_utf8");
            library.Reset = (delegate* unmanaged<nint, void>)Find("xkb_compose_state_reset");
            if (
                newContext == 0
                || newTable == 0
                || newState == 0
                || library.Feed == null
                || library.Status == null
                || library.Text == null
                || library.Reset == null
            )
                return library;

            var context = ((delegate* unmanaged<int, nint>)newContext)(0);
            var locale = Marshal.StringToCoTaskMemUTF8(Locale());
            var table = context == 0 ? 0 : ((delegate* unmanaged<nint, nint, int, nint>)newTable)(context, locale, 0);
            Marshal.FreeCoTaskMem(locale);
            library.Compose = table == 0 ? 0 : ((delegate* unmanaged<nint, int, nint>)newState)(table, 0);
            return library;
        }

        /// <summary>The language that text is typed in, as the C library would find it.</summary>
        private static string Locale()
        {
            foreach (var name in (string[])["LC_ALL", "LC_CTYPE", "LANG"])
            {
                if (Environment.GetEnvironmentVariable(name) is { Length: > 0 } locale)
                    return locale;
            }

            return "C";
        }
    }
}
