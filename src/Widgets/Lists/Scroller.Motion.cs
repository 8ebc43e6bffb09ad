namespace Lanternfall.Widgets;

// Dragging, the wheel, and the glide to a resting place.
public sealed partial class Scroller
{
    private const float WheelStep = 72;

    /// <summary>A glide covers all but 1/e of its way in this many seconds; a fling goes on as far as it would in them.</summary>
    private const float GlideSeconds = 0.12f;

    private const float FlingSeconds = 0.25f;

    /// <summary>A pointer that has rested this long has no speed left.</summary>
    private const float RestSeconds = 0.1f;

    /// <summary>Beyond its ends the content follows the pointer by this share.</summary>
    private const float Stretchiness = 0.5f;

    private readonly Action<float> onTick;
    private Stage? tickingStage;
    private Vector2? target;
    private bool isDragging;
    private Vector2 dragOrigin;
    private Vector2 velocity;
    private double lastMoveTime;

    /// <summary>True while it is dragged or glides.</summary>
    public bool IsMoving => isDragging || target is not null;

    /// <summary>Lets go of the pointer and of any glide.</summary>
    public void Rest()
    {
        isDragging = false;
        SetOffset(WithinEnds(target ?? Offset));
        StopGliding();
    }

    internal void OnEvent(UiEvent happened)
    {
        if (!Touchable || owner.Stage is not { } stage)
        {
            return;
        }

        switch (happened.Kind)
        {
            case EventKind.TouchMoved when isDragging || TryBeginDrag(stage):
                FollowPointer(stage);
                break;
            case EventKind.TouchEnded when isDragging:
                EndDrag(stage);
                break;
            case EventKind.WheelTurned when MaxOffset != Vector2.Zero:
                happened.Stop();
                Vector2 goal = target ?? Offset;
                goal[Axis] -= Paged || Snaps ? 0 : happened.Wheel * WheelStep;
                GlideTo(RestingPlace(goal, -Math.Sign(happened.Wheel)));
                break;
        }
    }

    private bool TryBeginDrag(Stage stage)
    {
        Vector2 moved = Vector2.Abs(stage.PointerPosition - stage.PressPosition);
        bool isOurWay = moved.X > moved.Y ? Horizontal : Vertical;
        if (!CanScroll || !isOurWay || moved.Length() < Stage.DragThreshold || !stage.ClaimGesture())
        {
            return false;
        }

        StopGliding();
        (isDragging, dragOrigin, velocity, lastMoveTime) = (true, Offset, Vector2.Zero, stage.Time);
        return true;
    }

    private void FollowPointer(Stage stage)
    {
        Vector2 moved = owner.StageToLocal(stage.PointerPosition) - owner.StageToLocal(stage.PressPosition);
        Vector2 free = dragOrigin - moved * AxisMask;
        Vector2 next = Vector2.Lerp(WithinEnds(free), free, Stretchiness);
        if (stage.Time > lastMoveTime)
        {
            velocity = Vector2.Lerp(velocity, (next - Offset) / (float)(stage.Time - lastMoveTime), 0.6f);
            lastMoveTime = stage.Time;
        }

        SetOffset(next);
        Scrolled.Raise();
    }

    private void EndDrag(Stage stage)
    {
        Vector2 fling = stage.Time - lastMoveTime < RestSeconds ? velocity * FlingSeconds : Vector2.Zero;
        if (Paged)
        {
            fling = Vector2.Clamp(fling, new Vector2(-PageLength / 2), new Vector2(PageLength / 2));
        }

        RaisePulls();
        isDragging = false;
        GlideTo(RestingPlace(Offset + fling, 0));
    }

    /// <summary>The page or cell nearest to a position, or some steps from it; without either, the position itself.</summary>
    private Vector2 RestingPlace(Vector2 position, int steps)
    {
        if (Paged || Snaps)
        {
            float pitch = Paged ? PageLength : (owner as ListView)?.CellPitch ?? WheelStep;
            position[Axis] = (MathF.Round(position[Axis] / pitch) + steps) * pitch;
        }

        return WithinEnds(position);
    }

    private void GlideTo(Vector2 goal)
    {
        target = goal;
        if (tickingStage is null)
        {
            tickingStage = owner.Stage;
            tickingStage?.Ticked += onTick;
        }

        if (tickingStage is null)
        {
            Rest();
        }
    }

    private void StopGliding()
    {
        tickingStage?.Ticked -= onTick;
        (tickingStage, target) = (null, null);
    }

    private void Advance(float seconds)
    {
        if (target is not { } aim)
        {
            return;
        }

        Vector2 goal = WithinEnds(aim);
        Vector2 next = Vector2.Lerp(goal, Offset, MathF.Exp(-seconds / GlideSeconds));
        bool hasArrived = Vector2.Distance(next, goal) < 0.5f || (next == Offset && seconds > 0);
        SetOffset(hasArrived ? goal : next);
        if (hasArrived)
        {
            StopGliding();
        }

        Scrolled.Raise();
        if (hasArrived)
        {
            ScrollEnded.Raise();
        }
    }
}
