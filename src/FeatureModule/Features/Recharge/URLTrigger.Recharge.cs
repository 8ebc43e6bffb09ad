namespace QKHF;

// The links to the recharge offers.
public static partial class URLTrigger
{
    [PadLink("FirstChargePad")]
    private static void OpenFirstChargePad(Link link)
    {
        if (GameDataManager.FirstCharge?.CheckData() == true)
            Show("FirstChargePad");
    }

    [PadLink("LimitTimeGiftBagPad")]
    private static void OpenLimitTimeGiftBagPad(Link link)
    {
        if (GameDataManager.LimitTimeGiftBagData.CanOpenAppLimitTimeGiftBagAPP())
            Show("LimitTimeGiftBagPad");
        else
            Tip("NewServerPad", "CantOpen2");
    }

    [PadLink("AvatarSalePad")]
    private static void OpenAvatarSalePad(Link link)
    {
        if (!link.Has(2))
            return;

        var sale = GameDataManager.DailyRechargeSale;
        sale.OpenType = link.Try(2) == 1 ? 1 : 2;
        if (sale.OpenType == 1 || sale.ShowApp() || sale.ShowDailyChargeTitle())
            Show("AvatarSalePad");
    }

    // TODO(Recharge): once it shows, with token 2, pad.SetSelectTog(link.Int(2)).
    [PadLink("RechargeGiftPad")]
    private static void OpenRechargeGiftPad(Link link) => Show("RechargeGiftPad");
}
