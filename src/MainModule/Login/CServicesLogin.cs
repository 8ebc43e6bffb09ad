/// <summary>The requests of signing in and of choosing a character.</summary>
public static partial class CServicesLogin
{
    // TODO(Login): sign the request with signClient.
    public static void SendUserLoginNew(
        string userName,
        uint time,
        string sign,
        string site,
        int userid,
        int sourcetype
    ) =>
        Requests.Send(
            new C_USER_LOGIN_NEW
            {
                UserName = userName,
                Time = (int)time,
                Sign = sign,
                Site = site,
                UserID = userid,
                SourceType = sourcetype,
            }
        );
}
