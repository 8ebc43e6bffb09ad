/*
 * Remembers one announced skill at a time and works out where a fighter can step to avoid it. An
 * OnBegin method records the shape, the attacker and the end time, replacing whatever was there.
 * IsInRange tests a point against the shape on the ground plane, and CheckAndDodge gathers
 * candidate points by shape and takes the nearest usable one. Update has to be called regularly,
 * because validity depends on the effect id and not on the clock.
 */
namespace ComponentSystem;

/// <summary>The ground that a monster's announced skill will hit, and the way out of it for auto-battle.</summary>
public sealed class SkillWarningData
{
    /// <summary>
    /// Also the starting value of the search, so a way out must be shorter than this to be chosen.
    /// </summary>
    private const float FurthestDodge = 22;
    private const float ShortestDodge = 0.1f;
    private const float CircleMargin = 1;
    /// <summary>
    /// The turns are in degrees.
    /// </summary>
    private const float CircleTurn = 20;
    private const float SectorTurn = 65;
    private const float HalfCircleTurn = 110;
    private const float LaneTurn = 60;
    private const float LaneTurnDistance = 5;
    private const float LaneMargin = 3;
    private const float KeptDistance = 4;

    /// <summary>
    /// Corners 0 and 1 must span the lane's width: FindWaysOutOfLane pivots on their midpoint and
    /// takes their direction as sideways.
    /// </summary>
    private readonly Vector3[] Vecs = new Vector3[4];
    /// <summary>
    /// Scratch space, refilled by each search to avoid a new list.
    /// </summary>
    private readonly List<Vector3> DodgePosList = [];

    /// <summary>The game time at which the warning ends; 0 for none.</summary>
    public float ValidTime { get; private set; }
    public int EffectGUID { get; private set; }
    public eSkillWarningShapeType Type { get; private set; }
    public Vector3 AttackerPos { get; private set; }
    public Vector3 DstPos { get; private set; }
    public int SectorAngle { get; private set; }
    public float R { get; private set; }

    /// <summary>
    /// An id of 0, as returned when no mark could be spawned, makes the whole warning void.
    /// </summary>
    public bool IsValid => EffectGUID > 0;

    /// <summary>A circle lies round the monster, which cannot be reached again until it is over.</summary>
    public bool NeedWaitForEndOfWarning => IsValid && Type == eSkillWarningShapeType.Circle;

    /// <param name="r">In wire units.</param>
    public void OnBeginSector(Vector3 startPos, Vector3 dstPos, float r, int angle, int effectGuid, float existTime)
    {
        // Fields that a shape does not use keep older values; Type decides which are read.
        OnBegin(eSkillWarningShapeType.Sector, startPos, effectGuid, existTime);
        (DstPos, SectorAngle, R) = (dstPos, angle, r / NavMeshDefines.Scale);
    }

    /// <param name="r">In wire units.</param>
    public void OnBeginCircle(Vector3 startPos, float r, int effectGuid, float existTime)
    {
        OnBegin(eSkillWarningShapeType.Circle, startPos, effectGuid, existTime);
        R = r / NavMeshDefines.Scale;
    }

    /// <summary>
    /// The corners are stored as given, without the division by NavMeshDefines.Scale that radii
    /// get.
    /// </summary>
    public void OnBeginRectangle(
        Vector3 v1,
        Vector3 v2,
        Vector3 v3,
        Vector3 v4,
        int effectGuid,
        float existTime,
        Vector3 attackerPos
    )
    {
        OnBegin(eSkillWarningShapeType.Rectangle, attackerPos, effectGuid, existTime);
        (Vecs[0], Vecs[1], Vecs[2], Vecs[3]) = (v1, v2, v3, v4);
    }

    public void OnEnd() => (ValidTime, EffectGUID) = (0, 0);

    public void Update()
    {
        // An end time of 0 never expires here. The warning ends at the very moment the clock
        // reaches ValidTime.
        if (EffectGUID != 0 && ValidTime != 0 && ValidTime <= Clock.Time)
            OnEnd();
    }

    /// <summary>
    /// Edges of circles and sectors count as inside. A sector reaches half its angle to each side
    /// of the line from attacker to DstPos, so 90 degrees covers 45 each way.
    /// </summary>
    public bool IsInRange(Vector3 point) =>
        IsValid
        && Type switch
        {
            eSkillWarningShapeType.Rectangle => Util.IsPointInRectangle(
                Util.GetVector2(point),
                Corner(0),
                Corner(1),
                Corner(2),
                Corner(3)
            ),
            eSkillWarningShapeType.Sector => DistanceTo(point) <= R
                && Maths.Angle((DstPos - AttackerPos).Flat(), (point - AttackerPos).Flat()) <= SectorAngle / 2f,
            _ => DistanceTo(point) <= R,
        };

