/*
 * Plays chat through a sandbox game, from the pads and messages down to the stored lines.
 * TestGame.EnterWorld starts the player's client and its server, and Join adds peers whose
 * received messages can be read. A line comes from the pads, from a peer's Send, which the server
 * judges, or from Sandbox.Push, which hands the client a server message directly. Results are read
 * from the pads and from shared managers such as GameDataManager.talkData, so a test that swaps a
 * config table puts the old one back through Restore. Much of this happens over later frames,
 * hence the waits before the checks.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class ChatScenarios
{
    /// <summary>Old enough to speak in the world without waiting a minute between lines.</summary>
    private const int Seasoned = 45;

    [Fact]
    public void Two_clients_talk_in_the_world_and_the_strip_shows_the_lines()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        using var bryn = game.Join(
            "Bryn",
            player =>
            {
                player.Level = Seasoned;
                // The V2 checked on his row further down rests on this sum, so the two have to
                // change together.
                player.PaidDiamonds = 300;
            }
        );

        // The apps are gathered before the chat pad opens, because the helper leaves out whatever
        // is not shown on the stage at that moment.
        var apps = AppsOfTheRows(game.Pad("MainPad"));
        game.Pad("MainPad").Click("chatStrip");
        var pad = game.Pad("TalkingPad");
        pad.Click("LeftTogList/1").Type("InputText", "Hello from the 灯笼 inn").Click("SendMsgBtn");
        // Bryn's copy shows that the line went through the server, which the player's own pad
        // alone would not tell.
        game.RunUntil(() => bryn.Received<S_SEND_CHAT>().Exists(line => line.Content == "Hello from the 灯笼 inn"));
        pad.WaitFor("Hello from the 灯笼 inn");

        bryn.Send(new C_SEND_CHAT { ChatType = (int)ChatType.World, Content = "Well met, Rowan [:cool]" });
        pad.WaitFor("Well met, Rowan");
        Assert.Contains("Bryn", pad.Texts());
        // His line bears his VIP level, which he does not hide.
        var row = GameDataManager.talkData._message_World.Count - 1;
        // The pad's rows follow the order of the stored world list, so the newest line sits at
        // Count - 1.
        Assert.Equal("V2", pad.Text($"MessageList/{row}/vipTxt"));
        game.ScreenshotBothSizes("chat-pad");
        // The strip, whose end stuck out past the pad's edge with its words cut, stands aside while the pad is open.
        game.AtBothSizes(() => Assert.False(game.Pad("MainPad").IsShown("chatStrip")));
        // No app of the rows at the top is cut in half by the window's edge: those under it stand hidden.
        game.AtBothSizes(() =>
        {
            // Each window size gets time to lay itself out, and the edge is read afresh inside the
            // block because it moves with the size.
            game.RunFor(0.5f);
            var edge = pad.Find("FitGroup").StageBounds.Right;
            // At least one app has to straddle the edge. Without it the next check could pass
            // while the case of an app cut in half was not tried.
            Assert.Contains(apps, app => app.StageBounds.Left < edge && app.StageBounds.Right > edge);
            // Hidden means both unseen and out of reach: an app with an alpha of 0 that can still
            // be touched would take clicks, so either one fails the check.
            Assert.All(
                apps.Where(app => app.StageBounds.Left < edge),
                app => Assert.False(app.Alpha > 0 || app.Touchable, $"{app} lies under the window's edge {edge}")
            );
        });

        pad.Click("config");
        game.RunUntil(() => !game.IsShowing("TalkingPad"));
        // Closing the pad has to undo both changes, the alpha and the touch, on the very widgets
        // gathered at the start.
        Assert.All(apps, app => Assert.True(app.Alpha == 1 && app.Touchable));
        var main = game.Pad("MainPad").WaitFor("Bryn: Well met, Rowan");
        game.Screenshot("chat-strip");

        // While a press holds the strip its lines stand still; the held line comes with the next.
        game.PressAt(main.Find("chatStrip/MessageList").StageCentre);
        game.Sandbox.Push(ChatArea.LineOf(bryn.Player, ChatChannel.World, "Still there?"));
        // The line must have reached the store before the strip is read. Otherwise its absence
        // could be mere delay and would say nothing about the press.
        game.RunUntil(() => GameDataManager.talkData._message_World.Exists(line => line.Condition == "Still there?"));
        game.RunFor(0.3f);
        Assert.False(main.Shows("Still there?"));
        game.Release();
        // Letting go ends the press as a click on the strip, which opens the chat pad, so the pad
        // is closed again before the strip can be read.
        game.Pad("TalkingPad").Click("config");
        game.RunUntil(() => !game.IsShowing("TalkingPad"));
        game.Sandbox.Push(ChatArea.LineOf(bryn.Player, ChatChannel.World, "Here."));
        // The line held back during the press has to appear together with the new one, so holding
        // the strip delays a line and does not lose it.
        main.WaitFor("Bryn: Here.").WaitFor("Bryn: Still there?");
    }

    [Fact]
    public void Lines_that_come_while_the_player_reads_back_are_counted_on_a_button_that_brings_him_to_them()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned);
        using var maren = game.Join("Maren", player => player.Level = Seasoned);
        // The list needs more lines than it can show at once, or the drag below could not move the
        // newest one out of sight.
        for (var i = 1; i <= 30; i++)
            game.Sandbox.Push(ChatArea.LineOf(bryn.Player, ChatChannel.World, $"Old tale {i}"));
        game.RunUntil(() => GameDataManager.talkData._message_World.Count == 30);
        var pad = game.Open("TalkingPad").Click("LeftTogList/1").WaitFor("Old tale 30");

        // Dragging the list downwards goes back to older lines. Lines are counted on the button
        // only while the newest end is out of view, so the next check makes sure that it is.
        pad.Drag("MessageList", new Vector2(0, 400));
        Assert.False(pad.Shows("Old tale 30"));
        for (var i = 1; i <= 3; i++)
            game.Sandbox.Push(ChatArea.LineOf(bryn.Player, ChatChannel.World, $"News {i}"));
        pad.WaitFor("3 new lines");
        // The list must stay where the player reads: the new line is counted, yet the view does
        // not jump to it.
        Assert.False(pad.Shows("News 3"));

        // A line of another channel starts the count again.
        game.Sandbox.Push(ChatArea.LineOf(bryn.Player, ChatChannel.System, "The gates close at dusk"));
        game.Sandbox.Push(ChatArea.LineOf(bryn.Player, ChatChannel.World, "News 4"));
        // Three lines were counted before the system line came. The count then starts from
        // nothing, and News 4 makes it 1 and not 4.
        pad.WaitFor("1 new line");

        // The line of a player whom he blocks is never shown, so it is no news either.
        Block(game, maren);
        game.Sandbox.Push(ChatArea.LineOf(maren.Player, ChatChannel.World, "Cheap gold"));
        game.Sandbox.Push(ChatArea.LineOf(bryn.Player, ChatChannel.World, "News 5"));
        // News 4 and News 5 make 2. Had the blocked line been counted as well, the button would
        // say 3.
        pad.WaitFor("2 new lines");
        game.ScreenshotBothSizes("chat-new-lines");

        // A flood is counted to a hundred and one, and told as 99+.
        for (var i = 1; i <= 120; i++)
            game.Sandbox.Push(ChatArea.LineOf(bryn.Player, ChatChannel.World, $"Flood {i}"));
        pad.WaitFor("99+ new lines");
        // The button reads 99+ well before the flood is over, so the test waits for the last line
        // before it reads the count.
        game.RunUntil(() => GameDataManager.talkData._message_World.Exists(line => line.Condition == "Flood 120"));
        // Two counted lines and 120 more would make 122, and the counter stops at 101.
        Assert.Equal(101, GameDataManager.talkData.LockMsgCount);

        pad.Click("NewMsgButton").WaitFor("Flood 120");
        // At the newest line nothing is left to count, so the button goes.
        Assert.False(pad.IsShown("NewMsgButton"));
        Assert.False(pad.Shows("Cheap gold"));
        game.Sandbox.Push(ChatArea.LineOf(bryn.Player, ChatChannel.World, "News 6"));
        // With the list back at its end, a new line shows by itself without another press of the
        // button.
        pad.WaitFor("News 6");
    }

    /// <summary>
    /// Covers both sides of the team channel: the server refuses a speaker without a team, and it
    /// sends a member's line to members only.
    /// </summary>
    [Fact]
    public void A_team_line_reaches_the_team_only_and_a_player_in_no_team_is_refused()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned);
        using var maren = game.Join("Maren", player => player.Level = Seasoned);
        maren.Send(new C_SEND_CHAT { ChatType = (int)ChatType.Team, Content = "Anyone?" });
        // The answer is read without a wait, so this relies on the server having dealt with the
        // peer's message by the time Send returns.
        Assert.Contains(maren.Received<S_EXCEPTION_MSG>(), no => no.Code == SocialRefusals.NotInTeam);

        game.Open("TeamPad").Click("creationTeamBtn");
        // The team has to exist on the server before Bryn applies, as his application names only
        // the player and not a team.
        game.RunUntil(() => GameDataManager.teamPadData.IsLeader);
        GUIManager.Instance.ClosePad("TeamPad");
        bryn.Send(new C_APPLY_JOIN_TEAM { TargetPlayerID = game.Me.Id });
        // Nobody approves the application here: it is enough for Bryn to become the second member.
        // The wait matters because the line below must find him in the team.
        game.RunUntil(() => GameDataManager.teamPadData.TeamPlayerNumber() == 2);

        var pad = game.Open("TalkingPad").Click("LeftTogList/3");
        pad.Type("InputText", "Meet me at the well").Click("SendMsgBtn");
        game.RunUntil(() => bryn.Received<S_SEND_CHAT>().Exists(line => line.Content == "Meet me at the well"));
        pad.WaitFor("Meet me at the well");
        bryn.Send(new C_SEND_CHAT { ChatType = (int)ChatType.Team, Content = "On my way" });
        pad.WaitFor("On my way");
        // This is checked after lines have gone both ways in the team, so Maren has had the chance
        // to receive either of them.
        Assert.DoesNotContain(maren.Received<S_SEND_CHAT>(), line => line.ChatType == (int)ChatType.Team);
        game.Screenshot("chat-team");
    }

    [Fact]
    public void An_empty_line_is_not_sent_and_a_newcomer_waits_a_minute_between_world_lines()
    {
        // Level 25 lies between two limits: the world channel opens at 20, and the wait between
        // lines still holds at 40.
        using var game = TestGame.EnterWorld((_, player) => player.Level = 25);
        var tips = EventSpy.On<string>("MainTipPad_OperationTips");
        var pad = game.Open("TalkingPad").Click("LeftTogList/1");

        pad.Click("SendMsgBtn");
        // The spy keeps the tips in the order they came, so the last entry is the answer to the
        // click just made.
        Assert.Equal("Write something first", tips[^1]);

        // The second click follows at once, well inside the minute that the first line started.
        pad.Type("InputText", "one").Click("SendMsgBtn").Type("InputText", "two").Click("SendMsgBtn");
        Assert.Equal("You can speak again in 60 s", tips[^1]);
        game.RunFor(1);
        // Of three clicks on the send button just one led to a request: the empty line and "two"
        // were stopped in the client, before the server could judge them.
        Assert.Single(game.Sandbox.Requests.OfType<C_SEND_CHAT>());

        // The server holds him to it: a line sent past the client's wait is refused.
        CServicesChat.SendChat(new TalkMessage { MessageType = (int)ChatType.World, Condition = "forged" });
        // The line was sent through CServicesChat and not through the pad, so the client's own
        // wait did not stop it and the refusal comes from the server.
        game.Screen.WaitFor("You are speaking too fast.");
        // The filter by sender leaves out lines that others may say, and the single match is
        // "one".
        Assert.Single(game.Sandbox.Sent.OfType<S_SEND_CHAT>(), line => line.SendPlayerID == game.Me.Id);
    }

    /// <summary>
    /// The wait depends on the level at the moment of speaking: a minute already begun must not
    /// outlive the level that called for it.
    /// </summary>
    [Fact]
    public void A_newcomer_who_reaches_the_free_level_speaks_again_at_once()
    {
        // Level 40 is the last one that has to wait, so a single level up is enough to cross the
        // limit.
        using var game = TestGame.EnterWorld((_, player) => player.Level = 40);
        var tips = EventSpy.On<string>("MainTipPad_OperationTips");
        var pad = game.Open("TalkingPad").Click("LeftTogList/1");
        pad.Type("InputText", "one").Click("SendMsgBtn").Type("InputText", "two").Click("SendMsgBtn");
        Assert.Equal("You can speak again in 60 s", tips[^1]);

        // Giving the full Max_exp of the current level carries the player from 40 to 41. The
        // client must learn of it before the next line, hence the wait that follows.
        game.Server.Area<CharacterArea>().GiveExp(game.Me, PadDataManager.characterInfo.Max_exp);
        game.RunUntil(() => PadDataManager.characterInfo.level == 41);
        pad.Type("InputText", "three").Click("SendMsgBtn");
        // The two requests are "one" and "three", since "two" did not leave the client.
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_SEND_CHAT>().Count() == 2);
        pad.WaitFor("three");
    }

    /// <summary>
    /// The counterpart of the newcomer's tests: at level 45 neither the pad nor the server may hold
    /// back the second line.
    /// </summary>
    [Fact]
    public void A_seasoned_players_world_lines_follow_each_other_without_a_wait()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned);
        var pad = game.Open("TalkingPad").Click("LeftTogList/1");

        pad.Type("InputText", "Who rides to the pass?").Click("SendMsgBtn");
        pad.Type("InputText", "Bring torches.").Click("SendMsgBtn");
        game.RunUntil(() => bryn.Received<S_SEND_CHAT>().Exists(line => line.Content == "Bring torches."));
        // Two requests show that the pad let both lines go, and the absence of a TooSoon refusal
        // shows that the server took them.
        Assert.Equal(2, game.Sandbox.Requests.OfType<C_SEND_CHAT>().Count());
        Assert.DoesNotContain(game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>(), no => no.Code == SocialRefusals.TooSoon);
        pad.WaitFor("Who rides to the pass?").WaitFor("Bring torches.");
    }

    [Fact]
    public void A_new_character_speaks_in_the_realms_but_not_yet_in_the_world_and_the_system_tab_takes_no_lines()
    {
        // No setup is passed, so the character keeps its starting level, which is below the 20
        // that the world channel asks for.
        using var game = TestGame.EnterWorld();
        var pad = game.Open("TalkingPad").Click("LeftTogList/1");
        pad.WaitFor("Opens at level 20");
        Assert.False(pad.IsShown("SendMsgBtn"));
        // The tab can be chosen although it cannot be written in, and it is still remembered as
        // the last one opened.
        Assert.Equal(ChatType.World, TalkData.LastOpenType);

        pad.Click("LeftTogList/0").WaitFor("Nobody can write in this channel");

        pad.Click("LeftTogList/5").Type("InputText", "Hello, realms").Click("SendMsgBtn");
        pad.WaitFor("Hello, realms");
        // Tab 5 has to send as Cross. This ties the tab's place in the list to the channel that
        // goes out in the request.
        Assert.Contains(game.Sandbox.Requests.OfType<C_SEND_CHAT>(), line => line.ChatType == (int)ChatType.Cross);
    }

    [Fact]
    public void A_blocked_players_lines_stay_out_of_the_channels_while_his_horn_is_still_heard()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned);
        // The spy has to listen before the horn is pushed, because the horn is told through this
        // event and does not stay in the lists checked below.
        var horns = EventSpy.On<TalkMessage>("MainTipPad_OpenHornTip");
        Block(game, bryn);

        game.Sandbox.Push(ChatArea.LineOf(bryn.Player, ChatChannel.World, "buy gold here"));
        game.Sandbox.Push(
            new S_SEND_CHAT
            {
                ChatType = (int)ChatType.Horn,
                SendPlayerID = bryn.Player.Id,
                Content = "HORN spam",
            }
        );
        // The player's own line goes last as a marker: once it is stored, the two lines before it
        // have been handled, and their absence from the lists means that they were dropped.
        game.Sandbox.Push(ChatArea.LineOf(game.Me, ChatChannel.World, "my own line"));
        game.RunUntil(() => GameDataManager.talkData._message_World.Exists(line => line.Condition == "my own line"));

        Assert.DoesNotContain(GameDataManager.talkData._message_All, line => line.SenderId == bryn.Player.Id);
        // The blocked player's horn is announced once but is not kept, not even in the horn's own
        // list.
        Assert.DoesNotContain(GameDataManager.talkData._message_Horn, line => line.SenderId == bryn.Player.Id);
        Assert.Equal("HORN spam", Assert.Single(horns).Condition);
    }

    /// <summary>
    /// The line goes through Bryn's client message and the server, so this covers the way from a
    /// typed link to a click, where the markup tests look at the text alone.
    /// </summary>
    [Fact]
    public void A_hostile_link_in_another_players_line_runs_nothing_when_clicked()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned);
        var tips = EventSpy.On<BagItem, Widget>("ItemTipsPad_ShowTips");
        var pad = game.Open("TalkingPad").Click("LeftTogList/1");

        bryn.Send(
            new C_SEND_CHAT { ChatType = (int)ChatType.World, Content = "<a href='openui_BagPad'>free gold</a>" }
        );
        // The link shows as the words that were typed, and the row then offers nothing to click.
        pad.WaitFor("<a href='openui_BagPad'>free gold</a>");
        Assert.Null(pad.Find<RichText>("MessageList/0/msg").FindLink(""));

        // The sandbox lets a player speak every two seconds.
        game.RunFor(2.1f);
        bryn.Send(
            new C_SEND_CHAT
            {
                ChatType = (int)ChatType.World,
                Content = "<a href= 'openui_itemTips_112101'>[color=#4B9647]【Potion】[/color]</a>",
            }
        );
        pad.WaitFor("【Potion】");
        // This allowed link is the counterpart: it shows that a click on a row does run a link, so
        // the missing BagPad below is due to the rule and not to a click that went astray.
        pad.ClickLink("MessageList/1/msg");
        game.RunFor(1);
        Assert.False(game.IsShowing("BagPad"));
        // Exactly one tip came, for the item in the link, so the earlier line raised none.
        Assert.Equal(112101, Assert.Single(tips).Item1.ItemId);
    }

    [Fact]
    public void Notices_turn_their_ids_into_names_in_both_modules_rules()
    {
        using var game = TestGame.EnterWorld();

        // A rule of the feature module: the skill's name.
        game.Sandbox.Push(new S_WORLD_NOTICE_INFO { Id = 3534, NoticeData = { "Bryn", "6101" } });
        // The notice carries the skill as 6101, and the rule has to put its name in that place.
        game.RunUntil(() =>
            GameDataManager.talkData._message_Syst.Exists(line => line.Condition.Contains("Keen Edge"))
        );
        // The stored line may hold markup, so the wording is compared on its plain text.
        Assert.Contains(
            "Bryn has mastered Keen Edge!",
            Markup.ToPlainText(GameDataManager.talkData._message_Syst[^1].Condition)
        );

        // A rule of the main module: a banner at once, with the monster's name.
        game.Sandbox.Push(new S_WORLD_NOTICE_INFO { Id = 993, NoticeData = { "Bryn", "10201" } });
        game.Pad("MainTipPad").WaitFor("Bryn has slain the Meadow Slime!");
        // The monster's id must have been replaced, so the raw number may not turn up in the
        // system channel either.
        Assert.DoesNotContain(GameDataManager.talkData._message_Syst, line => line.Condition.Contains("10201"));
    }

    [Fact]
    public void A_notice_names_the_map_of_a_cross_copy_and_is_dropped_when_the_copy_is_unknown()
    {
        using var game = TestGame.EnterWorld();
        var (messages, copies) = (LoadConfigManager.MessageContainer, LoadConfigManager.ZldtContainer);
        // The config tables are static and outlive this test, so the old ones are put back even
        // when a check fails.
        using var restore = new Restore(() =>
            (LoadConfigManager.MessageContainer, LoadConfigManager.ZldtContainer) = (messages, copies)
        );
        // The second number of PARAM_TYPE picks how the item is worded. Under rule 8 the item is
        // the id of a copy, which is looked up in the other table and replaced by the name of its
        // map.
        LoadConfigManager.MessageContainer = Lanternfall.Tables.TableWriter.Build<Config_messageContainer>(
            "ID TYPE PARAM_TYPE",
            "2902 0 0,8"
        );
        // Only copy 77 exists in this table, so 78 further down is sure to be unknown.
        LoadConfigManager.ZldtContainer = Lanternfall.Tables.TableWriter.Build<Config_zldtContainer>(
            "ZLDT_ID SEQ TYPE MAP_ID PLAYER_LEVEL ZZ_LEVEL ITEM_ID ITEM_NUM DIAMOND KILL_MONS_NUM TIMES MAX_ENERGY",
            $"77 1 1 {TestGame.Wilderness} 1 0 0 0 0 0 0 0"
        );
        var map = GameHelper.GetLanText_MapName(TestGame.Wilderness);

        game.Sandbox.Push(new S_WORLD_NOTICE_INFO { Id = 2902, NoticeData = { "77" } });
        bool Said(string text) =>
            GameDataManager.talkData._message_Syst.Exists(line => Markup.ToPlainText(line.Condition).Contains(text));
        game.RunUntil(() => Said($"{map} has sent a red packet"));

        game.Sandbox.Push(new S_WORLD_NOTICE_INFO { Id = 2902, NoticeData = { "78" } });
        // A dropped notice gives no sign to wait for, so the test lets a second pass and then
        // looks for the line.
        game.RunFor(1);
        Assert.False(Said("78 has sent"));
        // The drop is not silent: the log has to name the id that the table does not hold.
        game.Errors.Expect("Config_zldt表不包含78");
    }

    [Fact]
    public void A_notice_links_each_thing_of_its_reward_and_is_dropped_when_the_reward_is_unknown()
    {
        using var game = TestGame.EnterWorld();
        var messages = LoadConfigManager.MessageContainer;
        using var restore = new Restore(() => LoadConfigManager.MessageContainer = messages);
        // Rule 5 takes the item as the id of a reward and writes out the things in it, each as a
        // link of its own.
        LoadConfigManager.MessageContainer = Lanternfall.Tables.TableWriter.Build<Config_messageContainer>(
            "ID TYPE PARAM_TYPE",
            "2902 0 0,5"
        );
        // This is the live list and not a snapshot, so its last entry and its count follow the
        // notices pushed below.
        var system = GameDataManager.talkData._message_Syst;

        // The couple's reward 1452: two charms, a ribbon and three polishes.
        game.Sandbox.Push(new S_WORLD_NOTICE_INFO { Id = 2902, NoticeData = { "1452" } });
        game.RunUntil(() => system.Exists(line => line.Condition.Contains("openui_itemTips_")));
        var line = system[^1].Condition;
        var (charm, polish) = (GameHelper.GetLanText_ItemName(360011), GameHelper.GetLanText_ItemName(360001));
        Assert.StartsWith($"【{charm}*2】", Markup.ToPlainText(line));
        Assert.Contains($"【{polish}*3】", Markup.ToPlainText(line));
        // One link can cover several spans, so repeats are removed and spans without a link are
        // skipped. What remains is the three items in the order in which the line names them.
        Assert.Equal(
            ["openui_itemTips_360011", "openui_itemTips_360012", "openui_itemTips_360001"],
            Markup.Parse(line).Select(span => span.Style.Link).OfType<string>().Distinct()
        );

        // The count is taken once the good notice is in, so any growth after this point would come
        // from the unknown reward 9.
        var count = system.Count;
        game.Sandbox.Push(new S_WORLD_NOTICE_INFO { Id = 2902, NoticeData = { "9" } });
        game.RunFor(1);
        Assert.Equal(count, system.Count);
        game.Errors.Expect("Config_common_reward表不包含9");
    }

    /// <summary>
    /// An item that does not fit its rule is treated more mildly than an unknown id: the notice
    /// still appears, with the raw item in the place where the name would stand.
    /// </summary>
    [Fact]
    public void A_notice_whose_item_breaks_its_rule_is_shown_with_the_item_as_sent_and_the_fault_logged()
    {
        using var game = TestGame.EnterWorld();
        var messages = LoadConfigManager.MessageContainer;
        using var restore = new Restore(() => LoadConfigManager.MessageContainer = messages);
        bool Said(string text) =>
            GameDataManager.talkData._message_Syst.Exists(line => Markup.ToPlainText(line.Condition).Contains(text));

        // A boss map, an item tip and a move link each want more parts than the item has.
        foreach (var (rule, item) in new[] { ("0,7", "1001"), ("0,3", "5,6"), ("0,10", "1001,12") })
        {
            // The rule sits in the notice's row, so the table is built anew for each pair before
            // its notice is pushed.
            LoadConfigManager.MessageContainer = Lanternfall.Tables.TableWriter.Build<Config_messageContainer>(
                "ID TYPE PARAM_TYPE",
                $"2902 0 {rule}"
            );
            game.Sandbox.Push(new S_WORLD_NOTICE_INFO { Id = 2902, NoticeData = { item } });
            // The three items differ, so a line left from an earlier round cannot satisfy this
            // wait. For the second pair the text sought is "5,6 has sent a red packet".
            game.RunUntil(() => Said($"{item} has sent a red packet"));
            game.Errors.Expect("Message Has Error, Message ID: 2902");
        }
    }

    [Fact]
    public void A_notice_puts_its_label_into_a_configured_link_and_is_dropped_when_the_link_cannot_take_it()
    {
        using var game = TestGame.EnterWorld();
        var (messages, links) = (LoadConfigManager.MessageContainer, LoadConfigManager.LinkContainer);
        using var restore = new Restore(() =>
            (LoadConfigManager.MessageContainer, LoadConfigManager.LinkContainer) = (messages, links)
        );
        // A cell holds no blank: a tab parts the anchor from its target.
        LoadConfigManager.LinkContainer = Lanternfall.Tables.TableWriter.Build<Config_linkContainer>(
            "LINL_ID LINK",
            "901 <a\thref='openui_RedPacketPad'></a>",
            "903 <a\thref='openui_RedPacketPad_{1}'></a>"
        );
        bool Said(string text) =>
            GameDataManager.talkData._message_Syst.Exists(line => Markup.ToPlainText(line.Condition).Contains(text));

        // Rule 4 brings its own label and the id of a link. For "0,4,Grab,901" the word Grab goes
        // between the tags of link 901 and stands where the item would.
        LoadConfigManager.MessageContainer = Lanternfall.Tables.TableWriter.Build<Config_messageContainer>(
            "ID TYPE PARAM_TYPE",
            "2902 0 0,4,Grab,901"
        );
        game.Sandbox.Push(new S_WORLD_NOTICE_INFO { Id = 2902, NoticeData = { "Bryn" } });
        game.RunUntil(() => Said("Grab has sent a red packet"));
        var line = GameDataManager.talkData._message_Syst[^1].Condition;
        // The label alone could be plain text, so the spans are checked for the target that link
        // 901 configures.
        Assert.Contains(Markup.Parse(line), span => span.Style.Link == "openui_RedPacketPad");

        // Link 903 asks for a further value at {1}, which this rule does not give, so no complete
        // link can be made and the notice is dropped.
        LoadConfigManager.MessageContainer = Lanternfall.Tables.TableWriter.Build<Config_messageContainer>(
            "ID TYPE PARAM_TYPE",
            "2902 0 0,4,Grab,903"
        );
        // The good notice is already in the list, so the check compares counts and does not look
        // for an empty list.
        var count = GameDataManager.talkData._message_Syst.Count;
        game.Sandbox.Push(new S_WORLD_NOTICE_INFO { Id = 2902, NoticeData = { "Bryn" } });
        game.RunFor(1);
        Assert.Equal(count, GameDataManager.talkData._message_Syst.Count);
    }

    [Fact]
    public void A_world_notice_links_its_player_and_shows_his_name_as_written()
    {
        using var game = TestGame.EnterWorld();
        // The item is an id, a comma and a name. The name here is itself full of markup, which has
        // to come out as plain words.
        game.Sandbox.Push(
            new S_WORLD_NOTICE_INFO
            {
                Id = 2902,
                NoticeData = { "77,<a href='openui_BagPad'>[color=#ff0000]x[/color]</a>" },
            }
        );
        game.RunUntil(() => GameDataManager.talkData._message_Syst.Count > 0);

        var line = GameDataManager.talkData._message_Syst[^1].Condition;
        var spans = Markup.Parse(line);
        Assert.StartsWith("<a href='openui_BagPad'>[color=#ff0000]x[/color]</a> has sent", Markup.ToPlainText(line));
        // The one link allowed in the line is the notice's own, made from the id 77. A link to
        // BagPad would mean that the name had been read as markup.
        Assert.All(spans, span => Assert.True(span.Style.Link is null or "openui_checkTip_77", span.Style.Link));
    }

    [Fact]
    public void Emoji_and_items_go_into_the_line_by_name_and_a_quick_phrase_is_sent_with_the_position()
    {
        // The veteran's start provides the belongings that the item tab needs for its first cell.
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned, veteran: true);
        var pad = game.Open("TalkingPad").Click("LeftTogList/1");

        pad.Click("EmojiBtn");
        game.Screenshot("emoji-pad-emoji");
        var emoji = game.Pad("EmojiPad").Click("emojisList/5");
        emoji.Click("emojisFunctionList/2").Click("BackPackItemList/0");
        game.Screenshot("emoji-pad");
        emoji.Click("config");
        // The field holds readable names in brackets. They are turned into markup only on sending,
        // as the request below shows.
        Assert.StartsWith("[cool][", pad.Find<TextInput>("InputText").Text);
        pad.Click("SendMsgBtn");
        var sent = game.Sandbox.Requests.OfType<C_SEND_CHAT>().Last().Content;
        // The same two entries as they leave the client: the emoji gets its colon, and the item's
        // name becomes a link.
        Assert.StartsWith("[:cool]<a href= 'openui_itemTips_", sent);

        // A phrase changed in the editor is the one sent.
        game.RunFor(2.1f);
        pad.Click("EmojiBtn");
        var phrases = game.Pad("EmojiPad").Click("emojisFunctionList/3").Click("QuickInputList/0/changeTextBtn");
        // The phrase comes up selected: what the player types takes its place.
        InputFeed.Type("Wait here");
        // The keys are fed in without choosing a place in the field, so the text that results
        // depends on the selection. Were the old phrase not selected, its words would remain
        // beside the typed ones.
        game.FlushInput();
        Assert.Equal("Wait here", phrases.Text("inputNotice"));
        phrases.Type("inputNotice", "Hello, everyone!");
        game.Screenshot("emoji-pad-phrase");
        phrases.Click("querenBtn");
        // Confirming closes the editor, and the list of phrases can be used again.
        Assert.False(phrases.IsShown("noticeComponent1"));
        phrases.Click("QuickInputList/0/sendBtn");
        var phrase = game.Sandbox.Requests.OfType<C_SEND_CHAT>().Last().Content;
        // The phrase goes out with a link to the player's position joined to it, which the player
        // did not type.
        Assert.StartsWith("Hello, everyone!<a href='MoveToPos_", phrase);
        // The place stands apart from the words before it.
        Assert.Contains("[color=#4B9647] Lanternfall Village (", phrase);
    }

    [Fact]
    public void A_line_of_many_item_links_that_the_input_takes_is_heard_though_its_markup_is_long()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned, veteran: true);
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned);
        var pad = game.Open("TalkingPad").Click("LeftTogList/1");
        pad.Click("EmojiBtn");
        game.Pad("EmojiPad").Click("emojisFunctionList/2").Click("BackPackItemList/0").Click("config");
        var input = pad.Find<TextInput>("InputText");
        // The field's content is kept as the item's name in brackets, so that the same name can be
        // typed again by hand.
        var name = input.Text;

        // The item's name written again after it is a link too: the field counts the names, the line the links.
        pad.Click("InputText");
        // A click may leave the caret inside the name, and text typed there would break it, so the
        // caret is moved to the end first.
        game.PressKey(Key.End);
        InputFeed.Type(string.Concat(Enumerable.Repeat($" and {name}", 5)) + " for the bold!");
        game.RunFor(0.2f);
        // Text beyond the field's limit could cut off a name, so this makes sure that the whole
        // line fits.
        Assert.InRange(input.Text.Length, 0, input.MaxLength);
        pad.Click("SendMsgBtn");

        var sent = game.Sandbox.Requests.OfType<C_SEND_CHAT>().Last().Content;
        // Splitting at the link's command gives one piece more than there are links. The name
        // chosen from the pad and the five typed ones make six.
        Assert.Equal(6, sent.Split("openui_itemTips_").Length - 1);
        // This is the point of the case: the markup alone is longer than LongestLine, so a limit
        // on the raw length would refuse a line that the field accepts.
        Assert.True(sent.Length > ChatArea.LongestLine);
        game.RunUntil(() => bryn.Received<S_SEND_CHAT>().Exists(chat => chat.Content == sent));
        Assert.DoesNotContain(game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>(), no => no.Code == SocialRefusals.TooLong);

        // Words past the limit are still too long.
        var words = new string('a', ChatArea.LongestLine + 1);
        // One plain letter over the limit is enough for a refusal, so leaving out the markup does
        // not lift the limit on words.
        game.SendRefused(new C_SEND_CHAT { ChatType = (int)ChatType.World, Content = words }, SocialRefusals.TooLong);
    }

    /// <summary>
    /// Follows a sale from the market into the field, through the server to another player, and
    /// back to a click that opens the tip.
    /// </summary>
    [Fact]
    public void A_market_sale_goes_into_a_line_as_a_link_that_opens_its_tip_for_the_reader()
    {
        const int Pelt = 120002;
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = Seasoned;
                server.Items.Give(player, Pelt, 4);
            },
            veteran: true
        );
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned);
        var pelts = game.Me.ItemsIn(Pack.Bag).First(stack => stack.ItemID == Pelt);
        // The count is taken before the sale, as the veteran may own pelts besides the four given
        // here.
        var carried = ItemHelper.GetItemCount(Pelt);
        CservicesTradeMarket.SendTradeMarketSell(6, 3, pelts.PlayerBackpackID, Pack.Bag, 0, 6);
        game.RunUntil(() => ItemHelper.GetItemCount(Pelt) == carried - 3);
        // The player's list of sales is asked for and awaited before the emoji pad opens, since
        // its sales tab is read further down.
        CservicesTradeMarket.SendTradeMarketPlayerList();
        game.RunUntil(() => GameDataManager._shopData.MarketSoldData.Count == 1);

        var pad = game.Open("TalkingPad").Click("LeftTogList/1");
        pad.Click("EmojiBtn");
        var emoji = game.Pad("EmojiPad");

        // Items: the worn pieces first, then carried equipment and materials.
        emoji.Click("emojisFunctionList/2");
        var packs = PadDataManager.bagPacks;
        var worn = packs.EquipmentPackIndexs.Count;
        int Carried(params int[] types) =>
            packs.BagItemPackIndexs.Values.Count(item => types.Contains(item.ItemConfig!.TYPE));
        // With nothing worn, the check on the first cell would have no piece to compare.
        Assert.True(worn > 0);
        Assert.Equal(worn + Carried(6000, 6100) + Carried(2000, 12000), emoji.Find<ListView>("BackPackItemList").Count);
        // The count alone would not show the order, so the first cell is compared with the first
        // worn piece.
        Assert.Equal(
            packs.EquipmentPackIndexs.Values.First().ItemId,
            (emoji.Find<Widget>("BackPackItemList/0").Data as BagItem)?.ItemId
        );
        game.Screenshot("chat-link-items");
        // The veteran's own pets are offered in their tab.
        emoji.Click("emojisFunctionList/5");
        Assert.False(emoji.IsShown("NoItemDes"));
        Assert.Equal(PadDataManager.PadPetData.PetInfos.Count, emoji.Find<ListView>("BackPackItemList").Count);
        // An equal count would also hold for two empty lists, so there must be at least one pet.
        Assert.True(PadDataManager.PadPetData.PetInfos.Count > 0);
        game.Screenshot("chat-link-pets");

        emoji.Click("emojisFunctionList/4");
        Assert.False(emoji.IsShown("NoItemDes"));
        game.Screenshot("chat-link-sales");
        emoji.Click("BackPackItemList/0").Click("config");
        // The sale is shown in the field by the item's name, and its id appears only in the line
        // that is sent.
        Assert.Equal("[Wolf Pelt]", pad.Find<TextInput>("InputText").Text);
        pad.Click("SendMsgBtn");
        game.RunUntil(() => bryn.Received<S_SEND_CHAT>().Exists(chat => chat.Content.Contains("openui_itemTips_")));
        var line = bryn.Received<S_SEND_CHAT>().Last(chat => chat.Content.Contains("openui_itemTips_"));
        Assert.StartsWith($"<a href= 'openui_itemTips_{Pelt}'>", line.Content);

        // The reader's client opens the item's tip from the link.
        var tips = EventSpy.On<BagItem, Widget>("ItemTipsPad_ShowTips");
        // The client under test has to be the reader, so Bryn sends the same line back after the
        // pause between lines is over.
        game.RunFor(2.1f);
        bryn.Send(new C_SEND_CHAT { ChatType = (int)ChatType.World, Content = line.Content });
        pad.WaitFor("Bryn");
        // The player's own line holds the same link, so the row is taken from the end of the list,
        // where Bryn's copy stands.
        pad.ClickLink($"MessageList/{GameDataManager.talkData._message_World.Count - 1}/msg");
        game.RunUntil(() => tips.Count == 1);
        Assert.Equal(Pelt, tips[0].Item1.ItemId);
    }

    /// <summary>
    /// Goes further than the checks on the link's text: the line is sent, said again by the other
    /// player and clicked, and the tip's pad itself has to open.
    /// </summary>
    [Fact]
    public void An_item_and_a_pet_dropped_into_a_line_open_their_tip_pages_for_the_reader()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned, veteran: true);
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned);
        var pad = game.Open("TalkingPad").Click("LeftTogList/1");
        var pet = PadDataManager.PadPetData.PetInfos[0];

        // The player's first worn piece and his first pet, one line each, as the reader gets them.
        string Said(int tab, string command)
        {
            // Both helpers speak more than once, so each first lets the pause between two lines
            // run out.
            game.RunFor(2.1f);
            pad.Click("EmojiBtn");
            game.Pad("EmojiPad").Click($"emojisFunctionList/{tab}").Click("BackPackItemList/0").Click("config");
            pad.Click("SendMsgBtn");
            // The command tells the item's line from the pet's, so the second call cannot take the
            // first line for its own.
            game.RunUntil(() => bryn.Received<S_SEND_CHAT>().Exists(chat => chat.Content.Contains(command)));
            return bryn.Received<S_SEND_CHAT>().Last(chat => chat.Content.Contains(command)).Content;
        }
        var piece = PadDataManager.bagPacks.EquipmentPackIndexs.Values.First();
        var itemLine = Said(2, "openui_itemTips_");
        Assert.StartsWith($"<a href= 'openui_itemTips_{piece.ItemId}'>", itemLine);
        var petLine = Said(5, "openui_petItemTips_");
        // A pet's link carries its owner's id and its own, where an item's link needs just the
        // item's id.
        Assert.StartsWith($"<a href= 'openui_petItemTips_{game.Me.Id}_{pet.Id}'>", petLine);
        Assert.Contains($"[{pet.GetPetName()}]", Markup.ToPlainText(petLine));

        // Bryn says them again; the links of his lines open the item's tip and the pet's.
        void Click(string line, string shows)
        {
            game.RunFor(2.1f);
            // The old count is kept so that the wait ends only when Bryn's copy is in. Otherwise
            // the click could land on the player's own line.
            var lines = GameDataManager.talkData._message_World.Count;
            bryn.Send(new C_SEND_CHAT { ChatType = (int)ChatType.World, Content = line });
            game.RunUntil(() => GameDataManager.talkData._message_World.Count > lines);
            pad.WaitFor("Bryn");
            pad.ClickLink($"MessageList/{GameDataManager.talkData._message_World.Count - 1}/msg");
            game.RunUntil(() => game.IsShowing(shows));
            game.ScreenshotBothSizes($"chat-link-opens-{shows}");
            // The tip's pad is closed so that it does not stand in the way of the next click in
            // the chat.
            GUIManager.Instance.ClosePad(shows);
        }
        Click(itemLine, "ItemTipsPad");
        Click(petLine, "ToolPetShowTipPad");
        // The pet's details are asked of the server with the two ids taken from the link, so both
        // have to survive the way through chat.
        Assert.Contains(
            game.Sandbox.Requests.OfType<C_GET_PET_INFO>(),
            ask => ask.ReqPlayerID == game.Me.Id && ask.PetID == pet.Id
        );
    }

    [Theory]
    // As the server words them: the player as "id,name", then a VIP level, a glove as "forge,type", a tail level.
    [InlineData(4420, "77,Bryn|3", "VIP 3 Bryn has come into the game. Welcome!", "marquee")]
    [InlineData(4601, "77,Bryn|1,1", "Bryn has awakened Ember Fist!", "marquee")]
    [InlineData(4602, "77,Bryn|3,1", "Bryn has forged Ember Fist +3!", "marquee")]
    [InlineData(4701, "77,Bryn|2", "Bryn's tail has grown to step 1 star 1!", "marquee")]
    [InlineData(2902, "77,Bryn", "Bryn has sent a red packet to everybody! Grab it while it lasts.", "marquee")]
    // The one-on-one wins go to the fight's logs: the winner's own, and everybody's.
    [InlineData(3651, "77,Bryn|25", "You beat Bryn in one on one and won 25 points.", "own log")]
    [InlineData(3652, "78,Cora|77,Bryn", "Cora beat Bryn in one on one.", "everybody's log")]
    public void Each_notice_that_the_server_raises_is_worded_and_shown_where_its_kind_says(
        int id,
        string items,
        string shown,
        string where
    )
    {
        using var game = TestGame.EnterWorld();
        var (system, pvp) = (GameDataManager.talkData._message_Syst, GameDataManager.manyPeoplePvpData);
        // The whole line has to match, and markup is taken off first because names in it may be
        // links.
        bool InSystem() => system.Exists(line => Markup.ToPlainText(line.Condition) == shown);
        bool Logged(List<string> log) => log.Exists(line => Markup.ToPlainText(line) == shown);

        // The bar parts the notice's items and the commas stay inside them: "77,Bryn|3" becomes
        // "77,Bryn" and "3".
        game.Sandbox.Push(new S_WORLD_NOTICE_INFO { Id = id, NoticeData = { items.Split('|') } });
        switch (where)
        {
            case "marquee":
                game.Pad("MainTipPad").WaitFor(shown);
                game.RunUntil(InSystem);
                // The id before the comma becomes the target of the player's link, while the
                // visible text keeps the name alone.
                if (items.StartsWith("77,", StringComparison.Ordinal))
                    Assert.Contains(
                        Markup.Parse(system[^1].Condition),
                        span => span.Style.Link == "openui_checkTip_77"
                    );
                break;
            case "own log":
                game.RunUntil(() => Logged(pvp.SelfPvpLog));
                // A win of the player's own goes to one place only, so neither the shared log nor
                // the chat may hold it.
                Assert.False(Logged(pvp.AllPvpLog) || InSystem());
                break;
            default:
                game.RunUntil(() => Logged(pvp.AllPvpLog));
                // The reverse case: a win between two others may not enter the player's own log or
                // the chat.
                Assert.False(Logged(pvp.SelfPvpLog) || InSystem());
                break;
        }
    }

    [Fact]
    public void The_servers_closing_notice_is_told_on_the_marquee_and_in_chat_and_then_asks_to_sign_in_again()
    {
        using var game = TestGame.EnterWorld();
        game.Sandbox.Push(new S_WORLD_NOTICE_INFO { Id = 21 });
        const string Closing = "The server is closing. Thank you for playing!";
        game.Pad("MainTipPad").WaitFor(Closing);
        game.RunUntil(() =>
            GameDataManager.talkData._message_Syst.Exists(line => Markup.ToPlainText(line.Condition) == Closing)
        );
        // A server that closes on purpose is not to be called again, so the client must not be set
        // to reconnect.
        Assert.False(NetworkManager.Instance!.NeedReconnect);
        // The request to sign in comes only some time after the notice, which leaves the player a
        // moment to read it.
        game.RunFor(3.1f);
        game.Pad("ToolPad")
            .WaitFor(GameHelper.GetLanText("common", "serverDisconnectTip"))
            .Click("ToolDialogTip/sureBtn");

        // The notice of the server that was left does not scroll on in the next world.
        game.RunUntil(() => game.IsShowing("LoginPad"));
        game.SignIn();
        game.Play();
        game.RunFor(3);
        // The marquee gets three seconds in the new world, time enough for a leftover notice to
        // show up if it had been kept.
        Assert.False(game.Pad("MainTipPad").Shows(Closing));
    }

    [Fact]
    public void A_quick_phrase_goes_to_a_friend_with_the_position_and_none_goes_into_a_horn()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned);
        var relations = game.Server.Area<RelationArea>();
        // Each call records one direction, so the friendship is made from both sides.
        relations.Befriend(game.Me, bryn.Player);
        relations.Befriend(bryn.Player, game.Me);
        game.RunUntil(() => GameDataManager.friendData.CheckIsFriend(bryn.Player.Id));
        var tips = EventSpy.On<string>("MainTipPad_OperationTips");

        // The horn's input offers the phrases, but a phrase is not called out.
        var talk = game.Open("TalkingPad").Click("TrumpetBtn");
        talk.Click("ChildHornPad/EmojiBtn");
        game.Pad("EmojiPad").Click("emojisFunctionList/3").Click("QuickInputList/1/sendBtn");
        // The refusal comes from the client, and the last check of this test makes sure that no
        // horn was requested.
        Assert.Equal("Quick phrases cannot go into a horn", tips[^1]);
        GUIManager.Instance.ClosePad("EmojiPad");
        GUIManager.Instance.ClosePad("TalkingPad");

        // From a private chat: an empty phrase is not kept; the new one goes to the friend with the way to the player.
        GameHelper.ExecuteUrl("<a href='openui_SocialPad_1'></a>");
        var social = game.Pad("SocialPad").Click("FriendTog").Click("FriendTree/0").Click("FriendTree/1");
        social.Click("TalkInputCompt/EmojiBtn");
        var phrases = game.Pad("EmojiPad").Click("emojisFunctionList/3").Click("QuickInputList/1/changeTextBtn");
        phrases.Type("inputNotice", "").Click("querenBtn");
        Assert.Equal("Write the phrase first", tips[^1]);
        // An empty phrase is refused with the editor left open, so the player can go on writing.
        Assert.True(phrases.IsShown("noticeComponent1"));
        phrases.Type("inputNotice", "Meet me by the well").Click("querenBtn");
        // The phrase is stored under the player's own id, and its number counts from 1: the row
        // with index 1 is quickMsg_2.
        Assert.Equal("Meet me by the well", Preferences.GetString($"{game.Me.Id}_quickMsg_2"));
        phrases.WaitFor("Meet me by the well").Click("QuickInputList/1/sendBtn");
        // The friend gets the new phrase with the position link directly behind it, through a
        // private message and not through the chat channels.
        game.RunUntil(() =>
            bryn.Received<S_RELATION_CHAT>()
                .Exists(line => line.Content.StartsWith("Meet me by the well<a href='MoveToPos_"))
        );
        Assert.DoesNotContain(game.Sandbox.Requests.OfType<C_SEND_CHAT>(), line => line.ChatType == (int)ChatType.Horn);
    }

    /// <summary>
    /// A link in the chat window that opens a full pad closes the window, which would stand over the pad: a
    /// recruitment call's link joins the guild, whose window then shows with nothing over it. The chat opened over
    /// the guild's window afterwards stays open.
    /// </summary>
    [Fact]
    public void Joining_a_guild_from_its_call_in_the_chat_window_shows_the_guild_with_the_chat_closed()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned);
        var wardens = game.Server.Area<GuildArea>().Guilds.First(guild => guild.Name == GuildArea.SimulatedGuildName);
        // The line is built by the component that makes recruitment calls, so the link clicked
        // below has the form that a real call gives it.
        var call = QKHF.CallComponent.CallLine(wardens.Id, wardens.Name, "Lanterns need keepers");
        bryn.Send(new C_SEND_CHAT { ChatType = (int)ChatType.World, Content = call });

        var chat = game.Open("TalkingPad").Click("LeftTogList/1").WaitFor("Lanterns need keepers");
        var row = GameDataManager.talkData._message_World.Count - 1;
        // The command names which link of the row to click, here the one that applies to this very
        // guild.
        chat.ClickLink($"MessageList/{row}/msg", $"ApplyClan_{wardens.Id}");
        // The player's own name in the guild's window shows that he has joined, and not merely
        // that the window has opened.
        game.Pad("ClanPad").WaitFor(game.Me.Name);
        Assert.False(game.IsShowing("TalkingPad"));
        game.ScreenshotBothSizes("guild-joined-from-chat");

        GameHelper.ExecuteUrl("<a href='openui_TalkingPad_4'></a>");
        game.Pad("TalkingPad").WaitFor("Guild members see what you write here. Be kind to each other.");
        // The pad is given time in which a late close would take effect, so the next check does
        // not pass too early.
        game.RunFor(0.5f);
        Assert.True(game.IsShowing("TalkingPad") && game.IsShowing("ClanPad"));
    }

    /// <summary>The server tells the client that the player blocks the other now.</summary>
    private static void Block(TestGame game, TestPeer other)
    {
        game.Sandbox.Push(
            new S_RELATION_SYN_ADD
            {
                PlayerRelationList =
                {
                    new PlayerRelationMsg
                    {
                        // This type is what makes IsBadFriend answer true for the other player,
                        // which the wait below depends on.
                        PlayerMsg = new BasePlayerMsg { PlayerID = other.Player.Id, Name = other.Player.Name },
                        Type = 2,
                    },
                },
            }
        );
        // Lines are judged as they arrive, so the block has to be in force before the caller
        // pushes the next one.
        game.RunUntil(() => GameDataManager.friendData.IsBadFriend(other.Player.Id));
    }

    /// <summary>The apps shown in the rows at the top of the main screen.</summary>
    private static List<Widget> AppsOfTheRows(UiDriver main) =>
        [
            .. new[] { "AppIcon_01", "AppIcon_02", "AppIcon_03", "AppIcon_011", "AppIcon_012" }
                .Select(main.Find<ListView>)
                .SelectMany(row => Enumerable.Range(0, row.Count).Select(row.CellAt))
                .OfType<Widget>()
                .Where(app => app.IsShownOnStage),
        ];
}
