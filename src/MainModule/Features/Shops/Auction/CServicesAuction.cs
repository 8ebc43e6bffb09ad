using static NetSocket.Requests;

/// <summary>The requests of the guild and world auctions.</summary>
public static class CServicesAuction
{
    public static void SendGetTender() => Send(new C_GET_TENDER());

    /// <summary>Asks for the auction's log: 1 the guild auction, 2 the world auction.</summary>
    public static void SendGetTenderLog(int type) => Send(new C_GET_TENDER_LOG { Type = type });

    public static void SendSubmitTender(int tenderId, int price) =>
        Send(new C_SUBMIT_TENDER { TenderID = tenderId, Price = price });

    public static void SendSubmitTenderFixedPrice(int tenderId) => Send(new C_BUY_TENDER_ITEM { TenderID = tenderId });
}
