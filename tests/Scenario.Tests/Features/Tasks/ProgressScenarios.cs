using System.Numerics;
using Lanternfall.Sandbox;
using static Lanternfall.Harness.SampleIds;

namespace Lanternfall.Scenario.Tests;

public sealed class ProgressScenarios
{
    private const int Wear = 10003;
    private const string FirstRow = "MainGuide/taskComponent/taskList/taskList_0";
    private const int Moonleaf = 10008;
    private const int Practice = 10010;
    private const int FineSword = 6011012;
    private const int WildMoonleaf = 10261;
    private const int MoonleafItem = 120004;
    private const int Tome = 125001;

    private static TaskData Tasks => GameDataManager.taskData;

    /// <summary>The story at the task that wants the new sword worn, with the sword in the bag.</summary>
    private static TestGame AtTheWearingTask() =>
        TestGame.EnterWorld(
            (server, me) =>
            {
                StoryScenarios.StartAt(server, me, Wear);
                server.Items.Give(me, FineSword);
            }
        );

    private static void PutOnTheNewSword() =>
        CServicesEquipment.SendEquipmentPutOn(PadDataManager.bagPacks.GetPlayerBackPackId(FineSword), Pack.Bag);

    [Fact]
    public void Putting_on_the_new_sword_finishes_the_wearing_task_by_itself()
    {
        using var game = AtTheWearingTask();
        game.RunUntil(() => Tasks.GetTrackDataByID(Wear) is not null);
        Assert.Contains("Put on your new weapon", Tasks.GetTrackDataByID(Wear)!.Content);

        PutOnTheNewSword();
        game.RunUntil(() => Tasks.GetTaskData(Wear + 1) is not null);
        Assert.Contains(Wear, game.Me.FinishedTasks);
    }

    [Fact]
    public void The_arrow_folds_the_task_list_away_the_lock_keeps_it_folded_and_a_finished_task_opens_it_again()
    {
        using var game = AtTheWearingTask();
        var main = game.Pad("MainPad");
        main.WaitFor("Put on your new weapon");
        var column = main.Find("MainGuide/taskComponent/column");
        main.Click("MainGuide/taskComponent/arrowsBtn");
        game.RunUntil(() => column.Alpha == 0);
        game.ScreenshotBothSizes("task-list-folded");

        // Locked, the arrow says so and the list stays away.
        main.Click("MainGuide/taskComponent/lockBtn");
        main.Click("MainGuide/taskComponent/arrowsBtn");
        game.Pad("MainTipPad").WaitFor("The task list is locked. Unlock it to fold it away.");
        game.RunFor(0.5f);
        Assert.Equal(0, column.Alpha);

        // Unlocked, the next task handed in brings the list back.
        main.Click("MainGuide/taskComponent/lockBtn");
        PutOnTheNewSword();
        game.RunUntil(() => Tasks.GetTaskData(Wear + 1) is not null);
        game.RunUntil(() => column.Alpha == 1);
        Assert.True(main.Find<Button>("MainGuide/taskComponent/arrowsBtn").Selected);
    }

    /// <summary>
    /// A list of more tasks than its room holds shows the head of the next one under the first, and has room for any one
    /// row scrolled to, rather than shrink to the first row and hide the rest.
    /// </summary>
    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void A_long_task_list_shows_that_more_tasks_follow_and_each_row_whole_when_scrolled_to(int width, int height)
    {
        using var game = TestGame.EnterWorld(veteran: true);
        Display.Resize(width, height);
        game.RunUntil(() => Tasks.TrackDataList.Count >= 3);
        game.RunFor(0.5f);
        var list = game.Pad("MainPad").Find<ListView>("MainGuide/taskComponent/taskList");
        game.Screenshot($"task-list-long-{width}");

        var rows = list.Members.Where(row => row.IsShown).ToList();
        Assert.Equal(Tasks.TrackDataList.Count, rows.Count);
        Assert.True(rows[^1].Y + rows[^1].Height > list.Height, "the tasks are more than the list shows at once");
        Assert.True(rows[1].Y < list.Height - 24, $"the second task's head shows: {rows[1].Y} of {list.Height}");
        Assert.All(rows, row => Assert.True(row.Height <= list.Height, $"a row of {row.Height} in {list.Height}"));

        // The list ends between two lines of the next task's words, not through one.
        var bottom = list.StageBounds.Bottom;
        var lines = ((Container)rows[1])
            .Members.OfType<Container>()
            .SelectMany(part => part.Members)
            .OfType<TextWidget>()
            .SelectMany(text => text.StageLines);
        Assert.DoesNotContain(lines, line => line.Top < bottom - 1 && line.Bottom > bottom + 1);
    }

