using System.Numerics;

namespace Lanternfall.Engine;

/// <summary>Collects flat-shaded, vertex-coloured faces into a mesh. What is added is moved by <see cref="Placement"/>.</summary>
public sealed partial class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Rgba> colours = [];
    private readonly List<SkinWeights> skin = [];
    private readonly List<int> indices = [];
    private bool hasBones;
    private bool hasUvs;

    public Matrix4x4 Placement { get; set; } = Matrix4x4.Identity;

    /// <summary>The bone that what is added follows; none makes a mesh without skin.</summary>
    public int? Bone { get; set; }

    public int VertexCount => positions.Count;

    private bool IsMirrored => Placement.GetDeterminant() < 0;

    /// <summary>Moves what is added, within the present placement, until the result is disposed.</summary>
    public PlacementScope Place(Matrix4x4 local)
    {
        var scope = new PlacementScope(this, Placement);
        Placement = local * Placement;
        return scope;
    }

    /// <summary>Scales, turns (pitch, yaw and roll in degrees) and then moves what is added.</summary>
    public PlacementScope Place(Vector3 position, Vector3 angles = default, Vector3? scale = null)
    {
        var radians = angles * (MathF.PI / 180);
        return Place(
            Matrix4x4.CreateScale(scale ?? Vector3.One)
                * Matrix4x4.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z)
                * Matrix4x4.CreateTranslation(position)
        );
    }

    /// <summary>Adds a triangle whose corners run clockwise as seen from its front.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Rgba colour) => Triangle(a, b, c, colour, colour, colour);

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Rgba colourA, Rgba colourB, Rgba colourC) =>
        Face([a, b, c], [colourA, colourB, colourC]);

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Rgba colour) =>
        Face([a, b, c, d], [colour, colour, colour, colour]);

    /// <summary>Adds a flat convex face whose corners run clockwise as seen from its front.</summary>
    public void Face(
        ReadOnlySpan<Vector3> corners,
        ReadOnlySpan<Rgba> cornerColours,
        ReadOnlySpan<Vector2> cornerUvs = default
    )
    {
        Span<Vector3> placed = stackalloc Vector3[corners.Length];
        for (var i = 0; i < corners.Length; i++)
            placed[i] = Vector3.Transform(corners[i], Placement);

        var area = Vector3.Zero;
        for (var i = 2; i < placed.Length; i++)
            area += Vector3.Cross(placed[i - 1] - placed[0], placed[i] - placed[0]);
        var mirrored = IsMirrored;
        var normal = Mesh.UnitOr(mirrored ? -area : area, Vector3.Zero);
        if (normal == Vector3.Zero)
            return;

        var first = positions.Count;
        hasUvs |= !cornerUvs.IsEmpty;
        for (var i = 0; i < placed.Length; i++)
            AddVertex(placed[i], normal, cornerUvs.IsEmpty ? default : cornerUvs[i], cornerColours[i]);
        for (var i = 2; i < placed.Length; i++)
            AddTriangle(first, first + i - 1, first + i, mirrored);
    }

    /// <summary>Adds a copy of another mesh, without its skin.</summary>
    public void Append(Mesh mesh)
    {
        Matrix4x4.Invert(Placement, out var inverse);
        var normalPlacement = Matrix4x4.Transpose(inverse);
        var first = positions.Count;
        hasUvs |= mesh.Uvs.Length > 0;
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            var normal = mesh.Normals.Length > 0 ? mesh.Normals[i] : Vector3.UnitY;
            AddVertex(
                Vector3.Transform(mesh.Positions[i], Placement),
                Mesh.UnitOr(Vector3.TransformNormal(normal, normalPlacement), Vector3.UnitY),
                mesh.Uvs.Length > 0 ? mesh.Uvs[i] : default,
                mesh.Colours.Length > 0 ? mesh.Colours[i] : Rgba.White
            );
        }

        var mirrored = IsMirrored;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
            AddTriangle(first + mesh.Indices[i], first + mesh.Indices[i + 1], first + mesh.Indices[i + 2], mirrored);
    }

    public Mesh Build(string name = "") =>
        new()
        {
            Name = name,
            Positions = [.. positions],
            Normals = [.. normals],
            Uvs = hasUvs ? [.. uvs] : [],
            Colours = [.. colours],
            Skin = hasBones ? [.. skin] : [],
            Indices = [.. indices],
        };

    private void AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Rgba colour)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        colours.Add(colour);
        skin.Add(SkinWeights.Rigid(Bone ?? 0));
        hasBones |= Bone is not null;
    }

    private void AddTriangle(int a, int b, int c, bool mirrored)
    {
        indices.Add(a);
        indices.Add(mirrored ? c : b);
        indices.Add(mirrored ? b : c);
    }

    /// <summary>Puts the earlier placement back when disposed.</summary>
    public readonly struct PlacementScope(MeshBuilder builder, Matrix4x4 outer) : IDisposable
    {
        public void Dispose() => builder.Placement = outer;
    }
}
