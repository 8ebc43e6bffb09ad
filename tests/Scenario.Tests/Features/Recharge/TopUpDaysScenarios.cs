using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class TopUpDaysScenarios
{
    private const int Ore = 120006;
    private const float Day = 86400;

    /// <summary>
    /// A character on its third day that topped up 60 crystals on its first day and 30 on its second, with the sealed
    /// artifact that the third day shows put away.
    /// </summary>
    private static TestGame OnTheThirdDay()
    {
        var game = TestGame.EnterWorld(
            (server, player) =>
            {
                server.Advance(2 * Day);
                var first = server.Area<CalendarArea>().DayOf(player.CreateTime * 1000L);
                player.RechargedByDay[first] = 60;
                player.RechargedByDay[first + 1] = 30;
            }
        );
        game.Pad("ArtifactPad").WaitFor("The Sealed Artifact");
        GUIManager.Instance.ClosePad("ArtifactPad");
        return game;
    }

    private static UiDriver OpenTab(TestGame game)
    {
        game.Open("ShoppingMallPad").Tab("TabPad_RechargePad").Click("giftsBtn");
        return game.Pad("RechargeGiftPad").Click("LeftTog/Tog_6").WaitFor("Top-up days: 1");
    }

    [Fact]
    public void A_day_of_sixty_crystals_counts_and_each_reached_tier_is_taken_once()
    {
        using var game = OnTheThirdDay();
        var pad = OpenTab(game);
        pad.WaitFor("Days topped up: 1. A day counts from 60 diamonds; today 0.");
        Assert.True(pad.Find<Button>("CostAndTopUpCom/AwardUiList/0/getBtn").Enabled);
        Assert.False(pad.Find<Button>("CostAndTopUpCom/AwardUiList/1/getBtn").Enabled);
        Assert.Contains("1/3", pad.Text("CostAndTopUpCom/AwardUiList/1/Num"));

        game.RunUntil(() => pad.IsShown("LeftTog/Tog_6/red"));
        var ore = game.Server.Items.Count(game.Me, Ore);
        pad.Click("CostAndTopUpCom/AwardUiList/0/getBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, Ore) == ore + 3);
        // The tier taken goes to the end of the list.
        game.RunUntil(() => pad.Text("CostAndTopUpCom/AwardUiList/0/Title").Contains("Top-up days: 3"));
        Assert.Equal([90201], game.Me.ContinueChargeTaken);
        // The tab's dot goes out once nothing more is to be taken.
        game.RunUntil(() => !pad.IsShown("LeftTog/Tog_6/red"));
        game.ScreenshotBothSizes("top-up-days");
        // The seven days' three rewards stand whole beside the figure, none scrolled out of the row.
        Assert.Contains("Top-up days: 7", pad.Text("CostAndTopUpCom/AwardUiList/2/Title"));
        game.AtBothSizes(() =>
        {
            var rewards = pad.Find("CostAndTopUpCom/AwardUiList/2/itemlist").StageBounds;
            Assert.True(pad.Find("CostAndTopUpCom/AwardUiList/2/itemlist/2").StageBounds.Right <= rewards.Right + 0.5f);
        });

        game.Refused("You have already claimed that gift.", () => CservicesRebateHall.SendReceiveSevenPayReward(90201));
        game.Refused(
            "Top up on more days this week to claim that reward.",
            () => CservicesRebateHall.SendReceiveSevenPayReward(90202)
        );
        // The second cycle's tiers are not this week's.
        game.Refused("That offer is not open to you.", () => CservicesRebateHall.SendReceiveSevenPayReward(90211));
        Assert.Equal(ore + 3, game.Server.Items.Count(game.Me, Ore));

        // Today's top-up of 60, from the tab's button, makes a second day.
        pad.Click("CostAndTopUpCom/funBtn").Click("OnClosePad");
        var mall = game.Pad("ShoppingMallPad");
        mall.Click("DiamondBagList/0/rechargeBtn");
        game.Pad("ToolPad").WaitFor("Buy 60 Diamonds").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.PaidToday == 60);
        Assert.Equal(2, game.Server.Area<ContinueChargeArea>().Days(game.Me));
        game.Pad("LimitTimeGiftBagPad").Click("OnClosePad");
        mall.Click("giftsBtn");
        game.Pad("RechargeGiftPad")
            .Click("LeftTog/Tog_6")
            .WaitFor("Days topped up: 2. A day counts from 60 diamonds; today 60.");
    }

    [Fact]
    public void A_new_cycle_starts_its_days_and_tiers_again_and_the_days_end_on_the_fifteenth()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                // The ninth day is the first of the second cycle, whose days start from the eighth.
                server.Advance(8 * Day);
                var first = server.Area<CalendarArea>().DayOf(player.CreateTime * 1000L);
                for (var day = 0; day < 8; day++)
                    player.RechargedByDay[first + day] = 60;
                player.ContinueChargeCycleEnd = 7;
                player.ContinueChargeTaken = [90201, 90202, 90203, 90204];
            }
        );
        game.RunUntil(() => GameDataManager.AcceptPrizeData.LastChargeDay == 1);
        Assert.Empty(game.Me.ContinueChargeTaken);
        var pad = OpenTab(game);
        pad.WaitFor("Days topped up: 1.");
        game.Refused("That offer is not open to you.", () => CservicesRebateHall.SendReceiveSevenPayReward(90201));
        pad.Click("CostAndTopUpCom/AwardUiList/0/getBtn");
        game.RunUntil(() => game.Me.ContinueChargeTaken.SequenceEqual([90211]));

        // A week later the days have ended.
        game.Server.Advance(7 * Day);
        CservicesRebateHall.SendReceiveSevenPayReward(90212);
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(refusal => refusal.Code == RechargeRefusals.OfferOver)
        );
    }

    [Fact]
    public void A_character_made_before_the_morning_turn_takes_its_top_up_days_on_the_last_day_its_tab_shows()
    {
        // Made at 03:00, before the turn of its calendar date: the tab runs to that date's turn fourteen days on,
        // the character's fifteenth game day.
        using var game = BeforeDawn.EnterWorld();
        var first = game.Server.Area<CalendarArea>().DayOf(game.Me.CreateTime * 1000L);
        game.Me.RechargedByDay[first + 8] = 60;
        BeforeDawn.AdvanceDays(game, 13);
        game.RunUntil(() => GameDataManager.AcceptPrizeData.LastChargeDay == 1);
        var ore = game.Server.Items.Count(game.Me, Ore);
        OpenTab(game).Click("CostAndTopUpCom/AwardUiList/0/getBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, Ore) == ore + 4);
        Assert.Equal([90211], game.Me.ContinueChargeTaken);

        // From that turn on the days have ended.
        BeforeDawn.AdvanceDays(game, 1);
        game.Refused("That offer is over.", () => CservicesRebateHall.SendReceiveSevenPayReward(90212));
    }
}
