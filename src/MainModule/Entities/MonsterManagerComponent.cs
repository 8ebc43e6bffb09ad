namespace ComponentSystem;

// TODO(Entities): keep them.
/// <summary>The monsters in view.</summary>
public partial class MonsterManagerComponent : BaseComponent;
