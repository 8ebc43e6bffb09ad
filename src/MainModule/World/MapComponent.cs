namespace ComponentSystem;

// TODO(World): its rules and messages.
/// <summary>The current map.</summary>
public partial class MapComponent : BaseComponent;
