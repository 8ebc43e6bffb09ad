/// <summary>Signs the player in and chooses the server.</summary>
public partial class SystemManager
{
    // TODO(Login): the signed-in account and its chosen character.
    public static string Username = "";
    public static int userID;
    public static int channelID;
    public static bool isNeedLogout;
    public static bool IsChangingMap;
    public bool IsLogined;
    public long cid;
    public int ConnectionFlag;

    // TODO(Login): clear the mark that the first map scene was entered.
    public void ConnectionDefault() { }

    // TODO(Login): the login flow.
    public static SystemManager Instance { get; } = new();

    // TODO(Login): take the hours from the chosen server.
    public static int timeOffset { get; set; }

    // TODO(Login): ask the device whether its screen has a notch.
    public void CheckNotchPhone() { }

    // TODO(Login): take these from the settings and the chosen server.
    public static bool disableDynamicLoadAtlas;
    public static int sid;
}
