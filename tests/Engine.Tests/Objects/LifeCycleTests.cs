/*
 * Checks when behaviours are told of their life, and what happens when they fail, vanish or switch
 * each other off in the middle of a pass. AddProbe attaches a Probe that writes each notice into
 * the shared list heard, and may react to one of them. Heard then returns the notices since its
 * last call and clears the list, so each assertion covers only the steps just before it.
 */
namespace Lanternfall.Engine.Tests;

public sealed class LifeCycleTests : EngineTest
{
    private readonly List<string> heard = [];

    [Fact]
    public void A_behaviour_hears_of_its_life_in_order()
    {
        // Under an inactive parent even the creation notice waits, and activation then delivers it
        // at once, without a step.
        var parent = new SceneObject { Active = false };
        var probe = AddProbe(new SceneObject("child", parent));
        Assert.Equal("", Heard());

        parent.Active = true;
        Assert.Equal("created enabled", Heard());
        // A fixed step lasts 0.02 seconds, so a frame of 0.04 holds two of them, and the start
        // comes before the first.
        Step(seconds: 0.04f);
        Assert.Equal("started fixed fixed frame after", Heard());

        probe.Enabled = false;
        Step();
        probe.Enabled = true;
        parent.Destroy();
        // Destroy only marks the object; it lives on until the end of the next step, so the probe
        // still hears a full frame before it goes.
        Assert.True(probe.Exists());
        Step(2);
        Assert.Equal("disabled enabled fixed frame after disabled destroyed", Heard());
        Assert.False(probe.Exists() || probe.Object.Exists());
    }

    [Fact]
    public void A_behaviour_that_destroys_its_object_when_created_is_never_enabled()
    {
        // The notices must stay paired: a probe that was never enabled is not told of being
        // disabled either.
        AddProbe(new SceneObject(), on: "created", probe => probe.Object.DestroyNow());
        Step();
        Assert.Equal("created destroyed", Heard());
    }

    [Fact]
    public void A_failure_is_logged_and_the_others_still_step()
    {
        // The failing probe comes first, so the second one is heard only if the pass survives the
        // exception.
        AddProbe(new SceneObject(), on: "frame", _ => throw new InvalidOperationException("broken"));
        AddProbe(new SceneObject());
        Step();
        Assert.Equal(2, heard.Count(notice => notice == "frame"));
        Assert.Contains("broken", Assert.Single(Errors));
    }

    [Fact]
    public void Behaviours_keep_their_order_as_others_leave_during_a_pass()
    {
        List<int> order = [];
        List<Probe> probes = [];
        for (var i = 0; i < 8; i++)
        {
            // The lambda captures this copy, because all rounds of the loop share i and would see
            // its last value.
            var index = i;
            probes.Add(AddProbe(new SceneObject(), on: "frame", _ => Visit(index)));
        }

        Step(2);
        probes[4].Enabled = false;
        Step();
        // Each visited probe disables the next, so the odd ones never run. Later only 4 is
        // switched off, and 6 must neither be skipped nor run twice.
        Assert.Equal([0, 2, 4, 6, 0, 2, 4, 6, 0, 2, 6], order);

        void Visit(int index)
        {
            order.Add(index);
            // Probe 7 is disabled by 6 before its turn, so the index never runs past the list.
            probes[index + 1].Enabled = false;
        }
    }

    [Fact]
    public void Late_destruction_spares_children_moved_out_and_waits_for_game_time()
    {
        var parent = new SceneObject();
        var (spared, doomed) = (new SceneObject("a", parent), new SceneObject("b", parent));
        parent.Destroy();
        spared.SetParent(null);
        // At half speed a step is 0.01 seconds of game time, so one second takes exactly 100
        // steps.
        spared.Destroy(afterSeconds: 1);
        Clock.TimeScale = 0.5f;

        Step(99);
        Assert.Equal((true, false), (spared.Exists(), doomed.Exists()));
        Step();
        Assert.False(spared.Exists());
    }

    [Fact]
    public void Pause_low_memory_and_quit_reach_the_behaviours()
    {
        AddProbe(new SceneObject()).Object.KeepAcrossScenes();
        // The repeated call changes nothing, so only one notice may follow.
        EngineHost.SetPaused(true);
        EngineHost.SetPaused(true);
        EngineHost.ReportLowMemory();
        // Stopping also destroys objects that are kept across scenes.
        EngineHost.Stop();
        Assert.Equal("created enabled paused low quit disabled destroyed", Heard());
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        var spinner = new SceneObject().Add<Spinner>();
        // Wait.Seconds is called once and the same object is yielded each time, so the test itself
        // allocates nothing while stepping.
        spinner.StartRoutine(Enumerable.Repeat(Wait.Seconds(0.05f), 1000).GetEnumerator());
        spinner.CallEvery(0.02f, () => { });
        // These steps let lists grow and first-time work finish before the measurement begins.
        Step(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(10);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// The notice is recorded before the reaction runs, so it is in the list even when the reaction
    /// throws or destroys the object.
    /// </summary>
    private Probe AddProbe(SceneObject target, string on = "", Action<Probe>? react = null) =>
        target.Add(
            new Probe(
                (probe, notice) =>
                {
                    heard.Add(notice);
                    (notice == on ? react : null)?.Invoke(probe);
                }
            )
        );

    private string Heard()
    {
        var notices = string.Join(' ', heard);
        heard.Clear();
        return notices;
    }

    private sealed class Spinner : Behaviour
    {
        protected override void OnFrame() => Object.Turn(0, 1, 0);
    }

    /// <summary>
    /// The callback arrives through the constructor because Add can deliver the creation notice
    /// before it returns.
    /// </summary>
    private sealed class Probe(Action<Probe, string> hear) : Behaviour
    {
        protected override void OnCreated() => hear(this, "created");

        protected override void OnEnabled() => hear(this, "enabled");

        protected override void OnStarted() => hear(this, "started");

        protected override void OnFixedStep() => hear(this, "fixed");

        protected override void OnFrame() => hear(this, "frame");

        protected override void OnAfterFrame() => hear(this, "after");

        protected override void OnDisabled() => hear(this, "disabled");

        protected override void OnDestroyed() => hear(this, "destroyed");

        /// <summary>
        /// The argument is dropped, so resuming would be heard as "paused" too.
        /// </summary>
        protected override void OnPaused(bool paused) => hear(this, "paused");

        protected override void OnLowMemory() => hear(this, "low");

        protected override void OnQuit() => hear(this, "quit");
    }
}
