using System.Numerics;
using Lanternfall.Engine;

namespace Lanternfall.Sandbox;

/// <summary>The progress of something that the server walks, along the path that a client finds for the same goal.</summary>
public sealed class Walk
{
    private readonly List<Vector3> corners = [];
    private int next;

    public Vector2 Position { get; private set; }

    public bool IsUnderWay => next < corners.Count;

    /// <summary>Where it is going; none while it stands.</summary>
    public Vector2? Goal => IsUnderWay ? new Vector2(corners[^1].X, corners[^1].Z) : null;

    /// <summary>Stands at a point.</summary>
    public void Place(Vector2 position)
    {
        Position = position;
        corners.Clear();
    }

    /// <summary>Sets out for a goal; false when no path leads there.</summary>
    public bool Start(NavGrid grid, Vector2 goal)
    {
        next = 0;
        if (!grid.FindPath(Position, goal, corners))
            corners.Clear();
        return IsUnderWay;
    }

    public void Advance(float metres)
    {
        while (IsUnderWay)
        {
            var corner = new Vector2(corners[next].X, corners[next].Z);
            var distance = Vector2.Distance(Position, corner);
            if (distance > metres)
            {
                Position = Vector2.Lerp(Position, corner, metres / distance);
                return;
            }

            Position = corner;
            metres -= distance;
            next++;
        }
    }

    /// <summary>A random point of a disc.</summary>
    public static Vector2 PointNear(Vector2 centre, float radius, Random dice)
    {
        var (sin, cos) = MathF.SinCos(dice.NextSingle() * MathF.Tau);
        return centre + new Vector2(cos, sin) * radius * MathF.Sqrt(dice.NextSingle());
    }
}
