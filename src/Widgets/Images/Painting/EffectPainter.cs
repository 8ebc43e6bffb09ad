/*
 * Paints a single moment of an effect onto a canvas. Paint chooses the routine, and the routines
 * work out their shapes from the box, the colour and the time alone; the scattered places come
 * from a fixed formula, so the same input gives the same frame. Clips loop, so the effects are
 * built to look alike at time 1 and time 0, or to have faded or left the box by then. A new effect
 * should keep to that, or it will jump at each round.
 */
using SkiaSharp;

namespace Lanternfall.Widgets;

/// <summary>The animations that a clip can be made of.</summary>
internal enum ClipEffect
{
    /// <summary>Twinkling stars.</summary>
    Sparkle,

    /// <summary>A flash that throws out sparks.</summary>
    Burst,

    /// <summary>A ring that widens and fades, as at a tap.</summary>
    Ripple,

    /// <summary>Two lights running round a rectangle's edge.</summary>
    Border,

    /// <summary>Two lights running round a circle.</summary>
    Orbit,

    /// <summary>A band of light that sweeps across.</summary>
    Shine,

    /// <summary>A glow that swells and ebbs.</summary>
    Pulse,

    /// <summary>Slowly turning beams.</summary>
    Rays,

    /// <summary>A ring of dots that says "wait".</summary>
    Spinner,
}

/// <summary>Paints one frame of an effect.</summary>
/// <param name="time">How far the clip has got, from 0 to just under 1.</param>
internal sealed class EffectPainter(SKCanvas canvas, SKRect box, SKColor colour, float time)
{
    /// <summary>
    /// Half the shorter side, so that circles fit into a box of any proportions.
    /// </summary>
    private float Radius => Math.Min(box.Width, box.Height) / 2;

    public void Paint(ClipEffect effect)
    {
        // Orbit is the border with its corners rounded by the full radius, which makes a circle in
        // a square box. The last case is the pulse: its opacity goes from 0.4 at time 0 to 1 at
        // 0.5 and back.
        Action paint = effect switch
        {
            ClipEffect.Sparkle => Sparkle,
            ClipEffect.Burst => Burst,
            ClipEffect.Ripple => Ripple,
            ClipEffect.Border => () => RunRound(Math.Min(9, Radius)),
            ClipEffect.Orbit => () => RunRound(Radius),
            ClipEffect.Shine => Shine,
            ClipEffect.Rays => Rays,
            ClipEffect.Spinner => Spinner,
            _ => () => canvas.DrawGlow(box, colour.Faded(0.7f - 0.3f * float.CosPi(2 * time))),
        };
        paint();
    }

    /// <summary>
    /// Turns start at the top and run clockwise, as y grows downwards: 0.25 is the rightmost point.
    /// </summary>
    private SKPoint OnCircle(float turns, float radius) =>
        new(box.MidX + float.SinPi(2 * turns) * radius, box.MidY - float.CosPi(2 * turns) * radius);

    /// <summary>
    /// The star is drawn in a space from -1 to 1, so the size is its reach from the centre. Save
    /// and Restore keep the shift and scale from the next shape.
    /// </summary>
    private void DrawStar(SKPoint at, float size)
    {
        using SKPath star = SKPath.ParseSvgPathData("M0 -1Q.1 -.1 1 0Q.1 .1 0 1Q-.1 .1 -1 0Q-.1 -.1 0 -1Z");
        using SKPaint white = Brushes.Solid(SKColors.White);
        canvas.Save();
        canvas.Translate(at);
        canvas.Scale(size);
        canvas.DrawGlow(Brushes.Around(0, 0, 1), colour);
        canvas.DrawPath(star, white);
        canvas.Restore();
    }

    private void Sparkle()
    {
        const int Stars = 7;
        float size = Radius * 0.3f;
        // Drawn in by the largest star's reach, so that none crosses the box's edge.
        SKRect field = SKRect.Inflate(box, -size, -size);
        for (int star = 0; star < Stars; star++)
        {
            var at = new SKPoint(
                field.Left + field.Width * Brushes.Scatter(1, star),
                field.Top + field.Height * Brushes.Scatter(2, star)
            );
            // Each star runs a seventh of a round ahead of the one before. The squared sine is 0
            // at both ends, so a star wraps round while it is invisible.
            DrawStar(at, size * MathF.Pow(float.SinPi((time + star / (float)Stars) % 1), 2));
        }
    }

