namespace QKHF;

/// <summary>The market request whose id only this module knows: collecting the profit in crystals.</summary>
public static class CservicesTradeMarket2
{
    public static void SendTradeMarketReceiveDiamond2(int type) =>
        HotFixMessage.Send(new C_TRADE_MARKET_RECEIVE_DIAMOND_TWO { Type = type });
}
