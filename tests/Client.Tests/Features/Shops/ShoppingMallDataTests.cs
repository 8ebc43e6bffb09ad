using com.game.data.bean;
using QKHF;
using static Lanternfall.Tables.TableWriter;

namespace Lanternfall.Client.Tests.Features.Shops;

/// <summary>How the mall's lists, new-row dots, market tree and chosen shop rows are built from the tables.</summary>
public sealed class ShoppingMallDataTests : TableFixture
{
    // Items: 1 for everyone; 2 for the second transfer of career 5; 3 for any transfer (99); 4 and 5 plain.
    private const int ForAll = 1;
    private const int OtherTransfer = 2;
    private const int AnyTransfer = 3;

    public ShoppingMallDataTests()
    {
        LoadConfigManager.ItemContainer = Build<Config_itemContainer>(
            "ITEM_ID TYPE ZZ_LEVEL ZZ_CAREER",
            "1 1 0 0",
            "2 1 2 5",
            "3 1 2 99",
            "4 1 0 0",
            "5 1 0 0"
        );
        LoadConfigManager.ShopContainer = Build<Config_shopContainer>(
            "SHOP_ID PAGE PAGING TAG ITEM_ID OPEN_LEVEL SHOW LIMIT_NUM SAVE_TYPE DIAMOND BIND_DIAMOND",
            "101 0 0 1 1 10 1 0 0 10 0",
            "102 0 0 0 1 11 1 0 0 10 0",
            "103 0 1 0 2 11 1 0 0 10 0",
            "104 0 1 2 3 11 1 0 0 10 0",
            "105 0 2 0 4 11 0 0 0 10 0",
            "106 0 0 0 5 11 1 0 0 10 0",
            "201 1 0 0 5 1 1 5 0 0 10",
            "202 1 0 0 4 1 1 0 0 0 10",
            "301 3 1 0 1 1 1 0 0 0 0"
        );
        LoadConfigManager.TradeMarketContainer = Build<Config_trade_marketContainer>(
            "ID TYPE SUBTYPE SUBTYPE2 ITEM_SUBTYPE",
            "1 1 1 1 0,12,,12",
            "2 1 1 1 12,13",
            "3 2 1 1 -"
        );
        Me.level_ = 50;
        Me.OpenServiceDays = 5;
        Me.ZzCAREER = 3;
    }

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    private static ShoppingMallData Built(params int[] seen)
    {
        var shop = new ShoppingMallData();
        shop.RecordedRedPointData1.AddRange(seen);
        shop.InitData();
        return shop;
    }

    private static int[] Ids(IEnumerable<Config_shop> rows) => [.. rows.Select(row => row.SHOP_ID)];

    [Fact]
    public void The_mall_lists_and_dots_what_the_player_may_buy_and_leaves_out_the_rest()
    {
        var shop = Built(seen: 106);
        var page = shop.ShopItems[ShoppingMallData.DiamondMallPage];

        Assert.Equal([101], Ids(page[ShoppingMallData.FirstTagList]));
        Assert.Equal([104], Ids(page[ShoppingMallData.SecondTagList]));
        // Another transfer's item is neither listed nor dotted; a hidden row leaves its tab's list empty.
        Assert.Equal([101, 102, 106], Ids(page[ShoppingMallData.FirstTabList]));
        Assert.Equal([104], Ids(page[ShoppingMallData.FirstTabList + 1]));
        Assert.Empty(page[ShoppingMallData.FirstTabList + 2]);
        // Opening level 10 never dots, a seen row is not dotted again, and a row for any transfer is.
        Assert.Equal([102, 104], shop.DiamondMallPoints);
        Assert.Equal([301], Ids(shop.GetShopCofByPaging(1)));

        // A rebuild keeps the dots and never adds one twice.
        shop.InitData();
        Assert.Equal([102, 104], shop.DiamondMallPoints);
    }

    [Fact]
    public void A_market_table_that_cannot_be_read_leaves_the_mall_as_far_as_it_was_built()
    {
        LoadConfigManager.TradeMarketContainer = null!;
        var shop = new ShoppingMallData();
        HotFix_ShoppingMallData.InitData(shop);

        Errors.Expect("NullReferenceException");
        Assert.Equal([101, 102, 106], Ids(shop.ShopItems[0][2]));
        Assert.Empty(shop.MarketTitle);
    }

    [Fact]
    public void The_market_tree_keeps_the_last_row_of_a_place_and_each_traded_sub_type_once()
    {
        var shop = Built();
        Assert.Equal(2, shop.MarketTitle[1][1][1].ID);
        Assert.Equal([12, 13], shop.CanTradeItemSubType);
        Assert.Null(shop.GetSubType2Dic(1, 2));
        Assert.Null(shop.GetTradeMsg(shop.MarketTitle[2][1][1]));
        Assert.Equal(0, shop.GetTradeCntMsg(shop.MarketTitle[2][1][1]));
    }

    [Theory]
    [InlineData(5, 0, 201)] // the bound row, limited, is chosen before any purchase
    [InlineData(5, 5, 201)] // and still once its limit is bought up
    [InlineData(4, 0, 202)] // an unlimited bound row
    [InlineData(1, 0, 101)] // sold in the diamond mall only
    [InlineData(9, 0, 0)] // sold nowhere
    public void An_item_is_bought_through_the_bound_mall_where_both_malls_sell_it(int item, int bought, int shopId)
    {
        LoadConfigManager.ShopContainer = Build<Config_shopContainer>(
            "SHOP_ID PAGE ITEM_ID LIMIT_NUM SAVE_TYPE",
            "101 0 1 0 0",
            "102 0 5 0 0",
            "103 0 4 0 0",
            "201 1 5 5 0",
            "202 1 4 0 0"
        );
        GameDataManager._shopData.SetPurchaseCounts([new IntIntMapMsg { Key = 201, Value = bought }]);
        Assert.Equal(shopId, ShoppingMallData.GetShopIDByItemID(item));
    }

    [Theory]
    [InlineData("102_104_", new[] { 102, 104 })]
    [InlineData("102_104", new[] { 102 })]
    [InlineData("x_104_", new[] { 104 })]
    [InlineData("104_104_", new[] { 104 })]
    public void Saved_dot_lists_come_back_from_their_texts(string text, int[] ids)
    {
        GameDataManager._shopData.DiamondMallPoints.Clear();
        ShoppingSystem.Setdata(30, text);
        Assert.Equal(ids, GameDataManager._shopData.DiamondMallPoints);
    }
}
