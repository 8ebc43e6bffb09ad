namespace ComponentSystem;

/// <summary>Owns the caches of scene objects.</summary>
public partial class ObjectCacheComponent : BaseComponent
{
    // TODO(Resources): drop the dynamic caches that depend on the map.
    public void ClearDyMapReliedCaches() { }

    // TODO(Resources): describe the caches.
    public string GetInfo(bool simple) => "";
}
