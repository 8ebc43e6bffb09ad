namespace ComponentSystem;

// TODO(Combat): show it.
/// <summary>The ring under the selected actor.</summary>
public partial class TargetSelectRootManagerComponent : BaseComponent;
