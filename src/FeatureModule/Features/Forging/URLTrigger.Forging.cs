/*
 * Turns links into calls that open the equipment pad or the blacksmith pad. For equipment, value 2
 * of the link picks the tab and value 3 goes to SelectEquipPosition, which runs on the page that
 * ShowTab passes to it. What the position means depends on the type of that page.
 */
namespace QKHF;

// The links to forging and the blacksmith.
public static partial class URLTrigger
{
    [PadLink("BuildEquipPad")]
    private static void OpenBuildEquipPad(Link link)
    {
        // Checked before any tab is chosen, so a bag without equipment ends in a tip whatever the
        // link asks for.
        if (PadDataManager.bagPacks.NoEquipment())
        {
            Tip("BuildEquip", "NoEquipment");
            return;
        }

        var tab = Pick(
            link.Int(2),
            "TabPad_IntensityPad",
            "TabPad_EquipCompose",
            "TabPad_StonePad",
            "TabPad_SuitEquip",
            "TabPad_Refinery",
            "TabPad_Jewelry",
            "TabPad_Ghua"
        );
        ShowTab("BuildEquipPad", tab, page => SelectEquipPosition(page, link.Int(3)));
    }

    private static void SelectEquipPosition(GUIPadBase page, int position)
    {
        switch (page)
        {
            case TabPad_Ghua ghua:
                // Position 0 is the remake's first page, 1 its huancai page; any other leaves the page as it is.
                if (position is 0 or 1)
                    ghua.SetTogIndex(position == 0);
                return;
            case TabPad_IntensityPad strengthen when position >= 1:
                strengthen.SetPosClick(position);
                return;
            case TabPad_Refinery refinery when position >= 1:
                refinery.SetPosClick(position);
                return;
            case TabPad_StonePad gems when position >= 1:
                gems.SetPosClick(position);
                return;
            // Must stand before the general jewelry case, which also matches 998 and 999 and would
            // take them as positions.
            case TabPad_Jewelry jewelry when position is 998 or 999:
                jewelry.SetTogIndex(position == 998 ? 1 : 0);
                return;
            case TabPad_Jewelry jewelry when position >= 1:
                jewelry.SetPosClick(position);
                return;
            case TabPad_EquipCompose compose when position == TabPad_EquipCompose.NeedComposeLink:
                compose.SetPosNeedComposeClick();
                return;
            case TabPad_EquipCompose compose when position >= 1:
                compose.SetPosClick(position);
                return;
        }

        // Reached when no case returned. Position 0 on the refinery calls OnSubShow, while
        // position 3 on a page without a case, such as TabPad_SuitEquip, does nothing.
        if (position < 1)
            page.OnSubShow();
    }

    [PadLink("BlacksmithPad")]
    private static void OpenBlackSmithPad(Link link)
    {
        if (link.Has(2))
            Game.EventSystem.Run(
                EventNames.BlacksmithPad_OpenOtherPad,
                link.Int(2),
                link.Int(3, absent: 1),
                link.Int(4, absent: 1)
            );
        else
            Show("BlacksmithPad");
    }
}
