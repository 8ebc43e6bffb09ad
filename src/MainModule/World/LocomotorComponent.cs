/*
 * Holds an actor's movement state and the hooks around it. Position is not stored: it is read from
 * the parent entity's root on each call, and is zero when there is no parent or root. The other
 * properties keep what was last set, so setting Rotation or Forward here does not turn the root.
 */
namespace ComponentSystem;

/// <summary>Moves an actor over the ground.</summary>
public partial class LocomotorComponent : BaseComponent
{
    // TODO(World): move the actor.
    public Vector3 Position => GetParent<GeneralControllerEntity>()?.Root?.Position ?? Vector3.Zero;
    public Quaternion Rotation { get; set; }
    public Vector3 LocalEulerAngles { get; set; }
    public Vector3 Forward { get; set; }
    public Vector3 Right { get; set; }
    public bool IsAutoMove { get; set; }
    public Vector2 MovetoEndPosition { get; set; }
    public Action? OnStartMoveNextNode { get; set; }
    public Action? OnMoveStop { get; set; }
    public Action? OnReach { get; set; }
    public Func<float>? GetFinalSpeedAct { get; set; }
    public Func<bool>? OnCheckCanMove { get; set; }
    public Action<Vector2>? OnStartMovePath { get; set; }
    public Action<Vector3>? OnPositionChange { get; set; }

    public void ForceMoveTo(Vector3 direction, float speed) { }

    // TODO(World): turn.
    public void LookAtTargePos(Vector3 position) { }

    public void SmoothRotateToDirection(Vector2 direction) { }
}
