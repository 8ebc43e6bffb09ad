using System.Security.Cryptography;
using System.Text;

namespace Lanternfall.Sandbox;

public sealed partial record SandboxOptions
{
    /// <summary>The salt of the client's login signature.</summary>
    public string LoginSalt { get; init; } = LoginSignature.DevelopmentSalt;
}

/// <summary>The web side of signing in. Any name is an account: there are no passwords on loopback.</summary>
public sealed class AccountService : SandboxArea
{
    public const int ServerNumber = 1;

    /// <summary>The server's name, as the server list and the rankings give it.</summary>
    public const string SiteName = "Lantern Vale";
    public const string Site = "lantern1";

    private const int LongestAccountName = 32;

    /// <summary>"Locked": the answer to an account whose file could not be read, which is kept and not replaced.</summary>
    public const int AccountUnreadable = 423;

    private static readonly (string Title, string Text)[] Notices =
    [
        (
            "Welcome to Lanternfall",
            "The lanterns of the valley are going out, one by one, and the village elder is looking for someone brave "
                + "enough to find out why.\n\nThis world runs on your own computer. Your characters are saved as you play."
        ),
        (
            "Finding your feet",
            "Walk with WASD, the arrow keys or the joystick. Drag to turn the camera, and use the wheel to zoom.\n\n"
                + "Click a monster to target it and a skill to strike. Click the task at the left of the screen, and your "
                + "character finds the way there."
        ),
        (
            "Looking round",
            "Sign in as \"veteran\" for a seasoned character with a full purse, a full bag and every menu open."
        ),
    ];

    private readonly byte[] signingKey = RandomNumberGenerator.GetBytes(32);

    /// <summary>The proof, for the game port, that the web service has signed this account in.</summary>
    public string SignFor(Account account, uint time) =>
        Convert.ToHexStringLower(
            HMACSHA256.HashData(signingKey, Encoding.UTF8.GetBytes($"{account.UserId}|{time}|{account.Name}"))
        );

    /// <summary>
    /// The character in the game of the account whose login a web form proves with its "account", "time" and "sign";
    /// none without a proof.
    /// </summary>
    public Player? SignedIn(WebCall call)
    {
        if (
            Server.Accounts.Find(call["account"]) is not { } account
            || !uint.TryParse(call["time"], out var time)
            || !CryptographicOperations.FixedTimeEquals(
                Encoding.UTF8.GetBytes(call["sign"]),
                Encoding.UTF8.GetBytes(SignFor(account, time))
            )
        )
            return null;

        return account.Characters.FirstOrDefault(character => character.IsOnline);
    }

    protected internal override void Start()
    {
        Server.Web.Map("/login", SignIn);
        Server.Web.Map(
            "/notice",
            _ => WebReply.Json(Notices.Select(notice => new { title = notice.Title, content = notice.Text }))
        );
        Server.Web.Map(
            "/pages/",
            _ =>
                WebReply.Text(
                    "This is Lanternfall's local sandbox. Accounts are files on this computer, and nothing is sent elsewhere."
                )
        );
    }

    private WebReply SignIn(WebCall call)
    {
        var name = call["account"].Trim();
        if (name.Length is 0 or > LongestAccountName || name.Any(char.IsControl))
            return new WebReply([], Status: 400);

        if (Server.Accounts.IsUnreadable(name))
        {
            Server.Log(SandboxLogLevel.Warning, $"The account {name} was refused: its file could not be read.");
            return new WebReply([], Status: AccountUnreadable);
        }

        var account = Server.Accounts.FindOrCreate(name);
        var time = (uint)(Now / 1000);
        var web = new Uri(Server.Web.Url);
        var entry = new
        {
            serverno = ServerNumber,
            siteName = SiteName,
            gameSite = Site,
            gameHost = web.Host,
            gamePort = Server.Gateway.Port,
            sign = SignFor(account, time),
            backstageIP = web.Host,
            backstagePort = web.Port,
            backstageName = "backstage",
            seasonOpenTime = MatchedArea.SeasonsOpened,
            warbandSeasonOpenTime = MatchedArea.SeasonsOpened,
            threeBSSeasonOpenTime = MatchedArea.SeasonsOpened,
            guildWarSeasonOpenTime = MatchedArea.SeasonsOpened,
        };
        return WebReply.Json(
            new
            {
                account = account.Name,
                userid = account.UserId,
                time,
                gameConfigList = new[] { entry },
            }
        );
    }
}
