using Lanternfall.Sandbox;
using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

/// <summary>The festival pad: its tabs and header, each page filled, and claims and exchanges by clicks.</summary>
public sealed class FestivalScenarios
{
    private const int LoginApp = BackStageCatalog.LoginApp;
    private const int TotalRechargeApp = BackStageCatalog.TotalRechargeApp;
    private const int PrizeRechargeApp = BackStageCatalog.PrizeRechargeApp;

    /// <summary>The tab of the week's total recharge, after the login and the daily recharge.</summary>
    private const int TotalRechargeTab = 2;
    private const int DuskDye = 181201;
    private const int ExchangeApp = 1001;
    private const int FestivalBossType = 52;

    private static BackStageAppData Store => PadDataManager.BackStageAppData;

    [Fact]
    public void A_festival_login_and_a_reached_recharge_tier_are_taken_once_by_clicks()
    {
        using var game = TestGame.EnterWorld();
        game.RunUntil(() =>
            Store.loginAwdList.ContainsKey(LoginApp) && Store.totalRechargeListByAppid.ContainsKey(TotalRechargeApp)
        );
        var hall = ActivityHallScenarios.OpenHall(game).WaitFor("Festival").WaitFor("Weekend");
        game.ScreenshotBothSizes("activity-hall-events");
        hall.Click("FestivalBtn");
        var pad = game.Pad("FestivalPad");
        pad.WaitFor("Festival Login").WaitFor("Total Recharge").WaitFor("Festival Boss");
        pad.WaitFor("Sign in on each festival day for its gift.");
        // One total recharge a week, so that no two tabs read the same.
        var titles = pad.Find<ListView>("LeftToggle")
            .Children.OfType<Panel>()
            .Where(tab => tab.Visible)
            .Select(tab => tab.Child("title")!.Text);
        Assert.Equal(1, titles.Count(title => title == "Total Recharge"));

        // The festival runs for the week from the day's turn (05:00) of the server's opening, by the server's clock.
        pad.WaitFor("Activity time: 6d 16:");
        // Each day's gift is told by its date, the first the festival's opening day.
        pad.WaitFor("4 March").WaitFor("5 March");
        game.ScreenshotBothSizes("festival-login");

        // The login tab is dotted while the day's gift waits, and no longer once it is taken.
        game.RunUntil(() => pad.IsShown("LeftToggle/0/red"));
        pad.Click("normal/list/0/getBtn");
        game.TapRewardsAway();
        game.RunUntil(() => Store.loginAwdState.GetValueOrDefault(LoginApp)?.Count == 1);
        game.RunUntil(() => !pad.IsShown("LeftToggle/0/red"));
        var taken = Store.loginAwdState[LoginApp].Keys.First();
        game.Refused(
            "You have already claimed that reward.",
            () => CServicesBackStageApp.SendGetLoginAwd(taken, LoginApp)
        );

        pad.Click($"LeftToggle/{TotalRechargeTab}");
        pad.WaitFor("The more you recharge during the festival, the more you take.");
        Assert.True(pad.IsShown("goto"));
        var tier = Store.totalRechargeListByAppid[TotalRechargeApp].MinBy(tier => tier.NeedCnt)!;
        RechargeAndTake(game, pad, TotalRechargeApp, tier, "normal/list/0/getBtn");
        game.RunUntil(() =>
            Store.totalRechargeStateByAppid.GetValueOrDefault(TotalRechargeApp)?.ContainsKey(tier.Id) == true
        );
        game.ScreenshotBothSizes("festival-recharge");

        // Two days on by the server's clock, the festival's page shows five days left.
        game.Server.Advance(2 * 86400);
        Requests.Send(new C_HEARTBEAT_CHECK());
        game.RunUntil(() => APP.Instance.timer.GetServerSeconds() >= game.Server.Now / 1000 - 60);
        pad.ClickText("Festival Login");
        pad.WaitFor("Activity time: 4d 16:");
    }

