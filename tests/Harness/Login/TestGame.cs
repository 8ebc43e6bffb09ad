using Lanternfall.Sandbox;

namespace Lanternfall.Harness;

/// <summary>
/// The whole client, started as the launcher starts it, against a sandbox of its own. An error logged on either side,
/// or a missing text, fails the test. Areas add their short cuts in partial files.
/// </summary>
public sealed partial class TestGame : TestEngine
{
    public const string AccountName = "tester";

    private TestGame(Func<SandboxOptions, SandboxOptions>? configure)
    {
        Sandbox = new TestSandbox(this, configure);
        ClientSettings.Current.Server = Server.Web.Url;
        DataBase.TextMissed += ReportMissingText;
    }

    public TestSandbox Sandbox { get; }

    public SandboxServer Server => Sandbox.Server;

    /// <summary>The server's side of the character being played.</summary>
    public Player Me =>
        Server.FindPlayer(SystemManager.instance.cid) ?? throw new TestFailure("No character is chosen.");

    /// <summary>Whether a map has loaded and the loading pad has gone.</summary>
    public bool IsInWorld =>
        Game.GameStepManager is { CurGameStepState: eGameStepState.Map, IsFirstTimeInMap: false }
        && !GUIHelper.IsLoadingShow();

    /// <summary>Starts the client and waits for the login pad.</summary>
    public static TestGame AtLogin(Func<SandboxOptions, SandboxOptions>? configure = null) =>
        Prepared(new TestGame(configure), game => game.Boot());

    /// <summary>A new character standing in the world.</summary>
    /// <param name="prepare">Changes the character on the server before it comes in: its level, its bag, its place.</param>
    /// <param name="greeting">Shows the greeting pads; otherwise the character has skipped them for today.</param>
    public static TestGame EnterWorld(
        Action<SandboxServer, Player>? prepare = null,
        int career = 1,
        bool veteran = false,
        Func<SandboxOptions, SandboxOptions>? configure = null,
        bool greeting = false,
        bool giftOffers = false
    ) =>
        Prepared(
            AtLogin(configure),
            game =>
            {
                var player = game.AddCharacter(AccountName, "Rowan", career, veteran);
                TakeLoginGifts(game.Server, player);
                if (!giftOffers)
                    BuyGiftOffers(game.Server, player);
                prepare?.Invoke(game.Server, player);
                game.SignIn();
                if (!greeting)
                    game.SkipGreetingToday(player.Id);
                game.greets = greeting;
                game.Play();
            }
        );

    private const int OfferFrames = 10;

    /// <summary>
    /// Waits for the fashions, after which the bag offers what it holds on a card over the main screen's right, and
    /// closes the offers, as a player who only wants to get on would.
    /// </summary>
    public void CloseLoginOffers()
    {
        var fashions = PadDataManager._fasionData;
        RunUntil(() => APP.Instance.timer.hasTimer(fashions.CheckFashionDue) && !GUIHelper.IsLoadingShow());

        // The offers wait for the main screen's tips and come a frame after them; a bag with nothing to offer has none.
        var bag = PadDataManager.bagPacks;
        for (var frame = 0; frame < OfferFrames && !IsOffering(); frame++)
            Step();
        Game.EventSystem.Run(EventNames.MainTipPad_CloseItemUseTips);

        bool IsOffering() =>
            bag is { HaveChecked: true } && QKHF.MainTipPad.Active?.ItemUseTip.GetCurItem() is not null;
    }

    /// <summary>
    /// Opens the bosses' window from the main screen: by the button beside the bag once the treasure chapter's app has
    /// ended, till then by the bosses' app of the top row, which stands in its place. The chapters come a little after
    /// the sign-in, and which of the two shows follows them.
    /// </summary>
    public void OpenBosses()
    {
        var treasure = PadDataManager.TreasureData;
        RunUntil(
            () => treasure.GetLeftItemData(treasure.GetCurChapterType()) is not null,
            description: "the treasure chapters are known"
        );
        Step();
        Pad("MainPad").Click(BossData.IsLoginGiftModelAppEnd ? "BossBtn" : "42");
    }

    /// <summary>Joins the sandbox's own guild, which takes everybody who asks.</summary>
    public void JoinTheWardens()
    {
        var guild = Server.Area<GuildArea>().Guilds.First(guild => guild.Name == GuildArea.SimulatedGuildName);
        Requests.Send(new C_GUILD_JOIN { GuildID = guild.Id });
        RunUntil(() => PadDataManager.characterInfo.HasGuild && IsShowing("ClanPad"));
        GUIManager.Instance.ClosePad("ClanPad");
        RunUntil(() => !IsShowing("ClanPad"));
    }

    /// <summary>Puts a character into an account on the server.</summary>
    public Player AddCharacter(string account, string name, int career = 1, bool veteran = false) =>
        Server
            .Area<LoginArea>()
            .Create(
                Server.Accounts.FindOrCreate(account),
                new C_SELECT_GENDER
                {
                    Name = name,
                    Career = career,
                    Race = 1,
                },
                veteran
            );

    /// <summary>Ticks "don't show again today" on both greeting pages, as a returning player has.</summary>
    public void SkipGreetingToday(long playerId)
    {
        var today = TimerManager.GetStartTime().AddMilliseconds(Server.Now);
        for (var page = 0; page < 2; page++)
            Preferences.SetString(PhotographData.SkipKey(playerId, page, today), bool.TrueString);
    }

    /// <summary>
    /// Marks every login gift taken, as for a returning player, so that they do not come up on coming in; a test of
    /// the gifts clears <see cref="Player.LoginRewardsTaken"/> in its preparation.
    /// </summary>
    public static void TakeLoginGifts(SandboxServer server, Player player)
    {
        foreach (var gift in server.Tables.login_reward.list)
            player.LoginRewardsTaken.Add(gift.COMMON_REWARD_ID);
    }

