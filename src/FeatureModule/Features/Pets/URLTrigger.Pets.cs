namespace QKHF;

// The links to pets and their pads.
public static partial class URLTrigger
{
    [PadLink("petItemTips")]
    private static void OpenShowPetItem(Link link) => CServicesPet.SendSelectPlayerPetInfo(link.Long(2), link.Long(3));

    // TODO(Pets): unless link.Try(2) is 0, raise "ToolPetPad_OpenPetCheckPadWithoutParam" with a PetInfo of that pet and false.
    [PadLink("petBaseItemTips")]
    private static void OpenShowPetBaseItem(Link link) { }

    [PadLink("PetEggPad")]
    private static void OpenPetLotteryPad(Link link)
    {
        if (PadDataManager.PadPetData.IsPetDrawOpen)
            Show("PetEggPad");
        else
            Tip("Pet", "NotOpenPetDraw");
    }

    [PadLink("PetTaskPad")]
    private static void OpenPetTaskPad(Link link) => ShowFromMenuLevel("PetTaskPad");

    // TODO(Pets): once it shows, for 3 pad.ForceOpenHelpPage(link.Int(3)) and for 4 pad.ForceOpenBookPageForce(link.Int(3)).
    [PadLink("Pet2Pad")]
    private static void OpenPetPad(Link link)
    {
        if (!PadDataManager.PadPetData.HasAnyPet)
            Tip("Pet", "NoPetOpenTip1");
        else if (link.Int(2) is 3 or 4)
            Show("Pet2Pad");
        else
            ShowTab("Pet2Pad", Pick(link.Int(2), "TabPad_PetBase2", "TabPad_PetTeam2", "TabPad_PetBoxs"));
    }
}
