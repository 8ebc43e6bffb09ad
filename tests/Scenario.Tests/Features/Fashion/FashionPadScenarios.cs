/*
 * Plays the wardrobe end to end: fashions are chosen on tabs, activated with coupons, put on and
 * off, and raised with star thread, and the suits and totals are opened. Items and owned fashions
 * are mostly planted on the server in the set-up passed to EnterWorld; the window is then clicked,
 * and the outcome is read from the client's data, the server's record and the models on the
 * figures. Waits stand between an action and its checks, since the answers arrive as the game runs
 * on. Where the window would stop an action, a scenario sends the message itself to test the
 * server's rule. The helpers that look into the window need it to be open.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The wardrobe: choosing, activating, wearing and raising fashions by hand, the suits and the total bonuses.</summary>
public sealed class FashionPadScenarios
{
    private const int Coupon = 190001;
    private const int StarThread = 190002;
    private const int FestivalCoat = 101;
    private const int MoonlitSuit = 103;
    private const int LanternBlade = 301;
    /// <summary>
    /// A place in the client's list of worn fashions, and not a tab. The tabs below are counted
    /// from 0 along the top row, where 0 holds the coats.
    /// </summary>
    private const int OutfitSlot = 1;
    private const int TailTab = 3;
    private const int FootprintTab = 5;
    private const int FaceTab = 6;
    private const int BootsTab = 7;

    /// <summary>
    /// The client's copy of the wardrobe. Its equipFashionId holds the id of the fashion worn in
    /// each slot, and 0 for a slot with none.
    /// </summary>
    private static FashionData Fashions => PadDataManager._fasionData;

    private static MainPlayerEntity Hero => Game.Scene.MainPlayerEntity!;

    /// <summary>
    /// Without coupons the wardrobe opens the coupon's tip, whose source leads to the guild's ancient trial: the trial
    /// for a member, the guild list for anyone else.
    /// </summary>
    [Theory]
    [InlineData(true, "TrialPad")]
    [InlineData(false, "ClanCreatPad")]
    public void The_coupon_s_tip_leads_to_the_guild_s_ancient_trial(bool member, string opened)
    {
        using var game = TestGame.EnterWorld();
        game.CloseLoginOffers();
        // Membership is the one difference between the two cases: the same tip and the same line
        // of it open a different window for each.
        if (member)
            game.JoinTheWardens();
        var pad = game.Open("FashionPad");
        pad.Click("fashionList/1").WaitFor("Moonlit Suit").Click("upBtn");
        var tip = game.Pad("ItemTipsPad").WaitFor("Wardrobe Coupon").In("itemTip");
        tip.ClickText("Where to get").WaitFor("The guild's ancient trial");
        game.Screenshot($"coupon-source-{member}");
        tip.ClickText("The guild's ancient trial");
        game.RunUntil(() => game.IsShowing(opened));
    }

    /// <summary>
    /// Follows the coat on three sides: the client's slot, the model on the hero, and the style
    /// messages that another player receives.
    /// </summary>
    [Fact]
    public void A_coat_chosen_in_the_wardrobe_is_activated_worn_seen_by_another_and_taken_off()
    {
        // The coat takes all three coupons, which leaves the suit beyond reach for the second half
        // of the scenario.
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, Coupon, 3));
        using var bryn = game.Join("Bryn");
        game.Actor(bryn.Player.FighterId);

        var pad = game.Open("FashionPad");
        game.RunFor(0.5f);
        // The order matters beyond this check: the cells are clicked by place, so fashionList/0 is
        // the coat and fashionList/1 the Moonlit Suit.
        Assert.Equal([FestivalCoat, MoonlitSuit, 105], PadLeft().finData.Select(row => row.ID));
        pad.Click("fashionList/0").WaitFor("Lantern Festival Coat").WaitFor("3/3");
        pad.Click("upBtn");
        // Activating the coat also puts it on: the slot is filled without a click on the button
        // that wears it.
        game.RunUntil(() => Fashions.equipFashionId[OutfitSlot] == FestivalCoat);
        pad.WaitFor("Take off");
        game.RunUntil(() => Fighters.Wears(Hero, "fashion_lantern_coat"));
        // The lowest byte of the flag tells worn, 1, from taken off, 0. The mask sets the higher
        // bits aside, so that they do not disturb the comparison.
        Assert.Contains(
            bryn.Received<S_SYN_PLAYER_STYLE>(),
            shown => shown.Id == FestivalCoat && (shown.Flag & 0xFF) == 1
        );
        game.Screenshot("fashion-coat-worn");

        // Without coupons the suit is out of reach: the page says what is missing and nothing is sent.
        pad.Click("fashionList/1").WaitFor("Moonlit Suit");
        pad.Click("upBtn");
        game.RunFor(0.3f);
        Assert.DoesNotContain(
            game.Sandbox.Requests.OfType<C_FASHION_ACTIVATE>(),
            sent => sent.FashionID == MoonlitSuit
        );
        Assert.True(game.Pad("MainTipPad").Shows("You need Wardrobe Coupon."));
        game.Pad("ItemTipsPad").WaitFor("Wardrobe Coupon").Click("closeBg");

        // The same button puts on and takes off, according to the state of the chosen fashion;
        // here the coat is worn, so it comes off.
        pad.Click("fashionList/0").Click("putBtn");
        game.RunUntil(() => Fashions.equipFashionId[OutfitSlot] == 0);
        pad.WaitFor("Put on");
        Assert.Contains(
            bryn.Received<S_SYN_PLAYER_STYLE>(),
            shown => shown.Id == FestivalCoat && (shown.Flag & 0xFF) == 0
        );
        game.RunUntil(() => !Fighters.Wears(Hero, "fashion_lantern_coat"));
    }

    [Fact]
    public void Tabs_show_the_characters_own_kinds_and_the_try_on_follows_the_choice()
    {
        using var game = TestGame.EnterWorld();
        var pad = game.Open("FashionPad");
        game.RunFor(0.5f);

        pad.Click("topTog/2");
        Assert.Equal([LanternBlade], PadLeft().finData.Select(row => row.ID));
        pad.WaitFor("Lantern Blade");

        pad.Click("topTog/" + FootprintTab).WaitFor("Petal Steps");
        // Footprints have no place on a figure, so the figure is hidden and the effect stands in
        // its stead; the coats' tab further down brings the figure back.
        Assert.True(ActivePad().IsFootPrintPaticle);
        Assert.False(pad.IsShown("modelCom"));
        // The effect is awaited because the stand may be empty for a moment, or hold more than one
        // child, and the helper gives null for both.
        game.RunUntil(() => FootprintEffect() is { } shown && shown.Name.Contains("steps_petal"));
        game.RunFor(1.5f);
        game.Screenshot("fashion-footprints");
        pad.Click("fashionList/1").WaitFor("Ember Steps").WaitFor("Comes out of an Ember Steps Chest.");
        game.RunUntil(() => FootprintEffect() is { } shown && shown.Name.Contains("steps_ember"));

        // A tail is worn at the back: the figure turns it towards the viewer, and turns to the front for a coat.
        pad.Click("topTog/" + TailTab).WaitFor("Ember Fox Tail");
        // Above 90 degrees the figure shows more of its back than its front. The helper gives the
        // turn without its direction, so either way round will do.
        Assert.True(MathF.Abs(FigureFacing()) > 90, $"the figure faces {FigureFacing()} degrees away");
        game.RunFor(1);
        game.Screenshot("fashion-tail");

        pad.Click("topTog/0").WaitFor("Lantern Festival Coat");
        Assert.False(ActivePad().IsFootPrintPaticle);
        Assert.True(pad.IsShown("modelCom"));
        Assert.Equal(0, FigureFacing(), 0.01f);

        // Back to the footprints: the cell chosen there before is chosen again.
        pad.Click("topTog/" + FootprintTab).WaitFor("Ember Steps");
    }

    [Fact]
    public void A_rate_gains_by_a_star_in_percent_as_its_value_shows()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = game.Open("FashionPad");
        pad.Click("topTog/" + FaceTab).WaitFor("Festival Paint").WaitFor("Critical Chance");

        // The value and its gain by a star are both written in percent. If the second is missing,
        // the failure lists the window's texts.
        Assert.True(pad.Shows("0.2%"));
        Assert.True(pad.Shows("+0.02%"), string.Join(" | ", pad.Texts()));
    }

    /// <summary>How far the try-on figure is turned from the viewer, in degrees either way.</summary>
    private static float FigureFacing() => Maths.AngleDifference(0, ActivePad().TryOnRoot!.LocalEulerAngles.Y);

    /// <summary>The one effect on the footprints' stand, or null.</summary>
    private static SceneObject? FootprintEffect() =>
        ActivePad().FootprintRoot?.Children is [var only] && only.Exists() ? only : null;

    /// <summary>The festival coat owned and not worn, with the thread for one star.</summary>
    private static TestGame WithCoatAndThread() =>
        TestGame.EnterWorld(
            (server, me) =>
            {
                // Granting places the fashion on the server without coupons and without putting it
                // on, unlike an activation from the page.
                server.Area<FashionArea>().Grant(me, FestivalCoat);
                server.Items.Give(me, StarThread, 1);
            }
        );

    [Fact]
    public void A_star_is_added_from_the_page_and_the_totals_and_suits_count_it()
    {
        using var game = WithCoatAndThread();
        var pad = game.Open("FashionPad");
        game.RunFor(0.5f);
        pad.Click("fashionList/0").WaitFor("Add a star");
        pad.Click("upBtn");
        // The server's level is awaited before the totals and suits are opened, so they are read
        // with the star already counted.
        game.RunUntil(() => game.Me.Fashions[0].Level == 1);
        pad.WaitFor("Health");
        game.Screenshot("fashion-page-star");

        pad.Click("attBtn").WaitFor("Bonuses of all your fashions").WaitFor("660");
        game.Screenshot("fashion-totals");
        pad.Click("close");

        // One of the four pieces is owned, so the suit is listed as not yet complete.
        pad.Click("suitBtn").WaitFor("Lantern Festival").WaitFor("1/4");
        Assert.True(pad.Shows("Not yet yours"));
        game.Screenshot("fashion-suits");
        pad.ClickText("By stars").WaitFor("Stars on every piece: 1");
    }

    [Fact]
    public void A_suit_piece_not_owned_shows_its_tip_on_the_character()
    {
        using var game = TestGame.EnterWorld();
        var pad = game.Open("FashionPad");
        game.RunFor(0.5f);
        // The try-on wears the suit of the moon, so that only the tip wears the festival's coat.
        pad.Click("fashionList/1").WaitFor("Moonlit Suit");
        pad.Click("suitBtn").WaitFor("Lantern Festival");
        pad.In("fashionSuit").Click("1");
        game.Pad("ItemTipsPad").WaitFor("Lantern Festival Coat");
        game.RunUntil(() => WornInPads("fashion_lantern_coat") == 1);
        game.RunFor(0.5f);
        game.ScreenshotBothSizes("fashion-suit-piece-tip");
    }

    [Fact]
    public void Boots_chosen_in_the_wardrobe_are_tried_on_the_figure()
    {
        using var game = TestGame.EnterWorld();
        var pad = game.Open("FashionPad");
        game.RunFor(0.5f);
        pad.Click("topTog/" + BootsTab).Click("fashionList/0").WaitFor("Lantern Boots");

        // Counting the models in the windows and then testing the hero keeps the two apart: trying
        // on dresses the window's figure and leaves the hero in the world as it was.
        game.RunUntil(() => WornInPads("boots_lantern") == 1);
        game.ScreenshotBothSizes("fashion-boots-tried-on");
        Assert.False(Fighters.Wears(Hero, "boots_lantern"));
    }

    /// <summary>How many of the figures shown in windows wear a model of this name.</summary>
    private static int WornInPads(string model) => Count(Scenes.Find("RenderImageFather"), model);

    /// <summary>
    /// Adds 1 for the object itself if its name matches exactly, then the counts of its children.
    /// Two figures wearing the coat give 2, which a wait for 1 would not accept.
    /// </summary>
    private static int Count(SceneObject? root, string name) =>
        root is null ? 0 : (root.Name == name ? 1 : 0) + root.Children.Sum(child => Count(child, name));

    /// <summary>
    /// Moves the dots step by step: three coupons light the coat, its activation spends them and
    /// puts out the dots of the others, and the single thread keeps the coat lit for its first
    /// star.
    /// </summary>
    [Fact]
    public void The_wardrobe_marks_what_the_bag_can_activate_and_then_the_star_it_pays_for()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                server.Items.Give(me, Coupon, 3);
                server.Items.Give(me, StarThread, 1);
            }
        );
        var pad = game.Open("FashionPad");
        // The tab and the cell each carry a dot, the tab's standing for what its list holds, so
        // both are awaited.
        game.RunUntil(() => pad.IsShown("topTog/0/red") && pad.IsShown("fashionList/0/red"));
        Assert.False(pad.IsShown("topTog/2/red"), "the blade costs four coupons");
        game.Screenshot("fashion-dots");

        // The coupons go on the coat; the others are out of reach, and the coat's first star is paid for.
        pad.Click("fashionList/0").WaitFor("Lantern Festival Coat").Click("upBtn");
        game.RunUntil(() => Fashions.equipFashionId[OutfitSlot] == FestivalCoat);
        pad.WaitFor("Add a star");
        game.RunUntil(() => !pad.IsShown("fashionList/1/red") && !pad.IsShown("topTog/1/red"));
        Assert.True(pad.IsShown("fashionList/0/red"));

        // The thread put in the storehouse, or sold, the star is out of reach until it comes back.
        var thread = game.Me.ItemsIn(Pack.Bag).First(stack => stack.ItemID == StarThread);
        // The stack's id is taken once and used for the move to the storehouse, the move back and
        // the sale, so the thread has to keep its id through both moves.
        Requests.Send(new C_MOVE_ITEM_BAG_TO_STORAGE { PlayerBackpackID = thread.PlayerBackpackID });
        game.RunUntil(() => !pad.IsShown("fashionList/0/red"));
        Requests.Send(new C_MOVE_ITEM_STORAGE_TO_BAG { PlayerBackpackID = thread.PlayerBackpackID });
        game.RunUntil(() => pad.IsShown("fashionList/0/red"));
        Requests.Send(
            new C_SELL_BACKPACK_ITEM { PlayerBackpackMap = { new LongIntMapMsg { Key = thread.PlayerBackpackID } } }
        );
        game.RunUntil(() => !pad.IsShown("fashionList/0/red") && !pad.IsShown("topTog/0/red"));
        // A new thread lights the dot again while the page stays open, and gives the star below
        // something to spend.
        game.Server.Items.Give(game.Me, StarThread);
        game.RunUntil(() => pad.IsShown("fashionList/0/red"));

        pad.Click("upBtn");
        game.RunUntil(() => game.Me.Fashions[0].Level == 1);
        // The star has used up the last thread and no coupons are left, so neither the cell nor
        // its tab has anything to mark.
        game.RunUntil(() => !pad.IsShown("fashionList/0/red") && !pad.IsShown("topTog/0/red"));
    }

    /// <summary>
    /// The suit is owned but no thread is, and 100 diamonds are in the wallet. The one thread costs
    /// 10, which leaves the 90 checked below.
    /// </summary>
    [Fact]
    public void Star_thread_bought_from_the_page_counts_on_the_page_at_once()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                server.Area<FashionArea>().Grant(me, MoonlitSuit);
                me.Wallet[Currency.Diamond] = 100;
            }
        );
        var pad = game.Open("FashionPad");
        game.RunFor(0.5f);
        // The page has to show 0/1 before the purchase, so that the 1/1 awaited afterwards can
        // only come from a refresh of the open page.
        pad.Click("fashionList/1").WaitFor("Moonlit Suit").WaitFor("Add a star").WaitFor("0/1");
        Assert.False(pad.Shows("1/1"));

        // Short of thread, the star button offers it for diamonds.
        pad.Click("upBtn");
        game.Pad("ToolPad").WaitFor("Quick Purchase").WaitFor("Sold in the Diamond Mall's materials.");
        game.Screenshot("fashion-star-thread-quick-buy");
        game.Pad("ToolPad").ClickText("Confirm");
        game.RunUntil(() => ItemHelper.GetItemCount(StarThread) == 1);
        Assert.Equal(90, game.Me.Balance(Currency.Diamond));
        pad.WaitFor("1/1");
        pad.Click("upBtn");
        game.RunUntil(() => game.Me.Fashions[0].Level == 1);
    }

    /// <summary>
    /// Five is the top level. The five threads in the bag rule out a lack of thread as the reason
    /// for the refusal, and all five have to be there at the end.
    /// </summary>
    [Fact]
    public void At_its_last_star_a_fashion_shows_no_cost_and_the_server_refuses_a_further_star()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                server.Area<FashionArea>().Grant(me, MoonlitSuit).Level = 5;
                server.Items.Give(me, StarThread, 5);
            }
        );
        var pad = game.Open("FashionPad");
        game.RunFor(0.5f);
        pad.Click("fashionList/1").WaitFor("Moonlit Suit").WaitFor("5-star bonus");
        Assert.False(pad.IsShown("right/cost1"));
        Assert.False(pad.IsShown("right/or"));
        Assert.True(pad.IsShown("right/maxAtt"));
        game.ScreenshotBothSizes("fashion-last-star");

        pad.Click("upBtn");
        // The client does send this request, so the refusal is the server's. The scenario first
        // waits for the request, then leaves time for the answer, before it reads the unchanged
        // level.
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_FASHION_UPLEVEL>().Any());
        game.RunFor(0.3f);
        Assert.Equal(5, game.Me.Fashions[0].Level);
        Assert.Equal(5, game.Server.Items.Count(game.Me, StarThread));
    }

    /// <summary>
    /// Uses one coat under three careers: none yet, which may not activate it, the mage, who may,
    /// and the knight, who keeps it but cannot raise it.
    /// </summary>
    [Fact]
    public void A_fashion_of_another_transfer_career_is_neither_activated_nor_raised_whatever_the_client_sends()
    {
        const int Mage = 11;
        const int Knight = 12;
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                server.Items.Give(me, Coupon, 3);
                server.Items.Give(me, StarThread, 1);
            }
        );
        // The coat as a mage's: the same row with the mage as its transfer career.
        var fashions = game.Server.Tables.fashion;
        // The first text names the columns and the second gives the values in the same order, so a
        // column added to one needs its counterpart in the other. The mage's number goes under
        // ZZ_CAREER, and the cost stays at three coupons.
        var coat = Lanternfall
            .Tables.TableWriter.Build<Config_fashionContainer>(
                "ID TYPE SUB_TYPE SEX CAREER ZZ_CAREER COST_ITEM STYLE",
                $"{FestivalCoat} 2 1 0 0 {Mage} {Coupon},3 2601"
            )
            .list[0];
        // The table keeps its rows in a list and in a dictionary. Both are changed, or a search
        // through one would still find the coat that is open to everyone.
        fashions.list[fashions.list.FindIndex(row => row.ID == FestivalCoat)] = coat;
        fashions.dict[FestivalCoat] = coat;

        // Not yet transferred, the character may not take up a mage's coat, and keeps its coupons.
        game.SendRefused(new C_FASHION_ACTIVATE { FashionID = FestivalCoat }, FashionRefusals.NotForYou);
        Assert.Empty(game.Me.Fashions);
        Assert.Equal(3, game.Server.Items.Count(game.Me, Coupon));

        game.Me.TransferCareer = Mage;
        Requests.Send(new C_FASHION_ACTIVATE { FashionID = FestivalCoat });
        game.RunUntil(() => game.Me.Fashions.Count == 1);

        // Transferred to another career, the coat stays owned but takes no star, and the thread stays in the bag.
        game.Me.TransferCareer = Knight;
        // The thread is in the bag, so the career is what stands in the way; the level and the
        // thread are then checked to show that nothing was taken.
        game.SendRefused(new C_FASHION_UPLEVEL { PlayerFashionID = game.Me.Fashions[0].Id }, FashionRefusals.NotForYou);
        Assert.Equal(0, game.Me.Fashions[0].Level);
        Assert.Equal(1, game.Server.Items.Count(game.Me, StarThread));
    }

    [Fact]
    public void A_star_added_to_a_fashion_not_worn_leaves_it_off()
    {
        using var game = WithCoatAndThread();
        game.RunFor(0.5f);
        Requests.Send(new C_FASHION_UPLEVEL { PlayerFashionID = game.Me.Fashions[0].Id });
        // The wait is on the client's data, because a wish to wear the fashion would start there
        // once the new level arrives. The time that follows lets such a request show up.
        game.RunUntil(() => PadDataManager._fasionData.PFdata.PFashion.Single().Level == 1);
        game.RunFor(0.5f);
        Assert.Empty(game.Sandbox.Requests.OfType<C_FASHION_DRESS_UNDRESS>());
        // State 2 means worn, so any other value leaves the coat off.
        Assert.NotEqual(2, game.Me.Fashions[0].State);
    }

    [Fact]
    public void In_a_cross_server_map_a_fashion_is_neither_put_on_nor_taken_off_whatever_the_client_sends()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                // The hero's own map is made a cross-server one in the set-up. One fashion is off
                // and the other is worn, so that both directions of the change can be tried.
                TestGame.MakeCrossServer(server, TestGame.Village);
                me.Fashions.Add(new OwnedFashion { Id = 1, FashionId = FestivalCoat });
                me.Fashions.Add(
                    new OwnedFashion
                    {
                        Id = 2,
                        FashionId = LanternBlade,
                        State = 2,
                    }
                );
            }
        );
        // Each pair is a fashion's id and the state asked for: the coat, which is off, is to be
        // put on with 2, and the blade, which is worn, is to be taken off with 1.
        foreach (var (id, state) in new[] { (1, 2), (2, 1) })
        {
            game.SendRefused(
                new C_FASHION_DRESS_UNDRESS { PlayerFashionID = id, State = state },
                FashionRefusals.InCrossServer
            );
        }

        // Both states are as they were planted; the coat was added without one, so 1 is also what
        // a new fashion starts with.
        Assert.Equal([1, 2], game.Me.Fashions.Select(owned => owned.State));
    }

    /// <summary>
    /// With nothing owned, the button answers with a tip. The tip is awaited first, so the page's
    /// absence is checked after the click has been handled.
    /// </summary>
    [Fact]
    public void Without_an_active_fashion_the_totals_stay_shut()
    {
        using var game = TestGame.EnterWorld();
        var pad = game.Open("FashionPad");
        pad.Click("attBtn");
        game.RunUntil(() => game.Pad("MainTipPad").Shows("You have no fashion yet."));
        Assert.False(pad.IsShown("totalAttPage"));
    }

    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void The_wardrobe_fits_both_window_sizes(int width, int height)
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                server.Area<FashionArea>().Grant(me, MoonlitSuit);
                server.Items.Give(me, Coupon, 2);
                server.Items.Give(me, StarThread, 1);
            }
        );
        // Resizing comes before the window is opened, so the pictures show a layout made for this
        // size.
        Display.Resize(width, height);
        var pad = game.Open("FashionPad");
        game.RunFor(1);
        pad.Click("fashionList/1").WaitFor("Moonlit Suit");
        // The suit's model appears on the figure some time after the choice, and the picture is
        // taken once it is there.
        game.RunUntil(() => ActivePad().TryOnRoot?.FindDescendant("fashion_moonlit_suit") is not null);
        game.Screenshot($"fashion-{width}-wardrobe");
        pad.Click("suitBtn").WaitFor("Moonlit Night");
        game.Screenshot($"fashion-{width}-suits");
        pad.Click("closeBtn").Click("attBtn").WaitFor("Bonuses of all your fashions");
        game.Screenshot($"fashion-{width}-totals");
    }

    /// <summary>
    /// The window's own object, for what the driver cannot read, such as the try-on figure. It is
    /// null while the window is closed, and the helpers built on it then fail.
    /// </summary>
    private static QKHF.FashionPad ActivePad() => GUIManager.Instance.GetActivePad<QKHF.FashionPad>()!;

    private static QKHF.FashionLeft PadLeft() => ActivePad().FashionLeft;
}
