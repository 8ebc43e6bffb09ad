/*
 * Hands the server's two dial replies, the drawn reward and the receipt for taking it, on to
 * TaskLuckyDialSystem.
 */
using QKHF;

namespace NetSocket.Handler;

public sealed class SGetTaskLuckyRewardHandle : Handler<S_GET_TASK_LUCKY_REWARD>
{
    public override void action() => TaskLuckyDialSystem.SetGetTaskLuckyReward(Msg);
}

public sealed class SSendTaskLuckyRewardHandler : Handler<S_SEND_TASK_LUCKY_REWARD>
{
    public override void action() => TaskLuckyDialSystem.SetSendTaskLuckyReward(Msg);
}
