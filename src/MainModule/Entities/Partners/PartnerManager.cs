namespace ComponentSystem;

/// <summary>Keeps every pet and summon in the world, and joins them to owners who arrive before or after them.</summary>
[ComponentEvent(ComponentEventType.OnDestroy)]
[ComponentMsg(
    true,
    typeof(PartnerManagerGobalMsg),
    PublicGobalMsg.LeaveHide,
    PublicGobalMsg.HandleSynReleaseSkill,
    PublicGobalMsg.HandleSyncMove,
    PublicGobalMsg.ClearManager,
    PublicGobalMsg.UpdateAllHeadText
)]
public sealed partial class PartnerManager : BaseComponent
{
    /// <summary>For each partner whose master is not here, the master's fighter id.</summary>
    private readonly OrderedMap<string, string> waitToSetParentFighterIDs = new();

    /// <summary>By owner, the pet that is held back until the owner's model is requested.</summary>
    private readonly OrderedMap<string, PartnerAttributeInfo> WaitToRemoteLoadModelPartnerInfos = new();

    public OrderedMap<string, PartnerEntity> PartnerControllers { get; } = new();

    public OrderedMap<string, PartnerAttributeInfo> PartnerInfos { get; } = new();

    public override void OnDestroy() => Clear();

    public void Clear()
    {
        foreach (var partner in PartnerControllers.Values)
            partner.OnPartnerLeave();
        PartnerControllers.Clear();
        PartnerInfos.Clear();
        waitToSetParentFighterIDs.Clear();
        WaitToRemoteLoadModelPartnerInfos.Clear();
    }

    public PartnerEntity? GetPartner(string fighterId) => PartnerControllers.GetValueOrDefault(fighterId);

    public bool CanSpawnRemote(string? ownerId) =>
        ownerId == Game.CharacterInfo.fighterId
        || (Game.SystemSetting.ShowOtherPatner && Game.SystemSetting.CheckCanSpawnRemote());

    public void AddPet(PartnerDataMsg data)
    {
        if (CanSpawnRemote(data.OwnerID) && !LoadConfigHelper.IsLobbyMapId(Game.CurrentMapInfo.CurrentMapID))
            AddOrRefill(data.FighterID, info => info.SetPetValues(data), needCheck: true);
    }

    public void AddPet(PartnerAttributeInfo data, bool needCheckSpawn)
    {
        if (!CanSpawnRemote(data.ownerid))
            return;

        data.PartnerType = ePartnerType.CombatPet;
        AddOrRefill(data.fighterId, info => info.SetPetValues(data), needCheckSpawn);
    }

    /// <summary>Summons are shown whatever the settings and the map.</summary>
    public void AddSummon(SummonMonsterDataMsg data) =>
        AddOrRefill(data.FighterID, info => info.SetSummonValues(data), needCheck: true);

    public bool Spawn(PartnerAttributeInfo? info, bool needCheck)
    {
        if (info is null || (needCheck && !CheckSpawn(info)) || PartnerEntity.Create(info) is not { } partner)
            return false;

        PartnerControllers[info.fighterId] = partner;
        return true;
    }

    /// <summary>False for the pet of a player without a model, which is put on the wait list instead.</summary>
    public bool CheckSpawn(PartnerAttributeInfo info)
    {
        if (
            info.PartnerType == ePartnerType.Summon
            || Game.Scene.RemotePlayerMgr?.GetPlayerByFid(info.ownerid) is not { CurModelLoadStatus: 0 } owner
        )
            return true;

        WaitToRemoteLoadModelPartnerInfos[owner.FighterID] = info;
        return false;
    }

    public void AddPetFromWaitInfo(string ownerId)
    {
        if (WaitToRemoteLoadModelPartnerInfos.Remove(ownerId, out var pet))
            AddPet(pet, needCheckSpawn: false);
    }

    public PartnerAttributeInfo? FindWaitInfoByPetId(string petId)
    {
        foreach (var pet in WaitToRemoteLoadModelPartnerInfos.Values)
        {
            if (pet.fighterId == petId)
                return pet;
        }

        return null;
    }

    public void RemoveWaitInfoByPetId(string petId)
    {
        if (FindWaitInfoByPetId(petId)?.ownerid is { } ownerId)
            WaitToRemoteLoadModelPartnerInfos.Remove(ownerId);
    }

    public void AddPartnerToWaitList(string partnerFid, string masterFid)
    {
        if (masterFid == Game.CharacterInfo.fighterId)
            return;

        GetPartner(partnerFid)?.ClearMaster();
        waitToSetParentFighterIDs[partnerFid] = masterFid;
    }

    /// <summary>Gives a player whose model has loaded the partners that waited for it.</summary>
    public void SetPartnerParent(GeneralControllerEntity? parent)
    {
        foreach (var (partnerFid, masterFid) in waitToSetParentFighterIDs)
        {
            if (masterFid != parent?.FighterID)
                continue;

            waitToSetParentFighterIDs.Remove(partnerFid);
            if (GetPartner(partnerFid) is not { } partner)
                continue;

            partner.SetMaster(parent);
            parent.SendMsg(FollowerComponentMsg.AddPartner, partner);
        }
    }

    public void OnPartnerLeave(string fighterID)
    {
        RemoveWaitInfoByPetId(fighterID);
        if (GetPartner(fighterID) is not { } partner)
            return;

        partner.OnPartnerLeave();
        PartnerInfos.Remove(fighterID);
        PartnerControllers.Remove(fighterID);
        waitToSetParentFighterIDs.Remove(fighterID);
    }

    /// <summary>Removes other players' partners when the setting goes off. They return with later around data.</summary>
    public void ControlOtherPartner(bool isShow)
    {
        if (isShow)
            return;

        foreach (var (fighterId, partner) in PartnerControllers)
        {
            // Also one whose model is still loading, which would otherwise come out after the setting was turned off.
            if (partner.Master is null or { ObType: eObjectType.RemoteCharacter })
                OnPartnerLeave(fighterId);
        }
    }

    private void AddOrRefill(string fighterId, Action<PartnerAttributeInfo> fill, bool needCheck)
    {
        if (PartnerInfos.TryGetValue(fighterId, out var known))
        {
            fill(known);
            return;
        }

        var info = new PartnerAttributeInfo();
        fill(info);
        if (Spawn(info, needCheck))
            PartnerInfos[fighterId] = info;
    }
}
