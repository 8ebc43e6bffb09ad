using System.Numerics;

namespace Lanternfall.Engine;

/// <summary>What a camera draws on.</summary>
public enum Backdrop
{
    Sky,

    /// <summary>The camera's background colour, which may be clear.</summary>
    Colour,

    /// <summary>Whatever earlier cameras drew.</summary>
    Keep,
}

/// <summary>Looks along its object's forward direction and draws into the window or a texture.</summary>
public sealed class Camera : Behaviour
{
    public const string MainTag = "MainCamera";

    private static readonly List<Camera> running = [];

    /// <summary>The first running camera whose object is tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main => running.Find(static camera => camera.Object.Tag == MainTag);

    public static IReadOnlyList<Camera> All => running;

    /// <summary>From the picture's bottom to its top, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public bool Orthographic { get; set; }

    /// <summary>Half the height that an orthographic camera sees.</summary>
    public float OrthographicSize { get; set; } = 5;

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000;

    /// <summary>A bit for each layer that the camera sees.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>A higher order is drawn later. Cameras with a target come before those without.</summary>
    public float Order { get; set; }

    public Backdrop Backdrop { get; set; }
    public Colour Background { get; set; } = new(0, 0, 0, 0);
    public RenderTexture? Target { get; set; }

    /// <summary>Ignores the scene's sun and fog and lights from beside the lens, as for a model shown in a panel.</summary>
    public bool StudioLit { get; set; }

    /// <summary>The figure that the camera follows. Trees and houses are cut away where they would hide it.</summary>
    public SceneObject? Subject { get; set; }

    /// <summary>Whether the <see cref="ScreenEffect"/>s on the camera's object are drawn.</summary>
    public bool DrawsEffects { get; set; } = true;

    /// <summary>Takes the place of the view from the object's pose. A mirroring matrix is drawn rightly.</summary>
    public Matrix4x4? ViewOverride { get; set; }

    public int PixelWidth => Target?.Width ?? Display.Width;
    public int PixelHeight => Target?.Height ?? Display.Height;
    public float Aspect => (float)PixelWidth / PixelHeight;

    /// <summary>From the world into the camera's space: x right, y up, z ahead.</summary>
    public Matrix4x4 ViewMatrix =>
        ViewOverride
        ?? Matrix4x4.CreateTranslation(-Object.Position)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Object.Rotation));

    /// <summary>From the camera's space into clip space, whose depth runs from 0 to 1.</summary>
    public Matrix4x4 ProjectionMatrix =>
        Orthographic
            ? Matrix4x4.CreateOrthographicLeftHanded(2 * OrthographicSize * Aspect, 2 * OrthographicSize, Near, Far)
            : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfViewInRadians, Aspect, Near, Far);

    internal List<ScreenEffect> Effects { get; } = [];

    private float FieldOfViewInRadians => float.DegreesToRadians(Math.Clamp(FieldOfView, 1, 179));

    /// <summary>0..1 from the picture's top left, and in z the distance ahead, which is negative behind the camera.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var seen = Vector3.Transform(point, ViewMatrix);
        var half = HalfViewAt(seen.Z == 0 ? 1e-6f : seen.Z);
        return new Vector3(0.5f + seen.X / half.X / 2, 0.5f - seen.Y / half.Y / 2, seen.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point)
    {
        var half = HalfViewAt(point.Z);
        Matrix4x4.Invert(ViewMatrix, out var toWorld);
        return Vector3.Transform(new Vector3((2 * point.X - 1) * half.X, (1 - 2 * point.Y) * half.Y, point.Z), toWorld);
    }

    /// <summary>Pixels from the picture's top left, and in z the distance ahead, which is negative behind the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(PixelWidth, PixelHeight, 1);

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(point / new Vector3(PixelWidth, PixelHeight, 1));

    /// <summary>The ray from the near plane through a pixel.</summary>
    public Ray RayThrough(Vector2 pixel)
    {
        var origin = ScreenToWorld(new Vector3(pixel, Near));
        return new Ray(origin, Vector3.Normalize(ScreenToWorld(new Vector3(pixel, Near + 100)) - origin));
    }

    public bool Sees(Bounds bounds) => new Frustum(ViewMatrix * ProjectionMatrix).Touches(bounds);

    /// <summary>Takes another camera's lens, layers and backdrop, but not its target or pose.</summary>
    public void CopySettingsFrom(Camera other)
    {
        (FieldOfView, Orthographic, OrthographicSize) = (other.FieldOfView, other.Orthographic, other.OrthographicSize);
        (Near, Far, CullingMask, Order) = (other.Near, other.Far, other.CullingMask, other.Order);
        (Backdrop, Background, StudioLit) = (other.Backdrop, other.Background, other.StudioLit);
    }

    protected override void OnEnabled() => running.Add(this);

    protected override void OnDisabled() => running.Remove(this);

    private Vector2 HalfViewAt(float distance) =>
        new Vector2(Aspect, 1) * (Orthographic ? OrthographicSize : distance * MathF.Tan(FieldOfViewInRadians / 2));
}

/// <summary>A full-screen pass over the picture of the camera on the same object.</summary>
public abstract class ScreenEffect : Behaviour
{
    private Camera? camera;

    /// <summary>The camera it works on, once enabled.</summary>
    protected Camera? TheCamera => camera;

    /// <summary>Called before each picture: a material of a full-screen <see cref="ShaderKind"/>, or none to skip it.</summary>
    protected internal virtual Material? PreparePass() => null;

    /// <summary>
    /// Called before each picture to fill <see cref="ScreenImage.Destination"/> from <see cref="ScreenImage.Source"/>;
    /// an effect that records nothing leaves the picture as it was. By default it draws through <see cref="PreparePass"/>.
    /// </summary>
    protected internal virtual void OnRenderImage(ScreenImage image)
    {
        if (PreparePass() is { } pass)
            image.Blit(ScreenImage.Source, ScreenImage.Destination, pass);
    }

    protected override void OnEnabled()
    {
        camera = Object.Get<Camera>();
        camera?.Effects.Add(this);
    }

    protected override void OnDisabled() => camera?.Effects.Remove(this);
}
