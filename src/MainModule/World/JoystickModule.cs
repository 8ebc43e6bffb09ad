namespace QK;

/// <summary>The on-screen joystick.</summary>
public partial class JoystickModule
{
    // TODO(World): follow the pointer.
    public Vector2 LastOffset { get; set; }
}
