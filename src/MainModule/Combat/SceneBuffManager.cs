namespace ComponentSystem;

// TODO(Combat): keep them.
/// <summary>The buffs that lie on the ground.</summary>
public partial class SceneBuffManager : BaseComponent;
