namespace ComponentSystem;

// TODO(Entities): keep them.
/// <summary>The map's NPCs.</summary>
public partial class NpcManager : BaseComponent;
