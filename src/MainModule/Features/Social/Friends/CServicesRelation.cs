/*
 * Wraps each relation action, from listing, adding and deleting to searching and private chat, in
 * its request and passes it to Send. Nothing here touches FriendData, so its lists stay unchanged
 * by these calls.
 */
using static NetSocket.Requests;

/// <summary>Sends the requests of relations and private chat.</summary>
public static class CServicesRelation
{
    public static void SendRelationGetList() => Send(new C_RELATION_GET_LIST());

    public static void SendRelationAdd(int type, long playerId) =>
        Send(new C_RELATION_ADD { Type = type, PlayerID = playerId });

    public static void SendRelationDelete(int type, long playerId) =>
        Send(new C_RELATION_DELETE { Type = type, PlayerID = playerId });

    /// <summary>
    /// IsLink is fixed at 0 here, whereas CServicesChat.SendChat passes on the line's own value.
    /// </summary>
    public static void SendContent(string text, long playerId) =>
        Send(
            new C_RELATION_CHAT
            {
                Content = text,
                ReceivePlayerID = playerId,
                IsLink = 0,
            }
        );

    public static void SendRelationRecommendFriend() => Send(new C_RELATION_RECOMMEND_FRIEND());

    public static void SendRelationSearchFriend(string name) =>
        Send(new C_RELATION_FRIEND_SEARCH { PlayerName = name });
}
