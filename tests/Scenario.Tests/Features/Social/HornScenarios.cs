/*
 * Plays the chat's horn box in a running client and checks both ends of a horn: what the sender's
 * pads show, and what the sandbox server passes on or refuses. A scenario enters a world of its
 * own, with level, horns and diamonds set before play; where a second player is needed, Bryn joins
 * the same server and acts by messages alone. Within a scenario the steps lean on one another: the
 * horns left, the words in the box, the last tip and the banner carry over, so a step put in
 * between can change what a later check reads.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class HornScenarios
{
    /// <summary>
    /// Both the caller and Bryn get this level, so in the all-servers scenario the paid diamonds
    /// are what sets them apart.
    /// </summary>
    private const int Seasoned = 45;
    /// <summary>
    /// The server gives the item and the client's bag counts it by this one id, which lets the two
    /// sides be compared.
    /// </summary>
    private const int Horn = 150301;

    /// <summary>Another player blows the golden horn, which takes two horns.</summary>
    private static void BlowGoldenHorn(TestPeer player, string words) =>
        player.Send(
            new C_SEND_CHAT
            {
                ChatType = (int)ChatType.Horn,
                ChatID = 2,
                Content = words,
            }
        );

    /// <summary>
    /// The main character starts with one horn and Bryn with two, just enough for one call each: an
    /// ordinary horn takes 1 to 0, the golden one takes both of Bryn's. The refusal further down
    /// rests on that empty stock.
    /// </summary>
    [Fact]
    public void A_horn_costs_its_horns_and_every_client_shows_its_banner()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = Seasoned;
                server.Items.Give(player, Horn, 1);
            }
        );
        using var bryn = game.Join(
            "Bryn",
            player =>
            {
                player.Level = Seasoned;
                game.Server.Items.Give(player, Horn, 2);
            }
        );
        var tips = EventSpy.On<string>("MainTipPad_OperationTips");

        var pad = game.Open("TalkingPad").Click("TrumpetBtn");
        // The label is stock against cost: 1/1 before the call and 0/1 after it, when the horn is
        // gone and the price is unchanged.
        pad.WaitFor("Lantern horn").WaitFor("Horns: 1/1").WaitFor("Shown for 10 s");
        pad.Type("ChildHornPad/InputText", "Lanterns up at the [:cool] square").WaitFor("Lanterns up at the");
        game.Screenshot("horn-composer");
        pad.Click("ChildHornPad/SendMsgBtn");

        // Bryn's copy shows that the horn reached another client. ChatID 1 is the ordinary horn,
        // against the 2 that BlowGoldenHorn sends.
        game.RunUntil(() =>
            bryn.Received<S_SEND_CHAT>().Exists(line => line.ChatType == (int)ChatType.Horn && line.ChatID == 1)
        );
        game.RunUntil(() => PadDataManager.bagPacks.GetItemNum(Horn) == 0);
        pad.WaitFor("Horns: 0/1");
        var banner = game.Pad("MainTipPad").WaitFor("Lanterns up at the");
        Assert.Contains("Rowan", banner.Texts());
        Assert.Contains("Your horn has been heard", tips);
        // The world tab, open behind the composer, shows the horn among its lines at once.
        Assert.True(pad.In("MessageList").Shows("Lanterns up at the"));

        // Another player's horn keeps only the player forms of markup, and replaces the banner.
        BlowGoldenHorn(bryn, "Free gold [url=openui_BagPad]here[/url] [color=#FFD700]tonight[/color]");
        // Until the new words are up, the banner still holds the first horn and Rowan's name, so
        // this wait has to come before the name is read.
        banner.WaitFor("Free gold");
        Assert.Contains("Bryn", banner.Texts());
        Assert.Contains(banner.Texts(), text => text.Contains("[url=openui_BagPad]"));
        game.Screenshot("horn-banner");
        banner.Click("HornMsgTip/closeBtn");
        Assert.False(banner.IsShown("HornMsgTip"));

        // Out of horns: refused before the cool-down, and the words stay.
        pad.Type("ChildHornPad/InputText", "Once more").Click("ChildHornPad/SendMsgBtn");
        // The refusal is read with no wait, as the newest tip: a later tip would take the place of
        // tips[^1].
        Assert.Equal("Not enough horns", tips[^1]);
        Assert.True(pad.Shows("Once more"));

        // All servers needs the VIP power; the words are cleared.
        pad.Click("ChildHornPad/scope1").WaitFor("Shown for 10 s");
        Assert.True(pad.IsShown("ChildHornPad/style1"));
        pad.Click("ChildHornPad/SendMsgBtn");
        // No horn is left either, yet the last tip speaks of the VIP rank: that check answers
        // ahead of the count of horns.
        Assert.Equal("Your VIP rank cannot yet call to all servers", tips[^1]);
        Assert.False(pad.Shows("Once more"));
        // Covers both refused tries, since the words were the same: neither left the client as a
        // request.
        Assert.DoesNotContain(game.Sandbox.Requests.OfType<C_SEND_CHAT>(), line => line.Content == "Once more");

        // A tap on the open folder shuts it, and the next opens it again.
        var allServers = ((TreeView)pad.Find("ChildHornPad/HornTreeList")).Root.Children[1];
        pad.Click("ChildHornPad/scope1");
        game.RunFor(0.3f);
        Assert.False(allServers.Expanded);
        // The cell exists because the folder was opened by the first click on scope1; a child
        // never shown might have none to ask.
        Assert.False(allServers.Children[0].Cell!.IsShown);
        pad.Click("ChildHornPad/scope1");
        game.RunFor(0.3f);
        Assert.True(allServers.Expanded);
    }

    /// <summary>
    /// A horn heard while the chat is open stands in the world beside the chat's window, off its lines and above the
    /// horn box; once the chat is closed it is back in its place at the top.
    /// </summary>
    [Fact]
    public void A_horn_heard_while_the_chat_is_open_stands_beside_it()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        using var bryn = game.Join(
            "Bryn",
            player =>
            {
                player.Level = Seasoned;
                game.Server.Items.Give(player, Horn, 2);
            }
        );
        var tips = game.Pad("MainTipPad");
        // Measured before the chat opens, as this is the place the banner must come back to at the
        // end.
        var place = tips.Find("HornMsgTip").StageBounds;
        var chat = game.Open("TalkingPad").Click("TrumpetBtn").WaitFor("Shown for 10 s");
        BlowGoldenHorn(bryn, "Lanterns up at the square tonight");
        tips.WaitFor("Lanterns up at the square");
        game.AtBothSizes(() =>
        {
            // Measured again at each size, since a resize moves the banner and the chat alike.
            var banner = tips.Find("HornMsgTip").StageBounds;
            Assert.False(banner.Overlaps(chat.Find("FitGroup").StageBounds), $"the banner {banner} lies on the chat");
            Assert.False(
                banner.Overlaps(chat.Find("ChildHornPad").StageBounds),
                $"the banner {banner} lies on the box"
            );
            Assert.True(banner.Right <= tips.Root.StageBounds.Right, $"the banner {banner} runs off the screen");
            game.Screenshot($"horn-banner-beside-the-chat-{Display.Width}");
        });

        GUIManager.Instance.ClosePad("TalkingPad");
        game.RunFor(0.2f);
        Assert.Equal(place, tips.Find("HornMsgTip").StageBounds);
        // Closing the chat moves the banner and must not dismiss it.
        Assert.True(tips.IsShown("HornMsgTip"));
    }

    [Fact]
    public void A_VIP_with_the_power_calls_to_all_servers_and_the_server_holds_others_to_it()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = Seasoned;
                // Bryn has the same level and the same single horn but no paid diamonds, so this
                // sum is what allows the call here and its lack what refuses his.
                player.PaidDiamonds = 4000;
                server.Items.Give(player, Horn, 1);
            }
        );
        using var bryn = game.Join(
            "Bryn",
            player =>
            {
                player.Level = Seasoned;
                game.Server.Items.Give(player, Horn, 1);
            }
        );

        var pad = game.Open("TalkingPad").Click("TrumpetBtn");
        pad.Click("ChildHornPad/scope1").WaitFor("Shown for 10 s");
        pad.Type("ChildHornPad/InputText", "Hear me, every realm").Click("ChildHornPad/SendMsgBtn");
        game.RunUntil(() => bryn.Received<S_SEND_CHAT>().Exists(line => line.Content == "Hear me, every realm"));
        Assert.Equal(1, bryn.Received<S_SEND_CHAT>().Single(line => line.ChatType == (int)ChatType.Horn).CrossChat);
        game.Pad("MainTipPad").WaitFor("Hear me, every realm");
        game.RunUntil(() => PadDataManager.bagPacks.GetItemNum(Horn) == 0);

        // Without the power the call is turned down, and the horn stays his.
        bryn.Send(
            new C_SEND_CHAT
            {
                ChatType = (int)ChatType.Horn,
                ChatID = 1,
                CrossChat = 1,
                Content = "Me too",
            }
        );
        // Bryn's message goes straight to the server, past the check that the horn box makes in
        // the client, so this refusal is the server's own.
        Assert.Contains(bryn.Received<S_EXCEPTION_MSG>(), refusal => refusal.Code == SocialRefusals.NoVipPower);
        Assert.Equal(1, game.Server.Items.Count(bryn.Player, Horn));
        Assert.DoesNotContain(game.Sandbox.Sent.OfType<S_SEND_CHAT>(), line => line.Content == "Me too");
    }

    [Fact]
    public void The_horn_box_buys_a_horn_with_diamonds()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                player.Level = Seasoned;
                player.Give(Currency.Diamond, 100);
            }
        );
        var pad = game.Open("TalkingPad").Click("TrumpetBtn").WaitFor("Horns: 0/1");
        pad.Click("ChildHornPad/AddBtn");
        var box = game.Pad("ToolPad").In("ToolQuicklyBuyTip").WaitFor("Horn");
        Assert.Equal("Bought with diamonds at the plus beside the horns in the chat's horn box.", box.Text("pathText"));
        box.Click("sureBtn");
        pad.WaitFor("Horns: 1/1");
        // One horn costs ten diamonds: 100 - 10 = 90.
        Assert.Equal(90, game.Me.Balance(Currency.Diamond));
    }
}
