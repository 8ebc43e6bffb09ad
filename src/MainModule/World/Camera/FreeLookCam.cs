/// <summary>
/// The third-person camera. Its object follows the player and carries the yaw, the pivot beneath it the height and the
/// tilt, and the camera beneath that the distance.
/// </summary>
public sealed partial class FreeLookCam : Behaviour
{
    public const float DefaultTilt = 27;

    private const float FieldOfView = 45;
    private const float LockedDistance = 15;
    private const float FixedViewTilt = 42;
    private const float NearestView = 4;
    private const float ViewRange = 11;
    private const float UsualMaxDistance = 18;
    private const float UsualMinTilt = 2;
    private const float UsualMaxTilt = 70;
    private const float MakeUpStepBack = 2;

    private SceneObject m_Pivot = null!;
    private float yaw;
    private float tilt = DefaultTilt;
    private float minTilt = UsualMinTilt;
    private float maxTilt = UsualMaxTilt;
    private float? mapDistance;
    private float maxOriginalDisttemp;
    private float currentOriginalDisttemp;

    /// <summary>None outside the map step.</summary>
    public static FreeLookCam? _instance { get; private set; }

    public SceneObject m_Cam { get; private set; } = null!;
    public Camera m_MainCam { get; private set; } = null!;
    public Vector3 DefaultPivotLocalPosition { get; } = new(0, 1.5f, 0);
    public float minOriginalDist { get; set; } = NearestView;
    public float maxOriginalDist { get; set; } = UsualMaxDistance;

    /// <summary>The distance asked for; <see cref="CurCameraDist"/> is the one in force.</summary>
    public float curCameraDist { get; set; } = LockedDistance;

    public float CurCameraDist => Settings.IsViewLock ? LockedDistance : curCameraDist;

    private static SystemSetData Settings => GameDataManager.systemSetData;

    private float DefaultDistance => WithinLimits(mapDistance ?? DistanceOfView(Settings.GameView));

    /// <summary>Only the 3D view is tilted freely.</summary>
    private float RestingTilt => Math.Clamp(Settings.IsView3D ? DefaultTilt : FixedViewTilt, minTilt, maxTilt);

    public float GetAngelX() => Maths.Wrap(tilt, 360);

    public float GetAngelY() => Maths.Wrap(yaw, 360);

    public float GetCameraDiss() => CurCameraDist;

    public float GetM_PivotLoaclRotationX() => tilt;

    public Vector3 GetM_PivotLocalPosition() => m_Pivot.LocalPosition;

    public void UpdateCamerHeight(Vector3 position) => m_Pivot.LocalPosition = position;

    /// <summary>With false the picture stays as it is, wherever the camera goes.</summary>
    public void SetCameraMatrix(bool follow) => m_MainCam.ViewOverride = follow ? null : m_MainCam.ViewMatrix;

    public void SetCullingMask(int layer, bool shown) =>
        m_MainCam.CullingMask = shown ? m_MainCam.CullingMask | 1 << layer : m_MainCam.CullingMask & ~(1 << layer);

    /// <summary>Sets the distance from a view setting, 0 being the nearest and 1 the farthest.</summary>
    public void CameraSceneDraw(float fraction)
    {
        StopChangingView();
        curCameraDist = WithinLimits(DistanceOfView(fraction));
        CaclutePivot();
    }

    /// <summary>Turns to a yaw at once, and drops whatever the camera was doing.</summary>
    public void ChangeCamYAngle(float angle)
    {
        (yaw, tilt, m_Pivot.LocalPosition) = (angle, RestingTilt, DefaultPivotLocalPosition);
        ChangeFollowState(FSMCameraState.FSM_CAMERADIRFOLLOW, null);
        CaclutePivot();
    }

    /// <summary>
    /// Turns to a map's view of a player who has just arrived, or, where a wall close behind him would bring the camera
    /// in at the back of his head, to the nearest turn of it that keeps the camera's distance.
    /// </summary>
    public void ChangeCamYAngleClearOfWalls(float angle)
    {
        if (ProtectCameraFromWallClip.Instance is not null && Game.Scene?.MainPlayerEntity is { } hero)
            angle = ProtectCameraFromWallClip.OpenYaw(
                hero.Position + DefaultPivotLocalPosition,
                angle,
                RestingTilt,
                DefaultDistance
            );
        ChangeCamYAngle(angle);
    }

    public void ResetLimits()
    {
        mapDistance = null;
        UpdateCameraDicParameter(UsualMaxTilt, UsualMinTilt, UsualMaxDistance, NearestView);
    }

