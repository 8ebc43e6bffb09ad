using System.Collections;

namespace Lanternfall.Engine;

/// <summary>
/// A component of a <see cref="SceneObject"/>. Override the notices you need; an exception in one is logged and the
/// frame goes on. Public fields and public settable properties are its authored values: templates set them and cloning
/// copies them, both before <see cref="OnCreated"/>.
/// </summary>
public abstract partial class Behaviour : Destructible
{
    /// <summary>The object this belongs to. It is not yet set while the constructor runs.</summary>
    public SceneObject Object { get; internal set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Whether it is enabled on an object that is active in the hierarchy.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>
    /// Runs a routine up to its first wait and goes on with it in later frames. It ends when the object is deactivated
    /// or this behaviour is destroyed, but not when it is merely disabled.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps) => Routine.Start(steps, this);

    /// <summary>Stops a routine; null and finished routines are ignored.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopRoutines() => Routine.StopAll(this);

    /// <summary>Calls an action after some game seconds, even if the object is inactive by then.</summary>
    public DelayedCall CallAfter(float seconds, Action action) => DelayedCall.Schedule(this, action, seconds, 0);

    /// <summary>Calls an action again and again, at most once a frame, even while the object is inactive.</summary>
    public DelayedCall CallEvery(float interval, Action action, float firstAfter = 0) =>
        DelayedCall.Schedule(this, action, firstAfter, interval);

    /// <summary>Cancels this behaviour's delayed calls: those of one action, or all.</summary>
    public void CancelCalls(Action? action = null) => DelayedCall.Cancel(this, action);

    public bool HasPendingCall(Action action) => DelayedCall.IsPendingFor(this, action);

    public override string ToString() => $"{GetType().Name} of {Object}";

    /// <summary>Once, when the object is first active in the hierarchy, whether or not this is enabled.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before the first step of any kind.</summary>
    protected virtual void OnStarted() { }

    /// <summary>Every <see cref="Clock.FixedStep"/> of game time.</summary>
    protected virtual void OnFixedStep() { }

    protected virtual void OnFrame() { }

    /// <summary>Every frame, after routines and animation and before drawing.</summary>
    protected virtual void OnAfterFrame() { }

    protected virtual void OnDisabled() { }

    /// <summary>Once, and only if <see cref="OnCreated"/> was called.</summary>
    protected virtual void OnDestroyed() { }

    protected virtual void OnPaused(bool paused) { }

    protected virtual void OnQuit() { }

    protected virtual void OnLowMemory() { }

    /// <summary>Another collider has come into a trigger of this object, or one of this object into a trigger.</summary>
    protected virtual void OnTriggerEntered(Collider other) { }

    /// <summary>The two have parted, or one of them was switched off or destroyed.</summary>
    protected virtual void OnTriggerLeft(Collider other) { }

    /// <summary>On a fresh clone, before <see cref="OnCreated"/>: copy here what is not an authored value.</summary>
    protected internal virtual void OnCloned(Behaviour original, CloneMap clones) { }
}
