namespace Lanternfall.Client.Tests.Features.Settings;

/// <summary>How a graphics level is chosen and how far it scales the world's picture.</summary>
public sealed class GraphicsLevelTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();

    public void Dispose()
    {
        Display.Resize(Display.DefaultWidth, Display.DefaultHeight);
        engine.Dispose();
    }

    private static ComponentSystem.SystemSettingComponent Settings => Game.SystemSetting;

    [Theory]
    [InlineData(-2, 0)]
    [InlineData(2, 2)]
    [InlineData(7, 3)]
    public void A_level_out_of_range_applies_the_nearest_row(int asked, int applied)
    {
        Settings.UpdateSettingInfo(asked);
        Assert.Equal(applied, Settings.GraphicLevel);
    }

    [Theory]
    // The lowest level draws 70% of a large window, the highest 80%; above the levels, the whole window.
    [InlineData(1920, 1080, 0, 0.7f)]
    [InlineData(1920, 1080, 3, 0.8f)]
    [InlineData(1920, 1080, 4, 1f)]
    // Never below 1280x720: a 1280x720 window keeps its size, a smaller one is drawn whole.
    [InlineData(1600, 900, 0, 0.8f)]
    [InlineData(1280, 720, 0, 1f)]
    [InlineData(1024, 600, 2, 1f)]
    public void The_picture_is_scaled_by_the_level_but_never_below_the_least_resolution(
        int width,
        int height,
        int level,
        float scale
    )
    {
        Display.Resize(width, height);
        Settings.SetResolution(level);
        Assert.Equal(scale, Graphics.SceneScale, 3);
    }
}
