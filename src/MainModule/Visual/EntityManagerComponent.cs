namespace ComponentSystem;

// TODO(Visual): the eight groups, made on awake.
/// <summary>Spawns and destroys loaded resources through one group for each kind.</summary>
public partial class EntityManagerComponent : BaseComponent;
