using Google.Protobuf;
using Lanternfall.Sandbox;
using Xunit.Abstractions;

namespace Lanternfall.Scenario.Tests;

/// <summary>Long runs that show what a short scenario cannot: what leaks, what a cut or odd message breaks.</summary>
public sealed class EnduranceScenarios(ITestOutputHelper output)
{
    // A round is a tour of five map changes and a sign-out.
    private const int SignOuts = 20;
    private const int RandomActions = 20_000;
    private const int CutsAFeature = 10;

    // The requests of signing in and choosing a character, which the world does not send; the login's own scenarios
    // cut those.
    private const string SigningIn = "Login";

    // The pads of the steps before the world and between maps, and of a lost connection, which its own steps open.
    private static readonly string[] StepPads =
    [
        "LoginPad",
        "CharacterBuilderPad",
        GUIConst.PKG_LoadingPad,
        "ReconnectionPad",
    ];

    private static readonly int[] Tour =
    [
        TestGame.Wilderness,
        TestGame.Village,
        TestGame.Wilderness,
        TestGame.Caverns,
        TestGame.Village,
    ];

    // A window of each feature, opened in turn, one at each map change and sign-out.
    private static readonly string[] OpenPads =
    [
        "BagPad",
        "SkillPad",
        "SocialPad",
        "ActivityPad",
        "AscensionPad",
        "BossPad",
        "CopyMapPad",
        "BuildEquipPad",
        "SuitCollectPad",
        "WelfarePad",
        "FashionPad",
        "CollectPad",
        "BlacksmithPad",
        "ClanCreatPad",
        "HolyFurnishPad",
        "HolyEquipPad",
        "MarryPad",
        "LotteryPad",
        "MountPad",
        "Pet2Pad",
        "SinglePvpPad",
        "RankPad",
        "FirstChargePad",
        "SystemSetPad",
        "ShoppingMallPad",
        "TaskPad",
        "TeamPad",
        "TransfigurationPad",
        "TrialPad",
        "TailPad",
        "GlovePad",
        "SevenTargetPad",
    ];

    private int opened;

    [Fact]
    public void Map_changes_and_sign_outs_with_pads_open_give_back_every_object_widget_timer_and_texture()
    {
        using var counting = EngineCounts.Counting();
        using var game = TestGame.EnterWorld();

        // Rounds first until every window has been opened once, so that caches filled once and for all, such as a
        // closed window kept for its next opening, count in both figures.
        while (opened < OpenPads.Length)
            Round(game);
        var before = Measure(game);
        for (var round = 1; round <= SignOuts; round++)
            Round(game);
        var after = Measure(game);

        output.WriteLine($"before: {before}");
        output.WriteLine($"after:  {after}");
        output.WriteLine(
            $"heap: {(after.HeapBytes - before.HeapBytes) / 1024} KB more, {(after.HeapBytes - before.HeapBytes) / SignOuts / 1024} KB a round"
        );
        Assert.Equal(
            (before.SceneObjects, before.InScenes, before.Widgets, before.OnStage, before.Timers, before.Textures),
            (after.SceneObjects, after.InScenes, after.Widgets, after.OnStage, after.Timers, after.Textures)
        );
        Assert.InRange(after.HeapBytes, before.HeapBytes * 0.9, before.HeapBytes * 1.1);
    }

    /// <summary>The counts, without the messages that the test's sandbox keeps for the tests to read.</summary>
    private static EngineCounts Measure(TestGame game)
    {
        game.Sandbox.Sent.Clear();
        game.Sandbox.Requests.Clear();
        return EngineCounts.Take();
    }

    [Fact]
    public void Every_handler_survives_an_empty_and_a_random_message_and_the_player_can_still_move_and_open_pads()
    {
        using var game = TestGame.EnterWorld();
        game.Errors.ExceptionsOnly = true;
        var filler = new MessageFiller(seed: 23);
        game.RunFor(1);
        var worldPads = ShowingPads();
        var handled = MessageHandler.HandledIds.Order().ToList();
        Assert.True(handled.Count > 100, $"only {handled.Count} handlers were found");

        var failures = new List<string>();
        var signIns = 0;
        foreach (var id in handled)
        {
            var message = MessageOf(id);
            foreach (var sent in new[] { message, filler.Fill(message.Clone()) })
            {
                Send(game, id, sent);

                try
                {
                    game.Errors.AssertNone();
                }
                catch (TestFailure failure)
                {
                    failures.Add($"{id} {sent.Descriptor.Name} {sent}:\n{failure.Message}");
                }

                signIns += BackToTheWorld(game, id, worldPads) ? 1 : 0;
            }
        }

        output.WriteLine(
            $"{handled.Count} handlers were each sent two messages; {signIns} times the run signed in again"
        );
        game.Errors.Refusals.Select(error => error.Split('\n')[0]).Distinct().ToList().ForEach(output.WriteLine);
        Assert.True(failures.Count == 0, string.Join("\n\n", failures));
        game.Errors.ExceptionsOnly = false;
        WalkAndOpenTheBag(game, worldPads);
    }

