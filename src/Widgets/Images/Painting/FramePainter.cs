using SkiaSharp;

namespace Lanternfall.Widgets;

/// <summary>What is set into a portrait frame's band.</summary>
internal enum FrameStyle
{
    /// <summary>Round studs all round.</summary>
    Studs,

    /// <summary>A wreath of leaves, with berries.</summary>
    Leaves,

    /// <summary>Gems at the sides and a crown at the top.</summary>
    Crown,
}

/// <summary>
/// Paints a portrait's frame on a grid of 100 by 100: a broad metal band at the rim with its ornaments, the middle left
/// clear for the portrait that it goes round. Nothing reaches past the circle, which a round mask may cut to.
/// </summary>
internal sealed class FramePainter(SKCanvas canvas, FrameStyle style, Rgba colour)
{
    private const float Middle = 50;
    private const float Outer = 49;
    private const float Inner = 38.5f;
    private const float Band = (Outer + Inner) / 2;
    private const int Studs = 12;
    private const int Leaves = 18;
    private const int Gems = 4;
    private const string Crown = "M35 18L33 5.5L42 10.5L50 1.5L58 10.5L67 5.5L65 18Q50 13.5 35 18Z";
    private const string Leaf = "M0 -7Q5.4 -1.8 0 7Q-5.4 -1.8 0 -7Z";

    private static readonly Rgba Dark = Rgba.Hex(0x2B1E16);
    private static readonly Rgba Berry = Rgba.Hex(0xD6453D);
    private static readonly Rgba[] GemColours = [Rgba.Hex(0xD6453D), Rgba.Hex(0x4AA8E8)];

    public void Paint(SKRect box)
    {
        float side = Math.Min(box.Width, box.Height);
        canvas.Save();
        canvas.Translate(box.MidX - side / 2, box.MidY - side / 2);
        canvas.Scale(side / 100);
        PaintBand();
        switch (style)
        {
            case FrameStyle.Studs:
                PaintStuds();
                break;
            case FrameStyle.Leaves:
                PaintLeaves();
                break;
            case FrameStyle.Crown:
                PaintGems();
                PaintCrown();
                break;
        }

        canvas.Restore();
    }

    /// <summary>The band: lit from above, with a dark line at both its edges and a bright one along its middle.</summary>
    private void PaintBand()
    {
        SKRect all = Brushes.Around(Middle, Middle, Outer);
        using SKPaint band = Brushes.Gradient(all, [Shade(0.35f), Shade(0), Shade(-0.3f)]).Stroked(Outer - Inner);
        canvas.DrawCircle(Middle, Middle, Band, band);
        using SKPaint shine = Brushes.Solid(Shade(0.55f).Faded(0.6f)).Stroked(1.1f);
        canvas.DrawCircle(Middle, Middle, Band - 1.2f, shine);
        using SKPaint edge = Brushes.Solid(Dark.WithAlpha(0.75f).ToSkia()).Stroked(1.4f);
        canvas.DrawCircle(Middle, Middle, Outer - 0.5f, edge);
        canvas.DrawCircle(Middle, Middle, Inner, edge);
    }

    private void PaintStuds()
    {
        for (int index = 0; index < Studs; index++)
        {
            SKPoint at = OnBand(index * 360f / Studs);
            Boss(at, 2.6f, colour);
        }
    }

    /// <summary>Leaves laid along the band, each leaning the same way round, and a berry at every third.</summary>
    private void PaintLeaves()
    {
        using SKPath leaf = SKPath.ParseSvgPathData(Leaf);
        for (int index = 0; index < Leaves; index++)
        {
            float degrees = index * 360f / Leaves;
            SKPoint at = OnBand(degrees, Band - 1);
            float light = index % 2 == 0 ? 0.12f : -0.16f;
            canvas.Save();
            canvas.Translate(at.X, at.Y);
            canvas.RotateDegrees(degrees + 55);
            using SKPaint fill = Brushes.Solid(ColourRule.Lighten(colour, light).ToSkia());
            using SKPaint line = Brushes.Solid(ColourRule.Lighten(colour, -0.55f).ToSkia()).Stroked(0.9f);
            canvas.DrawPath(leaf, line);
            canvas.DrawPath(leaf, fill);
            canvas.Restore();
        }

        for (int index = 0; index < Leaves; index += 3)
            Boss(OnBand(index * 360f / Leaves + 10), 1.9f, Berry);
    }

    private void PaintGems()
    {
        for (int index = 0; index < Gems; index++)
        {
            SKPoint at = OnBand(45 + index * 360f / Gems);
            Boss(at, 3.6f, ColourRule.Lighten(colour, 0.2f));
            Boss(at, 2.5f, GemColours[index % GemColours.Length]);
        }

        Boss(OnBand(180), 3, GemColours[0]);
    }

    private void PaintCrown()
    {
        using SKPath crown = SKPath.ParseSvgPathData(Crown);
        using SKPaint line = Brushes.Solid(Dark.ToSkia()).Stroked(1.4f);
        using SKPaint fill = Brushes.Gradient(crown.TightBounds, [Shade(0.4f), Shade(-0.15f)]);
        canvas.DrawPath(crown, line);
        canvas.DrawPath(crown, fill);
        Boss(new SKPoint(50, 11.5f), 2.1f, GemColours[1]);
    }

    /// <summary>A round raised thing: a stud, a berry, a gem.</summary>
    private void Boss(SKPoint at, float radius, Rgba tint)
    {
        using SKPaint line = Brushes.Solid(Dark.WithAlpha(0.8f).ToSkia());
        canvas.DrawCircle(at, radius + 0.7f, line);
        using SKPaint fill = Brushes.Gradient(
            Brushes.Around(at.X, at.Y, radius),
            [ColourRule.Lighten(tint, 0.45f).ToSkia(), ColourRule.Lighten(tint, -0.25f).ToSkia()]
        );
        canvas.DrawCircle(at, radius, fill);
    }

    /// <summary>A point along the band's middle, the degrees clockwise from the top.</summary>
    private static SKPoint OnBand(float degrees, float radius = Band)
    {
        float radians = degrees * MathF.PI / 180;
        return new SKPoint(Middle + radius * MathF.Sin(radians), Middle - radius * MathF.Cos(radians));
    }

    private SKColor Shade(float light) => ColourRule.Lighten(colour, light).ToSkia();
}
