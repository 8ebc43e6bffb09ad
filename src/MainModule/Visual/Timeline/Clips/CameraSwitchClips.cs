/// <summary>Gives the camera the view that the map has configured.</summary>
public class MainCameraFixedPosBehaviour : RunOnceBehaviour
{
    public bool IsMastSet;

    protected override bool ActsEvenIfSkipped => IsMastSet;

    protected override void Act() => GameEvents.TriggerCheckEvent(eGameEventTypes.SetWorldConfigCameraMatrix);
}

/// <summary>Sets whether the camera turns behind the player by itself.</summary>
public class MainCameraLookPlayerBehaviour : RunOnceBehaviour
{
    public bool MoveBehindCharacter;
    public bool IsRestore;

    protected override void Act()
    {
        var before = Rig is { AutoBackView: true };
        Rig?.AutoBackView = MoveBehindCharacter;
        if (IsRestore)
            AtEnd(() => Rig?.AutoBackView = before);
    }
}

/// <summary>Freezes the camera's picture until the end, or lets it go.</summary>
public class CameraPosBehaviour : RunOnceBehaviour
{
    public bool IsStill;

    protected override void Act()
    {
        Rig?.SetCameraMatrix(follow: !IsStill);
        if (IsStill)
            AtEnd(() => Rig?.SetCameraMatrix(follow: true));
    }
}

/// <summary>Turns one of the cut-scene's objects to another, or else to a point.</summary>
public class TimeLineCameraLookAtBehaviour : PlayableBehaviourBase
{
    /// <summary>The one that turns.</summary>
    public string TgrgetName = "";
    public string TimelineObjName = "";
    public Vector3 LookPos;

    protected override void OnClipStarted() =>
        Actor(TgrgetName)?.Face(Actor(TimelineObjName)?.Position + Vector3.UnitY ?? LookPos);
}

/// <summary>Where a phone would vibrate. A desktop has nothing to shake.</summary>
public class PhoneShakeBehaviour : PlayableBehaviourBase;

/// <summary>Shakes the game's camera or one of the cut-scene's objects.</summary>
public class CameraSharkBehaviour : RunOnceBehaviour
{
    public bool IsGameCamera;
    public string TagerShakeName = "";

    /// <summary>Ends the object's shaking instead.</summary>
    public bool isRemove;
    public float Distance;
    public float Speed;
    public Vector3 ShakeAmount;
    public Vector3 RotationAmount;
    public int ShakeNum;
    public float Decay;

    protected override void Act()
    {
        var shake = new SingleCameraShakeData
        {
            Distance = Distance,
            Speed = Speed,
            _shakeNum = ShakeNum,
            Decay = Decay,
        };
        (shake.ShakeAmountX, shake.ShakeAmountY, shake.ShakeAmountZ) = (ShakeAmount.X, ShakeAmount.Y, ShakeAmount.Z);
        (shake.RotationAmountX, shake.RotationAmountY, shake.RotationAmountZ) = (
            RotationAmount.X,
            RotationAmount.Y,
            RotationAmount.Z
        );
        if (IsGameCamera)
            Rig?.Shake(shake);
        else
            Actor(TagerShakeName)?.GetOrAdd<ObjectShaker>().Shake(shake);

        if (isRemove)
            Actor(TagerShakeName)?.Get<ObjectShaker>()?.Destroy();
    }
}

/// <summary>
/// Shakes its object about the pose that it had when the shake began, and puts it back there at the end. Between
/// shakes it leaves the object alone, so that it can be moved again.
/// </summary>
public sealed class ObjectShaker : Behaviour
{
    private readonly CameraShaker shaker = new();
    private (Vector3 Position, Quaternion Rotation)? rest;

    public void Shake(SingleCameraShakeData shake)
    {
        rest ??= (Object.LocalPosition, Object.LocalRotation);
        shaker.Start(shake);
    }

    protected override void OnAfterFrame()
    {
        if (rest is not var (position, rotation))
            return;

        shaker.Advance(Clock.Delta);
        Object.LocalPosition = position + shaker.Offset;
        Object.LocalRotation = rotation * Rotations.FromEuler(shaker.Angles);
        if (!shaker.IsShaking)
            rest = null;
    }

    protected override void OnDisabled()
    {
        if (rest is var (position, rotation))
            (Object.LocalPosition, Object.LocalRotation) = (position, rotation);
        rest = null;
    }
}

/// <summary>Hides or shows the player to the cut-scene's camera, parks a mount, or switches that camera off.</summary>
public class TimelineExcuteBehaviour : PlayableBehaviourBase
{
    private const int PlayerBit = 1 << (int)SceneLayer.Player;

    public int id;

    /// <summary>The scene item to park, and its local pose.</summary>
    public string mountName = "";
    public Vector3 cameraPos;
    public Vector3 cameraAngle;

    private bool isMountParked;

    private enum Step
    {
        HidePlayer = 1,
        ShowPlayer,
        ParkMount,
        SwitchCameraOff,
    }

    private static Camera? Lens => TimelineManager.Instance?.timelineCamera;

    protected override void OnTimelineStarted() => AtEnd(TimeLineEnd);

    protected override void OnClipStarted()
    {
        switch ((Step)id)
        {
            case Step.HidePlayer:
                Lens?.CullingMask = (Rig?.m_MainCam ?? Lens).CullingMask & ~PlayerBit;
                break;
            case Step.ShowPlayer:
                Lens?.CullingMask |= PlayerBit;
                break;
            case Step.ParkMount:
                ParkMount();
                break;
            case Step.SwitchCameraOff:
                Lens?.Object.Active = false;
                break;
        }
    }

    private void ParkMount()
    {
        isMountParked = true;
        if (SceneItems.First(mountName) is not { } mount)
            return;

        mount.Get<Animator>()?.Speed = 0;
        (mount.LocalPosition, mount.LocalEulerAngles) = (cameraPos, cameraAngle);
    }

    private void TimeLineEnd()
    {
        if (!isMountParked)
            ParkMount();
        Lens?.Object.Active = false;
    }
}
