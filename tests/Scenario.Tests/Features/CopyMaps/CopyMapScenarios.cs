using Lanternfall.Sandbox;
using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

public sealed class CopyMapScenarios
{
    private const int OldBone = 120008;
    private const int Sword = 6011011;
    private const int OnhookFloor1 = 200000;
    private const int AshenKingTask = 10014;
    private const int TullsTonic = 30004;

    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void No_page_of_the_guide_column_reaches_down_over_the_joystick(int width, int height)
    {
        using var game = TestGame.EnterWorld(veteran: true);
        Display.Resize(width, height);
        var main = game.Pad("MainPad");
        var pages = ((Panel)main.Find("MainGuide")).Controller("guideType")!;
        var ring = main.Find("joystick_center").StageBounds;
        for (var page = 0; page < pages.Pages.Count; page++)
        {
            pages.Index = page;
            game.Step(2);
            var column = main.Find("LeftGuidePanel").StageBounds;
            Assert.True(column.Bottom < ring.Top, $"page {page}: {column} over the joystick's {ring}");
        }
    }

    [Fact]
    public void Entering_the_crypt_shows_its_guide_and_each_wave_moves_it_on()
    {
        using var game = TestGame.EnterWorld();
        CServicesInstance.SendEnterInstance(Crypt.Normal, 0);
        game.WaitForMap(Crypt.Map);
        game.RunUntil(() => Crypt.Guide.CurrentPanelType == GuidePanelType.Guide_1);
        Assert.Equal(GuideButtonType.Controller_1, Crypt.Guide.CurrentButtonType);
        var guide = game.Pad("MainPad");
        guide.WaitFor("The Sunken Crypt Lv.1");
        guide.WaitFor("Defeat Crypt Sentinel (0/4)");
        game.RunFor(1);
        game.Screenshot("crypt-guide");

        game.ClearWave();
        guide.WaitFor("Wave (2/3)");
        Assert.Equal(1, game.Me.CopyEntries[21].Used);
    }

    /// <summary>
    /// A won copy map waits for the loot within the pick range of the auto-battle, not for loot farther off: gold that
    /// lies beyond it, and that the server never hands over, does not hold the end pad back for its fifteen seconds.
    /// </summary>
    [Fact]
    public void The_end_pad_of_a_won_copy_map_does_not_wait_for_loot_out_of_reach()
    {
        using var game = TestGame.EnterWorld();
        CServicesInstance.SendEnterInstance(Crypt.Normal, 0);
        game.WaitForMap(Crypt.Map);
        for (var wave = 0; wave < 2; wave++)
            game.ClearWave();
        var slime = game.SpawnMonster(Lanternfall.Harness.SampleIds.Slime, east: 12);
        game.Sandbox.Push(
            new S_KILL_MONS_DROP
            {
                IsMine = 1,
                DropList =
                {
                    new MonsterDropMsg
                    {
                        DropID = "far",
                        Type = 1,
                        Num = 5,
                        FighterID = slime.FighterId,
                    },
                },
            }
        );
        var drops = Game.Scene.DropItemMgr!;
        game.RunUntil(() => drops.DropItems.ContainsKey("far"));
        var distance = drops.DropItems["far"].Info!.DistanceTo(Game.Scene.MainPlayerEntity!.Position);
        Assert.InRange(distance, Game.GameConst.AutoPickDistance + 0.25f, Game.GameConst.AutoPickDistancePow - 1);
        var hero = Game.Scene.MainPlayerEntity!.Position;
        Assert.Equal("far", drops.GetNearDropItem(Game.GameConst.AutoPickDistancePow, hero, null)?.DropID);
        game.ClearWave();
        var won = Clock.Time;
        game.Pad("CopyMapEndPad").WaitFor("The copy map is cleared!");
        Assert.True(Clock.Time - won < 3, $"the end pad waited {Clock.Time - won} s for loot out of reach");
        Assert.True(drops.DropItems.ContainsKey("far"));
    }

    [Fact]
    public void While_the_topic_event_runs_the_crypt_s_guide_shows_the_rebuild_funds_figure()
    {
        // At level 12 the topic event's rebuild runs, so every copy map's guide carries its funds line.
        using var game = TestGame.EnterWorld((_, player) => player.Level = 12);
        CServicesInstance.SendEnterInstance(Crypt.Normal, 0);
        game.WaitForMap(Crypt.Map);
        var guide = game.Pad("MainPad").WaitFor("Rebuild funds");
        game.RunUntil(() => guide.IsShown("txtTopicActiveValue") && guide.Text("txtTopicActiveValue") == "0");
        game.ClearWave();
        guide.WaitFor("Wave (2/3)");
        Assert.Equal("0", guide.Text("txtTopicActiveValue"));
    }

