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
        var pad = game.Pad("SevenTargetPad").WaitFor("Reach level 10").WaitFor("Days to play: 1");
        Assert.Equal(1, PadDataManager.SevenTargetData.CurOpenDay);
        game.RunFor(1); // the grand prize is built after the pad shows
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

        // Ten points open the first final reward: a light runs round its cell, which still takes the tap; the second
        // needs more and has none.
        game.RunUntil(() => pad.IsShown("effectList/0/glow"));
        Assert.Equal(pad.Find("allList/0").StageBounds, pad.Find("effectList/0/glow").StageBounds);
        Assert.False(pad.IsShown("effectList/1/glow"));
        game.Screenshot("seven-day-goals-final-glow");
        pad.Click("allList/0");
        game.RunUntil(() => game.Me.SevenFinalsTaken.Contains(1));
        CServicesOpenActivity.SendGetSevenTargetReward(2, 2);
        PrizeCentreScenarios.ExpectRefusal(game, WelfareHallRefusals.ScoreTooLow);
        CServicesOpenActivity.SendGetSevenTargetReward(1, 101);
        PrizeCentreScenarios.ExpectRefusal(game, WelfareHallRefusals.RewardTaken);
        MountShots.AtBothSizes(game, "seven-day-goals-taken");
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(6, 6)]
    [InlineData(9, 2)] // day 10, the third of the second week
    public void The_bar_of_the_days_gone_reaches_the_middle_of_today(int daysAgo, int todaysCell)
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 30;
                me.LevelTimes[server.Tables.Constant(2653)] = (int)(server.Now / 1000) - daysAgo * 86400;
            }
        );
        game.RunUntil(() => PadDataManager.SevenTargetData.CurOpenDay == daysAgo + 1);
        game.RunUntil(() => game.Pad("MainPad").IsShown("555"));
        game.Pad("MainPad").Click("555");
        var pad = game.Pad("SevenTargetPad").WaitFor("Today");
        game.RunFor(1);
        var today = pad.Find($"dayTargetList/{todaysCell}").StageBounds;
        Assert.Equal($"{daysAgo + 1}", pad.Text($"dayTargetList/{todaysCell}/title"));
        // The bar's frame takes a pixel or two at each end.
        Assert.Equal(today.Center.X, pad.Find("daySlider/bar").StageBounds.Right, tolerance: 3);
    }

    [Theory]
    [InlineData(40, 1, 1)] // at a threshold: under its own reward
    [InlineData(120, 3, 3)]
    [InlineData(220, 5, 5)]
    [InlineData(60, 1, 2)] // halfway between two: between their rewards
    [InlineData(150, 3, 4)]
    public void The_score_bar_reaches_the_reward_of_each_threshold_the_score_has_passed_and_no_further(
        int score,
        int reached,
        int next
    )
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.Level = 10;
                me.SevenScores[1] = score;
                // The first reward is taken: its glow is off, and the others' must not slide into its place.
                me.SevenFinalsTaken.Add(1);
            }
        );
        game.RunUntil(() => PadDataManager.SevenTargetData.GetSevenTargetScoreByRoundNum(1) == score);
        game.RunUntil(() => game.Pad("MainPad").IsShown("555"));
        game.Pad("MainPad").Click("555");
        var pad = game.Pad("SevenTargetPad").WaitFor("Reach level 10");
        Assert.Equal($"{score}", pad.Text("score"));
        Assert.Equal("40", pad.Text("score1"));

        var bar = pad.Find<ProgressBar>("allSlider");
        var end = pad.Find("allSlider/bar").StageBounds.Right;
        Assert.True(bar.Fraction > 0);
        var cells = Enumerable.Range(0, 6).Select(i => pad.Find($"allList/{i}").StageBounds).ToList();
        var labels = Enumerable.Range(0, 6).Select(i => pad.Find($"score{i}").StageBounds).ToList();
        for (var i = 0; i < 6; i++)
        {
            Assert.Equal(cells[i].Center.X, labels[i].Center.X, 1);
            var glows = i > 0 && i <= reached;
            game.RunUntil(() => pad.IsShown($"effectList/{i}/glow") == glows);
            if (glows)
                Assert.Equal(cells[i], pad.Find($"effectList/{i}/glow").StageBounds);
        }

        if (reached == next)
        {
            Assert.InRange(end, cells[reached].X, cells[reached].Right);
        }
        else
        {
            Assert.InRange(end, cells[reached].Center.X, cells[next].Center.X);
            Assert.InRange(end, cells[reached].Right, cells[next].X);
        }
    }

    [Fact]
    public void A_target_with_an_attribute_bonus_shows_it_whole_in_its_row_ending_with_the_power_mark()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 12);
        game.RunUntil(() => PadDataManager.SevenTargetData.SevenTargetActIsShow());
        game.CloseLoginOffers();
        game.RunUntil(() => game.Pad("MainPad").IsShown("555"));
        game.Pad("MainPad").Click("555");
        var pad = game.Pad("SevenTargetPad").WaitFor("Reach level 10");
        // The level-12 target follows the level-10 one once that is taken, and lends attributes.
        pad.Click("targetList/0/getBtn");
        pad.WaitFor("Reach level 12");
        game.RunFor(1);
        var at = Enumerable
            .Range(0, 5)
            .First(i => pad.Find<TextWidget>($"targetList/{i}/title").Text == "Reach level 12");
        var row = pad.Find<Widget>($"targetList/{at}");
        var bonus = pad.Find<RichText>($"targetList/{at}/att");
        Assert.StartsWith("Health: +200\nMana: +40\n[img]ui://Common/zz[/img]: +", bonus.Text);
        Assert.True(Pictures.Exists("ui://Common/zz"));
        var (cell, text) = (row.StageBounds, bonus.StageBounds);
        Assert.True(text.Y >= cell.Y && text.Bottom <= cell.Bottom, $"{text} in {cell}");
        MountShots.AtBothSizes(game, "seven-day-goals-bonus");
    }

    [Fact]
    public void A_player_who_passes_the_opening_level_in_one_gain_finds_the_goals_open()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 8);
        game.CloseLoginOffers();
        game.RunFor(2);
        Assert.False(PadDataManager.SevenTargetData.SevenTargetActIsShow());
        game.GainLevels(3);
        game.RunUntil(() => PadDataManager.characterInfo.level == 11);
        game.RunUntil(() => PadDataManager.SevenTargetData.SevenTargetActIsShow());
        game.RunUntil(() => game.Pad("MainPad").IsShown("555"));
        game.Pad("MainPad").Click("555");
        game.Pad("SevenTargetPad").WaitFor("Reach level 10").WaitFor("Days to play: 1");
    }

    [Fact]
    public void A_character_made_past_the_opening_level_has_its_goals_from_its_first_day()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        game.RunUntil(() => PadDataManager.SevenTargetData.SevenTargetActIsShow());
        game.CloseLoginOffers();
        game.RunUntil(() => game.Pad("MainPad").IsShown("555"));
        game.Pad("MainPad").Click("555");
        var pad = game.Pad("SevenTargetPad").WaitFor("Reach level 10").WaitFor("Days to play: 1");
        Assert.Equal(1, PadDataManager.SevenTargetData.CurOpenDay);
        Assert.DoesNotContain("The goals are over.", pad.Texts());
        pad.Click("targetList/0/getBtn");
        game.RunUntil(() => game.Me.SevenTargetsTaken.Contains(101));
    }

    [Fact]
    public void In_the_second_week_the_pad_opens_on_it_with_its_own_targets_score_prize_and_final_rewards()
    {
        // The goals began nine game days ago: this is day 10, the third of the second week.
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 30;
                me.LevelTimes[server.Tables.Constant(2653)] = (int)(server.Now / 1000) - 9 * 86400;
            }
        );
        var seven = PadDataManager.SevenTargetData;
        game.RunUntil(() => seven.CurOpenDay == 10);
        game.RunUntil(() => game.Pad("MainPad").IsShown("555"));
        game.Pad("MainPad").Click("555");
        var pad = game.Pad("SevenTargetPad").WaitFor("The second week's grand prize").WaitFor("Reach level 30");
        Assert.True(pad.IsShown("rightList/1"));
        Assert.True(pad.Find<Button>("rightList/1").Selected);
        // The first week's goals left to take do not hide today's: day 10 and its week are dotted too.
        game.RunUntil(() => pad.IsShown("dayTargetList/2/red") && pad.IsShown("rightList/1/red"));
        Assert.True(pad.IsShown("rightList/0/red"));
        game.RunFor(1);
        MountShots.AtBothSizes(game, "seven-day-second-week");

        // Its level target gives its points to the second week, which open the week's first final reward.
        pad.Click("targetList/0/getBtn");
        game.RunUntil(() => game.Me.SevenTargetsTaken.Contains(1001));
        Assert.Equal(10, game.Me.SevenScores[2]);
        Assert.False(game.Me.SevenScores.ContainsKey(1));
        pad.Click("allList/0");
        game.RunUntil(() => game.Me.SevenFinalsTaken.Contains(7));
        CServicesOpenActivity.SendGetSevenTargetReward(2, 1);
        PrizeCentreScenarios.ExpectRefusal(game, WelfareHallRefusals.ScoreTooLow);

        // The first week's tab shows its own prize, with none of the second week's points.
        pad.Click("rightList/0").WaitFor("The week's grand prize");
        Assert.Equal("0", pad.Text("score"));
        game.RunFor(1);
        MountShots.AtBothSizes(game, "seven-day-first-week-later");

        // A sign target's way leads to the welfare hall's sign-in.
        pad.Click("rightList/1").Click("dayTargetList/2").WaitFor("Reach level 30");
        var sign = seven.SortData!.FindIndex(target => target.SEVENDAY_ID == 1003);
        pad.Click($"targetList/{sign}/goBtn");
        game.Pad("WelfarePad").WaitFor("Days signed this month: 0");
    }

    [Fact]
    public void A_player_in_the_game_at_the_morning_refresh_finds_the_new_days_goals_open()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 12);
        var seven = PadDataManager.SevenTargetData;
        game.RunUntil(() => game.Pad("MainPad").IsShown("555"));
        game.Pad("MainPad").Click("555");
        game.Pad("SevenTargetPad").WaitFor("Reach level 10");
        // Level 12 finishes the chain's second level target too, but the first is taken before it.
        CServicesOpenActivity.SendGetSevenTargetReward(1, 104);
        PrizeCentreScenarios.ExpectRefusal(game, WelfareHallRefusals.EarlierTargetFirst);
        Assert.DoesNotContain(104, game.Me.SevenTargetsTaken);
        game.Pad("SevenTargetPad").Click("closeBtn");
        game.RunUntil(() => !game.IsShowing("SevenTargetPad"));

        // The day turns while the player stays in the game; the client's clock follows the server's heartbeat.
        game.Server.Advance(24 * 3600 + 60);
        SystemManager.instance.SendHeartBeatCheck();
        game.RunUntil(() => APP.Instance.timer.GetServerMilliseconds() >= game.Server.Now - 1000);
        WelfareHallScenarios.CloseGreetings(game);
        game.Pad("MainPad").Click("555");
        // The pad opens on the first day with something to take; the new day is open too.
        var pad = game.Pad("SevenTargetPad").WaitFor("Reach level 10");
        Assert.Equal(2, seven.CurOpenDay);
        pad.Click("dayTargetList/1").WaitFor("Reach level 12");
        pad.Click("targetList/0/getBtn");
        game.RunUntil(() => game.Me.SevenTargetsTaken.Contains(201));
    }

    [Fact]
    public void At_the_morning_refresh_the_new_days_finished_goals_are_dotted_for_a_player_in_the_game()
    {
        // The first day's goals are all taken: nothing is left to dot until the second day begins.
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.Level = 12;
                me.SevenTargetsTaken.UnionWith([101, 102, 103, 104, 105]);
            }
        );
        List<long>? Dots() => GameDataManager.Red.GetPadRedData("SevenTargetPad")?.Data.GetValueOrDefault(14304);
        game.RunUntil(() => PadDataManager.SevenTargetData.ActProcess is not null && Dots() is not null);
        game.RunFor(1);
        Assert.Empty(Dots()!);

        // The refresh hour comes, 17 hours after noon, with the player in the game; the client keeps the server's time.
        game.Server.Advance(17 * 3600);
        SystemManager.instance.SendHeartBeatCheck();
        game.RunUntil(() => Dots()?.Contains(2) == true);
    }

    [Fact]
    public void The_days_signed_this_month_start_again_at_midnight_on_the_first_for_a_player_in_the_game()
    {
        const int SignOnce = 103;
        using var game = TestGame.EnterWorld(
            (_, me) => me.Level = 10,
            configure: options =>
                options with
                {
                    StartTime = new DateTimeOffset(2026, 3, 31, 23, 58, 30, TimeSpan.Zero),
                }
        );
        var seven = PadDataManager.SevenTargetData;
        game.RunUntil(() => seven.ActProcess is not null);
        CServicesWelfareHall.SendWelfareHallSign(1);
        game.RunUntil(() => seven.GetFishActTimes(SignOnce) == 1);

        // In April nothing is signed yet: the target is told undone, and taking it is refused.
        game.Server.Advance(120f);
        CServicesOpenActivity.SendGetSevenTargetInfo();
        game.RunUntil(() => seven.GetFishActTimes(SignOnce) == 0);
        CServicesOpenActivity.SendGetSevenTargetReward(1, SignOnce);
        PrizeCentreScenarios.ExpectRefusal(game, WelfareHallRefusals.TargetNotDone);
        Assert.DoesNotContain(SignOnce, game.Me.SevenTargetsTaken);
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
