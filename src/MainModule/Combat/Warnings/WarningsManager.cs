/// <summary>The marks that aim a skill; the release table's WARNINGTYPE.</summary>
public enum eWarningType
{
    /// <summary>The circle of the skill's reach.</summary>
    MajorAreaLan,
    /// <summary>
    /// Each value is also the index into Kinds and indicators, so a new type needs an entry at the
    /// same place in Kinds.
    /// </summary>
    MajorSector30,
    MajorSmallCircleLan,
    MajorSector45,
    MajorSector30Lan,
    /// <summary>
    /// Has an effect but no log name in Kinds, so a missing mark is reported by its type instead.
    /// </summary>
    MajorSector60,
    MajorArrowLan,
}

/// <summary>Shows a skill's reach and area on the ground while the player drags its button.</summary>
public class WarningsManager : Behaviour
{
    public const int BlueColor = 1;
    public const int RedColor = 2;

    private const float bigCircleOffsetY = 0.2f;
    private const float smallCircleOffsetY = 0.5f;

    private static readonly Colour Blue = new(0, 0.6f, 1, 1);
    private static readonly Colour Red = new(1, 0, 0, 1);

    /// <summary>By type: the effect, and what the log calls it when it is missing.</summary>
    private static readonly (string Effect, string? LogName)[] Kinds =
    [
        ("dayuan_lan", "selectDaYuanLan"),
        ("shifa01", "selectSectorRed30"),
        ("shifa02", "selectXiaoYuanLan"),
        ("shifa03", "selectSectorRed45"),
        ("shifa04", "selectSectorBlue30"),
        ("shifa05", null),
        ("jiantou_lan", "selectJianTuoLan"),
    ];

    /// <summary>
    /// A slot is null until its effect has loaded, and its object may be destroyed later, so
    /// readers go through IndicatorOf.
    /// </summary>
    private readonly SceneObject?[] indicators = new SceneObject?[Kinds.Length];
    /// <summary>
    /// These two are what ChangeMatColor tints; the second holds whichever aiming mark was shown
    /// last.
    /// </summary>
    private SceneObject? curBig;
    private SceneObject? curSmall;

    /// <summary>The reach as last shown.</summary>
    private float smallCircleOffset;

    public static WarningsManager? Instance { get; private set; }

    private static Vector3 Feet => Game.CharacterInfo.terrainPos;

    private static Vector3 Lifted => Feet + Vector3.UnitY * smallCircleOffsetY;

    public void DownLoadWarningEffect(eWarningType type)
    {
        // Load indexes Kinds without a check, so undefined values must stop here.
        if (Enum.IsDefined(type))
            StartRoutine(Load(type));
    }

    /// <param name="big">The reach, or the length of a sector or an arrow.</param>
    /// <param name="small">The small circle's radius, or the width of a sector or an arrow.</param>
    public void ShowWarningEffect(eWarningType type, float big, float small)
    {
        // Also the case while the effect is still loading; nothing is then shown or remembered.
        if (IndicatorOf(type) is not { } indicator)
        {
            LoggerHelper.Error(
                Kinds.ElementAtOrDefault((int)type).LogName is { } name
                    ? $"this {name} is null"
                    : $"this eWarningType  is null = {type}"
            );
            return;
        }

        if (type == eWarningType.MajorAreaLan)
        {
            (curBig, smallCircleOffset) = (indicator, big);
            (indicator.LocalScale, indicator.Position) = (
                new Vector3(big, 1, big),
                Feet + Vector3.UnitY * bigCircleOffsetY
            );
        }
        else
        {
            curSmall = indicator;
            // The small circle takes its radius for both sides. With big 8 and small 2, an arrow
            // is scaled (2, 1, 8) and the small circle (2, 1, 2).
            SetWarningTransform(indicator, type == eWarningType.MajorSmallCircleLan ? small : big, small);
        }

        indicator.Active = true;
    }

    /// <param name="isOther">The point is a place to face, and not a set of angles.</param>
    public void InitSetWarningEffectLook(Vector3 point, eWarningType type, bool isOther)
    {
        // The reach circle is centred on the player and has no aim.
        if (type == eWarningType.MajorAreaLan || IndicatorOf(type) is not { } indicator)
            return;

        // The point means a position for the small circle, a place to face for a sector or arrow
        // if isOther is set, and Euler angles otherwise.
        if (type == eWarningType.MajorSmallCircleLan)
            indicator.Position = point;
        else if (isOther)
            indicator.Face(point);
        else
            indicator.LocalEulerAngles = point;
    }

