/// <summary>Stands the models that a map's tables name on its ground.</summary>
internal static class MapProps
{
    /// <summary>An empty object on the ground, at a position in table units.</summary>
    public static SceneObject Stand(string name, int x, int y) =>
        new(name, WorldManager.Instance?.Object) { Position = NavMeshHelp.OnGround(APP.GetGame2DPos(new(x, y))) };

    /// <summary>Returns the model's entity id; 0 for model 0.</summary>
    public static int SpawnModel(int modelId, SceneObject parent) =>
        modelId == 0
            ? 0
            : Game.Entity.SpawnModel(
                new ModelData
                {
                    ModelID = modelId,
                    Parent = parent,
                    EntityShowType = eEntityModelShowType.UseParent,
                }
            );
}

/// <summary>A model that a cut-scene has added to the land.</summary>
public sealed record LandMaskItem(int landMaskID, int modelid, int modelGuid, SceneObject Stand);

/// <summary>The land masks shown on the map, each id and each model at most once.</summary>
public sealed class TerrainLandMaskManager
{
    public List<LandMaskItem> landMaskItems { get; } = [];

    public void AddLandMask(int id)
    {
        if (LoadConfigManager.LandMaskContainer.list.Find(row => row.ID == id) is not { } row)
            return;
        if (landMaskItems.Exists(item => item.landMaskID == id || item.modelid == row.MODELSHOWID))
            return;

        var stand = MapProps.Stand($"landMask{id}", row.POSX, row.POSY);
        landMaskItems.Add(new(id, row.MODELSHOWID, MapProps.SpawnModel(row.MODELSHOWID, stand), stand));
    }

    public void Dispose()
    {
        foreach (var item in landMaskItems)
        {
            Game.Entity?.DestroyModel(item.modelGuid);
            item.Stand.Destroy();
        }

        landMaskItems.Clear();
    }
}

[Event(EventNames.AddLandMark)]
public sealed class AddLandMark : AEvent<int>
{
    public override void Run(int id) => Game.TerrainWorldManager.TerrainLandMask.AddLandMask(id);
}
