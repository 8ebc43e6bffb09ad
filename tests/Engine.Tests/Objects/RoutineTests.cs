/*
 * Checks in which frame routines and delayed calls resume, and what ends them. Note yields each
 * wait it is given and calls Mark when it resumes, so the list frames shows the frame number at
 * which each wait ended. With the default step, 0.02 seconds make one frame.
 */
using System.Collections;

namespace Lanternfall.Engine.Tests;

public sealed class RoutineTests : EngineTest
{
    private readonly Host host;
    private readonly List<int> frames = [];

    /// <summary>
    /// The base constructor has already started the engine, so objects can be created here.
    /// </summary>
    public RoutineTests() => host = new SceneObject().Add<Host>();

    [Fact]
    public void Each_wait_ends_in_the_frame_it_should()
    {
        Clock.TimeScale = 0.5f;
        var other = host.StartRoutine(Note(Wait.Seconds(0.2f)));
        // At half speed a frame is 0.01 seconds of game time but 0.02 of real time, so 0.05 game
        // seconds and 0.1 real seconds take five frames each: 1, 6, 11. The end of the frame and
        // an empty nested routine cost no frame. The other routine ends at 20, and its waiter
        // resumes in that same frame.
        var routine = host.StartRoutine(
            Note(
                null,
                Wait.FrameEnd,
                Wait.Seconds(0.05f),
                Wait.RealSeconds(0.1f),
                Array.Empty<object>().GetEnumerator(),
                Wait.Until(() => Clock.FrameCount == 15),
                other
            )
        );
        Step(30);
        Assert.Equal([1, 1, 6, 11, 11, 15, 20, 20], frames);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void A_routine_can_stop_itself_and_a_failure_ends_only_its_own()
    {
        // The lambda needs the variable before StartRoutine returns; the first yield delays its
        // use until the value is set.
        Routine? self = null;
        self = host.StartRoutine(Do(() => self!.Stop()));
        var failing = host.StartRoutine(Do(() => throw new InvalidOperationException()));
        // A failed routine counts as finished, so the one waiting for it goes on in the same
        // frame.
        host.StartRoutine(Note(failing));
        Step(5);
        Assert.Equal([1], frames);
        Assert.Single(Errors);

        IEnumerator Do(Action action)
        {
            yield return null;
            action();
            yield return Note([null]);
        }
    }

    [Fact]
    public void Deactivation_ends_routines_but_not_delayed_calls_and_disabling_ends_neither()
    {
        host.StartRoutine(Note(null, null));
        // The call is due in frame 5, while the object is inactive, and still comes; the routine
        // would have marked frame 2 but has ended.
        host.CallAfter(0.1f, Mark);
        host.Enabled = false;
        Step();
        host.Object.Active = false;
        Assert.True(host.StartRoutine(Note([null])).IsDone);
        Step(5);
        host.Object.Active = true;
        Step(5);
        Assert.Equal([1, 5], frames);
    }

    [Fact]
    public void A_repeating_call_keeps_its_beat_until_it_is_cancelled_or_its_behaviour_dies()
    {
        // First due at 0.1 seconds and then every 0.04: frames 5, 7 and 9.
        host.CallEvery(0.04f, Mark, firstAfter: 0.1f);
        Step(9);
        // This delegate is a new one, but delegates with the same target and method are equal, so
        // the call is found.
        host.CancelCalls(Mark);
        Step(5);
        host.CallEvery(0.02f, Mark);
        host.DestroyNow();
        Step(5);
        Assert.Equal([5, 7, 9], frames);
    }

    private void Mark() => frames.Add(Clock.FrameCount);

    /// <summary>
    /// A single null must be passed as [null], since a bare null would be taken as the array
    /// itself.
    /// </summary>
    private IEnumerator Note(params object?[] waits)
    {
        foreach (var wait in waits)
        {
            yield return wait;
            Mark();
        }
    }

    private sealed class Host : Behaviour;
}
