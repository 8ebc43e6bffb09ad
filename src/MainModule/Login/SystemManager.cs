/// <summary>Signs the player in and chooses the server.</summary>
public partial class SystemManager
{
    // TODO(Login): the login flow.
    public static SystemManager Instance { get; } = new();

    // TODO(Login): take the hours from the chosen server.
    public static int timeOffset { get; set; }

    // TODO(Login): ask the device whether its screen has a notch.
    public void CheckNotchPhone() { }
}
