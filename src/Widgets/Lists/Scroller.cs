namespace Lanternfall.Widgets;

/// <summary>The directions in which a container scrolls.</summary>
[Flags]
public enum ScrollAxes
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
    Both = Horizontal | Vertical,
}

/// <summary>Scrolls a container's members by drag, wheel and code.</summary>
public sealed partial class Scroller
{
    private const float ThumbWidth = 4;
    private const float ShortestThumb = 24;

    /// <summary>Shadows and dots reach this far out of a member.</summary>
    private const float Overhang = 24;

    /// <summary>Sizes learnt on the way may move the place aimed at; a few tries settle it.</summary>
    private const int SettlingTries = 6;

    private static readonly Skin? Thumb = Theme.FindSkin("scrollThumb");

    private readonly Container owner;
    private Vector2 contentSize;

    internal Scroller(Container owner)
    {
        this.owner = owner;
        Scrolled = new Signal(owner);
        ScrollEnded = new Signal(owner);
        PulledDown = new Signal(owner);
        PulledUp = new Signal(owner);
        onTick = Advance;
    }

    public ScrollAxes Axes
    {
        get;
        set
        {
            field = value;
            owner.InvalidateLayout();
        }
    }

    public bool Horizontal => (Axes & ScrollAxes.Horizontal) != 0;
    public bool Vertical => (Axes & ScrollAxes.Vertical) != 0;

    /// <summary>False leaves scrolling to the code.</summary>
    public bool Touchable { get; set; } = true;

    /// <summary>Comes to rest on whole views.</summary>
    public bool Paged { get; set; }

    /// <summary>Comes to rest with a cell at the view's start.</summary>
    public bool Snaps { get; set; }

    public bool ShowsBar { get; set; } = true;

    /// <summary>The position has changed, by whatever cause.</summary>
    public Signal Scrolled { get; }

    /// <summary>A drag, a glide or an animated scroll has come to rest.</summary>
    public Signal ScrollEnded { get; }

    /// <summary>How far the content has moved left and up.</summary>
    public Vector2 Position
    {
        get
        {
            owner.UpdateLayout();
            return Vector2.Clamp(Offset, Vector2.Zero, MaxOffset);
        }
        set => ScrollTo(value);
    }

    public Vector2 ViewSize => owner.Size;

    public Vector2 ContentSize
    {
        get
        {
            owner.UpdateLayout();
            return contentSize;
        }
    }

    /// <summary>From 0 at the start to 1 at the end, along the scrolling axis.</summary>
    public float Fraction
    {
        get => Position[Axis] / Math.Max(float.Epsilon, MaxOffset[Axis]);
        set => Settle(() => MaxOffset * value, animated: false);
    }

    public bool IsAtEnd => Position[Axis] >= MaxOffset[Axis] - 1;

    public int PageCount => Math.Max(1, (int)MathF.Ceiling(ContentSize[Axis] / PageLength - 0.01f));

    /// <summary>The view that is showing, or that it is on its way to.</summary>
    public int Page
    {
        get => (int)MathF.Round((target ?? Position)[Axis] / PageLength);
        set => ScrollToPage(value);
    }

    /// <summary>The position with any stretch beyond the ends.</summary>
    internal Vector2 Offset { get; private set; }

    internal int Axis => Vertical ? 1 : 0;

    internal bool CanScroll => MaxOffset != Vector2.Zero || IsPullable;

    /// <summary>Content that fits is not clipped, which spares its shadows and a draw call.</summary>
    internal bool Clips => CanScroll;

    private Vector2 AxisMask => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    private Vector2 MaxOffset => Vector2.Max(Vector2.Zero, Vector2.Round(contentSize - owner.PlacedSize)) * AxisMask;

    private float PageLength => Math.Max(1, owner.PlacedSize[Axis]);

    public void ScrollTo(Vector2 position, bool animated = false) => Settle(() => position, animated);

    public void ScrollToStart(bool animated = false) => ScrollTo(Vector2.Zero, animated);

    public void ScrollToEnd(bool animated = false) => Settle(() => MaxOffset, animated);

    public void ScrollToPage(int page, bool animated = false) => Settle(() => AxisMask * page * PageLength, animated);

