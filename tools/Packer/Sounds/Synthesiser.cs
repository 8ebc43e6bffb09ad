using Lanternfall.Engine;

namespace Lanternfall.Packer;

internal enum Instrument
{
    Sine,
    Bell,
    Pluck,
    Flute,
    Horn,

    /// <summary>A hiss centred on the note's pitch.</summary>
    Noise,
}

/// <summary>One line of notes.</summary>
/// <param name="Notes">Steps between spaces: a note such as "F#4", a chord such as "C4+E4", or "-" for a rest.</param>
/// <param name="Step">Seconds from one step to the next.</param>
/// <param name="Length">Seconds that a note takes to die away.</param>
/// <param name="Attack">Seconds that a note takes to swell.</param>
/// <param name="Slide">The pitch at a note's end over that at its start.</param>
/// <param name="Start">Seconds before the first step.</param>
internal sealed record Voice(
    Instrument Plays,
    string Notes,
    float Step = 0.1f,
    float Length = 0.3f,
    float Attack = 0.004f,
    float Slide = 1,
    float Gain = 1,
    float Start = 0
);

/// <param name="Volume">The loudest sample, 0 to 1.</param>
/// <param name="Echo">How much comes back after a moment.</param>
/// <param name="Loop">For a sound that repeats, its seconds: what rings on beyond them is heard at its start.</param>
internal sealed record SoundRecipe(Voice[] Voices, float Volume = 0.5f, float Echo = 0, float Loop = 0);

/// <summary>Makes samples from a recipe.</summary>
internal static class Synthesiser
{
    private const int SampleRate = 22050;
    private const float EchoDelay = 0.23f;
    private const int Echoes = 3;
    private const string Semitones = "C D EF G A B";

    public static SoundClip Render(string name, SoundRecipe recipe)
    {
        var notes = recipe.Voices.SelectMany(NotesOf).ToList();
        var seconds =
            recipe.Loop > 0
                ? recipe.Loop
                : notes.Max(note => note.Start + note.Voice.Length) + (recipe.Echo > 0 ? Echoes * EchoDelay : 0);
        var mix = new float[(int)(seconds * SampleRate) + 1];
        var hiss = new Random(1);
        foreach (var (voice, start, pitch) in notes)
            AddNote(mix, voice, start, pitch, hiss);
        if (recipe.Echo > 0)
            mix = WithEcho(mix, recipe.Echo);

        var gain = recipe.Volume * short.MaxValue / Math.Max(mix.Max(MathF.Abs), 1e-6f);
        return new SoundClip(name, SampleRate, Array.ConvertAll(mix, sample => (short)(sample * gain)));
    }

    private static IEnumerable<(Voice Voice, float Start, float Pitch)> NotesOf(Voice voice) =>
        from step in voice.Notes.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries).Index()
        where step.Item != "-"
        from note in step.Item.Split('+')
        select (voice, voice.Start + step.Index * voice.Step, PitchOf(note));

    private static float PitchOf(string note)
    {
        if (
            note
            is not [
                >= 'A'
                and <= 'G'
                and var letter,
                .. var accidental
                and ("" or "#" or "b"),
                >= '0'
                and <= '9'
                and var octave,
            ]
        )
            throw new FormatException($"'{note}' is not a note");

        var semitone =
            Semitones.IndexOf(letter)
            + (
                accidental == "#" ? 1
                : accidental == "b" ? -1
                : 0
            );
        return 440 * MathF.Pow(2, octave - '4' + (semitone - Semitones.IndexOf('A')) / 12f);
    }

    private static void AddNote(float[] mix, Voice voice, float start, float pitch, Random hiss)
    {
        var (first, count) = ((int)(start * SampleRate), (int)(voice.Length * SampleRate));
        var (turn, glide) = (MathF.Tau * pitch / SampleRate, MathF.Pow(voice.Slide, 1f / count));
        var (phase, low, band) = (0.0, 0f, 0f);
        for (var i = 0; i < count; i++, phase += turn, turn *= glide)
        {
            var (seconds, left) = ((float)i / SampleRate, 1 - (float)i / count);
            if (voice.Plays == Instrument.Noise)
            {
                // A two-pole band filter, which is only stable well below the sample rate.
                var reach = Math.Min(turn, 1);
                low += reach * band;
                band += reach * (hiss.NextSingle() * 4 - 2 - low - 0.8f * band);
            }

            var sample = voice.Plays == Instrument.Noise ? band : (float)Tone(voice.Plays, phase, seconds, left);
            var fall = voice.Plays is Instrument.Flute or Instrument.Horn ? Math.Min(1, 2 * left) : left * left * left;
            mix[(first + i) % mix.Length] += sample * Math.Min(1, seconds / voice.Attack) * fall * voice.Gain;
        }
    }

    private static double Tone(Instrument instrument, double phase, float seconds, float left) =>
        instrument switch
        {
            Instrument.Bell => Math.Sin(phase)
                + 0.4 * left * Math.Sin(2.76 * phase)
                + 0.15 * left * left * Math.Sin(4.1 * phase),
            Instrument.Pluck => Math.Sin(phase + 1.3 * left * left * left * Math.Sin(phase)),
            Instrument.Flute => Math.Sin(phase + 0.5 * Math.Min(seconds, 1) * Math.Sin(32 * seconds))
                + 0.15 * Math.Sin(2 * phase),
            Instrument.Horn => Math.Sin(phase + 1.8 * Math.Sin(phase)),
            _ => Math.Sin(phase),
        };

    private static float[] WithEcho(float[] dry, float echo)
    {
        var wet = (float[])dry.Clone();
        for (var round = 1; round <= Echoes; round++)
        {
            var (delay, gain) = ((int)(round * EchoDelay * SampleRate), MathF.Pow(echo, round));
            for (var i = 0; i < dry.Length; i++)
                wet[(i + delay) % wet.Length] += dry[i] * gain;
        }

        return wet;
    }
}
