/*
 * Turns link commands into copy map actions: entering an instance, or opening the copy map and
 * rank pads at a chosen place. Link parameters are read by position, and the two instance commands
 * do nothing when parameter 1 is missing. Instance requests leave through CServicesInstance or the
 * event system.
 */
namespace QKHF;

// The commands that enter copy maps, and the links to their pads.
public static partial class URLTrigger
{
    private const int CareerTransferInstance = 29;
    private const int LastLevelWithoutCopyMaps = 27;

    /// <summary>
    /// An id without a config row counts as an ordinary instance and is sent with parameter 2.
    /// Career transfer instances are refused in make-up mode, or when parameter 2 is given and
    /// differs from Character.ZzLevel; otherwise they are sent with 0.
    /// </summary>
    private static void DoEnterInstance(Link link)
    {
        if (!link.Has(1))
            return;

        var instanceId = link.Strict(1);
        if (LoadConfigManager.InstanceContainer.dict.GetValueOrDefault(instanceId)?.TYPE != CareerTransferInstance)
            CServicesInstance.SendEnterInstance(instanceId, link.Strict(2));
        else if (GameDataManager.mainUseSkillData.CurrentSkillPadMode == eSkillPadMode.MakeUp)
            Tip("transfer", "CantEnterTransferInstance");
        else if (link.Has(2) && link.Strict(2) != Character.ZzLevel)
            Tip("Common", "CantEnterInstance");
        else
            CServicesInstance.SendEnterInstance(instanceId, 0);
    }

    private static void SendOpenInstance(Link link)
    {
        if (link.Has(1))
            Game.EventSystem.Run(EventNames.CopyMapPad_SendOpenInstance, link.Strict(1));
    }

    [PadLink("CopyMapPad")]
    private static void OpenCopyMapPad(Link link)
    {
        var tab = Pick(
            link.Try(2, absent: -1),
            "TabPad_CopyMapTest",
            "TabPad_Tower",
            "TabPad_PetTower",
            "TabPad_TeamCopyMap",
            "TabPad_TransTower",
            "TabPad_Onhook",
            "TabPad_CopyMapSingle"
        );
        var type = link.Try(3);
        // When no tab was picked, level 28 and up gets the copy map tab, 27 and below the pet
        // tower.
        ShowTab(
            "CopyMapPad",
            tab ?? (Character.level > LastLevelWithoutCopyMaps ? "TabPad_CopyMapTest" : "TabPad_PetTower"),
            page =>
            {
                if (type >= 1 && link.Try(2, absent: -1) == 0 && page is TabPad_CopyMapTest challenges)
                    challenges.SelectCopyMapItem(type);
                else if (type >= 1 && link.Try(2, absent: -1) == 3 && page is TabPad_TeamCopyMap teamCopies)
                    teamCopies.SelectCopyMapItem(type);
            }
        );
    }

    [PadLink("CopyMapRankPad")]
    private static void OpenCopyMapRankPad(Link link) =>
        Show<CopyMapRankPad>(pad => pad.SetRankTyp(link.Count == 3 ? link.Try(2) : 0));
}
