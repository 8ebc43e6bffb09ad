/*
 * Plays the back-stage activities through a whole game against the sandbox server. A test enters
 * the world, acts through an event, a pad or a direct request, and compares the client's stores
 * with the server's record of the player and with the messages that went each way. Answers arrive
 * only while the game runs, so a RunUntil or WaitFor has to stand between an action and the check
 * of its result. Cases that depend on time either play on past an opening or advance the server's
 * clock past an end.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class BackStageScenarios
{
    /// <summary>
    /// Read anew at each use, so a test sees the object the client holds at that moment.
    /// </summary>
    private static BackStageAppData Store => PadDataManager.BackStageAppData;

    private static QKHF.HotFixBackStageAppData Store2 => QKHF.HotFixGameData.HotFixBackStageAppData;

    [Fact]
    public void The_list_keeps_the_open_activities_and_asks_each_for_its_state()
    {
        using var game = TestGame.EnterWorld();
        // The prizes come in answer to a request that follows the activity list, so once they are
        // complete the list itself has been handled.
        game.RunUntil(() => Store.LottyAwdData.Count == LotteryArea.Prizes.Count);

        var open = Store.AllAppMsg.Select(app => app.AppID).ToList();
        Assert.Contains(BackStageCatalog.GoldenEggsApp, open);
        Assert.DoesNotContain(BackStageCatalog.RechargeRankApp, open);
        Assert.DoesNotContain(BackStageCatalog.SecondLotteryApp, open);
        Assert.Equal((50, 702), (Store.DoubleAdd, Store.RechargeBackAloneMsg?.AppID));
        Assert.Contains(Store.WeekendGiftAppMsg, app => app.AppID == BackStageCatalog.WeekendLoginApp);
        Assert.Contains(Store.CacheAppMsg, app => app.AppID == BackStageCatalog.LoginApp);

        var requests = game.Sandbox.Requests;
        // The sequence is compared whole: the three questions about the lottery must go out in
        // this order, and none of them twice.
        Assert.Equal(
            [1, 2, 3],
            requests
                .OfType<C_GET_APP_LUCK_DRAW_INFO>()
                .Where(asked => asked.AppID == BackStageCatalog.LotteryApp)
                .Select(asked => asked.Type)
        );
        Assert.Single(
            requests.OfType<C_GET_APP_GOLDEN_EGGS_INFO>(),
            asked => asked.AppID == BackStageCatalog.GoldenEggsApp
        );
        // Only the two open activities with a ranking are asked for one, each with its own type; a
        // repeated request would fail here as well.
        Assert.Equal(
            [(1, BackStageCatalog.GoldenEggsApp), (3, BackStageCatalog.FireworksApp)],
            requests.OfType<C_GET_APP_RANK_INFO>().Select(asked => (asked.Type, asked.AppID))
        );
        Assert.Single(requests.OfType<C_DO_GOLD_SHOVEL_INFO>(), asked => asked.AppID == BackStageCatalog.GoldShovelApp);
        Assert.Single(
            requests.OfType<C_GET_LOGIN_AWD_INFO>(),
            asked => asked.AppID == BackStageCatalog.WeekendLoginApp
        );
        // The recharge ranking is closed, so the client must not ask about it.
        Assert.DoesNotContain(requests.OfType<C_GET_APP_RECHARGE_RANK_INFO>(), asked => true);
    }

    [Fact]
    public void An_activity_that_opens_during_play_arrives_without_signing_in_again()
    {
        using var game = TestGame.EnterWorld();
        game.RunUntil(() => Store.LotteryAppId == BackStageCatalog.LotteryApp);
        Assert.False(Store2.ActIsOpen(QKHF.HotFixExtraData.APP_TYPE_LUCK_DRAW_TWO, -1));
        game.RunFor(BackStageCatalog.SecondLotteryOpensAfter + 5);
        // The first list answers the sign-in and the second comes from the server unasked. The
        // check at the end of the test, that the client asked only once, belongs to this one.
        Assert.Equal(2, game.Sandbox.Sent.OfType<S_GET_APP_TIMES>().Count());
        Assert.Contains(Store.AllAppMsg, app => app.AppID == BackStageCatalog.SecondLotteryApp);

        // The list naming the activity and the prizes of that activity arrive in separate
        // messages, so the prizes need a wait of their own.
        game.RunUntil(
            () => Store2.LottyAwdData2.Count == LotteryArea.EggPrizes.Count,
            seconds: BackStageCatalog.SecondLotteryOpensAfter + 10
        );
        Assert.True(Store2.ActIsOpen(QKHF.HotFixExtraData.APP_TYPE_LUCK_DRAW_TWO, -1));
        Assert.Equal(BackStageCatalog.SecondLotteryApp, Store2.LotteryAppId2);
        Assert.Equal(120006, Store2.CionTpid2);
        Assert.Single(game.Sandbox.Requests.OfType<C_GET_APP_TIMES>());
    }

    [Fact]
    public void An_activity_that_opens_while_the_hall_is_open_shows_its_entry_there_at_once()
    {
        using var game = TestGame.EnterWorld();
        var hall = ActivityHallScenarios.OpenHall(game);
        Assert.False(hall.IsShown("ServerEggBtn"));
        game.RunUntil(
            () => Store2.ActIsOpen(QKHF.HotFixExtraData.APP_TYPE_LUCK_DRAW_TWO, -1),
            seconds: BackStageCatalog.SecondLotteryOpensAfter + 10
        );
        // The hall is not opened again in between, so the button has to appear on the pad that
        // already stands open.
        game.RunUntil(() => hall.IsShown("ServerEggBtn"), seconds: 3);
        hall.Click("ServerEggBtn");
        game.RunUntil(() => game.IsShowing("ServerEggPad"));
    }

    [Fact]
    public void A_new_week_of_the_golden_eggs_offers_its_smash_rewards_and_golden_prizes_afresh_while_signed_in()
    {
        using var game = TestGame.EnterWorld();
        game.RunUntil(() => Store.EggState.Count == 8 && Store._eggsCntAwdList.Count == 2);
        var record = game.Me.BackStageApps[BackStageCatalog.GoldenEggsApp];
        record.Count = 4;
        // Both kinds of reward share this list and the sign tells them apart: 3 comes back as the
        // count reward of three smashes, -3 as the golden prize numbered 3.
        record.Taken.AddRange([3, -3]);
        // The record was changed behind the client's back, so it has to ask before its stores show
        // the change.
        CServicesBackStageApp.SendGetAppGoldenEggsInfo(BackStageCatalog.GoldenEggsApp);
        game.RunUntil(() => Store.eggsCntAwdState.ContainsKey(3) && Store.goldenEggsBestAwdState.ContainsKey(3));

        var end = game.Server.Area<BackStageArea>().App(BackStageCatalog.GoldenEggsApp)!.Window().End;
        // The window's end and the server's clock are in milliseconds while Advance takes seconds.
        // The extra second puts the clock past the end.
        game.Server.Advance((end - game.Server.Now) / 1000f + 1);
        // The week turns with the morning refresh, which asks for the list again once the clocks agree.
        SystemManager.instance.SendHeartBeatCheck();
        game.RunUntil(() => APP.Instance.timer.GetServerSeconds() * 1000L >= end);
        Store.Refresh();
        // The count falling to zero marks the arrival of the new week's answer; checked any
        // sooner, the stores could still hold the old week.
        game.RunUntil(() => Store.DoEggsCnt == 0);
        Assert.Empty(Store.eggsCntAwdState);
        Assert.Empty(Store.goldenEggsBestAwdState);
        Assert.False(Store.isEggsEnd);

        var page = game.Open("GoldEggPad").Click("funBtn").In("rewardListPage").WaitFor("Smash 3 eggs (0/3)");
        Assert.DoesNotContain("Taken", page.Texts());
    }

    [Fact]
    public void Draws_are_rolled_on_the_server_paid_once_free_once_a_day_and_count_rewards_taken_once()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.Diamond] = 500);
        game.RunUntil(() => Store.LottyCntAwdData.Count == LotteryArea.CountRewards.Count);

        // The day's free draw goes out without asking; the next one costs the app's price.
        Assert.Equal(0, Store.FreeLotteryTm);
        // The number is how many draws to make: 1 here and 4 further down bring LotteryCnt to 1
        // and then to 5.
        Game.EventSystem.Run("LotterySystem_DoLottery", false, true, 1, (object?)null);
        game.RunUntil(() => Store.LotteryCnt == 1);
        Assert.Equal((1, 500L), (Store.FreeLotteryTm, game.Me.Balance(Currency.Diamond)));
        Assert.Single(Store.CurLotteryItems);

        Game.EventSystem.Run("LotterySystem_DoLottery", false, true, 4, (object?)null);
        var tools = game.Pad("ToolPad");
        // A paid draw asks first and is sent only once the question is confirmed.
        tools.Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Store.LotteryCnt == 5);
        // Four draws at 20 diamonds each leave 420; the free draw before them cost nothing.
        Assert.Equal(500 - 4 * 20, game.Me.Balance(Currency.Diamond));
        Assert.Equal(4, Store.CurLotteryItems.Count);

        // The count reward of five draws, once; the client does not ask twice, and the server refuses it.
        Game.EventSystem.Run("LotterySystem_SendGetCntRewardMsg", 5, BackStageCatalog.LotteryApp);
        // True means the reward is waiting to be taken, so the flag falling to false shows the
        // claim was accepted.
        game.RunUntil(() => !Store.LottyCntAwdState[5]);
        Assert.Equal([5], game.Me.Lotteries[BackStageCatalog.LotteryApp].TakenCounts);
        Game.EventSystem.Run("LotterySystem_SendGetCntRewardMsg", 5, BackStageCatalog.LotteryApp);
        // Only five draws were made, so the reward of ten is out of reach and the client must hold
        // this request back too.
        Game.EventSystem.Run("LotterySystem_SendGetCntRewardMsg", 10, BackStageCatalog.LotteryApp);
        // Gives a request sent by mistake the time to be recorded; without it the check below
        // could pass too early.
        game.RunFor(1);
        Assert.Single(game.Sandbox.Requests.OfType<C_DO_LUCK_DRAW>(), asked => asked.Type == 3);

        // Sending directly passes over the client's own checks, so the refusal comes from the
        // server. Type 3 claims a count reward, and type 6 below is the free draw.
        CServicesBackStageApp.SendDoLuckDraw(3, 5, 0, BackStageCatalog.LotteryApp, false);
        game.Pad("MainTipPad").WaitFor("You have already claimed that reward.");
        CServicesBackStageApp.SendDoLuckDraw(6, 0, 0, BackStageCatalog.LotteryApp, false);
        game.Pad("MainTipPad").WaitFor("Today's free draw is already used.");
        // The refused free draw must not have been counted.
        Assert.Equal(5, game.Me.Lotteries[BackStageCatalog.LotteryApp].Draws);

        // A new day brings a new free draw.
        game.Me.LastDay--;
        game.RunUntil(() => Store.FreeLotteryTm == 0);
    }

    [Fact]
    public void Too_few_diamonds_stop_a_paid_draw_before_anything_is_sent()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.Diamond] = 30);
        game.RunUntil(() => Store.LottyAwdData.Count > 0);
        // Marks the free draw as used so that this one must be paid: two draws at 20 diamonds need
        // 40, and the player holds 30.
        Store.FreeLotteryTm = 1;

        Game.EventSystem.Run("LotterySystem_DoLottery", false, true, 2, (object?)null);
        game.Pad("MainTipPad").WaitFor("You do not have enough diamonds.");
        Assert.DoesNotContain(game.Sandbox.Requests.OfType<C_DO_LUCK_DRAW>(), asked => true);
    }

    [Fact]
    public void A_draw_with_a_prize_that_names_no_item_still_ends_with_the_rest()
    {
        using var game = TestGame.EnterWorld();
        game.RunUntil(() => Store.LotteryAppId == BackStageCatalog.LotteryApp);
        // The prize without an item is expected to report an error with this text, which must not
        // fail the test.
        game.Errors.Ignore("names no item");

        // Pushed straight to the client, since the prizes have to be fixed and one of them broken.
        game.Sandbox.Push(
            new S_DO_LUCK_DRAW
            {
                Type = 2,
                AppID = BackStageCatalog.LotteryApp,
                AllLuckDrawCnt = 3,
                LuckDrawMsgArray =
                {
                    new LuckDrawMsg { Idx = 1, Item = "1,112102,2" },
                    new LuckDrawMsg { Idx = 4, Item = "" },
                    new LuckDrawMsg { Idx = 2, Item = "1,112002,2" },
                },
            }
        );
        game.RunUntil(() => Store.LotteryCnt == 3);
        Assert.Equal([112102, 112002], Store.CurLotteryItems.Select(item => item.ItemId));
        // The broken prize is missing from the items but keeps its place among the stops, which
        // are Idx less one: 1, 4, 2 become 0, 3, 1.
        Assert.Equal([0, 3, 1], Store.PurposeList);
    }

    /// <summary>
    /// A running recharge ranking places the realm's characters by the diamonds recharged in its run, keeps a name
    /// hidden that its holder hides, and pays the places by mail once the run is over.
    /// </summary>
    [Fact]
    public void The_recharge_ranking_ranks_the_run_s_recharges_hides_a_name_and_pays_its_places_when_it_ends()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                var apps = server.Area<BackStageArea>().Apps;
                var rank = apps.FindIndex(app => app.Id == BackStageCatalog.RechargeRankApp);
                // The ranking is closed by default, so it borrows the lottery's window, which is
                // open. The entry is replaced by a changed copy in the same place of the list.
                apps[rank] = apps[rank] with
                {
                    Window = server.Area<BackStageArea>().App(BackStageCatalog.LotteryApp)!.Window,
                };
                // Recharges are kept by calendar day; today's lies inside the run, so all 300
                // count for the ranking.
                me.RechargedByDay[server.Area<CalendarArea>().Today] = 300;
            }
        );
        var model = Store.BackstageRechargeRank;
        game.RunUntil(() => model.Rank.Count > 0);
        var row = Assert.Single(model.Rank);
        Assert.Equal((1, game.Me.Name, 300), (row.Idx, row.Name, row.Value));
        Assert.Equal([(1, 3), (4, 10)], model.Awd.Select(band => (band.StartIdx, band.EndIdx)));
        // The first part of the ranking is one shared list and not a copy, so a change through
        // either name shows in both.
        Assert.Same(model.Rank, Store.BackstageRechargeRankDic[1]);
        Assert.True(model.ShowName);

        // Type 2 sets whether the name is shown. The client's flag and the server's record are
        // both checked, as either could change without the other.
        CServicesBackStageApp.GetBackStageReChargeRankInfo(2, false, BackStageCatalog.RechargeRankApp, 0);
        game.RunUntil(() => !model.ShowName);
        Assert.Contains(BackStageCatalog.RechargeRankApp, game.Me.HiddenOnRanks);
        CServicesBackStageApp.GetBackStageReChargeRankInfo(3, false, BackStageCatalog.RechargeRankApp, 2);
        game.RunUntil(() => Store.BackstageRechargeRankDic.ContainsKey(2));
        // With a single character ranked, the second part is empty, yet it must still be stored
        // under its key so that the client knows it was answered.
        Assert.Empty(Store.BackstageRechargeRankDic[2]);

        var end = game.Server.Area<BackStageArea>().App(BackStageCatalog.RechargeRankApp)!.Window().End;
        game.Server.Advance((end - game.Server.Now) / 1000f + 1);
        // Leaves the server time to notice the end and send the mail. The single match below also
        // shows that the places are not paid twice.
        game.RunFor(2);
        var paid = Assert.Single(game.Me.Mails, mail => mail.Content.Contains("The recharge ranking is over"));
        Assert.Contains("place 1", paid.Content);
        Assert.Contains(",120012,2", paid.Attachment);
    }
}
