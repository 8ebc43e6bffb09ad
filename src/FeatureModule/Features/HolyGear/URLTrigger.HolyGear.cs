/*
 * Opens the holy equipment and furnishing pads from links, reading the tab or page and an optional
 * target from the link's numbered tokens. Each method is tied to its pad by the PadLink attribute,
 * and whatever must happen inside a pad is passed as a callback to the call that shows it.
 */
namespace QKHF;

// The links to holy furnishings and equipment.
public static partial class URLTrigger
{
    [PadLink("HolyEquipPad")]
    private static void OpenHolyEquipPad(Link link) => ShowFromMenuLevel("HolyEquipPad");

    [PadLink("HolyFurnishPad")]
    private static void OpenHolyFurnishPad(Link link)
    {
        // Tabs count from 1 in the link: token 3 becomes index 2, the soul-stone tab. The result
        // is ignored when the token is absent.
        var tab = Pick(
            link.Int(2) - 1,
            "TabPad_HolyFunrnishBag",
            "TabPad_HolyFunrnishStrong",
            "TabPad_SoulStonePad",
            "TabPad_SealPad"
        );
        if (!link.Has(2))
            Show("HolyFurnishPad");
        else if (tab == "TabPad_HolyFunrnishStrong")
            ShowTab("HolyFurnishPad", tab, _ => Game.EventSystem.Run(EventNames.HolyFurnishPad_OpenStrong));
        else if (tab == TabPad_SealPad.Name && link.Has(3))
            ShowTab("HolyFurnishPad", tab, _ => HolyFurnishPad.Active()?.Fuyin?.OpenChildPad(link.Int(3)));
        else
            ShowTab("HolyFurnishPad", tab);
    }

    /// <summary>The holy sub pad on a page: 0 strengthening (a third token names the position), 1 the suits.</summary>
    [PadLink("HolyFurnishSubPad")]
    private static void OpenHolyFurnishSubPad(Link link)
    {
        var page = link.Int(2);
        // Strengthening needs a suit piece in the pack; without one a tip replaces the pad. Pages
        // other than 0 and 1 open nothing.
        if (link.Has(2) && page == 0 && PadDataManager.HolyFunrnishData.HolySuitEquipmentPackIndexs.Count == 0)
            Tip("TabPad_HolyFunrnishBag", "NoEquipTips");
        else if (page is 0 or 1)
            Show<HolyFurnishSubPad>(pad =>
            {
                pad.SetSelect(page);
                if (page == 0 && link.Has(3))
                    pad.SetPosClick(link.Int(3));
            });
    }
}
