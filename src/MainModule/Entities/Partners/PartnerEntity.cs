/*
 * Builds, drives and retires the scene entity of one partner. Create adds the components, joins
 * the partner to its owner and requests the model; OnLoadAssetSuccess does the rest once the model
 * is there. Much hangs on Master: it decides whether UpdateController runs the AI and reports
 * positions, and it gives the speed. If the owner is unknown at creation, PartnerManager keeps the
 * pair on a wait list and sets Master later. OnPartnerLeave undoes the links before the entity
 * leaves the scene.
 */
namespace ComponentSystem;

/// <summary>
/// A combat pet or a summon. The main player's are driven here and report where they are; other players' follow the
/// server's paths.
/// </summary>
[ComponentEvent(ComponentEventType.OnAwake, ComponentEventType.OnUpdate, ComponentEventType.OnDestroy)]
public sealed class PartnerEntity : GeneralControllerEntity
{
    private const int Layer = 13;
    private const float BattleSeconds = 3;

    /// <summary>The seconds between two position reports.</summary>
    private const float synPartnerPosTick = 0.5f;

    /// <summary>
    /// The last reported position in scaled whole numbers, with the world's Z as Y.
    /// </summary>
    private int prePosX;
    private int prePosY;
    /// <summary>
    /// The clock time before which a routine report is held back.
    /// </summary>
    private float synPartnerPosTimer;

    public long partnerID { get; private set; }

    public bool IsInBattleState { get; private set; }

    public PartnerAttributeInfo? Info => _AttributeInfoComponent?.partnerinfo;

    public ePartnerType PartnerType => Info?.PartnerType ?? default;

    /// <summary>
    /// False also while the partner still waits for its master.
    /// </summary>
    private bool FollowsMainPlayer => Master?.ObType == eObjectType.MajorCharacter;

    /// <summary>None for a record without a model, and for an owner's second combat pet.</summary>
    public static PartnerEntity? Create(PartnerAttributeInfo? info)
    {
        if (info is not { ModelId: > 0 })
            return null;

        var owner = Game.Scene.PlayerManager?.GetRecipient(info.ownerid);
        // The limit is for pets, so an owner may have several summons. It cannot apply while the
        // owner is unknown.
        if (info.PartnerType == ePartnerType.CombatPet && owner?.Follower?.Pet is not null)
            return null;

        var partner = CreateBare<PartnerEntity>("Partner Entity", info, "Partners", Layer);
        Game.Scene.PlayerManager?.AddRecipients(info.fighterId, partner);
        partner.partnerID = info.PartnerID;
        var locomotor = partner.Assemble(info);
        // Has to come before the model is requested, because OnLoadAssetSuccess reads Master to
        // start the AI and to take over the master's visibility.
        partner.Join(owner, info);
        partner.AddAnimatorHelp(locomotor).OnSpeedParamChangeAction = partner.OnStartOrStopRun;
        partner.LoadModel(info);
        partner.HasFunnyIdle = true;
        // Opens UpdateController, which does nothing until this is set.
        partner.IsInitial = true;
        partner.IsLeaveHide = false;
        return partner;
    }

    protected override void OnLoadAssetSuccess(bool loadsuccess, int assetGuid, SceneObject? go, string bindpoint)
    {
        base.OnLoadAssetSuccess(loadsuccess, assetGuid, go, bindpoint);
        // The load can end after the partner has been disposed, and then nothing below may touch
        // it.
        if (!loadsuccess || IsDisposed)
            return;

        _StateGraphComponent?.RefreshState();
        if (FollowsMainPlayer)
            SendMsg(FollowerAIMgrComponentMsg.InitAI);
        SendMsg(HeadDisplayComponentMsg.AddOrUpdateHeadText);
        // The master may have cloaked before this model existed, so his state is taken over now.
        // The same goes for a disabled master further down.
        if (Master is { IsCloaking: true })
            HideWithMaster(masterIsCloaked: true);
        if (FollowsMainPlayer)
            Game.EventSystem.Run(EventNames.OnMainFighterPetCreat, this);
        if (Master is { enable: false })
            MakeVisble(visble: false, includeHeadText: true, translucent: false, isSetBaseActive: true);
    }

    /// <summary>
    /// A changed model goes through the whole finish again, so the main player's partner also gets
    /// InitAI and the creation event once more.
    /// </summary>
    public void ChangeModeSuccess(bool loadsuccess, int assetGuid, SceneObject? go, string bindpoint) =>
        OnLoadAssetSuccess(loadsuccess, assetGuid, go, bindpoint);

    /// <summary>A partner keeps pace with its master.</summary>
    public override float GetFinalMoveSpeed()
    {
        var ownSpeed = base.GetFinalMoveSpeed();
        // The partner's own speed counts only without a master. Asking the master is more than a
        // read: a RemotePlayerEntity also passes the result to its SetMoveAgetSpeet.
        var speed = Master?.GetFinalMoveSpeed() ?? ownSpeed;
        VehicleEntity.SetMoveAgetSpeet(speed);
        return speed;
    }

    public override void OnUpdate() => UpdateController();

    public void UpdateController()
    {
        if (!IsInitial)
            return;

        // A dead master stops the AI and the reports, but not the battle timeout below.
        // FollowsMainPlayer is true only with a master, which justifies the null-forgiving mark.
        if (FollowsMainPlayer && !Master!.IsDead)
        {
            FollowerAI?.AI?.Update();
            SendSynPos(false);
        }

        CheckExitBattleState();
    }

    /// <summary>
    /// Sets one side of the link; PartnerManager also sends the owner AddPartner, so that his
    /// follower component knows the partner.
    /// </summary>
    public void SetMaster(GeneralControllerEntity? master) => Master = master;

