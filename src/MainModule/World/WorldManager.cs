/// <summary>The world's fixed objects.</summary>
public partial class WorldManager
{
    // TODO(World): the template and the joystick.
    public static WorldManager? Instance { get; set; }
    public SceneObject? EntityGoTemplate { get; set; }

    public void ShowJoyStick(bool show) { }
}
