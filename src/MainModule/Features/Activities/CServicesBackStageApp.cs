/// <summary>The requests about the server's activities.</summary>
public static partial class CServicesBackStageApp
{
    // TODO(Activities): send this.
    public static void SendGetAppMsg(int type, int appId) { }
}
