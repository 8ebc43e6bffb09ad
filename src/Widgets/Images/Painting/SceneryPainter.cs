/*
 * Paints a landscape from a mood's colours and a seed: the sky, then five ridges from far to near,
 * then lanterns, each over what is already there. Positions and sizes are drawn through Next,
 * which counts its calls in a shared field, so the order of calls is part of the picture. Adding,
 * removing or swapping a call changes everything drawn after it. Lengths are mostly in Unit, a
 * share of the height, so a wider box gets more stars, trees and lanterns and not larger ones.
 */
using SkiaSharp;

namespace Lanternfall.Widgets;

/// <summary>The colours of a painted landscape, from the top of the sky to the nearest ridge.</summary>
internal sealed record SceneryMood(uint Zenith, uint Sky, uint Horizon, uint Sun, uint Land, bool Stars);

/// <summary>Paints a backdrop: faceted mountains and pines under a low sun, with lanterns rising.</summary>
internal sealed class SceneryPainter(SKCanvas canvas, SKRect box, SceneryMood mood, int seed)
{
    /// <summary>
    /// Must be at least 2: Paint divides by one less to spread the ridges over a nearness of 0,
    /// 0.25, 0.5, 0.75 and 1.
    /// </summary>
    private const int Ridges = 5;

    /// <summary>
    /// The names are matched with their case, so "Dusk" is not found.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, SceneryMood> Moods = new Dictionary<string, SceneryMood>
    {
        ["dusk"] = new(0x1B2148, 0x7A4A78, 0xF7A862, 0xFFE9B0, 0x14162E, Stars: true),
        ["night"] = new(0x0C1026, 0x1C2650, 0x3D4F86, 0xDCE6FF, 0x0A0D1E, Stars: true),
        ["dawn"] = new(0x4A78BE, 0xA9B7DC, 0xFFD9A8, 0xFFFBE6, 0x27405A, Stars: false),
        ["forest"] = new(0x2F7C8C, 0x8CC7A6, 0xF2EDB0, 0xFFFCE0, 0x10332B, Stars: false),
        ["ember"] = new(0x240C18, 0x84202A, 0xF5822E, 0xFFDE8A, 0x1A080E, Stars: false),
        ["frost"] = new(0x1F3F78, 0x6AA5D6, 0xE2F4FF, 0xFFFFFF, 0x1B2F55, Stars: true),
        ["arcane"] = new(0x150D36, 0x51288C, 0xD77FD6, 0xFFE3FA, 0x120A28, Stars: true),
        ["blossom"] = new(0x6E4A9E, 0xE68CB0, 0xFFDCC2, 0xFFFAEB, 0x47204A, Stars: false),
    };

    /// <summary>
    /// The number of values drawn so far. It is not reset, so a second Paint on the same painter
    /// goes on in the sequence and gives another arrangement.
    /// </summary>
    private int draws;

    /// <summary>Details are sized by this, a hundredth of the height.</summary>
    private float Unit => box.Height / 100;

    public void Paint()
    {
        DrawSky();
        for (int ridge = 0; ridge < Ridges; ridge++)
            DrawRidge(ridge / (Ridges - 1f));
        DrawLanterns();
    }

    private static SKColor Colour(uint rgb) => Rgba.Hex(rgb).ToSkia();

    private float Next(float from, float to) => float.Lerp(from, to, Brushes.Scatter(seed, draws++));

    private void DrawSky()
    {
        // The gradient ends at 66, just below the farthest ridge's foot at 62, so the horizon's
        // colour is reached where land meets sky and not at the bottom of the box.
        SKRect sky = box with { Bottom = box.Top + 66 * Unit };
        using SKPaint air = Brushes.Gradient(sky, [Colour(mood.Zenith), Colour(mood.Sky), Colour(mood.Horizon)]);
        canvas.DrawRect(box, air);

        // One star for each unit of width: 200 in a box twice as wide as high. Without stars the
        // loop draws no numbers, so the same seed then puts the sun and all that follows
        // elsewhere.
        for (int star = 0; mood.Stars && star < box.Width / Unit; star++)
        {
            // Kept for two uses, place and strength, so that stars fade towards the horizon:
            // halfway down, a star has at most 0.45 of full white.
            float height = Next(0, 1);
            using SKPaint light = Brushes.Solid(SKColors.White.Faded((1 - height) * Next(0.2f, 0.9f)));
            canvas.DrawCircle(Next(box.Left, box.Right), box.Top + height * 45 * Unit, Next(0.07f, 0.2f) * Unit, light);
        }

        // Low enough for the mountains to cut into it: the disc spans 37 to 49, and the farthest
        // peaks can reach 62 - 22 = 40.
        var sun = new SKPoint(box.Left + box.Width * Next(0.62f, 0.8f), box.Top + 43 * Unit);
        canvas.DrawGlow(Brushes.Around(sun.X, sun.Y, 52 * Unit), Colour(mood.Horizon).Faded(0.6f));
        canvas.DrawGlow(Brushes.Around(sun.X, sun.Y, 17 * Unit), Colour(mood.Sun).Faded(0.75f));
        using SKPaint disc = Brushes.Solid(Colour(mood.Sun));
        canvas.DrawCircle(sun, 6 * Unit, disc);

        for (int cloud = 0; cloud < 9; cloud++)
        {
            var streak = SKRect.Create(
                Next(box.Left - 30 * Unit, box.Right),
                box.Top + Next(16, 46) * Unit,
                Next(35, 75) * Unit,
                Next(3, 6) * Unit
            );
            canvas.DrawGlow(streak, Colour(mood.Horizon).Faded(0.3f));
        }
    }

