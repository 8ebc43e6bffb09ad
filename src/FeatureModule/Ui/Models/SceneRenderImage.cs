namespace QKHF;

/// <summary>Shows the whole scene in a placeholder shape, through a camera that it takes over and destroys with itself.</summary>
public sealed class SceneRenderImage : CameraImage
{
    public SceneRenderImage(ShapeWidget holder, Camera camera)
        : base(holder, camera)
    {
        camera.CullingMask = ~0;
        FollowStage();
    }

    protected override SceneObject Rig => RenderCamera.Object;
}
