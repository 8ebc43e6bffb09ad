namespace Lanternfall.Widgets;

/// <summary>The pattern in which a container places its members.</summary>
public enum Flow
{
    Stack,
    Row,
    Column,
    Grid,
    Wrap,
    Ring,
}

/// <summary>Where the spare room of a row or column goes.</summary>
public enum Justify
{
    Start,
    Center,
    End,
    Between,
    Around,
}

/// <summary>How a container places its members.</summary>
public sealed record Arrangement
{
    public static readonly Arrangement Default = new();

    public Flow Flow { get; init; }

    /// <summary>Between columns (x) and between rows (y).</summary>
    public Vector2 Gap { get; init; }

    /// <summary>For members without an anchor: across a row or column, and both ways elsewhere.</summary>
    public Alignment Align { get; init; }

    public Justify Justify { get; init; }

    /// <summary>A grid's columns; 0 fits as many as there is room for.</summary>
    public int Columns { get; init; }

    /// <summary>Where a ring starts, in degrees clockwise from the top.</summary>
    public float StartAngle { get; init; }

    /// <summary>The degrees that a ring's members are spread over.</summary>
    public float Sweep { get; init; } = 360;

    /// <summary>A copy with an attribute applied, or null when the attribute is not about arranging.</summary>
    internal Arrangement? With(LayoutAttribute attribute) =>
        attribute.Name switch
        {
            "flow" => this with { Flow = attribute.AsEnum<Flow>() },
            "gap" => this with { Gap = attribute.AsVector() },
            "align" => this with { Align = attribute.AsEnum<Alignment>() },
            "justify" => this with { Justify = attribute.AsEnum<Justify>() },
            "columns" => this with { Columns = attribute.AsInt() },
            "startAngle" => this with { StartAngle = attribute.AsFloat() },
            "sweep" => this with { Sweep = attribute.AsFloat() },
            _ => null,
        };
}
