namespace Lanternfall.Widgets;

// Turns the pointer and the keyboard into events.
public sealed partial class Stage
{
    /// <summary>How far a held pointer moves before it is dragging or scrolling.</summary>
    internal const float DragThreshold = 8;

    private const float DoubleClickSeconds = 0.35f;

    private List<Widget> touched = [];
    private List<Widget> hovered = [];
    private bool isClickCancelled;
    private (Widget? Target, double Time) lastClick;
    private double pressesHeldUntil = double.NegativeInfinity;
    private bool isPressHeld;

    /// <summary>In stage coordinates.</summary>
    public Vector2 PointerPosition { get; private set; } = new(-1);

    /// <summary>Where the latest touch began.</summary>
    public Vector2 PressPosition { get; private set; }

    public bool IsPointerDown { get; private set; }

    /// <summary>The widget under the pointer, or null over the world.</summary>
    public Widget? HoveredWidget => hovered is [var top, ..] && top != this ? top : null;

    /// <summary>The widget on which a touch that can still become a click began.</summary>
    public Widget? PressedWidget => IsPointerDown && !isClickCancelled && touched is [var top, ..] ? top : null;

    /// <summary>Whether the pointer belongs to the interface: it is over a widget, or was pressed on one.</summary>
    public bool IsPointerOverUi =>
        IsPointerDown ? isPressHeld || touched is [not Widgets.Stage, ..] : HoveredWidget is not null;

    /// <summary>Whether a press now would be held back (<see cref="HoldPresses"/>).</summary>
    public bool ArePressesHeld => Time < pressesHeldUntil;

    /// <summary>The widget that gets keys and typed text.</summary>
    public Widget? Focus
    {
        get;
        set
        {
            if (field != value)
            {
                (Widget? former, field) = (field, value);
                former?.Deliver(EventKind.FocusLost);
                value?.Deliver(EventKind.FocusGained);
            }
        }
    }

    /// <summary>The widget that a press at a point would land on, or null.</summary>
    public Widget? WidgetAt(Vector2 point)
    {
        UpdateLayout();
        return ArePressesHeld ? this : HitTest(point);
    }

    /// <summary>
    /// For a moment, a press lands on nothing, neither a widget nor the world beneath: the next tap of a player tapping
    /// through something that has just closed is not taken by what it uncovered.
    /// </summary>
    public void HoldPresses(float seconds) => pressesHeldUntil = Math.Max(pressesHeldUntil, Time + seconds);

    /// <summary>
    /// Gathers the rectangles where a press would land on a widget, so that what is drawn under the interface can
    /// keep clear of it. What a clipping container hides is left out, and so is a bare space over the whole stage that
    /// only takes the presses beside a window.
    /// </summary>
    public void CollectSolidAreas(List<Rect> into)
    {
        UpdateLayout();
        CollectMembersSolidAreas(into, new Rect(Vector2.Zero, Size));
    }

    public void MovePointer(Vector2 position)
    {
        bool hasMoved = position != PointerPosition;
        PointerPosition = position;
        if (isPressHeld && !ArePressesHeld)
        {
            BeginHeldPress();
        }
        else if (hasMoved && IsPointerDown)
        {
            FollowDrag();
            DeliverToEach(touched, EventKind.TouchMoved);
        }

        UpdateHover();
    }

    public void PressPointer()
    {
        ReleasePointer();
        Widget target = UpdateHover();
        (IsPointerDown, PressPosition, isClickCancelled, isGestureClaimed) = (true, PointerPosition, false, false);
        if (ArePressesHeld)
        {
            (isPressHeld, isClickCancelled, touched) = (true, true, [this]);
            return;
        }

        touched = target.Lineage();
        Focus = touched.Find(widget => widget.TakesFocus);
        DismissPopupsAbove(target);
        int reached = DeliverToEach(touched, EventKind.TouchBegan);
        touched = touched[..reached];
    }

