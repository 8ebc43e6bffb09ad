namespace Lanternfall.Widgets;

public partial class TextWidget
{
    /// <summary>Its whole look; a role replaces it, and the properties below change single parts.</summary>
    public TextStyle Style
    {
        get;
        set
        {
            bool measuresAlike = (field.FontSize, field.Bold) == (value.FontSize, value.Bold);
            field = value;
            if (!measuresAlike)
                Reshape();
        }
    } = Theme.FindTextRole("body")!;

    /// <summary>Once set, it holds over light and dark skins alike.</summary>
    public Colour Colour
    {
        get => Style.Colour;
        set
        {
            if (value != Style.Colour || value != Style.ColourOnDark)
                Style = Style with { Colour = value, ColourOnDark = value, Shade = null };
        }
    }

    public float FontSize
    {
        get => Style.FontSize;
        set => Style = Style with { FontSize = value };
    }

    public bool Bold
    {
        get => Style.Bold;
        set => Style = Style with { Bold = value };
    }

    public float Stroke
    {
        get => Style.Stroke;
        set => Style = Style with { Stroke = value };
    }

    public Colour StrokeColour
    {
        get => Style.StrokeColour;
        set => Style = Style with { StrokeColour = value, StrokeColourOnDark = value };
    }

    public TextAlignment Alignment { get; set; }
    public VerticalAlignment VerticalAlignment { get; set; }

    public TextOverflow Overflow
    {
        get;
        set => SetLayoutOption(ref field, value);
    }

    /// <summary>False breaks lines only where the text says so.</summary>
    public bool Wraps
    {
        get;
        set => SetLayoutOption(ref field, value);
    } = true;

    /// <summary>
    /// A text too wide for one line is first set smaller on it, and breaks into lines only where even the smallest
    /// size would be cut: a name that reads on one line stays on one.
    /// </summary>
    public bool WrapsLast
    {
        get;
        set => SetLayoutOption(ref field, value);
    }

    /// <summary>It asks for no more height than this many lines need.</summary>
    public int MaxLines
    {
        get;
        set => SetLayoutOption(ref field, Math.Max(1, value));
    } = int.MaxValue;

    public float LineGap
    {
        get;
        set => SetLayoutOption(ref field, value);
    } = 2;

    protected override bool ReadAttribute(LayoutAttribute attribute)
    {
        if (Restyled(attribute) is { } style)
        {
            Style = style;
            return true;
        }

        switch (attribute.Name)
        {
            case "text":
                Text = attribute.AsText();
                if (variables is null && Placeholder().IsMatch(source))
                    variables = [];
                return true;
            case "align":
                Alignment = attribute.AsEnum<TextAlignment>();
                return true;
            case "valign":
                VerticalAlignment = attribute.AsEnum<VerticalAlignment>();
                return true;
            case "overflow":
                Overflow = attribute.AsEnum<TextOverflow>();
                return true;
            case "wrap" when attribute.Value == "last":
                (Wraps, WrapsLast) = (true, true);
                return true;
            case "wrap":
                Wraps = attribute.AsBool();
                return true;
            case "lines":
                MaxLines = attribute.AsInt();
                return true;
            case "lineGap":
                LineGap = attribute.AsFloat();
                return true;
            default:
                return base.ReadAttribute(attribute);
        }
    }

    /// <remarks>
    /// A style never changes, and a blueprint applies the same attributes in the same order to every text that it
    /// builds: an attribute keeps the last style it made and the one it was applied to, so that building a layout
    /// again makes no new styles.
    /// </remarks>
    private TextStyle? Restyled(LayoutAttribute attribute)
    {
        if (attribute.LastStyle is var (before, after) && ReferenceEquals(before, Style))
            return after;

        TextStyle? restyled = NewStyle(attribute);
        if (restyled is not null && attribute.Name != "role")
            attribute.LastStyle = (Style, restyled);
        return restyled;
    }

    private TextStyle? NewStyle(LayoutAttribute attribute) =>
        attribute.Name switch
        {
            "role" => Theme.FindTextRole(attribute.Value) ?? throw attribute.Error("unknown text role"),
            "color" => attribute.AsColour() is var colour && (colour != Style.Colour || colour != Style.ColourOnDark)
                ? Style with
                {
                    Colour = colour,
                    ColourOnDark = colour,
                    Shade = null,
                }
                : Style,
            "fontSize" => Style with { FontSize = attribute.AsFloat() },
            "bold" => Style with { Bold = attribute.AsBool() },
            "italic" => Style with { Italic = attribute.AsBool() },
            "underline" => Style with { Underline = attribute.AsBool() },
            "stroke" => Style with { Stroke = attribute.AsFloat() },
            "strokeColor" => Style with
            {
                StrokeColour = attribute.AsColour(),
                StrokeColourOnDark = attribute.AsColour(),
            },
            _ => null,
        };

    private void SetLayoutOption<T>(ref T option, T value)
    {
        option = value;
        Reshape();
    }
}
