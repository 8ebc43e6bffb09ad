/*
 * Moves a dragged widget with the pointer and reports the drag as events. While the pointer is
 * down, MovePointer calls FollowDrag, which offers a drag to a touched widget once the pointer has
 * gone far enough; BeginDrag starts one directly, with a payload. ReleasePointer ends it through
 * FinishDrag. PressPointer resets isGestureClaimed, so a drag and a scroll cannot both claim one
 * touch.
 */
namespace Lanternfall.Widgets;

public sealed partial class Stage
{
    private bool isGestureClaimed;
    private object? dragPayload;
    private Vector2 dragGrip;

    /// <summary>The widget that follows the pointer, or null.</summary>
    public Widget? DraggedWidget { get; private set; }

    /// <summary>Takes the current touch for one drag or scroll. False when something else has taken it.</summary>
    public bool ClaimGesture()
    {
        if (isGestureClaimed)
        {
            return false;
        }

        isGestureClaimed = isClickCancelled = true;
        return true;
    }

    internal void BeginDrag(Widget widget, object? payload)
    {
        if (IsPointerDown)
        {
            ClaimGesture();
            (DraggedWidget, dragPayload) = (widget, payload);
            // The grip is the widget's offset from the pointer in its parent's coordinates: a
            // widget at (100, 50) held at (110, 60) has (-10, -10), which FollowDrag adds to each
            // new pointer position.
            dragGrip = widget.Position - widget.Parent!.StageToLocal(PointerPosition);
        }
    }

    internal void CancelDrag(Widget widget)
    {
        if (DraggedWidget == widget)
        {
            (DraggedWidget, dragPayload) = (null, null);
        }
    }

    private void FollowDrag()
    {
        if (!isGestureClaimed && Vector2.Distance(PointerPosition, PressPosition) > DragThreshold)
        {
            OfferDrag();
        }

        if (DraggedWidget is not { Parent: { } parent } dragged)
        {
            return;
        }

        dragged.Position = parent.StageToLocal(PointerPosition) + dragGrip;
        if (dragged.DragBounds is { } limit)
        {
            Rect bounds = dragged.StageBounds;
            // With a limit 200 wide from 0, a widget 50 wide can go to 150. One larger than the
            // limit is held at the limit's top left, as Clamp needs a maximum no lower than its
            // minimum.
            Vector2 lastCorner = Vector2.Max(limit.Position, limit.Position + limit.Size - bounds.Size);
            Vector2 allowed = Vector2.Clamp(bounds.Position, limit.Position, lastCorner);
            dragged.Position += parent.StageToLocal(allowed) - parent.StageToLocal(bounds.Position);
        }

        dragged.Deliver(EventKind.DragMoved);
    }

    private void OfferDrag()
    {
        if (touched.Find(widget => widget is { Draggable: true, IsOnStage: true }) is not { } candidate)
        {
            return;
        }

        // Claimed before the event, so a touch is offered only once even if the listener refuses.
        // The listener may also start its own drag or remove the candidate, hence the checks after
        // it.
        ClaimGesture();
        var started = new UiEvent(EventKind.DragStarted, candidate);
        candidate.Deliver(started);
        if (!started.IsDefaultPrevented && DraggedWidget is null && candidate.Parent is { } parent)
        {
            DraggedWidget = candidate;
            dragGrip = candidate.Position - parent.StageToLocal(PressPosition);
        }
    }

    private void FinishDrag(Widget target)
    {
        if (DraggedWidget is not { } dragged)
        {
            return;
        }

        // Kept aside because CancelDrag clears it.
        object? payload = dragPayload;
        CancelDrag(dragged);
        dragged.Deliver(EventKind.DragEnded);
        if (payload is not null)
        {
            target.Lineage().Find(widget => widget.ListensTo(EventKind.Dropped))?.Dropped.Raise(payload);
        }
    }

    private Widget? WidgetBeneathDrag()
    {
        if (DraggedWidget is not { Touchable: true } dragged)
        {
            return WidgetAt(PointerPosition);
        }

        // Otherwise the hit test would find the dragged widget itself instead of the drop target
        // under it.
        dragged.Touchable = false;
        Widget? beneath = WidgetAt(PointerPosition);
        dragged.Touchable = true;
        return beneath;
    }
}
