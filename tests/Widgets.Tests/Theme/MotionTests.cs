/*
 * Checks transitions, single tweens and timers by advancing the stage's clock by hand and
 * comparing what was heard with what was due. Callbacks write to one list, so its order is the
 * order of firing. xUnit makes a new instance for each test, which gives each a fresh screen and
 * an empty list.
 */
using System.Numerics;

namespace Lanternfall.Widgets.Tests;

public sealed class MotionTests
{
    /// <summary>
    /// The box moves from 0 to 100 during the first second, so its x is 100 times the elapsed time,
    /// and fades during the next. The labels fall at 0, 0.5, 1 and 2 seconds.
    /// </summary>
    private readonly TestScreen screen = new(
        """
        <space name="box" size="10" x="0" y="0" />
        <transition name="flight" labels="half@0.5,close@2">
          <step target="box" property="position" to="100,0" duration="1" ease="linear" label="start" endLabel="end" />
          <step target="box" preset="fadeOut" at="1" duration="1" />
        </transition>
        """
    );

    private readonly List<string> heard = [];

    private Widget Box => screen["box"];
    private Transition Flight => screen.Pad.Transition("flight")!;

    /// <summary>
    /// Notes where the box stands when a hook fires, so half@50 shows that it was placed for that
    /// label's time and not for the end of the frame.
    /// </summary>
    private void HookAll()
    {
        foreach (string label in new[] { "start", "half", "end", "close" })
            Flight.SetHook(label, () => heard.Add($"{label}@{Box.X}"));
    }

    [Fact]
    public void Hooks_and_completion_fire_in_order_in_one_long_frame_off_the_stage()
    {
        HookAll();
        screen.Pad.RemoveFromParent();

        // The delay of 1 and the 2 seconds of play end at 3, well inside the single step from 0.9
        // to 5.9.
        Flight.Play(() => heard.Add("done"), delay: 1);
        screen.Stage.Advance(0.9f);
        Assert.Empty(heard);
        screen.Stage.Advance(5);

        Assert.Equal(["start@0", "half@50", "end@100", "close@100", "done"], heard);
        Assert.Equal((0, false), (Box.Alpha, Flight.IsPlaying));
    }

    [Fact]
    public void Playing_in_reverse_returns_to_where_the_forward_play_began()
    {
        Flight.Play();
        screen.Stage.Advance(2);
        // Hooked only after the forward play, so the list holds nothing but the reverse one.
        HookAll();
        Flight.PlayReverse();
        screen.Stage.Advance(2);

        Assert.Equal(["close@100", "end@100", "half@50", "start@0"], heard);
        Assert.Equal(1, Box.Alpha);
    }

    [Fact]
    public void A_hook_can_pause_and_set_values_steer_the_play()
    {
        Flight.SetValue("start", new Vector2(20, 20));
        Flight.SetValue("end", new Vector2(40, 60));
        Flight.SetHook("half", () => Flight.Paused = true);
        Flight.Play();
        screen.Run(3);
        // Halfway between (20, 20) and (40, 60). Without the pause, 3 seconds would have carried
        // the box to the end.
        Assert.Equal(new Vector2(30, 40), Box.Position);

        Flight.Paused = false;
        screen.Run(2);
        Assert.Equal((new Vector2(40, 60), false), (Box.Position, Flight.IsPlaying));
    }

    [Fact]
    public void Restarting_completes_the_earlier_play_and_stopping_does_not()
    {
        // An endless play never completes by itself, so "first" can only come from the restart.
        Flight.Play(() => heard.Add("first"), times: Tween.Forever);
        screen.Run(9);
        Flight.Play(() => heard.Add("second"));
        Flight.Stop();
        screen.Run(3);

        Assert.Equal(["first"], heard);
    }

    [Fact]
    public void A_completion_may_play_the_transition_again()
    {
        Flight.Play(() => Flight.Play(() => heard.Add("second")));
        // The first play ends at 2 seconds and the second at about 4, so it is still running at 3
        // and over by 4.5.
        screen.Run(3);
        Assert.True(Flight.IsPlaying);
        screen.Run(1.5f);
        Assert.Equal(["second"], heard);
    }

    [Fact]
    public void A_tween_ends_exactly_on_its_value_unless_killed_or_its_widget_is_disposed()
    {
        // Too many digits for a float, so the value must stay a double throughout; OutBack also
        // overshoots before it settles.
        const double Huge = 9_007_199_254_740_001;
        Tween.To(3, Huge, 1).Eased(Easing.OutBack).Delayed(0.5f).OnComplete(tween => heard.Add($"{tween.Value:F0}"));
        Tween.To(0, 1, 1).For(this).OnComplete(() => heard.Add("killed"));
        Box.MoveXTo(80, 1).Eased(Easing.Linear).OnComplete(() => heard.Add("disposed"));

        screen.Stage.Advance(0.25f);
        Assert.Equal(20, Box.X);
        Tween.KillAllOf(this);
        Box.Dispose();
        screen.Run(2);

        Assert.Equal(["9007199254740001"], heard);
    }

    [Fact]
    public void An_action_has_one_timer()
    {
        UiTimers.After(1, Tick);
        // Replaces the timer set just above for the same action; if both ran, there would be four
        // ticks instead of three.
        UiTimers.Every(0.5f, Tick, times: 3);
        screen.Run(3);
        Assert.Equal(3, heard.Count);

        UiTimers.Every(0, Tick);
        // Cancelled before any time passes, so even a timer with no interval adds nothing to the
        // three ticks.
        UiTimers.Cancel(Tick);
        screen.Run(1);
        Assert.Equal((3, false), (heard.Count, UiTimers.IsSet(Tick)));

        void Tick() => heard.Add("tick");
    }
}
