using Lanternfall.Sandbox;
using static Lanternfall.Harness.SampleIds;

namespace Lanternfall.Scenario.Tests;

public sealed class TaskPlayScenarios
{
    private const int Scout = 10007;

    private static MainPlayerEntity Hero => Game.Scene.MainPlayerEntity!;
    private static AIMgrComponent AutoPlay => Hero.AIMgr!;
    private static TaskData Tasks => GameDataManager.taskData;

    [Fact]
    public void A_tapped_hunt_crosses_from_the_village_into_the_wilds_fights_there_and_is_handed_in()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 20;
                StoryScenarios.StartAt(server, me, Slimes);
            }
        );
        var main = game.Pad("MainPad");
        main.WaitFor("Slime on the Road");
        Assert.Equal(Village, Game.CurrentMapInfo.CurrentMapID);

        main.Click("MainGuide/taskComponent/taskList/taskList_0");
        game.RunUntil(() => AutoPlay.curAct is AIActDoMission, seconds: 2);
        var mission = (AIActDoMission)AutoPlay.curAct!;
        Assert.Equal(Slimes, mission.gtConf!.GAME_TASK_ID);

        game.RunUntil(() => Game.CurrentMapInfo.CurrentMapID == Wilds, seconds: 90);
        game.RunUntil(() => Tasks.GetTrackDataByID(Slimes)?.CurStep >= 1, seconds: 90);
        game.Screenshot("task-play-hunt");
        game.RunUntil(() => Tasks.GetTaskData(Scout) is not null, seconds: 120);

        Assert.Contains(Slimes, game.Me.FinishedTasks);
        Assert.Equal(Scout, Game.CharacterInfo.cur_mission_id);
        // The hunt's act gives way to the scout's talk that follows, which is taken up by itself.
        game.RunUntil(() => AutoPlay.curAct is AIActDoMission { gtConf.GAME_TASK_ID: Scout }, seconds: 5);

        // He stops short of the scout, not on her, and her talk opens there.
        game.RunUntil(() => game.IsShowing("NpcDialoguePad"), seconds: 60);
        game.Pad("NpcDialoguePad").WaitFor("Scout Linnet");
        var linnet = LoadConfigManager.NpcContainer.dict[1021];
        var spot = new Vector2(linnet.POS_X, linnet.POS_Y) / NavMeshDefines.Scale;
        Assert.InRange(Vector2.Distance(game.HeroPoint, spot), 1.2f, 1.4f);
    }

    /// <summary>
    /// The last raiders of a hunt fall with the rest of the camp still about the hero: the hunt is handed in by itself
    /// and the hero goes on to Linnet, who gives the next step of the story, instead of standing among the goblins.
    /// </summary>
    [Fact]
    public void A_hunt_finished_among_the_pack_goes_on_to_the_next_talk_by_itself()
    {
        const int Goblins = 10016;
        const int Lights = 10017;
        using var game = StepUnderWay(20, Goblins, [10205, 8, 10], "Goblins on the Ridge");
        game.RunUntil(() => Tasks.GetTaskData(Lights) is not null, seconds: 180);
        Assert.Contains(Goblins, game.Me.FinishedTasks);

        game.RunUntil(() => game.IsShowing("NpcDialoguePad") || Hero.IsDead, seconds: 120);
        Assert.False(Hero.IsDead);
        game.Pad("NpcDialoguePad").WaitFor("Linnet");
    }

    /// <summary>
    /// A hero of the level given on a story step with the track given (a hunt a kill or two short of its count), sent
    /// to it from the task row.
    /// </summary>
    private static TestGame StepUnderWay(int level, int task, int[] track, string title)
    {
        var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = level;
                StoryScenarios.StartAt(server, me, task);
                me.Tasks[^1].Track = [.. track];
            }
        );
        var main = game.Pad("MainPad");
        main.WaitFor(title);
        main.Click("MainGuide/taskComponent/taskList/taskList_0");
        return game;
    }

    /// <summary>After the hexers the story's next step is the iron veins across the wilds, and the hero goes to dig.</summary>
    [Fact]
    public void A_hunt_followed_by_a_gather_leaves_the_pack_for_the_veins()
    {
        const int Hexers = 10019;
        const int Iron = 10020;
        using var game = StepUnderWay(24, Hexers, [10206, 10, 12], "The Hexers' Smoke");
        game.RunUntil(() => Tasks.GetTaskData(Iron) is not null, seconds: 180);
        game.RunUntil(() => Tasks.GetTrackDataByID(Iron)?.CurStep >= 1 || Hero.IsDead, seconds: 120);
        Assert.False(Hero.IsDead);
    }

    /// <summary>
    /// The story's steps that lead from one field to the next go on by themselves: the toadstools after the last
    /// moonleaf, and the hexers back in the wilds after the hero reaches Glimmerdeep.
    /// </summary>
    [Theory]
    [InlineData(10008, 10009, new[] { 10261, 3, 2 }, "Moonleaf for the Healer")]
    [InlineData(10018, 10019, new[] { 103, 1800, 2200 }, "Down into Glimmerdeep")]
    public void A_field_step_handed_in_where_it_was_done_goes_on_to_the_next_hunt(
        int task,
        int next,
        int[] track,
        string title
    )
    {
        using var game = StepUnderWay(20, task, track, title);
        game.RunUntil(() => Tasks.GetTaskData(next) is not null, seconds: 180);
        Assert.Contains(task, game.Me.FinishedTasks);

        game.RunUntil(
            () => AutoPlay.curAct is AIActDoMission { gtConf.GAME_TASK_ID: var id } && id == next,
            seconds: 5
        );
        game.RunUntil(() => Tasks.GetTrackDataByID(next)?.CurStep >= 1 || Hero.IsDead, seconds: 180);
        Assert.False(Hero.IsDead);
    }

    /// <summary>
    /// A story talk tapped in the task list and talked through hands itself in, and the hero sets off on the next step
    /// by himself, where no guide points on: the next talk opens, or he leaves the one he spoke to for the field.
    /// </summary>
    [Theory]
    [InlineData(1, 10004, 10005)]
    [InlineData(1, 10007, 10008)]
    [InlineData(2, 10011, 10012)]
    [InlineData(18, 10015, 10016)]
    [InlineData(25, 10022, 10023)]
    public void A_story_talk_handed_in_sends_the_hero_on_to_the_next_step(int level, int talkTask, int next)
    {
        using var game = StoryScenarios.EnterAt(level, talkTask);
        var main = game.Pad("MainPad");
        game.RunUntil(() => Tasks.GetTrackDataByID(talkTask) is not null);
        game.CloseLoginOffers();
        main.Click("MainGuide/taskComponent/taskList/taskList_0");
        var speaker = LoadConfigManager.GameTaskContainer.dict[talkTask].FINISH_NPC_ID;
        game.RunUntil(() => game.IsShowing("NpcDialoguePad"), seconds: 120);
        game.Pad("NpcDialoguePad").WaitFor(GameHelper.GetLanText_NpcName(speaker));
        StoryScenarios.TalkThrough(game);
        game.RunUntil(() => game.Me.FinishedTasks.Contains(talkTask), seconds: 5);
        var handedInAt = game.HeroPoint;

        game.RunUntil(
            () => AutoPlay.curAct is AIActDoMission { gtConf.GAME_TASK_ID: var id } && id == next,
            seconds: 5
        );
        var nextSpeaker = LoadConfigManager.GameTaskContainer.dict[next].FINISH_NPC_ID;
        game.RunUntil(
            () =>
                nextSpeaker != 0
                    ? game.IsShowing("NpcDialoguePad")
                        && game.Pad("NpcDialoguePad").Shows(GameHelper.GetLanText_NpcName(nextSpeaker))
                    : Vector2.Distance(game.HeroPoint, handedInAt) > 10
                        || Game.CurrentMapInfo.CurrentMapID != LoadConfigManager.NpcContainer.dict[speaker].MAP_ID,
            seconds: 120
        );
        Assert.Equal(next, Game.CharacterInfo.cur_mission_id);
    }

    [Fact]
    public void A_side_hunt_handed_in_to_the_farmer_fights_its_boars_first_and_then_walks_to_him()
    {
        const int TullsTurnips = 20001;
        using var game = StoryScenarios.EnterAt(20, Scout, TullsTurnips);
        game.RunUntil(() => Tasks.GetTrackDataByID(TullsTurnips) is not null);
        AIMgrComponent.QueueAct(new AIActDoMission(LoadConfigManager.GameTaskContainer.dict[TullsTurnips]));

        game.RunUntil(() => Game.CurrentMapInfo.CurrentMapID == Wilds, seconds: 90);
        game.RunUntil(() => Tasks.GetTrackDataByID(TullsTurnips)?.CurStep >= 1, seconds: 90);
        Assert.False(game.IsShowing("NpcDialoguePad"));

        // Ready, it takes the hero back to the farmer, whose talk hands it in.
        game.RunUntil(() => Tasks.GetTaskData(TullsTurnips)?.SubmitState == 1, seconds: 180);
        game.RunUntil(() => game.IsShowing("NpcDialoguePad"), seconds: 120);
        Assert.Equal(Village, Game.CurrentMapInfo.CurrentMapID);
        var talk = game.Pad("NpcDialoguePad").WaitFor("Tull");
        for (var tap = 0; tap < 10 && game.IsShowing("NpcDialoguePad"); tap++)
        {
            talk.Click(talk.IsShown("taskUiList/0") ? "taskUiList/0" : "bgShade");
            game.RunFor(0.5f);
        }

        game.RunUntil(() => game.Me.FinishedTasks.Contains(TullsTurnips), seconds: 5);
    }
}

