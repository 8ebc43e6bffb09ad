using Lanternfall.Sandbox;
using static Lanternfall.Harness.SampleIds;

namespace Lanternfall.Scenario.Tests;

/// <summary>
/// Tasks whose count the server keeps for what the hero beats or gathers: Farmer Tull's glowcaps, collected from the
/// toadstools, and Garrick's daily ore, dug from the veins of the wilds.
/// </summary>
public sealed class CountedTaskScenarios
{
    private const int Scout = 10007;
    private const int Glowcaps = 20006;
    private const int OreForTheForge = 30005;
    private const int IronVein = 10262;
    private const int IronOre = 120006;

    private static TaskData Tasks => GameDataManager.taskData;

    private static string Row(int taskId) =>
        $"taskList/{Tasks.TrackDataList.FindIndex(entry => entry.TaskId == taskId)}";

    /// <summary>Picks the first task of the NPC's menu, if he offers one, and taps through its talk to the end.</summary>
    private static void TalkThrough(TestGame game, string opening)
    {
        var talk = game.Pad("NpcDialoguePad");
        var heard = false;
        for (var tap = 0; tap < 10 && game.IsShowing("NpcDialoguePad"); tap++)
        {
            heard |= talk.Shows(opening);
            talk.Click(talk.IsShown("taskUiList/0") ? "taskUiList/0" : "bgShade");
            game.RunFor(0.5f);
        }

        Assert.True(heard, $"The talk never said \"{opening}\"");
    }

    [Fact]
    public void Tull_s_glowcaps_are_collected_from_the_toadstools_by_auto_play_and_handed_in_at_his_farm()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 20;
                StoryScenarios.StartAt(server, me, Scout);
                foreach (var errand in new[] { 20001, 20002, 20003, 20004, 20005 })
                    me.FinishedTasks.Add(errand);
                server.Area<TaskArea>().OfferTask(me, Glowcaps);
                me.TreasureChapters = [1, 2];
            }
        );
        game.CloseLoginOffers();
        var tracker = game.Pad("MainPad").In("MainGuide/taskComponent");
        game.RunUntil(() => Tasks.GetTrackDataByID(Glowcaps) is not null, seconds: 5);
        Assert.Contains("Collect Glowcap ×4", tracker.Text(Row(Glowcaps)));
        Assert.Equal("1008,10202,120005,4", LoadConfigManager.GameTaskContainer.dict[Glowcaps].TARGET_INFO);

        // Nothing collected yet: the server will not take it in.
        game.Refused("That task is not finished yet.", () => CServicesTask.SendSubmitTask(Glowcaps, 0));

        // Another monster yields no glowcap; each toadstool beaten yields one.
        game.Beat(game.SpawnMonster(Slime));
        game.Beat(game.SpawnMonster(Toadstool));
        game.RunUntil(() => Tasks.GetTaskData(Glowcaps)?.CurStep == 1, seconds: 5);
        Assert.Equal("0,1008,10202,120005,4,1", Tasks.GetTaskData(Glowcaps)!.CurrentTrack);

        // The task pad keeps it among the side tasks, with what it asks and pays.
        Game.EventSystem.Run("OnMain_OnClickMenuApp", 16);
        var pad = game.Pad("TaskPad").WaitFor("Light for the Cellar");
        pad.Click("leftTree/3");
        pad.WaitFor("The pond's toadstools grow glowcaps");
        Assert.Contains("Collect Glowcap ×4", pad.Text("targetDesc"));
        game.RunFor(0.5f);
        game.ScreenshotBothSizes("task-pad-collect");
        GUIManager.Instance.ClosePad("TaskPad");
        game.RunUntil(() => !game.IsShowing("TaskPad"));

        // Tapped, the task walks the hero to the toadstools and fights them until the count is full.
        tracker.Click(Row(Glowcaps));
        game.RunUntil(() => Game.CurrentMapInfo.CurrentMapID == Wilds, seconds: 90);
        game.RunUntil(() => Tasks.GetTaskData(Glowcaps)?.SubmitState == TaskConst.SUBMIT_STATE_YES, seconds: 150);
        Assert.Equal(4, game.Me.Tasks.Find(task => task.TaskId == Glowcaps)!.Track[^1]);

        // Full, its row sends the hero to Tull, and a tap takes him there.
        game.RunUntil(() => tracker.Text(Row(Glowcaps)).Contains("Talk to Farmer Tull"), seconds: 5);
        var list = game.Pad("MainPad").Find<ListView>("MainGuide/taskComponent/taskList");
        list.ScrollToIndex(Tasks.TrackDataList.FindIndex(entry => entry.TaskId == Glowcaps), false, true);
        game.RunFor(0.5f);
        game.ScreenshotBothSizes("task-collect-ready");
        tracker.Click(Row(Glowcaps));
        game.RunUntil(() => game.IsShowing("NpcDialoguePad"), seconds: 120);
        var gold = game.Me.Balance(Currency.Gold);
        TalkThrough(game, "Glowcaps!");
        game.RunUntil(() => game.Me.FinishedTasks.Contains(Glowcaps), seconds: 5);
        Assert.Equal(gold + 900, game.Me.Balance(Currency.Gold));
        Assert.Contains(game.Sandbox.Requests.OfType<C_SUBMIT_TASK>(), request => request.TaskID == Glowcaps);
    }

    [Fact]
    public void Garrick_s_daily_ore_is_dug_from_the_veins_counted_by_the_server_and_paid_once_at_the_forge()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 26);
        game.CloseLoginOffers();
        game.RunUntil(() => Tasks.GetTrackDataByID(OreForTheForge) is not null, seconds: 5);
        var tracker = game.Pad("MainPad").In("MainGuide/taskComponent");
        Assert.Contains("Ore for the Forge", tracker.Text(Row(OreForTheForge)));
        Assert.Contains("Gather Iron Vein ×3", tracker.Text(Row(OreForTheForge)));
        game.Refused("That task is not finished yet.", () => CServicesTask.SendSubmitDailyTask(OreForTheForge, 1));

        // Tapped, the task walks into the wilds and digs the veins until the server counts three.
        tracker.Click(Row(OreForTheForge));
        game.RunUntil(() => Game.CurrentMapInfo.CurrentMapID == 102, seconds: 90);
        game.RunUntil(
            () => Tasks.GetTaskDataByID(OreForTheForge, true)?.SubmitState == TaskConst.SUBMIT_STATE_YES,
            seconds: 150
        );
        Assert.Equal([IronVein, 3, 3], game.Me.Tasks.Find(task => task.TaskId == OreForTheForge)!.Track);
        Assert.True(game.Server.Items.Count(game.Me, IronOre) >= 3);

        // Back at the forge, Garrick's thanks hand it in: paid once, counted among the day's.
        game.RunUntil(() => game.IsShowing("NpcDialoguePad"), seconds: 120);
        game.Pad("NpcDialoguePad").WaitFor("Ore, and good ore");
        game.ScreenshotBothSizes("daily-ore-talk");
        var gold = game.Me.Balance(Currency.Gold);
        TalkThrough(game, "Ore, and good ore");
        game.RunUntil(() => game.Me.DailyDoneCount == 1, seconds: 5);
        Assert.Equal(gold + 700, game.Me.Balance(Currency.Gold));
        Assert.Single(game.Sandbox.Sent.OfType<S_SUBMIT_DAILY_TASK>(), done => done.TaskID == OreForTheForge);
    }
}
