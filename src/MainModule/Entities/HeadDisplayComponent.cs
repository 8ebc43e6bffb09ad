namespace ComponentSystem;

/// <summary>Shows an entity's name, title and health over its head.</summary>
public partial class HeadDisplayComponent : BaseComponent, IHeadDisplay
{
    // TODO(Entities): the point over the head at which the name stands.
    public SceneObject? NamePoint => null;

    // TODO(Entities): the name and the health bar.
    public void BindNameTrans(SceneObject? anchor, HealthComponent? health) { }

    public void AddHeadHudHP() { }

    public void AddOrUpdateHeadText() { }
}
