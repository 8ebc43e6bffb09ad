namespace QKHF;

/// <summary>
/// The market requests whose ids only this module knows: collecting the profit in crystals, and posting and filling
/// requests to buy.
/// </summary>
public static class CservicesTradeMarket2
{
    public static void SendTradeMarketReceiveDiamond2(int type) =>
        HotFixMessage.Send(new C_TRADE_MARKET_RECEIVE_DIAMOND_TWO { Type = type });

    public static void SendTradeMarketAskBuy(int itemId, int num, int total) =>
        HotFixMessage.Send(
            new C_TRADE_MARKET_ASK_BUY
            {
                ItemID = itemId,
                Num = num,
                Diamond = total,
            }
        );

    public static void SendTradeMarketSellToAsk(int tradeId, long playerBackpackId) =>
        HotFixMessage.Send(new C_TRADE_MARKET_SELL_TO_ASK { TradeID = tradeId, PlayerBackpackID = playerBackpackId });
}
