/// <summary>The requests of the rebate hall: here the daily-pay claims.</summary>
public static partial class CservicesRebateHall
{
    /// <summary>
    /// Claims a daily-pay reward: type 1 a daily charge row, 2 the daily box, 3 the new-player daily award, 4 the
    /// one-yuan sale, 5 the continuous-recharge free gift, 6 the rookie free gift.
    /// </summary>
    public static void SendReceiveDayPayReward(int payRewardId, int type) =>
        NetSocket.Requests.Send(new C_RECEIVE_DAY_PAY_REWARD { PayRewardID = payRewardId, Type = type });
}
