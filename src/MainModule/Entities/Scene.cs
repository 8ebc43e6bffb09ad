namespace ComponentSystem;

/// <summary>The root of all world entities.</summary>
public partial class Scene : GameEntity
{
    // TODO(Entities): remove the world's entities and managers.
    public void Clear() { }
}
