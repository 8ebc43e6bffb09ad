using System.Numerics;

namespace Lanternfall.Engine;

/// <summary>The pointer and the keyboard as of this frame. <see cref="InputFeed"/> supplies what happens.</summary>
public static class Input
{
    private static readonly Switches<PointerButton> Buttons = new();
    private static readonly Switches<Key> Keys = new();

    /// <summary>In window pixels from the top left corner.</summary>
    public static Vector2 PointerPosition { get; private set; }

    /// <summary>How far the pointer has moved since the last frame.</summary>
    public static Vector2 PointerDelta { get; private set; }

    /// <summary>Notches turned in this frame, positive away from the player. It stands in for the pinch.</summary>
    public static float Wheel { get; private set; }

    /// <summary>The characters typed in this frame.</summary>
    public static string TypedText { get; private set; } = "";

    /// <summary>The keys that went down or repeated in this frame, in order.</summary>
    public static IReadOnlyList<Key> KeyStrokes => Strokes;

    public static bool AnyHeld => Buttons.Held.Count > 0 || Keys.Held.Count > 0;

    private static List<Key> Strokes { get; } = [];

    /// <summary>The latest key stroke of this frame has not been followed by the text it types, if it types any.</summary>
    private static bool strokeAwaitsText;

    /// <summary>A key stroke of this frame typed nothing, as Backspace or Ctrl+A, and so acts on the text before it.</summary>
    private static bool strokeTypedNothing;

    public static bool IsHeld(PointerButton button) => Buttons.Held.Contains(button);

    public static bool WasPressed(PointerButton button) => Buttons.Pressed.Contains(button);

    public static bool WasReleased(PointerButton button) => Buttons.Released.Contains(button);

    public static bool IsHeld(Key key) => Keys.Held.Contains(key);

    public static bool WasPressed(Key key) => Keys.Pressed.Contains(key);

    public static bool WasReleased(Key key) => Keys.Released.Contains(key);

    internal static void BeginFrame()
    {
        var previous = PointerPosition;
        Buttons.BeginFrame();
        Keys.BeginFrame();
        Strokes.Clear();
        (Wheel, TypedText, strokeAwaitsText, strokeTypedNothing) = (0, "", false, false);
        while (InputFeed.Events.TryPeek(out var next) && !MustWaitAFrame(next))
        {
            Apply(InputFeed.Events.Dequeue());
        }

        PointerDelta = PointerPosition - previous;
    }

    internal static void Reset()
    {
        InputFeed.Events.Clear();
        Buttons.Held.Clear();
        Keys.Held.Clear();
        PointerPosition = default;
        BeginFrame();
    }

    /// <summary>
    /// A frame shows one change of the buttons, where it happened, so that even the quickest click is seen. A button
    /// also waits for the typing before it to be read, since a press can move the focus away from where it was typed.
    /// A modifier let go after a key stroke waits too, so that a quick Ctrl+A is read with Control held. Readers take a
    /// frame's text before its key strokes, so text typed after a key that typed nothing waits for it to be read.
    /// </summary>
    private static bool MustWaitAFrame(in InputEvent next) =>
        next.Kind switch
        {
            InputEventKind.Move => Buttons.Pressed.Count + Buttons.Released.Count > 0,
            InputEventKind.Button => Buttons.Pressed.Count + Buttons.Released.Count > 0
                || Strokes.Count > 0
                || TypedText != "",
            InputEventKind.Key => !next.Down && next.Key is Key.Shift or Key.Control or Key.Alt && Strokes.Count > 0,
            InputEventKind.Text => strokeTypedNothing,
            _ => false,
        };

    private static void Apply(in InputEvent happened)
    {
        switch (happened.Kind)
        {
            case InputEventKind.Move:
                PointerPosition = happened.Position;
                break;
            case InputEventKind.Button:
                Buttons.Set(happened.Button, happened.Down);
                break;
            case InputEventKind.Wheel:
                Wheel += happened.Notches;
                break;
            case InputEventKind.Text:
                TypedText += happened.Text;
                strokeAwaitsText = false;
                break;
            case InputEventKind.Key:
                Keys.Set(happened.Key, happened.Down);
                if (happened.Down)
                {
                    Strokes.Add(happened.Key);
                    strokeTypedNothing |= strokeAwaitsText;
                    strokeAwaitsText = true;
                }

                break;
        }
    }

    private sealed class Switches<T>
    {
        public HashSet<T> Held { get; } = [];
        public HashSet<T> Pressed { get; } = [];
        public HashSet<T> Released { get; } = [];

        public void BeginFrame()
        {
            Pressed.Clear();
            Released.Clear();
        }

        public void Set(T which, bool down)
        {
            if (down ? Held.Add(which) : Held.Remove(which))
            {
                (down ? Pressed : Released).Add(which);
            }
        }
    }
}
