namespace ComponentSystem;

/// <summary>The root of all world entities.</summary>
public partial class Scene : GameEntity
{
    // TODO(Entities): add the map's managers.
    public void OnEnterMap() { }

    // TODO(Entities): the main player, and whether it is in auto-play.
    public MainPlayerEntity? MainPlayerEntity => null;

    public bool IsAutoGame => false;

    // TODO(Entities): remove the world's entities and managers.
    public void Clear() { }
}
