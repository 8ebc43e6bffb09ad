namespace QKHF;

/// <summary>
/// The collection skills are gathered afresh together with the level caps of the first skill page, which the
/// extended common constant gives as pairs of character level and highest skill level.
/// </summary>
public static class HotFix_CollectData
{
    private const int SkillCapsConstant = 514;

    [Patch(60, typeof(CollectData), nameof(CollectData.InitAbilityData))]
    public static void InitAbilityData(object selfObj)
    {
        if (selfObj is not CollectData self)
            return;

        var caps = HotFixGameData.AddData.MiniType1SkillMax;
        caps.Clear();
        HotFixGameData.AddData.MiniType1SkillMax = GameHelper.StrToIntList2d(
            LoadConfigManager.GetCommonConstantExt(SkillCapsConstant)
        );
        self.GatherSkills();
    }
}
