/*
 * Plays calls for help against bosses, and the letters and requests around them, through a running
 * game: a client with its windows, peers that send messages by hand as other players, and a server
 * whose state is checked beside the client's. The usual path is to join the caller to the guild,
 * send a call, wait until it reaches the client's list, answer it, and end the help by giving up,
 * by the boss's fall or by a player leaving. Help reads the client's side, game.Me and Wardens the
 * server's. Messages take effect as the game runs, so a step is awaited before the next one relies
 * on it.
 */
using System.Globalization;
using Lanternfall.Sandbox;
using static Lanternfall.Harness.SampleIds;

namespace Lanternfall.Scenario.Tests;

public sealed class AssistanceScenarios
{
    private const int Thornwing = 10251;
    private const int Gloomfang = 10253;
    private const int MossbackColossus = 10252;

    /// <summary>
    /// Reads the static field anew on each use, so a check made after signing in again sees the
    /// data that is current then, not an object kept from before.
    /// </summary>
    private static XiezhuData Help => GameDataManager.xieZhuData;

    /// <summary>
    /// Builds a player record for pushed messages. The id need not belong to a joined player:
    /// Isolde's 76 has no peer behind it, while Bryn's record takes the id of a real one.
    /// </summary>
    private static BasePlayerMsg Caller(long id, string name) =>
        new()
        {
            PlayerID = id,
            Name = name,
            Level = 24,
            Career = 3,
            Combat = 8800,
        };

    [Fact]
    public void Answering_a_call_takes_the_player_to_the_boss_and_the_tip_stops_the_help()
    {
        using var game = TestGame.EnterWorld();
        // The portrait and frame are set on the server's player and appear nowhere in the pushed
        // record, so finding 1001 and 2002 in the client later shows that they came from the
        // server.
        using var peer = game.Join("Bryn", player => (player.Heads.Portrait, player.Heads.Frame) = (1001, 2002));
        var bryn = Caller(peer.Player.Id, "Bryn");
        // Pushing the list hands the client two calls that were never made on the server, which
        // lets the pad be shown with rows while the player is still without a guild.
        game.Sandbox.Push(
            new S_GET_HELP_INFO
            {
                HelpInfoMsg =
                {
                    new HelpInfoMsg { MonsterID = Toadstool, BasePlayerMsg = Caller(76, "Isolde") },
                    new HelpInfoMsg { MonsterID = Toadstool, BasePlayerMsg = bryn },
                },
            }
        );
        var pad = game.Open("XiezhuPad").WaitFor("Join a guild").WaitFor("Guild calls");
        game.Screenshot("assistance-pad");
        // A player without a guild is offered the guild list.
        pad.Click("addClan");
        game.Pad("ClanCreatPad").WaitFor("Lantern Wardens");
        Assert.False(game.IsShowing("XiezhuPad"));
        // Both rows outlive the closing of the pad, because the list belongs to the client's data
        // and not to the window.
        Assert.Equal(2, Help.AllBossXiezhu.Count);
        GUIManager.Instance.ClosePad("ClanCreatPad");

        // Only a guildmate's open call can be answered.
        game.JoinTheWardens();
        // Bryn has to be in the guild before she calls, since the call goes to her guild.
        peer.Send(new C_GUILD_JOIN { GuildID = Wardens(game).Id });
        peer.Send(new C_SEND_HELP_GUILD { MonsterID = Toadstool });
        game.RunUntil(() => Help.AllBossXiezhu.Exists(call => call.BasePlayerMsg.PlayerID == bryn.PlayerID));
        // The call's row and the tip show the head the caller wears.
        CServicesGuild.SendGetHelpInfo();
        // The two pushed rows give way to the server's own list. Isolde never called there, so the
        // count falls from 2 to 1 and row 0 can only be Bryn's.
        game.RunUntil(() => Help.AllBossXiezhu.Count == 1);
        var call = Help.AllBossXiezhu[0].BasePlayerMsg;
        Assert.Equal((bryn.PlayerID, 1001L, 2002), (call.PlayerID, call.WearHeadShowID, call.WearHeadShowFramID));
        // State 1 starts the help and names both the caller and the boss; ending it takes state 2
        // with zeros for both.
        CServicesBattle.SendHelpPlayer(bryn.PlayerID, 1, Toadstool);
        game.Screen.WaitFor("You set out to help Bryn.");
        // A missing target is compared as id 0, so it fails the assertion with readable values
        // instead of a null reference.
        Assert.Equal((bryn.PlayerID, Toadstool), (Help.targetPlayerInfo?.PlayerID ?? 0, Help.targetBossId));
        Assert.Equal((1001L, 2002), (Help.targetPlayerInfo!.WearHeadShowID, Help.targetPlayerInfo.WearHeadShowFramID));
        Assert.True(PadDataManager.characterInfo.isHelper);
        var tip = game.Pad("MainPad").WaitFor("Go to the boss");
        game.ScreenshotBothSizes("assistance-tip");

        // The tip's close button does not end the help by itself: it raises a question, and the
        // stop is sent once that is confirmed.
        tip.Click("HelpInBossTip/CloseBtn");
        game.Pad("ToolPad").WaitFor("Stop helping Bryn?").Click("ToolDialogTip/sureBtn");
        game.Screen.WaitFor("You have stopped helping against the boss.");
        Assert.False(tip.IsShown("HelpInBossTip"));
        // The answer above was a C_HELP_PLAYER too, with state 1, so the last one is taken to get
        // the stop.
        var stop = game.Sandbox.Requests.OfType<C_HELP_PLAYER>().Last();
        Assert.Equal((0L, 2, 0), (stop.TargetPlayerID, stop.State, stop.BossID));
        Assert.Null(Help.targetPlayerInfo);
        Assert.False(PadDataManager.characterInfo.isHelper);
    }

