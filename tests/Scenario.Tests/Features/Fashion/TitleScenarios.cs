/*
 * Plays the client against a sandbox server to follow titles from the card that grants them to the
 * clock that ends them. EnterWorld's callback seeds the player on the server before the client
 * sees anything, and a scenario then acts through the screens, by client calls or by pushing
 * server messages. Titles reads the client's picture and game.Me the server's, so many scenarios
 * wait for the first and then check the second. The waits matter because requests are answered
 * only while the game runs, and UseCard returns before its answer has come.
 */
using Lanternfall.Sandbox;
using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

/// <summary>Titles taken from their cards, worn in two slots over the head, raised, named in mail and run out.</summary>
public sealed class TitleScenarios
{
    /// <summary>
    /// Title ids and card ids are different numbers: Grant, IsEquipTitle and the messages take the
    /// title's, while Items.Give and UseCard take the card's. A card here is 190000 plus its title,
    /// so 1001 comes from 191001 and 2001 from 192001.
    /// </summary>
    private const int LanternBearer = 1001;
    private const int GoblinBane = 2001;
    private const int FestivalStar = 1003;
    private const int LanternBearerCard = 191001;
    private const int GoblinBaneCard = 192001;
    private const int WildsWanderer = 1002;
    private const int WildsWandererCard = 191002;
    private const int AshenSlayer = 2002;
    private const int AshenSlayerCard = 192002;
    private const int AshenKingTask = 10014;
    private const int LastStoryTask = 10024;
    private const int TitlePolish = 191901;

    /// <summary>
    /// Looked up again at each use, so a check reads the client's present data and not an object
    /// held from an earlier moment.
    /// </summary>
    private static RoleInfoData Titles => PadDataManager.RoleInfoData;

