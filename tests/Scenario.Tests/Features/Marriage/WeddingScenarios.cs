using System.Numerics;
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>Proposals at the matchmaker, the answer with its countdown, and the three ways of parting.</summary>
public sealed class WeddingScenarios
{
    private const int DevotedHeart = 3001;

    /// <summary>Matchmaker Wren's spot, in metres, and a step south of it.</summary>
    private static readonly Vector2 BesideMatchmaker = new(56, 61.5f);

    private static MarryData Marriage => PadDataManager.MarryData;

    /// <summary>The main player, at level 30, beside the matchmaker, with what else the scenario gives him.</summary>
    private static TestGame BesideTheMatchmaker(
        Action<Player>? more = null,
        Func<SandboxOptions, SandboxOptions>? configure = null
    ) =>
        TestGame.EnterWorld(
            (_, player) =>
            {
                player.Position = BesideMatchmaker;
                player.Level = 30;
                more?.Invoke(player);
            },
            configure: configure
        );

    /// <summary>Two friends close enough to marry, the main player beside the matchmaker with money for any gift.</summary>
    private static (TestGame Game, TestPeer Bryn) Friends(int love = 30)
    {
        var game = BesideTheMatchmaker(player =>
        {
            player.Wallet[Currency.BoundDiamond] = 2000;
            player.Wallet[Currency.Diamond] = 5000;
            player.Wallet[Currency.Gold] = 60000;
        });
        var bryn = game.Join("Bryn", player => player.Level = 30);
        MakeFriends(game, bryn.Player, love);
        return (game, bryn);
    }

    private static void MakeFriends(TestGame game, Player other, int love)
    {
        var relations = game.Server.Area<RelationArea>();
        relations.Befriend(game.Me, other);
        relations.Befriend(other, game.Me);
        game.Me.RelationWith(other.Id, Relation.Friend)!.Love = love;
        other.RelationWith(game.Me.Id, Relation.Friend)!.Love = love;
        GameHelper.ExecuteUrl("openui_SocialPad_1");
        game.RunUntil(() => GameDataManager.friendData.CheckFriendData(other.Id)?.love == love);
        GUIManager.Instance.ClosePad("SocialPad");
    }

    /// <summary>Walks up to the matchmaker, talks to her and picks her marriage line.</summary>
    /// <summary>Bryn proposes to the player with the first gift, paid in gold; his gold before the price.</summary>
    private static long ProposeWithTheFirstGift(TestGame game, TestPeer bryn)
    {
        game.CloseLoginOffers();
        bryn.Player.Give(Currency.Gold, 50000);
        var gold = bryn.Player.Balance(Currency.Gold);
        Propose(bryn, game.Me.Id, gift: 1);
        return gold;
    }

    private static void Propose(TestPeer from, long mateId, int gift) => from.Send(Proposal(mateId, gift));

    private static C_MARRY_REQUEST Proposal(long mateId, int gift) =>
        new()
        {
            MateID = mateId,
            Type = 1,
            BetrothalGiftsType = gift,
        };

    private static UiDriver TalkToMatchmaker(TestGame game)
    {
        game.CloseLoginOffers();
        game.RunUntil(() => Game.Scene.PlayerManager?.GetRecipient("1141") is { IsCompInitialed_get: true });
        game.Screen.ClickText("Talk");
        game.Pad("NpcDialoguePad").ClickText("Speak of marriage");
        return game.Pad("GetMarryPad").WaitFor("Propose");
    }

    private static List<string> HeroTitles() =>
        QKHF.HeadTextPad.Active?.FindHeadText(Game.Scene.MainPlayerEntity!.FighterID)
            ?.Data?.TextTitles?.ConvertAll(static line => line.Text)
        ?? [];

