using System.Numerics;

namespace Lanternfall.Engine;

/// <summary>
/// Marks everything below its object as never moving, and joins those meshes into a few large ones: one for each
/// material, layer and square of ground, so that squares out of sight are still culled. Within a square, what stands
/// in each smaller square is a piece of the joined mesh, which a view leaves out when it lies out of sight.
/// </summary>
public sealed class StaticScenery : Behaviour
{
    /// <summary>The side of the smaller squares, in metres.</summary>
    private const float PieceSize = 2;

    /// <summary>The fewest triangles of a mesh alone in its square that is worth cutting in pieces.</summary>
    private const int PiecedFrom = 256;

    private bool isCombined;

    public float CellSize { get; set; } = 16;

    /// <summary>Switches the mesh renderers below off and adds the joined ones in their place.</summary>
    public void Combine()
    {
        isCombined = true;
        Matrix4x4.Invert(Object.WorldMatrix, out var toLocal);
        var batches = Object
            .GetAllInChildren<MeshRenderer>()
            .Where(part => part is { IsRunning: true, Mesh: not null, Materials.Length: 1, OverridesIfAny: null })
            .GroupBy(part => (part.Material, part.Object.Layer, Cell: CellOf(part, CellSize)))
            .ToList();

        foreach (var batch in batches)
        {
            if (batch.Count() == 1)
            {
                // A large thing alone in its square, such as a stretch of ground, is cut in pieces all the same.
                if (batch.First() is { Mesh.Indices.Length: >= 3 * PiecedFrom } single)
                    single.Mesh = single.Mesh.InPieces(PieceSize);
                continue;
            }

            var builder = new MeshBuilder();
            foreach (var part in batch)
            {
                builder.Placement = part.Object.WorldMatrix * toLocal;
                builder.Append(part.Mesh!);
                part.Enabled = false;
            }

            var joined = new SceneObject($"Batch {batch.Key.Cell}", Object)
            {
                Layer = batch.Key.Layer,
            }.Add<MeshRenderer>();
            (joined.Mesh, joined.Material) = (builder.Build().InPieces(PieceSize), batch.Key.Material);
        }
    }

    protected override void OnStarted()
    {
        // Joining only serves drawing, and takes a moment that a run without a window can save.
        if (Graphics.Device is not null && !isCombined)
            Combine();
    }

    private static (int X, int Z) CellOf(Renderer part, float size)
    {
        var cell = part.WorldBounds.Center / size;
        return ((int)MathF.Floor(cell.X), (int)MathF.Floor(cell.Z));
    }
}