    [Fact]
    public void Two_titles_taken_from_cards_are_worn_in_two_slots_and_the_first_shows_over_the_head_to_others()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                // Level 10 meets the second slot's condition, so both titles can be worn without
                // paying for a slot.
                me.Level = 10;
                // Entries are split by semicolons; the second number of each is the item and the
                // third its count.
                server.Items.Give(me, $"1,{LanternBearerCard},1;1,{GoblinBaneCard},1");
            },
            veteran: true
        );
        game.CloseLoginOffers();
        using var bryn = game.Join("Bryn");
        game.Actor(bryn.Player.FighterId);

        UseCard(game, LanternBearerCard);
        // No openui call comes before this: using the first card is itself what brings up the
        // title tab.
        var tab = game.Pad("BagPad").WaitFor("My titles");
        UseCard(game, GoblinBaneCard);
        // UseCard does not wait for the grant, so both titles must have reached the client before
        // the pad is closed and opened again.
        game.RunUntil(() => Titles.TitleOwnedList.Count == 2);
        GUIManager.Instance.ClosePad("BagPad");
        GameHelper.ExecuteUrl("openui_BagPad_3");
        tab = game.Pad("BagPad").WaitFor("Wear slots");

        // Level 10 opens the second slot for nothing, as soon as the slots show.
        game.RunUntil(() => Titles.titleOpened == 2);

        // A tap on the open folder of owned titles shuts it, and the next opens it again.
        var owned = tab.Find<TreeView>("leftTree").Root.Children[0];
        Assert.True(owned.Expanded);
        tab.In("leftTree").ClickText("My titles");
        game.RunFor(0.3f);
        Assert.False(owned.Expanded);
        tab.In("leftTree").ClickText("My titles");
        game.RunFor(0.3f);
        Assert.True(owned.Expanded);
        // The row lies inside the folder just toggled, which has to be open again for this click
        // to reach it.
        tab.In("leftTree").ClickText("Lantern Bearer");
        tab.Click("wearBtn");
        game.RunUntil(() => Titles.IsEquipTitle(LanternBearer));
        // This is a check and not a wait: Bryn must already have been sent the new look by the
        // time the wearer's own client counts the title as worn.
        Assert.Contains(
            bryn.Received<S_SOME_BODY_ENTER_VIEW>(),
            seen => seen.PlayerMsg.PlayerFacadeMsg.TitleIDList.Any(worn => worn.Value == LanternBearer)
        );

        // List cells count from 0 and slots from 1, so cell 1 is slot 2, the key expected for
        // Goblin Bane below.
        tab.Click("rightList/1");
        game.Pad("BagPad").In("equipPage").ClickText("Goblin Bane");
        game.RunUntil(() => Titles.IsEquipTitle(GoblinBane));
        // Each entry's key is the slot and its value the title. Sorting by key keeps the check
        // independent of the order in which the entries are held.
        Assert.Equal(
            [(1, LanternBearer), (2, GoblinBane)],
            PadDataManager.characterInfo.achs!.OrderBy(worn => worn.Key).Select(worn => (worn.Key, worn.Value))
        );
        game.Screenshot("titles-two-worn");
        GUIManager.Instance.ClosePad("BagPad");
        game.RunUntil(() => game.Pad("HeadTextPad").Shows("Lantern Bearer"));
        game.Screenshot("titles-over-the-head");

        // Taking the first off lets the second show over the head.
        GameHelper.ExecuteUrl("openui_BagPad_3");
        tab = game.Pad("BagPad").WaitFor("Wear slots");
        tab.In("leftTree").ClickText("Lantern Bearer");
        tab.Click("demountBtn");
        game.RunUntil(() => !Titles.IsEquipTitle(LanternBearer));
        GUIManager.Instance.ClosePad("BagPad");
        game.RunUntil(() => game.Pad("HeadTextPad").Shows("Goblin Bane"));
        // Lantern Bearer is still owned, only no longer in a slot, so the filter on Slot leaves
        // just what is worn. Goblin Bane stays in slot 2 and does not move up into the freed first
        // slot.
        Assert.Equal([(2, GoblinBane)], game.Me.Titles.Where(t => t.Slot > 0).Select(t => (t.Slot, t.TitleId)));
    }

    [Fact]
    public void The_free_second_slot_shows_open_as_soon_as_the_tab_has_opened_it()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        game.CloseLoginOffers();
        GameHelper.ExecuteUrl("openui_BagPad_3");
        var tab = game.Pad("BagPad").WaitFor("Wear slots");

        game.RunUntil(() => Titles.titleOpened == 2);
        // The data and the drawn row are waited for separately, since titleOpened can reach 2
        // while the row still shows its old condition. The row gets two seconds to follow, and the
        // text names the failure.
        game.RunUntil(() => !tab.Shows("From level 10, or with VIP"), 2, "the second slot shows open");
        Assert.Equal(2, game.Me.TitleSlots);
        // The next slot must keep its condition, so a tab that simply drew its slots as open would
        // fail here.
        Assert.True(tab.Shows("From level 20"));
    }

    [Fact]
    public void A_vip_opens_the_second_slot_below_its_level()
    {
        // Level 5 is short of the level 10 condition, so only the VIP standing that comes with the
        // paid diamonds can open the slot.
        using var game = TestGame.EnterWorld((_, me) => (me.Level, me.PaidDiamonds) = (5, 60));
        game.CloseLoginOffers();
        GameHelper.ExecuteUrl("openui_BagPad_3");
        game.Pad("BagPad").WaitFor("Wear slots");

        game.RunUntil(() => Titles.titleOpened == 2);
        Assert.Equal(2, game.Me.TitleSlots);
    }

    /// <summary>With the fourth slot free, the third still costs its diamonds: the free one waits for it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_vip_of_a_high_level_opens_the_free_slot_once_and_buys_no_other_unasked(bool fourthSlotFree)
    {
        // Builds a one-row table to get a price row of 0 for key 2002, the row that makes the
        // fourth slot free.
        var free = TableWriter.Build<Config_common_constantContainer>("KEY VALUE", "2002 0").dict[2002];
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.PaidDiamonds = 60;
                // The server and the client each read their own table, so the row goes into both;
                // with only one changed they would disagree on the price.
                if (fourthSlotFree)
                    server.Tables.common_constant.dict[2002] = free;
            },
            veteran: true
        );
        // Set before the tab opens, because opening it is what makes the client ask for a slot.
        if (fourthSlotFree)
            LoadConfigManager.CommonConstantContainer.dict[2002] = free;
        game.CloseLoginOffers();
        // Taken before the tab opens, so that any diamonds the tab spends unasked show up as a
        // difference.
        var diamonds = game.Me.Balance(Currency.Diamond);
        GameHelper.ExecuteUrl("openui_BagPad_3");
        game.Pad("BagPad").WaitFor("Wear slots");

        // Waiting for at least 2, not exactly 2, lets a run that opens too many slots reach the
        // checks below, where the failure says what happened.
        game.RunUntil(() => Titles.titleOpened >= 2);
        // A further second gives an unwanted second request time to be sent before the requests
        // are counted.
        game.RunFor(1);
        Assert.Single(game.Sandbox.Requests.OfType<C_BUY_TITLE_CNT>());
        Assert.Equal((2, diamonds), (game.Me.TitleSlots, game.Me.Balance(Currency.Diamond)));
    }

    [Fact]
    public void Another_players_worn_title_shows_over_their_head()
    {
        using var game = TestGame.EnterWorld();
        // The grant only makes Bryn an owner; the title is worn through the request below.
        using var bryn = game.Join("Bryn", player => game.Server.Area<TitleArea>().Grant(player, GoblinBane));
        game.Actor(bryn.Player.FighterId);

        // Sent as a bare message, with slots counted from 1. Nothing here grants the watching
        // player a title, so the name can appear over a head only because of Bryn.
        bryn.Send(new C_PUT_ON_TITLE { TitleID = GoblinBane, Idx = 1 });
        game.RunUntil(() => game.Pad("HeadTextPad").Shows("Goblin Bane"));
    }

    [Fact]
    public void A_star_costs_polish_a_refused_wear_changes_nothing_and_the_total_sums_the_titles()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                server.Area<TitleArea>().Grant(me, LanternBearer);
                // One polish is exactly the price of the first star: the count is 0 after the
                // raise, which sets up the second click, the one that must send nothing.
                server.Items.Give(me, TitlePolish, 1);
            }
        );
        game.RunUntil(() => Titles.TitleOwnedList.ContainsKey(LanternBearer));
        GameHelper.ExecuteUrl("openui_BagPad_3");
        var tab = game.Pad("BagPad").WaitFor("Lantern Bearer");
        tab.In("leftTree").ClickText("Lantern Bearer");
        tab.WaitFor("Next star:").Click("upStarBtn");
        game.RunUntil(() => Titles.GetTitleStarLv(LanternBearer) == 1);
        Assert.Equal(0, ItemHelper.GetItemCount(TitlePolish));
        tab.WaitFor("Power +");
        game.Screenshot("titles-star");

        // With no polish left the client says so and sends nothing; the polish's tip says where it is sold.
        tab.Click("upStarBtn");
        // The button has been clicked twice by now, so a single request means the first click sent
        // one and the second none.
        Assert.Single(game.Sandbox.Requests.OfType<C_TITLE_LEVEL_UP>());
        tab.Click("upStarNeedBagItem");
        var tip = game.Pad("ItemTipsPad").WaitFor("Title Polish").In("itemTip");
        tip.ClickText("Where to get");
        tip.ClickText("Buy in the diamond mall");
        game.Pad("ToolPad")
            .WaitFor("Quick Purchase")
            .WaitFor("Sold in the Diamond Mall's materials.")
            .ClickText("Cancel");

        // Goblin Bane was never granted, so the request goes out by a direct call. Waiting for the
        // refusal first makes sure the check below does not pass merely because no answer has come
        // yet.
        CServicesPlayer.SendPutOnTitle(GoblinBane, 1);
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(sent => sent.Code == FashionRefusals.NoSuchTitle)
        );
        Assert.False(Titles.IsEquipTitle(GoblinBane));

        tab.Click("titlePropertyBtn").WaitFor("All title bonuses").WaitFor("300");
        game.Screenshot("titles-total");
    }

    [Fact]
    public void A_title_at_its_last_star_shows_every_star_filled_and_no_cost()
    {
        // Grant returns the title's record, so its stars can be set in the same expression. Three
        // is the last star, matching the three cells counted below.
        using var game = TestGame.EnterWorld(
            (server, me) => server.Area<TitleArea>().Grant(me, LanternBearer).Stars = 3
        );
        game.RunUntil(() => Titles.GetTitleStarLv(LanternBearer) == 3);
        GameHelper.ExecuteUrl("openui_BagPad_3");
        var tab = game.Pad("BagPad").WaitFor("Lantern Bearer");
        tab.In("leftTree").ClickText("Lantern Bearer");
        game.RunUntil(() => tab.IsShown("starList"));

        var stars = tab.Find<ListView>("starList");
        Assert.Equal(3, stars.Count);
        // A filled star is told by its image having an address. A missing cell or image falls back
        // to the empty text and so fails the check too.
        Assert.All(
            Enumerable.Range(0, 3),
            i => Assert.NotEqual("", stars.CellAt(i)?.Child<ImageLoader>("star")?.Url ?? "")
        );
        Assert.False(tab.IsShown("upStarNeedBagItem"));
        Assert.False(tab.IsShown("upStarBtn"));
        Assert.False(tab.Shows("Next star:"));
        // A lasting title has no time left to show, and no clock.
        Assert.False(tab.IsShown("timerIcon"));
        game.ScreenshotBothSizes("titles-last-star");

        // A timed title never had shows how long its card gives it, beside the clock.
        tab.In("leftTree").ClickText("Adventure").ClickText("Festival Star");
        // Shown for a title not owned, this button tells that the page has moved on from Lantern
        // Bearer, so the timer read next belongs to Festival Star.
        game.RunUntil(() => tab.IsShown("nonactivatedBtn"));
        // The time has not started to run for a title not owned, so the full 604800 seconds can be
        // compared exactly.
        Assert.Equal(GameHelper.FormatTotalDay(7 * 86_400), tab.Text("timer"));
        Assert.True(tab.IsShown("timerIcon"));
        game.ScreenshotBothSizes("titles-timed-not-owned");
    }

    [Fact]
    public void A_title_whose_next_star_the_bag_pays_for_is_marked_until_it_is_raised()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                // The mark needs both halves: an owned title with a star still to gain, and the
                // one polish that star costs.
                server.Area<TitleArea>().Grant(me, LanternBearer);
                server.Items.Give(me, TitlePolish, 1);
            }
        );
        game.RunUntil(() => Titles.TitleOwnedList.ContainsKey(LanternBearer));
        GameHelper.ExecuteUrl("openui_BagPad_3");
        var bag = game.Pad("BagPad").WaitFor("Lantern Bearer");
        // The cell's name joins the title's id and a fixed suffix, giving leftTree/c_100166666/red
        // for Lantern Bearer.
        var cell = $"leftTree/c_{LanternBearer}66666/red";
        game.RunUntil(() => bag.IsShown(cell) && bag.IsShown("TabPad_Title/red"));
        game.Screenshot("titles-dots");

        bag.In("leftTree").ClickText("Lantern Bearer");
        bag.WaitFor("Next star:").Click("upStarBtn");
        game.RunUntil(() => Titles.GetTitleStarLv(LanternBearer) == 1);
        // The raise spends the only polish, so the marks on the row and on the tab must both go
        // out, even though the title has further stars.
        game.RunUntil(() => !bag.IsShown(cell) && !bag.IsShown("TabPad_Title/red"));
    }

    [Theory]
    [InlineData(0), InlineData(1)]
    public void A_take_off_answer_frees_the_slot_whatever_its_error_field(int errMsg)
    {
        // Setting the slot on the granted record before entry has the title worn from login, with
        // no clicks needed.
        using var game = TestGame.EnterWorld(
            (server, me) => server.Area<TitleArea>().Grant(me, LanternBearer).Slot = 1
        );
        game.RunUntil(() => Titles.IsEquipTitle(LanternBearer));

        // Pushed without the client having asked. The server's own record is not changed by this,
        // so the checks look only at the client, which must act alike on 0 and 1.
        game.Sandbox.Push(new S_PUT_DOWN_TITLE { TitleID = LanternBearer, ErrMsg = errMsg });
        game.RunUntil(() => !Titles.IsEquipTitle(LanternBearer));

        // Taking a title off frees the slot but leaves the title owned.
        Assert.True(Titles.TitleOwnedList.ContainsKey(LanternBearer));
        // The worn list may be null, which counts here as nothing worn.
        Assert.DoesNotContain(PadDataManager.characterInfo.achs ?? [], worn => worn.Value == LanternBearer);
    }

    [Theory]
    [InlineData(0), InlineData(1), InlineData(2)]
    public void A_loss_answer_takes_the_title_away_whatever_its_flag(int flag)
    {
        using var game = TestGame.EnterWorld(
            (server, me) => server.Area<TitleArea>().Grant(me, LanternBearer).Slot = 1
        );
        game.RunUntil(() => Titles.IsEquipTitle(LanternBearer));

        // As with the take-off answer, only the client is told. Each of the three flag values must
        // remove the title from the owned list and from the worn one.
        game.Sandbox.Push(new S_LOSE_TITLE { TitleID = LanternBearer, SucFlag = flag });
        game.RunUntil(() => !Titles.TitleOwnedList.ContainsKey(LanternBearer));

        Assert.DoesNotContain(PadDataManager.characterInfo.achs ?? [], worn => worn.Value == LanternBearer);
    }

    [Fact]
    public void A_title_reported_before_its_time_is_up_stays_until_the_sandbox_ends_it()
    {
        using var game = TestGame.EnterWorld(
            (server, me) => server.Area<TitleArea>().Grant(me, FestivalStar, 60).Slot = 1
        );
        game.RunUntil(() => Titles.IsEquipTitle(FestivalStar));

        // The client's clock runs ahead: it thinks the title over while the sandbox still counts a minute.
        var early = game.Me.Titles[0].Describe();
        // The server's clock is in milliseconds and a title's end in whole seconds, hence the
        // division; taking 1 off puts the end a second in the past.
        early.AvoidTime = (int)(game.Server.Now / 1000) - 1;
        game.Sandbox.Push(new S_SYN_PLAYER_TITLE { TitleMsg = { early } });
        // A second request shows that the client keeps asking after a first one that did not end
        // the title, and it leaves the server time to have answered the first wrongly.
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_LOSE_TITLE>().Count() >= 2, seconds: 10);

        Assert.True(Titles.IsEquipTitle(FestivalStar));
        Assert.Single(game.Me.Titles);
        Assert.DoesNotContain(game.Sandbox.Sent.OfType<S_LOSE_TITLE>(), lost => lost.TitleID == FestivalStar);

        // Now the server's own end time passes as well, and only then may the title go, from the
        // client first and then from the server's list.
        game.Me.Titles[0].EndsAt = (int)(game.Server.Now / 1000) - 1;
        game.RunUntil(() => !Titles.TitleOwnedList.ContainsKey(FestivalStar), seconds: 5);
        Assert.Empty(game.Me.Titles);
    }

    [Fact]
    public void A_timed_title_is_taken_away_once_its_time_is_up()
    {
        using var game = TestGame.EnterWorld(
            (server, me) => server.Area<TitleArea>().Grant(me, FestivalStar, 60).Slot = 1
        );
        game.RunUntil(() => Titles.IsEquipTitle(FestivalStar));

        game.Me.Titles[0].EndsAt = (int)(game.Server.Now / 1000) - 1;
        // Unlike the early report, both sides now hold the same past end time, so the title must
        // go from both.
        game.Sandbox.Push(new S_SYN_PLAYER_TITLE { TitleMsg = { game.Me.Titles[0].Describe() } });
        game.RunUntil(() => !Titles.TitleOwnedList.ContainsKey(FestivalStar), seconds: 10);

        Assert.Empty(game.Me.Titles);
        Assert.DoesNotContain(PadDataManager.characterInfo.achs ?? [], worn => worn.Value == FestivalStar);
    }

    [Fact]
    public void A_timed_title_stops_counting_when_its_time_is_up_though_the_client_never_reports_it()
    {
        using var game = TestGame.EnterWorld(
            (server, me) => server.Area<TitleArea>().Grant(me, FestivalStar, 60).Slot = 1
        );
        game.RunUntil(() => Titles.IsEquipTitle(FestivalStar));
        // Read while the title is worn, as the figure from which its bonus is later taken off.
        var withTitle = game.Me.MaxHp;

        // The client still counts a minute down, so it reports nothing; the sandbox's own clock ends the title.
        game.Me.Titles[0].EndsAt = (int)(game.Server.Now / 1000) - 1;
        // Five seconds is far less than the 60 the client is still counting, so its countdown
        // cannot be what ends the title.
        game.RunUntil(() => !Titles.TitleOwnedList.ContainsKey(FestivalStar), seconds: 5);

        Assert.Empty(game.Me.Titles);
        Assert.DoesNotContain(game.Sandbox.Requests.OfType<C_LOSE_TITLE>(), asked => asked.TitleID == FestivalStar);
        // The title's 300 health has to leave the server's total together with the title itself.
        Assert.Equal(withTitle - 300, game.Me.MaxHp);
    }

    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void The_title_tab_fits_both_window_sizes(int width, int height)
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                server.Area<TitleArea>().Grant(me, FestivalStar, 3 * 86_400).Slot = 1;
                // Owned but left unworn, so that the list opened from a slot at the end has a
                // title to offer.
                server.Area<TitleArea>().Grant(me, GoblinBane);
            },
            veteran: true
        );
        // The window is resized before the tab is opened, so the tab is laid out at the size under
        // test.
        Display.Resize(width, height);
        game.RunUntil(() => Titles.TitleOwnedList.Count == 2);
        GameHelper.ExecuteUrl("openui_BagPad_3");
        var tab = game.Pad("BagPad").WaitFor("Wear slots");
        tab.In("leftTree").ClickText("Festival Star");
        tab.WaitFor("Take off");
        game.RunUntil(() => tab.IsShown("timerIcon") && tab.Text("timer") != "");
        game.Screenshot($"titles-{width}-tab");
        // All seven slots stand whole in the slot list, none cut at its foot.
        var slots = tab.Find("rightList");
        for (var slot = 0; slot < 7; slot++)
        {
            var cell = tab.Find($"rightList/{slot}").StageBounds;
            // Joining the cell's bounds to the list's leaves the list's unchanged only if the cell
            // lies wholly inside. For a list spanning 0 to 500, a cell spanning 450 to 520 would
            // stretch the union to 520 and fail.
            Assert.True(
                slots.StageBounds.Union(cell) == slots.StageBounds,
                $"slot {slot + 1} is cut at {width}x{height}"
            );
        }

        tab.Click("help2");
        var help = game.Pad("ToolPad").WaitFor("Every title you own adds its bonus, worn or not");
        game.Screenshot($"titles-{width}-help");
        help.Click("OnCloseBtn");
        tab.Click("rightList/0");
        game.Pad("BagPad").In("equipPage").WaitFor("Goblin Bane");
        game.Screenshot($"titles-{width}-slot");
    }

    /// <summary>
    /// Only ids inside angle brackets become names: a list keeps its commas, text without brackets
    /// passes unchanged, and in the last case the bare 1001 stays while the bracketed one is
    /// replaced.
    /// </summary>
    [Theory]
    [InlineData("You hold <1001> now.", "You hold <Lantern Bearer> now.")]
    [InlineData("Awarded <1001,2001>!", "Awarded <Lantern Bearer,Goblin Bane>!")]
    [InlineData("No titles here.", "No titles here.")]
    [InlineData("Title 1001 is yours: <1001>.", "Title 1001 is yours: <Lantern Bearer>.")]
    public void A_title_award_mail_names_its_titles(string content, string shown)
    {
        using var game = TestGame.EnterWorld();
        Assert.Equal(shown, QKHF.MailComponent.GetSpeicalContent(348, content));
    }

    [Theory]
    [InlineData(AshenKingTask, "The Lanterns Burn Again", AshenSlayerCard, AshenSlayer)]
    [InlineData(LastStoryTask, "Lantern Bearer", LanternBearerCard, LanternBearer)]
    public void A_story_s_end_earns_the_card_of_the_title_whose_condition_it_is(
        int task,
        string feat,
        int card,
        int titleId
    )
    {
        using var game = TestGame.EnterWorld();
        // Reports the task as finished straight to the server, so the feat can be claimed without
        // playing the story up to it.
        game.Server.Area<AchievementArea>().OnTaskFinished(game.Me, task, 0);
        var pad = game.Open("AchievementPad");
        pad.ClickText("Story").ClickText("Chapters").WaitFor(feat);
        game.RunFor(0.5f);
        game.ScreenshotBothSizes($"titles-feat-{titleId}");
        pad.ClickText("Claim");

        // The claim puts the card in the bag, and UseCard waits for it to arrive, so a feat that
        // pays the wrong card stops here.
        UseCard(game, card);
        game.RunUntil(() => Titles.IsOwnTitle(titleId));
        Assert.Contains(game.Me.Titles, title => title.TitleId == titleId);
    }

    [Theory]
    [InlineData(204, 100, "Hunting", "Goblin Bane", "Defeat 100 Goblin Raiders.", GoblinBaneCard, GoblinBane)]
    [InlineData(
        222,
        25,
        "Gathering",
        "Forager",
        "Gather 25 times in the wilderness.",
        WildsWandererCard,
        WildsWanderer
    )]
    public void An_adventure_feat_earns_its_title_s_card(
        int feat,
        int count,
        string page,
        string name,
        string text,
        int card,
        int titleId
    )
    {
        // Writes the feat as already reached, in place of hunting or gathering. The counts are
        // those named in the texts: 100 for feat 204 and 25 for feat 222.
        using var game = TestGame.EnterWorld(
            (_, me) => me.Achievements[feat] = new AchievementRecord { Count = count, ReachedAt = 1 }
        );
        var pad = game.Open("AchievementPad");
        pad.ClickText("Adventure").ClickText(page).WaitFor(name).WaitFor(text);
        game.RunFor(0.5f);
        game.Screenshot($"titles-feat-{feat}");
        pad.ClickText("Claim");

        UseCard(game, card);
        game.RunUntil(() => Titles.IsOwnTitle(titleId));
    }

    [Fact]
    public void Bringing_down_the_lantern_colossus_earns_the_festival_star_for_seven_days()
    {
        const int FestivalHall = 5251;
        const int FestivalStarCard = 191003;
        const int SevenDays = 7 * 86_400;
        using var game = TestGame.EnterWorld((_, me) => me.Level = 20);
        game.Open("FestivalPad").ClickText("Festival Boss").WaitFor("Lv.10 Lantern Colossus").Click("boss/enterBtn");
        game.WaitForMap(FestivalHall);
        // The map can be entered before its monsters stand in it, and the check for a single
        // monster would fail on an empty list.
        game.RunUntil(() => game.Me.Map!.Monsters.Count > 0);
        game.Beat(Assert.Single(game.Me.Map!.Monsters));
        // Leaving through the end screen returns the player to the village, where the achievements
        // are then opened.
        game.Pad("CopyMapEndPad").WaitFor("The copy map is cleared!").Click("quitBtn");
        game.WaitForMap(TestGame.Village);

        var pad = game.Open("AchievementPad");
        // The level feats open first, where one is waiting to be claimed.
        pad.WaitFor("First Steps")
            .ClickText("Adventure")
            .ClickText("Great Foes")
            .WaitFor("Festival Champion")
            .WaitFor("Bring down the Lantern Colossus in the festival hall.");
        game.RunFor(0.5f);
        game.ScreenshotBothSizes("titles-festival-feat");
        pad.ClickText("Claim");

        UseCard(game, FestivalStarCard);
        game.RunUntil(() => Titles.IsOwnTitle(FestivalStar));
        var star = Assert.Single(game.Me.Titles, title => title.TitleId == FestivalStar);
        // EndsAt is a moment, not a length, so the present second is taken off. The time left can
        // only shrink after the card is used, so it may fall up to 60 seconds short of 604800 but
        // not exceed it.
        Assert.InRange(star.EndsAt - game.Server.Now / 1000, SevenDays - 60, SevenDays);
    }

    /// <summary>
    /// The bag uses a card or a chest one at a time. A count above one sent anyway adds the times of timed ones up, but
    /// is refused for a lasting title or fashion, which one item gives in full, and keeps every item.
    /// </summary>
    [Fact]
    public void Several_lasting_cards_or_chests_used_at_once_are_refused_and_timed_ones_add_their_times()
    {
        const int LastingChest = 190902;
        const int FestivalStarCard = 191003;
        using var game = TestGame.EnterWorld(
            (server, me) => server.Items.Give(me, $"1,{LanternBearerCard},2;1,{LastingChest},2;1,{FestivalStarCard},2")
        );
        var bag = PadDataManager.bagPacks;
        // Both requests are sent without waiting for the first answer; the wait below then counts
        // one refusal for each item.
        foreach (var lasting in (int[])[LanternBearerCard, LastingChest])
        {
            game.RunUntil(() => bag.GetBagItemByItemId(lasting) is not null);
            bag.UseItem(bag.GetBagItemByItemId(lasting)!, 2);
        }

        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count(no => no.Code == ItemRefusals.CannotUse) == 2
        );
        Assert.Empty(game.Me.Titles);
        // Fashion 602 is what the chest gives, as using a single one shows at the end.
        Assert.DoesNotContain(game.Me.Fashions, fashion => fashion.FashionId == 602);
        // Counted on the server, both stacks must still be whole: a refusal may not eat even one
        // item.
        Assert.Equal(
            (2, 2),
            (game.Server.Items.Count(game.Me, LanternBearerCard), game.Server.Items.Count(game.Me, LastingChest))
        );

        game.RunUntil(() => bag.GetBagItemByItemId(FestivalStarCard) is not null);
        bag.UseItem(bag.GetBagItemByItemId(FestivalStarCard)!, 2);
        game.RunUntil(() => game.Me.Titles.Count == 1);
        // Two cards of 604800 seconds make one title lasting 1209600, not two titles, with up to
        // 60 seconds allowed for the time since use.
        Assert.InRange(game.Me.Titles[0].EndsAt - game.Server.Now / 1000, 2 * 604800 - 60, 2 * 604800);

        // The same chest used singly is accepted, which shows the refusal was about the count and
        // not the item; one of the two is left.
        UseCard(game, LastingChest);
        game.RunUntil(() => game.Me.Fashions.Any(fashion => fashion.FashionId == 602));
        Assert.Equal(1, game.Server.Items.Count(game.Me, LastingChest));
    }

    private static void UseCard(TestGame game, int itemId)
    {
        // An item given or earned on the server reaches the client's bag only as the game runs, so
        // looking it up at once could find null. Callers must wait for the effect themselves, as
        // nothing here waits for the answer.
        game.RunUntil(() => PadDataManager.bagPacks.GetBagItemByItemId(itemId) is not null);
        PadDataManager.bagPacks.UseItem(PadDataManager.bagPacks.GetBagItemByItemId(itemId)!, 1);
    }
}
