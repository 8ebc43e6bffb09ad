using static LoadConfigManager;

// The skills of mounts: which rows belong to a mount and which of them the mount has learned.
public sealed partial class NewMountData
{
    /// <summary>Skill rows of these kinds are mount skills.</summary>
    public static bool IsMountSkill(Config_other_skill row) => row.OTHER_TYPE is 3 or 4;

    /// <summary>Every skill of a mount, in table order, each learned or not.</summary>
    public List<FollowerSkillDescInfo> GetMountSkillBox(Config_mount? mountData, PlayerMountInfo? mountInfo)
    {
        var box = new List<FollowerSkillDescInfo>();
        if (mountData is null || PetSkillContainer is null)
            return box;

        foreach (var row in PetSkillContainer.list)
        {
            if (row.OTHER_ID == mountData.MOUNT_ID && IsMountSkill(row))
                box.Add(TransformSkillData(row, GetLearnSkill(row.BASE_SKILL_ID, row.SKILL_LEVEL, mountInfo)));
        }

        return box;
    }

    /// <summary>The first learned skill of that base at that level or above; none without one.</summary>
    public skillsInfo? GetLearnSkill(int baseSkid, int skLevel, PlayerMountInfo? mountInfo)
    {
        if (mountInfo?.LearnSkill is not { } learned)
            return null;

        foreach (var skill in learned)
        {
            if (GetSkillinfo(skill.SkillID) is { } row && row.BASE_SKILL_ID == baseSkid && row.SKILL_LEVEL >= skLevel)
                return new skillsInfo
                {
                    SkId = row.SKILL_ID,
                    SkLvl = row.SKILL_LEVEL,
                    BaseSkillId = row.BASE_SKILL_ID,
                };
        }

        return null;
    }

    public FollowerSkillDescInfo TransformSkillData(Config_other_skill skilldata, skillsInfo? learnSkill) =>
        new()
        {
            BaseSkillId = skilldata.BASE_SKILL_ID,
            ActiveStar = int.TryParse(skilldata.OTHER_NEED_PARAM, out var star) ? star : 0,
            SkillName = GameHelper.GetLanText_SkillName(skilldata.BASE_SKILL_ID),
            SkillIsType = skilldata.OTHER_TYPE,
            IsActive = learnSkill is not null,
            OtherParam = skilldata.OTHER_PARAM,
            SkillTypeName = GameHelper.GetLanText("Pet", $"SkillTypeName{skilldata.OTHER_TYPE}"),
            SkillLevel = skilldata.SKILL_LEVEL,
            SkillId = skilldata.SKILL_ID,
        };

    public Config_other_skill? GetSkillinfo(int skid) => PetSkillContainer?.dict.GetValueOrDefault(skid);
}
