/// <summary>Arranges the cameras of the active scene.</summary>
public partial class CamerasManager
{
    // TODO(World): arrange the camera stack.
    public static void SetCameraRenderType() { }

    // TODO(World): the level-up effect.
    public static CamerasManager? Instance { get; set; }

    public void ShowUpGradeEffect() { }
}
