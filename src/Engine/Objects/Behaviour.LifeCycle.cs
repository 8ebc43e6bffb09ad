/*
 * Drives a behaviour from creation to destruction and keeps it in the frame loop's lists only
 * while it runs. Refresh compares the object's state with the flags here and sends what is due;
 * SetRunning joins or leaves the lists, from which the Run methods are meant to be called.
 * DestroyNow ends it all, after which Refresh does nothing. The Run methods call their notices
 * unguarded, so an exception reaches the caller.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Lanternfall.Engine;

public abstract partial class Behaviour
{
    private static readonly ConcurrentDictionary<Type, StepList[]> StepListsByType = new();

    private bool created;
    private bool started;
    private bool destroying;

    /// <summary>How many routines this hosts, so that most deactivations need not search for any.</summary>
    internal int RoutineCount { get; set; }

    /// <summary>Keeps the notices back while authored values are still being filled in.</summary>
    internal bool IsUnderConstruction { get; set; }

    /// <summary>
    /// Reflection runs per type, not per instance: the type's result is cached in the dictionary,
    /// then in the instance.
    /// </summary>
    private StepList[] StepLists => field ??= StepListsByType.GetOrAdd(GetType(), FindStepLists);

    public sealed override void DestroyNow()
    {
        if (destroying)
        {
            return;
        }

        // Set before any notice goes out, so that a DestroyNow or a change of Enabled inside
        // OnDisabled or OnDestroyed does nothing more.
        destroying = true;
        SetRunning(false);
        if (created)
        {
            EngineLog.Guard(this, static behaviour => behaviour.OnDestroyed());
        }

        // Comes after the notices, so routines started in them are stopped as well.
        StopRoutines();
        IsDestroyed = true;
        Object?.Forget(this);
    }

    /// <summary>Sends the notices that are due. It reads the state afresh after each, since a notice may change it.</summary>
    internal void Refresh()
    {
        if (Object is null || destroying || IsUnderConstruction)
        {
            return;
        }

        if (Object.ActiveInHierarchy && !created)
        {
            created = true;
            // Holds back the Refresh that setting Enabled causes inside OnCreated. If OnCreated
            // disables the behaviour, SetRunning below finds nothing to change, and neither
            // OnEnabled nor OnDisabled is sent.
            IsUnderConstruction = true;
            EngineLog.Guard(this, static behaviour => behaviour.OnCreated());
            IsUnderConstruction = false;
        }

        SetRunning(Enabled && Object.ActiveInHierarchy && !destroying);
        // This branch runs on every Refresh while the object is inactive, so OnDeactivated may
        // come repeatedly and must bear it.
        if (!Object.ActiveInHierarchy)
        {
            StopRoutines();
            OnDeactivated();
        }
    }

    /// <summary>For the engine's own behaviours: the object is inactive, whether or not this was enabled.</summary>
    private protected virtual void OnDeactivated() { }

    internal void RunStart()
    {
        // Flag and list are settled before the notice, so an OnStarted that throws is not tried
        // again.
        started = true;
        FrameLoop.Starts.Remove(this);
        OnStarted();
    }

    internal void RunFixedStep()
    {
        if (!started)
        {
            RunStart();
        }

        // Checked after the start, since OnStarted may have disabled the behaviour.
        if (IsRunning)
        {
            OnFixedStep();
        }
    }

    internal void RunFrame()
    {
        // A behaviour joins this list before it has started; unlike a fixed step, a frame passes
        // it over until then.
        if (started)
        {
            OnFrame();
        }
    }

    internal void RunAfterFrame()
    {
        if (started)
        {
            OnAfterFrame();
        }
    }

    internal void RunPaused(bool paused) => OnPaused(paused);

    internal void RunQuit() => OnQuit();

    internal void RunLowMemory() => OnLowMemory();

    internal void RunTrigger(Collider other, bool entered)
    {
        if (entered)
        {
            OnTriggerEntered(other);
        }
        else
        {
            OnTriggerLeft(other);
        }
    }

    /// <summary>A behaviour joins only the steps that it overrides.</summary>
    private static StepList[] FindStepLists(Type type)
    {
        (string Method, StepList List)[] steps =
        [
            (nameof(OnFixedStep), FrameLoop.FixedSteps),
            (nameof(OnFrame), FrameLoop.Frames),
            (nameof(OnAfterFrame), FrameLoop.AfterFrames),
        ];
        // An override in any class between counts too. A type that overrides just OnFrame gets a
        // single list, FrameLoop.Frames.
        return [.. steps.Where(step => Overrides(step.Method)).Select(step => step.List)];

        bool Overrides(string method) =>
            type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
            != typeof(Behaviour);
    }

    private void SetRunning(bool running)
    {
        if (IsRunning == running)
        {
            return;
        }

        // State and lists change before the notice, so that a nested change works: if OnEnabled
        // sets Enabled to false, the inner call sees IsRunning true, leaves the lists and sends
        // OnDisabled.
        IsRunning = running;
        if (running)
        {
            JoinSteps();
            EngineLog.Guard(this, static behaviour => behaviour.OnEnabled());
        }
        else
        {
            LeaveSteps();
            EngineLog.Guard(this, static behaviour => behaviour.OnDisabled());
        }
    }

    private void JoinSteps()
    {
        if (!started)
        {
            FrameLoop.Starts.Add(this);
        }

        foreach (var list in StepLists)
        {
            list.Add(this);
        }
    }

    private void LeaveSteps()
    {
        // Disabled before its first step, it loses its pending start; JoinSteps adds it again, as
        // started is still false.
        FrameLoop.Starts.Remove(this);
        foreach (var list in StepLists)
        {
            list.Remove(this);
        }
    }
}
