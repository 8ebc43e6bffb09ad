/*
 * Plays the collection window end to end: each scenario enters a world, clicks through the window
 * as a player would, and checks both the client's data and the server's record. A click or a sent
 * message takes effect as the game runs on, so the scenarios wait with RunUntil or WaitFor before
 * they assert, and let a short time pass before asserting that nothing was sent. Most scenarios
 * start from OpenCollection, which reaches the window by way of the wardrobe. The last one sends
 * messages directly from a second player, past the window's own checks, to see what the server
 * refuses.
 */
using Lanternfall.Sandbox;
using static Lanternfall.Harness.SampleIds;

namespace Lanternfall.Scenario.Tests;

/// <summary>The collection: handbooks filled by deeds and starred, cards opened, decomposed and raised, card targets, skills.</summary>
public sealed class CollectScenarios
{
    /// <summary>
    /// Handbooks, cards and bag items are numbered apart: card 101 is opened with item 227401, and
    /// the two ids are not interchangeable. The ids also build widget names, such as book1001 and
    /// card101.
    /// </summary>
    private const int SlimeBook = 1001;
    private const int ToadstoolBook = 1002;
    private const int SlimeCard = 101;
    private const int SlimeCardItem = 227401;
    private const int HunterSkill = 9401;
    private const int CoatBook = 3001;
    private const int Coupon = 190001;

    /// <summary>
    /// The client's copy of the collection, which follows the server's game.Me.Collection once the
    /// answer has arrived. Waits poll this copy; the server's record is asserted after them.
    /// </summary>
    private static CollectData Collection => GameDataManager.collectData;

    /// <summary>
    /// Leaves the window on its totals page. The login offers are closed first, and each step waits
    /// for its page's text, so the returned driver can be clicked at once. It opens the wardrobe
    /// itself, so a scenario calls it without the wardrobe open.
    /// </summary>
    private static UiDriver OpenCollection(TestGame game)
    {
        game.CloseLoginOffers();
        game.Open("FashionPad").Click("collectBtn");
        return game.Pad("CollectPad").WaitFor("Overview").Click("type0").WaitFor("Collection level");
    }

