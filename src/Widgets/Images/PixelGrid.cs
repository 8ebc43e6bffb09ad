namespace Lanternfall.Widgets;

/// <summary>Keeps paintings sharp: says how finely to paint them, and lays them on whole window pixels.</summary>
internal static class PixelGrid
{
    private const float Tolerance = 0.001f;
    private const float LargestZoom = 3;

    /// <summary>Whether nothing above the widget rotates or scales it.</summary>
    public static bool IsUpright(this Painter painter) =>
        Math.Abs(painter.Transform.M11 - painter.PixelScale) < Tolerance
        && Math.Abs(painter.Transform.M22 - painter.PixelScale) < Tolerance
        && Math.Abs(painter.Transform.M12) < Tolerance;

    /// <summary>Pixels per design unit. Zoom counts in coarse steps, so that an animation repaints little.</summary>
    public static float PaintingScale(this Painter painter)
    {
        float zoom = new Vector2(painter.Transform.M21, painter.Transform.M22).Length() / painter.PixelScale;
        return painter.PixelScale * Math.Clamp(MathF.Round(zoom * 2) / 2, 0.5f, LargestZoom);
    }

    public static Rect Snap(this Painter painter, Rect area)
    {
        if (!painter.IsUpright())
            return area;

        float scale = painter.PixelScale;
        Vector2 origin = painter.Transform.Translation;
        Vector2 corner = (Vector2.Round(origin + area.Position * scale + new Vector2(Tolerance)) - origin) / scale;
        return new Rect(corner, Vector2.Max(Vector2.One, Vector2.Round(area.Size * scale)) / scale);
    }

    /// <summary>Fills a rectangle without interrupting the batch of glyphs and skins.</summary>
    public static void FillSolid(this Painter painter, Rect area, Colour colour)
    {
        AtlasRegion white = Atlas.Solid;
        painter.Quad(white.Texture, painter.Snap(area), white.Uv, colour);
    }
}
