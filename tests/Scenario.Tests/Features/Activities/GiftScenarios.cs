/*
 * Drives the option pack, the weekend sections and the recharge gifts against a sandbox server,
 * sending the same requests and events as the pads. Each test enters a world of its own, waits for
 * the activity's data to reach the client, then acts and checks. Requests are answered later, so
 * each successful one is followed by RunUntil on the client's store before the next step relies on
 * it. Refusals are matched by their text, and together they pin the order of checks: not reached,
 * granted, then spent. Server state is read or changed directly through game.Me and game.Server
 * where the client can't show or cause it.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The option pack, the weekend sections and the recharge gifts, through the requests their pads send.</summary>
public sealed class GiftScenarios
{
    private const int OptionApp = 1601;
    private const int WeekendRechargeApp = 2101;
    private const int WeekendBagApp = 2401;
    private const int WeekendTasksApp = 2501;
    private const int SingleApp = 2601;
    private const int ContinuityApp = 2701;

    private static BackStageAppData Store => PadDataManager.BackStageAppData;

    private static WeekendGiftData Weekend => GameDataManager.WeekendGiftData;

    private static RechargeGiftData Gifts => GameDataManager.RechargeGiftData;

    /// <summary>
    /// Sends a pick only; the answer shows later in PackageWarehouseIDs, so callers wait on its
    /// count. The gift goes in ItemId and the slot in Idx, and the two must agree: 102 fits slot 1
    /// and 201 slot 2, while 101 in slot 3 is refused.
    /// </summary>
    private static void Choose(int slot, int idx) =>
        CServicesBackStageApp.DoOptionGift(
            new OptionSendMsg
            {
                Type = 1,
                AppID = OptionApp,
                PackageID = 1,
                PackageWarehouseID = 1,
                ItemId = idx,
                Idx = slot,
            }
        );

    [Fact]
    public void An_option_pack_is_bought_once_three_slots_are_chosen()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.Diamond] = 500);
        game.RunUntil(() => Store.GetOptionPackList(OptionApp) is [_, _, _]);
        var package = Store.GetOptionPackMsg(OptionApp, 1)!;
        // Ties the later pick to an item that can be counted: gift 102 stands for item 112002,
        // whose count should rise with the purchase.
        Assert.Equal(112002, Store.GetOptionGiftItemId(OptionApp, 1, 102));

        Choose(1, 102);
        Choose(2, 201);
        game.RunUntil(() => Store.GetPlayerOptionPackList(OptionApp)![1].PackageWarehouseIDs.Count == 2);
        // With two of three slots filled the client's own buy step stops at a tip. The Type 2
        // request sent next goes round that step, which shows that the server refuses an
        // incomplete choice by itself.
        Game.EventSystem.Run("OptionPackSystem_BuyItem", OptionApp, (OptionPackageMsg?)package);
        game.Pad("MainTipPad").WaitFor("Choose at least three items first.");
        game.Refused(
            "You have not reached that reward yet.",
            () =>
                CServicesBackStageApp.DoOptionGift(
                    new OptionSendMsg
                    {
                        Type = 2,
                        AppID = OptionApp,
                        PackageID = 1,
                        Cnt = 1,
                    }
                )
        );
        game.Refused("There is no such reward.", () => Choose(3, 101));

        Choose(3, 302);
        game.RunUntil(() => Store.GetPlayerOptionPackList(OptionApp)![1].PackageWarehouseIDs.Count == 3);
        var before = game.Server.Items.Count(game.Me, 112002);
        Game.EventSystem.Run("OptionPackSystem_BuyItem", OptionApp, (OptionPackageMsg?)package);
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Store.GetPlayerOptionPackList(OptionApp)![1].BuyCnt == 1);
        // A purchase empties the choices, so buying again means filling all three slots anew.
        Assert.Empty(Store.GetPlayerOptionPackList(OptionApp)![1].PackageWarehouseIDs);
        // One purchase costs 120, from 500 down to 380, and gift 102 brings two of its item.
        Assert.Equal((before + 2, 380L), (game.Server.Items.Count(game.Me, 112002), game.Me.Balance(Currency.Diamond)));
        game.TapRewardsAway();
    }

    [Fact]
    public void An_option_pack_bought_up_goes_behind_the_pack_without_a_limit()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.Diamond] = 500);
        game.RunUntil(() =>
            Store.GetOptionPackList(OptionApp) is [{ PackageID: 1 }, { PackageID: 2 }, { PackageID: 3 }]
        );
        var package = Store.GetOptionPackMsg(OptionApp, 1)!;
        for (var bought = 1; bought <= package.MaxCnt; bought++)
        {
            Choose(1, 101);
            Choose(2, 201);
            Choose(3, 301);
            game.RunUntil(() => Store.GetPlayerOptionPackList(OptionApp)![1].PackageWarehouseIDs.Count == 3);
            Game.EventSystem.Run("OptionPackSystem_BuyItem", OptionApp, (OptionPackageMsg?)package);
            game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
            // Waiting for the exact count keeps rounds apart: the next picks go out only after
            // this purchase has been counted and its choices cleared.
            game.RunUntil(() => Store.GetPlayerOptionPackList(OptionApp)![1].BuyCnt == bought);
            game.TapRewardsAway();
        }

        // The order 1, 2, 3 becomes 2, 3, 1 once pack 1 has reached its MaxCnt.
        Assert.True(Store.GetOptionPackList(OptionApp) is [{ PackageID: 2 }, { PackageID: 3 }, { PackageID: 1 }]);
    }

    [Fact]
    public void The_weekend_s_recharge_bag_and_tasks_are_each_given_once()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.Diamond] = 500);
        game.RunUntil(() =>
            Weekend.RechargeGiveAwdMsgs.Count == 1
            && Weekend.BuyPackageGiveAwdMsgs.Count == WeekendGiftArea.GiftBags.Count
        );

        game.Refused(
            "You have not reached that reward yet.",
            () => CServicesBackStageApp.SendRechargeGiveAwdInfo(2, WeekendRechargeApp, 1)
        );
        // Counts a recharge of 60 towards the gifts without paying out diamonds; the balance check
        // after the bag, 500 - 98, depends on that.
        Recharges.Count(game.Server, game.Me, 60);
        game.RunUntil(() => Weekend.RechargeValue == 60);
        CServicesBackStageApp.SendRechargeGiveAwdInfo(2, WeekendRechargeApp, 1);
        game.RunUntil(() => Weekend.PlayerRechargeGiveAwdState.GetValueOrDefault(1) == 1);
        game.TapRewardsAway();
        game.Refused(
            "You have already claimed that reward.",
            () => CServicesBackStageApp.SendRechargeGiveAwdInfo(2, WeekendRechargeApp, 1)
        );

        // The bag's first reward comes with the purchase, its second from the next day.
        CServicesBackStageApp.SendBuyGiveAwdInfo(2, WeekendBagApp, 1);
        game.RunUntil(() => Weekend.PlayerBuyPackageGiveAwdState[1].BuyFlag == 1);
        Assert.Equal(500 - 98, game.Me.Balance(Currency.Diamond));
        game.TapRewardsAway();
        game.Refused(
            "You have not reached that reward yet.",
            () => CServicesBackStageApp.SendBuyGiveAwdInfo(3, WeekendBagApp, 1)
        );
        // Moves the server's record for bag 1 back by one, so the purchase counts as the day
        // before's and the second reward falls due without advancing the clock.
        game.Me.BackStageApps[WeekendBagApp].Used[1]--;
        CServicesBackStageApp.SendBuyGiveAwdInfo(3, WeekendBagApp, 1);
        game.RunUntil(() => Weekend.PlayerBuyPackageGiveAwdState[1].Flag == 1);
        game.TapRewardsAway();
        game.Refused("That exchange is sold out.", () => CServicesBackStageApp.SendBuyGiveAwdInfo(2, WeekendBagApp, 1));

        // Tasks count the day's active points; the one reached comes first.
        game.Server.Area<ActivePointsArea>().Join(game.Me, ActivePointsArea.CryptActivity, 5);
        CServicesBackStageApp.SendAppPartActivityInfo(1, WeekendTasksApp, 0);
        var points = game.Server.Area<ActivePointsArea>().TodayPoints(game.Me);
        // Task 1 may not have arrived yet, in which case the lookup gives null and the wait goes
        // on.
        game.RunUntil(() => Weekend.PlayerPartActivityState.GetValueOrDefault(1)?.Value == points);
        var reached = WeekendGiftArea.Tasks.Where(task => task.EventValue <= points).Select(task => task.Id).ToList();
        Assert.NotEmpty(reached);
        Assert.Equal(reached[0], Weekend.AppBasePartActivityMsg[0].Id);
        CServicesBackStageApp.SendAppPartActivityInfo(2, WeekendTasksApp, reached[0]);
        game.RunUntil(() => Weekend.PlayerPartActivityState[reached[0]].Flag == 1);
        // Claiming moves the task from the head of the list to its end.
        Assert.Equal(reached[0], Weekend.AppBasePartActivityMsg[^1].Id);
    }

    [Fact]
    public void Recharge_gifts_follow_each_recharge_and_give_each_take_once()
    {
        using var game = TestGame.EnterWorld();
        game.RunUntil(() => Gifts.PlayerCommonOneRecharges.Count == 2 && Gifts.ContinuousChargingDic.Count == 6);
        Assert.Equal(6, Gifts.ContinuousChargingDicByDay.Count);
        Assert.Single(Gifts.ContinuousChargingTargetByMoney[180]);

        game.Refused(
            "You have not reached that reward yet.",
            () => CServicesBackStageApp.SendOneRechargeInf(2, SingleApp, 1)
        );
        Recharges.Count(game.Server, game.Me, 60);
        game.RunUntil(() => Gifts.PlayerCommonOneRecharges.Single(record => record.Id == 1).Value == 60);
        CServicesBackStageApp.SendOneRechargeInf(2, SingleApp, 1);
        game.RunUntil(() => Gifts.PlayerCommonOneRecharges.Single(record => record.Id == 1).Flag == 1);
        game.TapRewardsAway();
        // The single recharge of 60 covers one take, so a second is refused as not reached, unlike
        // the weekend's recharge gift, which answers as already claimed.
        game.Refused(
            "You have not reached that reward yet.",
            () => CServicesBackStageApp.SendOneRechargeInf(2, SingleApp, 1)
        );

        // Today's day award of the continuity recharge; the target wants three such days.
        var today = Gifts.ContinuousChargingDic.Values.Single(day => day.playerContinuousChargingMsg?.Value >= 60);
        var id = today.baseContinuousChargingMsg!.Id;
        Assert.Equal(today.baseContinuousChargingMsg.Day, Gifts.AccumlatedRechargeDays);
        CServicesBackStageApp.SendContinuityRechargeInfo(2, ContinuityApp, id);
        // The wait reads the day object found above, so the claim has to show on that same object.
        game.RunUntil(() => today.playerContinuousChargingMsg!.Flag == 1);
        game.TapRewardsAway();
        game.Refused(
            "You have already claimed that reward.",
            () => CServicesBackStageApp.SendContinuityRechargeInfo(2, ContinuityApp, id)
        );
        // Type 3 asks for the target instead of a day's award; one day of the three is met.
        game.Refused(
            "You have not reached that reward yet.",
            () => CServicesBackStageApp.SendContinuityRechargeInfo(3, ContinuityApp, 1)
        );
    }
}