    [Fact]
    public void The_total_recharge_of_the_model_shape_shows_its_prize_beside_small_rows_and_gives_it_by_a_click()
    {
        // It takes the place of the other total recharge in the festival's second week.
        using var game = TestGame.EnterWorld((server, _) => server.Advance(7 * 86_400));
        game.RunUntil(() => Store.totalRechargeListByAppid.ContainsKey(PrizeRechargeApp));
        Assert.DoesNotContain(Store.CacheAppMsg, app => app.AppID == TotalRechargeApp);
        var pad = game.Open("FestivalPad");
        pad.Click($"LeftToggle/{TotalRechargeTab}");
        pad.WaitFor("The more you recharge during the festival, the more you take.");

        // The small rows, and the horse in the dusk coat that the last tier's dye gives.
        game.RunUntil(() => pad.IsShown("normal/listSmall/2") && pad.IsShown("normal/modelView"));
        Assert.False(pad.IsShown("normal/list"));
        Assert.Equal(1, pad.Find<Panel>("normal").Controller("modelC")!.Index);
        game.ScreenshotBothSizes("festival-recharge-prize");

        var last = Store.totalRechargeListByAppid[PrizeRechargeApp].MaxBy(tier => tier.NeedCnt)!;
        RechargeAndTake(game, pad, PrizeRechargeApp, last, "normal/listSmall/2/getBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(DuskDye) == 1);
        Assert.Equal(1, game.Server.Items.Count(game.Me, DuskDye));
    }

    /// <summary>A tier refused before it is reached, then reached by a recharge and taken by a click on its row.</summary>
    private static void RechargeAndTake(TestGame game, UiDriver pad, int appId, TotalRechargeMsg tier, string button)
    {
        game.Refused(
            "You have not reached that reward yet.",
            () => CServicesBackStageApp.SendGetTotalRechargeAwd(appId, tier.Id)
        );
        Recharges.Count(game.Server, game.Me, tier.NeedCnt);
        CServicesBackStageApp.SendGetTotalRechargeInfo(appId);
        game.RunUntil(() => Store.rechargeCntByAppid.GetValueOrDefault(appId) >= tier.NeedCnt);
        pad.Click(button);
        game.TapRewardsAway();
    }

    [Fact]
    public void The_festival_app_wears_the_look_of_its_window_and_opens_the_festival()
    {
        using var game = TestGame.EnterWorld();
        var (table, data) = (LoadConfigManager.MenuAuthorityContainer, GameDataManager.appMenuData);
        using var restore = new Restore(() =>
            (LoadConfigManager.MenuAuthorityContainer, GameDataManager.appMenuData) = (table, data)
        );
        LoadConfigManager.MenuAuthorityContainer = TableWriter.Build<Config_menu_authorityContainer>(
            "MENU_AUTHORITY_ID TIER_TYPE EVENT_TYPE ICON IS_APPEAR TYPE PAD_NAME SORT_ORDER",
            "30 2 30 festival 0 0 FestivalPad 31",
            "84 2 84 weekendGift 0 0 WeekendGiftPad 32"
        );
        GameDataManager.appMenuData = new();
        Game.EventSystem.Run("SevenTargetSystem_RefreshApp");
        var main = game.Pad("MainPad").WaitFor("Weekend");
        Assert.Equal("Festival", main.Text("AppIcon_02/0/title"));
        // The main screen's live refresh brings in the window that holds this second.
        Game.EventSystem.Run("MainPad_RefreshAll");
        game.RunUntil(() =>
            main.Text("AppIcon_02/0/title") == "Lanterns"
            && main.Find<ImageLoader>("AppIcon_02/0/icon").Url == "ui://MainAppIcon/festivalLantern"
        );
        main.Click("AppIcon_02/0");
        game.Pad("FestivalPad").WaitFor("Festival Login");
    }

    /// <summary>An exchange takes its materials and gives its reward for a click, up to its limit; short of them it is refused.</summary>
    [Fact]
    public void A_festival_exchange_is_made_by_a_click_and_refused_without_its_materials()
    {
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, 120006, 4));
        game.RunUntil(() => Store.commonComposeList.ContainsKey(ExchangeApp));
        var pad = game.Open("FestivalPad");
        pad.ClickText("Festival Exchange").WaitFor("Trade your materials for rare goods while the festival lasts.");
        var rows = pad.Find<ListView>("exchange/list");
        var first = Enumerable.Range(0, rows.Count).Single(i => rows.CellAt(i)!.Name == "1");
        var reward = game.Server.Items.Count(game.Me, 112104);

