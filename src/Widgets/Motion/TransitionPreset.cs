/*
 * Holds the named animations as plain data, which Transition looks up in All by name and turns
 * into tracks. Each move's start and length are multiplied by the duration in use, and only its
 * shift values by the distance. A step can override duration, distance and easing, so the numbers
 * here are defaults.
 */
using static Lanternfall.Widgets.Easing;
using static Lanternfall.Widgets.TrackProperty;

namespace Lanternfall.Widgets;

/// <summary>One movement of a preset. Its start and length are shares of the preset's duration.</summary>
internal sealed record PresetMove(
    TrackProperty Property,
    Vector2 From,
    Vector2 To,
    Easing Easing,
    float Start = 0,
    float Length = 1
)
{
    /// <summary>
    /// Puts one number in both components, so a scale stays uniform; single-number properties read
    /// only X.
    /// </summary>
    public PresetMove(TrackProperty property, float from, float to, Easing easing, float start = 0, float length = 1)
        : this(property, new Vector2(from), new Vector2(to), easing, start, length) { }
}

/// <summary>A ready-made animation. Its shifts are in multiples of <see cref="Distance"/>.</summary>
internal sealed record TransitionPreset(float Duration, PresetMove[] Moves, float Distance = 0)
{
    /// <summary>
    /// This field and Appear must stay above All: static fields initialize in textual order, and
    /// All would otherwise copy a zero vector and a null move.
    /// </summary>
    private static readonly Vector2 Up = -Vector2.UnitY;
    private static readonly PresetMove Appear = new(Alpha, 0, 1, OutQuad, length: 0.5f);

    /// <summary>
    /// Names are case-sensitive. Moves eased by ThereAndBack or Wobble finish at their From value,
    /// so "pulse" ends at scale 1. "toast" fades in by 0.25 s, and starts fading out at 0.85 * 2.5
    /// = 2.125 s.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, TransitionPreset> All = new Dictionary<string, TransitionPreset>
    {
        ["wait"] = new(1, []),
        ["fadeIn"] = new(0.25f, [new(Alpha, 0, 1, OutQuad)]),
        ["fadeOut"] = new(0.25f, [new(Alpha, 1, 0, InQuad)]),
        ["pop"] = new(0.3f, [Appear, new(Scale, 0.7f, 1, OutBack)]),
        ["popOut"] = new(0.2f, [new(Alpha, 1, 0, InQuad), new(Scale, 1, 0.8f, InQuad)]),
        ["stamp"] = new(0.3f, [Appear, new(Scale, 2.4f, 1, InCubic)]),
        ["flip"] = new(0.4f, [new(Scale, Vector2.One, Vector2.UnitY, ThereAndBack)]),
        ["pulse"] = new(0.9f, [new(Scale, 1, 1.12f, ThereAndBack)]),
        ["blink"] = new(0.9f, [new(Alpha, 1, 0.3f, ThereAndBack)]),
        ["spin"] = new(2, [new(Rotation, 0, 360, Linear)]),
        ["wiggle"] = new(0.9f, [new(Rotation, 0, 12, Wobble)]),
        ["shake"] = new(0.45f, [new(Shift, default, Vector2.UnitX, Wobble)], Distance: 10),
        ["bob"] = new(1.2f, [new(Shift, default, Up, ThereAndBack)], Distance: 8),
        ["rise"] = new(1.2f, [new(Shift, default, Up, OutCubic), new(Alpha, 1, 0, InQuad, 0.5f, 0.5f)], Distance: 60),
        ["toast"] = new(
            2.5f,
            [
                new(Alpha, 0, 1, OutQuad, 0, 0.1f),
                new(Shift, -Up, default, OutCubic, 0, 0.14f),
                new(Alpha, 1, 0, InQuad, 0.85f, 0.15f),
            ],
            Distance: 24
        ),
        ["fromLeft"] = SlideIn(-Vector2.UnitX),
        ["fromRight"] = SlideIn(Vector2.UnitX),
        ["fromTop"] = SlideIn(Up),
        ["fromBottom"] = SlideIn(-Up),
        ["toLeft"] = SlideOut(-Vector2.UnitX),
        ["toRight"] = SlideOut(Vector2.UnitX),
        ["toTop"] = SlideOut(Up),
        ["toBottom"] = SlideOut(-Up),
    };

    /// <summary>
    /// The side is a unit vector: "fromLeft" starts at shift (-80, 0) and reaches zero after 0.3 s,
    /// fully opaque from 0.15 s on.
    /// </summary>
    private static TransitionPreset SlideIn(Vector2 side) =>
        new(0.3f, [Appear, new(Shift, side, default, OutCubic)], Distance: 80);

    /// <summary>
    /// Ends transparent and shifted, "toBottom" at (0, 80), and the widget keeps those values until
    /// something else writes them.
    /// </summary>
    private static TransitionPreset SlideOut(Vector2 side) =>
        new(0.25f, [new(Alpha, 1, 0, InQuad), new(Shift, default, side, InCubic)], Distance: 80);
}
