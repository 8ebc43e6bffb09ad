/*
 * Checks the figures that the packer turns into glTF models, both those already packed and small
 * ones written for a test. Pack writes a recipe with a single shape into a temporary repository,
 * runs FigureStep over it and returns the problems found. ModelsIn opens a finished package as a
 * zip and returns the bytes of its models, which the tests parse to look at triangles, colours,
 * bones and sizes.
 */
using System.IO.Compression;
using System.Numerics;
using Lanternfall.Engine;
using Lanternfall.Packer;
using Lanternfall.Tables;
using SharpGLTF.Schema2;

namespace Lanternfall.Content.Tests;

public sealed class FigureStepTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("figures-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void Every_shipped_model_and_clip_file_is_valid_glTF()
    {
        var packages = Directory.GetFiles(
            Path.Combine(PackedContent.Folder, "assetbundles_android/character"),
            "*.pak3d"
        );
        var files = packages.SelectMany(ModelsIn).ToList();

        // Assert.All passes on an empty list, so a wrong folder or extension would go unnoticed
        // without this line.
        Assert.NotEmpty(files);
        Assert.All(files, bytes => ModelRoot.ParseGLB(bytes));
    }

    [Theory]
    [InlineData(". ball FF0000 r=1")]
    [InlineData(". rod FF0000 path=-1,0,0;1,0,0 r=.5")]
    [InlineData(". plate FF0000 points=-1,-1;-1,1;1,1;1,-1 thick=.2")]
    [InlineData(". cap FF0000 r=1 edge=120,130,140")]
    public void A_shape_reaches_the_game_on_its_own_side_and_facing_outwards(string shape)
    {
        // The shape stands off centre at x = 3 so that a mirrored one can be told apart: it would
        // lie around x = -3.
        Assert.Empty(Pack($"{shape} at=3,0,0 glow"));

        var bytes = ModelsIn(Path.Combine(root, "out/assetbundles_android/character/thing.prefab.pak3d")).Single();
        var mesh = GltfModel.Read(new AssetSource("thing.glb", bytes)).Get<MeshRenderer>()!.Mesh!;
        // With glow the vertices carry the recipe's red with an alpha of 0.
        Assert.All(mesh.Colours, colour => Assert.Equal(new Rgba(255, 0, 0, 0), colour));
        Assert.All(
            mesh.Indices.Chunk(3),
            corners =>
            {
                var (a, b, c) = (mesh.Positions[corners[0]], mesh.Positions[corners[1]], mesh.Positions[corners[2]]);
                // The cross product is the triangle's normal by its winding, and it must point
                // away from the shape's centre. On the ball, a corner at (4,0,0) lies (1,0,0) from
                // the centre, so a normal along +x gives a positive product and a reversed winding
                // a negative one. The small negative bound allows for rounding.
                Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), a - new Vector3(3, 0, 0)) > -1e-4f);
            }
        );
    }

    [Theory]
    [InlineData("elder")]
    [InlineData("wolf")]
    public void A_figure_s_body_comes_with_a_coarser_copy_of_its_size_on_its_bones(string figure)
    {
        var package = Path.Combine(PackedContent.Folder, $"assetbundles_android/character/{figure}.prefab.pak3d");
        var model = ModelRoot.ParseGLB(ModelsIn(package).First());
        var body = model.LogicalMeshes.Single(mesh => mesh.Name == "body").Primitives[0];
        // The body's mesh names its coarser copy by index, in the "far" entry of its extras.
        var far = model.LogicalMeshes[(int)body.LogicalParent.Extras!["far"]!].Primitives[0];

        var (near, coarse) = (body.GetTriangleIndices().Count(), far.GetTriangleIndices().Count());
        // Integer bounds: a body of 1000 triangles needs a copy of 250 to 750.
        Assert.InRange(coarse, near / 4, near * 3 / 4);
        Assert.Equal(Bones(body), Bones(far));
        var (seen, farSeen) = (Box(body), Box(far));
        // Tolerances scale with the body's height: at 2 units tall, the centres may lie 0.06 apart
        // and the sizes may differ by 0.12.
        Assert.True(Vector3.Distance(seen.Center, farSeen.Center) < 0.03f * seen.Size.Y, $"{seen} {farSeen}");
        Assert.True(Vector3.Distance(seen.Size, farSeen.Size) < 0.06f * seen.Size.Y, $"{seen} {farSeen}");

        // Compares the set of first joints over all vertices; further joints of a vertex are not
        // looked at.
        static IEnumerable<float> Bones(MeshPrimitive primitive) =>
            primitive.GetVertexAccessor("JOINTS_0").AsVector4Array().Select(bones => bones.X).Distinct().Order();

        static Bounds Box(MeshPrimitive primitive) =>
            Bounds.Around([.. primitive.GetVertexAccessor("POSITION").AsVector3Array()]);
    }

    [Theory]
    [InlineData(". ball mauve r=1", "no colour 'mauve'")]
    [InlineData(". blob FF0000 r=1", "no shape 'blob'")]
    [InlineData(". ball FF0000 radius=1", "'radius' means nothing")]
    [InlineData("knee ball FF0000 r=1", "no joint 'knee'")]
    [InlineData("antlers", "no piece 'antlers'")]
    public void A_mistake_is_reported_at_its_line(string shape, string message)
    {
        var problem = Assert.Single(Pack(shape));
        // Pack puts the shape on the second line of the recipe, so that is where the problem must
        // point.
        Assert.Equal(2, problem.At.Line);
        Assert.Contains(message, problem.Message);
    }

    private static List<byte[]> ModelsIn(string package)
    {
        using var zip = ZipFile.OpenRead(package);
        return
        [
            .. zip
                .Entries.Where(entry => entry.Name.EndsWith(GltfModel.Extension))
                .Select(entry => new BinaryReader(entry.Open()).ReadBytes((int)entry.Length)),
        ];
    }

    private IReadOnlyList<Problem> Pack(string shape)
    {
        var folder = Directory.CreateDirectory(Path.Combine(root, "content/A/art")).FullName;
        File.WriteAllText(
            Path.Combine(folder, "a.figures.json"),
            $$"""
            { "figures": { "thing": { "shapes": [
              "{{shape}}"
            ] } } }
            """
        );
        return PackRun.Execute(root, Path.Combine(root, "out"), [new FigureStep()]);
    }
}
