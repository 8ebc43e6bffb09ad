/// <summary>The requests of the welfare hall.</summary>
public static partial class CServicesWelfareHall
{
    /// <summary>Claims a free reward: 1 welcome, 2 resource download, 3 the VIP gift of the day, 4 joining the group.</summary>
    public static void SendReceiveFreeReward(int type) =>
        NetSocket.Requests.Send(new C_RECEIVE_FREE_REWARD { Type = type });

    /// <summary>Signs in for a day of the welfare hall; a day above 1000 pays a recharge pack with vouchers.</summary>
    public static void SendWelfareHallSign(int day) => NetSocket.Requests.Send(new C_WELFARE_HALL_SIGN { Day = day });

    /// <summary>Asks which level rewards of the advance notice were received.</summary>
    public static void SendGetReceiveFcLevel() => NetSocket.Requests.Send(new C_GET_RECEIVED_FC_LEVEL());

    /// <summary>Receives the level reward of an advance notice.</summary>
    public static void SendReceiveFcLevelReward(int rewardId) =>
        NetSocket.Requests.Send(new C_RECEIVE_FC_LEVEL_REWARD { RewardID = rewardId });

    /// <summary>Asks for the active points: joined counts, task progress and states, box states and point totals.</summary>
    public static void SendActiveInfo() => NetSocket.Requests.Send(new C_ACTIVE_INFO());

    /// <summary>Claims a reward box of the active points.</summary>
    public static void SendActiveReceive(int boxid) => NetSocket.Requests.Send(new C_ACTIVE_RECEIVE { BoxID = boxid });

    /// <summary>Claims the reward of a finished active-point task.</summary>
    public static void SendActiveEarnedBox(int activeId) =>
        NetSocket.Requests.Send(new C_ACTIVE_REWARDBOX { ActiveID = activeId });

    public static void SendWelfareHallSignInfo() => NetSocket.Requests.Send(new C_WELFARE_HALL_SIGN_INFO());

    /// <summary>Signs a missed day of the month.</summary>
    public static void SendWelfareHallSignReplenish(int day) =>
        NetSocket.Requests.Send(new C_WELFARE_HALL_SIGN_REPLENISH { Day = day });

    /// <summary>Takes a day's reward, or with a number of days above 0 the reward for that many signed days.</summary>
    public static void SendWelfareHallSignReceive(int day, int allDay)
    {
        var request = new C_WELFARE_HALL_SIGN_RECEIVE { Day = day };
        if (allDay > 0)
            request.AllDay = allDay;
        NetSocket.Requests.Send(request);
    }

    public static void SendReceiveOnlineReward(int rewardId) =>
        NetSocket.Requests.Send(new C_RECEIVE_ONLINE_TIME_REWARD { RewardID = rewardId });

    /// <summary>Asks for the online time and the online rewards taken.</summary>
    public static void SendReceiveOnlineStateReward() => NetSocket.Requests.Send(new C_GET_RECEIVED_ONLINE_TIME());

    public static void SendWelfareHallResourceInfo() => NetSocket.Requests.Send(new C_WELFARE_HALL_RESOURCE_INFO());

    public static void SendActCodeUse(string code) => NetSocket.Requests.Send(new C_ACT_CODE_USE { Code = code });

    /// <summary>Takes the gift of the day-ticket window open now.</summary>
    public static void SendReceiveDailyTicket() => NetSocket.Requests.Send(new C_RECEIVE_DAILY_TICKET());
}
