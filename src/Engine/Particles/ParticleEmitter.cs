/*
 * Simulates short-lived particles and hands them to the camera view as sprites. After a frame in
 * which the emitter is playing, Advance moves and ages the living, then bears new ones, then
 * measures the extent, so newborns are first drawn where they were born and lie within the bounds.
 * Submit only reads that state. Positions and velocities are in the emitter's space, or in the
 * world's when InWorld is set, and birth, bounds and drawing must agree on which.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Lanternfall.Engine;

/// <summary>Gives off small pictures that fly, grow and fade.</summary>
public sealed partial class ParticleEmitter : Renderer
{
    private const int MostParticles = 600;

    /// <summary>Its own dice, so that what is shown never changes what the game rolls.</summary>
    private static readonly Random Chance = new(1);

    private readonly List<Particle> particles = [];
    private Bounds extent;
    private Vector3? lastPosition;
    private float time;
    private float nextBurst;
    /// <summary>
    /// The fraction of a birth carried to the next step: at Rate 40 and steps of 1/60 s, 0.67 is
    /// owed, then 1.33, which bears one and leaves 0.33.
    /// </summary>
    private float owed;

    public bool IsEmitting { get; private set; }

    /// <summary>Whether it emits, or some of its particles still live.</summary>
    public bool IsPlaying => IsEmitting || particles.Count > 0;

    public int ParticleCount => particles.Count;

    public override Bounds WorldBounds => InWorld ? extent : extent.Transformed(Object.WorldMatrix);

    /// <summary>Starts emitting from the beginning, unless it is emitting already.</summary>
    public void Play()
    {
        if (!IsEmitting)
            (IsEmitting, time, nextBurst, owed, lastPosition) = (true, -Delay, 0, 0, null);
    }

    /// <summary>Stops emitting and lets the particles live out their time.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear() => particles.Clear();

    /// <summary>Moves the emitter's own time on. The frame loop calls it.</summary>
    public void Advance(float seconds)
    {
        Move(seconds);
        if (IsEmitting)
            Emit(seconds);
        Measure();
    }

    protected internal override void Submit(CameraView view)
    {
        // Marks where this emitter's sprites begin, so that the draw call takes just those added
        // below.
        var first = view.SpriteCount;
        var placed = Object.WorldMatrix;
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
            AddSprite(view, particle, placed);
        view.DrawSpritesFrom(first, this);
    }

    /// <summary>
    /// Picture, Blending and the choice of shader are read here, so set them before the behaviour
    /// is created; setting those properties later does not touch this material.
    /// </summary>
    protected override void OnCreated() =>
        Material = new Material(Facing == ParticleFacing.Ground ? Shader.Decal : Shader.Unlit)
        {
            Texture = Picture,
            Blending = Blending,
        };

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Stop();
        Clear();
    }

    // After the frame, so that particles left in the world start where the emitter has just moved to.
    protected override void OnAfterFrame()
    {
        if (IsPlaying)
            Advance(Clock.Delta * PlaySpeed);
    }

    private void Move(float seconds)
    {
        var slowing = MathF.Exp(-Drag * seconds);
        var swirl = Rotations.FromYaw(InWorld ? 0 : Swirl * seconds);
        var all = CollectionsMarshal.AsSpan(particles);
        // Survivors are packed to the front in their order; this index never passes the one being
        // read, so no unread particle is overwritten.
        var alive = 0;
        foreach (ref var particle in all)
        {
            particle.Age += seconds;
            if (particle.Life > 0 && particle.Age >= particle.Life)
                continue;

            particle.Velocity = swirl.Rotate(particle.Velocity * slowing - Vector3.UnitY * Gravity * seconds);
            particle.Position = swirl.Rotate(particle.Position) + particle.Velocity * seconds;
            all[alive++] = particle;
        }

        CollectionsMarshal.SetCount(particles, alive);
    }

    private void Emit(float seconds)
    {
        var position = Object.Position;
        // Points back to where the emitter was; zero on the first step after Play, which has no
        // last position. Moving from x 0 to 3 gives -3, so births fall between the two.
        var trail = InWorld ? (lastPosition ?? position) - position : default;
        // Clamped so that the delay earns no births: from -0.01 to 0.02, only 0.02 seconds count.
        var before = Math.Max(time, 0);
        (lastPosition, time) = (position, time + seconds);
        if (time < 0)
            return;

        if (time >= nextBurst)
        {
            // Particles without an end burst only once even when looping, or each round would add
            // more that never leave.
            nextBurst = Loops && Life.Y > 0 ? nextBurst + Duration : float.MaxValue;
            for (var i = 0; i < Burst; i++)
                Bear(default);
        }

        // Births are spread along the way come this frame, or a fast emitter would leave clumps.
        for (owed += Rate * ((Loops ? time : Math.Min(time, Duration)) - before); owed >= 1; owed--)
            Bear(trail * Chance.NextSingle());
        // Tested after the births, so that a Duration of 0 still gives its one burst.
        IsEmitting = Loops || time < Duration;
    }

    private void Bear(Vector3 offset)
    {
        // Births over the limit are dropped, not put off, as the caller counts them as done.
        if (particles.Count >= MostParticles)
            return;

        var (position, direction) = Birthplace();
        var velocity = (direction + AnyDirection() * Scatter).Normalized() * Roll(Speed);
        // TransformNormal applies scale too, so an enlarged emitter throws its particles faster as
        // well as from farther out.
        if (InWorld)
            (position, velocity) = (
                Vector3.Transform(position, Object.WorldMatrix) + offset,
                Vector3.TransformNormal(velocity, Object.WorldMatrix)
            );
        particles.Add(new Particle(position, velocity, 0, Roll(Life), Roll(Size), Roll(Turn), Roll(Spin)));
    }

    private (Vector3 Position, Vector3 Direction) Birthplace()
    {
        var any = AnyDirection();
        var level = any.Flat().Normalized();
        // A mesh without vertices falls through to the shape. The roots spread births evenly: Sqrt
        // sends draws under 0.25 into the inner half of the radius, which is a quarter of the
        // disc. Jet has no root, so it is denser near its centre.
        return Shape switch
        {
            _ when ShapeMesh is { Positions: [_, ..] corners } => (corners[Chance.Next(corners.Length)], any),
            EmitterShape.Disc => (level * Radius * MathF.Sqrt(Chance.NextSingle()), Vector3.UnitY),
            EmitterShape.Ring => (level * Radius, level),
            EmitterShape.Wall => (level * Radius, Vector3.UnitY),
            EmitterShape.Jet => (any * Radius * Chance.NextSingle(), Vector3.UnitZ),
            _ => (any * Radius * MathF.Cbrt(Chance.NextSingle()), any),
        };
    }

    private void Measure()
    {
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
            (min, max) = (Vector3.Min(min, particle.Position), Vector3.Max(max, particle.Position));

        // Allows the full largest width on each side rather than half, which covers the corners of
        // a turned square, 0.71 of a width from its centre.
        var reach = new Vector3(Size.Y * Math.Max(1, Growth) * Math.Max(1, Stretch));
        extent = particles.Count > 0 ? Bounds.FromMinMax(min - reach, max + reach) : default;
    }

    private void AddSprite(CameraView view, in Particle particle, in Matrix4x4 placed)
    {
        var lived = particle.Life > 0 ? particle.Age / particle.Life : 0;
        // Halfway through life, 1 - 0.5 cubed = 0.875 of the growth is done: at Growth 3 the
        // picture is 2.75 times as wide as at birth.
        var halfWidth = particle.Size * float.Lerp(1, Growth, 1 - MathF.Pow(1 - lived, 3)) / 2;
        var centre = InWorld ? particle.Position : Vector3.Transform(particle.Position, placed);
        var (across, along) = AxesOf(view, particle, centre, placed);
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(particle.Turn + particle.Spin * particle.Age));
        var up = (along * cos + across * sin) * halfWidth * Stretch;

        var colour = Colour.Lerp(Colour, EndColour ?? Colour, lived * (2 - lived));
        // The 0.02 keeps a newborn from being invisible: with Fade (0.1, 0.6) the factor starts at
        // 0.2, reaches 1 at 0.08 of the life and falls from 0.4 on. The tiny addend prevents a
        // division by zero when a share is 0.
        if (particle.Life > 0)
            colour.A *= Math.Min(Math.Min((lived + 0.02f) / (Fade.X + 1e-6f), (1 - lived) / (Fade.Y + 1e-6f)), 1);
        view.AddSprite(
            Facing == ParticleFacing.Upright ? centre + up : centre,
            (across * cos - along * sin) * halfWidth,
            up,
            colour
        );
    }

    /// <summary>The directions of the picture's right and top, as long as the emitter is scaled.</summary>
    private (Vector3 Across, Vector3 Along) AxesOf(
        CameraView view,
        in Particle particle,
        Vector3 centre,
        in Matrix4x4 placed
    )
    {
        var (x, y, z) = (placed.X.AsVector3(), placed.Y.AsVector3(), placed.Z.AsVector3());
        var scale = x.Length();
        switch (Facing)
        {
            case ParticleFacing.Ground or ParticleFacing.Level:
                return (x, z);
            case ParticleFacing.Forward:
                return (x, y);
            case ParticleFacing.Upright:
                return (Vector3.Cross(y, centre - view.Eye).Normalized() * scale, y);
            case ParticleFacing.Flight:
                var flight = (
                    InWorld ? particle.Velocity : Vector3.TransformNormal(particle.Velocity, placed)
                ).Normalized();
                return (Vector3.Cross(flight, centre - view.Eye).Normalized() * scale, flight * scale);
            default:
                return (view.Right * scale, view.Up * scale);
        }
    }

    private static float Roll(Vector2 range) => float.Lerp(range.X, range.Y, Chance.NextSingle());

    private static Vector3 AnyDirection()
    {
        var height = Chance.NextSingle() * 2 - 1;
        var (sin, cos) = MathF.SinCos(Chance.NextSingle() * MathF.Tau);
        // A height drawn evenly with this radius gives directions of length 1 spread evenly over
        // the sphere: height 0.6 gives radius 0.8.
        var radius = MathF.Sqrt(1 - height * height);
        return new Vector3(cos * radius, height, sin * radius);
    }

    private record struct Particle(
        Vector3 Position,
        Vector3 Velocity,
        float Age,
        float Life,
        float Size,
        float Turn,
        float Spin
    );
}
