/*
 * Parses a skin's attributes into the shape, colours and measures of one state, and turns them
 * into a sprite for a given size. Skin builds a SkinLook for each state that differs and calls
 * ToSprite when it draws. CornerSize tells the sprite how much of each corner keeps its size while
 * the rest stretches, and SkinPainter does the painting.
 */
using System.Globalization;

namespace Lanternfall.Widgets;

/// <summary>The outline of a skin. Boxes stretch both ways, the next three sideways; the others scale.</summary>
internal enum SkinShape
{
    /// <summary>
    /// CornerSize compares with Flourish by order, so shapes that scale as a whole must stay after
    /// it. The names double as the words of the shape attribute, in upper or lower case.
    /// </summary>
    Box,
    Ribbon,
    Plaque,

    /// <summary>A lozenge at the left with a line trailing from it.</summary>
    Flourish,
    Circle,
    Diamond,
    Hexagon,
    Shield,
}

/// <summary>A shadow, written as "blur drop colour".</summary>
internal readonly record struct SkinShadow(float Blur, float Drop, ColourRule Colour)
{
    private const float VisibleBlurs = 2.5f;

    /// <summary>
    /// Blur 4 and drop 2 reach 4 × 2.5 + 2 = 12. A drop of -2 reaches as far, since one number
    /// serves all sides.
    /// </summary>
    public float Reach => MathF.Ceiling(Blur * VisibleBlurs + Math.Abs(Drop));

    /// <summary>
    /// Needs exactly three pieces split by single spaces: a missing attribute or any other count
    /// gives null, while a blur or drop that is no number throws.
    /// </summary>
    public static SkinShadow? Parse(string? text) =>
        text?.Split(' ') is [var blur, var drop, var colour]
            ? new SkinShadow(SkinLook.Number(blur), SkinLook.Number(drop), ColourRule.Parse(colour))
            : null;
}

/// <summary>How a skin looks in one state.</summary>
internal sealed class SkinLook(IReadOnlyDictionary<string, string> attributes, float light = 0)
{
    public const float CornerOrnament = 28;

    public SkinShape Shape { get; } = Enum.Parse<SkinShape>(attributes.GetValueOrDefault("shape", "box"), true);

    /// <summary>
    /// CornerSize cuts "full" down to half the shorter side, so a 40 by 20 box is rounded by 10.
    /// </summary>
    public float Radius { get; } =
        attributes.GetValueOrDefault("radius") is "full"
            ? float.MaxValue
            : Number(attributes.GetValueOrDefault("radius"));

    public ColourRule[] Fill { get; } = ColourRule.ParseAll(attributes.GetValueOrDefault("fill"));
    public bool Across { get; } = attributes.GetValueOrDefault("across") is "true";
    public ColourRule[] Edge { get; } = ColourRule.ParseAll(attributes.GetValueOrDefault("edge"));
    public float EdgeWidth { get; } = Number(attributes.GetValueOrDefault("edgeWidth", "1"));
    public ColourRule? Inner { get; } = OptionalColour(attributes, "inner");
    public float InnerInset { get; } = Number(attributes.GetValueOrDefault("innerInset"));
    public ColourRule? Glow { get; } = OptionalColour(attributes, "glow");
    public ColourRule? Corners { get; } = OptionalColour(attributes, "corners");
    public float Gloss { get; } = Number(attributes.GetValueOrDefault("gloss")) / 100;
    public SkinShadow? Shadow { get; } = SkinShadow.Parse(attributes.GetValueOrDefault("shadow"));
    public SkinShadow? Inset { get; } = SkinShadow.Parse(attributes.GetValueOrDefault("inset"));
    public string? Glyph { get; } = attributes.GetValueOrDefault("glyph");
    public bool? IsDark { get; } = attributes.TryGetValue("dark", out string? dark) ? dark == "true" : null;

    /// <summary>How much lighter or darker the fill is than written, as under the pointer.</summary>
    public float Light => light;

    public bool IsBlank => Fill.Length == 0 && Edge.Length == 0 && Glow is null;

    /// <summary>How far the painting reaches beyond the widget.</summary>
    public float Outset => Shadow?.Reach ?? 0;

    public static float Number(string? text) => text is null ? 0 : float.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>How wide and how high the corners are, which do not stretch.</summary>
    public Vector2 CornerSize(Vector2 size)
    {
        if (Shape > SkinShape.Flourish || Glyph is not null)
            return size;
        // The ends are as wide as the shape is high, plus the shadow: 30 high with an outset of 12
        // gives 42 by 30.
        if (Shape is not SkinShape.Box)
            return new Vector2(MathF.Ceiling(size.Y + Outset), size.Y);

        float rounding = Math.Min(Radius, Math.Min(size.X, size.Y) / 2);
        // The edge width counts only where there is an edge colour. A width of 1 with no inner
        // inset gives 1 + 2 = 3, or 29 with corner ornaments.
        float lines = Math.Max(Edge.Length > 0 ? EdgeWidth : 0, InnerInset) + (Corners is null ? 2 : CornerOrnament);
        return new Vector2(MathF.Ceiling(Math.Max(Math.Max(rounding, lines), Math.Max(Outset, Inset?.Reach ?? 0))));
    }

    public Sprite ToSprite(Vector2 size, float scale, Rgba tint, bool sliced = true) =>
        Sprite.Get(
            this,
            tint,
            size,
            sliced ? CornerSize(size) : size,
            Outset,
            scale,
            static (look, canvas, tint, box, span) => new SkinPainter(canvas, look, tint, box, span).Paint()
        );

    private static ColourRule? OptionalColour(IReadOnlyDictionary<string, string> attributes, string name) =>
        attributes.TryGetValue(name, out string? text) ? ColourRule.Parse(text) : null;
}
