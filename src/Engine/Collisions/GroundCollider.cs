using System.Numerics;

namespace Lanternfall.Engine;

/// <summary>A land's ground: the heights of its navigation grid, which rays hit from above. It takes no part in triggers.</summary>
public sealed class GroundCollider : Collider
{
    private const int Refinements = 16;

    private static readonly List<GroundCollider> Present = [];

    /// <summary>The grid of the land that appeared last; none while no land is shown.</summary>
    public static NavGrid? PresentGrid => Present.Count > 0 ? Present[^1].Grid : null;

    public NavGrid? Grid { get; set; }

    // A margin keeps level ground from having a box without height.
    protected override Bounds LocalBounds =>
        Grid is null ? default : Grid.Bounds with { Size = Grid.Bounds.Size + Vector3.UnitY };

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Present.Add(this);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Present.Remove(this);
    }

    private protected override Contact? Intersect(Ray ray, float maxDistance)
    {
        var (origin, direction) = ToLocal(ray);
        var box = LocalBounds;
        if (
            Grid is not { } grid
            || (box.Contains(origin) ? 0 : RayMaths.Box(box, origin, direction)?.Distance) is not { } above
        )
            return null;

        // Walk along the ray a cell at a time until it is under the ground, then halve the last stride.
        var stride = Math.Min(grid.CellSize / direction.Flat().Length(), box.Size.Y / Math.Abs(direction.Y));
        var end = Math.Min(maxDistance, above + box.Size.Length() / direction.Length());
        if (IsUnder(above))
            return null;
        while (above < end && !IsUnder(above + stride))
            above += stride;

        for (var i = 0; i < Refinements; i++)
            above += IsUnder(above + (stride /= 2)) ? 0 : stride;

        var point = origin + direction * above;
        return above < end && box.Contains(point)
            ? ToWorld(new Contact(above, NormalAt(grid, new(point.X, point.Z))))
            : null;

        bool IsUnder(float distance)
        {
            var reached = origin + direction * distance;
            return reached.Y < grid.HeightAt(new Vector2(reached.X, reached.Z));
        }
    }

    private static Vector3 NormalAt(NavGrid grid, Vector2 point)
    {
        var here = grid.OnGround(point);
        return Vector3
            .Cross(
                grid.OnGround(point + Vector2.UnitY * grid.CellSize) - here,
                grid.OnGround(point + Vector2.UnitX * grid.CellSize) - here
            )
            .Normalized();
    }
}
