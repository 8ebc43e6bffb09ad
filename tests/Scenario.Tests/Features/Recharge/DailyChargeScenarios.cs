using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class DailyChargeScenarios
{
    private const int Cherry = 123001;
    private const int Pineapple = 123003;
    private const float Hour = 3600;

    [Fact]
    public void A_day_s_top_up_earns_its_tier_the_box_and_the_first_top_up_day_s_reward_each_once()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 10);
        game.Pad("MainPad").Click("menuBtn").Click("RightDownMenuComponent/0");
        var pad = game.Pad("DailyChargePad").WaitFor("60 more diamonds today");

        // Before the top-up the button leads to the recharge page.
        pad.Click("ChargeBtn");
        var mall = game.Pad("ShoppingMallPad");
        mall.Tab("TabPad_RechargePad").Click("DiamondBagList/0/rechargeBtn");
        game.Pad("ToolPad").WaitFor("Buy 60 Diamonds").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => PadDataManager.characterInfo.TodayPayDiamond == 60);
        game.RunUntil(() => GameDataManager._DailyChargeData.PayDays == 1);
        game.Pad("LimitTimeGiftBagPad").Click("OnClosePad");
        mall.Click("return");
        game.Pad("MainPad").Click("menuBtn").Click("RightDownMenuComponent/0");
        pad = game.Pad("DailyChargePad").WaitFor("Top-up days 1/1");
        game.Screenshot("daily-charge");

        // The claims that can be taken now glow green; a reward not reached keeps its own look.
        Assert.Equal(QKHF.DailyChargePad.Claimable, pad.Find<Button>("RightList/0/FunBtn2").SkinTint);
        Assert.Equal(QKHF.DailyChargePad.Claimable, pad.Find<Button>("RightList/1/FunBtn").SkinTint);
        Assert.Equal(Colour.White, pad.Find<Button>("RightList/2/FunBtn").SkinTint);

        var cherries = game.Server.Items.Count(game.Me, Cherry);
        pad.Click("ChargeBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, Cherry) == cherries + 3);
        pad.WaitFor("Claimed");

        // The second tier wants 300 today, whatever the client asks.
        pad.Click("UpListBtn2").WaitFor("240 more diamonds today");
        CservicesRebateHall.SendReceiveDayPayReward(102, 1);
        game.Pad("MainTipPad").WaitFor("Top up a little more today to claim that gift.");

        // The box is claimed once, however often it is pressed before the answer.
        pad.Click("RightList/0/FunBtn2").Click("RightList/0/FunBtn2");
        game.RunUntil(() => game.Server.Items.Count(game.Me, Cherry) == cherries + 5);
        Assert.Single(game.Sandbox.Requests.OfType<C_RECEIVE_DAY_PAY_REWARD>(), sent => sent.Type == 2);

        // One day with a top-up reaches the first of the week's rewards, not the third day's.
        pad.Click("RightList/1/FunBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, Pineapple) == 2);
        pad.Click("RightList/2/FunBtn");
        game.Pad("MainTipPad").WaitFor("Not reached yet");
        CservicesRebateHall.SendReceiveDayPayReward(202, 1);
        game.Pad("MainTipPad").WaitFor("Top up on more days this week to claim that reward.");
        CservicesRebateHall.SendReceiveDayPayReward(201, 1);
        game.Pad("MainTipPad").WaitFor("You have already claimed that gift.");
        Assert.Equal(2, game.Server.Items.Count(game.Me, Pineapple));

        // What was claimed comes back with the character.
        game.SignInAgain();
        var data = GameDataManager._DailyChargeData;
        Assert.True(data.DailyReceive && data.BoxReceive && !data.WeekReceive);
        Assert.True(data.HaveReceiveReward(201));
        Assert.Equal(1, data.PayDays);
    }

    [Fact]
    public void A_box_refused_for_a_full_bag_is_claimed_when_the_window_is_opened_again_with_room()
    {
        const int Sword = 6011011;
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 10;
                server.Items.Give(player, Sword, player.FreeBagCells);
            }
        );
        game.Open("DailyChargePad").Click("RightList/0/FunBtn2");
        game.Pad("MainTipPad").WaitFor("Your bag is full.");
        Assert.False(GameDataManager._DailyChargeData.BoxReceive);

        // Room made in the bag, the box is there to take when the window comes up again.
        game.Server.Items.Take(game.Me, Sword, 1);
        GUIManager.Instance.ClosePad("DailyChargePad");
        var cherries = game.Server.Items.Count(game.Me, Cherry);
        game.Open("DailyChargePad").Click("RightList/0/FunBtn2");
        game.RunUntil(() => game.Server.Items.Count(game.Me, Cherry) == cherries + 2);
        game.RunUntil(() => GameDataManager._DailyChargeData.BoxReceive);
    }

    [Fact]
    public void A_character_made_before_the_morning_turn_keeps_its_top_up_days_to_the_end_of_the_week_its_window_shows()
    {
        // Made at 03:00, before the turn of its calendar day: its daily charge opens at that day's 05:00.
        using var game = BeforeDawn.EnterWorld();
        var mall = game.Open("ShoppingMallPad").Tab("TabPad_RechargePad");
        mall.Click("DiamondBagList/0/rechargeBtn");
        game.Pad("ToolPad").WaitFor("Buy 60 Diamonds").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => GameDataManager._DailyChargeData.PayDays == 1);
        game.Pad("LimitTimeGiftBagPad").Click("OnClosePad");
        GUIManager.Instance.ClosePad("ShoppingMallPad");

        // Six game days on, the window's first week has its last day to run, and the day topped up still counts.
        BeforeDawn.AdvanceDays(game, 6);
        game.RunUntil(() => PadDataManager.characterInfo.TodayPayDiamond == 0);
        game.RunFor(2);
        var left = GameDataManager._DailyChargeData.GetEndTime() - APP.Instance.timer.GetServerSeconds();
        Assert.InRange(left, 22 * Hour, 24 * Hour);
        Assert.Equal(1, GameDataManager._DailyChargeData.PayDays);
        game.Open("DailyChargePad").WaitFor("Top-up days 1/1").Click("RightList/1/FunBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, Pineapple) == 2);
    }
}
