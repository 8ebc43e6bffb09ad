/*
 * Routes links to the recharge windows: each handler carries the window's name in its PadLink
 * attribute, checks whether that offer may open, and then calls Show with the same name.
 */
namespace QKHF;

// The links to the recharge offers.
public static partial class URLTrigger
{
    [PadLink("FirstChargePad")]
    private static void OpenFirstChargePad(Link link)
    {
        // The null-conditional call yields a nullable bool, so missing first-charge data counts as
        // a refusal.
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
        // A third part of 1 opens the window outright. Another value, such as 3, becomes type 2
        // and needs ShowApp or ShowDailyChargeTitle to agree.
        sale.OpenType = link.Try(2) == 1 ? 1 : 2;
        if (sale.OpenType == 1 || sale.ShowApp() || sale.ShowDailyChargeTitle())
            Show("AvatarSalePad");
    }

    /// <summary>Opens the recharge gift window, on the tab that a third part names (0 when it is not a number).</summary>
    [PadLink("RechargeGiftPad")]
    private static void OpenRechargeGiftPad(Link link)
    {
        if (!link.Has(2))
        {
            Show("RechargeGiftPad");
            return;
        }
        var tab = (RechargeGiftIndex)link.Try(2);
        Show("RechargeGiftPad", pad => (pad as RechargeGiftPad)?.SetSelectTog(tab));
    }
}
