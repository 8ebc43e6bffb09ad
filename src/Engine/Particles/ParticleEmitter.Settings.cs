using System.Numerics;

namespace Lanternfall.Engine;

/// <summary>Where particles are born and which way they leave.</summary>
public enum EmitterShape
{
    /// <summary>Within a ball, outwards.</summary>
    Ball,

    /// <summary>Within a level disc, upwards.</summary>
    Disc,

    /// <summary>On a level circle, outwards.</summary>
    Ring,

    /// <summary>On a level circle, upwards.</summary>
    Wall,

    /// <summary>Within a ball, forwards.</summary>
    Jet,
}

/// <summary>Which way a particle's picture is turned.</summary>
public enum ParticleFacing
{
    Camera,

    /// <summary>Lying on the ground, its top forwards.</summary>
    Ground,

    /// <summary>Level like <see cref="Ground"/>, but in the air.</summary>
    Level,

    /// <summary>Standing across the emitter's forward direction, like a door.</summary>
    Forward,

    /// <summary>Standing on its foot and turned to the camera, like a beam.</summary>
    Upright,

    /// <summary>Drawn out along its flight.</summary>
    Flight,
}

// The authored values. A pair is a range from which each particle draws its own. Times are seconds, lengths metres.
public sealed partial class ParticleEmitter
{
    /// <summary>None draws plain squares.</summary>
    public Texture? Picture { get; set; }

    public Blending Blending { get; set; } = Blending.Additive;
    public ParticleFacing Facing { get; set; }
    public bool PlaysOnEnable { get; set; } = true;

    /// <summary>Whether particles stay behind when the emitter moves.</summary>
    public bool InWorld { get; set; }

    /// <summary>How fast its time runs; 1 is the game's.</summary>
    public float PlaySpeed { get; set; } = 1;

    public float Delay { get; set; }

    /// <summary>How long one round of emitting lasts.</summary>
    public float Duration { get; set; } = 1;

    public bool Loops { get; set; }

    /// <summary>Particles at the start of each round.</summary>
    public int Burst { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    public EmitterShape Shape { get; set; }
    public float Radius { get; set; }

    /// <summary>When set, particles are born on its vertices instead of in the shape.</summary>
    public Mesh? ShapeMesh { get; set; }

    /// <summary>How far a particle's direction may stray: 0 not at all, 1 by about 45 degrees.</summary>
    public float Scatter { get; set; }

    /// <summary>0 lasts until the emitter is cleared.</summary>
    public Vector2 Life { get; set; } = Vector2.One;

    public Vector2 Speed { get; set; }

    /// <summary>Downward acceleration; a negative one lifts.</summary>
    public float Gravity { get; set; }

    /// <summary>How quickly particles lose their speed, per second.</summary>
    public float Drag { get; set; }

    /// <summary>Degrees a second round the emitter's upright axis. Not for particles left in the world.</summary>
    public float Swirl { get; set; }

    /// <summary>The picture's width at birth.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The size at death over that at birth. Most of the change comes early.</summary>
    public float Growth { get; set; } = 1;

    /// <summary>The picture's height over its width.</summary>
    public float Stretch { get; set; } = 1;

    /// <summary>The picture's turn at birth, in degrees.</summary>
    public Vector2 Turn { get; set; }

    /// <summary>Degrees a second.</summary>
    public Vector2 Spin { get; set; }

    public Colour Colour { get; set; } = Colour.White;

    /// <summary>The colour at death; none keeps the first.</summary>
    public Colour? EndColour { get; set; }

    /// <summary>The shares of a life spent fading in and fading out.</summary>
    public Vector2 Fade { get; set; } = new(0.1f, 0.6f);
}
