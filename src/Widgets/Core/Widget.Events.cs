namespace Lanternfall.Widgets;

public partial class Widget
{
    private Signal?[]? signals;

    /// <summary>Pressed and released on it. Bubbles.</summary>
    public Signal Clicked => SignalOf(EventKind.Clicked);

    /// <summary>Bubbles. Every widget it reaches also gets this touch's moves and its end, wherever they happen.</summary>
    public Signal TouchBegan => SignalOf(EventKind.TouchBegan);

    public Signal TouchMoved => SignalOf(EventKind.TouchMoved);

    /// <summary>Raised on the widgets where the touch began and on those where it ended.</summary>
    public Signal TouchEnded => SignalOf(EventKind.TouchEnded);

    public Signal PointerEntered => SignalOf(EventKind.PointerEntered);
    public Signal PointerLeft => SignalOf(EventKind.PointerLeft);

    /// <summary>Bubbles.</summary>
    public Signal WheelTurned => SignalOf(EventKind.WheelTurned);

    /// <summary>A link in a text was clicked; the data is its target. Bubbles, ahead of the click itself.</summary>
    public Signal LinkClicked => SignalOf(EventKind.LinkClicked);

    /// <summary>The player begins to drag a <see cref="Draggable"/> widget; a listener may prevent it.</summary>
    public Signal DragStarted => SignalOf(EventKind.DragStarted);

    public Signal DragMoved => SignalOf(EventKind.DragMoved);
    public Signal DragEnded => SignalOf(EventKind.DragEnded);

    /// <summary>A drag with a payload ended over it; the data is the payload. The nearest listener takes it.</summary>
    public Signal Dropped => SignalOf(EventKind.Dropped);

    /// <summary>Bubbles from the focused widget to the stage.</summary>
    public Signal KeyPressed => SignalOf(EventKind.KeyPressed);

    public Signal FocusGained => SignalOf(EventKind.FocusGained);
    public Signal FocusLost => SignalOf(EventKind.FocusLost);
    public Signal EnteredStage => SignalOf(EventKind.EnteredStage);
    public Signal LeftStage => SignalOf(EventKind.LeftStage);

    /// <summary>Lets the player move it with the pointer.</summary>
    public bool Draggable { get; set; }

    /// <summary>The stage rectangle that a drag keeps it in.</summary>
    public Rect? DragBounds { get; set; }

    /// <summary>Whether a press gives it the keyboard.</summary>
    protected internal virtual bool TakesFocus => false;

    private bool ListensToPointer
    {
        get
        {
            for (EventKind kind = 0; kind <= EventKind.Dropped; kind++)
            {
                if (ListensTo(kind))
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Clicks it from code, with all that a real click does, even when it is hidden or disabled.</summary>
    public void Click() => Bubble(new UiEvent(EventKind.Clicked, this));

    /// <summary>Makes it follow the held pointer. A payload goes to <see cref="Dropped"/> where the drag ends.</summary>
    public void StartDrag(object? payload = null) => Stage?.BeginDrag(this, payload);

    /// <summary>Ends its drag without <see cref="DragEnded"/> or a drop.</summary>
    public void StopDrag() => Stage?.CancelDrag(this);

    /// <summary>Hands an event to it and then to each widget that was above it when the event happened.</summary>
    public void Bubble(UiEvent happened)
    {
        foreach (Widget widget in Lineage())
        {
            widget.Deliver(happened);
            if (happened.IsStopped)
            {
                return;
            }
        }
    }

    /// <summary>A kind's own reaction to an input event, ahead of the listeners.</summary>
    protected virtual void OnEvent(UiEvent happened) { }

    internal bool ListensTo(EventKind kind) => signals?[(int)kind] is { HasListeners: true };

    internal void Deliver(UiEvent happened)
    {
        happened.Sender = this;
        OnEvent(happened);
        signals?[(int)happened.Kind]?.Run(happened);
    }

    internal void Deliver(EventKind kind) => Deliver(new UiEvent(kind, this));

    /// <summary>Itself, then each host up to the root.</summary>
    internal List<Widget> Lineage()
    {
        List<Widget> lineage = [];
        for (Widget? widget = this; widget is not null; widget = widget.Host)
        {
            lineage.Add(widget);
        }

        return lineage;
    }

    private void Raise(EventKind kind) => signals?[(int)kind]?.Raise();

    private Signal SignalOf(EventKind kind) =>
        (signals ??= new Signal?[(int)EventKind.Own])[(int)kind] ??= new Signal(this, kind);
}
