using Lanternfall.Sandbox;
using Xunit.Abstractions;
using static Lanternfall.Harness.SampleIds;

namespace Lanternfall.Scenario.Tests;

/// <summary>The opening story played as a new player plays it: tap the task, watch, tap the talk on.</summary>
public sealed class OpeningStoryScenarios(ITestOutputHelper output)
{
    private const int FirstTask = 10001;
    private const int FineSword = 6011012;
    private const int Practice = 10010;
    private const string TaskRows = "MainGuide/taskComponent/taskList";

    /// <summary>Seconds after a cut in which the frames sent again for it may still come.</summary>
    private const float StaleFramesAfterACut = 10;

    private static TaskData Tasks => GameDataManager.taskData;

    [Fact]
    public void Auto_play_takes_a_new_character_through_the_story_to_the_ashen_king()
    {
        using var game = TestGame.EnterWorld();
        var main = game.Pad("MainPad");
        main.WaitFor("The Guttering Lanterns");
        Assert.Equal(FirstTask, Game.CharacterInfo.cur_mission_id);

        try
        {
            PlayUntil(game, () => game.Me.FinishedTasks.Contains(AshenKing), seconds: 300, output.WriteLine);
        }
        catch (TestFailure)
        {
            game.Screenshot("story-stuck");
            throw;
        }

        Assert.Equal(
            [.. Enumerable.Range(FirstTask, AshenKing - FirstTask + 1)],
            game.Me.FinishedTasks.Where(id => id < 20000).Order()
        );
        output.WriteLine(
            $"{Clock.Time:0} s of play: finished {string.Join(", ", game.Me.FinishedTasks)}, level {game.Me.Level}, now {Game.CharacterInfo.cur_mission_id}"
        );
        game.WaitForMap(TestGame.Village);
    }

    /// <summary>Taps the story's row whenever auto-play rests, follows the guides, and talks through every dialogue.</summary>
    private static void PlayUntil(
        TestGame game,
        Func<bool> done,
        float seconds,
        Action<string> note,
        Action? eachFrame = null
    )
    {
        var (started, lastTask) = (Clock.Time, 0);
        var log = new List<string>();
        game.RunUntil(
            () =>
            {
                if (done())
                    return true;

                var task = Game.CharacterInfo.cur_mission_id;
                if (task != lastTask)
                {
                    log.Add(
                        $"{Clock.Time - started:0}s: task {lastTask = task} on map {Game.CurrentMapInfo.CurrentMapID}, level {game.Me.Level}"
                    );
                    note(log[^1]);
                }

                eachFrame?.Invoke();
                // A player tapping on waits out the moment after a talk's last tap, in which a tap lands on nothing.
                if (Clock.FrameCount % 15 != 0 || game.IsShowing("ReconnectionPad") || Stage.Current.ArePressesHeld)
                    return false;
                if (game.IsShowing("LoginPad"))
                {
                    note($"{Clock.Time - started:0}s: signed in again");
                    game.SignIn();
                    game.Play();
                }

                if (!game.IsInWorld)
                    return false;
                if (game.IsShowing("BagPad"))
                    PutOnTheNewSword(game);
                // A tap on an upgrade whose tomes ran out, while the practice's hand-in is on its way, offers the
                // tome's quick purchase, or opens its tip; a player turns either down.
                else if (game.IsShowing("ToolPad") && game.Pad("ToolPad").IsShown("ToolQuicklyBuyTip"))
                    game.Pad("ToolPad").In("ToolQuicklyBuyTip").Click("cancelBtn");
                else if (game.IsShowing("ItemTipsPad"))
                    GUIManager.Instance.ClosePad("ItemTipsPad");
                else if (game.IsShowing("SkillPad") && task == Practice)
                    Tap(game, game.Pad("SkillPad"), "upRight/upBtn");
                else if (game.IsShowing("SkillPad"))
                    GUIManager.Instance.ClosePad("SkillPad");
                // A pet given by a hand-in is shown over the talk that the hero has gone on to; it is confirmed.
                else if (game.IsShowing("PetShowPad"))
                    game.Pad("PetShowPad").Click("toolGetPet/sureBtn");
                else if (game.IsShowing("NpcDialoguePad"))
                    Talk(game.Pad("NpcDialoguePad"));
                else if (Named(game.Pad("MainPad").Root, "gatherBtn") is { IsShownOnStage: true } gather)
                    game.ClickAt(gather.StageCentre);
                // The first top-up offer waits over the task list until it is put away.
                else if (
                    IsResting
                    && !InCopyMap
                    && Named(game.Pad("MainTipPad").Root, "CharegeSkipComponent") is { IsShownOnStage: true }
                )
                    game.Pad("MainTipPad").Click("CharegeSkipComponent/CloseBtn");
                else if (IsResting && !InCopyMap && RowOf(task) is { } row)
                    TapRow(game, row);
                // A hero brought back to life in a copy map stands until the player turns auto-battle on again, after
                // putting away the offer that a defeat brings.
                else if (
                    InCopyMap
                    && IsIdleAlive
                    && Named(game.Pad("MainTipPad").Root, "CharegeSkipComponent") is { IsShownOnStage: true }
                )
                    game.Pad("MainTipPad").Click("CharegeSkipComponent/CloseBtn");
                else if (InCopyMap && IsIdleAlive && !game.Pad("MainPad").Find<Button>("onHook").Selected)
                    game.Pad("MainPad").Click("onHook");
                return false;
            },
            seconds,
            description: $"the story played on; {string.Join("; ", log)}"
        );
    }

