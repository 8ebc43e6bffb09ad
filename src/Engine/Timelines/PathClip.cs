using System.Numerics;

namespace Lanternfall.Engine;

/// <summary>Carries an object along a smooth path while it faces a point on another, as for a camera's shot.</summary>
public sealed class PathClip : TimelineClip
{
    public SceneObject? Subject;

    /// <summary>Points in the space of the subject's parent, reached at even intervals. One point holds it still.</summary>
    public Vector3[] Through = [];

    /// <summary>The same for what it faces; none leaves its rotation alone.</summary>
    public Vector3[] Facing = [];

    /// <summary>Whether it sets off and arrives gently.</summary>
    public bool Eased = true;

    protected internal override void OnClipFrame(float progress)
    {
        if (!Subject.Exists())
            return;

        var share = Eased ? Maths.SmoothStep(0, 1, progress) : progress;
        if (Through.Length > 0)
            Subject.LocalPosition = PointOn(Through, share);
        if (Facing.Length > 0)
            Subject.LocalRotation = Rotations.Facing(PointOn(Facing, share) - Subject.LocalPosition);
    }

    private static Vector3 PointOn(Vector3[] points, float share)
    {
        var place = share * (points.Length - 1);
        var (index, t) = ((int)place, place % 1);
        var (before, from, to, after) = (Point(index - 1), Point(index), Point(index + 1), Point(index + 2));
        return from
            + 0.5f
                * t
                * (to - before + t * (2 * before - 5 * from + 4 * to - after + t * (3 * (from - to) + after - before)));

        Vector3 Point(int at) => points[Math.Clamp(at, 0, points.Length - 1)];
    }
}
