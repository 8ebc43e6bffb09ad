/*
 * Spawns and removes what a map's rows place in the world: effects through TerrainEffectMgr,
 * triggers held in dynamicTriggers, and task-bound objects held in taskItems. Effects and triggers
 * are added by map and stand until removed, while CheckSceneTrigger compares the task objects that
 * stand with those the given task calls for and changes only the difference. Clear takes down all
 * three, with the fishing areas and the land mask. The id from AddDynamicTerrianEffect is not
 * recorded here, so its caller must keep it.
 */
namespace ComponentSystem;

// What a map's tables put on the land: effects, triggers and the objects of tasks.
public sealed partial class TerrainWorldManager
{
    private const float Hundredth = 0.01f;

    private readonly List<MapTrigger> dynamicTriggers = [];
    private readonly List<TerrainWorldItem> taskItems = [];

    public TerrainEffectManager TerrainEffectMgr { get; } = new();
    public TerrainFishingAreaManager TerrainFishingArea { get; } = new();
    public TerrainLandMaskManager TerrainLandMask { get; } = new();

    public void Clear()
    {
        RemoveTerrainEffect();
        RemoveDynamicTrigger();
        RemoveSceneTriggers();
        RemoveFishingAreaTrigger();
        TerrainLandMask.Dispose();
    }

    public void AddTerrainEffect(List<SceneEffect> effects)
    {
        foreach (var effect in effects)
            TerrainEffectMgr.AddSceneEffect(
                effect.SceneEffectName,
                effect.Position,
                Vector3.Zero,
                effect.HeadName,
                effect.EffectType,
                Vector3.One
            );
    }

    public void AddSceneDynamicParticle(int mapId)
    {
        foreach (var row in LoadConfigManager.mapeffectContainer.Dict.GetValueOrDefault(mapId) ?? [])
        {
            // SCALE counts in hundredths, so 150 gives 1.5 on each axis; 0 means the row sets none
            // and gives full size rather than an invisible effect.
            var scale = new Vector3(row.SCALE == 0 ? 1 : row.SCALE * Hundredth);
            var position = APP.GetGame2DPos(new(row.POSX, row.POSY));
            TerrainEffectMgr.AddSceneEffect(
                row.EFFECT_NAME,
                position,
                new(0, row.ANGLE, 0),
                "",
                eSceneEffectType.SceneDynamic,
                scale
            );
        }
    }

    /// <summary>Spawns an effect that stands in the world until it is destroyed, and returns its entity's id.</summary>
    public int AddDynamicTerrianEffect(string effectName, Action<int, SceneObject> loaded) =>
        Game.Entity.SpawnEffect(
            new EffectDate
            {
                EffectName = effectName,
                IsWorld = true,
                EffectShowPosType = eEntityModelShowType.UsePosition,
                EffectType = eParticleEffectType.Scene,
                ParticleEndType = eParticleEffectEndType.ManuaEnd,
                LoadSuccessCallBack = loaded,
            }
        );

    public void RemoveTerrainEffect() => TerrainEffectMgr.RemoveAllSceneEffect();

    /// <summary>
    /// Nothing checks for triggers that already stand, so a second call without
    /// RemoveDynamicTrigger spawns the map's set again.
    /// </summary>
    public void AddSceneDynamicTrigger(int mapId) =>
        dynamicTriggers.AddRange(
            LoadConfigManager.mapTriggerContainer.dict.Values.Where(row => row.MAPID == mapId).Select(MapTrigger.Spawn)
        );

    public void RemoveDynamicTrigger()
    {
        dynamicTriggers.ForEach(trigger => trigger.Destroy());
        dynamicTriggers.Clear();
    }

    public void RemoveFishingAreaTrigger() => TerrainFishingArea.Dispose();

    /// <summary>Shows those of the map's objects, and only those, whose range of tasks holds this one.</summary>
    public void CheckSceneTrigger(int taskId, int mapId)
    {
        // Both ends of the range count: a row from 10 to 20 is due at tasks 10 and 20 but not at
        // 21.
        var due = LoadConfigManager.ScenetriggerContainer.list.FindAll(row =>
            row.MAPID == mapId && taskId >= row.STARTTASKID && taskId <= row.ENDTASKID
        );
        // The predicate also edits due: a standing item whose row is due strikes that row out, and
        // one whose row is not found is over. With A and B standing and B and C due, A is
        // destroyed, B is left as it is and only C remains to be spawned. FindAll returns a list
        // of its own, so taskItems may shrink inside the loop.
        foreach (var over in taskItems.FindAll(item => !due.Remove(item.Row)))
        {
            over.Destroy();
            taskItems.Remove(over);
        }

        taskItems.AddRange(due.Select(row => new TerrainWorldItem(row)));
    }

    public void InitItem(int mainTaskId) => CheckSceneTrigger(mainTaskId, Game.CurrentMapInfo.CurrentMapID);

    /// <summary>
    /// Refills the caller's list, which ends up empty when nothing matches; items whose scene
    /// object no longer exists are left out.
    /// </summary>
    public void SetCaiJiItemByName(string name, List<TerrainWorldItem> found)
    {
        found.Clear();
        found.AddRange(taskItems.Where(item => item.Name == name && item.obj.Exists()));
    }

    private void RemoveSceneTriggers()
    {
        taskItems.ForEach(item => item.Destroy());
        taskItems.Clear();
    }
}

/// <summary>An object that stands on a map for the length of some tasks.</summary>
public sealed class TerrainWorldItem
{
    private readonly int modelGuid;

    public TerrainWorldItem(Config_scenetrigger row)
    {
        Row = row;
        // The stand comes first because the model is spawned onto it.
        obj = MapProps.Stand($"sceneTrigger{row.ID}", row.POSX, row.POSY);
        modelGuid = MapProps.SpawnModel(row.MODELID, obj);
    }

    public Config_scenetrigger Row { get; }

    /// <summary>What cut-scenes call it.</summary>
    public string Name => Row.TRIGGERCONDITION;

    public SceneObject obj { get; }

    public void Destroy()
    {
        // Game.Entity may already be null here; the model is then skipped, but the stand is still
        // destroyed.
        Game.Entity?.DestroyModel(modelGuid);
        obj.Destroy();
    }
}
