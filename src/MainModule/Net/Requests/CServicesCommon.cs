using static NetSocket.Requests;

/// <summary>Requests that belong to no feature.</summary>
public static partial class CServicesCommon
{
    public static void SendClientHeart() => Send(new C_CLIENT_HEART());

    public static void SendGMCommand(string command) => Send(new C_GM_COMMAND { Command = command });
}