    /// <summary>Walks with the keys, which the server sees, and opens the bag from the main screen's menu.</summary>
    private static void WalkAndOpenTheBag(TestGame game, HashSet<string>? worldPads = null)
    {
        var start = game.HeroPoint;
        InputFeed.SetKey(Key.W, down: true);
        game.RunFor(1);
        InputFeed.SetKey(Key.W, down: false);
        game.RunFor(1);
        Assert.True(Vector2.Distance(game.HeroPoint, start) > 1.5f, $"the hero stayed at {start}");
        game.RunUntil(() => Vector2.Distance(game.Me.Position, game.HeroPoint) < 1, seconds: 5);

        game.Screenshot("handlers-fuzzed");
        const string BagButton = "mainAppMenuComponent/BagApp";
        var main = game.Pad("MainPad");
        for (var taps = 1; taps <= 4 && !game.IsShowing("BagPad"); taps++)
        {
            // Whatever the messages left over the button, such as a reward to tap away, is tapped first.
            try
            {
                main.Click(BagButton);
            }
            catch (TestFailure covered) when (covered.Message.Contains("is covered by") && taps < 4)
            {
                // A reward tapped away may lead on to its own pad, which the player closes again.
                game.ClickAt(main.Find(BagButton).StageCentre);
                game.RunFor(1);
                if (worldPads is not null)
                    CloseWhatTheMessageOpened(worldPads);
            }

            game.RunFor(1);
        }

        var bag = game.Pad("BagPad");
        game.RunUntil(() => bag.IsShown("bagList/0"), description: "the bag's first cell");
    }

    /// <summary>
    /// Random clicks, drags, keys and wheel turns, as a veteran, over every pad in turn: each pad is opened over what
    /// the inputs before it left, and gets its share of them.
    /// </summary>
    [Fact]
    public void A_seeded_run_of_random_clicks_and_keys_over_every_pad_logs_no_exception_and_no_error()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        game.RunFor(1);
        var worldPads = ShowingPads();
        var random = new Random(20_000);
        Key[] keys =
        [
            .. Enum.GetValues<Key>().Where(key => key is not (Key.None or Key.Shift or Key.Control or Key.Alt)),
        ];
        var size = Stage.Current.Size * Stage.Current.PixelScale;
        var pads = PadClasses.WithPackages.Except(StepPads).ToList();
        var share = RandomActions / pads.Count;
        var (opened, signIns) = (0, 0);

        for (var action = 0; action < RandomActions; action++)
        {
            if (action % share == 0 && opened < pads.Count)
            {
                // The inputs may have signed out, changed character or ended the game: it goes on in the world.
                if (!IsConnectedInWorld(game))
                    signIns += BackToTheWorld(game, "random input", worldPads) ? 1 : 0;
                GUIManager.Instance.ShowPad(pads[opened++]);
                game.Step(2);
            }

            var point = new Vector2(random.NextSingle(), random.NextSingle()) * size;
            switch (random.Next(20))
            {
                case < 12:
                    InputFeed.MovePointer(point);
                    InputFeed.SetButton(PointerButton.Primary, down: true);
                    InputFeed.SetButton(PointerButton.Primary, down: false);
                    break;
                case < 14:
                    InputFeed.MovePointer(point);
                    InputFeed.SetButton(PointerButton.Primary, down: true);
                    InputFeed.MovePointer(point + new Vector2(random.Next(-200, 200), random.Next(-200, 200)));
                    InputFeed.SetButton(PointerButton.Primary, down: false);
                    break;
                case < 19:
                    var key = keys[random.Next(keys.Length)];
                    InputFeed.SetKey(key, down: true);
                    if (key is >= Key.Space and <= Key.Z)
                        InputFeed.Type(((char)key).ToString().ToLowerInvariant());
                    InputFeed.SetKey(key, down: false);
                    break;
                default:
                    InputFeed.MovePointer(point);
                    InputFeed.TurnWheel(random.Next(-3, 4));
                    break;
            }

            game.Step(2);
        }

