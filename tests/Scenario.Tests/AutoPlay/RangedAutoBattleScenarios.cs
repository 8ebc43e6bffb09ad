namespace Lanternfall.Scenario.Tests;

public sealed class RangedAutoBattleScenarios
{
    private const int RimefangTask = 10012;
    private const int Ranger = 3;

    private static MainPlayerEntity Hero => Game.Scene.MainPlayerEntity!;

    /// <summary>
    /// A level-12 ranger in his starter gear, sent by a tap on the task, beats Rimefang the Alpha beside the Grey Wolf
    /// camp on auto-battle. Rimefang recovers whenever the ranger falls, so a ranger who hits too softly never wins;
    /// after a fall he wakes at the safe point and taps the task again, as a player would. The fight is played out
    /// under several seeds, so that it does not hang on one lucky run of the dice.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_level_12_ranger_on_auto_battle_beats_rimefang_beside_the_wolf_camp(int seed)
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 12;
                StoryScenarios.StartAt(server, me, RimefangTask);
            },
            career: Ranger,
            configure: options => options with { Seed = seed }
        );
        var main = game.Pad("MainPad");
        main.WaitFor("Rimefang the Alpha");
        bool Done() => GameDataManager.taskData.GetTaskData(RimefangTask) is not { SubmitState: 0 };

        var (deaths, started) = (0, Clock.Time);
        main.Click("MainGuide/taskComponent/taskList/taskList_0");
        while (deaths <= 3)
        {
            game.RunUntil(() => Hero.IsDead || Done(), seconds: 180);
            if (Done())
                break;
            deaths++;
            game.RunUntil(() => !Hero.IsDead, seconds: 20);
            game.RunFor(1);
            main.Click("MainGuide/taskComponent/taskList/taskList_0");
        }

        Assert.True(Done(), $"Rimefang still stands after {deaths} falls");
        Assert.True(deaths <= 2, $"{deaths} falls in {Clock.Time - started:0} s");
    }
}
