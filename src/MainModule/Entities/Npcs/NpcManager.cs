/*
 * Keeps the NPCs of a map as records and turns the near ones into entities. AddNPC makes a record
 * from each fitting table row and hands it to the culling manager, which later calls back through
 * the two delegates set in OnAwake to spawn or remove. What a copy map says of an NPC is kept by
 * NPC id, apart from the entity, so it also holds for one that spawns later. A message makes the
 * manager look for the nearest NPC to talk to, and an event goes out when that changes. The event
 * class at the end empties the manager when the map id changes.
 */
namespace ComponentSystem;

/// <summary>Places the map's NPCs from their table, and lets only those near the main player exist.</summary>
[ComponentEvent(ComponentEventType.OnAwake, ComponentEventType.OnDestroy)]
[ComponentMsg(true, typeof(NpcManagerGobalMsg))]
public sealed class NpcManager : GameEntity
{
    /// <summary>
    /// The values of TYPE that AddNPC accepts. A row of type 2, for instance, gets neither a record
    /// nor an entity.
    /// </summary>
    private static readonly int[] PlacedTypes = [1, 4, 5, 7, 8, 9, 10, 11, 13, 14, 15, 20];

    /// <summary>
    /// Holds spawned NPCs only; those out of range wait as records in the culling manager.
    /// </summary>
    private readonly List<NpcEntity> _NpcControllers = [];

    /// <summary>What a copy map has said of its NPCs, by NPC id: 0 shown, 1 or 2 hidden.</summary>
    private readonly Dictionary<int, int> NpcControllersState = [];
    /// <summary>
    /// The NPC last announced by CheckNpcToRoleDistance, 0 for none.
    /// </summary>
    private long LastCheckSpeakNpcGUID;

    public IReadOnlyList<NpcEntity> NpcControllers => _NpcControllers;

    public AutoCullingManager AutoCulling { get; private set; } = null!;

    public override void OnAwake()
    {
        AutoCulling = AddComponent<AutoCullingManager>();
        AutoCulling.AutoSpawnAction = AutoSpawn;
        AutoCulling.AutoRemoveAction = AutoRemove;
    }

    public override void OnDestroy()
    {
        Clear();
        AutoCulling.End();
        NpcControllersState.Clear();
        LastCheckSpeakNpcGUID = 0;
    }

    public override void ProcessEvent(MsgBase msg)
    {
        switch (msg.msgId)
        {
            case NpcManagerGobalMsg.ShowNpc:
                ShowNpc(msg.Read<string>());
                break;
            case NpcManagerGobalMsg.HideNpc:
                HideNpc(msg.Read<string>());
                break;
            case NpcManagerGobalMsg.CheckNpcToRoledDistance:
                CheckNpcToRoleDistance();
                break;
        }
    }

    public void AddNPC(int mapId)
    {
        foreach (
            var row in LoadConfigManager.NpcContainer.list.Where(row =>
                row.MAP_ID == mapId && PlacedTypes.Contains(row.TYPE)
            )
        )
        {
            // An NPC that already stands in the world is not created again when the map is added
            // twice.
            if (GetNpcByNpcId(row.NPC_ID) is not null)
                continue;

            var info = NPCAttributeIfo.From(row);
            // Measured from the character record, so it works without a main player entity. The
            // culling manager is told of the record whether it is near or not.
            var isNear = AutoCulling.CheckSpawn(Game.CharacterInfo.pos, info);
            AutoCulling.AddAutoCullingData(isNear, info);
            if (isNear)
                Spawn(info);
        }
    }

    public void Spawn(NPCAttributeIfo info)
    {
        var npc = NpcEntity.Create(info)!;
        _NpcControllers.Add(npc);
        // An id that is already registered keeps its present recipient.
        if (Game.Scene.PlayerManager is { } registry && registry.GetRecipient(info.fighterId) is null)
            registry.AddRecipients(info.fighterId, npc);
        // The comparison with false matters: null means that no copy map has spoken, and leaves
        // the NPC as it was created.
        if (StoredState(info) == false)
            npc.HideOrShowNpc(false);
    }

    /// <summary>
    /// A null record is passed over in silence, while a record of another kind is logged.
    /// </summary>
    public void AutoSpawn(BaseAttributeInfo? info)
    {
        if (info is NPCAttributeIfo npc)
            Spawn(npc);
        else if (info is not null)
            LoggerHelper.Error($"Add NPC Has Error {info.fighterId}");
    }

