namespace ComponentSystem;

/// <summary>Another player's avatar. It moves only as the server says, and may exist without a model.</summary>
[ComponentEvent(ComponentEventType.OnAwake, ComponentEventType.OnDestroy)]
public sealed class RemotePlayerEntity : GeneralControllerEntity
{
    private const int Layer = 9;

    /// <summary>0 until the model has been requested, then 1.</summary>
    public int CurModelLoadStatus { get; set; }

    public RemotePlayerAttributeInfo? characterInfo => _AttributeInfoComponent?.RemotePlayerInfo;

    public static RemotePlayerEntity? Create(RemotePlayerAttributeInfo? info, bool loadModel)
    {
        if (info is null)
            return null;

        var player = CreateBare<RemotePlayerEntity>("RemotePlayer Entity", info, "RemotePlayers", Layer);
        player.Assemble(info);
        player.HasFunnyIdle = true;
        player.IsInitial = true;
        player.IsLeaveHide = false;
        if (loadModel)
            player.CreateModel();
        return player;
    }

    public void CreateModel()
    {
        CurModelLoadStatus = 1;
        if (characterInfo is { } info)
            ModelComponent?.CreatePlayerByJobAndSex(
                info.CAREER,
                (int)info.sex,
                info.race,
                false,
                CacheTrans,
                OnLoadAssetSuccess
            );
        Game.Scene.PartnerMgr?.SendMsg(PartnerManagerGobalMsg.AddPetFromWaitInfo, FighterID);
    }

    protected override void OnLoadAssetSuccess(bool loadsuccess, int assetGuid, SceneObject? go, string bindpoint)
    {
        base.OnLoadAssetSuccess(loadsuccess, assetGuid, go, bindpoint);
        if (!loadsuccess || IsDisposed || characterInfo is not { } info)
            return;

        SendMsg(EquipMgrComponentMsg.RefreshAnimator, info.ZzCAREER != 0 ? info.ZzCAREER : info.CAREER);
        SendMsg(EquipMgrComponentMsg.ChangeChainEffect, 0, info.StrongChainLvl);
        _StateGraphComponent?.RefreshState();
        _HeadDisplayComponent?.AddHeadHudHP();
        Game.Scene.PartnerMgr?.SendMsg<GeneralControllerEntity>(PartnerManagerGobalMsg.SetPartnerParent, this);
        ShowMarryBaby(info);
        if (info.mountState > 0)
            SendMsg(MountComponentMsg.ShowMount, false);

        foreach (var buffId in info.ShowBuffList)
            _BuffMgr?.AddSkillBuff(buffId);
        WearInstanceBuff();
        _HeadDisplayComponent?.AddOrUpdateHeadText();
        if (info.HP < 1)
            OnDeath(1, 0, "", "");
    }

    /// <summary>Halved in a riding pose, which is any idle type above 1.</summary>
    public override float GetFinalMoveSpeed()
    {
        var speed = base.GetFinalMoveSpeed();
        if (GetAnimatorIdleTypeParam() > 1)
            speed /= 2;
        SetMoveAgetSpeet(speed);
        return speed;
    }

    protected override string? GetRunSoundName() => null;

    /// <summary>
    /// Shows the player again after its record was refilled. The refill may bring a changed look (a glove, a forge
    /// chain), so the figure is dressed afresh; only the parts that differ are changed.
    /// </summary>
    public void RefreshRemotePlayerInfo(RemotePlayerAttributeInfo info)
    {
        EnterShow((int)(info.pos.X * NavMeshDefines.Scale), (int)(info.pos.Z * NavMeshDefines.Scale), info.dirction);
        SendMsg<BaseLiveAttributeInfo>(AttributeComponentMsg.OnAttributeValueChange, info);
        SendMsg(HeadDisplayComponentMsg.AddOrUpdateHeadText);
        SendMsg(AnimatorComponentMsg.UpdateBindAnimator);
        SendMsg(EquipMgrComponentMsg.RefreshEquips);

        // A player whose figure is not built yet, for want of room among those shown, takes his child out with it.
        if (IsCompInitialed_get)
            ShowMarryBaby(info);
    }

