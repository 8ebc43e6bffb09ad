namespace ComponentSystem;

// TODO(Combat): its messages.
/// <summary>Applies the damage that the server reports.</summary>
public partial class DamageProcess : BaseComponent;
