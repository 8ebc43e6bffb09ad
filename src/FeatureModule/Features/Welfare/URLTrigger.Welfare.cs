namespace QKHF;

// The links to welfare and its gifts.
public static partial class URLTrigger
{
    // TODO(Welfare): once it shows, with token 2, pad.OpenOtherPad(link.Int(2)).
    [PadLink("WelfarePad")]
    private static void OpenWelfarePad(Link link) => Show("WelfarePad");

    // TODO(Welfare): once it shows, when link.Int(2) > 0, pad.SetSelectedIndex of it.
    [PadLink("LoginGiftPad")]
    private static void OpenLoginGiftPad(Link link) => Show("LoginGiftPad");

    /// <summary>The prize centre, on the tab that the link's second token names unless that tab is over.</summary>
    [PadLink("AcceptPrizePad")]
    private static void OpenAcceptPrizePad(Link link)
    {
        if (link.Has(2) && GameDataManager.AcceptPrizeData.IsCloseTog(link.Int(2)))
            Tip("AcceptPrizePad", "ActivityOver");
        else if (link.Has(2))
            Show("AcceptPrizePad", pad => (pad as AcceptPrizePad)?.OpenOtherPad(link.Int(2)));
        else
            Show("AcceptPrizePad");
    }
}