    [Fact]
    public void Help_against_a_boss_on_the_players_own_map_leaves_no_walk_back_to_it_once_he_has_gone()
    {
        using var game = TestGame.EnterWorld();
        using var peer = game.Join("Bryn");
        game.JoinTheWardens();
        peer.Send(new C_GUILD_JOIN { GuildID = Wardens(game).Id });
        // The player goes to the boss's map before the call is answered, so that setting out needs
        // no journey. That is the case in which a remembered way back could wrongly remain.
        game.TravelTo(Wilds);
        peer.Send(new C_SEND_HELP_GUILD { MonsterID = Toadstool });
        game.RunUntil(() => Help.AllBossXiezhu.Exists(call => call.BasePlayerMsg.PlayerID == peer.Player.Id));
        CServicesBattle.SendHelpPlayer(peer.Player.Id, 1, Toadstool);
        game.Screen.WaitFor("You set out to help Bryn.");
        // The help is over before the player leaves the map; whatever still pulled him back
        // afterwards would be a leftover of it.
        CServicesBattle.SendHelpPlayer(0, 2, 0);
        game.Screen.WaitFor("You have stopped helping against the boss.");

        game.TravelTo(Village);
        // Marks how many requests had been made on arrival. The journey to the village may itself
        // have asked for paths or transfers, and Skip keeps those out of the check.
        var arrived = game.Sandbox.Requests.Count;
        // Nothing happening cannot be waited for, so the game is given some time in which a walk
        // back would show itself.
        game.RunFor(3);
        Assert.Equal(Village, Game.CurrentMapInfo.CurrentMapID);
        Assert.DoesNotContain(game.Sandbox.Requests.Skip(arrived), request => request is C_SYN_PATH or C_MAP_TRANSFER);
    }

    /// <summary>
    /// Looks the guild up on the server at each call, so a polling condition sees its present
    /// members. First throws if no guild bears the name.
    /// </summary>
    private static Guild Wardens(TestGame game) =>
        game.Server.Area<GuildArea>().Guilds.First(guild => guild.Name == GuildArea.SimulatedGuildName);

