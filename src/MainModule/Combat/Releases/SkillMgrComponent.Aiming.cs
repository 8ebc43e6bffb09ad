/*
 * Picks the target of a release, checks that it can be reached and works out where a moving skill
 * lands. `Aim` keeps or searches a target, then turns the caster and writes the aim point and
 * target id into the record, or returns why the release fails. `GetSkillDisplacementEffect` reads
 * the tags of the skill's state and may replace the move point that `Reach` stored. The methods
 * share `Skillmgrtarget`, whose setter also updates the target display when this is the main
 * character.
 */
namespace ComponentSystem;

// The current target, whether a release reaches it, and where a dash lands.
public partial class SkillMgrComponent
{
    private const int FromTargeting = 110;
    private const float AimAheadDistance = 3;
    /// <summary>
    /// An approach ends at this share of the reach, so the caster stops inside it rather than on
    /// its edge.
    /// </summary>
    private const float ApproachShare = 0.8f;
    private const string DashBack = "DisplacementBack";
    private const string DashFromSelf = "SelfTargetDisplacement";
    private const string DashToEdge = "DisplacementToTheRadius";

    /// <summary>
    /// Searched from top to bottom: if a skill carries several of these tags, the first one here
    /// decides.
    /// </summary>
    private static readonly (string Tag, eSkillTargetDirection Side)[] DashSides =
    [
        ("DisplacementForward", eSkillTargetDirection.Forward),
        (DashBack, eSkillTargetDirection.Back),
        ("DisplacementLeft", eSkillTargetDirection.Left),
        ("DisplacementRight", eSkillTargetDirection.Right),
    ];

    private GeneralControllerEntity? _skillmgrtarget;

    /// <summary>The settings may exchange a player for its pet, or a pet for its master.</summary>
    public GeneralControllerEntity? Skillmgrtarget
    {
        get => _skillmgrtarget;
        set
        {
            // The new value is compared with the stored target, which is the one left after any
            // exchange. Assigning a player that was exchanged for its pet therefore counts as a
            // change again.
            if (value == _skillmgrtarget)
                return;

            _skillmgrtarget = SkillProcess.SelectSkillTargetCheck(value);
            if (IsMainCharacter)
                OnTargetChange(_skillmgrtarget);
        }
    }

    /// <summary>
    /// A case that returns shows no selection ring, while one that breaks, or a target that matches
    /// no case, goes on to the ring at the end.
    /// </summary>
    private static void OnTargetChange(GeneralControllerEntity? target)
    {
        switch (target)
        {
            case null:
                Game.EventSystem.Run(EventNames.OnMain_ConfirmOtherPlayerInfo, "");
                MsgCenter.SendToMsg(TargetSelectRootGobalMsg.RemoveSelectRoot);
                return;
            case { ObType: eObjectType.RemoteCharacter }:
                OnPlayerTargeted(target);
                break;
            case { ObType: eObjectType.Monster, _AttributeInfoComponent.monsterInfo: { } monster }:
                target.SendMsg(HeadDisplayComponentMsg.UpdateMonsterHeadInfo);
                Game.EventSystem.Run(
                    target.MonsterType == eMonsterType.Boss ? "OnAttackBossJudgeCount" : "AttackMonstJudgeCount",
                    monster.MonsterID
                );
                // The attack count above has already been raised, so such a monster is counted but
                // gets no ring.
                if (!monster.IsHasSelectParticle)
                    return;
                break;
            // Reached by a monster without `monsterInfo`, and by a main character who is mounted.
            case { ObType: eObjectType.Monster }
            or { ObType: eObjectType.MajorCharacter, MountState: eMountState.Mount }:
                return;
        }

        if (target.IsCompInitialed_get)
            MsgCenter.SendToMsg(
                TargetSelectRootGobalMsg.AddTargetSelectRoot,
                target.GUID,
                target.Root,
                target.BodyRadius
            );
    }

    private static void OnPlayerTargeted(GeneralControllerEntity target)
    {
        if (target._AttributeInfoComponent?.RemotePlayerInfo is { } player)
            CServicesPlayer.SendSelectBasePlayer(player.playerid, FromTargeting);
        if (target is { MountState: eMountState.Mount, ObState: ObjectState.Idle })
            target.SendMsg(MountComponentMsg.HideMount, false);
    }

