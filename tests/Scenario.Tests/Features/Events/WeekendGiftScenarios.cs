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
        game.RunUntil(() => Store.loginAwdList.ContainsKey(LoginApp) && Weekend.BuyPackageGiveAwdMsgs.Count == 1);

        ActivityHallScenarios.OpenHall(game).Click("WeekendBtn");
        var pad = game.Pad("WeekendGiftPad");
        pad.WaitFor("Weekend Login").WaitFor("Gift Bags").WaitFor("Weekend Boss");
        MarriageShots.BothSizes(game, "weekend-login");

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
        MarriageShots.BothSizes(game, "weekend-giftbag");
        // The later reward waits for the next game day, whatever the row's window says.
        pad.Click("GiftBagComponent/RewardList/0/GetBtn");
        game.Pad("MainTipPad").WaitFor("You have not reached that reward yet.");
        game.Refused("That exchange is sold out.", () => CServicesBackStageApp.SendBuyGiveAwdInfo(2, BagApp, 1));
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
        MarriageShots.BothSizes(game, "weekend-exchange");
    }
}