    /// <summary>Makes an indicator follow the drag, and gives the point aimed at.</summary>
    /// <param name="isTrueDirection">The direction is in the world, and not on the screen.</param>
    public Vector3 RotationWarningEffect(Vector2 direction, eWarningType type, bool isTrueDirection)
    {
        // There is nothing to turn, so the direction comes back flat and unrotated.
        if (type == eWarningType.MajorAreaLan || !Enum.IsDefined(type))
            return new Vector3(direction.X, 0, direction.Y);

        var indicator = IndicatorOf(type);
        if (type == eWarningType.MajorSmallCircleLan)
        {
            // A drag on the screen is a share of the reach: 0.5 with a reach of 8 aims 4 units
            // away. A world direction is already an offset. The reach circle must have been shown
            // before, or the share is taken of 0.
            var centre = RotationPos(isTrueDirection ? direction : direction * smallCircleOffset, isTrueDirection);
            // The point is returned even if the mark has not loaded, so aiming does not depend on
            // it.
            indicator?.Position = centre;
            return centre;
        }

        // Moved first, because the next step takes the mark's height so that it turns level.
        indicator?.Position = type == eWarningType.MajorArrowLan ? Lifted : Feet;
        var point = RotationPos(direction, isTrueDirection) with { Y = indicator?.Position.Y ?? Feet.Y };
        indicator?.Face(point);
        return point;
    }

    public Vector3 RotationPos(Vector2 direction, bool isTrueDirection)
    {
        var way = GetTrueDir(direction, isTrueDirection);
        // The direction is not normalised: its length is the distance from the feet.
        return Lifted + new Vector3(way.X, 0, way.Y);
    }

    /// <summary>Turns a direction on the screen, with y upwards, into one on the ground.</summary>
    public Vector2 GetTrueDir(Vector2 direction, bool isTrueDirection) =>
        isTrueDirection || FreeLookCam._instance is not { } camera
            ? direction
            : Util.GetVector2(
                Rotations.FromYaw(camera.Object.EulerAngles.Y).Rotate(new Vector3(direction.X, 0, direction.Y))
            );

    public void SetWarningTransform(SceneObject indicator, float length, float width)
    {
        // Width lies on x and length on z, the axis that points at the target.
        indicator.LocalScale = new Vector3(width, 1, length);
        SetWarningTransformPos(indicator);
    }

    public void SetWarningTransformPos(SceneObject indicator) => indicator.Position = Lifted;

    public void RomoveWarningEffectf()
    {
        // The colour is reset before the references are dropped; the other way round, a red mark
        // would be red when next shown. The marks are already inactive by then, which is why
        // ChangeMatColor includes inactive objects.
        indicators.SetAllActive(false);
        ChangeColor(BlueColor);
        curBig = curSmall = null;
    }

    public void ChangeColor(int kind)
    {
        // Any other number leaves the colour as it is.
        if (kind is BlueColor or RedColor)
            ChangeMatColor(kind == BlueColor ? Blue : Red);
    }

    public void ChangeMatColor(Colour colour)
    {
        // Colours one emitter per mark, and skips marks that are unset or destroyed.
        foreach (var shown in (ReadOnlySpan<SceneObject?>)[curBig, curSmall])
            shown.OrNull()?.GetInChildren<ParticleEmitter>(includeInactive: true)?.Colour = colour;
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnStarted()
    {
        foreach (var type in Enum.GetValues<eWarningType>())
            DownLoadWarningEffect(type);
    }

    protected override void OnAfterFrame()
    {
        // The reach circle and the arrow follow the walking player each frame; the other marks
        // stay where the last call put them.
        foreach (var type in (ReadOnlySpan<eWarningType>)[eWarningType.MajorAreaLan, eWarningType.MajorArrowLan])
        {
            if (IndicatorOf(type) is { Active: true } shown)
                SetWarningTransformPos(shown);
        }
    }

    protected override void OnDestroyed()
    {
        // Slots may be empty or hold an object that is already destroyed.
        foreach (var indicator in indicators)
            indicator.OrNull()?.Destroy();
        // A newer manager that has taken over Instance is left in place.
        if (Instance == this)
            Instance = null;
    }

    /// <summary>
    /// The cast to uint turns a negative value into a huge one, so a single comparison rejects both
    /// ends: -1 becomes 4294967295.
    /// </summary>
    private SceneObject? IndicatorOf(eWarningType type) =>
        (uint)type < indicators.Length ? indicators[(int)type].OrNull() : null;

    private IEnumerator Load(eWarningType type)
    {
        // Without a request the routine ends and the slot stays as it was.
        if (
            AssetBundleManager.Instance.CreatParticleAB(Kinds[(int)type].Effect, disableins: false, ispub: true)
            is not { } request
        )
            yield break;

        yield return request;
        if (ABLoadInfo.TakeAsset(request)?.TargetObject is not { } indicator)
            yield break;

        // When a type is loaded again, the earlier mark would otherwise remain in the scene with
        // nothing pointing to it.
        IndicatorOf(type)?.Destroy();
        indicator.SetParent(GameManager.Instance.Object);
        // Hidden until ShowWarningEffect activates it.
        indicator.Active = false;
        indicators[(int)type] = indicator;
    }
}
