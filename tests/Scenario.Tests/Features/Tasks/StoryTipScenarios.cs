using Lanternfall.Sandbox;
using static Lanternfall.Harness.SampleIds;

namespace Lanternfall.Scenario.Tests;

public sealed class StoryTipScenarios
{
    private const int Gate = 10005;
    private const int GateGuard = 1007;
    private const int TullsTurnips = 20001;

    /// <summary>Hands in the gate's task, the first chapter's last: its card comes.</summary>
    private static UiDriver EndTheFirstChapter(TestGame game)
    {
        game.RunUntil(() => GameDataManager.taskData.GetTaskData(Gate) is not null);
        game.StandByNpc(GateGuard);
        Game.EventSystem.Run("TaskSystem_SubmitTask", Gate);
        return game.Pad("ChapterEndTipPad").WaitFor("Amberwild");
    }

    [Fact]
    public void A_new_chapter_shows_its_card_which_closes_alone_and_then_talks_and_guides()
    {
        using var game = TestGame.EnterWorld((server, me) => StoryScenarios.StartAt(server, me, Gate));
        var card = EndTheFirstChapter(game);
        card.WaitFor("Closing in 3");
        // The two flourishes flank the chapter's name, inside the card.
        var (name, frame) = (card.Find("title").StageBounds, card.Find("card").StageBounds);
        var (left, right) = (card.Find("n12").StageBounds, card.Find("n11").StageBounds);
        Assert.True(left.Right <= name.Left && right.Left >= name.Right, $"{left} {name} {right}");
        Assert.True(frame.Intersect(left) == left && frame.Intersect(right) == right, $"{frame}: {left} {right}");
        Assert.True(Math.Abs(name.Left - left.Right - (right.Left - name.Right)) < 1);
        Assert.False(game.IsShowing("GuidePad"));
        // The card of the pack from the start waits under the chapter's, whose tap area covers the screen: its button
        // would be dead there while its count ran out.
        var bubble = game.Pad("MainTipPad");
        Assert.False(bubble.IsShown("ItemuseTip"), "the item's card stands beside the chapter's card");
        game.ScreenshotBothSizes("chapter");
        Assert.True(GameDataManager.chapterEndTipData.ChapterPadIsOpen);
        game.RunUntil(() => !game.IsShowing("ChapterEndTipPad"), seconds: 12);
        Assert.False(GameDataManager.chapterEndTipData.ChapterPadIsOpen);
        // It shows once the chapter's card has gone, and only then counts its ten seconds down.
        bubble.In("ItemuseTip").WaitFor("Traveller's Pack").WaitFor("Use(9)");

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

    /// <summary>A level gained while a chapter's card shades the screen rises once the card has gone.</summary>
    [Fact]
    public void A_level_gained_under_a_chapter_s_card_rises_once_the_card_has_gone()
    {
        using var game = TestGame.EnterWorld((server, me) => StoryScenarios.StartAt(server, me, Gate));
        EndTheFirstChapter(game);

        var (main, characters) = (game.Pad("MainPad"), game.Server.Area<CharacterArea>());
        var level = Game.CharacterInfo.level;
        characters.GiveExp(game.Me, characters.ExpToLevelUp(game.Me));
        game.RunUntil(() => Game.CharacterInfo.level > level);
        for (var frame = 0; frame < 60 && game.IsShowing("ChapterEndTipPad"); frame++, game.Step())
            Assert.False(main.IsShown("upgrage"), "the level's burst rose under the chapter's card");

        game.RunUntil(() => !game.IsShowing("ChapterEndTipPad"), seconds: 12);
        game.RunUntil(() => main.IsShown("upgrage"), seconds: 5);
    }

    /// <summary>
    /// The hunt's guide waits while the rewards of the pack used from its card stand over the screen: its bubble
    /// would lie on the first of them, and the shade takes the tap it asks for.
    /// </summary>
    [Fact]
    public void The_hunts_guide_waits_under_the_rewards_of_the_pack_and_comes_back_once_they_are_tapped_away()
    {
        const string TapTheTask = "Tap the task to find the slimes";
        using var game = TestGame.EnterWorld((server, me) => StoryScenarios.StartAt(server, me, Gate));
        game.RunUntil(() => GameDataManager.taskData.GetTaskData(Gate) is not null);
        game.StandByNpc(GateGuard);
        Game.EventSystem.Run("TaskSystem_SubmitTask", Gate);
        game.RunUntil(() => !game.IsShowing("ChapterEndTipPad"), seconds: 12);
        var tips = game.Pad("MainTipPad");
        tips.In("ItemuseTip").WaitFor("Traveller's Pack");
        var guide = game.Pad("GuidePad").WaitFor(TapTheTask);

        tips.Click("ItemuseTip/UseBtn");
        tips.WaitFor("Tap anywhere to close");
        game.RunFor(0.5f);
        game.ScreenshotBothSizes("hunt-guide-under-rewards");
        Assert.False(guide.Shows(TapTheTask), "the guide's bubble lies over the rewards");
        // Its count stands still under the rewards, so that the step is still there when they go.
        game.RunFor(10);
        Assert.False(guide.Shows(TapTheTask));

        game.ClickAt(tips.Find("ItemBigTips/ribbon").StageCentre);
        guide.WaitFor(TapTheTask);
        game.Pad("MainPad").Click("MainGuide/taskComponent/taskList/taskList_0");
        guide.WaitFor("Drag here to walk");
    }

    [Fact]
    public void The_caption_on_the_darkened_screen_reads_alone_and_the_advert_and_the_new_item_s_card_come_after_it()
    {
        const int CorvinsWarning = 10011;
        const int OldCorvin = 1022;
        const int ScrollOfInsight = 130008;
        using var game = StoryScenarios.EnterAt(11, CorvinsWarning);
        game.RunUntil(() => GameDataManager.taskData.GetTaskData(CorvinsWarning) is not null);
        game.StandByNpc(OldCorvin);
        // The hand-in brings the caption of the pack in the south, and with it the first top-up's advert, which the
        // task calls up, and the card of an item that the bag offers.
        Game.EventSystem.Run("TaskSystem_SubmitTask", CorvinsWarning);
        game.Server.Items.Give(game.Me, ScrollOfInsight);
        var caption = game.Pad("BlackScreenBGTipPad");
        caption.WaitFor("The pack has gathered in the south.");
        var tips = game.Pad("MainTipPad");
        // The tip pad looks at what covers its cards once a frame, from the frame after the caption came.
        var frames = 0;
        game.RunUntil(() =>
        {
            if (caption.IsShown("BlackScreenBGTip") && ++frames > 1)
            {
                Assert.False(tips.IsShown("CharegeSkipComponent"), "the advert stands under the caption");
                Assert.False(tips.IsShown("ItemuseTip"), "the new item's card stands under the caption");
            }
            return !caption.IsShown("BlackScreenBGTip");
        });
        tips.In("CharegeSkipComponent").WaitFor("A mount for your first top-up");
        tips.In("ItemuseTip").WaitFor("Use");
    }

    [Fact]
    public void The_crypt_s_guide_reads_clear_of_the_first_top_up_s_advert_which_comes_back_once_the_step_is_done()
    {
        const int TheCryptBelow = 10013;
        const int WardenAshby = 1013;
        using var game = StoryScenarios.EnterAt(10, TheCryptBelow);
        game.RunUntil(() => GameDataManager.taskData.GetTaskData(TheCryptBelow) is not null);
        var characters = game.Server.Area<CharacterArea>();
        characters.GiveExp(game.Me, characters.ExpToLevelUp(game.Me));
        var tips = game.Pad("MainTipPad");
        tips.In("CharegeSkipComponent").WaitFor("A mount for your first top-up");
        var advert = tips.Find("CharegeSkipComponent").StageBounds;

        // Ashby opens the crypt, and its guide's words stand beside the task list, where the advert stands.
        game.StandByNpc(WardenAshby);
        Game.EventSystem.Run("TaskSystem_SubmitTask", TheCryptBelow);
        game.Pad("GuidePad").WaitFor("This task takes you down into the Sunken Crypt");
        var words = GUIManager.Instance.GetShowingPad<QKHF.GuidePad>()!.TipBounds;
        Assert.True(words is { } tip && tip.Overlaps(advert), $"the guide's words {words} lie clear of {advert}");
        game.RunFor(0.5f);
        Assert.False(tips.IsShown("CharegeSkipComponent"), "the advert stands across the guide's words");
        game.Screenshot("crypt-guide-over-advert");

        // The step goes by itself, and the advert is there again as it was.
        game.RunUntil(() => !game.IsShowing("GuidePad"), seconds: 12);
        tips.In("CharegeSkipComponent").WaitFor("A mount for your first top-up");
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
