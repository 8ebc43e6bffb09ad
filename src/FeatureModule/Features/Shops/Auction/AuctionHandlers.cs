/*
 * Passes the server's auction messages to ShoppingSystem, which updates the stored tenders or log
 * and then raises the event that redraws the auction tab. The handlers hold no state and make no
 * decisions, so a change of rule belongs in ShoppingSystem.
 */
using QKHF;

namespace NetSocket.Handler;

// The server's answers about the auctions.

public sealed class SGetTenderHandler : Handler<S_GET_TENDER>
{
    public override void action() => ShoppingSystem.GuildTenderItemListResult(Msg);
}

public sealed class SSubmitTenderHandler : Handler<S_SUBMIT_TENDER>
{
    public override void action() => ShoppingSystem.SubmitTenderHandler(Msg);
}

public sealed class SSynTenderNumHandler : Handler<S_SYN_TENDER_NUM>
{
    public override void action() => ShoppingSystem.SynTenderNumHandler(Msg);
}

public sealed class SGetTenderLogHandler : Handler<S_GET_TENDER_LOG>
{
    public override void action() => ShoppingSystem.GetTenderLogHandler(Msg);
}

public sealed class SSubmitTenderFixedPriceHandler : Handler<S_BUY_TENDER_ITEM>
{
    public override void action() => ShoppingSystem.SSubmitTenderFixedPriceHandler(Msg);
}
