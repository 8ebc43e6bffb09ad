/*
 * Draws small scenes in a real window and compares single pixels of the finished frame with the
 * colours they should have. A test opens a TestWindow, which starts the engine, builds its scene,
 * mostly through AddCamera and AddCube, and steps a frame with Look to get its picture. At finds
 * the pixel that shows a point of the scene, and AssertNear leaves room for rounding where
 * equality would be too strict. Row 0 of a picture is its top. Pixel positions written as numbers
 * rest on the window's default size of 320 by 240.
 */
using System.Numerics;
using Lanternfall.Desktop;
using Lanternfall.Engine;

namespace Lanternfall.Window.Tests;

/// <summary>What the device really draws. The camera stands at the origin and looks along +z.</summary>
public sealed class PixelTests
{
    private static readonly Rgba Red = new(255, 0, 0);
    private static readonly Rgba Green = new(0, 255, 0);
    private static readonly Rgba Blue = new(0, 0, 255);
    /// <summary>
    /// On the line of sight, so it lands on pixel (160, 120), the middle of the window.
    /// </summary>
    private static readonly Vector3 Ahead = new(0, 0, 5);

    [SkippableFact]
    public void A_lit_scene_shows_under_its_overlay()
    {
        using var window = new TestWindow();
        var camera = AddCamera();
        camera.Backdrop = Backdrop.Sky;
        // Ambient light is the same above and below, so a red face out of the sun shows 0.2 * 255
        // = 51. The fog starts at 20, well behind the red cube.
        var air = new SceneObject("Air").Add<Atmosphere>();
        (air.AmbientAbove, air.AmbientBelow) = (Colour.White * 0.2f, Colour.White * 0.2f);
        (air.Sky, air.Fog, air.Clouds, air.FogStart, air.FogEnd) = (Colour.Blue, Colour.White, 0, 20, 60);
        // Left unturned, the sun shines along +z: a face towards the camera gets 0.2 + 0.6 = 0.8
        // of its colour, 204, and a face that runs along the light only the ambient part.
        var sun = new SceneObject("Sun").Add<Light>();
        (sun.Colour, sun.Intensity) = (Colour.White, 0.6f);
        AddCube(new Vector3(2, -1, 5), Red);
        // With a depth of 1 its front face stands at 40.5 - 0.5 = 40, midway between 20 and 60.
        // Black adds nothing of its own, so the pixel there holds only what the fog adds.
        AddCube(new Vector3(0, 0, 40.5f), Rgba.Black).Object.LocalScale = new Vector3(4, 4, 1);
        window.SetOverlay(quads => quads.Fill(new Rect(0, 0, 40, 20), Green));

        var picture = window.Look();

        AssertNear(new Rgba(204, 0, 0), At(picture, camera, new(2, -1, 4.5f))); // The face in the sun.
        AssertNear(new Rgba(51, 0, 0), At(picture, camera, new(1.5f, -1, 5))); // The face beside it.
        AssertNear(new Rgba(99, 99, 99), At(picture, camera, new(0, 0, 40))); // Half way into the fog, which thickens with distance.
        // The backdrop shows the sky colour at the top edge and the fog colour near the bottom.
        AssertNear(Blue, picture[160, 0]);
        AssertNear(Rgba.White, picture[20, 230]);
        AssertNear(Green, picture[20, 10]);
    }

    /// <summary>
    /// A red cube stands before a blue backdrop: half alpha mixes the two to (128, 0, 128), a
    /// destination factor of one adds all the blue to the red, and a full dissolve leaves the blue
    /// alone.
    /// </summary>
    [SkippableTheory]
    [InlineData("_Alpha", 0.5f, 128, 0, 128)]
    [InlineData("_DstBlend", 1, 255, 0, 255)]
    [InlineData("_HitIntensity", 1, 255, 106, 92)]
    [InlineData("_Dissolve", 1, 0, 0, 255)]
    public void A_material_property_changes_one_renderer(string property, float value, byte r, byte g, byte b)
    {
        using var window = new TestWindow();
        var camera = AddCamera();
        // The second cube must stay red, which shows that OwnMaterial touches one renderer and
        // nothing the two share.
        var (changed, other) = (AddGlowingCube(Ahead * 3), AddGlowingCube(new Vector3(2, 0, 5)));
        changed.OwnMaterial().Set(ShaderProperty.DissolveType, 2);
        changed.OwnMaterial().Set(property, value);

        var picture = window.Look();

        AssertNear(new Rgba(r, g, b), picture[160, 120]);
        AssertNear(Red, At(picture, camera, other.Object.Position));
    }

