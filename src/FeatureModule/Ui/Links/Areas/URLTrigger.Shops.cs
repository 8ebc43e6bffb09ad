namespace QKHF;

// The command that buys a market offer, and the links to the shops.
public static partial class URLTrigger
{
    private static void Asksell(Link link)
    {
        if (!link.Has(4))
            return;

        var (sellId, itemId) = (link.Strict(1), link.Strict(2));
        if (LoadConfigHelper.GetItemConfig(itemId) is not { } item)
            return;

        var name = string.Format(ItemHelper.GetItemColorbyQual(item.QUALITY), GameHelper.GetLanText_ItemName(itemId));
        var question = string.Format(
            GameHelper.GetLanText("Market", "quickbuyconfirm"),
            $"{name} *{Markup.Escape(link.Text(3))}",
            Markup.Escape(link.Text(4))
        );
        GameHelper.ShowTip_Dialog("", question, () => CservicesTradeMarket.SendTradeMarketBuy(sellId));
    }

    // TODO(Shops): with page = link.Try(3) and entry = link.Try(4): on both malls SetItemIndex(page, entry) when entry > 0;
    // on the market SetDefatult(); on the recharge tab SetTogInfo(page); on the auction SetTogInfo(page) when page > 0.
    [PadLink("ShoppingMallPad")]
    private static void OpenShoppingMallPad(Link link)
    {
        var tab = Pick(
            link.Try(2),
            "TabPad_DiamondMall",
            "TabPad_BindingOfDiamondMall",
            "TabPad_Market",
            "TabPad_RechargePad",
            "TabPad_Auction"
        );
        if (link.Has(2))
            ShowTab("ShoppingMallPad", tab);
        else
            Show("ShoppingMallPad");
    }

    // TODO(Shops): once it shows, pad.OnClickLeft(link.Int(2), link.Int(3)).
    [PadLink("TokenPad")]
    private static void OpenTokenPad(Link link)
    {
        if (link.Has(3))
            Show("TokenPad");
    }

    // TODO(Shops): once it shows, pad.InitData(link.Int(2)).
    [PadLink("GoldShopPad")]
    private static void OpenGoldShopPad(Link link)
    {
        if (link.Has(2))
            Show("GoldShopPad");
        else
            LoggerHelper.Error("金币商店URL有误");
    }

    // TODO(Shops): once it shows, pad.CloseCall = link.Callback.
    [PadLink("TokenEntrancePad")]
    private static void OpenTokenEntrancePad(Link link) => Show("TokenEntrancePad");
}
