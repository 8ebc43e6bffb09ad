public enum eFollowState
{
    BORN,
    SURROUND,
    IDLE,
    FOLLOW,
    CHASE,
    FIGHT,
    ESCAPE,
    DEAD,
    PICKDROPITEM,
    MOVETO,
}

/// <summary>The mind of a follower: a state machine, and the target that it is after.</summary>
public abstract class FollowerAIBase(GeneralControllerEntity controller)
{
    private IStateMachine<GeneralControllerEntity, eFollowState>? mMachine;

    public eFollowState curState { get; protected set; } = eFollowState.IDLE;

    public GeneralControllerEntity Controller => controller;

    public GeneralControllerEntity? Master => controller.Master;

    public GeneralControllerEntity? SelfTarget { get; set; }

    /// <summary>The skill to use now, or 0.</summary>
    public virtual int GetNextSkillId() => 0;

    public virtual int GetBaseSkillID(int skillID) => 0;

    public virtual void UseSkill(int skillid, Config_skill_release release, GeneralControllerEntity target) { }

    /// <summary>
    /// Builds a fresh machine and enters the current state. A new model starts it again: the old machine's state is
    /// left first, so that what it told on entering (that the pet fights) is taken back.
    /// </summary>
    public void InitAI()
    {
        mMachine?.Clear();
        mMachine = new(controller);
        foreach (var (id, state) in CreateStates())
        {
            state.ownerFollowAI = this;
            mMachine.AddState(id, state);
        }

        mMachine.SetCurrState(mMachine.GetState(curState));
        mMachine.Start();
    }

    public void Update() => mMachine?.Step();

    /// <summary>Refused for the current state, for one that this follower lacks, and while the state's gate is closed.</summary>
    public void ChangeState(eFollowState state)
    {
        if (state == curState || !CheckCanTransition(state))
            return;

        curState = state;
        mMachine!.ChangeState(state);
    }

    public bool CheckCanTransition(eFollowState state) => mMachine?.GetState(state)?.CheckTransition() ?? false;

    public void ClearTaregt() => SelfTarget = null;

    /// <summary>The follower's own target, or else its master's, which it then takes for its own.</summary>
    public GeneralControllerEntity? GetMasterTarget() => SelfTarget ??= Master?._SkillMgrComponent?.Skillmgrtarget;

    /// <summary>Whom a skill should be cast at.</summary>
    public GeneralControllerEntity? GetFollowerTarget(Config_skill_release? release)
    {
        if (CanBeTargeted(SelfTarget))
            return SkillProcess.SelectSkillTargetCheck(SelfTarget);

        SelfTarget = null;
        if (release is null)
            return null;

        SelfTarget = release.TARGETALLIANCE switch
        {
            2 => Master,
            4 => controller,
            0 or 1 or 3 => GetMasterTarget(),
            _ => null,
        };
        if (!CanBeTargeted(SelfTarget))
            SelfTarget = SearchNearTarget(Const.Follower_MaxFightSqrDistance, release.TARGETALLIANCE)
                is { IsCloaking: false } near
                ? near
                : null;
        return SelfTarget;
    }

    /// <summary>The fighter of an alliance that is nearest to the master, within a squared range.</summary>
    public GeneralControllerEntity? SearchNearTarget(float sqrRange, int allianceType)
    {
        if (Master is not { } master || Game.Scene.PlayerManager?.Recipients is not { } fighters)
            return null;

        GeneralControllerEntity? nearest = null;
        var least = float.MaxValue;
        foreach (var candidate in fighters.Values)
        {
            if (!candidate.IsValid || !SkillProcess.CheckTargetAllianceMatch(master, candidate, allianceType))
                continue;

            var distance = Util.Get2DSqrDistance(candidate.Position, master.Position);
            if (distance <= sqrRange && distance < least)
                (nearest, least) = (candidate, distance);
        }

        if (nearest is not (null or { ObType: eObjectType.RemoteCharacter, Level: 0 }))
            return nearest;

        MsgCenter.SendToMsg(TargetSelectRootGobalMsg.RemoveSelectRoot);
        return null;
    }

    public Vector2 GetSurroundPos(float angle) =>
        Master?.Root is null
            ? Vector2.Zero
            : Util.GetTransSurroundPosByRadius(Master.Position, Const.Follower_SurroundRadius, angle);

    public Vector2 GetFollowPos() =>
        Master?.Root is null
            ? Vector2.Zero
            : Util.GetTransRandomPosByRadius(Master.Position, Const.Follower_FollowRadius);

    /// <summary>The point in front of the target's body.</summary>
    public Vector2 GetChaseTargetPos() =>
        SelfTarget is { Root: not null } target
            ? Util.GetVector2(target.Position + target.Forward * target.BodyRadius)
            : Vector2.Zero;

    public ObjectState GetMaterObState() => Master?.ObState ?? ObjectState.Idle;

    public bool IsMasterIdle() => GetMaterObState() is ObjectState.Idle or ObjectState.FunnyIdle;

    public void ForceToMasterPositon()
    {
        JumpTo(Master);
        ChangeState(eFollowState.IDLE);
    }

    public void ForceToTargetPosition() => JumpTo(SelfTarget);

    /// <summary>The states that this follower has.</summary>
    protected abstract IEnumerable<(eFollowState Id, FollowAiStateBase State)> CreateStates();

    private static bool CanBeTargeted(GeneralControllerEntity? entity) =>
        entity is { IsCloaking: false } && entity.IsValid;

    private void JumpTo(GeneralControllerEntity? other)
    {
        if (other is not null)
            controller.SendMsg(LocomotorComponentMsg.SetPosOnGroundV3, other.Position);
    }
}
