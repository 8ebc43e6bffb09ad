/*
 * Draws a filled or outlined rectangle or ellipse, optionally with a texture on it, and answers
 * hit tests and mask requests for the same outline. Attributes or code set the properties, and
 * DrawContent reads them afresh on each call. Outlines come from Look as white paintings that are
 * tinted while drawing, so a change of colour needs no new painting.
 */
using System.Globalization;

namespace Lanternfall.Widgets;

/// <summary>The outlines that a <see cref="ShapeWidget"/> can have.</summary>
public enum ShapeKind
{
    Rectangle,
    Ellipse,
}

/// <summary>A plain rectangle or ellipse. Clear by default, it also catches clicks, masks, and holds a 3D view.</summary>
[WidgetKind("shape")]
public sealed class ShapeWidget : Widget
{
    /// <summary>
    /// Shared by all shapes and keyed by what alters the outline; colours stay out of the key
    /// because they are applied when drawing.
    /// </summary>
    private static readonly Dictionary<(ShapeKind, float Radius, float Line), SkinLook> Looks = [];

    public ShapeKind Kind { get; set; }
    public Colour Colour { get; set; } = Colour.Clear;
    public Colour LineColour { get; set; } = Colour.Black;
    public float LineWidth { get; set; }
    public float Radius { get; set; }

    /// <summary>Stretched over the shape's rectangle: a camera's view of a model.</summary>
    public Texture? Texture { get; set; }

    protected override bool CatchesPointer => true;

    /// <summary>
    /// An ellipse is tested as a unit circle: in a 100 by 50 shape, the point (95, 45) becomes
    /// (0.9, 0.8), whose squared length of 1.45 lies outside.
    /// </summary>
    protected internal override bool Covers(Vector2 point) =>
        Kind == ShapeKind.Ellipse ? (point / PlacedSize * 2 - Vector2.One).LengthSquared() <= 1 : base.Covers(point);

    /// <summary>
    /// The mask is the filled outline, whatever the colour or line width. It is asked for unsliced
    /// because a single texture rectangle has to cover the whole shape.
    /// </summary>
    protected internal override (Texture Texture, Rect Uv) MaskShape(Painter painter) =>
        Look(0).ToSprite(PlacedSize, painter.PaintingScale(), Rgba.White, sliced: false).Inside;

    protected override bool ReadAttribute(LayoutAttribute attribute)
    {
        switch (attribute.Name)
        {
            case "kind":
                Kind = attribute.AsEnum<ShapeKind>();
                return true;
            case "color":
                Colour = attribute.AsColour();
                return true;
            case "lineColor":
                LineColour = attribute.AsColour();
                return true;
            case "lineWidth":
                LineWidth = attribute.AsFloat();
                return true;
            case "radius":
                Radius = attribute.AsFloat();
                return true;
            default:
                return base.ReadAttribute(attribute);
        }
    }

    protected override void DrawContent(Painter painter)
    {
        var area = new Rect(Vector2.Zero, PlacedSize);
        if (area.IsEmpty)
            return;

        // A square-cornered rectangle needs no painting of its own and uses the atlas's solid
        // region.
        if (Colour.A > 0 && Kind == ShapeKind.Rectangle && Radius == 0)
            painter.FillSolid(area, Colour);
        else if (Colour.A > 0)
            Look(0).ToSprite(area.Size, painter.PaintingScale(), Rgba.White).Draw(painter, area, Colour);

        // Drawn after the fill and before the line, so that the line stays visible along the
        // texture's edge.
        if (Texture is not null)
            painter.Quad(Texture, area, QuadList.WholeTexture, Colour.White);
        if (LineWidth > 0)
            Look(LineWidth).ToSprite(area.Size, painter.PaintingScale(), Rgba.White).Draw(painter, area, LineColour);
    }

    /// <summary>The outline in white: filled, or as a line of some width.</summary>
    private SkinLook Look(float line)
    {
        if (Looks.TryGetValue((Kind, Radius, line), out SkinLook? look))
            return look;

        // The numbers are written in the invariant culture, so that 1.5 does not become "1,5"
        // under some system languages. A line of 0 selects "fill", and anything above it "edge".
        var attributes = new Dictionary<string, string>
        {
            ["shape"] = Kind == ShapeKind.Ellipse ? "circle" : "box",
            ["radius"] = Radius.ToString(CultureInfo.InvariantCulture),
            ["edgeWidth"] = line.ToString(CultureInfo.InvariantCulture),
            [line > 0 ? "edge" : "fill"] = "white",
        };
        return Looks[(Kind, Radius, line)] = new SkinLook(attributes);
    }
}
