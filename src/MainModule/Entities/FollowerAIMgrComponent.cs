namespace ComponentSystem;

// TODO(Entities): its states.
/// <summary>A follower's mind.</summary>
public partial class FollowerAIMgrComponent : BaseComponent;
