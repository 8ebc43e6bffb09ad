using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>A task that wants items: Farmer Tull's jelly, handed in from the bag through the main screen's panel.</summary>
public sealed class HandInScenarios
{
    private const int Scout = 10007;
    private const int JellyForTheCellar = 20005;
    private const int SlimeJelly = 120001;

    private static TaskData Tasks => GameDataManager.taskData;

    private static string TrackText(TestGame game)
    {
        var row = $"taskList/{Tasks.TrackDataList.FindIndex(entry => entry.TaskId == JellyForTheCellar)}";
        return game.Pad("MainPad").In("MainGuide/taskComponent").Text(row);
    }

    [Fact]
    public void Tull_takes_the_jelly_from_the_bag_through_the_hand_in_panel_and_refuses_the_task_while_the_bag_lacks_it()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 20;
                StoryScenarios.StartAt(server, me, Scout);
                foreach (var errand in new[] { 20001, 20002, 20003, 20004 })
                    me.FinishedTasks.Add(errand);
                server.Area<TaskArea>().OfferTask(me, JellyForTheCellar);
                me.TreasureChapters = [1, 2];
            }
        );
        game.CloseLoginOffers();
        var (items, me) = (game.Server.Items, game.Me);

        // With an empty bag the task counts nothing and the server will not take it in.
        game.RunUntil(() => Tasks.GetTrackDataByID(JellyForTheCellar) is not null, seconds: 5);
        Assert.Contains("Bring Slime Jelly ×3", TrackText(game));
        NetSocket.Requests.Send(new C_SUBMIT_TASK { TaskID = JellyForTheCellar });
        game.Pad("MainTipPad").WaitFor("That task is not finished yet.");

        // Three jars make it ready; one gone again (sold, say) and the server refuses it, and says it is not ready.
        items.Give(me, SlimeJelly, 3);
        game.RunUntil(() => Tasks.GetTaskData(JellyForTheCellar)?.SubmitState == 1, seconds: 5);
        items.Take(me, SlimeJelly);
        NetSocket.Requests.Send(new C_SUBMIT_TASK { TaskID = JellyForTheCellar });
        game.RunUntil(() => Tasks.GetTaskData(JellyForTheCellar)?.SubmitState == 0, seconds: 5);
        Assert.DoesNotContain(JellyForTheCellar, me.FinishedTasks);
        items.Give(me, SlimeJelly);
        game.RunUntil(() => Tasks.GetTaskData(JellyForTheCellar)?.SubmitState == 1, seconds: 5);

        // Tapped, the task walks the hero to Tull; his talk's hand-in opens the panel with the jelly it takes.
        var row = $"taskList/{Tasks.TrackDataList.FindIndex(entry => entry.TaskId == JellyForTheCellar)}";
        game.Pad("MainPad").In("MainGuide/taskComponent").Click(row);
        game.RunUntil(() => game.IsShowing("NpcDialoguePad"), seconds: 60);
        var talk = game.Pad("NpcDialoguePad").WaitFor("Tull");
        var main = game.Pad("MainPad");
        for (var tap = 0; tap < 10 && game.IsShowing("NpcDialoguePad"); tap++)
        {
            talk.Click(talk.IsShown("taskUiList/0") ? "taskUiList/0" : "bgShade");
            game.RunFor(0.5f);
        }

        Assert.True(main.IsShown("TaskPutinComponent"));
        Assert.DoesNotContain(JellyForTheCellar, me.FinishedTasks);
        game.ScreenshotBothSizes("task-hand-in");
        main.Click("TaskPutinComponent/sureBtn");
        game.RunUntil(() => me.FinishedTasks.Contains(JellyForTheCellar), seconds: 5);
        Assert.False(main.IsShown("TaskPutinComponent"));
        Assert.Equal(0, items.Count(me, SlimeJelly));
        game.RunUntil(() => Tasks.GetTaskDataByID(JellyForTheCellar, false) is null, seconds: 2);
    }
}
