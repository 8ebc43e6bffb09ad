/// <summary>The requests of the welfare hall.</summary>
public static partial class CServicesWelfareHall
{
    // TODO(Welfare): the sandbox's answer, and its handler, which ends in BackGroundDownLoadResData.SetFlag.
    public static void SendReceiveFreeReward(int type) =>
        NetSocket.Requests.Send(new C_RECEIVE_FREE_REWARD { Type = type });

    /// <summary>Signs in for a day of the welfare hall; a day above 1000 pays a recharge pack with vouchers.</summary>
    public static void SendWelfareHallSign(int day) => NetSocket.Requests.Send(new C_WELFARE_HALL_SIGN { Day = day });

    /// <summary>Asks which level rewards of the advance notice were received.</summary>
    public static void SendGetReceiveFcLevel() => NetSocket.Requests.Send(new C_GET_RECEIVED_FC_LEVEL());

    /// <summary>Receives the level reward of an advance notice.</summary>
    public static void SendReceiveFcLevelReward(int rewardId) =>
        NetSocket.Requests.Send(new C_RECEIVE_FC_LEVEL_REWARD { RewardID = rewardId });

    // TODO(Welfare): send these.

    public static void SendWelfareHallSignInfo() { }

    public static void SendReceiveOnlineStateReward() { }

    public static void SendActiveInfo() { }

    public static void SendWelfareHallResourceInfo() { }
}
