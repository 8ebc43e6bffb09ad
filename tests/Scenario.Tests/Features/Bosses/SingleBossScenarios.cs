using Lanternfall.Sandbox;
using static Lanternfall.Harness.SampleIds;

namespace Lanternfall.Scenario.Tests;

/// <summary>The single bosses' halls: clearing one, its rest, sweeping it, and the first kill's own reward.</summary>
public sealed class SingleBossScenarios
{
    private const int WardenHall = 4101;
    private const int WardenHallMap = 4101;
    private const int Warden = 41011;
    private const int ShamanHall = 4102;
    private const int Shaman = 41021;

    [Fact]
    public void A_single_boss_is_cleared_rests_is_swept_and_its_first_kill_claimed()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 30;
                server.Items.Give(player, SweepScroll, 2);
            }
        );
        game.OpenBosses();
        var pad = game.Pad("BossPad");

        // The tab opens on the strongest open hall; the warden's is new to the player.
        pad.WaitFor("Lv. 25\tThe Hollow Shaman");
        Assert.True(pad.IsShown("BossList/0/new"));
        pad.Click("BossList/0").WaitFor("Lv. 15\tThe Bone Warden");
        Assert.Equal("3", pad.Text("residueCount"));
        Assert.True(pad.Shows("00:03:00"));
        game.ScreenshotBothSizes("single-boss-tab");
        pad.Click("GoOnBtn");
        game.WaitForMap(WardenHallMap);
        game.Pad("MainPad").In("copyGuide_7").WaitFor("Lone hall").WaitFor("Grade SSS: every reward, twice the gold");

        // The hall's countdown runs from the time limit the tab showed, the seconds of its last grade.
        Assert.Matches("^(03:00|02:5[0-9])$", game.Pad("MainPad").Text("overTime"));
        game.ScreenshotBothSizes("single-boss-guide");
        var (gold, items) = (game.Me.Balance(Currency.Gold), game.Server.Items.Count(game.Me, EmberCore));
        var boss = game.Me.Map!.Monsters.Single(monster => monster.Placement.SCENE_MONSTER_ID == Warden);
        game.Beat(boss);
        game.Pad("CopyMapEndPad").WaitFor("The copy map is cleared!");

        // The grade's count stops at the win: the end pad is not counted down to a lost grade beneath it.
        var grade = game.Pad("MainPad").In("copyGuide_7").Text("starTimeDes");
        game.RunFor(3);
        Assert.Equal(grade, game.Pad("MainPad").In("copyGuide_7").Text("starTimeDes"));

        // Felled within the first minute, grade SSS: every reward, and twice the hall's 600 gold.
        Assert.Equal(gold + 1200, game.Me.Balance(Currency.Gold));
        Assert.Equal(items + 2, game.Server.Items.Count(game.Me, EmberCore));
        game.Pad("CopyMapEndPad").Click("quitBtn");
        game.WaitForMap(TestGame.Village);
        Assert.Equal([WardenHall], game.Me.OpenedSingleBosses);
        Assert.Equal(1, game.Me.SingleBossKills);
        game.RunUntil(() => GameDataManager.bossData.insBossID.Contains(WardenHall));

        // The hall rests after the entry: the tab says so, and the server refuses a sweep and an entry meanwhile.
        game.OpenBosses();
        pad = game.Pad("BossPad");
        pad.Click("BossList/0").WaitFor("Resting");
        Assert.False(pad.IsShown("BossList/0/new"));
        game.Screenshot("single-boss-resting");
        CServicesInstance.SendEnterInstance(WardenHall, 0);
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(no => no.Code == BossRefusals.Resting));
        CServicesInstance.SendInstanceSweep(WardenHall, 1, 0);
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count(no => no.Code == BossRefusals.Resting) == 2
        );
        Assert.Equal(2, game.Server.Items.Count(game.Me, SweepScroll));

        // Once rested, the beaten hall is swept with a scroll, for a challenge.
        game.Me.SingleBossEntered[WardenHall] -= 60;
        GameDataManager.bossData.singleBossCDTime[WardenHall] -= 60;
        pad.WaitFor("Go now").Click("saoDangBtn");
        game.Pad("ToolPad").WaitFor("Sweep this hall?").ClickText("Confirm");
        game.RunUntil(() => game.Server.Items.Count(game.Me, SweepScroll) == 1);
        pad.WaitFor("1/1");
        game.RunUntil(() => GameDataManager.bossData.SingleBossChallCount == 1);
        Assert.Equal("1", pad.Text("residueCount"));
        var tips = game.Pad("MainTipPad").WaitFor("Tap anywhere to close");
        game.ClickAt(tips.Find("ItemBigTips/close").StageCentre + new Vector2(0, 250));
        game.RunUntil(() => !tips.Shows("Tap anywhere to close"));

        // The sweep stands for an entry: the hall rests again, and a second sweep waits for it.
        pad.WaitFor("Resting");
        CServicesInstance.SendInstanceSweep(WardenHall, 1, 0);
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count(no => no.Code == BossRefusals.Resting) == 3
        );
        Assert.Equal(1, game.Server.Items.Count(game.Me, SweepScroll));

        // The first kill of the warden is the player's: its own reward is claimed once from the first kills.
        GameHelper.ExecuteUrl("<a href='openui_BossKillPad'></a>");
        var kills = game.Pad("BossKillPad");
        kills.Click("BossKillPad_Tog_1").WaitFor("Felled first by");
        game.Screenshot("first-kills");
        var before = ItemHelper.GetItemCount(120011);
        kills.ClickText("Claim");
        game.RunUntil(() => ItemHelper.GetItemCount(120011) == before + 1);
        kills.WaitFor("Claimed");
        // The claimed row's button says so on one line, unbroken, at both window sizes.
        game.AtBothSizes(() => Assert.Empty(ScreenFaults.BrokenWords(kills.Root)));
        Assert.Equal([Warden], game.Me.FirstKillClaims);
        CServicesBossFirstKill.SendReceiveFirstKillReward(Warden);
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(no => no.Code == BossRefusals.AlreadyClaimed)
        );
    }

    [Fact]
    public void A_kill_reward_taken_from_the_tab_loses_its_dot()
    {
        const int FirstKillReward = 13041;
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                player.Level = 30;
                player.SingleBossKills = 1;
            }
        );
        game.RunUntil(() => QKHF.HotFixGameData.HotFixCrossMapData.SingleBossProgrs == 1);
        game.OpenBosses();
        var pad = game.Pad("BossPad");
        pad.WaitFor("Lv. 25\tThe Hollow Shaman");
        game.RunUntil(() => pad.IsShown("KillRewardList/0/red"));

        pad.Click("KillRewardList/0");
        game.RunUntil(() => pad.IsShown("KillRewardList/0/isGet"));
        Assert.Contains(FirstKillReward, QKHF.HotFixGameData.HotFixCrossMapData.SingleBossRewardGetState);
        Assert.False(pad.IsShown("KillRewardList/0/red"));
        Assert.DoesNotContain(
            (long)FirstKillReward,
            GameDataManager.Red.GetPadRedData(QKHF.BossSystem.PadName)!.Data[QKHF.BossSystem.SingleMenu]
        );
    }

    [Fact]
    public void A_hall_entered_before_the_player_came_back_still_rests()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 30;
                player.SingleBossEntered[WardenHall] = (int)(server.Now / 1000) - 10;
            }
        );
        game.OpenBosses();
        game.Pad("BossPad").Click("BossList/0").WaitFor("Lv. 15\tThe Bone Warden").WaitFor("Resting");
    }

    [Fact]
    public void A_hall_never_entered_is_tried_once_with_the_days_challenges_spent()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        var pad = OpenWardenWithTheDaySpent(game);
        game.RunUntil(() => pad.Text("residueCount") == "0");
        Assert.True(pad.IsShown("BossList/0/new"));

        // The new hall lets the player in with none left, and the try spends no challenge of the day.
        pad.Click("GoOnBtn");
        game.WaitForMap(WardenHallMap);
        Assert.Equal(3, game.Me.CopyEntries[BossArea.SingleBossCopy].Used);
        game.Beat(game.Me.Map!.Monsters.Single(monster => monster.Placement.SCENE_MONSTER_ID == Warden));
        game.Pad("CopyMapEndPad").WaitFor("The copy map is cleared!").Click("quitBtn");
        game.WaitForMap(TestGame.Village);
        game.RunUntil(() => GameDataManager.bossData.insBossID.Contains(WardenHall));

        // Entered once, it is new no more: rested or not, the tab refuses it with no challenges left, as does the server.
        game.Me.SingleBossEntered[WardenHall] -= 600;
        GameDataManager.bossData.singleBossCDTime[WardenHall] -= 600;
        game.OpenBosses();
        pad = game.Pad("BossPad");
        pad.Click("BossList/0").WaitFor("Go now");
        pad.Click("GoOnBtn");
        game.Pad("MainTipPad").WaitFor("You have no challenges left today.");
        CServicesInstance.SendEnterInstance(WardenHall, 0);
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(no => no.Code == CopyMapArea.NoEntriesLeft)
        );
        Assert.Equal(TestGame.Village, game.Me.Map!.MapId);
    }

    [Fact]
    public void A_player_who_passes_the_boss_window_s_level_in_one_gain_sees_its_dots_light()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 14);
        game.CloseLoginOffers();
        game.RiseLevelsAndSeeDotsLight(2, QKHF.BossSystem.PadName, QKHF.BossSystem.SingleMenu);
    }

    /// <summary>A hall never beaten is not swept: the tab sells no scroll for it and asks nothing.</summary>
    [Fact]
    public void A_hall_never_beaten_offers_no_sweep()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                player.Level = 30;
                player.OpenedSingleBosses.Add(WardenHall);
            }
        );
        game.OpenBosses();
        var pad = game.Pad("BossPad");
        pad.Click("BossList/0").WaitFor("Lv. 15\tThe Bone Warden").Click("saoDangBtn");
        game.Screen.WaitFor("Beat this copy map once to sweep it.");
        game.RunFor(0.5f);
        Assert.Null(GUIManager.Instance.GetShowingPad<QKHF.ToolPad>());
        Assert.Empty(game.Sandbox.Requests.OfType<C_INSTANCE_SWEEP>());
    }

    [Fact]
    public void A_hall_is_swept_only_from_the_sweeps_level()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 18;
                player.CopyLog[WardenHall] = 1;
                player.OpenedSingleBosses.Add(WardenHall);
                server.Items.Give(player, SweepScroll, 1);
            }
        );
        game.OpenBosses();
        Assert.False(game.Pad("BossPad").WaitFor("Lv. 15\tThe Bone Warden").IsShown("saoDangBtn"));
        CServicesInstance.SendInstanceSweep(WardenHall, 1, 0);
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(no => no.Code == Player.NotEnough));
        Assert.Equal(1, game.Server.Items.Count(game.Me, SweepScroll));
        Assert.Equal(0, game.Me.CopyEntries.GetValueOrDefault(BossArea.SingleBossCopy)?.Used ?? 0);
    }

    [Fact]
    public void The_week_card_adds_an_entry_to_the_single_bosses_halls()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                (player.Level, player.WeekCardEnd) = (30, server.Now / 1000 + 86_400);
                player.OpenedSingleBosses.Add(WardenHall);
            }
        );
        var cardEnd = game.Me.WeekCardEnd;
        var pad = OpenWardenWithTheDaySpent(game);
        game.RunUntil(() => pad.Text("residueCount") == "1");
        game.ScreenshotBothSizes("single-boss-week-card");

        // Without the card the three of the day are spent: the server refuses a fourth.
        game.Me.WeekCardEnd = 0;
        pad.Click("GoOnBtn");
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(no => no.Code == CopyMapArea.NoEntriesLeft)
        );

        // With it running, the tab's fourth entry lets the player into the hall.
        game.Me.WeekCardEnd = cardEnd;
        pad.Click("GoOnBtn");
        game.WaitForMap(WardenHallMap);
    }

    [Fact]
    public void The_week_card_s_entry_shows_from_the_sign_in_and_after_the_day_turns_before_any_hall_is_entered()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                (player.Level, player.WeekCardEnd) = (30, server.Now / 1000 + 3 * 86_400);
                player.OpenedSingleBosses.Add(WardenHall);
            }
        );
        game.OpenBosses();
        var pad = game.Pad("BossPad");
        pad.Click("BossList/0").WaitFor("Lv. 15\tThe Bone Warden");
        game.RunUntil(() => pad.Text("residueCount") == "4");

        // The morning clears the day's counts on the client; the card's entry is still there.
        game.Server.Advance(24 * 3600);
        game.RunUntil(() => game.Me.LastDay == game.Server.Area<CalendarArea>().Today);
        game.RunFor(1);
        pad.Click("BossList/0").WaitFor("Lv. 15\tThe Bone Warden");
        game.RunUntil(() => pad.Text("residueCount") == "4");
    }

    [Fact]
    public void A_boss_felled_after_the_second_grade_gives_every_reward_that_the_end_pad_lists_without_the_bonus()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        var gold = game.Me.Balance(Currency.Gold);
        var rewards = game
            .Server.Tables.instance.dict[ShamanHall]
            .ITEM_REWARD_INFO.Split(';')
            .Select(entry => entry.Split(',').Select(int.Parse).ToArray());
        var before = rewards.ToDictionary(entry => entry[1], entry => game.Server.Items.Count(game.Me, entry[1]));
        CServicesInstance.SendEnterInstance(ShamanHall, 0);
        game.WaitForMap(ShamanHall);
        OutlastTheGrades(game, Shaman);

        // Past the hall's 120 seconds of grade SS: grade S, the hall's 1000 gold, not twice that.
        game.Server.Advance(125);
        var boss = game.Me.Map!.Monsters.Single(monster => monster.Placement.SCENE_MONSTER_ID == Shaman);
        game.Beat(boss);
        var end = game.Pad("CopyMapEndPad").WaitFor("The copy map is cleared!");
        game.ScreenshotBothSizes("single-boss-end");
        Assert.Equal(gold + 1000, game.Me.Balance(Currency.Gold));
        // The level won here waits for the result window: it would rise behind its "Victory".
        Assert.True(game.Me.Level > 30);
        var main = game.Pad("MainPad");
        Assert.False(main.IsShown("upgrage"));

        // Every item that the end pad lists has come, the star shard among them (the boss's loot may add more).
        var listed = GameDataManager.copyMapData.BattleResultData.rewardInfo.Where(line => before.ContainsKey(line[1]));
        Assert.Equal(before.Keys.Order(), listed.Select(line => line[1]).Order());
        foreach (var line in listed)
            Assert.True(game.Server.Items.Count(game.Me, line[1]) >= before[line[1]] + line[2], $"item {line[1]}");
        Assert.Contains(StarShard, before.Keys);

        end.Click("quitBtn");
        game.WaitForMap(Village);
        game.RunUntil(() => main.IsShown("upgrage"));
        game.Screenshot("single-boss-level-after-leaving");
    }

    [Fact]
    public void A_challenge_is_bought_for_diamonds_once_the_days_are_spent()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                player.Level = 30;
                (player.Wallet[Currency.Diamond], player.Wallet[Currency.BoundDiamond]) = (0, 0);
            }
        );
        var pad = OpenWardenWithTheDaySpent(game);
        game.RunUntil(() => pad.Text("residueCount") == "0");
        Assert.True(pad.IsShown("buyTimeRed"));

        // Short of the first purchase's 20 diamonds, the tab says so and the server is not asked.
        pad.Click("BuyTimesBtn");
        var tools = game.Pad("ToolPad").WaitFor("Buy a challenge for 20 diamonds? 2 more can be bought today.");
        game.ScreenshotBothSizes("single-boss-buy");
        tools.ClickText("Confirm");
        game.Pad("MainTipPad").WaitFor("You do not have enough diamonds or bound diamonds.");
        Assert.Equal(0, game.Me.CopyEntries[BossArea.SingleBossCopy].Bought);

        // With them the challenge is bought: the server takes the price, the count and the dot follow.
        game.Me.Give(Currency.BoundDiamond, 25);
        game.RunUntil(() => PadDataManager.characterInfo.bndyb == 25);
        pad.Click("BuyTimesBtn");
        game.Pad("ToolPad").WaitFor("Buy a challenge for 20 diamonds?").ClickText("Confirm");
        game.RunUntil(() => pad.Text("residueCount") == "1");
        Assert.Equal(5, game.Me.Balance(Currency.BoundDiamond));
        Assert.False(pad.IsShown("buyTimeRed"));
        pad.Click("BuyTimesBtn");
        game.Pad("ToolPad").WaitFor("Buy a challenge for 40 diamonds? 1 more can be bought today.");
    }

    /// <summary>The day's three entries spent on the server, then the warden's hall chosen in the boss window.</summary>
    private static UiDriver OpenWardenWithTheDaySpent(TestGame game)
    {
        game.Me.CopyEntries[BossArea.SingleBossCopy] = new() { Used = 3 };
        game.RunFor(2.5f);
        CServicesInstance.SendReqInstanceData();
        game.OpenBosses();
        var pad = game.Pad("BossPad");
        pad.Click("BossList/0").WaitFor("Lv. 15\tThe Bone Warden");
        return pad;
    }

    /// <summary>The hero fights on his own: the boss is given the life to stand past the best grades.</summary>
    private static void OutlastTheGrades(TestGame game, int boss) =>
        game.Me.Map!.Monsters.Single(monster => monster.Placement.SCENE_MONSTER_ID == boss).Hp = long.MaxValue / 4;

    [Fact]
    public void Each_run_in_a_hall_warns_ten_seconds_before_its_best_grade_is_lost()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        var warnings = EventSpy.On<bool, string, int, int>(EventNames.MainTipPad_SetTextTip);
        CServicesInstance.SendEnterInstance(WardenHall, 0);
        game.WaitForMap(WardenHallMap);
        OutlastTheGrades(game, Warden);
        game.RunUntil(() => warnings.Exists(tip => tip.Item2 == "Ten seconds left for grade SSS!"), 70);
        Requests.Send(new C_QUIT_MAP());
        game.WaitForMap(TestGame.Village);
        game.RunFor(5);

        // The next run warns of its own best grade, though the last warning of the run before was for the same one.
        warnings.Clear();
        CServicesInstance.SendEnterInstance(ShamanHall, 0);
        game.WaitForMap(ShamanHall);
        OutlastTheGrades(game, Shaman);
        game.RunUntil(() => warnings.Exists(tip => tip.Item2 == "Ten seconds left for grade SSS!"), 70);
    }
}