    /// <summary>Scrolls on, or back when negative, by pages when paged and else by cells or wheel notches.</summary>
    public void ScrollBy(float steps, bool animated = false)
    {
        owner.UpdateLayout();
        Vector2 goal = target ?? Offset;
        goal[Axis] += steps * (Paged ? PageLength : (owner as ListView)?.CellPitch ?? WheelStep);
        ScrollTo(goal, animated);
    }

    /// <summary>Scrolls just far enough to show a widget inside the container, or to put it at the view's start.</summary>
    public void ScrollIntoView(Widget widget, bool animated = false, bool toStart = false) =>
        Reveal(
            () => new Rect(owner.StageToLocal(widget.LocalToStage(Vector2.Zero)) + Offset, widget.Size),
            animated,
            toStart
        );

    /// <summary>Brings a rectangle of the content into view.</summary>
    internal void Reveal(Func<Rect> locate, bool animated, bool toStart) =>
        Settle(
            () =>
            {
                Rect area = locate();
                Vector2 atStart = area.Position - owner.Padding.Near;
                Vector2 atEnd = area.Position + area.Size + owner.Padding.Far - owner.PlacedSize;
                return Paged ? AxisMask * MathF.Floor(area.Center[Axis] / PageLength) * PageLength
                    : toStart ? atStart
                    : Vector2.Min(atStart, Vector2.Max(atEnd, Offset));
            },
            animated
        );

    internal void SetContentSize(Vector2 size)
    {
        contentSize = size;
        if (Paged)
        {
            contentSize[Axis] = MathF.Ceiling(size[Axis] / PageLength - 0.01f) * PageLength;
        }

        if (!isDragging && target is null)
        {
            Offset = WithinEnds(Offset);
        }
    }

    /// <summary>Moves the position and all that is aimed at together, so that nothing seems to move.</summary>
    internal void Rebase(Vector2 distance)
    {
        Offset += distance;
        dragOrigin += distance;
        target += distance;
        owner.InvalidateArrangement();
    }

    internal bool IsOutOfView(Widget member) =>
        CanScroll
        && !new Rect(Offset, owner.PlacedSize)
            .Grown(Overhang)
            .Overlaps(new Rect(member.Corner, Vector2.Max(Vector2.One, member.PlacedSize)));

    internal bool ReadAttribute(LayoutAttribute attribute)
    {
        switch (attribute.Name)
        {
            case "paged":
                Paged = attribute.AsBool();
                return true;
            case "snap":
                Snaps = attribute.AsBool();
                return true;
            case "scrollBar":
                ShowsBar = attribute.AsBool();
                return true;
            case "header":
                Header = CreateEndPiece(attribute);
                return true;
            case "footer":
                Footer = CreateEndPiece(attribute);
                return true;
            default:
                return false;
        }
    }

    internal void DrawBar(Painter painter)
    {
        Vector2 view = owner.PlacedSize;
        if (!ShowsBar || Paged || MaxOffset[Axis] <= 0)
        {
            return;
        }

        var size = new Vector2(ThumbWidth);
        size[Axis] = Math.Max(ShortestThumb, view[Axis] * view[Axis] / contentSize[Axis]);
        Vector2 corner = view - size;
        corner[Axis] *= Math.Clamp(Offset[Axis] / MaxOffset[Axis], 0, 1);
        if (owner.Padding.Far[1 - Axis] < ThumbWidth)
        {
            // Without padding to lie in, it runs just outside, clear of the content.
            corner[1 - Axis] += ThumbWidth * 1.5f;
        }

        Thumb?.Draw(painter, new Rect(corner, size), SkinState.Normal, null);
    }

    private void Settle(Func<Vector2> goal, bool animated)
    {
        owner.UpdateLayout();
        if (animated && owner.IsOnStage)
        {
            GlideTo(WithinEnds(goal()));
            return;
        }

        StopGliding();
        Vector2 before = Offset;
        for (int i = 0; i < SettlingTries && WithinEnds(goal()) is var next && next != Offset; i++)
        {
            dragOrigin += next - Offset;
            SetOffset(next);
            owner.UpdateLayout();
        }

        if (Offset != before)
        {
            Scrolled.Raise();
        }
    }

    private void SetOffset(Vector2 offset)
    {
        Offset = offset;
        if (owner is ListView { IsVirtual: true })
        {
            owner.InvalidateArrangement();
        }
    }
}
