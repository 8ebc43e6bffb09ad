using System.Numerics;
using System.Runtime.InteropServices;

namespace Lanternfall.Engine;

/// <summary>The up to four bones that move a vertex, by index, and their shares, which add up to 1.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct SkinWeights(byte Bone0, byte Bone1, byte Bone2, byte Bone3, Vector4 Weights)
{
    public static SkinWeights Rigid(int bone) => new((byte)bone, 0, 0, 0, Vector4.UnitX);

    internal SkinWeights Shifted(int by) =>
        new((byte)(Bone0 + by), (byte)(Bone1 + by), (byte)(Bone2 + by), (byte)(Bone3 + by), Weights);
}

/// <summary>A run of a mesh's index list, in indices, and the bounds of what it draws in the mesh's space.</summary>
public readonly record struct MeshPiece(int FirstIndex, int IndexCount, Bounds Bounds);

/// <summary>
/// Triangles and what their vertices carry. The front of triangle (a, b, c) is the side that Cross(b - a, c - a) points
/// out of. Every array but <see cref="Positions"/> and <see cref="Indices"/> may be empty. After changing a mesh that
/// has been drawn, call <see cref="MarkChanged"/>.
/// </summary>
public sealed class Mesh
{
    /// <summary>The most bones that one mesh can be bound to.</summary>
    public const int MaxBones = 72;

    private Bounds? bounds;
    private Mesh? rounded;

    public string Name { get; set; } = "";
    public Vector3[] Positions { get; set; } = [];
    public Vector3[] Normals { get; set; } = [];

    /// <summary>Texture coordinates, from the picture's top left.</summary>
    public Vector2[] Uvs { get; set; } = [];

    /// <summary>Under a lit shader alpha is how much light matters: at 0 the vertex glows in its own colour.</summary>
    public Rgba[] Colours { get; set; } = [];

    public int[] Indices { get; set; } = [];

    /// <summary>
    /// For a mesh joined from things that lie apart, the runs of its indices that lie together, in order and without
    /// gaps: a view draws only the pieces in sight. Empty for a mesh that is drawn whole.
    /// </summary>
    public MeshPiece[] Pieces { get; set; } = [];
    public SkinWeights[] Skin { get; set; } = [];

    /// <summary>For each bone, the matrix from the mesh's space into the bone's at rest.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    /// <summary>
    /// The same thing with fewer triangles, on the same bones, drawn in its place where it stands small on screen (see
    /// <see cref="CameraView.Detail"/>).
    /// </summary>
    public Mesh? Far { get; set; }

    /// <summary>Rises with each change, so that a device knows when its copy is stale.</summary>
    public int Version { get; private set; }

    public Bounds Bounds => bounds ??= Bounds.Around(Positions);

    /// <summary>The same surface with normals averaged where faces meet, so that it swells without cracks.</summary>
    public Mesh Rounded => rounded ??= Round();

    /// <summary>One skinned mesh from several. Its bones are theirs, one list after another.</summary>
    public static Mesh Join(IReadOnlyList<Mesh> parts)
    {
        List<int> indices = [];
        List<SkinWeights> skin = [];
        var (vertices, bones) = (0, 0);
        foreach (var part in parts)
        {
            indices.AddRange(part.Indices.Select(index => index + vertices));
            skin.AddRange(part.Skin.Select(weights => weights.Shifted(bones)));
            (vertices, bones) = (vertices + part.Positions.Length, bones + part.BindPoses.Length);
        }

        return new Mesh
        {
            Positions = [.. parts.SelectMany(part => part.Positions)],
            Normals = [.. parts.SelectMany(part => part.Normals)],
            Colours =
            [
                .. parts.SelectMany(part =>
                    part.Positions.Select((_, i) => i < part.Colours.Length ? part.Colours[i] : Rgba.White)
                ),
            ],
            Indices = [.. indices],
            Skin = [.. skin],
            BindPoses = [.. parts.SelectMany(part => part.BindPoses)],
        };
    }

    /// <summary>
    /// The same mesh, its vertices shared, with its triangles in order of the square of ground that each stands over,
    /// each square a piece: a view that sees only some of the squares draws only those.
    /// </summary>
    public Mesh InPieces(float squareSize)
    {
        var squares = new Dictionary<(int X, int Z), List<int>>();
        for (var i = 0; i < Indices.Length; i += 3)
        {
            var middle =
                (Positions[Indices[i]] + Positions[Indices[i + 1]] + Positions[Indices[i + 2]]) / (3 * squareSize);
            var square = ((int)MathF.Floor(middle.X), (int)MathF.Floor(middle.Z));
            if (!squares.TryGetValue(square, out var triangles))
                squares[square] = triangles = [];
            triangles.Add(i);
        }

        var (indices, pieces) = (new List<int>(Indices.Length), new List<MeshPiece>(squares.Count));
        foreach (var (_, triangles) in squares.OrderBy(square => (square.Key.Z, square.Key.X)))
        {
            var (first, bounds) = (indices.Count, Bounds.Around([Positions[Indices[triangles[0]]]]));
            foreach (var triangle in triangles)
            {
                for (var corner = triangle; corner < triangle + 3; corner++)
                {
                    indices.Add(Indices[corner]);
                    bounds = bounds.Including(Positions[Indices[corner]]);
                }
            }

            pieces.Add(new MeshPiece(first, indices.Count - first, bounds));
        }

        var copy = (Mesh)MemberwiseClone();
        (copy.Indices, copy.Pieces, copy.rounded, copy.Version) = (
            [.. indices],
            pieces.Count > 1 ? [.. pieces] : [],
            null,
            0
        );
        return copy;
    }

    public void MarkChanged()
    {
        Version++;
        (bounds, rounded) = (null, null);
    }

    private Mesh Round()
    {
        var sums = new Dictionary<Vector3, Vector3>();
        for (var i = 0; i < Normals.Length; i++)
            sums[Positions[i]] = sums.GetValueOrDefault(Positions[i]) + Normals[i];

        var copy = (Mesh)MemberwiseClone();
        copy.Normals = [.. Normals.Select((own, i) => UnitOr(sums[Positions[i]], own))];
        return copy;
    }

    internal static Vector3 UnitOr(Vector3 direction, Vector3 fallback) =>
        direction.LengthSquared() > 1e-20f ? Vector3.Normalize(direction) : fallback;
}
