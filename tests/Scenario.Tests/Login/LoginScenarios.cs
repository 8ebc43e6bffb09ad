using Lanternfall.Sandbox;
using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

/// <summary>
/// Plays the way from the login pad to the map on a running client with a sandbox server, and
/// checks both what the pads show and what the server receives. Each test starts its own TestGame
/// and disposes it at the end. Steps are chained on a pad: Click and Type act on a widget by its
/// path, and WaitFor holds until a text shows, so a wait is often the check itself. State behind
/// the pads is read from statics such as SystemManager and Game.GameStepManager. Failure tests
/// usually end with a normal sign-in, which proves that the client recovered.
/// </summary>
public class LoginScenarios
{
    [Fact]
    public void A_new_player_reads_the_notices_builds_a_character_and_enters_the_map_step()
    {
        using var game = TestGame.AtLogin();
        game.ScreenshotBothSizes("login-account");
        game.Pad("LoginPad").Click("noticeBtn");
        var notices = game.Pad("NoticePad").WaitFor("Welcome to Lanternfall").Click("titles/2").WaitFor("full purse");
        game.ScreenshotBothSizes("login-notices");
        notices.Click("OnClosePad");
        // The name belongs to another account, so the refusal of "taken" further down shows that
        // names are unique across accounts and compared without regard to case.
        game.AddCharacter("other", "Taken");

        // Paths count from zero. The second career and second race arrive as 2 and 2, one more
        // than their index, while the second sex arrives as 1, its index.
        var builder = game.SignIn("newcomer").Click("careerList/1").Click("sexList/1").Click("hair/next");
        // The race's label is read now, while the builder is open, to be compared with the
        // character sheet at the end.
        var race = builder.Click("raceList/1").Text("raceList/1");
        // Each refusal leaves the builder open, so the same pad takes the next name. One letter
        // falls just under the lower limit of 2.
        builder.Type("nameInput", "x").Click("createBtn").WaitFor("between 2 and 14");
        builder.Type("nameInput", "[b]old").Click("createBtn").WaitFor("not allowed");
        builder.Type("nameInput", "taken").Click("createBtn").WaitFor("is taken");
        // A banned word is banned in capitals too, and the refusal says which letters did it.
        builder.Type("nameInput", "GoldSeller").Click("createBtn").WaitFor("holds “GoldSeller”");
        // The start of a banned word at the end of a name is an ordinary ending.
        builder.Type("nameInput", "Wren Ash");
        game.RunFor(1);
        game.ScreenshotBothSizes("login-create");
        builder.Click("createBtn");

        // Being in the map step is not enough: the player must be online too before the fields of
        // Me are compared.
        game.RunUntil(() => Game.GameStepManager.IsInMap && game.Me.IsOnline);
        Assert.Equal(
            ("Wren Ash", 2, 1, 1005, 2),
            (game.Me.Name, game.Me.Career, game.Me.Gender, game.Me.Hair, game.Me.Race)
        );

        // The character sheet names the race as the builder did.
        game.WaitForLoading();
        Assert.Equal(race, game.Open("BagPad").Tab("TabPad_Role").Text("t0_1"));
    }

    [Fact]
    public void The_dice_offers_only_names_that_the_builder_accepts()
    {
        using var game = TestGame.AtLogin();
        var builder = game.SignIn("newcomer");
        // "Ash" is one of the family names, and the start of a banned word ends it.
        Assert.False(CharacterBuilderData.HasShieldedWord("Rolf Ash"));

        // The dice is random, so many rolls are sampled. The name is passed as the assert's
        // message, so a failure shows which roll broke the rule.
        for (var roll = 0; roll < 200; roll++)
        {
            var name = builder.Click("diceBtn").Text("nameInput");
            Assert.False(CharacterBuilderData.HasShieldedWord(name), name);
        }

        // The last rolled name goes to the server, which has to accept it as well for the map to
        // be reached.
        builder.Click("createBtn");
        game.RunUntil(() => Game.GameStepManager.IsInMap && game.Me.IsOnline);
    }