    [Fact]
    public void A_player_proposes_at_the_matchmaker_and_the_friend_says_yes()
    {
        var (game, bryn) = Friends();
        using var _ = game;
        using var __ = bryn;

        var pad = TalkToMatchmaker(game);
        game.ScreenshotBothSizes("marriage-matchmaker");
        pad.Click("getMarryBtn").WaitFor("Choose a gift").WaitFor("Bryn");
        Assert.Equal("Bryn", pad.Find<ComboBox>("selectPlayer").Title);
        Assert.Equal(game.Me.Name, pad.Find<TextWidget>("myName").Text);
        game.ScreenshotBothSizes("marriage-propose");
        pad.Click("list/1/bg").Click("sureBtn");
        game.Pad("ToolPad").WaitFor("Propose with this gift for 520 bound diamonds?").Click("ToolDialogTip/sureBtn");
        game.Screen.WaitFor("Your proposal has been sent. Wait for the answer.");

        var proposal = Assert.Single(bryn.Received<S_MARRY_REQUEST>()).MarryMsg;
        Assert.Equal(
            (game.Me.Id, bryn.Player.Id, 2, 1),
            (proposal.PlayerID, proposal.MateID, proposal.BetrothalGiftsType, proposal.Step)
        );
        Assert.Equal(1480, game.Me.Balance(Currency.BoundDiamond));

        // A second proposal within the minute is held back on the client; the gold gift's dialog names its price.
        pad.Click("list/0/bg").Click("sureBtn");
        game.Pad("ToolPad").WaitFor("Propose with this gift for 50000 gold?").Click("ToolDialogTip/sureBtn");
        game.Screen.WaitFor("Your last proposal is still waiting");
        Assert.Single(bryn.Received<S_MARRY_REQUEST>());

        bryn.Send(new C_MARRY_ACCEPT { Type = 1 });
        game.Screen.WaitFor("Your proposal was accepted. You are married!");
        var marriage = game.Pad("MarryPad").WaitFor("Our Love").WaitFor("Bryn");
        // The marriage window comes in place of the proposal, not beneath it.
        Assert.False(game.IsShowing("GetMarryPad"));
        Assert.True(Marriage.IsMarried);
        Assert.Equal(bryn.Player.Id, Marriage.GetMateId());
        Assert.Equal(game.Me.Marriage!.Id, bryn.Player.Marriage!.Id);
        // Both take the gift's title, and the Devoted Heart that the wedding itself earns.
        Assert.Contains(game.Me.Titles, title => title.TitleId == 3102);
        Assert.Contains(bryn.Player.Titles, title => title.TitleId == 3102);
        game.RunUntil(() => PadDataManager.RoleInfoData.IsOwnTitle(DevotedHeart));
        Assert.Contains(bryn.Player.Titles, title => title.TitleId == DevotedHeart);
        Assert.Contains(
            bryn.Received<S_SOME_BODY_ENTER_VIEW>(),
            sight => sight.PlayerMsg?.PlayerID == game.Me.Id && sight.PlayerMsg.MateName == "Bryn"
        );
        game.RunFor(2);
        game.ScreenshotBothSizes("marriage-couple");

        // The divorce by agreement waits for the mate's word. The new titles are told over the marriage window, and do
        // not open the character's titles out of sight behind it.
        marriage.Click("closeBtn");
        Assert.False(game.IsShowing("BagPad"));
        // The hero's own head takes the spouse at once, not at the next sign-in (here behind the matchmaker's roof).
        game.RunUntil(() => HeroTitles().Contains("Wedded to Bryn"), seconds: 5, "the hero wedded to Bryn");
        pad = TalkToMatchmaker(game).Click("disMarryBtn").WaitFor("By agreement");
        game.ScreenshotBothSizes("marriage-divorce");
        pad.Click("list/0").Click("disMarryBtn");
        Assert.Single(bryn.Received<S_MARRY_DIVORCER_REQUEST>());
        bryn.Send(new C_MARRY_DIVORCER_HANDLE { Flag = 1 });
        game.Pad("ToolPad").WaitFor("You and Bryn have parted ways.").Click("ToolDialogTip/sureBtnSingle");
        Assert.False(Marriage.IsMarried);
        Assert.Null(game.Me.Marriage);
        Assert.Null(bryn.Player.Marriage);
        Assert.Equal(1, Assert.Single(bryn.Received<S_MARRY_DIVORCER_HANDLE>()).Type);
    }

