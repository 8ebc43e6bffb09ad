/// <summary>A view of the game's camera, and the real seconds in which to get there.</summary>
public abstract class CameraViewBehaviour : RunOnceBehaviour
{
    public float xAngle;
    public float yAngle;
    public float dis;
    public Vector3 pivotPos;
    public float allTime;

    /// <summary>The least that it turns by, in degrees a second.</summary>
    public float minSpeed;

    protected void TurnTowardsView(float secondsLeft) =>
        Rig?.CamSmoothRotateTo(xAngle, yAngle, dis, secondsLeft, minSpeed, pivotPos, false);

    /// <summary>The move goes on after the clip, and even after the cut-scene.</summary>
    protected void GlideToView() => CoroutineRunner.Instance.StartRoutine(SetMainCameraIE());

    private IEnumerator SetMainCameraIE()
    {
        for (var end = Clock.RealTime + allTime; Clock.RealTime < end; )
        {
            TurnTowardsView(end - Clock.RealTime);
            yield return null;
        }

        TurnTowardsView(0);
    }
}

/// <summary>Moves the game's camera to a view, which must have all its numbers.</summary>
public class SetMainCameraParamsBehaviour : CameraViewBehaviour
{
    private bool IsValid => xAngle != 0 && yAngle != 0 && dis != 0 && pivotPos.Y != 0;

    protected override void OnTimelineStarted() => AtEnd(TimeLineEnd);

    protected override void Act()
    {
        if (IsValid)
            GlideToView();
    }

    private void TimeLineEnd()
    {
        if (!isExecute && IsValid)
            TurnTowardsView(0);
    }
}

/// <summary>Brings the game's camera back at the end, to the view it had at the start where none is given.</summary>
public class RecordCameraParamsBehaviour : CameraViewBehaviour
{
    /// <summary>Whether the angles are recorded instead of given.</summary>
    public bool isNeedDefaultAngle = true;

    protected override void OnTimelineStarted()
    {
        if (Rig is not { } rig)
            return;

        if (isNeedDefaultAngle)
            (xAngle, yAngle) = (rig.GetAngelX(), rig.GetAngelY());
        if (dis == 0)
            dis = rig.GetCameraDiss();
        if (pivotPos == Vector3.Zero)
            pivotPos = rig.GetM_PivotLocalPosition();
        AtEnd(GlideToView);
    }

    protected override void Act() { }
}

/// <summary>Brings the camera's height back at the end.</summary>
public class RestoreCamerHeightBehaviour : PlayableBehaviourBase
{
    private const float Unnoticeable = 0.01f;

    public float allTime;

    private Vector3 RestorePos;

    protected override void OnTimelineStarted()
    {
        RestorePos = Rig?.GetM_PivotLocalPosition() ?? Vector3.Zero;
        AtEnd(TimeEnd);
    }

    private void TimeEnd()
    {
        if (
            RestorePos != Vector3.Zero
            && Rig?.GetM_PivotLocalPosition() is { } from
            && Vector3.Distance(from, RestorePos) >= Unnoticeable
        )
            CoroutineRunner.Instance.StartRoutine(SetMainCameraIE(from));
    }

    private IEnumerator SetMainCameraIE(Vector3 from)
    {
        for (var start = Clock.RealTime; Clock.RealTime < start + allTime; )
        {
            Rig?.UpdateCamerHeight(Maths.Lerp(from, RestorePos, (Clock.RealTime - start) / allTime));
            yield return null;
        }

        Rig?.UpdateCamerHeight(RestorePos);
    }
}
