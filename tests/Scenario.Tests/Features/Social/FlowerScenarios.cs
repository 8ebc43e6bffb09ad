/*
 * Plays the giving of flowers between friends and checks what it leaves on the pads, in the
 * client's friend data and in the server's characters. A scenario first files the friendship on
 * the server and waits until the client knows of it, because the pads and gifts that follow depend
 * on it. The gift then goes out through the flowers pad, or as a raw request built by the shared
 * helper when a joined peer is the giver or the pad is to be bypassed. Game time moves only as the
 * scenario runs it, so waits stand between an action and the state it should bring.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class FlowerScenarios
{
    /// <summary>
    /// High enough that private chat is open: the newcomer scenario sets level 10 instead and has
    /// its line refused.
    /// </summary>
    private const int Seasoned = 45;
    /// <summary>
    /// The same number stands inside the item link that the scenarios look for in a gift's chat
    /// line, so the two must change together.
    /// </summary>
    private const int Rose = 150101;
    private const int Bouquet = 150102;
    private const int LanternHead = 1001;
    private const int BronzeFrame = 2001;

    [Fact]
    public void Roses_given_from_a_friends_row_are_taken_and_bring_closeness_and_charm()
    {
        using var game = EnterWithRoses();
        using var bryn = game.Join(
            "Bryn",
            player =>
            {
                player.Level = Seasoned;
                (player.Heads.Portrait, player.Heads.Frame) = (LanternHead, BronzeFrame);
            }
        );
        var relations = game.Server.Area<RelationArea>();
        // Both directions are filed because the wait below is for flag 1, which stands for a
        // friendship held by both sides; a one-sided one reads 0.
        relations.Befriend(game.Me, bryn.Player);
        relations.Befriend(bryn.Player, game.Me);
        game.RunUntil(() => GameDataManager.friendData.CheckFriendFlag(bryn.Player.Id) == 1);

        GameHelper.ExecuteUrl("<a href='openui_SocialPad_1'></a>");
        // Row 0 is the group of friends. Opening it puts its only member at row 1, which is why
        // the next click and the giving button use that index.
        var social = game.Pad("SocialPad").Click("FriendTog").Click("FriendTree/0").Click("FriendTree/1");
        Assert.Equal("Closeness level 0", social.Text("intimacyLevel"));
        social.Click("FriendTree/1/GivingBtn");
        var pad = game.Pad("FlowersPad").WaitFor("Bryn");
        var amount = pad.Find<TextInput>("InputNum");
        // Each flower counts what the player holds of it, none included.
        Assert.Equal(("20", "0"), (pad.Text("ItemList/0/count"), pad.Text("ItemList/1/count")));

        // The amount runs from 1 to 999 whatever is typed; the maximum button stops at what the player holds.
        foreach (var (typed, shown) in new[] { ("1500", "999"), ("0", "1"), ("", "1"), ("42", "42") })
        {
            // Traced: 1500 is cut to 999, while 0 and an empty field become 1. The 42 stays
            // although only 20 roses are held, so typing is not bound by the stock.
            pad.Type("InputNum", typed);
            Assert.Equal(shown, amount.Text);
        }

        pad.Click("MaxBtn");
        Assert.Equal("20", amount.Text);
        // The add button is not bound by the stock either: from the maximum of 20 it steps on to
        // 21.
        pad.Click("InputNumbers/AddBtn");
        Assert.Equal("21", amount.Text);
        // At 1 the reduction button has nothing to take off, so the amount stays at the lower
        // bound.
        pad.Type("InputNum", "1").Click("ReductionBtn");
        Assert.Equal("1", amount.Text);
        // Two steps up from 1 make 3, and the pad foretells one point of closeness for each rose
        // before anything is sent.
        pad.Click("InputNumbers/AddBtn").Click("InputNumbers/AddBtn").WaitFor("Closeness +3");
        pad.Click("GivingBtn");

        // An entry that is not there yet gives null, which does not equal 3, so the wait simply
        // goes on until the server's answer has reached the friend data.
        game.RunUntil(() => GameDataManager.friendData.CheckFriendData(bryn.Player.Id)?.love == 3);
        // The chat's closeness reads as the friend's row does now.
        Assert.Equal("Closeness level 1", social.Text("intimacyLevel"));
        game.RunFor(4);
        pad.Click("SelectFriendBtn").WaitFor("Closeness");
        Assert.Equal("3", pad.Text("SelectFriendList/0/qmNum"));
        Assert.Equal("3", pad.Text("SelectFriendBtn/qmNum"));
        game.Screenshot("flowers");
        Assert.Equal(3, bryn.Player.Charm);
        // Twenty were given at the start and three are spent.
        Assert.Equal(17, game.Server.Items.Count(game.Me, Rose));
        // A gift also sends the receiver a private chat line that links to the flower's item tip.
        Assert.Contains(bryn.Received<S_RELATION_CHAT>(), line => line.Content.Contains("openui_itemTips_150101"));

        // The given log: the gift's roses counted in its cell, and beside it the closeness level they brought.
        pad.Click("SelectFriendBtn").Click("TogList/2").WaitFor("Give again");
        Assert.Equal("3", pad.Text("GivingLogList/0/BagItem/count"));
        // The expected level is asked of the friend data and not written out, so a change of the
        // level table does not break this check.
        Assert.Equal($"{GameDataManager.friendData.GetFlowersLevelByNum(3)}", pad.Text("GivingLogList/0/FlowersNum"));
        // The row's head is the one the receiver wears.
        var entry = GameDataManager.friendData.GivingFlowerLog[0];
        Assert.Equal((LanternHead, BronzeFrame), (entry.WearHeadShowID, entry.WearHeadShowFramID));
        // Its time reads year first, the hour below.
        var given = TimerManager.GetStartTime().AddMilliseconds(entry.Time);
        // The entry's time is a count of milliseconds from the timer's start time, so it is added
        // to that before it is formatted.
        Assert.Equal(given.ToString("yyyy/MM/dd\nHH:mm:ss"), pad.Text("GivingLogList/0/Time"));
        game.ScreenshotBothSizes("flowers-given-log");
    }

    [Fact]
    public void Choosing_another_flower_offers_as_many_as_are_held_of_it_and_gives_them()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = Seasoned;
                // The two stocks differ, 20 against 3, so the maximum button shows which flower it
                // is counting.
                server.Items.Give(player, Rose, 20);
                server.Items.Give(player, Bouquet, 3);
            }
        );
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned);
        var relations = game.Server.Area<RelationArea>();
        relations.Befriend(game.Me, bryn.Player);
        relations.Befriend(bryn.Player, game.Me);
        game.RunUntil(() => GameDataManager.friendData.CheckFriendFlag(bryn.Player.Id) == 1);

        GameHelper.ExecuteUrl("<a href='openui_SocialPad_1'></a>");
        game.Pad("SocialPad")
            .Click("FriendTog")
            .Click("FriendTree/0")
            .Click("FriendTree/1")
            .Click("FriendTree/1/GivingBtn");
        var pad = game.Pad("FlowersPad").WaitFor("Bryn");
        var amount = pad.Find<TextInput>("InputNum");
        // The click chooses the flower and opens no tip over the amount.
        pad.Click("ItemList/1").WaitFor("Bouquet of Roses").Click("MaxBtn");
        Assert.Equal("3", amount.Text);
        pad.Click("GivingBtn");
        // The wait is itself the check: the scenario gets past it only once all three bouquets
        // have left the bag.
        game.RunUntil(() => game.Server.Items.Count(game.Me, Bouquet) == 0);
        game.ScreenshotBothSizes("flowers-bouquet");
    }

    [Fact]
    public void A_large_gift_shows_its_tip_to_the_receiver()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        using var bryn = game.Join("Bryn", player => game.Server.Items.Give(player, Rose, 100));
        var relations = game.Server.Area<RelationArea>();
        relations.Befriend(game.Me, bryn.Player);
        relations.Befriend(bryn.Player, game.Me);
        // The tip's wording and the charm are checked on the receiving client, so here the joined
        // peer is the giver and the player the friend who receives.
        game.RunUntil(() => GameDataManager.friendData.CheckIsFriend(bryn.Player.Id));

        GiveNinetyNineRoses(game, bryn);
        // Addressed to the receiver, from the giver.
        game.Pad("FlowersTipPad").WaitFor("Flowers for Rowan").WaitFor("Bryn gave you").WaitFor("charm +99");
        game.ScreenshotBothSizes("flowers-tip");
        // One point of charm for each rose, as with the three roses given from the pad.
        Assert.Equal(99, PadDataManager.characterInfo.charm);

        // The charm is the character's: it is there again after signing in anew.
        game.SignInAgain();
        Assert.Equal(99, PadDataManager.characterInfo.charm);
    }

    [Fact]
    public void Chat_on_a_gifts_tip_opens_the_friends_tab_talking_to_the_giver()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        using var bryn = game.Join("Bryn", player => game.Server.Items.Give(player, Rose, 100));
        using var cara = game.Join("Cara");
        var relations = game.Server.Area<RelationArea>();
        // Cara is filed before Bryn, so choosing the giver is not the same as choosing whoever
        // became a friend first.
        foreach (var friend in new[] { cara.Player, bryn.Player })
        {
            relations.Befriend(game.Me, friend);
            relations.Befriend(friend, game.Me);
        }
        game.RunUntil(() => GameDataManager.friendData.CheckIsFriend(bryn.Player.Id));

        GiveNinetyNineRoses(game, bryn);

        // The social pad is not loaded yet: the giver is chosen once its friends tab shows.
        game.Pad("FlowersTipPad").WaitFor("Bryn gave you").Click("ChatBtn");
        var pad = game.Pad("SocialPad");
        // The pad chooses its partner some frames after it opens, so the identity is waited for
        // and not read at once.
        game.RunUntil(() => FriendData.CurSelectTalkFriendId == bryn.Player.Id);

        // The list is sorted anew when the pad asks for it (the closer friend first): the giver's row stays chosen.
        game.RunFor(1);
        var chosen = pad.Find<TreeView>("FriendTree").SelectedNode;
        // A row carries its index in the friend list as data, so after a sorting the giver's
        // present index must be looked up again before it is compared.
        Assert.Equal(
            GameDataManager.friendData.buddy_friend_list.FindIndex(f => f.fcid == bryn.Player.Id),
            chosen?.Data
        );
        pad.Type("TalkInputCompt/InputText", "thank you").Click("SendMsgBtn");
        game.RunUntil(() => bryn.Received<S_RELATION_CHAT>().Count == 1);
        Assert.Empty(cara.Received<S_RELATION_CHAT>());
        game.ScreenshotBothSizes("flowers-chat-with-giver");
    }

    [Fact]
    public void Flowers_for_a_friend_who_is_away_are_refused_and_kept()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        using var bryn = game.Join("Bryn", player => game.Server.Items.Give(player, Rose, 5));
        // Not bound to a using, because the peer is disposed by hand below to send Cara offline
        // while her character remains readable.
        var cara = game.Join("Cara");
        var relations = game.Server.Area<RelationArea>();
        relations.Befriend(bryn.Player, cara.Player);
        relations.Befriend(cara.Player, bryn.Player);
        cara.Dispose();

        bryn.Send(Roses(cara.Player.Id, 3, 5));

        // Nothing runs between the request and this check, so the scenario counts on the server
        // answering a peer within the call to Send.
        Assert.Contains(bryn.Received<S_EXCEPTION_MSG>(), no => no.Code == SocialRefusals.NotOnline);
        Assert.Empty(bryn.Received<S_RELATION_LOVE>());
        Assert.Equal(5, game.Server.Items.Count(bryn.Player, Rose));
        // A refused gift must leave both sides as they were: no charm for the receiver, no
        // closeness for the giver, and above it the five roses still held.
        Assert.Equal((0, 0), (cara.Player.Charm, bryn.Player.RelationWith(cara.Player.Id, Relation.Friend)!.Love));
        Assert.Empty(cara.Player.FlowersReceived);
    }

    /// <summary>
    /// Below the level of free talk the social pad's input is closed: the client's only private line is the one that
    /// goes with a gift, and a line forged at any other time is refused.
    /// </summary>
    [Fact]
    public void A_newcomer_may_send_only_the_line_of_his_gift_privately()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 10;
                server.Items.Give(player, Rose, 5);
            }
        );
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned);
        var relations = game.Server.Area<RelationArea>();
        relations.Befriend(game.Me, bryn.Player);
        relations.Befriend(bryn.Player, game.Me);
        game.RunUntil(() => GameDataManager.friendData.CheckFriendFlag(bryn.Player.Id) == 1);

        // Looks through what the server has sent to the player's own client, so it stays true once
        // a refusal has come; later refusals need a count instead.
        bool Refused() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(refusal => refusal.Code == SocialRefusals.ClosedChannel);
        // Sent as a raw request, since the pad would not let a player of this level type the line.
        Requests.Send(new C_RELATION_CHAT { Content = "buy gold cheap", ReceivePlayerID = bryn.Player.Id });
        game.RunUntil(Refused);
        Assert.Empty(bryn.Received<S_RELATION_CHAT>());

        Requests.Send(Roses(bryn.Player.Id, 1, 5));
        game.RunUntil(() => bryn.Received<S_RELATION_CHAT>().Count == 1);
        Assert.Contains("openui_itemTips_150101", bryn.Received<S_RELATION_CHAT>()[0].Content);

        // The gift's line is spent: the next line waits for another gift.
        game.RunFor(61);
        // Counted after 61 seconds have passed, longer than the minute a newcomer waits between
        // private lines, so haste is not the reason for the next refusal. The earlier refusal is
        // in this count and cannot end the wait below.
        var refusals = game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count();
        Requests.Send(new C_RELATION_CHAT { Content = "buy gold cheap", ReceivePlayerID = bryn.Player.Id });
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count() > refusals);
        Assert.Single(bryn.Received<S_RELATION_CHAT>());
    }

    [Fact]
    public void A_friend_with_the_longest_name_keeps_his_closeness_inside_his_row()
    {
        using var game = EnterWithRoses();
        // A wide letter repeated up to the character builder's own limit, so the row is tested at
        // its worst and follows that limit if it changes.
        using var friend = game.Join(new string('W', CharacterBuilderData.LongestName));
        var relations = game.Server.Area<RelationArea>();
        relations.Befriend(game.Me, friend.Player);
        relations.Befriend(friend.Player, game.Me);
        game.RunUntil(() => GameDataManager.friendData.CheckFriendFlag(friend.Player.Id) == 1);

        // Opened without a friend, so one has to be chosen from the list; the name is then
        // measured in the list's row and again on the button that shows the choice.
        GUIManager.Instance.ShowPad("FlowersPad", null);
        var pad = game.Pad("FlowersPad").Click("SelectFriendBtn").WaitFor(friend.Player.Name);
        game.RunFor(0.5f);
        AssertInside(pad, "SelectFriendList/0");
        pad.Click("SelectFriendList/0");
        game.RunFor(0.5f);
        AssertInside(pad, "SelectFriendBtn");
        game.ScreenshotBothSizes("flowers-long-name");
    }

    /// <summary>The name stands on one line, and the closeness below it within the row.</summary>
    private static void AssertInside(UiDriver pad, string row)
    {
        // Stage bounds put the row and its two texts in one set of coordinates, whatever their
        // parents are.
        var (bounds, name, closeness) = (
            pad.Find($"{row}").StageBounds,
            pad.Find($"{row}/PlayerName").StageBounds,
            pad.Find($"{row}/qmNum").StageBounds
        );
        // Vertical positions grow downward: the closeness must end no lower than the row, and the
        // name must end before the closeness begins. Only heights are compared, not widths.
        Assert.True(
            closeness.Bottom <= bounds.Bottom && name.Bottom <= closeness.Top,
            $"{name} {closeness} in {bounds}"
        );
    }

    /// <summary>A seasoned character with twenty roses to give.</summary>
    private static TestGame EnterWithRoses() =>
        TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = Seasoned;
                server.Items.Give(player, Rose, 20);
            }
        );

    /// <summary>
    /// The giver must already be a friend holding 100 roses, which leaves one over after the gift.
    /// </summary>
    private static void GiveNinetyNineRoses(TestGame game, TestPeer giver) => giver.Send(Roses(game.Me.Id, 99, 100));

    /// <summary>
    /// The last argument goes out as the giver's own statement of the stock, so callers pass the
    /// number they put in the bag.
    /// </summary>
    private static C_RELATION_LOVE Roses(long to, int count, int held) =>
        new()
        {
            TargetID = to,
            ItemID = Rose,
            TotalNum = count,
            Have = held,
        };
}
