/*
 * Answers questions about an actor by forwarding them to its components, so that callers need not
 * check which components it has. The component properties go through Cached, which looks a
 * component up on first use and then keeps it in a slot of the cached struct. The remaining
 * properties read through those and substitute a neutral value when a component or record is
 * missing. Broader answers, such as IsValid and CanCastSkill, combine the state graph's state with
 * the buff flags, so their results change as those components do.
 */
namespace ComponentSystem;

// What an actor asks of its components. Each answer has a default for an actor that lacks the component.
public abstract partial class GeneralControllerEntity
{
    /// <summary>
    /// Must stay a writable field: Cached fills the slots through references into this struct, and
    /// a copy would lose what it found.
    /// </summary>
    private CachedComponents cached;

    public AttributeInfoComponent? _AttributeInfoComponent => Cached(ref cached.Attributes);
    public EquipMgrComponent? _EquipMgrComponent => Cached(ref cached.Equipment);
    public HealthComponent? _HealthComponent => Cached(ref cached.Health);
    public StateGraphComponent? _StateGraphComponent => Cached(ref cached.States);
    public SkillMgrComponent? _SkillMgrComponent => Cached(ref cached.Skills);
    public HeadDisplayComponent? _HeadDisplayComponent => Cached(ref cached.HeadDisplay);
    public BuffMgrComponent? _BuffMgr => Cached(ref cached.Buffs);
    public ModelEffectComponent? ModelComponent => Cached(ref cached.Model);
    public AnimatorHelpComponent? AnimatorHelp => Cached(ref cached.Animator);
    public LocomotorComponent? Locomotor => Cached(ref cached.Locomotor);
    public FollowerComponent? Follower => Cached(ref cached.Follower);
    public FollowerAIMgrComponent? FollowerAI => Cached(ref cached.FollowerAI);

    /// <summary>
    /// An actor without a health component reads as 0 here, the same as one with no health left, so
    /// zero alone does not prove death.
    /// </summary>
    public long CurrentHp => _HealthComponent?.currentHp ?? 0;
    public long MaxHp => _HealthComponent?.maxHp ?? 0;

    /// <summary>
    /// Empty, not null, when the component or its record is missing, so callers can compare it
    /// without a null check.
    /// </summary>
    public string FighterID => _AttributeInfoComponent?.mBaseAttrib?.fighterId ?? "";
    public string Name => _AttributeInfoComponent?.mBaseAttrib?.name ?? "";
    public eObjectType ObType => _AttributeInfoComponent?.ObType ?? eObjectType.None;
    public eMonsterType MonsterType => _AttributeInfoComponent?.MonsterType ?? eMonsterType.None;
    public AllianceType AllianceType => _AttributeInfoComponent?.AllianceType ?? AllianceType.None;
    public float BodyRadius => _AttributeInfoComponent?.baseLiveAttrib?.BodyRadius ?? 0;

    // Only players have these.
    public uint Level => PlayerRecord?.level ?? 0;
    public int GuildId => PlayerRecord?.GuildId ?? 0;
    public uint TeamId => PlayerRecord?.teamid ?? 0;
    public int Opt => PlayerRecord?.opt ?? 0;
    public uint Camp => PlayerRecord?.camp ?? 0;
    public int Carrer => PlayerRecord?.CAREER ?? 0;
    public int Sex => PlayerRecord?.sex ?? 0;

    /// <summary>
    /// The pattern is false for a missing component as well as for a false flag. The buff flags
    /// further down work the same way.
    /// </summary>
    public bool IsRedName => _AttributeInfoComponent is { IsRedName: true };
    public bool IsAttackObj => _AttributeInfoComponent is { IsAttackObj: true };
    /// <summary>
    /// Unlike the flags above, this defaults to true: an actor with no attribute component counts
    /// as selectable.
    /// </summary>
    public bool CanSelectToAttack => _AttributeInfoComponent?.CanSelectToAttack ?? true;

    public ObjectState ObState => _StateGraphComponent?.ObState ?? ObjectState.None;

