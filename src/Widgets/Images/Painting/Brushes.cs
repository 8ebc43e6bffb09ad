using SkiaSharp;

namespace Lanternfall.Widgets;

/// <summary>Small steps that every painter takes.</summary>
internal static class Brushes
{
    public static SKColor ToSkia(this Rgba colour) => new(colour.R, colour.G, colour.B, colour.A);

    public static SKColor Faded(this SKColor colour, float opacity) =>
        colour.WithAlpha((byte)(colour.Alpha * Math.Clamp(opacity, 0, 1)));

    public static SKPaint Solid(SKColor colour, float blur = 0)
    {
        using SKMaskFilter? filter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
        return new SKPaint
        {
            IsAntialias = true,
            Color = colour,
            MaskFilter = filter,
        };
    }

    /// <summary>A gradient from the top of a box to its bottom, or from left to right.</summary>
    public static SKPaint Gradient(SKRect box, SKColor[] stops, bool across = false)
    {
        if (stops.Length == 1)
            return Solid(stops[0]);

        SKPoint end = across ? new(box.Right, box.Top) : new(box.Left, box.Bottom);
        using var shader = SKShader.CreateLinearGradient(box.Location, end, stops, SKShaderTileMode.Clamp);
        return new SKPaint
        {
            IsAntialias = true,
            IsDither = true,
            Shader = shader,
        };
    }

    /// <summary>Turns a paint into one that draws lines.</summary>
    public static SKPaint Stroked(this SKPaint paint, float width)
    {
        (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, width);
        (paint.StrokeJoin, paint.StrokeCap) = (SKStrokeJoin.Round, SKStrokeCap.Round);
        return paint;
    }

    /// <summary>A soft oval of light that fades out at the box's edges.</summary>
    public static void DrawGlow(this SKCanvas canvas, SKRect box, SKColor colour)
    {
        SKMatrix oval = SKMatrix.CreateScaleTranslation(box.Width / 2, box.Height / 2, box.MidX, box.MidY);
        SKColor[] stops = [colour, colour.Faded(0.75f), colour.Faded(0.35f), colour.Faded(0.1f), colour.Faded(0)];
        using var shader = SKShader.CreateRadialGradient(default, 1, stops, null, SKShaderTileMode.Clamp, oval);
        using var paint = new SKPaint { IsDither = true, Shader = shader };
        canvas.DrawRect(box, paint);
    }

    public static SKRect Around(float x, float y, float radius) => new(x - radius, y - radius, x + radius, y + radius);

    public static SKPath Polygon(params IEnumerable<SKPoint> corners) =>
        SKPath.ParseSvgPathData(
            $"M{string.Join('L', corners.Select(corner => FormattableString.Invariant($"{corner.X:0.###} {corner.Y:0.###}")))}Z"
        );

    /// <summary>A repeatable stand-in for chance, from 0 to 1, so that a picture is the same every time.</summary>
    public static float Scatter(int seed, int index)
    {
        uint mixed = unchecked((uint)seed * 0x9E3779B1 + (uint)index * 0x85EBCA77 + 0x27D4EB2F);
        mixed = unchecked((mixed ^ (mixed >> 15)) * 0x2C1B3C6D);
        mixed = unchecked((mixed ^ (mixed >> 12)) * 0x297A2D39);
        return (mixed >> 8) / (float)(1 << 24);
    }
}