    /// <summary>
    /// Takes one handbook from its first kill to its first star, then visits the other folders.
    /// Three kills fill the task of 3; the star changes the task to 3/10, so the kills already
    /// counted are kept and not spent.
    /// </summary>
    [Fact]
    public void Slain_monsters_fill_a_handbook_whose_star_gives_its_reward_and_moves_the_dots()
    {
        using var game = TestGame.EnterWorld();
        for (var kill = 0; kill < 3; kill++)
            game.Beat(game.SpawnMonster(Slime));
        // The kills reach the client's count a while after the blows. A full count leaves the star
        // at 0, as the star has to be claimed by a click.
        game.RunUntil(() => Collection.GetHandBookTrack(SlimeBook) == 3);
        Assert.Equal(0, Collection.GetBookLevelById(SlimeBook));
        // The pad's dot data may be null, and comparing with true reads that as not lit yet. The
        // later wait compares with false, which null does not meet either, so there the data has
        // to exist and be unlit.
        game.RunUntil(() => GameDataManager.Red.GetPadRedData("CollectPad")?.IsMenuRed(11321) == true);

        var pad = OpenCollection(game);
        pad.WaitFor("Monsters").WaitFor("0/18");
        game.ScreenshotBothSizes("collect-totals");

        // The monster folder opens on its first page, whose slime is ready for its first star.
        pad.Click("type1").WaitFor("Meadow Slime").WaitFor("Slay Meadow Slime: 3/3");
        // The two pictures tell the states apart: the slime's book can take a star, while the
        // toadstool's, with no kill counted, is locked.
        Assert.True(pad.Find<Widget>("book1001/uplevelimg").Visible);
        Assert.True(pad.Find<Widget>("book1002/lockImage").Visible);
        game.ScreenshotBothSizes("collect-page");

        // A tap on the open folder shuts it, its page staying on the right; the next opens it on its first page.
        var monsters = ((TreeView)pad.Find("leftTreeList")).Root.Children.Single(folder => folder.Data is 1);
        pad.Click("type1");
        game.RunFor(0.3f);
        Assert.False(monsters.Expanded);
        // The shut folder keeps its child nodes, so the first child's cell still gives the name to
        // look for; what changes is that the cell is no longer shown.
        Assert.False(pad.IsShown(monsters.Children[0].Cell!.Name));
        pad.WaitFor("Slay Meadow Slime: 3/3");
        pad.Click("type1");
        game.RunFor(0.3f);
        Assert.True(monsters.Expanded);
        Assert.Equal(monsters.Children[0].Cell, ((TreeView)pad.Find("leftTreeList")).SelectedNode?.Cell);

        // A handbook whose task is not done sends nothing.
        pad.Click("book1002").WaitFor("Grumpy Toadstool");
        // Time has to pass before the empty list means anything, since a request sent by the click
        // might not be recorded yet.
        game.RunFor(0.3f);
        Assert.Empty(game.Sandbox.Requests.OfType<C_HANDBOOK_UP_STAR>());

        // The click on a book whose task is filled claims the star by itself, with no further
        // button. The reward is checked in the server's bag: one slime card item.
        pad.Click("book1001");
        game.RunUntil(() => Collection.GetBookLevelById(SlimeBook) == 1);
        Assert.Equal(1, game.Me.Collection.HandBooks[SlimeBook].Star);
        Assert.Equal(1, game.Server.Items.Count(game.Me, SlimeCardItem));
        pad.WaitFor("Slay Meadow Slime: 3/10");
        game.RunUntil(() => GameDataManager.Red.GetPadRedData("CollectPad")?.IsMenuRed(11321) == false);

        // The started filter keeps the slime alone.
        pad.Click("dropDownBtn").Click("mode1");
        game.RunFor(0.2f);
        Assert.True(pad.IsShown("book1001"));
        Assert.False(pad.IsShown("book1002"));

        // A fashion not owned asks to be activated, on the character's own figure; the crypt's warden shows the way.
        pad.Click("type3").WaitFor("Activate Lantern Festival Coat in the wardrobe to start.");
        game.ScreenshotBothSizes("collect-fashions");
        pad.Click("type8").WaitFor("Warden Ashby").WaitFor("Clear the Crypt: 0/1").WaitFor("Found in");
        // The warden's figure is loaded before the picture.
        game.RunFor(1);
        game.ScreenshotBothSizes("collect-instances");
    }

    /// <summary>
    /// The book has two stars. The twenty jellies cover both tasks from the start, so two clicks
    /// reach the top with nothing gathered in between.
    /// </summary>
    [Fact]
    public void A_handbook_at_its_top_star_shows_no_next_star_rewards()
    {
        const int JellyBook = 2001;
        const int Jelly = 120001;
        using var game = TestGame.EnterWorld();
        game.Server.Items.Give(game.Me, Jelly, 20);
        game.RunUntil(() => Collection.GetHandBookTrack(JellyBook) >= 20);
        var pad = OpenCollection(game);
        pad.Click("type2").WaitFor("Slime Jelly");
        Assert.True(pad.IsShown("rewardGroup"));

        pad.Click($"book{JellyBook}");
        // One click claims one star, so the first has to arrive before the second click is made.
        game.RunUntil(() => Collection.GetBookLevelById(JellyBook) == 1);
        pad.Click($"book{JellyBook}");
        game.RunUntil(() => Collection.GetBookLevelById(JellyBook) == 2);
        // The level may change before the page is redrawn, so the completion picture is awaited
        // first; the absence of the rewards is then read from the finished page.
        game.RunUntil(() => pad.IsShown("completeImage"));
        Assert.False(pad.IsShown("rewardGroup"));
        game.ScreenshotBothSizes("collect-top-star");
    }

