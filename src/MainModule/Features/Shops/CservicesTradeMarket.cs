/// <summary>Sends the requests of the market.</summary>
public static partial class CservicesTradeMarket
{
    // TODO(Shops): send the request.
    public static void SendTradeMarketBuy(int tradeId) { }
}
