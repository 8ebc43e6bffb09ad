using Lanternfall.Tables;

namespace Lanternfall.Client.Tests.Features.Forging;

public sealed class RefineColourTableTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The server rolls a colour, then a value within its band; the forge names the colour again from the value. A band
    /// that is empty or overlaps a lower one would show another colour than was rolled, and a common roll could then
    /// ask whether to refine away a rare colour.
    /// </summary>
    [Fact]
    public void Every_value_a_colour_band_can_roll_reads_back_as_that_colour()
    {
        var bands = LoadConfigManager.ForgeSuccinctColorContainer!.list;
        Assert.NotEmpty(bands);
        foreach (var band in bands)
        {
            Assert.True(band.MIN <= band.MAX, $"band {band.ID} runs from {band.MIN} down to {band.MAX}");
            for (var value = band.MIN; value <= band.MAX; value++)
            {
                var shown = LoadConfigHelper.GetForgeSuccinctColorConfig(band.GROUP_ID, band.PRO_ID, band.LEVEL, value);
                Assert.True(shown?.ID == band.ID, $"{value} of band {band.ID} reads as band {shown?.ID}");
            }
        }
    }
}