    /// <summary>
    /// The search range is a multiple of the casting distance, and both are stored in tenths: 20
    /// and 50 give 2 × 5 = 10.
    /// </summary>
    private static float SearchRangeOf(Config_skill_release row) =>
        row.SEARCHRANGE * Tenth * (row.CASTING_DISTANCE * Tenth);

    /// <summary>
    /// Reach is tested before the lack of a target. Without a target the distance check passes, so
    /// `NoTarget` can still be returned for a dash that needs one.
    /// </summary>
    private ePlayerUseSkillResult Aim(SkillReleaseInfo record)
    {
        // A skill aimed by hand goes to the point in the record, so the target is dropped. In
        // auto-battle or an automatic release the same skill searches for a target like any other.
        var isAimedByHand = record.SkReleaseCfg.IS_WARNINGS == 1 && !Game.Scene.IsAutoGame && !record.AutomaticRelease;
        if (isAimedByHand)
            Skillmgrtarget = null;
        else
            FindSkillTarget(record.SkReleaseCfg);

        return !CheckCastSkillDistance(record) ? ePlayerUseSkillResult.NoEnoughDistance
            : Skillmgrtarget is null && !SkillManager.CheckSkillTargetRelease(record) ? ePlayerUseSkillResult.NoTarget
            : ePlayerUseSkillResult.Success;
    }

    private void FindSkillTarget(Config_skill_release row)
    {
        // A valid target is kept however far away it is; the distance check judges it later.
        if (Skillmgrtarget is { IsValid: true, ObType: not eObjectType.MajorCharacter })
            return;

        // Clearing first makes the setter see a change even if the search returns the same
        // fighter.
        Skillmgrtarget = null;
        Skillmgrtarget = SkillProcess.GetNearestTargetInRange(_mEntity, SearchRangeOf(row), row.TARGETALLIANCE);
    }

    /// <summary>Turns the caster and sets the aim point. False when the target is out of reach.</summary>
    private bool CheckCastSkillDistance(SkillReleaseInfo record)
    {
        // A caster that is not set up yet passes the check, but is not turned and gets no aim
        // point.
        if (!_mEntity.IsCompInitialed_get)
            return true;
        if (Skillmgrtarget is { IsCompInitialed_get: true } target)
            return Reach(record, target);

        // Without a target, an ordinary skill aims a fixed distance ahead. One with a warning area
        // keeps the point already in the record, where zero means that none was given.
        if (record.SkReleaseCfg.IS_WARNINGS != 1)
            record.SkillTargetPos = Util.GetVector2(_mEntity.Position + _mEntity.Forward * AimAheadDistance);
        else if (record.SkillTargetPos != Vector2.Zero)
            SendMsg(LocomotorComponentMsg.LookAtPos, record.SkillTargetPos);
        return true;
    }

    /// <summary>
    /// Distances are flat, and both body radii are added to the limits. With a casting distance of
    /// 4, a search range of 8 and radii of 0.5 and 1, the reach is 5.5 and the limit 9.5. A target
    /// 7 away is accepted, but the caster first moves to 5.5 × 0.8 = 4.4 from it; one 10 away is
    /// refused.
    /// </summary>
    private bool Reach(SkillReleaseInfo record, GeneralControllerEntity target)
    {
        var (here, there) = (Util.GetVector2(_mEntity.Position), Util.GetVector2(target.Position));
        var bodies = _mEntity.BodyRadius + target.BodyRadius;
        var reach = record.SkReleaseCfg.CASTING_DISTANCE * Tenth + bodies;
        var distance = Vector2.Distance(here, there);
        if (distance > reach)
        {
            if (distance > SearchRangeOf(record.SkReleaseCfg) + bodies)
            {
                // A target dropped by hand takes its ring and its panel with it: left behind, they would still mark a
                // monster that no skill aims at.
                if (!record.AutomaticRelease)
                    Skillmgrtarget = null;
                return false;
            }

            (record.IsMoveSkill, record.TargetSkillMovePos) = (
                true,
                there + (here - there).Normalized() * (reach * ApproachShare)
            );
        }

        SendMsg(LocomotorComponentMsg.LookAtPos, there);
        (record.SkillTargetPos, record.TargetID) = (there, target.FighterID);
        return true;
    }

