/*
 * Builds the player's avatar from its attribute record, runs its per-frame checks and takes it
 * apart again. Create makes the root object and the entity, registers it with the player manager
 * and adds the components in four stages, where later stages use what earlier ones added. The
 * callbacks wired there join the state graph, locomotor, animator and attribute record. OnStart
 * hooks up the game events and the camera object, and OnDestroy undoes this and clears the
 * avatar's state. The model arrives through OnLoadAssetSuccess, possibly while Create is still
 * running.
 */
namespace ComponentSystem;

/// <summary>The player's own avatar. This file has its making, its end and the events it listens to.</summary>
[ComponentEvent(
    ComponentEventType.OnAwake,
    ComponentEventType.OnStart,
    ComponentEventType.OnUpdate,
    ComponentEventType.OnDestroy
)]
public partial class MainPlayerEntity : GeneralControllerEntity
{
    private const int OwnLayer = 8;

    /// <summary>
    /// Holds each id once, as AddCollectedBox checks before adding.
    /// </summary>
    private readonly List<string> CollectedBoxList = [];
    /// <summary>
    /// Null until Create assigns it, and again after OnDestroy, so callbacks that may come late
    /// must check it.
    /// </summary>
    private MainRoleAttributeInfo? role;

    /// <summary>The place, in wire units, on nearing which the fly-shoes button goes away.</summary>
    private (Vector3 Target, int Range)? rangeWatch;

    /// <summary>
    /// The place watched lies on the map of the fly-shoes target, which may be another: the same spot on this map is
    /// no nearer to it.
    /// </summary>
    private static bool IsOnFlyTargetMap =>
        GameDataManager.flyShoesData.taskFlyData.TaskMapId == Game.CurrentMapInfo.CurrentMapID;

    public MainRoleAttributeInfo? characterInfo => role;
    public AIMgrComponent? AIMgr => GetComponent<AIMgrComponent>();

    /// <summary>The child object that the camera follows.</summary>
    public SceneObject? CacheCameraTager { get; private set; }
    public Vector3 CacheCameraPos => Vector3.Zero;

    /// <summary>The player is gathering, and the joystick neither moves nor turns it.</summary>
    public bool ContainsCaiJi { get; set; }

    /// <summary>The opposing player whom auto-play should attack; empty when there is none.</summary>
    public string RaiderFighterID { get; set; } = "";

    /// <summary>
    /// Returns null, with nothing built or registered, when there is no record.
    /// </summary>
    public static MainPlayerEntity? Create(MainRoleAttributeInfo? info)
    {
        if (info is null)
            return null;

        var root = CreatEmptyRootObject("SelfPlayer", info, "");
        root.Layer = OwnLayer;
        var hero = ComponentFactory.Create<MainPlayerEntity>(info.fighterId, root);
        // Set before any component is added, because a cached model calls OnLoadAssetSuccess
        // during AddLooks, and that stops early without a role.
        hero.role = info;
        Game.Scene.PlayerManager?.AddRecipients(info.fighterId, hero);

        // The order matters: AddAnimation takes the buff manager from AddFighting and the
        // locomotor from AddMovement.
        hero.AddFighting(info);
        hero.AddMovement(root);
        hero.AddAnimation();
        hero.AddLooks(info);
        return hero;
    }

    public override void OnStart()
    {
        InitMainPlayerGameEvent();
        CreateCacheCameraTager();
    }

    public override void OnUpdate()
    {
        CheckExitBattleState();
        ReportHeldBackPosition();
        // The pattern matches only when a watch is set, so with none the map and the distance are
        // not looked at.
        if (rangeWatch is var (target, range) && IsOnFlyTargetMap && IsInRange(target, range))
        {
            // Cleared before the event runs, so the button is hidden once per watch and a new
            // watch set by a listener is not wiped.
            rangeWatch = null;
            Game.EventSystem.Run(EventNames.MainPadDown_SetFlyShoesShow, false);
        }
    }

    public override void OnDestroy()
    {
        // Must come before role is set to null below, since the fighter id and the speed event are
        // reached through it.
        if (role is not null)
        {
            Game.Scene.PlayerManager?.RemoveRecipients(role.fighterId);
            // Pairs with the subscription in AddFighting; without it the record would keep a
            // reference to this destroyed entity and go on calling it.
            role.RefreshSpeed -= GetFinalMoveSpeed;
        }

        ClearMainPlayerGameEvent();
        CacheCameraTager.OrNull()?.Destroy();
        CacheCameraTager = null;
        role = null;
        rangeWatch = null;
        RaiderFighterID = "";
        ClearCollectedBoxList();
        ResetMovement();
        ResetBattle();
    }

    public override void RemoveFromScene()
    {
        Skillmgrtarget = null;
        base.RemoveFromScene();
    }

    /// <summary>
    /// Keeps an object that already exists, so a second call adds no other; OnDestroy sets the
    /// property to null, which lets a new one be made.
    /// </summary>
    public void CreateCacheCameraTager() =>
        CacheCameraTager ??= new SceneObject("CacheCamera", Root)
        {
            LocalPosition = CacheCameraPos,
            Tag = "CacheCameraTager",
        };

    /// <summary>
    /// Holds one place at a time: a new start replaces the last, and a stop drops it whatever place
    /// and range are passed.
    /// </summary>
    public void UpdateIsInRange(bool isStart, Vector3 targetPos, int range) =>
        rangeWatch = isStart ? (targetPos, range) : null;