    /// <summary>Some maps let the camera go farther out, or less far.</summary>
    public void SetMapMaxDistance(int mapId)
    {
        if (Game.GameConst.EnterMapCamDic.TryGetValue(mapId, out var farthest))
            UpdateCameraDicParameter(maxTilt, minTilt, farthest, minOriginalDist);
    }

    public void InitCameraMaxParam(int mapId)
    {
        if (!LoadConfigManager.EntryMapCameraParam.dict.TryGetValue(mapId, out var limits))
            return;

        mapDistance = limits.DEFAULT_DIC > 0 ? limits.DEFAULT_DIC : null;
        UpdateCameraDicParameter(limits.MAX_TILT, limits.MIN_TILT, limits.MAX_DIC, limits.MIN_DIC);
    }

    public void UpdateCameraDicParameter(float tiltMax, float tiltMin, float distanceMax, float distanceMin)
    {
        (maxTilt, minTilt) = (tiltMax, Math.Min(tiltMin, tiltMax));
        (maxOriginalDist, minOriginalDist) = (distanceMax, Math.Min(distanceMin, distanceMax));
        tilt = Math.Clamp(tilt, minTilt, maxTilt);
        curCameraDist = WithinLimits(curCameraDist);
        CaclutePivot();
    }

    /// <summary>Backs off while the player wears a larger shape, and comes back afterwards.</summary>
    public void FreeLookCam_MakeUPdIc(bool isMakeupState)
    {
        if (isMakeupState)
        {
            maxOriginalDisttemp = maxOriginalDist;
            curCameraDist = CurCameraDist + MakeUpStepBack;
            currentOriginalDisttemp = maxOriginalDist += MakeUpStepBack;
        }
        else
        {
            if (maxOriginalDisttemp != 0)
                maxOriginalDist = maxOriginalDisttemp;
            var nearer = CurCameraDist - MakeUpStepBack;
            if (currentOriginalDisttemp != 0 && minOriginalDist < maxOriginalDist && nearer <= maxOriginalDist)
                curCameraDist = nearer;
            maxOriginalDisttemp = currentOriginalDisttemp = 0;
        }

        CaclutePivot();
    }

    /// <summary>Puts the rig's three objects where yaw, tilt and distance say.</summary>
    public void CaclutePivot()
    {
        Object.Rotation = Rotations.FromYaw(yaw);
        var (placedTilt, distance) = (tilt + curveTilt, CurCameraDist + zoomLag + curveDistance);
        if (ProtectCameraFromWallClip.Instance is { } walls)
            (placedTilt, distance) = walls.Place(m_Pivot, placedTilt, distance, RiderRise());
        m_Pivot.LocalRotation = Rotations.FromEuler(placedTilt, 0, 0);
        m_Cam.LocalPosition = new Vector3(0, 0, -distance) + shaker.Offset;
        m_Cam.LocalRotation = Rotations.FromEuler(shaker.Angles);
    }

    protected override void OnCreated()
    {
        _instance = this;
        m_Pivot = new SceneObject("Pivot", Object) { LocalPosition = DefaultPivotLocalPosition };
        m_Cam = new SceneObject("MainCamera", m_Pivot) { Tag = Camera.MainTag };
        m_MainCam = m_Cam.Add(new Camera { FieldOfView = FieldOfView });
        m_Cam.Add<CamerasManager>();
        Object.Add<ProtectCameraFromWallClip>();
        CaclutePivot();
    }

    protected override void OnAfterFrame()
    {
        if (Game.Scene?.MainPlayerEntity is not { } hero)
            return;

        m_MainCam.Subject = hero.VehicleEntity.Root;
        ReadPointer();
        TurnBehind(hero);
        Follow(hero);
        AdvanceCurve();
        shaker.Advance(Clock.Delta);
        CaclutePivot();
    }

    protected override void OnDestroyed()
    {
        if (_instance == this)
            _instance = null;
    }

    /// <summary>
    /// How much higher the hero's head stands in the saddle than on foot, where the pivot is at his head: the name
    /// plate's height over the ground less its height on the figure.
    /// </summary>
    private static float RiderRise() =>
        Game.Scene?.MainPlayerEntity is { MountState: eMountState.Mount } hero
        && hero.ModelComponent is { nameTrans: { } plate } model
            ? MathF.Max(0, plate.Position.Y - hero.Position.Y - model.nameTransDefaultPos.Y)
            : 0;

    private static float DistanceOfView(float fraction) => fraction * ViewRange + NearestView;

    private float WithinLimits(float distance) =>
        Math.Clamp(distance, minOriginalDist, Math.Max(minOriginalDist, maxOriginalDist));
}
