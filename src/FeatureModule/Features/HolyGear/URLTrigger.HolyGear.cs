namespace QKHF;

// The links to holy furnishings and equipment.
public static partial class URLTrigger
{
    [PadLink("HolyEquipPad")]
    private static void OpenHolyEquipPad(Link link) => ShowFromMenuLevel("HolyEquipPad");

    [PadLink("HolyFurnishPad")]
    private static void OpenHolyFurnishPad(Link link)
    {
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

    // TODO(HolyGear): once it shows, with token 2 pad.SetSelect(link.Int(2)); for 0 with token 3, pad.SetPosClick(link.Int(3)).
    [PadLink("HolyFurnishSubPad")]
    private static void OpenHolyFurnishSubPad(Link link)
    {
        if (link.Has(2) && link.Int(2) == 0 && PadDataManager.HolyFunrnishData.HolySuitEquipmentPackIndexs.Count == 0)
            Tip("TabPad_HolyFunrnishBag", "NoEquipTips");
        else if (link.Int(2) is 0 or 1)
            Show("HolyFurnishSubPad");
    }
}