    public void SetCollectNotMove(bool ismove) => ContainsCaiJi = ismove;

    public void SetRaiderFighterID(string fightID) => RaiderFighterID = fightID;

    /// <summary>Notes a box gathered on this map, which auto-play then passes over.</summary>
    public void AddCollectedBox(string id)
    {
        if (!HasCollectedBox(id))
            CollectedBoxList.Add(id);
    }

    public bool HasCollectedBox(string id) => CollectedBoxList.Contains(id);

    public void ClearCollectedBoxList() => CollectedBoxList.Clear();

    public int GetIdleTypeBySex() => Sex;

    /// <summary>
    /// Turns by y from the present heading, not to it.
    /// </summary>
    public void MainPlayerRoateY(float y) => LocalEulerAngles += new Vector3(0, y, 0);

    protected override void OnLoadAssetSuccess(bool loadsuccess, int assetGuid, SceneObject? go, string bindpoint)
    {
        base.OnLoadAssetSuccess(loadsuccess, assetGuid, go, bindpoint);
        // The base class has handled the result by now; what follows needs both a loaded model and
        // a role, which is gone if loading ends after OnDestroy.
        if (!loadsuccess || role is null)
            return;

        _StateGraphComponent?.RefreshState();
        PreCacheManager.CacheMajorSkills(role.ActiveCareer);
        SendMsg(EquipMgrComponentMsg.RefreshAnimator, role.ActiveCareer);
        // Only an id above 0 is sent on; 0 or less adds no follower.
        if (PadDataManager.MarryData.UseMarryBabyId is > 0 and var baby)
            SendMsg(FollowerComponentMsg.AddMarryBaby, baby);
        SendMsg(EquipMgrComponentMsg.ChangeChainEffect, 0, role.StrongChainLvl);
        SendMsg(
            EquipMgrComponentMsg.ShowModelByPositionType,
            eModelPositionType.Wing,
            GameDataManager.TailData.GetValue() == 0
        );
        _HeadDisplayComponent?.AddHeadHudHP();
        _HeadDisplayComponent?.AddOrUpdateHeadText();
    }

    private void AddFighting(MainRoleAttributeInfo info)
    {
        AddComponent<HealthComponent>();
        AddComponent<StateGraphComponent>(new SgMajorPlayer());
        AddComponent<HeadDisplayComponent>();
        AddComponent<BuffMgrComponent>();
        info.RefreshSpeed += GetFinalMoveSpeed;

        var attributes = AddComponent<AttributeInfoComponent>();
        // Filled from the record before SkillMgrComponent is given the same component below.
        attributes.SetLiveAttribValue(info);
        attributes.SetObTypeAllianceType(eObjectType.MajorCharacter, eMonsterType.None, AllianceType.MajorCharacter);
        AddComponent<SkillMgrComponent>(attributes);
    }

    private void AddMovement(SceneObject root)
    {
        // The body that sets off the map's triggers.
        root.Add(
            new CapsuleCollider
            {
                Center = Vector3.UnitY,
                Height = 2,
                Radius = BodyRadius,
            }
        );

        var locomotor = AddComponent<LocomotorComponent>();
        // The lambdas look up the state graph at each call and do nothing when it is missing.
        locomotor.OnStartMoveNextNode = () => _StateGraphComponent?.GotoRunstate();
        locomotor.OnMoveStop = () => _StateGraphComponent?.GotoIdleState();
        locomotor.GetFinalSpeedAct = GetFinalMoveSpeed;
        locomotor.OnCheckCanMove = CheckCanUpdateMove;
        locomotor.OnStartMovePath = SendSynPath;
        locomotor.OnPositionChange += OnPositionChange;
        locomotor.OnReach = OnReach;
        AddComponent<AIMgrComponent>();
    }

    /// <summary>
    /// Call after AddFighting and AddMovement. The method references to the locomotor and buff
    /// manager are bound here, so a missing one fails at once, and one replaced later would not be
    /// picked up.
    /// </summary>
    private void AddAnimation()
    {
        var animator = AddComponent<AnimatorHelpComponent>(new OnOwnerStateChangeCallBack(OnAutoAnimatorStateChange));
        animator.UpdateAnimatorMoveAction = Locomotor!.ForceMoveTo;
        animator.CheckCanAnimatorMoveFunc = CheckCanAnimatorMove;
        animator.GetMountIDOrIdleTypeFunc = GetCurrentIdleStateInfo;
        animator.OnSpeedParamChangeAction = OnStartOrStopRun;
        animator.CheckPlayAcitionIDConditionFunc = () => IsValid;
        animator.GetPlotBuffState = _BuffMgr!.GetPlotForbid;
        animator.GetIdletypeBuffState = _BuffMgr.GetIdleForbid;
    }

    private void AddLooks(MainRoleAttributeInfo info)
    {
        var model = AddComponent<ModelEffectComponent>();
        // The equipment manager works on the model component just added, so that one has to exist
        // first.
        AddComponent<EquipMgrComponent>(model).InitData(info.CAREER, info.sex);
        AddComponent<TimelineManager>();
        AddComponent<MountComponent>();
        AddComponent<FollowerComponent>();
        AddComponent<MakeUpMgrComponent>();
        HasFunnyIdle = IsInitial = true;

        // Last, because a cached model arrives at once and needs a complete entity.
        model.CreatePlayerByJobAndSex(info.CAREER, info.sex, info.race, false, Root, OnLoadAssetSuccess);
    }
}
