namespace ComponentSystem;

// TODO(World): its passes and the terrain.
/// <summary>Loads and streams the map's terrain.</summary>
public partial class TerrainWorldManager : BaseComponent;
