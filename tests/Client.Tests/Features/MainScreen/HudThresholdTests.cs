namespace Lanternfall.Client.Tests.Features.MainScreen;

/// <summary>Where the main screen's signals change: the network icon, the health warnings and the power's roll.</summary>
public sealed class HudThresholdTests
{
    [Theory]
    [InlineData(-1, "wifi1")]
    [InlineData(99, "wifi1")]
    [InlineData(100, "wifi2")]
    [InlineData(200, "wifi2")]
    [InlineData(201, "wifi3")]
    public void The_network_icon_follows_the_ping(int ping, string icon) =>
        Assert.Equal(icon, QKHF.MainPadDownComponent.PingIcon(ping));

    [Theory]
    [InlineData(800, 1000, true, false)] // four fifths: the potion's hint
    [InlineData(801, 1000, false, false)]
    [InlineData(100, 1000, true, true)] // a tenth: the red edge as well
    [InlineData(101, 1000, true, false)]
    [InlineData(0, 0, false, false)] // no health to measure
    public void Low_health_shows_the_potions_hint_and_then_the_red_edge(
        long hp,
        long max,
        bool potionHint,
        bool redEdge
    )
    {
        Assert.Equal(potionHint, QKHF.CommonOperateComponent.IsLowHealth(hp, max));
        Assert.Equal(redEdge, QKHF.MainTipPad_OnMainUpdateHp.IsLow(hp, max));
    }

    /// <summary>Each frame closes 15% of the gap, rounded up in single precision, until the target is reached.</summary>
    [Fact]
    public void The_power_rolls_up_by_a_share_of_what_is_left()
    {
        List<long> shown = [];
        for (long value = 1000; value != 1100; value = QKHF.PowerChangeTips.NextRoll(value, 1100))
            shown.Add(value);
        Assert.Equal([1000, 1016, 1029, 1040, 1049, 1057], shown[..6]);
        Assert.Equal(1100, QKHF.PowerChangeTips.NextRoll(1099, 1100));
        Assert.Equal(1100, QKHF.PowerChangeTips.NextRoll(1100, 1100));
    }
}
