/// <summary>
/// The requests of the rebate hall, which grants the rewards for recharging and spending: the daily-pay claims, the
/// successive top-up's, the continuous spending's, and the charge lottery's.
/// </summary>
public static partial class CservicesRebateHall
{
    /// <summary>Asks for the character's pay totals.</summary>
    public static void SendGetPlayerWealthExt() => NetSocket.Requests.Send(new C_GET_PLAYER_WEALTH_EXT());

    /// <summary>
    /// Claims a daily-pay reward: type 1 a daily charge row, 2 the daily box, 3 the new-player daily award, 4 the
    /// one-yuan sale, 5 the continuous-recharge free gift, 6 the rookie free gift.
    /// </summary>
    public static void SendReceiveDayPayReward(int payRewardId, int type) =>
        NetSocket.Requests.Send(new C_RECEIVE_DAY_PAY_REWARD { PayRewardID = payRewardId, Type = type });

    /// <summary>Claims a reward of the successive top-up by its common reward id.</summary>
    public static void SendReceiveSevenPayReward(int rewardId) =>
        NetSocket.Requests.Send(new C_RECEIVE_SEVEN_PAY_REWARD { RewardID = rewardId });

    public static void SendDayReceiveCommonReward(int rewardId, int source) =>
        NetSocket.Requests.Send(new C_DAY_RECEIVE_COMMON_REWARD { RewardID = rewardId, Source = source });

    /// <summary>Claims a daily spending reward of the continuous spending, by its pay reward id.</summary>
    public static void SendReceiveContinuCostDailyReward(int payRewardId) =>
        NetSocket.Requests.Send(new C_DAILY_SUM_CONSUME_REWARD { PayRewardId = payRewardId });

    /// <summary>Claims a day-count reward of the continuous spending, by its pay reward id.</summary>
    public static void SendReceiveContinuCostDayCountReward(int payRewardId) =>
        NetSocket.Requests.Send(new C_CONSUME_SUM_DAYCOUNT_REWARD { PayRewardId = payRewardId });

    /// <summary>Spins the charge lottery (1) or collects the spun reward (2).</summary>
    public static void SendChargeLottery(int type) => NetSocket.Requests.Send(new C_CHARGE_LOTTERY { Type = type });

    public static void SendGetChargeLotteryLog() => NetSocket.Requests.Send(new C_GET_CHARGE_LOTTERY_LOG());
}
