namespace Lanternfall.Client.Tests.Features.Bosses;

/// <summary>The level range on a dream-boss floor's button.</summary>
public sealed class DreamBossFloorTests
{
    [Theory]
    [InlineData(30, 40, "Lv30-40")]
    [InlineData(45, 45, "Lv45")] // a floor of one boss, or of bosses of one level
    public void A_floor_names_its_first_and_last_level(int first, int last, string range) =>
        Assert.Equal(range, QKHF.TabPad_DreamBoss.FloorRange(first, last));
}
