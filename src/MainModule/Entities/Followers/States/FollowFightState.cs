/// <summary>Casts skills at the target while it is within reach.</summary>
public sealed class FollowFightState : FollowAiStateBase
{
    private const float Tenth = 0.1f;
    private const string PetFightChanged = EventNames.OnPlayerFollowerFightState;

    /// <summary>
    /// The time of the last entry into this state, not of the last cast.
    /// </summary>
    private float lastFightTime;

    /// <summary>Whether the main player has been told that its pet fights.</summary>
    private bool isAttack;

    /// <summary>
    /// With a gap of 2, a fight entered at 10 can be entered again from 12 on, however soon it
    /// ended.
    /// </summary>
    public override bool CheckTransition() => Clock.Time >= lastFightTime + Const.Follower_FollowGap;

    public override void Enter() => lastFightTime = Clock.Time;

    public override void Execute()
    {
        // A partner that does not walk after its master has no FOLLOW state, so distance does not
        // end its fight.
        var standsItsGround = Owner is PartnerEntity && !IsFollowingPartner;
        if (!standsItsGround && SqrDistanceToMaster > Const.Follower_MaxFightSqrDistance)
            ChangeState(eFollowState.FOLLOW);
        else
            Fight();
    }

    public override void Exit()
    {
        // Takes back only what Cast has told, so listeners get one false for each true.
        if (!isAttack)
            return;

        Game.EventSystem.Run(PetFightChanged, false);
        isAttack = false;
    }

    public void Fight()
    {
        // Waits in this state, keeping the target, while an attack is running or the master is
        // cloaked or missing.
        if (Owner.IsInAttackState || Master is not { IsCloaking: false })
            return;

        var skill = ownerFollowAI.GetNextSkillId();
        if (skill == 0)
        {
            // A partner stays and asks again at the next step. An elf's AI never offers a skill,
            // so it leaves for IDLE at once.
            if (Owner is not PartnerEntity)
                ChangeState(eFollowState.IDLE);
            return;
        }

        if (
            IsForbidden(skill)
            || ReleaseOf(skill) is not { } release
            || ownerFollowAI.SelfTarget is not { } target
            || !CanAttack(target)
        )
            GiveUp();
        else if (IsWithinReach(target, release))
            Cast(skill, release, target);
        else if (MasterIsAtPeace)
            GiveUp();
        else
            ChangeState(eFollowState.CHASE);
    }

    /// <summary>
    /// The measure is the main player's enemies, whoever the follower's master is.
    /// </summary>
    private static bool CanAttack(GeneralControllerEntity target) =>
        target is { IsCloaking: false, ObType: not eObjectType.MajorCharacter }
        && target.IsValid
        && IsEnemyOfMainPlayer(target);

    /// <summary>
    /// While attacks are forbidden, only skills in the unrestrained list may still be cast.
    /// </summary>
    private bool IsForbidden(int skill) =>
        (Owner.SkillOrGeneralAttackForbid || Owner.GeneralAttackForbid)
        && !Game.GameConst.GetUnrestraintBaseSkillID.Contains(skill);

    /// <summary>
    /// Release rows are found by base skill id, not by the skill's own; null makes Fight give up.
    /// </summary>
    private Config_skill_release? ReleaseOf(int skill) =>
        GameDataManager.skillsData.DicSkillRelease.GetValueOrDefault(ownerFollowAI.GetBaseSkillID(skill));

    private bool IsWithinReach(GeneralControllerEntity target, Config_skill_release release)
    {
        // With radii of 0.5 each, a casting distance of 50 and a search range of 10, this is 0.5 +
        // 0.5 + 5 * 1 = 6. The squared distance is then compared with 36, which saves a root.
        var reach =
            Owner.BodyRadius + target.BodyRadius + release.CASTING_DISTANCE * Tenth * release.SEARCHRANGE * Tenth;
        return SqrDistanceTo(target) <= reach * reach;
    }

    private void Cast(int skill, Config_skill_release release, GeneralControllerEntity target)
    {
        // Told at the first cast and not on entering, and once until Exit clears the flag; only
        // the main player's combat pet counts.
        if (!isAttack && MasterIsMainCharacter && Owner is PartnerEntity { PartnerType: ePartnerType.CombatPet })
        {
            Game.EventSystem.Run(PetFightChanged, true);
            isAttack = true;
        }

        ownerFollowAI.UseSkill(skill, release, target);
    }

    private void GiveUp()
    {
        // The target is dropped along with the fight, so that the next one has to find its target
        // anew.
        ownerFollowAI.ClearTaregt();
        ChangeState(eFollowState.IDLE);
    }
}
