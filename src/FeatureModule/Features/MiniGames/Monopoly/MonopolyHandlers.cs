/*
 * Passes the server's dice board answers to MonopolySystem: each handler's action hands its Msg to
 * the matching method there, and the handlers keep no state of their own.
 */
using QKHF;

namespace NetSocket.Handler;

// The server's answers about the dice board game.

public sealed class SGetMonopolyInfoHandler : Handler<S_GET_RICHMAN_INFO>
{
    public override void action() => MonopolySystem.SGetMonopolyInfoRes(Msg);
}

public sealed class SGetMonopolyRoundInfoHandler : Handler<S_GET_RICHMAN_ROUND_INFO>
{
    public override void action() => MonopolySystem.SGetMonopolyRoundInfoRes(Msg);
}

public sealed class SGetMonopolyPlayCrapsHandler : Handler<S_RICHMAN_PLAY_CRAPS>
{
    public override void action() => MonopolySystem.SGetMonopolyPlayCrapsRes(Msg);
}