    /// <summary>
    /// Walks through three kinds of handbook to compare their buttons: a fashion has a look and no
    /// way to go, an item shows its icon instead of a figure, and a monster has a way to go and no
    /// look.
    /// </summary>
    [Fact]
    public void A_monster_s_handbook_leads_the_way_to_it_and_a_fashion_s_shows_its_look()
    {
        using var game = TestGame.EnterWorld();
        var pad = OpenCollection(game);
        pad.Click("type3").WaitFor("Activate Lantern Festival Coat in the wardrobe to start.");
        Assert.True(pad.IsShown("checkBtn"));
        Assert.False(pad.IsShown("gotoBtn"), "a fashion has no place to go to");
        Assert.False(pad.IsShown("posName"));
        game.ScreenshotBothSizes("collect-fashion-look");
        pad.Click("checkBtn");
        game.Pad("ItemTipsPad").WaitFor("Lantern Festival Coat").Click("closeBg");

        // An item has no figure of its own: its icon stands in the alcove.
        pad.Click("type2").WaitFor("Gather Slime Jelly ×5");
        Assert.True(pad.IsShown("itemShow"));
        Assert.EndsWith("/slime_jelly", pad.Find<ImageLoader>("itemShow").Url);
        // It stands on the pedestal, as a figure would, rather than floating in the middle of the alcove.
        game.AtBothSizes(() =>
        {
            var icon = pad.Find("itemShow").StageBounds;
            var stage = pad.Find("modeHolder").Parent!;
            var pedestal = Under(stage).OfType<ImageWidget>().Single(image => image.Url.EndsWith("pedestal"));
            // The tested point is the middle of the icon's lower edge. With an icon from x 100 to
            // 160 whose bottom is at 400, the point (130, 400) has to lie inside the pedestal's
            // rectangle.
            Assert.True(
                pedestal.StageBounds.Contains(new Vector2(icon.Center.X, icon.Bottom)),
                $"the icon's foot at {icon.Bottom} lies off the pedestal at {pedestal.StageBounds}"
            );
        });
        game.ScreenshotBothSizes("collect-item");

        // Yields the widget itself and then its descendants, depth first; a widget that is no
        // container yields just itself. Single in the search above therefore fails if the alcove
        // holds no pedestal picture or two of them.
        static IEnumerable<Widget> Under(Widget widget) =>
            ((widget as Container)?.Members.SelectMany(Under) ?? []).Prepend(widget);

        pad.Click("type1").WaitFor("Found in Amberwild");
        Assert.False(pad.IsShown("itemShow"));
        Assert.False(pad.IsShown("checkBtn"), "a monster is no item to look at");
        pad.Click("gotoBtn");
        // Two stages follow the button: the window closes, then the hero's current action becomes
        // the killing of monsters. The second has a longer limit, as the way there takes time.
        game.RunUntil(() => !game.IsShowing("CollectPad"));
        game.RunUntil(() => Game.Scene.MainPlayerEntity is { AIMgr.curAct: AIActKillMon }, seconds: 60);
    }

    [Fact]
    public void An_instance_s_handbook_opened_from_the_wardrobe_walks_to_its_warden_on_the_main_screen()
    {
        using var game = TestGame.EnterWorld();
        var pad = OpenCollection(game);
        pad.Click("type8").WaitFor("Warden Ashby");
        pad.Click("gotoBtn");

        // The wardrobe the collection came from stays shut, where it came back and held the hero still.
        game.RunUntil(() => game.IsShowing("NpcDialoguePad"), seconds: 30);
        Assert.False(game.IsShowing("FashionPad"));
        Assert.True(game.IsShowing("MainPad"));
    }

