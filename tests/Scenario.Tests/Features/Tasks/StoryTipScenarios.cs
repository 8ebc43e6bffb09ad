namespace Lanternfall.Scenario.Tests;

public sealed class StoryTipScenarios
{
    private const int Gate = 10005;
    private const int Slimes = 10006;

    [Fact]
    public void A_new_chapter_shows_its_card_which_closes_alone_and_then_talks_and_guides()
    {
        using var game = TestGame.EnterWorld((server, me) => StoryScenarios.StartAt(server, me, Gate));
        game.RunUntil(() => GameDataManager.taskData.GetTaskData(Gate) is not null);
        Game.EventSystem.Run("TaskSystem_SubmitTask", Gate);
        var card = game.Pad("ChapterEndTipPad");
        card.WaitFor("Amberwild");
        card.WaitFor("Closing in 3");
        Assert.False(game.IsShowing("GuidePad"));
        game.Screenshot("chapter");
        Assert.True(GameDataManager.chapterEndTipData.ChapterPadIsOpen);
        game.RunUntil(() => !game.IsShowing("ChapterEndTipPad"), seconds: 12);
        Assert.False(GameDataManager.chapterEndTipData.ChapterPadIsOpen);

        var bubble = game.Pad("MainTipPad");
        bubble.WaitFor("Five of them and the way is clear");
        game.Screenshot("task-talk");
        Assert.Equal(Slimes, Game.CharacterInfo.cur_mission_id);

        // The hunt's guide points at the task first, and at the stick once the task is under way, for a while.
        var guide = game.Pad("GuidePad").WaitFor("Tap the task to find the slimes");
        game.RunFor(8.5f);
        Assert.True(guide.Shows("Tap the task to find the slimes"));
        game.Pad("MainPad").Click("MainGuide/taskComponent/taskList/taskList_0");
        guide.WaitFor("Drag here to walk");
        game.RunUntil(() => !game.IsShowing("GuidePad"), seconds: 10);
    }
}
