/// <summary>The fishing areas of the map.</summary>
public sealed class TerrainFishingAreaManager
{
    /// <summary>
    /// Cast to int so that the divisions below drop the fraction: 130 / 25 gives 5, not 5.2, and
    /// -30 / 25 gives -1.
    /// </summary>
    private const int TableUnits = (int)NavMeshDefines.Scale;

    private readonly Dictionary<int, FishingAreaItem> fishingAreaItems = [];

    /// <summary>Replaces the areas by those of a map. Their positions are cut to whole metres.</summary>
    public void CarryTerrainFishingArea(int scenceid)
    {
        // Destroys the old markers and empties the dictionary first, because Add throws on a
        // trigger id that is already in it. A map without rows ends up with no areas.
        Dispose();
        foreach (var row in LoadConfigManager.FishingAreaContainer.Dict.GetValueOrDefault(scenceid) ?? [])
        {
            var area = new FishingAreaItem
            {
                sceneid = row.seceneid,
                triggerID = row.triggerid,
                pos = new(row.xaxis / TableUnits, row.yaxis / TableUnits, row.zaxis / TableUnits),
                targetPos = new(row.targetXaxis / TableUnits, row.yaxis / TableUnits, row.targetZaxis / TableUnits),
                length = row.length,
                width = row.width,
            };
            fishingAreaItems.Add(row.triggerid, area);
            area.SpawnFishingArea(row.triggerid);
        }
    }

    /// <summary>
    /// Null for a trigger id that the present map does not have.
    /// </summary>
    public FishingAreaItem? GetFishingAreaItemByTriggerID(int triggerID) =>
        fishingAreaItems.GetValueOrDefault(triggerID);

    /// <summary>
    /// The manager stays usable afterwards, which CarryTerrainFishingArea relies on.
    /// </summary>
    public void Dispose()
    {
        foreach (var area in fishingAreaItems.Values)
            area.fishingAreaTriggerGo.OrNull()?.Destroy();
        fishingAreaItems.Clear();
    }
}

[Event(EventNames.AddFishingArea)]
public sealed class AddFishingArea : AEvent<int>
{
    public override void Run(int mapId) => Game.TerrainWorldManager.TerrainFishingArea.CarryTerrainFishingArea(mapId);
}
