/// <summary>Whether a point lies within the shapes that skills and senses cover.</summary>
public static class MovementUtility
{
    private const float TouchingDistance = 0.05f;

    /// <summary>A rectangle on the ground that begins at the origin and reaches ahead.</summary>
    public static bool WithinRectangle(Vector3 origin, Vector3 forward, float width, float length, Vector3 point)
    {
        var (ahead, aside) = Relative(origin, forward, point);
        return ahead >= 0 && ahead <= length && aside <= width / 2;
    }

    /// <summary>A rectangle on the ground whose centre is the origin.</summary>
    public static bool WithinZone(Vector3 origin, Vector3 forward, float length, float width, Vector3 point)
    {
        var (ahead, aside) = Relative(origin, forward, point);
        return MathF.Abs(ahead) <= length / 2 && aside <= width / 2;
    }

    /// <summary>A cone ahead of the viewer; what it touches counts whichever way it faces.</summary>
    public static bool WithinSight(SceneObject viewer, float angle, float distance, SceneObject target) =>
        Vector3.Distance(viewer.Position, target.Position) <= TouchingDistance
        || WithinSight(viewer, angle, distance, 0, target);

    /// <summary>A cone ahead of the viewer with its tip cut off.</summary>
    public static bool WithinSight(SceneObject viewer, float angle, float outer, float inner, SceneObject target)
    {
        var offset = target.Position - viewer.Position;
        var distance = offset.Length();
        return distance >= inner
            && distance < outer
            && Maths.Angle(viewer.Forward, offset) <= angle / 2
            && (target.Active || !Rays.CastBetween(viewer.Position, target.Position, out _));
    }

    private static (float Ahead, float Aside) Relative(Vector3 origin, Vector3 forward, Vector3 point)
    {
        var (offset, axis) = ((point - origin).Flat(), forward.Flat().Normalized());
        return (Vector3.Dot(offset, axis), Vector3.Cross(axis, offset).Length());
    }
}
