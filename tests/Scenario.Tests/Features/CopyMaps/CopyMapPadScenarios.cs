/*
 * Plays the copy-map window against a sandbox server and checks both ends: what the client draws
 * and stores, and what the server's record of the player, `game.Me`, holds afterwards. Each
 * scenario starts its own game, sets levels, entries, money or experience straight on that record,
 * and then has the client told through a data request or a property message before it clicks
 * anything. Several rules are tried twice, first through the window, which should turn the click
 * down by itself, and then with a request sent past the window, which the server must refuse.
 * Because answers arrive while the game runs, steps wait with `RunUntil` or `WaitFor` before they
 * assert.
 */
using com.game.data.bean;
using Lanternfall.Sandbox;
using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

public sealed class CopyMapPadScenarios
{
    /// <summary>
    /// The item that a crypt sweep is measured by: one sweep adds three of them, and the drop and
    /// floor reward tips show it by name.
    /// </summary>
    private const int OldBone = 120008;
    /// <summary>
    /// Given as bound diamonds, not as the separate diamond currency. It more than covers the
    /// dearest scenario here, which spends 20 + 40 = 60.
    /// </summary>
    private const int Diamonds = 500;

    /// <summary>The level from which the challenge copies may be swept.</summary>
    private const int SweepLevel = 5;

    /// <summary>
    /// Follows the red dots from lit to dark: they are tied to the entries left, so they must
    /// outlast a visit to another tab and go out once the count reaches zero.
    /// </summary>
    [Fact]
    public void Entries_left_light_the_challenges_tab_and_the_copy_s_card_until_they_are_spent()
    {
        using var game = TestGame.EnterWorld();
        var window = game.Open("CopyMapPad", "TabPad_CopyMapTest").WaitFor("Entries left today: 3");
        game.RunUntil(() => window.IsShown("tabs/TabPad_CopyMapTest/red") && window.IsShown("mapList/0/red"));
        window.Click("tabs/TabPad_TeamCopyMap");
        window.Click("tabs/TabPad_CopyMapTest").WaitFor("Entries left today: 3");
        Assert.True(window.IsShown("tabs/TabPad_CopyMapTest/red"));
        game.ScreenshotBothSizes("copymap-dots");

        // Changing the server's record does not redraw the open window here; the data request on
        // the next line fetches the new count. Type 21 is the key of the crypt's entries, and
        // three used out of the three shown above leaves 0.
        game.Me.CopyEntries[21] = new CopyEntries { Used = 3 };
        Requests.Send(new C_REQ_INSTANCE_DATA());
        window.WaitFor("Entries left today: 0");
        game.RunUntil(() => !window.IsShown("tabs/TabPad_CopyMapTest/red") && !window.IsShown("mapList/0/red"));
    }