    [Fact]
    public void Clearing_the_crypt_rewards_once_shows_the_end_pad_and_leaving_leads_back()
    {
        using var game = TestGame.EnterWorld();
        var (bones, gold) = (ItemHelper.GetItemCount(OldBone), game.Me.Balance(Currency.Gold));
        CServicesInstance.SendEnterInstance(Crypt.Normal, 0);
        game.WaitForMap(Crypt.Map);
        for (var wave = 0; wave < 3; wave++)
            game.ClearWave();

        var end = game.Pad("CopyMapEndPad").WaitFor("The copy map is cleared!");
        Assert.True(end.IsShown("rewardList") && !end.IsShown("appList"));
        Assert.Equal(bones + 3, ItemHelper.GetItemCount(OldBone));
        Assert.True(game.Me.Balance(Currency.Gold) >= gold + 300);
        game.RunFor(1);
        game.Screenshot("crypt-end");

        // Every reward opens the tip of its own item, the first as well as the last.
        foreach (var cell in new[] { "rewardList/0", "rewardList/4" })
        {
            var shown = (BagItem)end.Find(cell).Data!;
            end.Click(cell);
            game.Pad("ItemTipsPad").WaitFor(shown.ItemName);
            if (cell.EndsWith('0'))
                game.ScreenshotBothSizes("crypt-end-reward-tip");
            GUIManager.Instance.ClosePad("ItemTipsPad");
            game.RunUntil(() => !game.IsShowing("ItemTipsPad"));
        }

        end.Click("quitBtn");
        game.WaitForMap(TestGame.Village);
        Assert.Equal(GuidePanelType.Task, Crypt.Guide.CurrentPanelType);
        Assert.Equal(bones + 3, ItemHelper.GetItemCount(OldBone));
        Assert.Equal(1, game.Me.CopyLog[Crypt.Normal]);

        // The calendar's crypt counts the party copy of the Crypt of Cinders, not the sunken crypt.
        Assert.Equal(0, game.Me.Active.Joined.GetValueOrDefault(ActivePointsArea.CryptActivity));
        Assert.DoesNotContain(
            game.Sandbox.Sent.OfType<S_GET_ACTIVE_RED_POINT>(),
            moved => moved.ActID == ActivePointsArea.CryptActivity
        );
    }

    [Fact]
    public void A_copy_map_entered_from_the_second_channel_leads_back_to_it_without_a_channel_tip()
    {
        using var game = TestGame.EnterWorld();
        CServicesMap.SendChangeLine(2);
        game.RunUntil(() => Game.CurrentMapInfo.Line == 2);
        game.RunUntil(() => !SystemManager.IsChangingMap);
        var tips = EventSpy.On<string>(EventNames.MainTipPad_OperationTips);

        CServicesInstance.SendEnterInstance(Crypt.Normal, 0);
        game.WaitForMap(Crypt.Map);
        CServicesMap.SendQuitMap(0);
        game.WaitForMap(TestGame.Village);
        game.RunUntil(() => game.Me.Map?.IsOpenWorld == true);

        Assert.Equal(2, game.Me.Line);
        Assert.Equal(2, Game.CurrentMapInfo.Line);
        Assert.DoesNotContain(tips, tip => tip.Contains("channel"));
    }

