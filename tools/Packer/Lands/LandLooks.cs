using System.Numerics;
using Lanternfall.Engine;
using SkiaSharp;

namespace Lanternfall.Packer;

/// <summary>
/// The screen looks of a land: a fog that thickens with distance, rain running down the view, a shade darkening the
/// view's edges, and water that mirrors what stands round it.
/// </summary>
internal sealed record LandLooks(FogLook? Fog, RainLook? Rain, ShadeLook? Shade, ReflectionLook? Reflection)
{
    /// <summary>The layer that a mirror's own camera leaves out, so that the water does not hide its own picture.</summary>
    public const int WaterLayer = 4;

    private const int RampWidth = 1024;

    /// <summary>The main camera's reach, in metres, over which the fog's picture is spread.</summary>
    private const float CameraReach = 1000;
    private const int RainSize = 256;
    private const int Streaks = 70;
    private const int ShadeSize = 256;

    public string FogPicture(string land) => $"{land}_fog.png";

    public string RainPicture(string land) => $"{land}_rain.png";

    public string ShadePicture(string land) => $"{land}_shade.png";

    /// <summary>The pictures that the looks read, as entries of the land's package.</summary>
    public IEnumerable<(string Name, byte[] Bytes)> Pictures(string land)
    {
        if (Fog is { } fog)
            yield return (FogPicture(land), Ramp(fog).ToPng());
        if (Rain is { } rain)
            yield return (RainPicture(land), Drops(rain).ToPng());
        if (Shade is { } shade)
            yield return (ShadePicture(land), Edges(shade).ToPng());
    }

    /// <summary>The behaviours of the scene's object "Looks".</summary>
    public Dictionary<string, object> Behaviours(string land)
    {
        Dictionary<string, object> behaviours = [];
        if (Fog is { } fog)
            behaviours["GradientFog"] = new
            {
                gradientTexture = Path.GetFileNameWithoutExtension(FogPicture(land)),
                intensity = fog.Intensity,
            };
        if (Rain is { } rain)
            behaviours["PostRain"] = new
            {
                uitexture = Path.GetFileNameWithoutExtension(RainPicture(land)),
                uv = new[] { rain.Drift.X, rain.Drift.Y },
                color = rain.Colour.ToColour().ToString(),
            };
        if (Shade is not null)
            behaviours["PostUI"] = new { uitexture = Path.GetFileNameWithoutExtension(ShadePicture(land)) };
        return behaviours;
    }

    /// <summary>The children of the scene's object "Looks": the mirroring water, which is kept out of the scenery.</summary>
    public IEnumerable<object> Objects(string land, float waterLevel)
    {
        if (Reflection is not null)
            yield return new
            {
                name = "Water",
                @base = Path.GetFileNameWithoutExtension(WaterModel(land)),
                layer = WaterLayer,
                position = new[] { 0, waterLevel, 0 },
                behaviours = new { Reflection = new { } },
            };
    }

    /// <summary>The entry of the mirroring water's model: all of the land's water as one mesh at its surface.</summary>
    public string WaterModel(string land) => $"{land}_water{GltfModel.Extension}";

    /// <summary>Clear up to the fog's start, then thickening to its colour at its end.</summary>
    private static Texture Ramp(FogLook fog) =>
        Texture.Paint(
            RampWidth,
            1,
            canvas =>
            {
                var (clear, thick) = (Skia(fog.Colour, 0), Skia(fog.Colour, 255));
                using var paint = new SKPaint();
                paint.Shader = SKShader.CreateLinearGradient(
                    new SKPoint(0, 0),
                    new SKPoint(RampWidth, 0),
                    [clear, clear, thick, thick],
                    [0, Math.Clamp(fog.From / CameraReach, 0, 1), Math.Clamp(fog.To / CameraReach, 0, 1), 1],
                    SKShaderTileMode.Clamp
                );
                canvas.DrawPaint(paint);
            }
        );

    /// <summary>Thin falling streaks on clear ground, the same on every side so that the picture tiles.</summary>
    private static Texture Drops(RainLook rain) =>
        Texture.Paint(
            RainSize,
            RainSize,
            canvas =>
            {
                var random = new Random(7);
                using var paint = new SKPaint
                {
                    IsAntialias = true,
                    StrokeWidth = 1.2f,
                    StrokeCap = SKStrokeCap.Round,
                };
                for (var k = 0; k < Streaks; k++)
                {
                    var (x, y) = (random.NextSingle() * RainSize, random.NextSingle() * RainSize);
                    var length = 10 + random.NextSingle() * 18;
                    paint.Color = Skia(rain.Colour, (byte)(60 + random.Next(90)));
                    foreach (var (dx, dy) in (ReadOnlySpan<(int, int)>)[(0, 0), (0, -RainSize), (-RainSize, 0)])
                        canvas.DrawLine(x + dx, y + dy, x + dx - length * 0.12f, y + dy + length, paint);
                }
            }
        );

    /// <summary>Clear in the middle, darkening towards the corners.</summary>
    private static Texture Edges(ShadeLook shade) =>
        Texture.Paint(
            ShadeSize,
            ShadeSize,
            canvas =>
            {
                var edge = (byte)(Math.Clamp(shade.Strength, 0, 1) * 255);
                using var paint = new SKPaint();
                paint.Shader = SKShader.CreateRadialGradient(
                    new SKPoint(ShadeSize / 2f, ShadeSize / 2f),
                    ShadeSize * 0.72f,
                    [Skia(shade.Colour, 0), Skia(shade.Colour, 0), Skia(shade.Colour, edge)],
                    [0, 0.55f, 1],
                    SKShaderTileMode.Clamp
                );
                canvas.DrawPaint(paint);
            }
        );

    private static SKColor Skia(Rgba colour, byte alpha) => new(colour.R, colour.G, colour.B, alpha);
}

/// <param name="From">The distance in metres where the fog begins.</param>
/// <param name="To">The distance in metres where it is thickest.</param>
/// <param name="Intensity">0 to 1.</param>
internal sealed record FogLook(Rgba Colour, float From, float To, float Intensity);

/// <param name="Drift">How far the streaks move in a second, as shares of the view.</param>
internal sealed record RainLook(Rgba Colour, Vector2 Drift);

/// <param name="Strength">How dark the corners are, 0 to 1.</param>
internal sealed record ShadeLook(Rgba Colour, float Strength);

/// <summary>The land's water mirrors what stands round it.</summary>
internal sealed record ReflectionLook;
