// The ways the camera follows the player, and its scripted movements.
public sealed partial class FreeLookCam
{
    private const float ViewChangeSeconds = 0.6f;
    private const float HeightEasingSeconds = 0.12f;

    /// <summary>The camera jumps to a player who has come farther than this in one frame.</summary>
    private const float TeleportDistance = 3;

    private const float FashionTilt = 6;
    private const float FashionDistance = 5.5f;
    private static readonly Vector3 FashionPivot = new(0, 1.1f, 0);

    /// <summary>The turns from the player's front that the close view tries, nearest first, to see past a figure.</summary>
    private static readonly float[] FashionTurns = [0, 45, -45, 90, -90, 135, -135];

    /// <summary>How near the close view's line a figure may stand, in metres, before it hides the player.</summary>
    private const float FashionFigureClearance = 0.75f;

    private readonly CameraShaker shaker = new();
    private IStateParam? stateParam;
    private float stateSeconds;
    private Vector3 followSpeed;
    private CamSmChangeViewParam? viewBeforeFashion;
    private CameraCurve? curve;
    private float curveSeconds;
    private float curveDistance;
    private float curveTilt;

    public FSMCameraState FollowState { get; private set; } = FSMCameraState.FSM_CAMERADIRFOLLOW;

    public void ChangeFollowState(FSMCameraState state, IStateParam? param)
    {
        if (state != FSMCameraState.FSM_EMPTY)
            (FollowState, stateParam, stateSeconds, followSpeed) = (state, param, 0, default);
    }

    /// <summary>Returns to the usual tilt, distance and height, keeping the yaw.</summary>
    public void SmoothToDefalt(float seconds) =>
        ChangeView(new(RestingTilt, yaw, DefaultDistance, seconds, 0, false, DefaultPivotLocalPosition, false));

    public void SmoothToDefaltWithSet() => SmoothToDefalt(ViewChangeSeconds);

    /// <summary>Goes round to look the player in the face, or back to where it was.</summary>
    public void ChangeViewToFashion(bool show)
    {
        if (show && Game.Scene.MainPlayerEntity is { } hero)
        {
            viewBeforeFashion ??= new(
                tilt,
                yaw,
                curCameraDist,
                ViewChangeSeconds,
                0,
                false,
                DefaultPivotLocalPosition,
                false
            );
            ChangeView(
                new(FashionTilt, ClearFrontYaw(hero), FashionDistance, ViewChangeSeconds, 0, true, FashionPivot, false)
            );
        }
        else if (viewBeforeFashion is { } before)
        {
            viewBeforeFashion = null;
            ChangeView(before);
        }
    }

    /// <summary>
    /// The yaw that looks the player in the face, or, when a figure stands between them and the close view (the sage
    /// they have just talked with), the nearest turn of it from which nobody does, or else the one that sees most past.
    /// </summary>
    private static float ClearFrontYaw(MainPlayerEntity hero)
    {
        var front = hero.LocalEulerAngles.Y + 180;
        var figures = Game.Scene.GetComponent<NpcManager>()?.NpcControllers.Select(npc => npc.Position).ToList() ?? [];
        var (best, widest) = (front, -1f);
        foreach (var turn in FashionTurns)
        {
            var away = Vector3.Transform(-Vector3.UnitZ, Rotations.FromYaw(front + turn));
            var (near, far) = (
                hero.Position + away * FashionFigureClearance / 3,
                hero.Position + away * FashionDistance
            );
            var room = figures.Count == 0 ? float.MaxValue : figures.Min(figure => GroundDistance(figure, near, far));
            if (room >= FashionFigureClearance)
                return front + turn;
            if (room > widest)
                (best, widest) = (front + turn, room);
        }

        return best;
    }

    /// <summary>How far, on the ground, a figure stands from the line between two points.</summary>
    private static float GroundDistance(Vector3 figure, Vector3 from, Vector3 to)
    {
        var (point, start, end) = (
            new Vector2(figure.X, figure.Z),
            new Vector2(from.X, from.Z),
            new Vector2(to.X, to.Z)
        );
        var line = end - start;
        var along = Math.Clamp(Vector2.Dot(point - start, line) / line.LengthSquared(), 0, 1);
        return Vector2.Distance(start + line * along, point);
    }

    public void PlayCameraCurve(int curveId)
    {
        if (SystemManager.database?.GetCameraCurve(curveId) is { } found)
            (curve, curveSeconds) = (found, -found.delay);
    }

    /// <summary>Starts a shake at once; its delay is the caller's to keep.</summary>
    public void Shake(SingleCameraShakeData shake) => shaker.Start(shake);

