using System.Numerics;

namespace Lanternfall.Engine;

public sealed partial class Animator
{
    private readonly List<WeightedClip> mix = [];
    private ControllerState? state;
    private float progress;
    private float fadeLength;
    private float fadeLeft;

    // Rises with each change of state or binding. Game code called from a step may cause one, which ends that step.
    private int generation;

    /// <summary>Raised with the name of each clip event that playback passes.</summary>
    public event Action<string>? EventReached;

    /// <summary>The state that is playing or being faded into; empty before the first step.</summary>
    public StateInfo State => state is null ? new StateInfo("", 0, 0, 0) : InfoOf(state);

    public bool IsFading => fadeLeft > 0;

    /// <summary>How far the clips meant to carry the figure in the last step, in world space. Nothing is moved by it.</summary>
    public Vector3 Travel { get; private set; }

    /// <summary>Goes to a state by name, whatever the transitions say. False when there is no such state.</summary>
    public bool CrossFade(string stateName, float seconds)
    {
        if (!IsBound || Controller!.FindState(stateName) is not { } target)
        {
            return false;
        }

        Enter(target, seconds);
        return true;
    }

    /// <summary>Plays on by some game seconds; 0 only takes a due transition and poses. The frame loop calls it.</summary>
    public void Advance(float seconds)
    {
        if (!IsBound)
        {
            return;
        }

        TakeTransition();
        if (state is null)
        {
            return;
        }

        var step = seconds * Speed;
        EaseParameters(step);
        mix.Clear();
        state.Motion.Collect(easedValues, 1, mix);

        var before = progress;
        progress += step * state.Definition.Speed / MixedLength();
        fadeLeft = Math.Max(0, fadeLeft - step);
        if (!IsCulled())
        {
            pose!.Show(mix, Phase(progress), IsFading ? Maths.SmoothStep(0, 1, 1 - fadeLeft / fadeLength) : 1);
        }

        Report(state, before);
    }

    private StateInfo InfoOf(ControllerState of) => new(of.Definition.Name, of.NameId, of.TagId, progress);

    private float Phase(float at) => state!.Definition.Loops ? Maths.Wrap(at, 1) : Maths.Clamp01(at);

    private bool IsCulled() =>
        Culling == AnimatorCulling.OutOfSight
        && body.Exists()
        && Camera.Main is { } camera
        && !camera.Sees(body.WorldBounds);

    private void TakeTransition()
    {
        if (state is null)
        {
            // What was asked for before the first step, such as being born, is where the figure starts.
            values.CopyTo(easedValues, 0);
            Enter(Open(Controller!.FromAnyState)?.Target ?? Controller.States[0], 0);
        }
        else if ((Open(Controller!.FromAnyState) ?? Open(state.Transitions)) is { } transition)
        {
            Enter(transition.Target, transition.Definition.Fade);
        }
    }

    /// <summary>The first transition that may be taken now; its triggers are used up.</summary>
    private ControllerTransition? Open(ControllerTransition[] transitions)
    {
        foreach (var transition in transitions)
        {
            if (!IsOpen(transition))
            {
                continue;
            }

            foreach (var condition in transition.Conditions)
            {
                if (Controller!.Parameters[condition.Slot].Kind == ParameterKind.Trigger)
                {
                    values[condition.Slot] = 0;
                }
            }

            return transition;
        }

        return null;
    }

    private bool IsOpen(ControllerTransition transition)
    {
        foreach (var condition in transition.Conditions)
        {
            if (!condition.Holds(values))
            {
                return false;
            }
        }

        return (state is null ? 0 : progress) >= transition.Definition.After
            && (transition.Target != state || transition.Definition.Restarts);
    }

    private void Enter(ControllerState target, float fadeSeconds)
    {
        var (left, leftInfo) = (state, State);
        var ours = ++generation;
        pose!.BeginFade();
        (state, progress) = (target, 0);
        fadeLength = fadeLeft = left is null ? 0 : fadeSeconds;

        foreach (var behaviour in left is null ? [] : behaviours[left.Index])
        {
            behaviour.OnLeft(this, leftInfo);
        }

        for (var i = 0; generation == ours && i < behaviours[target.Index].Length; i++)
        {
            behaviours[target.Index][i].OnEntered(this, InfoOf(target));
        }
    }

    private void EaseParameters(float step)
    {
        for (var slot = 0; slot < values.Length; slot++)
        {
            var easing = Controller!.Parameters[slot].Easing;
            easedValues[slot] =
                easing > 0 ? Maths.Approach(easedValues[slot], values[slot], step / easing) : values[slot];
        }
    }

    /// <summary>Blended clips share one length, which keeps the feet of a walk and a run in step.</summary>
    private float MixedLength()
    {
        var rate = 0f;
        foreach (var (motion, weight) in mix)
        {
            rate += weight / Math.Max(motion.Clip.Length, Maths.Tolerance);
        }

        return 1 / rate;
    }

    private void Report(ControllerState playing, float before)
    {
        var loops = playing.Definition.Loops;
        var (from, to) = loops ? (before, progress) : (Math.Min(before, 1), Math.Min(progress, 1));
        var leading = mix[0];
        var travel = Vector3.Zero;
        foreach (var each in mix)
        {
            travel += each.Motion.Clip.Travel * each.Weight;
            leading = each.Weight > leading.Weight ? each : leading;
        }

        Travel = travel == Vector3.Zero ? travel : Object.DirectionToWorld(travel * (to - from));
        var ours = generation;
        for (var i = 0; generation == ours && i < behaviours[playing.Index].Length; i++)
        {
            behaviours[playing.Index][i].OnMoved(this, InfoOf(playing));
        }

        var events = leading.Motion.Clip.Events;
        for (var i = 0; generation == ours && i < events.Count; i++)
        {
            if (Passes(events[i].Progress, from, to, loops))
            {
                EventReached?.Invoke(events[i].Name);
            }
        }
    }

    private static bool Passes(float moment, float from, float to, bool loops) =>
        loops ? MathF.Ceiling(from - moment) < to - moment : from < to && from <= moment && (moment < to || to == 1);
}
