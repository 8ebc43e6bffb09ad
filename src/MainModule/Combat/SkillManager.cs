namespace QK;

/// <summary>Looks up skills.</summary>
public static partial class SkillManager
{
    // TODO(Combat): make the release record.
    public static SkillReleaseInfo? GetSkillReleaseInfo(int skillID, bool isMonsterSkill, bool fromServer) => null;
}
