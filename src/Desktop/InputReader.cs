using Raylib_cs;

namespace Lanternfall.Desktop;

/// <summary>
/// Passes the mouse and the keyboard on to the engine. Where the X server can be heard, buttons and keys come from it
/// alone, each once and in the order they happened; elsewhere from the window library's queues and states.
/// </summary>
internal sealed class InputReader
{
    private static readonly Dictionary<KeyboardKey, Key> Keys = MapKeys();
    private static readonly PointerButton[] Buttons = Enum.GetValues<PointerButton>();

    private readonly HashSet<KeyboardKey> heldKeys = [];
    private readonly bool hearsX = X11Input.TryListen();
    private readonly List<HeardInput> heard = [];
    private Vector2 reportedPosition;

    public void Read()
    {
        if (hearsX)
            PassOnHeard();
        else
            ReadTheLibrary();

        if (Raylib.GetMouseWheelMove() is var notches and not 0)
            InputFeed.TurnWheel(notches);
        ReportPointer();
    }

    private void ReportPointer()
    {
        var toPixels =
            Display.Size / new Vector2(Math.Max(1, Raylib.GetScreenWidth()), Math.Max(1, Raylib.GetScreenHeight()));
        var position = Raylib.GetMousePosition() * toPixels;
        if (position != reportedPosition)
            InputFeed.MovePointer(reportedPosition = position);
    }

    /// <summary>
    /// Passes keys, characters and buttons on in the order in which they happened, so that a name typed just before a
    /// click on a button is in its field when the click lands. A press that makes a character is followed by it.
    /// </summary>
    private void PassOnHeard()
    {
        X11Input.TakeHeard(heard);
        foreach (var happened in heard)
        {
            switch (happened.Kind)
            {
                case HeardKind.Button:
                    InputFeed.MovePointer(reportedPosition = happened.Position);
                    InputFeed.SetButton(happened.Button, happened.Down);
                    break;
                case HeardKind.KeyDown:
                    Press(happened.Key);
                    break;
                case HeardKind.KeyRepeat when heldKeys.Contains(happened.Key):
                    InputFeed.SetKey(Keys[happened.Key], down: true);
                    break;
                case HeardKind.KeyUp:
                    Release(happened.Key);
                    break;
                case HeardKind.FocusLost:
                    foreach (var held in heldKeys)
                        Release(held);
                    break;
            }

            if (happened.Character != 0)
                Type(happened.Character);
        }

        heard.Clear();
    }

    /// <summary>
    /// Presses and characters come from queues, so a key that is tapped between two frames still counts, and a key
    /// is let go when the library sees it up.
    /// </summary>
    private void ReadTheLibrary()
    {
        ReportPointer();
        foreach (var button in Buttons)
        {
            if (Raylib.IsMouseButtonPressed((MouseButton)button) || Raylib.IsMouseButtonReleased((MouseButton)button))
                InputFeed.SetButton(button, Raylib.IsMouseButtonDown((MouseButton)button));
        }

        while ((KeyboardKey)Raylib.GetKeyPressed() is var pressed and not KeyboardKey.Null)
            Press(pressed);
        while (Raylib.GetCharPressed() is var character and not 0)
            Type(character);
        foreach (var held in heldKeys)
        {
            if (Raylib.IsKeyUp(held))
                Release(held);
            else if (Raylib.IsKeyPressedRepeat(held))
                InputFeed.SetKey(Keys[held], down: true);
        }
    }

    private static void Type(int character) => InputFeed.Type(char.ConvertFromUtf32(character));

    private void Press(KeyboardKey pressed)
    {
        if (Keys.TryGetValue(pressed, out var key))
        {
            heldKeys.Add(pressed);
            InputFeed.SetKey(key, down: true);
        }
    }

    private void Release(KeyboardKey released)
    {
        if (heldKeys.Remove(released))
            InputFeed.SetKey(Keys[released], down: false);
    }

    private static Dictionary<KeyboardKey, Key> MapKeys()
    {
        var keys = new Dictionary<KeyboardKey, Key>
        {
            [KeyboardKey.KpEnter] = Key.Enter,
            [KeyboardKey.LeftShift] = Key.Shift,
            [KeyboardKey.RightShift] = Key.Shift,
            [KeyboardKey.LeftControl] = Key.Control,
            [KeyboardKey.RightControl] = Key.Control,
            [KeyboardKey.LeftSuper] = Key.Control,
            [KeyboardKey.LeftAlt] = Key.Alt,
            [KeyboardKey.RightAlt] = Key.Alt,
        };
        foreach (var key in Enum.GetValues<Key>())
        {
            // Digits have their character codes on both sides; the other keys have the same names.
            if (key is >= Key.Digit0 and <= Key.Digit9)
                keys[(KeyboardKey)key] = key;
            else if (Enum.TryParse<KeyboardKey>(key.ToString(), out var same))
                keys[same] = key;
        }

        return keys;
    }
}
