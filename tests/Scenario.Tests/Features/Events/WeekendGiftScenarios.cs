using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The weekend gift pad: its tabs, each tab's rows, and the claims, purchases and exchanges made by clicks.</summary>
public sealed class WeekendGiftScenarios
{
    private const int LoginApp = BackStageCatalog.WeekendLoginApp;
    private const int BagApp = 2401;
    private const int ExchangeApp = 1002;

    private static BackStageAppData Store => PadDataManager.BackStageAppData;

    private static WeekendGiftData Weekend => GameDataManager.WeekendGiftData;

    private static TestGame WithWallet(long diamonds, long bound) =>
        TestGame.EnterWorld(
            (_, me) =>
            {
                me.Wallet[Currency.Diamond] = diamonds;
                me.Wallet[Currency.BoundDiamond] = bound;
            }
        );

    private static UiDriver OpenOn(TestGame game, string tab)
    {
        var pad = game.Open("WeekendGiftPad");
        pad.ClickText(tab);
        return pad;
    }

    [Fact]
    public void The_weekend_s_login_and_gift_bag_are_taken_once_by_clicks()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.Diamond] = 500);
        game.RunUntil(() =>
            Store.loginAwdList.ContainsKey(LoginApp)
            && Weekend.BuyPackageGiveAwdMsgs.Count == WeekendGiftArea.GiftBags.Count
        );

        ActivityHallScenarios.OpenHall(game).Click("WeekendBtn");
        var pad = game.Pad("WeekendGiftPad");
        pad.WaitFor("Weekend Login").WaitFor("Gift Bags").WaitFor("Weekend Boss");
        // The run's period reads start------end, as on the recharge windows.
        pad.WaitFor("05:00------");
        game.ScreenshotBothSizes("weekend-login");

        pad.Click("LoginComponent/RewardList/0/GetBtn");
        game.TapRewardsAway();
        game.RunUntil(() => Store.loginAwdState.GetValueOrDefault(LoginApp)?.Count == 1);
        pad.WaitFor("Taken");
        game.Refused(
            "You have already claimed that reward.",
            () => CServicesBackStageApp.SendGetLoginAwd(Store.loginAwdState[LoginApp].Keys.First(), LoginApp)
        );

        pad.ClickText("Gift Bags");
        pad.Click("GiftBagComponent/RewardList/0/BuyBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.TapRewardsAway();
        game.RunUntil(() => Weekend.PlayerBuyPackageGiveAwdState.GetValueOrDefault(1)?.BuyFlag == 1);
        Assert.Equal(500L - WeekendGiftArea.GiftBag.CostDiamond, game.Me.Balance(Currency.Diamond));
        game.ScreenshotBothSizes("weekend-giftbag");
        // The later reward waits for the next game day, which the row now names, its button shut until then.
        game.RunUntil(() => !pad.Find<Button>("GiftBagComponent/RewardList/0/GetBtn").Enabled);
        var calendar = game.Server.Area<CalendarArea>();
        Assert.Equal(calendar.StartOfDay(calendar.Today + 1) / 1000, Weekend.BuyPackageGiveAwdMsgs[0].Start);
        Assert.Matches(
            @"^Take from \d+/\d+ to \d+/\d+$",
            pad.Find<Widget>("GiftBagComponent/RewardList/0/RightGetDes").Text
        );
        game.Refused(
            "You have not reached that reward yet.",
            () => CServicesBackStageApp.SendBuyGiveAwdInfo(3, BagApp, 1)
        );
        game.Refused("That exchange is sold out.", () => CServicesBackStageApp.SendBuyGiveAwdInfo(2, BagApp, 1));
    }

    [Fact]
    public void Each_gift_bag_row_draws_its_own_rewards_again_when_its_lists_redraw()
    {
        using var game = TestGame.EnterWorld();
        game.RunUntil(() => Weekend.BuyPackageGiveAwdMsgs.Count == WeekendGiftArea.GiftBags.Count);
        var pad = OpenOn(game, "Gift Bags");
        game.RunUntil(() => pad.IsShown("GiftBagComponent/RewardList/2/RightItemList/0"));

        RedrawnRowsShowTheirOwn(
            pad,
            "GiftBagComponent",
            "LeftItemList",
            WeekendGiftArea.GiftBags.Select(g => g.NowReward)
        );
        RedrawnRowsShowTheirOwn(
            pad,
            "GiftBagComponent",
            "RightItemList",
            WeekendGiftArea.GiftBags.Select(g => g.Reward)
        );
    }

    /// <summary>
    /// A list scrolled or laid out again draws its cells anew, after the later rows were drawn: each row's list still
    /// shows its own first reward.
    /// </summary>
    private static void RedrawnRowsShowTheirOwn(UiDriver pad, string page, string list, IEnumerable<string> rewards)
    {
        foreach (var (reward, row) in rewards.Select((reward, row) => (reward, row)))
        {
            var path = $"{page}/RewardList/{row}/{list}";
            pad.Find<ListView>(path).Refresh();
            var shown = Assert.IsAssignableFrom<BagItem>(pad.Find<Widget>($"{path}/0").Data);
            Assert.Equal(GameHelper.StrToIntList2d(reward)[0][1], shown.ItemId);
        }
    }

    [Fact]
    public void Each_weekend_task_row_draws_its_own_rewards_again_when_its_list_redraws()
    {
        using var game = TestGame.EnterWorld();
        game.RunUntil(() => Weekend.AppBasePartActivityMsg.Count == WeekendGiftArea.Tasks.Count);
        var pad = OpenOn(game, "Weekend Tasks");
        var last = WeekendGiftArea.Tasks.Count - 1;
        game.RunUntil(() => pad.IsShown($"ActiveRewardComponent/RewardList/{last}/ItemList/0"));

        RedrawnRowsShowTheirOwn(
            pad,
            "ActiveRewardComponent",
            "ItemList",
            Weekend.AppBasePartActivityMsg.Select(t => t.Reward)
        );
    }

    [Fact]
    public void Each_weekend_login_row_draws_its_own_rewards_again_when_its_list_redraws()
    {
        using var game = TestGame.EnterWorld();
        game.RunUntil(() => Store.loginAwdList.GetValueOrDefault(LoginApp)?.Count == AwardListArea.LoginRewards.Length);
        var pad = OpenOn(game, "Weekend Login");
        var last = AwardListArea.LoginRewards.Length - 1;
        game.RunUntil(() => pad.IsShown($"LoginComponent/RewardList/{last}/ItemList/0"));

        RedrawnRowsShowTheirOwn(pad, "LoginComponent", "ItemList", Store.loginAwdList[LoginApp].Select(a => a.Reward));
    }

    /// <summary>Bought within the last game day of its run, the gift bag's later reward is there to take before the run ends.</summary>
    [Fact]
    public void A_gift_bag_bought_on_the_last_day_of_its_run_gives_its_later_reward_that_day()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Wallet[Currency.Diamond] = 500;
                // An hour before the run ends: at the day's turn (05:00) a week after the opening's (noon).
                server.Advance(7 * 86_400 - 7 * 3_600 - 3_600);
            }
        );
        game.RunUntil(() => Weekend.BuyPackageGiveAwdMsgs.Count == WeekendGiftArea.GiftBags.Count);
        var calendar = game.Server.Area<CalendarArea>();
        Assert.Equal(calendar.StartOfDay(calendar.Today + 1) / 1000, Weekend.BuyPackageGiveAwdMsgs[0].End);

        var pad = OpenOn(game, "Gift Bags");
        pad.Click("GiftBagComponent/RewardList/0/BuyBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.TapRewardsAway();
        game.RunUntil(() => Weekend.PlayerBuyPackageGiveAwdState.GetValueOrDefault(1)?.BuyFlag == 1);
        game.RunUntil(() => pad.Find<Button>("GiftBagComponent/RewardList/0/GetBtn").Enabled);
        var scrolls = game.Server.Items.Count(game.Me, Scroll);
        pad.Click("GiftBagComponent/RewardList/0/GetBtn");
        game.TapRewardsAway();
        game.RunUntil(() => Weekend.PlayerBuyPackageGiveAwdState[1].Flag == 1);
        Assert.Equal(scrolls + 1, game.Server.Items.Count(game.Me, Scroll));
    }

    private const int Scroll = 120012;
    private const int DuskDye = 181201;

    [Fact]
    public void The_weekend_s_bound_diamond_bag_is_made_up_with_diamonds_and_its_product_bag_is_bought_at_the_store()
    {
        using var game = WithWallet(diamonds: 100, bound: 30);
        game.RunUntil(() => Weekend.BuyPackageGiveAwdMsgs.Count == WeekendGiftArea.GiftBags.Count);
        var pad = OpenOn(game, "Gift Bags");
        pad.WaitFor("50").WaitFor("USD  2.99");
        game.ScreenshotBothSizes("weekend-giftbags");

        // 50 bound diamonds with 30 held: the 20 missing are diamonds, as the dialog says.
        pad.Click("GiftBagComponent/RewardList/1/BuyBtn");
        game.Pad("ToolPad")
            .WaitFor("You have 30 bound diamonds; 20 diamonds will make up the rest. Buy anyway?")
            .Click("ToolDialogTip/sureBtn");
        game.TapRewardsAway();
        game.RunUntil(() => Weekend.PlayerBuyPackageGiveAwdState.GetValueOrDefault(2)?.BuyFlag == 1);
        Assert.Equal((0L, 80L), (game.Me.Balance(Currency.BoundDiamond), game.Me.Balance(Currency.Diamond)));

        // The product's bag is not sold for a plain request, only through the store.
        game.Refused(
            "That cannot be paid for that way.",
            () => CServicesBackStageApp.SendBuyGiveAwdInfo(2, BagApp, WeekendGiftArea.ProductGiftBag.Id)
        );
        var scrolls = game.Server.Items.Count(game.Me, Scroll);
        pad.Click("GiftBagComponent/RewardList/2/BuyBtn");
        game.Pad("ToolPad").WaitFor("Buy Weekend Lantern Bag").Click("ToolDialogTip/sureBtn");
        game.TapRewardsAway();
        game.RunUntil(() => Weekend.PlayerBuyPackageGiveAwdState.GetValueOrDefault(3)?.BuyFlag == 1);
        Assert.Equal(scrolls + 2, game.Server.Items.Count(game.Me, Scroll));
        Assert.Equal(80L, game.Me.Balance(Currency.Diamond));
        game.RunUntil(() => !pad.Find<Button>("GiftBagComponent/RewardList/2/GetBtn").Enabled);
        game.Refused(
            "That exchange is sold out.",
            () => CServicesBackStageApp.SendBuyGiveAwdInfo(2, BagApp, WeekendGiftArea.BoundGiftBag.Id)
        );
        Assert.Equal(0, game.Server.Items.Count(game.Me, DuskDye));
    }

    [Fact]
    public void The_weekend_exchange_trades_what_is_held_and_shows_the_cost_item_when_short()
    {
        using var game = TestGame.EnterWorld();
        game.RunUntil(() => Store.commonComposeList.ContainsKey(ExchangeApp));
        var pad = OpenOn(game, "Weekend Exchange");
        pad.WaitFor("Exchanges close in");
        var first = Store.commonComposeList[ExchangeApp][0];
        var cost = first.CostItem.Split(';')[0].Split(',').Select(int.Parse).ToArray();

        // Too few of the cost item: its tip instead of a request.
        pad.Click("ExchangeComponent/ExchangeList/0/ExchangeBtn");
        game.Pad("ItemTipsPad").Click("closeBg");
        Assert.DoesNotContain(game.Sandbox.Requests.OfType<C_DO_COMMON_COMPOSE>(), _ => true);

        game.Server.Items.Give(game.Me, $"1,{cost[0]},{cost[1]}");
        game.RunUntil(() => ItemHelper.GetItemCount(cost[0]) == cost[1]);
        pad.Click("ExchangeComponent/ExchangeList/0/ExchangeBtn");
        game.RunUntil(() => Store.composeState[ExchangeApp].GetValueOrDefault(first.Id) == 1);
        Assert.Equal(0, game.Server.Items.Count(game.Me, cost[0]));
        game.ScreenshotBothSizes("weekend-exchange");
    }

    /// <summary>The tab shows one cost for each exchange; that cost is all an exchange takes.</summary>
    [Fact]
    public void A_weekend_exchange_takes_the_one_cost_its_row_shows()
    {
        using var game = TestGame.EnterWorld();
        game.RunUntil(() => Store.commonComposeList.ContainsKey(ExchangeApp));
        var pad = OpenOn(game, "Weekend Exchange");
        pad.WaitFor("Exchanges close in");
        var row = Store.commonComposeList[ExchangeApp][^1];
        var cost = row.CostItem.Split(';')[0].Split(',').Select(int.Parse).ToArray();
        game.Server.Items.Give(game.Me, $"1,{cost[0]},{cost[1]}");
        game.RunUntil(() => ItemHelper.GetItemCount(cost[0]) == cost[1]);
        var potions = game.Server.Items.Count(game.Me, 112102);
        pad.Click($"ExchangeComponent/ExchangeList/{Store.commonComposeList[ExchangeApp].Count - 1}/ExchangeBtn");
        game.RunUntil(() => Store.composeState[ExchangeApp].GetValueOrDefault(row.Id) == 1);
        Assert.Equal(0, game.Server.Items.Count(game.Me, cost[0]));
        Assert.Equal(potions, game.Server.Items.Count(game.Me, 112102));
    }

    [Fact]
    public void On_a_weekday_the_boss_page_says_none_walks_and_offers_no_way_to_one()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 30);
        game.RunUntil(() => Store.WeekendGiftAppMsg.Count > 0);
        var pad = OpenOn(game, "Weekend Boss");
        game.RunUntil(() => pad.IsShown("WeekendBossComponent/BossList"));
        game.RunFor(1);
        Assert.Empty(Weekend.WeekendBossCof);
        Assert.False(pad.IsShown("WeekendBossComponent/GotoBtn"));
        // Nor does it show the details of a boss: no drops under an empty heading.
        Assert.False(pad.IsShown("WeekendBossComponent/Detail"));
    }

    [Fact]
    public void On_Saturday_the_weekend_boss_rises_in_its_hour_and_its_card_shows_it_slain()
    {
        using var game = BeforeSaturdaysBossHour(seconds: 20);
        var pad = OpenOn(game, "Weekend Boss");
        pad.WaitFor("Lantern Colossus").WaitFor("Appears in 00:00:");
        Assert.True(pad.IsShown("WeekendBossComponent/Detail"));
        Assert.False(pad.IsShown("WeekendBossComponent/GotoBtn"));
        Assert.Equal([WeekendBoss], GameDataManager.WeekendGiftData.AllWeekendBossId.Distinct());
        Assert.DoesNotContain(WeekendBossesOnMap(game), _ => true);
        game.ScreenshotBothSizes("weekend-boss-waiting");

        // At 20:00 the slot opens: the boss walks Amberwild and the way to it shows.
        game.RunUntil(() => pad.IsShown("WeekendBossComponent/GotoBtn"), 60);
        pad.WaitFor("Its hour ends in 00:59:");
        pad.Click("WeekendBossComponent/GotoBtn");
        game.WaitForMap(Amberwild);
        game.RunUntil(() => WeekendBossesOnMap(game).Any(boss => boss.IsAlive));
        var boss = WeekendBossesOnMap(game).First(boss => boss.IsAlive);
        // While it is fought, the guide shows its damage rank, as a world boss's.
        game.Server.Area<CombatArea>().Hurt(boss, 500, game.Me);
        game.Pad("MainPad").In("copyGuide_8").WaitFor("Damage rank").WaitFor(game.Me.Name);
        game.ScreenshotBothSizes("weekend-boss-rank");
        var (gold, potions) = (game.Me.Balance(Currency.Gold), game.Server.Items.Count(game.Me, Tonic));
        game.Beat(boss);
        // Its fighter is given the drops its card lists, once: none of them lies on the ground besides.
        game.RunFor(3);
        Assert.Equal(
            (gold + 1200, potions + 5),
            (game.Me.Balance(Currency.Gold), game.Server.Items.Count(game.Me, Tonic))
        );
        Assert.Empty(game.Sandbox.Sent.OfType<S_KILL_MONS_DROP>());
        pad = OpenOn(game, "Weekend Boss");
        // Slain, it walks no more: the page counts down to the end of its hour, not to its leaving.
        pad.WaitFor("Slain").WaitFor("Its hour ends in 00:5");
        game.RunUntil(() => !pad.IsShown("WeekendBossComponent/GotoBtn"));
        // The killer is named as soon as the page learns of him, with no new choice of the card, and the name asks
        // for the killer's card.
        pad.WaitFor(game.Me.Name).ClickLink("WeekendBossComponent/TopDes", $"{game.Me.Id}");
        game.RunUntil(() =>
            game.Sandbox.Requests.OfType<C_SELECT_BASE_PLAYER>().Any(ask => ask.PlayerID == game.Me.Id)
        );
        game.ScreenshotBothSizes("weekend-boss-slain");

        // Slain within its hour, it does not rise again before the next.
        game.RunFor(10);
        Assert.DoesNotContain(WeekendBossesOnMap(game), boss => boss.IsAlive);

        // Its death is told again at the next sign-in: the card still shows it slain and offers no way to it.
        game.SignInAgain();
        pad = OpenOn(game, "Weekend Boss");
        pad.WaitFor("Lantern Colossus").WaitFor("Slain");
        Assert.False(pad.IsShown("WeekendBossComponent/GotoBtn"));

        // A server started again on the same saves within the hour keeps it dead, and tells its death.
        game.Server.Accounts.Save();
        var startAgain = game.Server.Options with
        {
            StartTime = DateTimeOffset.FromUnixTimeMilliseconds(game.Server.Now),
        };
        using var restarted = new SandboxServer(startAgain);
        restarted.Area<MapArea>().Shared(Amberwild);
        restarted.Advance(1);
        Assert.DoesNotContain(
            WeekendBoss,
            restarted
                .Area<MapArea>()
                .Maps.SelectMany(map => map.Monsters)
                .Where(monster => monster.IsAlive)
                .Select(monster => monster.Placement.SCENE_MONSTER_ID)
        );
    }

    [Fact]
    public void The_weekend_boss_walks_line_1_alone_and_its_way_from_line_2_changes_line_first()
    {
        using var game = BeforeSaturdaysBossHour(seconds: 5);
        var pad = OpenOn(game, "Weekend Boss");
        game.RunUntil(() => pad.IsShown("WeekendBossComponent/GotoBtn"), 60);
        pad.Click("WeekendBossComponent/GotoBtn");
        game.WaitForMap(Amberwild);
        game.RunUntil(() => game.Me.Map!.Monsters.Any(boss => boss.Placement.SCENE_MONSTER_ID == WeekendBoss));

        // Line 2 of its land has no boss of its own, however the line is opened within the hour.
        CServicesMap.SendChangeLine(2);
        game.RunUntil(() => game.Me.Map is { MapId: Amberwild, Line: 2 } && game.IsInWorld, seconds: 60);
        game.RunFor(2);
        Assert.DoesNotContain(game.Me.Map!.Monsters, boss => boss.Placement.SCENE_MONSTER_ID == WeekendBoss);
        Assert.Single(WeekendBossesOnMap(game), boss => boss.IsAlive);

        // From line 2 the tab asks first, then changes to line 1, where the boss stands, and closes.
        pad = OpenOn(game, "Weekend Boss");
        game.RunUntil(() => pad.IsShown("WeekendBossComponent/GotoBtn"));
        pad.Click("WeekendBossComponent/GotoBtn");
        game.Pad("ToolPad").WaitFor("appear on line 1 only").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.Map is { MapId: Amberwild, Line: 1 } && game.IsInWorld, seconds: 60);
        game.RunUntil(() => !game.IsShowing("WeekendGiftPad"));
        Assert.Contains(game.Me.Map!.Monsters, boss => boss.Placement.SCENE_MONSTER_ID == WeekendBoss && boss.IsAlive);
    }

    /// <summary>A character of level 30 that comes in this many seconds before Saturday's boss hour opens.</summary>
    private static TestGame BeforeSaturdaysBossHour(int seconds)
    {
        var game = TestGame.EnterWorld(
            (_, me) => me.Level = 30,
            configure: options =>
                options with
                {
                    StartTime = options.StartTime.AddDays(3).AddHours(8).AddSeconds(-seconds),
                }
        );
        game.RunUntil(() => Store.WeekendGiftAppMsg.Count > 0);
        return game;
    }

    private const int WeekendBoss = 10271;
    private const int Tonic = 112102;
    private const int Amberwild = 102;

    private static IEnumerable<Monster> WeekendBossesOnMap(TestGame game) =>
        game
            .Server.Area<MapArea>()
            .Maps.SelectMany(map => map.Monsters)
            .Where(monster => monster.Placement.SCENE_MONSTER_ID == WeekendBoss);

    [Fact]
    public void The_weekend_tasks_first_recharge_and_instance_tabs_show_their_rows_and_take_by_clicks()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 20);
        game.RunUntil(() => Weekend.RechargeGiveAwdMsgs.Count == 1 && Weekend.AppBasePartActivityMsgBase.Count > 0);

        var pad = OpenOn(game, "First Recharge");
        pad.WaitFor("Recharge 60 diamonds");
        Assert.False(pad.Find<Button>("FirstChargeComponent/RewardList/0/GetBtn").Enabled);
        Recharges.Count(game.Server, game.Me, 60);
        game.RunUntil(() => Weekend.RechargeValue == 60);
        pad.Click("FirstChargeComponent/RewardList/0/GetBtn");
        game.TapRewardsAway();
        game.RunUntil(() => Weekend.PlayerRechargeGiveAwdState.GetValueOrDefault(1) == 1);
        pad.WaitFor("Taken");
        game.ScreenshotBothSizes("weekend-first-recharge");

        // The day's points reach the tasks as they are earned, with the pad open.
        pad.ClickText("Weekend Tasks");
        pad.WaitFor("Earn 20 activity points today");
        Assert.Equal(0, Weekend.PlayerPartActivityState[1].Value);
        game.Server.Area<ActivePointsArea>().Join(game.Me, ActivePointsArea.CryptActivity, 5);
        game.RunUntil(() => Weekend.PlayerPartActivityState[1].Value >= 20);
        pad.Click("ActiveRewardComponent/RewardList/0/GetBtn");
        game.TapRewardsAway();
        game.RunUntil(() => Weekend.PlayerPartActivityState[1].Flag == 1);
        // The taken task drops to the end of the list.
        game.RunUntil(() => Weekend.AppBasePartActivityMsg[^1].Id == 1);
        game.ScreenshotBothSizes("weekend-tasks");
        game.Refused(
            "You have already claimed that reward.",
            () => CServicesBackStageApp.SendAppPartActivityInfo(2, TasksApp, 1)
        );
        // The task still under way leads to where its points are earned.
        pad.Click("ActiveRewardComponent/RewardList/0/GoBtn");
        game.Pad("ActivityPad").WaitFor("Crypt of Cinders");
        pad = OpenOn(game, "Weekend Instance");
        pad.WaitFor("Entries left today: 3");
        game.ScreenshotBothSizes("weekend-instance");
        pad.Click("WeekendIntanceComponent/EnterMapBtn");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_ENTER_INSTANCE>().Any(enter => enter.InstanceID == 30102));
    }

    [Fact]
    public void The_first_recharge_tab_s_button_opens_the_recharge_page_and_offers_the_first_diamond_pack()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 20);
        game.RunUntil(() => Weekend.RechargeGiveAwdMsgs.Count == 1);
        var pad = OpenOn(game, "First Recharge");
        pad.WaitFor("Recharge 60 diamonds");

        pad.Click("FirstChargeComponent/ChargeButton");
        var mall = game.Pad("ShoppingMallPad").WaitFor("Diamond packs");
        game.Pad("ToolPad").WaitFor("Buy 60 Diamonds").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Weekend.RechargeValue == 60);
        game.Pad("LimitTimeGiftBagPad").Click("OnClosePad");
        mall.Click("return");
        pad = OpenOn(game, "First Recharge");
        pad.WaitFor("Recharge 60 diamonds");
        Assert.True(pad.Find<Button>("FirstChargeComponent/RewardList/0/GetBtn").Enabled);
    }

    /// <summary>
    /// The weekend instance tab buys entries up to the row's allowance and refuses a third; a sweep without a scroll
    /// offers the scroll's quick purchase, and with one asks first and goes to the server, which refuses an uncleared map.
    /// </summary>
    [Fact]
    public void The_weekend_instance_buys_its_entries_by_clicks_and_sweeps_only_with_a_scroll()
    {
        // At the level from which the copies may be swept.
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.Give(Currency.BoundDiamond, 500);
                me.Level = 5;
            }
        );
        var diamonds = game.Me.Balance(Currency.BoundDiamond);
        var pad = OpenOn(game, "Weekend Instance");
        pad.WaitFor("Entries left today: 3");
        foreach (var (price, left) in new[] { (20, 4), (40, 5) })
        {
            pad.Click("WeekendIntanceComponent/AddCountBtn");
            game.Pad("ToolPad").WaitFor($"{price} bound diamonds").Click("ToolDialogTip/sureBtn");
            pad.WaitFor($"Entries left today: {left}");
        }
        Assert.Equal(diamonds - 60, game.Me.Balance(Currency.BoundDiamond));
        var purchases = game.Sandbox.Requests.OfType<C_BUY_INS_TIMES>().Count();
        pad.Click("WeekendIntanceComponent/AddCountBtn");
        game.Screen.WaitFor("You cannot buy more entries today.");
        Assert.Equal(purchases, game.Sandbox.Requests.OfType<C_BUY_INS_TIMES>().Count());

        pad.Click("WeekendIntanceComponent/SaodangBtn");
        game.Screen.WaitFor("You have no sweep scroll.");
        game.Pad("ToolPad").WaitFor(GameHelper.GetLanText_ItemName(Crypt.SweepScroll));
        Assert.Empty(game.Sandbox.Requests.OfType<C_INSTANCE_SWEEP>());
        GUIManager.Instance.ClosePad("ToolPad");

        game.Server.Items.Give(game.Me, Crypt.SweepScroll, 1);
        pad.WaitFor("Sweep ticket: 1/1");
        pad.Click("WeekendIntanceComponent/SaodangBtn");
        game.Pad("ToolPad").WaitFor("Sweep this copy map").Click("ToolDialogTip/sureBtn");
        game.Screen.WaitFor("Beat that copy map once before sweeping it.");
        Assert.Equal(
            Weekend.WeekendInstanceCof!.INSTANCE_ID,
            game.Sandbox.Requests.OfType<C_INSTANCE_SWEEP>().Single().InstanceID
        );
        Assert.Equal(1, ItemHelper.GetItemCount(Crypt.SweepScroll));
    }

    [Fact]
    public void A_value_pack_bought_up_for_the_day_is_offered_again_at_the_day_s_turn_until_its_whole_limit()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.Diamond] = 300);
        game.RunUntil(() => Store.flashSaleInfoListByAppid.ContainsKey(BackStageCatalog.WeekendValuePackApp));
        var pad = OpenOn(game, "Value Packs");
        pad.WaitFor("Weekend Supplies").WaitFor("2 left today");
        for (var bought = 1; bought <= 2; bought++)
        {
            pad.Click("ValuePackComponent/RewardList/0/BuyBtn");
            game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
            pad.WaitFor($"{2 - bought} left today");
        }
        Assert.Equal(240L, game.Me.Balance(Currency.Diamond));
        Assert.False(pad.Find<Button>("ValuePackComponent/RewardList/0/BuyBtn").Enabled);

        // The day turns while the pad is open: the day's limit is two again, but three is the pack's whole limit, so
        // the tab offers the one that is left, at once.
        game.Me.LastDay--;
        pad.WaitFor("1 left today");
        Assert.Equal("3 left", pad.Text("ValuePackComponent/RewardList/1/BuyCount"));
        pad.Click("ValuePackComponent/RewardList/0/BuyBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");

        // None is offered once the whole limit is used up, a fourth asked for all the same is refused, and the next
        // day offers none either.
        pad.WaitFor("0 left today");
        Assert.False(pad.Find<Button>("ValuePackComponent/RewardList/0/BuyBtn").Enabled);
        game.Refused(
            "You have bought as many of those as you may for now.",
            () => CServicesBackStageApp.SendBuyItemAwd(201, BackStageCatalog.WeekendValuePackApp, 1)
        );
        Assert.Equal(210L, game.Me.Balance(Currency.Diamond));
        var asked = game.Sandbox.Requests.OfType<C_GET_BUY_ITEM_INFO>().Count();
        game.Me.LastDay--;
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_GET_BUY_ITEM_INFO>().Count() > asked);
        game.RunFor(1);
        Assert.Equal("0 left today", pad.Text("ValuePackComponent/RewardList/0/BuyCount"));
        Assert.False(pad.Find<Button>("ValuePackComponent/RewardList/0/BuyBtn").Enabled);
        Assert.Equal(3, game.Me.FlashSaleWeeks[201].Count);
    }

    private const int TasksApp = 2501;

    [Fact]
    public void Value_packs_and_pick_a_gift_packages_are_bought_by_clicks()
    {
        using var game = WithWallet(diamonds: 300, bound: 50);
        game.RunUntil(() =>
            Store.flashSaleInfoListByAppid.ContainsKey(BackStageCatalog.WeekendValuePackApp)
            && Store.GetOptionPackList(BackStageCatalog.WeekendOptionPackApp) is [_, _, _]
        );

        // Bound diamonds short of the price: diamonds make up the difference after a word.
        var pad = OpenOn(game, "Value Packs");
        pad.WaitFor("Weekend Forge Crate").WaitFor("3 left");
        game.ScreenshotBothSizes("weekend-value-packs");
        pad.Click("ValuePackComponent/RewardList/1/BuyBtn");
        game.Pad("ToolPad").WaitFor("30").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.Balance(Currency.BoundDiamond) == 0);
        Assert.Equal(270L, game.Me.Balance(Currency.Diamond));
        pad.WaitFor("2 left");

        // Three slots chosen, one candidate each, then the package is bought.
        pad.ClickText("Pick-a-Gift");
        for (var slot = 0; slot < 3; slot++)
        {
            pad.Click($"OptionPackageComponent/RewardList/0/itemList/{slot}");
            pad.Click("OptionPackageComponent/OptionGiftBagCom/SelectItemList/0");
            var chosen = slot + 1;
            game.RunUntil(() =>
                Store
                    .GetPlayerOptionPackList(BackStageCatalog.WeekendOptionPackApp)
                    ?.GetValueOrDefault(1)
                    ?.PackageWarehouseIDs.Count(pair => pair.Value > 0) == chosen
            );
        }
        game.ScreenshotBothSizes("weekend-option-package");
        pad.Click("OptionPackageComponent/RewardList/0/btn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.TapRewardsAway();
        game.RunUntil(() => Store.GetPlayerOptionPackList(BackStageCatalog.WeekendOptionPackApp)![1].BuyCnt == 1);
        Assert.Equal(270L - OptionPackArea.Package.CostDiamond, game.Me.Balance(Currency.Diamond));
    }
}
