/*
 * Checks mirroring water and depth of field by reading single pixels of frames drawn in a
 * TestWindow. The water test compares the top of the view with the bottom. The blur test draws one
 * scene before and after the effect is added and looks at the same pixels in both, which EdgeOf
 * picks beside each box.
 */
using System.Numerics;
using Lanternfall.Engine;

namespace Lanternfall.Window.Tests;

/// <summary>What the camera's image effects and a mirroring surface really draw. The camera looks along +z.</summary>
public sealed class CameraEffectPixelTests
{
    private static readonly Rgba Red = new(255, 0, 0);
    private static readonly Rgba Green = new(0, 255, 0);
    private static readonly Rgba Blue = new(0, 0, 255);

    [SkippableTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void Water_shows_its_mirror_picture_where_it_lies_on_the_screen_the_right_way_up(bool throughPasses)
    {
        using var window = new TestWindow();
        Graphics.SmoothEdges = throughPasses;
        AddCamera();
        // One column of two texels, red and then green, unsmoothed: red has to come out at the top
        // of the screen and green at the bottom.
        var mirror = new Texture(1, 2, [255, 0, 0, 255, 0, 255, 0, 255]) { Smooth = false };
        var water = AddBox(new Vector3(0, 0, 5), new Vector3(20, 20, 0.1f), Blue);
        water.Material = new Material(Shader.Water) { Blending = Blending.Alpha };
        water.Material.Set("_RefTexture", mirror);

        var picture = window.Look();

        // Seen square on, the water shows a little less than a third of the mirror.
        Assert.True(picture[160, 30] is { R: > 60, G: < 20 }, $"The top shows {picture[160, 30]}.");
        Assert.True(picture[160, 210] is { G: > 60, R: < 20 }, $"The bottom shows {picture[160, 210]}.");
    }

    [SkippableFact]
    public void The_depth_of_field_blurs_the_distance_and_keeps_the_focus_sharp()
    {
        using var window = new TestWindow();
        var camera = AddCamera();
        var near = AddBox(new Vector3(-1, 0, 5), Vector3.One, Red.WithAlpha(0));
        var far = AddBox(new Vector3(8, 0, 60), new Vector3(6, 6, 1), Red.WithAlpha(0));
        var plain = window.Look();
        // The focus is at 5, where the near box stands; the far one, at 60, is well out of it.
        var field = camera.Object.Add<MyDepthField>();
        (field.focalPoint, field.focalSize, field.smoothness) = (5, 2, 0.5f);

        var picture = window.Look();

        var (nearEdge, farEdge) = (EdgeOf(camera, near), EdgeOf(camera, far));
        Assert.Equal(plain[nearEdge.X, nearEdge.Y], picture[nearEdge.X, nearEdge.Y]);
        // Shows that the pixel lies off the box, so the red found there next can only have spread
        // from it.
        Assert.Equal(Blue, plain[farEdge.X, farEdge.Y]);
        Assert.True(picture[farEdge.X, farEdge.Y].R > 30, $"Beside the far box: {picture[farEdge.X, farEdge.Y]}.");
    }

    /// <summary>A pixel just right of a box's right edge, half way up.</summary>
    private static (int X, int Y) EdgeOf(Camera camera, MeshRenderer box)
    {
        var bounds = box.WorldBounds;
        // Taking off half the depth reaches the front face. For the far box, right of the middle,
        // that edge is the outermost on the screen, and two pixels further lies the backdrop.
        var edge = camera.WorldToScreen(bounds.Center + new Vector3(bounds.Size.X / 2, 0, -bounds.Size.Z / 2));
        return ((int)edge.X + 2, (int)edge.Y);
    }

    private static Camera AddCamera()
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        (camera.Backdrop, camera.Background) = (Backdrop.Colour, Colour.Blue);
        return camera;
    }

    private static MeshRenderer AddBox(Vector3 position, Vector3 size, Rgba colour)
    {
        var builder = new MeshBuilder();
        builder.Box(Vector3.Zero, size, colour);
        var box = new SceneObject("Box") { Position = position }.Add<MeshRenderer>();
        box.Mesh = builder.Build();
        return box;
    }
}
