using Raylib_cs;

namespace Lanternfall.Desktop;

/// <summary>Passes the mouse and the keyboard on to the engine.</summary>
internal sealed class InputReader
{
    private static readonly Dictionary<KeyboardKey, Key> Keys = MapKeys();
    private static readonly PointerButton[] Buttons = Enum.GetValues<PointerButton>();

    private readonly HashSet<KeyboardKey> heldKeys = [];
    private readonly bool hearsButtons = X11Input.TryListen();
    private readonly List<HeardInput> heard = [];
    private readonly List<KeyboardKey> presses = [];
    private readonly List<int> characters = [];
    private Vector2 reportedPosition;
    private float notches;

    /// <summary>Whether the player asked to close the window before a second look at the X server's events.</summary>
    public bool CloseSeen { get; private set; }

    public void Read()
    {
        if (!hearsButtons)
        {
            ReportPointer();
            PollButtons();
        }

        ReadKeysAndButtons();
        if (notches != 0)
            InputFeed.TurnWheel(notches);
        notches = 0;
        if (hearsButtons)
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
    /// Passes keys, characters and heard buttons on in the order in which they happened, so that a name typed just
    /// before a click on a button is in its field when the click lands. A press that makes a character is followed by
    /// it. The window library's queues come first, since they know the keyboard's input method; what they had no room
    /// for is taken from what the X server said.
    /// </summary>
    private void ReadKeysAndButtons()
    {
        ReadQueues();
        if (hearsButtons)
        {
            X11Input.TakeHeard(heard);
            if (IsBehindTheServer())
            {
                // Events can be read off the connection before the window library has handled them; a second look
                // lets it catch up. That look would forget a request to close.
                CloseSeen |= Raylib.WindowShouldClose();
                Raylib.PollInputEvents();
                ReadQueues();
                X11Input.TakeHeard(heard);
            }
        }

        var (key, typed) = (0, 0);
        foreach (var happened in heard)
        {
            switch (happened.Kind)
            {
                case HeardKind.Button:
                    InputFeed.MovePointer(reportedPosition = happened.Position);
                    InputFeed.SetButton(happened.Button, happened.Down);
                    continue;
                case HeardKind.KeyDown:
                    Press(key < presses.Count ? presses[key++] : happened.Key);
                    break;
                case HeardKind.KeyRepeat when heldKeys.Contains(happened.Key):
                    InputFeed.SetKey(Keys[happened.Key], down: true);
                    break;
            }

            if (happened.Character != 0)
                Type(typed < characters.Count ? characters[typed++] : happened.Character);
        }

        for (; key < presses.Count; key++)
            Press(presses[key]);
        for (; typed < characters.Count; typed++)
            Type(characters[typed]);
        ReleaseAndRepeat();
        heard.Clear();
        presses.Clear();
        characters.Clear();
    }

    private void ReadQueues()
    {
        notches += Raylib.GetMouseWheelMove();
        while ((KeyboardKey)Raylib.GetKeyPressed() is var pressed and not KeyboardKey.Null)
            presses.Add(pressed);
        while (Raylib.GetCharPressed() is var character and not 0)
            characters.Add(character);
    }

    /// <summary>Whether the X server told of more key presses or characters than the window library has given.</summary>
    private bool IsBehindTheServer()
    {
        var (downs, typing) = (0, 0);
        foreach (var happened in heard)
        {
            downs += happened.Kind == HeardKind.KeyDown ? 1 : 0;
            typing += happened.Character != 0 ? 1 : 0;
        }

        return downs > presses.Count || typing > characters.Count;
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

    private static void PollButtons()
    {
        foreach (var button in Buttons)
        {
            if (Raylib.IsMouseButtonPressed((MouseButton)button) || Raylib.IsMouseButtonReleased((MouseButton)button))
                InputFeed.SetButton(button, Raylib.IsMouseButtonDown((MouseButton)button));
        }
    }

    /// <summary>
    /// Presses come from a queue, so a key that is tapped between two frames still counts. The X server's repeats
    /// are passed on as they are heard.
    /// </summary>
    private void ReleaseAndRepeat()
    {
        foreach (var held in heldKeys)
        {
            if (Raylib.IsKeyUp(held))
            {
                heldKeys.Remove(held);
                InputFeed.SetKey(Keys[held], down: false);
            }
            else if (!hearsButtons && Raylib.IsKeyPressedRepeat(held))
                InputFeed.SetKey(Keys[held], down: true);
        }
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
