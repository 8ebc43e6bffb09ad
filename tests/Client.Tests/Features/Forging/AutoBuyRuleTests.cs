using com.game.data.bean;
using Com.Message;

namespace Lanternfall.Client.Tests.Features.Forging;

/// <summary>
/// The smithy's automatic buying, from the market's answer: the cheapest offers for the empty places, the shop's price
/// of the short stones and crystals, and the part of it that the bound diamonds held cannot pay.
/// </summary>
public sealed class AutoBuyRuleTests : IDisposable
{
    private const int ForgingStone = 160001;
    private const int RefiningCrystal = 160002;

    private readonly TestEngine engine = TestEngine.WithConfig();

    private static BlacksmithData Data => GameDataManager.blacksmithData;

    public void Dispose()
    {
        BlacksmithData.CurnNeedItemInfos.Clear();
        GameDataManager.AcceptPrizeData.WeekCardEndTime = 0;
        engine.Dispose();
    }

    /// <summary>The shop row that the buying takes for an item: the table's first of that item.</summary>
    private static Config_shop RowOf(int itemId) =>
        LoadConfigManager.ShopContainer!.list.First(row => row.ITEM_ID == itemId);

    private static void Cells(int emptyPlaces, params (int ItemId, int Need, int Have)[] fixedCosts)
    {
        var cells = BlacksmithData.CurnNeedItemInfos;
        cells.Clear();
        foreach (var (itemId, need, have) in fixedCosts)
            cells.Add(
                new Hotfix_BlackSmith_NeedItemInfo
                {
                    type = Hotfix_BlackSmith_NeedItemInfo.FixedCost,
                    itemId = itemId,
                    needNum = need,
                    haveNum = have,
                }
            );
        for (var i = 0; i < emptyPlaces; i++)
            cells.Add(new Hotfix_BlackSmith_NeedItemInfo { type = Hotfix_BlackSmith_NeedItemInfo.AddedMaterial });
    }

    private static void Answer(params (int TradeId, int Price)[] offers)
    {
        var reply = new S_TRADE_MARKET_LIST_CNT { Type = QKHF.BlacksmithSystem.ComposeMarketType };
        foreach (var (tradeId, price) in offers)
            reply.TradeMarketMsg.Add(
                new TradeMarketForAutoBuyMsg
                {
                    TradeID = tradeId,
                    TotalDiamond = price,
                    ItemID = 6011014,
                }
            );
        QKHF.BlacksmithSystem.STradeMarketListCntHandler(reply);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_cheapest_offers_fill_the_places_and_the_shop_prices_the_short_materials(bool weekCard)
    {
        var (stone, crystal) = (RowOf(ForgingStone), RowOf(RefiningCrystal));
        // The first rows are the standing offers, not an event's few at a special price.
        Assert.Equal((0, 0), (stone.LIMIT_NUM, crystal.LIMIT_NUM));
        Assert.True(stone.BIND_DIAMOND >= 1 && crystal is { BIND_DIAMOND: 0, DIAMOND: >= 1 });
        // The week card takes a tenth off a diamond price, in single precision and cut to a whole number.
        var crystals = weekCard ? (int)(crystal.DIAMOND * 9 * 0.1f * 5) : crystal.DIAMOND * 5;
        if (weekCard)
            GameDataManager.AcceptPrizeData.WeekCardEndTime = APP.Instance.timer.GetServerSeconds() + 3600;
        Game.CharacterInfo.bndyb = 10;
        Cells(2, (ForgingStone, 5, 0), (RefiningCrystal, 6, 1));

        // Two places, three offers: the two at 40 are taken in the market's order, the dearer one is left.
        Answer((1, 50), (2, 40), (3, 40));

        Assert.Equal((2, true), (Data.AutoBuyState, Data.AutoBuySelect));
        Assert.Equal([2, 3, 1], Data.TradeMarketForAutoBuyAllMsgs.Select(offer => offer.TradeID));
        Assert.Equal([2, 3], Data.TradeMarketForAutoBuyMsgs.Select(offer => offer.TradeID));
        Assert.Equal((2, 80), (Data.AutoBuyMarketCount, Data.AutoBuyShopNeedNewYb));
        Assert.Equal(
            [
                new AutoBuyShopInfo(stone.SHOP_ID, 5, stone.BIND_DIAMOND * 5),
                new AutoBuyShopInfo(crystal.SHOP_ID, 5, crystals),
            ],
            Data.ShopForAutoBuyMsgs
        );
        // The stones' bound diamonds beyond the ten held are paid in diamonds, with the crystals.
        Assert.Equal((10, stone.BIND_DIAMOND * 5 - 10 + crystals), (Data.AutoBuyShopNeedBndYb, Data.AutoBuyShopNeedYb));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 1)]
    public void An_answer_with_nothing_to_fill_or_too_few_offers_turns_the_toggle_off_for_fifteen_seconds(
        int emptyPlaces,
        int offers
    )
    {
        Data.AutoBuySelect = true;
        Cells(emptyPlaces, (ForgingStone, 5, 0));

        Answer([.. Enumerable.Range(1, offers).Select(id => (id, 40))]);

        var now = (int)APP.Instance.timer.GetServerSeconds();
        Assert.Equal((3, false, now + 15), (Data.AutoBuyState, Data.AutoBuySelect, Data.AutoBuySelectEndTime));
        Assert.Empty(Data.TradeMarketForAutoBuyMsgs);
        Assert.Empty(Data.ShopForAutoBuyMsgs);
    }

    [Fact]
    public void One_empty_place_and_no_offer_still_buys_the_short_stones()
    {
        var stone = RowOf(ForgingStone);
        Game.CharacterInfo.bndyb = 1000;
        Cells(1, (ForgingStone, 2, 1));

        Answer();

        Assert.Equal((2, true, 0), (Data.AutoBuyState, Data.AutoBuySelect, Data.AutoBuyMarketCount));
        Assert.Equal([new AutoBuyShopInfo(stone.SHOP_ID, 1, stone.BIND_DIAMOND)], Data.ShopForAutoBuyMsgs);
        Assert.Equal((stone.BIND_DIAMOND, 0), (Data.AutoBuyShopNeedBndYb, Data.AutoBuyShopNeedYb));
    }
}
