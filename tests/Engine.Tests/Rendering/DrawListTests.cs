/*
 * Builds small scenes, asks Graphics.BuildFrame for the frame and compares the first view's items
 * and index runs with what the scene should give, so culling, sorting, joining and the choice of
 * coarser meshes are checked as data. Other tests check the camera's conversions, the batches and
 * cut corners of a QuadList, and the winding of MeshBuilder's shapes. Scene tests share one
 * pattern: place cubes with AddCube, change the camera or a material, call Combine where scenery
 * is to be joined, and only then build the frame.
 */
using System.Numerics;

namespace Lanternfall.Engine.Tests;

/// <summary>What is handed to the device, checked without one. The camera looks from the origin along +z.</summary>
public sealed class DrawListTests : EngineTest
{
    /// <summary>
    /// One mesh serves all the tests, so it must not be changed; a test that needs another assigns
    /// a new mesh to its renderer.
    /// </summary>
    private static readonly Mesh Cube = BuildCube();

    private readonly Camera camera;

    /// <summary>
    /// xUnit makes a new instance for each test case, so a test may turn or reconfigure this camera
    /// without affecting the next.
    /// </summary>
    public DrawListTests() => camera = new SceneObject("Camera").Add<Camera>();

    [Fact]
    public void What_is_out_of_sight_switched_off_or_on_another_layer_is_culled()
    {
        // Every bit but the fifth is set, which leaves out layer 5 alone.
        camera.CullingMask = ~(1 << 5);
        // Puts the cube at 150 m behind the end of the fog, though it is straight ahead.
        new SceneObject().Add<Atmosphere>().FogEnd = 100;
        var seen = AddCube(0, 5);
        AddCube(0, -5);
        AddCube(20, 5);
        AddCube(0, 150);
        AddCube(0, 5).Object.Layer = 5;
        AddCube(0, 5).Enabled = false;
        AddCube(0, 5).Object.DestroyNow();

        // The three cubes on another layer, disabled or destroyed stand where the seen one does.
        // One that slipped through would add a second equal matrix, so the length of the list
        // gives it away.
        Assert.Equal([seen.Object.WorldMatrix], Drawn().Select(item => item.World));
    }

    [Fact]
    public void Solid_things_are_drawn_from_near_to_far_and_then_faded_ones_from_far_to_near()
    {
        // Added as 3, 9, 7, 5, so the order of creation can't pass for the sorted one. Solid cubes
        // come first as 5, 9; then 7, faded by its additive blending, and 3, faded by its alpha
        // override.
        AddCube(0, 3).Overrides.Set(ShaderProperty.Alpha, 0.5f);
        AddCube(0, 9);
        AddCube(0, 7).OwnMaterial().Blending = Blending.Additive;
        AddCube(0, 5);

        Assert.Equal([5, 9, 7, 3], Drawn().Select(item => item.World.Translation.Z));
    }

    [Fact]
    public void A_clone_shares_a_shared_material_but_not_its_original_s_own()
    {
        var (sharing, owning) = (AddCube(0, 5), AddCube(0, 5));
        owning.OwnMaterial().Colour = Colour.Red;

        // The clone is made while the colour is red and the original turns blue afterwards. Red on
        // the clone shows that it has a copy of the owned material, and white on the other cube
        // that the shared one was never touched.
        var clone = owning.Object.Clone().Get<MeshRenderer>()!;
        owning.OwnMaterial().Colour = Colour.Blue;

        Assert.Same(sharing.Material, sharing.Object.Clone().Get<MeshRenderer>()!.Material);
        Assert.Equal((Colour.Red, Colour.White), (clone.Material.Colour, sharing.Material.Colour));
    }

