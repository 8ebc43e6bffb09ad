namespace QK;

/// <summary>A listing that equipment building may buy by itself, with the bag item that it matches.</summary>
public sealed class TradeMarketItemInfo(TradeMarketForAutoBuyMsg msg, BagItem bgi, int addRate)
{
    public TradeMarketForAutoBuyMsg Msg = msg;
    public BagItem Bgi = bgi;
    public int AddRate = addRate;
    public bool Use;
}