    [Fact]
    public void An_offered_name_follows_the_chosen_sex_and_a_name_typed_over_it_stays()
    {
        using var game = TestGame.AtLogin();
        var builder = game.SignIn("newcomer");
        var database = SystemManager.database;
        // Reads the box anew on each call and takes what stands before the first space, which
        // relies on the given name coming first.
        string GivenName() => builder.Text("nameInput").Split(' ')[0];

        // Holds before any click on the sex list, so the builder opens with the first sex chosen
        // and a name already offered for it.
        Assert.Contains(GivenName(), database.Surname_boyname_List);
        builder.Click("sexList/1");
        Assert.Contains(GivenName(), database.Surname_girlname_List);
        builder.Click("sexList/0");
        Assert.Contains(GivenName(), database.Surname_boyname_List);

        // A click into the box keeps the offered name selected, so the typed one takes its place.
        builder.Click("nameInput");
        // The keys go to the focused box as a player's would, instead of setting its text through
        // the pad, so what is selected matters. FlushInput has them handled before the text is
        // read.
        InputFeed.Type("Wren");
        game.FlushInput();
        builder.Click("sexList/1");
        Assert.Equal("Wren", builder.Text("nameInput"));
    }

    [Fact]
    public void The_veteran_account_has_a_seasoned_character_and_the_builder_leads_back_to_login()
    {
        using var game = TestGame.AtLogin();

        var builder = game.SignIn("veteran").WaitFor($"Level {LoginArea.VeteranLevel}");
        game.RunFor(1);
        game.ScreenshotBothSizes("login-choose");
        // Escape clicks the back button: from the new character's page to the list, and from there to the login.
        builder.Click("newBtn").WaitFor("Create your hero");
        game.PressKey(Key.Escape);
        builder.WaitFor("Choose your hero");
        game.PressKey(Key.Escape);

        Assert.Equal("veteran", game.Pad("LoginPad").Text("account"));
        game.WaitForLoading();
        // Both halves must be false: the builder has to be gone and the link to the server closed.
        Assert.False(game.IsShowing("CharacterBuilderPad") || NetworkManager.ClientHandle.IsConnected);
        game.Pad("LoginPad").Click("loginBtn").WaitFor("Last played");
        game.ScreenshotBothSizes("login-servers");
    }

    [Fact]
    public void The_character_list_shows_the_tail_and_glove_that_the_character_wears_and_not_a_hidden_glove()
    {
        using var game = TestGame.AtLogin();
        var rowan = game.AddCharacter(TestGame.AccountName, "Rowan");
        rowan.TailWorn = 3;
        // The key 1 is the glove that GloveWorn names below, and its forge of 2 picks the model
        // that the list must show.
        rowan.Gloves[1] = new OwnedGlove { Level = 1, Forge = 2 };
        rowan.GloveWorn = 1;
        var plain = game.AddCharacter(TestGame.AccountName, "Wren");
        plain.Gloves[1] = new OwnedGlove { Level = 1 };
        plain.GloveWorn = 1;
        // This glove is worn but not shown, so the list must report 0 for it, as it does for the
        // tail this character lacks.
        plain.GloveShown = false;

        game.SignIn().WaitFor("Rowan");
        // The list follows the order in which the characters were added: Rowan first, then Wren.
        var (listed, other) = (SystemManager.instance.mCharList[0], SystemManager.instance.mCharList[1]);
        var glove = LoadConfigHelper.GetGloveForge(1, 2)!.RIGHT_MODEL;
        // Without this check, a table row with no model would let the comparison below pass with 0
        // on both sides.
        Assert.NotEqual(0, glove);
        Assert.Equal(
            (LoadConfigHelper.GetTailModelId(3, 1), glove),
            (listed.Look.RealTailStyle, listed.Look.HandStyle)
        );
        Assert.NotEqual(0, listed.Look.RealTailStyle);
        Assert.Equal((0, 0), (other.tail, other.glove));
        game.RunFor(1);
        game.ScreenshotBothSizes("login-choose-worn");
    }

    [Fact]
    public void A_name_typed_into_the_box_replaces_the_remembered_one()
    {
        using var game = TestGame.AtLogin();
        var login = game.Pad("LoginPad").Type("account", "veteran").Click("loginBtn").WaitFor("Welcome, veteran");
        login.Click("switchBtn");
        Assert.Equal("veteran", login.Text("account"));

        // The click selects the remembered name. Were it not selected, the typed letters would
        // join it instead of replacing it.
        login.Click("account");
        InputFeed.Type("bob");
        game.FlushInput();

        Assert.Equal("bob", login.Text("account"));
        login.Click("loginBtn").WaitFor("Welcome, bob");
    }

    [Fact]
    public void The_word_asking_for_a_name_goes_once_a_name_is_typed()
    {
        using var game = TestGame.AtLogin();
        // Waiting for the refusal first proves that the status was showing, so its absence at the
        // end means that typing removed it.
        var login = game.Pad("LoginPad").Type("account", "").Click("loginBtn").WaitFor("Type a name for your account.");

        login.Click("account");
        InputFeed.Type("b");
        game.FlushInput();

        Assert.False(login.IsShown("status"));
    }