    [SkippableFact]
    public void A_skinned_mesh_follows_its_bones_and_is_outlined()
    {
        using var window = new TestWindow();
        var camera = AddCamera();
        // Ties the box to bone 1, the hand. Placed by bone 0 it would span x from 0.5 to 1.5 and
        // leave the middle of the window uncovered.
        var builder = new MeshBuilder { Bone = 1 };
        builder.Box(Vector3.Zero, Vector3.One, Red.WithAlpha(0));
        var figure = new SceneObject("Figure").Add<SkinnedRenderer>();
        figure.Mesh = builder.Build();
        figure.Mesh.BindPoses = [Matrix4x4.Identity, Matrix4x4.Identity];
        figure.Bones =
        [
            new SceneObject("Hips") { Position = Ahead + Vector3.UnitX },
            new SceneObject("Hand") { Position = Ahead },
        ];
        figure.Overrides.Set(ShaderProperty.Outline, 10);
        figure.Overrides.Set(ShaderProperty.OutlineColour, Colour.Green);

        var picture = window.Look();

        AssertNear(Red, picture[160, 120]);
        // The front face ends at x = 0.5, so 0.08 beyond it only the outline can give this colour.
        AssertNear(Green, At(picture, camera, new(0.58f, 0, 4.5f)));
    }

    /// <summary>
    /// A wall 2 m before the subject is cut round the line of sight only. One far nearer the camera than the subject is
    /// cut wider where it stands high over the subject, if it gives way as a tree's crown does.
    /// </summary>
    [SkippableTheory]
    [InlineData(12, 2, false)]
    [InlineData(40, 2, true)]
    [InlineData(40, 1, false)]
    public void Scenery_that_gives_way_is_cut_where_it_hides_the_subject_and_crowns_wider_near_the_camera(
        float subjectAhead,
        float givesWay,
        bool isCutAside
    )
    {
        using var window = new TestWindow();
        var camera = AddCamera();
        camera.Subject = new SceneObject("Hero") { Position = new Vector3(0, -3, subjectAhead) };
        // The centre at 10.5 and a depth of 1 put the near face at z = 10, the depth of the points
        // looked up below.
        var wall = AddGlowingCube(Ahead * 2.1f);
        wall.Object.LocalScale = new Vector3(20, 20, 1);
        wall.OwnMaterial().Set(ShaderProperty.GivesWay, givesWay);

        var picture = window.Look();

        var aside = isCutAside ? Blue : Red;
        // The first point is cut in all three cases. The second, high and to the side, is cut only
        // when the subject is far behind the wall and the property is 2; either alone leaves it
        // red.
        Assert.Equal((Blue, aside), (At(picture, camera, new(0, -0.6f, 10)), At(picture, camera, new(4.8f, 2.5f, 10))));
    }

    /// <summary>Across the rim of the cut the wall thins out over what is behind it, pixel by pixel, without a grain.</summary>
    [SkippableFact]
    public void Scenery_that_gives_way_fades_smoothly_at_the_rim_of_its_cut()
    {
        using var window = new TestWindow();
        var camera = AddCamera();
        camera.Subject = new SceneObject("Hero") { Position = new Vector3(0, -3, 12) };
        var wall = AddGlowingCube(Ahead * 2.1f);
        wall.Object.LocalScale = new Vector3(20, 20, 1);
        wall.OwnMaterial().Set(ShaderProperty.GivesWay, 1);

        var picture = window.Look();

        // Outwards from the line of sight the wall comes back: ever redder, and never wholly one or the other.
        var rim = new[] { 2.3f, 2.45f, 2.6f }.Select(x => At(picture, camera, new(x, -0.6f, 10))).ToArray();
        // A cut that dropped whole pixels would leave pure red or pure blue ones here and fail.
        Assert.All(rim, pixel => Assert.True(pixel is { R: > 20 and < 235, B: > 20 and < 235 }, $"{pixel}"));
        Assert.True(rim[0].R < rim[1].R && rim[1].R < rim[2].R, string.Join(", ", rim));
    }

