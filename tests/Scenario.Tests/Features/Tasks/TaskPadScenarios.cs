/*
 * Checks the task pad's tree, its detail side and its button against tasks seeded on the server.
 * Each test sets the hero's tasks, and mostly his level, before the world is entered, waits until
 * the client's task data holds them, and only then opens the pad through the menu event. Tree
 * cells are addressed by their place among the visible rows, folder headers included, so an index
 * holds only for the tasks seeded and the folders open at that moment.
 */
using Lanternfall.Sandbox;
using static Lanternfall.Harness.SampleIds;

namespace Lanternfall.Scenario.Tests;

public sealed class TaskPadScenarios
{
    [Fact]
    public void The_task_pad_lists_the_story_and_the_daily_task_and_its_go_button_leaves_for_the_task()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                StoryScenarios.StartAt(server, me, Slimes);
                me.Level = 5;
            }
        );
        // At level 5 the tracker holds two entries, the story task and one daily task, which gives
        // the four cells named below.
        game.RunUntil(() => GameDataManager.taskData.TrackDataList.Count == 2);
        Game.EventSystem.Run("OnMain_OnClickMenuApp", 16);
        var pad = game.Pad("TaskPad");
        pad.WaitFor("Slime on the Road");
        Assert.Equal("Slime on the Road", pad.Text("taskTitle"));
        Assert.Contains("Defeat Meadow Slime ×5", pad.Text("targetDesc"));
        Assert.Equal("Under way", pad.Text("stateHint"));
        // The chosen entry shows it: its ground steps aside for the card's selected edge. Cells: the story folder, its
        // task, the daily folder, its task.
        Assert.False(pad.IsShown("leftTree/1/bg"));
        Assert.True(pad.IsShown("leftTree/3/bg"));
        game.RunFor(0.5f);
        game.Screenshot("task-pad");

        pad.Click("leftTree/3");
        pad.WaitFor("Captain Bryn bets");

        // The folder of the task shown shuts at a tap on its header, the task staying on the right, and opens again
        // on its first task.
        var daily = ((TreeView)pad.Find("leftTree")).Root.Children[1];
        pad.Click("leftTree/2");
        game.RunFor(0.5f);
        // The node is asked, not its cell, because cells are numbered by visible row while the
        // node stays the same through shutting and opening.
        Assert.False(daily.Expanded);
        // With the daily folder shut the rows end at its header, cell 2, so cell 3 has nothing to
        // show.
        Assert.False(pad.IsShown("leftTree/3"));
        Assert.Contains("Captain Bryn bets", pad.Text("targetDesc"));
        pad.Click("leftTree/2");
        game.RunFor(0.5f);
        Assert.True(daily.Expanded);
        // The pad shows only a title, so the entry is looked up by it and compared with the
        // folder's first child. Find returns the first match, so this relies on titles that differ
        // between entries.
        Assert.Equal(
            daily.Children[0].Data,
            GameDataManager.taskData.PadDataList.Find(entry => entry.Title == pad.Text("taskTitle"))
        );

        // The story folder stayed open while the daily one was shut and opened, so its task is
        // still cell 1.
        pad.Click("leftTree/1");
        pad.WaitFor("Slimes block the wilderness road");
        pad.Click("goBtn");
        game.RunUntil(() => !game.IsShowing("TaskPad"));
    }

    [Fact]
    public void With_the_story_over_the_task_pad_opens_on_the_daily_folder_where_each_task_has_its_own_title()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                // Without the story the daily folder is the only one: its header is cell 0 and its
                // three tasks are cells 1 to 3, the crypt patrol last.
                me.Tasks.RemoveAll(task => task.Type != TaskArea.DailyTask);
                me.Level = 20;
            }
        );
        game.RunUntil(() => GameDataManager.taskData.TrackDataList.Count == 3);
        Assert.Contains("The Crypt Patrol(0/10)", GameDataManager.taskData.GetTrackDataByID(30002)!.Content);
        Game.EventSystem.Run("OnMain_OnClickMenuApp", 16);
        var pad = game.Pad("TaskPad");
        pad.WaitFor("The Crypt Patrol");
        Assert.True(pad.IsShown("rightPanel"));
        // A hidden ground marks the chosen entry, so this shows that the pad opened on the first
        // daily task.
        Assert.False(pad.IsShown("leftTree/1/bg"));

        // One folder holds the three daily tasks, each under its own name.
        var texts = pad.TextBounds().Select(text => text.Text).ToList();
        // These checks compare whole texts, not parts of them: the folder's "Daily Errands" must
        // occur exactly once, and it does not trip the check below that no entry is called "Daily
        // Errand".
        Assert.Single(texts, "Daily Errands");
        Assert.Contains("The Watchman's Wager", texts);
        Assert.Contains("A Potion for Tull", texts);
        Assert.DoesNotContain("Daily Errand", texts);
        pad.Click("leftTree/3");
        pad.WaitFor("Warden Ashby wants");
        Assert.Equal("The Crypt Patrol", pad.Text("taskTitle"));
        game.AtBothSizes(() => game.Screenshot($"task-pad-daily-{Display.Width}"));
    }

    [Fact]
    public void A_finished_patrol_is_handed_in_from_the_task_pad_which_stays_open_and_shows_the_next_day_s_patrol()
    {
        const int Patrol = 30002;
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.Tasks.RemoveAll(task => task.Type != TaskArea.DailyTask);
                me.Level = 20;
            }
        );
        game.RunUntil(() => GameDataManager.taskData.GetTrackDataByID(Patrol) is not null);
        var patrol = game.Me.Tasks.Find(task => task.TaskId == Patrol)!;
        // The patrol is made ready straight in the server's record, its last track value set equal
        // to the one before it, so no fight has to be played.
        patrol.SubmitState = TaskArea.Ready;
        patrol.Track[^1] = patrol.Track[^2];
        // The client still holds the patrol as it was first sent; signing in again makes it load
        // the changed record, and the wait below confirms that it has.
        game.SignInAgain();
        game.RunUntil(() => GameDataManager.taskData.GetTrackDataByID(Patrol)?.SubmitState == 1);

        Game.EventSystem.Run("OnMain_OnClickMenuApp", 16);
        var pad = game.Pad("TaskPad").WaitFor("The Crypt Patrol");
        pad.Click("leftTree/3").WaitFor("Done! Tap to hand it in");
        Assert.Equal(("Ready to hand in", "Hand in"), (pad.Text("stateHint"), pad.Text("goBtn")));
        Assert.True(pad.IsShown("doneIcon"));
        game.AtBothSizes(() => game.Screenshot($"task-pad-hand-in-{Display.Width}"));

        // The button runs the entry's hand-in; the pad stays and lists the patrol given again, under way.
        pad.Click("goBtn");
        // The answer is matched by task id, so that another daily task's hand-in could not satisfy
        // the wait.
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_SUBMIT_DAILY_TASK>().Any(done => done.TaskID == Patrol));
        Assert.True(game.IsShowing("TaskPad"));
        // The hand-in moves the patrol's count from (0/10) to (1/10). Comparing with true lets a
        // moment without the entry, where the lookup gives null, count as not yet.
        game.RunUntil(() => GameDataManager.taskData.GetTrackDataByID(Patrol)?.Content.Contains("(1/10)") == true);
        pad.Click("leftTree/3").WaitFor("Under way");
        Assert.Equal("Go now", pad.Text("goBtn"));
    }

    /// <summary>
    /// The sergeant's drill gives the ember fox among its rewards: the pad shows it in a pet cell that opens the pet,
    /// also after Tull's task, whose third reward is an item, was shown in the same cells.
    /// </summary>
    [Fact]
    public void A_task_s_pet_reward_shows_as_the_pet_and_not_as_the_reward_of_the_task_shown_before()
    {
        const int Drill = 10004;
        const int FlaskOfVigour = 112101;
        const int EmberFox = 7001;
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                StoryScenarios.StartAt(server, me, Drill);
                // Tull's hunt stands in a folder of its own below the story's, so the drill is
                // cell 1 and the hunt cell 3.
                me.Tasks.Add(StoryScenarios.TullsBoarsBeaten());
            }
        );
        game.RunUntil(() => GameDataManager.taskData.GetTaskData(20001) is not null);
        Game.EventSystem.Run("OnMain_OnClickMenuApp", 16);
        var pad = game.Pad("TaskPad").WaitFor("Feet Apart, Guard Up");
        // The order matters: Tull's task must fill the third reward cell with an item before the
        // drill is chosen again, or nothing would be left there for the pet to replace.
        pad.Click("leftTree/3").WaitFor("Farmer Tull's Turnips");
        Assert.Contains(
            LoadConfigManager.ItemContainer.dict[FlaskOfVigour].ICON,
            pad.Find<ImageLoader>("rewardList/2/icon").Url
        );

        pad.Click("leftTree/1").WaitFor("Sergeant Kell drills");
        var fox = new PetInfo(EmberFox);
        // The expected addresses come from a PetInfo built from the pet's id alone, and both icon
        // and quality ground must match exactly, so a leftover of the flask in either one fails.
        Assert.Equal(fox.GetPetIconUrl(), pad.Find<ImageLoader>("rewardList/2/icon").Url);
        Assert.Equal(fox.GetQualBgUrl(), pad.Find<ImageLoader>("rewardList/2/qualBg").Url);
        game.AtBothSizes(() => game.Screenshot($"task-pad-pet-reward-{Display.Width}"));

        // The pictures could be right while the cell still held the item shown before; the tap
        // proves that its data is the pet's as well.
        pad.Click("rewardList/2");
        game.RunUntil(() => game.IsShowing("ToolPetShowTipPad"));
        game.Pad("ToolPetShowTipPad").WaitFor("Ember Fox");
    }
}