    /// <summary>The player scrolls to the daily hunt; each kill counted leaves the list where he scrolled it.</summary>
    [Fact]
    public void A_task_list_scrolled_to_a_hunt_stays_there_while_the_hunt_counts_its_kills()
    {
        const int Wager = 30001;
        using var game = TestGame.EnterWorld(veteran: true);
        game.RunUntil(() => Tasks.GetTrackDataByID(Wager) is not null && Tasks.TrackDataList.Count >= 3);
        game.RunFor(0.5f);
        var list = game.Pad("MainPad").Find<ListView>("MainGuide/taskComponent/taskList");
        var hunt = Tasks.TrackDataList.FindIndex(entry => entry.TaskId == Wager);
        list.ScrollToIndex(hunt, false, true);
        game.RunFor(0.5f);
        var scrolled = list.Scroller.Position.Y;
        Assert.True(scrolled > 0, "the hunt lies below the list's first rows");

        game.Beat(game.SpawnMonster(Toadstool));
        game.RunUntil(() => Tasks.GetTrackDataByID(Wager)?.CurStep == 1);
        game.RunFor(0.5f);
        Assert.Equal(scrolled, list.Scroller.Position.Y);
        Assert.Equal("1/8", game.Pad("MainPad").In($"MainGuide/taskComponent/taskList/{hunt}").Text("progressText"));
    }

