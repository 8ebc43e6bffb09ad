namespace Lanternfall.Widgets;

/// <summary>
/// Recognises a press that is held still. It listens to the widget's <see cref="Widget.TouchBegan"/>, so clearing
/// that detaches it. A press that has fired is not a click.
/// </summary>
public sealed class LongPress : IDisposable
{
    private const float AllowedDrift = 40;

    private readonly Widget widget;
    private Stage? watchedStage;
    private float secondsLeft;
    private bool hasFired;

    public LongPress(Widget widget)
    {
        this.widget = widget;
        Held = new Signal(widget);
        Released = new Signal(widget);
        widget.TouchBegan.Add(Begin);
    }

    /// <summary>Seconds until it first fires.</summary>
    public float Delay { get; set; } = 0.5f;

    /// <summary>Seconds between further firings; 0 fires once.</summary>
    public float Interval { get; set; }

    public Signal Held { get; }

    /// <summary>A press that had fired is over.</summary>
    public Signal Released { get; }

    public void Dispose()
    {
        widget.TouchBegan.Remove(Begin);
        StopWatching();
    }

    private void Begin()
    {
        StopWatching();
        (watchedStage, secondsLeft, hasFired) = (widget.Stage, Delay, false);
        watchedStage?.Ticked += Watch;
    }

    private void Watch(float seconds)
    {
        if (watchedStage is not { } stage)
        {
            return;
        }

        bool hasDrifted = Vector2.Distance(stage.PointerPosition, stage.PressPosition) > AllowedDrift;
        if (!stage.IsPointerDown || !widget.IsOnStage || (hasDrifted && !hasFired))
        {
            StopWatching();
            if (hasFired)
            {
                Released.Raise();
            }

            return;
        }

        secondsLeft -= seconds;
        if (secondsLeft <= 0)
        {
            secondsLeft = Interval > 0 ? Math.Max(0, secondsLeft + Interval) : float.PositiveInfinity;
            hasFired = true;
            stage.CancelClick();
            Held.Raise();
        }
    }

    private void StopWatching()
    {
        watchedStage?.Ticked -= Watch;
        watchedStage = null;
    }
}
