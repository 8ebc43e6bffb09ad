/*
 * Tracks remote players in three maps keyed by fighter id: records in RemotePlayerInfos, entities
 * in RemotePlayerControllers and the records in view in DicViewInfo. OnEnterView registers the
 * record, spawns or refreshes the entity, marks the player as in view and applies the move.
 * OnUpdate starts waiting models, at most one a second and while fewer than ShowPlayerNum are
 * counted. Leave takes one player out again, and Clear empties the maps when the component is
 * destroyed.
 */
namespace ComponentSystem;

/// <summary>Keeps the other players around the main player, and rations the building of their models.</summary>
[ComponentEvent(ComponentEventType.OnUpdate, ComponentEventType.OnDestroy)]
[ComponentMsg(
    true,
    typeof(RemotePlayerManagerGobalMsg),
    PublicGobalMsg.LeaveHide,
    PublicGobalMsg.HandleSynReleaseSkill,
    PublicGobalMsg.HandleSyncMove,
    PublicGobalMsg.ClearManager,
    PublicGobalMsg.UpdateAllHeadText,
    PublicGobalMsg.UpdateAllHeadTextStatus,
    MonsterManagerGobalMsg.MonsterDie
)]
public sealed partial class RemotePlayerManager : BaseComponent
{
    private const float SecondsBetweenModels = 1;
    private const string NearbyPlayersChanged = EventNames.OnTeamPadSystem_UpDateTeamPlayerNear;

    /// <summary>The real time before which no waiting model is started.</summary>
    private float UpdateModelLoadTime;

    /// <summary>
    /// May lack a fighter that RemotePlayerInfos holds, because Spawn stores nothing when Create
    /// returns null.
    /// </summary>
    public OrderedMap<string, RemotePlayerEntity> RemotePlayerControllers { get; } = new();

    public OrderedMap<string, RemotePlayerAttributeInfo> RemotePlayerInfos { get; } = new();

    /// <summary>The players in view.</summary>
    public OrderedMap<string, RemotePlayerAttributeInfo> DicViewInfo { get; } = new();

    public override void OnUpdate() => UpdateModelLoad();

    public override void OnDestroy() => Clear();

    public void Clear()
    {
        // The catch lets the maps be emptied below even when a player's leaving throws.
        try
        {
            foreach (var (fighterId, player) in RemotePlayerControllers)
            {
                player.OnLeave();
                Game.Scene?.PlayerManager?.RemoveRecipients(fighterId);
            }
        }
        catch (Exception error)
        {
            EngineLog.Error($"RemotePlayerEntitys Leak! \nStack: {error.StackTrace}");
        }

        RemotePlayerInfos.Clear();
        RemotePlayerControllers.Clear();
        DicViewInfo.Clear();
        UpdateModelLoadTime = 0;
    }

    public bool isLiveRemotePlayerInfoByFid(string? fid) =>
        !string.IsNullOrEmpty(fid) && RemotePlayerInfos.ContainsKey(fid);

    /// <summary>
    /// A null id is looked up as an empty key, so callers can pass an absent id without a check.
    /// </summary>
    public RemotePlayerAttributeInfo? GetPlayerInfoByFid(string? fid) => RemotePlayerInfos.GetValueOrDefault(fid ?? "");

    public RemotePlayerEntity? GetPlayerByFid(string? fid) => RemotePlayerControllers.GetValueOrDefault(fid ?? "");

    public RemotePlayerAttributeInfo? GetPlayerAttributeInfoByPlayerID(long playerID) =>
        RemotePlayerInfos.Values.FirstOrDefault(info => info.playerid == playerID);

    public void UpdateModelLoad()
    {
        if (UpdateModelLoadTime > Clock.RealTime)
            return;

        // The next time is set before the limit is checked, so a full screen also waits before
        // looking again: a try at 20.0 puts the next one at 21.0 or the first frame after it.
        UpdateModelLoadTime = Clock.RealTime + SecondsBetweenModels;
        if (CheckCanLoadModel())
            GetModelUnloadEntity()?.CreateModel();
    }

    /// <summary>
    /// The comparison is strict: with ShowPlayerNum at 10, a tenth model may start while 9 are
    /// counted, but no more once 10 are. A player counts as soon as its load status is not 0.
    /// </summary>
    public bool CheckCanLoadModel() => GetModelLoadCount() < GameDataManager.systemSetData.ShowPlayerNum;

    public int GetModelLoadCount() =>
        RemotePlayerControllers.Values.Count(static player => player.CurModelLoadStatus != 0);

    public RemotePlayerEntity? GetModelUnloadEntity() =>
        RemotePlayerControllers.Values.FirstOrDefault(static player => player.CurModelLoadStatus == 0);

    public bool CheckCanSpawn() => Game.SystemSetting?.CheckCanSpawnRemote() ?? true;

