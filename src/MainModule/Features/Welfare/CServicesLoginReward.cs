/// <summary>The requests about login rewards and login gifts.</summary>
public static partial class CServicesLoginReward
{
    public static void SendGetLoginRewardInfo() => NetSocket.Requests.Send(new C_GET_LOGIN_AWARDED());

    /// <summary>Takes a login, level or login-gift reward by its common reward id.</summary>
    public static void SendReceiveLoginReward(int rewardId) =>
        NetSocket.Requests.Send(new C_GET_LOGIN_REWARD_BYID { CommondRewardID = rewardId });
}