public sealed class DailyCopyMapTaskScenarios
{
    private const int CryptHunt = 39001;
    private const int CryptPatrol = 30002;

    private static TaskData Tasks => GameDataManager.taskData;

    /// <summary>What tapping the task in the tracker does.</summary>
    private static void DoTask(TestGame game, int taskId)
    {
        game.RunUntil(() => Tasks.GetTrackDataByID(taskId) is not null);
        AIMgrComponent.QueueAct(new AIActDoMission(LoadConfigManager.DailyTaskContainer.dict[taskId]));
    }

    private static void LeaveTheCrypt(TestGame game)
    {
        game.Pad("MainPad").Click("child_RightQuitAndTime/quitmapBtn");
        game.Pad("ToolPad").WaitFor("Leave the copy map?").Click("ToolDialogTip/sureBtn");
        game.WaitForMap(TestGame.Village);
    }

    [Fact]
    public void A_crypt_patrol_ready_when_the_crypt_is_left_is_taken_up_again_and_hands_itself_in()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 30);
        DoTask(game, CryptPatrol);
        game.WaitForMap(Crypt.Map);
        game.RunUntil(() => Tasks.GetTaskDataByID(CryptPatrol, true)?.SubmitState == 1, seconds: 120);
        Assert.Equal(Crypt.Normal, GameDataManager.copyMapData.RecordInstanceID);

        LeaveTheCrypt(game);
        // Handed in, it counts one of the day's errands; the next patrol follows.
        game.RunUntil(() => game.Me.DailyDoneCount == 1, seconds: 10);
        Assert.Equal(0, GameDataManager.copyMapData.RecordInstanceID);
        Assert.Equal(TaskArea.SingleDailyTask, Tasks.CurnAutoDailyTaskType);
    }

    [Fact]
    public void Leaving_the_crypt_before_the_patrol_is_ready_starts_nothing()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 30);
        DoTask(game, CryptPatrol);
        game.WaitForMap(Crypt.Map);
        Game.EventSystem.Run("AutoGame_Stop");

        LeaveTheCrypt(game);
        game.RunFor(3);
        Assert.IsNotType<AIActDoMission>(Game.Scene.MainPlayerEntity!.AIMgr!.curAct);
        Assert.Equal(Crypt.Normal, GameDataManager.copyMapData.RecordInstanceID);
        Assert.Equal(0, Tasks.GetTaskDataByID(CryptPatrol, true)!.SubmitState);
    }

    [Fact]
    public void A_daily_copy_map_task_lets_auto_play_run_again_and_drops_its_fights_once_the_map_is_left()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 20);
        game.Pad("MainPad").WaitFor("The Guttering Lanterns");
        LoadConfigManager.DailyTaskContainer = Lanternfall.Tables.TableWriter.Build<Config_daily_taskContainer>(
            "DAILY_TASK_ID TYPE FUN_TYPE TARGET_INFO MAP_ID",
            $"{CryptHunt} 7 75 {Crypt.Normal},31014,1 {Crypt.Map}"
        );
        GameDataManager.taskData.mDailyTask.Add(new PlayerTaskData { TaskID = CryptHunt, TrackInfoList = [] });
        var hero = Game.Scene.MainPlayerEntity!;
        var mission = new AIActDoMission(LoadConfigManager.DailyTaskContainer.dict[CryptHunt]);
        AIMgrComponent.QueueAct(mission);

        game.WaitForMap(Crypt.Map);
        game.RunUntil(() => MapComponent.QuitMapAc is not null, seconds: 5);
        Assert.Equal(AIActDoMission.DOMISSION_STATE_WAITFIN, mission.State);
        hero.SendMsg(AIMgrComponentMsg.SetAIRun, false, SendMsgOptions.ToParentEntityAndAllChildren);
        Assert.False(hero.AIMgr!.isUseAI);

        CServicesMap.SendQuitMap(0);
        game.WaitForMap(TestGame.Village);
        game.RunUntil(() => hero.AIMgr!.isUseAI, seconds: 5);
        Assert.Null(MapComponent.QuitMapAc);
    }
}

