namespace ComponentSystem;

// TODO(Bosses): keep them.
/// <summary>The graves of fallen bosses.</summary>
public partial class BossGraveManager : BaseComponent;
