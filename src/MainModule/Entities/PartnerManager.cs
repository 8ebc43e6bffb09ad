namespace ComponentSystem;

// TODO(Entities): keep them.
/// <summary>The pets and summons in view.</summary>
public partial class PartnerManager : BaseComponent;
