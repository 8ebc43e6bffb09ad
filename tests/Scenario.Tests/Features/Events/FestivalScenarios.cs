using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The festival pad: its tabs and header, each page filled, and claims and exchanges by clicks.</summary>
public sealed class FestivalScenarios
{
    private const int LoginApp = BackStageCatalog.LoginApp;
    private const int TotalRechargeApp = 701;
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
        var pad = game.Open("FestivalPad");
        pad.WaitFor("Festival Login").WaitFor("Total Recharge").WaitFor("Festival Boss");
        pad.WaitFor("Sign in on each festival day for its gift.");
        MarriageShots.BothSizes(game, "festival-login");

        pad.Click("normal/list/0/getBtn");
        game.TapRewardsAway();
        game.RunUntil(() => Store.loginAwdState.GetValueOrDefault(LoginApp)?.Count == 1);
        var taken = Store.loginAwdState[LoginApp].Keys.First();
        game.Refused(
            "You have already claimed that reward.",
            () => CServicesBackStageApp.SendGetLoginAwd(taken, LoginApp)
        );

        pad.ClickText("Total Recharge");
        pad.WaitFor("The more you recharge during the festival, the more you take.");
        Assert.True(pad.IsShown("goto"));
        var tier = Store.totalRechargeListByAppid[TotalRechargeApp].MinBy(tier => tier.NeedCnt)!;
        game.Refused(
            "You have not reached that reward yet.",
            () => CServicesBackStageApp.SendGetTotalRechargeAwd(TotalRechargeApp, tier.Id)
        );
        Recharges.Count(game.Server, game.Me, tier.NeedCnt);
        CServicesBackStageApp.SendGetTotalRechargeInfo(TotalRechargeApp);
        game.RunUntil(() => Store.rechargeCntByAppid.GetValueOrDefault(TotalRechargeApp) >= tier.NeedCnt);
        pad.Click("normal/list/0/getBtn");
        game.TapRewardsAway();
        game.RunUntil(() =>
            Store.totalRechargeStateByAppid.GetValueOrDefault(TotalRechargeApp)?.ContainsKey(tier.Id) == true
        );
        MarriageShots.BothSizes(game, "festival-recharge");
    }

    [Fact]
    public void The_festival_exchange_boss_and_double_pages_are_filled()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.Diamond] = 100);
        game.RunUntil(() => Store.commonComposeList.ContainsKey(ExchangeApp));
        var pad = game.Open("FestivalPad");

        pad.ClickText("Festival Exchange");
        pad.WaitFor("Trade your materials for rare goods while the festival lasts.");
        MarriageShots.BothSizes(game, "festival-exchange");

        pad.ClickText("Festival Boss");
        pad.WaitFor("Lv.10 Lantern Colossus");
        MarriageShots.BothSizes(game, "festival-boss");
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
        MarriageShots.BothSizes(game, "festival-double-instance");

        pad.ClickText("Double Experience");
        MarriageShots.BothSizes(game, "festival-double-exp");

        pad.ClickText("Pick-a-Gift");
        MarriageShots.BothSizes(game, "festival-option");
    }
}