    [Fact]
    public void Login_data_naming_a_map_that_the_client_lacks_leads_back_to_the_login_with_a_word()
    {
        using var game = TestGame.AtLogin();
        game.AddCharacter(TestGame.AccountName, "Rowan");
        game.SignIn();

        // The answer is pushed without a request. The other parts are present though empty, so the
        // unknown map 404 is what stops the login.
        game.Sandbox.Push(
            new S_USER_REQUEST_DATA_NEW
            {
                LoginData = new LoginDataMsg
                {
                    FighterProperty = new(),
                    PlayerPropertyMsg = new() { MapID = 404 },
                    PlayerExt = new(),
                    VipMsg = new(),
                    OtherDataMsg = new(),
                    DailyDataMsg = new(),
                    PlayerWealthExtMsg = new(),
                },
            }
        );
        game.Pad("LoginPad").WaitFor("unknown land");
        Assert.Equal(eGameStepState.Login, Game.GameStepManager.CurGameStepState);

        game.SignIn();
        game.Play();
    }

    /// <summary>
    /// An error status counts as an unreachable server. A good status still fails on a body that is
    /// not JSON, on an empty server list, and on a server entry that holds nothing but its number.
    /// </summary>
    [Theory]
    [InlineData(500, "", "cannot be reached")]
    [InlineData(200, "<html>", "makes no sense")]
    [InlineData(200, """{"account":"a","userid":1,"time":1,"gameConfigList":[]}""", "makes no sense")]
    [InlineData(200, """{"account":"a","userid":1,"time":1,"gameConfigList":[{"serverno":1}]}""", "makes no sense")]
    public void A_bad_login_answer_gives_a_message_and_another_try(int status, string body, string message)
    {
        using var game = TestGame.AtLogin();
        game.Server.Web.Intercept = _ => WebReply.Text(body) with { Status = status };

        game.Pad("LoginPad").Type("account", "ann").Click("loginBtn").WaitFor(message);

        // With no intercept, the server's own web answers come through again, so the same account
        // can sign in.
        game.Server.Web.Intercept = null;
        game.SignIn("ann");
    }

    [Fact]
    public void A_closed_port_and_a_wrong_signature_each_give_a_message_and_another_try()
    {
        using var game = TestGame.AtLogin();
        var login = game.Pad("LoginPad").Type("account", "ann").Click("loginBtn").WaitFor("Welcome");

        // The web login has already succeeded here, so only the step of entering the game server
        // fails.
        game.Server.Gateway.IsRefusing = true;
        login.Click("enterBtn").WaitFor("game server cannot be reached");
        game.Errors.Expect("ConnectError");
        game.Server.Gateway.IsRefusing = false;

        // The settings are shared, so the right salt is kept aside and put back before the last
        // try, which needs a valid signature.
        var salt = ClientSettings.Current.LoginSalt;
        ClientSettings.Current.LoginSalt = "wrong";
        login.Click("enterBtn").WaitFor("refused the login");
        ClientSettings.Current.LoginSalt = salt;

        // A press on the chosen server enters it too.
        login.Click("serverList/0");
        // Finding the builder is the check that this login went through.
        game.Pad("CharacterBuilderPad");
    }

    /// <summary>
    /// A server that takes the link and then answers nothing, neither the sign-in nor the character asked for, is
    /// given up after a while with a word, and the sign-in can be tried again.
    /// </summary>
    [Fact]
    public void A_server_that_hangs_before_answering_the_sign_in_or_the_character_gives_a_word_and_another_try()
    {
        // Starting in the world makes the account's character and sends one request for its data,
        // which is why the count awaited below is 2 and not 1.
        using var game = TestGame.EnterWorld();
        Game.GameStepManager.ChangeGameLoginStep();
        // The handler reads this variable at each request, so assigning another type moves the
        // stall to that request, and null matches none.
        Type? hangOn = typeof(C_USER_LOGIN_NEW);
        game.Server.Answers.Requested += (session, request) =>
        {
            if (request.GetType() == hangOn)
                session.Peer!.IsStalled = true;
        };
        var login = game.Pad("LoginPad");
        game.WaitForLoading();
        login.Type("account", TestGame.AccountName).Click("loginBtn").WaitFor("Welcome").Click("enterBtn");
        game.RunUntil(() => login.Shows("game server cannot be reached"), seconds: 20);

        // The character chosen, the world's loading waits for its data a minute, as for any answer that proves the
        // link, and then leads back to the sign-in, which says why.
        hangOn = typeof(C_USER_REQUEST_DATA_NEW);
        login.Click("enterBtn");
        game.Pad("CharacterBuilderPad").Click("enterBtn");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_USER_REQUEST_DATA_NEW>().Count() == 2);
        // The minute is measured from the moment the request is seen, so the time spent on signing
        // in does not count.
        var sent = Clock.RealTime;
        game.RunUntil(
            () => game.IsShowing("LoginPad") && game.Pad("LoginPad").Shows("game server cannot be reached"),
            seconds: 70
        );
        Assert.InRange(Clock.RealTime - sent, 59, 63);
        // The client gives up outright; it must not have tried to reconnect while it waited.
        Assert.Empty(game.Sandbox.Requests.OfType<C_USER_RECONNECTION>());
        game.ScreenshotBothSizes("sign-in-unanswered");