    /// <summary>The actor is complete, in the scene and alive.</summary>
    public bool IsValid => !IsDisposed && IsInitial && !IsDead && ObState != ObjectState.Death;
    /// <summary>
    /// Either source is enough: the state itself, or an attack tag on the graph while the state is
    /// something else.
    /// </summary>
    public bool IsInAttackState => ObState == ObjectState.Attack || ContainsTag(StateTags.Attack);

    /// <summary>
    /// This is the general gate and looks at the combined ban alone. With SkillForbid set but
    /// GeneralAttackForbid clear it can still be true, so a caller that cares about one kind of
    /// skill must also ask that kind's flag.
    /// </summary>
    public bool CanCastSkill =>
        IsValid
        && !IsHeld
        && ObState is not (ObjectState.Paxing or ObjectState.Zhuangsi or ObjectState.Youyong)
        && !SkillOrGeneralAttackForbid
        && !PlotForbid;

    public bool SkillForbid => _BuffMgr is { SkillForbid: true };
    public bool GeneralAttackForbid => _BuffMgr is { GeneralAttackForbid: true };

    /// <summary>Active skills are forbidden.</summary>
    public bool ZdSkillForbid => _BuffMgr is { ZdSkillForbid: true };

    /// <summary>Auxiliary skills are forbidden.</summary>
    public bool FzSkillForbid => _BuffMgr is { FzSkillForbid: true };
    public bool IsCloaking => _BuffMgr is { IsCloaking: true };
    public bool PlotForbid => _BuffMgr is { PlotForbid: true };
    public bool MoveForbid => _BuffMgr is { MoveForbid: true };
    public bool ContainsForbidPlotBuff => false;

    /// <summary>
    /// True when the buff manager reports the combined ban, or when separate bans add up to it. All
    /// four must be set for that: skill, general attack and active skills without auxiliary ones
    /// still gives false.
    /// </summary>
    public bool SkillOrGeneralAttackForbid =>
        _BuffMgr is { SkillOrGeneralAttackForbid: true }
        || (SkillForbid && GeneralAttackForbid && ZdSkillForbid && FzSkillForbid);

    // The models that buffs impose; 0 for none.
    public int BuffRightWeapon => _BuffMgr?.BuffRightWeapon ?? 0;
    public int BuffLeftWeapon => _BuffMgr?.BuffLeftWeapon ?? 0;
    public int BuffHair => _BuffMgr?.BuffHair ?? 0;
    public int BuffCloth => _BuffMgr?.BuffCloth ?? 0;
    public int BuffWing => _BuffMgr?.BuffWing ?? 0;
    public int BuffRide => _BuffMgr?.BuffRide ?? 0;
    public int BuffFace => _BuffMgr?.BuffFace ?? 0;
    public int BuffBoot => _BuffMgr?.BuffBoot ?? 0;

    public SceneObject? ModelRoot => ModelComponent?.ModelRoot;
    public SceneObject? NameTrans => ModelComponent?.nameTrans;
    public Vector3 NameTransDefaultPos => ModelComponent?.nameTransDefaultPos ?? Vector3.Zero;
    public PartBindTransform? GetPartBindTransform => ModelComponent?._PartBindTransform;
    public SceneObject? GetBodyColliderTrans => ModelComponent?.bodyColliderTrans;
    /// <summary>
    /// Disposal is tested first, so a disposed actor answers false even if its model component
    /// still reports itself ready.
    /// </summary>
    public bool IsCompInitialed_get => !IsDisposed && ModelComponent is { IsCompInitialed_get: true };

    /// <summary>Every garment is in place, so the meshes may be combined.</summary>
    public bool IsLoadModelCanCom =>
        _EquipMgrComponent
            is null
                or { ClothLoadSucceed: true, GloveLoadSucceed: true, FaceLoadSucceed: true, BootLoadSucceed: true };

    /// <summary>The speed that a mount adds to the record, and that a walking actor must not have.</summary>
    public float mountSpeed => GetComponent<MountComponent>()?.WalkingMountSpeed() ?? 0;
    /// <summary>
    /// 0 when there is no mount component, which GetCurrentIdleStateInfo passes on unchanged for a
    /// mounted actor.
    /// </summary>
    public int MountActionID => GetComponent<MountComponent>()?.MountActionID ?? 0;

