namespace Lanternfall.Engine;

/// <summary>
/// A stretch of a timeline that does something. Each playback works on its own copy, so fields may keep its state.
/// Any notice may pause or stop the player.
/// </summary>
[Authored]
public abstract class TimelineClip
{
    /// <summary>Seconds from the timeline's beginning.</summary>
    public float At;

    /// <summary>A clip of no length starts and stops in one moment.</summary>
    public float Length;

    internal TimelineClip Copy() => (TimelineClip)MemberwiseClone();

    /// <summary>Once a playback, before any clip starts.</summary>
    protected internal virtual void OnTimelineStarted() { }

    /// <summary>The playhead has come to the clip, or the timeline goes on after a pause within it.</summary>
    protected internal virtual void OnClipStarted() { }

    /// <param name="progress">0 to 1. A clip that plays to its end gets 1 last.</param>
    protected internal virtual void OnClipFrame(float progress) { }

    /// <summary>The playhead has left the clip, or the timeline was paused or stopped within it.</summary>
    protected internal virtual void OnClipStopped() { }

    /// <summary>The playback is over, whether or not this clip was reached.</summary>
    protected internal virtual void OnTornDown() { }
}
