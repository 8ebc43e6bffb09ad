namespace QKHF;

// The links to ascension and the career transfer.
public static partial class URLTrigger
{
    [PadLink("TransferSucceedPad")]
    private static void OpenTransferSucceedPad(Link link)
    {
        GUIManager.Instance.ClosePad("TransferMainPad");
        Show("TransferSucceedPad");
    }

    [PadLink("TransferDecideCareerPad")]
    private static void OpenTransferDecideCareerPad(Link link) =>
        Show<TransferDecideCareerPad>(pad =>
        {
            if (link.Int(2) is > 0 and var npcId)
                pad.SetNpcId(npcId);
            pad.SetHideEvent(link.Callback);
        });

    /// <summary>
    /// The transfer window. A task that sends the player to a trial copy map asks for it as "changejob_1" (the first
    /// transfer's trial) or "transfer_{level}" (a later one); the window always shows the character's own stage.
    /// </summary>
    [PadLink("TransferMainPad")]
    [PadLink("changejob")]
    [PadLink("transfer")]
    private static void OpenTransferMainPad(Link link)
    {
        // Past the last stage the window has no page to show: say so rather than open it empty.
        if (PadDataManager.characterInfo.ZzLevel > TransferMainPad.LastPage)
        {
            GameHelper.ShowTip_OperationTips("TransferMainPad", "allTransfersMade");
            return;
        }

        Show("TransferMainPad");
    }

    [PadLink("TransferCareerPad")]
    private static void OpenTransferCareerPad(Link link) => Show("TransferCareerPad");

    [PadLink("TransferSkillPad")]
    private static void OpenTransferSkillPad(Link link) => Show("TransferSkillPad");

    [PadLink("AscensionPad")]
    private static void OpenAscensionPad(Link link)
    {
        var tab = Pick(link.Try(2), "TabPad_Feisheng", "TabPad_Fasheng", "TabPad_Area");
        if (tab == "TabPad_Area")
            PadDataManager.AscensionData.AreaTogIndex = link.Int(3) is 1 or 2 ? link.Int(3) : 0;
        ShowTab(
            "AscensionPad",
            tab,
            page =>
            {
                if (page is TabPad_Area area && link.Int(4) is 1 or 2)
                    area.ShowGearBag(link.Int(4));
            }
        );
    }
}
