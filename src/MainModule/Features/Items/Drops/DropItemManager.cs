/*
 * Keeps the map of live drops that the rest of the class searches and requests from, and handles
 * the messages that change it. An added drop gets a spot from its monster's scheme, then a
 * staggered time, and becomes an entity in DropItems. Every tenth of a second OnUpdate removes
 * expired drops and, where the map allows it, asks for those that are due. The server's answer
 * marks a drop as given, starts its flight and frees its spot. Clearing resets the entities, the
 * schemes and the staggering together.
 */
namespace ComponentSystem;

/// <summary>Owns the drops on the ground: lays them out, finds the nearest, and asks the server for them.</summary>
[ComponentEvent(ComponentEventType.OnUpdate, ComponentEventType.OnDestroy)]
[ComponentMsg(true, typeof(DropItemManagerGobalMsg), PublicGobalMsg.ClearManager)]
public sealed partial class DropItemManager : BaseComponent
{
    public const int CAN_PICK = 1;

    private const float CheckInterval = 0.1f;

    /// <summary>
    /// Holds expired ids while DropItems is being walked, so that removal waits until the loop
    /// ends; empty again after each pass.
    /// </summary>
    private readonly List<string> tempRemove = [];
    /// <summary>
    /// The earliest time of the next check, not the time of the last one: a pass at 10.0 stores
    /// 10.1.
    /// </summary>
    private float lastCheckTime;

    public OrderedMap<string, DropItemEntity> DropItems { get; } = new();

    public static bool CanPick(DropItemInfo info) => info.IsMine == CAN_PICK;

    public bool IsAutoPickMap()
    {
        foreach (var map in Game.GameConst.NotAutoPickMapIDs)
        {
            if (map.mapID == Game.CurrentMapInfo.CurrentMapID)
                return false;
        }

        return true;
    }

    public override void ProcessEvent(MsgBase msg)
    {
        switch (msg.msgId)
        {
            case PublicGobalMsg.ClearManager:
                Clear();
                break;
            case DropItemManagerGobalMsg.FectchKillMonsReward:
                FectchKillMonsReward(msg.Read<S_FETCH_KILL_MONS_REWARD>());
                break;
            case DropItemManagerGobalMsg.AddDropItem:
                AddDropItem(msg.Read<DropItemInfo>());
                break;
            case DropItemManagerGobalMsg.RemoveDropItem:
                RemoveDropItem(msg.Read<string>());
                break;
            case DropItemManagerGobalMsg.RemoveAllItem:
                RemoveAllItem();
                break;
            case DropItemManagerGobalMsg.PickDropItem:
                // The payload is read in this order of types, so senders must pack id, centre and
                // range the same way.
                var (dropId, centre, range) = msg.Read<string, Vector3, float>();
                PickDropItem(dropId, centre, range);
                break;
        }
    }

    public override void OnUpdate()
    {
        if (Clock.Time <= lastCheckTime || DropItems.Count == 0)
            return;

        lastCheckTime = Clock.Time + CheckInterval;
        // Expiry comes first, so a drop whose time is over is not asked for in the same pass.
        AutoRemoveBytime();
        if (IsAutoPickMap() && Game.Scene.Map?.isFlyDropItemMap == true)
            AutoPickByTime();
    }

    public override void OnDestroy() => Clear();

    public void AddDropItem(DropItemInfo info)
    {
        // A drop that is announced again keeps its spot, since its model does not move.
        var spot = GetDropItemByDropID(info.DropID)?.DropPos ?? Util.GetVector2(GetPosByScene(info));
        (info.x, info.y) = (spot.X, spot.Y);
        // True only on the maps listed in NotAutoPickMapIDs.
        info.isBornFormMonster = !IsAutoPickMap();
        Spawn(info);
    }

    /// <summary>
    /// A known id is refreshed in place and takes no new staggered time. For a new one GetLastTime
    /// advances even if Create yields null, in which case nothing is stored.
    /// </summary>
    public void Spawn(DropItemInfo info)
    {
        if (DropItems.TryGetValue(info.DropID, out var shown))
            shown.RefreshData(info);
        else if (DropItemEntity.Create(info, GetLastTime()) is { } drop)
            DropItems[info.DropID] = drop;
    }

    public DropItemInfo? GetDropItemByDropID(string dropId) => DropItems.GetValueOrDefault(dropId)?.Info;

    public void RemoveDropItem(string dropId)
    {
        DropItems.GetValueOrDefault(dropId)?.OnRemove();
        DropItems.Remove(dropId);
    }

    /// <summary>Asks for every drop, and takes them all out of the world without waiting for the answer.</summary>
    public void RemoveAllItem()
    {
        // The ids must be read before RemoveEntities empties the map.
        CServicesBattle.SendFetchKillMonsReward(new C_FETCH_KILL_MONS_REWARD { Id = { DropItems.Keys } });
        RemoveEntities();
    }

    /// <summary>Lets the drops that the server has given fly to the player.</summary>
    public void FectchKillMonsReward(S_FETCH_KILL_MONS_REWARD answer)
    {
        foreach (var dropId in answer.DropInfo.Reverse().Select(drop => drop.DropID))
        {
            if (DropItems.TryGetValue(dropId, out var drop))
            {
                // Set before the flight starts, because the drop is still in the map and both
                // picking by hand and by the clock skip given drops.
                drop.IsGiven = true;
                SystemManager.instance.StartRoutine(drop.InitPickPostiion(RemoveDropItem, dropId));
            }
            // The answer names no monster, so each scheme is asked; those that do not hold the id
            // change nothing.
            foreach (var scheme in DropPoss.Values)
                scheme.RemoveDropPos(dropId);
        }

        if (answer.BackpackList.Count > 0)
            Game.EventSystem.Run<IList<PlayerBackpackMsg>, bool>(EventNames.ShowDropItemTip, answer.BackpackList, true);
    }

    public void Clear()
    {
        RemoveEntities();
        (lastCheckTime, Lasttime, lastCount) = (0, 0, FirstBurst);
    }

    private void RemoveEntities()
    {
        foreach (var drop in DropItems.Values)
            drop.OnRemove();
        DropItems.Clear();
        // Forgetting the schemes makes a monster's next drop start again from the innermost spots.
        RemoveAllPos();
    }

    private void AutoRemoveBytime()
    {
        foreach (var (dropId, drop) in DropItems)
        {
            // BornTime serves as the end of the drop's life: at time 100, a drop with 99.9 goes
            // and one with 100 stays.
            if (drop.BornTime < Clock.Time)
                tempRemove.Add(dropId);
        }

        foreach (var dropId in tempRemove)
            RemoveDropItem(dropId);
        tempRemove.Clear();
    }
}