    /// <summary>What moves over the ground: the mount while one is ridden, else the actor itself.</summary>
    public GeneralControllerEntity VehicleEntity =>
        MountState == eMountState.Mount
        && GetComponent<MountComponent>()?.MountEntityInst is { IsCompInitialed_get: true } mount
            ? mount
            : this;

    /// <summary>In a state that allows neither skills, moving nor turning.</summary>
    protected bool IsHeld =>
        ObState
            is ObjectState.UnderAttack
                or ObjectState.Dizziness
                or ObjectState.Frozen
                or ObjectState.Petrifaction
                or ObjectState.Fishing;

    /// <summary>
    /// Null for an actor without a player record, which is what turns the player properties above
    /// into zeros.
    /// </summary>
    private PlayerAttributeInfo? PlayerRecord => _AttributeInfoComponent?.playerAttributeInfo;

    /// <summary>
    /// The cast gives null when the record is of another kind, so a call doubles as a test of what
    /// the actor is. A base type such as BaseAttributeInfo matches whatever record is there.
    /// </summary>
    public T? GetAttributeInfo<T>()
        where T : BaseAttributeInfo => _AttributeInfoComponent?.mBaseAttrib as T;

    /// <summary>
    /// Without an attribute component an actor is neither enemy nor friend, so a false here does
    /// not imply that isFriend is true.
    /// </summary>
    public bool isEnemy(GeneralControllerEntity? target) => _AttributeInfoComponent?.isEnemy(target) ?? false;

    public bool isFriend(GeneralControllerEntity? target, bool isIncludeSelf) =>
        _AttributeInfoComponent?.isFriend(target, isIncludeSelf) ?? false;

    public bool ContainsTag(string tag) => _StateGraphComponent?.ContainsTag(tag) ?? false;

    public bool ContainsRecord(string record) => _StateGraphComponent?.ContainsRecord(record) ?? false;

    public bool ContainsBuff(int buffId) => _BuffMgr?.ContainsBuff(buffId) ?? false;

    public ModelEquipInfo GetRightModelStyle() => _EquipMgrComponent?.GetRightModelStyle(onlySelfMode: true) ?? default;

    public IHeadDisplay? GetHeadDisplayInfo() => _HeadDisplayComponent;

    /// <summary>
    /// The numbers run opposite to GetCurrentIdleStateInfo: battle is 0 here and 1 there. Do not
    /// swap one for the other.
    /// </summary>
    public int GetIdleType() => isInBattleState ? 0 : 1;

    public float GetAnimatorIdleTypeParam() => AnimatorHelp?.GetAnimatorIdleTypeParam() ?? 1;

    /// <summary>
    /// AddAnimatorHelp hands this to the animator helper as its source of a mount id or idle type.
    /// Riding is tested first, so a mounted actor in battle gives the mount's action id, not 1.
    /// </summary>
    protected virtual int GetCurrentIdleStateInfo() =>
        MountState == eMountState.Mount ? MountActionID
        : isInBattleState ? 1
        : 0;

    /// <summary>
    /// Callback wired up in AddAnimatorHelp: it passes the animator's state name on to the state
    /// graph, and does nothing for an actor without one.
    /// </summary>
    protected void OnAutoAnimatorStateChange(string stateName) => _StateGraphComponent?.AutoGogoState(stateName);

    /// <summary>
    /// A failed lookup leaves the slot null and is repeated on the next call, so a component added
    /// later is still found. A successful one is not repeated.
    /// </summary>
    private T? Cached<T>(ref T? slot)
        where T : BaseComponent => slot ??= GetComponent<T>();

    private struct CachedComponents
    {
        public AttributeInfoComponent? Attributes;
        public EquipMgrComponent? Equipment;
        public HealthComponent? Health;
        public StateGraphComponent? States;
        public SkillMgrComponent? Skills;
        public HeadDisplayComponent? HeadDisplay;
        public BuffMgrComponent? Buffs;
        public ModelEffectComponent? Model;
        public AnimatorHelpComponent? Animator;
        public LocomotorComponent? Locomotor;
        public FollowerComponent? Follower;
        public FollowerAIMgrComponent? FollowerAI;
    }
}
