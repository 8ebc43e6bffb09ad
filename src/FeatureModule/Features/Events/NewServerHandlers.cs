/*
 * Passes four server answers about the new-server events to their NewServerSystem methods. Each
 * handler hands over its received message as it is and keeps no state; storing data and raising
 * refresh events happen in that class.
 */
using QKHF;

namespace NetSocket.Handler;

// The server's answers about the new-server events.

public sealed class SGetOpenActDataHandler : Handler<S_GET_OPEN_ACT_DATA>
{
    public override void action() => NewServerSystem.HandleGetOpenActData(Msg);
}

public sealed class SGetOpenActRankDataHandler : Handler<S_GET_OPEN_ACT_RANK_DATA>
{
    public override void action() => NewServerSystem.HandleGetOpenActRankData(Msg);
}

public sealed class SReceiveOpenActRewardHandler : Handler<S_RECEIVE_OPEN_ACT_REWARD>
{
    public override void action() => NewServerSystem.HandleReceiveOpenActReward(Msg);
}

public sealed class SReceiveGiftHandler : Handler<S_RECEIVE_GIFT>
{
    public override void action() => NewServerSystem.HandleReceiveGift(Msg);
}