        pad.Click($"exchange/list/{first}/getBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, 112104) == reward + 1);
        Assert.Equal(1, game.Server.Items.Count(game.Me, 120006));
        game.RunUntil(() => Store.composeState[ExchangeApp].GetValueOrDefault(1) == 1);
        game.RunUntil(() => pad.Text($"exchange/list/{first}/getBtn").Contains('4'));
        game.ScreenshotBothSizes("festival-exchanged");

        // One material of three left: the second exchange is refused, and nothing changes hands.
        pad.Click($"exchange/list/{first}/getBtn");
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(refused => refused.Code == ItemRefusals.NotEnough)
        );
        Assert.Equal(
            (1, reward + 1),
            (game.Server.Items.Count(game.Me, 120006), game.Server.Items.Count(game.Me, 112104))
        );
    }

    /// <summary>
    /// Each row's button goes by its own recipe's count: once the second recipe is used up and drawn last, the first,
    /// with exchanges left, still exchanges.
    /// </summary>
    [Fact]
    public void A_festival_recipe_with_exchanges_left_exchanges_after_another_is_used_up()
    {
        const int Ore = 120006;
        const int Potion = 112102;
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                server.Items.Give(me, Ore, 13);
                server.Items.Give(me, Potion, 4);
            }
        );
        game.RunUntil(() => Store.commonComposeList.ContainsKey(ExchangeApp));
        var pad = game.Open("FestivalPad");
        pad.ClickText("Festival Exchange").WaitFor("Trade your materials for rare goods while the festival lasts.");
        var rows = pad.Find<ListView>("exchange/list");
        int Row(string recipe) => Enumerable.Range(0, rows.Count).Single(i => rows.CellAt(i)!.Name == recipe);
        for (var made = 1; made <= 2; made++)
        {
            pad.Click($"exchange/list/{Row("2")}/getBtn");
            game.RunUntil(() => Store.composeState[ExchangeApp].GetValueOrDefault(2) == made);
        }
        game.RunUntil(() => pad.Text($"exchange/list/{Row("2")}/getBtnGrey").Contains('0'));
        Assert.Equal(1, Row("2"));

        var reward = game.Server.Items.Count(game.Me, 112104);
        pad.Click($"exchange/list/{Row("1")}/getBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, 112104) == reward + 1);
        Assert.Equal(0, game.Server.Items.Count(game.Me, Ore));
    }

    /// <summary>The sample festival of double copy-map rewards, which the test sandboxes leave out unless asked.</summary>
    private static SandboxOptions WithDoubleRewards(SandboxOptions options) =>
        options with
        {
            DoubleCopyRewards = true,
        };

    [Fact]
    public void A_copy_map_on_the_festival_s_double_rewards_list_gives_its_rewards_twice_while_it_runs()
    {
        const int OldBone = 120008;
        using var game = TestGame.EnterWorld(
            (server, me) => server.Items.Give(me, Crypt.SweepScroll, 2),
            configure: WithDoubleRewards
        );
        var pad = game.Open("FestivalPad");
        pad.ClickText("Double Rewards");
        pad.WaitFor("The Crypt");
        GUIManager.Instance.ClosePad("FestivalPad");

        // The crypt's win gives its three bones and 300 gold twice; the second share is listed with the drops.
        var (bones, gold) = (ItemHelper.GetItemCount(OldBone), game.Me.Balance(Currency.Gold));
        CServicesInstance.SendEnterInstance(Crypt.Normal, 0);
        game.WaitForMap(Crypt.Map);
        for (var wave = 0; wave < 3; wave++)
            game.ClearWave();
        var end = game.Pad("CopyMapEndPad").WaitFor("The copy map is cleared!");
        var won = game.Sandbox.Sent.OfType<S_BATTLE_RESULT>().Last().ResultMsg;
        Assert.Equal(600, won.GetMoney);
        Assert.Contains(won.InsDropList, drop => drop.ItemID == OldBone && drop.Num == 3);
        game.RunUntil(() => ItemHelper.GetItemCount(OldBone) == bones + 6);
        Assert.True(game.Me.Balance(Currency.Gold) >= gold + 600);
        game.ScreenshotBothSizes("crypt-end-double-rewards");
        end.Click("quitBtn");
        game.WaitForMap(TestGame.Village);

        // A sweep gives them twice as well; once the festival's double rewards are over, once.
        foreach (var (times, cleared) in new[] { (2, 12), (1, 15) })
        {
            if (times == 1)
                game.EndDoubleRewards();
            var sweeps = game.Sandbox.Sent.OfType<S_INSTANCE_SWEEP>().Count();
            CServicesInstance.SendInstanceSweep(Crypt.Normal, 1, 0);
            game.RunUntil(() => game.Sandbox.Sent.OfType<S_INSTANCE_SWEEP>().Count() > sweeps);
            Assert.Equal(300 * times, game.Sandbox.Sent.OfType<S_INSTANCE_SWEEP>().Last().InstanceSweepMsg[0].GetMoney);
            game.RunUntil(() => ItemHelper.GetItemCount(OldBone) == bones + cleared);
        }
    }

    [Fact]
    public void The_festival_exchange_boss_and_double_pages_are_filled()
    {
        using var game = TestGame.EnterWorld(
            (_, me) => me.Wallet[Currency.Diamond] = 100,
            configure: WithDoubleRewards
        );
        game.RunUntil(() => Store.commonComposeList.ContainsKey(ExchangeApp));
        var pad = game.Open("FestivalPad");

        pad.ClickText("Festival Exchange");
        pad.WaitFor("Trade your materials for rare goods while the festival lasts.");
        game.ScreenshotBothSizes("festival-exchange");

        pad.ClickText("Festival Boss");
        pad.WaitFor("Lv.10 Lantern Colossus");
        game.ScreenshotBothSizes("festival-boss");
        // Two challenges left: one more may be bought, at the table's price.
        pad.Click("boss/addBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => GameDataManager.copyMapData.GetBuyTimesToType(FestivalBossType) == 1);
        Assert.Equal(70L, game.Me.Balance(Currency.Diamond));
        pad.WaitFor("Challenges left: 3");
        pad.Click("boss/addBtn");
        game.Pad("MainTipPad").WaitFor(GameHelper.GetLanText("SingleBoss", "noNeedBuyCount"));

        pad.ClickText("Double Rewards");
        pad.WaitFor("The Crypt");
        game.ScreenshotBothSizes("festival-double-instance");

        pad.ClickText("Double Experience");
        game.ScreenshotBothSizes("festival-double-exp");

        pad.ClickText("Pick-a-Gift");
        game.ScreenshotBothSizes("festival-option");
    }

    [Fact]
    public void The_festival_s_daily_recharge_and_spending_rows_and_an_option_gift_chosen_by_clicks()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.Diamond] = 300);
        game.RunUntil(() => Store.GetOptionPackList(OptionApp) is [_, _, _] && Store.continuousRechargeList.Count > 0);
        var pad = game.Open("FestivalPad");

        pad.ClickText("Daily Recharge").WaitFor("Day 1");
        game.ScreenshotBothSizes("festival-daily-recharge");
        pad.ClickText("Spending Rewards").WaitFor("Diamonds spent");
        game.ScreenshotBothSizes("festival-spending");
        // Crystals spent elsewhere reach the open page at once, and its first tier is collected.
        game.Me.Take(Currency.Diamond, 120);
        pad.WaitFor("100/100");
        pad.Click("normal/list/0/getBtn");
        game.TapRewardsAway();
        game.RunUntil(() => Store.totalConsumeStateByAppid.GetValueOrDefault(801)?.ContainsKey(1) == true);

        // A slot's candidate is chosen, a second click on it clears the slot, and another is chosen.
        pad.ClickText("Pick-a-Gift");
        pad.Click("optionGift/left/0/itemList/0");
        pad.Click("optionGift/right/bagList/0");
        game.RunUntil(() => Chosen(1) == 101);
        pad.Click("optionGift/left/0/itemList/0");
        pad.Click("optionGift/right/bagList/0");
        game.RunUntil(() => Chosen(1) == 0);
        pad.Click("optionGift/right/bagList/1");
        game.RunUntil(() => Chosen(1) == 102);
        game.ScreenshotBothSizes("festival-option-chosen");
    }

    [Fact]
    public void A_daily_recharge_row_whose_day_has_no_record_offers_no_claim()
    {
        using var game = TestGame.EnterWorld();
        game.RunUntil(() => Store.continuousRechargeList.Count > 0 && Store.continuousRechargeState.Count > 0);
        var pad = game.Open("FestivalPad");
        pad.ClickText("Daily Recharge").WaitFor("Day 1");
        var page = QKHF.FestivalPad.Showing!.Normal;
        var appId = page._actData!.AppID;
        var day = Store.continuousRechargeList[0];
        var state = pad.Find<Panel>("normal/list/0").Controller("state")!;

        // The first day's recharges made and its award waiting: its row offers the claim.
        var record = Store.continuousRechargeState[day.Id];
        (record.RechargeCnt, record.AwardState) = (day.NeedCnt, 0);
        page.SetContinuousItems(appId);
        game.RunUntil(() => state.Index == 0);

        // With no record of that day the same row, drawn anew, shows it as not to be taken.
        Store.continuousRechargeState.Remove(day.Id);
        page.SetContinuousItems(appId);
        game.RunUntil(() => state.Index == 1);
    }

    [Fact]
    public void A_pick_a_gift_pack_without_a_limit_is_chosen_and_bought_again_and_again()
    {
        const int Unlimited = 2;
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.BoundDiamond] = 200);
        game.RunUntil(() => Store.GetOptionPackList(OptionApp) is [_, _, _]);
        var pad = game.Open("FestivalPad");
        pad.ClickText("Pick-a-Gift");
        Assert.False(pad.IsShown("optionGift/left/1/limit"));
        for (var bought = 1; bought <= 2; bought++)
        {
            for (var slot = 1; slot <= 3; slot++)
            {
                pad.Click($"optionGift/left/1/itemList/{slot - 1}");
                pad.Click("optionGift/right/bagList/0");
                game.RunUntil(() => Chosen(slot, Unlimited) == slot * 100 + 1);
            }

            if (bought == 1)
                game.ScreenshotBothSizes("festival-option-unlimited");
            pad.Click("optionGift/left/1/btn");
            game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
            game.RunUntil(() => Store.GetPlayerOptionPackList(OptionApp)![Unlimited].BuyCnt == bought);
            game.TapRewardsAway();
            // The purchase empties the slots, and the chooser no longer names the last slot's item as chosen.
            Assert.Equal("Choose an item", pad.Text("optionGift/right/itemName"));
        }

        Assert.Equal(
            200L - 2 * OptionPackArea.UnlimitedPackage.CostBindDiamond,
            game.Me.Balance(Currency.BoundDiamond)
        );
        Assert.True(pad.IsShown("optionGift/left/1/btn"));
    }

    [Fact]
    public void A_pick_a_gift_package_sold_for_money_is_bought_at_the_store_once_its_slots_are_chosen()
    {
        const int ForMoney = 3;
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.Diamond] = 100);
        game.RunUntil(() => Store.GetOptionPackList(OptionApp) is [_, _, _]);
        var pad = game.Open("FestivalPad");
        pad.ClickText("Pick-a-Gift");
        // Its price is its product's, beside the price before that its param gives that product's row.
        pad.WaitFor("Buy  USD 1.99").WaitFor("Was USD 3.99");

        game.Refused(
            "That cannot be paid for that way.",
            () =>
                CServicesBackStageApp.DoOptionGift(
                    new OptionSendMsg
                    {
                        Type = 2,
                        AppID = OptionApp,
                        PackageID = ForMoney,
                        Cnt = 1,
                    }
                )
        );
        for (var slot = 1; slot <= 3; slot++)
        {
            pad.Click($"optionGift/left/2/itemList/{slot - 1}");
            pad.Click("optionGift/right/bagList/1");
            game.RunUntil(() => Chosen(slot, ForMoney) == slot * 100 + 2);
        }
        game.ScreenshotBothSizes("festival-option-for-money");
        var held = game.Server.Items.Count(game.Me, 120007);
        pad.Click("optionGift/left/2/btn");
        game.Pad("ToolPad").WaitFor("Buy Festival Pick-a-Gift").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Store.GetPlayerOptionPackList(OptionApp)![ForMoney].BuyCnt == 1);
        game.TapRewardsAway();
        Assert.Equal(held + 2, game.Server.Items.Count(game.Me, 120007));
        Assert.Equal(100L, game.Me.Balance(Currency.Diamond));
        pad.WaitFor(GameHelper.GetLanText("OptionGift", "Buy"));
        Assert.True(pad.IsShown("optionGift/left/2/greyBtn"));
    }

    private const int OptionApp = 1601;

    private static int Chosen(int slot, int package = 1) =>
        Store
            .GetPlayerOptionPackList(OptionApp)
            ?.GetValueOrDefault(package)
            ?.PackageWarehouseIDs.FirstOrDefault(pair => pair.Key == slot)
            ?.Value
        ?? 0;
}

