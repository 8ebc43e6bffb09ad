using System.Numerics;

namespace Lanternfall.Engine;

/// <summary>The game's randomness, which a test seeds. For the main thread, and not for secrets.</summary>
public static class Dice
{
    private static Random source = new();

    /// <summary>A number from 0 up to, but without, 1.</summary>
    public static float Value => source.NextSingle();

    public static void Seed(int seed) => source = new Random(seed);

    /// <summary>A whole number from the first limit towards, but without, the second; the first if they are equal.</summary>
    public static int Range(int from, int to) => from <= to ? source.Next(from, to) : source.Next(to, from) + 1;

    public static float Range(float from, float to) => from + (to - from) * Value;

    public static bool Chance(float probability) => Value < probability;

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[source.Next(choices.Count)];

    /// <summary>A point inside the circle of radius 1.</summary>
    public static Vector2 InCircle()
    {
        var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
        return new Vector2(cos, sin) * MathF.Sqrt(Value);
    }

    /// <summary>A point on the sphere of radius 1.</summary>
    public static Vector3 Direction()
    {
        var height = Range(-1f, 1f);
        var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
        var radius = MathF.Sqrt(1 - height * height);
        return new Vector3(cos * radius, height, sin * radius);
    }

    /// <summary>A point inside the sphere of radius 1.</summary>
    public static Vector3 InSphere() => Direction() * MathF.Cbrt(Value);
}
