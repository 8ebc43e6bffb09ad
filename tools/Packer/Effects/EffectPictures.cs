/*
 * Paints the named pictures for particles from gradients and SVG outlines held in one table. Paint
 * looks up a name, maps the drawing space onto a square texture and runs the drawing. Most
 * drawings are built from Radial, which fills the canvas with a round gradient, and Shape, which
 * fills or strokes an outline, while Around repeats a drawing in a circle. These helpers share the
 * canvas, so its rotation and clip carry over from one call to the next.
 */
using Lanternfall.Engine;
using SkiaSharp;

namespace Lanternfall.Packer;

/// <summary>The white pictures that particles tint. Each is drawn from -100 to 100, with y downwards.</summary>
internal static class EffectPictures
{
    /// <summary>
    /// Pixels along each side. Drawings use the same units at either size, so moving a picture to
    /// the other size needs no new outline.
    /// </summary>
    private const int Small = 64;
    private const int Large = 256;
    private const float Half = 100;

    /// <summary>
    /// Radial takes pairs of radius and alpha. The remainders in "burst" and "smoke" vary the
    /// copies without randomness, so each run draws the same picture: the rays of "burst" reach 55,
    /// 92, 87, 82 and so on, and can't pass 55 + 41 = 96, which keeps them inside the canvas.
    /// </summary>
    private static readonly Dictionary<string, (int Size, Action<SKCanvas> Draw)> Drawings = new()
    {
        ["glow"] = (Small, canvas => Radial(canvas, (0, 1), (0.2f, 0.7f), (0.5f, 0.22f), (1, 0))),
        ["orb"] = (Small, canvas => Radial(canvas, (0, 1), (0.55f, 1), (0.7f, 0.35f), (1, 0))),
        ["wave"] = (Large, canvas => Radial(canvas, (0.45f, 0), (0.8f, 0.3f), (0.93f, 1), (1, 0))),
        ["bubble"] = (Large, canvas => Radial(canvas, (0, 0.05f), (0.7f, 0.14f), (0.94f, 0.8f), (1, 0))),
        ["star"] = (Small, canvas => Shape(canvas, "M0-96Q7-7 96 0Q7 7 0 96Q-7 7-96 0Q-7-7 0-96Z", halo: true)),
        ["burst"] = (Large, canvas => Around(canvas, 9, turn => Shape(canvas, $"M-9 0L0 {-55 - turn * 37 % 42}L9 0Z"))),
        ["shard"] = (Small, canvas => Shape(canvas, "M0-96L42-10L0 96L-42-10Z")),
        ["flame"] = (
            Small,
            canvas =>
                Shape(canvas, "M6-88C14-40 62-14 54 36C46 92-46 92-54 36C-58 0-30-14-26-44C-12-30-2-52 6-88Z", blur: 4)
        ),
        ["smoke"] = (
            Small,
            canvas => Around(canvas, 5, turn => Shape(canvas, $"M0 {-70 - turn * 7 % 14}a42 42 0 1 0 1 0Z", blur: 7))
        ),
        ["leaf"] = (Small, canvas => Shape(canvas, "M0-90C62-40 56 46 0 90C-56 46-62-40 0-90Z")),
        ["heart"] = (Small, canvas => Shape(canvas, "M0 80C-130-10-56-110 0-40C56-110 130-10 0 80Z")),
        ["cross"] = (Small, canvas => Shape(canvas, "M-20-70H20V-20H70V20H20V70H-20V20H-70V-20H-20Z", halo: true)),
        ["chevron"] = (Small, canvas => Shape(canvas, "M0-70L74 10V62L0-16L-74 62V10Z", halo: true)),
        ["bolt"] = (
            Large,
            canvas =>
                Shape(canvas, "M10-100L-38-52L-6-46L-46 4L-4 6L-22 50L0 100L0 52L36-8L-6-12L34-60L0-64Z", halo: true)
        ),
        ["slash"] = (Large, canvas => Shape(canvas, "M-92 20C-84-116 84-116 92 20C62-66-50-80-92 20Z", halo: true)),
        ["swirl"] = (
            Large,
            canvas => Around(canvas, 5, _ => Shape(canvas, "M0 0C-6-56 30-84 78-50C36-66 14-40 0 0Z", blur: 3))
        ),
        ["beam"] = (Small, Beam),
        ["runes"] = (Large, Runes),
        ["target"] = (Large, Target),
        ["zone"] = (Large, canvas => Zone(canvas, "M0-96A96 96 0 0 0 0 96A96 96 0 0 0 0-96Z")),
        ["lane"] = (Large, canvas => Zone(canvas, "M-97-98H97V98H-97Z")),
        ["arrow"] = (Large, canvas => Zone(canvas, "M0-96L94-62H52V96H-52V-62H-94Z")),
        ["sector"] = (Large, canvas => Zone(canvas, Sector(120))),
        ["sector45"] = (Large, canvas => Zone(canvas, Sector(45))),
        ["sector60"] = (Large, canvas => Zone(canvas, Sector(60))),
        ["narrowSector"] = (Large, canvas => Zone(canvas, Sector(30))),
    };

