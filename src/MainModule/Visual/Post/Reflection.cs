/// <summary>
/// Draws the main camera's view mirrored in a plane, into a texture that the surface's material shows as
/// "_RefTexture". It sits on the surface's object, and draws whenever a camera is about to draw that surface.
/// </summary>
public class Reflection : Behaviour
{
    private const int SizeDivider = 4;

    /// <summary>The mirror: it faces up from this object's position.</summary>
    public SceneObject? Panel;

    public Material? RefMat;

    private Camera? roleCamera;
    private Renderer? surface;

    public Camera? RefCamera { get; private set; }

    /// <summary>The picture in the mirror, while the reflection is on.</summary>
    public RenderTexture? tempRenderTex { get; private set; }

    public void RenderRefection()
    {
        if (RefCamera?.Target is not { } picture || !roleCamera.Exists())
            return;

        var (normal, point) = ((Panel ?? Object).Up, (Panel ?? Object).Position);
        var mirror = Matrix4x4.CreateReflection(new Plane(normal, -Vector3.Dot(normal, point)));
        RefCamera.ViewOverride = mirror * roleCamera.ViewMatrix;
        RefCamera.Object.Position = Vector3.Transform(roleCamera.Object.Position, mirror);
        RefCamera.Object.Rotation = Rotations.Facing(Vector3.Reflect(roleCamera.Object.Forward, normal));

        // The view's mirroring swaps the faces that are culled, so nothing needs turning round here.
        Graphics.DrawNow(RefCamera);
        RefMat?.Set("_RefTexture", picture);
    }

    protected override void OnEnabled()
    {
        CreateCamera();
        surface = Object.Get<Renderer>();
        surface?.WillRender += OnSurfaceDrawn;
    }

    protected override void OnDisabled()
    {
        surface?.WillRender -= OnSurfaceDrawn;
        RefMat?.Set("_RefTexture", null);
        if (RefCamera is not null)
            RefCamera.Target = tempRenderTex = null;
    }

    protected override void OnDestroyed() => RefCamera.OrNull()?.Object.Destroy();

    private void OnSurfaceDrawn(Camera camera)
    {
        if (camera != RefCamera)
            RenderRefection();
    }

    private void CreateCamera()
    {
        if (RefCamera is null)
        {
            roleCamera = Camera.Main;
            if (roleCamera is null)
            {
                EngineLog.Error("role camera is null");
                return;
            }

            var holder = new SceneObject("refCamera") { Active = false };
            RefCamera = holder.Add(new Camera { Enabled = false });
            RefCamera.CopySettingsFrom(roleCamera);
            RefCamera.CullingMask = ~(1 << (int)SceneLayer.Water);
            holder.Active = true;
        }

        RefMat ??= Object.Get<Renderer>()?.Material;
        if (roleCamera.OrNull() is not { } main)
            return;

        RefCamera.Target ??= tempRenderTex = new RenderTexture(
            main.PixelWidth / SizeDivider,
            main.PixelHeight / SizeDivider
        )
        {
            Name = "refTexture",
            Repeats = true,
        };
    }
}
