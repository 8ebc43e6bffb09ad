namespace QKHF;

// The command that buys a market offer, and the links to the shops.
public static partial class URLTrigger
{
    /// <summary>
    /// A chat link names a listing, its item, count and price, and one that lacks any of them is no offer. Anyone may
    /// write such a link, so only the trade id and the item are taken from it: the question shows what the server
    /// holds for that listing.
    /// </summary>
    private static void Asksell(Link link)
    {
        if (!link.Has(4))
            return;

        var (sellId, itemId) = (link.Strict(1), link.Strict(2));
        if (LoadConfigHelper.GetItemConfig(itemId) is null)
            return;

        ShoppingSystem.CheckLinkedListing(sellId, itemId);
    }

    [PadLink("ShoppingMallPad")]
    private static void OpenShoppingMallPad(Link link)
    {
        var (tab, page, entry) = (link.Try(2), link.Try(3), link.Try(4));
        var name = Pick(
            tab,
            "TabPad_DiamondMall",
            "TabPad_BindingOfDiamondMall",
            "TabPad_Market",
            "TabPad_RechargePad",
            "TabPad_Auction"
        );
        if (!link.Has(2))
        {
            Show("ShoppingMallPad");
            return;
        }

        ShowTab(
            "ShoppingMallPad",
            name,
            shown =>
            {
                switch (shown)
                {
                    case MallTabPad mall when entry > 0:
                        mall.SetItemIndex(page, entry);
                        break;
                    case TabPad_Market market:
                        market.SetDefatult();
                        break;
                    case TabPad_Auction auction when page > 0:
                        auction.SetTogInfo(page);
                        break;
                    case TabPad_RechargePad recharge:
                        recharge.SetTogInfo(page);
                        break;
                }
            }
        );
    }

    [PadLink("TokenPad")]
    private static void OpenTokenPad(Link link)
    {
        if (link.Has(3))
            Show<TokenPad>(pad => pad.OnClickLeft(link.Int(2), link.Int(3)));
    }

    [PadLink("GoldShopPad")]
    private static void OpenGoldShopPad(Link link)
    {
        if (link.Has(2))
            Show<GoldShopPad>(pad => pad.InitData(link.Int(2)));
        else
            LoggerHelper.Error("金币商店URL有误");
    }

    [PadLink("TokenEntrancePad")]
    private static void OpenTokenEntrancePad(Link link) => Show<TokenEntrancePad>(pad => pad.CloseCall = link.Callback);
}