    /// <summary>
    /// Walks the whole path once: enter, clear, leave, sweep. The counter tells the entry costs,
    /// going from 3 to 2 for the run and from 2 to 1 for the sweep.
    /// </summary>
    [Fact]
    public void A_player_enters_from_the_window_clears_the_crypt_and_then_sweeps_it()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                // Two scrolls, so that the single one left at the end shows that the sweep took
                // exactly one.
                server.Items.Give(me, Crypt.SweepScroll, 2);
                me.Give(Currency.BoundDiamond, Diamonds);
            }
        );
        var window = game.Open("CopyMapPad", "TabPad_CopyMapTest");
        window.WaitFor("The Sunken Crypt").WaitFor("Entries left today: 3");
        game.RunFor(1);
        game.Screenshot("copymap-challenges");
        window.Click("rewardItemList/2");
        game.Pad("ItemTipsPad").WaitFor("Old Bone");
        game.ScreenshotBothSizes("copymap-challenge-drop-tip");
        game.PressKey(Key.Escape);
        game.RunUntil(() => !game.IsShowing("ItemTipsPad"));

        window.Click("enterBtn");
        game.WaitForMap(Crypt.Map);
        // The crypt's run is over after three waves; the result window waited for next depends on
        // all three being cleared.
        for (var wave = 0; wave < 3; wave++)
            game.ClearWave();
        game.Pad("CopyMapEndPad").WaitFor("The copy map is cleared!").Click("quitBtn");
        game.WaitForMap(TestGame.Village);

        // Counted after the run and before the sweep, so that bones gained in the fight cannot
        // pass for the sweep's three.
        var bones = ItemHelper.GetItemCount(OldBone);
        window = game.Open("CopyMapPad", "TabPad_CopyMapTest").WaitFor("Entries left today: 2");
        window.Click("saoDangBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(OldBone) == bones + 3);
        window.WaitFor("Entries left today: 1");
        Assert.Equal(1, ItemHelper.GetItemCount(Crypt.SweepScroll));
    }

    /// <summary>
    /// Below the sweep level a cleared crypt's sweep is greyed: a click tells from which level it opens and asks the
    /// server nothing, and a sweep asked for all the same is refused, its scroll and entry kept.
    /// </summary>
    [Fact]
    public void A_sweep_below_its_level_is_greyed_and_refused()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                server.Items.Give(me, Crypt.SweepScroll, 1);
                me.Level = SweepLevel - 1;
            }
        );
        // Marks the crypt as beaten on the server. With the scroll given above and three entries
        // left, the level, one below the sweep level, is then the one condition that stands in the
        // way, and the refusals below can be put down to it.
        game.Me.CopyLog[Crypt.Normal] = 1;
        var window = game.Open("CopyMapPad", "TabPad_CopyMapTest").WaitFor("Entries left today: 3");
        Assert.True(window.Find<Button>("saoDangBtn").Greyed);
        window.Click("saoDangBtn");
        game.Screen.WaitFor($"Sweeping opens at level {SweepLevel}.");
        game.ScreenshotBothSizes("copymap-sweep-level");
        // Read after the message has appeared, when the click has been handled, so an empty list
        // means that the client turned it down without asking.
        Assert.Empty(game.Sandbox.Requests.OfType<C_INSTANCE_SWEEP>());

        // Sends the sweep past the greyed button. The server answers with a wording of its own,
        // which tells its refusal apart from the window's message above.
        CServicesInstance.SendInstanceSweep(Crypt.Normal, 1, 0);
        game.Screen.WaitFor("Your level is too low for that copy map.");
        Assert.Equal(1, ItemHelper.GetItemCount(Crypt.SweepScroll));
        window.WaitFor("Entries left today: 3");
    }

    /// <summary>
    /// The level and the earlier clear are both in place, so the missing scroll alone stops the
    /// first sweep. Buying one does not sweep by itself: the button has to be clicked again and the
    /// question confirmed.
    /// </summary>
    [Fact]
    public void A_sweep_without_a_scroll_offers_one_from_the_bound_mall()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.Give(Currency.BoundDiamond, Diamonds);
                me.Level = SweepLevel;
                me.CopyLog[Crypt.Normal] = 1;
            }
        );
        // Taken once the world is entered, so that the check below measures the price of 15
        // whatever the balance was at the start.
        var diamonds = game.Me.Balance(Currency.BoundDiamond);
        var window = game.Open("CopyMapPad", "TabPad_CopyMapTest").WaitFor("Entries left today: 3");
        window.Click("saoDangBtn");
        game.Screen.WaitFor("You have no sweep scroll.");
        var buy = game.Pad("ToolPad").In("ToolQuicklyBuyTip").WaitFor("Crypt Sweep Scroll");
        game.Screenshot("copymap-sweep-scroll");
        buy.Click("sureBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(Crypt.SweepScroll) == 1);
        Assert.Equal(diamonds - 15, game.Me.Balance(Currency.BoundDiamond));

        // The second try spends the scroll just bought: three more bones, and the scroll count
        // back from 1 to 0.
        var bones = ItemHelper.GetItemCount(OldBone);
        window.Click("saoDangBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(OldBone) == bones + 3);
        Assert.Equal(0, ItemHelper.GetItemCount(Crypt.SweepScroll));
    }

    /// <summary>
    /// Covers two refusals in one game: buying past the day's limit, and sweeping a crypt that was
    /// not beaten. The scroll and the level are given so that, once entries are bought, the missing
    /// clear is what blocks the sweep.
    /// </summary>
    [Fact]
    public void Entries_are_bought_when_they_run_out_and_a_sweep_is_refused_before_a_clear()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Give(Currency.BoundDiamond, Diamonds);
                server.Items.Give(me, Crypt.SweepScroll, 1);
                me.Level = SweepLevel;
            }
        );
        game.Me.CopyEntries[21] = new CopyEntries { Used = 3 };
        var diamonds = game.Me.Balance(Currency.BoundDiamond);
        game.RunFor(2.5f);
        CServicesInstance.SendReqInstanceData();
        var window = game.Open("CopyMapPad", "TabPad_CopyMapTest").WaitFor("Entries left today: 0");
        window.WaitFor("You can still buy 2 more");
        window.Click("enterBtn");
        game.Screen.WaitFor("You have no entries left today.");

        window.Click("addBtn");
        game.Pad("ToolPad").WaitFor("20 bound diamonds").Click("ToolDialogTip/sureBtn");
        window.WaitFor("Entries left today: 1");
        // The price climbs with the purchases: 20 for the first and 40 for the second, which is
        // why the balance is checked again at 60 below the start.
        Assert.Equal(diamonds - 20, game.Me.Balance(Currency.BoundDiamond));

        // The day's second and last purchase; past it the tab offers none, and the server sells none.
        window.Click("addBtn");
        game.Pad("ToolPad").WaitFor("40 bound diamonds").Click("ToolDialogTip/sureBtn");
        window.WaitFor("Entries left today: 2");
        // Counted just before the third click. An unchanged count afterwards shows that the window
        // stopped the purchase itself, and the request sent by hand after it then tests the
        // server's own limit.
        var purchases = game.Sandbox.Requests.OfType<C_BUY_INS_TIMES>().Count();
        window.Click("addBtn");
        game.Screen.WaitFor("You cannot buy more entries today.");
        Assert.Equal(purchases, game.Sandbox.Requests.OfType<C_BUY_INS_TIMES>().Count());
        CServicesInstance.SendBuyInsTimes(21);
        game.Screen.WaitFor("You cannot buy any more.");
        Assert.Equal(diamonds - 60, game.Me.Balance(Currency.BoundDiamond));
        Assert.Equal(2, game.Me.CopyEntries[21].Bought);

        // Never beaten, the crypt is not swept: the tab says so and asks nothing, and the server refuses it.
        window.Click("saoDangBtn");
        game.Screen.WaitFor("Beat this copy map once to sweep it.");
        // No confirming question may be open: the click has to end at the message, before the
        // dialog that an allowed sweep goes through.
        Assert.Null(GUIManager.Instance.GetShowingPad<QKHF.ToolPad>());
        Assert.Empty(game.Sandbox.Requests.OfType<C_INSTANCE_SWEEP>());
        CServicesInstance.SendInstanceSweep(Crypt.Normal, 1, 0);
        game.Screen.WaitFor("Beat that copy map once before sweeping it.");
        Assert.Equal(1, ItemHelper.GetItemCount(Crypt.SweepScroll));
    }

    /// <summary>Each entry the tab offers to buy has its price: a VIP's further entries of the experience copy, and
    /// the entries of the challenge copies whose rows allow one purchase.</summary>
    [Theory]
    [InlineData(200, "The Hall of Embers", 10, 60, 1, 60)]
    [InlineData(209, "The Soul-stone Hollow", 30, 0, 0, 30)]
    [InlineData(28, "The Smugglers' Cove", 10, 0, 0, 30)]
    public void Every_entry_the_tab_offers_to_buy_has_a_price_that_the_server_takes(
        int type,
        string card,
        int level,
        int paid,
        int bought,
        int price
    )
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                (me.Level, me.PaidDiamonds) = (level, paid);
                me.Give(Currency.BoundDiamond, Diamonds);
            }
        );
        // Uses up the entries exactly. These copies give two a day, so a row with one purchase has
        // 2 + 1 used and a row with none has 2 used; either way 0 are left and one purchase
        // remains to be offered.
        game.Me.CopyEntries[type] = new CopyEntries { Used = 2 + bought, Bought = bought };
        var diamonds = game.Me.Balance(Currency.BoundDiamond);
        game.RunFor(2.5f);
        CServicesInstance.SendReqInstanceData();
        var window = game.Open("CopyMapPad", "TabPad_CopyMapTest");
        window.ClickText(card).WaitFor("Entries left today: 0").WaitFor("You can still buy 1 more");
        game.ScreenshotBothSizes($"copymap-buy-entry-{type}");

        window.Click("addBtn");
        game.Pad("ToolPad").WaitFor($"Buy one more entry for {price} bound diamonds?").Click("ToolDialogTip/sureBtn");
        window.WaitFor("Entries left today: 1");
        Assert.Equal(diamonds - price, game.Me.Balance(Currency.BoundDiamond));
    }

    [Fact]
    public void Inside_a_copy_map_buffs_are_bought_for_gold_and_the_experience_copy_fills_the_box_bar()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.Level = 10;
                me.Give(Currency.Gold, 10_000);
            }
        );
        // The experience is held twice. `CopyExp` is the server's value, and property 271 carries
        // the same number to the client, whose `InsExp` is awaited before the boxes are used;
        // setting just one would leave the two sides at odds.
        game.Me.CopyExp = 1500;
        game.Me.SendProperty(271, 1500);
        var window = game.Open("CopyMapPad", "TabPad_CopyMapTest");
        window.ClickText("The Hall of Embers");
        window.WaitFor("Today's copy-map experience");
        game.RunUntil(() => GameDataManager.copyMapData.InsExp == 1500);
        game.RunFor(1);
        game.Screenshot("copymap-boxes");

        window.Click("expBoxBtn0");
        // The button is counted from 0 but the server stores the box's id, so the first button
        // records box 1. The check after it makes sure that the click claimed the box instead of
        // opening an item tip.
        game.RunUntil(() => game.Me.CopyBoxes.Contains(1));

        Assert.False(game.IsShowing("ItemTipsPad"));
        window.Click("enterBtn");
        game.WaitForMap(3103);

        // The function buttons stand at the right edge; their tip, set beside them, stays whole on the screen.
        var main = game.Pad("MainPad");
        game.RunUntil(() => main.IsShown("child_FunctionList/tipsGroup"));
        Rect tip = main.Find("child_FunctionList/tipsGroup").StageBounds;
        Assert.True(tip.Right <= Stage.Current.Width && tip.Left >= 0, $"the tip runs off the screen: {tip}");
        game.Screenshot("copymap-embers-tip");

        Game.EventSystem.Run("ShowPad_BuyBuff", 0);
        var buffs = game.Pad("BuyBuffPad").WaitFor("Bought 0 of 3.");
        buffs.Click("goldOffer/buy");
        buffs.WaitFor("Bought 1 of 3.");
        game.RunFor(1);
        game.Screenshot("copymap-buybuff");
        // This is a buff id. The treasure vault's instance further down has the same number,
        // 20101, but the two are not related.
        Assert.Equal(1, GameDataManager.copyMapData.GetBuyBuffNumById(20101));

        // The experience copy's second offer takes diamonds alone: bound diamonds pay for it neither here nor at the
        // server.
        game.Me.Give(Currency.BoundDiamond, 100);
        // Waits until the client knows of the bound diamonds. Otherwise the refusal after the
        // click could come merely from a balance that has not arrived yet.
        game.RunUntil(() => PadDataManager.characterInfo.bndyb == 100);
        buffs.Click("ybOffer/buy");
        game.Screen.WaitFor("You do not have enough diamonds.");
        Requests.Send(new C_INS_BUY_BUF { BufID = 20102 });
        // A refused purchase changes nothing that could be waited for, so the game runs for a
        // second to let a wrongly granted buff show up before the count is checked.
        game.RunFor(1);
        Assert.Equal(0, GameDataManager.copyMapData.GetBuyBuffNumById(20102));

        var bound = game.Me.Balance(Currency.BoundDiamond);
        game.Me.Give(Currency.Diamond, 20);
        game.RunUntil(() => PadDataManager.characterInfo.yb == 20);
        buffs.Click("ybOffer/buy");
        game.Pad("ToolPad").WaitFor("Buy for 15 diamonds?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => GameDataManager.copyMapData.GetBuyBuffNumById(20102) == 1);
        // 20 diamonds less the price of 15 leaves 5, and the bound balance is unchanged, so the
        // purchase drew on the right currency.
        Assert.Equal((5L, bound), (game.Me.Balance(Currency.Diamond), game.Me.Balance(Currency.BoundDiamond)));
    }

    /// <summary>Where a rank line's place is centred, its name begins and its time ends, to the pixel.</summary>
    internal static (float, float, float) Columns(UiDriver pad, string line, string place) =>
        (
            MathF.Round(pad.Find($"{line}/{place}").StageBounds.Center.X),
            MathF.Round(pad.Find($"{line}/PlayerName").StageBounds.X),
            MathF.Round(pad.Find($"{line}/time").StageBounds.Right)
        );

    [Fact]
    public void The_warden_opens_the_window_whose_rank_pad_lists_the_fastest_clears_and_whose_floors_climb()
    {
        using var game = TestGame.EnterWorld();
        var rival = game.AddCharacter("rival", "Brisk");
        // 95 against the player's 140 on the next line puts the rival first, hence the rank "2"
        // expected for the player and his place at index 1 of the list.
        rival.CopyBestTimes[Crypt.Normal] = 95;
        game.Me.CopyBestTimes[Crypt.Normal] = 140;
        // Ties the warden to the window through his table row. The scenario then runs that link
        // directly instead of walking up to him, so this check is what connects the two.
        Assert.Equal(Crypt.LinkToWindow, LoadConfigManager.NpcContainer.dict[Crypt.Warden].LINK.ToInt());

        Game.EventSystem.Run<int, object?>("URLTrigger_ExecuteId", Crypt.LinkToWindow, null);
        var window = game.Pad("CopyMapPad").WaitFor("The Sunken Crypt");
        window.Click("rankBtn");
        var ranks = game.Pad("CopyMapRankPad").WaitFor("Brisk");
        Assert.Equal("2", ranks.Text("myRankIndex"));
        game.RunFor(1);
        game.Screenshot("copymap-rank");
        // The player's own line at the foot keeps the columns of the list's lines above it.
        Assert.Equal(Columns(ranks, "playerList/1", "rankIndex"), Columns(ranks, "myRank", "myRankIndex"));
        ranks.ClickText("Rewards").WaitFor("Within 2 minutes");
        ranks.Click("rewardItemList/0/ItemList/0");
        game.Pad("ItemTipsPad").WaitFor("Star Shard");
        game.ScreenshotBothSizes("copymap-rank-reward-tip");
        game.PressKey(Key.Escape);
        game.RunUntil(() => !game.IsShowing("ItemTipsPad"));
        ranks.Click("OnClosePad");

        window.Tab("TabPad_Onhook").WaitFor("The Crypt Depths").WaitFor("Gold gathered on the floors today: 0");
        game.RunFor(1);
        game.Screenshot("copymap-onhook");
        window.Click("rewardItemList/0");
        game.Pad("ItemTipsPad").WaitFor("Old Bone");
        game.ScreenshotBothSizes("copymap-onhook-reward-tip");
        game.PressKey(Key.Escape);
        game.RunUntil(() => !game.IsShowing("ItemTipsPad"));
        window.Click("enterBtn");
        game.Screen.WaitFor("Put on a form first to climb the floors.");
    }

    [Fact]
    public void A_crypt_clear_within_a_better_time_band_than_any_rewarded_before_mails_that_band_s_reward()
    {
        using var game = TestGame.EnterWorld();
        // Rewarded once already for a clear within three minutes.
        game.Me.ClearTimeBand = 3;
        // Reads the server's mailbox and filters by theme, so that other mails do not disturb the
        // counts.
        List<MailInboxMsg> Rewards() => game.Me.Mails.FindAll(mail => mail.Theme == "Clear time reward");
        // Plays one full crypt run that takes at least `slowness` seconds by moving the server's
        // clock on before the fight. It returns once the player is out of the copy, so that the
        // next call can enter again; the two calls below fit in the day's three entries.
        void Clear(float slowness)
        {
            CServicesInstance.SendEnterInstance(Crypt.Normal, 0);
            game.WaitForMap(Crypt.Map);
            game.Server.Advance(slowness);
            for (var wave = 0; wave < 3; wave++)
                game.ClearWave();
            game.Pad("CopyMapEndPad").WaitFor("The copy map is cleared!");
            QKHF.CopyMapSystem.SendQuitMap();
            game.RunUntil(() => game.Me.Map?.CopyRun is null);
        }

        // A clear in two and a half minutes falls within the band already rewarded: nothing comes.
        Clear(150);
        // The fight adds its own time to the 150 seconds, so a range is checked. Its upper end,
        // 180, is the three-minute band already rewarded; a slower clear would prove nothing about
        // that band.
        Assert.InRange(game.Me.CopyBestTimes[Crypt.Normal], 150, 180);
        game.RunFor(1);
        Assert.Empty(Rewards());

        // A clear within the minute is the better band: its reward comes by mail, as the rank pad's tab lists it.
        Clear(0);
        var mail = Assert.Single(Rewards());
        // The commas on both sides make the item id and the amount match as whole fields, so an
        // amount of 30 would not pass for 3.
        Assert.Contains(",120012,3,", mail.Attachment);
        // A lower number is a better band: the record moves from 3 to 1.
        Assert.Equal(1, game.Me.ClearTimeBand);
        // The checks above read the server's list; this one waits until the letter has reached the
        // client's mailbox as well.
        game.RunUntil(() =>
            GameDataManager.mailData.MailList.Exists(letter => letter.BaseData.Theme == "Clear time reward")
        );
    }

    [Fact]
    public void The_bar_s_last_box_opens_the_treasure_vault_once_the_day_s_experience_reaches_it_and_once_a_day()
    {
        const int Vault = 20101;
        const int VaultMap = 3106;
        using var game = TestGame.EnterWorld((_, me) => me.Level = 10);
        // 3200 falls short of the last box and the 6000 set later reaches it, so the same button
        // is tried on both sides of its threshold.
        var window = OpenBoxBar(game, 3200);
        window.Click("expBoxBtn2");
        game.Screen.WaitFor("This box opens when the bar reaches it.");

        // The server keeps the vault shut too.
        CServicesInstance.SendEnterInstance(Vault, 0);
        game.Screen.WaitFor("The treasure vault opens when today's copy-map experience reaches its box.");
        // The refusal must also leave the player where he was, with no run begun.
        Assert.Null(game.Run());

        game.Me.CopyExp = 6000;
        game.Me.SendProperty(271, 6000);
        game.RunUntil(() => GameDataManager.copyMapData.InsExp == 6000);
        window.Click("expBoxBtn2");
        game.Pad("ToolPad").WaitFor("Enter the treasure vault?").Click("ToolDialogTip/sureBtn");
        game.WaitForMap(VaultMap);
        var run = game.Run()!;
        game.Pad("MainPad").WaitFor("The Treasure Vault").WaitFor("Gilded Slime");
        game.ScreenshotBothSizes("copymap-vault");
        // Clears until the run itself reports its end, so the scenario does not depend on how many
        // waves the vault has.
        while (!run.IsOver)
            game.ClearWave();
        game.Pad("CopyMapEndPad").WaitFor("The copy map is cleared!").Click("quitBtn");
        game.WaitForMap(TestGame.Village);

        // Once a day: the box now shows as used and tells so. The level the vault gave brings the first top-up's
        // advert over the window's list, which the player puts away first.
        window = game.Open("CopyMapPad", "TabPad_CopyMapTest");
        var tips = game.Pad("MainTipPad");
        if (tips.IsShown("CharegeSkipComponent"))
            tips.Click("CharegeSkipComponent/CloseBtn");
        window.ClickText("The Hall of Embers").WaitFor("Today's copy-map experience");
        game.RunUntil(() => window.IsShown("expBoxBtn2/isGet"));
        game.ScreenshotBothSizes("copymap-vault-used");
        window.Click("expBoxBtn2");
        game.Screen.WaitFor("The treasure vault has no entries left today.");
        CServicesInstance.SendEnterInstance(Vault, 0);
        game.Screen.WaitFor("You have no entries left today.");
    }

    /// <summary>The experience copy's box bar, with the day's copy-map experience told to the client.</summary>
    private static UiDriver OpenBoxBar(TestGame game, long exp)
    {
        // Both sides need the value: the server judges claims by its own `CopyExp`, while the bar
        // is drawn from what the client was told. The wait at the end keeps callers from clicking
        // before the client has caught up.
        game.Me.CopyExp = exp;
        game.Me.SendProperty(271, exp);
        var window = game.Open("CopyMapPad", "TabPad_CopyMapTest");
        window.ClickText("The Hall of Embers").WaitFor("Today's copy-map experience");
        game.RunUntil(() => GameDataManager.copyMapData.InsExp == exp);
        return window;
    }

    [Fact]
    public void A_box_taken_yesterday_shows_shut_again_after_the_morning_reset_with_the_window_open()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 10);
        var window = OpenBoxBar(game, 1500);
        window.Click("expBoxBtn0");
        game.RunUntil(() => window.IsShown("expBoxBtn0/isGet"));

        // Puts the player's last recorded day one back, so that the running server sees a new day
        // and resets him. The window stays open throughout: the box must lose its taken mark
        // without being reopened, and show no dot, since the experience is back at 0.
        game.Me.LastDay--;
        game.RunUntil(() => GameDataManager.copyMapData.InsExp == 0);
        Assert.Empty(GameDataManager.copyMapData.InsExpBoxState);
        Assert.False(window.IsShown("expBoxBtn0/isGet"));
        Assert.False(window.IsShown("expBoxBtn0/red"));
    }

    [Fact]
    public void The_box_bar_s_rows_are_those_of_the_daily_reward_level_on_both_sides_not_of_the_character_s_level()
    {
        // Rows for the first daily level only, and dearer ones for levels 2 to 200, which take in the character's own.
        var boxes = TableWriter.Build<Config_instance_boxContainer>(
            "BOX_ID TYPE MIN_LEVEL MAX_LEVEL REQUIREMENT INSTANCE_ID REWARD_INFO",
            "1 1 1 1 500 0 1,112102,2",
            "2 2 1 1 700 0 1,130008,1",
            "3 3 1 1 900 20101 1,120012,1",
            "4 1 2 200 5000 0 1,112102,9",
            "5 2 2 200 7000 0 1,130008,9",
            "6 3 2 200 9000 20101 1,120012,9"
        );
        using var game = TestGame.EnterWorld((_, me) => me.Level = 10);
        // The client's table and the server's are separate, so both get the same rows. With one of
        // them left as it was, the two sides would judge the boxes by different requirements.
        LoadConfigManager.InstanceBoxContainer = boxes;
        game.Server.Tables.instance_box.list.Clear();
        game.Server.Tables.instance_box.list.AddRange(boxes.list);
        // 950 passes the first daily level's requirements of 500, 700 and 900 but none of the 5000
        // and more asked for levels 2 to 200. If either side went by the character's level of 10,
        // no box would open.
        game.Me.CopyExp = 950;
        game.Me.SendProperty(271, 950);

        var window = game.Open("CopyMapPad", "TabPad_CopyMapTest");
        window.ClickText("The Hall of Embers").WaitFor("Today's copy-map experience");
        game.RunUntil(() => GameDataManager.copyMapData.InsExp == 950);
        Assert.Equal([1, 2, 3], GameDataManager.copyMapData.GetExpInsBoxCof().Select(row => row.BOX_ID));
        var pills = ItemHelper.GetItemCount(112102);
        window.Click("expBoxBtn0");
        game.RunUntil(() => window.IsShown("expBoxBtn0/isGet"));
        // Two pills come from the first row; the row for the higher levels would have given nine.
        Assert.Equal(pills + 2, ItemHelper.GetItemCount(112102));
        Assert.Equal([1], game.Me.CopyBoxes);

        // The third row names instance 20101, so this box leads into the vault, on map 3106,
        // instead of handing out its item on the spot.
        window.Click("expBoxBtn2");
        game.Pad("ToolPad").WaitFor("Enter the treasure vault?").Click("ToolDialogTip/sureBtn");
        game.WaitForMap(3106);
    }
}
