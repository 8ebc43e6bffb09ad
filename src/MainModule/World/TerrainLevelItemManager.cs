namespace ComponentSystem;

// TODO(World): the level items.
/// <summary>Keeps the map's level items.</summary>
public partial class TerrainLevelItemManager : BaseComponent;
