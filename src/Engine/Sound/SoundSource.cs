using System.Numerics;

namespace Lanternfall.Engine;

/// <summary>Plays a clip, flat or from where its object is. It keeps time by the clock, with or without loudspeakers.</summary>
public sealed class SoundSource : Behaviour
{
    /// <summary>How far to one side a sound can lean; the other ear always hears some of it.</summary>
    private const float WidestPan = 0.7f;

    private static readonly List<SoundSource> playing = [];

    public SoundClip? Clip { get; set; }
    public float Volume { get; set; } = 1;
    public bool Loops { get; set; }
    public bool PlaysOnEnable { get; set; }

    /// <summary>Whether it is heard from its object's place, fainter with distance.</summary>
    public bool Positional { get; set; }

    /// <summary>Up to the first distance from the listener it is at full volume; beyond the second it is silent.</summary>
    public Vector2 Range { get; set; } = new(14, 45);

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    internal static List<SoundSource> Playing => playing;

    /// <summary>Rises each time it is played, which tells the mixer to begin anew at <see cref="Time"/>.</summary>
    internal int Take { get; private set; }

    /// <summary>Goes on after a pause, and otherwise starts from the beginning. An inactive source stays silent.</summary>
    public void Play()
    {
        if (IsPlaying)
            Stop();
        if (!IsRunning || Clip is null)
            return;

        (IsPlaying, Take) = (true, Take + 1);
        playing.Add(this);
    }

    public void Pause()
    {
        IsPlaying = false;
        playing.Remove(this);
    }

    public void Stop()
    {
        Pause();
        Time = 0;
    }

    /// <summary>The loudness in the left and the right ear of a listener.</summary>
    internal Vector2 GainsFor(SceneObject? listener)
    {
        if (!Positional || listener is null)
            return new Vector2(Volume);

        var offset = Object.Position - listener.Position;
        var nearness = Maths.Fraction(Range.Y, Range.X, offset.Length());
        var pan = Vector3.Dot(offset.Normalized(), listener.Rotation.Rotate(Vector3.UnitX)) * WidestPan;
        return Vector2.Min(new Vector2(1 - pan, 1 + pan), Vector2.One) * nearness * nearness * Volume;
    }

    protected override void OnEnabled()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisabled() => Stop();

    protected override void OnFrame()
    {
        if (!IsPlaying)
            return;

        Time += Clock.RealDelta;
        if (Loops && Clip is { Length: > 0 })
            Time %= Clip.Length;
        else if (Clip is null || Time >= Clip.Length)
            Stop();
    }
}
