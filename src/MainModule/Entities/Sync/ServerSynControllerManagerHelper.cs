/// <summary>Plays the server's moves and skill releases on the actors that it drives.</summary>
public static class ServerSynControllerManagerHelper
{
    private const int AimsBetweenTwoPoints = 609;
    private const int AimsAtFirstPoint = 611;

    /// <summary>Monster skills that come in waves, each wave with the id after the one before.</summary>
    private static readonly int[] WaveSkillIds = [6096, 16096, 26096];

    // Lent to the release record, so good only until the next release.
    private static readonly List<string> targets = [];
    private static readonly List<Vector3> effectTargetsPosition = [];

    /// <summary>Turns the caster to its target and releases the skill. A direction other than zero overrides the aim.</summary>
    public static void HandleSynReleaseSkill(
        GeneralControllerEntity? caster,
        S_SYNC_RELEASE_SKILL msg,
        bool isMonsterSkill,
        Vector2 direction
    )
    {
        if (caster is not { IsValid: true })
            return;

        CollectTargets(msg);
        var aim = (isMonsterSkill ? MonsterAim(msg) : null) ?? PointedAim(caster, msg);
        if (direction != Vector2.Zero)
            aim = direction;
        if (isMonsterSkill && IsLaterWave(msg))
            msg.SkillID += msg.Number - 1;

        if (CheckAttackLookTarget(caster, isMonsterSkill))
            caster.SendMsg(LocomotorComponentMsg.LookAtPos, aim);
        Release(caster, msg, isMonsterSkill, aim);
    }

    public static bool CheckAttackLookTarget(GeneralControllerEntity caster, bool isMonsterSkill) =>
        !isMonsterSkill
        || caster.GetAttributeInfo<MonsterAttributeInfo>() is not { } monster
        || !Game.GameConst.MonsterAttackNotLookTarget.Contains(monster.SceneMonsterID);

    /// <summary>Sends an actor to the point x, y in wire units.</summary>
    public static void HandleSyncMove(GeneralControllerEntity? mover, IList<int> desPos_)
    {
        if (mover is { IsValid: true } && desPos_ is [var x, var y, ..])
            mover.SendMsg(LocomotorComponentMsg.SyncServerMove, new Vector2(x, y), 0f);
    }

    private static void CollectTargets(S_SYNC_RELEASE_SKILL msg)
    {
        targets.Clear();
        targets.AddRange(msg.TargetID);
        effectTargetsPosition.Clear();
        // By index: the message's list hands out a new enumerator to each foreach.
        for (var i = 0; i < msg.Position.Count; i++)
            effectTargetsPosition.Add(Util.GetGamePos(new Vector3(msg.Position[i].PosX, 0, msg.Position[i].PosY)));
    }

    /// <summary>
    /// The point that the release names. One that names none (both zero) aims at its first target, or straight ahead
    /// of the caster when it has none, so that the caster does not turn to the corner of the map.
    /// </summary>
    private static Vector2 PointedAim(GeneralControllerEntity caster, S_SYNC_RELEASE_SKILL msg)
    {
        if (msg is not { PosX: 0, PosY: 0 })
            return new Vector2(msg.PosX, msg.PosY) / NavMeshDefines.Scale;

        var ahead =
            targets is [var first, ..] && Game.Scene.PlayerManager?.GetRecipient(first) is { IsValid: true } target
                ? target.Position
                : caster.Position + caster.Forward;
        return Util.GetVector2(ahead);
    }

    /// <summary>A wave skill, whose every stage aims at its first effect point.</summary>
    private static bool IsWave(S_SYNC_RELEASE_SKILL msg) => WaveSkillIds.Contains(msg.SkillID);

    /// <summary>A later stage of a wave skill, released as its stage's own skill.</summary>
    private static bool IsLaterWave(S_SYNC_RELEASE_SKILL msg) => IsWave(msg) && msg.Number >= 2;

    /// <summary>Where those monster skills aim that take it from their effect points.</summary>
    private static Vector2? MonsterAim(S_SYNC_RELEASE_SKILL msg)
    {
        var baseSkill = LoadConfigManager.MonsterSkillContainer.dict.GetValueOrDefault(msg.SkillID)?.BASE_SKILL_ID;
        return effectTargetsPosition switch
        {
            [var first, ..] when baseSkill == AimsAtFirstPoint || IsWave(msg) => Util.GetVector2(first),
            [var first, var second] when baseSkill == AimsBetweenTwoPoints => Util.GetVector2((first + second) / 2),
            _ => null,
        };
    }

    private static void Release(
        GeneralControllerEntity caster,
        S_SYNC_RELEASE_SKILL msg,
        bool isMonsterSkill,
        Vector2 aim
    )
    {
        if (SkillManager.GetSkillReleaseInfo(msg.SkillID, isMonsterSkill, true) is not { } release)
            return;

        if (targets.Count > 0)
            release.TargetID = targets[0];
        release.EffectTargets = targets;
        if (release.TargetID == PadDataManager.characterInfo.fighterId)
            GameEvents.TriggerCheckEvent(eGameEventTypes.HitMainPlayerEnterBattleState);

        release.IsMoveSkill = msg.MoveSkill;
        release.TargetSkillMovePos = new Vector2(msg.MovePosX, msg.MovePosY) / NavMeshDefines.Scale;
        release.SkillTargetPos = aim;
        release.EffectTargetsPostion = effectTargetsPosition;
        caster.SendMsg(SkillMgrComponentMsg.SynchronizeServerSkillRelease, release);
        SkillReleaseInfo.Release(release);
    }
}
