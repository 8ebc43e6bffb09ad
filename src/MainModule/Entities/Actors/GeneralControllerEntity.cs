namespace ComponentSystem;

public enum eMountState
{
    NoMount,
    Mount,

    /// <summary>The mount exists but is not shown.</summary>
    HideMount,
}

public enum eBodyShape
{
    Normal,
    MakeUp,
}

/// <summary>Sits on an actor's root object and leads from there back to its entity.</summary>
public class GeneralControllerEntityInfo : Behaviour
{
    public long GUID;
    public int SceneMonsterID;
}

/// <summary>
/// The base of every actor in the world. It owns a root object and the components that give the actor its record,
/// states, model and movement. This file has its life: creation, showing and hiding, death and removal.
/// </summary>
public abstract partial class GeneralControllerEntity : GameEntity
{
    private const string PlayerRootPath = "SceneRoot/PlayerManager";
    private const int EffectLayer = 16;
    private const int PlainDeath = 1;

    private static SceneObject? _mPlayerRootobj;

    /// <summary>The game time at which the battle stance lapses; -1 when no lapse is pending.</summary>
    public float preBattleStateTime;

    /// <summary>The game time at which the drawing or sheathing of the weapon counts as over; -1 when none plays.</summary>
    public float playBattleClipStateTime;

    /// <summary>Seconds that the battle stance outlasts the last blow.</summary>
    public float battleStateTime = 8;
    public bool isInBattleState;

    /// <summary>The parent of all actors' root objects.</summary>
    public static SceneObject? PlayerRoot => _mPlayerRootobj = _mPlayerRootobj.OrNull() ?? Scenes.Find(PlayerRootPath);

    /// <summary>The rider of a mount; the owner of a partner, elf or scene buff.</summary>
    public GeneralControllerEntity? Master { get; protected set; }

    /// <summary>All components are attached, and the actor has not been removed.</summary>
    public bool IsInitial { get; protected set; }

    /// <summary>The actor is on its way out of the view.</summary>
    public bool IsLeaveHide { get; protected set; }
    public bool HasFunnyIdle { get; protected set; }
    public bool IsDead { get; private set; }
    public bool IsPlayBattleStateClip { get; protected set; }

    /// <summary>The actor's root object; none once it has been disposed.</summary>
    public SceneObject? Root { get; protected set; }
    public SceneObject? CacheTrans => Root;
    public NavAgent? MoveAgent { get; protected set; }

    public eMountState MountState { get; set; }
    public string? MountRunSoundName { get; set; }
    public eBodyShape BodyShape { get; set; }
    public bool SkillModel { get; private set; }
    public bool IsCombinMeshEd { get; set; }

    /// <summary>The effect that warns of the skill being cast; 0 when none shows.</summary>
    public int SkillWarningGUID { get; set; }

    /// <summary>Makes the root object for an actor, on the ground at its record's place and in its kind's group.</summary>
    public static SceneObject CreatEmptyRootObject(string name, BaseAttributeInfo info, string parentRootName)
    {
        var group = parentRootName.Length > 0 ? PlayerRoot?.Find(parentRootName) : null;
        var root = WorldManager.Instance!.EntityGoTemplate!.Clone(group ?? PlayerRoot);
        root.Position = Util.RaycastGroundPos(info.pos);
        root.EulerAngles = new Vector3(0, info.dirction, 0);
        root.Tag = Const.SceneTags_GameController;
        root.Name = $"{name}_{info.fighterId}";
        return root;
    }

    /// <summary>Takes the fighter id and the root object.</summary>
    public override void OnAwake(object? a, object? b)
    {
        Root = (SceneObject)b!;
        AttachMoveAgent(Root);
        (Root.Get<GeneralControllerEntityInfo>() ?? Root.Add<GeneralControllerEntityInfo>()).GUID = GUID;
    }

    public override void OnDestroy() { }

    public override void Dispose()
    {
        if (IsDisposed)
            return;

        base.Dispose();
        Clear();
    }

    public override void SetActive(bool active)
    {
        if (enable == active)
            return;

        MoveAgent?.Enabled = false;
        Root?.Active = active;
        base.SetActive(active);
        if (active)
            SendMsg(LocomotorComponentMsg.SetPosOnGroundWithHeight, 0f);
        MoveAgent?.Enabled = active;
    }

    /// <summary>Hides or shows the body and the followers. A translucent hiding leaves the body see-through.</summary>
    public void MakeVisble(bool visble, bool includeHeadText, bool translucent, bool isSetBaseActive)
    {
        if (!IsCompInitialed_get)
            return;

        if (ObType == eObjectType.RemoteCharacter)
            Game.EventSystem.Run(EventNames.OnRemoteRoleVisble, this, visble);

        // Disabled components hear no messages, so they wake first and go to sleep last.
        if (!enable && !translucent)
            base.SetActive(visble);
        ShowBody(visble, translucent);
        if (includeHeadText)
            ShowHeadText(visble);
        HideRiddenMount();
        Follower?.SendMsg(FollowerComponentMsg.MakeAllVisble, visble, includeHeadText, translucent, isSetBaseActive);
        if (enable && !translucent && isSetBaseActive)
            base.SetActive(visble);

        DeselectIfRemote();
    }