    /// <summary>
    /// Counts the limited gifts, sold once in the server's first week and offered over the screens that lack what they
    /// hold, as bought, so that only the scenarios that ask for the offers see them.
    /// </summary>
    public static void BuyGiftOffers(SandboxServer server, Player player)
    {
        foreach (var row in server.Tables.shop.dict.Values)
            if (row is { SAVE_TYPE: ForEver, LIMIT_NUM: >= 1, OPTM: > 0 })
                player.ShopPurchases[row.SHOP_ID] = new PurchaseCount { Count = row.LIMIT_NUM };
    }

    private const int ForEver = 2;

    /// <summary>Clicks through the login pad to the character builder.</summary>
    public UiDriver SignIn(string account = AccountName)
    {
        var login = Pad("LoginPad");
        WaitForLoading();
        login.Type("account", account).Click("loginBtn").WaitFor("Welcome").Click("enterBtn");

        var builder = Pad("CharacterBuilderPad");
        WaitForLoading();
        return builder;
    }

    /// <summary>Enters the world with the character chosen in the builder.</summary>
    public void Play()
    {
        Pad("CharacterBuilderPad").Click("enterBtn");
        WaitForWorld();
        if (!greets)
            KeepPopupsAway();
    }

    private bool greets;

    /// <summary>
    /// A character of the bosses' level gets the bosses' window a moment after entering, and after it the rest of the
    /// queue: the transfer window, the activity hall, the artifact, the sale. Only the scenarios that ask for the
    /// greeting see them; the others go straight to what they test, as a returning player who has seen them today.
    /// They stay away for the whole scenario, so one that runs the clock into another day does not get them either.
    /// A character below the bosses' level keeps the pop-ups of his level, and none that a level gained in the first
    /// moments, before the queue is filled, would add.
    /// </summary>
    private static void KeepPopupsAway()
    {
        var queue = GameDataManager.PhotographData.PhotographConfig;
        var level = Game.CharacterInfo.level;
        var bosses = queue.FindIndex(entry => entry[0] == "BossPad");
        if (bosses >= 0 && LeastLevel(queue[bosses]) <= level)
            queue.RemoveRange(bosses, queue.Count - bosses);
        else
            queue.RemoveAll(entry => LeastLevel(entry) > level);
    }

    private static int LeastLevel(string[] entry) =>
        int.TryParse(entry[1], System.Globalization.CultureInfo.InvariantCulture, out var least) ? least : 0;

    /// <summary>
    /// A second sandbox on the saves of this one as they stand now, its clock this much later and one second run: what
    /// a server stopped now does with what it missed while it was down, when it comes up again. This game's own
    /// sandbox goes on running; the test reads the second one only.
    /// </summary>
    public SandboxServer RestartServerAfter(TimeSpan downtime)
    {
        Server.Accounts.Save();
        var restarted = new SandboxServer(
            Server.Options with
            {
                StartTime = DateTimeOffset.FromUnixTimeMilliseconds(Server.Now).Add(downtime),
            }
        );
        restarted.Advance(1);
        return restarted;
    }

    /// <summary>Leaves the world and comes back with the same character.</summary>
    public void SignInAgain()
    {
        Game.GameStepManager.ChangeGameLoginStep();
        SignIn();
        Play();
    }

    /// <summary>
    /// Stops the server in good order and starts it again ten seconds later on the same saves; the player answers the
    /// lost connection and comes back with the same character.
    /// </summary>
    public void SignInAfterRestart()
    {
        // The closed connection may be logged as the client reads it, or not before the new server answers.
        Errors.Ignore("ReceiveDisconenctError//Receive 0 Bytes");
        Sandbox.Stop(orderly: true);
        Sandbox.StartAgain(TimeSpan.FromSeconds(10));
        Pad("ToolPad").WaitFor("The connection to the server was lost.").Click("ToolDialogTip/sureBtn");
        RunUntil(() => IsShowing("LoginPad"));
        SignIn();
        Play();
    }

    /// <summary>Goes back to the character builder through the settings, and plays the character of that row.</summary>
    public void PlayCharacter(int row)
    {
        Open("SystemSetPad").Click("TogList/0").Click("changeRoleBtn");
        Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        var builder = Pad("CharacterBuilderPad");
        WaitForLoading();
        RunUntil(() => builder.IsShown($"characterList/{row}"));
        builder.Click($"characterList/{row}");
        Play();
    }

    public void WaitForWorld() => RunUntil(() => IsInWorld, seconds: 60);

    public void WaitForLoading() => RunUntil(() => !GUIHelper.IsLoadingShow());

    public override void Dispose()
    {
        DataBase.TextMissed -= ReportMissingText;
        Sandbox.Dispose();
        base.Dispose();
    }

    /// <summary>A start that fails must not leave its engine running under the next test.</summary>
    private static TestGame Prepared(TestGame game, Action<TestGame> prepare)
    {
        try
        {
            prepare(game);
            return game;
        }
        catch (Exception failure)
        {
            try
            {
                game.Dispose();
            }
            catch (TestFailure logged)
            {
                throw new TestFailure($"{failure}\n{logged.Message}");
            }

            throw;
        }
    }

    private static void ReportMissingText(string sheet, string key) =>
        EngineLog.Error($"There is no text {sheet}/{key}.");

    private void Boot()
    {
        HFManager.LinkedModule = typeof(QKHF.Game).Assembly;
        FirstScene.Load();
        Pad("LoginPad");
    }
}