public sealed class DailyBuyingTaskScenarios
{
    private const int Errand = 39002;
    private const int Farmer = 1008;
    private const int Tonic = 112102;
    private const int TonicShop = 3002;

    private const int TullsTonic = 30004;

    private static int Bought(TestGame game) =>
        game.Sandbox.Requests.OfType<C_SHOP_BUY>().Count(request => request.ShopID == TonicShop);

    private static TaskData Tasks => GameDataManager.taskData;

    /// <summary>Taps the errand in the tracker, as the player starts auto-play on it.</summary>
    private static void TapTheErrand(TestGame game)
    {
        game.RunUntil(() => Tasks.GetTrackDataByID(TullsTonic) is not null);
        var row = $"taskList/{Tasks.TrackDataList.FindIndex(entry => entry.TaskId == TullsTonic)}";
        var tracker = game.Pad("MainPad").In("MainGuide/taskComponent").Click(row);
        Assert.Contains("A Potion for Tull", tracker.Text(row));
    }

    [Fact]
    public void Tull_s_errand_buys_the_potion_at_his_talk_walks_back_to_him_and_is_handed_in()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.Level = 12;
                me.Give(Currency.Gold, 500);
            }
        );
        game.Pad("MainPad").WaitFor("A Potion for Tull");
        var errand = Tasks.TrackDataList.FindIndex(entry => entry.TaskId == TullsTonic);
        game.Pad("MainPad").Find<ListView>("MainGuide/taskComponent/taskList").ScrollToIndex(errand, false, true);
        game.RunFor(0.5f);
        game.ScreenshotBothSizes("daily-errand-tracker");
        var gold = game.Me.Balance(Currency.Gold);
        Assert.Equal(0, ItemHelper.GetItemCount(Tonic));

        // Tapped, the errand walks the hero to the farmer; his talk buys the potion his errand asks for, once.
        TapTheErrand(game);
        game.RunUntil(() => Bought(game) == 1, seconds: 60);
        game.RunUntil(() => ItemHelper.GetItemCount(Tonic) == 1);
        Assert.Equal(gold - 120, game.Me.Balance(Currency.Gold));
        game.RunUntil(() => Tasks.GetTaskDataByID(TullsTonic, true)?.SubmitState == TaskConst.SUBMIT_STATE_YES);

        // The track runs again: back at the farmer the errand is ready, and his thanks hand it in.
        var talk = game.Pad("NpcDialoguePad");
        talk.WaitFor("A potion? Bless you.");
        game.ScreenshotBothSizes("daily-errand-handin");
        talk.Click("bgShade").Click("bgShade").Click("bgShade");
        game.RunUntil(() => game.Me.DailyDoneCount == 1, seconds: 10);
        Assert.Equal(0, game.Server.Items.Count(game.Me, Tonic));
        Assert.Equal(1, Bought(game));
        Assert.Single(game.Sandbox.Requests.OfType<C_SUBMIT_DAILY_TASK>(), request => request.TaskID == TullsTonic);
    }

    [Fact]
    public void Tull_s_errand_buys_nothing_with_a_potion_in_the_bag_and_is_refused_without_one()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 12;
                me.Give(Currency.Gold, 500);
                server.Items.Give(me, Tonic, 1);
            }
        );
        // A potion in the bag: the errand is ready at once, and the farmer's talk buys nothing.
        game.RunUntil(() => Tasks.GetTaskDataByID(TullsTonic, true)?.SubmitState == TaskConst.SUBMIT_STATE_YES);
        TapTheErrand(game);
        game.Pad("NpcDialoguePad").WaitFor("A potion? Bless you.");
        Assert.Equal(0, Bought(game));
        GUIManager.Instance.ClosePad("NpcDialoguePad");

        // Drunk before the hand-in, the errand is no longer ready, and the server will not take it without the potion.
        game.Server.Items.Take(game.Me, [new Goods(Tonic)]);
        game.RunUntil(() => Tasks.GetTaskDataByID(TullsTonic, true)?.SubmitState != TaskConst.SUBMIT_STATE_YES);
        game.Refused("That task is not finished yet.", () => CServicesTask.SendSubmitDailyTask(TullsTonic, 1));
        Assert.Equal(0, game.Me.DailyDoneCount);
    }

    [Fact]
    public void A_buying_errand_buys_what_the_npc_asks_for_once_when_his_talk_opens()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 10);
        game.Pad("MainPad").WaitFor("The Guttering Lanterns");
        LoadConfigManager.DailyTaskContainer = Lanternfall.Tables.TableWriter.Build<Config_daily_taskContainer>(
            "DAILY_TASK_ID TYPE FUN_TYPE TARGET_INFO FINISH_NPC_ID AUTO_FLAG",
            $"{Errand} 3 76 {Farmer},{Tonic} {Farmer} 0"
        );
        GameDataManager.taskData.mDailyTask.Add(
            new PlayerTaskData
            {
                TaskID = Errand,
                TrackInfoList = [],
                IsDoing = true,
            }
        );
        GameDataManager.taskData.CurnAutoDailyTaskType = 3;
        var stocks = GameDataManager.npcDialogueData.NpcHaveThing;
        stocks.Remove(Farmer);

        // The farmer does not ask for the tonic yet: nothing is bought.
        Game.EventSystem.Run("NpcDialoguePad_OpenNPCFunOne", Farmer);
        game.Pad("NpcDialoguePad").WaitFor("Boars in the turnips again");
        game.RunFor(0.5f);
        Assert.Equal(0, Bought(game));
        GUIManager.Instance.ClosePad("NpcDialoguePad");

        stocks[Farmer] = [Tonic];
        Game.EventSystem.Run("NpcDialoguePad_OpenNPCFunOne", Farmer);
        game.RunUntil(() => ItemHelper.GetItemCount(Tonic) == 1);
        Assert.Equal(1, Bought(game));
        Assert.False(game.IsShowing("NpcDialoguePad"));

        // The tonic is in the bag now, and the errand never buys twice in a row.
        Game.EventSystem.Run("NpcDialoguePad_OpenNPCFunOne", Farmer);
        game.Pad("NpcDialoguePad").WaitFor("Boars in the turnips again");
        game.RunFor(1.5f);
        Assert.Equal(1, Bought(game));
        stocks.Remove(Farmer);
    }
}
