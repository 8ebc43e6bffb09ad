// Whom a release hits.
public static partial class SkillProcess
{
    /// <summary>The release table's DAMAGETYPE.</summary>
    private enum HitShape
    {
        /// <summary>
        /// This shape and the two other single ones hit the target aimed at, with no test of
        /// alliance, distance or height.
        /// </summary>
        Single = 0,
        CircleAtPoint = 1,
        Rectangle = 2,
        Sector = 3,
        CircleAtCaster = 4,
        SingleFive = 5,
        BoxAtCaster = 6,
        CircleAhead = 7,
        /// <summary>
        /// Matches nobody in IsInShape; its hits come from GetBoxDamagedSkillTargetIDs, which
        /// measures from the box that it is given.
        /// </summary>
        ProjectileBox = 8,
        EachInTurn = 9,
        /// <summary>
        /// Hits as CircleAtPoint does, and CalculateDamageResult then reports the target once more
        /// by itself.
        /// </summary>
        CircleThenTarget = 10,
        OneAtRandom = 11,
        RingSector = 12,
        SingleThirteen = 13,
    }

    public static int GetSkillTargetNumber(int skillId) => SkillManager.FindTargetNumber(skillId);

    /// <param name="point">The caster's place, or that of a projectile or a ground formation.</param>
    public static List<string> GetDamagedSkillTargetIDs(
        Config_skill_release row,
        GeneralControllerEntity? caster,
        Vector3 point,
        int skillId,
        string? targetId
    )
    {
        if (caster is not { IsCompInitialed_get: true })
            return [];

        var target = Game.Scene.PlayerManager?.GetRecipient(targetId) is { IsValid: true } valid ? valid : null;
        var shape = (HitShape)row.DAMAGETYPE;
        if (shape is HitShape.Single or HitShape.SingleFive or HitShape.SingleThirteen)
            return target is null ? [] : [target.FighterID];
        if (shape == HitShape.EachInTurn)
            return NextInTurn(caster, row) is { } next ? [next] : [];

        List<string> ids = [];
        // The target aimed at goes first, so that the limit below cannot crowd it out. It must be
        // in the shape, but is spared the height test of CanBeHit.
        if (target is not null && CheckTargetAllianceMatch(caster, target, row.TARGETALLIANCE))
            CheckSkillDamagedTarget(row, point, ids, caster, target);

        var most = GetSkillTargetNumber(skillId);
        foreach (var (_, candidate) in Fighters)
        {
            // With a limit of 3, the target and the first two others in the map's order are hit,
            // not the nearest. The list is checked for duplicates, so the target does not count
            // twice.
            if (ids.Count < most && CanBeHit(caster, candidate, row))
                CheckSkillDamagedTarget(row, point, ids, caster, candidate);
        }

        return shape == HitShape.OneAtRandom && ids.Count > 0 ? [Dice.Pick(ids)] : ids;
    }

    /// <summary>Adds the candidate to the list if it stands in the row's shape.</summary>
    public static void CheckSkillDamagedTarget(
        Config_skill_release row,
        Vector3 point,
        List<string> ids,
        GeneralControllerEntity caster,
        GeneralControllerEntity candidate
    )
    {
        if (!ids.Contains(candidate.FighterID) && IsInShape(row, point, caster, candidate))
            ids.Add(candidate.FighterID);
    }

    /// <summary>A fighter in range, whom the caster then remembers until its state changes.</summary>
    public static string? GetsingleCirclePollingTarget(
        GeneralControllerEntity caster,
        Config_skill_release row,
        bool skipRemembered
    )
    {
        foreach (var (id, candidate) in Fighters)
        {
            // A DAMAGEPARAM1 of 50 reaches 5, and two bodies of radius 0.5 make it 6. The first
            // match in the map's order is taken, not the nearest.
            if (
                CanBeHit(caster, candidate, row)
                && IsNear(caster.Position, candidate, row.DAMAGEPARAM1 * Tenth + Bodies(caster, candidate))
                && !(skipRemembered && caster.ContainsRecord(id))
            )
            {
                // Also done when remembered fighters are allowed, so that the new round knows whom
                // it began with.
                caster.SendMsg(StateGraphComponentMsg.AddTempRecord, id);
                return id;
            }
        }

        return null;
    }

