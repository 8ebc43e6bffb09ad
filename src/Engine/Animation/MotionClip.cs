using System.Numerics;

namespace Lanternfall.Engine;

/// <summary>One recorded movement: how some named joints move, turn and stretch over a length of time.</summary>
public sealed record MotionClip(string Name, float Length, IReadOnlyList<JointTrack> Tracks)
{
    /// <summary>How far the clip carries the figure from start to end, in the figure's own space.</summary>
    public Vector3 Travel { get; init; }

    public IReadOnlyList<MotionEvent> Events { get; init; } = [];
}

/// <summary>A named moment of a clip, such as a blow landing. <paramref name="Progress"/> runs from 0 to 1.</summary>
public readonly record struct MotionEvent(float Progress, string Name);

/// <summary>
/// The keys of one joint. Keys are spread evenly over the clip, so finding the pair around a moment needs no search.
/// An empty channel leaves that part of the joint's rest pose alone.
/// </summary>
public sealed record JointTrack(string Joint, Vector3[] Positions, Quaternion[] Rotations, Vector3[] Scales)
{
    internal JointPose Sample(float progress, in JointPose rest) =>
        new(
            Sample(Positions, progress, rest.Position),
            Sample(Rotations, progress, rest.Rotation),
            Sample(Scales, progress, rest.Scale)
        );

    private static Vector3 Sample(Vector3[] keys, float progress, Vector3 rest)
    {
        if (keys.Length < 2)
        {
            return keys.Length == 0 ? rest : keys[0];
        }

        var (index, fraction) = Locate(keys.Length, progress);
        return Vector3.Lerp(keys[index], keys[index + 1], fraction);
    }

    private static Quaternion Sample(Quaternion[] keys, float progress, Quaternion rest)
    {
        if (keys.Length < 2)
        {
            return keys.Length == 0 ? rest : keys[0];
        }

        var (index, fraction) = Locate(keys.Length, progress);
        return Quaternion.Lerp(keys[index], keys[index + 1], fraction);
    }

    private static (int Index, float Fraction) Locate(int keyCount, float progress)
    {
        var place = progress * (keyCount - 1);
        var index = Math.Min((int)place, keyCount - 2);
        return (index, place - index);
    }
}

/// <summary>Where one joint is relative to its parent.</summary>
internal readonly record struct JointPose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public static JointPose Lerp(in JointPose from, in JointPose to, float amount) =>
        new(
            Vector3.Lerp(from.Position, to.Position, amount),
            Quaternion.Lerp(from.Rotation, to.Rotation, amount),
            Vector3.Lerp(from.Scale, to.Scale, amount)
        );
}
