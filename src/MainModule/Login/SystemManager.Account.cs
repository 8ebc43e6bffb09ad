// Signing in to the web service, and from there to a game server.
public sealed partial class SystemManager
{
    public const string LoginNameKey = "LoginName";

    private const float AnswerWithinSeconds = 15;
    private const int ServerNumberShift = 32;
    private const int ServerNumberMask = 0x7FFF;
    private const int GuildIdsPerServer = 10_000;

    // The web service keeps an account whose saved data it cannot read, and refuses it.
    private const int AccountLocked = 423;

    // The update chain takes these from the game configuration.
    public static string Login_url = "";
    public static string Reg_url = "";
    public static string Sdk_login_url = "";
    public static string Agent = "";
    public static int GameVersion;

    public static string Username = "";
    public static int userID;
    public static int channelID;

    /// <summary>Set when the player is sent back to the login step to sign in anew.</summary>
    public static bool isNeedLogout;

    /// <summary>Set once the game server has been heard from, so that a later failure is no failure to connect.</summary>
    public static bool IsServerConnected;

    // The chosen server.
    public static int sid;
    public static string server_name = "";
    public static string GameStie = "";
    public static int timeOffset;
    public static int[] SeasonOpenTime = new int[4];

    /// <summary>The payment channel of this build.</summary>
    public string SdkType = "desktop";

    public bool isLoginSDK;
    public bool IsLogined;

    /// <summary>The secret with which a lost connection is resumed.</summary>
    public int ConnectionFlag;

    // When the game server's answer is overdue; none while no entry is under way.
    private float? entryDeadline;

    public static ServerList? serverData { get; private set; }

    /// <summary>The preference that holds the number of the account's last server.</summary>
    public static string LastServerKey => Preferences.GetString(LoginNameKey) + "_lastLogin";

    public bool IsEnteringServer => entryDeadline is not null;

    public static ServerEntry? GetServerData(int number) =>
        serverData?.gameConfigList.Find(server => server.serverno == number);

    public static ServerEntry? GetCurServerData() => GetServerData(sid);

    /// <summary>
    /// Adds the proof of the signed-in account that the web service gave at the login, by which its services know
    /// whose form it is.
    /// </summary>
    public static WebForm AddLoginProof(WebForm form) =>
        form.Add("account", Username ?? "")
            .Add("time", $"{serverData?.time ?? 0}")
            .Add("sign", GetCurServerData()?.sign ?? "");

    /// <summary>The server whose number is stored under that preference, or else the first.</summary>
    public static ServerEntry? GetServerByType(string key) =>
        GetServerData(Preferences.GetInt(key)) ?? serverData?.gameConfigList[0];

    public static string GetServerName(long playerId) =>
        Bracketed((int)(playerId >> ServerNumberShift) & ServerNumberMask);

    /// <summary>
    /// A player's name after his home server's, as on a cross-server map: the name alone when the list does not know
    /// his server, where a blank would stand before it.
    /// </summary>
    public static string WithServerName(long playerId, string name) =>
        GetServerName(playerId) is { Length: > 0 } server ? $"{server} {name}" : name;

    public static string GetServerNameByGuildId(long guildId) => Bracketed((int)(guildId / GuildIdsPerServer));

    /// <summary>Signs the account in and fetches its server list. The callback gets the failure's text, or none.</summary>
    public void LoginAccount(string account, Action<string?> done) => StartRoutine(RequestServerList(account, done));

    /// <summary>Connects to a game server. Its character list, or "Login_OnEnterServerFailed" with a text, follows.</summary>
    public void EnterServer(ServerEntry server)
    {
        (sid, server_name, GameStie, timeOffset) = (
            server.serverno,
            server.siteName,
            server.gameSite,
            server.timeOffset
        );
        SeasonOpenTime =
        [
            server.seasonOpenTime,
            server.warbandSeasonOpenTime,
            server.threeBSSeasonOpenTime,
            server.guildWarSeasonOpenTime,
        ];
        IsServerConnected = false;
        entryDeadline = Clock.RealTime + AnswerWithinSeconds;
        NetworkManager.Instance?.Connect(
            server.gameHost,
            server.gamePort,
            server.sign,
            serverData!.time,
            server.gameSite,
            userID,
            channelID
        );
    }

    public void OnServerEntered(int connectionFlag)
    {
        entryDeadline = null;
        ConnectionFlag = connectionFlag;
        IsLogined = IsServerConnected = true;
        AnalyticsPoint.SendGamePoint(PlatformSdkManager.GamePoint.LinkServer);
    }

    public void FailServerEntry(string text)
    {
        entryDeadline = null;
        NetworkManager.Instance?.Disconnect();

        // In the world there is no login pad to say it, and the connection is gone: offer the way back.
        if (Game.GameStepManager?.CurGameStep == eGameStep.Map)
            NetworkManager.Instance?.ShowDisconnectPad();
        else
            Game.EventSystem.Run(EventNames.Login_OnEnterServerFailed, text);
    }

    /// <summary>On the way back to the login step.</summary>
    public void ForgetSignIn()
    {
        // There is no connection at the login to keep alive; entering the world starts the heartbeat again.
        CancelCalls(SendHeartBeatCheck);
        mCharList.Clear();
        IsLogined = isLoginSDK = false;
        entryDeadline = null;
    }

    private static string Bracketed(int serverNumber) =>
        GetServerData(serverNumber) is { } server ? $"[{server.siteName}]" : "";

    private static IEnumerator RequestServerList(string account, Action<string?> done)
    {
        var address = Login_url.Length > 0 ? Login_url : ClientSettings.Current.Server + "login";
        using var request = WebRequest.Post(address, new WebForm().Add("account", account), AnswerWithinSeconds);
        yield return request;

        if (!request.Succeeded)
        {
            done(
                GameHelper.GetLanText(
                    "Login",
                    request.StatusCode switch
                    {
                        AccountLocked => "AccountUnreadable",
                        >= 400 and < 500 => "AccountRefused",
                        _ => "WebUnreachable",
                    }
                )
            );
        }
        else if (ServerList.Parse(request.Text) is not { } list)
        {
            done(GameHelper.GetLanText("Login", "BadAnswer"));
        }
        else
        {
            (serverData, Username, userID, isNeedLogout) = (list, list.account, list.userid, false);
            Preferences.SetString(LoginNameKey, account);
            AnalyticsPoint.SendGamePoint(PlatformSdkManager.GamePoint.LoginSuccess);
            done(null);
        }
    }

    private void WatchServerEntry()
    {
        if (entryDeadline is not { } deadline)
            return;

        var isUnderWay =
            NetworkManager.Instance?.CurNetworkState is eNetworkState.Connecting or eNetworkState.Connectted;
        if (!isUnderWay || Clock.RealTime > deadline)
            FailServerEntry(GameHelper.GetLanText("Login", "ServerUnreachable"));
    }
}
