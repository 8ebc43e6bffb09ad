/// <summary>The requests of the opening activities: the new-server events and the seven-day targets.</summary>
public static partial class CServicesOpenActivity
{
    /// <summary>Asks when each level was first reached, which starts the seven-day calendar.</summary>
    public static void SendGetUpLevel() => NetSocket.Requests.Send(new C_GET_UP_LEVEL());

    /// <summary>Asks for the progress in every new-server event.</summary>
    public static void SendGetOpenActData() => NetSocket.Requests.Send(new C_GET_OPEN_ACT_DATA());

    /// <summary>Asks for the ranking of a group: a rookie race, or 4 for the topic donation.</summary>
    public static void SendGetOpenActRankData(int type) =>
        NetSocket.Requests.Send(new C_GET_OPEN_ACT_RANK_DATA { Type = type });

    /// <summary>Claims (or buys) a new-server activity's reward.</summary>
    public static void SendReceiveOpenActReward(int openActivityID) =>
        NetSocket.Requests.Send(new C_RECEIVE_OPEN_ACT_REWARD { OpenActivityID = openActivityID });

    /// <summary>Takes a group's daily gift; 550 takes the king card.</summary>
    public static void SendReceiveGift(int type) => NetSocket.Requests.Send(new C_RECEIVE_GIFT { Type = type });

    /// <summary>Claims a gift reward; nothing in the client offers it.</summary>
    public static void SendGiftRewardReceive(int type) => NetSocket.Requests.Send(new C_GET_REWARD { Type = type });

    public static void SendGetSevenTargetInfo() => NetSocket.Requests.Send(new C_GET_SEVENDAY_DATA());

    /// <summary>Takes a target's reward (type 1) or a round's final reward (type 2).</summary>
    public static void SendGetSevenTargetReward(int type, int id) =>
        NetSocket.Requests.Send(new C_RECEIVE_SEVENDAY_REWARD { Type = type, Id = id });
}