    public void EnterBattleState()
    {
        // Each call restarts the span: entered at 10 and again at 12, the state ends once the
        // clock is past 15.
        preBattleStateTime = Clock.Time;
        IsInBattleState = true;
    }

    public void CheckExitBattleState()
    {
        if (Clock.Time - preBattleStateTime > BattleSeconds)
            IsInBattleState = false;
    }

    /// <summary>Reports a changed position: twice a second, or at once after a skill has moved it.</summary>
    public void SendSynPos(bool skillMove)
    {
        // A skill move passes the timer, but not a map change or the loading screen.
        if (SystemManager.IsChangingMap || GUIHelper.IsLoadingShow() || (!skillMove && Clock.Time < synPartnerPosTimer))
            return;

        // Set before the comparison, so a partner at rest is also checked just twice a second.
        // After a check at 10.0 the next routine one comes from 10.5.
        synPartnerPosTimer = Clock.Time + synPartnerPosTick;
        // The casts cut off the fraction, so a move too small to change either whole number is not
        // reported.
        var (x, y) = ((int)(Position.X * NavMeshDefines.Scale), (int)(Position.Z * NavMeshDefines.Scale));
        if (x == prePosX && y == prePosY)
            return;

        (prePosX, prePosY) = (x, y);
        if (PartnerType == ePartnerType.Summon)
            CServicesMap.SendSummonSynPath(FighterID, x, y);
        else
            CServicesMap.SendPartnerSynPath(FighterID, x, y);
    }

    public void OnPartnerLeave()
    {
        // These steps compare with the player's present pet, so they must run before RemovePartner
        // unlinks it.
        if (Game.Scene?.MainPlayerEntity is { } player)
        {
            // The player's skill target passes to the partner's master, or to none if it has no
            // master.
            if (player.Skillmgrtarget == this)
                player.Skillmgrtarget = Master;
            if (player.Follower?.Pet == this)
                Game.EventSystem.Run(EventNames.OnPlayerFollowerFightState, false);
            Game.EventSystem.Run(EventNames.OnMainClearFightPetSkillBtnGray);
        }

        // Not by message: a hidden master would not get it, and would keep a partner that is gone.
        Master?.Follower?.RemovePartner(FighterID);
        _BuffMgr?.RemoveAllBuff();
        RemoveFromScene();
    }

    public void OnPartnerDead() => OnDeath(1, 0, "", "");

    public void OnPartnerRelive(int posx, int posy)
    {
        BaseRelive(true);
        SendMsg(LocomotorComponentMsg.SetPosOnGroundV2, posx, posy);
        RefreshShiedShow();
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        partnerID = 0;
        IsInBattleState = false;
        preBattleStateTime = 0;
        prePosX = prePosY = 0;
        synPartnerPosTimer = 0;
    }

    /// <summary>
    /// The order follows what the components need: the state graph goes to the locomotor, and the
    /// attributes, with their record set, go to the skill manager.
    /// </summary>
    private LocomotorComponent Assemble(PartnerAttributeInfo info)
    {
        AddComponent<HealthComponent>();
        var states = AddComponent<StateGraphComponent>(new SGCommon());
        AddComponent<HeadDisplayComponent>();
        AddComponent<BuffMgrComponent>();
        var attributes = AddComponent<AttributeInfoComponent>();
        attributes.mBaseAttrib = info;
        // Taken from the owner id in the record, because Master is not set until Join.
        var alliance = info.IsMainRoles ? AllianceType.MajorPartner : AllianceType.OthersPartner;
        attributes.SetObTypeAllianceType(eObjectType.Partner, eMonsterType.None, alliance);
        AddComponent<SkillMgrComponent>(attributes);

        var locomotor = AddLocomotor(states);
        locomotor.OnMoveStop = OnMoveStopped;
        locomotor.OnPositionChange += KeepPositionInRecord;
        // Other players' partners get an AI as well, but UpdateController does not run it for
        // them.
        AddComponent<FollowerAIMgrComponent>().AI = new PartnerFollowerAI(this);
        return locomotor;
    }

    private void Join(GeneralControllerEntity? owner, PartnerAttributeInfo info)
    {
        Master = owner;
        // Without an owner the pair of ids goes to PartnerManager, whose SetPartnerParent makes
        // the link when the owner's model has loaded.
        if (owner is not null)
            owner.SendMsg(FollowerComponentMsg.AddPartner, this);
        else
            Game.Scene.PartnerMgr?.SendMsg(
                PartnerManagerGobalMsg.AddPartnerToWaitList,
                info.fighterId,
                info.ownerid ?? ""
            );
    }

    private void LoadModel(PartnerAttributeInfo info)
    {
        var model = AddComponent<ModelEffectComponent>();
        // A valid look is found on a mirror image, which is built as a player's figure by job and
        // sex. Other partners use the model id from their table.
        if (info.PlayerModelEquipInfo is not { IsValid: true } looks)
        {
            model.CreateBaseModel(info.ModelId, false, CacheTrans, OnLoadAssetSuccess);
            return;
        }

        AddComponent<EquipMgrComponent>(model).InitData(looks.Job, looks.Sex);
        model.ForceSetBones();
        model.CreatePlayerByJobAndSex(looks.Job, looks.Sex, looks.Race, false, CacheTrans, OnLoadAssetSuccess);
    }

    /// <summary>The main player's partner is brought to a stand by its AI instead.</summary>
    private void OnMoveStopped()
    {
        // A partner without a master is not sent to idle here either.
        if (Master is not null && !FollowsMainPlayer)
            _StateGraphComponent?.GotoIdleState();
    }
}
