namespace QK;

/// <summary>The camera that follows the player.</summary>
public partial class FreeLookCam
{
    // TODO(World): its states.
    public static FreeLookCam? _instance { get; set; }
    public SceneObject? m_Cam { get; set; }

    public void PlayCameraCurve(int curveId) { }

    public void ChangeFollowState(FSMCameraState state, CamStayFollowParam param) { }
}
