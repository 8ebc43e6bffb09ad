/*
 * Puts a fresh ShoppingMallData in the static shop slot, starts its cooldown and announces twice,
 * once at the full wait and once inside the last second. The tips raised by the refusals are
 * caught by an event spy and compared as texts.
 */
using QKHF;

namespace Lanternfall.Client.Tests.Features.Shops;

/// <summary>An own listing announced again while the announcement still cools down.</summary>
public sealed class MarketAnnouncementTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();
    private readonly ShoppingMallData shop = new();
    /// <summary>
    /// Field initializers run before the constructor's body, so this keeps the earlier shop for
    /// Dispose to put back.
    /// </summary>
    private readonly ShoppingMallData before = GameDataManager._shopData;
    private readonly List<string> tips = EventSpy.On<string>(EventNames.MainTipPad_OperationTips);

    public MarketAnnouncementTests() => GameDataManager._shopData = shop;

    public void Dispose()
    {
        GameDataManager._shopData = before;
        engine.Dispose();
    }

    private static void Announce() =>
        ShoppingSystem.Loud(
            new TradeMarketMsg
            {
                TradeID = 7,
                PbMsg = new PlayerBackpackMsg { ItemID = 1 },
            }
        );

    [Fact]
    public void Cooling_down_tells_the_whole_seconds_left_down_to_the_last_one()
    {
        shop.InitSellTime();
        Announce();
        Assert.Equal("You can announce again in 30 seconds.", Assert.Single(tips));

        // Within its last second the wait still reads as one second: announcing is refused until it is over.
        while (shop.LeftAskSellTime >= 1)
        {
            engine.Step();
            // The loop ends on the first value below 1, a fraction that must still read as 1
            // second.
            shop.UpdateAskSellTime();
        }

        var left = shop.LeftAskSellTime;
        Assert.True(left > 0, $"{left} seconds left");
        Announce();
        Assert.Equal("You can announce again in 1 second.", tips[^1]);
        // A refused announcement must not restart or shorten the wait.
        Assert.Equal(left, shop.LeftAskSellTime);
    }
}
