// When a release's blows land, and the reports of whom they hit.
public static partial class SkillProcess
{
    /// <summary>
    /// How long after the circle's hits the target of CircleThenTarget is reported again.
    /// </summary>
    private const int SecondReportMilliseconds = 100;

    /// <summary>The trigger table's SKILLDAMAGETYPE.</summary>
    private enum Timing
    {
        None,
        Once,
        ByProjectile,
        Repeated,
        Listed,
        ByFormation,
    }

    /// <summary>Sets the timers of the blows. The caster's state holds them, and cancels them if it is interrupted.</summary>
    public static void StartSkillDamageProcess(
        GeneralControllerEntity? caster,
        string? targetId,
        int skillId,
        Config_skill_release row
    )
    {
        if (
            caster is not { IsValid: true }
            || LoadConfigManager.SkillDamageTrigger.GetSkillDmgTrigger(row.BASE_SKILL_ID) is not { } trigger
        )
            return;

        foreach (var (index, delay) in BlowsOf(trigger))
        {
            // The position is read when the blow lands, so a caster that has moved strikes from
            // its new place. The target is kept as an id and looked up then too.
            var timer = FrameTimerHeap.AddTimer(
                (uint)delay,
                0,
                () => CalculateDamageResult(caster, targetId, skillId, row, caster.Position)
            );
            caster.SendMsg(StateGraphComponentMsg.AddDmgframtimers, index, timer);
        }
    }

    public static void CalculateDamageResult(
        GeneralControllerEntity caster,
        string? targetId,
        int skillId,
        Config_skill_release? row,
        Vector3 point
    )
    {
        if (row is null)
        {
            LogMissingRow(skillId);
            return;
        }

        // Copied now, because the delayed report below runs when the caster may already be
        // disposed.
        var attacker = caster.FighterID;
        var isReported = Report(
            caster,
            point,
            skillId,
            GetDamagedSkillTargetIDs(row, caster, point, skillId, targetId)
        );
        // The second report names the target alone, whether or not the circle caught it. Nothing
        // follows if Report held the first one back.
        if (isReported && (HitShape)row.DAMAGETYPE == HitShape.CircleThenTarget && !string.IsNullOrEmpty(targetId))
            APP.Instance.timer.doOnce(
                SecondReportMilliseconds,
                () => SendTargetSkill(attacker, point, skillId, [targetId])
            );
    }

    public static void BoxCalculateDamageResult(
        GeneralControllerEntity caster,
        int skillId,
        Config_skill_release? row,
        Vector3 point,
        SceneObject? box,
        float sizeX,
        float sizeY
    )
    {
        if (row is null)
            LogMissingRow(skillId);
        else
            Report(caster, point, skillId, GetBoxDamagedSkillTargetIDs(row, caster, box, sizeX, sizeY, skillId));
    }

    /// <summary>An active skill that hit nobody is not reported, unless it is a ground formation.</summary>
    public static void SendTargetSkill(string attackerId, Vector3 point, int skillId, List<string> ids)
    {
        // A skill that is not in ZdSkillContainer fails the lookup, so its empty list is still
        // sent.
        if (
            ids.Count == 0
            && LoadConfigManager.ZdSkillContainer.dict.TryGetValue(skillId, out var skill)
            && !CheckDuZhenBaseSkillID(skill.BASE_SKILL_ID)
        )
            return;

        CServicesBattle.SendReleaseSkill(
            attackerId,
            GameDataManager.skillsData.GetSkTypeBySkid(skillId),
            Util.GetVector2(point),
            skillId,
            ids,
            noDmg: false
        );
    }

    /// <summary>Whether the skill is a ground formation, whose effect says when it hits.</summary>
    public static bool CheckDuZhenBaseSkillID(int baseSkillId) =>
        LoadConfigManager.SkillReleaseContainer.Dict.GetValueOrDefault(baseSkillId)?.TARGETALLIANCE
            == (int)Alliance.Ground
        || Game.GameConst.DuZhenBaseID.Contains(baseSkillId);

    /// <summary>
    /// Gives false if nothing was passed on. True says only that SendTargetSkill was called, which
    /// may still drop an empty list.
    /// </summary>
    private static bool Report(GeneralControllerEntity caster, Vector3 point, int skillId, List<string> ids)
    {
        // A blow can land after the caster is disposed, so this is tested before anything is sent.
        // A partner that hit nobody stays silent even with a ground formation.
        if (caster.IsDisposed || (caster.ObType == eObjectType.Partner && ids.Count == 0))
            return false;

        SendTargetSkill(caster.FighterID, point, skillId, ids);
        return true;
    }

    private static IEnumerable<(int Index, int Milliseconds)> BlowsOf(Config_skill_damagetrigger row)
    {
        // An unknown type is logged and then falls to the last case below, which gives no blows.
        if (!Enum.IsDefined((Timing)row.SKILLDAMAGETYPE))
            LoggerHelper.Error("no such damageType");

        // Repeated with 200, 2 and 300 lands at 200, 500 and 800 milliseconds, one blow more than
        // DMGPARAM2; a negative count still gives one. Listed numbers the columns before it drops
        // the empty ones, so 100, 0, 300 gives blows 0 and 2. None, ByProjectile and ByFormation
        // get no timers here.
        return (Timing)row.SKILLDAMAGETYPE switch
        {
            Timing.Once => [(0, row.DMGPARAM1)],
            Timing.Repeated => Enumerable
                .Range(0, Math.Max(0, row.DMGPARAM2) + 1)
                .Select(index => (index, row.DMGPARAM1 + index * row.DMGPARAM3)),
            Timing.Listed => new[] { row.DMGPARAM1, row.DMGPARAM2, row.DMGPARAM3, row.DMGPARAM4, row.DMGPARAM5 }
                .Index()
                .Where(blow => blow.Item > 0),
            _ => [],
        };
    }

    private static void LogMissingRow(int skillId) =>
        LoggerHelper.Error("CalculateDamageResult 无法从DicSkillRelease中获得技能表现表" + skillId);
}
