/*
 * Builds the login and character messages from plain arguments and passes each to Send, returning
 * nothing to the caller. Creating a character and entering with one also carry the client's
 * language, taken from GameManager or, while that has no instance or language, from
 * PlatformSdkManager.
 */
using Lanternfall.Framing;
using static NetSocket.Requests;

/// <summary>The requests of signing in and of choosing a character.</summary>
public static class CServicesLogin
{
    /// <summary>The language chosen at start-up: a choice stored since counts from the next start.</summary>
    private static string Language => GameManager.Instance?.CurrentLanguege ?? PlatformSdkManager.GetCurrentLanguege();

    /// <summary>
    /// The sign argument is forwarded untouched, while SignClient is computed here from time,
    /// userName and the configured salt. The signed name and time must stay the ones sent in the
    /// message, or the two no longer match.
    /// </summary>
    public static void SendUserLoginNew(
        string userName,
        uint time,
        string sign,
        string site,
        int userid,
        int sourcetype
    ) =>
        Send(
            new C_USER_LOGIN_NEW
            {
                UserName = userName,
                Site = site,
                Time = (int)time,
                Sign = sign,
                UserID = userid,
                SourceType = sourcetype,
                SignClient = LoginSignature.Of(time, userName, ClientSettings.Current.LoginSalt),
            }
        );

    /// <summary>Creates a character.</summary>
    public static void SendSelectGender(int gender, string name, int career, int hair, int face, int race) =>
        Send(
            new C_SELECT_GENDER
            {
                Gender = gender,
                Name = name,
                Career = career,
                Hair = hair,
                Face = face,
                Race = race,
                Language = Language,
            }
        );

    public static void SendUserDeletePlayer(long playerID) => Send(new C_USER_DELETE_PLAYER { PlayerID = playerID });

    public static void SendUserRequestDataNew(long playerID)
    {
        EngineLog.Info("Client Msg, Login Request + player ID Is " + playerID);
        Send(new C_USER_REQUEST_DATA_NEW { PlayerID = playerID, Language = Language });
    }

    /// <summary>
    /// GameStepManager sends this from InitFirstEnterMapSceneOver, when the first entry into the
    /// world finishes.
    /// </summary>
    public static void SendLogComeInGame() => Send(new C_LOG_COMEIN_GAME());
}