    [Fact]
    public void Static_scenery_is_joined_square_by_square_and_stays_in_place()
    {
        // The parent is off the origin, so the pieces stay in place only if joining takes its pose
        // into account.
        var scenery = new SceneObject { Position = new Vector3(0, 0, 2) }.Add<StaticScenery>();
        foreach (var z in (float[])[4, 8, 42, 44, 46])
            AddCube(1, z).Object.SetParent(scenery.Object, keepWorldPose: true);

        scenery.Combine();

        // Cubes at 4 and 8 fill z from 3.5 to 8.5, hence centre 6 and size 5; those at 42 to 46
        // fill 41.5 to 46.5, hence centre 44. The gap between the squares keeps them two items.
        Assert.Equal(
            [new Bounds(new(1, 0, 6), new(1, 1, 5)), new Bounds(new(1, 0, 44), new(1, 1, 5))],
            Drawn().Select(item => item.Mesh!.Bounds.Transformed(item.World))
        );
    }

    [Fact]
    public void Of_joined_scenery_only_the_pieces_in_sight_are_drawn_and_neighbours_in_one_run()
    {
        // All in one square of 16 m; the first is far to the side, the other two ahead, side by side.
        var scenery = new SceneObject().Add<StaticScenery>();
        foreach (var (x, z) in ((float, float)[])[(14, 1), (1, 8), (3, 8)])
            AddCube(x, z).Object.SetParent(scenery.Object, keepWorldPose: true);
        // The joined mesh holds the cubes' indices in the order they were added: the side cube
        // from 0, the other two from corners up to 3 * corners. Being adjacent, those two merge
        // into one run.
        scenery.Combine();
        var corners = Cube.Indices.Length;

        var ahead = RunsDrawn();
        // Now the view is along +x, where the first cube is about 4 degrees off the axis and the
        // others are 69 degrees or more.
        camera.Object.EulerAngles = new Vector3(0, 90, 0);

        Assert.Equal([new IndexRun(corners, 2 * corners)], ahead);
        Assert.Equal([new IndexRun(0, corners)], RunsDrawn());

        static IndexRun[] RunsDrawn()
        {
            var view = Graphics.BuildFrame()[0];
            var item = Assert.Single(view.Items.ToArray());
            // Copied out, so the runs of the first frame can be compared after the second is
            // built.
            return view.Runs.Slice(item.FirstRun, item.RunCount).ToArray();
        }
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Of_joined_scenery_in_the_way_only_the_pieces_that_may_be_cut_give_way(float givesWay, bool asideCut)
    {
        // Both in one square of 16 m: one on the line of sight to the subject, 10 m ahead, and one 6 m aside of it,
        // within the widening cut of a tree's crown but beyond the narrow one.
        camera.Subject = new SceneObject("Hero") { Position = new Vector3(0, -1, 10) };
        var material = new Material();
        material.Set(ShaderProperty.GivesWay, givesWay);
        var scenery = new SceneObject().Add<StaticScenery>();
        foreach (var (x, z) in ((float, float)[])[(0, 5), (6, 14)])
        {
            var cube = AddCube(x, z);
            cube.Material = material;
            cube.Object.SetParent(scenery.Object, keepWorldPose: true);
        }
        // Combine comes after the material is set on both cubes, since they are joined from what
        // they hold at that moment.
        scenery.Combine();
        var corners = Cube.Indices.Length;

        var view = Graphics.BuildFrame()[0];
        // No runs means that the whole mesh is drawn, so its full index count is taken; otherwise
        // the runs are added up. With 1 only the cube in the way leaves the scenery stage, and the
        // two items have one cube each; with 2 both cubes are in a single item.
        var drawn = view
            .Items.ToArray()
            .Select(item =>
                (
                    item.Stage,
                    item.HidesSubject,
                    item.RunCount == 0
                        ? item.Mesh!.Indices.Length
                        : view.Runs.Slice(item.FirstRun, item.RunCount).ToArray().Sum(run => run.Count)
                )
            );

        Assert.Equal(
            asideCut
                ? [(DrawStage.GivingWay, true, 2 * corners)]
                : [(DrawStage.Scenery, false, corners), (DrawStage.GivingWay, true, corners)],
            drawn
        );
    }

    [Fact]
    public void A_large_mesh_alone_in_its_square_of_scenery_is_drawn_in_part_too()
    {
        var scenery = new SceneObject().Add<StaticScenery>();
        var builder = new MeshBuilder();
        builder.Ball(Vector3.Zero, new Vector3(6, 1, 6), Rgba.White, sides: 32, bands: 8);
        var ground = new SceneObject { Position = new Vector3(0, -2, 4) }.Add<MeshRenderer>();
        ground.Mesh = builder.Build();
        ground.Object.SetParent(scenery.Object, keepWorldPose: true);
        scenery.Combine();

        var view = Graphics.BuildFrame()[0];
        var item = Assert.Single(view.Items.ToArray());
        var drawn = view.Runs.Slice(item.FirstRun, item.RunCount).ToArray().Sum(run => run.Count);

        // Zero would mean that the ground was culled, and the full count that it was not split
        // into pieces.
        Assert.InRange(drawn, 1, item.Mesh!.Indices.Length - 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Screen_points_and_world_points_agree(bool orthographic)
    {
        (camera.Orthographic, camera.Object.EulerAngles) = (orthographic, new Vector3(0, 90, 0));
        // Turned by 90 degrees, the camera looks along +x with -z to its right, so the point is 10
        // m deep, 2 m to the right and 1 m up. Pixel rows count downwards, so above the middle
        // means a smaller Y; pixel.Z is the depth along the view, not the distance.
        var point = new Vector3(10, 1, -2);

        var pixel = camera.WorldToScreen(point);
        var ray = camera.RayThrough(new Vector2(pixel.X, pixel.Y));

        Assert.True(pixel.X > Display.Width / 2 && pixel.Y < Display.Height / 2, "To the right and above");
        Assert.Equal(10, pixel.Z, 0.001f);
        // The ray must pass through the point itself. The distance is measured from the ray's own
        // origin, which in an orthographic view need not be the camera's position.
        Assert.Equal(0, Vector3.Distance(point, ray.PointAt(Vector3.Distance(point, ray.Origin))), 0.001f);
    }

    [Fact]
    public void Quads_of_one_style_share_a_batch_and_clips_nest()
    {
        var quads = new QuadList();
        quads.Fill(new Rect(0, 0, 5, 5), Rgba.White);
        quads.Fill(new Rect(5, 0, 5, 5), Rgba.Black);
        quads.PushClip(new Rect(0, 0, 20, 20));
        quads.PushClip(new Rect(10, 10, 20, 20));
        // The two clips leave 10 to 20 on both axes. This quad overlaps that and is kept; the next
        // starts at 22, inside the inner clip alone but outside both together, and is dropped.
        quads.Fill(new Rect(0, 0, 15, 15), Rgba.White);
        quads.Fill(new Rect(22, 22, 5, 5), Rgba.White);

        Assert.Equal(
            [(2, null), (1, new Rect(10, 10, 10, 10))],
            quads.Batches.ToArray().Select(batch => (batch.QuadCount, batch.Style.Clip))
        );
    }

    [Fact]
    public void A_quad_under_a_shape_keeps_only_what_the_shape_can_show()
    {
        // A map of 400 pixels under a round window of 20 at (100, 100): only the window's square is drawn, with the
        // map's picture where it was, a pixel beyond each edge; a quad wholly outside, a hole's or a turned quad stay.
        var quads = new QuadList();
        var shape = new Texture(2, 2);
        quads.PushMask(shape, new Rect(100, 100, 20, 20), QuadList.WholeTexture, Matrix3x2.Identity);
        quads.Add(shape, new Rect(-100, -100, 400, 400), QuadList.WholeTexture, Rgba.White);
        quads.Fill(new Rect(0, 0, 50, 50), Rgba.White);
        quads.Add(
            shape,
            new Rect(90, 90, 40, 40),
            QuadList.WholeTexture,
            Rgba.White,
            Matrix3x2.CreateRotation(0.3f, new Vector2(110, 110))
        );
        quads.PopMask();
        quads.PushMask(shape, new Rect(100, 100, 20, 20), QuadList.WholeTexture, Matrix3x2.Identity, inverted: true);
        quads.Fill(new Rect(0, 0, 300, 300), Rgba.White);

        // Four quads are added and three remain, as the one from 0 to 50 lies wholly outside the
        // window. Each has four corners, so 8 is the first corner of the last quad, left uncut
        // under the inverted mask. The map starts at -100, so its cut edge at 99 is 199 pixels
        // into its 400.
        var corners = quads.Vertices.ToArray();
        Assert.Equal(3, quads.Count);
        Assert.Equal(new Vector2(99, 99), corners[0].Position);
        Assert.Equal(new Vector2(121, 121), corners[2].Position);
        Assert.Equal(new Vector2(199 / 400f, 199 / 400f), corners[0].Uv);
        Assert.Equal(new Vector2(221 / 400f, 221 / 400f), corners[2].Uv);
        Assert.Equal(new Vector2(0, 0), corners[8].Position);
    }

    [Fact]
    public void Every_face_of_the_built_shapes_looks_outwards_even_when_mirrored()
    {
        // Mirroring on one axis reverses the winding of each triangle, so the builder has to turn
        // it back for the faces to look outwards.
        var builder = new MeshBuilder { Placement = Matrix4x4.CreateScale(-1, 1, 1) };
        builder.Box(Vector3.Zero, Vector3.One, Rgba.White, taper: 0.5f);
        builder.Ball(Vector3.Zero, Vector3.One, Rgba.White);
        builder.Rod(-Vector3.One, Vector3.One, 0.5f, 0, Rgba.White);
        var mesh = builder.Build();

        Assert.All(
            mesh.Indices.Chunk(3),
            corners =>
            {
                // The shapes are convex around the origin, so a face looks outwards when its
                // normal points the same way as one of its corners. A triangle without area gives
                // zero and fails too.
                var (a, b, c) = (mesh.Positions[corners[0]], mesh.Positions[corners[1]], mesh.Positions[corners[2]]);
                Assert.True(
                    Vector3.Dot(Vector3.Cross(b - a, c - a), a) > 0 && Vector3.Dot(mesh.Normals[corners[0]], a) > 0
                );
            }
        );
    }

    [Theory]
    [InlineData(false, 5, false)]
    [InlineData(false, 40, true)]
    [InlineData(true, 1, false)]
    [InlineData(true, 20, true)]
    public void A_mesh_small_on_screen_is_drawn_from_its_coarser_copy(bool orthographic, float size, bool far)
    {
        // A unit cube's corners are 1.7 m apart: at 60 degrees and 720 pixels they are 100 pixels apart from 11.7 m
        // away, or in an orthographic view 12.5 m high.
        (camera.Orthographic, camera.OrthographicSize, camera.Target) = (
            orthographic,
            size,
            new RenderTexture(1280, 720)
        );
        // As detailed as the near mesh but a separate object, since only the choice between the
        // two is tested.
        var coarse = BuildCube();
        var mesh = new Mesh
        {
            Positions = Cube.Positions,
            Indices = Cube.Indices,
            Far = coarse,
        };
        // In perspective the size is the distance; in an orthographic view distance doesn't change
        // the size on screen, so the cube stays at 5 m and the view's size decides.
        var z = orthographic ? 5 : size;
        AddCube(0, z).Mesh = mesh;
        // The same mesh on a skinned renderer must make the same choice, hence two equal entries
        // below.
        new SceneObject { Position = new Vector3(0.5f, 0, z) }
            .Add<SkinnedRenderer>()
            .Mesh = mesh;

        Assert.Equal([far ? coarse : mesh, far ? coarse : mesh], Drawn().Select(item => item.Mesh));
    }

    private static DrawItem[] Drawn() => [.. Graphics.BuildFrame()[0].Items];

    private static MeshRenderer AddCube(float x, float z)
    {
        var cube = new SceneObject { Position = new Vector3(x, 0, z) }.Add<MeshRenderer>();
        cube.Mesh = Cube;
        return cube;
    }

    private static Mesh BuildCube()
    {
        var builder = new MeshBuilder();
        builder.Box(Vector3.Zero, Vector3.One, Rgba.White);
        return builder.Build();
    }
}
