/*
 * Writes a small glTF model in memory, reads it back through GltfModel and checks that a mesh
 * whose extras hold a "far" index gets that mesh as its Far, while one without extras gets none.
 * Triangles builds each mesh with its own number of triangles, so index counts tell them apart.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using SharpGLTF.Schema2;

namespace Lanternfall.Engine.Tests;

public sealed class FarMeshTests : EngineTest
{
    [Fact]
    public void A_model_s_mesh_takes_the_mesh_that_its_extras_name_far_as_its_coarser_copy()
    {
        var model = ModelRoot.CreateModel();
        var node = model.UseScene(0).CreateNode("thing");
        node.Mesh = Triangles(model, "near", 3);
        // The value is the mesh's index within the model. No node uses the far mesh, so it can be
        // reached only through these extras.
        node.Mesh.Extras = new JsonObject { ["far"] = Triangles(model, "far", 1).LogicalIndex };
        model.UseScene(0).CreateNode("plain").Mesh = Triangles(model, "plain", 2);

        var read = GltfModel.Read(new AssetSource("thing.glb", [.. model.WriteGLB()]));

        var (mesh, plain) = (
            read.Find("thing")!.Get<MeshRenderer>()!.Mesh!,
            read.Find("plain")!.Get<MeshRenderer>()!.Mesh!
        );
        Assert.Equal((9, 3), (mesh.Indices.Length, mesh.Far!.Indices.Length));
        Assert.Null(plain.Far);
    }

    private static SharpGLTF.Schema2.Mesh Triangles(ModelRoot model, string name, int count)
    {
        // Three corners per triangle, with integer division giving each triangle its own x: corner
        // 4 is (1, 1, 0). No triangle is degenerate.
        var corners = Enumerable
            .Range(0, count * 3)
            .Select(i => new Vector3(i / 3, i % 3 == 1 ? 1 : 0, i % 3 == 2 ? 1 : 0))
            .ToArray();
        var bytes = MemoryMarshal.AsBytes(corners.AsSpan());
        var view = model.CreateBufferView(bytes.Length);
        bytes.CopyTo(view.Content);
        var positions = model.CreateAccessor();
        positions.SetData(view, 0, corners.Length, SharpGLTF.Memory.AttributeFormat.Float3);
        var mesh = model.CreateMesh(name);
        mesh.CreatePrimitive().SetVertexAccessor("POSITION", positions);
        return mesh;
    }
}