    [Fact]
    public void Cuts_in_map_loads_fights_and_hand_ins_leave_the_bag_and_the_tasks_as_the_sandbox_has_them()
    {
        using var game = TestGame.EnterWorld();
        game.Pad("MainPad").WaitFor("The Guttering Lanterns");
        game.Errors.Ignore("Error//"); // the socket's word for the cut
        var random = new Random(7);
        var cuts = new List<Cut>();

        // A position that the sandbox sends again after a cut can come while the client changes map, which it turns
        // away with that line; soon after a cut that is expected.
        var lastCut = float.NegativeInfinity;
        game.Errors.IgnoreWhile(
            "processMapChange CurGameStepState is MapToMap",
            () => Clock.Time - lastCut < StaleFramesAfterACut
        );
        var (loads, fights, handIns) = (0, 0, 0);
        var (wasLoading, leftMap, cutting) = (false, 0, true);

        // A cut is in the middle of its moment when the client has begun it and not yet heard its end.
        void CutNow(string moment, bool inTheMiddle, string detail)
        {
            if (!cutting || game.Sandbox.ClientPeer is not { IsOpen: true } peer || game.IsShowing("ReconnectionPad"))
                return;
            cuts.Add(new(moment, lastCut = Clock.Time, Game.CharacterInfo.cur_mission_id, inTheMiddle, detail));
            peer.Cut();
        }

        // Every other map load once its loading pad is up, and now and then at any moment.
        void MaybeCut()
        {
            var loading = SystemManager.IsChangingMap && GUIHelper.IsLoadingShow();
            if (loading && !wasLoading && ++loads % 2 == 1)
                CutNow("map load", SystemManager.IsChangingMap, $"from map {leftMap}, the loading pad up");
            wasLoading = loading;
            if (!SystemManager.IsChangingMap)
                leftMap = Game.CurrentMapInfo.CurrentMapID;
            if (random.Next(3000) == 0)
                CutNow("any moment", true, "");
        }

        // Every fortieth skill and every fourth hand-in, as the sandbox reads the request and before it answers.
        game.Sandbox.Server.Answers.Requested += (_, request) =>
        {
            if (request is C_RELEASE_SKILL && ++fights % 40 == 0)
                CutNow("fight", IsFighting(out var foe), foe);
            else if (request is C_SUBMIT_TASK submit && ++handIns % 4 == 0)
                CutNow(
                    "hand-in",
                    Tasks.GetTaskData(submit.TaskID) is not null,
                    $"of task {submit.TaskID}, before the sandbox answers"
                );
        };

        try
        {
            PlayUntil(game, () => game.Me.FinishedTasks.Contains(AshenKing), seconds: 400, output.WriteLine, MaybeCut);
        }
        finally
        {
            cutting = false;
            cuts.ForEach(cut => output.WriteLine(cut.ToString()));
            game.Screenshot("story-cut");
        }

        game.WaitForMap(TestGame.Village);
        game.RunUntil(() => NetworkManager.Instance!.CurNetworkState == eNetworkState.Connectted);
        game.RunFor(2);

        Assert.True(cuts.Count >= 5, $"only {cuts.Count} cuts");
        foreach (var moment in new[] { "map load", "fight", "hand-in" })
            Assert.Contains(cuts, cut => cut.Moment == moment && cut.InTheMiddle);
        Assert.Equal(
            game.Me.ItemsIn(Pack.Bag).Select(stack => (stack.PlayerBackpackID, stack.ItemID, stack.Num)).Order(),
            PadDataManager
                .bagPacks.BagItemPackIndexs.Values.Select(item => (item.PlayerBackpackID, item.ItemId, item.Num))
                .Order()
        );
        Assert.Equal(
            game.Me.Tasks.Select(task => (task.TaskId, string.Join(',', task.Track), task.SubmitState)).Order(),
            Tasks
                .mPlayerTask.Concat(Tasks.mDailyTask)
                .Select(task => (task.TaskID, task.CurrentTrack ?? "", task.SubmitState))
                .Order()
        );
    }

