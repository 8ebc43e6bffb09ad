using static NetSocket.Requests;

/// <summary>Sends the collection cards' requests: opening or raising a card, and receiving a card target.</summary>
public static class CServicesCard
{
    /// <summary>Opens a card not yet owned, or raises an owned one by a level.</summary>
    public static void SendTujianCardUpgrade(int cardId) => Send(new C_TUJIAN_CARD_UPGRADE { Id = cardId });

    public static void SendTujianCardSuit(int targetId) => Send(new C_TUJIAN_CARD_SUIT { Id = targetId });
}