    public void OnEnterView(PlayerDataMsg playerData)
    {
        var lobbyIsFull =
            LoadConfigHelper.IsLobbyMapId(Game.CurrentMapInfo.CurrentMapID)
            && RemotePlayerControllers.Count >= Game.GameConst.MaxPlayersOnLobbyMap;
        // A fighter who already has an entity passes even at the limit, so its data is still
        // refreshed. With a limit of 50 and 50 entities, a new id is turned away.
        if (lobbyIsFull && !RemotePlayerControllers.ContainsKey(playerData.FighterID))
            return;

        // The order matters: AddViewPlayer looks up the record that AddRemotePlayer stores and
        // logs an error without it, and the move needs the entity.
        AddRemotePlayer(playerData);
        AddViewPlayer(playerData.FighterID);
        HandleSyncMove(playerData.FighterID, [playerData.MoveEndPosX, playerData.MoveEndPosY]);
    }

    public void AddRemotePlayer(PlayerDataMsg playerData)
    {
        if (!CheckCanSpawn())
            return;

        // A known fighter's record is reused and overwritten in place, so a DicViewInfo entry
        // holding the same object sees the new values.
        var info = GetPlayerInfoByFid(playerData.FighterID) ?? new RemotePlayerAttributeInfo();
        info.SetValues(playerData);
        AddRemotePlayer(info);
    }

    public void AddRemotePlayer(RemotePlayerAttributeInfo rpi)
    {
        if (!CheckCanSpawn())
            return;

        // Has to be read before the record is stored, or a newcomer would look known and not be
        // spawned.
        var isKnown = RemotePlayerInfos.ContainsKey(rpi.fighterId);
        RemotePlayerInfos[rpi.fighterId] = rpi;
        if (!isKnown)
        {
            Spawn(rpi);
            return;
        }

        UpdateRemotePlayer(rpi);
        GetPlayerByFid(rpi.fighterId)?.WearInstanceBuff();
    }

    public void AddViewPlayer(string fighterId)
    {
        if (!CheckCanSpawn())
            return;

        if (GetPlayerInfoByFid(fighterId) is not { } info)
        {
            EngineLog.Error($"AddViewPlayer {fighterId} error");
            return;
        }

        DicViewInfo[fighterId] = info;
        Game.EventSystem.Run(NearbyPlayersChanged);
    }

    public void AddViewPlayer(RemotePlayerAttributeInfo rpi)
    {
        if (CheckCanSpawn())
            DicViewInfo[rpi.fighterId] = rpi;
    }

    public void Spawn(RemotePlayerAttributeInfo info)
    {
        if (RemotePlayerEntity.Create(info, CheckCanLoadModel()) is not { } player)
            return;

        RemotePlayerControllers[info.fighterId] = player;
        RemotePlayerMonsterLookTarget(info, player);
    }

    public void UpdateRemotePlayer(RemotePlayerAttributeInfo info) =>
        GetPlayerByFid(info.fighterId)?.RefreshRemotePlayerInfo(info);

    /// <summary>An arena opponent, which is a monster in a player's shape, faces the main player.</summary>
    public void RemotePlayerMonsterLookTarget(RemotePlayerAttributeInfo info, RemotePlayerEntity? entity)
    {
        if (info.isMonster)
            entity?.SendMsg(LocomotorComponentMsg.LookAtPos, Util.GetVector2(Game.CharacterInfo.terrainPos));
    }

    public void Leave(string fighterID)
    {
        OnRemotePlayerLeave(fighterID);
        // OnRemotePlayerLeave returns early when there is no entity; this call still clears a view
        // entry in that case, and does nothing if the entry is already gone.
        RemoveViewPlayer(fighterID);
        if (GameDataManager.Main.IsPlayerInfoUIVisble)
            Game.EventSystem.Run(EventNames.OnMain_ConfirmOtherPlayerInfo, fighterID);
    }

    public void OnRemotePlayerLeave(string fighterID)
    {
        if (GetPlayerByFid(fighterID) is not { } player)
            return;

        RemoveViewPlayer(fighterID);
        // Runs while the entity can still be found by id; after the removals below it would do
        // nothing. It also covers a player out of view, for whom RemoveViewPlayer has returned
        // early.
        updateRemotePlayerMountState(fighterID, 0);
        player.OnLeave();
        RemotePlayerInfos.Remove(fighterID);
        RemotePlayerControllers.Remove(fighterID);
    }

    public void RemoveViewPlayer(string fighterID)
    {
        if (!DicViewInfo.ContainsKey(fighterID))
            return;

        updateRemotePlayerMountState(fighterID, 0);
        DicViewInfo.Remove(fighterID);
        Game.EventSystem.Run(NearbyPlayersChanged);
    }
}
