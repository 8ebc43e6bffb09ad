/*
 * Builds the requests for giving flowers and for fetching a flower log, and passes them to Send
 * with the gift's values exactly as the caller set them.
 */
using static NetSocket.Requests;

/// <summary>Sends the requests of flowers.</summary>
public static class CServicesGiveFlowers
{
    public static void SendGiveRelation(GiveFlowersData gift) =>
        Send(
            new C_RELATION_LOVE
            {
                TargetID = gift.playerId,
                TotalNum = gift.TotalNum,
                ItemID = gift.itemID,
                Have = gift.haveNum,
                Flag = gift.flag,
                ShopID = gift.shopID,
            }
        );

    /// <summary>
    /// Page is fixed at 1, whichever type is asked for.
    /// </summary>
    public static void SendFlowerLog(int type) => Send(new C_FLOWER_LOG { Type = type, Page = 1 });
}
