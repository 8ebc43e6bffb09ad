using System.Numerics;
using System.Runtime.InteropServices;

namespace Lanternfall.Engine;

/// <summary>
/// Turns the playing sources into stereo samples, as heard at the main camera. The main thread calls
/// <see cref="Update"/> each frame, and the loudspeakers' thread calls <see cref="Mix"/>.
/// </summary>
public sealed class SoundMixer(int sampleRate)
{
    private readonly Lock gate = new();
    private List<Voice> voices = [];
    private List<Voice> spare = [];

    /// <summary>Takes over which sources play now, and how loud.</summary>
    public void Update()
    {
        var listener = Camera.Main?.Object;
        lock (gate)
        {
            spare.Clear();
            foreach (var source in SoundSource.Playing)
            {
                if (source.Clip is { Samples.Length: > 0 } clip && !EngineHost.IsPaused)
                    spare.Add(VoiceOf(source, clip) with { Gains = source.GainsFor(listener), Loops = source.Loops });
            }

            (voices, spare) = (spare, voices);
        }
    }

    /// <summary>Fills the next stretch of output with pairs of a left and a right sample, from -1 to 1.</summary>
    public void Mix(Span<Vector2> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (ref var voice in CollectionsMarshal.AsSpan(voices))
                Add(ref voice, output);
        }

        foreach (ref var pair in output)
            pair = Vector2.Clamp(pair, -Vector2.One, Vector2.One);
    }

    private Voice VoiceOf(SoundSource source, SoundClip clip)
    {
        foreach (var voice in voices)
        {
            if (voice.Source == source && voice.Take == source.Take && voice.Clip == clip)
                return voice;
        }

        // A source started this frame has already been charged the frame's time; its attack must not be lost.
        var seconds = source.Time > Clock.RealDelta ? source.Time : 0;
        return new Voice(source, source.Take, clip, seconds * clip.SampleRate, default, false);
    }

    private void Add(ref Voice voice, Span<Vector2> output)
    {
        var samples = voice.Clip.Samples;
        var stride = (double)voice.Clip.SampleRate / sampleRate;
        foreach (ref var pair in output)
        {
            if (voice.Position >= samples.Length && !voice.Loops)
                return;

            voice.Position %= samples.Length;
            var index = (int)voice.Position;
            var sample = float.Lerp(
                samples[index],
                samples[(index + 1) % samples.Length],
                (float)(voice.Position - index)
            );
            pair += voice.Gains * (sample / short.MaxValue);
            voice.Position += stride;
        }
    }

    private record struct Voice(
        SoundSource Source,
        int Take,
        SoundClip Clip,
        double Position,
        Vector2 Gains,
        bool Loops
    );
}