/// <summary>The festival boss is fought in its hall, the warden's hall made over for the festival.</summary>
public sealed class FestivalBossScenarios
{
    private const int LanternColossus = 45201;
    private const int FestivalHall = 5251;

    [Fact]
    public void The_festival_boss_page_leads_to_the_lantern_colossus_alone_in_its_hall()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 20);
        var pad = game.Open("FestivalPad");
        pad.ClickText("Festival Boss").WaitFor("Lv.10 Lantern Colossus");
        pad.Click("boss/enterBtn");
        game.WaitForMap(FestivalHall);
        game.RunUntil(() => game.Me.Map!.Monsters.Count > 0);
        var boss = Assert.Single(game.Me.Map!.Monsters);
        Assert.Equal(LanternColossus, boss.Placement.SCENE_MONSTER_ID);
        game.Pad("MainPad").In("copyGuide_1").WaitFor("Defeat Lantern Colossus (0/1)");
        game.ShootBoth("festival-boss-hall");
        // Each item that the boss page lists among its drops is won in its hall, as many as listed.
        var listed = InventoryArea
            .Numbers(game.Server.Tables.instance.dict[FestivalHall].DROP_INFO)
            .Select(entry => (Id: entry[1], Count: entry[2]))
            .ToList();
        var held = listed.Select(item => game.Server.Items.Count(game.Me, item.Id)).ToList();
        game.Beat(boss);
        game.Pad("CopyMapEndPad").WaitFor("The copy map is cleared!");
        game.RunFor(3);
        Assert.Equal(
            listed.Select((item, at) => held[at] + item.Count),
            listed.Select(item => game.Server.Items.Count(game.Me, item.Id))
        );

        // The next run counts its boss afresh: the one felled in the last is not shown felled before a blow is struck.
        game.Pad("CopyMapEndPad").Click("quitBtn");
        game.WaitForMap(TestGame.Village);
        pad = game.Open("FestivalPad");
        pad.ClickText("Festival Boss").Click("boss/enterBtn");
        game.WaitForMap(FestivalHall);
        game.RunUntil(() => !SystemManager.IsChangingMap);
        game.Pad("MainPad").In("copyGuide_1").WaitFor("Defeat Lantern Colossus (0/1)");
    }

    [Fact]
    public void Without_a_running_festival_its_boss_hall_is_neither_entered_nor_sold()
    {
        using var game = TestGame.EnterWorld((_, me) => (me.Level, me.Wallet[Currency.Diamond]) = (20, 100));
        game.Server.Area<BackStageArea>().Apps.RemoveAll(app => app.Type == FestivalBossArea.BossApp);

        game.SendRefused(new C_ENTER_INSTANCE { InstanceID = FestivalHall }, EventRefusals.NotOpen);
        game.SendRefused(new C_BUY_INS_TIMES { Type = 52 }, EventRefusals.NotOpen);
        game.RunFor(1);
        Assert.Equal(TestGame.Village, game.Me.MapId);
        Assert.Equal(100L, game.Me.Balance(Currency.Diamond));
        Assert.Equal(0, game.Me.CopyEntries.GetValueOrDefault(52)?.Bought ?? 0);
    }
}