    /// <summary>Brings back an actor that was leaving, at a place in wire units.</summary>
    public void EnterShow(int posX, int posY, float angle)
    {
        IsLeaveHide = false;
        Root?.Active = true;
        SendMsg(LocomotorComponentMsg.SetPosOnGroundV2, posX, posY);
        SendMsg(LocomotorComponentMsg.SetRotation, angle);
        RefreshShiedShow();
    }

    public void RefreshShiedShow() => Game.SystemSetting.RefreshPlayerNum(false);

    public virtual void OnDeath(int type, int deadEffectID, string attackFigherID, string attackerName)
    {
        _BuffMgr?.RemoveAllBuff();
        SendMsg(LocomotorComponentMsg.StopMoveDoReach);
        RemoveSkillEffect();
        MsgCenter.SendToMsg(TargetSelectRootGobalMsg.CheckRemoveSelectRoot, GUID);
        HideRiddenMount();
        IsDead = true;
        _StateGraphComponent?.GoToState("death", DeathStateParams.Allocate(type));
        if (deadEffectID != 0)
            SkillEffectManager.PlaySkillEffect(this, deadEffectID, null, Vector3.Zero, null, null, 0);
        DeselectIfRemote();
    }

    public void StartFishing() =>
        _StateGraphComponent?.GoToState("fishing", FishStateParams.Allocate(eFishStep.Fishing01));

    public void OnLeave() => RemoveFromScene();

    public virtual void RemoveFromScene()
    {
        if (IsDisposed)
            return;

        RemoveSkillEffect();
        Game.Scene.PlayerManager?.RemoveRecipients(FighterID);
        MsgCenter.SendToMsg(TargetSelectRootGobalMsg.CheckRemoveSelectRoot, GUID);
        IsInitial = false;
        Dispose();
    }

    public void ClearMaster() => Master = null;

    public void RemoveSkillEffect() => Game.Entity.DestroyPlayerSkillEffect(GUID);

    public void DestroyCurSkillWarning()
    {
        if (SkillWarningGUID != 0)
            Game.Entity.DestroyEffect(SkillWarningGUID);
        SkillWarningGUID = 0;
    }

    /// <summary>The base model has arrived: binds it to the animator, the equipment, the buffs and the head display.</summary>
    protected virtual void OnLoadAssetSuccess(bool loadsuccess, int assetGuid, SceneObject? go, string bindpoint)
    {
        if (!loadsuccess || IsDisposed)
            return;

        var isOwnMount = ObType == eObjectType.Mount && Master?.ObType == eObjectType.MajorCharacter;
        var layerType = isOwnMount ? eObjectType.MajorCharacter : ObType;
        Util.SetObjectLayerWithTagFilter(layerType, go, Const.SceneTags_ModelEffect, EffectLayer);
        if (go is not null && go.Get<BlobShadow>() is null && ObType != eObjectType.SceneBuff)
            go.Add<BlobShadow>();
        SendMsg(ModelEffectComponentMsg.ShowHideCollider, true);
        if (go?.GetInChildren<Animator>() is { } animator)
            SendMsg(AnimatorComponentMsg.BindAnimator, animator);

        _EquipMgrComponent?.Init();
        _BuffMgr?.EnterAlBuff();
        _HeadDisplayComponent?.BindNameTrans(NameTrans, _HealthComponent);

        // The actor died while its model was loading.
        if (IsDead)
            OnDeath(PlainDeath, 0, "", "");
    }

    protected void BaseRelive(bool isrelive)
    {
        IsDead = false;
        _BuffMgr?.RemoveAllBuff();
        if (!isrelive)
            _StateGraphComponent?.ReSetObState();
        _StateGraphComponent?.GoToState(isrelive ? "relive" : "idle", EmptyCommonStateParams.Allocate());
    }

    private void ShowBody(bool visible, bool translucent)
    {
        if (!translucent || visible)
            SendMsg(ModelEffectComponentMsg.ShowBody, visible);
        if (translucent)
            SendMsg(ModelEffectComponentMsg.ShowBodyInvisible, !visible);
    }

    private void ShowHeadText(bool visible)
    {
        _HeadDisplayComponent?.SetActive(visible);
        if (visible)
            SendMsg(HeadDisplayComponentMsg.AddOrUpdateHeadText);
    }

    private void HideRiddenMount()
    {
        if (MountState == eMountState.Mount)
            SendMsg(MountComponentMsg.HideMount, false);
    }

    private void DeselectIfRemote()
    {
        if (ObType == eObjectType.RemoteCharacter)
            MsgCenter.SendToMsg(TargetSelectRootGobalMsg.RemoveRemoterSelectRoot, FighterID);
    }

    /// <summary>Leaves the pooled object as a new one is.</summary>
    private void Clear()
    {
        Master = null;
        IsInitial = IsDead = HasFunnyIdle = IsLeaveHide = IsCombinMeshEd = false;
        isInBattleState = IsPlayBattleStateClip = false;
        preBattleStateTime = playBattleClipStateTime = 0;
        SkillWarningGUID = 0;
        BodyShape = eBodyShape.Normal;
        MountState = eMountState.NoMount;
        MountRunSoundName = null;
        SetTranslateRotateHandler(null, null);
        cached = default;

        Root.OrNull()?.Destroy();
        Root = null;
        MoveAgent = null;
    }
}
