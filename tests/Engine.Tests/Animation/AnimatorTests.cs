/*
 * Checks the animator on a figure with a single joint, hips, whose height shows which clips are
 * playing and in what mix. BuildController sets up a looping stand state that blends idle and run
 * by Pace, and a swing state reached from any state through Action or Leap. Tests set parameters,
 * advance time directly or through FrameLoop, and compare the height. The clips hold heights of 1,
 * 3 and 10, so a mix can be worked out by hand.
 */
using System.Numerics;
using System.Text.Json;

namespace Lanternfall.Engine.Tests;

public sealed class AnimatorTests : EngineTest
{
    private static readonly int Action = AnimationId.Of("Action");
    private static readonly int Pace = AnimationId.Of("Pace");
    private static readonly int Leap = AnimationId.Of("Leap");

    private readonly SceneObject figure;
    private readonly SceneObject hips;
    private readonly Animator animator;

    public AnimatorTests()
    {
        figure = new SceneObject("Figure");
        // The clips find this joint by its name, so it must match the track name in Hold.
        hips = new SceneObject("hips", figure);
        animator = figure.Add(new Animator { Controller = BuildController() });
    }

    [Theory]
    [InlineData(-1, 1)]
    [InlineData(0.25f, 1.5f)]
    [InlineData(1.2f, 3)]
    public void A_blend_mixes_the_clips_around_its_parameter(float pace, float height)
    {
        animator.SetFloat(Pace, pace);
        FrameLoop.Step(0.1f);
        Assert.Equal(height, hips.LocalPosition.Y, 3);
    }

    [Fact]
    public void An_action_fades_in_reports_its_event_and_travel_and_returns_by_itself()
    {
        List<string> events = [];
        animator.EventReached += events.Add;
        // Enters stand first; a request made before any step would jump to swing without the fade
        // tested here.
        animator.Advance(0);
        animator.SetInt(Action, 1);

        // Half of the 0.2 second fade has passed, so the height is midway between 1 and 10. The
        // state already reports the target of the fade.
        animator.Advance(0.1f);
        Assert.Equal(
            (AnimationId.Of("attack"), true, 5.5f),
            (animator.State.TagId, animator.IsFading, hips.LocalPosition.Y)
        );
        // Swing travels 2 in its one second, so a tenth gives 0.2; the fade does not reduce it.
        Assert.Equal(0.2f, animator.Travel.Z, 3);

        // Enough time for swing to end after one second and for the 0.2 second fade back to stand.
        for (var step = 0; step < 15; step++)
        {
            animator.Advance(0.1f);
        }

        // The event at 0.5 is heard once, although swing goes on for several steps after it.
        Assert.Equal(["strike"], events);
        Assert.Equal(["entered", "left"], Assert.Single(animator.StateBehaviours<Recorder>()).Heard);
        Assert.Equal(("stand", 1f), (animator.State.Name, hips.LocalPosition.Y));
    }

    [Fact]
    public void A_trigger_is_used_once_and_a_request_before_the_first_step_needs_no_fade()
    {
        animator.Fire(Leap);
        animator.Advance(0.01f);
        // The trigger is already cleared after the step that used it, so it cannot start a second
        // swing.
        Assert.Equal(("swing", false, false), (animator.State.Name, animator.FlagOf(Leap), animator.IsFading));
    }

    [Fact]
    public void Disabling_holds_the_pose_and_deactivating_forgets_it()
    {
        // A fade of 0 switches at once, so the height is the full 10 after one step.
        animator.CrossFade("swing", 0);
        FrameLoop.Step(0.1f);
        animator.Enabled = false;
        FrameLoop.Step(0.3f);
        // The 0.3 seconds that passed while disabled are not added to the progress.
        Assert.Equal((0.1f, 10f), (animator.State.Progress, hips.LocalPosition.Y));

        // Deactivating the object drops the state, so after the return it starts again from stand
        // and not from swing.
        figure.Active = false;
        figure.Active = true;
        animator.Enabled = true;
        FrameLoop.Step(0.1f);
        Assert.Equal("stand", animator.State.Name);
    }

