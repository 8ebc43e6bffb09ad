using System.Numerics;

namespace Lanternfall.Engine;

/// <summary>Walks its object along a path over the present land. Its owner moves it on with <see cref="Advance"/>.</summary>
public sealed class NavAgent : Behaviour
{
    /// <summary>How far off the walkable ground an agent may stand and still find its way back.</summary>
    public const float Leeway = 3;

    private readonly List<Vector3> corners = [];
    private float pace;

    /// <summary>Metres a second.</summary>
    public float Speed { get; set; } = 6.5f;

    public float Acceleration { get; set; } = 160;

    /// <summary>Degrees a second.</summary>
    public float TurnSpeed { get; set; } = 720;

    /// <summary>Whether the object turns to face the way it walks.</summary>
    public bool TurnsObject { get; set; } = true;

    public bool IsOnGrid => Enabled && Grid?.NearestWalkable(Here, Leeway) is not null;

    public bool HasPath => corners.Count > 1;

    /// <summary>What is left of the path, beginning where the agent stands.</summary>
    public IReadOnlyList<Vector3> Corners => corners;

    private static NavGrid? Grid => GroundCollider.PresentGrid;

    private Vector2 Here => new(Object.Position.X, Object.Position.Z);

    /// <summary>Plans the way to a walkable point; false, and no path, when there is none.</summary>
    public bool SetDestination(Vector2 goal)
    {
        corners.Clear();
        return Enabled
            && Grid?.NearestWalkable(Here, Leeway) is { } start
            && Grid.FindPath(new Vector2(start.X, start.Z), goal, corners);
    }

    public void ResetPath()
    {
        corners.Clear();
        pace = 0;
    }

    /// <summary>Puts the object somewhere at once, and drops its path.</summary>
    public void Warp(Vector3 position)
    {
        ResetPath();
        Object.Position = position;
    }

    /// <summary>Takes one step by hand, sliding along whatever is in the way.</summary>
    public void Step(Vector2 step)
    {
        if (Grid?.NearestWalkable(Here, Leeway) is { } start)
            Object.Position = Grid.Step(new Vector2(start.X, start.Z), step);
    }

    /// <summary>Walks on for a time. The path is gone once its end is reached.</summary>
    /// <returns>Whether a corner was passed.</returns>
    public bool Advance(float seconds)
    {
        if (!HasPath || Grid is not { } grid)
            return false;

        pace = Maths.Approach(pace, Speed, Acceleration * seconds);
        var (position, stride, cornersBefore) = (Object.Position.Flat(), pace * seconds, corners.Count);
        var heading = Vector3.Zero;
        while (HasPath && stride > 0)
        {
            heading = corners[1].Flat() - position;
            position = Maths.Approach(position, corners[1].Flat(), stride);
            stride -= heading.Length();
            if (stride >= 0)
                corners.RemoveAt(1);
        }

        Object.Position = corners[0] = grid.OnGround(new Vector2(position.X, position.Z));
        if (TurnsObject && heading != Vector3.Zero)
            Object.Rotation = Rotations.Approach(Object.Rotation, Rotations.Facing(heading), TurnSpeed * seconds);

        var passedCorner = corners.Count < cornersBefore;
        if (!HasPath)
            ResetPath();
        return passedCorner;
    }

    protected override void OnDisabled() => ResetPath();
}
