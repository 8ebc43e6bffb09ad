namespace Lanternfall.Widgets;

/// <summary>
/// An animation that a layout defines on a panel. Game logic waits on its hooks and its completion, so they fire in
/// order however long a frame is, also while the panel is hidden or off the stage, until the panel is disposed.
/// </summary>
public sealed partial class Transition : IMoving
{
    private readonly Panel owner;
    private readonly List<Track> tracks = [];
    private readonly List<Mark> marks = [];
    private readonly Dictionary<string, Action?> hooks = [];
    private Action? completed;
    private bool reversed;
    private int roundsLeft;
    private float delayLeft;
    private float played;
    private int marksPassed;

    // Lets a step notice that one of its hooks has stopped or restarted the transition.
    private int playNumber;

    public string Name { get; }

    /// <summary>The seconds that one round takes.</summary>
    public float Duration { get; private set; }

    public float Speed { get; set; } = 1;
    public bool Paused { get; set; }
    public bool IsPlaying => roundsLeft != 0 && !owner.IsDisposed;

    bool IMoving.IsMoving => IsPlaying;

    /// <summary>Plays from the start; a play still under way is first completed, with its callback.</summary>
    /// <param name="times">How many rounds, or <see cref="Tween.Forever"/>.</param>
    public void Play(Action? done = null, int times = 1, float delay = 0) => Begin(done, times, delay, reverse: false);

    public void PlayReverse(Action? done = null, int times = 1, float delay = 0) =>
        Begin(done, times, delay, reverse: true);

    /// <summary>Ends the play without its remaining hooks.</summary>
    /// <param name="jumpToEnd">False leaves the widgets as they are now.</param>
    /// <param name="complete">Whether the play's callback runs.</param>
    public void Stop(bool jumpToEnd = true, bool complete = false)
    {
        if (!IsPlaying)
            return;

        if (jumpToEnd)
            Seek(Duration);

        Action? done = completed;
        (roundsLeft, completed, Paused) = (0, null, false);
        playNumber++;
        if (complete)
            EngineLog.Guard(done);
    }

    /// <summary>Sets what runs whenever a play passes a label; null removes it.</summary>
    public void SetHook(string label, Action? hook)
    {
        if (RequireLabel(label))
            hooks[label] = hook;
    }

    public void ClearHooks() => hooks.Clear();

    /// <summary>Replaces the value that a step has at a label: its start at "label", its end at "endLabel".</summary>
    public void SetValue(string label, Vector2 value)
    {
        RequireLabel(label);
        foreach (Track track in tracks)
        {
            if (track.EndLabel == label || (track.Label == label && track.Duration == 0))
                track.To = value;
            else if (track.Label == label)
                track.From = value;
        }
    }

    public void SetValue(string label, float value) => SetValue(label, new Vector2(value));

    void IMoving.Advance(float seconds)
    {
        if (Paused)
            return;

        delayLeft -= seconds;
        if (delayLeft > 0)
            return;

        float target = played - delayLeft * Speed;
        delayLeft = 0;
        while (PassMarks(target) && target >= Duration)
        {
            if (roundsLeft == 1 || Duration == 0)
            {
                Stop(complete: true);
                return;
            }

            roundsLeft -= roundsLeft > 0 ? 1 : 0;
            target -= Duration;
            Rewind();
        }
    }

    private void Begin(Action? done, int times, float delay, bool reverse)
    {
        Stop(complete: true);
        (completed, reversed, delayLeft) = (done, reverse, delay);
        roundsLeft = times < 0 ? Tween.Forever : Math.Max(1, times);
        Paused = false;
        playNumber++;
        for (int i = 0; i < tracks.Count; i++)
            tracks[i].Prepare(tracks.Take(i), reverse);

        Rewind();
        Motion.Start(this);
    }

    /// <summary>Shows the first moment. Of several tracks on one property, the one that plays first writes last.</summary>
    private void Rewind()
    {
        (played, marksPassed) = (0, 0);
        for (int i = tracks.Count - 1; i >= 0; i--)
            InPlayOrder(tracks, i).Show(reversed ? 1 : 0);
    }

    /// <summary>Plays on to a time, calling at each label; false when a hook has paused, stopped or restarted it.</summary>
    private bool PassMarks(float target)
    {
        int play = playNumber;
        while (marksPassed < marks.Count)
        {
            Mark mark = InPlayOrder(marks, marksPassed);
            float time = reversed ? Duration - mark.Time : mark.Time;
            if (time > target)
                break;

            marksPassed++;
            Seek(time);
            EngineLog.Guard(hooks.GetValueOrDefault(mark.Label));
            if (Paused || play != playNumber || !IsPlaying)
                return false;
        }

        Seek(Math.Min(target, Duration));
        return true;
    }

    private void Seek(float time)
    {
        played = time;
        for (int i = 0; i < tracks.Count; i++)
            InPlayOrder(tracks, i).Seek(reversed ? Duration - time : time);
    }

    private T InPlayOrder<T>(List<T> items, int index) => items[reversed ? items.Count - 1 - index : index];

    private bool RequireLabel(string label)
    {
        bool known = marks.Exists(mark => mark.Label == label);
        if (!known)
            EngineLog.Error($"Transition '{Name}' of '{owner.TemplateName}' has no label '{label}'.");
        return known;
    }

    private readonly record struct Mark(string Label, float Time);
}
