namespace Lanternfall.Widgets;

/// <summary>Where a widget sits along one axis of the room it is given.</summary>
public enum Alignment
{
    /// <summary>Stretched when it has no size of its own, else centred.</summary>
    Auto,
    Start,
    Center,
    End,
    Stretch,
}

/// <summary>What a widget asks of its host: size, margins and anchor.</summary>
public sealed record Placement
{
    public static readonly Placement Default = new();

    public Length Width { get; init; } = Length.Auto;
    public Length Height { get; init; } = Length.Auto;
    public Vector2 MinSize { get; init; }
    public Vector2 MaxSize { get; init; } = new(float.PositiveInfinity);
    public Edges Margin { get; init; }

    /// <summary>Its share of the spare room in a row or column.</summary>
    public float Grow { get; init; }

    public Alignment Horizontal { get; init; }
    public Alignment Vertical { get; init; }

    /// <summary>Added to the place it is given, right and down; NaN where the layout names none.</summary>
    public Vector2 Offset { get; init; } = new(float.NaN);

    /// <summary>Anchored to the host's edges, over the other members, taking no room.</summary>
    public bool Floats { get; init; }

    /// <summary>Its room stays empty while it is hidden.</summary>
    public bool KeepsRoom { get; init; }

    /// <summary>In a row or column too short for its members, it is made shorter by what is missing.</summary>
    public bool GivesWay { get; init; }

    /// <summary>
    /// In a row or column too short for its members, it leaves its room and its gap to the others before any of them
    /// gives way: the ornaments beside a long title.
    /// </summary>
    public bool Yields { get; init; }

    internal Alignment AnchorOn(int axis) => axis == 0 ? Horizontal : Vertical;

    internal float Limit(int axis, float length) => Math.Max(MinSize[axis], Math.Min(MaxSize[axis], length));

    /// <summary>A copy with an attribute applied, or null when the attribute is not about placement.</summary>
    /// <remarks>
    /// A placement never changes, and a blueprint applies the same attributes in the same order to every widget that
    /// it builds: an attribute keeps the last placement it made and the one it was applied to, so that building a
    /// layout again makes no new placements.
    /// </remarks>
    internal Placement? With(LayoutAttribute attribute)
    {
        if (attribute.LastPlacement is { } last && ReferenceEquals(last.Before, this))
        {
            return last.After;
        }

        Placement? after = Applied(attribute);
        if (after is not null)
        {
            attribute.LastPlacement = new PlacementStep(this, after);
        }

        return after;
    }

    private Placement? Applied(LayoutAttribute attribute) =>
        attribute.Name switch
        {
            "width" => this with { Width = attribute.AsLength() },
            "height" => this with { Height = attribute.AsLength() },
            "size" => this with { Width = attribute.Item(0).AsLength(), Height = attribute.Item(1).AsLength() },
            "minWidth" => this with { MinSize = MinSize with { X = attribute.AsFloat() } },
            "minHeight" => this with { MinSize = MinSize with { Y = attribute.AsFloat() } },
            "maxWidth" => this with { MaxSize = MaxSize with { X = attribute.AsFloat() } },
            "maxHeight" => this with { MaxSize = MaxSize with { Y = attribute.AsFloat() } },
            "margin" => this with { Margin = attribute.AsEdges() },
            "grow" => this with { Grow = attribute.AsFloat() },
            "x" => this with { Offset = Offset with { X = attribute.AsFloat() } },
            "y" => this with { Offset = Offset with { Y = attribute.AsFloat() } },
            "float" => this with { Floats = attribute.AsBool() },
            "keepRoom" => this with { KeepsRoom = attribute.AsBool() },
            "shrink" => this with { GivesWay = attribute.AsBool() },
            "yield" => this with { Yields = attribute.AsBool() },
            "anchor" => WithAnchor(attribute),
            _ => null,
        };

    private Placement WithAnchor(LayoutAttribute attribute)
    {
        (Alignment horizontal, Alignment vertical) = attribute.Value switch
        {
            "top-left" => (Alignment.Start, Alignment.Start),
            "top" => (Alignment.Center, Alignment.Start),
            "top-right" => (Alignment.End, Alignment.Start),
            "left" => (Alignment.Start, Alignment.Center),
            "center" => (Alignment.Center, Alignment.Center),
            "right" => (Alignment.End, Alignment.Center),
            "bottom-left" => (Alignment.Start, Alignment.End),
            "bottom" => (Alignment.Center, Alignment.End),
            "bottom-right" => (Alignment.End, Alignment.End),
            "fill" => (Alignment.Stretch, Alignment.Stretch),
            "fill-top" => (Alignment.Stretch, Alignment.Start),
            "fill-middle" => (Alignment.Stretch, Alignment.Center),
            "fill-bottom" => (Alignment.Stretch, Alignment.End),
            "fill-left" => (Alignment.Start, Alignment.Stretch),
            "fill-center" => (Alignment.Center, Alignment.Stretch),
            "fill-right" => (Alignment.End, Alignment.Stretch),
            _ => throw attribute.Error("expected an anchor such as top-left, center, right, fill or fill-bottom"),
        };
        return this with { Horizontal = horizontal, Vertical = vertical };
    }
}

/// <summary>A placement, and what one attribute made of it.</summary>
internal sealed record PlacementStep(Placement Before, Placement After);
