namespace Lanternfall.Widgets;

/// <summary>The events that any widget has. The first ones, up to <see cref="Dropped"/>, come from the pointer.</summary>
public enum EventKind
{
    Clicked,
    TouchBegan,
    TouchMoved,
    TouchEnded,
    PointerEntered,
    PointerLeft,
    WheelTurned,
    Dropped,
    LinkClicked,
    DragStarted,
    DragMoved,
    DragEnded,
    KeyPressed,
    TextTyped,
    FocusGained,
    FocusLost,
    EnteredStage,
    LeftStage,

    /// <summary>An event of one kind of widget, such as a list's item click.</summary>
    Own,
}

/// <summary>Something that happened to a widget.</summary>
public sealed class UiEvent(EventKind kind, Widget target, object? data = null)
{
    public EventKind Kind { get; } = kind;

    /// <summary>The widget it happened to.</summary>
    public Widget Target { get; } = target;

    /// <summary>The widget whose listener is running: the target, or one that the event has bubbled up to.</summary>
    public Widget Sender { get; internal set; } = target;

    /// <summary>The clicked cell, the link, the dropped payload or the typed text.</summary>
    public object? Data { get; } = data;

    /// <summary>The pointer in stage coordinates.</summary>
    public Vector2 Position { get; init; } = target.Stage?.PointerPosition ?? Vector2.Zero;

    public Key Key { get; init; }

    /// <summary>Notches of the wheel, positive away from the player.</summary>
    public float Wheel { get; init; }

    public bool IsDoubleClick { get; init; }

    public bool IsStopped { get; private set; }

    public bool IsDefaultPrevented { get; private set; }

    /// <summary>Keeps it from the widgets above the sender.</summary>
    public void Stop() => IsStopped = true;

    /// <summary>Cancels what would follow, such as the drag after <see cref="Widget.DragStarted"/>.</summary>
    public void PreventDefault() => IsDefaultPrevented = true;
}
