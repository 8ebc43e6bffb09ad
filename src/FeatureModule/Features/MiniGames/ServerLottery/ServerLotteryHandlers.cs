/*
 * Hands the server lottery replies on to ServerLotterySystem unchanged, the info to
 * SetServerControlMsg and a draw's result to GetServerLuckDraw.
 */
using QKHF;

namespace NetSocket.Handler;

// The server lotteries' answers.

public sealed class SGetServerLuckDrawInfoHandler : Handler<S_GET_SERVER_LUCK_DRAW_INFO>
{
    public override void action() => ServerLotterySystem.SetServerControlMsg(Msg);
}

public sealed class SDoServerLuckDrawHandler : Handler<S_DO_SERVER_LUCK_DRAW>
{
    public override void action() => ServerLotterySystem.GetServerLuckDraw(Msg);
}
