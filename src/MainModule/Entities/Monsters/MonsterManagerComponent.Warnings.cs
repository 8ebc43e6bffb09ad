/*
 * Turns a skill warning from the server into ground effects and into data for dodging.
 * ProcessMonsterSkillWarning finds the skill's row and takes the message's shapes one by one; each
 * known shape starts its effect and is reported to WarningData. Sectors and rectangles also turn
 * the caster through SetLookAt, which stores the direction that HandleSynReleaseSkill later uses
 * and clears. PointOf converts the server's coordinates for all of them.
 */
namespace ComponentSystem;

// The shapes drawn on the ground before a monster's dangerous skill.
public sealed partial class MonsterManagerComponent
{
    private const int Sector = 0;
    private const int Rectangle = 1;
    private const int Circle = 2;
    private const float ShapeHeight = 50;
    private const int WarningEffectId = 1;

    /// <summary>Where the last warning turned its caster; the next skill is released that way.</summary>
    private Vector2 direction;

    /// <summary>The latest shape, which auto-battle dodges.</summary>
    public SkillWarningData WarningData { get; private set; } = new();

    public void HandleMonsterSkillWarning(S_SYN_PRE_RELEASE_SKILL msg)
    {
        if (GetMonsterByFid(msg.FighterID) is { } caster)
            ProcessMonsterSkillWarning(caster, msg);
    }

    public void ProcessMonsterSkillWarning(GeneralControllerEntity caster, S_SYN_PRE_RELEASE_SKILL msg)
    {
        if (!LoadConfigManager.SkillWariningContainer.dict.TryGetValue(msg.SkillID, out var row))
        {
            LoggerHelper.Error($"ProcessMonsterSkillWarning SkillWariningContainer no skillid = {msg.SkillID}");
            return;
        }

        // Both lists come from the same message in the same order, so each shape meets its own
        // ground point; a shape of another type draws nothing.
        foreach (var (shape, ground) in msg.SkillWarningMsg.Zip(GetWarningTargetPos(msg)))
        {
            switch (shape.Type)
            {
                case Sector:
                    WarnOfSector(caster, row, shape, ground);
                    break;
                case Rectangle:
                    WarnOfRectangle(caster, row, shape, ground);
                    break;
                // A circle has no front, so the caster is not turned and the stored direction
                // stays as it was.
                case Circle:
                    SkillEffectManager.StartMonsterSkillCircleWarning(caster, row, ground, shape.R);
                    WarningData.OnBeginCircle(PointOf(shape.SrcPoint), shape.R, WarningEffectId, SecondsOf(row));
                    break;
            }
        }
    }

    /// <summary>Each shape's source, at ground height.</summary>
    public List<Vector3> GetWarningTargetPos(S_SYN_PRE_RELEASE_SKILL msg) =>
        [.. msg.SkillWarningMsg.Select(shape => PointOf(shape.SrcPoint).Flat())];

    public void SetLookAt(GeneralControllerEntity caster, Vector2 point)
    {
        // If the caster may not turn, the stored direction is left alone too.
        if (!ServerSynControllerManagerHelper.CheckAttackLookTarget(caster, true))
            return;

        direction = point;
        caster.SendMsg(LocomotorComponentMsg.LookAtPos, point);
    }

    /// <summary>
    /// The server's second axis becomes Z, and a missing point gives X and Z of 0 at height 50.
    /// </summary>
    private static Vector3 PointOf(PointMsg? point) =>
        new((point?.PosX ?? 0) / NavMeshDefines.Scale, ShapeHeight, (point?.PosY ?? 0) / NavMeshDefines.Scale);

    private static float SecondsOf(Config_skill_warning row) => row.EXISTTIME / 1000f;

    private void WarnOfSector(
        GeneralControllerEntity caster,
        Config_skill_warning row,
        SkillWarningMsg shape,
        Vector3 ground
    )
    {
        var (source, aim) = (PointOf(shape.SrcPoint), PointOf(shape.DstPoint));
        // The radius is scaled like the points: from X 0 towards X 4 with a scaled radius of 3,
        // the end lies at X 3.
        var end = source + (aim - source).Normalized() * (shape.R / NavMeshDefines.Scale);
        SetLookAt(caster, Util.GetVector2(aim));
        SkillEffectManager.StartMonsterSkillSectorWarning(caster, row, ground, aim, shape.R, shape.Angle);
        WarningData.OnBeginSector(source, end, shape.R, shape.Angle, WarningEffectId, SecondsOf(row));
    }

    private void WarnOfRectangle(
        GeneralControllerEntity caster,
        Config_skill_warning row,
        SkillWarningMsg shape,
        Vector3 ground
    )
    {
        var size = PointOf(shape.RectWH);
        // Flattened, because PointOf gives every point a height of 50 and the test against zero
        // below would otherwise never succeed.
        var offset = PointOf(shape.ChangePoint).Flat();
        var (vertex1, vertex2, vertex3, vertex4) = (
            PointOf(shape.V1),
            PointOf(shape.V2),
            PointOf(shape.V3),
            PointOf(shape.V4)
        );
        // Corners 1 and 2 form the near side, 3 and 4 the far one; corners at X 0 and X 2 have
        // their middle at X 1.
        var nearSide = (vertex1 + vertex2) / 2;
        var farSide = (vertex3 + vertex4) / 2;

        SetLookAt(caster, Util.GetVector2(farSide));
        var start = offset == Vector3.Zero ? ground : nearSide;
        // PointOf puts the first number of RectWH in X and the second in Z, and they are passed on
        // swapped: 2 and 6 after scaling arrive as (6, 2).
        SkillEffectManager.StartMonsterSkillRectangleWarning(
            caster,
            row,
            start,
            new Vector2(size.Z, size.X),
            offset,
            farSide
        );
        WarningData.OnBeginRectangle(
            vertex1,
            vertex2,
            vertex3,
            vertex4,
            WarningEffectId,
            SecondsOf(row),
            caster.Position
        );
    }
}
