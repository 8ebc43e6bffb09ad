namespace QKHF;

// The links to pets and their pads.
public static partial class URLTrigger
{
    [PadLink("petItemTips")]
    private static void OpenShowPetItem(Link link) => CServicesPet.SendSelectPlayerPetInfo(link.Long(2), link.Long(3));

    /// <summary>A kind of pet, shown in the pet tip.</summary>
    [PadLink("petBaseItemTips")]
    private static void OpenShowPetBaseItem(Link link)
    {
        if (link.Try(2) is not 0 and var petId)
            MainGame.EventSystem.Run(EventNames.ToolPetPad_OpenPetCheckPadWithoutParam, new PetInfo(petId), false);
    }

    [PadLink("PetEggPad")]
    private static void OpenPetLotteryPad(Link link)
    {
        if (PadDataManager.PadPetData.IsPetDrawOpen)
            Show("PetEggPad");
        else
            Tip("Pet", "NotOpenPetDraw");
    }

    /// <summary>The pet tower is a page of the copy maps here: a link that names it alone opens it there.</summary>
    [PadLink("TabPad_PetTower")]
    private static void OpenPetTowerPad(Link link) => ShowTab("CopyMapPad", "TabPad_PetTower");

    [PadLink("PetTaskPad")]
    private static void OpenPetTaskPad(Link link) => ShowFromMenuLevel("PetTaskPad");

    /// <summary>The third part picks the tab; 3 and 4 open the assist or the handbook page at the type of the fourth.</summary>
    [PadLink("Pet2Pad")]
    private static void OpenPetPad(Link link)
    {
        if (!PadDataManager.PadPetData.HasAnyPet)
            Tip("Pet", "NoPetOpenTip1");
        else if (link.Int(2) is 3)
            Show("Pet2Pad", pad => (pad as Pet2Pad)?.ForceOpenHelpPage(link.Int(3)));
        else if (link.Int(2) is 4)
            Show("Pet2Pad", pad => (pad as Pet2Pad)?.ForceOpenBookPageForce(link.Int(3)));
        else
            ShowTab("Pet2Pad", Pick(link.Int(2), "TabPad_PetBase2", "TabPad_PetTeam2", "TabPad_PetBoxs"));
    }
}
