/*
 * Each method packs its arguments into one request message and passes it to the imported Send,
 * returning nothing to the caller.
 */
using static NetSocket.Requests;

/// <summary>The requests about rankings.</summary>
public static partial class CServicesRank
{
    public static void SendGetPlayerRankByType(int type) => Send(new C_GET_RANK { Type = type });

    public static void SendRankSupportMessage(long playerId, int type) =>
        Send(new C_RANK_SUPPORT { TargetPlayerID = playerId, Type = type });

    /// <summary>
    /// The braces add the kinds to the message's own Type collection, so later changes to the
    /// caller's list don't reach it.
    /// </summary>
    public static void GetRankSupportInfo(int funType, List<int> rankTypes) =>
        Send(new C_GET_RANK_SUPPORT { FunType = funType, Type = { rankTypes } });
}
