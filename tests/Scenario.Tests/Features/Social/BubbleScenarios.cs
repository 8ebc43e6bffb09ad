using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class BubbleScenarios
{
    private const int Seasoned = 45;
    private const int EmberScroll = 150402;
    private const int Ember = 2;

    /// <summary>A seasoned player who owns the ember bubble for good and wears it.</summary>
    private static TestGame WearingEmber() =>
        TestGame.EnterWorld(
            (_, player) =>
            {
                player.Level = Seasoned;
                player.Bubbles[Ember] = 0;
                player.BubbleId = Ember;
            }
        );

    [Fact]
    public void A_bubble_scroll_grants_its_bubble_which_the_players_lines_then_wear()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = Seasoned;
                server.Items.Give(player, EmberScroll, 1);
            }
        );
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned);
        var sources = EventSpy.On<BagItem, Widget, bool>("ItemTipsPad_ShowTipsSource");
        var tips = EventSpy.On<string>("MainTipPad_OperationTips");

        // The scroll in the bag puts a dot on the chat window, on the bubbles' button and on the ember's exchange.
        var main = game.Pad("MainPad");
        game.RunUntil(() => main.IsShown("chatStrip/red"));
        game.Screenshot("chat-strip-dot");
        main.Click("chatStrip");
        var pad = game.Pad("TalkingPad").Click("LeftTogList/1");
        Assert.True(pad.IsShown("AirBtn/red"));
        pad.Click("AirBtn");
        var bubbles = pad.In("ChildAirbubblesPad");
        Assert.True(bubbles.IsShown("AirbubblesLis/1/ExchangeBtn/red"));
        Assert.False(bubbles.IsShown("AirbubblesLis/2/ExchangeBtn/red"));
        // Put in the storehouse, the scroll marks nothing until it is taken back.
        var scroll = game.Me.ItemsIn(Pack.Bag).First(stack => stack.ItemID == EmberScroll);
        Requests.Send(new C_MOVE_ITEM_BAG_TO_STORAGE { PlayerBackpackID = scroll.PlayerBackpackID });
        game.RunUntil(() => !bubbles.IsShown("AirbubblesLis/1/ExchangeBtn/red"));
        Requests.Send(new C_MOVE_ITEM_STORAGE_TO_BAG { PlayerBackpackID = scroll.PlayerBackpackID });
        game.RunUntil(() => bubbles.IsShown("AirbubblesLis/1/ExchangeBtn/red"));

        // Every character owns the first bubble for good; the others wait for their scrolls.
        Assert.Equal(3, bubbles.Find<ListView>("AirbubblesLis").Count);
        Assert.Equal("Lasts for good", bubbles.Text("AirbubblesLis/0/Time"));
        Assert.Equal(1, bubbles.Find<Panel>("AirbubblesLis/0").Controller("HaveState")!.Index);
        Assert.Equal("Not owned", bubbles.Text("AirbubblesLis/1/Time"));
        game.Screenshot("chat-bubbles");

        // Reading the ember scroll grants a week of ember; wearing it marks it worn.
        bubbles.Click("AirbubblesLis/1/ExchangeBtn");
        game.RunUntil(() => GameDataManager.talkData.HaveBubbleById(Ember));
        Assert.Equal(0, ItemHelper.GetItemCount(EmberScroll));
        game.RunUntil(() => !pad.IsShown("AirBtn/red"));
        game.RunUntil(() => bubbles.Text("AirbubblesLis/1/Time").StartsWith("Lasts 6", StringComparison.Ordinal));
        bubbles.Click("AirbubblesLis/1/UseBtn");
        game.RunUntil(() => GameDataManager.talkData.CurBubbleID == Ember);
        bubbles.WaitFor("Worn");
        Assert.Equal(2, bubbles.Find<Panel>("AirbubblesLis/1").Controller("HaveState")!.Index);
        game.Screenshot("chat-bubbles-worn");

        // Without a frost scroll the button offers one from the diamond mall, which alone sells it.
        bubbles.Click("AirbubblesLis/2/ExchangeBtn");
        Assert.Equal(150403, Assert.Single(sources).Item1.ItemId);
        Assert.Contains("You have none of these yet.", tips);
        game.Pad("ToolPad").In("ToolQuicklyBuyTip").WaitFor("Frost Bubble Scroll").Click("cancelBtn");
        game.RunUntil(() => !game.IsShowing("ToolPad"));

        // The other player sees the ember round the line, and so does the sender.
        bubbles.Click("OnClosePad");
        pad.Type("InputText", "Warm greetings").Click("SendMsgBtn");
        game.RunUntil(() => bryn.Received<S_SEND_CHAT>().Exists(line => line.Content == "Warm greetings"));
        Assert.Equal(Ember, bryn.Received<S_SEND_CHAT>().Last(line => line.Content == "Warm greetings").BubbleID);
        pad.WaitFor("Warm greetings");
        Assert.EndsWith("bubble_ember", pad.Find<ImageWidget>("MessageList/0/air").Url);
        game.Screenshot("chat-bubble-line");
        GUIManager.Instance.ClosePad("TalkingPad");
        game.RunUntil(() => !game.IsShowing("TalkingPad"));
        Assert.False(main.IsShown("chatStrip/red"));
    }

    [Fact]
    public void A_worn_bubble_frames_the_players_private_lines_too()
    {
        using var game = WearingEmber();
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned);
        var relations = game.Server.Area<RelationArea>();
        relations.Befriend(game.Me, bryn.Player);
        relations.Befriend(bryn.Player, game.Me);
        game.RunUntil(() => GameDataManager.friendData.CheckIsFriend(bryn.Player.Id));

        GameHelper.ExecuteUrl("<a href='openui_SocialPad_1'></a>");
        var pad = game.Pad("SocialPad").Click("FriendTog").Click("FriendTree/0").Click("FriendTree/1");
        pad.Type("TalkInputCompt/InputText", "By the lantern post").Click("SendMsgBtn");
        game.RunUntil(() => bryn.Received<S_RELATION_CHAT>().Exists(line => line.Content == "By the lantern post"));
        Assert.Equal(Ember, bryn.Received<S_RELATION_CHAT>().Single().BubbleID);

        // Bryn wears none: his answer has the plain frame of another's line.
        bryn.Send(new C_RELATION_CHAT { Content = "On my way", ReceivePlayerID = game.Me.Id });
        pad.WaitFor("On my way");
        var rows = pad.Find<ListView>("MessageList");
        Assert.EndsWith("bubble_ember", pad.Find<ImageWidget>($"MessageList/{rows.Count - 2}/air").Url);
        Assert.DoesNotContain("bubble_ember", pad.Find<ImageWidget>($"MessageList/{rows.Count - 1}/air").Url);
        // The ember's light words are drawn in its own ink, not deepened as on a light ground.
        Assert.Equal(Theme.ParseColour("#FFF1DC"), pad.Find<RichText>($"MessageList/{rows.Count - 2}/msg").Colour);
        game.ScreenshotBothSizes("social-private-bubble");
    }

    [Fact]
    public void A_worn_bubble_frames_the_players_guild_lines_too()
    {
        using var game = WearingEmber();
        using var bryn = game.Join("Bryn", player => player.Level = Seasoned);
        game.JoinTheWardens();
        var wardens = game.Server.Area<GuildArea>().GuildOf(game.Me)!;
        bryn.Send(new C_GUILD_JOIN { GuildID = wardens.Id });
        game.RunUntil(() => wardens.MemberOf(bryn.Player.Id) is not null);

        var pad = game.Open("TalkingPad").Click("LeftTogList/4");
        pad.Type("InputText", "Hold the east gate").Click("SendMsgBtn");
        game.RunUntil(() => bryn.Received<S_SEND_CHAT>().Exists(line => line.Content == "Hold the east gate"));
        var heard = bryn.Received<S_SEND_CHAT>().Single(line => line.Content == "Hold the east gate");
        Assert.Equal(((int)ChatType.Clan, Ember), (heard.ChatType, heard.BubbleID));
        pad.WaitFor("Hold the east gate");
        var rows = pad.Find<ListView>("MessageList");
        Assert.EndsWith("bubble_ember", pad.Find<ImageWidget>($"MessageList/{rows.Count - 1}/air").Url);
        game.ScreenshotBothSizes("chat-guild-bubble");
    }

    /// <summary>
    /// The bubbles' window uses one scroll at a time. Several scrolls of a lasting bubble used at once are refused and
    /// kept, since one gives it for good.
    /// </summary>
    [Fact]
    public void Several_scrolls_of_a_lasting_bubble_used_at_once_are_refused_and_kept()
    {
        const int LastingScroll = 150403;
        using var game = TestGame.EnterWorld((server, player) => server.Items.Give(player, LastingScroll, 2));
        var scroll = game.Me.ItemsIn(Pack.Bag).First(stack => stack.ItemID == LastingScroll);
        Requests.Send(new C_USE_BACKPACK_ITEM { PlayerBackpackID = scroll.PlayerBackpackID, Num = 2 });
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(no => no.Code == ItemRefusals.CannotUse));
        Assert.False(game.Me.Bubbles.ContainsKey(3));
        Assert.Equal(2, game.Server.Items.Count(game.Me, LastingScroll));

        Requests.Send(new C_USE_BACKPACK_ITEM { PlayerBackpackID = scroll.PlayerBackpackID, Num = 1 });
        game.RunUntil(() => game.Me.Bubbles.ContainsKey(3));
        Assert.Equal((0, 1), (game.Me.Bubbles[3], game.Server.Items.Count(game.Me, LastingScroll)));

        // Had for good, the bubble takes no second scroll: it is refused and kept, and its dot no longer calls for it.
        Requests.Send(new C_USE_BACKPACK_ITEM { PlayerBackpackID = scroll.PlayerBackpackID, Num = 1 });
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(no => no.Code == SocialRefusals.BubbleForGood)
        );
        Assert.Equal(1, game.Server.Items.Count(game.Me, LastingScroll));
        var dot = game
            .Sandbox.Sent.OfType<S_RED_DOT_RESULT>()
            .SelectMany(result => result.RedDotResultMap)
            .Last(entry => entry.Key == 16100);
        Assert.DoesNotContain("3", dot.StrValue.Split(','));
    }

    /// <summary>The dot calls for a bubble to take: a second scroll of a bubble already had leaves none behind it.</summary>
    [Fact]
    public void A_second_scroll_of_a_bubble_already_had_leaves_no_dot()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = Seasoned;
                server.Items.Give(player, EmberScroll, 2);
            }
        );
        var main = game.Pad("MainPad");
        game.RunUntil(() => main.IsShown("chatStrip/red"));
        main.Click("chatStrip");
        var pad = game.Pad("TalkingPad").Click("LeftTogList/1").Click("AirBtn");
        var bubbles = pad.In("ChildAirbubblesPad");
        bubbles.Click("AirbubblesLis/1/ExchangeBtn");
        game.RunUntil(() => GameDataManager.talkData.HaveBubbleById(Ember));
        Assert.Equal(1, ItemHelper.GetItemCount(EmberScroll));

        // The ember's card now offers to wear it, and no button of the window carries a dot; nor does the chat.
        game.RunUntil(() => !pad.IsShown("AirBtn/red"));
        Assert.Equal(1, bubbles.Find<Panel>("AirbubblesLis/1").Controller("HaveState")!.Index);
        GUIManager.Instance.ClosePad("TalkingPad");
        game.RunUntil(() => !game.IsShowing("TalkingPad"));
        Assert.False(main.IsShown("chatStrip/red"));
    }

    [Fact]
    public void A_bubble_that_is_not_owned_cannot_be_worn()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = Seasoned);
        CServicesChat.SendUseBubble(3);
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_BUBBLE_WEAR>().Any());
        game.RunFor(0.5f);
        Assert.Equal(0, GameDataManager.talkData.CurBubbleID);
        Assert.Equal(0, game.Me.BubbleId);
    }
}