    /// <summary>One frame's share of the way to a view that is due in <paramref name="remaining"/> seconds.</summary>
    /// <param name="minSpeed">The least that the yaw turns by, in degrees a second.</param>
    public void CamSmoothRotateTo(
        float xAngle,
        float yAngle,
        float distance,
        float remaining,
        float minSpeed,
        Vector3 pivot,
        bool followTarget
    )
    {
        var share = remaining > Clock.Delta ? Clock.Delta / remaining : 1;
        var turn = Maths.AngleDifference(yaw, yAngle);
        yaw += Maths.Approach(0, turn, MathF.Max(MathF.Abs(turn) * share, minSpeed * Clock.Delta));
        tilt += Maths.AngleDifference(tilt, xAngle) * share;

        // Some data gives a distance as the camera's z, which is negative.
        curCameraDist = Maths.Lerp(curCameraDist, MathF.Abs(distance), share);
        m_Pivot.LocalPosition = Maths.Lerp(m_Pivot.LocalPosition, pivot, share);
        if (followTarget && Game.Scene.MainPlayerEntity is { } hero)
            Object.Position = Maths.Lerp(Object.Position, hero.Position, share);
        CaclutePivot();
    }

    private void ChangeView(CamSmChangeViewParam view) => ChangeFollowState(FSMCameraState.FSM_CAMERACHANGEVIEW, view);

    private void FollowDirectly() => ChangeFollowState(FSMCameraState.FSM_CAMERADIRFOLLOW, null);

    private void StopChangingView()
    {
        if (FollowState == FSMCameraState.FSM_CAMERACHANGEVIEW)
            FollowDirectly();
    }

    private void Follow(MainPlayerEntity hero)
    {
        switch (FollowState, stateParam)
        {
            case (FSMCameraState.FSM_CAMERANOTFOLLOW, _):
                break;
            case (FSMCameraState.FSM_CAMERASTAYFOLLOW, CamStayFollowParam stay):
                Stay(stay);
                break;
            case (FSMCameraState.FSM_CAMERASMOOTHFOLLOW, CamSmoothFollowParam smooth):
                CatchUp(hero.Position, smooth);
                break;
            case (FSMCameraState.FSM_CAMERANPCFOLLOW, CamNpcFollowParam { Target: var npc }) when npc.Exists():
                Object.Position = Maths.Spring(
                    Object.Position,
                    npc.Position,
                    ref followSpeed,
                    ViewChangeSeconds,
                    Clock.Delta
                );
                break;
            case (FSMCameraState.FSM_CAMERACHANGEVIEW, CamSmChangeViewParam view):
                KeepOn(hero.Position);
                MoveToView(view);
                break;
            default:
                KeepOn(hero.Position);
                break;
        }

        stateSeconds += Clock.Delta;
    }

    /// <summary>Stays exactly over the player, but eases the height so that bumps in the ground do not jolt the picture.</summary>
    private void KeepOn(Vector3 target)
    {
        var hasJumped = Vector3.Distance(Object.Position, target) > TeleportDistance;
        var height = Maths.Spring(Object.Position.Y, target.Y, ref followSpeed.Y, HeightEasingSeconds, Clock.Delta);
        Object.Position = hasJumped ? target : target with { Y = height };
    }

    private void Stay(CamStayFollowParam stay)
    {
        if (stateSeconds < stay.MaxTime)
            return;

        if (stay.EndType == FSMCameraState.FSM_CAMERASMOOTHFOLLOW)
            ChangeFollowState(stay.EndType, new CamSmoothFollowParam(stay.EndStateParam1, stay.EndStateParam2));
        else
            FollowDirectly();
    }

    private void CatchUp(Vector3 target, CamSmoothFollowParam smooth)
    {
        var sprung = Maths.Spring(Object.Position, target, ref followSpeed, smooth.SmoothTime, Clock.Delta);
        Object.Position = Maths.Lerp(sprung, target, Maths.SmoothStep(0, 1, stateSeconds / smooth.TotalTime));
        if (stateSeconds >= smooth.TotalTime)
            FollowDirectly();
    }

    private void MoveToView(CamSmChangeViewParam view)
    {
        // Pretending that less time is left at the start and the same at the end makes the move slow down into its view.
        var remaining = view.TotalTime - stateSeconds;
        var eased = remaining > Clock.Delta ? remaining / 2 : 0;
        CamSmoothRotateTo(
            view.TargetXAngle,
            view.TargetYAngle,
            view.TargetDis,
            eased,
            view.MinSpeed,
            view.PivotLocalPos,
            false
        );
        if (eased == 0)
            ChangeFollowState(
                view.isFashionShow ? FSMCameraState.FSM_CAMERAFASHIONSHOWFOLLOW : FSMCameraState.FSM_CAMERADIRFOLLOW,
                null
            );
    }

    private void AdvanceCurve()
    {
        curveSeconds += Clock.Delta;
        if (curveSeconds > curve?.Duration)
            curve = null;

        var playing = curveSeconds >= 0 ? curve : null;
        curveDistance = playing?.distance?.ValueAt(curveSeconds) ?? 0;
        curveTilt = playing?.tilt?.ValueAt(curveSeconds) ?? 0;
    }
}
