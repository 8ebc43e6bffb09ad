namespace Lanternfall.Widgets;

/// <summary>How a text looks before its markup changes anything. The theme's text roles are these.</summary>
public sealed record TextStyle
{
    public float FontSize { get; init; }
    public bool Bold { get; init; }
    public bool Italic { get; init; }
    public bool Underline { get; init; }

    /// <summary>The colour over a light skin.</summary>
    public Colour Colour { get; init; }

    /// <summary>The colour over a dark skin.</summary>
    public Colour ColourOnDark { get; init; }

    /// <summary>When set, letters fade to this colour towards their feet.</summary>
    public Colour? Shade { get; init; }

    /// <summary>The width of the outline round each letter.</summary>
    public float Stroke { get; init; }

    public Colour StrokeColour { get; init; } = Colour.Black;

    /// <summary>The outline's colour over a dark skin, where one as light as the letters would blur them.</summary>
    public Colour StrokeColourOnDark { get; init; } = Colour.Black;

    internal static TextStyle From(IReadOnlyDictionary<string, string> role) =>
        new()
        {
            FontSize = SkinLook.Number(role["size"]),
            Bold = role.ContainsKey("bold"),
            Underline = role.ContainsKey("underline"),
            Colour = Theme.ParseColour(role["color"]),
            ColourOnDark = Theme.ParseColour(role.GetValueOrDefault("onDark", role["color"])),
            Shade = role.TryGetValue("shade", out string? shade) ? Theme.ParseColour(shade) : null,
            Stroke = SkinLook.Number(role.GetValueOrDefault("stroke")),
            StrokeColour = Theme.ParseColour(role.GetValueOrDefault("strokeColor", "night")),
            StrokeColourOnDark = Theme.ParseColour(
                role.GetValueOrDefault("strokeOnDark", role.GetValueOrDefault("strokeColor", "night"))
            ),
        };
}
