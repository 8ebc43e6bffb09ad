using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class SevenTargetScenarios
{
    [Fact]
    public void A_finished_target_gives_its_reward_and_points_once_which_open_the_first_final_reward()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 10);
        game.RunUntil(() => PadDataManager.SevenTargetData.SevenTargetActIsShow());
        game.RunUntil(() => game.Pad("MainPad").IsShown("555"));
        game.Pad("MainPad").Click("555");
        var pad = game.Pad("SevenTargetPad").WaitFor("Reach level 10").WaitFor("Days played: 1");
        Assert.Equal(1, PadDataManager.SevenTargetData.CurOpenDay);
        MountShots.AtBothSizes(game, "seven-day-goals");
        // Today's mark leaves the day's number readable.
        var today = pad.TextBounds().Single(text => text.Text == "Today").Bounds;
        var number = pad.Find<TextWidget>("dayTargetList/0/title");
        var cell = number.StageBounds;
        var glyphs = new Rect(cell.Center.X - number.TextSize.X / 2, cell.Y, number.TextSize.X, number.TextSize.Y);
        Assert.False(today.Overlaps(glyphs), $"{today} {glyphs}");

        // The level target is done: its reward and ten points; the one after it in the chain shows next.
        var gold = game.Me.Balance(Currency.Gold);
        pad.Click("targetList/0/getBtn");
        game.RunUntil(() => game.Me.SevenTargetsTaken.Contains(101));
        Assert.Equal(10, game.Me.SevenScores[1]);
        game.RunUntil(() => PadDataManager.SevenTargetData.SortData?.Exists(row => row.SEVENDAY_ID == 104) == true);
        Assert.True(game.Me.Balance(Currency.Gold) > gold || game.Me.Balance(Currency.BoundDiamond) > 0);

        // A target not finished is refused by the server; a day to come only says so.
        CServicesOpenActivity.SendGetSevenTargetReward(1, 103);
        PrizeCentreScenarios.ExpectRefusal(game, WelfareHallRefusals.TargetNotDone);
        pad.Click("dayTargetList/1");
        game.Pad("MainTipPad").WaitFor("Day 2 has not come yet.");

        // Ten points open the first final reward; the second needs more.
        pad.Click("allList/0");
        game.RunUntil(() => game.Me.SevenFinalsTaken.Contains(1));
        CServicesOpenActivity.SendGetSevenTargetReward(2, 2);
        PrizeCentreScenarios.ExpectRefusal(game, WelfareHallRefusals.ScoreTooLow);
        CServicesOpenActivity.SendGetSevenTargetReward(1, 101);
        PrizeCentreScenarios.ExpectRefusal(game, WelfareHallRefusals.RewardTaken);
        MountShots.AtBothSizes(game, "seven-day-goals-taken");
    }

    [Fact]
    public void A_character_made_past_the_opening_level_has_its_goals_from_its_first_day()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        game.RunUntil(() => PadDataManager.SevenTargetData.SevenTargetActIsShow());
        game.CloseLoginOffers();
        game.RunUntil(() => game.Pad("MainPad").IsShown("555"));
        game.Pad("MainPad").Click("555");
        var pad = game.Pad("SevenTargetPad").WaitFor("Reach level 10").WaitFor("Days played: 1");
        Assert.Equal(1, PadDataManager.SevenTargetData.CurOpenDay);
        Assert.DoesNotContain("The goals are over.", pad.Texts());
        pad.Click("targetList/0/getBtn");
        game.RunUntil(() => game.Me.SevenTargetsTaken.Contains(101));
    }

    [Fact]
    public void A_sign_and_the_welfare_rewards_taken_move_the_targets_with_the_pad_open()
    {
        const int SignOnce = 103;
        const int TwoWelfareRewards = 105;
        using var game = TestGame.EnterWorld((_, me) => me.Level = 10);
        var seven = PadDataManager.SevenTargetData;
        game.RunUntil(() => seven.ActProcess is not null);
        game.RunUntil(() => game.Pad("MainPad").IsShown("555"));
        game.Pad("MainPad").Click("555");
        var pad = game.Pad("SevenTargetPad").WaitFor("Reach level 10");
        Assert.Equal(0, seven.GetFishActTimes(SignOnce));

        // Signed in the welfare hall, the target is done at once and taken from the pad.
        CServicesWelfareHall.SendWelfareHallSign(1);
        game.RunUntil(() => seven.GetFishActTimes(SignOnce) == 1);
        var row = seven.SortData!.FindIndex(target => target.SEVENDAY_ID == SignOnce);
        pad.Click($"targetList/{row}/getBtn");
        game.RunUntil(() => game.Me.SevenTargetsTaken.Contains(SignOnce));

        // A login reward taken counts towards the welfare rewards as it is taken.
        var taken = seven.GetFishActTimes(TwoWelfareRewards);
        CServicesLoginReward.SendReceiveLoginReward(301);
        game.RunUntil(() => game.Me.LoginRewardsTaken.Contains(301));
        game.RunUntil(() => seven.GetFishActTimes(TwoWelfareRewards) == taken + 1);

        // So does an online gift; the next day, when the day's online gifts start afresh, the count stays.
        game.Me.OnlineSeconds = 6 * 60;
        CServicesWelfareHall.SendReceiveOnlineReward(3301);
        game.RunUntil(() => seven.GetFishActTimes(TwoWelfareRewards) == taken + 2);
        game.Me.LastDay--;
        game.RunUntil(() => game.Me.OnlineRewardsTaken.Count == 0);
        var asked = game.Sandbox.Sent.OfType<S_GET_SEVENDAY_DATA>().Count();
        CServicesOpenActivity.SendGetSevenTargetInfo();
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_GET_SEVENDAY_DATA>().Count() > asked);
        game.RunFor(0.5f);
        Assert.Equal(taken + 2, seven.GetFishActTimes(TwoWelfareRewards));
    }
}
