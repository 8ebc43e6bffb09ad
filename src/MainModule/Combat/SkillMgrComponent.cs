namespace ComponentSystem;

/// <summary>An actor's skills and its target.</summary>
public partial class SkillMgrComponent : BaseComponent
{
    // TODO(Combat): release skills.
    public GeneralControllerEntity? Skillmgrtarget { get; set; }

    public ePlayerUseSkillResult MajorPlayerUseSkill(int skillId, bool isAI, Vector2 targetPos) =>
        ePlayerUseSkillResult.NoTarget;

    public void SkillCdBack(int skillId) { }

    // TODO(Combat): the skill that a partner casts next.
    public int GetPartnerNextSKillId(long partnerId) => 0;
}
