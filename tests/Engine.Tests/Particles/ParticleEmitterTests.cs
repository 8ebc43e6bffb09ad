/*
 * Checks how many particles an emitter has alive over time, which space they move in and whether
 * it restarts cleanly. Emitter sets up a template and returns the emitter of its clone, so the
 * settings are in place before the emitter comes to life. The tests then step the engine and read
 * the count, bounds and state.
 */
using System.Numerics;

namespace Lanternfall.Engine.Tests;

public sealed class ParticleEmitterTests : EngineTest
{
    [Theory]
    [InlineData(false, 1, 0.1f, 0)] // Still waiting out its delay.
    [InlineData(false, 1, 0.76f, 10)] // The burst and half a second of the rate.
    [InlineData(false, 2, 0.38f, 10)]
    [InlineData(false, 1, 2.5f, 0)]
    [InlineData(true, 1, 2.5f, 15)]
    public void Particles_are_born_and_die_on_time(bool loops, float speed, float seconds, int alive)
    {
        var emitter = Emitter(each =>
            (each.Delay, each.Burst, each.Rate, each.Loops, each.PlaySpeed) = (0.2f, 5, 10, loops, speed)
        );

        // Rounding matters: the division can fall just under a whole number, and a plain cast
        // would then lose a step.
        Step((int)MathF.Round(seconds / 0.02f));

        // One particle either way is allowed for rounding, but none means exactly none.
        Assert.InRange(emitter.ParticleCount, alive == 0 ? 0 : alive - 1, alive == 0 ? 0 : alive + 1);
        Assert.Equal(loops || seconds < 2, emitter.IsPlaying);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 9)]
    public void Particles_stay_in_the_world_or_follow_their_emitter(bool inWorld, float x)
    {
        var emitter = Emitter(each => (each.Burst, each.InWorld) = (1, inWorld));
        Step();

        // No step follows, so the bounds must reflect the move as soon as they are read.
        emitter.Object.Position = new Vector3(9, 0, 0);

        Assert.Equal(x, emitter.WorldBounds.Center.X, 0.01f);
    }

    [Fact]
    public void A_pooled_effect_starts_afresh()
    {
        var emitter = Emitter(each => (each.Burst, each.Life) = (3, Vector2.Zero));
        Step(100);

        // The long run has used up the burst, so three particles can only appear if reactivation
        // rewinds the emitter.
        emitter.Object.Active = false;
        emitter.Object.Active = true;
        Step();

        Assert.Equal(3, emitter.ParticleCount);
    }

    private static ParticleEmitter Emitter(Action<ParticleEmitter> author)
    {
        var template = SceneObject.CreateTemplate("Sparks");
        author(template.Add<ParticleEmitter>());
        return template.Clone().Get<ParticleEmitter>()!;
    }
}
