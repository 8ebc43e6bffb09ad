using System.Numerics;

namespace Lanternfall.Engine;

/// <summary>Number and vector helpers. Space is left-handed: y is up, +z forward, +x right. Angles are degrees.</summary>
public static class Maths
{
    public const float DegreesToRadians = MathF.PI / 180;
    public const float RadiansToDegrees = 180 / MathF.PI;

    /// <summary>Lengths below this count as zero.</summary>
    public const float Tolerance = 1e-5f;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Blends from one value to another; <paramref name="t"/> is held to 0..1.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, Clamp01(t));

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Clamp01(t));

    /// <summary>How far (0..1) a value lies between two others; 0 when they are equal.</summary>
    public static float Fraction(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        return from + (to - from) * t * t * (3 - 2 * t);
    }

    public static bool NearlyEqual(float a, float b) =>
        MathF.Abs(a - b) <= 1e-6f * MathF.Max(1, MathF.Max(MathF.Abs(a), MathF.Abs(b)));

    public static bool NearlyEqual(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < Tolerance * Tolerance;

    /// <summary>Wraps a value into 0..length, negative values included.</summary>
    public static float Wrap(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>Runs from 0 up to the length and back again as the value grows.</summary>
    public static float Bounce(float value, float length) => length - MathF.Abs(Wrap(value, length * 2) - length);

    /// <summary>The shortest turn from one angle to another, in -180..180.</summary>
    public static float AngleDifference(float from, float to)
    {
        var turn = Wrap(to - from, 360);
        return turn > 180 ? turn - 360 : turn;
    }

    public static float BlendAngle(float from, float to, float t) => from + AngleDifference(from, to) * Clamp01(t);

    /// <summary>Moves towards a target by at most <paramref name="step"/>, never past it.</summary>
    public static float Approach(float current, float target, float step) =>
        MathF.Abs(target - current) <= step ? target : current + MathF.CopySign(1, target - current) * step;

    /// <inheritdoc cref="Approach(float, float, float)"/>
    public static Vector3 Approach(Vector3 current, Vector3 target, float step)
    {
        var distance = Vector3.Distance(current, target);
        return distance <= step || distance == 0 ? target : current + (target - current) * (step / distance);
    }

    /// <summary>Follows a target like a critically damped spring that arrives in about the given time.</summary>
    public static float Spring(float current, float target, ref float velocity, float seconds, float delta)
    {
        var stiffness = 2 / MathF.Max(seconds, Tolerance);
        var decay = MathF.Exp(-stiffness * delta);
        var offset = current - target;
        var pull = (velocity + stiffness * offset) * delta;
        velocity = (velocity - stiffness * pull) * decay;
        return target + (offset + pull) * decay;
    }

    /// <inheritdoc cref="Spring(float, float, ref float, float, float)"/>
    public static Vector3 Spring(Vector3 current, Vector3 target, ref Vector3 velocity, float seconds, float delta) =>
        new(
            Spring(current.X, target.X, ref velocity.X, seconds, delta),
            Spring(current.Y, target.Y, ref velocity.Y, seconds, delta),
            Spring(current.Z, target.Z, ref velocity.Z, seconds, delta)
        );

    /// <summary>The vector at length 1. The zero vector stays zero, where <c>Vector3.Normalize</c> gives NaN.</summary>
    public static Vector3 Normalized(this Vector3 vector) =>
        vector.Length() is var length && length > Tolerance ? vector / length : Vector3.Zero;

    /// <inheritdoc cref="Normalized(Vector3)"/>
    public static Vector2 Normalized(this Vector2 vector) =>
        vector.Length() is var length && length > Tolerance ? vector / length : Vector2.Zero;

    public static Vector3 LimitedTo(this Vector3 vector, float length) =>
        vector.LengthSquared() > length * length ? vector.Normalized() * length : vector;

    /// <summary>The vector without its height.</summary>
    public static Vector3 Flat(this Vector3 vector) => vector with { Y = 0 };

    /// <summary>The angle between two directions, in 0..180; 0 when either is zero.</summary>
    public static float Angle(Vector3 from, Vector3 to) =>
        MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to) + 0f) * RadiansToDegrees;

    /// <inheritdoc cref="Angle(Vector3, Vector3)"/>
    public static float Angle(Vector2 from, Vector2 to) => Angle(new Vector3(from, 0), new Vector3(to, 0));

    /// <summary>The angle between two directions, negative when the turn runs against the axis.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
        Vector3.Dot(axis, Vector3.Cross(from, to)) < 0 ? -Angle(from, to) : Angle(from, to);
}
