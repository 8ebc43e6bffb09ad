/// <summary>The requests of the opening activities: here the seven-day targets.</summary>
public static partial class CServicesOpenActivity
{
    /// <summary>Asks when each level was first reached, which starts the seven-day calendar.</summary>
    public static void SendGetUpLevel() => NetSocket.Requests.Send(new C_GET_UP_LEVEL());

    public static void SendGetSevenTargetInfo() => NetSocket.Requests.Send(new C_GET_SEVENDAY_DATA());

    /// <summary>Takes a target's reward (type 1) or a round's final reward (type 2).</summary>
    public static void SendGetSevenTargetReward(int type, int id) =>
        NetSocket.Requests.Send(new C_RECEIVE_SEVENDAY_REWARD { Type = type, Id = id });
}