    private void Burst()
    {
        const int Sparks = 12;
        float reach = Easing.OutCubic.At(time) * Radius * 0.85f;
        canvas.DrawGlow(box, colour.Faded(1 - time));
        Ripple();
        // Every second spark flies 0.7 as far, and all shrink to nothing as time nears 1.
        for (int spark = 0; spark < Sparks; spark++)
            DrawStar(OnCircle(spark / (float)Sparks, reach * (spark % 2 == 0 ? 1 : 0.7f)), Radius * 0.2f * (1 - time));
    }

    private void Ripple()
    {
        using SKPaint ring = Brushes.Solid(colour.Faded(1 - time), 1).Stroked(Radius * 0.12f * (1.2f - time));
        // The radius grows from 0.25 to 0.93 of the full one, quickly at first, while the line
        // thins; its outer edge stays inside the box.
        canvas.DrawCircle(box.MidX, box.MidY, Radius * (0.25f + 0.68f * Easing.OutQuad.At(time)), ring);
    }

    private void RunRound(float rounding)
    {
        // Half of the widest line is 2, so this inset keeps it within the box. The corner radius
        // shrinks by the same amount to stay parallel to the edge.
        const float Inset = 2.5f;
        SKColor clear = colour.Faded(0);
        // Two equal comets, each with a slow rise from clear to white and a sharp front. The
        // second one's stops are the first one's plus 0.5, so half a turn per round brings the
        // picture back to its start. Both arrays need the same length.
        SKColor[] comets = [clear, clear, colour, SKColors.White, clear, clear, colour, SKColors.White, clear];
        float[] stops = [0, 0.2f, 0.43f, 0.49f, 0.5f, 0.7f, 0.93f, 0.99f, 1];
        SKMatrix turn = SKMatrix.CreateRotationDegrees(180 * time, box.MidX, box.MidY);
        using var shader = SKShader.CreateSweepGradient(new SKPoint(box.MidX, box.MidY), comets, stops, turn);
        // A wide blurred line first, then a thin sharp one over it.
        foreach ((float width, float blur) in (ReadOnlySpan<(float, float)>)[(4, 1.2f), (2, 0)])
        {
            using SKPaint paint = Brushes.Solid(SKColors.White, blur).Stroked(width);
            paint.Shader = shader;
            canvas.DrawRoundRect(SKRect.Inflate(box, -Inset, -Inset), rounding - Inset, rounding - Inset, paint);
        }
    }

    private void Shine()
    {
        // Starts and ends a full box height outside, further than the slanted band reaches, so the
        // jump back is unseen.
        float x = float.Lerp(box.Left - box.Height, box.Right + box.Height, time);
        SKColor[] band = [colour.Faded(0), colour.Faded(0.7f), colour.Faded(0)];
        SKPoint half = new(box.Height * 0.35f, box.Height * 0.15f);
        SKPoint middle = new(x, box.MidY);
        using var shader = SKShader.CreateLinearGradient(middle - half, middle + half, band, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawRoundRect(box, 9, 9, paint);
    }

    private void Rays()
    {
        const int Beams = 12;
        var centre = new SKPoint(box.MidX, box.MidY);
        using var shader = SKShader.CreateRadialGradient(
            centre,
            Radius,
            [colour, colour.Faded(0)],
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        for (int beam = 0; beam < Beams; beam++)
        {
            // One round turns the beams by one spacing, 30 degrees, so each ends where the next
            // began. A beam fills 0.4 of its spacing.
            float turns = (beam + time) / Beams;
            using SKPath wedge = Brushes.Polygon(
                centre,
                OnCircle(turns, Radius),
                OnCircle(turns + 0.4f / Beams, Radius)
            );
            canvas.DrawPath(wedge, paint);
        }

        canvas.DrawGlow(Brushes.Around(centre.X, centre.Y, Radius * 0.7f), colour.Faded(0.8f));
    }

    private void Spinner()
    {
        const int Dots = 8;
        for (int dot = 0; dot < Dots; dot++)
        {
            // Adding 1 keeps the remainder from going negative. At time 0.5, dot 4 gets 0 and dot
            // 3 gets 0.875, so the brightest and largest dot moves clockwise with a fading trail
            // behind it.
            float freshness = (dot / (float)Dots - time + 1) % 1;
            using SKPaint paint = Brushes.Solid(colour.Faded(0.2f + 0.8f * freshness));
            canvas.DrawCircle(OnCircle(dot / (float)Dots, Radius * 0.75f), Radius * (0.1f + 0.1f * freshness), paint);
        }
    }
}