    /// <param name="nearness">0 for the peaks on the horizon, 1 for the wooded hill in front.</param>
    private void DrawRidge(float nearness)
    {
        Rgba haze = Rgba.Mix(Rgba.Hex(mood.Horizon), Rgba.Hex(mood.Sky), 0.55f + nearness);
        // Distance pales the rock: the farthest ridge takes 0.16 of the land's colour, the nearest
        // all of it.
        Rgba rock = Rgba.Mix(haze, Rgba.Hex(mood.Land), 0.16f + 0.84f * nearness);
        float foot = box.Top + float.Lerp(62, 97, nearness) * Unit;
        float rise = float.Lerp(22, 7, nearness) * Unit;

        List<SKPoint> crest = [];
        // Starts up to 20 units left of the box and stops with the first point at or past its
        // right edge, so no gap shows at either side. The test for an empty list must come first,
        // since there is no last point yet. Even points are valleys, at most 0.35 of the rise, and
        // odd ones peaks, from half of it up.
        for (
            float x = box.Left - Next(0, 20) * Unit;
            crest.Count == 0 || crest[^1].X < box.Right;
            x += Next(9, 20) * (1 + nearness) * Unit
        )
            crest.Add(new SKPoint(x, foot - rise * (crest.Count % 2 == 0 ? Next(0, 0.35f) : Next(0.5f, 1))));

        SKRect slope = new(box.Left, foot - rise, box.Right, foot + 12 * Unit);
        using SKPath land = Brushes.Polygon([.. crest, new(crest[^1].X, box.Bottom), new(crest[0].X, box.Bottom)]);
        using SKPaint ground = Brushes.Gradient(
            slope,
            [rock.ToSkia(), Rgba.Mix(rock, haze, 0.45f * (1 - nearness)).ToSkia()]
        );
        canvas.DrawPath(land, ground);

        SKColor sunlight = Colour(mood.Horizon).Faded(0.26f * (1 - nearness));
        using SKPaint lit = Brushes.Gradient(slope, [sunlight, sunlight.Faded(0)]);
        // Lights the right flank of each peak, the odd points. A flank needs the valley after it,
        // so with six points 1 and 3 are lit and 5 is not.
        for (int peak = 1; peak + 1 < crest.Count; peak += 2)
        {
            using SKPath facet = Brushes.Polygon(
                crest[peak],
                crest[peak + 1],
                new(crest[peak].X + Next(-4, 5) * Unit, slope.Bottom)
            );
            canvas.DrawPath(facet, lit);
        }

        // Of the five ridges the last three are wooded, with trees up to 2.75, 6.2 and 11 units
        // tall.
        if (nearness >= 0.5f)
            DrawPines(crest, rock.ToSkia(), nearness * nearness * 11 * Unit);
    }

    private void DrawPines(List<SKPoint> crest, SKColor colour, float tallest)
    {
        using SKPath pine = SKPath.ParseSvgPathData(
            "M0 -1L.13 -.66H.07L.2 -.36H.12L.27 -.06H.03V.2H-.03V-.06H-.27L-.12 -.36H-.2L-.07 -.66H-.13Z"
        );
        using SKPaint paint = Brushes.Solid(colour);
        foreach ((SKPoint from, SKPoint to) in crest.Zip(crest.Skip(1)))
        {
            // A draw of zero or less leaves this stretch bare; 3.4 plants four trees, as the count
            // runs 3.4, 2.4, 1.4, 0.4.
            for (float trees = Next(-2, 9); trees > 0; trees--)
            {
                float along = Next(0, 1);
                canvas.Save();
                // The pine's origin is near its foot, with the trunk reaching 0.2 below, so it
                // stands in the ridge, whose colour it shares.
                canvas.Translate(float.Lerp(from.X, to.X, along), float.Lerp(from.Y, to.Y, along));
                canvas.Scale(tallest * Next(0.5f, 1));
                canvas.DrawPath(pine, paint);
                canvas.Restore();
            }
        }
    }

    private void DrawLanterns()
    {
        using SKPath lantern = SKPath.ParseSvgPathData(
            "M-.5 1Q-.95 -.3 -.7 -.8Q0 -1.25 .7 -.8Q.95 -.3 .5 1Q0 1.15 -.5 1Z"
        );
        using SKPaint paper = Brushes.Gradient(
            Brushes.Around(0, 0, 1),
            [Colour(0xE8662A), Colour(0xFFB347), Colour(0xFFF3C4)]
        );
        // One lantern for every six units of width, rounded up: 34 in a box twice as wide as high.
        for (int count = 0; count < box.Width / Unit / 6; count++)
        {
            canvas.Save();
            canvas.Translate(Next(box.Left, box.Right), box.Top + Next(8, 78) * Unit);
            // The fourth power keeps most lanterns small, as if far off: a draw of 0.5 gives 0.46
            // units and only one near 1 comes close to 2.05.
            canvas.Scale((0.35f + 1.7f * MathF.Pow(Next(0, 1), 4)) * Unit);
            canvas.RotateDegrees(Next(-9, 9));
            canvas.DrawGlow(Brushes.Around(0, 0.2f, 4), Colour(0xFFA040).Faded(0.4f));
            canvas.DrawPath(lantern, paper);
            canvas.Restore();
        }
    }
}