    [SkippableFact]
    public void A_camera_draws_its_layers_upright_into_a_clear_texture()
    {
        using var window = new TestWindow();
        var camera = AddCamera();
        (camera.Target, camera.Background, camera.CullingMask) = (new RenderTexture(64, 64), Colour.Clear, 1 << 3);
        // The mask 1 << 3 lets through layer 3 alone, so the lower cube, left on its default
        // layer, is not drawn.
        AddGlowingCube(new Vector3(0, 1.5f, 5)).Object.Layer = 3;
        AddGlowingCube(new Vector3(0, -1.5f, 5));
        window.SetOverlay(quads =>
        {
            // Goes under the camera's texture, to come through where that is clear.
            quads.Fill(new Rect(0, 0, 64, 64), Green);
            quads.Add(camera.Target, new Rect(0, 0, 64, 64), QuadList.WholeTexture, Rgba.White);
        });

        // The frame has to come first, since it fills the target; a tuple is evaluated from left
        // to right.
        var (shown, readBack) = (window.Look(), Graphics.ReadBack(camera.Target));

        // Rows 15 and 49 mirror each other about the middle of 64, so an upside-down picture would
        // swap the two colours.
        Assert.Equal((Red, Green), (shown[32, 15], shown[32, 49]));
        Assert.Equal((Red, Rgba.Clear), (readBack[32, 15], readBack[32, 49]));
    }

    [SkippableFact]
    public void Joined_scenery_draws_what_its_parts_drew()
    {
        // One square of ground holds all three: the ball far to the side comes first in the joined mesh, and the two
        // plates in sight after it, one after the other.
        using var window = new TestWindow();
        AddCamera();
        var scenery = new SceneObject("Scenery");
        // The ball lies some 86 degrees off the line of sight. The plates cover x from 0.2 to 1.8
        // and from 2.4 to 4, with a gap between them.
        foreach (
            var (place, isPlate) in ((Vector3, bool)[])
                [(new(14, 0, 1), false), (new(1, 0, 9), true), (new(3.2f, 0, 9), true)]
        )
        {
            var builder = new MeshBuilder();
            if (isPlate)
                builder.Box(Vector3.Zero, new Vector3(1.6f, 1.6f, 0.1f), Red.WithAlpha(0));
            else
                builder.Ball(Vector3.Zero, Vector3.One, Red.WithAlpha(0));
            var part = new SceneObject("Part") { Position = place }.Add<MeshRenderer>();
            part.Mesh = builder.Build();
            part.Object.SetParent(scenery, keepWorldPose: true);
        }

        // Must be taken before StaticScenery is added. Nothing moves between the frames, so they
        // can be compared exactly.
        var apart = window.Look();
        scenery.Add<StaticScenery>();
        var joined = window.Look();

        Assert.Equal(apart.Pixels, joined.Pixels);
    }

    [SkippableFact]
    public void Quads_are_clipped_greyed_masked_and_follow_their_atlas()
    {
        using var window = new TestWindow();
        var atlas = new Texture(2, 2) { Smooth = false };
        window.SetOverlay(quads =>
        {
            quads.PushClip(new Rect(0, 0, 10, 10));
            quads.Fill(new Rect(0, 0, 20, 20), Red);
            quads.PopClip();
            // The mask ends at x = 120, so the right half of the fill is lost, and inside it only
            // the texel written below lets colour through.
            quads.PushMask(atlas, new Rect(100, 0, 20, 20), QuadList.WholeTexture, Matrix3x2.Identity);
            quads.Fill(new Rect(100, 0, 40, 20), Red);
            quads.PopMask();
            // Set after the red fills, so that they keep their colour. Green turns to 0.587 * 255
            // = 150, its usual weight in a grey.
            quads.Greyed = true;
            quads.Fill(new Rect(50, 0, 20, 20), Green);
        });
        // Draws once with the atlas still blank, so the write has to reach a texture already in
        // use. Texel (1, 1) is the mask's lower right quarter, x 110 to 120 and y 10 to 20.
        window.Step();
        atlas.Write(1, 1, 1, 1, [255, 255, 255, 255]);

        var picture = window.Look();

        Assert.Equal((Red, Rgba.Black), (picture[5, 5], picture[5, 15]));
        Assert.Equal((Red, Rgba.Black, Rgba.Black), (picture[115, 15], picture[115, 5], picture[130, 15]));
        AssertNear(new Rgba(150, 150, 150), picture[60, 10]);
    }

