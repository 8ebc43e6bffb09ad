namespace ComponentSystem;

// TODO(World): its passes and the terrain.
/// <summary>Loads and streams the map's terrain.</summary>
public partial class TerrainWorldManager : BaseComponent
{
    // TODO(World): load and unload the lands.
    public IEnumerator UnloadAllScene()
    {
        yield break;
    }

    public void UnloadScene(string sceneName, int x, int z) { }

    public int GetEnterMapTimeLineID() => 0;

    // TODO(World): load a scene and keep it hidden.
    public IEnumerator PreloadScene(string sceneName)
    {
        yield break;
    }
}
