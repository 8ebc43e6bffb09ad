namespace ComponentSystem;

// TODO(Entities): keep them.
/// <summary>The other players in view.</summary>
public partial class RemotePlayerManager : BaseComponent;
