namespace Lanternfall.Widgets;

/// <summary>What a transition can change. Single numbers travel in a vector's X.</summary>
internal enum TrackProperty
{
    Alpha,
    Scale,
    Rotation,
    Shift,
    Position,
    X,
    Y,
    Size,
    Visible,
}

/// <summary>One property of one widget going from one value to another within a transition.</summary>
internal sealed class Track(Widget target, TrackProperty property)
{
    private Vector2? startValue;
    private float shownProgress;

    public float Start { get; init; }
    public float Duration { get; init; }
    public Easing Easing { get; init; }

    /// <summary>Null goes on from the track before, or from the widget's value when the transition is played.</summary>
    public Vector2? From { get; set; }

    public Vector2 To { get; set; }
    public string? Label { get; init; }
    public string? EndLabel { get; init; }
    public float End => Start + Duration;

    private (Widget, TrackProperty) Subject => (target, property);

    /// <summary>Settles where it starts. A play in reverse returns to where the last forward one began.</summary>
    public void Prepare(IEnumerable<Track> earlier, bool reversed) =>
        startValue =
            From
            ?? earlier.LastOrDefault(track => track.Subject == Subject)?.To
            ?? (reversed ? startValue : null)
            ?? Read();

    /// <summary>Writes only when it has moved on, so that a finished track leaves the widget to others.</summary>
    public void Seek(float time)
    {
        float progress =
            time >= End ? 1
            : time <= Start ? 0
            : (time - Start) / Duration;
        if (progress != shownProgress)
            Show(progress);
    }

    public void Show(float progress)
    {
        shownProgress = progress;
        Write(Vector2.Lerp(startValue ?? To, To, Easing.At(progress)));
    }

    private Vector2 Read() =>
        property switch
        {
            TrackProperty.Alpha => new Vector2(target.Alpha),
            TrackProperty.Scale => target.Scale,
            TrackProperty.Rotation => new Vector2(target.Rotation),
            TrackProperty.Shift => target.Shift,
            TrackProperty.Position => target.Position,
            TrackProperty.X => new Vector2(target.X),
            TrackProperty.Y => new Vector2(target.Y),
            TrackProperty.Size => target.Size,
            _ => new Vector2(target.Visible ? 1 : 0),
        };

    private void Write(Vector2 value)
    {
        switch (property)
        {
            case TrackProperty.Alpha:
                target.Alpha = Math.Clamp(value.X, 0, 1);
                break;
            case TrackProperty.Scale:
                target.Scale = value;
                break;
            case TrackProperty.Rotation:
                target.Rotation = value.X;
                break;
            case TrackProperty.Shift:
                target.Shift = value;
                break;
            case TrackProperty.Position:
                target.Position = value;
                break;
            case TrackProperty.X:
                target.X = value.X;
                break;
            case TrackProperty.Y:
                target.Y = value.X;
                break;
            case TrackProperty.Size:
                target.Size = value;
                break;
            default:
                target.Visible = value.X > 0;
                break;
        }
    }
}
