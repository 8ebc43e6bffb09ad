namespace ComponentSystem;

/// <summary>Shows an entity's name, title and health over its head.</summary>
public partial class HeadDisplayComponent : BaseComponent
{
    // TODO(Entities): the point over the head at which the name stands.
    public SceneObject? NamePoint => null;
}
