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
        Graphics.QualityLevel = level;
        new SceneObject("Lens").Add<Camera>().Object.Add<QkBlurImageEffect>();

        var blur = QkBlurImageEffect.material;
        Assert.Equal((rate, type), (blur.NumberOf("_Blur_BlurRate"), blur.NumberOf("_Blur_effectType")));
    }

    [Fact]
    public void A_water_ripple_spreads_from_the_moment_it_is_switched_on()
    {
        var lens = new SceneObject("Lens");
        lens.Add<Camera>();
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
        var pool = new SceneObject("Pool").Add<Reflection>();
        Assert.Null(pool.RefCamera);

        new SceneObject("Eye") { Tag = Camera.MainTag }.Add<Camera>();
        Display.Resize(1280, 720);
        Reenable(pool);
        Assert.Equal((320, 180), (pool.RefCamera!.Target!.Width, pool.RefCamera.Target.Height));

        Display.Resize(800, 600);
        Reenable(pool);
        Assert.Equal((200, 150), (pool.RefCamera.Target!.Width, pool.RefCamera.Target.Height));
    }

    private static void Reenable(Behaviour behaviour)
    {
        behaviour.Enabled = false;
        behaviour.Enabled = true;
    }
}
