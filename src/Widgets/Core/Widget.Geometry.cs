namespace Lanternfall.Widgets;

// Positions are in design pixels from the parent panel's top left corner, y down. Reading one brings the layout up
// to date; writing one pins that axis, so that the layout leaves it alone.
public partial class Widget
{
    private Vector2 placedPosition;
    private Vector2 placedSize;
    private Vector2 pinnedPosition = new(float.NaN);
    private Vector2 pinnedSize = new(float.NaN);

    public float X
    {
        get => Position.X;
        set => PinPosition(0, value);
    }

    public float Y
    {
        get => Position.Y;
        set => PinPosition(1, value);
    }

    public Vector2 Position
    {
        get
        {
            UpdateLayout();
            return Corner + OriginOffset + BoxOffset;
        }
        set => (X, Y) = (value.X, value.Y);
    }

    public float Width
    {
        get => Size.X;
        set => PinSize(pinnedSize with { X = Math.Max(0, value) });
    }

    public float Height
    {
        get => Size.Y;
        set => PinSize(pinnedSize with { Y = Math.Max(0, value) });
    }

    public Vector2 Size
    {
        get
        {
            UpdateLayout();
            return placedSize;
        }
        set => PinSize(Vector2.Max(Vector2.Zero, value));
    }

    /// <summary>The size that its layout gives it, whatever code has pinned since.</summary>
    public Vector2 DesignSize =>
        MeasureWith(
            new Vector2(
                Placement.Width.Resolve(Stage.DesignResolution.X),
                Placement.Height.Resolve(Stage.DesignResolution.Y)
            ),
            float.PositiveInfinity
        );

    /// <summary>Scales about the pivot without affecting the layout.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees clockwise about the pivot.</summary>
    public float Rotation { get; set; }

    /// <summary>The centre of scaling and rotation, as a fraction of the size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>True makes <see cref="Position"/> the place of the pivot instead of the top left corner.</summary>
    public bool PivotIsOrigin { get; set; }

    /// <summary>Moves what is drawn and hit without pinning anything; for slides and shakes.</summary>
    public Vector2 Shift { get; set; }

    /// <summary>
    /// True keeps it whole on its stage, <see cref="StageMargin"/> from the edges, wherever its layout and shift
    /// would put it; for tips and bubbles placed beside what they explain.
    /// </summary>
    public bool KeepOnStage { get; set; }

    /// <summary>How far a widget that keeps on the stage stays from its edges.</summary>
    public const float StageMargin = 8;

    /// <summary>The middle of the widget in stage coordinates.</summary>
    public Vector2 StageCentre => LocalToStage(Size / 2);

    /// <summary>The pivot in stage coordinates.</summary>
    public Vector2 StagePivot => LocalToStage(Size * Pivot);

    /// <summary>The upright rectangle between its corners in stage coordinates.</summary>
    /// <remarks>Both corners share one walk up the hosts, which name labels and health bars take every frame.</remarks>
    public Rect StageBounds
    {
        get
        {
            UpdateLayout();
            Matrix3x2 toStage = StageTransform;
            Vector2 first = Vector2.Transform(Vector2.Zero, toStage);
            Vector2 second = Vector2.Transform(Size, toStage);
            Vector2 corner = Vector2.Min(first, second);
            Vector2 size = Vector2.Abs(second - first);
            return new Rect(corner.X, corner.Y, size.X, size.Y);
        }
    }

    /// <summary>The size as last laid out, for use while drawing, arranging and hit-testing.</summary>
    protected internal Vector2 PlacedSize => placedSize;

    /// <summary>The top left corner within the host.</summary>
    internal Vector2 Corner
    {
        get
        {
            Vector2 pinned = pinnedPosition - OriginOffset;
            return new Vector2(pinned.X.Or(placedPosition.X), pinned.Y.Or(placedPosition.Y));
        }
    }

