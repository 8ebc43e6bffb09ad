namespace QKHF;

// The links to the pads of the main screen.
public static partial class URLTrigger
{
    [PadLink("FreePoint")]
    private static void OpenFreePointPad(Link link) => Game.EventSystem.Run(EventNames.OnMianPad_OpenFreePointUi, true);

    /// <summary>The pad selects, as it shows, the reward to receive or the function before the preview.</summary>
    [PadLink("AdvanceNoticePad")]
    private static void OpenAdvanceNoticePad(Link link) => Show("AdvanceNoticePad");

    /// <summary>The page comes with the link, 0 when it has none.</summary>
    [PadLink("PhotographPad")]
    private static void OpenPhotographPad(Link link) => Show<PhotographPad>(pad => pad.SetData(link.Try(2)));

    [PadLink("ChangeRolePad")]
    private static void OpenChangeRole(Link link)
    {
        if (link.Has(2))
            Show("ChangeRolePad", pad => ((ChangeRolePad)pad).SetType(link.Int(2)));
    }
}
