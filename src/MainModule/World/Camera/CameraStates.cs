/// <summary>The ways in which the free-look camera follows the player.</summary>
public enum FSMCameraState
{
    FSM_EMPTY,
    FSM_CAMERADIRFOLLOW,
    FSM_CAMERAFASHIONSHOWFOLLOW,
    FSM_CAMERASTAYFOLLOW,
    FSM_CAMERASMOOTHFOLLOW,
    FSM_CAMERACURVEFOLLOW,
    FSM_CAMERACHANGEVIEW,
    FSM_CAMERANOTFOLLOW,
    FSM_CAMERANPCFOLLOW,
}

public sealed class FSMCameraStateComparer : IEqualityComparer<FSMCameraState>
{
    public bool Equals(FSMCameraState x, FSMCameraState y) => x == y;

    public int GetHashCode(FSMCameraState state) => (int)state;
}

/// <summary>The camera stays where it is for a time, and then goes on to another state.</summary>
public sealed class CamStayFollowParam : IStateParam
{
    public float MaxTime { get; init; }
    public FSMCameraState EndType { get; init; }
    public float EndStateParam1 { get; init; }
    public float EndStateParam2 { get; init; }
}

/// <summary>The camera catches up with the player.</summary>
public sealed class CamSmoothFollowParam(float param1, float param2) : IStateParam
{
    public float Param1 { get; } = param1;
    public float Param2 { get; } = param2;
    public float TotalTime { get; init; } = 0.3f;
    public float SmoothTime { get; init; } = 0.1f;
}

/// <summary>The camera follows another object.</summary>
public sealed class CamNpcFollowParam(SceneObject target) : IStateParam
{
    public SceneObject Target { get; } = target;
}

/// <summary>The camera moves to a tilt (x), a yaw (y), a distance and a pivot.</summary>
public sealed class CamSmChangeViewParam(
    float xAngle,
    float yAngle,
    float distance,
    float totalTime,
    float minSpeed,
    bool isFashionShow,
    Vector3 pivot,
    bool isTakePhoto
) : IStateParam
{
    public float TargetXAngle { get; } = xAngle;
    public float TargetYAngle { get; } = yAngle;
    public float TargetDis { get; } = distance;
    public float TotalTime { get; } = totalTime;
    public float MinSpeed { get; } = minSpeed;
    public bool isFashionShow { get; } = isFashionShow;
    public Vector3 PivotLocalPos { get; } = pivot;
    public bool isTakePhoto { get; } = isTakePhoto;
}
