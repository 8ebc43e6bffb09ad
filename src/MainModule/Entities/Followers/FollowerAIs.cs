/// <summary>Drives a pet or summon of the main player, which casts the skills that its skill manager chooses.</summary>
public sealed class PartnerFollowerAI(PartnerEntity partner) : FollowerAIBase(partner)
{
    /// <summary>
    /// Without a skill manager this gives 0, on which the fight state leaves a partner waiting in
    /// FIGHT.
    /// </summary>
    public override int GetNextSkillId() => partner._SkillMgrComponent?.GetPartnerNextSKillId() ?? 0;

    /// <summary>
    /// The first table that has the skill decides; a skill in neither gives 0.
    /// </summary>
    public override int GetBaseSkillID(int skillID) =>
        LoadConfigManager.ZdSkillContainer.dict.GetValueOrDefault(skillID)?.BASE_SKILL_ID
        ?? LoadConfigManager.FzSkillContainer.dict.GetValueOrDefault(skillID)?.BASE_SKILL_ID
        ?? 0;

    public override void UseSkill(int skillid, Config_skill_release release, GeneralControllerEntity target) =>
        partner.SendMsg(SkillMgrComponentMsg.FollowerUseSkill, skillid, release, target, Vector2.Zero);

    protected override IEnumerable<(eFollowState Id, FollowAiStateBase State)> CreateStates()
    {
        yield return (eFollowState.IDLE, new FollowIdleState());
        yield return (eFollowState.FIGHT, new FollowFightState());
        // A partner of another follow type gets IDLE and FIGHT only. Requests for FOLLOW or CHASE
        // are then refused by ChangeState, which finds no such state.
        if (partner.Info?.FollowType != ePartnerFollowType.Follow)
            yield break;

        yield return (eFollowState.FOLLOW, new FollowFollowState());
        yield return (eFollowState.CHASE, new FollowChaseState());
    }
}

/// <summary>Drives an elf-type follower, which never attacks.</summary>
public sealed class ElfFollowerAI(ElfEntity elf) : FollowerAIBase(elf)
{
    /// <summary>
    /// A monster skill serves as its own base skill; an id that is not in the table gives 0.
    /// </summary>
    public override int GetBaseSkillID(int skillID) =>
        LoadConfigManager.MonsterSkillContainer.dict.ContainsKey(skillID) ? skillID : 0;

    protected override IEnumerable<(eFollowState Id, FollowAiStateBase State)> CreateStates()
    {
        if (elf.ElfType == eElfType.Magic)
        {
            // InitAI runs through this whole iterator before it enters curState, so the change is
            // in time. Without it the machine would look for IDLE, which this elf lacks.
            curState = eFollowState.SURROUND;
            yield return (eFollowState.SURROUND, new FollowSurroundState());
        }
        else
        {
            yield return (eFollowState.IDLE, new FollowIdleState());
        }

        yield return (eFollowState.FOLLOW, new FollowFollowState());
        // Elves of other masters end here with two states, so they neither chase nor walk a cart's
        // route.
        if (Master?.ObType != eObjectType.MajorCharacter)
            yield break;

        if (elf.ElfType == eElfType.NpcFollower)
            yield return (eFollowState.CHASE, new FollowChaseState());
        else if (elf.ElfType == eElfType.NpcDartcar)
            yield return (eFollowState.MOVETO, new FollowMoveToState());
    }
}