    internal bool HasPinnedPosition => !float.IsNaN(pinnedPosition.X) || !float.IsNaN(pinnedPosition.Y);

    /// <summary>From its own coordinates to those of the host's content.</summary>
    internal Matrix3x2 LocalTransform
    {
        get
        {
            Matrix3x2 placed = PlacedTransform;
            return KeepOnStage ? placed * Matrix3x2.CreateTranslation(NudgeOntoStage(placed)) : placed;
        }
    }

    private Matrix3x2 PlacedTransform
    {
        get
        {
            if (Rotation == 0 && Scale == Vector2.One)
            {
                return Matrix3x2.CreateTranslation(Corner + Shift);
            }

            Vector2 pivot = Pivot * placedSize;
            return Matrix3x2.CreateScale(Scale, pivot)
                * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation), pivot)
                * Matrix3x2.CreateTranslation(Corner + Shift);
        }
    }

    /// <summary>The least move, in the host's coordinates, that brings it whole inside the stage's margin.</summary>
    private Vector2 NudgeOntoStage(Matrix3x2 placed)
    {
        if (Host is null || Stage is not { } stage)
        {
            return Vector2.Zero;
        }

        Matrix3x2 toStage = placed * Matrix3x2.CreateTranslation(-Host.ScrollOffset) * Host.StageTransform;
        Vector2 first = Vector2.Transform(Vector2.Zero, toStage);
        Vector2 second = Vector2.Transform(placedSize, toStage);
        Vector2 corner = Vector2.Min(first, second);
        Vector2 size = Vector2.Abs(second - first);
        Rect area = new Rect(Vector2.Zero, stage.PlacedSize).Grown(-StageMargin);
        Vector2 nudge = new Rect(corner, size).OffsetInto(area);
        if (nudge == Vector2.Zero)
        {
            return nudge;
        }

        Matrix3x2 hostToStage = Matrix3x2.CreateTranslation(-Host.ScrollOffset) * Host.StageTransform;
        return Matrix3x2.Invert(hostToStage, out Matrix3x2 inverse)
            ? Vector2.Round(Vector2.TransformNormal(nudge, inverse))
            : nudge;
    }

    private Vector2 OriginOffset => PivotIsOrigin ? Pivot * placedSize : Vector2.Zero;

    private Vector2 BoxOffset => Host is Box box ? box.Corner + box.BoxOffset : Vector2.Zero;

    private Matrix3x2 StageTransform =>
        Host is null
            ? LocalTransform
            : LocalTransform * Matrix3x2.CreateTranslation(-Host.ScrollOffset) * Host.StageTransform;

    public Vector2 LocalToStage(Vector2 point)
    {
        UpdateLayout();
        return Vector2.Transform(point, StageTransform);
    }

    public Vector2 StageToLocal(Vector2 point)
    {
        UpdateLayout();
        return Matrix3x2.Invert(StageTransform, out Matrix3x2 inverse)
            ? Vector2.Transform(point, inverse)
            : Vector2.Zero;
    }

    /// <summary>Pins it in the middle of its parent, or of the stage when it has none.</summary>
    public void Centre() => Position = Vector2.Round(((Parent ?? Stage.Current).Size - Size) / 2) + OriginOffset;

    /// <summary>Hands position and size back to the layout.</summary>
    public void Unpin()
    {
        pinnedPosition = pinnedSize = new Vector2(float.NaN);
        InvalidatePlacement();
    }

    private void PinPosition(int axis, float value)
    {
        if (Host is Box)
        {
            Host.UpdateLayout();
        }

        bool wasPinned = HasPinnedPosition;
        pinnedPosition[axis] = value - BoxOffset[axis];
        if (!wasPinned || Host?.Scroller is not null)
        {
            Host?.InvalidateLayout();
        }
    }

    private void PinSize(Vector2 size)
    {
        if (!size.Equals(pinnedSize))
        {
            pinnedSize = size;
            InvalidatePlacement();
        }
    }
}
