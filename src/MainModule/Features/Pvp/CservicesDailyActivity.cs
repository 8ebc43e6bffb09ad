using static NetSocket.Requests;

/// <summary>Sends the requests of the daily activities that the guild treasure boxes use.</summary>
public static partial class CservicesDailyActivity
{
    /// <summary>Asks for a box's code digit that this player knows, and its place.</summary>
    public static void SendGetBoxInfo(int boxId) => Send(new C_GET_BOX_INFO { BoxID = boxId });

    /// <summary>Opens a box with its whole code; a box without a code takes an empty one.</summary>
    public static void SendReceiveBox(int boxId, string password) =>
        Send(new C_RECEIVE_BOX { BoxID = boxId, Password = password });
}