    /// <summary>
    /// Emitters that blend alike share one call, which makes 1 + 1 = 2 with the copy; different
    /// blending needs a call each, 2 + 1 = 3.
    /// </summary>
    [SkippableTheory]
    [InlineData(Blending.Additive, 2)]
    [InlineData(Blending.Alpha, 3)]
    public void Sprites_of_one_look_are_drawn_in_one_call_though_each_emitter_has_its_own_material(
        Blending other,
        int calls
    )
    {
        using var window = new TestWindow();
        AddCamera();
        foreach (var (x, blending) in ((float, Blending)[])[(0, Blending.Additive), (1, other)])
        {
            // Inactive until burst and blending are set, so the emitter does not start without
            // them.
            var sparks = new SceneObject("Sparks") { Position = new Vector3(x, 0, 5), Active = false };
            (sparks.Add<ParticleEmitter>().Burst, sparks.Get<ParticleEmitter>()!.Blending) = (3, blending);
            sparks.Active = true;
        }

        window.Step();
        window.Step();

        // With the copy of the camera's picture into the window.
        Assert.Equal(calls, DrawStats.DrawCalls);
    }

    [SkippableFact]
    public void The_window_is_cleared_under_a_camera_that_keeps_what_is_there()
    {
        using var window = new TestWindow();
        var camera = AddCamera();
        camera.Backdrop = Backdrop.Keep;
        var cube = AddGlowingCube(Ahead);
        window.SetOverlay(quads => quads.Fill(new Rect(0, 0, 320, 240), Green));
        // Paints the whole window green. The camera clears nothing, so green would still show at
        // (5, 5) in the next frame if the window were not cleared.
        window.Step();
        window.SetOverlay(_ => { });

        var picture = window.Look();

        Assert.Equal((Red, Rgba.Black), (At(picture, camera, cube.Object.Position), picture[5, 5]));
    }

    [SkippableTheory]
    [InlineData(ShaderKind.Ripple)]
    [InlineData(ShaderKind.Blur)]
    [InlineData(ShaderKind.Distortion)]
    [InlineData(ShaderKind.Veil)]
    [InlineData(ShaderKind.RampFog)]
    public void A_full_screen_pass_changes_the_picture_and_keeps_it_upright(ShaderKind kind)
    {
        using var window = new TestWindow();
        var camera = AddCamera();
        var cube = AddGlowingCube(new Vector3(1, 1, 5));
        var plain = window.Look();
        // An assignment yields the value assigned, so pass is the material and not the effect.
        var pass = camera.Object.Add<FixedPass>().Material = new Material(Shader.Of(kind));
        foreach (var name in (string[])["_distanceFactor", "_totalFactor", "_waveWidth", "_Blur_BlurRate"])
            pass.Set(name, 4);
        pass.Set("_Intensity", 0.4f);
        pass.Set("_Color", new Vector4(0.2f));

        var picture = window.Look();

        Assert.NotEqual(plain.Pixels, picture.Pixels);
        // The cube is above and to the right of the middle; in a flipped picture this point would
        // show the blue backdrop.
        Assert.True(At(picture, camera, cube.Object.Position) is { R: > 200, B: < 128 });
    }

    private static Camera AddCamera()
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        (camera.Backdrop, camera.Background) = (Backdrop.Colour, Colour.Blue);
        return camera;
    }

    /// <summary>
    /// Alpha 0 in the vertex colour does not make the cube see-through: it shows its full colour
    /// with no light in the scene.
    /// </summary>
    private static MeshRenderer AddGlowingCube(Vector3 position) => AddCube(position, Red.WithAlpha(0));

    /// <summary>
    /// The box is centred on its object, so its near face is half a unit closer than the position,
    /// times the scale.
    /// </summary>
    private static MeshRenderer AddCube(Vector3 position, Rgba colour)
    {
        var builder = new MeshBuilder();
        builder.Box(Vector3.Zero, Vector3.One, colour);
        var cube = new SceneObject("Cube") { Position = position }.Add<MeshRenderer>();
        cube.Mesh = builder.Build();
        return cube;
    }

    /// <summary>
    /// Drops the fraction of the pixel position. The point must be in view, as nothing here checks
    /// the range.
    /// </summary>
    private static Rgba At(Texture picture, Camera camera, Vector3 point)
    {
        var pixel = camera.WorldToScreen(point);
        return picture[(int)pixel.X, (int)pixel.Y];
    }

    /// <summary>
    /// Measures across all four channels, alpha too; a single channel may be off by about 12 of
    /// 255.
    /// </summary>
    private static void AssertNear(Rgba expected, Rgba actual) =>
        Assert.True(
            Vector4.Distance(expected.ToColour().ToVector4(), actual.ToColour().ToVector4()) < 0.05f,
            $"Expected about {expected}, found {actual}."
        );

    private sealed class FixedPass : ScreenEffect
    {
        public Material? Material { get; set; }

        protected override Material? PreparePass() => Material;
    }
}
