/*
 * Plays the life of relations between players: friendship, private chat, blocking, enemies,
 * suggestions and the link for the weekend boss. The player acts through the client's pads or its
 * request senders, while joined peers send raw requests and record what the server tells them;
 * some scenarios write straight into the server's state to get to their starting point. After an
 * action the game is run until the change has crossed between server and client, and then the
 * pads, the client's friend data and the server's characters are compared. A friendship has two
 * sides, filed separately, and many scenarios depend on whether one or both exist.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class FriendScenarios
{
    /// <summary>
    /// Free of the wait between private lines that a character of level 30 meets in the scenario
    /// about newcomers.
    /// </summary>
    private const int Seasoned = 45;

    /// <summary>
    /// Read from the manager on every use and not kept, so after signing in again the checks see
    /// whatever friend data the manager then holds.
    /// </summary>
    private static FriendData Friends => GameDataManager.friendData;

    [Fact]
    public void Two_clients_befriend_each_other_chat_and_find_their_history_after_signing_in_again()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        using var bryn = game.Join(
            "Bryn",
            player =>
            {
                player.Level = Seasoned;
                // Comes back on the friend's entry as RelamID, where the card check expects the
                // same 2.
                player.Realm = 2;
            }
        );

        // The second 1 in the link leads to the view for adding friends; with a single 1 the
        // scenarios reach the chats and the friends tree.
        GameHelper.ExecuteUrl("<a href='openui_SocialPad_1_1'></a>");
        var pad = game.Pad("SocialPad");
        // A player found by name who has asked nothing is not said to want to be a friend.
        game.AddCharacter("brynja", "Brynja");
        // The search goes by part of a name, so three letters find both the peer and the idle
        // character.
        pad.Type("inputText", "Bry").Click("FindBtn").WaitFor("Bryn").WaitFor("Brynja");
        Assert.DoesNotContain("Wants to be your friend", pad.Texts());
        pad.Click("PlayerList/0/AddBtn");
        // The first row has to be Bryn for this to come true, since only he has a client to
        // receive the notice.
        game.RunUntil(() => bryn.Received<S_RELATION_NOTICE_ADD>().Exists(notice => notice.Type == 1));
        // Accepting needs no message of its own: Bryn asks for the same relation in return, and
        // the flag turns to 1 when both sides stand.
        bryn.Send(new C_RELATION_ADD { Type = 1, PlayerID = game.Me.Id });
        game.RunUntil(() => Friends.CheckFriendFlag(bryn.Player.Id) == 1);
        // The friend's entry carries what his card shows: combat power, reputation rank and worn head.
        var entry = Friends.buddy_friend_list.Single(friend => friend.fcid == bryn.Player.Id);
        Assert.Equal(bryn.Player.Attributes[Stat.CombatPower], entry.Combat);
        Assert.Equal((2, bryn.Player.Heads.Portrait), (entry.RelamID, entry.headicon));

        // Found again, a friend is not offered once more: those who are not friends yet are.
        game.RunFor(4);
        pad.Click("FindBtn");
        // The new search leaves Bryn out, so of the two names that matched before only Brynja's
        // remains.
        game.RunUntil(() => pad.Find<ListView>("PlayerList").Count == 1);
        Assert.Equal("Brynja", pad.Text("PlayerList/0/PlayerName"));
        game.Screenshot("social-add-friend");

        pad.Click("closeBtn").Click("FriendTog").Click("FriendTree/0").Click("FriendTree/1");
        pad.Type("TalkInputCompt/InputText", "Shall we hunt wolves? 狼").Click("SendMsgBtn");
        // The Chinese character is what is looked for, which shows that text beyond ASCII survives
        // the way from the input to the other client.
        game.RunUntil(() => bryn.Received<S_RELATION_CHAT>().Exists(line => line.Content.Contains("狼")));
        // A line may hold a control character, as a client of another make sends one; it is shown and kept all the same.
        bryn.Send(new C_RELATION_CHAT { Content = "Gladly\u0007 [:hxiao]", ReceivePlayerID = game.Me.Id });
        // Only the word before the control character and the emotion code is awaited, because what
        // follows it is not shown as it was typed.
        pad.WaitFor("Gladly");
        // His chat is open on the pad, so the line counts as read when it comes.
        Assert.False(Friends.GetIsFriendNewMsg(bryn.Player.Id));
        game.Screenshot("social-friends");

        game.SignInAgain();
        // Signing in again empties the list of current chats, so the lines found below cannot come
        // from what the client still remembered.
        Assert.Empty(Friends.GetCurrentFriendList());
        GameHelper.ExecuteUrl("<a href='openui_SocialPad_1'></a>");
        game.Pad("SocialPad")
            .Click("FriendTog")
            .Click("FriendTree/0")
            .Click("FriendTree/1")
            .WaitFor("Shall we hunt wolves? 狼");
        Assert.True(game.Pad("SocialPad").Shows("Gladly"));
    }

    [Fact]
    public void The_friends_key_opens_the_friends_tab_whichever_tab_was_open_last()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        GameHelper.ExecuteUrl("<a href='openui_SocialPad_0'></a>");
        // Text of the other tab proves that it was really open, so the key has a different last
        // tab to overcome.
        game.Pad("SocialPad").WaitFor("Take all");
        GUIManager.Instance.ClosePad("SocialPad");
        game.RunUntil(() => !game.IsShowing("SocialPad"));

        game.PressKey(Key.F);
        game.Pad("SocialPad").WaitFor("Add friends");
        // The index of the last tab is static and outlives the closed pad, so it would still name
        // the first tab if the key merely reopened the pad.
        Assert.Equal(QKHF.SocialPad.FriendTab, QKHF.SocialPad.LastTogIndex);
    }

    [Fact]
    public void A_private_chat_chosen_on_a_head_in_the_chat_window_opens_the_friends_tab_in_front_of_it()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned);
        var chat = game.Open("TalkingPad").Click("LeftTogList/1");
        // Said on the world channel, so the line shows in the chat window, where its head offers
        // the way to a private chat.
        bryn.Send(new C_SEND_CHAT { ChatType = (int)ChatType.World, Content = "Anyone for the forest?" });
        chat.WaitFor("Anyone for the forest?").Click("MessageList/0/HeadIconItem");
        game.Pad("ToolPad").WaitFor("Bryn").ClickText("Chat");

        var social = game.Pad("SocialPad");
        game.RunUntil(() => FriendData.CurSelectTalkFriendId == bryn.Player.Id);
        Assert.False(game.IsShowing("TalkingPad"));
        // Being open is not enough: another pad could still lie over it, so the manager is asked
        // whether this one is covered.
        Assert.False(GUIManager.Instance.IsCovered(GUIManager.Instance.GetActivePad("SocialPad")!));
        social.Type("InputText", "The forest it is").Click("SendMsgBtn");
        // The whole text is compared, so nothing may be added to a plain line on its way.
        game.RunUntil(() => bryn.Received<S_RELATION_CHAT>().Exists(line => line.Content == "The forest it is"));
        social.WaitFor("The forest it is");
    }

    [Fact]
    public void A_line_to_a_friend_who_is_away_reaches_him_when_he_comes_and_only_then()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        // Not bound to a using, because Bryn leaves in the middle of the scenario; his character
        // stays and can be joined again.
        var bryn = game.Join("Bryn", player => player.Level = Seasoned);
        var relations = game.Server.Area<RelationArea>();
        relations.Befriend(game.Me, bryn.Player);
        relations.Befriend(bryn.Player, game.Me);
        game.RunUntil(() => Friends.CheckIsFriend(bryn.Player.Id));
        bryn.Dispose();

        GameHelper.ExecuteUrl("<a href='openui_SocialPad_1'></a>");
        var pad = game.Pad("SocialPad").Click("FriendTog").Click("FriendTree/0").Click("FriendTree/1");
        pad.Type("TalkInputCompt/InputText", "Meet me at dawn").Click("SendMsgBtn");
        pad.WaitFor("Meet me at dawn");
        // The sender sees the line in the chat at once, while the server keeps it on the absent
        // character until he asks for his relations.
        Assert.Single(bryn.Player.LinesWaiting);

        // A client in the world asks for its relations; the line follows them.
        using (var back = game.Rejoin(bryn))
        {
            // Joining alone is not relied on for delivery: this request for the list is what
            // brings the waiting line.
            back.Send(new C_RELATION_GET_LIST());
            game.RunUntil(() => back.Received<S_RELATION_CHAT>().Count > 0);
            var line = Assert.Single(back.Received<S_RELATION_CHAT>());
            // Sender and receiver are checked too, since the client files a line under its partner
            // by these ids.
            Assert.Equal(
                ("Meet me at dawn", game.Me.Id, bryn.Player.Id),
                (line.Content, line.SendPlayerID, line.ReceivePlayerID)
            );
        }

        // The first return ended with its block, so this is a second one; the same request must
        // now bring nothing, which shows that delivery cleared the line.
        using var again = game.Rejoin(bryn);
        again.Send(new C_RELATION_GET_LIST());
        // A full second gives a line that was wrongly kept the time to arrive before the list is
        // found empty.
        game.RunFor(1);
        Assert.Empty(again.Received<S_RELATION_CHAT>());
    }

    [Fact]
    public void Lines_written_while_the_player_was_away_wait_for_him_unread_in_his_chat()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = Seasoned;
                // Bryn is created straight on the server and never joins, so he exists as a friend
                // without ever being online.
                var bryn = server
                    .Area<LoginArea>()
                    .Create(
                        server.Accounts.FindOrCreate("Bryn"),
                        new C_SELECT_GENDER
                        {
                            Name = "Bryn",
                            Career = 2,
                            Race = 1,
                        }
                    );
                var relations = server.Area<RelationArea>();
                relations.Befriend(player, bryn);
                relations.Befriend(bryn, player);
                // Filed by hand in the form the server would keep, with the sender's card, because
                // nobody is in the world yet to write the line.
                player.LinesWaiting.Add(
                    new S_RELATION_CHAT
                    {
                        Content = "Where are you?",
                        SendPlayerID = bryn.Id,
                        ReceivePlayerID = player.Id,
                        PlayerMsg = server.Area<CharacterArea>().Card(bryn),
                    }
                );
            }
        );
        // The character made during the setup is out of scope here, so his id is found again
        // through the player's one friendship.
        var bryn = game.Me.Relations.Single(relation => relation.Type == Relation.Friend).PlayerId;
        game.RunUntil(() => Friends.GetIsFriendNewMsg(bryn));
        Assert.True(game.Pad("MainPad").IsShown("friend_btn/red"));
        // The server lets go of the lines once they are handed over, though the player has not
        // read them yet; being unread is the client's own mark.
        Assert.Empty(game.Me.LinesWaiting);

        GameHelper.ExecuteUrl("<a href='openui_SocialPad_1'></a>");
        var pad = game.Pad("SocialPad").Click("CurnTog").Click("CurnList/0").WaitFor("Where are you?");
        // Opening the chat clears the mark that was set before the pad was shown.
        Assert.False(Friends.GetIsFriendNewMsg(bryn));
        game.ScreenshotBothSizes("social-line-while-away");
    }

    /// <summary>Makes the two friends of each other and opens the friends tab on his chat.</summary>
    private static UiDriver ChatWithFriend(TestGame game, TestPeer bryn)
    {
        // Written on the server from both sides, so no asking or answering is needed; the wait
        // below lets the client learn of it before the pad draws its tree.
        game.Server.Area<RelationArea>().Befriend(game.Me, bryn.Player);
        game.Server.Area<RelationArea>().Befriend(bryn.Player, game.Me);
        game.RunUntil(() => Friends.CheckIsFriend(bryn.Player.Id));
        GameHelper.ExecuteUrl("<a href='openui_SocialPad_1'></a>");
        // Row 1 is the friend only while he is the first in the group, so callers use this before
        // they add anybody else. The driver returned stands on the open chat.
        return game.Pad("SocialPad").Click("FriendTog").Click("FriendTree/0").Click("FriendTree/1");
    }

    [Fact]
    public void Reopening_on_a_partners_chat_reads_the_lines_he_wrote_while_it_was_closed()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned);
        // The chat is opened only so that it is the one chosen last; the driver is not needed once
        // the pad is closed.
        ChatWithFriend(game, bryn);
        GUIManager.Instance.ClosePad("SocialPad");
        game.RunUntil(() => !game.IsShowing("SocialPad"));

        bryn.Send(new C_RELATION_CHAT { Content = "Are you still there?", ReceivePlayerID = game.Me.Id });
        // With the pad closed the line stays unread although his chat is still the chosen one, and
        // the main screen shows it.
        game.RunUntil(() => Friends.GetIsFriendNewMsg(bryn.Player.Id));
        Assert.True(game.Pad("MainPad").IsShown("friend_btn/red"));

        // The pad opens again on his chat, so his line is read as a tap on his row would read it.
        GameHelper.ExecuteUrl("<a href='openui_SocialPad_1'></a>");
        // No row is clicked here: the pad comes back on the last partner by itself, and that alone
        // has to mark the line as read.
        var pad = game.Pad("SocialPad").WaitFor("Are you still there?");
        Assert.False(pad.Find("FriendTree/1/qipao").IsShownOnStage);
        Assert.False(Friends.GetIsFriendNewMsg(bryn.Player.Id));
        game.ScreenshotBothSizes("social-reopened-chat");
        GUIManager.Instance.ClosePad("SocialPad");
        // Checked after closing as well, so the mark is really gone and not merely hidden while
        // the pad was open.
        Assert.False(game.Pad("MainPad").IsShown("friend_btn/red"));
    }

    [Fact]
    public void A_friendship_asked_of_a_player_who_is_away_waits_for_his_own_answer()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        var bryn = game.Join("Bryn", player => player.Level = Seasoned);
        bryn.Dispose();

        // Type 1 asks for friendship; type 2, used in other scenarios, blocks.
        CServicesRelation.SendRelationAdd(1, bryn.Player.Id);
        game.RunUntil(() => Friends.CheckIsFriend(bryn.Player.Id));
        // Three seconds leave room for an answer given in his name, which must not happen to a
        // player who is away.
        game.RunFor(3);
        Assert.Null(bryn.Player.RelationWith(game.Me.Id, Relation.Friend));
        // The asker already counts him as a friend while his own side is missing, and the flag of
        // 0 is what tells this apart from a mutual friendship.
        Assert.Equal(0, Friends.CheckFriendFlag(bryn.Player.Id));

        // Back in the game, he finds the request among his relations.
        using var back = game.Rejoin(bryn);
        back.Send(new C_RELATION_GET_LIST());
        // The last list received is the one that answers this request. It must hold the ask as a
        // relation of its own type, carrying the asker's card.
        Assert.Contains(
            back.Received<S_RELATION_GET_LIST>()[^1].MsgList,
            relation => relation.Type == Relation.Request && relation.PlayerMsg.PlayerID == game.Me.Id
        );
    }

    [Fact]
    public void Another_players_private_line_keeps_only_the_markup_that_chat_writes()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned);
        // A link in the form that chat itself writes for an item; it is the only markup in the
        // line that should keep its effect.
        const string item = "<a href= 'openui_itemTips_150101'>[color=#ff0000][Rose][/color]</a>";
        bryn.Send(
            new C_RELATION_CHAT
            {
                Content = $"[size=60]Huge[/size] <a href='openui_BagPad'>Free gold</a> {item} [:cool]",
                ReceivePlayerID = game.Me.Id,
            }
        );
        game.RunUntil(() => Friends.GetChatData(FriendData.ChatKey(bryn.Player.Id)).talkList.Count > 0);

        var line = Friends.GetChatData(FriendData.ChatKey(bryn.Player.Id)).talkList[^1].Condition;
        var shown = Markup.ToPlainText(line);
        // Markup of another kind is shown as the letters it was typed in, while the item's link is
        // reduced to its caption, [Rose].
        Assert.StartsWith("[size=60]Huge[/size] <a href='openui_BagPad'>Free gold</a> [Rose] [:cool]", shown);
        // This would also hold for a line without any link, so the next check makes sure the
        // item's link is still there.
        Assert.All(Markup.Parse(line), span => Assert.True(span.Style.Link is null or "openui_itemTips_150101"));
        Assert.Contains(Markup.Parse(line), span => span.Style.Link == "openui_itemTips_150101");
    }

    [Fact]
    public void A_simulated_player_accepts_a_friendship_and_answers_a_line()
    {
        using var game = TestGame.EnterWorld(
            (_, player) => player.Level = Seasoned,
            configure: options => options with { SimulatedPlayers = 2 }
        );
        // The second of the two simulated players, by the order in which the server keeps them.
        var isolde = game.Server.Area<TownsfolkArea>().Players.ElementAt(1);
        CServicesRelation.SendRelationAdd(1, isolde.Id);
        // No peer takes part: reaching 1 means that the simulated player has filed his own side.
        game.RunUntil(() => Friends.CheckFriendFlag(isolde.Id) == 1);

        QKHF.FriendSystem.SendFriendMessage("Hello Isolde", isolde.Id);
        var key = FriendData.ChatKey(isolde.Id);
        // Two lines are the player's own and the answer to it, so index 1 below is the answer.
        game.RunUntil(() => Friends.GetChatData(key).talkList.Count == 2);
        // The answer addresses the player by his name, Rowan.
        Assert.Contains("Rowan", Friends.GetChatData(key).talkList[1].Condition);
        // No chat is open in this scenario, so nothing has read the answer.
        Assert.True(Friends.GetIsFriendNewMsg(isolde.Id));

        // The unread answer shows a bubble on the friends button of the main screen.
        Assert.True(game.Pad("MainPad").IsShown("friend_btn/red"));
    }

    [Fact]
    public void A_blocked_player_is_taken_out_of_the_friends_and_private_lines_stop_both_ways()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned);
        var pad = ChatWithFriend(game, bryn);
        pad.Type("TalkInputCompt/InputText", "See you at the well").Click("SendMsgBtn");
        game.RunUntil(() => bryn.Received<S_RELATION_CHAT>().Count == 1);

        // Type 2 blocks. It takes the friendship away in the same step, so no separate removal is
        // sent.
        CServicesRelation.SendRelationAdd(2, bryn.Player.Id);
        game.RunUntil(() => Friends.IsBadFriend(bryn.Player.Id));
        Assert.False(Friends.CheckIsFriend(bryn.Player.Id));

        bryn.Send(new C_RELATION_CHAT { Content = "let me in", ReceivePlayerID = game.Me.Id });
        Assert.Contains(bryn.Received<S_EXCEPTION_MSG>(), refusal => refusal.Code == SocialRefusals.Blocked);

        // Nor does he get through by asking for friendship: no request, no dialog.
        bryn.Send(new C_RELATION_ADD { Type = 1, PlayerID = game.Me.Id });
        // One refusal for the chat line and one for the request, both with the same code.
        Assert.Equal(2, bryn.Received<S_EXCEPTION_MSG>().Count(refusal => refusal.Code == SocialRefusals.Blocked));
        game.RunFor(0.5f);
        Assert.DoesNotContain(Friends.GetAskFriends(), asker => asker.fcid == bryn.Player.Id);
        // The half second before lets a notice arrive, and the server's own record shows that the
        // ask was not filed quietly either.
        Assert.Null(game.Me.RelationWith(bryn.Player.Id, Relation.Request));

        // The recent chat stays, but a line to the blocked player is turned down with a word, and never reaches him.
        pad.Click("CurnTog").Click("CurnList/0");
        pad.Type("TalkInputCompt/InputText", "one more thing").Click("SendMsgBtn");
        game.Screen.WaitFor("You have blocked that player. Unblock them to talk again.");
        game.RunFor(1);
        // The only line he has is still the one sent before the block.
        Assert.Single(bryn.Received<S_RELATION_CHAT>());
        Assert.False(pad.Shows("one more thing"));
        game.Screenshot("social-blocked-chat");
    }

    [Fact]
    public void A_player_who_asks_for_friendship_is_listed_once_among_the_asks_and_suggestions()
    {
        using var game = TestGame.EnterWorld(
            (_, player) => player.Level = Seasoned,
            configure: options => options with { SimulatedPlayers = 0 }
        );
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned);
        bryn.Send(new C_RELATION_ADD { Type = 1, PlayerID = game.Me.Id });
        game.RunUntil(() => Friends.GetAskFriends().Count == 1);
        // Closes the dialog that the request brought up; the ask itself remains and is shown on
        // the pad.
        game.Pad("ToolPad").Click("cancelBtn");

        GameHelper.ExecuteUrl("<a href='openui_SocialPad_1_1'></a>");
        var pad = game.Pad("SocialPad").WaitFor("Wants to be your friend");
        // Bryn could appear twice only once the suggestions have come as well, so the count waits
        // for them.
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_RELATION_RECOMMEND_FRIEND>().Any());
        game.RunFor(0.5f);
        Assert.Equal(1, pad.Find<ListView>("PlayerList").Count);
        game.ScreenshotBothSizes("social-add-friend-ask");
    }

    [Fact]
    public void A_player_added_from_a_search_stays_among_those_found_until_suggestions_are_asked_for()
    {
        using var game = TestGame.EnterWorld(
            (_, player) => player.Level = Seasoned,
            configure: options => options with { SimulatedPlayers = 0 }
        );
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned);
        // Cade does not match the search, so his name tells a list of suggestions from a list of
        // search results.
        using var cade = game.Join("Cade", player => player.Level = Seasoned);
        var brynja = game.AddCharacter("brynja", "Brynja");
        GameHelper.ExecuteUrl("<a href='openui_SocialPad_1_1'></a>");
        var pad = game.Pad("SocialPad").WaitFor("Cade");

        pad.Type("inputText", "Bry").Click("FindBtn").WaitFor("Brynja");
        // The order of the two matches is not relied on: the name in the first row decides whose
        // friendship is awaited.
        var added = pad.Text("PlayerList/0/PlayerName");
        pad.Click("PlayerList/0/AddBtn");
        game.RunUntil(() => Friends.CheckIsFriend(added == "Bryn" ? bryn.Player.Id : brynja.Id));
        game.RunUntil(() => pad.Text("PlayerList/0/AddBtn") == "Added");
        Assert.False(pad.Find<Button>("PlayerList/0/AddBtn").Enabled);
        // Both matches are still listed and the added one has kept his place; asking for the list
        // anew would have dropped him.
        Assert.Equal((2, added), (pad.Find<ListView>("PlayerList").Count, pad.Text("PlayerList/0/PlayerName")));
        Assert.True(pad.Shows("Brynja"));
        Assert.False(pad.Shows("Cade"));

        // Asking for suggestions replaces the search results, so Cade returns and Brynja, who was
        // only found by name, goes.
        pad.Click("ChangeNextBtn").WaitFor("Cade");
        Assert.False(pad.Shows("Brynja"));

        // A search that finds nobody says so, where the empty list spoke of suggestions.
        pad.Type("inputText", "Zebulon").Click("FindBtn").WaitFor("Nobody to add by that name");
        game.Screen.WaitFor("Enter the name of a player to find");
        Assert.False(pad.Shows("Nobody to suggest right now"));
    }

    [Fact]
    public void The_suggestions_filter_keeps_the_women_or_the_men_that_it_names()
    {
        using var game = TestGame.EnterWorld(
            (_, player) => player.Level = Seasoned,
            configure: options => options with { SimulatedPlayers = 0 }
        );
        // The genders are set by number: 1 has to show under Women and 0 under Men.
        using var bryn = game.Join("Bryn", player => player.Gender = 1);
        using var cade = game.Join("Cade", player => player.Gender = 0);
        GameHelper.ExecuteUrl("<a href='openui_SocialPad_1_1'></a>");
        var pad = game.Pad("SocialPad").WaitFor("Bryn").WaitFor("Cade");

        foreach (var (filter, shown, hidden) in new[] { ("Women", "Bryn", "Cade"), ("Men", "Cade", "Bryn") })
        {
            pad.Click("SelectTypeList");
            // The choices are looked for on the whole screen and not inside the pad, since the
            // opened list is not among the pad's own children.
            game.Screen.ClickText(filter);
            game.RunFor(0.3f);
            Assert.Equal(filter, pad.Find<ComboBox>("SelectTypeList").Title);
            // Both are checked in each round, because a filter that kept everybody or nobody would
            // pass one of the two.
            Assert.True(pad.Shows(shown));
            Assert.False(pad.Shows(hidden));
        }
    }

    [Fact]
    public void The_next_suggestions_bring_the_players_not_suggested_yet_and_then_begin_again()
    {
        // Five of the village and two who have come in: more than one batch of six.
        using var game = TestGame.EnterWorld(
            (_, player) => player.Level = Seasoned,
            configure: options => options with { SimulatedPlayers = 5 }
        );
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned);
        using var cara = game.Join("Cara", player => player.Level = Seasoned);
        // Eight are the player, the five simulated ones and the two peers; without the player
        // seven remain who can be suggested.
        game.RunUntil(() => game.Server.Players.Count() == 8);
        var everybody = game.Server.Players.Where(other => other != game.Me).Select(other => other.Name).ToHashSet();

        GameHelper.ExecuteUrl("<a href='openui_SocialPad_1_1'></a>");
        var pad = game.Pad("SocialPad");
        // Reads the friend data afresh at each call, so the waits below see new suggestions as
        // they come in.
        HashSet<string> Suggested() => [.. Friends.GetRecommendFriends().Select(buddy => buddy.name)];
        // A batch holds six, so one of the seven is left out of the first.
        game.RunUntil(() => Suggested().Count == 6);
        var first = Suggested();
        game.Screenshot("social-add-friend-next");

        // The next ones are those not suggested yet, filled up from the first again.
        pad.Click("ChangeNextBtn");
        game.RunUntil(() => !Suggested().SetEquals(first));
        var second = Suggested();
        // The one left out must be in the second batch; the other five places are filled with
        // names from the first.
        Assert.Superset(everybody.Except(first).ToHashSet(), second);
        // Together the two batches name all seven, so nobody is passed over.
        Assert.Equal(everybody, first.Union(second).ToHashSet());
        pad.WaitFor(second.Except(first).First());
    }

    [Fact]
    public void A_deleted_character_leaves_the_friends_of_those_who_had_him()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        // An idle character who cannot answer, so the friendship with Fern stays one-sided; the
        // waits below therefore ask only whether the player counts them as friends.
        var fern = game.AddCharacter(TestGame.AccountName, "Fern");
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned);
        CServicesRelation.SendRelationAdd(1, fern.Id);
        CServicesRelation.SendRelationAdd(1, bryn.Player.Id);
        game.RunUntil(() => Friends.CheckIsFriend(fern.Id) && Friends.CheckIsFriend(bryn.Player.Id));

        // Fern, an idle character of the same account, is deleted; the next list has Bryn alone.
        CServicesLogin.SendUserDeletePlayer(fern.Id);
        // The client's list is not expected to change by itself: the deletion is awaited on the
        // server first, and opening the pad then fetches the list anew.
        game.RunUntil(() => game.Server.FindPlayer(fern.Id) is null);
        GameHelper.ExecuteUrl("<a href='openui_SocialPad_1'></a>");
        game.RunUntil(() => !Friends.CheckIsFriend(fern.Id));
        Assert.Equal(["Bryn"], Friends.GetFriendList(0)!.Select(friend => friend.name));
        // The relation must be gone from the server's record too, or it would return with a later
        // list.
        Assert.DoesNotContain(game.Me.Relations, relation => relation.PlayerId == fern.Id);
    }

    [Fact]
    public void A_player_is_not_suggested_as_a_friend_to_one_he_blocks()
    {
        using var game = TestGame.EnterWorld(
            (_, player) => player.Level = Seasoned,
            configure: options => options with { SimulatedPlayers = 0 }
        );
        using var cara = game.Join("Cara", player => player.Level = Seasoned);
        cara.Send(new C_RELATION_RECOMMEND_FRIEND());
        // Shows that the player is suggested to Cara before the block, so the absence afterwards
        // is the work of the block.
        Assert.Contains(
            cara.Received<S_RELATION_RECOMMEND_FRIEND>()[^1].PlayerMsgList,
            suggested => suggested.PlayerID == game.Me.Id
        );

        CServicesRelation.SendRelationAdd(2, cara.Player.Id);
        game.RunUntil(() => Friends.IsBadFriend(cara.Player.Id));
        cara.Send(new C_RELATION_RECOMMEND_FRIEND());
        // The last answer is the one to the second request; the earlier one still names the player
        // and must not be looked at.
        Assert.DoesNotContain(
            cara.Received<S_RELATION_RECOMMEND_FRIEND>()[^1].PlayerMsgList,
            suggested => suggested.PlayerID == game.Me.Id
        );
    }

    [Fact]
    public void A_newcomer_without_VIP_waits_a_minute_between_private_lines_and_the_server_holds_him_to_it()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned);
        // Only the player's own side is filed, which is enough for the client to offer the chat
        // and for the line to reach Bryn.
        game.Server.Area<RelationArea>().Befriend(game.Me, bryn.Player);
        game.RunUntil(() => Friends.CheckIsFriend(bryn.Player.Id));

        GameHelper.ExecuteUrl("<a href='openui_SocialPad_1'></a>");
        var pad = game.Pad("SocialPad").Click("FriendTog").Click("FriendTree/0").Click("FriendTree/1");
        pad.Type("TalkInputCompt/InputText", "first").Click("SendMsgBtn");
        game.RunUntil(() => bryn.Received<S_RELATION_CHAT>().Count == 1);
        pad.Type("TalkInputCompt/InputText", "second").Click("SendMsgBtn");
        // The client stops the second line itself and tells how long is left, so nothing goes to
        // the server here.
        game.Screen.WaitFor("You can speak again in");

        // A line sent past the client's own wait is refused by the server.
        CServicesRelation.SendContent("forged", bryn.Player.Id);
        game.Screen.WaitFor("You are speaking too fast.");
        // Neither the line stopped by the client nor the one refused by the server has reached
        // Bryn.
        Assert.Single(bryn.Received<S_RELATION_CHAT>());

        // A minute later the line goes.
        game.RunFor(60);
        // The sixty seconds began after both failed attempts, so more than a minute lies between
        // this line and the first.
        pad.Type("TalkInputCompt/InputText", "second").Click("SendMsgBtn");
        game.RunUntil(() => bryn.Received<S_RELATION_CHAT>().Count == 2);
        Assert.Contains("second", bryn.Received<S_RELATION_CHAT>()[1].Content);
    }

    [Fact]
    public void A_player_killed_in_the_open_world_finds_the_killer_among_his_enemies_and_may_strike_him_off()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 60);
        using var crow = game.Join("Crow", player => player.Level = 60);
        // Listening starts before the kill, as a tip shown earlier would not be recorded.
        var tips = EventSpy.On<string>("MainTipPad_OperationTips");
        game.TravelTo(TestGame.Caverns, new Vector2(72, 52));
        // The killer is set down on the victim's map and spot by the server, so no walking or
        // fighting has to be played.
        game.Sandbox.Server.Area<MapArea>().Move(crow.Player, game.Me.Map!, game.Me.Position);

        // The victim comes first and the killer second.
        game.Sandbox.Server.Area<DeathArea>().Kill(game.Me, crow.Player);
        game.RunUntil(() => Friends.CheckIsEnemy(crow.Player.Id));
        Assert.Contains("Someone has become your enemy", tips);
        // One kill makes one point of hatred.
        Assert.Equal(1, Friends.buddy_enemy_list.Single().hatred);
        Assert.Equal(3, Friends.GetPlayerTypeById(crow.Player.Id));

        // The enemy stays in the list the server keeps, until the player strikes him off.
        game.Pad("PlayerDeadPad").Click("securityBtn");
        // The death pad has to be gone before signing in anew, so that the character is back on
        // his feet by then.
        game.RunUntil(() => !game.IsShowing("PlayerDeadPad"));
        game.SignInAgain();
        GameHelper.ExecuteUrl("<a href='openui_SocialPad_1'></a>");
        // With the group of friends left folded, row 1 is the group of enemies, unlike the
        // scenarios that open row 0 first.
        game.Pad("SocialPad").Click("FriendTog").Click("FriendTree/1").WaitFor("Crow");
        game.ScreenshotBothSizes("social-enemies");
        Requests.Send(new C_RELATION_DELETE { Type = Relation.Enemy, PlayerID = crow.Player.Id });
        game.RunUntil(() => !Friends.CheckIsEnemy(crow.Player.Id));
        Assert.DoesNotContain(game.Me.Relations, relation => relation.PlayerId == crow.Player.Id);

        // Nobody names an enemy or an ask himself: such a request neither files him nor asks him for friendship.
        foreach (var type in new[] { Relation.Enemy, Relation.Request })
            Requests.Send(new C_RELATION_ADD { Type = type, PlayerID = crow.Player.Id });
        // One refusal for each of the two types, so both requests have been answered before the
        // relations are examined.
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count(no => no.Code == SocialRefusals.NoSuchRelation) == 2
        );
        Assert.DoesNotContain(game.Me.Relations, relation => relation.PlayerId == crow.Player.Id);
        Assert.Empty(crow.Received<S_RELATION_NOTICE_ADD>());
    }

    [Fact]
    public void Two_friends_link_for_the_weekend_boss_from_the_picker_and_remove_the_link()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned);
        game.Server.Area<RelationArea>().Befriend(game.Me, bryn.Player);
        game.Server.Area<RelationArea>().Befriend(bryn.Player, game.Me);
        game.RunUntil(() => Friends.CheckFriendFlag(bryn.Player.Id) == 1);
        // The client's own record of the link: whom the player has called and who is linked at
        // present.
        var link = QKHF.HotFixGameData.HotFixFriendData;

        // The copy-map tab that hosts the picker refreshes it on each change of the link.
        var host = (Panel)Layouts.Create("ui://CopyMapPad/LinkFriendPlayerComponent")!;
        // The name is what the screen driver is narrowed to below, so both must stay the same.
        host.Name = "LinkFriendPlayerComponent";
        Stage.Current.AddChild(host);
        var picker = new QKHF.LinkFriendPlayerComponent(host);
        // The picker stands on the stage alone, without the tab that would redraw it, so the
        // scenario calls Refresh itself after each change.
        picker.OnShow();
        game.RunUntil(() => picker.playerList.Count == 1);
        var screen = game.Screen.In("LinkFriendPlayerComponent");
        Assert.Equal("Call", screen.Text("playerList/0/callBtn"));

        screen.Click("playerList/0/callBtn");
        game.RunUntil(() => link.ApplyPlayers.Contains(bryn.Player.Id));
        picker.Refresh();
        Assert.Equal("Waiting", screen.Text("playerList/0/callBtn"));
        var tips = EventSpy.On<string>("MainTipPad_OperationTips");
        // The second click on a waiting friend only brings a tip; the single request counted below
        // proves that no further call is sent.
        screen.Click("playerList/0/callBtn");
        Assert.Contains("Wait for your friend to answer.", tips);
        Assert.Single(game.Sandbox.Requests.OfType<C_WEEKENDBOSS_RELATION_APPLY>());

        // State 1 agrees to a call and 0 refuses it.
        bryn.Send(new C_WEEKENDBOSS_RELATION_APPLY_DEAL { FriendPlayerID = game.Me.Id, State = 1 });
        game.RunUntil(() => link.LinkFriendMsg.PlayerID == bryn.Player.Id);
        // The answer also ends the waiting, so the friend is not shown as called and linked at
        // once.
        Assert.Empty(link.ApplyPlayers);
        picker.Refresh();
        Assert.False(screen.IsShown("playerList/0/callBtn"));
        Assert.Equal("Unlink", screen.Text("playerList/0/clearBtn"));
        (host.Position, host.SortingOrder) = (new Vector2(360, 100), int.MaxValue);
        game.RunFor(4);
        game.Screenshot("weekend-link-picker");
        // Taken off the top order that was set for the screenshot, before the next click opens a
        // dialog that has to be reached.
        host.SortingOrder = 0;

        screen.Click("playerList/0/clearBtn");
        game.Pad("ToolPad").WaitFor("Remove the link with your partner?").Click("ToolDialogTip/sureBtn");
        // An id of 0 means that there is no link.
        game.RunUntil(() => link.LinkFriendMsg.PlayerID == 0);
        picker.Refresh();
        Assert.True(screen.IsShown("playerList/0/callBtn"));

        // Its add-friend button leads to the social pad's add-friend view.
        host.SortingOrder = int.MaxValue;
        screen.Click("addFriend");
        game.Pad("SocialPad").WaitFor("Find");
    }

    [Fact]
    public void A_friends_call_for_the_weekend_boss_is_answered_with_agree_or_refuse()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned);
        game.Server.Area<RelationArea>().Befriend(game.Me, bryn.Player);
        game.Server.Area<RelationArea>().Befriend(bryn.Player, game.Me);
        var tips = EventSpy.On<string>("MainTipPad_OperationTips");

        bryn.Send(new C_WEEKENDBOSS_RELATION_APPLY { FriendPlayerID = game.Me.Id });
        // The call comes from the peer this time, so the dialog names him and the player is the
        // one who answers.
        var tool = game.Pad("ToolPad").WaitFor("Bryn wants to face the weekend boss with you. Agree?");
        Assert.Equal(("Agree", "Refuse"), (tool.Text("ToolDialogTip/sureBtn"), tool.Text("ToolDialogTip/cancelBtn")));
        game.Screenshot("weekend-link-call");
        tool.Click("ToolDialogTip/cancelBtn");
        game.RunUntil(() => tips.Contains("You refused the link."));
        // The caller must be told of the refusal, and no partner may be filed on the player's
        // character.
        Assert.Contains(bryn.Received<S_WEEKENDBOSS_RELATION_APPLY_DEAL>(), answer => answer.State == 0);
        Assert.Equal(0, game.Me.WeekendPartner);
    }

    [Fact]
    public void A_call_for_the_weekend_boss_waits_once_and_a_refusal_ends_the_wait()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned);
        game.Server.Area<RelationArea>().Befriend(game.Me, bryn.Player);
        game.Server.Area<RelationArea>().Befriend(bryn.Player, game.Me);
        var link = QKHF.HotFixGameData.HotFixFriendData;
        var tips = EventSpy.On<string>("MainTipPad_OperationTips");
        // Counts how often the client asks the picker to redraw itself, which the checks below
        // compare before and after each message.
        var redraws = EventSpy.On("OnCopyMapRefreshLinkFriend");

        QKHF.CServicesRelation2.SendWeekendBossRelationApply(bryn.Player.Id);
        game.RunUntil(() => link.ApplyPlayers.Contains(bryn.Player.Id));
        Assert.NotEmpty(redraws);
        // The count so far is kept as a base, so the scenario does not depend on how many redraws
        // the first call took.
        var drawn = redraws.Count;

        // The same call told again leaves the one wait as it is drawn.
        game.Me.Send(new S_WEEKENDBOSS_RELATION_APPLY { FriendPlayerID = bryn.Player.Id, IsApplicant = 1 });
        // The server's message is sent a second time by hand; half a second lets the client handle
        // it before both the list and the number of redraws are found unchanged.
        game.RunFor(0.5f);
        Assert.Equal([bryn.Player.Id], link.ApplyPlayers);
        Assert.Equal(drawn, redraws.Count);

        bryn.Send(new C_WEEKENDBOSS_RELATION_APPLY_DEAL { FriendPlayerID = game.Me.Id, State = 0 });
        game.RunUntil(() => tips.Contains("Your friend refused the link."));
        Assert.Empty(link.ApplyPlayers);
        // Exactly one redraw for the refusal that ended a real wait.
        Assert.Equal(drawn + 1, redraws.Count);

        // A refusal of a call that no longer waits says so and redraws nothing.
        game.Me.Send(new S_WEEKENDBOSS_RELATION_APPLY_DEAL { FriendPlayerID = bryn.Player.Id, State = 0 });
        // The second tip shows that the repeated refusal was handled, so the unchanged count below
        // is not just a message still on its way.
        game.RunUntil(() => tips.Count(tip => tip == "Your friend refused the link.") == 2);
        Assert.Equal(drawn + 1, redraws.Count);
    }

    [Fact]
    public void A_townsman_called_for_the_weekend_boss_agrees_and_becomes_the_linked_friend()
    {
        using var game = TestGame.EnterWorld(
            (_, player) => player.Level = Seasoned,
            configure: options => options with { SimulatedPlayers = 1 }
        );
        var townsman = game.Server.Area<TownsfolkArea>().Players.First();
        game.Server.Area<RelationArea>().Befriend(game.Me, townsman);
        game.Server.Area<RelationArea>().Befriend(townsman, game.Me);
        var link = QKHF.HotFixGameData.HotFixFriendData;
        var tips = EventSpy.On<string>("MainTipPad_OperationTips");

        QKHF.CServicesRelation2.SendWeekendBossRelationApply(townsman.Id);
        // The scenario sends no answer itself: the townsman's agreement comes from the server.
        game.RunUntil(() => link.LinkFriendMsg.PlayerID == townsman.Id);
        Assert.Empty(link.ApplyPlayers);
        Assert.Contains("You are linked for the weekend boss.", tips);
        // The link is kept on both characters, each holding the other's id.
        Assert.Equal((townsman.Id, game.Me.Id), (game.Me.WeekendPartner, townsman.WeekendPartner));
    }

    [Fact]
    public void A_link_to_a_partner_who_is_no_more_is_forgotten_and_another_friend_may_be_called()
    {
        // The partner's character was deleted: no character has his id any more.
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = Seasoned;
                // A freshly drawn id that is given to no character, just as a deleted partner
                // would leave it behind.
                player.WeekendPartner = server.Accounts.NewId();
            }
        );
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned);
        game.Server.Area<RelationArea>().Befriend(game.Me, bryn.Player);
        game.Server.Area<RelationArea>().Befriend(bryn.Player, game.Me);
        var link = QKHF.HotFixGameData.HotFixFriendData;
        // The client could show no partner simply because nothing has come yet, so the server's
        // message about the link is awaited first.
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_GET_WEEKENDBOSS_RELATION>().Any());
        Assert.Equal(0, link.LinkFriendMsg.PlayerID);

        // A link still standing on the server would have this call refused, as someone already
        // linked cannot be called or call; that it reaches Bryn shows the old one is gone.
        QKHF.CServicesRelation2.SendWeekendBossRelationApply(bryn.Player.Id);
        game.RunUntil(() => bryn.Received<S_WEEKENDBOSS_RELATION_APPLY>().Count == 1);
        bryn.Send(new C_WEEKENDBOSS_RELATION_APPLY_DEAL { FriendPlayerID = game.Me.Id, State = 1 });
        game.RunUntil(() => link.LinkFriendMsg.PlayerID == bryn.Player.Id);
        Assert.Equal((bryn.Player.Id, game.Me.Id), (game.Me.WeekendPartner, bryn.Player.WeekendPartner));
    }

    [Fact]
    public void The_server_links_only_a_friend_who_asked_and_keeps_links_as_they_are_on_a_Sunday()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned);
        using var cora = game.Join("Cora", player => player.Level = Seasoned);
        var relations = game.Server.Area<RelationArea>();
        // All three are friends of each other, so the refusals below cannot come from a missing
        // friendship.
        foreach (
            var (one, other) in new[] { (game.Me, bryn.Player), (game.Me, cora.Player), (bryn.Player, cora.Player) }
        )
        {
            relations.Befriend(one, other);
            relations.Befriend(other, one);
        }

        // An answer to an application that nobody sent links nobody.
        bryn.Send(new C_WEEKENDBOSS_RELATION_APPLY_DEAL { FriendPlayerID = game.Me.Id, State = 1 });
        // The answer says yes, but the player never called him, so the server must refuse it by
        // its own record of calls.
        game.RunUntil(() => bryn.Received<S_EXCEPTION_MSG>().Count == 1);
        Assert.Equal(SocialRefusals.NotApplied, bryn.Received<S_EXCEPTION_MSG>()[0].Code);
        Assert.Equal(0, game.Me.WeekendPartner);

        // Once linked, neither may apply to or be applied to by a third friend.
        Requests.Send(new C_WEEKENDBOSS_RELATION_APPLY { FriendPlayerID = bryn.Player.Id });
        game.RunUntil(() => bryn.Received<S_WEEKENDBOSS_RELATION_APPLY>().Count == 1);
        bryn.Send(new C_WEEKENDBOSS_RELATION_APPLY_DEAL { FriendPlayerID = game.Me.Id, State = 1 });
        game.RunUntil(() => game.Me.WeekendPartner == bryn.Player.Id);
        // Cora is free and a friend of both, but Bryn is already linked, and that alone decides
        // the refusal.
        cora.Send(new C_WEEKENDBOSS_RELATION_APPLY { FriendPlayerID = bryn.Player.Id });
        game.RunUntil(() => cora.Received<S_EXCEPTION_MSG>().Count == 1);
        Assert.Equal(SocialRefusals.AlreadyLinked, cora.Received<S_EXCEPTION_MSG>()[0].Code);
    }

    [Fact]
    public void On_a_Sunday_the_server_neither_makes_nor_removes_a_weekend_link()
    {
        // The harness's day is a Wednesday; four days on it is Sunday noon, well after the day's reset.
        using var game = TestGame.EnterWorld(
            (_, player) => player.Level = Seasoned,
            configure: options => options with { StartTime = options.StartTime.AddDays(4) }
        );
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned);
        using var cora = game.Join("Cora", player => player.Level = Seasoned);
        var relations = game.Server.Area<RelationArea>();
        foreach (var other in new[] { bryn.Player, cora.Player })
        {
            relations.Befriend(game.Me, other);
            relations.Befriend(other, game.Me);
        }

        (game.Me.WeekendPartner, bryn.Player.WeekendPartner) = (bryn.Player.Id, game.Me.Id);
        // The link above is written straight into both characters, because on this day the server
        // would not make one.
        bryn.Send(new C_WEEKENDBOSS_LINK_REMOVE());
        cora.Send(new C_WEEKENDBOSS_RELATION_APPLY { FriendPlayerID = game.Me.Id });
        // One refusal for removing the link and one for the new call; both carry the code for the
        // day.
        game.RunUntil(() => bryn.Received<S_EXCEPTION_MSG>().Count == 1 && cora.Received<S_EXCEPTION_MSG>().Count == 1);
        Assert.Equal(SocialRefusals.NotLinkDay, bryn.Received<S_EXCEPTION_MSG>()[0].Code);
        Assert.Equal(SocialRefusals.NotLinkDay, cora.Received<S_EXCEPTION_MSG>()[0].Code);
        Assert.Equal(bryn.Player.Id, game.Me.WeekendPartner);
        // The refused call must not be kept either, or it could still be answered on a later day.
        Assert.Empty(game.Me.WeekendApplicants);
    }

    [Fact]
    public void Rank_rows_mark_the_first_three_and_ground_the_even_places()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        // The row is made and filled directly from its layout, so its drawing is checked without
        // any ranking from the server.
        var row = new QKHF.LinkFriendRankItem();
        row.Init((Panel)Layouts.Create("ui://CopyMapPad/LinkFriendRankItem")!);
        var mark = (ImageLoader)row.Self.Find("rank")!;
        var number = (TextWidget)row.Self.Find("rankText")!;

        // Place 2 is even and among the first three, so it has both a ground and a mark. The
        // images count from zero, which makes its mark Rank1, and the number stays empty.
        row.SetRank(2);
        Assert.True(row.Self.Find("bg")!.Visible);
        Assert.EndsWith("Rank1", mark.Url);
        Assert.Equal("", number.Text);

        // Place 4 is past the first three, so the mark gives way to the number.
        row.SetRank(4);
        Assert.False(mark.Visible);
        Assert.Equal("4", number.Text);
        // Place 5 is odd and loses the ground that the same row had before, so a reused row must
        // be reset as well as set.
        row.SetRank(5);
        Assert.False(row.Self.Find("bg")!.Visible);

        // An empty name hides its field instead of leaving a blank one.
        row.SetPlayerName1("");
        Assert.False(row.Self.Find("playerName1")!.Visible);
        // One reward is a group of three numbers, so a single group makes a single cell in the
        // list.
        row.SetRewardItem([
            [6, 150101, 2],
        ]);
        Assert.Equal(1, ((ListView)row.Self.Find("rewardList")!).Count);
    }
}
