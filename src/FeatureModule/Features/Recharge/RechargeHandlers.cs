/*
 * Routes recharge and spending messages from the server to the feature systems: each handler is
 * tied to one message type by its generic argument, and its action passes the received Msg to a
 * static method. The handlers keep no state and make no decisions, so a change in how an answer is
 * treated belongs in the system called.
 */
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

public sealed class SChargeLotteryHandler : Handler<S_CHARGE_LOTTERY>
{
    public override void action() => RechargeGiftSystem.ChargeLotteryHandler(Msg);
}

/// <summary>
/// TreasureComponent asks for this log whenever it is shown, and draws its lines from the
/// LotteryLogs of the shared recharge gift data.
/// </summary>
public sealed class SGetChargeLotteryLogHandler : Handler<S_GET_CHARGE_LOTTERY_LOG>
{
    public override void action() => RechargeGiftSystem.GetChargeLotteryLogHandler(Msg);
}

public sealed class SDOServerCostRechargeInfoHandler : Handler<S_DO_SERVER_COST_RECHARGE_INFO>
{
    public override void action() => RechargeGiftSystem.ServerCostRechargeInfoHandler(Msg);
}

public sealed class SDOServerCumulativeRechargeInfoHandler : Handler<S_DO_SERVER_CUMULATIVE_RECHARGE_INFO>
{
    public override void action() => RechargeGiftSystem.ServerCumulativeRechargeInfoHandler(Msg);
}

public sealed class SSumConsumeSyncHandler : Handler<S_SUM_CONSUME_SYNC>
{
    /// <summary>
    /// Only the day count is passed on, unlike the two reward handlers below, which give the same
    /// system their whole message.
    /// </summary>
    public override void action() => CommonContinuCostSystem.UpdateDayCountSync(Msg.SumConsumeDayCount);
}

public sealed class SDailySumConsumeRewardHandler : Handler<S_DAILY_SUM_CONSUME_REWARD>
{
    public override void action() => CommonContinuCostSystem.UpdateDailySumConsumeReward(Msg);
}

public sealed class SContinueSumDayCountRewardHandler : Handler<S_CONSUME_SUM_DAYCOUNT_REWARD>
{
    public override void action() => CommonContinuCostSystem.UpdateDayCountConsumeReward(Msg);
}

/// <summary>The rebate hall's flag of its special packs: read, and used by nothing.</summary>
public sealed class SRebateHallTHLBFlagHandler : Handler<S_REBATE_HALL_THLB_FLAG>
{
    public override void action() { }
}
