namespace QKHF;

/// <summary>Takes over the placing of the fighting pet's skill on the skill bar.</summary>
public static class HotFix_MainUseSkillData
{
    [Patch(57, typeof(MainUseSkillData), nameof(MainUseSkillData.UpdatePetSkill))]
    public static void UpdatePetSkill(MainUseSkillData self) => self.PutOnPetSkill();
}
