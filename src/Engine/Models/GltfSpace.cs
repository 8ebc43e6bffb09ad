using System.Numerics;

namespace Lanternfall.Engine;

/// <summary>
/// Between glTF's conventions and ours. Both have y up and figures facing +z, but glTF is right-handed, so x is
/// mirrored; every <c>Mirror</c> is its own inverse. Its vertex colours are linear, and ours are as displayed.
/// </summary>
public static class GltfSpace
{
    private const float Gamma = 2.2f;

    private static readonly Matrix4x4 MirrorX = Matrix4x4.CreateScale(-1, 1, 1);

    public static Vector3 Mirror(Vector3 vector) => vector with { X = -vector.X };

    public static Quaternion Mirror(Quaternion turn) => new(turn.X, -turn.Y, -turn.Z, turn.W);

    public static Matrix4x4 Mirror(Matrix4x4 matrix) => MirrorX * matrix * MirrorX;

    /// <summary>Reverses each triangle, so that its front stays its front.</summary>
    public static int[] Mirror(int[] indices) =>
        [.. indices.Chunk(3).SelectMany(corners => (int[])[corners[0], corners[2], corners[1]])];

    public static Vector4 ToLinear(Rgba colour) => Raise(colour.ToColour().ToVector4(), Gamma);

    public static Colour FromLinear(Vector4 colour) => Colour.FromVector(Raise(colour, 1 / Gamma));

    private static Vector4 Raise(Vector4 colour, float power) =>
        new(MathF.Pow(colour.X, power), MathF.Pow(colour.Y, power), MathF.Pow(colour.Z, power), colour.W);
}