    public static IEnumerable<string> Names => Drawings.Keys;

    public static Texture Paint(string name)
    {
        var (size, draw) = Drawings[name];
        return Texture.Paint(
            size,
            size,
            canvas =>
            {
                // Scaling comes first so that the shift is in drawing units. At 64 pixels the
                // scale is 0.32, which takes -100 to 0, 0 to 32 and 100 to 64.
                canvas.Scale(size / (2 * Half));
                canvas.Translate(Half, Half);
                draw(canvas);
            }
        );
    }

    /// <summary>
    /// Radii are shares of 98 units and must ascend. Clamping carries the first alpha in to the
    /// centre and the last out to the corners, so a picture whose last alpha is 0 has clear
    /// corners. The peak of "wave" at 0.93 lies about 91 units out.
    /// </summary>
    private static void Radial(SKCanvas canvas, params (float Radius, float Alpha)[] stops)
    {
        using var paint = new SKPaint();
        paint.Shader = SKShader.CreateRadialGradient(
            default,
            Half - 2,
            [.. stops.Select(stop => White(stop.Alpha))],
            [.. stops.Select(stop => stop.Radius)],
            SKShaderTileMode.Clamp
        );
        canvas.DrawPaint(paint);
    }

    /// <summary>
    /// A stroke of 0 fills the outline; a larger one draws only its line, at that width.
    /// </summary>
    private static void Shape(
        SKCanvas canvas,
        string outline,
        float blur = 0,
        bool halo = false,
        float stroke = 0,
        float alpha = 1
    )
    {
        // The halo is a blurred, fainter line, 6 units wider, drawn first so that the sharp shape
        // lies on top. The inner call leaves halo off, which ends the recursion after one step.
        if (halo)
            Shape(canvas, outline, blur: 6, stroke: stroke + 6, alpha: 0.55f);

        using var path = SKPath.ParseSvgPathData(outline);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = White(alpha),
            IsStroke = stroke > 0,
            StrokeWidth = stroke,
        };
        paint.MaskFilter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// The canvas turns after each drawing, so the first copy stands upright. The steps add up to a
    /// full circle, which leaves later drawings unturned.
    /// </summary>
    private static void Around(SKCanvas canvas, int count, Action<int> draw)
    {
        for (var turn = 0; turn < count; turn++)
        {
            draw(turn);
            canvas.RotateDegrees(360f / count);
        }
    }