    [Fact]
    public void A_clone_has_its_own_behaviours_and_leaves_a_riders_joints_alone()
    {
        var mount = figure.Clone();
        var rider = figure.Clone(mount);
        // Puts the rider ahead of the mount's own hips, so a search by name through the whole tree
        // would meet the wrong joint first.
        rider.SiblingIndex = 0;
        // Looks up the joints again now that the rider is part of the tree.
        mount.Get<Animator>()!.Rebind();
        mount.Get<Animator>()!.SetInt(Action, 1);
        FrameLoop.Step(0.1f);

        // The mount swings without a fade, as this is its first step, while the rider stays at its
        // own idle height.
        Assert.Equal((10f, 1f), (mount.Find("hips")!.LocalPosition.Y, rider.Find("hips")!.LocalPosition.Y));
        // Had the clones shared the behaviour, the original's recorder would have heard the mount
        // enter swing.
        Assert.Empty(animator.StateBehaviours<Recorder>()[0].Heard);
    }

    [Fact]
    public void A_behaviour_may_swap_the_controller_from_its_own_notice()
    {
        // The controller goes away in the middle of Advance, which must then stop without posing
        // the joint from it.
        animator.StateBehaviours<Recorder>()[0].OnEnter = () => animator.Controller = null;
        animator.SetInt(Action, 1);
        animator.Advance(0.1f);
        Assert.Equal((false, 0f), (animator.IsBound, hips.LocalPosition.Y));
    }

    [Fact]
    public void Playing_allocates_nothing()
    {
        // The first run takes the one-time allocations, so the second measures playing alone.
        Play();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void Play()
        {
            // Covers 2.5 seconds, so the one-second clips also loop while the blend changes.
            for (var step = 0; step < 50; step++)
            {
                animator.SetFloat(Pace, step / 50f);
                animator.Advance(0.05f);
            }
        }
    }

    [Fact]
    public void A_controller_that_names_a_missing_clip_is_refused()
    {
        // The clip list passed below is empty, so the name cannot be resolved and construction
        // itself must fail.
        var definition = new ControllerDefinition { States = [new("stand", new("nothing"))] };
        Assert.Contains(
            "'nothing'",
            Assert.Throws<InvalidDataException>(() => new AnimationController("broken", definition, [])).Message
        );
    }

    /// <summary>
    /// A one-second clip with a single key, so the height is the same at any moment and the results
    /// depend only on the blend.
    /// </summary>
    private static MotionClip Hold(string name, float height) =>
        new(name, 1, [new JointTrack("hips", [new Vector3(0, height, 0)], [], [])]);

    private static AnimationController BuildController() =>
        new(
            "test",
            new ControllerDefinition
            {
                Parameters =
                [
                    new("Action", ParameterKind.Int),
                    new("Pace", ParameterKind.Float),
                    new("Leap", ParameterKind.Trigger),
                ],
                States =
                [
                    new("stand", new() { By = "Pace", Blend = [new("idle"), new("run") { At = 1 }] }) { Loops = true },
                    new("swing", new("swing"))
                    {
                        Tag = "attack",
                        Transitions = [new("stand", 0.2f) { After = 1 }],
                        Behaviours = new Dictionary<string, JsonElement>
                        {
                            [nameof(Recorder)] = JsonElement.Parse("{}"),
                        },
                    },
                ],
                FromAnyState =
                [
                    new("swing", 0.2f) { When = [new("Action", Comparison.Equal, 1)] },
                    new("swing", 0.2f) { When = [new("Leap")] },
                ],
            },
            [
                Hold("idle", 1),
                Hold("run", 3),
                Hold("swing", 10) with
                {
                    Travel = new Vector3(0, 0, 2),
                    Events = [new(0.5f, "strike")],
                },
            ]
        );

    /// <summary>
    /// Attached to swing by its type name; notes what it hears and lets a test act from inside the
    /// notice.
    /// </summary>
    private sealed class Recorder : StateBehaviour
    {
        public string[] Heard { get; private set; } = [];

        public Action? OnEnter { get; set; }

        public override void OnEntered(Animator animator, StateInfo state)
        {
            Heard = [.. Heard, "entered"];
            // Resets the request; otherwise Action would still be 1 when swing ends and would
            // start it again. This comes before OnEnter, which may remove the controller.
            animator.SetInt(Action, 0);
            OnEnter?.Invoke();
        }

        public override void OnLeft(Animator animator, StateInfo state) => Heard = [.. Heard, "left"];
    }
}
