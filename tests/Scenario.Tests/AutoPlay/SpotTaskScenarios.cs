using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>
/// Farmer Tull's errands in the village: a place reached, a post mended there, a cart walked to the square, and the
/// way back to Tull.
/// </summary>
public sealed class SpotTaskScenarios
{
    private const int Scout = 10007;
    private const int TullsTurnips = 20001;
    private const int LeaningPost = 20002;
    private const int MendThePost = 20003;
    private const int TurnipCart = 20004;

    private static TaskData Tasks => GameDataManager.taskData;

    private static MainPlayerEntity Hero => Game.Scene.MainPlayerEntity!;

    private static ElfEntity? Cart => Hero.GetComponent<FollowerComponent>()?.FindNpcDartcar(FollowerComponent.AnyId);

    /// <summary>Taps a task in the tracker, as the player starts auto-play on it.</summary>
    private static void Tap(TestGame game, int taskId, string name)
    {
        game.RunUntil(() => Tasks.GetTrackDataByID(taskId) is not null, seconds: 5);
        var row = $"taskList/{Tasks.TrackDataList.FindIndex(entry => entry.TaskId == taskId)}";
        var tracker = game.Pad("MainPad").In("MainGuide/taskComponent").Click(row);
        Assert.Contains(name, tracker.Text(row));
    }

    [Fact]
    public void Auto_play_reaches_the_post_mends_it_and_walks_the_turnip_cart_to_the_square()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 20;
                StoryScenarios.StartAt(server, me, Scout);
                me.FinishedTasks.Add(TullsTurnips);
                server.Area<TaskArea>().OfferTask(me, LeaningPost);
                me.TreasureChapters = [1, 2];
            }
        );
        game.CloseLoginOffers();

        // From where the hero stands the post is far: the server will not take the task in.
        NetSocket.Requests.Send(new C_SUBMIT_TASK { TaskID = LeaningPost });
        game.Pad("MainTipPad").WaitFor("That task is not finished yet.");

        Tap(game, LeaningPost, "The Leaning Lantern Post");
        game.RunUntil(() => game.Me.FinishedTasks.Contains(LeaningPost), seconds: 60);
        Assert.True(Vector2.Distance(game.Me.Position, Wire.ToWorld(1480, 1800)) <= 3);

        // Standing at the post, the mending is a button over the skills that works for a second: auto-play goes on to
        // it by itself, as it does to each errand after one done where it stands.
        var main = game.Pad("MainPad");
        game.RunUntil(() => main.IsShown("operateProgressBar"), seconds: 10);
        Assert.Equal("Mend the post", main.Text("operateProgressBar/title"));
        game.ScreenshotBothSizes("task-mend-the-post");
        main.Click("operateProgressBar");
        game.RunUntil(() => game.Me.FinishedTasks.Contains(MendThePost), seconds: 5);

        // The cart waits at Tull's farm, and sets off only while the hero walks beside it.
        game.RunUntil(() => Cart is not null, seconds: 5);
        Assert.Equal("Tull's Turnip Cart", Cart!.Name);
        game.RunUntil(() => Cart?.ObState == ObjectState.Run, seconds: 30);
        game.ScreenshotBothSizes("task-turnip-cart");
        game.RunUntil(() => game.Me.FinishedTasks.Contains(TurnipCart), seconds: 90);
        Assert.True(Vector2.Distance(game.Me.Position, Wire.ToWorld(1700, 1930)) <= 24);
        game.RunUntil(() => Cart is null, seconds: 2);
        game.RunUntil(() => Tasks.GetTaskDataByID(TurnipCart, false) is null, seconds: 2);

        // The cart in the square, the hero takes the jelly to Tull, whose talk asks for it.
        game.RunUntil(() => game.IsShowing("NpcDialoguePad"), seconds: 60);
        game.Pad("NpcDialoguePad").WaitFor("Tull");
    }
}
