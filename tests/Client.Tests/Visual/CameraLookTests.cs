/*
 * Checks the camera effects by what they hand to the renderer: material numbers, target sizes and
 * the image steps of a built frame. A test puts a camera and an effect on a scene object, builds a
 * frame or runs the engine, and reads the result. Effects settle some of their values when they
 * are enabled, so a changed display size needs the effect switched off and on again. Display is
 * shared by all tests, which is why it gets its default size back before the engine is disposed
 * of.
 */
namespace Lanternfall.Client.Tests.Visual;

public sealed class CameraLookTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithClient();

    public void Dispose()
    {
        Display.Resize(Display.DefaultWidth, Display.DefaultHeight);
        engine.Dispose();
    }

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(1, 4, 2)]
    [InlineData(3, 10, 2)]
    public void The_blur_is_stronger_at_a_higher_graphics_quality(int level, float rate, float type)
    {
        // The level is set before the effect is added, since no frame runs before its material is
        // read.
        Graphics.QualityLevel = level;
        var effect = new SceneObject("Lens").Add<Camera>().Object.Add<QkBlurImageEffect>();

        var blur = effect.material!;
        Assert.Equal((rate, type), (blur.NumberOf("_Blur_BlurRate"), blur.NumberOf("_Blur_effectType")));
    }

    [Fact]
    public void A_water_ripple_spreads_from_the_moment_it_is_switched_on()
    {
        var lens = new SceneObject("Lens");
        lens.Add<Camera>();
        // This second passes before the effect exists. If the ripple ran on the game's clock, it
        // would be farther out than the 0.6 it reaches in its own two seconds.
        engine.RunFor(1);
        lens.Add<WaterEffests>();
        engine.RunFor(2);

        var frame = Graphics.BuildFrame();
        var ripple = Assert.Single(
            Enumerable.Range(0, frame.ViewCount).SelectMany(view => frame[view].Passes.ToArray())
        );
        Assert.Equal(0.6f, ripple.NumberOf("_curWaveDis"), 0.05f);
    }

    [Fact]
    public void A_reflection_needs_the_main_camera_and_draws_at_a_quarter_of_its_size()
    {
        engine.Errors.Ignore("role camera is null");
        // There is no main camera yet, so no reflection camera can be made. Adding one changes
        // nothing until the effect is enabled again.
        var pool = new SceneObject("Pool").Add<Reflection>();
        Assert.Null(pool.RefCamera);

        new SceneObject("Eye") { Tag = Camera.MainTag }.Add<Camera>();
        Display.Resize(1280, 720);
        Reenable(pool);
        // A quarter of 1280 by 720. The target keeps that size until the next enabling, hence the
        // second call after the display is resized.
        Assert.Equal((320, 180), (pool.RefCamera!.Target!.Width, pool.RefCamera.Target.Height));

        Display.Resize(800, 600);
        Reenable(pool);
        Assert.Equal((200, 150), (pool.RefCamera.Target!.Width, pool.RefCamera.Target.Height));
    }

    /// <summary>
    /// The dividers are those of the first and the second shrunk picture, both measured against the
    /// full size. A value outside the enumeration shrinks neither.
    /// </summary>
    [Theory]
    [InlineData(MyDepthField.DofResolution.High, 1, 2)]
    [InlineData(MyDepthField.DofResolution.Medium, 2, 2)]
    [InlineData(MyDepthField.DofResolution.Low, 2, 4)]
    [InlineData((MyDepthField.DofResolution)7, 1, 1)]
    public void The_depth_of_field_masks_shrinks_twice_and_lays_the_blur_over_the_sharp_picture(
        MyDepthField.DofResolution resolution,
        int divider,
        int lowDivider
    )
    {
        Display.Resize(1280, 720);
        var (lens, field) = DepthField();
        field.resolution = resolution;

        var steps = Graphics.BuildFrame()[0].Image.Steps.ToArray();

        // Pass 12 writes the mask at full size. Pass 6 then shrinks the source and after that its
        // own result, and pass 3 lays everything together. The last step has no source because it
        // reads its three textures from the material.
        Assert.Equal(
            [
                (12, ScreenImage.Source, "1280x720 sharp"),
                (6, ScreenImage.Source, $"{1280 / divider}x{720 / divider}"),
                (6, steps[1].To, $"{1280 / lowDivider}x{720 / lowDivider}"),
                (3, null, "destination"),
            ],
            steps.Select(step => (step.Pass, step.From, Describe(step.To)))
        );
        var blend = field.dofBlurMaterial!;
        Assert.Equal(
            (steps[0].To, steps[2].To, ScreenImage.Source),
            (blend.TextureOf("_TapLow"), blend.TextureOf("_TapMedium"), blend.TextureOf("_Source"))
        );

        // The textures go back at the end of the frame, and the next frame is lent the same ones.
        Assert.Null(field.RTalpha);
        Assert.Equal(steps[0].To, Graphics.BuildFrame()[0].Image.Steps[0].To);

        // Names a target by its size, with "sharp" for one that is not smoothed. The destination
        // is the screen itself and is checked for first.
        static string Describe(RenderTexture texture) =>
            texture == ScreenImage.Destination ? "destination"
            : texture.Smooth ? $"{texture.Width}x{texture.Height}"
            : $"{texture.Width}x{texture.Height} sharp";
    }

    [Fact]
    public void The_focus_is_measured_from_the_near_plane_to_the_far_one()
    {
        var (lens, field) = DepthField();
        (lens.Near, lens.Far, field.focalPoint, field.smoothness, field.focalSize) = (0.5f, 100.5f, 10.5f, 0.5f, 3);

        // Building the frame works out the focus values, so it has to come before they are read.
        Graphics.BuildFrame();

        // The focal point lies 10 beyond the near plane in a range of 100, which gives 0.1. Times
        // the smoothness of 0.5 that makes both curves 0.05.
        Assert.Equal(0.1f, field.focalDistance01, 0.001f);
        Assert.Equal((0.05f, 0.05f), (field.focalStartCurve, field.focalEndCurve));
        var curve = field.dofMaterial!.VectorOf("_CurveParams");
        // The first two numbers are 1 / 0.05. The third fits half the focal size over the range,
        // 1.5 / 100, and the last is the focal distance.
        Assert.Equal(new Vector4(20, 20, 0.015f, 0.1f), curve, new Vector4Near());
    }

    [Theory]
    [InlineData(false, 12)]
    [InlineData(true, 13)]
    public void The_focus_mask_alone_is_shown_by_distance_or_by_height(bool byHeight, int pass)
    {
        var (_, field) = DepthField();
        (field.Visualize, field.NoCameraDepth) = (true, byHeight);

        // Showing the mask takes a single step straight to the screen, with no texture borrowed:
        // pass 12 by depth, pass 13 without the camera's depth.
        var step = Assert.Single(Graphics.BuildFrame()[0].Image.Steps.ToArray());

        Assert.Equal((pass, ScreenImage.Source, ScreenImage.Destination), (step.Pass, step.From, step.To));
        Assert.Null(field.RTalpha);
    }

    [Fact]
    public void A_depth_of_field_without_a_fitting_shader_says_so_and_switches_itself_off()
    {
        var (lens, field) = DepthField();
        field.dofShader = null;
        // The missing shader is noticed while the frame is built. The effect then adds no step, so
        // the picture stays as it was.
        Assert.Empty(Graphics.BuildFrame()[0].Image.Steps.ToArray());
        Assert.False(field.Enabled);
        engine.Errors.Expect("Missing shader in Lens (MyDepthField)");

        (field.dofShader, field.Enabled) = (Shader.Lit, true);
        // The effect had switched itself off, so it was enabled again along with the new shader. A
        // shader that exists but does not fit also marks it as not supported.
        Assert.Empty(Graphics.BuildFrame()[0].Image.Steps.ToArray());
        Assert.Equal((false, false), (field.Enabled, field.isSupported));
        engine.Errors.Expect("The shader Lit on effect Lens (MyDepthField) is not supported on this platform!");
    }

    private static (Camera Lens, MyDepthField Field) DepthField()
    {
        var lens = new SceneObject("Lens").Add<Camera>();
        return (lens, lens.Object.Add<MyDepthField>());
    }

    /// <summary>
    /// Compares by distance, since the curve values come from float divisions. The constant hash
    /// keeps vectors that count as equal from having different hashes.
    /// </summary>
    private sealed class Vector4Near : IEqualityComparer<Vector4>
    {
        public bool Equals(Vector4 x, Vector4 y) => Vector4.Distance(x, y) < 1e-3f;

        public int GetHashCode(Vector4 obj) => 0;
    }

    /// <summary>
    /// Switching off first matters: setting Enabled to true on an effect that is already on would
    /// not make it start afresh.
    /// </summary>
    private static void Reenable(Behaviour behaviour)
    {
        behaviour.Enabled = false;
        behaviour.Enabled = true;
    }
}
