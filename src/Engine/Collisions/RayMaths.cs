/*
 * Works out where a ray first meets a box, a capsule or a triangle, returning a Contact or null
 * for a miss. A hit lies at origin + direction * distance, so the direction need not have unit
 * length. Touches and Box both rest on Span, which cuts the line by the box's three pairs of
 * planes; Capsule combines hits that Round finds on its two ends and its side. No state is kept
 * between calls.
 */
using System.Numerics;

namespace Lanternfall.Engine;

/// <summary>Rays against simple shapes. Distances count in lengths of the direction.</summary>
internal static class RayMaths
{
    /// <summary>Keeps a ray along a shared edge from slipping between two triangles or boxes.</summary>
    private const float Slack = 1e-4f;

    /// <summary>
    /// If only one is a hit, that one is returned; on a tie, a is.
    /// </summary>
    public static Contact? Nearer(Contact? a, Contact? b) => a is null || b?.Distance < a.Value.Distance ? b : a;

    /// <summary>Whether any of the ray's stretch lies in the box.</summary>
    public static bool Touches(Bounds box, Vector3 origin, Vector3 direction, float maxDistance)
    {
        // Adds 0.001 to each dimension, which also gives a flat box some thickness.
        var (enter, leave, _) = Span(box with { Size = box.Size + new Vector3(10 * Slack) }, origin, direction);
        return enter <= leave && leave >= 0 && enter <= maxDistance;
    }

    public static Contact? Box(Bounds box, Vector3 origin, Vector3 direction)
    {
        var (enter, leave, axis) = Span(box, origin, direction);
        // A negative entry means that the ray starts inside the box or has already passed it.
        if (enter > leave || enter < 0)
        {
            return null;
        }

        var normal = Vector3.Zero;
        // The face entered looks back along the ray: moving towards +x gives a normal of -1 on x.
        normal[axis] = -MathF.Sign(direction[axis]);
        return new Contact(enter, normal);
    }

    public static Contact? Capsule(Vector3 from, Vector3 to, float radius, Ray ray)
    {
        // Without this check, a ray that starts inside one end could still hit the round of the
        // other end from within.
        if (Vector3.Distance(NearestOnSegment(from, to, ray.Origin), ray.Origin) <= radius)
        {
            return null;
        }

        var caps = Nearer(
            Round(ray.Origin - from, ray.Direction, radius),
            Round(ray.Origin - to, ray.Direction, radius)
        );
        var axis = (to - from).Normalized();
        // With the part along the axis removed, the endless cylinder becomes a circle, while
        // distances still count along the full ray. A direction exactly parallel to the axis
        // becomes zero here, and Round then finds nothing.
        var side = Round(Across(ray.Origin - from, axis), Across(ray.Direction, axis), radius);
        // The -1 fails the range test below when the side is missed. A side hit beyond either end
        // is dropped too, leaving only the caps.
        var along = side is { } contact ? Vector3.Dot(ray.PointAt(contact.Distance) - from, axis) : -1;
        return along >= 0 && along <= Vector3.Distance(from, to) ? Nearer(caps, side) : caps;
    }

    public static Contact? Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 origin, Vector3 direction)
    {
        var (ab, ac, offset) = (b - a, c - a, origin - a);
        var normal = Vector3.Cross(ab, ac);
        var facing = -Vector3.Dot(direction, normal);
        // Zero means that the ray runs parallel to the plane or that the triangle has no area; the
        // divisions below need another value.
        if (facing == 0)
        {
            return null;
        }

        var sweep = Vector3.Cross(offset, direction);
        // These are the weights of b and c at the hit. For a = (0, 0, 0), b = (1, 0, 0), c = (0,
        // 1, 0) and a ray from (0.25, 0.25, 1) along (0, 0, -1), both are 0.25 and the distance is
        // 1.
        var (u, v) = (Vector3.Dot(ac, sweep) / facing, -Vector3.Dot(ab, sweep) / facing);
        var distance = Vector3.Dot(offset, normal) / facing;
        // Both sides can be hit; the normal is turned to face the ray's origin and scaled to unit
        // length.
        return distance >= 0 && u >= -Slack && v >= -Slack && u + v <= 1 + Slack
            ? new Contact(distance, (facing > 0 ? normal : -normal) / normal.Length())
            : null;
    }

    /// <summary>
    /// Equal ends are handled first, as the fraction would otherwise be 0 / 0.
    /// </summary>
    public static Vector3 NearestOnSegment(Vector3 from, Vector3 to, Vector3 point) =>
        from == to ? from : Maths.Lerp(from, to, Vector3.Dot(point - from, to - from) / (to - from).LengthSquared());

    /// <summary>
    /// Removes the part of the vector along the axis, which must have unit length.
    /// </summary>
    private static Vector3 Across(Vector3 vector, Vector3 axis) => vector - axis * Vector3.Dot(vector, axis);

    /// <summary>Where a ray that starts at an offset from a centre first comes within a radius of it.</summary>
    private static Contact? Round(Vector3 offset, Vector3 direction, float radius)
    {
        var (a, b) = (direction.LengthSquared(), Vector3.Dot(offset, direction));
        // The smaller root of the quadratic, where the ray enters. Offset (0, 0, -5), direction
        // (0, 0, 2) and radius 1 give a = 4, b = -10 and (10 - 2) / 4 = 2. A miss takes the root
        // of a negative number, and the resulting NaN fails the test below.
        var distance = (-b - MathF.Sqrt(b * b - a * (offset.LengthSquared() - radius * radius))) / a;
        // The normal runs from the centre to the hit, so its length is the radius, not 1.
        return distance >= 0 && float.IsFinite(distance) ? new Contact(distance, offset + direction * distance) : null;
    }

    /// <summary>The distances at which a line enters and leaves a box, and the axis of the face it enters by.</summary>
    private static (float Enter, float Leave, int Axis) Span(Bounds box, Vector3 origin, Vector3 direction)
    {
        var (enter, leave, enterAxis) = (float.NegativeInfinity, float.PositiveInfinity, 0);
        var (low, high) = (box.Min - origin, box.Max - origin);
        for (var axis = 0; axis < 3; axis++)
        {
            if (direction[axis] == 0)
            {
                // A ray parallel to these two planes misses if it starts outside them. Returning
                // an entry of 1 after a leave of 0 makes both callers reject it.
                if (low[axis] > 0 || high[axis] < 0)
                {
                    return (1, 0, 0);
                }

                continue;
            }

            var (first, second) = (low[axis] / direction[axis], high[axis] / direction[axis]);
            // The line is inside the box only once it has passed the entry planes of all axes, so
            // the latest entry counts, and likewise the earliest exit. Min and Max are needed
            // because a negative direction swaps the two planes.
            if (MathF.Min(first, second) > enter)
            {
                (enter, enterAxis) = (MathF.Min(first, second), axis);
            }

            leave = MathF.Min(leave, MathF.Max(first, second));
        }

        return (enter, leave, enterAxis);
    }
}
