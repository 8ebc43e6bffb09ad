/*
 * Moves a number or point from one value to another and reports each step to callbacks. The
 * constructor registers the tween with Motion, so the chained setters adjust one that is already
 * registered. Advance turns elapsed time into a round and a place in it, Show eases that into the
 * share that Value and Point read, and Finish shows the last round's end before the completion
 * callbacks run.
 */
namespace Lanternfall.Widgets;

/// <summary>A number or a point that changes smoothly over time. It starts by itself in the next frame.</summary>
public sealed class Tween : IMoving
{
    /// <summary>For <see cref="Repeat"/>: never ends.</summary>
    public const int Forever = -1;

    // Doubles, because bars show hit points and experience beyond a float's precision.
    private readonly (double X, double Y) from;
    private readonly (double X, double Y) to;
    private readonly float duration;
    private Easing easing = Easing.OutQuad;
    private int rounds = 1;
    private bool alternates;
    private double elapsed;
    /// <summary>
    /// Stays 0 until the first Show, so Value and Point give the start during a delay.
    /// </summary>
    private double share;
    private Action<Tween>? updated;
    private Action<Tween>? completed;

    private Tween((double, double) from, (double, double) to, float seconds)
    {
        (this.from, this.to, duration) = (from, to, Math.Max(0, seconds));
        Motion.Start(this);
    }

    public double Value => double.Lerp(from.X, to.X, share);
    public Vector2 Point => new((float)Value, (float)double.Lerp(from.Y, to.Y, share));

    /// <summary>What it belongs to. A tween ends without a word when that is a widget and is disposed.</summary>
    public object? Target { get; private set; }

    /// <summary>A slot for the owner's use.</summary>
    public object? Data { get; set; }

    public bool Paused { get; set; }

    public bool IsRunning
    {
        // A disposed target widget makes this false even though the stored flag is still true, so
        // Kill with complete then runs no callbacks.
        get => field && Target is not Widget { IsDisposed: true };
        private set;
    } = true;

    bool IMoving.IsMoving => IsRunning;

    public static Tween To(double from, double to, float seconds) => new((from, 0), (to, 0), seconds);

    public static Tween To(Vector2 from, Vector2 to, float seconds) => new((from.X, from.Y), (to.X, to.Y), seconds);

    public static bool AnyOf(object target) => Motion.Running<Tween>().Any(tween => tween.Target == target);

    public static void KillAllOf(object target, bool complete = false)
    {
        foreach (Tween tween in Motion.Running<Tween>().Where(tween => tween.Target == target))
            tween.Kill(complete);
    }

    public Tween Eased(Easing curve)
    {
        easing = curve;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        // Time below zero is the delay, and the step that crosses zero keeps its surplus: -0.5
        // plus 0.6 starts 0.1 seconds in. This sets the clock, so a later call replaces an earlier
        // delay.
        elapsed = -seconds;
        return this;
    }

    /// <summary>Runs <paramref name="times"/> in all; when alternating, every second run goes backwards.</summary>
    public Tween Repeat(int times, bool alternate = false)
    {
        (rounds, alternates) = (times, alternate);
        return this;
    }

    public Tween For(object target)
    {
        Target = target;
        return this;
    }

    public Tween OnUpdate(Action<Tween> action)
    {
        // Callbacks add up in order, so one added to a MoveTo tween runs after the widget has
        // moved.
        updated += action;
        return this;
    }

    public Tween OnComplete(Action<Tween> action)
    {
        completed += action;
        return this;
    }

    public Tween OnComplete(Action action) => OnComplete(_ => action());

    /// <summary>Ends it where it is, or, when completing, at its end and with its callbacks.</summary>
    public void Kill(bool complete = false)
    {
        if (complete && IsRunning)
            Finish();
        IsRunning = false;
    }

    void IMoving.Advance(float seconds)
    {
        if (Paused || (elapsed += seconds) < 0)
            return;

        // With a duration of 0.5, an elapsed 1.2 gives 2.4: round 2, counted from 0, at 0.4 of its
        // way. A duration of 0 finishes even a Forever tween.
        double runs = duration > 0 ? elapsed / duration : double.MaxValue;
        if (duration == 0 || (rounds != Forever && runs >= rounds))
            Finish();
        else
            Show((long)runs, (float)(runs % 1));
    }

    private void Finish()
    {
        // Cleared before the callbacks, so one that calls Kill with complete does not enter Finish
        // again.
        IsRunning = false;
        // Two alternating rounds end on round 1, which runs backwards, so time 1 becomes 0, the
        // start. Forever, being -1, counts as one round here.
        Show(Math.Max(1, rounds) - 1, 1);
        Raise(completed);
    }

    private void Show(long round, float time)
    {
        share = easing.At(alternates && round % 2 == 1 ? 1 - time : time);
        Raise(updated);
    }

    private void Raise(Action<Tween>? callback)
    {
        if (callback is not null)
            EngineLog.Guard(this, callback);
    }
}

/// <summary>Tweens of a widget's own properties, from where they are now.</summary>
public static class WidgetTweens
{
    /// <summary>
    /// The start is read at this call, so a delay added afterwards does not pick up later moves.
    /// </summary>
    public static Tween MoveTo(this Widget widget, Vector2 position, float seconds) =>
        Tween.To(widget.Position, position, seconds).For(widget).OnUpdate(tween => widget.Position = tween.Point);

    public static Tween MoveXTo(this Widget widget, float x, float seconds) =>
        Tween.To(widget.X, x, seconds).For(widget).OnUpdate(tween => widget.X = (float)tween.Value);

    public static Tween MoveYTo(this Widget widget, float y, float seconds) =>
        Tween.To(widget.Y, y, seconds).For(widget).OnUpdate(tween => widget.Y = (float)tween.Value);

    public static Tween ResizeTo(this Widget widget, Vector2 size, float seconds) =>
        Tween.To(widget.Size, size, seconds).For(widget).OnUpdate(tween => widget.Size = tween.Point);

    public static Tween ScaleTo(this Widget widget, Vector2 scale, float seconds) =>
        Tween.To(widget.Scale, scale, seconds).For(widget).OnUpdate(tween => widget.Scale = tween.Point);

    public static Tween FadeTo(this Widget widget, float alpha, float seconds) =>
        Tween.To(widget.Alpha, alpha, seconds).For(widget).OnUpdate(tween => widget.Alpha = (float)tween.Value);

    /// <summary>
    /// Degrees are blended as plain numbers: 350 to 10 turns back through 180, not forward over
    /// 360.
    /// </summary>
    public static Tween RotateTo(this Widget widget, float degrees, float seconds) =>
        Tween.To(widget.Rotation, degrees, seconds).For(widget).OnUpdate(tween => widget.Rotation = (float)tween.Value);
}