    [Fact]
    public void A_win_with_a_full_bag_mails_the_reward_that_does_not_fit()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                server.Items.Give(me, Sword, me.FreeBagCells);
                // The best clear-time band is rewarded already, so that the only letter is the reward that did not fit.
                me.ClearTimeBand = 1;
            }
        );
        var bones = ItemHelper.GetItemCount(OldBone);
        CServicesInstance.SendEnterInstance(Crypt.Normal, 0);
        game.WaitForMap(Crypt.Map);
        for (var wave = 0; wave < 3; wave++)
            game.ClearWave();

        game.Pad("CopyMapEndPad").WaitFor("The copy map is cleared!");
        Assert.Equal(game.Me.BagCells, game.Me.ItemsIn(Pack.Bag).Count());
        Assert.Equal(bones, ItemHelper.GetItemCount(OldBone));
        var letter = game.Me.Mails.First();
        Assert.Equal("Your bag was full", letter.Theme);
        Assert.Contains($",{OldBone},3,", letter.Attachment);

        game.Pad("CopyMapEndPad").Click("quitBtn");
        game.WaitForMap(TestGame.Village);
        game.Server.Items.Take(game.Me, Sword, 5);
        GameHelper.ExecuteUrl("<a href='openui_SocialPad_0'></a>");
        var mail = game.Pad("SocialPad").WaitFor("Your bag was full");
        game.ScreenshotBothSizes("mail-bag-full");
        mail.Click("Receive");
        game.RunUntil(() => ItemHelper.GetItemCount(OldBone) == bones + 3);
    }

    [Fact]
    public void A_crypt_left_another_way_after_its_end_sends_no_second_quit_from_the_village()
    {
        using var game = TestGame.EnterWorld();
        CServicesInstance.SendEnterInstance(Crypt.Normal, 0);
        game.WaitForMap(Crypt.Map);
        for (var wave = 0; wave < 3; wave++)
            game.ClearWave();
        game.Pad("CopyMapEndPad").WaitFor("The copy map is cleared!");

        // Out by the map's own quit, not the end pad's: its countdown must not quit the village when it runs out.
        CServicesMap.SendQuitMap(0);
        game.WaitForMap(TestGame.Village);
        GUIManager.Instance.ClosePad("CopyMapEndPad");
        GUIManager.Instance.ShowPad("BagPad");
        game.Pad("BagPad");
        var quits = game.Sandbox.Requests.OfType<C_QUIT_MAP>().Count();
        game.RunFor(12);
        Assert.Equal(quits, game.Sandbox.Requests.OfType<C_QUIT_MAP>().Count());
        Assert.True(game.IsShowing("BagPad"));
    }

    [Fact]
    public void The_experience_copy_s_kill_progress_keeps_clear_of_the_skills_and_of_the_other_widgets_at_both_sizes()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 10);
        CServicesInstance.SendEnterInstance(Crypt.Embers, 0);
        game.WaitForMap(3103);
        var main = game.Pad("MainPad");
        game.RunUntil(() => main.IsShown("child_KillMonProgress") && main.IsShown("child_FunctionList"));
        game.ClearWave();

        SkillWheel.AssertClearOf(
            game,
            main,
            "child_KillMonProgress",
            "child_RightQuitAndTime",
            "child_FunctionList",
            "copyGuide_1",
            "left",
            "rightUp"
        );
        game.ScreenshotBothSizes("embers-kill-progress");
    }

    [Fact]
    public void The_experience_copy_s_kill_progress_fills_a_third_per_step_and_lights_each_badge_once_its_step_is_passed()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 10);
        CServicesInstance.SendEnterInstance(Crypt.Embers, 0);
        game.WaitForMap(3103);
        var main = game.Pad("MainPad");
        game.RunUntil(() => main.IsShown("child_KillMonProgress"));
        int[] steps = [1500, 4000, 6500];
        var run = game.Run()!;
        var lit = 0;
        while (!run.IsOver)
        {
            game.ClearWave();
            game.RunFor(0.5f);
            var exp = GameDataManager.copyMapData.InsBattleData!.sumExp;
            Assert.Equal(run.Exp, exp);
            var passed = steps.Count(step => exp >= step);
            var bar = main.Find<ProgressBar>("child_KillMonProgress/progress/progress").Value;
            if (passed == steps.Length)
                Assert.Equal(1, bar);
            else
            {
                var below = passed == 0 ? 0 : steps[passed - 1];
                Assert.Equal(passed / 3.0 + (exp - below) / (double)(steps[passed] - below) / 3, bar, 3);
            }
            for (var k = 0; k < steps.Length; k++)
                Assert.Equal(k >= passed, main.Find($"child_KillMonProgress/bz{k}").Greyed);
            if (passed > lit && !run.IsOver)
                game.ScreenshotBothSizes($"embers-kill-progress-{passed}-steps");
            lit = Math.Max(lit, passed);
        }

        // A whole run passes every step.
        Assert.Equal(steps.Length, lit);
    }

    [Fact]
    public void The_experience_copy_sums_up_a_win_and_compares_it_with_the_best_earlier_win_not_with_the_days_experience()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 10);
        game.Me.CopyExp = 3200;
        foreach (var compared in new[] { "100% against your best run", "0% against your best run" })
        {
            CServicesInstance.SendEnterInstance(Crypt.Embers, 0);
            game.WaitForMap(3103);
            var run = game.Run()!;
            while (!run.IsOver)
                game.ClearWave();

            // The kills' experience, which the guide counts as it goes, and the win's.
            game.Pad("MainPad").WaitFor($"Experience gained: {run.Exp}");
            Assert.True(run.Exp > 0);
            var end = game.Pad("CopyMapEndPad")
                .WaitFor($"Experience gained: {ItemHelper.GetSuitBagItemNum(3000 + run.Exp)}")
                .WaitFor(compared);
            game.Screenshot("embers-end");
            end.Click("quitBtn");
            game.WaitForMap(TestGame.Village);

            // The walk back to the warden, longer than the 4 s within which a second request to leave is dropped.
            game.RunFor(5);
        }
    }

    [Fact]
    public void The_experience_copy_s_summary_shows_the_levels_risen_since_entering_kills_included()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 10;
                me.Exp = server.Area<CharacterArea>().ExpToLevelUp(me) - 1;
            }
        );
        CServicesInstance.SendEnterInstance(Crypt.Embers, 0);
        game.WaitForMap(3103);
        var run = game.Run()!;
        game.ClearWave();

        // The first kill has raised the level, before the win's own experience.
        Assert.True(game.Me.Level > 10);
        while (!run.IsOver)
            game.ClearWave();
        game.Pad("CopyMapEndPad").WaitFor($"Level 10 → {game.Me.Level}");
        game.ScreenshotBothSizes("embers-end-level-up");
    }

    [Fact]
    public void Beating_the_ashen_king_for_the_story_shows_the_cleared_crypt_before_leading_back()
    {
        using var game = TestGame.EnterWorld((server, me) => StoryScenarios.StartAt(server, me, AshenKingTask));
        CServicesInstance.SendEnterInstance(Crypt.Normal, 0);
        game.WaitForMap(Crypt.Map);
        for (var wave = 0; wave < 3; wave++)
            game.ClearWave();

        var end = game.Pad("CopyMapEndPad").WaitFor("The copy map is cleared!");
        game.RunUntil(() => game.Me.FinishedTasks.Contains(AshenKingTask));
        game.RunFor(2);
        Assert.Equal(Crypt.Map, Game.CurrentMapInfo.CurrentMapID);
        Assert.True(game.IsShowing("CopyMapEndPad"));

        end.Click("quitBtn");
        game.WaitForMap(TestGame.Village);

        // The crypt is also the patrol's, but the errand ready in the bag was not done there: the hero does not go off
        // to hand it in, and the story's next step waits in the task list.
        var tasks = GameDataManager.taskData;
        Assert.Contains(tasks.mDailyTask, task => task.TaskID == TullsTonic && task.SubmitState == 1);
        game.RunFor(3);
        Assert.False(Game.Scene.MainPlayerEntity!.AIMgr!.curAct is AIActDoMission { dtConf: not null });
        Assert.Equal(AshenKingTask + 1, Game.CharacterInfo.cur_mission_id);
    }

    [Fact]
    public void Running_out_of_time_loses_the_run_without_rewards()
    {
        using var game = TestGame.EnterWorld();
        var bones = ItemHelper.GetItemCount(OldBone);
        var end = LoseACryptRun(game);
        Assert.True(end.IsShown("appList") && !end.IsShown("rewardList"));
        game.Screenshot("crypt-lost");
        // A way to grow stronger opens its page, and the result makes way for it; the deadline still leads out.
        end.Click("appList/1");
        game.RunUntil(() => game.IsShowing("SkillPad") && !game.IsShowing("CopyMapEndPad"), seconds: 3);
        game.Screenshot("crypt-lost-skills");
        game.RunUntil(() => Game.CurrentMapInfo.CurrentMapID == TestGame.Village, seconds: 20);
        Assert.Equal(bones, ItemHelper.GetItemCount(OldBone));
        Assert.False(game.Me.CopyLog.ContainsKey(Crypt.Normal));
        Assert.Equal(1, game.Me.CopyEntries[21].Used);
    }

    [Fact]
    public void Leaving_the_world_while_a_lost_run_counts_down_leaves_the_next_one_its_deadline()
    {
        using var game = TestGame.EnterWorld();

        // The player leaves the world while the lost run's deadline counts down, and loses another in the next session.
        LoseACryptRun(game);
        game.SignInAgain();
        var end = LoseACryptRun(game);

        // A way to grow stronger makes the result give way; the deadline still leads out.
        end.Click("appList/1");
        game.RunUntil(() => game.IsShowing("SkillPad") && !game.IsShowing("CopyMapEndPad"), seconds: 3);
        game.RunUntil(() => Game.CurrentMapInfo.CurrentMapID == TestGame.Village, seconds: 20);
    }

    /// <summary>Clears the crypt's first wave and stands idle until its time is up, and the result says so.</summary>
    private static UiDriver LoseACryptRun(TestGame game)
    {
        CServicesInstance.SendEnterInstance(Crypt.Normal, 0);
        game.WaitForMap(Crypt.Map);
        game.ClearWave();

        // The hero stands idle until the time is up instead of fighting on into the next hall.
        game.RunFor(2);
        Game.EventSystem.Run("AutoGame_Stop");
        game.RunFor(game.Run()!.Row.DURATION + 1);
        return game.Pad("CopyMapEndPad").WaitFor("The copy map has beaten you.");
    }

    private const int Courage = 20101;
    private const int EmbersMap = 3103;

    /// <summary>A player of the hall's level, with the gold for its buffs, enters the Hall of Embers.</summary>
    private static TestGame InTheHallOfEmbers()
    {
        var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.Level = 10;
                me.Wallet[Currency.Gold] = 5000;
            }
        );
        try
        {
            CServicesInstance.SendEnterInstance(Crypt.Embers, 0);
            game.WaitForMap(EmbersMap);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    [Fact]
    public void A_buff_bought_in_the_hall_of_embers_goes_on_the_buyer_stacks_with_each_purchase_and_stays_in_the_run()
    {
        using var game = InTheHallOfEmbers();
        var main = game.Pad("MainPad");
        game.RunUntil(() => main.IsShown("child_FunctionList/helpBtn1"));
        main.Click("child_FunctionList/helpBtn1");
        var pad = game.Pad("BuyBuffPad").WaitFor("Bought 0 of 3");
        pad.Click("goldOffer/buy");
        pad.WaitFor("Courage: +10% attack for this run with each one bought. Bought 1 of 3.");
        Assert.Equal(3500, game.Me.Balance(Currency.Gold));
        Assert.Equal(1, game.Me.Buffs.Find(Courage)?.Stacks);
        game.ScreenshotBothSizes("copymap-buff-bought");

        pad.Click("goldOffer/buy");
        pad.WaitFor("Bought 2 of 3.");
        Assert.Equal(2000, game.Me.Balance(Currency.Gold));
        Assert.Equal(2, game.Me.Buffs.Find(Courage)?.Stacks);
        var run = game.Run()!;
        Assert.InRange(game.Me.Buffs.Find(Courage)!.EndsAt, 0, run.EndTime * 1000L);

        CServicesMap.SendQuitMap(0);
        game.WaitForMap(TestGame.Village);
        Assert.Null(game.Me.Buffs.Find(Courage));
    }

    [Fact]
    public void The_crypt_s_second_buff_is_priced_in_bound_diamonds_that_diamonds_make_up_once_asked()
    {
        const int Stoneskin = 20102;
        using var game = TestGame.EnterWorld(
            (_, me) => (me.Wallet[Currency.BoundDiamond], me.Wallet[Currency.Diamond]) = (30, 15)
        );
        CServicesInstance.SendEnterInstance(Crypt.Normal, 0);
        game.WaitForMap(Crypt.Map);
        Game.EventSystem.Run("ShowPad_BuyBuff", 0);
        var pad = game.Pad("BuyBuffPad")
            .WaitFor("Stoneskin: +15% defence for this run with each one bought. Bought 0 of 3.");
        Assert.Equal(GUIHelper.GetCommonUrl("crystal_lock"), pad.Find<ImageLoader>("ybOffer/buy/icon").Url);
        game.ScreenshotBothSizes("copymap-buff-bound");

        // Bound diamonds enough: bought at once, with them alone.
        pad.Click("ybOffer/buy");
        pad.WaitFor("Bought 1 of 3.");
        Assert.False(game.IsShowing("ToolPad"));
        Assert.Equal((10L, 15L), (game.Me.Balance(Currency.BoundDiamond), game.Me.Balance(Currency.Diamond)));

        // Short of them: the question tells the diamonds that make up the rest, and only a yes spends them.
        pad.Click("ybOffer/buy");
        var question = game.Pad("ToolPad")
            .WaitFor("You have 10 bound diamonds; 10 diamonds will make up the rest. Buy?");
        question.Click("ToolDialogTip/sureBtn");
        pad.WaitFor("Bought 2 of 3.");
        Assert.Equal(2, GameDataManager.copyMapData.GetBuyBuffNumById(Stoneskin));
        Assert.Equal((0L, 5L), (game.Me.Balance(Currency.BoundDiamond), game.Me.Balance(Currency.Diamond)));

        // Short of both: a tip, and nothing is asked of the server.
        pad.Click("ybOffer/buy");
        game.Screen.WaitFor("You do not have enough diamonds.");
        Assert.Equal(2, GameDataManager.copyMapData.GetBuyBuffNumById(Stoneskin));
    }

    [Fact]
    public void The_guide_slides_aside_and_its_arrow_stays_on_the_screen_to_bring_it_back()
    {
        using var game = TestGame.EnterWorld();
        CServicesInstance.SendEnterInstance(Crypt.Normal, 0);
        game.WaitForMap(Crypt.Map);
        var guide = game.Pad("MainPad").In("copyGuide_1").WaitFor("Wave");
        guide.Click("arrowbtn");
        game.RunFor(1);
        var arrow = guide.Find("arrowbtn");
        Assert.True(arrow.StageBounds.Left >= 0, $"The arrow stands at {arrow.StageBounds}");
        // Only the arrow is left beside the screen's edge: no end of a line, nor the help button, peeps out by it.
        string[] body = ["mapName", "guideDesComponent", "instructions"];
        game.AtBothSizes(() =>
        {
            foreach (var name in body)
            {
                var widget = guide.Find(name);
                Assert.True(
                    !widget.IsShown || widget.StageBounds.Right <= 0 || DrawnAlpha(widget) <= 0,
                    $"at {Display.Width}: {name} still shows at {widget.StageBounds}"
                );
            }
        });
        game.ScreenshotBothSizes("crypt-guide-aside");
        guide.Click("arrowbtn");
        game.RunFor(1);
        Assert.True(guide.Find("guideDes").StageBounds.Left > 0);
        Assert.All(body, name => Assert.Equal(1, DrawnAlpha(guide.Find(name))));

        static float DrawnAlpha(Widget widget) => widget.Alpha * (widget.Host is Widget host ? DrawnAlpha(host) : 1);
    }

    [Fact]
    public void Quitting_from_the_guide_asks_first_and_ends_the_run()
    {
        using var game = TestGame.EnterWorld();
        CServicesInstance.SendEnterInstance(Crypt.Normal, 0);
        game.WaitForMap(Crypt.Map);
        var run = game.Run()!;
        game.Pad("MainPad").WaitFor("Wave (1/3)").Click("child_RightQuitAndTime/quitmapBtn");
        game.Pad("ToolPad").WaitFor("Leave the copy map?").Click("ToolDialogTip/sureBtn");

        game.WaitForMap(TestGame.Village);
        Assert.True(run.IsOver);
        Assert.DoesNotContain(run.Map, game.Server.Area<MapArea>().Maps);
        Assert.Equal(GuidePanelType.Task, Crypt.Guide.CurrentPanelType);
        Assert.Equal(2, GameDataManager.copyMapData.GetInsTimes(2, 21));
    }

    /// <summary>
    /// A player who signs out inside a copy map that goes on is told of it at his next sign-in and goes back into it,
    /// where he stood, with the buffs he bought there and no entry spent; one whose run ran out of time meanwhile comes
    /// back to the open world, and the run's map is closed.
    /// </summary>
    [Fact]
    public void Signing_in_again_goes_back_into_the_copy_map_left_while_it_ran_and_not_into_one_that_has_ended()
    {
        using var game = InTheHallOfEmbers();
        var run = game.Run()!;
        CServicesInstance.SendInsBuyBuff(Courage);
        game.RunUntil(() => GameDataManager.copyMapData.GetBuyBuffNumById(Courage) == 1);
        game.ClearWave();
        var (wave, kills) = (run.Wave, run.Kills);
        var used = game.Me.CopyEntries[200].Used;

        game.SignInAgain();
        game.WaitForMap(EmbersMap);
        Assert.Same(run, game.Run());
        Assert.Equal(used, game.Me.CopyEntries[200].Used);
        game.RunUntil(() => GameDataManager.copyMapData.InsBattleData?.killMonsNum == kills);
        Assert.Equal(wave, GameDataManager.copyMapData.InsBattleData!.monSeq);
        game.Pad("MainPad").WaitFor($"Experience gained: {run.Exp}");
        game.ScreenshotBothSizes("embers-signed-in-again");
        Assert.Equal(1, GameDataManager.copyMapData.GetBuyBuffNumById(Courage));
        Assert.Equal(1, game.Me.Buffs.Find(Courage)?.Stacks);
        while (!run.IsOver)
            game.ClearWave();
        game.Pad("CopyMapEndPad").WaitFor("against your best run").Click("quitBtn");
        game.WaitForMap(TestGame.Village);
        game.RunFor(5);

        // Signed out in the crypt, whose time runs out before he is back.
        CServicesInstance.SendEnterInstance(Crypt.Normal, 0);
        game.WaitForMap(Crypt.Map);
        var crypt = game.Run()!;
        // The server keeps the session of a cut connection for its time of grace before the player leaves the game.
        Game.GameStepManager.ChangeGameLoginStep();
        game.RunUntil(() => !game.Me.IsOnline, seconds: Gateway.ResumeWithinSeconds + 15);
        Assert.Contains(crypt.Map, game.Server.Area<MapArea>().Maps);
        game.Server.Advance(crypt.Row.DURATION + 1);
        game.RunUntil(() => crypt.IsOver && !game.Server.Area<MapArea>().Maps.Contains(crypt.Map));
        game.SignIn();
        game.Play();
        game.WaitForMap(TestGame.Village);
        Assert.Null(game.Run());
    }

    [Fact]
    public void A_connection_lost_inside_the_crypt_resumes_the_run()
    {
        using var game = TestGame.EnterWorld();
        CServicesInstance.SendEnterInstance(Crypt.Normal, 0);
        game.WaitForMap(Crypt.Map);
        game.ClearWave();

        game.Sandbox.ClientPeer!.Cut();
        game.RunUntil(() => game.Sandbox.ClientPeer is { IsOpen: true } && !game.IsShowing("ReconnectionPad"));
        Assert.Equal(Crypt.Map, Game.CurrentMapInfo.CurrentMapID);
        game.Pad("MainPad").WaitFor("Wave (2/3)");

        game.ClearWave();
        game.ClearWave();
        game.Pad("CopyMapEndPad").WaitFor("The copy map is cleared!");
        game.Errors.Expect("Error//");
    }

    /// <summary>
    /// The connection is lost while the crypt loads and comes back only once it has loaded, so the server tells of the
    /// run after the arrival: auto-battle starts all the same, as on a plain entry.
    /// </summary>
    [Fact]
    public void A_connection_lost_while_the_crypt_loads_still_starts_its_auto_battle()
    {
        using var game = TestGame.EnterWorld();
        game.Errors.Ignore("Error//"); // the socket's word for each cut
        var (cuts, loading) = (0, false);
        game.Sandbox.Server.Answers.Requested += (_, request) =>
        {
            if (request is C_USER_RECONNECTION && loading)
                Cut();
        };
        void Cut()
        {
            cuts++;
            game.Sandbox.ClientPeer!.Cut();
        }

        CServicesInstance.SendEnterInstance(Crypt.Normal, 0);
        game.RunUntil(() => SystemManager.IsChangingMap && GUIHelper.IsLoadingShow());
        loading = true;
        Cut();
        game.RunUntil(() => !GUIHelper.IsLoadingShow());
        loading = false;

        Assert.Equal(Crypt.Map, Game.CurrentMapInfo.CurrentMapID);
        game.RunUntil(() => game.Sandbox.ClientPeer is { IsOpen: true } && !game.IsShowing("ReconnectionPad"));
        game.RunUntil(() => Game.Scene.IsAutoGame, seconds: 5);
        game.Pad("MainPad").WaitFor("The Sunken Crypt Lv.1");
        Assert.True(cuts >= 1);
    }

    [Fact]
    public void On_an_on_hook_floor_enough_kills_clear_the_floor_and_a_move_on_floor_goes_on()
    {
        using var game = TestGame.EnterWorld(
            (_, player) => (player.Forms, player.WornForm) = ([new OwnedForm { Id = 1 }], 1)
        );
        // The tab shows the floor's rewards, which clearing it gives.
        var tab = game.Open("CopyMapPad", "TabPad_Onhook").WaitFor("The Crypt Depths");
        game.RunFor(0.5f);
        var shown = tab.Find<ListView>("rewardItemList")
            .Children.Select(cell => cell.Data)
            .OfType<BagItem>()
            .Select(item => (item.ItemId, item.Num))
            .ToList();
        Assert.NotEmpty(shown);
        // The bag's count leaves out the pack of transform equipment, of which a floor gives a piece.
        static int Held(int id) =>
            ItemHelper.GetItemCount(id)
            + GameDataManager
                .transfigurationData.TransformEquipIndexs.Values.Where(item => item.ItemId == id)
                .Sum(item => item.Num);
        var before = shown.ToDictionary(item => item.ItemId, item => Held(item.ItemId));
        CServicesInstance.SendEnterInstance(OnhookFloor1, 0);
        game.WaitForMap(200001);
        var run = game.Run()!;
        // A kill's gold flies into the purse and counts to the day's gold of the floors, which a new day empties.
        static int GoldToday() => QKHF.HotFixGameData.HotFixCrossMapData.OnhookDropNum.GetValueOrDefault(0);
        run.Kills = 18;
        game.Beat(run.Alive[1]);
        game.RunUntil(() => GoldToday() == 20, description: "the floors' gold of the day");
        Assert.Equal(20, game.Me.OnhookGoldToday);

        var monster = run.Alive[0];
        game.Beat(monster);
        game.RunUntil(() => QKHF.HotFixGameData.HotFixCrossMapData.OnhookFloorNum == 1);
        Assert.Equal(20, QKHF.HotFixGameData.HotFixCrossMapData.OnhookFloorKillMonNum);
        Assert.Equal(1, game.Me.OnhookFloor);
        foreach (var (id, num) in shown)
            Assert.Equal(before[id] + num, Held(id));

        // The first floor only moves on: its guide takes the player to the next floor once it is cleared, where the
        // count of kills starts again from none.
        game.WaitForMap(200002);
        game.RunUntil(() => GameDataManager.copyMapData.CurrentInstanceID == OnhookFloor1 + 1);
        game.RunFor(0.2f);
        Assert.Equal(0, QKHF.HotFixGameData.HotFixCrossMapData.OnhookFloorKillMonNum);
        game.Pad("MainPad").WaitFor("Kills to open the next floor: 0/30");
        game.Server.Area<CopyMapArea>().OnNewDay(game.Me);
        game.RunUntil(() => GoldToday() == 0, description: "the floors' gold of a new day");
    }

    [Fact]
    public void The_on_hook_floors_are_climbed_one_by_one_and_a_request_for_a_higher_floor_is_refused()
    {
        using var game = TestGame.EnterWorld(
            (_, player) => (player.Forms, player.WornForm) = ([new OwnedForm { Id = 1 }], 1)
        );
        CServicesInstance.SendEnterInstance(OnhookFloor1 + 1, 0);
        game.Screen.WaitFor("Clear the floor below before climbing to this one.");
        Assert.Equal(TestGame.Village, Game.CurrentMapInfo.CurrentMapID);
        Assert.Null(game.Run());

        game.Me.OnhookFloor = 1;
        CServicesInstance.SendEnterInstance(OnhookFloor1 + 1, 0);
        game.WaitForMap(200002);

        // The top of the ladder, the ninth floor, is climbed to in the same way, and its monsters wait there.
        CServicesMap.SendQuitMap(0);
        game.WaitForMap(TestGame.Village);
        game.Me.OnhookFloor = 8;
        CServicesInstance.SendEnterInstance(OnhookFloor1 + 8, 0);
        game.WaitForMap(200009);
        Assert.NotEmpty(game.Run()!.Alive);
    }

    /// <summary>The floors' boosts share the buff prices' table with the runs' buffs, but are bought on their own.</summary>
    [Fact]
    public void On_an_on_hook_floor_a_boost_asked_for_as_a_run_s_buff_is_refused_and_costs_nothing()
    {
        using var game = TestGame.EnterWorld(
            (_, player) => (player.Forms, player.WornForm) = ([new OwnedForm { Id = 1 }], 1)
        );
        CServicesInstance.SendEnterInstance(OnhookFloor1, 0);
        game.WaitForMap(200001);
        var gold = game.Me.Balance(Currency.Gold);

        CServicesInstance.SendInsBuyBuff(60001);
        game.Screen.WaitFor("There is no such copy map.");
        Assert.Equal(gold, game.Me.Balance(Currency.Gold));
        Assert.Empty(game.Run()!.Buffs);
    }

    /// <summary>A party copy map is not entered alone, nor any copy map from inside another: both cost nothing.</summary>
    [Fact]
    public void A_party_copy_map_asked_for_alone_and_a_copy_map_asked_for_from_inside_another_are_refused()
    {
        using var game = TestGame.EnterWorld();
        CServicesInstance.SendEnterInstance(Crypt.Party, 0);
        game.Screen.WaitFor("That copy map is entered with a party.");
        Assert.Null(game.Run());
        Assert.False(game.Me.CopyEntries.ContainsKey(311));

        CServicesInstance.SendEnterInstance(Crypt.Normal, 0);
        game.WaitForMap(Crypt.Map);
        var run = game.Run()!;
        CServicesInstance.SendEnterInstance(Crypt.Embers, 0);
        game.Screen.WaitFor("You are already in a copy map.");
        Assert.Same(run, game.Run());
        Assert.False(game.Me.CopyEntries.ContainsKey(200));
        Assert.Equal(1, game.Me.CopyEntries[21].Used);
    }

    /// <summary>
    /// A single copy map that waits for its client asks the server to start it once loaded, and its clock stands still
    /// until the server confirms; a shared copy map never asks, whatever its row says.
    /// </summary>
    [Theory]
    [InlineData(21, true)]
    [InlineData(311, false)]
    public void A_copy_map_that_waits_for_its_client_is_confirmed_on_arrival_only_when_it_is_a_single_one(
        int type,
        bool confirms
    )
    {
        var waiting = TableWriter
            .Build<Config_instanceContainer>(
                "INSTANCE_ID MODE NAME INSTANCE_SEQ TYPE MINITYPE MAP_ID MIN_LEVEL MAX_LEVEL TIMES DURATION WAIT_CLIENT MONS_POS",
                $"30101 1 crypt1 1 {type} 2 3101 1 100 3 300 1 1800,1375;1800,2175;1800,2800"
            )
            .list[0];
        using var game = TestGame.EnterWorld();
        foreach (var table in new[] { game.Server.Tables.instance, LoadConfigManager.InstanceContainer })
        {
            table.list[table.list.FindIndex(row => row.INSTANCE_ID == waiting.INSTANCE_ID)] = waiting;
            table.dict[waiting.INSTANCE_ID] = waiting;
        }

        CServicesInstance.SendEnterInstance(Crypt.Normal, 0);
        game.WaitForMap(Crypt.Map);
        game.RunUntil(() => GameDataManager.copyMapData.InsBattleData?.instanceinfo == waiting);
        if (confirms)
        {
            // The guide's clock, which shows no time until the server answers, then counts down the run.
            game.RunUntil(() => GameDataManager.copyMapData.isEnterConfirm);
            var time = game.Pad("MainPad").In("child_RightQuitAndTime");
            Assert.Equal(
                [Crypt.Normal],
                game.Sandbox.Requests.OfType<C_ENTER_INSTANCE_CONFIRM>().Select(sent => sent.InstanceID)
            );
            game.RunUntil(() => time.Text("overTime") is "04:59" or "05:00" or "4:59" or "5:00");
        }
        else
        {
            game.RunFor(2);
            Assert.Empty(game.Sandbox.Requests.OfType<C_ENTER_INSTANCE_CONFIRM>());
            Assert.False(GameDataManager.copyMapData.isEnterConfirm);
        }
    }

    [Fact]
    public void A_later_game_in_the_same_process_asks_for_its_copy_data_on_entering()
    {
        using (var first = TestGame.EnterWorld())
        {
            // The last request of this run is far later than the next run will enter the world.
            first.RunFor(20);
            CServicesInstance.SendReqInstanceData();
            first.RunUntil(() => first.Sandbox.Requests.OfType<C_REQ_INSTANCE_DATA>().Count() == 2);
        }

        using var second = TestGame.EnterWorld();
        Assert.Single(second.Sandbox.Requests.OfType<C_REQ_INSTANCE_DATA>());
    }
}