        game.FlushInput();
        game.RunFor(1);
        output.WriteLine(
            $"{RandomActions} clicks, drags, keys and turns over {opened} pads, {signIns} sign-ins again; "
                + $"in the world at the end: {game.IsInWorld}"
        );
        Assert.Equal(pads.Count, opened);
    }

    /// <summary>
    /// Each feature's requests go out in turn, empty and filled with seeded nonsense, as a veteran sends them; ten of
    /// them are cut off as the sandbox reads them, before it answers. Once back, the player's bag, money and level are
    /// what the sandbox has.
    /// </summary>
    [Fact]
    public void Cuts_during_each_features_requests_leave_the_player_as_the_sandbox_has_them()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        game.Errors.ExceptionsOnly = true;
        game.Errors.Ignore("Error//"); // the socket's word for the cut
        game.RunFor(1);
        var worldPads = ShowingPads();
        var answers = game.Sandbox.Server.Answers;
        var features = answers
            .Features.Where(pair => pair.Key.Name.StartsWith("C_", StringComparison.Ordinal) && pair.Value != SigningIn)
            .GroupBy(pair => pair.Value, pair => pair.Key)
            .OrderBy(group => group.Key, StringComparer.Ordinal)
            .ToList();
        Assert.True(features.Count > 20, $"only {features.Count} features answer requests");

        var filler = new MessageFiller(seed: 31);
        var (feature, cutNext) = ("", false);
        answers.Requested += (session, request) =>
        {
            if (cutNext && answers.Features.GetValueOrDefault(request.GetType()) == feature && session.Peer is { } peer)
            {
                cutNext = false;
                peer.Cut();
            }
        };

        var differences = new List<string>();
        var totalCuts = 0;
        foreach (var kinds in features)
        {
            feature = kinds.Key;
            var requests = kinds.OrderBy(kind => kind.Name, StringComparer.Ordinal).ToList();
            var sends = Math.Max(2 * requests.Count, CutsAFeature);
            var cuts = 0;
            // A request that the client holds back where it stands, or that the sandbox does not read, is not cut: the
            // turns go on past the feature's requests until its ten cuts are made.
            for (var turn = 0; cuts < CutsAFeature && turn < 4 * sends; turn++)
            {
                var request = (IMessage)Activator.CreateInstance(requests[turn / 2 % requests.Count])!;
                if (turn % 2 == 1)
                    filler.Fill(request);

                // The cuts are spread over the feature's requests.
                cutNext = (turn + 1) * CutsAFeature / sends > cuts;
                var wasCut = cutNext;
                Requests.Send(request);
                game.Sandbox.Drain();
                game.Step(3);
                var cut = wasCut && !cutNext;
                if (cut || !IsConnectedInWorld(game))
                    BackToTheWorld(game, request.Descriptor.Name, worldPads);
                if (!cut)
                    continue;

                cuts++;
                game.RunFor(1);
                if (Difference(game) is { } difference)
                    differences.Add($"{feature}, after a cut in {request.Descriptor.Name}: {difference}");
            }

            totalCuts += cuts;
            Assert.True(cuts == CutsAFeature, $"{feature}: only {cuts} of its requests were cut");
        }

        output.WriteLine($"{features.Count} features, {totalCuts} cuts");
        Assert.True(differences.Count == 0, string.Join("\n", differences));
    }

    /// <summary>Where the client's bag, money or level is not what the sandbox has, in words; null where all agree.</summary>
    private static string? Difference(TestGame game)
    {
        var me = game.Me;
        var role = Game.CharacterInfo;
        var server = (
            me.Level,
            me.Balance(Currency.Gold),
            me.Balance(Currency.Diamond),
            me.Balance(Currency.BoundDiamond)
        );
        var client = ((int)role.level, role.gold, role.yb, role.bndyb);
        var serverBag = me.ItemsIn(Pack.Bag).Select(stack => (stack.PlayerBackpackID, stack.ItemID, stack.Num)).Order();
        var clientBag = PadDataManager
            .bagPacks.BagItemPackIndexs.Values.Select(item => (item.PlayerBackpackID, item.ItemId, item.Num))
            .Order();
        var missing = serverBag.Except(clientBag).ToList();
        var extra = clientBag.Except(serverBag).ToList();
        if (server == client && missing.Count == 0 && extra.Count == 0)
            return null;
        return $"level, gold, diamonds, bound diamonds {client} where the sandbox has {server}; "
            + $"the bag lacks {string.Join(" ", missing)} and has besides {string.Join(" ", extra)}";
    }

    private static IMessage MessageOf(int id) =>
        (IMessage)
            Activator.CreateInstance(MessageHandler.HandlerOf(id)!.GetProperty(nameof(Handler<>.Msg))!.PropertyType)!;

    private static void Send(TestGame game, int id, IMessage message)
    {
        var peer = game.Sandbox.ClientPeer ?? throw new TestFailure("The client is not connected.");
        peer.Session.Send(id, message);
        game.Sandbox.Drain();
        game.Step(3);
    }

    private static bool IsConnectedInWorld(TestGame game) =>
        game.IsInWorld
        && game.Sandbox.ClientPeer is { IsOpen: true }
        && NetworkManager.Instance!.CurNetworkState == eNetworkState.Connectted;

    /// <summary>
    /// A message may send the player elsewhere, to the character builder, to the login, or end the game with a word:
    /// the run waits for any of these, takes the dialog's way, and goes on in the world.
    /// </summary>
    private static bool BackToTheWorld(TestGame game, object id, HashSet<string> worldPads)
    {
        game.RunFor(0.5f);
        game.RunUntil(
            () => !game.IsShowing("ReconnectionPad") && (IsConnectedInWorld(game) || HasLeft(game)),
            seconds: 60,
            description: $"back after message {id}, in step {Game.GameStepManager.CurGameStepState}, loading "
                + $"{GUIHelper.IsLoadingShow()}, network {NetworkManager.Instance?.CurNetworkState}, at "
                + string.Join(" | ", game.Screen.Texts())
        );
        if (HasDialog(game) && !IsConnectedInWorld(game))
        {
            var dialog = game.Pad("ToolPad");
            dialog.Click(
                dialog.IsShown("ToolDialogTip/sureBtn") ? "ToolDialogTip/sureBtn" : "ToolDialogTip/sureBtnSingle"
            );
            game.RunFor(1);
        }

        if (IsConnectedInWorld(game))
        {
            CloseWhatTheMessageOpened(worldPads);
            return false;
        }

        // The builder with a list that was made up, or a game that was told to end, goes back to the login.
        if (!game.IsShowing("LoginPad"))
            Game.GameStepManager.ChangeGameLoginStep();
        game.SignIn();
        game.Play();
        return true;
    }

    /// <summary>
    /// Closes the pads that are not the world's own, as a player would one after the other; closing a full one
    /// brings back the main screen that it covered.
    /// </summary>
    private static void CloseWhatTheMessageOpened(HashSet<string> worldPads)
    {
        foreach (var pad in ShowingPads())
        {
            if (!worldPads.Contains(pad))
                GUIManager.Instance.ClosePad(pad);
        }
    }

    private static HashSet<string> ShowingPads() =>
        [.. GUIManager.Instance.AllPads.Values.Where(pad => pad.IsShowing).Select(pad => pad.PadName)];

    private static bool HasLeft(TestGame game) =>
        game.IsShowing("LoginPad") || game.IsShowing("CharacterBuilderPad") || HasDialog(game);

    private static bool HasDialog(TestGame game) =>
        game.IsShowing("ToolPad")
        && (game.Screen.IsShown("ToolDialogTip/sureBtn") || game.Screen.IsShown("ToolDialogTip/sureBtnSingle"));

    /// <summary>Five map changes with pads open, back to the village, then a sign-out and back.</summary>
    private void Round(TestGame game)
    {
        for (var change = 0; change < Tour.Length; change++)
        {
            game.Open(OpenPads[opened++ % OpenPads.Length]);
            game.TravelTo(Tour[change]);
        }

        game.Open(OpenPads[opened++ % OpenPads.Length]);
        game.SignInAgain();
        game.WaitForMap(TestGame.Village);
        game.RunFor(2);
    }
}
