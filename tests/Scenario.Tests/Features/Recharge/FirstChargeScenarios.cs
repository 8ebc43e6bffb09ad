using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class FirstChargeScenarios
{
    private const int WolfWhistle = 181003;
    private const int DragonscaleArmour = 190105;
    private const int StarweaveRobe = 190106;
    private const int Tome = 125001;
    private const long Day = 24 * 3600;

    /// <summary>A character who made the first payment (60 diamonds) some days ago, with these extension flag bits.</summary>
    private static TestGame PaidDaysAgo(int days, int level = 10, int flags = 0, int career = 1) =>
        TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = level;
                player.PaidDiamonds = 60;
                player.FirstPaidAt = server.Now / 1000 - days * Day;
                player.Flags |= flags;
            },
            career: career
        );

    [Fact]
    public void The_first_charge_s_gift_is_claimed_once_after_the_first_top_up_and_so_is_the_day_s_top_up_gift()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 10);
        game.Pad("MainPad").Click("menuBtn").Click("RightDownMenuComponent/74");
        var pad = game.Pad("FirstChargePad").WaitFor("Day 1").WaitFor("Top up");

        // Before any payment the button sends the player to the top-up page instead of claiming.
        pad.Click("receiveBtn");
        var mall = game.Pad("ShoppingMallPad");
        mall.Tab("TabPad_RechargePad").Click("DiamondBagList/0/rechargeBtn");
        game.Pad("ToolPad").WaitFor("Buy 60 Diamonds").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => PadDataManager.characterInfo.totalPayDiamond == 60);

        // The first payment also opens the limited-time gift bags, which pop up.
        game.Pad("LimitTimeGiftBagPad").Click("OnClosePad");
        mall.Click("return");
        Assert.Empty(game.Sandbox.Requests.OfType<C_RECEIVE_FIRST_PAY>());

        game.Pad("MainPad").Click("menuBtn").Click("RightDownMenuComponent/74");
        pad = game.Pad("FirstChargePad");
        pad.Click("RewardChange1").WaitFor("Claim");
        game.RunUntil(() => pad.IsShown("leftBtn/reddot"));
        game.Screenshot("first-charge-day-gifts");
        pad.Click("receiveBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, WolfWhistle) == 1);

        // The claim's answer turns the pad to the top-up gift that is due next.
        pad.WaitFor("Top up today for another gift");
        pad.Click("RewardChange1").WaitFor("Claimed");
        pad.Click("middleBtn").WaitFor("Not yet");

        // The next day's gift waits for the next day, whatever the client asks.
        CServicesVip.SendReceiveFirstPay(1);
        game.Pad("MainTipPad").WaitFor("That gift opens on the next day of your first charge.");
        Assert.Equal(1, game.Server.Items.Count(game.Me, WolfWhistle));
        Assert.Equal(0, game.Server.Items.Count(game.Me, DragonscaleArmour));

        // Today's 60 diamonds reach the first day's top-up gift.
        pad.Click("RewardChange2").WaitFor("Top up today for another gift (0 claimed)");
        game.RunFor(3);
        game.Screenshot("first-charge-top-up");
        pad.Click("receiveBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, Tome) == 2);

        // With both of the day's gifts taken the pad turns back to the day gifts, the next one still to come.
        pad.WaitFor("Not yet").Click("RewardChange2").WaitFor("Claimed").WaitFor("(1 claimed)");
        CServicesVip.SendReceiveFirstPay(4);
        game.Pad("MainTipPad").WaitFor("You have already claimed that gift.");
        Assert.Equal(2, game.Server.Items.Count(game.Me, Tome));

        // What was claimed comes back with the character.
        game.SignInAgain();
        Assert.Equal(1, GameDataManager.FirstCharge.CalcCurrDay());
        Assert.Equal(1, GameDataManager.FirstCharge.FirstChargeReceiveState);
        Assert.Equal(1, GameDataManager.FirstCharge.FirstChargeContinueDay);
        Assert.Equal(1, QKHF.HotFixGameData.HotFixBackStageAppData.FirstCharge_GetNum);
    }

    [Theory]
    [InlineData(1, DragonscaleArmour)]
    [InlineData(2, StarweaveRobe)]
    public void On_the_day_after_the_first_payment_the_outfit_of_day_two_is_claimed_and_shown_on_the_character(
        int career,
        int outfit
    )
    {
        // Each career is given the outfit cut for it.
        using var game = PaidDaysAgo(1, level: 12, flags: 1 << 2, career: career);
        game.Open("FirstChargePad").WaitFor("Claim");
        var pad = game.Pad("FirstChargePad");
        Assert.Equal(2, GameDataManager.FirstCharge.GetFirstChargePayDay() + 1);
        pad.Click("middleBtn").WaitFor("Claim");
        game.RunFor(2);
        game.Screenshot($"first-charge-outfit-{career}");
        pad.Click("receiveBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, outfit) == 1);
        game.RunUntil(() => GameDataManager.FirstCharge.CalcCurrDay() == 2);

        // Without a top-up today the day's top-up gift is still to be earned.
        pad.WaitFor("Top up today for another gift").WaitFor("Top up");
        CServicesVip.SendReceiveFirstPay(4);
        game.Pad("MainTipPad").WaitFor("Top up a little more today to claim that gift.");
    }

    /// <summary>The claim's answer carries the whole word of marks, which the client takes in place of its own.</summary>
    [Fact]
    public void Claiming_a_day_gift_keeps_the_marks_that_other_features_set_in_the_word()
    {
        const int QuestionnaireBit = 11;
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 10;
                player.PaidDiamonds = 60;
                player.FirstPaidAt = server.Now / 1000;
                player.QuestionnaireTaken = true;
                player.HidesVip = true;
            }
        );
        var me = PadDataManager.characterInfo;
        Assert.Equal(
            (1, true),
            (me.ExtFlagList.ElementAtOrDefault(QuestionnaireBit), GameDataManager.systemSetData.HideVip)
        );

        CServicesVip.SendReceiveFirstPay(1);
        game.RunUntil(() => game.Server.Items.Count(game.Me, WolfWhistle) == 1);
        game.RunFor(0.3f);
        Assert.Equal(
            (1, true),
            (me.ExtFlagList.ElementAtOrDefault(QuestionnaireBit), GameDataManager.systemSetData.HideVip)
        );
    }

    [Fact]
    public void A_player_who_comes_back_late_takes_the_remaining_day_gifts_one_a_game_day()
    {
        using var game = PaidDaysAgo(5);
        CServicesVip.SendReceiveFirstPay(1);
        game.RunUntil(() => game.Server.Items.Count(game.Me, WolfWhistle) == 1);
        Assert.Equal(1, GameDataManager.FirstCharge.FirstChargeReceiveState);

        CServicesVip.SendReceiveFirstPay(1);
        game.Pad("MainTipPad").WaitFor("That gift opens on the next day of your first charge.");
        Assert.Equal(0, game.Server.Items.Count(game.Me, DragonscaleArmour));

        // Signing in again on the same day still counts today's gift as taken.
        game.SignInAgain();
        Assert.Equal(1, GameDataManager.FirstCharge.FirstChargeReceiveState);

        game.Server.Advance(Day);
        game.RunUntil(() => GameDataManager.FirstCharge.FirstChargeReceiveState == 0);
        CServicesVip.SendReceiveFirstPay(1);
        game.RunUntil(() => game.Server.Items.Count(game.Me, DragonscaleArmour) == 1);
        Assert.Equal(2, GameDataManager.FirstCharge.CalcCurrDay());
    }

    [Fact]
    public void With_all_three_day_gifts_taken_the_first_charge_tab_shows_no_dot_after_signing_in()
    {
        using var game = PaidDaysAgo(2, flags: 0b11100);
        game.Pad("MainPad").Click("menuBtn").Click("RightDownMenuComponent/74");
        var pad = game.Pad("FirstChargePad").WaitFor("Claimed");

        // The dots are worked out every two seconds: give them two turns.
        game.RunFor(5);
        Assert.False(pad.IsShown("RewardChange1/reddot"));
        Assert.False(pad.IsShown("rightBtn/reddot"));
    }

    [Theory]
    [InlineData(0, "Claim")]
    [InlineData(0b11100, "The first charge is over.")]
    public void After_the_three_days_the_window_calls_the_first_charge_over_only_once_no_day_gift_is_left(
        int flags,
        string shown
    )
    {
        using var game = PaidDaysAgo(5, flags: flags);
        var pad = game.Open("FirstChargePad").WaitFor(shown);
        Assert.Equal(flags == 0, !pad.Shows("The first charge is over."));
    }
}