    [Fact]
    public void The_friend_picked_from_the_partner_list_is_the_one_proposed_to()
    {
        var (game, bryn) = Friends();
        using var _ = game;
        using var __ = bryn;
        // Her name, as the server gives it, shows as it is written.
        const string Cara = "[color=#E62E1B]Cara[/color]";
        using var cara = game.Join("Cara", player => player.Level = 30);
        cara.Player.Name = Cara;
        MakeFriends(game, cara.Player, 30);

        var pad = TalkToMatchmaker(game);
        pad.Click("getMarryBtn").WaitFor("Choose a gift").Click("proposeMarry/changeBtn");
        game.RunFor(0.5f);
        game.ScreenshotBothSizes("marriage-propose-partners");
        game.Screen.ClickText(Cara);
        game.RunUntil(() => pad.Text("proposeMarry/selectPlayer") == Cara);
        pad.Click("list/1/bg").Click("sureBtn");
        game.Pad("ToolPad").WaitFor("Propose with this gift for 520 bound diamonds?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => cara.Received<S_MARRY_REQUEST>().Count == 1);
        Assert.Equal(cara.Player.Id, Assert.Single(game.Sandbox.Requests.OfType<C_MARRY_REQUEST>()).MateID);
        Assert.Empty(bryn.Received<S_MARRY_REQUEST>());
    }

    [Fact]
    public void A_friend_proposes_the_player_says_I_do_and_later_divorces_by_force()
    {
        var (game, bryn) = Friends();
        using var _ = game;
        using var __ = bryn;
        game.CloseLoginOffers();
        bryn.Player.Give(Currency.Diamond, 1314);
        Propose(bryn, game.Me.Id, gift: 3);

        var pad = game.Pad("GetMarryPad").WaitFor("Bryn asks for your hand in marriage!").WaitFor("Time to answer:");
        Assert.Equal(0, bryn.Player.Balance(Currency.Diamond));
        game.RunFor(1);
        game.ScreenshotBothSizes("marriage-proposal-received");
        pad.Click("receiveMarry/acceptBtn");
        game.Pad("MarryPad").WaitFor("Bryn");
        Assert.True(Marriage.IsMarried);
        Assert.Equal(3, Assert.Single(bryn.Received<S_MARRY_HANDLE_REQUEST>(), answer => answer.Type != 4).Type);
        Assert.Equal(50, game.Server.Items.Count(game.Me, 360001));
        // The titles that the wedding brings are told over the marriage window; the bag stays shut beneath it.
        game.RunFor(1);
        GUIManager.Instance.ClosePad("MarryPad");
        Assert.False(game.IsShowing("BagPad"));
        // The hero's head takes the spouse (here it may stand behind the matchmaker's roof, out of sight).
        game.RunUntil(() => HeroTitles().Contains("Wedded to Bryn"), seconds: 5, "the hero wedded to Bryn");

        // His name, as the server gives it with the records fetched again, shows in the questions as it is written.
        const string Tagged = "[color=#E62E1B]Bryn[/color]";
        bryn.Player.Name = Tagged;
        QKHF.MarrySystem.FetchRecords(bryn.Player.Id, QKHF.MarrySystem.MateLookUp);
        game.RunUntil(() => PadDataManager.MarryData.MateBasePlayerMsg?.Name == Tagged);

        // Forced: after the question, for diamonds, whatever the mate says.
        pad = TalkToMatchmaker(game).Click("disMarryBtn").WaitFor("Forced").Click("list/1").Click("disMarryBtn");
        game.Pad("ToolPad")
            .WaitFor($"A forced divorce costs 520 diamonds and ends your marriage with {Tagged} at once. Go on?")
            .Click("ToolDialogTip/sureBtn");
        game.Pad("ToolPad").WaitFor($"You and {Tagged} have parted ways.").Click("ToolDialogTip/sureBtnSingle");
        Assert.Equal(4480, game.Me.Balance(Currency.Diamond));
        Assert.Null(bryn.Player.Marriage);
        Assert.Equal(3, Assert.Single(bryn.Received<S_MARRY_DIVORCER_HANDLE>()).Type);

        // Single again, the divorce page is not offered; from the same window he may be proposed to once more.
        pad.Click("disMarry/closeBtn").Click("npc/disMarryBtn");
        game.Screen.WaitFor("You are not married.");
        pad.Click("npc/getMarryBtn");
        game.RunUntil(
            () => pad.Find<ComboBox>("proposeMarry/selectPlayer").Values.Contains($"{bryn.Player.Id}"),
            seconds: 2,
            "Bryn offered for a proposal"
        );
    }

    [Fact]
    public void A_proposal_nobody_answers_lapses_as_a_refusal_and_gives_the_gift_back()
    {
        var (game, bryn) = Friends();
        using var _ = game;
        using var __ = bryn;
        var gold = ProposeWithTheFirstGift(game, bryn);
        var pad = game.Pad("GetMarryPad").WaitFor("Time to answer:");
        Assert.Equal(gold - 50000, bryn.Player.Balance(Currency.Gold));
        // The window shows the ring of the gift offered, the first, not that of the dearest.
        Assert.Equal("ui://GetMarryPad/ring1", pad.Find<ImageLoader>("receiveMarry/ring").Url);

        // The countdown answers no by itself, and the window closes.
        game.RunUntil(() => !game.IsShowing("GetMarryPad"), seconds: 70);
        Assert.Contains(game.Sandbox.Requests.OfType<C_MARRY_ACCEPT>(), answer => answer.Type == 2);
        // The countdown's no may come just after the server let the proposal lapse: it is no fault of the player's.
        game.RunFor(2);
        Assert.DoesNotContain(
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>(),
            told => told.Code == MarriageRefusals.NoProposal
        );
        Assert.Equal(2, Assert.Single(bryn.Received<S_MARRY_HANDLE_REQUEST>()).Type);
        Assert.Equal(gold, bryn.Player.Balance(Currency.Gold));
        Assert.False(Marriage.IsMarried);
        Assert.Null(game.Me.Marriage);
    }

    /// <summary>
    /// A received proposal put away unanswered, by the back key or a press beside it, is refused as its close button
    /// refuses it: the proposer hears the no at once and gets his gift back, rather than waiting for it to lapse.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_proposal_put_away_unanswered_is_refused_at_once(bool byBackKey)
    {
        var (game, bryn) = Friends();
        using var _ = game;
        using var __ = bryn;
        var gold = ProposeWithTheFirstGift(game, bryn);
        game.Pad("GetMarryPad").WaitFor("Time to answer:");

        if (byBackKey)
            game.PressKey(Key.Escape);
        else
            game.ClickAt(new Vector2(8, 360));
        game.RunUntil(() => bryn.Received<S_MARRY_HANDLE_REQUEST>().Count == 1, seconds: 5);
        Assert.False(game.IsShowing("GetMarryPad"));
        Assert.Equal(2, bryn.Received<S_MARRY_HANDLE_REQUEST>()[0].Type);
        Assert.Equal(2, Assert.Single(game.Sandbox.Requests.OfType<C_MARRY_ACCEPT>()).Type);
        Assert.Equal(gold, bryn.Player.Balance(Currency.Gold));
        Assert.Null(game.Me.Marriage);
    }

    [Fact]
    public void A_declined_proposal_gives_the_diamonds_back_and_they_no_longer_count_as_spent()
    {
        var (game, bryn) = Friends();
        using var _ = game;
        using var __ = bryn;
        int Spent() => PadDataManager.characterInfo.CostDiamond;

        var pad = TalkToMatchmaker(game).Click("getMarryBtn").WaitFor("Bryn");
        pad.Click("list/2/bg").Click("sureBtn");
        game.Pad("ToolPad").WaitFor("1314 diamonds").Click("ToolDialogTip/sureBtn");
        Assert.Single(bryn.Received<S_MARRY_REQUEST>());
        game.RunUntil(() => Spent() == 1314);
        Assert.Equal(5000 - 1314, game.Me.Balance(Currency.Diamond));

        // A server stopped while the proposal waits gives the price back as it starts again on the same saves.
        game.Server.Accounts.Save();
        using (var restarted = new SandboxServer(game.Server.Options))
        {
            var me = restarted.Accounts.Characters.Single(character => character.Id == game.Me.Id);
            Assert.Equal(
                (5000L, 0, 0L),
                (me.Balance(Currency.Diamond), me.Daily.CostDiamond, me.SpentByDay.Values.Sum())
            );
            Assert.Null(me.ProposalPrice);
        }

        // Declined, the price comes back, and the diamonds spent today and in all are as before the proposal.
        bryn.Send(new C_MARRY_ACCEPT { Type = 2 });
        game.Screen.WaitFor("Your proposal was declined.");
        game.RunUntil(() => Spent() == 0 && PadDataManager.characterInfo.totalCostDiamond == 0);
        Assert.Equal((5000L, 2000L), (game.Me.Balance(Currency.Diamond), game.Me.Balance(Currency.BoundDiamond)));
        Assert.Equal((0, 0L), (game.Me.Daily.CostDiamond, game.Me.SpentByDay.Values.Sum()));
        Assert.Null(game.Me.Marriage);
    }

    /// <summary>A no is told to both as each one's own: the proposer's was declined, the other declined it.</summary>
    [Fact]
    public void A_player_whose_proposal_was_declined_and_who_then_declines_one_is_told_he_declined_it()
    {
        var (game, bryn) = Friends();
        using var _ = game;
        using var __ = bryn;

        var pad = TalkToMatchmaker(game).Click("getMarryBtn").WaitFor("Bryn");
        pad.Click("list/0/bg").Click("sureBtn");
        game.Pad("ToolPad").WaitFor("Propose with this gift for 50000 gold?").Click("ToolDialogTip/sureBtn");
        Assert.Single(bryn.Received<S_MARRY_REQUEST>());
        bryn.Send(new C_MARRY_ACCEPT { Type = 2 });
        game.Screen.WaitFor("Your proposal was declined.");
        Assert.Equal(2, Assert.Single(bryn.Received<S_MARRY_HANDLE_REQUEST>()).Type);
        game.RunUntil(() => !game.Screen.Shows("Your proposal was declined."), seconds: 10);

        ProposeWithTheFirstGift(game, bryn);
        game.Pad("GetMarryPad").WaitFor("Time to answer:").Click("receiveMarry/refuse");
        game.Screen.WaitFor("You declined the proposal.");
        Assert.DoesNotContain("Your proposal was declined.", game.Screen.Texts());
        Assert.Equal([2, 2], bryn.Received<S_MARRY_HANDLE_REQUEST>().Select(outcome => outcome.Type));
        Assert.Null(game.Me.Marriage);
    }

    /// <summary>
    /// A proposal the server turns down leaves the player nothing to be told of later: a proposal made to him and let
    /// lapse is his own no.
    /// </summary>
    [Fact]
    public void A_player_whose_proposal_was_turned_down_and_who_lets_one_lapse_is_told_he_declined_it()
    {
        var (game, bryn) = Friends();
        using var _ = game;
        using var __ = bryn;
        using var cara = game.Join("Cara", player => player.Level = 30);
        var relations = game.Server.Area<RelationArea>();
        relations.Befriend(bryn.Player, cara.Player);
        relations.Befriend(cara.Player, bryn.Player);
        bryn.Player.RelationWith(cara.Player.Id, Relation.Friend)!.Love = 30;
        cara.Player.RelationWith(bryn.Player.Id, Relation.Friend)!.Love = 30;
        bryn.Player.Give(Currency.Gold, 50000);
        Propose(bryn, cara.Player.Id, gift: 1);
        game.RunUntil(() => cara.Received<S_MARRY_REQUEST>().Count == 1);

        // Bryn waits on Cara's answer, so the server turns the player's proposal down.
        var pad = TalkToMatchmaker(game).Click("getMarryBtn").WaitFor("Bryn");
        pad.Click("list/0/bg").Click("sureBtn");
        game.Pad("ToolPad").WaitFor("Propose with this gift for 50000 gold?").Click("ToolDialogTip/sureBtn");
        game.Screen.WaitFor("That player is married or already has a proposal.");
        Assert.Equal(60000, game.Me.Balance(Currency.Gold));
        GUIManager.Instance.ClosePad("GetMarryPad");
        cara.Send(new C_MARRY_ACCEPT { Type = 2 });
        game.RunUntil(() => bryn.Received<S_MARRY_HANDLE_REQUEST>().Count == 1);

        // Bryn proposes to the player instead, who lets it lapse.
        ProposeWithTheFirstGift(game, bryn);
        game.Pad("GetMarryPad").WaitFor("Time to answer:");
        game.RunUntil(() => bryn.Received<S_MARRY_HANDLE_REQUEST>().Count == 2, seconds: 70);
        game.Screen.WaitFor("You declined the proposal.");
        Assert.DoesNotContain("Your proposal was declined.", game.Screen.Texts());
        Assert.Null(game.Me.Marriage);
    }

    /// <summary>
    /// One proposal at a time, made or received: a player who has a proposal to answer cannot make one, whose no would
    /// reach him as the lapse of the one he was made.
    /// </summary>
    [Fact]
    public void A_player_with_a_proposal_to_answer_cannot_propose_to_another()
    {
        var (game, bryn) = Friends();
        using var _ = game;
        using var __ = bryn;
        using var cara = game.Join("Cara", player => player.Level = 30);
        MakeFriends(game, cara.Player, 30);
        ProposeWithTheFirstGift(game, bryn);
        game.Pad("GetMarryPad").WaitFor("Time to answer:");

        NetSocket.Requests.Send(Proposal(cara.Player.Id, gift: 1));
        game.Screen.WaitFor("Answer the proposal made to you first.");
        Assert.Empty(cara.Received<S_MARRY_REQUEST>());
        Assert.Equal(60000, game.Me.Balance(Currency.Gold));

        // Answered, he may propose again.
        game.Pad("GetMarryPad").Click("receiveMarry/refuse");
        game.Screen.WaitFor("You declined the proposal.");
        NetSocket.Requests.Send(Proposal(cara.Player.Id, gift: 1));
        game.RunUntil(() => cara.Received<S_MARRY_REQUEST>().Count == 1);
    }

    [Fact]
    public void A_lone_player_marries_a_simulated_friend_who_says_yes_and_agrees_to_part()
    {
        using var game = BesideTheMatchmaker(
            player => player.Wallet[Currency.Gold] = 60000,
            options => options with { SimulatedPlayers = 1 }
        );
        game.RunUntil(() => game.Server.Players.Any(player => player.Session is null));
        var maren = game.Server.Players.First(player => player.Session is null);

        // Too little closeness: the matchmaker sends the player to give flowers first.
        MakeFriends(game, maren, love: 5);
        var pad = TalkToMatchmaker(game).Click("getMarryBtn").WaitFor(maren.Name).Click("sureBtn");
        game.Pad("ToolPad").WaitFor("You two are not close enough yet.").Click("ToolDialogTip/cancelBtn");
        Assert.Empty(game.Sandbox.Requests.OfType<C_MARRY_REQUEST>());

        game.Me.RelationWith(maren.Id, Relation.Friend)!.Love = 30;
        maren.RelationWith(game.Me.Id, Relation.Friend)!.Love = 30;
        CServicesRelation.SendRelationGetList();
        game.RunUntil(() => GameDataManager.friendData.CheckFriendData(maren.Id)?.love == 30);
        pad.Click("sureBtn");
        game.Pad("ToolPad").WaitFor("").Click("ToolDialogTip/sureBtn");
        game.Screen.WaitFor("Your proposal was accepted. You are married!");
        Assert.Equal(10000, game.Me.Balance(Currency.Gold));
        Assert.Equal(maren.Id, game.Me.Marriage!.MateId);
        game.Pad("MarryPad").WaitFor(maren.Name).Click("closeBtn");
        Assert.False(game.IsShowing("GetMarryPad"));
        Assert.False(game.IsShowing("BagPad"));

        TalkToMatchmaker(game).Click("disMarryBtn").Click("list/0").Click("disMarryBtn");
        game.Pad("ToolPad").WaitFor($"You and {maren.Name} have parted ways.");
        Assert.Null(game.Me.Marriage);
        Assert.Null(maren.Marriage);
    }

    [Fact]
    public void A_proposal_without_a_friend_or_to_a_stranger_is_refused_and_a_married_player_can_neither_propose_nor_leave_at_once_beside_the_spouse()
    {
        using var game = BesideTheMatchmaker(player => player.Wallet[Currency.BoundDiamond] = 2000);
        using var bryn = game.Join("Bryn", player => player.Level = 30);

        // No friend online: the proposal page offers nobody, and its confirm only says so.
        var pad = TalkToMatchmaker(game).Click("getMarryBtn").WaitFor("Choose a gift");
        pad.Click("proposeMarry/sureBtn");
        game.Screen.WaitFor("Choose a friend and a gift first.");

        // Sent around the page, a proposal to a stranger and an answer to no proposal are refused, and cost nothing.
        NetSocket.Requests.Send(
            new C_MARRY_REQUEST
            {
                MateID = bryn.Player.Id,
                Type = 1,
                BetrothalGiftsType = 2,
            }
        );
        game.Screen.WaitFor("Only an online friend can be proposed to.");
        Assert.Equal(2000, game.Me.Balance(Currency.BoundDiamond));
        Assert.Empty(bryn.Received<S_MARRY_REQUEST>());
        NetSocket.Requests.Send(new C_MARRY_ACCEPT { Type = 1 });
        game.Screen.WaitFor("There is no proposal for you to answer.");
        Assert.Null(game.Me.Marriage);

        // Married, the proposal page stays shut, and parting at once is refused while the spouse is in the game.
        var record = new Lanternfall.Sandbox.Marriage
        {
            Id = game.Server.Accounts.NewId(),
            PlayerId = game.Me.Id,
            MateId = bryn.Player.Id,
            Since = 1,
            GiftType = 2,
        };
        (game.Me.Marriage, bryn.Player.Marriage) = (record, record.Copy());
        CServicesMarry.SendGetMarryData();
        game.RunUntil(() => Marriage.IsMarried && Marriage.MateBasePlayerMsg is not null);
        pad.Click("proposeMarry/closeBtn").Click("npc/getMarryBtn");
        game.Screen.WaitFor("You are married already.");
        pad.Click("npc/disMarryBtn").WaitFor("At once").Click("disMarry/list/2").Click("disMarry/disMarryBtn");
        game.Screen.WaitFor("Your spouse is online: divorce by agreement instead.");
        Assert.Equal(record.Id, game.Me.Marriage?.Id);
        Assert.Empty(bryn.Received<S_MARRY_DIVORCER_HANDLE>());
    }

    [Fact]
    public void A_player_whose_spouse_is_no_more_parts_at_once()
    {
        using var game = BesideTheMatchmaker();
        // The spouse's character was deleted: no character has the mate's id any more.
        game.Me.Marriage = new Lanternfall.Sandbox.Marriage
        {
            Id = game.Server.Accounts.NewId(),
            PlayerId = game.Me.Id,
            MateId = game.Server.Accounts.NewId(),
            Since = 1,
            GiftType = 2,
        };
        CServicesMarry.SendGetMarryData();
        game.RunUntil(() => Marriage.IsMarried);

        // By agreement he cannot be asked; at once the marriage ends, and a new proposal may be made.
        var pad = TalkToMatchmaker(game).Click("disMarryBtn").WaitFor("At once");
        pad.Click("disMarry/list/2").Click("disMarry/disMarryBtn");
        game.RunUntil(() => !Marriage.IsMarried);
        Assert.Null(game.Me.Marriage);
        Assert.Equal(4, Assert.Single(game.Sandbox.Sent.OfType<S_MARRY_DIVORCER_HANDLE>()).Type);
    }
}

/// <summary>The marriage shop at the matchmaker.</summary>
public sealed class MarryShopScenarios
{
    [Fact]
    public void The_shop_sells_for_the_last_of_its_prices_and_refuses_what_cannot_be_paid()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Wallet[Currency.BoundDiamond] = 25);
        game.CloseLoginOffers();
        GameHelper.ExecuteUrl("openui_GetMarryPad_0");
        var pad = game.Pad("GetMarryPad").Click("shopBtn").WaitFor("Vow Ribbon");
        game.ScreenshotBothSizes("marriage-shop");

        // Vow Ribbons cost 20 bound diamonds: the first is bought, the second is refused before it is asked for.
        // The question says that diamonds would make up a shortfall, not that there is one: 25 pay for the first.
        pad.Click("marryShop/list/1/buyBtn");
        game.Pad("ToolPad")
            .WaitFor("Vow Ribbon")
            .WaitFor("Any bound diamonds you lack are paid in diamonds.")
            .Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, 360002) == 1);
        Assert.Equal(5, game.Me.Balance(Currency.BoundDiamond));
        pad.WaitFor("5");
        pad.Click("marryShop/list/1/buyBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.Screen.WaitFor("You do not have enough bound diamonds or diamonds.");
        Assert.Single(game.Sandbox.Requests.OfType<C_MARRY_SHOP>());
    }
}
