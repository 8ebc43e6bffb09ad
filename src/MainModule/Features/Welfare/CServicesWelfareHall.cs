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

    // TODO(Welfare): send these.

    public static void SendWelfareHallSignInfo() { }

    public static void SendReceiveOnlineStateReward() { }

    public static void SendWelfareHallResourceInfo() { }
}
