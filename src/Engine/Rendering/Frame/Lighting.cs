using System.Numerics;

namespace Lanternfall.Engine;

/// <summary>A sun: parallel light along its object's forward direction. A camera uses the brightest that it can.</summary>
public sealed class Light : Behaviour
{
    private static readonly List<Light> Running = [];

    public Colour Colour { get; set; } = new(1, 0.9f, 0.75f, 1);
    public float Intensity { get; set; } = 0.7f;

    /// <summary>A bit for each layer; the light serves cameras that see any of them.</summary>
    public int CullingMask { get; set; } = ~0;

    internal static Light? BrightestFor(int layers)
    {
        Light? brightest = null;
        foreach (var light in Running)
        {
            if ((light.CullingMask & layers) != 0 && light.Intensity >= (brightest?.Intensity ?? 0))
                brightest = light;
        }

        return brightest;
    }

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled() => Running.Remove(this);
}

/// <summary>The sky, ambient light and fog of a scene. The one enabled last holds.</summary>
public sealed class Atmosphere : Behaviour
{
    private static readonly List<Atmosphere> Running = [];
    private static readonly Atmosphere Plain = new() { HasFog = false };

    public static Atmosphere Current => Running.Count > 0 ? Running[^1] : Plain;

    /// <summary>Switches fog off in every scene, whatever its atmosphere says.</summary>
    public static bool FogAllowed { get; set; } = true;

    /// <summary>The sky overhead. Towards the horizon it fades into the fog's colour.</summary>
    public Colour Sky { get; set; } = new(0.33f, 0.5f, 0.8f, 1);

    /// <summary>The ambient light on faces that look up.</summary>
    public Colour AmbientAbove { get; set; } = new(0.58f, 0.62f, 0.76f, 1);

    /// <summary>The ambient light on faces that look down.</summary>
    public Colour AmbientBelow { get; set; } = new(0.45f, 0.41f, 0.44f, 1);

    public bool HasFog { get; set; } = true;
    public Colour Fog { get; set; } = new(0.98f, 0.82f, 0.64f, 1);
    public float FogStart { get; set; } = 30;

    /// <summary>The distance at which only fog is seen.</summary>
    public float FogEnd { get; set; } = 110;

    /// <summary>How much of the sky has clouds, 0 to 1.</summary>
    public float Clouds { get; set; } = 0.5f;

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled() => Running.Remove(this);
}

/// <summary>The light that one camera draws with, in the form a device needs.</summary>
public readonly record struct ViewLighting(
    Vector3 ToSun,
    Vector3 Sun,
    Vector3 AmbientAbove,
    Vector3 AmbientBelow,
    Vector3 Sky,
    float Clouds,
    Vector3 Fog,
    float FogStart,
    float FogEnd
)
{
    private const float NoFog = 1e7f;
    private static readonly Vector3 KeyLightFromCamera = Vector3.Normalize(new Vector3(-0.45f, 0.55f, -0.7f));
    private static readonly Vector3 KeyLight = new(0.56f, 0.5f, 0.41f);

    internal static ViewLighting For(Camera camera)
    {
        var toKeyLight = Vector3.Transform(KeyLightFromCamera, camera.Object.Rotation);
        if (camera.StudioLit)
            return new(
                toKeyLight,
                KeyLight,
                new(0.68f, 0.69f, 0.78f),
                new(0.52f, 0.48f, 0.52f),
                default,
                0,
                default,
                NoFog,
                2 * NoFog
            );

        var air = Atmosphere.Current;
        var sun = Light.BrightestFor(camera.CullingMask);
        var isFoggy = air.HasFog && Atmosphere.FogAllowed;
        return new ViewLighting(
            sun is null ? toKeyLight : -sun.Object.Forward,
            sun is null ? KeyLight : sun.Colour.ToVector3() * sun.Intensity,
            air.AmbientAbove.ToVector3(),
            air.AmbientBelow.ToVector3(),
            air.Sky.ToVector3(),
            air.Clouds,
            air.Fog.ToVector3(),
            isFoggy ? air.FogStart : NoFog,
            isFoggy ? Math.Max(air.FogEnd, air.FogStart + 0.01f) : 2 * NoFog
        );
    }
}
