/*
 * Plays the story tasks through a sandbox game and checks each step on both sides: the server's
 * player (game.Me, its FinishedTasks and Tasks) and the client's own task data (Tasks,
 * Game.CharacterInfo). A test enters the world with a setup callback that puts the character at a
 * task through StartAt, then acts by raising client events, tapping pads or beating monsters.
 * Results arrive while the game runs, so an action is followed by RunUntil on the state it should
 * bring about, and the assertions come after that. The static helpers at the end build the
 * starting states and tap through talks; ProgressScenarios shares several of them.
 */
using Lanternfall.Sandbox;
using static Lanternfall.Harness.SampleIds;

namespace Lanternfall.Scenario.Tests;

public sealed class StoryScenarios
{
    /// <summary>
    /// The client's view of the tasks; it can lag behind game.Me until the game has run on.
    /// </summary>
    private static TaskData Tasks => GameDataManager.taskData;

    [Fact]
    public void A_new_character_holds_the_first_story_task_and_hands_in_talks_for_the_next()
    {
        using var game = TestGame.EnterWorld();
        // The login data names the task in hand already, before the task list comes.
        Assert.Equal(Elder, game.Sandbox.Sent.OfType<S_USER_REQUEST_DATA_NEW>().Single().LoginData.GameTaskID);
        game.RunUntil(() => Tasks.TrackDataList.Count > 0);
        // Single also fails on a second tracked task, so a new character must start with exactly
        // one.
        var entry = Tasks.TrackDataList.Single();
        Assert.Equal(Elder, entry.TaskId);
        Assert.Contains("The Guttering Lanterns", entry.Content);
        Assert.Contains("Elder Maudlin", entry.Content);
        Assert.Equal(Elder, Game.CharacterInfo.cur_mission_id);

        // The hand-in is raised twice with no wait between. The checks below expect it to count
        // once: one step on to Smith, level 2 with 50 experience, and no other task tracked.
        Game.EventSystem.Run("TaskSystem_SubmitTask", Elder);
        Game.EventSystem.Run("TaskSystem_SubmitTask", Elder);
        game.RunUntil(() => Tasks.GetTaskData(Smith) is not null);
        Assert.Null(Tasks.GetTaskData(Elder));
        Assert.Equal(Smith, Game.CharacterInfo.cur_mission_id);
        Assert.Equal((2, 50), (game.Me.Level, game.Me.Exp));
        Assert.Equal([Smith], Tasks.TrackDataList.Select(track => track.TaskId));
    }

    [Fact]
    public void A_talk_is_handed_in_only_beside_the_one_it_names()
    {
        const int Gate = 10005;
        const int Wilderness = 102;
        using var game = TestGame.EnterWorld((server, me) => StartAt(server, me, Gate));
        game.RunUntil(() => Tasks.GetTaskData(Gate) is not null);
        var guard = game.Server.Tables.game_task.dict[Gate].FINISH_NPC_ID;
        // From the wilderness the guard of the village cannot be talked to.
        game.TravelTo(Wilderness);

        game.Refused(
            "Go to the one you must talk to first.",
            () => Game.EventSystem.Run("TaskSystem_SubmitTask", Gate)
        );
        // The refused hand-in must leave no trace on the server's player, or the talk further down
        // would prove nothing.
        Assert.DoesNotContain(Gate, game.Me.FinishedTasks);

        // Beside him, a tap on him in the world opens his talk, whose last tap hands the task in.
        game.StandByNpc(guard);
        // The tap below goes to a point on the screen rather than to a named control, so an offer
        // window lying there could take it instead of the guard.
        game.CloseLoginOffers();
        game.RunFor(1);
        var row = game.Server.Tables.npc.dict[guard];
        // The table's position is turned into world units and set on the ground, then raised by
        // one unit so that the tap lands on the guard's body rather than at his feet.
        var spot = NavMeshHelp.OnGround(Wire.ToWorld(row.POS_X, row.POS_Y)) + Vector3.UnitY;
        var onScreen = FreeLookCam._instance!.m_MainCam.WorldToScreen(spot);
        game.ClickAt(new Vector2(onScreen.X, onScreen.Y));
        var talk = game.Pad("NpcDialoguePad");
        talk.WaitFor(GameHelper.GetLanText_NpcName(guard));
        // The talk's length is not fixed here: tapping stops when the pad closes. The limit of ten
        // ends the loop even if it never does, and the wait on FinishedTasks then decides the
        // test.
        for (var tap = 0; tap < 10 && game.IsShowing("NpcDialoguePad"); tap++)
        {
            talk.Click("bgShade");
            game.RunFor(0.5f);
        }
        game.RunUntil(() => game.Me.FinishedTasks.Contains(Gate));
        Assert.Null(Tasks.GetTaskData(Gate));
    }

