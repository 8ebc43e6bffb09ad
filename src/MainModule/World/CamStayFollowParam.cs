namespace QK;

/// <summary>How long the camera stays, and what follows.</summary>
public partial class CamStayFollowParam
{
    // TODO(World): use these.
    public float MaxTime { get; set; }
    public FSMCameraState EndType { get; set; }
    public float EndStateParam1 { get; set; }
    public float EndStateParam2 { get; set; }
}
