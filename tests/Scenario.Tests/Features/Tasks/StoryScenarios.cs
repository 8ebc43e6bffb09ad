using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class StoryScenarios
{
    private const int Elder = 10001;
    private const int Smith = 10002;
    private const int Slimes = 10006;
    private const int MeadowSlime = 10201;

    private static TaskData Tasks => GameDataManager.taskData;

    [Fact]
    public void A_new_character_holds_the_first_story_task_and_hands_in_talks_for_the_next()
    {
        using var game = TestGame.EnterWorld();
        game.RunUntil(() => Tasks.TrackDataList.Count > 0);
        var entry = Tasks.TrackDataList.Single();
        Assert.Equal(Elder, entry.TaskId);
        Assert.Contains("The Guttering Lanterns", entry.Content);
        Assert.Contains("Elder Maudlin", entry.Content);
        Assert.Equal(Elder, Game.CharacterInfo.cur_mission_id);

        Game.EventSystem.Run("TaskSystem_SubmitTask", Elder);
        Game.EventSystem.Run("TaskSystem_SubmitTask", Elder);
        game.RunUntil(() => Tasks.GetTaskData(Smith) is not null);
        Assert.Null(Tasks.GetTaskData(Elder));
        Assert.Equal(Smith, Game.CharacterInfo.cur_mission_id);
        Assert.Equal((2, 50), (game.Me.Level, game.Me.Exp));
        Assert.Equal([Smith], Tasks.TrackDataList.Select(track => track.TaskId));
    }

    [Fact]
    public void Kills_count_towards_a_hunt_which_hands_itself_in_and_the_story_survives_signing_out()
    {
        using var game = TestGame.EnterWorld((server, me) => StartAt(server, me, Slimes));
        game.RunUntil(() => Tasks.GetTaskData(Slimes) is not null);
        Assert.Contains("Defeat Meadow Slime ×5", Tasks.GetTrackDataByID(Slimes)!.Content);

        for (var kill = 1; kill <= 4; kill++)
        {
            game.Server.Area<MonsterArea>().Kill(game.SpawnMonster(MeadowSlime), game.Me);
            game.RunUntil(() => Tasks.GetTrackDataByID(Slimes)?.CurStep == kill);
        }

        Assert.Equal((4, 5), (Tasks.GetTrackDataByID(Slimes)!.CurStep, Tasks.GetTrackDataByID(Slimes)!.MaxStep));
        game.SignInAgain();
        game.RunUntil(() => Tasks.GetTrackDataByID(Slimes)?.CurStep == 4);

        game.Server.Area<MonsterArea>().Kill(game.SpawnMonster(MeadowSlime), game.Me);
        game.RunUntil(() => Tasks.GetTaskData(Slimes + 1) is not null);
        Assert.Equal(Slimes + 1, Game.CharacterInfo.cur_mission_id);
        Assert.Contains(Slimes, game.Me.FinishedTasks);
    }

    /// <summary>Puts a character at a point of the story, as if it had handed in everything before.</summary>
    internal static void StartAt(SandboxServer server, Player me, int taskId)
    {
        me.Tasks.RemoveAll(task => task.Type != TaskArea.DailyTask);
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
