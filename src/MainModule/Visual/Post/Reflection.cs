/// <summary>Draws the main camera's view mirrored in a plane, into a texture for that surface's material.</summary>
public class Reflection : Behaviour
{
    private const int SizeDivider = 4;

    /// <summary>The mirror: it faces up from this object's position.</summary>
    public SceneObject? Panel;
    public Material? RefMat;

    private Camera? roleCamera;

    public Camera? RefCamera { get; private set; }

    public void RenderRefection()
    {
        if (RefCamera?.Target is not { } picture || !roleCamera.Exists())
            return;

        var (normal, point) = ((Panel ?? Object).Up, (Panel ?? Object).Position);
        var mirror = Matrix4x4.CreateReflection(new Plane(normal, -Vector3.Dot(normal, point)));
        RefCamera.ViewOverride = mirror * roleCamera.ViewMatrix;
        RefCamera.Object.Position = Vector3.Transform(roleCamera.Object.Position, mirror);
        RefCamera.Object.Rotation = Rotations.Facing(Vector3.Reflect(roleCamera.Object.Forward, normal));
        Graphics.DrawNow(RefCamera);
        RefMat?.Set("_RefTexture", picture);
    }

    protected override void OnEnabled() => CreateCamera();

    protected override void OnAfterFrame()
    {
        if (Object.Get<Renderer>() is { } surface && roleCamera.OrNull()?.Sees(surface.WorldBounds) == true)
            RenderRefection();
    }

    protected override void OnDisabled() => RefCamera?.Target = null;

    protected override void OnDestroyed() => RefCamera.OrNull()?.Object.Destroy();

    private void CreateCamera()
    {
        roleCamera = roleCamera.OrNull() ?? Camera.Main;
        if (roleCamera is null)
        {
            EngineLog.Error("role camera is null");
            return;
        }

        RefCamera ??= new SceneObject("refCamera").Add(new Camera { Enabled = false });
        RefCamera.CopySettingsFrom(roleCamera);
        RefCamera.CullingMask = ~(1 << (int)SceneLayer.Water);
        RefCamera.Target = new RenderTexture(roleCamera.PixelWidth / SizeDivider, roleCamera.PixelHeight / SizeDivider)
        {
            Repeats = true,
        };
        RefMat ??= Object.Get<Renderer>()?.Material;
    }
}