    [Fact]
    public void A_members_call_for_help_is_posted_once_by_the_caller_only_guildmates_may_answer_it_and_it_ends_with_her_leaving()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 40);
        using var bryn = game.Join("Bryn", player => player.Level = 30);
        // Corwin never joins the guild. He is the stranger whose answer must be refused.
        using var corwin = game.Join("Corwin", player => player.Level = 30);
        game.JoinTheWardens();
        bryn.Send(new C_GUILD_JOIN { GuildID = Wardens(game).Id });
        // Waiting for the membership makes sure that the refusal below is for the missing call and
        // not for a caller outside the guild.
        game.RunUntil(() => Wardens(game).MemberOf(bryn.Player.Id) is not null);

        // Nobody has called yet: the answer is refused, and so is a stranger's.
        CServicesBattle.SendHelpPlayer(bryn.Player.Id, 1, Thornwing);
        game.Screen.WaitFor("That call for help is no longer open.");
        corwin.Send(
            new C_HELP_PLAYER
            {
                TargetPlayerID = bryn.Player.Id,
                State = 1,
                BossID = Thornwing,
            }
        );

        // Bryn calls: her client alone is answered and posts the call in guild chat; the others fetch the list.
        bryn.Send(new C_SEND_HELP_GUILD { MonsterID = Thornwing });
        // Bryn is a bare peer with no client to write the chat line, so the test fills in the
        // template itself: the boss's kind, its level and name, its id, then the caller's id and
        // name. The two ids are what the link in the line needs to answer the right call.
        var line = string.Format(
            GameHelper.GetLanText("XiezhuPad", "talkMsg"),
            "World boss",
            "20 Thornwing Drake",
            Thornwing,
            bryn.Player.Id,
            "Bryn"
        );
        bryn.Send(new C_SEND_CHAT { ChatType = (int)ChatType.Clan, Content = line });
        // The player's client was pushed nothing here, so the call can only have reached its list
        // by fetching it from the server.
        game.RunUntil(() => Help.AllBossXiezhu.Exists(call => call.BasePlayerMsg.PlayerID == bryn.Player.Id));
        Assert.Single(bryn.Received<S_SEND_HELP_GUILD>());
        // Sent holds what went to the player's client, Received what went to a peer. One answer in
        // Bryn's and none here shows that the call was not broadcast.
        Assert.Empty(game.Sandbox.Sent.OfType<S_SEND_HELP_GUILD>());
        // Corwin's answer was sent before Bryn called and its refusal is read only now, after the
        // waits above have given the server time to handle it.
        Assert.Contains(corwin.Received<S_EXCEPTION_MSG>(), refused => refused.Code == AssistanceArea.NoCallToAnswer);
        Assert.Null(corwin.Player.Helps);

        // Her own call is in Bryn's list too, but answering it is refused for what it is.
        bryn.Send(
            new C_HELP_PLAYER
            {
                TargetPlayerID = bryn.Player.Id,
                State = 1,
                BossID = Thornwing,
            }
        );
        // Waits for the code of an own call in particular. A refusal for a call that is not open
        // would mean that her call had not been found at all.
        game.RunUntil(() => bryn.Received<S_EXCEPTION_MSG>().Any(refused => refused.Code == AssistanceArea.OwnCall));
        Assert.Null(bryn.Player.Helps);

        // The call's link works in the reader's chat, and his own client posts nothing: the one line is Bryn's, after
        // the guild's own that she joined.
        var chat = game.Open("TalkingPad").Click("LeftTogList/4").WaitFor("is too strong for Bryn!");
        game.ScreenshotBothSizes("assistance-call-chat");
        Assert.Equal("A new member has joined the guild.", chat.Text("MessageList/0/msg"));
        // Row 0 is the guild's notice of the new member, so the call stands in row 1.
        chat.ClickLink("MessageList/1/msg", "BossGotoHelp");
        game.Pad("ToolPad").WaitFor("Bryn").Click("ToolDialogTip/sureBtn");
        game.Screen.WaitFor("You set out to help Bryn.");
        Assert.Equal(bryn.Player, game.Me.Helps);
        Assert.Single(game.Sandbox.Requests.OfType<C_SEND_CHAT>());

        // Bryn leaves the game: the help ends, and her call is no longer listed nor answered.
        bryn.Dispose();
        game.Screen.WaitFor("You have stopped helping against the boss.");
        Assert.Null(game.Me.Helps);
        Assert.Null(Help.targetPlayerInfo);
        CServicesGuild.SendGetHelpInfo();
        game.RunUntil(() => Help.AllBossXiezhu.Count == 0);
        // Her player object can still be read after she has left, which lets the test answer a
        // call whose caller is gone.
        CServicesBattle.SendHelpPlayer(bryn.Player.Id, 1, Thornwing);
        game.Screen.WaitFor("That call for help is no longer open.");
        Assert.Null(game.Me.Helps);
    }

    /// <summary>The weekend boss's rank guide calls the guild too: the line and the guild's list name its kind.</summary>
    [Fact]
    public void A_call_for_help_against_the_weekend_boss_names_its_kind_in_guild_chat_and_in_the_list()
    {
        // The boss is used in this test alone, so its id stays local. The expected texts below,
        // level 25 and the kind included, go with this id.
        const int LanternColossus = 10271;
        using var game = TestGame.EnterWorld((_, player) => player.Level = 40);
        game.JoinTheWardens();

        // Here the call goes through the player's own client, which must write the chat line
        // itself; the test only waits for it to be posted.
        CServicesGuild.SendHelpInfoGuild(LanternColossus);
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_SEND_CHAT>().Any());
        var post = game.Sandbox.Requests.OfType<C_SEND_CHAT>().Single();
        Assert.Equal((int)ChatType.Clan, post.ChatType);
        // Only the readable beginning is compared; what follows it in the line is left open.
        Assert.StartsWith("[Great boss] Lv.25 Lantern Colossus is too strong for Rowan!", post.Content);

        game.Open("XiezhuPad").WaitFor("Great boss").WaitFor("Lantern Colossus");
    }

    [Fact]
    public void A_thanks_letter_lists_the_helpers_and_sends_the_chosen_words()
    {
        using var game = TestGame.EnterWorld();
        // The letter is pushed straight to the client, so its three helpers need not exist on the
        // server and no boss has to fall.
        game.Sandbox.Push(
            new S_GET_HELP_MAIL_INFO
            {
                MonsterID = Toadstool,
                BasePlayerMsg = { Caller(76, "Isolde"), Caller(77, "Bryn"), Caller(78, "Corwin") },
            }
        );

        var letter = game.Pad("ThanksLetterPad").WaitFor("Grumpy Toadstool").WaitFor("Corwin");
        Assert.Equal(3, letter.Find<ListView>("ThingList").Count);
        game.Screenshot("thanks-letter");
        // The words must be chosen before the button is pressed, since the request carries the
        // choice of that moment. Index 1, the second entry, goes out as ContentID 1546.
        letter.Find<ComboBox>("ThanksBox").SelectedIndex = 1;
        letter.Click("ThankBtn");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_USE_HELP_MAIL>().Any());
        Assert.Equal(1546, game.Sandbox.Requests.OfType<C_USE_HELP_MAIL>().Single().ContentID);
        // The letter closes without a click on any close button, once the thanks have been sent.
        game.RunUntil(() => !game.IsShowing("ThanksLetterPad"));
    }

    [Fact]
    public void A_thanks_letter_that_finds_the_bag_full_comes_by_mail_and_still_names_its_helpers()
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn");
        var cells = game.Me.BagCells;
        // Shrinks the bag to exactly the number of items in it, which leaves no free cell. The
        // real size is kept in cells and must be put back before the letter can be received.
        game.Me.BagCells = game.Me.ItemsIn(Pack.Bag).Count();
        game.Server.Area<AssistanceArea>().GiveLetter(game.Me, Thornwing, [bryn.Player]);
        // A count of zero shows that the letter went past the bag, so the mail opened below is the
        // only way to it.
        Assert.Equal(0, game.Server.Items.Count(game.Me, AssistanceArea.LetterItem));

        // Room is made and the letter is taken out of the mail: used from the bag, it names Bryn and thanks her.
        game.Me.BagCells = cells;
        GameHelper.ExecuteUrl("<a href='openui_SocialPad_0'></a>");
        game.Pad("SocialPad").WaitFor("Your bag was full").Click("Receive");
        // The letter must have arrived in the bag before it can be used from there.
        game.RunUntil(() => ItemHelper.GetItemCount(AssistanceArea.LetterItem) == 1);
        GUIManager.Instance.ClosePad("SocialPad");
        WorldBossScenarios.UseFromBag(game, AssistanceArea.LetterItem);
        var letter = game.Pad("ThanksLetterPad").WaitFor("Thornwing").WaitFor("Bryn");
        letter.Click("ThankBtn");
        game.RunUntil(() => bryn.Player.Mails.Any(mail => mail.Theme == $"Thanks from {game.Me.Name}"));
        // A letter's helpers are kept in one of two stores, for letters in the bag and letters in
        // the mail. Both must be empty after the thanks, or the entry would outlive the letter.
        Assert.Empty(game.Me.ThanksLetters);
        Assert.Empty(game.Me.MailedThanksLetters);
    }

    /// <summary>
    /// Another player's request for an item names him and the item; a give closes the box, and a request whose asker
    /// is not a player's number is told as no longer open.
    /// </summary>
    [Fact]
    public void Another_players_request_for_an_item_names_him_and_a_give_closes_it()
    {
        using var game = TestGame.EnterWorld();
        // The asker's id is passed as text. "76" reads as a number and the give goes through,
        // whereas "Isolde76" below does not and is told as no longer open.
        GameHelper.ShowTip_HelpOtherPlayerInfo("76", ForgingStone, 3, 0, 1, "Isolde");
        var tip = game.Pad("ToolPad").In("ToolHelpOtherPlayerCom").WaitFor("Isolde").WaitFor("Can you spare this?");
        Assert.Equal("Give", tip.Find<Button>("GetBtn").Title);
        game.ShootBoth("help-other-player");
        tip.Click("GetBtn");
        game.RunUntil(() => !game.IsShowing("ToolPad"));
        // Checked only after the box has closed, when the give has been dealt with and a refusal
        // would have had its chance to show.
        Assert.False(game.Pad("MainTipPad").Shows("That request is no longer open."));

        GameHelper.ShowTip_HelpOtherPlayerInfo("Isolde76", ForgingStone, 3, 0, 1, "Isolde");
        game.Pad("ToolPad").In("ToolHelpOtherPlayerCom").WaitFor("Isolde").Click("GetBtn");
        game.Pad("MainTipPad").WaitFor("That request is no longer open.");
        game.RunUntil(() => !game.IsShowing("ToolPad"));
    }

    [Fact]
    public void A_helper_earns_the_bosss_assist_points_when_it_falls_up_to_the_days_limit()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 45);
        game.Server.Area<MapArea>().Shared(102);
        // The same boss object is moved to, hurt and beaten below, so the fight takes place on the
        // server's own monster and not on a copy.
        var thornwing = WorldBossScenarios.Boss(game, Thornwing);
        using var bryn = game.Join("Bryn", player => player.Level = 40);
        var maps = game.Server.Area<MapArea>();
        maps.Move(game.Me, thornwing.Map, thornwing.Position + new Vector2(-2, 0));
        // Moving the player on the server makes his client load another map, so both sides are
        // awaited, with a longer limit than usual.
        game.RunUntil(() => game.Me.MapId == 102 && game.IsInWorld, seconds: 60);
        maps.Move(bryn.Player, thornwing.Map, thornwing.Position + new Vector2(2, 0));
        game.JoinTheWardens();
        bryn.Send(new C_GUILD_JOIN { GuildID = Wardens(game).Id });
        game.RunUntil(() => Wardens(game).MemberOf(bryn.Player.Id) is not null);
        bryn.Send(new C_SEND_HELP_GUILD { MonsterID = Thornwing });

        // The answer offers the boss's assist points, in guild contribution.
        var pad = game.Open("XiezhuPad").WaitFor("Assist points today: 0/100").WaitFor("Thornwing");
        pad.Click("helpList/0/xieZhuBtn");
        game.Pad("ToolPad").WaitFor("Go and help Bryn against the boss?").WaitFor("20");
        game.ScreenshotBothSizes("assistance-answer-offer");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.Screen.WaitFor("You set out to help Bryn.");
        // Taken after joining the guild and before the boss falls, so that later checks measure
        // only what the help has earned.
        var contribution = game.Me.Balance(Currency.Contribution);

        // The boss falls to both: the helper earns them, the helped player does not.
        var combat = game.Server.Area<CombatArea>();
        // Both players must have hurt the boss before it is beaten, so that it falls to the two of
        // them and the difference in pay comes from helping alone.
        combat.Hurt(thornwing, 500, bryn.Player);
        combat.Hurt(thornwing, 500, game.Me);
        game.Beat(thornwing);
        game.RunUntil(() => Help.helpGetNum == 20);
        Assert.Equal(contribution + 20, game.Me.Balance(Currency.Contribution));
        Assert.Equal(0, bryn.Player.AssistPoints);
        var tips = game.Pad("MainTipPad");
        // The boss's rewards lie over the thanks, so they have to be confirmed before the second
        // tip can be waited for.
        tips.WaitFor("Your rewards").Click("WorldBossEndRewardTip/sureBtn");
        // The contribution comes as the guild's reward for help: under the boss's rewards the helper is thanked with
        // what he earned.
        game.RunUntil(() => tips.IsShown("CommonSuccItemTip"));
        tips.WaitFor("Thank you for lending a hand").WaitFor("20");
        game.ScreenshotBothSizes("assistance-thanks");

        // The fight is over: the helper stops helping and Bryn's call leaves the guild's list.
        game.RunUntil(() => Help.targetPlayerInfo is null);
        Assert.Null(game.Me.Helps);
        Assert.False(game.Pad("MainPad").IsShown("HelpInBossTip"));
        Assert.False(PadDataManager.characterInfo.isHelper);
        var after = game.Open("XiezhuPad").WaitFor("Assist points today: 20/100");
        game.RunUntil(() => Help.AllBossXiezhu.Count == 0);
        Assert.Equal(0, after.Find<ListView>("helpList").Count);
        game.ScreenshotBothSizes("assistance-points");
        GUIManager.Instance.ClosePad("XiezhuPad");

        // Near the day's limit a boss worth 40 pays only what is left of it.
        game.Me.AssistPoints = 90;
        var gloomfang = WorldBossScenarios.Boss(game, Gloomfang);
        // Bryn calls again once her call has cooled down.
        game.RunFor(15);
        bryn.Send(new C_SEND_HELP_GUILD { MonsterID = Gloomfang });
        game.RunUntil(() => Help.AllBossXiezhu.Exists(call => call.MonsterID == Gloomfang));
        CServicesBattle.SendHelpPlayer(bryn.Player.Id, 1, Gloomfang);
        game.RunUntil(() => Help.targetBossId == Gloomfang);

        // Another boss that falls beside Bryn meanwhile pays nothing and earns no thanks: the call was against Gloomfang.
        List<ThanksLetter> BrynsLetters(Monster boss) =>
            [
                .. bryn
                    .Player.ThanksLetters.Values.Concat(bryn.Player.MailedThanksLetters.Values)
                    .Where(letter => letter.MonsterId == boss.Placement.MONSTER_ID),
            ];
        // BrynsLetters looks in both stores, so a letter is found whether it went to her bag or,
        // for want of room, to her mail.
        var other = WorldBossScenarios.Boss(game, MossbackColossus);
        combat.Hurt(other, 500, bryn.Player);
        combat.Hurt(other, 500, game.Me);
        game.Beat(other);
        // No event marks a reward that is not paid, so the game runs on a little before the
        // unchanged points, contribution and help are checked.
        game.RunFor(1);
        Assert.Equal((90, contribution + 20), (game.Me.AssistPoints, game.Me.Balance(Currency.Contribution)));
        Assert.Same(bryn.Player, game.Me.Helps);
        Assert.Empty(BrynsLetters(other));

        combat.Hurt(gloomfang, 500, bryn.Player);
        combat.Hurt(gloomfang, 500, game.Me);
        game.Beat(gloomfang);
        game.RunUntil(() => Help.helpGetNum == 100);
        Assert.Equal(contribution + 30, game.Me.Balance(Currency.Contribution));
        // Single demands exactly one letter for this boss, and the list comparison exactly one
        // helper in it.
        Assert.Equal([game.Me.Id], BrynsLetters(gloomfang).Single().Helpers.Select(helper => helper.PlayerID));
    }

    /// <summary>
    /// A helper who leaves the game stops helping: he comes back helping nobody, as his client knows, so the boss's
    /// fall neither pays him for that help nor tells him of its end.
    /// </summary>
    [Fact]
    public void A_helper_who_leaves_the_game_comes_back_helping_nobody()
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn");
        game.JoinTheWardens();
        bryn.Send(new C_GUILD_JOIN { GuildID = Wardens(game).Id });
        game.RunUntil(() => Wardens(game).MemberOf(bryn.Player.Id) is not null);
        bryn.Send(new C_SEND_HELP_GUILD { MonsterID = Toadstool });
        game.RunUntil(() => Help.AllBossXiezhu.Exists(call => call.BasePlayerMsg.PlayerID == bryn.Player.Id));
        CServicesBattle.SendHelpPlayer(bryn.Player.Id, 1, Toadstool);
        game.Screen.WaitFor("You set out to help Bryn.");
        Assert.Same(bryn.Player, game.Me.Helps);

        // The client's target, the server's helped player and the boss's id are separate pieces of
        // state. All three must be cleared, or client and server would disagree about the help.
        game.SignInAgain();
        Assert.Null(Help.targetPlayerInfo);
        Assert.Null(game.Me.Helps);
        Assert.Equal(0, game.Me.HelpsAgainst);
    }

    /// <summary>While helping, the helped player's call offers to give up, after a question; another call is refused.</summary>
    [Fact]
    public void A_helper_gives_up_from_the_call_he_answered_and_cannot_answer_another_meanwhile()
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn");
        using var cara = game.Join("Cara");
        game.JoinTheWardens();
        foreach (var caller in new[] { bryn, cara })
        {
            caller.Send(new C_GUILD_JOIN { GuildID = Wardens(game).Id });
            // Awaited for each caller in turn, because the call sent next needs its sender to be a
            // member already.
            game.RunUntil(() => Wardens(game).MemberOf(caller.Player.Id) is not null);
            caller.Send(new C_SEND_HELP_GUILD { MonsterID = Toadstool });
        }

        var pad = game.Open("XiezhuPad").WaitFor("Bryn").WaitFor("Cara");
        // Finds the row anew for each click, since the order of the two calls is not fixed. This
        // relies on the pad showing its rows in the order of AllBossXiezhu; a call that is missing
        // gives -1, which is no row.
        int Row(TestPeer caller) =>
            Help.AllBossXiezhu.FindIndex(call => call.BasePlayerMsg.PlayerID == caller.Player.Id);
        pad.Click($"helpList/{Row(bryn)}/xieZhuBtn");
        game.Pad("ToolPad").WaitFor("Go and help Bryn against the boss?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Help.targetPlayerInfo?.PlayerID == bryn.Player.Id);

        pad = game.Open("XiezhuPad").WaitFor("Give up");
        // Counted before the click on Cara's row. An unchanged count afterwards shows that the
        // client refuses by itself and sends the server nothing.
        var asked = game.Sandbox.Requests.OfType<C_HELP_PLAYER>().Count();
        pad.Click($"helpList/{Row(cara)}/xieZhuBtn");
        game.Screen.WaitFor("You are helping someone already.");
        Assert.Equal(asked, game.Sandbox.Requests.OfType<C_HELP_PLAYER>().Count());

        // The same button that answered Bryn's call now asks about stopping, because hers is the
        // call being helped.
        pad.Click($"helpList/{Row(bryn)}/xieZhuBtn");
        game.Pad("ToolPad").WaitFor("Stop helping Bryn?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Help.targetPlayerInfo is null);
        var stop = game.Sandbox.Requests.OfType<C_HELP_PLAYER>().Last();
        Assert.Equal((0L, 2, 0), (stop.TargetPlayerID, stop.State, stop.BossID));
        Assert.Null(game.Me.Helps);
        pad.WaitFor("Assist");
        Assert.False(pad.Shows("Give up"));
    }

    /// <summary>The call list's countdown redraws its rows where the player has scrolled them; only a show or the tab goes to the top.</summary>
    [Fact]
    public void The_call_lists_countdown_keeps_the_rows_where_the_player_scrolled_them()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 10);
        var wardens = game
            .Server.Area<GuildArea>()
            .Guilds.First(guild => guild.Name == GuildArea.SimulatedGuildName)
            .Id;
        // The player's own client joins here, since the dungeon's list of players to call is
        // opened from his side. The wait then reads the client's data, not the server's.
        Requests.Send(new C_GUILD_JOIN { GuildID = wardens });
        game.RunUntil(() => GameDataManager.newClanData.HasClan);
        CServicesInstance.SendEnterInstance(Crypt.Embers, 0);
        game.WaitForMap(3103);
        game.RunFor(2);
        Game.EventSystem.Run("AutoGame_Stop");

        var battle = GameDataManager.copyMapData.InsBattleData!;
        game.Pad("MainPad").Click("child_FunctionList/helpBtn2");
        var pad = game.Pad("HelpFightingPad").WaitFor("Edric");
        pad.Click($"CallPlayerComponent/playerList/{battle.callPlayers.FindIndex(p => p.Name == "Edric")}/callBtn");
        pad.WaitFor("Called");
        // More than two seconds of countdown must remain, so that it ticks during most of the 2.5
        // seconds for which the scrolled list is watched.
        game.RunUntil(() => battle.callCDTime > APP.Instance.timer.GetServerSeconds() + 2);

        var list = pad.Find<ListView>("CallPlayerComponent/playerList").Scroller!;
        list.ScrollToEnd();
        // Proves that the list is longer than its view. If it all fitted, its end and its top
        // would be the same place and the checks below would pass without testing anything.
        Assert.True(list.Position.Y > 0);
        game.RunFor(2.5f);
        Assert.True(list.IsAtEnd);

        // Choosing the tab is a deliberate change of view, so here the list does return to the
        // top, unlike on a tick of the countdown.
        pad.Click("CallPlayerComponent/TogList/0");
        game.RunFor(0.5f);
        Assert.Equal(0, list.Position.Y);
    }

    /// <summary>
    /// The first row crosses five o'clock within one date: 04:30 still counts to the 27th and 06:00
    /// to the 28th. The others start at 05:30 on the 28th, whose day lasts through 04:59 on the
    /// 29th and is over at exactly 05:00.
    /// </summary>
    [Theory]
    [InlineData("2026-12-28 04:30", "2026-12-28 06:00", false)]
    [InlineData("2026-12-28 05:30", "2026-12-28 23:00", true)]
    [InlineData("2026-12-28 05:30", "2026-12-29 04:59", true)]
    [InlineData("2026-12-28 05:30", "2026-12-29 05:00", false)]
    public void The_assistance_day_starts_at_five(string first, string now, bool sameDay)
    {
        // Parses with the invariant culture, so the rows mean the same on any machine, and turns
        // both times into whole seconds the same way.
        long Seconds(string time) =>
            (long)TimerManager.ConvertDateTimeInt(DateTime.Parse(time, CultureInfo.InvariantCulture));
        Assert.Equal(sameDay, XiezhuData.IsSameAssistDay(Seconds(first), Seconds(now)));
    }
}
