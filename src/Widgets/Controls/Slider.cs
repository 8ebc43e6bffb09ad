/*
 * Turns touches into values: a touch that claims the stage's gesture holds the slider, and until
 * it ends Follow maps the pointer to a value, setting it and raising Changed only if it differs.
 * Setting Value from code does not raise Changed.
 */
namespace Lanternfall.Widgets;

/// <summary>A bar that the player sets by pressing and dragging.</summary>
[WidgetKind("slider")]
public sealed class Slider : RangeBar
{
    /// <summary>The player's values are multiples of this above the minimum; 0 allows any.</summary>
    public double Step { get; set; }

    /// <summary>The player has changed the value.</summary>
    public Signal Changed => field ??= new Signal(this);

    /// <summary>The player has let go.</summary>
    public Signal Released => field ??= new Signal(this);

    protected override bool CatchesPointer => true;

    private bool IsHeld { get; set; }

    protected override void OnEvent(UiEvent happened)
    {
        switch (happened.Kind)
        {
            case EventKind.TouchBegan:
                IsHeld = Stage?.ClaimGesture() == true;
                Follow(happened.Position);
                break;
            case EventKind.TouchMoved:
                Follow(happened.Position);
                break;
            case EventKind.TouchEnded when IsHeld:
                IsHeld = false;
                Released.Raise();
                break;
        }
    }

    protected override bool ReadAttribute(LayoutAttribute attribute)
    {
        if (attribute.Name != "step")
        {
            return base.ReadAttribute(attribute);
        }

        Step = attribute.AsFloat();
        return true;
    }

    private void Follow(Vector2 pointer)
    {
        if (!IsHeld)
        {
            return;
        }

        Vector2 grip = Child("grip")?.Size ?? Vector2.Zero;
        // At least 1 along each axis, so a grip that fills the content area cannot cause a
        // division by zero.
        Vector2 travel = Vector2.Max(Vector2.One, ContentArea.Size - grip);
        Vector2 share = (StageToLocal(pointer) - ContentArea.Position - grip / 2) / travel;
        double range = Math.Max(0, Max - Min);
        // Shares grow downwards, so a vertical bar flips them: 0.25 from the top gives 0.75 of the
        // range.
        double amount = range * Math.Clamp(IsVertical ? 1 - share.Y : share.X, 0, 1);
        // Rounding may overshoot: with range 11 and step 4, an amount of 11 becomes 12 and is cut
        // back to 11.
        double chosen = Min + (Step > 0 ? Math.Min(range, Math.Round(amount / Step) * Step) : amount);
        if (chosen != Value)
        {
            Value = chosen;
            Changed.Raise();
        }
    }
}
