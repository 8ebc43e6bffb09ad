using System.Numerics;

namespace Lanternfall.Engine;

/// <summary>Where the window, or a test, reports what the player does. It shows in <see cref="Input"/> from the next frame.</summary>
public static class InputFeed
{
    /// <summary>Whether some events have yet to reach a frame.</summary>
    public static bool HasPending => Events.Count > 0;

    internal static Queue<InputEvent> Events { get; } = new();

    public static void MovePointer(Vector2 position) => Events.Enqueue(new(InputEventKind.Move, Position: position));

    public static void SetButton(PointerButton button, bool down) =>
        Events.Enqueue(new(InputEventKind.Button, Button: button, Down: down));

    /// <summary>Reporting a held key as down again is a key repeat.</summary>
    public static void SetKey(Key key, bool down) => Events.Enqueue(new(InputEventKind.Key, Key: key, Down: down));

    public static void TurnWheel(float notches) => Events.Enqueue(new(InputEventKind.Wheel, Notches: notches));

    public static void Type(string text) => Events.Enqueue(new(InputEventKind.Text, Text: text));
}

internal enum InputEventKind
{
    Move,
    Button,
    Key,
    Wheel,
    Text,
}

internal readonly record struct InputEvent(
    InputEventKind Kind,
    Vector2 Position = default,
    PointerButton Button = default,
    Key Key = default,
    bool Down = false,
    float Notches = 0,
    string Text = ""
);