    private sealed record Cut(string Moment, float Time, int Task, bool InTheMiddle, string Detail)
    {
        public override string ToString() =>
            $"{Moment} at {Time:0} s, task {Task}{(InTheMiddle ? ", in the middle" : "")}: {Detail}";
    }

    /// <summary>Whether the hero has a live target; and which, with its health.</summary>
    private static bool IsFighting(out string foe)
    {
        var target = Game.Scene.MainPlayerEntity!.Skillmgrtarget;
        foe = target is null ? "no target" : $"{target.Name}, {target.CurrentHp}/{target.MaxHp} HP";
        return target is { IsValid: true, CurrentHp: > 0 };
    }

    /// <summary>The wearing task opens the bag on the sword that the smith gave: it is put on, and the bag closed.</summary>
    private static void PutOnTheNewSword(TestGame game)
    {
        if (PadDataManager.bagPacks.GetPlayerBackPackId(FineSword) is var cell and > 0)
            CServicesEquipment.SendEquipmentPutOn(cell, Pack.Bag);
        game.RunFor(1);
        GUIManager.Instance.ClosePad("BagPad");
    }

    private static Widget? Named(Widget widget, string name) =>
        widget.Name == name ? widget
        : widget is Container container
            ? container.Members.Select(member => Named(member, name)).FirstOrDefault(found => found is not null)
        : null;

    /// <summary>A talk goes on with a tap; where it offers tasks, the first one is the story's.</summary>
    private static void Talk(UiDriver talk) => talk.Click(talk.IsShown("taskUiList/0") ? "taskUiList/0" : "bgShade");

    /// <summary>
    /// A guide that covers the row and frames something else is followed first; any other pad over the row, such as
    /// a chapter's end, is tapped away where the row is.
    /// </summary>
    private static void TapRow(TestGame game, int row) =>
        Tap(
            game,
            game.Pad("MainPad"),
            $"{TaskRows}/taskList_{row}",
            game.IsShowing("GuidePad") ? game.Pad("GuidePad").Find("mask") : null
        );

    /// <summary>Taps a widget; whatever covers it is tapped instead, as a player would, or a guide's frame.</summary>
    private static void Tap(TestGame game, UiDriver pad, string path, Widget? guided = null)
    {
        try
        {
            pad.Click(path);
        }
        catch (TestFailure covered) when (covered.Message.Contains("is covered by"))
        {
            game.ClickAt(
                guided is not null && covered.Message.Contains("in GuidePad")
                    ? guided.StageCentre
                    : pad.Find(path).StageCentre
            );
        }
    }

    /// <summary>Idle, or fighting by itself in the open world, where a tap on the task is what a player would do.</summary>
    private static bool IsResting =>
        Game.Scene.MainPlayerEntity!.AIMgr?.curAct switch
        {
            null => true,
            AIActAutoGame => Game.CurrentMapInfo.CurrentMapID is TestGame.Village or TestGame.Wilderness,
            _ => false,
        };

    private static bool IsIdleAlive =>
        Game.Scene.MainPlayerEntity is { IsDead: false, AIMgr.curAct: null } && !Game.Scene.IsAutoGame;

    /// <summary>In a copy map the task list gives way to the copy's guide, and the copy starts auto-battle itself.</summary>
    private static bool InCopyMap => Game.CurrentMapInfo.CurrentMapID is not (TestGame.Village or TestGame.Wilderness);

    private static int? RowOf(int task) =>
        Tasks.TrackDataList.FindIndex(track => track.TaskId == task) is >= 0 and var index ? index : null;
}
