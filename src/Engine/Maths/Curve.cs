namespace Lanternfall.Engine;

/// <summary>A point of a <see cref="Curve"/>. A slope that is left out aims straight at the neighbouring key.</summary>
public readonly record struct CurveKey(float Time, float Value, float? InSlope = null, float? OutSlope = null);

/// <summary>A value over time. It holds its first key before the start and its last key after the end.</summary>
public sealed class Curve(params IEnumerable<CurveKey> keys)
{
    private readonly CurveKey[] keys = [.. keys.OrderBy(key => key.Time)];

    public IReadOnlyList<CurveKey> Keys => keys;

    /// <summary>The time of the last key.</summary>
    public float Duration => keys.Length == 0 ? 0 : keys[^1].Time;

    public static Curve Constant(float value) => new(new CurveKey(0, value));

    public static Curve Straight(float from, float to, float duration = 1) =>
        new(new CurveKey(0, from), new CurveKey(duration, to));

    public static Curve Eased(float from, float to, float duration = 1) =>
        new(new CurveKey(0, from, 0, 0), new CurveKey(duration, to, 0, 0));

    public float ValueAt(float time)
    {
        for (var i = 0; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
            {
                return i == 0 ? keys[0].Value : Interpolate(keys[i - 1], keys[i], time);
            }
        }

        return keys.Length == 0 ? 0 : keys[^1].Value;
    }

    private static float Interpolate(CurveKey from, CurveKey to, float time)
    {
        var span = to.Time - from.Time;
        var rise = to.Value - from.Value;
        var leaving = from.OutSlope * span ?? rise;
        var arriving = to.InSlope * span ?? rise;
        var t = (time - from.Time) / span;
        return from.Value
            + t * (leaving + t * (3 * rise - 2 * leaving - arriving + t * (leaving + arriving - 2 * rise)));
    }
}