    /// <summary>A shaft of light: brightest at its foot and along its middle.</summary>
    private static void Beam(SKCanvas canvas)
    {
        using var paint = new SKPaint();
        paint.Shader = SKShader.CreateLinearGradient(
            new(-Half, 0),
            new(Half, 0),
            [White(0), White(0.35f), White(1), White(0.35f), White(0)],
            SKShaderTileMode.Clamp
        );
        canvas.DrawPaint(paint);
        // The second gradient only scales what is already there, because DstIn multiplies the
        // canvas by the alpha of the new paint. Halfway out to a side the first pass gives 0.35,
        // and at y = -8 the second gives 0.5, leaving about 0.175. The peak at 0.92 lies at y =
        // 84, near the bottom.
        paint.Shader = SKShader.CreateLinearGradient(
            new(0, -Half),
            new(0, Half),
            [White(0), White(1), White(0)],
            [0, 0.92f, 1],
            SKShaderTileMode.Clamp
        );
        paint.BlendMode = SKBlendMode.DstIn;
        canvas.DrawPaint(paint);
    }

    private static void Runes(SKCanvas canvas)
    {
        string[] signs =
        [
            "M-4-71V-85L4-79L-4-75",
            "M-5-71L0-85L5-71",
            "M0-71V-85M-5-82L5-75",
            "M0-85L5-78L0-71L-5-78Z",
        ];
        Radial(canvas, (0, 0.3f), (0.85f, 0.16f), (1, 0));
        Shape(canvas, Circle(90), stroke: 3, halo: true);
        Shape(canvas, Circle(66), stroke: 2);
        Shape(canvas, Circle(24), stroke: 2);
        // The signs are drawn between the circles of radius 66 and 90. The remainders mix their
        // order, starting 0, 3, 3, 2, 2, 2, 1, 1, and the last one keeps the index within the
        // array.
        Around(canvas, 20, turn => Shape(canvas, signs[turn * 7 % 11 % signs.Length], stroke: 2));
        Around(canvas, 8, _ => Shape(canvas, "M0-24Q22-42 0-66Q-22-42 0-24", stroke: 1.6f));
    }

    private static void Target(SKCanvas canvas)
    {
        // The glow grows outwards and stops sharply between 0.76 and 0.78, about 74 to 76 units,
        // where the ring's line covers the cut.
        Radial(canvas, (0.4f, 0), (0.76f, 0.45f), (0.78f, 0));
        Shape(canvas, Circle(76), stroke: 6);
        Around(canvas, 4, _ => Shape(canvas, "M-13-97H13L0-78Z"));
    }

    /// <summary>An area marked on the ground: a faint fill that brightens towards a sharp edge.</summary>
    private static void Zone(SKCanvas canvas, string outline)
    {
        // The edge and the fill come before the clip, which would otherwise cut off the outer half
        // of the edge line. The clip then holds the wide blurred line to the inside, and it stays
        // on the canvas for whatever is drawn later.
        Shape(canvas, outline, stroke: 2.5f);
        Shape(canvas, outline, alpha: 0.28f);
        using var inside = SKPath.ParseSvgPathData(outline);
        canvas.ClipPath(inside, antialias: true);
        Shape(canvas, outline, blur: 8, stroke: 14, alpha: 0.6f);
    }

    /// <summary>
    /// Two half circles are needed, since an SVG arc that ends where it starts draws nothing.
    /// </summary>
    private static string Circle(float radius) =>
        $"M0 {-radius}A{radius} {radius} 0 0 0 0 {radius}A{radius} {radius} 0 0 0 0 {-radius}Z";

    /// <summary>
    /// The wedge opens upwards from the centre. For 60 degrees its corners are about (-48, -83) and
    /// (48, -83). The arc flags pick the shorter way round, so the angle must stay below 180.
    /// </summary>
    private static string Sector(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees / 2));
        return $"M0 0L{-96 * sin} {-96 * cos}A96 96 0 0 1 {96 * sin} {-96 * cos}Z";
    }

    /// <summary>
    /// Alpha must lie between 0 and 1; the cast drops the fraction, so 0.35 gives 89.
    /// </summary>
    private static SKColor White(float alpha) => SKColors.White.WithAlpha((byte)(alpha * 255));
}
