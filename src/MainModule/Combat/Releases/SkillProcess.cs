/// <summary>The geometry of combat: whom to aim at, whom a release hits, and when. This file has the searches for a target.</summary>
public static partial class SkillProcess
{
    /// <summary>The release table counts in tenths.</summary>
    private const float Tenth = 0.1f;

    /// <summary>Fighters further above or below the caster are out of its reach.</summary>
    private const float ignoreHeight = 5;
    /// <summary>
    /// The full width of the sector; FindNearest halves it, so a fighter may be up to 60 to either
    /// side.
    /// </summary>
    private const float PreferredAngle = 120;
    private const int EffectsInSector = 1;

    /// <summary>The radius round the caster in which a rectangle or a sector hits in any direction.</summary>
    public static float ExtraDamageDic;

    /// <summary>
    /// Stands in when there is no PlayerManager, so that the loops run zero times. It is shared and
    /// must stay empty.
    /// </summary>
    private static readonly OrderedMap<string, GeneralControllerEntity> Nobody = [];

    private enum Alliance
    {
        /// <summary>
        /// Matches no fighter in CheckTargetAllianceMatch; CheckDuZhenBaseSkillID uses it to know a
        /// ground formation.
        /// </summary>
        Ground,
        Enemy,
        /// <summary>
        /// Includes the caster, which OtherFriend leaves out.
        /// </summary>
        Friend,
        OtherFriend,
        SelfOrMaster,
    }

    private static OrderedMap<string, GeneralControllerEntity> Fighters =>
        Game.Scene.PlayerManager?.Recipients ?? Nobody;

    public static bool CheckTargetAllianceMatch(
        GeneralControllerEntity caster,
        GeneralControllerEntity candidate,
        int alliance
    ) =>
        (Alliance)alliance switch
        {
            Alliance.Enemy => caster.isEnemy(candidate),
            Alliance.Friend => caster.isFriend(candidate, isIncludeSelf: true),
            Alliance.OtherFriend => caster.isFriend(candidate, isIncludeSelf: false),
            Alliance.SelfOrMaster => candidate.FighterID == caster.FighterID || candidate == caster.Master,
            _ => false,
        };

    /// <summary>Whom to target when asked to target this fighter.</summary>
    public static GeneralControllerEntity? SelectSkillTargetCheck(GeneralControllerEntity? entity) =>
        (entity?.ObType, GameDataManager.systemSetData) switch
        {
            (eObjectType.Partner, { IsSelectMester: true }) => entity!.Master,
            (eObjectType.RemoteCharacter, { IsSelectMester: false, IsPetSelectPet: true }) => entity!.Follower?.Pet
                ?? entity,
            _ => entity,
        };

    /// <summary>The nearest fighter ahead, or else the nearest on any side.</summary>
    public static GeneralControllerEntity? GetNearestTargetInRange(
        GeneralControllerEntity caster,
        float range,
        int alliance
    )
    {
        // The second search drops the height test along with the angle, so it can find a fighter
        // on another level.
        var target =
            GetTargetInSectorRange(caster, range, PreferredAngle, alliance)
            ?? FindNearest(caster, range, null, alliance);
        if (caster.ObType != eObjectType.MajorCharacter)
            return target;

        if (target is { ObType: eObjectType.RemoteCharacter })
        {
            // A player of level 0 is refused with a tip, a cloaked one without a word. One with no
            // RemotePlayerInfo is not taken for level 0.
            if (target._AttributeInfoComponent?.RemotePlayerInfo is { level: 0 })
                GameHelper.ShowTip_OperationTips("common", "CanNotPK");
            else if (!target.IsCloaking)
                return target;
            target = null;
        }

        // Also reached with a target that is not another player, such as a monster, which is then
        // returned as it is.
        MsgCenter.SendToMsg(TargetSelectRootGobalMsg.RemoveSelectRoot);
        return target;
    }