    /// <summary>A fallen player's bar is empty, however he fell: the news of a death brings no health of its own.</summary>
    public override void OnDeath(int type, int deadEffectID, string attackFigherID, string attackerName)
    {
        base.OnDeath(type, deadEffectID, attackFigherID, attackerName);
        if (characterInfo is not { HP: > 0 } player)
            return;

        player.HP = 0;
        _AttributeInfoComponent?.SetLiveAttribValue(player);
    }

    /// <summary>Brings the player back to life at a wire position.</summary>
    public void OnRemoteRelive(int x, int y)
    {
        BaseRelive(true);
        SendMsg(LocomotorComponentMsg.SetPosOnGroundV2, x, y);
        RefreshShiedShow();
        if (characterInfo is { } player)
        {
            player.HP = player.Max_HP;
            _AttributeInfoComponent?.SetLiveAttribValue(player);
        }

        if (Game.CurrentMapInfo.HasSafetyArea)
            SendMsg(HeadDisplayComponentMsg.AddOrUpdateHeadText);
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        CurModelLoadStatus = 0;
    }

    /// <summary>Puts on the disguise that the current copy map has for this player, if it has one.</summary>
    internal void WearInstanceBuff()
    {
        var map = Game.CurrentMapInfo;
        if (map.IsBigMap || !map.InstanceBuffID.TryGetValue(FighterID, out var buffId))
            return;

        SendMsg(BuffMgrMsg.RemoveMakeUpBuff);
        SendMsg(BuffMgrMsg.AddBuff_Client, buffId);
    }

    private void Assemble(RemotePlayerAttributeInfo info)
    {
        AddComponent<FollowerComponent>();
        AddComponent<HeadDisplayComponent>();
        AddComponent<HealthComponent>();
        var attributes = AddComponent<AttributeInfoComponent>();
        attributes.SetLiveAttribValue(info);
        attributes.SetObTypeAllianceType(eObjectType.RemoteCharacter, eMonsterType.None, AllianceType.Neutrality);
        Game.Scene.PlayerManager?.AddRecipients(info.fighterId, this);

        var states = AddComponent<StateGraphComponent>(new SgMajorPlayer());
        AddComponent<BuffMgrComponent>();
        AddComponent<SkillMgrComponent>(attributes);
        var locomotor = AddLocomotor(states);
        locomotor.OnMoveStop = OnMoveStopped;
        locomotor.OnPositionChange += KeepPositionInRecord;
        AddAnimatorHelp(locomotor).OnSpeedParamChangeAction = OnStartOrStopRun;

        var model = AddComponent<ModelEffectComponent>();
        AddComponent<EquipMgrComponent>(model).InitData(info.CAREER, (int)info.sex);
        AddComponent<MountComponent>();
        AddComponent<MakeUpMgrComponent>();
    }

    /// <summary>Stepping into or out of a safe area changes the colour of the player's name, and of its pet's.</summary>
    private void OnMoveStopped()
    {
        _StateGraphComponent?.GotoIdleState();
        if (!Game.CurrentMapInfo.HasSafetyArea)
            return;

        SendMsg(HeadDisplayComponentMsg.AddOrUpdateHeadText);
        SendMsg(HeadDisplayComponentMsg.UpdateUI);
        Follower?.Pet?.SendMsg(HeadDisplayComponentMsg.AddOrUpdateHeadText);
    }

    private void ShowMarryBaby(RemotePlayerAttributeInfo info) =>
        SendMsg(
            info.MarryBabyId < 1 ? FollowerComponentMsg.RemoveMarryBaby : FollowerComponentMsg.AddMarryBaby,
            info.MarryBabyId
        );
}
