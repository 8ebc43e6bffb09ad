namespace QKHF;

// The links to welfare and its gifts.
public static partial class URLTrigger
{
    /// <summary>The welfare hall, on the tab that the link's second token names.</summary>
    [PadLink("WelfarePad")]
    private static void OpenWelfarePad(Link link)
    {
        if (link.Has(2))
            Show("WelfarePad", pad => (pad as WelfarePad)?.OpenOtherPad(link.Int(2)));
        else
            Show("WelfarePad");
    }

    /// <summary>The login gifts, on the gift that the link's second token names.</summary>
    [PadLink("LoginGiftPad")]
    private static void OpenLoginGiftPad(Link link)
    {
        if (link.Has(2) && link.Int(2) > 0)
            Show("LoginGiftPad", pad => (pad as LoginGiftPad)?.SetSelectedIndex(link.Int(2)));
        else
            Show("LoginGiftPad");
    }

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