        hangOn = null;
        game.SignIn();
        game.Play();
    }

    [Fact]
    public void An_account_whose_file_cannot_be_read_is_refused_with_a_reason_and_the_others_still_sign_in()
    {
        // The damaged account is written while the options are being set up, so it is already on
        // disk when the server looks for accounts. Its null character list is what makes it
        // unreadable.
        using var game = TestGame.AtLogin(options =>
        {
            var accounts = Directory.CreateDirectory(Path.Combine(options.DataFolder, "accounts")).FullName;
            File.WriteAllText(
                Path.Combine(accounts, "7.json"),
                """{ "UserId": 7, "Name": "bob", "Characters": null }"""
            );
            return options;
        });

        game.Pad("LoginPad").Type("account", "bob").Click("loginBtn").WaitFor("could not be read");
        game.SignIn("ann");
    }

    [Fact]
    public void The_pads_built_ahead_while_the_tables_come_in_read_the_same_texts_as_pads_built_after()
    {
        // Whether every table was in when the preload had built its pads.
        bool? tablesInByThePads = null;
        // Only the first matching log line counts, because ??= leaves a value that is already set.
        void Note(LogEntry entry)
        {
            if (entry.Message.StartsWith("PreloadUI All", StringComparison.Ordinal))
                tablesInByThePads ??= LoadConfigManager.Instance.isLoadComplate();
        }

        // Subscribed before the game starts, since the preload that writes the line runs during
        // the start.
        EngineLog.Written += Note;
        try
        {
            using var game = TestGame.AtLogin();
            // A null fails here too, so the test also breaks if the log line never came.
            Assert.False(tablesInByThePads);

            // Pads in use are left out, because their texts may have changed since they were
            // built.
            var built = SystemManager
                .database!.PadConfigDic.Values.Where(pad => pad.PreloadObjects)
                .Select(pad => pad.PadName)
                .Where(name => GUIManager.Instance.GetActivePad(name) is null)
                .ToList();
            // Keeps the loop below from passing over an empty list.
            Assert.Contains("ToolPad", built);
            foreach (var name in built)
            {
                var fresh = Layouts.Create($"ui://{name}/Main")!;
                Assert.Equal(TextsOf(fresh), TextsOf(PreloadObjectManager.GetLoadedPad(name)!));
                fresh.Dispose();
            }

            // Equal lists could both lack the table's words, so one known word is looked for as
            // well.
            Assert.Contains("Confirm", TextsOf(PreloadObjectManager.GetLoadedPad("ToolPad")!));
        }
        finally
        {
            // The event is static, so the handler would otherwise outlive this test and keep
            // listening during others.
            EngineLog.Written -= Note;
        }
    }

    private static List<string> TextsOf(Widget widget) =>
        [.. Within(widget).OfType<TextWidget>().Select(text => text.PlainText)];

    /// <summary>
    /// Walks depth first, a container before its members. A widget that is no container makes the
    /// whole chain null and yields itself alone, so the order of texts is the same for two pads
    /// built alike.
    /// </summary>
    private static IEnumerable<Widget> Within(Widget widget) =>
        (widget as Container)?.Members.SelectMany(Within).Prepend(widget) ?? [widget];

    [Fact]
    public void Where_logins_go_straight_to_the_map_a_second_sign_in_keeps_the_quality_colours_and_the_login_music_ends()
    {
        using var game = TestGame.AtLogin();
        var player = game.AddCharacter(TestGame.AccountName, "Rowan");
        var general = TableWriter.Build<Config_generalContainer>("KEY VALUE", "CancelCharBuilderScene true");
        // The row is built from text and placed in the live table before the first sign-in, so
        // both visits go past the builder.
        LoadConfigManager.generalContainer.dict["CancelCharBuilderScene"] = general.dict["CancelCharBuilderScene"];
        game.SkipGreetingToday(player.Id);

        for (var visit = 0; visit < 2; visit++)
        {
            if (visit > 0)
                Game.GameStepManager.ChangeGameLoginStep();
            game.WaitForLoading();
            game.Pad("LoginPad")
                .Type("account", TestGame.AccountName)
                .Click("loginBtn")
                .WaitFor("Welcome")
                .Click("enterBtn");
            game.WaitForWorld();

            // Leaving the map empties the data that the tables fill, and the builder that refills it is passed by,
            // as is the builder's way in, which ends the login's music.
            Assert.Equal((visit, "ffa03c"), (visit, GameDataManager.colorData.GetItemQualColor(5)));
            Assert.False(Game.AudioManager.IsPersistSoundPlaying("loginmusic", "2"), "the login's music plays on");
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("de")]
    public void The_character_is_asked_for_in_the_language_chosen_at_start(string storedSince)
    {
        using var game = TestGame.AtLogin();
        // Set after the start, so the stored value must not matter: both requests carry "en", with
        // "de" stored as well as with nothing.
        Preferences.SetString(GameManager.LanguagePreference, storedSince);

        game.SignIn().Type("nameInput", "Wren").Click("createBtn");
        game.RunUntil(() => Game.GameStepManager.IsInMap && game.Me.IsOnline);

        var requests = game.Sandbox.Requests;
        Assert.Equal(
            ("en", "en"),
            (
                requests.OfType<C_SELECT_GENDER>().Single().Language,
                requests.OfType<C_USER_REQUEST_DATA_NEW>().Last().Language
            )
        );
    }

    [Fact]
    public void The_server_creates_a_character_only_with_a_hair_and_face_that_the_builder_offers_for_its_sex()
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn");
        var account = game.Server.Accounts.FindOrCreate("Bryn");
        (int Gender, int Hair, int Face, bool Made)[] looks =
        [
            (1, 1005, 1103, true),
            // Made on the spot, without the builder.
            (0, 0, 0, true),
            (0, 1005, 1101, false),
            (1, 1001, 1103, false),
            (0, 1001, 1103, false),
            (0, 9999, 1101, false),
            (1, 1004, -1, false),
        ];

        foreach (var (index, (gender, hair, face, made)) in looks.Index())
        {
            // Taken before each request, so the count must grow by one when a character is made
            // and stay the same when it is refused.
            var before = account.Characters.Count;
            // The index gives each row its own name, from "Wren A" to "Wren G", so no row is
            // refused for a name already used. The third row differs from the first accepted look
            // in sex and face, the fourth only in hair.
            bryn.Send(
                new C_SELECT_GENDER
                {
                    Name = $"Wren {(char)('A' + index)}",
                    Gender = gender,
                    Career = 1,
                    Race = 1,
                    Hair = hair,
                    Face = face,
                }
            );
            var answer = bryn.Received<S_SELECT_GENDER>().Last();
            // Hair and face are repeated on both sides to name the row in a failure. Success needs
            // a result of 0 and a character in the answer.
            Assert.Equal(
                (hair, face, made, made ? before + 1 : before),
                (hair, face, answer.Rlt == 0 && answer.RoleMsg is not null, account.Characters.Count)
            );
            if (!made)
                continue;
            Assert.Equal((hair, face), (account.Characters[^1].Hair, account.Characters[^1].Face));
            // The new character is removed again, so each row starts with the same number of
            // characters.
            account.Characters.RemoveAt(account.Characters.Count - 1);
        }
    }

    /// <summary>On a cross-server map a name follows its home server's; one from a server the list lacks stands alone.</summary>
    [Fact]
    public void A_name_follows_its_home_server_and_stands_alone_when_the_list_does_not_know_the_server()
    {
        using var game = TestGame.EnterWorld();
        // The server's number sits in the upper 32 bits of an id and the rest below: server 999
        // and number 7 give 4290672328711.
        const long Stranger = (999L << 32) | 7;
        Assert.Equal(
            ($"[{AccountService.SiteName}] Rowan", "Bryn"),
            (SystemManager.WithServerName(game.Me.Id, "Rowan"), SystemManager.WithServerName(Stranger, "Bryn"))
        );
    }
}
