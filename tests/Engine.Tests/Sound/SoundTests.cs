/*
 * Plays a ramp whose loudness tells the position within the clip, so a single mixed sample shows
 * where a source is. Playing starts a source, Step from the base class moves time on, and Hear
 * updates the mixer and returns stereo pairs, left in X and right in Y.
 */
using System.Numerics;

namespace Lanternfall.Engine.Tests;

public sealed class SoundTests : EngineTest
{
    /// <summary>
    /// So low that one pair is a hundredth of a second and sample numbers are easy to follow.
    /// </summary>
    private const int Rate = 100;

    /// <summary>One second that rises from silence to half the greatest loudness.</summary>
    private static readonly SoundClip Ramp = new(
        "ramp",
        Rate,
        [.. Enumerable.Range(0, Rate).Select(i => (short)(i * short.MaxValue / 2 / Rate))]
    );

    private readonly SoundMixer mixer = new(Rate);

    [Fact]
    public void A_clip_survives_its_file_and_a_damaged_file_is_refused()
    {
        var read = SoundClip.FromWav(Ramp.ToWav());

        Assert.Equal(Ramp.Samples, read.Samples);
        Assert.Equal(1, read.Length);
        // The cut at 24 bytes falls within the 44-byte header of a plain WAV file.
        Assert.Throws<InvalidDataException>(() => SoundClip.FromWav(Ramp.ToWav()[..24]));
    }

    [Fact]
    public void A_paused_source_is_silent_and_goes_on_where_it_was()
    {
        var source = Playing();
        Step(25);

        source.Pause();
        Assert.Equal(Vector2.Zero, Hear(10)[^1]);
        Step(100);
        source.Play();
        // A quarter is the ramp at sample 50, reached before the pause; the 100 steps in between
        // must not count.
        Assert.Equal(0.25f, Hear(1)[0].X, 0.01f);

        Step(26);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(true, 0.25f)]
    [InlineData(false, 0)]
    public void Only_a_loop_sounds_beyond_its_end(bool loops, float sample)
    {
        Playing().Loops = loops;

        // Pair 150 is half a second beyond the end: a loop is at sample 50 again, a quarter loud.
        Assert.Equal(sample, Hear(151)[^1].Y, 0.01f);
    }

    [Fact]
    public void A_positional_sound_leans_to_its_side_and_fades_with_distance()
    {
        new SceneObject { Tag = Camera.MainTag }.Add<Camera>();
        var source = Playing();
        (source.Positional, source.Object.Position) = (true, new Vector3(5, 0, 0));

        var near = Hear(50)[^1];
        source.Object.Position = new Vector3(100, 0, 0);

        Assert.True(near.Y > 2 * near.X && near.X > 0);
        Assert.Equal(Vector2.Zero, Hear(1)[0]);
    }

    private static SoundSource Playing()
    {
        var source = new SceneObject().Add<SoundSource>();
        source.Clip = Ramp;
        source.Play();
        return source;
    }

    private Vector2[] Hear(int pairs)
    {
        var output = new Vector2[pairs];
        // Must come before Mix, so that changes to the sources since the last call are heard.
        mixer.Update();
        mixer.Mix(output);
        return output;
    }
}