    public void AutoRemove(string fighterId) => RemoveNpc(fighterId);

    public void RemoveNpc(string fighterId)
    {
        if (GetNpcByFighterID(fighterId) is not { npcInfo: { } info } npc)
            return;

        // The record goes back to the waiting ones before the entity leaves, so that the NPC can
        // be spawned again when the player returns.
        AutoCulling.AddtoWaitingNpcs(info);
        _NpcControllers.Remove(npc);
        npc.RemoveFromScene();
    }

    public void Clear()
    {
        // RemoveFromScene must not change this list, since List.ForEach throws when the list is
        // altered under it. Records are not put back to waiting here, as RemoveNpc does.
        _NpcControllers.ForEach(npc => npc.RemoveFromScene());
        _NpcControllers.Clear();
        AutoCulling.Dispose();
    }

    public NpcEntity? GetNpcByNpcId(int npcId) => _NpcControllers.Find(npc => npc.npcInfo?.NpcID == npcId);

    public NpcEntity? GetNpcByFighterID(string fighterId) => _NpcControllers.Find(npc => npc.FighterID == fighterId);

    public void ShowNpc(string fighterId) => GetNpcByFighterID(fighterId)?.HideOrShowNpc(true);

    public void HideNpc(string fighterId) => GetNpcByFighterID(fighterId)?.HideOrShowNpc(false);

    public void SetInstanceNpcState(S_INSTANCE_NPC_STATE msg)
    {
        // States add up over messages: an id that this one does not name keeps its earlier state,
        // and a repeated id takes the last.
        foreach (var state in msg.NpcStateList)
            NpcControllersState[state.NpcID] = state.State;
        InstanceNpcState();
    }

    public void InstanceNpcState()
    {
        foreach (var npc in _NpcControllers)
        {
            if (StoredState(npc.npcInfo) is { } isShown)
                npc.HideOrShowNpc(isShown);
        }

        // A waiting NPC has no entity to hide, so the state is written to its record; without a
        // stored state the record keeps its own value.
        foreach (var waiting in AutoCulling.waitingSpawnController.Values.OfType<NPCAttributeIfo>())
            waiting.isShow = StoredState(waiting) ?? waiting.isShow;
    }

    /// <summary>Tells the main screen whenever another NPC, or none, is the nearest one to talk to.</summary>
    public void CheckNpcToRoleDistance()
    {
        var nearest = Game.Scene.MainPlayerEntity is { } player ? NearestTalkative(player.Position) : null;
        var guid = nearest?.GUID ?? 0;
        // Nearest ids of 0, 7, 7, 0 in turn raise two events: one with NPC 7, and one with null
        // when it is left behind.
        if (guid == LastCheckSpeakNpcGUID)
            return;

        Game.EventSystem.Run(EventNames.MainCommonOperate_NpcSpeakBtnInfo, nearest);
        LastCheckSpeakNpcGUID = guid;
    }

    private NpcEntity? NearestTalkative(Vector3 position)
    {
        NpcEntity? nearest = null;
        var least = float.MaxValue;
        foreach (var npc in _NpcControllers)
        {
            var distance = Vector3.Distance(npc.Position, position);
            // The range includes its limit. Of two NPCs equally far away, the one earlier in the
            // list wins, because the last test is strict.
            if (
                npc.ChatType == NPCAttributeIfo.Talkative
                && distance <= Game.GameConst.RoleToNpcDistance
                && distance < least
            )
                (nearest, least) = (npc, distance);
        }

        return nearest;
    }

    /// <summary>Whether a copy map has shown or hidden the NPC; null when it has done neither.</summary>
    private bool? StoredState(NPCAttributeIfo? info) =>
        NpcControllersState.GetValueOrDefault(info?.NpcID ?? 0, -1) switch
        {
            0 => true,
            1 or 2 => false,
            _ => null,
        };
}

[Event(EventNames.Common_OnMapChangeBegin)]
public sealed class NpcManager_Common_OnMapChangeBegin : AEvent<bool>
{
    public override void Run(bool mapIdChanged)
    {
        // A map change that keeps the same map id leaves the NPCs standing.
        if (mapIdChanged)
            Game.Scene.GetComponent<NpcManager>()?.Clear();
    }
}