    public static List<string> GetBoxDamagedSkillTargetIDs(
        Config_skill_release row,
        GeneralControllerEntity? caster,
        SceneObject? box,
        float sizeX,
        float sizeY,
        int skillId
    )
    {
        List<string> ids = [];
        // The box may be gone by the time of the call, and then nobody is hit.
        if (
            caster is not { IsCompInitialed_get: true }
            || (HitShape)row.DAMAGETYPE != HitShape.ProjectileBox
            || !box.Exists()
        )
            return ids;

        var most = GetSkillTargetNumber(skillId);
        foreach (var (id, candidate) in Fighters)
        {
            var body = candidate.BodyRadius;
            // Only the candidate's body widens the zone, since the distance is taken from the box
            // and not from the caster.
            if (
                ids.Count < most
                && CanBeHit(caster, candidate, row)
                && MovementUtility.WithinZone(box.Position, box.Forward, sizeX + body, sizeY + body, candidate.Position)
            )
                ids.Add(id);
        }

        return ids;
    }

    /// <summary>Once everybody in range has been hit, it starts over.</summary>
    private static string? NextInTurn(GeneralControllerEntity caster, Config_skill_release row)
    {
        if (GetsingleCirclePollingTarget(caster, row, skipRemembered: true) is { } fresh)
            return fresh;

        // Wiped before the second search, which then adds its own find to an empty memory. If
        // nobody is in range at all, the result is null.
        caster.SendMsg(StateGraphComponentMsg.ClearTempRecord);
        return GetsingleCirclePollingTarget(caster, row, skipRemembered: false);
    }

    private static bool IsInShape(
        Config_skill_release row,
        Vector3 point,
        GeneralControllerEntity caster,
        GeneralControllerEntity candidate
    )
    {
        // What the three numbers mean depends on the shape. For CircleAhead a DAMAGEPARAM1 of 40
        // puts the centre 4 ahead, and a DAMAGEPARAM2 of 90 gives 9, a radius of 3; bodies add
        // nothing there.
        var (first, second, third) = (row.DAMAGEPARAM1 * Tenth, row.DAMAGEPARAM2 * Tenth, row.DAMAGEPARAM3 * Tenth);
        var (origin, forward, there, bodies) = (
            caster.Position,
            caster.Forward,
            candidate.Position,
            Bodies(caster, candidate)
        );
        // Lets a rectangle or a sector hit someone beside or behind the caster. With
        // ExtraDamageDic at 0 the bodies still have to overlap for it.
        var isTouching = IsNear(origin, candidate, ExtraDamageDic + bodies);
        return (HitShape)row.DAMAGETYPE switch
        {
            HitShape.CircleAtPoint or HitShape.CircleThenTarget => IsNear(point, candidate, first + bodies),
            HitShape.CircleAtCaster or HitShape.OneAtRandom => IsNear(origin, candidate, first + bodies),
            HitShape.Rectangle => isTouching
                || MovementUtility.WithinRectangle(origin, forward, first, second + bodies, there),
            HitShape.Sector => isTouching
                || MovementUtility.WithinSight(caster.Root!, first, second + bodies, candidate.Root!),
            HitShape.RingSector => MovementUtility.WithinSight(
                caster.Root!,
                first,
                second + bodies,
                third,
                candidate.Root!
            ),
            HitShape.BoxAtCaster => MovementUtility.WithinZone(
                origin,
                forward,
                first + candidate.BodyRadius,
                second + candidate.BodyRadius,
                there
            ),

            // The table holds the square of this circle's radius.
            HitShape.CircleAhead => Util.Get2DSqrDistance(origin + forward * first, there) < second,
            _ => false,
        };
    }

    /// <summary>
    /// Compares squares, which spares a root, and leaves height out. A fighter exactly at the
    /// radius is outside.
    /// </summary>
    private static bool IsNear(Vector3 point, GeneralControllerEntity candidate, float radius) =>
        Util.Get2DSqrDistance(point, candidate.Position) < radius * radius;
}