    [Fact]
    public void A_talk_is_handed_in_from_across_the_square_where_a_tap_can_reach_the_one_it_names()
    {
        const int Gate = 10005;
        // An NPC id, which hides within this test the Elder that the first test uses as a task id.
        const int Elder = 1001;
        using var game = TestGame.EnterWorld((server, me) => StartAt(server, me, Gate));
        game.RunUntil(() => Tasks.GetTaskData(Gate) is not null);
        var guard = game.Server.Tables.game_task.dict[Gate].FINISH_NPC_ID;

        // By the elder, some forty metres from the guard: out of arm's reach, within a tap's.
        game.StandByNpc(Elder);
        // Shows that the hero is not beside the guard by the server's own measure; without this
        // the hand-in below could pass for the wrong reason.
        Assert.False(game.Server.Area<MapArea>().IsByNpc(game.Me, guard));
        Game.EventSystem.Run("TaskSystem_SubmitTask", Gate);
        game.RunUntil(() => game.Me.FinishedTasks.Contains(Gate));
    }

    [Fact]
    public void Kills_count_towards_a_hunt_which_hands_itself_in_and_the_story_survives_signing_out()
    {
        using var game = TestGame.EnterWorld((server, me) => StartAt(server, me, Slimes));
        game.RunUntil(() => Tasks.GetTaskData(Slimes) is not null);
        Assert.Contains("Defeat Meadow Slime ×5", Tasks.GetTrackDataByID(Slimes)!.Content);

        // Four of the five kills, each waited for before the next, so the hunt is still open when
        // the player signs out. While the task has no track entry the comparison with null is
        // false and the wait goes on.
        for (var kill = 1; kill <= 4; kill++)
        {
            game.Beat(game.SpawnMonster(Slime));
            game.RunUntil(() => Tasks.GetTrackDataByID(Slimes)?.CurStep == kill);
        }

        Assert.Equal((4, 5), (Tasks.GetTrackDataByID(Slimes)!.CurStep, Tasks.GetTrackDataByID(Slimes)!.MaxStep));
        // The count must come back as 4 after signing in, neither lost nor started over.
        game.SignInAgain();
        game.RunUntil(() => Tasks.GetTrackDataByID(Slimes)?.CurStep == 4);

        // The fifth kill fills the hunt; no submit event is raised, so the next task can only come
        // from the hunt handing itself in.
        game.Beat(game.SpawnMonster(Slime));
        game.RunUntil(() => Tasks.GetTaskData(Slimes + 1) is not null);
        Assert.Equal(Slimes + 1, Game.CharacterInfo.cur_mission_id);
        Assert.Contains(Slimes, game.Me.FinishedTasks);
    }

    [Fact]
    public void After_the_crypt_the_story_goes_on_with_the_elder_and_the_goblins_of_the_ridge()
    {
        const int Embers = 10015;
        const int Goblins = 10016;
        const int GoblinRaider = 10205;
        using var game = EnterAt(18, Embers);
        var main = game.Pad("MainPad");
        main.WaitFor("Embers in the Ash");
        main.Click("MainGuide/taskComponent/taskList/taskList_0");
        game.RunUntil(() => game.IsShowing("NpcDialoguePad"), seconds: 90);
        game.Pad("NpcDialoguePad").WaitFor("Elder Maudlin");
        TalkThrough(game);

        game.RunUntil(() => Tasks.GetTaskData(Goblins) is not null, seconds: 5);
        Assert.Contains(Embers, game.Me.FinishedTasks);
        main.WaitFor("Goblins on the Ridge");
        Assert.Contains("Defeat Goblin Raider ×10", Tasks.GetTrackDataByID(Goblins)!.Content);
        game.ScreenshotBothSizes("story-ridge-goblins");

        main.Click("MainGuide/taskComponent/taskList/taskList_0");
        game.RunUntil(() => Game.CurrentMapInfo.CurrentMapID == TestGame.Wilderness, seconds: 90);
        // Ends early once the client no longer holds the hunt, and after ten kills at the latest.
        for (var kill = 0; kill < 10 && Tasks.GetTaskData(Goblins) is not null; kill++)
            game.Beat(game.SpawnMonster(GoblinRaider));

        // Ten raiders and two rewards carry a character who began level 18 past 20, so Glimmerdeep is not held back.
        game.RunUntil(() => Tasks.GetTaskData(Goblins + 1) is not null, seconds: 10);
        Assert.True(game.Me.Level >= 20, $"level {game.Me.Level}");
        main.WaitFor("Lights Below the Keep");
    }

