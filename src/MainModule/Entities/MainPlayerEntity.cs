namespace ComponentSystem;

/// <summary>The character that the player controls.</summary>
public partial class MainPlayerEntity : GameEntity
{
    // TODO(AutoPlay): whether the AI component exists and is stopped.
    public bool IsAIStop => false;

    // TODO(Entities): where it stands.
    public Vector3 Position => Vector3.Zero;
}