    /// <summary>Whether the fighter should step out of the warning, and where to.</summary>
    public bool CheckAndDodge(GeneralControllerEntity? fighter, out Vector3 safe)
    {
        // Stays zero whenever the result is false, so callers must check the result first.
        safe = Vector3.Zero;
        if (fighter is null)
            return false;
        if (
            !IsInRange(fighter.Position)
            || !GameDataManager.systemSetData.AutoPosition
            || !GameHelper.IsCurAutoPositionInstanceMap()
        )
            return false;

        var here = fighter.Position;
        FindWaysOut(here);
        var (nearest, least) = (Vector3.Zero, FurthestDodge);
        foreach (var candidate in DodgePosList)
        {
            // Mirrored ways are equally long, and rounding must not make the choice waver between them.
            var distance = Util.Get2DDistance(here, candidate);
            // With least at 5, a candidate at 4.9995 does not replace it. Points still inside the
            // warning or blocked on the nav mesh are refused.
            if (
                distance < least - 0.001f
                && !IsInRange(candidate)
                && !NavMeshHelp.IsBlockUnScale(candidate.X, candidate.Z)
            )
                (nearest, least) = (candidate, distance);
        }

        // An untouched FurthestDodge means that no candidate passed; a step under 0.1 is not worth
        // taking.
        if (least is < ShortestDodge or FurthestDodge)
            return false;

        safe = nearest;
        return true;
    }

    private Vector2 Corner(int index) => Util.GetVector2(Vecs[index]);

    private float DistanceTo(Vector3 point) => Util.Get2DDistance(AttackerPos, point);

    /// <summary>The point at a distance from the attacker, in another point's direction and at its height.</summary>
    private Vector3 Towards(Vector3 point, float distance) =>
        AttackerPos with { Y = point.Y } + (point - AttackerPos).Flat().Normalized() * distance;

    private void OnBegin(eSkillWarningShapeType type, Vector3 attackerPos, int effectGuid, float existTime) =>
        (Type, AttackerPos, EffectGUID, ValidTime) = (type, attackerPos, effectGuid, Clock.Time + existTime);

    private void FindWaysOut(Vector3 here)
    {
        DodgePosList.Clear();
        switch (Type)
        {
            case eSkillWarningShapeType.Circle:
                // Straight outwards to one unit beyond the edge: a radius of 5 gives a point 6
                // from the attacker. The two turns keep that distance and serve when the direct
                // way is blocked.
                DodgePosList.Add(Towards(here, R + CircleMargin));
                AddTurns(DodgePosList[0], AttackerPos, CircleTurn);
                break;
            case eSkillWarningShapeType.Sector:
                // Swings round the attacker at an unchanged distance. A fighter on the axis of a
                // half circle must turn more than 90 degrees to leave it, hence the larger turn.
                AddTurns(here, AttackerPos, SectorAngle == 180 ? HalfCircleTurn : SectorTurn);
                break;
            default:
                FindWaysOutOfLane(here);
                break;
        }
    }

    private void FindWaysOutOfLane(Vector3 here)
    {
        var distance = DistanceTo(here);
        if (distance > LaneTurnDistance)
            AddTurns(here, (Vecs[0] + Vecs[1]) / 2, LaneTurn);
        // Filtered here already, because the count decides whether the sidestep is tried at all.
        DodgePosList.RemoveAll(IsInRange);
        if (DodgePosList.Count > 0)
            return;

        var across = (Vecs[0] - Vecs[1]).Flat();
        var step = across.Normalized() * (across.Length() / 2 + LaneMargin);
        DodgePosList.Add(KeepDistance(here + step, distance));
        DodgePosList.Add(KeepDistance(here - step, distance));
    }

    /// <summary>Draws a sidestep in, so that a fighter who strikes from afar stays within its reach.</summary>
    private Vector3 KeepDistance(Vector3 point, float distance)
    {
        // Tries the old distance, then 1 and 2 more. From 6 away, a sidestep of 5 at right angles
        // ends about 7.8 away, so 6 and then 7 are tried. If both are still in the warning, the
        // sidestep stays as it was.
        for (var extra = 0; extra <= 2 && distance > KeptDistance && DistanceTo(point) > distance + extra; extra++)
        {
            var nearer = Towards(point, distance + extra);
            if (!IsInRange(nearer))
                return nearer;
        }

        return point;
    }

    private void AddTurns(Vector3 point, Vector3 centre, float degrees)
    {
        // Turning about the vertical axis keeps the point's height and its distance from the
        // centre.
        DodgePosList.Add(centre + Rotations.FromYaw(degrees).Rotate(point - centre));
        DodgePosList.Add(centre + Rotations.FromYaw(-degrees).Rotate(point - centre));
    }
}
