namespace Lanternfall.Scenario.Tests;

public sealed class TaskPlayScenarios
{
    private const int Village = 101;
    private const int Wilds = 102;
    private const int Slimes = 10006;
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
        game.RunUntil(() => AutoPlay.curAct is null, seconds: 5);
        Assert.Equal(AIActDoMission.DOMISSION_STATE_COMPLETE, mission.State);
    }
}
