using com.game.data.bean;
using QKHF;
using static Lanternfall.Tables.TableWriter;

namespace Lanternfall.Client.Tests.Features.Pets;

/// <summary>Which row of draw items the egg pad's quick buy offers.</summary>
public sealed class PetEggQuickBuyTests : TableFixture
{
    private const int Limited = 2624;
    private const int Ordinary = 2623;
    private const int DrawItem = 2566;

    [Theory]
    [InlineData(0, 0, Limited)] // nothing bought yet
    [InlineData(2, 0, Limited)] // one of three left
    [InlineData(3, 0, Ordinary)] // the limit bought up
    [InlineData(0, 3, Limited)] // counts kept under the item's id are not the limited row's
    public void The_limited_row_is_offered_until_its_limit_is_bought_up(int boughtLimited, int underItemId, int offered)
    {
        LoadConfigManager.ShopContainer = Build<Config_shopContainer>(
            "SHOP_ID ITEM_ID LIMIT_NUM",
            $"{Ordinary} {DrawItem} 0",
            $"{Limited} {DrawItem} 3"
        );
        GameDataManager._shopData.SetPurchaseCounts([
            new IntIntMapMsg { Key = Limited, Value = boughtLimited },
            new IntIntMapMsg { Key = DrawItem, Value = underItemId },
        ]);

        Assert.Equal(offered, PetEggPad.QuickBuyShopId(Limited, Ordinary));
    }

    [Fact]
    public void Without_a_limited_row_the_ordinary_one_is_offered() =>
        Assert.Equal(Ordinary, PetEggPad.QuickBuyShopId(0, Ordinary));
}
