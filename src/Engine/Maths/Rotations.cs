using System.Numerics;
using static Lanternfall.Engine.Maths;

namespace Lanternfall.Engine;

/// <summary>
/// Rotations in degrees. Angle triples are (pitch, yaw, roll): positive yaw turns +z towards +x and positive pitch
/// looks down. In <c>a * b</c>, <c>b</c> is applied first.
/// </summary>
public static class Rotations
{
    private const float PoleSine = 0.999999f;

    public static Quaternion FromEuler(float pitch, float yaw, float roll) =>
        Quaternion.CreateFromYawPitchRoll(yaw * DegreesToRadians, pitch * DegreesToRadians, roll * DegreesToRadians);

    public static Quaternion FromEuler(Vector3 angles) => FromEuler(angles.X, angles.Y, angles.Z);

    public static Quaternion FromYaw(float yaw) => FromEuler(0, yaw, 0);

    public static Quaternion Around(Vector3 axis, float degrees) =>
        axis.Normalized() is var unit && unit != Vector3.Zero
            ? Quaternion.CreateFromAxisAngle(unit, degrees * DegreesToRadians)
            : Quaternion.Identity;

    /// <summary>Pitch, yaw and roll, each in 0..360.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var pitchSine = -m.M32;

        // Looking straight up or down, yaw and roll turn about the same axis, so yaw takes all of it.
        var radians =
            MathF.Abs(pitchSine) < PoleSine
                ? new Vector3(MathF.Asin(pitchSine), MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
                : new Vector3(MathF.CopySign(MathF.PI / 2, pitchSine), MathF.Atan2(-m.M13, m.M11), 0);
        return new Vector3(ToDegrees(radians.X), ToDegrees(radians.Y), ToDegrees(radians.Z));
    }

    /// <summary>The heading of a direction on the ground, in 0..360.</summary>
    public static float YawOf(Vector3 direction) => ToDegrees(MathF.Atan2(direction.X, direction.Z));

    /// <summary>The upright rotation that turns +z to a direction; none for the zero vector.</summary>
    public static Quaternion Facing(Vector3 forward) => Facing(forward, Vector3.UnitY);

    public static Quaternion Facing(Vector3 forward, Vector3 up)
    {
        var z = forward.Normalized();
        var x = Vector3.Cross(up, z).Normalized();
        if (x == Vector3.Zero)
        {
            return Between(Vector3.UnitZ, z);
        }

        var y = Vector3.Cross(z, x);
        var basis = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <summary>The shortest rotation from one direction to another.</summary>
    public static Quaternion Between(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from.Normalized(), to.Normalized());
        if (axis.Length() <= Tolerance)
        {
            var helper = MathF.Abs(from.Normalized().X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ;
            axis = Vector3.Cross(from.Normalized(), helper);
        }

        return Around(axis, Maths.Angle(from, to));
    }

    /// <summary>The angle between two rotations, in 0..180.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var turn = Quaternion.Conjugate(a) * b;
        return 2 * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * RadiansToDegrees;
    }

    /// <summary>Blends along the shortest arc; <paramref name="t"/> is held to 0..1.</summary>
    public static Quaternion Blend(Quaternion from, Quaternion to, float t) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, Clamp01(t)));

    /// <summary>Turns towards a target by at most the given angle.</summary>
    public static Quaternion Approach(Quaternion current, Quaternion target, float degrees) =>
        Angle(current, target) is var angle && angle > degrees ? Blend(current, target, degrees / angle) : target;

    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    private static float ToDegrees(float radians) =>
        MathF.Abs(radians) < 1e-6f ? 0 : Wrap(radians * RadiansToDegrees, 360);
}
