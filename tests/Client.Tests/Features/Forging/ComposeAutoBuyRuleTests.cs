/*
 * Feeds a made-up market answer to the build equip handler and reads the outcome from the shared
 * store. BeforeTierThree has to run before Answer, because the reply carries only offers: the rate
 * reached so far, the places left and the rate row are read from the store. Those rows come from
 * the loaded configuration, so First throws if it has no tier 3 row for the weapon.
 */
using Com.Message;

namespace Lanternfall.Client.Tests.Features.Forging;

/// <summary>
/// The equipment compose's automatic buying, from the market's answer: the first combination of rates whose pieces
/// make the compose certain, one offer a piece.
/// </summary>
public sealed class ComposeAutoBuyRuleTests : IDisposable
{
    private const int Weapon = 1;
    private const int RunedSword = 6011014;

    private readonly TestEngine engine = TestEngine.WithConfig();

    private static BuildEquipData Store => GameDataManager.BuildEquip;

    public void Dispose() => engine.Dispose();

    /// <summary>The weapon before its tier 3, whose rate row takes swords of quality 4 to 6 at 250 each.</summary>
    private static void BeforeTierThree(int rate, int places)
    {
        var compose = LoadConfigManager.ForgeComposeContainer!.list.First(row => row.POS == Weapon && row.LEVEL == 3);
        Store.RateData = LoadConfigManager.ForgeComposeRateContainer!.list.First(row =>
            row.POS == Weapon && row.LEVEL == 3 && row.MIN_QUALITY >= 4
        );
        (Store.Market_QualityKey, Store.SelectEquipTotalRate, Store.LeftSelectEquipCnt) = (
            compose.MARKET_QUALITY,
            rate,
            places
        );
        Store.SelectEquipNeedItemCost = [];
    }

    private static void Answer(params (int TradeId, int Price)[] offers)
    {
        var reply = new S_TRADE_MARKET_LIST_CNT { Type = QKHF.BuildEquipSystem.ComposeMarketType };
        foreach (var (tradeId, price) in offers)
            reply.TradeMarketMsg.Add(
                new TradeMarketForAutoBuyMsg
                {
                    TradeID = tradeId,
                    TotalDiamond = price,
                    ItemID = RunedSword,
                }
            );
        QKHF.BuildEquipSystem.GetBuildTradeMarketListCnt(reply);
    }

    /// <summary>
    /// One piece adds 250, so 800 + 250 = 1050 needs one offer and 500 + 2 * 250 = 1000 needs two,
    /// which shows that exactly 1000 is enough. The price is the sum of the offers taken, 80 or 80
    /// + 90 = 170, and the offer at 100 is left alone.
    /// </summary>
    [Theory]
    [InlineData(800, 1, new[] { 1 }, 250, 80)]
    [InlineData(500, 2, new[] { 1, 2 }, 500, 170)]
    public void The_first_combination_that_makes_the_compose_certain_buys_one_offer_a_piece(
        int rate,
        int places,
        int[] bought,
        int added,
        int price
    )
    {
        BeforeTierThree(rate, places);

        Answer((1, 80), (2, 90), (3, 100));

        // The first number of an entry is the trade's id, so this pins both which offers are taken
        // and their order.
        Assert.Equal(bought, Store.TradeMarketList!.Select(pair => pair[0]));
        Assert.Equal((added, bought.Length), (Store.MarketItemTotalRate, Store.TradeMarketList!.Count));
        Assert.Equal(price, Store.CostAddDiamond);
    }

    [Fact]
    public void Too_few_offers_for_any_combination_buy_nothing()
    {
        // Two more pieces reach only 400 + 2 * 250 = 900, short of 1000, and there is no third
        // offer.
        BeforeTierThree(400, 2);

        Answer((1, 80), (2, 90));

        Assert.Null(Store.TradeMarketList);
        Assert.Equal((0, true), (Store.UseComposeFlag, Store.CheckTradeMarketFalse));
    }
}
