using QKHF;

namespace NetSocket.Handler;

// The server's answers to the recharge offers' claims and purchases.

public sealed class SReceiveFirstPay : Handler<S_RECEIVE_FIRST_PAY>
{
    public override void action() => FirstChargeSystem.HandleReceiveFirstPay(Msg);
}

public sealed class SBuyTimeRewardHandler : Handler<S_BUY_TIME_REWARD>
{
    public override void action() => LimitTimeGiftBagSystem.HandlerBuyTimeReward(Msg);
}

public sealed class SReceiveDayPayRewardHandler : Handler<S_RECEIVE_DAY_PAY_REWARD>
{
    public override void action() => DailyChargeSystem.HandleReceiveDayPayReward(Msg);
}