    /// <summary>The item on a task's row shows its tip when tapped; the rest of the row runs the task.</summary>
    [Fact]
    public void A_tap_on_the_item_of_a_task_s_row_shows_the_item_and_leaves_the_task_alone()
    {
        const int TullsTurnips = 20001;
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                StoryScenarios.StartAt(server, me, Slimes);
                var hunt = StoryScenarios.TullsBoarsBeaten();
                (hunt.Track, hunt.SubmitState) = ([10203, 5, 2], TaskArea.NotYet);
                me.Tasks.Add(hunt);
            }
        );
        game.RunUntil(() => Tasks.GetTrackDataByID(TullsTurnips) is not null);
        game.RunFor(0.5f);
        var index = Tasks.TrackDataList.FindIndex(entry => entry.TaskId == TullsTurnips);
        var main = game.Pad("MainPad");
        main.Find<ListView>("MainGuide/taskComponent/taskList").ScrollToIndex(index, false, true);
        game.RunFor(0.3f);
        var runs = EventSpy.On<TaskTrackData>("MainSystem_DoTask");

        main.Click($"MainGuide/taskComponent/taskList/{index}/itemBtn");
        game.Pad("ItemTipsPad").WaitFor("Boar Tusk");
        game.RunFor(0.5f);
        Assert.Empty(runs);

        GUIManager.Instance.ClosePad("ItemTipsPad");
        main.Click($"MainGuide/taskComponent/taskList/{index}/title");
        game.RunUntil(() => runs.Count == 1);
        Assert.Equal(TullsTurnips, runs[0].TaskId);
    }

    /// <summary>
    /// Under a story row, a short calling row ends just above the room's end, and the next row's first line would not fit
    /// in what is left: the list ends under the calling row, which shows whole, rather than through it.
    /// </summary>
    [Fact]
    public void A_row_that_fits_under_the_first_shows_whole_when_no_line_of_the_next_fits_beneath_it()
    {
        const int Calling = 60013;
        using var game = StoryScenarios.EnterAt(45, Wear, Calling);
        game.RunUntil(() => Tasks.TrackDataList.Count >= 3 && Tasks.TrackDataList[1].TaskId == Calling);
        game.RunFor(0.5f);
        var list = game.Pad("MainPad").Find<ListView>("MainGuide/taskComponent/taskList");
        game.Screenshot("task-list-short-second-row");

        // The third row begins in the last few pixels of the list's room of 224, too few for its first line.
        var rows = list.Members.Where(row => row.IsShown).ToList();
        Assert.InRange(rows[2].Y, 200, 223);
        Assert.Equal(rows[1].Y + rows[1].Height, list.Height);
        Assert.All(rows, row => Assert.True(row.Height <= list.Height, $"a row of {row.Height} in {list.Height}"));
    }

    [Fact]
    public void A_hunts_row_says_its_target_and_counts_the_kills_once_on_its_bar_under_a_fight_icon()
    {
        using var game = TestGame.EnterWorld((server, me) => StoryScenarios.StartAt(server, me, Slimes));
        var main = game.Pad("MainPad");
        main.WaitFor("Defeat Meadow Slime ×5");
        for (var kill = 1; kill <= 2; kill++)
            game.Beat(game.SpawnMonster(Slime));

        main.WaitFor("2/5");
        var row = main.In(FirstRow);
        Assert.Single(row.Texts(), text => text.Contains("2/5"));
        Assert.Equal("2/5", row.Text("progressText"));
        game.Screenshot("task-tracker-hunt");
    }

    [Fact]
    public void Each_moonleaf_gathered_gives_one_leaf_and_counts_once_until_the_third_hands_the_task_in()
    {
        using var game = TestGame.EnterWorld((server, me) => StoryScenarios.StartAt(server, me, Moonleaf));
        game.RunUntil(() => Tasks.GetTrackDataByID(Moonleaf) is not null);
        for (var gathered = 1; gathered <= 3; gathered++)
        {
            var herb = game.SpawnMonster(WildMoonleaf, east: 2);
            CServicesTask.SendGetGatherReward(WildMoonleaf, 0, herb.FighterId);
            game.RunUntil(() => ItemHelper.GetItemCount(MoonleafItem) == gathered);
            game.Screen.WaitFor("Gained Moonleaf ×1");
            if (gathered < 3)
                game.RunUntil(() => Tasks.GetTrackDataByID(Moonleaf)?.CurStep == gathered);
        }

        game.RunUntil(() => Tasks.GetTaskData(Moonleaf + 1) is not null);
        Assert.Contains(Moonleaf, game.Me.FinishedTasks);
    }

    [Fact]
    public void Tapping_the_moonleaf_task_walks_into_the_wilds_and_gathers_until_it_is_handed_in()
    {
        using var game = TestGame.EnterWorld((server, me) => StoryScenarios.StartAt(server, me, Moonleaf));
        var main = game.Pad("MainPad");
        main.WaitFor("Gather");
        main.Click("MainGuide/taskComponent/taskList/taskList_0");

        game.RunUntil(() => Game.CurrentMapInfo.CurrentMapID == 102, seconds: 90);
        game.RunUntil(
            () =>
                Game.Scene.MonsterManager!.MonsterControllers.Values.Any(plant =>
                    plant.Moninfo?.SceneMonsterID == WildMoonleaf
                    && Vector2.Distance(game.HeroPoint, new Vector2(plant.Position.X, plant.Position.Z)) < 2
                ),
            seconds: 60
        );
        Assert.IsType<AIActDoMission>(Game.Scene.MainPlayerEntity!.AIMgr!.curAct);
        game.Screenshot("task-play-gather");
        // The gathering runs as auto-play, and the strip says so without calling it a fight.
        game.RunUntil(() => main.IsShown("centerDown/title") && main.Text("centerDown/title") == "Auto-play on");
        game.RunUntil(() => game.Me.FinishedTasks.Contains(Moonleaf), seconds: 120);
    }

    [Fact]
    public void Tapping_the_practice_task_opens_the_skill_book_where_an_upgrade_finishes_it()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                StoryScenarios.StartAt(server, me, Practice);
                me.Level = 8;
                server.Items.Give(me, Tome, 2);
            }
        );
        var main = game.Pad("MainPad");
        main.WaitFor("Raise a skill to level 2");
        main.Click(FirstRow);
        game.Pad("SkillPad").Click("upRight/upBtn");
        game.RunUntil(() => Tasks.GetTaskData(Practice + 1) is not null);
        Assert.Contains(Practice, game.Me.FinishedTasks);
        TheHeroWaitsWhileTheWindowIsUp(game);

        // The next talk is taken up by itself: the book put away, the hero is on his way to Corvin.
        game.Pad("SkillPad").Click("return");
        TheHeroGoesOnToTalk(game, Practice + 1, "Old Corvin");
    }

    [Fact]
    public void Once_the_new_sword_is_put_on_from_the_bag_the_hero_goes_to_the_sergeant_by_himself()
    {
        using var game = AtTheWearingTask();
        var main = game.Pad("MainPad");
        main.WaitFor("Put on your new weapon");
        Game.EventSystem.Run("GuidePad_CloseGuide");
        main.Click("mainAppMenuComponent/BagApp");
        var bag = game.Pad("BagPad");
        bag.Click(
            $"rightBag/bagList/{PadDataManager.bagPacks.GetBagListByIndex(BagPacks.AllTab).FindIndex(item => item.ItemId == FineSword)}"
        );
        game.Pad("ItemTipsPad").In("equipmentTip").ClickText("Put on");
        game.RunUntil(() => Tasks.GetTaskData(Wear + 1) is not null);
        TheHeroWaitsWhileTheWindowIsUp(game);
        bag.Click("FullMainFrame/return");
        TheHeroGoesOnToTalk(game, Wear + 1, "Sergeant Kell");
    }

    /// <summary>
    /// A window opened on the way to a talk is not covered by it: the hero stands by the NPC while the bag is up, and
    /// the talk opens once the bag is closed, so that no tap meant for the bag is taken by the talk.
    /// </summary>
    [Fact]
    public void A_talk_reached_while_the_bag_is_up_opens_once_the_bag_is_closed()
    {
        using var game = TestGame.EnterWorld((server, me) => StoryScenarios.StartAt(server, me, Wear + 1));
        var main = game.Pad("MainPad");
        main.WaitFor("Sergeant Kell");
        main.Click(FirstRow);
        game.RunUntil(() => Game.Scene.MainPlayerEntity!.AIMgr!.curAct is AIActDoMission, seconds: 5);
        main.Click("mainAppMenuComponent/BagApp");
        var bag = game.Pad("BagPad");

        var npc = LoadConfigManager.NpcContainer.dict[LoadConfigManager.GameTaskContainer.dict[Wear + 1].FINISH_NPC_ID];
        var spot = new Vector2(npc.POS_X / NavMeshDefines.Scale, npc.POS_Y / NavMeshDefines.Scale);
        game.RunUntil(() => Vector2.Distance(game.HeroPoint, spot) < 4, seconds: 60);
        game.RunFor(5);
        Assert.False(game.IsShowing("NpcDialoguePad"));
        Assert.IsType<AIActDoMission>(Game.Scene.MainPlayerEntity!.AIMgr!.curAct);

        bag.Click("FullMainFrame/return");
        game.RunUntil(() => game.IsShowing("NpcDialoguePad"), seconds: 5);
        game.Pad("NpcDialoguePad").WaitFor("Sergeant Kell");
    }

    /// <summary>
    /// While the window the step was done in is up, the hero stands, and no talk opens over it to take the tap meant
    /// for its back button.
    /// </summary>
    private static void TheHeroWaitsWhileTheWindowIsUp(TestGame game)
    {
        game.RunFor(5);
        Assert.False(game.IsShowing("NpcDialoguePad"));
        Assert.IsNotType<AIActDoMission>(Game.Scene.MainPlayerEntity!.AIMgr!.curAct);
    }

    /// <summary>With no tap on the task list the hero walks to the step's NPC, whose talk opens.</summary>
    private static void TheHeroGoesOnToTalk(TestGame game, int task, string npc)
    {
        game.RunUntil(
            () =>
                Game.Scene.MainPlayerEntity!.AIMgr!.curAct is AIActDoMission { gtConf.GAME_TASK_ID: var id }
                && id == task,
            seconds: 5
        );
        game.RunUntil(() => game.IsShowing("NpcDialoguePad"), seconds: 60);
        game.Pad("NpcDialoguePad").WaitFor(npc);
    }
}
