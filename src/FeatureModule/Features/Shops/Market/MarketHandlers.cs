/*
 * Takes the server's market messages and passes each one, unchanged, to a static method of the
 * system that owns the matter, nearly always ShoppingSystem. The handlers keep no state and decide
 * nothing, apart from the listing counts, which go to one of three systems by the message's type.
 */
using QKHF;

namespace NetSocket.Handler;

// The server's answers about the player market.

public sealed class STradeMarketListHandle : Handler<S_TRADE_MARKET_LIST>
{
    public override void action() => ShoppingSystem.HandleTradeMarketList(Msg);
}

public sealed class STradeMarketPlayerListHandler : Handler<S_TRADE_MARKET_PLAYER_LIST>
{
    public override void action() => ShoppingSystem.HandlerTradeMarketPlayerList(Msg);
}

public sealed class STradeMarketSellHandler : Handler<S_TRADE_MARKET_SELL>
{
    public override void action() => ShoppingSystem.HandlerTradeMarketSellHandler(Msg);
}

public sealed class STradeMarketGetBackHandler : Handler<S_TRADE_MARKET_GET_BACK>
{
    public override void action() => ShoppingSystem.HandleSTradeMarketGetBack(Msg);
}

public sealed class STradeMarketBuyHandler : Handler<S_TRADE_MARKET_BUY>
{
    public override void action() => ShoppingSystem.HandleTradeMarketBuyHandler(Msg);
}

public sealed class SSynTradeMarketDiamondHandler : Handler<S_SYN_TRADE_MARKET_DIAMOND>
{
    public override void action() => ShoppingSystem.HandleSynTradeMarketDiamond(Msg);
}

public sealed class SSynTradeMarketUpdateHandler : Handler<S_SYN_TRADE_MARKET_UPDATE>
{
    public override void action() => ShoppingSystem.HandleSynTradeMarketUpdate(Msg);
}

public sealed class STradeMarketLogHandler : Handler<S_TRADE_MARKET_LOG>
{
    public override void action() => ShoppingSystem.HandleTradeMarketLog(Msg);
}

/// <summary>
/// The empty action means that receiving this notice changes nothing on the client.
/// </summary>
public sealed class STradeMarketNoticeHandler : Handler<S_TRADE_MARKET_NOTICE>
{
    public override void action() { }
}

public sealed class STradeMarketSearchHandler : Handler<S_TRADE_MARKET_SEARCH>
{
    public override void action() => ShoppingSystem.HandleTradeMarketSearch(Msg);
}

public sealed class STradeMarketListCntHandler : Handler<S_TRADE_MARKET_LIST_CNT>
{
    public override void action()
    {
        // Three features ask for counts with the same kind of request, and the type in the answer
        // tells whose it was. A type outside these three is ignored; a new feature that asks for
        // counts needs its own value and its own case here.
        switch (Msg.Type)
        {
            case ShoppingSystem.MarketCountType:
                ShoppingSystem.GetTradeMarketListCnt(Msg);
                break;
            case BuildEquipSystem.ComposeMarketType:
                BuildEquipSystem.GetBuildTradeMarketListCnt(Msg);
                break;
            case BlacksmithSystem.ComposeMarketType:
                BlacksmithSystem.STradeMarketListCntHandler(Msg);
                break;
        }
    }
}

/// <summary>
/// The second profit currency has its own message and its own method, apart from
/// S_SYN_TRADE_MARKET_DIAMOND.
/// </summary>
public sealed class SSynTradeMarketDiamond2Handler : Handler<S_SYN_TRADE_MARKET_DIAMOND_TWO>
{
    public override void action() => ShoppingSystem.HandleSynTradeMarketDiamond2(Msg);
}

public sealed class STradeMarketSellToAskHandler : Handler<S_TRADE_MARKET_SELL_TO_ASK>
{
    public override void action() => ShoppingSystem.HandleSellToAsk(Msg);
}