    /// <summary>The nearest fighter in the sector; a monster takes the first that it finds.</summary>
    public static GeneralControllerEntity? GetTargetInSectorRange(
        GeneralControllerEntity caster,
        float radius,
        float angle,
        int alliance
    ) => FindNearest(caster, radius, angle, alliance);

    /// <summary>Those to whom a release's effects fly.</summary>
    public static List<string> SearchEffectTargets(GeneralControllerEntity? caster, Config_skill_release row)
    {
        List<string> ids = [];
        if (caster is not { IsCompInitialed_get: true } || row.EFFECTTARGETTYPE != EffectsInSector)
            return ids;

        foreach (var (id, candidate) in Fighters)
        {
            // An EFFECTTARGETPARAM2 of 80 reaches 8, or 9 with two bodies of radius 0.5. No limit
            // applies here, unlike in GetDamagedSkillTargetIDs.
            if (
                CanBeHit(caster, candidate, row)
                && MovementUtility.WithinSight(
                    caster.Root!,
                    row.EFFECTTARGETPARAM1 * Tenth,
                    row.EFFECTTARGETPARAM2 * Tenth + Bodies(caster, candidate),
                    candidate.Root!
                )
            )
                ids.Add(id);
        }

        return ids;
    }

    /// <summary>
    /// A null sector means every direction. Gives null if nobody qualifies.
    /// </summary>
    private static GeneralControllerEntity? FindNearest(
        GeneralControllerEntity caster,
        float radius,
        float? sector,
        int alliance
    )
    {
        GeneralControllerEntity? nearest = null;
        var least = float.MaxValue;
        foreach (var (_, candidate) in Fighters)
        {
            if (!IsEligible(caster, candidate, alliance))
                continue;

            var distance = Util.Get2DDistance(caster.Position, candidate.Position);
            // With a radius of 10 and two bodies of 0.5, a fighter at 10.8 is still in reach. At
            // equal distances the one found first stays.
            if (distance > radius + Bodies(caster, candidate) || distance >= least)
                continue;
            // Has to be passed before the candidate becomes the nearest; otherwise a closer
            // fighter behind the caster would hide one further off ahead.
            if (
                sector is { } angle
                && (
                    !IsLevelWith(caster, candidate)
                    || Maths.Angle(candidate.Position - caster.Position, caster.Forward) > angle / 2
                )
            )
                continue;

            (nearest, least) = (candidate, distance);
            // Applies only to the search by sector; the search on all sides gives a monster the
            // nearest as well.
            if (sector is not null && caster.ObType == eObjectType.Monster)
                break;
        }

        return nearest;
    }

    /// <summary>
    /// Monsters marked as not selectable are left out of aiming and of area hits alike, since both
    /// FindNearest and CanBeHit ask here.
    /// </summary>
    private static bool IsEligible(GeneralControllerEntity caster, GeneralControllerEntity candidate, int alliance) =>
        candidate
            is { IsValid: true, IsCompInitialed_get: true }
                and not { ObType: eObjectType.Monster, CanSelectToAttack: false }
        && CheckTargetAllianceMatch(caster, candidate, alliance);

    /// <summary>
    /// A difference of exactly 5 still counts as level.
    /// </summary>
    private static bool IsLevelWith(GeneralControllerEntity caster, GeneralControllerEntity candidate) =>
        MathF.Abs(caster.Position.Y - candidate.Position.Y) <= ignoreHeight;

    private static bool CanBeHit(
        GeneralControllerEntity caster,
        GeneralControllerEntity candidate,
        Config_skill_release row
    ) => IsEligible(caster, candidate, row.TARGETALLIANCE) && IsLevelWith(caster, candidate);

    /// <summary>
    /// Distances run between centres, so both radii are added to a reach to measure it from edge to
    /// edge.
    /// </summary>
    private static float Bodies(GeneralControllerEntity caster, GeneralControllerEntity candidate) =>
        caster.BodyRadius + candidate.BodyRadius;
}
