/*
 * Forwards five server answers unchanged, each handler's action giving its Msg to one static
 * method of CollectSystem, where the held data is changed and the dots are brought into line;
 * nothing is checked or kept here.
 */
using QKHF;

namespace NetSocket.Handler;

// The collection's answers, each handed to the collection system on the main thread.

public sealed class STujianCardUpgradeHandler : Handler<S_TUJIAN_CARD_UPGRADE>
{
    public override void action() => CollectSystem.CollectCardUpgradeHandle(Msg);
}

public sealed class STujianCardSuitHandler : Handler<S_TUJIAN_CARD_SUIT>
{
    public override void action() => CollectSystem.HandleTujianCardSuit(Msg);
}

public sealed class SGetHandBookListHandler : Handler<S_GET_HANDBOOK_LIST>
{
    public override void action() => CollectSystem.GetHandBookListHandler(Msg);
}

public sealed class SSynHandBookHandler : Handler<S_SYN_HANDBOOK>
{
    public override void action() => CollectSystem.SynHandBookHandler(Msg);
}

public sealed class SHandBookUpStarHandler : Handler<S_HANDBOOK_UP_STAR>
{
    public override void action() => CollectSystem.HandBookUpStarHandler(Msg);
}