    /// <summary>
    /// Without a main player's target, the aim point is this fighter's own place, and its target
    /// and the record's target id stay as they were.
    /// </summary>
    private void AimAtMainPlayersTarget(SkillReleaseInfo record)
    {
        var target = Game.Scene.MainPlayerEntity?.Skillmgrtarget;
        if (target is not null)
            (Skillmgrtarget, record.TargetID) = (target, target.FighterID);
        record.SkillTargetPos = Util.GetVector2((target ?? _mEntity).Position);
    }

    private void GetSkillDisplacementEffect(SkillReleaseInfo record)
    {
        // Restores the target from the record's id when none is held, since the landing points
        // below depend on it.
        if (Skillmgrtarget is null && !string.IsNullOrEmpty(record.TargetID))
            Skillmgrtarget = Game.Scene.PlayerManager?.GetRecipient(record.TargetID);

        var row = record.SkReleaseCfg;
        // The dash tag must come first among the names; elsewhere in the list it does not count
        // here.
        if (
            SkillManager.GetSkillStateName(row.STATENAME) is [SkillManager.DisplacementAttack, ..] tags
            && !_mEntity.MoveForbid
        )
        {
            record.IsMoveSkill = true;
            // A landing of null keeps the move point that the record already has, such as the
            // approach point from `Reach`.
            record.TargetSkillMovePos =
                (row.IS_WARNINGS == 1 ? LandingOfAimedDash(record, tags) : LandingAtTarget(tags))
                ?? record.TargetSkillMovePos;
        }

        // This can only switch the move flag on, never off, and it sets no destination.
        if (SkillEffectManager.IsCharacter(_mEntity))
            record.IsMoveSkill |=
                SystemManager
                    .database?.GetPlayerSkillEff(SkillEffectManager.GetSkillEffectId(_mEntity, row))
                    ?.SkillDisplacement.Count > 0;
    }

    private Vector2? LandingAtTarget(List<string> tags)
    {
        if (Skillmgrtarget is not { IsValid: true } target)
        {
            LoggerHelper.Error("没有技能目标");
            return null;
        }

        foreach (var (tag, side) in DashSides)
        {
            if (tags.Contains(tag))
                return Util.GetVector2(SkillManager.GetTeleportSkillTargetPos(target, side, isSelf: false));
        }

        // A dash to the edge stops on the side facing the caster, or leaves the caster in place if
        // it is already within that gap. Any other dash goes to the target's centre.
        return Util.GetVector2(
            tags.Contains(DashToEdge)
                ? SkillManager.GetTeleportSkillTargetPosWithSrc(
                    target,
                    eSkillTargetDirection.Forward,
                    isSelf: false,
                    _mEntity
                )
                : target.Position
        );
    }

    private Vector2? LandingOfAimedDash(SkillReleaseInfo record, List<string> tags)
    {
        var target = Skillmgrtarget;
        // A step back starts from the caster when there is no target or the tags ask for it;
        // otherwise the target decides below.
        if (tags.Contains(DashBack) && (target is null || tags.Contains(DashFromSelf)))
            return Util.GetVector2(
                SkillManager.GetTeleportSkillTargetPos(_mEntity, eSkillTargetDirection.Back, isSelf: true)
            );

        // An explicit move point wins over the aim point, and the caster's own place is the last
        // resort.
        if (target is null)
        {
            return record.TargetSkillMovePos != Vector2.Zero ? record.TargetSkillMovePos
                : record.SkillTargetPos != Vector2.Zero ? record.SkillTargetPos
                : Util.GetVector2(_mEntity.Position);
        }

        // The dash tag and `SelfTargetDisplacement` alone make two tags, and the dash goes to the
        // target. A third tag sends it to the aim point instead, unless it is the step back
        // handled above.
        if (tags.Count > 2 && tags.Contains(DashFromSelf))
            return record.SkillTargetPos;
        return target.IsValid ? Util.GetVector2(target.Position) : null;
    }
}
