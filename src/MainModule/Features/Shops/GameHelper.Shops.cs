namespace QK;

// The buying tools that features ask the tool pad for.
public static partial class GameHelper
{
    private const int GoldCurrency = 1;
    private const int BoundIngotCurrency = 14;
    private const int IngotCurrency = 15;
    private const int UnlimitedPurchase = 999;
    private const int WeekCardTenths = 9;

    public static void ShowTip_CostTip(BuyCom buycom) =>
        Game.EventSystem.Run(EventNames.ToolPad_ShowTip_BuyTip, buycom);

    /// <summary>Offers what a row of the shop table sells, if there is such a row.</summary>
    public static void ShowTip_QuickBuyItem(int shopId, bool isdefault, bool needMax, int num)
    {
        if (!LoadConfigManager.ShopContainer.dict.TryGetValue(shopId, out var offer))
            return;

        var (currency, price) = QuickBuyPrice(offer);
        // In the row's offer time the shop takes its discounted price, so the box asks that much.
        if (ShopMoney.DiscountRuns(offer))
            price = price * offer.DISCOUNT / 10;
        // The shop counts purchases by its row, so the box takes from the row's limit what this row has sold in its
        // period; the count it opens at keeps within that, so it never asks for more than the line above it says is
        // left. The row's item is no key of those counts.
        var limit = offer.LIMIT_NUM < 1 ? UnlimitedPurchase : offer.LIMIT_NUM;
        var left = limit - GameDataManager._shopData.GetItemLeftCanBuyCnt(shopId, currency == ShopMoney.Diamond);
        Game.EventSystem.Run(
            EventNames.ToolPad_ShowTip_QuickBuyCom,
            new BuyCom
            {
                MoneyType = currency,
                SinglePrice = price,
                InitNumberValue = Math.Min(num, Math.Max(left, 1)),
                MaxNumberValue = limit,
                ShopId = shopId,
                ItemID = offer.ITEM_ID,
                IsDefaultPos = isdefault,
                NeedMax = needMax,
            }
        );
    }

    public static void ShowTip_QuickBuyItemGift(BuyCom buycom) =>
        Game.EventSystem.Run(EventNames.ToolPad_ShowTip_QuickBuyGiftCom, buycom);

    public static void ShowTip_QuickBuyItemNoDes(BuyCom buycom) =>
        Game.EventSystem.Run(EventNames.ToolPad_ShowTip_QuickBuyNoDesCom, buycom);

    public static void ShowTip_AuctionTip(BagItem bagitem, Action? sureAction, int price, string? sureName) =>
        Game.EventSystem.Run(
            EventNames.ToolPad_ShowTip_AuctionTip,
            new AuctionTipInfo
            {
                ItemId = bagitem.ItemId,
                ItemNum = bagitem.Num,
                Price = price,
                BagItemInfo = bagitem,
                SureAction = sureAction,
                SureTxt = sureName,
            }
        );

    private static (int Currency, int Price) QuickBuyPrice(Config_shop offer) =>
        offer switch
        {
            { BIND_DIAMOND: >= 1 } => (BoundIngotCurrency, offer.BIND_DIAMOND),
            { DIAMOND: < 1 } => (GoldCurrency, offer.MONEY),
            _ when GameDataManager.AcceptPrizeData.CheckIsHaveWeekCardPower() => (
                IngotCurrency,
                (int)(offer.DIAMOND * WeekCardTenths * 0.1f)
            ),
            _ => (IngotCurrency, offer.DIAMOND),
        };
}
