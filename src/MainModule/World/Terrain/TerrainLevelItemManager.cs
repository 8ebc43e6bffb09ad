/*
 * Swaps pieces of scenery between models as the graphics level changes. Each TerrainLevelItem
 * registers itself when it starts, and the manager tells it which level to show, at once and again
 * on each change. When a map is left, the manager hides and drops the items that started on it.
 */
namespace ComponentSystem;

/// <summary>Keeps the scenery that has a model for each graphics level.</summary>
[ComponentEvent(ComponentEventType.OnDestroy)]
public sealed class TerrainLevelItemManager : BaseComponent
{
    private readonly List<TerrainLevelItem> items = [];
    /// <summary>
    /// Null until UpdateSceneLvelItem is called; new items go by Graphics.QualityLevel till then.
    /// </summary>
    private int? level;

    public void Add(TerrainLevelItem item)
    {
        items.Add(item);
        item.Show(level ?? Graphics.QualityLevel);
    }

    public void UpdateSceneLvelItem(int graphicLevel)
    {
        if (level == graphicLevel)
            return;

        level = graphicLevel;
        items.ForEach(item => item.Show(graphicLevel));
    }

    public void ExitScene(int mapId)
    {
        // FindAll returns a separate list, so items can be changed inside the loop.
        foreach (var item in items.FindAll(item => item.MapId == mapId))
        {
            item.Hide();
            items.Remove(item);
        }
    }

    public override void OnDestroy()
    {
        items.Clear();
        level = null;
    }
}

/// <summary>A place in a land's scene that shows one of several scene models.</summary>
public sealed class TerrainLevelItem : Behaviour
{
    /// <summary>From the lowest graphics level up.</summary>
    public List<string> ModelNames = [];

    private int entityId;
    private SceneObject? model;

    public int MapId { get; private set; }

    public void Show(int level)
    {
        Hide();
        if (ModelNames.Count == 0)
            return;

        // The level is clamped to the list: with three names, level 5 picks the last and -1 the
        // first. The clone appears only once the template has loaded.
        entityId = Game.Entity.SpawnSceneModel(
            new SceneModelData
            {
                ModelName = ModelNames[Math.Clamp(level, 0, ModelNames.Count - 1)],
                LoadAssetSuccessCallBack = (_, template, _) => model = template.Clone(Object),
            }
        );
    }

    public void Hide()
    {
        model.OrNull()?.Destroy();
        Game.Entity.DestroySceneModel(entityId);
    }

    protected override void OnStarted()
    {
        // Remembered because ExitScene picks out the items to drop by it.
        MapId = Game.CurrentMapInfo.CurrentMapID;
        Game.TerrainLevelItemManager.Add(this);
    }
}
