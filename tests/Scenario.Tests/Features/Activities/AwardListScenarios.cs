/*
 * Drives award lists and chance games end to end: a client and a server run together in one
 * process, and each scenario enters its own world. A request goes out through the client's send
 * methods or a pad's event, RunUntil then lets the game run until the client's stores show the
 * answer, and the assertions compare those stores with the server's items and purse. Refused
 * covers the requests the server must turn down, by waiting for the text it shows. Order matters
 * throughout, since a list must have arrived before its entries are indexed, and a clock moved
 * forward stays forward for the rest of the scenario.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The award lists, the golden eggs, the fireworks and the gold shovel, through the requests their pads send.</summary>
public sealed class AwardListScenarios
{
    /// <summary>
    /// The item that pays for eggs, the fireworks exchange and the shovel, and that the composing
    /// exchange takes three at a time.
    /// </summary>
    private const int Hammer = 120006;
    private const int TotalRechargeApp = BackStageCatalog.TotalRechargeApp;
    private const int SecondWeekRechargeApp = BackStageCatalog.PrizeRechargeApp;
    private const int CostApp = 801;
    private const int ContinuousApp = 601;
    private const int ComposeApp = 1001;

    /// <summary>
    /// Looked up at each use rather than kept in a field, so a scenario reads whatever store the
    /// client holds at that moment.
    /// </summary>
    private static BackStageAppData Store => PadDataManager.BackStageAppData;

    private static QKHF.HotFixBackStageAppData Store2 => QKHF.HotFixGameData.HotFixBackStageAppData;

    [Fact]
    public void A_recharge_on_the_game_day_that_the_week_turns_counts_in_one_run_only()
    {
        // The opening's noon to six in the morning a week on: past that day's turn, before the opening's time of day.
        // The second week's total recharge is the one of the model shape.
        using var game = TestGame.EnterWorld((server, _) => server.Advance(7 * 86_400 - 6 * 3_600));
        // The claim and the state lookups below index by this app, so its list has to be in the
        // store first.
        game.RunUntil(() => Store.totalRechargeListByAppid.ContainsKey(SecondWeekRechargeApp));
        Recharges.Count(game.Server, game.Me, 60);
        // Read with a default because the app may have no count until the server's push arrives;
        // an indexer could throw while waiting.
        game.RunUntil(() => Store.rechargeCntByAppid.GetValueOrDefault(SecondWeekRechargeApp) == 60);
        CServicesBackStageApp.SendGetTotalRechargeAwd(SecondWeekRechargeApp, 1);
        game.RunUntil(() => Store.totalRechargeStateByAppid[SecondWeekRechargeApp].ContainsKey(1));

        // Past the opening's time of day the same run goes on, so the tier that the recharge reached is not paid again.
        game.Server.Advance(7 * 3_600);
        // Six in the morning plus seven hours is 13:00, an hour past the noon at which the run
        // opened. Had a new run begun at noon, the claim would be answered with another text than
        // this one.
        game.Refused(
            "You have already claimed that reward.",
            () => CServicesBackStageApp.SendGetTotalRechargeAwd(SecondWeekRechargeApp, 1)
        );
    }

    [Fact]
    public void Login_recharge_spending_and_exchange_awards_are_given_once_when_reached()
    {
        // The thousand diamonds are there for the spending award further down, which takes 120 of
        // them.
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.Diamond] = 1000);
        // Four separate answers fill these lists, in no order the scenario relies on. Waiting for
        // them together lets the steps below index the stores freely.
        game.RunUntil(() =>
            Store.loginAwdList.ContainsKey(BackStageCatalog.LoginApp)
            && Store.totalRechargeListByAppid.ContainsKey(TotalRechargeApp)
            && Store.commonComposeList.ContainsKey(ComposeApp)
            && Store.continuousRechargeList.Count == 3
        );

        // The first day's login award, once; the list puts it behind the others.
        Assert.True(QKHF.BackStageAppSystem.CheckLoginAwdRed(BackStageCatalog.LoginApp));
        // Counted before the claim, so that the check is on the three items gained and not on what
        // a new character starts with.
        var bottles = game.Server.Items.Count(game.Me, 112102);
        CServicesBackStageApp.SendGetLoginAwd(1, BackStageCatalog.LoginApp);
        game.RunUntil(() => Store.loginAwdState[BackStageCatalog.LoginApp].ContainsKey(1));
        Assert.Equal(bottles + 3, game.Server.Items.Count(game.Me, 112102));
        Assert.Equal(1, Store.loginAwdList[BackStageCatalog.LoginApp][^1].Id);
        game.Refused(
            "You have already claimed that reward.",
            () => CServicesBackStageApp.SendGetLoginAwd(1, BackStageCatalog.LoginApp)
        );

        // A recharge tier waits for the recharge, which the server pushes as it happens.
        game.Refused(
            "You have not reached that reward yet.",
            () => CServicesBackStageApp.SendGetTotalRechargeAwd(TotalRechargeApp, 1)
        );
        // The red mark is checked in three states: off before the recharge, on once 60 is counted,
        // off again after the claim.
        Assert.False(Store.CheckTotalRechargeRed(TotalRechargeApp));
        Recharges.Count(game.Server, game.Me, 60);
        game.RunUntil(() => Store.rechargeCntByAppid[TotalRechargeApp] == 60);
        Assert.True(Store.CheckTotalRechargeRed(TotalRechargeApp));
        Assert.True(Store.CheckContinuousRechargeRed());
        CServicesBackStageApp.SendGetTotalRechargeAwd(TotalRechargeApp, 1);
        game.RunUntil(() => Store.totalRechargeStateByAppid[TotalRechargeApp].ContainsKey(1));
        Assert.False(Store.CheckTotalRechargeRed(TotalRechargeApp));

        // Today's tier of the continuous recharge.
        var today = Store.continuousRechargeState.Values.Single(state => state.RechargeCnt >= 60).Id;
        // Single fails unless exactly one day holds 60 or more, so this also proves that the
        // recharge was counted for one day only.
        CServicesBackStageApp.SendGetContinuousRechargeAwd(today, ContinuousApp);
        game.RunUntil(() => Store.continuousRechargeState[today].AwardState == 1);
        Assert.False(Store.CheckContinuousRechargeRed());

        // Spending counts the diamonds the character spends in the run, which the server pushes as it happens.
        game.Me.Take(Currency.Diamond, 120);
        // The entry appears only with the first spending pushed, hence the default while waiting.
        game.RunUntil(() => Store.totalConsumeCntByAppid.GetValueOrDefault(CostApp) == 120);
        Assert.Equal([(long)CostApp], QKHF.BackStageAppSystem.CheckTotalConsumeRed());
        CServicesBackStageApp.SendGetTotalConsumeAwd(1, CostApp);
        game.RunUntil(() => Store.totalConsumeStateByAppid[CostApp].ContainsKey(1));
        // The same 120 diamonds that reached tier 1 fall short of tier 2, so reaching one tier
        // must not open the next.
        game.Refused(
            "You have not reached that reward yet.",
            () => CServicesBackStageApp.SendGetTotalConsumeAwd(2, CostApp)
        );

        // An exchange takes its items and counts towards its limit.
        var hammers = game.Server.Items.Count(game.Me, Hammer);
        // Three hammers go into each exchange, so whole division gives the number that can be
        // made: with 7 hammers, two exchanges leave 7 % 3 = 1. What remains is always below three,
        // which is why the next request is refused for want of items.
        for (var made = 1; made <= hammers / 3; made++)
        {
            CServicesBackStageApp.SendDoCommonCompose(1, ComposeApp);
            var expected = made;
            // Each exchange is awaited before the next is sent, so every answer is matched to its
            // own count.
            game.RunUntil(() => Store.composeState[ComposeApp].GetValueOrDefault(1) == expected);
        }
        Assert.Equal(hammers % 3, game.Server.Items.Count(game.Me, Hammer));
        game.Refused("You do not have enough", () => CServicesBackStageApp.SendDoCommonCompose(1, ComposeApp));
    }

    [Fact]
    public void A_login_award_is_taken_from_the_reset_of_its_day()
    {
        using var game = TestGame.EnterWorld();
        game.RunUntil(() => Store.loginAwdList.ContainsKey(BackStageCatalog.LoginApp));

        // The run began on Wednesday at noon: the second day's award waits for Thursday's reset at five, not for noon.
        game.Refused(
            "You have not reached that reward yet.",
            () => CServicesBackStageApp.SendGetLoginAwd(2, BackStageCatalog.LoginApp)
        );
        // Seventeen hours from noon is five in the morning, and the extra minute puts the clock
        // clearly past the reset. Only one reset is crossed, so day 2 opens while day 3 is still
        // refused.
        game.Server.Advance(17 * 3600f + 60);
        var bags = game.Server.Items.Count(game.Me, 120006);
        CServicesBackStageApp.SendGetLoginAwd(2, BackStageCatalog.LoginApp);
        game.RunUntil(() => Store.loginAwdState[BackStageCatalog.LoginApp].ContainsKey(2));
        Assert.Equal(bags + 3, game.Server.Items.Count(game.Me, 120006));
        game.Refused(
            "You have not reached that reward yet.",
            () => CServicesBackStageApp.SendGetLoginAwd(3, BackStageCatalog.LoginApp)
        );
    }

    /// <summary>
    /// Covers both sides of merging an answer into the store: claims survive an answer of the same
    /// run, and are dropped when the answer belongs to a new run.
    /// </summary>
    [Fact]
    public void A_login_app_keeps_its_claims_through_its_run_and_offers_a_new_week_s_awards_afresh()
    {
        using var game = TestGame.EnterWorld();
        game.RunUntil(() => Store.loginAwdList.ContainsKey(BackStageCatalog.LoginApp));
        CServicesBackStageApp.SendGetLoginAwd(1, BackStageCatalog.LoginApp);
        game.RunUntil(() => Store.loginAwdState[BackStageCatalog.LoginApp].ContainsKey(1));
        Assert.False(QKHF.BackStageAppSystem.CheckLoginAwdRed(BackStageCatalog.LoginApp));

        // An answer of the same run that names no claims takes none back.
        QKHF.BackStageAppSystem.GetLoginAwdInfo(
            new S_GET_LOGIN_AWD_INFO
            {
                AppID = BackStageCatalog.LoginApp,
                LoginAwdList = { Store.loginAwdList[BackStageCatalog.LoginApp] },
            }
        );
        // The answer above was handed straight to the client's handler with the list already held
        // and no claims, so nothing else could have restored claim 1.
        Assert.Contains(1, Store.loginAwdState[BackStageCatalog.LoginApp].Keys);

        // The week turns with the morning refresh, which asks for the list again once the clocks agree.
        var end = game.Server.Area<BackStageArea>().App(BackStageCatalog.LoginApp)!.Window().End;
        // Times here are in milliseconds while Advance takes seconds. With the end 5,000 ms away
        // this advances 6 seconds, one beyond the end of the run.
        game.Server.Advance((end - game.Server.Now) / 1000f + 1);
        // Advancing moves the server's clock; the heartbeat brings the client's after it.
        // Refreshing before the client's clock has passed the end would test the change of week
        // with the two clocks apart.
        SystemManager.instance.SendHeartBeatCheck();
        game.RunUntil(() => APP.Instance.timer.GetServerSeconds() * 1000L >= end);
        var before = Store.loginAwdList[BackStageCatalog.LoginApp];
        Store.Refresh();
        // The list held before the refresh is the marker: until the entry differs from it, the
        // store still shows last week's answer and the checks below would read stale claims.
        game.RunUntil(() => Store.loginAwdList[BackStageCatalog.LoginApp] != before);
        Assert.DoesNotContain(1, Store.loginAwdState[BackStageCatalog.LoginApp].Keys);
        Assert.True(QKHF.BackStageAppSystem.CheckLoginAwdRed(BackStageCatalog.LoginApp));
        CServicesBackStageApp.SendGetLoginAwd(1, BackStageCatalog.LoginApp);
        game.RunUntil(() => Store.loginAwdState[BackStageCatalog.LoginApp].ContainsKey(1));
    }

    /// <summary>
    /// Walks one run of the egg app from start to ranking. The steps build on each other: two eggs
    /// paid in hammers, a third paid in diamonds, then the award for three smashes and a rank value
    /// of three.
    /// </summary>
    [Fact]
    public void Eggs_are_smashed_with_hammers_first_and_a_single_egg_only_after_its_clip()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.Diamond] = 500);
        game.RunUntil(() => Store.EggState.Count == 8 && Store._eggsCntAwdList.Count == 2);
        game.Me.BackStageApps[BackStageCatalog.GoldenEggsApp].Choice = 3;
        game.Server.Items.Give(game.Me, Hammer, 2);
        // The smash is started from the client, so its own bag must show the hammers that the
        // server has just given.
        game.RunUntil(() => ItemHelper.GetItemCount(Hammer) == 2);

        // Two eggs and two hammers: both go at once, paid with the hammers.
        Game.EventSystem.Run("GoldEggSystem_SendSmashEggMsg", 1, new List<int> { 1, 2 }, 1, false);
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Store.DoEggsCnt == 2);
        // The two smashed eggs read 3 and the untouched one still reads 1.
        Assert.Equal((3, 3, 1), (Store.EggState[1], Store.EggState[2], Store.EggState[3]));
        Assert.Equal(0L, game.Server.Items.Count(game.Me, Hammer));
        game.TapRewardsAway();

        // Without hammers an egg costs the app's diamonds, and goes out only when its clip has played.
        long Purse() => game.Me.Balance(Currency.Diamond) + game.Me.Balance(Currency.BoundDiamond);
        var purse = Purse();
        Game.EventSystem.Run("GoldEggSystem_SendSmashEggMsg", 1, new List<int> { 3 }, 1, false);
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        // A second passes with the count unchanged and the pending action held in SmallAct.
        // Raising the clip's finished event by hand then releases it, and SmallAct is empty again
        // once the smash is counted.
        game.RunFor(1);
        Assert.Equal(2, Store.DoEggsCnt);
        Assert.NotNull(Store.SmallAct);
        Game.EventSystem.Run("GoldEggPad_PlaySmashEggClipFinished");
        game.RunUntil(() => Store.DoEggsCnt == 3);
        Assert.Equal(purse - 30, Purse());
        Assert.Null(Store.SmallAct);

        // Sent directly, past the pad and its dialog, so the refusal comes from the server's own
        // check.
        game.Refused(
            "That egg is already smashed.",
            () => CServicesBackStageApp.SendDoGoldenEggs(1, [1], 1, BackStageCatalog.GoldenEggsApp, 1)
        );
        // With 1 as first argument the request smashes the listed eggs; with 3 it claims a count
        // award, the third argument being the count. Three eggs are smashed, so the award for
        // eight is out of reach.
        game.Refused(
            "You have not reached that reward yet.",
            () => CServicesBackStageApp.SendDoGoldenEggs(3, null, 8, BackStageCatalog.GoldenEggsApp, 0)
        );

        // The count award of three smashes, once; the list puts it behind the open one.
        Assert.True(Store.IsRedEggsCntAwd());
        Store.eggsCurrCntAwdState = 3;
        CServicesBackStageApp.SendDoGoldenEggs(3, null, 3, BackStageCatalog.GoldenEggsApp, 0);
        game.RunUntil(() => Store.eggsCntAwdState.ContainsKey(3));
        Assert.False(Store.IsRedEggsCntAwd());
        Assert.Equal(3, Store._eggsCntAwdList[^1].Cnt);
        game.Refused(
            "You have already claimed that reward.",
            () => CServicesBackStageApp.SendDoGoldenEggs(3, null, 3, BackStageCatalog.GoldenEggsApp, 0)
        );

        // The ranking holds the realm's smashers by the eggs of the run, a rival with five before the player's three.
        var eggs = game.Server.Area<BackStageArea>().App(BackStageCatalog.GoldenEggsApp)!;
        var rival = game
            .Server.Area<LoginArea>()
            .Create(
                game.Server.Accounts.FindOrCreate("isolde"),
                new C_SELECT_GENDER
                {
                    Name = "Isolde",
                    Career = 2,
                    Race = 1,
                }
            );
        // The record carries the start of the current window as its run, because the ranking
        // counts eggs of the run. Five against three puts the rival first, which makes the order
        // checkable.
        rival.BackStageApps[eggs.Id] = new AppRecord { Run = eggs.Window().Start, Count = 5 };
        QKHF.CServicesBackStageApp2.SendGetAppFireworksRank(eggs.Id, 1);
        game.RunUntil(() => Store2.EggRank.Rank.Count == 2);
        Assert.Equal(
            [("Isolde", 5), (game.Me.Name, 3)],
            Store2.EggRank.Rank.Select(entry => (entry.Name, entry.Value))
        );
        Assert.Equal(3, Store2.EggRankValue);
        Assert.All(Store2.EggRank.Rank, entry => Assert.Equal("Lantern Vale", entry.ServerName));
    }

    [Fact]
    public void An_egg_app_whose_cost_names_no_hammer_is_paid_in_diamonds()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.Diamond] = 500);
        game.RunUntil(() => Store.EggState.Count == 8);
        game.Me.BackStageApps[BackStageCatalog.GoldenEggsApp].Choice = 3;
        var apps = game.Server.Area<BackStageArea>().Apps;
        var at = apps.FindIndex(app => app.Id == BackStageCatalog.GoldenEggsApp);
        // The with expression makes a changed copy, so it must be written back at its index. The
        // client holds its own message for the app, changed separately below; altering only one
        // side would leave dialog and server disagreeing about the cost.
        apps[at] = apps[at] with { ParamType = 2, ParamCost = "" };
        var shown = Store.AllAppMsg.Find(app => app.AppID == BackStageCatalog.GoldenEggsApp)!;
        (shown.ParamType, shown.ParamCost) = (2, "");

        long Purse() => game.Me.Balance(Currency.Diamond) + game.Me.Balance(Currency.BoundDiamond);
        var purse = Purse();
        Game.EventSystem.Run("GoldEggSystem_SendSmashEggMsg", 1, new List<int> { 1 }, 1, false);
        game.Pad("ToolPad").WaitFor("Smash this egg for 30 ").Click("ToolDialogTip/sureBtn");
        // A single egg is held back until its clip has finished, so the event is raised by hand
        // here too; without it the count would stay at zero.
        Game.EventSystem.Run("GoldEggPad_PlaySmashEggClipFinished");
        game.RunUntil(() => Store.DoEggsCnt == 1);
        Assert.Equal(purse - 30, Purse());

        // Egg 2 is still whole, so the refusal can only concern the last argument, the way of
        // paying, and not a smashed egg.
        game.Refused(
            "That cannot be paid for that way.",
            () => CServicesBackStageApp.SendDoGoldenEggs(1, [2], 1, BackStageCatalog.GoldenEggsApp, 2)
        );
    }

    [Fact]
    public void Fireworks_are_paid_per_piece_and_the_exchange_and_the_shovel_run_out()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.Diamond] = 500);
        game.RunUntil(() => Store.fireworksItemComposes.Count == 3 && Store2.GOLD_SHOVEL_REWARD_INFO.Count == 2);
        Assert.Equal(Hammer, Store.fireworksExchangeNeedItemId);

        // Ten pieces take the purse from 500 to 400, ten diamonds apiece, and the one answer sent
        // must list ten items.
        CServicesBackStageApp.SendDoFireworks(1, 10, 0, BackStageCatalog.FireworksApp);
        game.RunUntil(() => game.Me.Balance(Currency.Diamond) == 400);
        Assert.Equal(10, game.Sandbox.Sent.OfType<S_DO_FIREWORKS>().Single().Items.Count);

        // Enough for the three exchanges and for the twelve hammers of the digs, so the refusals
        // below come from running out of stock and awards, not of hammers.
        game.Server.Items.Give(game.Me, Hammer, 40);
        for (var made = 1; made <= 3; made++)
        {
            CServicesBackStageApp.SendDoFireworks(2, 1, 1, BackStageCatalog.FireworksApp);
            var expected = made;
            game.RunUntil(() => Store.fireworksItemsState.GetValueOrDefault(1) == expected);
        }
        game.Refused(
            "That exchange is sold out.",
            () => CServicesBackStageApp.SendDoFireworks(2, 1, 1, BackStageCatalog.FireworksApp)
        );

        // Six digs, three big awards a step, priced 1, 1, 2, 2, 3, 3 hammers; then nothing is left.
        var hammers = game.Server.Items.Count(game.Me, Hammer);
        for (var dig = 1; dig <= 6; dig++)
        {
            Game.EventSystem.Run("GoldShovelPad_DoLottery");
            var expected = dig;
            game.RunUntil(() => Store2.GoldShovelLotteryCnt == expected);
            Assert.Single(Store2.CurGoldShovelRewards);
        }
        // Six digs at three awards a step use up both steps, and the step stays at 2 rather than
        // moving on to a third.
        Assert.Equal(2, Store2.GoldShovelCurStep);
        Assert.Equal(hammers - 12, game.Server.Items.Count(game.Me, Hammer));
        game.Refused("There is nothing left to win.", () => Game.EventSystem.Run("GoldShovelPad_DoLottery"));
    }
}
