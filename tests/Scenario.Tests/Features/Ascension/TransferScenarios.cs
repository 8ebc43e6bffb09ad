using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class TransferScenarios
{
    private const int EldersQuestions = 60001;
    private const int ProofOfResolve = 60002;
    private const int TrialOfThePath = 60003;
    private const int ChooseYourPath = 60004;
    private const int KnightTrial = 60101;
    private const int TrialMap = 3105;
    private const int CaptainsWord = 60011;
    private const int Captain = 1007;
    private const int Elder = 1001;
    private const int LampOil = 231931;
    private const int StarShard = 231932;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    private static TransferCareerData Data => GameDataManager.transferCareerData;

    private static void BothSizes(TestGame game, string name) => game.ScreenshotBothSizes(name);

    /// <summary>Takes the veteran, who has made the first transfer, back to before it, holding the elder's questions.</summary>
    internal static void BeforeTheFirstTransfer(SandboxServer server, Player me)
    {
        (me.TransferCareer, me.TransferStage) = (0, 0);
        me.FinishedTasks.ExceptWith([EldersQuestions, ProofOfResolve, TrialOfThePath, ChooseYourPath]);
        me.Tasks.RemoveAll(task => task.TaskId == CaptainsWord);
        server.Area<TaskArea>().OfferTask(me, EldersQuestions);
    }

    /// <summary>The close view sees the hero whole: no figure, as the sage just talked with, stands on the way to them.</summary>
    private static void AssertNobodyBetweenCameraAndHero()
    {
        var hero = Game.Scene.MainPlayerEntity!.Position;
        var camera = FreeLookCam._instance!.m_Cam.Position;
        var (start, line) = (new Vector2(hero.X, hero.Z), new Vector2(camera.X - hero.X, camera.Z - hero.Z));
        foreach (var npc in Game.Scene.GetComponent<NpcManager>()!.NpcControllers)
        {
            var at = new Vector2(npc.Position.X, npc.Position.Z) - start;
            var along = Vector2.Dot(at, line) / line.LengthSquared();
            if (along is > 0 and < 1)
                Assert.True(
                    (at - line * along).Length() >= 0.6f,
                    $"{npc.npcInfo?.NpcID} stands between the camera and the hero"
                );
        }
    }

    /// <summary>The stars that the server's dot of a transfer board marks.</summary>
    /// <summary>The second stage with fourteen of its fifteen stars lit, its trial the task in hand.</summary>
    private static void OneStarShort(SandboxServer server, Player me, int level, long exp, long pool)
    {
        (me.TransferCareer, me.TransferStage, me.Level, me.Exp, me.ExpPool) = (11, 2, level, exp, pool);
        me.TransferStars[2] = [.. Enumerable.Range(1, 14)];
        me.FinishedTasks.UnionWith([60003, 60004, 60011, 60012, 60013, 60021]);
        server.Area<TaskArea>().OfferTask(me, 60022);
    }

    private static List<long> RedStars(int menu) =>
        GameDataManager.Red.GetPadRedData("TransferMainPad")?.Data.GetValueOrDefault(menu) ?? [];

    private static UiDriver OpenTransferWindow(TestGame game) => game.Open("TransferMainPad");

    /// <summary>Stage four's button; the other stages have one of that name too.</summary>
    private const string FourFunBtn = "TransferFourCom/FunBtn";

    [Fact]
    public void The_veteran_answers_the_quiz_defeats_a_dream_boss_and_takes_the_path_of_the_knight()
    {
        // The treasure chapters are taken, so that no chapter app stands by the bag over the sage.
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                BeforeTheFirstTransfer(server, me);
                me.TreasureChapters = [1, 2];
            },
            veteran: true
        );
        game.RunUntil(() => GameDataManager.taskData.GetTransferTask()?.TaskID == EldersQuestions);
        Assert.False(TransferCareerData.IsTransferCareer);

        // The window opens from the ascension window on the first stage: no intention stored means the second branch.
        var window = OpenTransferWindow(game);
        game.RunFor(1);
        window.WaitFor("Warrior: transfer 1").WaitFor("Berserker");
        var oil = game.Server.Items.Count(game.Me, LampOil);
        Assert.True(window.IsShown("intentionLoaf_2"));
        Assert.False(window.IsShown("intentionLoaf_1"));
        Assert.Contains("Answer the elder's questions", window.Text("taskLabel"));
        Assert.Contains("The first task brings: Lamp Oil", window.Text("transferAwardTitle"));
        Assert.Equal([LampOil], Data.RewardBagItems.Select(item => item!.ItemId));
        // Both buttons read in the gold buttons' own ink, which a white title would pale into a disabled look.
        Assert.Equal(
            ("Claim", "Go on"),
            (window.Find<Button>("awardBtn").Title, window.Find<Button>("leaveForBtn").Title)
        );
        BothSizes(game, "transfer-stage-one");

        // Looking at the knight offers to intend it; the dialog names both paths.
        window.Click("profession_1");
        window.Click("SelectedIntentionBtn_1");
        game.Pad("ToolPad").WaitFor("Intend Knight").Click("ToolDialogTip/sureBtn");
        Assert.True(Data.GetBool());
        Assert.Equal(11, Data.ZZcareer);

        // Going on with the quiz task opens the quiz; four answers lead to a moment of reckoning and the result.
        window.Click("leaveForBtn");
        var quiz = game.Pad("TransferCareerPad").WaitFor("When a friend is in danger, you…");
        game.Screenshot("transfer-quiz");
        for (var question = 0; question < 4; question++)
            quiz.Click("questionA_Answer2");
        Assert.Equal((4, 10, 100), (Data.Index, Data.CareerAScore, Data.CareerBScore));
        quiz.WaitFor("Berserker").WaitFor("It suits you: 100%");
        // The small seal and the match keep clear of the window's border, as the answers do.
        Stage.Current.UpdateLayout();
        var inside = quiz.Find("confirmOrReset").StageBounds.Grown(-8);
        foreach (var part in new[] { "accordLoader2", "matching" })
            Assert.Equal(quiz.Find(part).StageBounds, quiz.Find(part).StageBounds.Intersect(inside));
        BothSizes(game, "transfer-quiz-result");

        // Answering again resets the scores; four first answers recommend the knight.
        quiz.Click("resetBtn");
        Assert.Equal((0, 0, 0), (Data.Index, Data.CareerAScore, Data.CareerBScore));
        for (var question = 0; question < 4; question++)
            quiz.Click("questionA_Answer1");
        quiz.WaitFor("Knight").Click("confirmBtn");
        game.RunUntil(() => GameDataManager.taskData.GetTransferTask()?.TaskID == ProofOfResolve);
        Assert.True(Data.GetBool());
        Assert.Contains(EldersQuestions, game.Me.FinishedTasks);

        // The task pad says what the next task asks.
        Game.EventSystem.Run("OnMain_OnClickMenuApp", 16);
        var tasks = game.Pad("TaskPad").WaitFor("Proof of Resolve");
        tasks.ClickText("Proof of Resolve");
        Assert.Contains("Defeat dream bosses ×1", tasks.Text("targetDesc"));
        GUIManager.Instance.ClosePad("TaskPad");

        // Its award, the lamp oil that its milestone and the award list name, is claimed at once and shows in the first
        // milestone.
        game.RunUntil(() => game.Me.TransferAwards.Contains(EldersQuestions));
        game.RunUntil(() => Data.IsGetTaskReward(0));
        Assert.Equal(oil + 20, game.Server.Items.Count(game.Me, LampOil));

        // The dream boss's task goes to the dream bosses' list; the boss falls, and the banner tells of it.
        window = OpenTransferWindow(game).WaitFor("Defeat a dream boss: 0/1");
        game.RunFor(1);
        game.Screenshot("transfer-stage-one-second-task");
        window.Click("leaveForBtn");
        var bosses = game.Pad("BossPad").WaitFor("Challenges left today");
        Assert.Equal("TabPad_DreamBoss", GUIManager.Instance.GetActivePad("BossPad")!.Frame!.GetCurTabPad());
        bosses.Click("BossLayerList/0").Click("BossList/0").WaitFor("Moonmoth Matriarch").Click("GoOnBtn");
        game.RunUntil(() => GameDataManager.copyMapData.IsInDreamMap, seconds: 60);
        var boss = game
            .Server.Area<MapArea>()
            .Maps.Where(map => map.MapId == game.Me.MapId)
            .SelectMany(map => map.Monsters)
            .First(monster => BossArea.IsDreamBoss(monster.Placement));
        game.Server.Area<MapArea>().Move(game.Me, boss.Map, boss.Position + new Vector2(-2, 0));
        game.RunFor(1);
        game.Server.Area<CombatArea>().Hurt(boss, boss.Hp, game.Me);
        var tip = game.Pad("MainTipPad").In("TransferCareerKillDreamBossTip");
        tip.WaitFor("Defeat the dream boss").WaitFor("Defeat a dream boss in the Dreamfen to prove your resolve.");
        BothSizes(game, "transfer-dream-boss-tip");

        // The boss's rewards come up over the banner, which gives way and comes back once they are put away.
        game.RunUntil(() => game.Pad("MainTipPad").IsShown("WorldBossEndRewardTip"), seconds: 10);
        game.Pad("MainTipPad").Click("sureBtn");
        game.RunUntil(() => game.Pad("MainTipPad").IsShown("TransferCareerKillDreamBossTip"), seconds: 10);

        // A tap on the banner puts it away and opens the transfer window.
        game.Pad("MainTipPad").Click("TransferCareerKillDreamBossTip/collider");
        game.Pad("TransferMainPad").WaitFor("Warrior: transfer 1");
        Assert.False(game.Pad("MainTipPad").IsShown("TransferCareerKillDreamBossTip"));
        // What the stage's task gives opens its tip.
        game.Pad("TransferMainPad").Click("taskAwardList/0");
        game.Pad("ItemTipsPad").WaitFor(GameHelper.GetLanText_ItemName(Data.RewardBagItems[0]!.ItemId));
        GUIManager.Instance.ClosePad("ItemTipsPad");
        GUIManager.Instance.ClosePad("TransferMainPad");
        game.RunUntil(() => GameDataManager.taskData.GetTransferTask()?.TaskID == TrialOfThePath, seconds: 20);

        // Back from the Dreamfen, going on enters the trial of the intended path, where the knight's skills are tried.
        game.RunUntil(() => Data.IsGetTaskReward(1));
        game.Pad("MainPad").Click("child_Quit/quitmapBtn");
        game.RunFor(1);
        if (game.IsShowing("ToolPad") && game.Pad("ToolPad").IsShown("ToolDialogTip/sureBtn"))
            game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.WaitForMap(TestGame.Village);
        window = OpenTransferWindow(game).WaitFor("Defeat the Warden in the trial of your path: 0/1");
        BothSizes(game, "transfer-stage-one-trial");
        window.Click("leaveForBtn");
        game.WaitForMap(TrialMap);
        Assert.Equal(KnightTrial, game.Me.Map?.CopyRun?.Row.INSTANCE_ID);
        game.Pad("TransferSkillPad").WaitFor("Bulwark Spin").Click("awardBtn");
        game.RunUntil(() => !game.IsShowing("TransferSkillPad"), seconds: 10);
        game.ClearWave();
        game.RunUntil(() => GameDataManager.taskData.GetTransferTask()?.TaskID == ChooseYourPath, seconds: 20);
        game.Pad("CopyMapEndPad").WaitFor("The copy map is cleared!").Click("quitBtn");
        game.WaitForMap(TestGame.Village);
        game.RunUntil(() => Data.IsGetTaskReward(2));

        // With the three awards taken, going on walks to the sage of the intended path, whose talk offers the branches.
        window = OpenTransferWindow(game).WaitFor("You have tried your path. Talk with its sage to choose.");
        BothSizes(game, "transfer-stage-one-to-the-sage");
        window.Click("leaveForBtn");
        game.RunUntil(() => game.IsShowing("TransferDecideCareerPad"), seconds: 120);
        var decision = game.Pad("TransferDecideCareerPad").WaitFor("Become a Knight");
        BothSizes(game, "transfer-decide");

        // Taking back the other branch at its question closes the choice and changes nothing: no sit, no hand-in.
        decision.ClickText("Become a Berserker");
        Assert.False(game.IsShowing("TransferDecideCareerPad"));
        game.Pad("ToolPad")
            .WaitFor("Walk the path of the Berserker? The choice is for good.")
            .Click("ToolDialogTip/cancelBtn");
        game.RunFor(1.5f);
        Assert.Equal((11, true), (Data.ZZcareer, Data.GetBool()));
        Assert.DoesNotContain(game.Sandbox.Requests.OfType<C_SUBMIT_TASK>(), sent => sent.TaskID == ChooseYourPath);
        Assert.Equal(-1, Data.TempZZNPCId);

        // "Not yet" puts the choice off as well.
        OpenTransferWindow(game).Click("leaveForBtn");
        game.RunUntil(() => game.IsShowing("TransferDecideCareerPad"), seconds: 120);
        game.Pad("TransferDecideCareerPad").WaitFor("Become a Knight").ClickText("Not yet");
        game.RunUntil(() => !game.IsShowing("TransferDecideCareerPad"));
        game.RunFor(1.5f);
        Assert.False(game.IsShowing("ToolPad") && game.Pad("ToolPad").IsShown("ToolDialogTip"));
        Assert.DoesNotContain(game.Sandbox.Requests.OfType<C_SUBMIT_TASK>(), sent => sent.TaskID == ChooseYourPath);
        Assert.Equal(-1, Data.TempZZNPCId);

        OpenTransferWindow(game).Click("leaveForBtn");
        game.RunUntil(() => game.IsShowing("TransferDecideCareerPad"), seconds: 120);
        decision = game.Pad("TransferDecideCareerPad").WaitFor("Become a Knight");
        decision.ClickText("Become a Knight");
        game.Pad("ToolPad")
            .WaitFor("Walk the path of the Knight? The choice is for good.")
            .Click("ToolDialogTip/sureBtn");

        // The hero sits a while; the hand-in names the branch, and the server transfers the career.
        game.RunUntil(() => game.Me.TransferCareer == 11, seconds: 15);
        Assert.Contains(
            game.Sandbox.Requests.OfType<C_SUBMIT_TASK>(),
            sent => sent.TaskID == ChooseYourPath && sent.ZzCareer == 11
        );
        game.RunUntil(() => Me.ZzCAREER == 11 && Me.ZzLevel == 1);
        game.Pad("TransferSucceedPad").WaitFor("You are now a Knight!");
        game.RunFor(1.5f);
        AssertNobodyBetweenCameraAndHero();
        BothSizes(game, "transfer-succeeded");
        game.RunUntil(() => !game.IsShowing("TransferSucceedPad"), seconds: 10);
        game.RunUntil(() => GameDataManager.taskData.GetTransferTask()?.TaskID == CaptainsWord);
    }

    /// <summary>
    /// The menu's entry of the first transfer counts the tasks done from the moment the player signs in: the menu is
    /// built before the character's tasks arrive, and kept "0/3" until a task of the stage was handed in.
    /// </summary>
    [Fact]
    public void The_transfer_entry_counts_the_tasks_done_before_the_sign_in()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                BeforeTheFirstTransfer(server, me);
                me.Tasks.RemoveAll(task => task.TaskId == EldersQuestions);
                me.FinishedTasks.UnionWith([EldersQuestions, ProofOfResolve]);
                server.Area<TaskArea>().OfferTask(me, TrialOfThePath);
            },
            veteran: true
        );
        game.RunUntil(() => GameDataManager.taskData.GetTransferTask()?.TaskID == TrialOfThePath);

        var main = game.Pad("MainPad").Click("menuBtn");
        game.RunFor(1);
        Assert.Equal("Transfer 2/3", main.Text("20"));
    }

    [Fact]
    public void The_captain_s_word_handed_in_opens_the_transfer_window_on_the_lamps_a_moment_later()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        game.RunUntil(() => GameDataManager.taskData.GetTransferTask()?.TaskID == CaptainsWord);

        // The main screen's menu holds the second transfer's entry, which counts its tasks done; the first transfer's
        // entry is gone, and the third's waits for its transfer level.
        var main = game.Pad("MainPad").Click("menuBtn").WaitFor("Transfer 0/3");
        Assert.False(main.IsShown("20"));
        Assert.False(main.IsShown("119"));
        game.ScreenshotBothSizes("transfer-main-entry");
        main.Click("menuBtn");

        // The answer to the hand-in brings the stage's next task; the window follows two seconds after.
        game.StandByNpc(Captain);
        CServicesTask.SendSubmitTask(CaptainsWord, Me.ZzCAREER);
        game.RunUntil(() => GameDataManager.taskData.GetTransferTask()?.TaskID == CaptainsWord + 1);
        Assert.Contains(
            game.Sandbox.Sent.OfType<S_SUBMIT_TASK>(),
            answer => answer.PlayerTask?.TaskID == CaptainsWord + 1
        );
        Assert.False(game.IsShowing("TransferMainPad"));
        game.RunUntil(() => game.IsShowing("TransferMainPad"), seconds: 5);
        game.Pad("TransferMainPad").WaitFor("Lamps lit: 0/20").Click("OnClosePad");

        // The entry counts the captain's word done, and opens the window again.
        game.RunUntil(() => !game.IsShowing("TransferMainPad"));
        main.Click("menuBtn").WaitFor("Transfer 1/3");
        // The count, now kept on one line, is set within its app, clear of the names of the apps beside it.
        game.AtBothSizes(() =>
        {
            var (app, count) = (main.Find("118").StageBounds, main.Find<TextWidget>("118/title"));
            var (left, right) = (
                count.StageBounds.Left + count.Padding.Left,
                count.StageBounds.Right - count.Padding.Right
            );
            Assert.False(count.Wraps);
            Assert.False(count.IsCut);
            Assert.True(
                left >= app.Left + 2 && right <= app.Right - 2,
                $"the count is set in {left}..{right}, its app {app}"
            );
        });
        game.ScreenshotBothSizes("transfer-entry-counted");
        main.Click("118");
        game.Pad("TransferMainPad").WaitFor("Lamps lit: 0/20");
    }

    [Fact]
    public void A_lamp_s_pad_opens_whole_on_the_board_for_the_lamps_at_its_edges()
    {
        using var game = TestGame.EnterWorld((_, me) => (me.TransferCareer, me.TransferStage, me.Level) = (11, 1, 50));
        var window = OpenTransferWindow(game).WaitFor("Lamps lit: 0/20");

        // The pad of the top right lamp and of the bottom right one stays clear of the column beside the board, and
        // every lamp's pad stands beside it, the tapped lamp alone marked as chosen.
        game.AtBothSizes(() =>
        {
            foreach (var lamp in (string[])["Point_0", "Point_4", "Point_12", "Point_15", "Point_19"])
            {
                window.Click(lamp).WaitFor("Chance to light: 100%");
                game.RunFor(0.2f);
                var pad = window.Find("LightPad").StageBounds;
                Assert.False(pad.Overlaps(window.Find(lamp).StageBounds), $"the pad covers {lamp}");
                var chosen = Enumerable
                    .Range(0, 20)
                    .Select(i => $"Point_{i}")
                    .Where(n => window.Find<Button>(n).Selected);
                Assert.Equal([lamp], chosen);
                window.Click("LightPad/Close");
            }
        });
    }

    [Fact]
    public void The_lamps_of_the_second_transfer_are_lit_one_after_another_on_the_servers_roll()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                (me.TransferCareer, me.TransferStage, me.Level) = (11, 1, 50);
                server.Items.Give(me, LampOil, 40);
            }
        );

        // The second stage shows the lamps; the first glows, and only it offers to be lit.
        var window = OpenTransferWindow(game).WaitFor("Lamps lit: 0/20");
        window.Click("Point_2");
        Assert.False(window.IsShown("LightBtn"));
        window.Click("Point_0").WaitFor("Chance to light: 100%");
        Assert.True(window.IsShown("LightBtn"));
        BothSizes(game, "transfer-lamps");

        // The first try at the first lamp is sure; it burns a lamp's oil and the pad moves on to the next lamp.
        window.Click("LightBtn");
        game.RunUntil(() => game.Me.TransferLampLevel == 1);
        Assert.Equal(39, game.Server.Items.Count(game.Me, LampOil));
        window.WaitFor("Lamps lit: 1/20");

        // The pad has moved on to the second lamp, whose tries are rolled: a flicker makes the next likelier, and the
        // open pad says so at once (one try 50 %, two or three 75 %, from four on sure).
        window.WaitFor("Lamps lit: 1").WaitFor("Chance to light: 50%");
        var tries = 1;
        while (game.Me.TransferLampLevel < 2 && tries < 10)
        {
            window.Click("LightBtn");
            tries++;
            game.RunUntil(() => game.Sandbox.Sent.OfType<S_TRANSFER_LAMP_UPGRADE>().Count() == tries);
            if (game.Me.TransferLampLevel < 2)
                window.WaitFor(tries < 4 ? "Chance to light: 75%" : "Chance to light: 100%");
        }

        Assert.True(tries > 2, "the second lamp was lit at its first try, so no flicker was shown");

        Assert.Equal(2, game.Me.TransferLampLevel);
        Assert.Equal(40 - tries, game.Server.Items.Count(game.Me, LampOil));

        // A star of another stage, or a lamp without oil, is refused by the server.
        CServicesPlayer.SendTransferStarUpLevel(2, 2, 1, 1, 1);
        game.Screen.WaitFor("That belongs to another stage of your transfer.");
        game.Server.Items.Take(game.Me, LampOil, (int)game.Server.Items.Count(game.Me, LampOil));
        CServicesPlayer.SendTransferLampUpgrade(1);
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count() == 2);
        Assert.Equal(2, game.Me.TransferLampLevel);

        // The oil held is counted again whenever the bag changes, with or without a lamp's answer.
        game.RunUntil(() => ItemHelper.GetItemCount(LampOil) == 0);
        window.WaitFor("you hold 0.");
        game.Server.Items.Give(game.Me, LampOil, 3);
        window.WaitFor("you hold 3.");
        game.Server.Items.Take(game.Me, LampOil, 3);
        window.WaitFor("you hold 0.");

        // Without oil the lamp's button says where more comes from, and leads there: the dream bosses give it.
        window.Click("LightBtn");
        var tip = game.Pad("ItemTipsPad").In("itemTip").WaitFor("Fight the dream bosses");
        BothSizes(game, "transfer-lamp-oil-source");
        tip.ClickText("Fight the dream bosses");
        game.Pad("BossPad").WaitFor("Challenges left today");
        Assert.True(game.Pad("BossPad").IsShown("TabPad_DreamBoss"));
    }

    /// <summary>A knight at the third transfer with thirteen of its fifteen stars lit, holding three shards.</summary>
    private static void TwoStarsShort(SandboxServer server, Player me)
    {
        (me.TransferCareer, me.TransferStage) = (11, 2);
        me.TransferStars[2] = [.. Enumerable.Range(1, 13)];
        server.Items.Give(me, StarShard, 3);
    }

    [Fact]
    public void The_stars_of_the_third_transfer_are_paid_for_and_the_trial_is_handed_in_once_all_shine()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                TwoStarsShort(server, me);
                me.FinishedTasks.UnionWith([60003, 60004, 60011, 60012, 60013, 60021]);
                server.Area<TaskArea>().OfferTask(me, 60022);
            }
        );

        // The stage's board shows the stars lit; the submit is refused while two are dark. The shards held pay for
        // both, which the server's dot on the lighting button tells.
        var window = OpenTransferWindow(game).WaitFor("Stars lit: 13/15.");
        game.RunUntil(() => window.IsShown("activeBtn/red"));
        Assert.Equal([14, 15], RedStars(14102));
        BothSizes(game, "transfer-stars");

        // The knight's fifteen stars stand apart on the board, the inner ones of its spiral too.
        var stars = Enumerable.Range(1, 15).Select(star => window.Find($"11_{star}").StageBounds).ToList();
        for (var a = 0; a < stars.Count; a++)
        for (var b = a + 1; b < stars.Count; b++)
            Assert.False(stars[a].Overlaps(stars[b]), $"stars {a + 1} and {b + 1} overlap");

        // Lighting opens the first dark star's cost; paying with shards lights it and moves on to the next.
        window.Click("activeBtn").WaitFor("Stars lit: 13/15").WaitFor("Star shards: 1 (you hold 3)");
        BothSizes(game, "transfer-star-cost");
        window.Click("submitDebrisBtn");
        game.RunUntil(() => game.Me.TransferStars[2].Count == 14);
        window.WaitFor("Stars lit: 14/15");
        Assert.Equal(2, game.Server.Items.Count(game.Me, StarShard));
        game.RunUntil(() => RedStars(14102) is [15]);

        // Too little experience is refused on the client; then a forged second payment for a lit star on the server.
        window.Click("submitExpBtn");
        game.Pad("MainTipPad").WaitFor("You have too little experience.");
        CServicesPlayer.SendTransferStarUpLevel(2, 2, 1, 14, 1);
        game.Screen.WaitFor("That star is lit already.");

        // The last star closes the cost, and the board's trial can be handed in.
        window.Click("submitDebrisBtn");
        game.RunUntil(() => game.Me.TransferStars[2].Count == 15);
        game.RunUntil(() => !window.IsShown("TransferCostCom"));
        window.Click("FunBtn");
        game.RunUntil(() => game.Me.FinishedTasks.Contains(60022));
        Assert.False(game.IsShowing("TransferMainPad"));
    }

    [Fact]
    public void The_stage_s_help_its_shards_and_what_it_gives_open_and_the_shade_puts_away_what_it_gives()
    {
        using var game = TestGame.EnterWorld(TwoStarsShort);
        var window = OpenTransferWindow(game).WaitFor("Stars lit: 13/15.");

        // The help names the stage's rule; the progress line's shards show their tip.
        window.Click("TransferThreeCom/TibBtn");
        game.Pad("ToolPad").WaitFor("When all fifteen shine, hand in the trial.");
        GUIManager.Instance.ClosePad("ToolPad");
        window.Click("TransferThreeCom/TipLabel");
        game.Pad("ItemTipsPad").WaitFor("Star Shard");
        GUIManager.Instance.ClosePad("ItemTipsPad");

        // A star's cost, closed by its button, then what the stage gives, over a shade: a tap on the shade puts it
        // away, and the page takes taps again.
        window.Click("activeBtn").WaitFor("Star shards: 1 (you hold 3)");

        // Shards that come in meanwhile count at once, on the progress line and in the open cost.
        game.Server.Items.Give(game.Me, StarShard, 2);
        window.WaitFor("(you hold 5)").WaitFor("Star shards held: 5.");
        window.Click("TransferCostCom/closeBtn");
        game.RunUntil(() => !window.IsShown("TransferCostCom"));
        window.Click("TransferAwardCom/AwardBtn").WaitFor("Warrior: what transfer 3 gives");
        var shade = window.Find("TransferCommonCom/mask").StageBounds;
        game.ClickAt(new Vector2(shade.Left + 24, shade.Top + 24));
        game.RunUntil(() => !window.IsShown("AwardTipPad") && !window.IsShown("TransferCommonCom/mask"));
        window.Click("activeBtn").WaitFor("Star shards: 1 (you hold 5)");
    }

    /// <summary>
    /// From the third transfer on no window claims the awards of the stage's tasks: each comes with its hand-in, the
    /// elder's that raises the level too, and only once.
    /// </summary>
    [Fact]
    public void The_tasks_of_the_third_transfer_give_their_awards_as_they_are_handed_in()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                (me.TransferCareer, me.TransferStage, me.Level) = (11, 2, 50);
                me.TransferStars[2] = [.. Enumerable.Range(1, 15)];
                me.FinishedTasks.UnionWith([60003, 60004, 60011, 60012, 60013]);
                server.Area<TaskArea>().OfferTask(me, 60021);
                me.Tasks.Find(task => task.TaskId == 60021)!.SubmitState = TaskArea.Ready;
            }
        );
        int Held(int item) => (int)game.Server.Items.Count(game.Me, item);
        var (oil, shards, essence) = (Held(LampOil), Held(StarShard), Held(231933));

        game.StandByNpc(Captain);
        CServicesTask.SendSubmitTask(60021, 11);
        game.RunUntil(() => Data.IsGetTaskReward(0));
        Assert.Equal(oil + 5, Held(LampOil));
        game.RunUntil(() => GameDataManager.taskData.GetTransferTask()?.TaskID == 60022);

        // The board is complete: its trial is handed in from the page, and its award comes with it.
        var window = OpenTransferWindow(game).WaitFor("Stars lit: 15/15");
        window.Click("FunBtn");
        game.RunUntil(() => Data.IsGetTaskReward(1));
        Assert.Equal(shards + 5, Held(StarShard));
        Assert.True(Data.IsFinalSecendTask);
        Assert.Equal([60021, 60022], game.Me.TransferAwards);

        game.StandByNpc(Elder);
        CServicesTask.SendSubmitTask(60023, 11);
        game.RunUntil(() => Me.ZzLevel == 3);
        Assert.Equal(essence + 2, Held(231933));
        Assert.Empty(game.Sandbox.Requests.OfType<C_TRANSFER_TASK_AWD>());

        // A claim after the hand-in finds the award taken.
        CServicesPlayer.SendTransferTaskAward(3, 11, 60023);
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any());
        Assert.Equal(essence + 2, Held(231933));
    }

    [Fact]
    public void A_star_paid_with_experience_takes_it_off_the_experience_bar_at_once()
    {
        using var game = TestGame.EnterWorld((server, me) => OneStarShort(server, me, 60, 250_000, 0));
        var window = OpenTransferWindow(game).WaitFor("Stars lit: 14/15.");
        Assert.Equal(250_000, Me.Exp);

        window.Click("activeBtn").WaitFor("Use experience");
        window.Click("submitExpBtn");
        game.RunUntil(() => game.Me.TransferStars[2].Count == 15);
        Assert.Equal(50_000, game.Me.Exp);
        game.RunUntil(() => Me.Exp == 50_000);
    }

    [Fact]
    public void A_star_paid_with_experience_draws_on_the_experience_pool_too()
    {
        // At the level cap the experience beyond a full level waits in the pool; the cost counts both, as it shows.
        using var game = TestGame.EnterWorld((server, me) => OneStarShort(server, me, 60, 150_000, 100_000));
        var window = OpenTransferWindow(game).WaitFor("Stars lit: 14/15.");
        game.RunUntil(() => Me.Extra_Exp == 250_000);
        Assert.Equal([15], RedStars(14102));

        // The pool pays first, then the level's experience.
        window.Click("activeBtn").WaitFor("Use experience");
        window.Click("submitExpBtn");
        game.RunUntil(() => game.Me.TransferStars[2].Count == 15);
        Assert.Equal((50_000, 0), (game.Me.Exp, game.Me.ExpPool));
        game.RunUntil(() => Me.Exp == 50_000 && Me.exp_pool == 0);
    }

    [Fact]
    public void The_star_dot_lights_when_experience_gained_at_the_level_cap_pays_for_the_star()
    {
        using var game = TestGame.EnterWorld((server, me) => OneStarShort(server, me, 70, 128_220, 50_000));
        OpenTransferWindow(game).WaitFor("Stars lit: 14/15.");
        game.RunUntil(() => Me.Extra_Exp == 178_220);
        Assert.Empty(RedStars(14102));

        // At the stage's level cap the gain only fills the pool: no level, item or balance changes, yet the last star
        // is now paid for.
        game.Server.Area<CharacterArea>().GiveExp(game.Me, 30_000);
        game.RunUntil(() => Me.Extra_Exp == 208_220);
        game.RunUntil(() => RedStars(14102).Count == 1);
        Assert.Equal([15], RedStars(14102));
    }

    [Fact]
    public void A_hand_in_before_the_board_s_trial_is_reached_is_refused_and_the_window_closes()
    {
        // Every star shines, but the stage's first task is still held: the trial is not yet the task in hand.
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                (me.TransferCareer, me.TransferStage) = (11, 2);
                me.TransferStars[2] = [.. Enumerable.Range(1, 15)];
                me.FinishedTasks.UnionWith([60003, 60004, 60011, 60012, 60013]);
                server.Area<TaskArea>().OfferTask(me, 60021);
            }
        );
        game.RunUntil(() => GameDataManager.taskData.GetTransferTask()?.TaskID == 60021);
        var window = OpenTransferWindow(game).WaitFor("Stars lit: 15/15.");
        Assert.False(window.IsShown("activeBtn"));
        window.Click("FunBtn");
        game.Pad("MainTipPad").WaitFor("The trial is not complete yet.");
        game.RunUntil(() => !game.IsShowing("TransferMainPad"));
        Assert.Contains(game.Me.Tasks, task => task.TaskId == 60021);
        Assert.DoesNotContain(60022, game.Me.FinishedTasks);
    }

    [Fact]
    public void The_first_stage_s_go_on_without_a_transfer_task_only_closes_the_window()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                BeforeTheFirstTransfer(server, me);
                me.Tasks.RemoveAll(task => task.TaskId == EldersQuestions);
            },
            veteran: true
        );
        var window = OpenTransferWindow(game).WaitFor("Berserker");
        Assert.Null(GameDataManager.taskData.GetTransferTask());
        window.Click("leaveForBtn");
        game.RunUntil(() => !game.IsShowing("TransferMainPad"));
        Assert.DoesNotContain(game.Me.Tasks, task => task.TaskId / 100 == 600);
    }

    /// <summary>
    /// Signed in on the Dreamfen, which no portal leaves, with the sage's talk to come: going on leaves the dream for
    /// the village, as its Leave would, and walks on to the sage, whose talk offers the branches.
    /// </summary>
    [Fact]
    public void Going_on_to_the_sage_from_the_dream_leaves_it_and_walks_to_him()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                (me.Level, me.MapId) = (40, DreamBossScenarios.Dreamfen);
                me.FinishedTasks.UnionWith([EldersQuestions, ProofOfResolve, TrialOfThePath]);
                me.TransferAwards.AddRange([EldersQuestions, ProofOfResolve, TrialOfThePath]);
                server.Area<TaskArea>().OfferTask(me, ChooseYourPath);
            }
        );
        game.RunUntil(() => GameDataManager.taskData.GetTransferTask()?.TaskID == ChooseYourPath);
        OpenTransferWindow(game)
            .WaitFor("You have tried your path. Talk with its sage to choose.")
            .Click("leaveForBtn");
        game.WaitForMap(TestGame.Village);
        game.RunUntil(() => game.IsShowing("TransferDecideCareerPad"), seconds: 120);
        game.Pad("TransferDecideCareerPad").WaitFor("Become a Knight");
        Assert.False(game.Screen.Shows("No road leads there from here."));
    }

    [Fact]
    public void A_branch_of_another_career_or_a_second_award_is_refused_by_the_server()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.FinishedTasks.UnionWith([EldersQuestions, ProofOfResolve]);
                server.Area<TaskArea>().OfferTask(me, ChooseYourPath);
            }
        );
        game.RunUntil(() => GameDataManager.taskData.GetTransferTask()?.TaskID == ChooseYourPath);

        // A forged hand-in naming a mage's branch changes nothing.
        CServicesTask.SendSubmitTask(ChooseYourPath, 21);
        game.Screen.WaitFor("That is not a branch of your career.");
        Assert.Equal(0, game.Me.TransferCareer);
        Assert.Contains(game.Me.Tasks, task => task.TaskId == ChooseYourPath);

        // The sage's talk has no award; the award of a task not yet done is refused; once done it is given once.
        CServicesPlayer.SendTransferTaskAward(1, 11, ChooseYourPath);
        game.Screen.WaitFor("That task gives no transfer award.");
        CServicesPlayer.SendTransferTaskAward(1, 11, TrialOfThePath);
        game.Screen.WaitFor("Finish that task first.");
        CServicesPlayer.SendTransferTaskAward(1, 11, EldersQuestions);
        game.RunUntil(() => Data.IsGetTaskReward(0));
        CServicesPlayer.SendTransferTaskAward(1, 11, EldersQuestions);
        game.Screen.WaitFor("You have taken that award already.");
        Assert.Equal([EldersQuestions], game.Me.TransferAwards);
    }

    [Fact]
    public void The_star_groups_the_cards_and_the_last_step_show_the_stage_reached()
    {
        // Stage four: two groups begun, one whole; the reward preview sums the stars lit.
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                (me.TransferCareer, me.TransferStage) = (11, 3);
                me.TransferStars[3] = [1, 2, 3, 4, 5, 6, 7];
                server.Items.Give(me, StarShard, 10);
            }
        );
        var window = OpenTransferWindow(game).WaitFor("Stars of health").WaitFor("5/5").WaitFor("2/5");
        BothSizes(game, "transfer-star-groups");
        window.Click("tranferProBtn1");
        game.Pad("MainTipPad").WaitFor("Every star of this group is lit.");
        window.Click("tranferProBtn2").WaitFor("Attack: 2/5 lit").Click("submitDebrisBtn");
        game.RunUntil(() => game.Me.TransferStars[3].Count == 8);
        window.WaitFor("Attack: 3/5 lit");
        window.Click("closeBtn");
        window.Click("AwardBtn").WaitFor("Warrior: what transfer 4 gives");
        BothSizes(game, "transfer-attributes");
    }

    [Fact]
    public void The_last_star_of_the_groups_closes_its_cost_and_the_trial_handed_in_leaves_no_button_before_the_elder()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                (me.TransferCareer, me.TransferStage, me.Level) = (11, 3, 50);
                me.TransferStars[3] = [.. Enumerable.Range(1, 19)];
                server.Items.Give(me, StarShard, 5);
                me.FinishedTasks.UnionWith([60003, 60004, 60011, 60012, 60013, 60021, 60022, 60023, 60031]);
                server.Area<TaskArea>().OfferTask(me, 60032);
            }
        );
        game.RunUntil(() => GameDataManager.taskData.GetTransferTask()?.TaskID == 60032);

        // Nineteen stars: no hand-in yet; the mana group's last star is paid for and its cost closes.
        var window = OpenTransferWindow(game).WaitFor("4/5");
        Assert.False(window.IsShown(FourFunBtn));
        window.Click("tranferProBtn4").WaitFor("Mana: 4/5 lit").Click("submitDebrisBtn");
        game.RunUntil(() => game.Me.TransferStars[3].Count == 20);
        game.RunUntil(() => !window.IsShown("TransferCostCom"));

        // The whole board hands in the trial; the window closes.
        game.RunUntil(() => window.IsShown(FourFunBtn));
        Assert.Equal("Hand in the trial", window.Find<Button>(FourFunBtn).Title);
        BothSizes(game, "transfer-star-groups-whole");
        window.Click(FourFunBtn);
        game.RunUntil(() => game.Me.FinishedTasks.Contains(60032));
        game.RunUntil(() => !game.IsShowing("TransferMainPad"));

        // The elder's word is the task in hand: the button that walks to him waits until it is done.
        game.RunUntil(() => GameDataManager.taskData.GetTransferTask()?.TaskID == 60033);
        window = OpenTransferWindow(game).WaitFor("5/5");
        Assert.False(window.IsShown(FourFunBtn));
        Assert.Equal("Go to the elder", window.Find<Button>(FourFunBtn).Title);
    }

    [Fact]
    public void The_cards_of_a_later_transfer_and_the_last_step_of_a_stage_lead_to_the_elder()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                (me.TransferCareer, me.TransferStage) = (11, 4);
                me.TransferStars[4] = [1, 3];
                server.Items.Give(me, 231933, 4);
            }
        );
        var window = OpenTransferWindow(game).WaitFor("Cards turned: 2/5").WaitFor("Held: 4");
        BothSizes(game, "transfer-cards");
        window.Click("cardBtn1");
        game.Pad("MainTipPad").WaitFor("That card is turned already.");
        window.Click("continueBtn").WaitFor("A card of fate").WaitFor("Turn it with").Click("submitDebrisBtn");
        game.RunUntil(() => game.Me.TransferStars[4].Count == 3);
        Assert.Contains(2, game.Me.TransferStars[4]);
        game.Pad("MainTipPad").WaitFor("A card is turned!");

        // The cards held count again when more come in.
        window.WaitFor("Held: 3");
        game.Server.Items.Give(game.Me, 231933, 2);
        window.WaitFor("Held: 5");
    }

    /// <summary>The stages past the fifth transfer, the last of them included, which leads to the twelfth.</summary>
    [Theory]
    [InlineData(6), InlineData(11)]
    public void A_stage_past_the_fifth_transfer_has_its_cards_its_trial_and_its_elder_who_raises_the_transfer(int stage)
    {
        var (board, elder, next) = (60002 + stage * 10, 60003 + stage * 10, stage + 1);
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                (me.TransferCareer, me.TransferStage, me.Level) = (11, stage, 50);
                me.TransferStars[stage] = [1, 2, 3, 4];
                server.Items.Give(me, 231933, 1);
                // Every transfer task before the stage's board is handed in, so that none is still to be given.
                me.FinishedTasks.UnionWith(
                    server
                        .Tables.game_task.list.Where(row =>
                            row.TYPE == TaskArea.TransferTask && row.GAME_TASK_ID < board
                        )
                        .Select(row => row.GAME_TASK_ID)
                );
                server.Area<TaskArea>().OfferTask(me, board);
            }
        );
        game.RunUntil(() => GameDataManager.taskData.GetTransferTask()?.TaskID == board);
        var window = OpenTransferWindow(game)
            .WaitFor($"The cards of fate: transfer {next}")
            .WaitFor("Cards turned: 4/5");
        if (stage == 6)
            BothSizes(game, "transfer-cards-seventh");

        // The last card is turned; the trial is handed in from the page, and the elder's step follows.
        window.Click("continueBtn").WaitFor("A card of fate").Click("submitDebrisBtn");
        game.RunUntil(() => game.Me.TransferStars[stage].Count == 5);
        game.Pad("MainTipPad").WaitFor($"A card of transfer {next} is turned!");
        window.WaitFor("Cards turned: 5/5");
        window.Click("continueBtn");
        game.RunUntil(() => GameDataManager.taskData.GetTransferTask()?.TaskID == elder);
        OpenTransferWindow(game)
            .WaitFor($"The last step of transfer {next}")
            .WaitFor($"Transfer {next}: the elder's blessing");

        // The elder's word raises the transfer level and with it the level cap.
        CServicesTask.SendSubmitTask(elder, 11);
        game.RunUntil(() => Me.ZzLevel == next);
        Assert.Equal(next, game.Me.TransferStage);
        Assert.Equal(50 + next * 10, game.Server.Area<CharacterArea>().LevelCap(game.Me));
        Assert.Equal(50 + next * 10, LoadConfigHelper.GetGetCurMaxLevel());

        // A transfer past the first brings no gains of its own: its success pad plays the entrance without a line and
        // goes.
        game.RunUntil(() => game.IsShowing("TransferSucceedPad"));
        var succeeded = game.Pad("TransferSucceedPad");
        game.RunFor(1.5f);
        Assert.False(succeeded.IsShown("tip0"));
        Assert.False(succeeded.Shows("You are now"));
        game.RunUntil(() => !game.IsShowing("TransferSucceedPad"), seconds: 10);

        // The next stage's captain waits; after the twelfth transfer no transfer task is left.
        if (next < 12)
            game.RunUntil(() => GameDataManager.taskData.GetTransferTask()?.TaskID == 60001 + next * 10);
        else
        {
            game.RunFor(1);
            Assert.Null(GameDataManager.taskData.GetTransferTask());

            // With every transfer made the window has no page left: its link says so instead of opening it empty.
            GUIManager.Instance.ClosePad("TransferMainPad");
            game.RunFor(1);
            GameHelper.ExecuteUrl("<a href='openui_TransferMainPad'></a>");
            game.Pad("MainTipPad").WaitFor("You have made every transfer of your path.");
            game.RunFor(1);
            Assert.False(game.IsShowing("TransferMainPad"));
        }
    }

    /// <summary>The second transfer's board is lit and its captain's and board's awards taken: the elder's word is held.</summary>
    private static TestGame AtTheElder(bool ready)
    {
        var game = TestGame.EnterWorld(
            (server, me) =>
            {
                (me.TransferCareer, me.TransferStage, me.TransferLampLevel) = (11, 1, 20);
                me.FinishedTasks.UnionWith([60003, 60004, 60011, 60012]);
                me.TransferAwards.AddRange([60011, 60012]);
                server.Area<TaskArea>().OfferTask(me, 60013);
                if (ready)
                    me.Tasks.Find(task => task.TaskId == 60013)!.SubmitState = TaskArea.Ready;
            }
        );
        game.RunUntil(() => GameDataManager.taskData.GetTransferTask()?.TaskID == 60013);
        return game;
    }

    [Fact]
    public void The_elder_s_word_that_raises_the_second_transfer_still_gives_its_award_claimed_after_the_rise()
    {
        using var game = AtTheElder(ready: true);
        var oil = game.Server.Items.Count(game.Me, 231933);

        // The client claims the award of a finished task of this stage once the hand-in is answered; by then the
        // elder's word has raised the transfer level.
        CServicesTask.SendSubmitTask(60013, 11);
        game.RunUntil(() => Me.ZzLevel == 2);
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_TRANSFER_TASK_AWD>().Any(claim => claim.Id == 60013));
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_TRANSFER_TASK_AWD>().Any(answer => answer.Id == 60013));
        Assert.Equal(oil + 2, game.Server.Items.Count(game.Me, 231933));
        Assert.Empty(game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>());

        // Taken once only.
        CServicesPlayer.SendTransferTaskAward(2, 11, 60013);
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any());
        Assert.Equal(oil + 2, game.Server.Items.Count(game.Me, 231933));
    }

    [Fact]
    public void A_stage_whose_trial_is_handed_in_shows_its_last_step_which_walks_to_the_elder()
    {
        using var game = AtTheElder(ready: false);
        var window = OpenTransferWindow(game)
            .WaitFor("The last step of transfer 2")
            .WaitFor("Transfer 2: the elder's blessing");
        BothSizes(game, "transfer-last-step");
        // What the third task gives opens its tip.
        window.Click("AwardList/0");
        game.Pad("ItemTipsPad").WaitFor(GameHelper.GetLanText_ItemName(231933));
        GUIManager.Instance.ClosePad("ItemTipsPad");
        window.Click("GoTransferBtn");
        game.RunUntil(() => !game.IsShowing("TransferMainPad"));
    }

    [Theory]
    [InlineData("openui_changejob_1", 0, "Warrior: transfer 1")]
    [InlineData("openui_transfer_1", 1, "The twenty lamps")]
    public void A_task_that_leads_into_a_trial_copy_map_opens_the_transfer_window_on_the_character_s_stage(
        string link,
        int stage,
        string shown
    )
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                if (stage == 0)
                    BeforeTheFirstTransfer(server, me);
            },
            veteran: true
        );
        Assert.Equal(stage, Me.ZzLevel);
        GameHelper.ExecuteUrl(link);
        game.RunUntil(() => game.IsShowing("TransferMainPad"));
        game.Pad("TransferMainPad").WaitFor(shown);
    }
}