    [Fact]
    public void Glimmerdeep_waits_for_level_20_named_through_a_branch_hand_in_and_then_leads_the_hero_down_to_its_gate()
    {
        const int Lights = 10017;
        const int Glimmerdeep = 10018;
        const int FarmersHunt = 20001;
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 19;
                StartAt(server, me, Lights);
                // Added after StartAt, which removes held tasks that are not daily and would take
                // this branch task away.
                me.Tasks.Add(TullsBoarsBeaten());
            }
        );
        game.RunUntil(() => Tasks.GetTaskData(Lights) is not null);
        game.StandByNpc(game.Server.Tables.game_task.dict[Lights].FINISH_NPC_ID);
        Game.EventSystem.Run("TaskSystem_SubmitTask", Lights);
        game.RunUntil(() => game.Me.FinishedTasks.Contains(Lights));
        // Gives a wrongly granted task half a second to arrive before its absence is checked. At
        // level 19 the client holds no Glimmerdeep task, yet GameTaskID already names it.
        game.RunFor(0.5f);
        Assert.Null(Tasks.GetTaskData(Glimmerdeep));
        Assert.Equal(Glimmerdeep, Tasks.GameTaskID);

        // A branch task handed in meanwhile, at the farmer's side, leaves the waiting story task named.
        game.StandByNpc(game.Server.Tables.game_task.dict[FarmersHunt].FINISH_NPC_ID);
        Game.EventSystem.Run("TaskSystem_SubmitTask", FarmersHunt);
        // Waits for both signs of the branch hand-in, the task gone and its id recorded as the
        // last submitted, so that GameTaskID is read after the update that might have overwritten
        // it.
        game.RunUntil(() => Tasks.GetTaskData(FarmersHunt) is null && Tasks.LastSubmitGameTaskID == FarmersHunt);
        Assert.Equal(Glimmerdeep, Tasks.GameTaskID);
        game.RunUntil(() => !TimelineManager.Instance!.IsPlotIng, seconds: 30);
        game.StandByNpc(game.Server.Tables.game_task.dict[Lights].FINISH_NPC_ID);

        // Must lift the hero from level 19 to 20, since the waiting task's title is looked for
        // next.
        game.Server.Area<CharacterArea>().GiveExp(game.Me, 20_000);
        var main = game.Pad("MainPad");
        main.WaitFor("Down into Glimmerdeep");
        main.Click("MainGuide/taskComponent/taskList/taskList_0");
        game.RunUntil(() => Game.CurrentMapInfo.CurrentMapID == TestGame.Caverns, seconds: 120);
        // Nothing is tapped after the one click on the row: arriving in the caverns has to finish
        // the task and bring the next.
        game.RunUntil(() => Tasks.GetTaskData(Glimmerdeep + 1) is not null, seconds: 90);
        Assert.Contains(Glimmerdeep, game.Me.FinishedTasks);
    }

    private const int AshenKing = 10014;
    private const int EldersQuestions = 60001;

    /// <summary>A hero of the level who has beaten the Ashen King and holds the next story task, as an old save may.</summary>
    private static TestGame PastTheAshenKing(int level) =>
        TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = level;
                // StartAt does not touch FinishedTasks, so the beaten king is recorded here by
                // hand.
                me.FinishedTasks.Add(AshenKing);
                StartAt(server, me, AshenKing + 1);
            }
        );

    [Fact]
    public void The_elders_questions_opened_by_the_ashen_king_below_their_level_are_given_once_the_hero_reaches_it()
    {
        using var game = PastTheAshenKing(38);
        game.RunUntil(() => Tasks.GetTaskData(AshenKing + 1) is not null);
        var levels = game.Server.Area<CharacterArea>();
        // The experience still missing for the next level, what the level needs less what the hero
        // has, so he goes from 38 to 39 and no further.
        levels.GiveExp(game.Me, levels.ExpToLevelUp(game.Me) - game.Me.Exp);
        game.RunUntil(() => game.Me.Level == 39);
        game.RunFor(0.5f);
        // Level 39 is still one short, so no transfer task may be held yet.
        Assert.Null(Tasks.GetTransferTask());

        // Worked out anew, because both the need and the experience in hand have changed at level
        // 39; this step reaches 40.
        levels.GiveExp(game.Me, levels.ExpToLevelUp(game.Me) - game.Me.Exp);
        game.RunUntil(() => Tasks.GetTransferTask()?.TaskID == EldersQuestions);
        Assert.Equal(AshenKing + 1, Game.CharacterInfo.cur_mission_id);
        Assert.Single(game.Me.Tasks, task => task.TaskId == EldersQuestions);
    }

    [Fact]
    public void A_hero_past_level_40_without_the_elders_questions_finds_them_held_at_the_next_sign_in()
    {
        using var game = PastTheAshenKing(42);
        game.RunUntil(() => Tasks.GetTransferTask()?.TaskID == EldersQuestions);
        // The questions come beside the story task and do not replace it or add a second one of
        // its type.
        Assert.Equal([AshenKing + 1], Tasks.mPlayerTask.Where(task => task.Type == 1).Select(task => task.TaskID));
        // The task is already held at this second sign-in, which must not add another copy.
        game.SignInAgain();
        game.RunUntil(() => Tasks.GetTransferTask()?.TaskID == EldersQuestions);
        Assert.Single(game.Me.Tasks, task => task.TaskId == EldersQuestions);
    }

    [Fact]
    public void The_story_from_level_18_to_30_is_played_task_by_task_each_reward_arriving_and_the_next_given()
    {
        const int First = 10015;
        const int Last = 10024;
        using var game = EnterAt(18, First);
        var main = game.Pad("MainPad");
        var monsters = game.Server.Area<MonsterArea>();
        for (var id = First; id <= Last; id++)
        {
            var row = LoadConfigManager.GameTaskContainer.dict[id];
            main.WaitFor(GameHelper.GetLanText("MissionName", row.NAME));
            // For a hunt, the first number is the monster to spawn and the second is how many to
            // kill.
            var target = row.TARGET_INFO.Split(',').Select(int.Parse).ToArray();
            // Each reward is a list of numbers whose first selects its kind: kind 1 has its amount
            // at index 2, kind 3 at index 4.
            var rewards = GameHelper.StrToIntList2d(row.REWARD_INFO);
            // Items, and the career's own piece of an equipment reward.
            var items = rewards
                .Where(reward => reward[0] is 1 or 3)
                .Select(reward =>
                    (ItemParsing.GetBagItemByList(reward)!.ItemId, reward[0] == 1 ? reward[2] : reward[4])
                )
                .ToList();
            // Counted before the task is begun, as the hero may own some of these items from
            // earlier rewards; only the gain is checked later.
            var before = items.Select(item => ItemHelper.GetItemCount(item.ItemId)).ToList();
            var bound = game.Me.Balance(Currency.BoundDiamond);

            main.Click("MainGuide/taskComponent/taskList/taskList_0");
            switch (row.FUN_TYPE)
            {
                case TaskArea.Talk:
                    game.RunUntil(() => game.IsShowing("NpcDialoguePad"), seconds: 120);
                    // The talk is seen from the camera's own distance: no wall behind the hero draws it in to his back.
                    game.RunFor(1);
                    var camera = Vector3.Distance(Camera.Main!.Object.Position, Game.Scene.MainPlayerEntity!.Position);
                    Assert.True(
                        camera >= 10,
                        $"{id}: the camera stands {camera:F1} m from the hero at {game.HeroPoint}"
                    );
                    if (id == Last)
                    {
                        // The elder's last line shows the rewards, the weapon among them.
                        var talk = game.Pad("NpcDialoguePad");
                        // Stops at the line that shows the rewards, so the screenshot catches
                        // them; TalkThrough then carries on from there.
                        for (var tap = 0; tap < 10 && !talk.IsShown("itemRightUiList"); tap++)
                        {
                            talk.Click("bgShade");
                            game.RunFor(0.5f);
                        }
                        game.ScreenshotBothSizes("story-lanterns-relit");
                    }
                    TalkThrough(game);
                    break;
                case TaskArea.Kill:
                    game.RunUntil(() => Game.CurrentMapInfo.CurrentMapID == TestGame.Wilderness, seconds: 120);
                    // The kills are made on the server in the hero's name, without a fight, until
                    // the target number is reached or the client drops the task.
                    for (var kill = 0; kill < target[1] && Tasks.GetTaskData(id) is not null; kill++)
                        monsters.Kill(game.SpawnMonster(target[0]), game.Me);
                    break;
            }

            // A gathering and the way down to Glimmerdeep are done by auto-play alone.
            game.RunUntil(() => game.Me.FinishedTasks.Contains(id), seconds: 180);
            // The last task of the range is not checked for a successor.
            if (id < Last)
                game.RunUntil(() => Tasks.GetTaskData(id + 1) is not null, seconds: 10);
            for (var i = 0; i < items.Count; i++)
                Assert.True(
                    ItemHelper.GetItemCount(items[i].ItemId) >= before[i] + items[i].Item2,
                    $"{id}: {items[i]}"
                );
            // Adds up the third number of the rewards that begin with 0, 14. A task without one
            // gives 0, so the balance must then be unchanged; the match is exact, unlike the item
            // counts above.
            var diamonds = rewards.Where(reward => reward is [0, 14, ..]).Sum(reward => reward[2]);
            Assert.Equal(bound + diamonds, game.Me.Balance(Currency.BoundDiamond));
        }

        Assert.True(game.Me.Level >= 30, $"level {game.Me.Level}");
    }

    /// <summary>Taps through an NPC's talk, taking its task's button where one is offered.</summary>
    internal static void TalkThrough(TestGame game)
    {
        // Returns after ten taps even if the talk is still open and checks nothing itself, so
        // callers wait for the task's outcome.
        var talk = game.Pad("NpcDialoguePad");
        for (var tap = 0; tap < 10 && game.IsShowing("NpcDialoguePad"); tap++)
        {
            // The task's button goes first when it is shown; otherwise a tap on the shade moves
            // the talk on.
            talk.Click(talk.IsShown("taskUiList/0") ? "taskUiList/0" : "bgShade");
            game.RunFor(0.5f);
        }
    }

    /// <summary>A character of the level, at a point of the story.</summary>
    internal static TestGame EnterAt(int level, int taskId) =>
        TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = level;
                StartAt(server, me, taskId);
            }
        );

    /// <summary>A character of the level, at a point of the story, holding another task at its start as well.</summary>
    internal static TestGame EnterAt(int level, int taskId, int alsoHeld) =>
        TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = level;
                StartAt(server, me, taskId);
                // The second task is added after StartAt, which would remove it unless it were
                // daily, and under a PlayerTaskId other than the 90 that StartAt uses.
                var row = server.Tables.game_task.dict[alsoHeld];
                me.Tasks.Add(
                    new HeldTask
                    {
                        PlayerTaskId = 91,
                        TaskId = alsoHeld,
                        Type = row.TYPE,
                        Track = TaskArea.StartingTrack(row),
                    }
                );
            }
        );

    /// <summary>Farmer Tull's boar hunt, held with its five boars beaten: ready to hand in to him.</summary>
    internal static HeldTask TullsBoarsBeaten() =>
        new()
        {
            PlayerTaskId = 91,
            TaskId = 20001,
            Type = TaskArea.BranchTask,
            Track = [10203, 5, 5],
            SubmitState = TaskArea.Ready,
        };

    /// <summary>Puts a character at a point of the story, as if it had handed in everything before.</summary>
    internal static void StartAt(SandboxServer server, Player me, int taskId)
    {
        // Daily tasks stay; story, branch and other held tasks go, so anything extra must be added
        // after this call.
        me.Tasks.RemoveAll(task => task.Type != TaskArea.DailyTask);
        // A talk has nothing to count and is ready to hand in from the start, while other kinds
        // begin as not yet done with their starting track. Level and FinishedTasks are left to the
        // caller.
        me.Tasks.Add(
            new HeldTask
            {
                PlayerTaskId = 90,
                TaskId = taskId,
                Type = TaskArea.MainTask,
                Track = TaskArea.StartingTrack(server.Tables.game_task.dict[taskId]),
                SubmitState =
                    server.Tables.game_task.dict[taskId].FUN_TYPE == TaskArea.Talk ? TaskArea.Ready : TaskArea.NotYet,
            }
        );
    }
}
