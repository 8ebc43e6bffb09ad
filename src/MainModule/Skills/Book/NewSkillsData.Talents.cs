using TalentGroup = System.Collections.Generic.SortedDictionary<int, System.Collections.Generic.List<skillsInfo>>;

namespace QK;

// Talents: passive skills in groups, raised with talent points.
public partial class NewSkillsData
{
    private Dictionary<int, TalentGroup> TalentDic = [];
    private int _maxTalentPoint;

    /// <summary>Group, then base id, then the talent's records by level.</summary>
    public Dictionary<int, TalentGroup> GetTalentSkillData =>
        TalentDic.Count > 0 ? TalentDic : TalentDic = GroupTalents();

    /// <summary>One point for each talent, however many levels it has.</summary>
    public int MaxTalentPoint =>
        _maxTalentPoint != 0 ? _maxTalentPoint : _maxTalentPoint = GetTalentSkillData.Values.Sum(group => group.Count);

    internal bool HasTalentPointsToSpend =>
        Role.ZzSkillPoint > GetAllTalentPutPoint() && GetAllTalentPutPoint() != MaxTalentPoint;

    public TalentGroup? GetTalentSkill(int group) => GetTalentSkillData.GetValueOrDefault(group);

    public int GetTalentPutPoint(int group) =>
        Role.ZzPointConf.Where(pair => pair.Key == group).Sum(pair => pair.Value);

    public int GetAllTalentPutPoint() => Role.ZzPointConf.Sum(pair => pair.Value);

    /// <summary>The next level to learn; none at the highest.</summary>
    public skillsInfo? GetNextSk(int baseId, List<skillsInfo> levels) =>
        !HasLearnSkillBaseId(baseId, out var learntId) ? levels.FirstOrDefault()
        : GetSkill(learntId) is { } learnt ? levels.FindLast(level => level.SkLvl == learnt.SkLvl + 1)
        : null;

    /// <summary>Whether the talent's group is open.</summary>
    public bool MiniTypeCan(skillsInfo talent) =>
        talent.MiniType >= 1
        && talent.MiniType <= Game.GameConst.TargetSkillLimit.Count
        && Role.level >= GetMiniTypeCan(talent);

    /// <summary>The level that opens the talent's group.</summary>
    public int GetMiniTypeCan(skillsInfo talent) =>
        Game.GameConst.TargetSkillLimit.ElementAtOrDefault(talent.MiniType - 1);

    /// <summary>Tests the group and the prerequisites, but not the points left.</summary>
    public bool CheckTalentCanUp(skillsInfo? talent) =>
        talent is not null
        && MiniTypeCan(talent)
        && (talent.BeforeSkillId <= 0 || HasReached(talent.BeforeSkillId))
        && (talent.SkillEffect ?? []).Index().All(need => GetTalentPutPoint(need.Index + 1) >= need.Item);

    private bool HasReached(int skillId) =>
        GetSkill(skillId) is { } skill
        && HasLearnSkillBaseId(skill.BaseSkillId, out var learntId)
        && learntId >= skillId;

    private Dictionary<int, TalentGroup> GroupTalents() =>
        AllSkills
            .Values.Where(skill => skill.NewType == SkillConst.NEW_TYPE_TALENT)
            .GroupBy(skill => skill.MiniType)
            .ToDictionary(
                group => group.Key,
                group => new TalentGroup(
                    group
                        .GroupBy(skill => skill.BaseSkillId)
                        .ToDictionary(levels => levels.Key, levels => levels.OrderBy(skill => skill.SkLvl).ToList())
                )
            );
}
