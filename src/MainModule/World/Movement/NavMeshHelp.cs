/// <summary>The units and tolerances of navigation.</summary>
public static class NavMeshDefines
{
    /// <summary>Table and message units to the metre.</summary>
    public const float Scale = 25f;

    /// <summary>How far from a point walkable ground is looked for.</summary>
    public const float FindPosDistance = 1;

    public const float SkillMoveFindPosDistance = 0.2f;

    /// <summary>The squared distance within which a walk is not worth starting.</summary>
    public const float StopDistance = 0.01f;
}

/// <summary>Questions about the walkable ground of the present land. Positions are in metres.</summary>
public static class NavMeshHelp
{
    public static NavGrid? Grid => GroundCollider.PresentGrid;

    public static bool IsBlockUnScale(float x, float z) => Nearest(x, z, NavMeshDefines.FindPosDistance) is null;

    public static bool IsBlockUnScale(Vector3 position) => IsBlockUnScale(position.X, position.Z);

    public static bool IsBlockUnScaleSkillMove(Vector3 position) =>
        Nearest(position.X, position.Z, NavMeshDefines.SkillMoveFindPosDistance) is null;

    /// <summary>The nearest walkable point; the zero vector when there is none close by.</summary>
    public static Vector3 GetLastNearWalkPosUnScale(float x, float z) =>
        Nearest(x, z, NavMeshDefines.FindPosDistance) ?? Vector3.Zero;

    public static Vector3 GetLastNearWalkPosUnScale(Vector3 position) =>
        GetLastNearWalkPosUnScale(position.X, position.Z);

    /// <summary>The nearest walkable point within a distance, or else the point itself.</summary>
    public static Vector2 GetLastWalkEndOnLine(float x, float z, float distance) =>
        Nearest(x, z, distance) is { } found ? Util.GetVector2(found) : new(x, z);

    public static bool IsReachable(Vector2 from, Vector2 to) =>
        Nearest(from.X, from.Y, NavMeshDefines.FindPosDistance) is { } start
        && Nearest(to.X, to.Y, NavMeshDefines.FindPosDistance) is { } end
        && Grid!.IsReachable(Util.GetVector2(start), Util.GetVector2(end));

    /// <summary>
    /// The walkable point nearest to a goal that a walk from a point can reach, round whatever lies between: the goal
    /// itself when a path leads there. None where the start is off the walkable ground.
    /// </summary>
    public static Vector2? NearestReachable(Vector2 from, Vector2 goal) =>
        Grid is { } grid
        && grid.NearestWalkable(from, NavAgent.Leeway) is { } foot
        && grid.NearestReachable(Util.GetVector2(foot), goal) is { } near
            ? Util.GetVector2(near)
            : null;

    /// <summary>The point on the ground; at height 0 while no land is loaded.</summary>
    public static Vector3 OnGround(Vector2 point) => Grid?.OnGround(point) ?? new(point.X, 0, point.Y);

    public static Vector3 OnGround(Vector3 position) => OnGround(Util.GetVector2(position));

    private static Vector3? Nearest(float x, float z, float reach) => Grid?.NearestWalkable(new(x, z), reach);
}
