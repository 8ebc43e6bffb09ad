/// <summary>The requests of the VIP and privilege side: here the first charge's claims.</summary>
public static partial class CServicesVip
{
    /// <summary>Claims the current first-charge day reward (1) or today's top-up reward (4).</summary>
    public static void SendReceiveFirstPay(int type) =>
        NetSocket.Requests.Send(new C_RECEIVE_FIRST_PAY { Type = type });
}
