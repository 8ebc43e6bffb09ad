/// <summary>The requests of the opening activities: here the seven-day targets.</summary>
public static partial class CServicesOpenActivity
{
    public static void SendGetSevenTargetInfo() => NetSocket.Requests.Send(new C_GET_SEVENDAY_DATA());

    /// <summary>Takes a target's reward (type 1) or a round's final reward (type 2).</summary>
    public static void SendGetSevenTargetReward(int type, int id) =>
        NetSocket.Requests.Send(new C_RECEIVE_SEVENDAY_REWARD { Type = type, Id = id });
}
