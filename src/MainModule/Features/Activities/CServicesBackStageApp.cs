using static NetSocket.Requests;

/// <summary>The requests about the server's activities; the answers come back to their own handlers.</summary>
public static partial class CServicesBackStageApp
{
    /// <summary>Asks for the list of activities; the app id stays 0.</summary>
    public static void SendGetAppMsg(int type, int appId) => Send(new C_GET_APP_TIMES { Type = type });

    /// <summary>Asks for the goods of a flash-sale app and what the player has bought of them.</summary>
    public static void SendGetBuyItemInfo(int appid) => Send(new C_GET_BUY_ITEM_INFO { AppID = appid });

    public static void SendBuyItemAwd(int id, int appid, int cnt) =>
        Send(
            new C_BUY_ITEM_AWD
            {
                Id = id,
                AppID = appid,
                Cnt = cnt,
            }
        );
}
