using Lanternfall.Sandbox;
using static Lanternfall.Harness.SampleIds;

namespace Lanternfall.Scenario.Tests;

public sealed class StoryTipScenarios
{
    private const int Gate = 10005;
    private const int GateGuard = 1007;
    private const int TullsTurnips = 20001;

    [Fact]
    public void A_new_chapter_shows_its_card_which_closes_alone_and_then_talks_and_guides()
    {
        using var game = TestGame.EnterWorld((server, me) => StoryScenarios.StartAt(server, me, Gate));
        game.RunUntil(() => GameDataManager.taskData.GetTaskData(Gate) is not null);
        game.StandByNpc(GateGuard);
        Game.EventSystem.Run("TaskSystem_SubmitTask", Gate);
        var card = game.Pad("ChapterEndTipPad");
        card.WaitFor("Amberwild");
        card.WaitFor("Closing in 3");
        // The two flourishes flank the chapter's name, inside the card.
        var (name, frame) = (card.Find("title").StageBounds, card.Find("card").StageBounds);
        var (left, right) = (card.Find("n12").StageBounds, card.Find("n11").StageBounds);
        Assert.True(left.Right <= name.Left && right.Left >= name.Right, $"{left} {name} {right}");
        Assert.True(frame.Intersect(left) == left && frame.Intersect(right) == right, $"{frame}: {left} {right}");
        Assert.True(Math.Abs(name.Left - left.Right - (right.Left - name.Right)) < 1);
        Assert.False(game.IsShowing("GuidePad"));
        game.ScreenshotBothSizes("chapter");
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

    [Fact]
    public void Handing_in_the_hunt_opens_the_side_task_whose_guide_shows_the_list_and_goes_by_itself()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                StoryScenarios.StartAt(server, me, Slimes);
                me.Tasks[^1].SubmitState = TaskArea.Ready;
            }
        );
        Display.Resize(1024, 600);
        try
        {
            game.RunUntil(() => GameDataManager.taskData.GetTaskData(Slimes) is not null);
            Game.EventSystem.Run("TaskSystem_SubmitTask", Slimes);
            var guide = game.Pad("GuidePad").WaitFor("Side tasks join your list, under the story");
            game.RunFor(1);
            game.Screenshot("guide-side-task");
            var list = game.Pad("MainPad").Find("MainGuide/taskComponent/taskList");
            Assert.True(list.StageBounds.Overlaps(guide.Find("mask").StageBounds));
            var box = guide.Find("guideTip0/bg").StageBounds;
            var stage = Stage.Current.StageBounds;
            Assert.Equal(box, box.Intersect(stage));
            // The side task is in the list: its head shows under the story's row, and a drag brings the rest.
            Assert.Contains(GameDataManager.taskData.TrackDataList, entry => entry.TaskId == TullsTurnips);
            var main = game.Pad("MainPad");
            var rows = (Container)main.Find("MainGuide/taskComponent/taskList");
            float Seen(Widget row) => Math.Max(0, rows.StageBounds.Intersect(row.StageBounds).Height);
            var head = Seen(rows.Members[1]);
            Assert.InRange(head, 20, rows.Members[1].Height - 1);
            main.Drag("MainGuide/taskComponent/taskList", new Vector2(0, -120));
            game.RunFor(0.5f);
            Assert.InRange(Seen(rows.Members[1]), head + 40, float.MaxValue);
            game.RunUntil(() => !game.IsShowing("GuidePad"), seconds: 7);
        }
        finally
        {
            Display.Resize(Display.DefaultWidth, Display.DefaultHeight);
        }
    }
}
