namespace Lanternfall.Widgets;

/// <summary>How a movement speeds up and slows down.</summary>
public enum Easing
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InOutQuart,
    InOutSine,

    /// <summary>Overshoots a little, then settles.</summary>
    OutBack,
    OutBounce,

    /// <summary>Goes to the end value and returns: a pulse.</summary>
    ThereAndBack,

    /// <summary>Swings about the start value, ever less: a shake.</summary>
    Wobble,
}

/// <summary>The curves behind <see cref="Easing"/>.</summary>
public static class EasingCurves
{
    private const float Overshoot = 1.70158f;
    private const int Wobbles = 4;

    /// <summary>The share of the way that is covered when the share <paramref name="t"/> of the time has passed.</summary>
    public static float At(this Easing easing, float t) =>
        easing switch
        {
            Easing.InQuad => t * t,
            Easing.OutQuad => 1 - MathF.Pow(1 - t, 2),
            Easing.InOutQuad => InOut(t, 2),
            Easing.InCubic => t * t * t,
            Easing.OutCubic => 1 - MathF.Pow(1 - t, 3),
            Easing.InOutCubic => InOut(t, 3),
            Easing.InOutQuart => InOut(t, 4),
            Easing.InOutSine => (1 - float.CosPi(t)) / 2,
            Easing.OutBack => 1 + (Overshoot + 1) * MathF.Pow(t - 1, 3) + Overshoot * MathF.Pow(t - 1, 2),
            Easing.OutBounce => 1 - Math.Abs(float.CosPi(2.5f * t)) * MathF.Pow(1 - t, 2),
            Easing.ThereAndBack => (1 - float.CosPi(2 * t)) / 2,
            Easing.Wobble => float.SinPi(2 * Wobbles * t) * (1 - t),
            _ => t,
        };

    private static float InOut(float t, int power) =>
        t < 0.5f ? MathF.Pow(2 * t, power) / 2 : 1 - MathF.Pow(2 - 2 * t, power) / 2;
}
