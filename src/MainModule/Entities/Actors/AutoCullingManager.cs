namespace ComponentSystem;

/// <summary>
/// Keeps the actors that the client places by itself in the world only while the main character is near and their
/// task conditions hold. It knows only their records; its owner makes and removes the entities.
/// </summary>
[ComponentEvent(ComponentEventType.OnUpdate)]
public class AutoCullingManager : BaseComponent
{
    private const float CheckInterval = 1;

    internal readonly OrderedMap<string, BaseAttributeInfo> waitingSpawnController = new();
    private readonly OrderedMap<string, BaseAttributeInfo> allShowBaseController = new();
    private float checkTime;

    public Action<BaseAttributeInfo>? AutoSpawnAction { get; set; }
    public Action<string>? AutoRemoveAction { get; set; }

    public void AddAutoCullingData(bool isshow, BaseAttributeInfo info) =>
        (isshow ? allShowBaseController : waitingSpawnController)[info.fighterId] = info;

    public void AddtoWaitingNpcs(BaseAttributeInfo info) => AddAutoCullingData(false, info);

    public override void OnUpdate()
    {
        if (checkTime >= Clock.Time)
            return;

        checkTime = Clock.Time + CheckInterval;
        var playerPos = PadDataManager.characterInfo.terrainPos;
        SpawnThoseDue(playerPos);
        CullThoseDue(playerPos);
    }

    public virtual bool CheckSpawn(Vector3 playerPos, BaseAttributeInfo? info)
    {
        if (info is null || Util.Get2DSqrDistance(info.pos, playerPos) > Const.NpcRemoveSqrDistance)
            return false;
        if (info is not NPCAttributeIfo npc || !LoadConfigManager.NpcContainer.dict.TryGetValue(npc.NpcID, out var row))
            return true;

        return (row.SHOW_TASK_ID < 1 || GameHelper.IsGameTaskFinish(row.SHOW_TASK_ID))
            && (row.HIDE_TASK_ID < 1 || !GameHelper.IsGameTaskFinish(row.HIDE_TASK_ID));
    }

    public virtual bool CheckRemove(Vector3 playerPos, BaseAttributeInfo? info) => !CheckSpawn(playerPos, info);

    public virtual void AutoSpawn(BaseAttributeInfo info) => AutoSpawnAction?.Invoke(info);

    public virtual void AutoRemove(string fighterId) => AutoRemoveAction?.Invoke(fighterId);

    /// <summary>Removes every shown actor and forgets all records. The component lives on for the next map.</summary>
    public override void Dispose()
    {
        foreach (var info in allShowBaseController.Values)
            AutoRemove(info.fighterId);
        allShowBaseController.Clear();
        waitingSpawnController.Clear();
    }

    /// <summary>Ends the component for good; its owner calls this when it ends itself.</summary>
    public void End()
    {
        Dispose();
        AutoSpawnAction = null;
        AutoRemoveAction = null;
        checkTime = 0;
        base.Dispose();
    }

    private void SpawnThoseDue(Vector3 playerPos)
    {
        foreach (var info in waitingSpawnController.Values)
        {
            if (!CheckSpawn(playerPos, info))
                continue;

            AutoSpawn(info);
            waitingSpawnController.Remove(info.fighterId);
            allShowBaseController[info.fighterId] = info;
        }
    }

    private void CullThoseDue(Vector3 playerPos)
    {
        foreach (var info in allShowBaseController.Values)
        {
            if (!CheckRemove(playerPos, info))
                continue;

            AutoRemove(info.fighterId);
            allShowBaseController.Remove(info.fighterId);
            waitingSpawnController[info.fighterId] = info;
        }
    }
}