    /// <summary>
    /// A press that came while presses were held and is still down as the hold ends begins now, where the pointer is,
    /// as a touch only: a thumb put on the stick just after a talk pushes it, and the press still clicks nothing.
    /// </summary>
    private void BeginHeldPress()
    {
        (isPressHeld, PressPosition) = (false, PointerPosition);
        touched = UpdateHover().Lineage();
        int reached = DeliverToEach(touched, EventKind.TouchBegan);
        touched = touched[..reached];
    }

    public void ReleasePointer()
    {
        if (!IsPointerDown)
        {
            return;
        }

        IsPointerDown = false;
        if (isPressHeld)
        {
            (isPressHeld, touched) = (false, []);
            return;
        }

        Widget target = UpdateHover();
        List<Widget> pressed = touched;
        touched = [];
        DeliverToEach([.. pressed.Union(target.Lineage())], EventKind.TouchEnded);
        FinishDrag(target);
        if (!isClickCancelled && FirstHolding(pressed, target) is { } clicked)
        {
            bool isDouble = lastClick.Target == clicked && Time - lastClick.Time < DoubleClickSeconds;
            lastClick = (isDouble ? null : clicked, Time);
            clicked.Bubble(new UiEvent(EventKind.Clicked, clicked) { IsDoubleClick = isDouble });
        }
    }

    // A loop rather than a lambda: a lambda that captured the target would be allocated on every call, pressed or not.
    private static Widget? FirstHolding(List<Widget> widgets, Widget target)
    {
        foreach (Widget widget in widgets)
        {
            if (widget.IsOnStage && widget.Holds(target))
            {
                return widget;
            }
        }

        return null;
    }

    public void TurnWheel(float notches)
    {
        if (notches != 0)
        {
            Widget target = UpdateHover();
            target.Bubble(new UiEvent(EventKind.WheelTurned, target) { Wheel = notches });
        }
    }

    public void PressKey(Key key)
    {
        Widget target = ShownFocus() ?? this;
        target.Bubble(new UiEvent(EventKind.KeyPressed, target) { Key = key });
    }

    public void TypeText(string text)
    {
        if (text != "" && ShownFocus() is { } target)
        {
            target.Deliver(new UiEvent(EventKind.TextTyped, target, text));
        }
    }

    /// <summary>Keeps the current touch from ending in a click.</summary>
    public void CancelClick() => isClickCancelled = true;

    /// <summary>Drops every reference to a widget that has left the stage.</summary>
    internal void Forget(Widget widget)
    {
        popups.Remove(widget);
        CancelDrag(widget);
        if (Focus == widget)
        {
            Focus = null;
        }
    }

    private Widget? ShownFocus() => Focus = Focus is { IsShownOnStage: true } ? Focus : null;

    /// <summary>Gives the number of widgets reached before a listener stopped the event.</summary>
    private int DeliverToEach(List<Widget> widgets, EventKind kind)
    {
        var happened = new UiEvent(kind, widgets[0]) { Position = PointerPosition };
        int reached = 0;

        // The end of a touch cannot be stopped: whoever saw it begin is waiting for it.
        while (reached < widgets.Count && (!happened.IsStopped || kind == EventKind.TouchEnded))
        {
            widgets[reached++].Deliver(happened);
        }

        return reached;
    }

    private Widget UpdateHover()
    {
        Widget target = WidgetBeneathDrag() ?? this;
        if (hovered.Count == 0 || hovered[0] != target)
        {
            ChangeHover(target.Lineage());
        }

        return target;
    }

    private void ChangeHover(List<Widget> lineage)
    {
        (List<Widget> former, hovered) = (hovered, lineage);
        foreach (Widget widget in former.Except(lineage))
        {
            widget.Deliver(EventKind.PointerLeft);
        }

        foreach (Widget widget in lineage.Except(former))
        {
            widget.Deliver(EventKind.PointerEntered);
        }
    }
}
