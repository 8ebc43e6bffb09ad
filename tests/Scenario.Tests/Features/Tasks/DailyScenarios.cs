using Lanternfall.Sandbox;
using static Lanternfall.Harness.SampleIds;

namespace Lanternfall.Scenario.Tests;

public sealed class DailyScenarios
{
    private const int Wager = 30001;
    private const int CaptainBryn = 1007;
    private const int NotHeld = 2301;
    private const int NoSpin = 2303;
    private const int Patrol = 30002;
    private const int Errand = 30004;
    private const int Ore = 30005;
    private const int Tonic = 112102;
    private const int DayDone = 2305;
    private const int SpinFirst = 2308;

    private static TaskData Tasks => GameDataManager.taskData;

    [Fact]
    public void The_daily_hunt_ends_at_the_captain_with_a_spin_of_the_lucky_dial_and_is_handed_in_once()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 5);
        game.RunUntil(() => Tasks.GetTaskDataByID(Wager, true) is not null);
        var title = Tasks.GetTrackDataByID(Wager)!.Content;
        Assert.Contains("[Daily]", title);
        Assert.Contains("The Watchman's Wager(0/10)", title);
        // With the hunt not done, the captain offers no hand-in of it, nor its talk and dial.
        Game.EventSystem.Run("NpcDialoguePad_OpenNPCFunOne", CaptainBryn);
        game.RunUntil(() => game.IsShowing("NpcDialoguePad"));
        game.RunFor(0.5f);
        Assert.False(game.Pad("NpcDialoguePad").Shows("The Watchman's Wager"));
        GUIManager.Instance.ClosePad("NpcDialoguePad");
        game.RunUntil(() => !game.IsShowing("NpcDialoguePad"));
        // Nor does the server spin, or give a reward, for a hunt not done, whatever the client asks.
        NetSocket.Requests.Send(new C_GET_TASK_LUCKY_REWARD());
        NetSocket.Requests.Send(new C_SEND_TASK_LUCKY_REWARD { TaskRewardID = 9 });
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count(refused => refused.Code == NoSpin) == 2);
        game.RunFor(0.5f);
        Assert.Empty(game.Sandbox.Sent.OfType<S_GET_TASK_LUCKY_REWARD>());
        Assert.Empty(game.Sandbox.Sent.OfType<S_SEND_TASK_LUCKY_REWARD>());
        FinishTheHunt(game);

        var exp = (game.Me.Level, game.Me.Exp);
        SpinAtTheCaptain(game, screenshot: true);
        Assert.Single(game.Sandbox.Requests.OfType<C_SUBMIT_DAILY_TASK>());
        // The spin's reward, asked for again, is refused rather than given twice.
        NetSocket.Requests.Send(new C_SEND_TASK_LUCKY_REWARD { TaskRewardID = 9 });
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count(refused => refused.Code == NoSpin) == 3);
        Assert.Single(game.Sandbox.Sent.OfType<S_SEND_TASK_LUCKY_REWARD>());
        // The next of the day's errands follows at once, from the start.
        Assert.Equal(1, game.Me.DailyDoneCount);
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_ACCEPT_DAILY_TASK>().Any(accept => accept.PlayerTask.TaskID == Wager)
        );
        game.RunUntil(() =>
            Tasks.GetTaskDataByID(Wager, true)?.SubmitState is { } state && state != TaskConst.SUBMIT_STATE_YES
        );
        Assert.Equal(0, game.Me.DrawnLuckyReward);
        // Its title counts the day's errands handed in.
        game.RunUntil(() => Tasks.GetTrackDataByID(Wager)?.Content.Contains("(1/10)") == true);
        Assert.NotEqual(exp, (game.Me.Level, game.Me.Exp));
        Assert.Equal(0, GameDataManager.TaskLuckyDialData.luckyRewardCount);

        // The day's last errand has its own spin, and is handed in by it; no other follows until the next day.
        game.Me.DailyDoneCount = TaskArea.DailyTasksADay - 1;
        FinishTheHunt(game);
        // A hand-in sent before the dial has been spun is refused, and the hunt stays held.
        CServicesTask.SendSubmitDailyTask(Wager, 1);
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(refused => refused.Code == SpinFirst));
        Assert.Equal(TaskArea.DailyTasksADay - 1, game.Me.DailyDoneCount);
        Assert.Contains(game.Me.Tasks, task => task.TaskId == Wager);
        SpinAtTheCaptain(game, screenshot: false);
        game.RunUntil(() => Tasks.GetTaskDataByID(Wager, true) is null, seconds: 30);
        Assert.Equal(TaskArea.DailyTasksADay, game.Me.DailyDoneCount);
        Assert.DoesNotContain(game.Me.Tasks, task => task.TaskId == Wager);
    }

    [Fact]
    public void The_day_s_last_daily_task_handed_in_takes_the_others_back_until_the_next_day()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 20;
                (me.DailyDoneCount, me.DailyDoneDay) = (TaskArea.DailyTasksADay - 1, server.Area<CalendarArea>().Today);
            }
        );
        game.RunUntil(() =>
            Tasks.GetTaskDataByID(Errand, true) is not null && Tasks.GetTaskDataByID(Patrol, true) is not null
        );
        // Tull's errand is ready with the potion in the bag, and the patrol as though its hall were cleared.
        game.Server.Area<InventoryArea>().Give(game.Me, Tonic);
        game.Me.Tasks.Find(task => task.TaskId == Patrol)!.SubmitState = TaskArea.Ready;
        FinishTheHunt(game);

        // The wager is the tenth: the errand and the patrol leave the list with it, and no hand-in of them is paid.
        SpinAtTheCaptain(game, screenshot: false);
        game.RunUntil(() => Tasks.GetTaskDataByID(Errand, true) is null && Tasks.GetTaskDataByID(Patrol, true) is null);
        Assert.Equal([Patrol, Errand], game.Sandbox.Sent.OfType<S_DELETE_TASK>().Select(gone => gone.TaskID).Order());
        var gold = game.Me.Balance(Currency.Gold);
        CServicesTask.SendSubmitDailyTask(Errand, 1);
        CServicesTask.SendSubmitDailyTask(Patrol, 1);
        game.RunFor(1);
        Assert.Equal(TaskArea.DailyTasksADay, game.Me.DailyDoneCount);
        Assert.Equal(gold, game.Me.Balance(Currency.Gold));
        Assert.Equal([Wager], game.Sandbox.Sent.OfType<S_SUBMIT_DAILY_TASK>().Select(done => done.TaskID));
        Assert.Equal(1, ItemHelper.GetItemCount(Tonic));

        // A task of the day still held from an older save is refused, and nothing changes.
        game.Me.Tasks.Add(
            new HeldTask
            {
                PlayerTaskId = 99,
                TaskId = Patrol,
                Type = TaskArea.DailyTask,
                Track = [3101, 4, 4],
                SubmitState = TaskArea.Ready,
            }
        );
        CServicesTask.SendSubmitDailyTask(Patrol, 1);
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(refused => refused.Code == DayDone));
        Assert.Equal(TaskArea.DailyTasksADay, game.Me.DailyDoneCount);
        Assert.Contains(game.Me.Tasks, task => task.TaskId == Patrol);
    }

    [Fact]
    public void Tull_s_errand_is_handed_in_only_beside_tull()
    {
        const int Tull = 1008;
        const int Wilderness = 102;
        using var game = TestGame.EnterWorld((_, me) => me.Level = 12);
        game.RunUntil(() => Tasks.GetTaskDataByID(Errand, true) is not null);
        game.Server.Area<InventoryArea>().Give(game.Me, Tonic);
        game.RunUntil(() => Tasks.GetTaskDataByID(Errand, true)?.SubmitState == TaskConst.SUBMIT_STATE_YES);
        game.TravelTo(Wilderness);

        game.Refused("Go to the one you must talk to first.", () => CServicesTask.SendSubmitDailyTask(Errand, 1));
        Assert.Contains(game.Me.Tasks, task => task.TaskId == Errand);
        Assert.Equal(1, game.Server.Items.Count(game.Me, Tonic));

        game.StandByNpc(Tull);
        Assert.Contains("The Watchman's Wager(0/10)", Tasks.GetTrackDataByID(Wager)!.Content);
        CServicesTask.SendSubmitDailyTask(Errand, 1);
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_SUBMIT_DAILY_TASK>().Any(done => done.TaskID == Errand));
        Assert.Equal(0, game.Server.Items.Count(game.Me, Tonic));
        // The hunt held all along counts the errand in its title, on the main screen too.
        game.RunUntil(() => Tasks.GetTrackDataByID(Wager)?.Content.Contains("(1/10)") == true);
        game.Pad("MainPad").WaitFor("The Watchman's Wager(1/10)");
    }

    [Fact]
    public void The_dial_s_nine_slots_stand_apart_round_the_ring_at_both_sizes()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 20);
        var dial = game.Open("TaskLuckyDialPad").WaitFor("Spin");
        game.AtBothSizes(() =>
        {
            var slots = Enumerable.Range(0, 9).Select(slot => dial.Find($"item{slot}").StageBounds).ToList();
            // Neighbours round the ring, the last beside the first: the lower ones touched where the ring turns.
            for (var slot = 0; slot < 9; slot++)
                Assert.False(slots[slot].Overlaps(slots[(slot + 1) % 9]), $"Slots {slot} and {(slot + 1) % 9} touch.");
        });
    }

    [Fact]
    public void The_dial_s_week_card_button_opens_the_prize_centre_on_the_week_card_and_the_dial_waits_out_of_sight()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 20);
        game.Open("TaskLuckyDialPad").WaitFor("Week card").Click("getDayCardBtn");
        game.RunUntil(() => game.IsShowing("AcceptPrizePad"));
        game.RunUntil(() =>
            GUIManager.Instance.GetActivePad("AcceptPrizePad") is QKHF.AcceptPrizePad { ShownTab: PrizeTab.WeekCard }
        );

        // The dial stands aside for the page it led to, and the back key closes the page, not the dial.
        var dial = GUIManager.Instance.GetActivePad("TaskLuckyDialPad")!.MainWnd!;
        game.RunUntil(() => dial.Alpha == 0);
        game.ScreenshotBothSizes("lucky-dial-week-card");
        // The page takes the presses meant for it, with nothing of the dial in the way, and the dial stays.
        game.Pad("AcceptPrizePad").Click("WeekCardCom/funBtn");
        game.Pad("ToolPad").WaitFor("Buy Week Card for USD 1.99?").Click("ToolDialogTip/cancelBtn");
        game.PressKey(Key.Escape);
        game.RunUntil(() => !game.IsShowing("AcceptPrizePad"));
        Assert.True(game.IsShowing("TaskLuckyDialPad"));
        game.RunUntil(() => dial.Alpha == 1);
        game.Pad("TaskLuckyDialPad").WaitFor("Spin");
    }

    [Fact]
    public void A_week_card_bought_through_the_dial_s_button_shows_its_time_on_the_dial_once_back()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 20);
        PaymentScenarios.CaptureOrders(game);
        var dial = game.Open("TaskLuckyDialPad").WaitFor("You have no week card.");
        dial.Click("getDayCardBtn");
        game.RunUntil(() =>
            GUIManager.Instance.GetActivePad("AcceptPrizePad") is QKHF.AcceptPrizePad { ShownTab: PrizeTab.WeekCard }
        );
        game.Pad("AcceptPrizePad").Click("WeekCardCom/funBtn");
        game.Pad("ToolPad").WaitFor("Buy Week Card for USD 1.99?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => GameDataManager.AcceptPrizeData.CheckIsHaveWeekCardPower());

        game.PressKey(Key.Escape);
        game.RunUntil(() => !game.IsShowing("AcceptPrizePad"));
        dial.WaitFor("Week card: 6d");
        Assert.False(dial.Shows("You have no week card."));
    }

    /// <summary>The wager ready, the captain's talk leads to the dial; one spin, and the task is handed in.</summary>
    [Fact]
    public void The_dial_closed_while_its_light_runs_takes_the_reward_at_once_and_hands_the_task_in_once()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 5);
        game.RunUntil(() => Tasks.GetTaskDataByID(Wager, true) is not null);
        FinishTheHunt(game);
        var dial = OpenTheDial(game);

        dial.ClickText("Spin");
        game.RunUntil(() => Enumerable.Range(0, 9).Any(slot => dial.IsShown($"light{slot}")));
        Assert.Empty(game.Sandbox.Requests.OfType<C_SEND_TASK_LUCKY_REWARD>());
        dial.Click("OnClosePad");
        game.RunUntil(() => !game.IsShowing("TaskLuckyDialPad"));
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_SUBMIT_DAILY_TASK>().Any(), seconds: 10);
        // The light would have run some five seconds more: nothing more is asked once it is gone.
        game.RunFor(6);
        var drawn = game.Sandbox.Sent.OfType<S_GET_TASK_LUCKY_REWARD>().Single().TaskRewardID;
        Assert.Equal(drawn, Assert.Single(game.Sandbox.Requests.OfType<C_SEND_TASK_LUCKY_REWARD>()).TaskRewardID);
        Assert.Single(game.Sandbox.Sent.OfType<S_SEND_TASK_LUCKY_REWARD>());
        Assert.Single(game.Sandbox.Requests.OfType<C_SUBMIT_DAILY_TASK>());
        Assert.DoesNotContain(game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>(), refused => refused.Code == NoSpin);
        Assert.Equal(1, game.Me.DailyDoneCount);

        // Two acknowledgements within the half second before the hand-in make one hand-in.
        QKHF.TaskLuckyDialSystem.SetSendTaskLuckyReward(new S_SEND_TASK_LUCKY_REWARD { TaskRewardID = drawn });
        game.RunFor(0.2f);
        QKHF.TaskLuckyDialSystem.SetSendTaskLuckyReward(new S_SEND_TASK_LUCKY_REWARD { TaskRewardID = drawn });
        game.RunFor(1.5f);
        Assert.Equal(2, game.Sandbox.Requests.OfType<C_SUBMIT_DAILY_TASK>().Count());
    }

    [Fact]
    public void A_spin_taken_whose_hand_in_was_lost_is_handed_in_from_the_dial_without_a_second_spin()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 5);
        game.RunUntil(() => Tasks.GetTaskDataByID(Wager, true) is not null);
        FinishTheHunt(game);
        // The spin's reward was given, and the player left before the hand-in that follows it went out.
        game.Me.LuckyRewardTaken = true;
        game.SignInAgain();
        game.RunUntil(() => GameDataManager.TaskLuckyDialData.luckyRewardCount == 1);
        game.RunUntil(() => Tasks.GetTaskDataByID(Wager, true)?.SubmitState == TaskConst.SUBMIT_STATE_YES);

        var dial = OpenTheDial(game);
        dial.ClickText("Spin");
        game.RunUntil(() => !game.IsShowing("TaskLuckyDialPad"));
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_SUBMIT_DAILY_TASK>().Any(), seconds: 10);
        Assert.Empty(game.Sandbox.Requests.OfType<C_GET_TASK_LUCKY_REWARD>());
        Assert.Equal(1, game.Me.DailyDoneCount);
        Assert.False(game.Me.LuckyRewardTaken);
    }

    /// <summary>Beats the toadstools of the captain's hunt, until it waits to be handed in.</summary>
    /// <summary>
    /// The hunt's reward raises a level, which hands out the day's next errands at once: the next hunt comes after the
    /// hand-in all the same, from the start, and its title counts the one handed in.
    /// </summary>
    [Fact]
    public void A_hand_in_whose_reward_raises_a_level_is_followed_by_the_next_hunt_counted_in_its_title()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 5);
        game.RunUntil(() => Tasks.GetTaskDataByID(Wager, true) is not null);
        FinishTheHunt(game);
        var characters = game.Server.Area<CharacterArea>();
        (game.Me.Exp, var level) = (characters.ExpToLevelUp(game.Me) - 1, game.Me.Level);

        SpinAtTheCaptain(game, screenshot: false);
        game.RunUntil(() => Tasks.GetTrackDataByID(Wager)?.Content.Contains("(1/10)") == true);
        Assert.True(game.Me.Level > level);
        Assert.Equal(TaskConst.SUBMIT_STATE_NO, Tasks.GetTaskDataByID(Wager, true)!.SubmitState);
        Assert.DoesNotContain("Talk to", Tasks.GetTrackDataByID(Wager)!.Content);
    }

    private static void FinishTheHunt(TestGame game)
    {
        for (var kill = 0; kill < 8; kill++)
            game.Beat(game.SpawnMonster(Toadstool));
        game.RunUntil(() => Tasks.GetTaskDataByID(Wager, true)?.SubmitState == TaskConst.SUBMIT_STATE_YES);
    }

    /// <summary>Talks to the captain with the hunt done, through to his dial.</summary>
    private static UiDriver OpenTheDial(TestGame game)
    {
        Game.EventSystem.Run("NpcDialoguePad_OpenNPCFunOne", CaptainBryn);
        var talk = game.Pad("NpcDialoguePad");
        talk.WaitFor("The toadstools are thinner");
        talk.Click("bgShade").Click("bgShade").Click("bgShade");
        var dial = game.Pad("TaskLuckyDialPad");
        dial.WaitFor("Spin once");
        game.RunFor(0.5f);
        return dial;
    }

    private static void SpinAtTheCaptain(TestGame game, bool screenshot)
    {
        var handedIn = game.Sandbox.Sent.OfType<S_SUBMIT_DAILY_TASK>().Count();
        var dial = OpenTheDial(game);
        if (screenshot)
            game.ScreenshotBothSizes("lucky-dial");
        var confirmed = game.Sandbox.Requests.OfType<C_SEND_TASK_LUCKY_REWARD>().Count();
        dial.ClickText("Spin");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_SEND_TASK_LUCKY_REWARD>().Count() > confirmed, seconds: 30);
        // The light has stopped on the slot of the reward the server drew, and that reward is the one given.
        var drawn = game.Sandbox.Sent.OfType<S_GET_TASK_LUCKY_REWARD>().Last().TaskRewardID;
        Assert.Equal([$"light{drawn - 1}"], Enumerable.Range(0, 9).Select(slot => $"light{slot}").Where(dial.IsShown));
        // It stands over that slot on the screen, not over the first slot of the ring (slots lie some 120 apart).
        var slotCentre = dial.Find($"item{drawn - 1}").StageCentre;
        Assert.True(
            Vector2.Distance(slotCentre, dial.Find($"light{drawn - 1}").StageCentre) < 10,
            $"the light of slot {drawn - 1} stands away from its slot"
        );
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_SEND_TASK_LUCKY_REWARD>().Any(given => given.TaskRewardID == drawn)
        );
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_SUBMIT_DAILY_TASK>().Count() > handedIn, seconds: 30);
        game.RunUntil(() => !game.IsShowing("TaskLuckyDialPad"), seconds: 10);
    }

    [Fact]
    public void Tapping_the_daily_hunt_fights_the_toadstools_in_the_wilds_and_then_brings_the_hero_to_the_captain()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 20);
        game.RunUntil(() => Tasks.GetTrackDataByID(Wager) is not null);
        AIMgrComponent.QueueAct(new AIActDoMission(LoadConfigManager.DailyTaskContainer.dict[Wager]));

        game.RunUntil(() => Game.CurrentMapInfo.CurrentMapID == Wilds, seconds: 90);
        game.RunUntil(() => Tasks.GetTrackDataByID(Wager)?.CurStep >= 1, seconds: 90);
        Assert.False(game.IsShowing("NpcDialoguePad"));

        game.RunUntil(
            () => Tasks.GetTaskDataByID(Wager, true)?.SubmitState == TaskConst.SUBMIT_STATE_YES,
            seconds: 240
        );
        // Ready, it takes the hero back through the gate to the captain, whose talk leads to the dial.
        game.RunUntil(() => game.IsShowing("NpcDialoguePad"), seconds: 120);
        game.Pad("NpcDialoguePad").WaitFor("The toadstools are thinner");
        Assert.Equal(TestGame.Village, Game.CurrentMapInfo.CurrentMapID);
    }

    [Fact]
    public void A_new_day_sends_the_day_s_daily_tasks_whole_and_a_star_is_told_only_of_a_held_task()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 5);
        game.RunUntil(() => Tasks.GetTaskDataByID(Wager, true) is not null);
        for (var kill = 0; kill < 3; kill++)
            game.Beat(game.SpawnMonster(Toadstool));
        game.RunUntil(() => Tasks.GetTrackDataByID(Wager)?.CurStep == 3);

        game.Me.LastDay--;
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_GET_NEW_DAILYTASK_INFO>().Any());
        var fresh = game.Sandbox.Sent.OfType<S_GET_NEW_DAILYTASK_INFO>().Single();
        Assert.Equal([Wager], fresh.DailyTaskList.Select(task => task.TaskID));
        game.RunUntil(() => Tasks.GetTrackDataByID(Wager)?.CurStep == 0);
        Assert.Empty(game.Sandbox.Sent.OfType<S_ACCEPT_DAILY_TASK>());
        // They come held: none is offered to be taken, and an accept of one is refused.
        Assert.Empty(Tasks.mAcceptTask);
        game.Refused("That task is not offered to you.", () => CServicesTask.SendAcceptDailyTask(Wager, 0, 0));
        Assert.Empty(game.Sandbox.Sent.OfType<S_ACCEPT_DAILY_TASK>());

        NetSocket.Requests.Send(new C_REFRESH_TASK_STAR { TaskID = Wager });
        NetSocket.Requests.Send(new C_REFRESH_TASK_STAR { TaskID = 39999 });
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_REFRESH_TASK_STAR>().Any()
            && game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(refused => refused.Code == NotHeld)
        );
        var star = game.Sandbox.Sent.OfType<S_REFRESH_TASK_STAR>().Single();
        Assert.Equal((Wager, "10202,8,0"), (star.TaskMsg.TaskID, star.TaskMsg.CurrentTrack));
    }

    [Fact]
    public void A_daily_task_outgrown_is_taken_back_unless_it_waits_to_be_handed_in()
    {
        // The sixth transfer stage lets the character grow past level 100.
        using var game = TestGame.EnterWorld((_, me) => (me.Level, me.TransferStage) = (100, 6));
        game.RunUntil(() =>
            Tasks.GetTaskDataByID(Wager, true) is not null && Tasks.GetTaskDataByID(Patrol, true) is not null
        );
        game.Me.Tasks.Find(task => task.TaskId == Patrol)!.SubmitState = TaskArea.Ready;

        var characters = game.Server.Area<CharacterArea>();
        characters.GiveExp(game.Me, characters.ExpToLevelUp(game.Me));
        game.RunUntil(() => Tasks.GetTaskDataByID(Wager, true) is null);
        Assert.Equal([Errand, Wager, Ore], game.Sandbox.Sent.OfType<S_DELETE_TASK>().Select(gone => gone.TaskID));
        Assert.Equal(
            [Patrol],
            game.Me.Tasks.Where(task => task.Type == TaskArea.DailyTask).Select(task => task.TaskId)
        );
        Assert.NotNull(Tasks.GetTaskDataByID(Patrol, true));
    }

    [Fact]
    public void A_gold_month_card_finishes_the_patrol_at_once_from_the_task_list_but_not_the_dial_nor_without_the_card()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.Tasks.RemoveAll(task => task.Type != TaskArea.DailyTask);
                me.Level = 20;
            }
        );
        game.RunUntil(() => Tasks.GetTrackDataByID(Patrol) is not null && Tasks.GetTrackDataByID(Wager) is not null);
        var refusals = EventSpy.On<string>("MainTipPad_OperationTips");
        CServicesTask.SendFinishTask(TaskArea.SingleDailyTask);
        game.RunUntil(() => refusals.Any(text => text.Contains("gold month card")));
        Assert.Equal(0, game.Me.DailyDoneCount);

        game.Me.GoldMonthCardEnd = game.Server.Now / 1000 + 30 * 86400;
        game.SignInAgain();
        game.RunUntil(() => Tasks.GetTrackDataByID(Patrol) is not null);
        var gold = game.Me.Balance(Currency.Gold);
        // The tap on its row of the task list, which stands below the wager's.
        Game.EventSystem.Run("MainSystem_DoTask", Tasks.GetTrackDataByID(Patrol)!);
        var tools = game.Pad("ToolPad").WaitFor("finish your daily tasks at once");
        game.Screenshot("quick-finish");
        tools.Click("ToolDialogTip/sureBtn");

        // The patrol is handed in with its reward and given again; Tull's errand waits for the tonic it asks for, and
        // the dial's task for its spin.
        game.RunUntil(() => Tasks.GetTrackDataByID(Patrol)?.Content.Contains("(1/10)") == true);
        Assert.Equal(1, game.Me.DailyDoneCount);
        Assert.True(game.Me.Balance(Currency.Gold) > gold);
        Assert.Equal([Patrol], game.Sandbox.Sent.OfType<S_SUBMIT_DAILY_TASK>().Select(done => done.TaskID));
        Assert.NotNull(Tasks.GetTaskDataByID(Errand, true));
        Assert.NotNull(Tasks.GetTaskDataByID(Wager, true));

        // With the tonic in the bag the errand goes too, and the tonic with it.
        game.Server.Items.Give(game.Me, Tonic);
        CServicesTask.SendFinishTask(TaskArea.SingleDailyTask);
        game.RunUntil(() => game.Me.DailyDoneCount == 3);
        Assert.Equal(
            [Patrol, Errand, Patrol],
            game.Sandbox.Sent.OfType<S_SUBMIT_DAILY_TASK>().Select(done => done.TaskID)
        );
        Assert.Equal(0, game.Server.Items.Count(game.Me, Tonic));
    }

    [Fact]
    public void The_month_cards_quick_finish_refuses_an_item_hand_in_while_the_bag_lacks_its_items()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.Tasks.RemoveAll(task => task.Type != TaskArea.DailyTask || task.TaskId != Errand);
                me.Level = 12;
                me.GoldMonthCardEnd = 2_000_000_000;
            }
        );
        game.RunUntil(() => Tasks.GetTrackDataByID(Errand) is not null);
        var refusals = EventSpy.On<string>("MainTipPad_OperationTips");
        CServicesTask.SendFinishTask(TaskArea.SingleDailyTask);
        game.RunUntil(() => refusals.Any(text => text.Contains("not have enough of the items")));
        Assert.Equal(0, game.Me.DailyDoneCount);
        Assert.NotNull(Tasks.GetTaskDataByID(Errand, true));
    }
}
