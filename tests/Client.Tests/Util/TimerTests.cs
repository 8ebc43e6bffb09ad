/*
 * Checks the ways the client measures and schedules time: the keyed queue, the two timer heaps,
 * the action timers and server clock of TimerManager, the countdown and the coroutine runner.
 * Callbacks write a name into a shared list, so that comparing the list checks both which ones ran
 * and in what order. The engine moves time on with RunFor, and tests that use the heaps directly
 * then tick them by hand. Tests that go through APP.Instance or the coroutine runner start the
 * client first.
 */
using CsCheck;

namespace Lanternfall.Client.Tests.Helpers;

public sealed class TimerTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly List<string> fired = [];

    public void Dispose() => engine.Dispose();

    [Fact]
    public void The_queue_stays_sorted_through_removals()
    {
        // Priorities come from a narrow range so that ties occur. The keys to remove reach up to
        // 60, so many are not in the queue or come twice, and removing those must do no harm.
        Gen.Select(Gen.Int[0, 30].Array, Gen.Int[0, 60].Array)
            .Sample(
                (priorities, removals) =>
                {
                    var queue = new KeyedPriorityQueue<int, string, int>();
                    foreach (var (key, priority) in priorities.Index())
                        queue.Enqueue(key, $"{priority}", priority);
                    foreach (var key in removals)
                        queue.Remove(key);

                    // The surviving keys are sorted by priority alone. Equal priorities have equal
                    // texts, so the order within a tie is not tested here.
                    foreach (var priority in priorities.Where((_, key) => !removals.Contains(key)).Order())
                        Assert.Equal($"{priority}", queue.Dequeue());
                    Assert.Null(queue.Dequeue());
                }
            );
    }

    [Fact]
    public void Heap_timers_catch_up_tie_in_reverse_and_may_delete_themselves()
    {
        TimerHeap.Tick();
        // The arguments are the delay and the interval in milliseconds, and an interval of 0 fires
        // once. "a" and "b" fall due together and come out in reverse order of adding.
        TimerHeap.AddTimer(10, 0, fired.Add, "a");
        TimerHeap.AddTimer(10, 0, fired.Add, "b");
        // Due at 100, 400 and 700 ms, so one tick after 800 ms has to fire it three times.
        TimerHeap.AddTimer(100, 300, fired.Add, "loop");
        TimerHeap.DelTimer(TimerHeap.AddTimer(20, 0, fired.Add, "deleted"));
        // The variable is declared first so that the callback can capture it. By the time the
        // callback runs, it holds the timer's own id.
        uint id = 0;
        id = FrameTimerHeap.AddTimer(0, 1, () => FrameTimerHeap.DelTimer(id));
        FrameTimerHeap.AddTimer(900, 0, fired.Add, "late");

        engine.RunFor(0.8f);
        TimerHeap.Tick();
        FrameTimerHeap.Tick();
        Assert.Equal(["b", "a", "loop", "loop", "loop"], fired);
    }

    [Fact]
    public void An_id_kept_from_before_a_reset_deletes_no_timer_added_after_it()
    {
        // As a pad that outlives the world keeps the id of a timer that leaving the world has dropped.
        var (kept, keptFrame) = (
            TimerHeap.AddTimer(10, 0, fired.Add, "old"),
            FrameTimerHeap.AddTimer(10, 0, fired.Add, "old")
        );
        Assert.True(TimerHeap.IsPending(kept) && FrameTimerHeap.IsPending(keptFrame));
        TimerHeap.Reset();
        FrameTimerHeap.Reset();
        Assert.False(TimerHeap.IsPending(kept) || FrameTimerHeap.IsPending(keptFrame));
        TimerHeap.Tick();
        TimerHeap.AddTimer(10, 0, fired.Add, "new");
        var newFrame = FrameTimerHeap.AddTimer(10, 0, fired.Add, "new frame");
        // If a reset let ids start over, the old ones could now belong to the new timers and these
        // calls would delete them.
        TimerHeap.DelTimer(kept);
        FrameTimerHeap.DelTimer(keptFrame);

        engine.RunFor(0.1f);
        TimerHeap.Tick();
        FrameTimerHeap.Tick();
        Assert.Equal(["new", "new frame"], fired);
        Assert.False(FrameTimerHeap.IsPending(newFrame), "a timer that has fired is not pending");
    }

    [Fact]
    public void Action_timers_are_keyed_by_their_action_may_put_themselves_off_and_a_failing_one_stops_no_other()
    {
        FirstScene.StartClient();
        var timer = APP.Instance.timer;
        void Once() => fired.Add("once");
        void Loop() => fired.Add("loop");

        // A delay of 0 runs the action at once and returns -1 in place of a timer's id. This is
        // the first "once" in the list.
        Assert.Equal(-1, timer.doOnce(0, Once));
        timer.doFrameOnce(1, () => throw new InvalidOperationException());
        timer.doOnce(10, Once);
        // The action is the key, so this replaces the timer set for 10 ms. "once" therefore comes
        // at 900 ms, after the three loops at 100, 200 and 300 ms.
        timer.doOnce(900, Once);
        timer.doLoop(100, 3, Loop);
        var tries = 0;
        void TryAgain()
        {
            // An action that puts itself off again, as one waiting for something does.
            if (++tries < 3)
                timer.doOnce(200, TryAgain);
        }
        // The tries fall at 100, 300 and 500 ms. Setting itself again from inside its own callback
        // must not be undone when the finished timer is cleared away.
        timer.doOnce(100, TryAgain);
        engine.RunFor(2);

        Assert.Equal(["once", "loop", "loop", "loop", "once"], fired);
        Assert.Equal(3, tries);
        Assert.False(timer.hasTimer(Loop) || timer.hasTimer(TryAgain));
        Assert.Equal(2, timer.GameRunTime, 0.1);
    }

    [Fact]
    public void The_server_clock_runs_on_in_the_servers_time_zone()
    {
        SystemManager.timeOffset = 8;
        var timer = new TimerManager();
        var sunday = timer.createByYMDHMS(2024, 2, 4, 23, 30);
        timer.SetServerTime(sunday * 1000L);
        // Hour 24 of 31 January is midnight at the start of 1 February.
        timer.ServerOpenTime = timer.createByYMDHMS(2024, 1, 31, 24) * 1000L;
        engine.RunFor(1.9f);

        Assert.Equal(DateTimeOffset.Parse("2024-02-04T23:30+08:00").ToUnixTimeSeconds(), sunday);
        // Of the 1.9 seconds that have passed, only the full second counts.
        Assert.Equal(sunday + 1, timer.GetServerSeconds());
        // The week ends at midnight after Sunday, half an hour after 23:30.
        Assert.Equal(sunday + 1800, timer.GetLocalWeekEndTime());
        // Three days and 23.5 hours have passed since the opening, and the day begun counts as a
        // day.
        Assert.Equal(4, timer.GetTotalOpenServerTime().Days);
    }

    /// <summary>
    /// Days are counted from 1, so 1 means the same game day. With a refresh at 5, the step from
    /// 04:30 to 05:30 is a new day, though the date is the same, while 23:00 to 04:59:59 is not,
    /// though the date changes.
    /// </summary>
    [Theory]
    [InlineData(5, "2024-02-04 05:00:00", "2024-02-04 05:00:00", 1)]
    [InlineData(5, "2024-02-04 04:30:00", "2024-02-04 05:30:00", 2)]
    [InlineData(5, "2024-02-03 23:00:00", "2024-02-04 04:59:59", 1)]
    [InlineData(2, "2024-02-04 03:00:00", "2024-02-04 12:00:00", 1)]
    [InlineData(0, "2023-02-04 23:59:59", "2024-02-04 00:00:00", 366)]
    public void The_game_day_changes_at_the_refresh_hour(int refreshHour, string then, string now, int day)
    {
        static int At(string time) => (int)TimerManager.ConvertDateTimeInt(DateTime.Parse(time));

        FirstScene.StartClient();
        Game.GameConst.RefreshAddHour = refreshHour;
        APP.Instance.timer.SetServerTime(At(now) * 1000L);
        Assert.Equal((day, day == 1), (GameHelper.GetNowDay(At(then)), GameHelper.IsSameDay(At(then))));
    }

    [Fact]
    public void A_countdown_reports_each_second_and_cannot_be_resumed_past_its_end()
    {
        var countdown = new SceneObject().Add<TimerBehaviour>();
        countdown.StartTimer(3, left => fired.Add($"{left}"), () => fired.Add("end"));
        engine.RunFor(4);
        // Called without arguments, StartTimer would resume a countdown. This one has ended, so
        // neither a further second nor a second "end" may be reported.
        countdown.StartTimer();
        engine.RunFor(2);
        Assert.Equal(["2", "1", "end"], fired);
    }

    [Fact]
    public void Routines_are_stopped_by_their_id_or_their_owner()
    {
        FirstScene.StartClient();
        var runner = CoroutineRunner.Instance;
        // Starts a routine that records its name after a second and returns the id by which it can
        // be stopped.
        int Start(long owner, string name) =>
            runner.StartCoroutine(owner, UtilityTools.DelayToInvokeDo(() => fired.Add(name), 1));

        Start(1, "a");
        Start(1, "b");
        Start(2, "kept");
        // Stops "c" alone by its id. "kept" has the same owner and must survive this as well as
        // the stopping of owner 1.
        runner.StopCoroutine(2, Start(2, "c"));
        runner.StopAllCoroutines(1);
        engine.RunFor(2);
        Assert.Equal(["kept"], fired);
    }
}
