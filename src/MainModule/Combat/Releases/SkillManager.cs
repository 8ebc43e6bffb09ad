using static LoadConfigManager;

namespace QK;

public enum eSkillTargetDirection
{
    Forward,
    Back,
    Left,
    Right,
}

/// <summary>Builds release records from the skill tables, and says where a dash ends.</summary>
public static class SkillManager
{
    public const string DisplacementAttack = "DisplacementAttack";

    private const float SelfDashDistance = 3;
    private const float DistanceWithoutRadius = 2;

    /// <summary>The base id of an active or auxiliary skill.</summary>
    public static int? FindBaseSkillId(int skillId) => FindPlayerSkill(skillId)?.BaseId;

    /// <summary>The cooldown of an active or auxiliary skill, in milliseconds.</summary>
    public static int? FindCooldown(int skillId) => FindPlayerSkill(skillId)?.Cooldown;

    public static int FindTargetNumber(int skillId) => FindPlayerSkill(skillId)?.Targets ?? 0;

    public static SkillReleaseInfo? GetSkillReleaseInfo(int skillID, bool isMonsterSkill, bool fromServer)
    {
        if ((isMonsterSkill ? FindMonsterSkill(skillID) : FindPlayerSkill(skillID)) is not { } skill)
            return Missing(
                $"GetSkillReleaseInfo {(isMonsterSkill ? "MonsterSkill " : "")}Not Exist skillid = {skillID}"
            );
        if (!SkillReleaseContainer.Dict.TryGetValue(skill.BaseId, out var row))
            return Missing($"GetSkillReleaseInfo SkillRelease Not Exist baseid = {skill.BaseId}");

        var record = SkillReleaseInfo.Allocate(skillID, skill.BaseId, skill.Type, fromServer);
        (record.SkReleaseCfg, record.SkillCD, record.ACTIONCD, record.MpCost) = (
            row,
            skill.Cooldown / 1000f,
            skill.CastTime / 1000f,
            skill.Cost
        );
        return record;
    }

    /// <summary>Whether the skill can be released without a target: all can but a dash that is not aimed by hand.</summary>
    public static bool CheckSkillTargetRelease(SkillReleaseInfo record) =>
        record.SkReleaseCfg.IS_WARNINGS == 1
        || !GetSkillStateName(record.SkReleaseCfg.STATENAME).Contains(DisplacementAttack);

    /// <summary>The first name is the state to enter, and all are its tags.</summary>
    public static List<string> GetSkillStateName(string text) => GameDataManager.combatData.GetSkillStateNameTags(text);

    /// <summary>A point on one side of a fighter; its own place where that is blocked.</summary>
    public static Vector3 GetTeleportSkillTargetPos(
        GeneralControllerEntity entity,
        eSkillTargetDirection direction,
        bool isSelf
    ) => Beside(entity, AxisOf(direction, entity.Forward, entity.Right) * GapTo(entity, isSelf));

    /// <summary>A point beside the target, as the source sees it: forward is the side that faces the source.</summary>
    public static Vector3 GetTeleportSkillTargetPosWithSrc(
        GeneralControllerEntity target,
        eSkillTargetDirection direction,
        bool isSelf,
        GeneralControllerEntity source
    )
    {
        var gap = GapTo(target, isSelf);
        return gap >= Util.Get2DDistance(source.Position, target.Position)
            ? source.Position
            : Beside(target, AxisOf(direction, -source.Forward, source.Right) * gap);
    }

    private static float GapTo(GeneralControllerEntity entity, bool isSelf) =>
        isSelf ? SelfDashDistance
        : entity.BodyRadius == 0 ? DistanceWithoutRadius
        : entity.BodyRadius;

    private static Vector3 AxisOf(eSkillTargetDirection direction, Vector3 forward, Vector3 right) =>
        direction switch
        {
            eSkillTargetDirection.Forward => forward,
            eSkillTargetDirection.Back => -forward,
            eSkillTargetDirection.Left => -right,
            _ => right,
        };

    private static Vector3 Beside(GeneralControllerEntity entity, Vector3 offset) =>
        NavMeshHelp.IsBlockUnScaleSkillMove(entity.Position + offset) ? entity.Position : entity.Position + offset;

    private static SkillRow? FindPlayerSkill(int id) =>
        ZdSkillContainer.dict.TryGetValue(id, out var zd)
            ? new(eSkillType.ZHUDONG, zd.BASE_SKILL_ID, zd.SKILL_CD, zd.CASTER_TIME, zd.COST_NEILI, zd.TARGET_NUMBER)
        : FzSkillContainer.dict.TryGetValue(id, out var fz)
            ? new(eSkillType.FUZHU, fz.BASE_SKILL_ID, fz.SKILL_CD, fz.CASTER_TIME, fz.COST_NEILI, fz.TARGET_NUMBER)
        : null;

    /// <summary>A monster's skill: its release row is keyed by its own id, or by its base skill's for a skill of a level.</summary>
    private static SkillRow? FindMonsterSkill(int id) =>
        MonsterSkillContainer.dict.TryGetValue(id, out var row)
            ? new(
                eSkillType.MONSTER,
                SkillReleaseContainer.Dict.ContainsKey(id) ? id : row.BASE_SKILL_ID,
                row.SKILL_CD,
                row.CX_TIME,
                0,
                0
            )
            : null;

    private static SkillReleaseInfo? Missing(string message)
    {
        GameHelper.DebugLog(message, EDebugType.Error);
        return null;
    }

    private readonly record struct SkillRow(
        eSkillType Type,
        int BaseId,
        int Cooldown,
        int CastTime,
        int Cost,
        int Targets
    );
}
