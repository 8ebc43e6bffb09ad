using System.Globalization;

namespace QKHF;

/// <summary>
/// The one purchase procedure of every real-money button: it offers to pay with cash vouchers when the player holds
/// enough of them, and otherwise hands the order to the platform, whose store takes the payment. It waits for nothing:
/// the goods arrive later as server messages (new pay totals, then "RechargeSuccess_RefreshInfo").
/// </summary>
public static class RechargePayFlow
{
    /// <summary>A voucher purchase names the product's id plus this.</summary>
    public const int VoucherPurchase = 1000;

    /// <summary>Pays for a product, with vouchers after the player's yes, or through the platform's store.</summary>
    public static void Pay(Rechargeinfo product)
    {
        var vouchers = ItemHelper.GetItemCount(HotFixGameConst.DaijinquanItemId);
        if (product.Price <= vouchers)
        {
            OfferVouchers(product, vouchers);
            return;
        }

        PlatformSdkManager.Instance?.connector.ExchangeGoods(GameHelper.ConvertToJSON(Order(product)));
    }

    /// <summary>The pay request: its 18 keys in the platform's order, every value a text.</summary>
    public static Dictionary<string, string> Order(Rechargeinfo product)
    {
        var me = PadDataManager.characterInfo;
        return new()
        {
            ["ServerName"] = SystemManager.server_name ?? "",
            ["ServerID"] = $"{SystemManager.sid}",
            ["uid"] = SystemManager.Username ?? "",
            ["roleID"] = $"{me.playerid}",
            ["roleName"] = me.name ?? "",
            ["roleLevel"] = $"{me.level_}",
            ["vipLevel"] = $"{me.viplvl}",
            ["coinNum"] = $"{me.yb}",
            ["productId"] = product.gid ?? "",
            ["productName"] = product.ProductName ?? "",
            ["productDesc"] = product.ProductDes ?? "",
            ["price"] = PriceText(product.Price),
            ["buyNum"] = "1",
            ["currency"] = product.moneyType ?? "",
            ["chargetype"] = product.chargeType ?? "",
            ["key"] = product.Key ?? "",
            ["rewardId"] = $"{product.RewardId}",
            ["timeStamp"] = $"{SystemManager.ConvertDateTimeInt(APP.Instance.timer.GetServerTime())}",
        };
    }

    /// <summary>A price in general decimal form, as its tag was made: 6 gives "6", 0.99 gives "0.99".</summary>
    public static string PriceText(float price) => price.ToString(CultureInfo.InvariantCulture);

    private static void OfferVouchers(Rechargeinfo product, int vouchers) =>
        GameHelper.ShowTip_Dialog(
            GameHelper.GetLanText("TabPad_RechargePad", "Daijinquan"),
            string.Format(
                GameHelper.GetLanText("TabPad_RechargePad", "DaijinquanContent1"),
                product.Price,
                product.ProductName,
                vouchers
            ),
            null,
            () => CServicesWelfareHall.SendWelfareHallSign(product.id + VoucherPurchase),
            () => GUIManager.Instance.ClosePad("ToolPad"),
            true,
            false,
            VerticalAlignment.Top
        );
}
