namespace Lanternfall.Engine;

public enum PlaybackState
{
    Stopped,
    Playing,
    Paused,
}

/// <summary>Plays tracks of clips in game time. Clips that begin together start in the order written.</summary>
public sealed class TimelinePlayer : Behaviour
{
    private static readonly List<TimelinePlayer> running = [];

    /// <summary>The clips by the names of their tracks, which only serve the author.</summary>
    public Dictionary<string, List<TimelineClip>> Tracks = [];

    private readonly List<TimelineClip> underPlayhead = [];
    private readonly List<TimelineClip> started = [];
    private TimelineClip[] clips = [];
    private int next;

    static TimelinePlayer() => FrameLoop.Add(FramePhase.Timelines, AdvanceAll);

    /// <summary>The playhead has passed the last clip, and the player has stopped.</summary>
    public event Action? Finished;

    public PlaybackState State { get; private set; }

    public float Time { get; private set; }

    private bool IsPlaying => State == PlaybackState.Playing;

    /// <summary>Begins from the start. The first clips start with the next advance.</summary>
    public void Play()
    {
        Stop();
        clips = [.. Tracks.Values.SelectMany(track => track).OrderBy(clip => clip.At).Select(clip => clip.Copy())];
        (State, Time, next) = (PlaybackState.Playing, 0, 0);
        foreach (var clip in clips.TakeWhile(_ => State != PlaybackState.Stopped))
            Notify(clip, static clip => clip.OnTimelineStarted());
    }

    public void Pause()
    {
        if (!IsPlaying)
            return;

        State = PlaybackState.Paused;
        StopStartedClips();
    }

    public void Resume()
    {
        if (State == PlaybackState.Paused)
            State = PlaybackState.Playing;
    }

    public void Stop()
    {
        var played = clips;
        (State, clips) = (PlaybackState.Stopped, []);
        underPlayhead.Clear();
        StopStartedClips();
        foreach (var clip in played)
            Notify(clip, static clip => clip.OnTornDown());
    }

    /// <summary>Moves the playhead on, but no further than a clip that pauses it. The frame loop calls it.</summary>
    public void Advance(float seconds)
    {
        var goal = Time + seconds;
        for (var index = 0; IsPlaying && index < underPlayhead.Count; index++)
            Start(underPlayhead[index]);

        while (IsPlaying && next < clips.Length && clips[next].At <= goal)
        {
            MoveTo(clips[next].At);
            if (!IsPlaying)
                return;

            var clip = clips[next++];
            if (clip.Length > 0)
                underPlayhead.Add(clip);
            Start(clip);
        }

        if (IsPlaying)
            MoveTo(goal);
        if (!IsPlaying || next < clips.Length || underPlayhead.Count > 0)
            return;

        Stop();
        Finished?.Invoke();
    }

    private static void AdvanceAll()
    {
        for (var index = 0; index < running.Count; index++)
            running[index].Advance(Clock.Delta);
    }

    protected override void OnEnabled() => running.Add(this);

    protected override void OnDisabled()
    {
        running.Remove(this);
        Stop();
    }

    /// <summary>One faulty clip must not leave the rest of the timeline unplayed.</summary>
    private static void Notify(TimelineClip clip, Action<TimelineClip> notice)
    {
        try
        {
            notice(clip);
        }
        catch (Exception exception)
        {
            EngineLog.Error($"{clip.GetType().Name} failed: {exception}");
        }
    }

    private void Start(TimelineClip clip)
    {
        if (started.Contains(clip))
            return;

        started.Add(clip);
        Notify(clip, static clip => clip.OnClipStarted());
    }

    private void MoveTo(float time)
    {
        Time = time;
        for (var index = 0; IsPlaying && index < started.Count; index++)
        {
            var clip = started[index];
            var progress = clip.Length > 0 ? Maths.Clamp01((time - clip.At) / clip.Length) : 1;
            clip.OnClipFrame(progress);
            if (progress < 1 || !started.Remove(clip))
                continue;

            index--;
            underPlayhead.Remove(clip);
            Notify(clip, static clip => clip.OnClipStopped());
        }
    }

    private void StopStartedClips()
    {
        while (started is [var clip, ..])
        {
            started.RemoveAt(0);
            Notify(clip, static clip => clip.OnClipStopped());
        }
    }
}
