/// <summary>The requests about war letters and the challenges they start.</summary>
public static partial class CServicesWarLetter
{
    public static void SendGetChallengeAwdMsg(int id) => Requests.Send(new C_GET_CHALLENGE_AWD { Id = id });
}
