namespace Lanternfall.Widgets;

// A clip loops by the clock, at no cost while unseen; a counted play is a tween, so that its end always comes.
public partial class ImageWidget
{
    private Tween? countedPlay;
    private double loopStart;
    private int stillFrame;
    private bool playing = true;

    /// <summary>Raised when a play begun by <see cref="Play"/> has ended.</summary>
    public Signal PlayEnded => field ??= new Signal(this);

    /// <summary>Whether a clip is running. Setting it loops the clip from its present frame, or holds it there.</summary>
    public bool Playing
    {
        get => playing;
        set
        {
            if (playing == value)
                return;

            int frame = Frame;
            countedPlay?.Kill();
            (playing, countedPlay) = (value, null);
            Frame = frame;
        }
    }

    public int FrameCount => Clip?.Frames.Length ?? 1;

    public int Frame
    {
        get => playing && Clip is { } clip ? clip.FrameAt(Motion.Time - loopStart) : stillFrame;
        set
        {
            stillFrame = Math.Clamp(value, 0, FrameCount - 1);
            loopStart = Motion.Time - (stillFrame + 0.001) / FrameCount * (Clip?.Duration ?? 0);
        }
    }

    private ClipPicture? Clip => Picture as ClipPicture;
    private Picture? CurrentFrame => Clip?.Frames[Frame];

    /// <summary>Plays from the first frame and then rests on the last.</summary>
    public void Play(Action? done = null, int times = 1)
    {
        countedPlay?.Kill();
        (playing, Frame) = (true, 0);
        countedPlay = Tween.To(0, 1, Clip?.Duration ?? 0).Repeat(times).For(this).OnComplete(End);

        void End()
        {
            (playing, countedPlay, stillFrame) = (false, null, FrameCount - 1);
            done?.Invoke();
            PlayEnded.Raise();
        }
    }

    private void RestartClip() => Frame = 0;
}

/// <summary>An image that is meant for a clip.</summary>
[WidgetKind("clip")]
public sealed class FrameClip : ImageWidget;
