namespace Lanternfall.Widgets;

// Layout is lazy: a change only marks the widgets above it, and each arranges its members when it is next drawn,
// hit or asked for its geometry.
public partial class Widget
{
    // A host asks at up to two widths in one pass: the width on offer, then the width it gave.
    private Measurement latestMeasurement = Measurement.None;
    private Measurement earlierMeasurement = Measurement.None;
    private bool needsArranging = true;
    private bool isArranging;
    private Edges? padding;

    /// <summary>What it asks of its host. Use <c>widget.Placement = widget.Placement with { … }</c>.</summary>
    public Placement Placement
    {
        get;
        set
        {
            field = value;
            InvalidatePlacement();
        }
    } = Placement.Default;

    /// <summary>Room between its edge and its content; the skin's own unless set.</summary>
    public Edges Padding
    {
        get => padding ?? (Skin is null ? default : Edges.From(Skin.Padding));
        set
        {
            padding = value;
            InvalidateLayout();
        }
    }

    /// <summary>False for kinds that keep their natural size where others would be stretched.</summary>
    protected internal virtual bool Stretches => true;

    /// <summary>The part of its own rectangle that lies inside the padding.</summary>
    protected internal Rect ContentArea
    {
        get
        {
            Edges edges = Padding;
            Vector2 size = Vector2.Max(Vector2.Zero, placedSize - edges.Total);
            return new Rect(edges.Left, edges.Top, size.X, size.Y);
        }
    }

    /// <summary>Made by code and not by a layout: it keeps its natural size and, once positioned, takes no room.</summary>
    internal bool IsLoose { get; set; } = true;

    internal bool TakesRoom => (IsShown || Placement.KeepsRoom) && !Placement.Floats && !(IsLoose && HasPinnedPosition);

    /// <summary>The share of its place that it covers; a progress bar shortens its bar by this.</summary>
    internal Vector2 Portion { get; set; } = Vector2.One;

    /// <summary>Marks its natural size and its inner arrangement as out of date.</summary>
    public void InvalidateLayout()
    {
        for (Widget? widget = this; widget is { isArranging: false }; widget = widget.Host)
        {
            widget.latestMeasurement = widget.earlierMeasurement = Measurement.None;
            widget.needsArranging = true;
            if (widget.HasFixedSize)
            {
                return;
            }
        }
    }

    /// <summary>Brings its place, its size and its members' places up to date.</summary>
    public void UpdateLayout()
    {
        if (Host is not null)
        {
            Host.UpdateLayout();
        }
        else if (needsArranging && !isArranging)
        {
            Place(Vector2.Zero, Measure(Stage.CurrentSize, float.PositiveInfinity));
        }

        ArrangeIfNeeded();
    }

    /// <summary>The size its content needs, without padding. <paramref name="maxWidth"/> may be infinite.</summary>
    protected virtual Vector2 MeasureContent(float maxWidth) => Vector2.Zero;

    /// <summary>Runs before drawing when the size or the content has changed.</summary>
    protected virtual void ArrangeContent() { }

    /// <summary>The size that is pinned or given for each axis, NaN where the layout decides.</summary>
    internal Vector2 GivenSize(Vector2 room) =>
        new(pinnedSize.X.Or(Placement.Width.Resolve(room.X)), pinnedSize.Y.Or(Placement.Height.Resolve(room.Y)));

    /// <summary>The size it would like. <paramref name="room"/> is what percentages refer to; NaN when unknown.</summary>
    internal Vector2 Measure(Vector2 room, float maxWidth) => MeasureWith(GivenSize(room), maxWidth);

    /// <summary>Completes the NaN axes of <paramref name="known"/> from the content.</summary>
    internal Vector2 MeasureWith(Vector2 known, float maxWidth)
    {
        if (!float.IsNaN(known.X) && !float.IsNaN(known.Y))
        {
            return known;
        }

        Vector2 natural = MeasureAt(known.X.Or(Math.Min(maxWidth, Placement.MaxSize.X)));
        return new Vector2(known.X.Or(Placement.Limit(0, natural.X)), known.Y.Or(Placement.Limit(1, natural.Y)));
    }

    internal void Place(Vector2 position, Vector2 size)
    {
        placedPosition = position;
        size *= Portion;
        if (size != placedSize)
        {
            placedSize = size;
            needsArranging = true;
        }
    }

    /// <summary>Has the members placed again although no natural size has changed.</summary>
    internal void InvalidateArrangement() => needsArranging |= !isArranging;

    internal void ArrangeIfNeeded()
    {
        if (!needsArranging || isArranging)
        {
            return;
        }

        isArranging = true;
        try
        {
            ArrangeContent();
        }
        finally
        {
            needsArranging = isArranging = false;
        }
    }

    private bool HasFixedSize => !float.IsNaN(GivenSize(new Vector2(float.NaN)).LengthSquared());

    private void InvalidatePlacement()
    {
        InvalidateLayout();
        Host?.InvalidateLayout();
    }

    private Vector2 MeasureAt(float width)
    {
        if (latestMeasurement.Width != width)
        {
            (latestMeasurement, earlierMeasurement) = (earlierMeasurement, latestMeasurement);
        }

        if (latestMeasurement.Width != width)
        {
            Vector2 edges = Padding.Total;
            latestMeasurement = new Measurement(width, MeasureContent(Math.Max(0, width - edges.X)) + edges);
        }

        return latestMeasurement.Size;
    }

    private readonly record struct Measurement(float Width, Vector2 Size)
    {
        public static readonly Measurement None = new(float.NaN, default);
    }
}