    [Fact]
    public void A_fashion_activated_in_the_wardrobe_moves_its_handbook_at_once()
    {
        // Three coupons are the exact price of the coat, so the activation needs nothing else.
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, Coupon, 3));
        game.CloseLoginOffers();
        var wardrobe = game.Open("FashionPad");
        wardrobe.Click("fashionList/0").WaitFor("Lantern Festival Coat").Click("upBtn");
        game.RunUntil(() => PadDataManager._fasionData.PFdata.PFashionDic.ContainsKey(101));

        // The handbook has to move while the wardrobe is still the open window; the collection is
        // opened after the count and the dot have changed, and has to show the mark then.
        game.RunUntil(() => Collection.GetHandBookTrack(CoatBook) == 1);
        game.RunUntil(() => GameDataManager.Red.GetPadRedData("CollectPad")?.IsMenuRed(11341) == true);
        wardrobe.Click("collectBtn");
        var pad = game.Pad("CollectPad").WaitFor("Overview").Click("type3").WaitFor("Lantern Festival Coat");
        game.RunUntil(() => pad.Find<Widget>($"book{CoatBook}/uplevelimg").Visible);
    }

    /// <summary>
    /// The four items are followed to the end: one opens the card, and the other three become 3 ×
    /// 10 = 30 card experience. The raise to level 2 costs 20 of it and leaves 10.
    /// </summary>
    [Fact]
    public void A_card_is_opened_its_spares_decomposed_into_card_experience_it_is_raised_and_a_target_received()
    {
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, SlimeCardItem, 4));
        var pad = OpenCollection(game);
        pad.Click("type7").WaitFor("Slime Card");

        // The card item in the bag marks the card to open; once it is open, its spares mark the decomposition.
        pad.Click("card101");
        // Both dots are tested in one condition, since the item counts as the means to open the
        // card and not as a spare until the card is open.
        game.RunUntil(() => pad.IsShown("openCardBtn/red") && !pad.IsShown("decomposBtn/red"));
        // Opening it costs the item, not card experience: no bar of it stands over the cost.
        Assert.False(pad.IsShown("cardExpProgress") || pad.IsShown("expDes"));
        game.ScreenshotBothSizes("collect-card-unopened");

        // Without card experience the raise is refused on the client.
        pad.Click("openCardBtn");
        game.RunUntil(() => Collection.GetCardLevelById(SlimeCard) == 1);
        game.RunUntil(() => pad.IsShown("decomposBtn/red"));
        // Collection experience and card experience are two separate amounts. Opening the card
        // gave 10 of the first, yet the raise below is refused for want of the second.
        Assert.Equal(10, game.Me.Collection.Exp);
        Assert.True(pad.IsShown("cardExpProgress") && pad.IsShown("expDes"));
        pad.Click("upStarsBtn");
        game.RunUntil(() => game.Pad("MainTipPad").Shows("Not enough card experience."));
        // Opening and raising use the same message, so the single request is the one that opened
        // the card, and the refused raise has added none.
        Assert.Single(game.Sandbox.Requests.OfType<C_TUJIAN_CARD_UPGRADE>());
        game.ScreenshotBothSizes("collect-cards");

        // The three spare items, worth 10 each, are picked as the overlay opens.
        pad.Click("decomposBtn").WaitFor("Card experience gained: 30");
        game.ScreenshotBothSizes("collect-decompose");
        // The quality button works as a switch: the first click drops the items of that quality
        // from the pick, 30 to 0, and the second picks them again.
        pad.Click("quality4");
        pad.WaitFor("Card experience gained: 0");
        pad.Click("quality4");
        pad.WaitFor("Card experience gained: 30").Click("startDecomposBtn");
        game.Pad("ToolPad").WaitFor("Decompose the picked card items").Click("ToolDialogTip/sureBtn");
        // The experience on the client shows that the server has answered, so the bag can be
        // checked after it. With no spare left, the decomposition's dot goes out too.
        game.RunUntil(() => Collection.CardAllExp == 30);
        Assert.Equal(0, game.Server.Items.Count(game.Me, SlimeCardItem));
        game.RunUntil(() => !GameDataManager.Red.GetPadRedData("CollectPad")!.IsMenuRed(11374));
        pad.Click("closeFenjie");

        pad.Click("upStarsBtn");
        game.RunUntil(() => Collection.GetCardLevelById(SlimeCard) == 2);
        Assert.Equal(10, Collection.CardAllExp);
        game.RunUntil(() => Collection.CollectLevel == 1);

        // One card reaches the first target.
        pad.Click("mubiaoBtn").WaitFor("Target 1: own 1/1 cards");
        game.ScreenshotBothSizes("collect-targets");
        // Reaching a target does not receive it: the button sends the claim, and the server then
        // lists target 1. The button is gone afterwards, so the same target offers no second
        // claim.
        pad.Click("target1/activaBtn");
        game.RunUntil(() => Collection.CardTargetActivat(1));
        Assert.Equal([1], game.Me.Collection.Targets);
        Assert.False(pad.Find<Widget>("target1/activaBtn").Visible);
        Assert.False(pad.Find<Widget>("target2/activaBtn").Visible);
    }

    [Fact]
    public void Card_items_left_unpicked_stay_unpicked_once_the_picked_ones_are_decomposed()
    {
        const int WardenCard = 104;
        const int WardenCardItem = 227404;
        // Both cards are set to level 1 beforehand, so their items are spares and not the means to
        // open them. Two slime items at 10 and one warden item at 40 make the 60 shown first.
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Collection.Cards[SlimeCard] = 1;
                me.Collection.Cards[WardenCard] = 1;
                server.Items.Give(me, SlimeCardItem, 2);
                server.Items.Give(me, WardenCardItem, 1);
            }
        );
        var pad = OpenCollection(game);
        pad.Click("type7").WaitFor("Slime Card");

        // The Epic warden card is kept back; the two slime cards, listed before it, go.
        pad.Click("decomposBtn").WaitFor("Card experience gained: 60");
        // Dropping the warden's quality takes its 40 from the total: 60 − 40 = 20, the worth of
        // the two slime items.
        pad.Click("quality2").WaitFor("Card experience gained: 20").Click("startDecomposBtn");
        game.Pad("ToolPad").WaitFor("Decompose the picked card items").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Collection.CardAllExp == 20);

        // The warden card now stands first in the list, where a slime card was picked, and is still not picked.
        pad.WaitFor("Card experience gained: 0").Click("startDecomposBtn");
        game.RunUntil(() => game.Pad("MainTipPad").Shows("Pick the card items to decompose first."));
        // The one recorded request is the first decomposition. The second click, with nothing
        // picked, was answered by the client's tip alone.
        Assert.Single(game.Sandbox.Requests.OfType<C_DECOMPOSE_HANDBOOK>());
        Assert.Equal(1, game.Server.Items.Count(game.Me, WardenCardItem));
    }

    /// <summary>
    /// Follows the relic's own items: of three, one opens the card and two raise it to level 2,
    /// leaving none. Four more are given, three of them pay for level 3, the top, and the last one
    /// becomes a spare to decompose.
    /// </summary>
    [Fact]
    public void A_relic_card_is_raised_with_its_own_items_which_the_decomposition_leaves_until_the_top()
    {
        const int RelicCard = 7101;
        const int RelicItem = 227471;
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, RelicItem, 3));
        var pad = OpenCollection(game);
        // Holds the card page's state, read further down: index 2 while the open relic can be
        // raised with its items, and 3 once it is at its top.
        var state = pad.Find<Panel>("cardComponent").Controller("isOpen")!;
        pad.Click("type7").Click("page7_71").Click($"card{RelicCard}").WaitFor("Lantern Relic");
        pad.Click("openCardBtn");
        game.RunUntil(() => Collection.GetCardLevelById(RelicCard) == 1);
        game.RunUntil(() => state.Index == 2);
        pad.WaitFor("2/2");
        Assert.False(pad.IsShown("cardExpProgress"));
        pad.Click("upStarsBtn");
        game.RunUntil(() => Collection.GetCardLevelById(RelicCard) == 2);
        Assert.Equal(0, game.Server.Items.Count(game.Me, RelicItem));

        // The next level asks for three: short of them, the raise sends nothing and says so.
        pad.WaitFor("0/3").Click("upStarsBtn");
        game.RunUntil(() => game.Pad("MainTipPad").Shows("You do not have enough items."));
        // The two requests are the opening and the first raise, so the attempt with 0 of 3 items
        // has sent nothing. That attempt also opened the item's tip, which is closed before going
        // on.
        Assert.Equal(2, game.Sandbox.Requests.OfType<C_TUJIAN_CARD_UPGRADE>().Count());
        game.Pad("ItemTipsPad").Click("closeBg");

        // Spares below the top still raise the relic, so the decomposition leaves them; at the top it takes them.
        pad.Click("page7_1").WaitFor("Slime Card");
        game.Server.Items.Give(game.Me, RelicItem, 4);
        game.RunUntil(() => ItemHelper.GetItemCount(RelicItem) == 4);
        // The client already counts the four items here, so an unlit dot means that they are held
        // back for the raise and not that they have yet to arrive.
        Assert.False(GameDataManager.Red.GetPadRedData("CollectPad")?.IsMenuRed(11374) == true);
        pad.Click("page7_71").WaitFor("4/3").Click("upStarsBtn");
        game.RunUntil(() => Collection.GetCardLevelById(RelicCard) == 3);
        game.RunUntil(() => state.Index == 3);
        Assert.True(pad.IsShown("completeImage"));
        Assert.False(pad.IsShown("upStarsBtn"));
        game.RunUntil(() => pad.IsShown("decomposBtn/red"));
        // The relic was raised without card experience, and the leftover item has been marked but
        // not decomposed, so the amount is still 0.
        Assert.Equal(0, Collection.CardAllExp);
    }

    [Fact]
    public void A_card_item_earned_on_a_handbook_page_shows_on_the_card_page_at_once()
    {
        // The count of 3 is planted before the login, so the slime's star can be claimed without a
        // fight.
        using var game = TestGame.EnterWorld(
            (_, me) => me.Collection.HandBooks[SlimeBook] = new TrackedHandBook { Track = 3 }
        );
        var pad = OpenCollection(game);
        pad.Click("type7").Click($"card{SlimeCard}").WaitFor("0/1");
        Assert.False(pad.IsShown($"card{SlimeCard}/red"));

        // The slime's first star gives the card's item; back on the same card page, the card is ready to open.
        pad.Click("type1").Click($"book{SlimeBook}");
        game.RunUntil(() => Collection.GetBookLevelById(SlimeBook) == 1);
        // This dot lights when the client can open a card, so waiting for it makes sure that the
        // reward has reached the client before the card page is shown again.
        game.RunUntil(() => GameDataManager.Red.GetPadRedData("CollectPad")?.IsMenuRed(11371) == true);
        game.RunFor(0.5f);
        pad.Click("type7");
        // The texts and dots are read directly after the click, without a wait, so a page still
        // showing its old 0/1 would fail here.
        Assert.Contains("1/1", pad.Text("needItemName"));
        Assert.True(pad.IsShown($"card{SlimeCard}/red"));
        Assert.True(pad.IsShown("openCardBtn/red"));
        pad.Click("openCardBtn");
        game.RunUntil(() => Collection.GetCardLevelById(SlimeCard) == 1);
    }

    /// <summary>
    /// Each level costs one point: of five points, two levels leave 3, and the reset gives back all
    /// 5. Health follows the same way, by 60 a level, and returns to its starting value.
    /// </summary>
    [Fact]
    public void Collection_skills_are_learnt_to_the_level_cap_and_reset()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.Collection.Level = 2;
                me.Collection.PointsEarned = 5;
            }
        );
        var pad = OpenCollection(game).WaitFor("Collection level 2");
        // Taken before anything is learnt, as the base for the later sums of 60 and 120.
        var health = game.Me.MaxHp;
        pad.Click("skillBtn").WaitFor("Collection skills");
        pad.Click("skill0").WaitFor("Hunter's Vigour").WaitFor("Not learnt yet.");
        pad.Click("studyBtn");
        game.RunUntil(() => Collection.GetCurSkillLvl(HunterSkill) == 1);
        // The server stores the id of the learnt level, made of the skill's id and two digits for
        // the level: 9401 at level 1 is 940101.
        Assert.Equal(940101, game.Me.Collection.Skills[HunterSkill]);
        // The skill gives the health that its level promises.
        pad.WaitFor("Health +60.");
        Assert.Equal(health + 60, game.Me.MaxHp);

        // Page 1 stops at level 2 below character level 30, however many points are left.
        pad.Click("studyMaxBtn");
        game.RunUntil(() => Collection.GetCurSkillLvl(HunterSkill) == 2);
        pad.WaitFor("Reach character level 30 to learn further.");
        Assert.Equal(3, Collection.CollectSkillPoints);
        Assert.Equal(health + 120, game.Me.MaxHp);
        game.ScreenshotBothSizes("collect-skills");
        pad.Click("studyBtn");
        game.RunFor(0.3f);
        // The learn button and the learn-to-the-cap button sent one request each; the click at the
        // cap adds no third, although three points are left.
        Assert.Equal(2, game.Sandbox.Requests.OfType<C_BD_SKILL_UPGRADE>().Count());

        pad.Click("resetBtn");
        game.Pad("ToolPad").WaitFor("Forget every collection skill").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Collection.GetCurSkillLvl(HunterSkill) == 0);
        Assert.Equal(5, Collection.CollectSkillPoints);
        Assert.Empty(game.Me.Collection.Skills);
        Assert.Equal(health, game.Me.MaxHp);
    }

    /// <summary>
    /// On each skill page every skill's arrow lies between it and the skill it follows, pointing the way from that one
    /// to it, and lies on no skill; a skill that follows none has no arrow.
    /// </summary>
    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void Each_collection_skill_s_arrow_joins_it_to_the_skill_it_follows(int width, int height)
    {
        using var game = TestGame.EnterWorld();
        // The size is set before the window opens, so that the window is laid out for it from the
        // start.
        Display.Resize(width, height);
        var pad = OpenCollection(game);
        pad.Click("skillBtn").WaitFor("Collection skills");
        // The place of a skill in this list is also the number in its widgets' names, gt and
        // skill, so the order of the keys must not be changed by sorting.
        var bases = Collection.AbilityData.Keys.ToList();
        foreach (var page in new[] { 0, 1 })
        {
            pad.Click($"TogList/{page}");
            game.RunFor(0.3f);
            game.Screenshot($"collect-skill-tree-{page}-{width}");
            // A page holds ten skills: places 0 to 9 are on page 0 and 10 to 19 on page 1.
            var shown = Enumerable.Range(0, bases.Count).Where(i => i / 10 == page).ToList();
            foreach (var i in shown)
            {
                var arrow = pad.Find($"gt{i}");
                var child = pad.Find($"skill{i}").StageBounds;
                var before = Collection.AbilityData[bases[i]][0].BEFORE_SKILL_ID;
                Assert.True(pad.Find($"skill{i}").IsShownOnStage);
                // The first skill of a page follows none, so no arrow leads into it.
                Assert.Equal(before != 0, arrow.IsShownOnStage);
                if (before == 0)
                    continue;
                // The skill itself and the one it follows are among those tested, so the arrow has
                // to fit into the gap between the two.
                foreach (var other in shown)
                    Assert.False(
                        arrow.StageBounds.Overlaps(pad.Find($"skill{other}").StageBounds),
                        $"gt{i} on skill{other}"
                    );

                // The id names a skill's level, so dividing by 100 cuts the level off: 940102 /
                // 100 gives 9401, whose place in the list is the widget's number.
                var from = pad.Find($"skill{bases.IndexOf(before / 100)}").StageBounds;
                var (a, c, p) = (arrow.StageBounds.Center, child.Center, from.Center);
                // The arrow's centre has to lie within the box spanned by the two skills' centres,
                // with a margin of 1 on each side so that rounding does not matter when they share
                // a row or column.
                Assert.InRange(a.X, MathF.Min(p.X, c.X) - 1, MathF.Max(p.X, c.X) + 1);
                Assert.InRange(a.Y, MathF.Min(p.Y, c.Y) - 1, MathF.Max(p.Y, c.Y) + 1);
                // Turns the arrow's picture into the direction it stands for, as signs of X and Y
                // from the skill followed to the skill itself. From (100, 100) to (100, 180) the
                // signs are (0, 1), which asks for line1. The differences are rounded first, so
                // that an offset of 0.3 counts as 0.
                var kind =
                    ((ImageLoader)arrow).Url!.Contains("line1") ? (0, 1)
                    : ((ImageLoader)arrow).Url!.Contains("line2") ? (1, 1)
                    : ((ImageLoader)arrow).Url!.Contains("line3") ? (-1, 1)
                    : (1, 0);
                Assert.Equal(kind, (MathF.Sign(MathF.Round(c.X - p.X)), MathF.Sign(MathF.Round(c.Y - p.Y))));
            }
        }
    }

    /// <summary>
    /// The messages go out without a window to stop them. The codes are compared in the order of
    /// sending, so a message added among the first six needs its code at the same place in the list
    /// below.
    /// </summary>
    [Fact]
    public void The_server_refuses_what_the_collection_does_not_allow()
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn");
        bryn.Send(new C_HANDBOOK_UP_STAR { HandbookID = SlimeBook });
        bryn.Send(new C_TUJIAN_CARD_UPGRADE { Id = SlimeCard });
        bryn.Send(new C_TUJIAN_CARD_SUIT { Id = 1 });
        bryn.Send(new C_DECOMPOSE_HANDBOOK { PlayerBackIDList = { 424242 } });
        bryn.Send(new C_BD_SKILL_UPGRADE { SkillID = 940101 });
        bryn.Send(new C_BD_SKILL_RESET { Type = CollectData.SkillKind });
        game.RunUntil(() => bryn.Received<S_EXCEPTION_MSG>().Count >= 6);
        Assert.Equal(
            [
                FashionRefusals.HandBookNotFollowed,
                ItemRefusals.NotEnough,
                FashionRefusals.TooFewCards,
                ItemRefusals.NoSuchItem,
                FashionRefusals.NoSkillPoints,
                FashionRefusals.NoSkillsLearnt,
            ],
            bryn.Received<S_EXCEPTION_MSG>().Select(refusal => refusal.Code).Take(6).ToList()
        );

        // A started handbook whose task is short is refused too, and its star stays.
        bryn.Player.Collection.HandBooks[ToadstoolBook] = new TrackedHandBook { Track = 1 };
        // This refusal is the seventh, at index 6, and differs from the first one: that book was
        // not followed at all, while this one is followed with its task unmet.
        bryn.Send(new C_HANDBOOK_UP_STAR { HandbookID = ToadstoolBook });
        game.RunUntil(() => bryn.Received<S_EXCEPTION_MSG>().Count >= 7);
        Assert.Equal(FashionRefusals.HandBookTaskUnmet, bryn.Received<S_EXCEPTION_MSG>()[6].Code);
        Assert.Equal(0, bryn.Player.Collection.HandBooks[ToadstoolBook].Star);
        Assert.Empty(bryn.Received<S_HANDBOOK_UP_STAR>());
    }
}
