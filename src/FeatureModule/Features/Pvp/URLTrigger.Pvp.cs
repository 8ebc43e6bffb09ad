namespace QKHF;

// The links to the arenas.
public static partial class URLTrigger
{
    // TODO(Pvp): once it shows, pad.SetType(link.Int(2)).
    [PadLink("PvpLevelUpPad")]
    private static void OpenPvpLevelUpPad(Link link)
    {
        if (link.Has(2))
            Show("PvpLevelUpPad");
    }

    // TODO(Pvp): for tabs 0 to 2, the page's SetSelectTog(link.Try(3)).
    [PadLink("SinglePvpPad")]
    private static void OpenSinglePvpPad(Link link) =>
        ShowTab(
            "SinglePvpPad",
            Pick(link.Try(2), "TabPad_SinglePvpAll", "TabPad_TeamPvpAll", "TabPad_ClanPvpAll") ?? "TabPad_SinglePvpAll"
        );

    // TODO(Pvp): once it shows, pad.SetType(link.Int(2)).
    [PadLink("PvpTeamWindowPad")]
    private static void OpenPvpTeamWindowPad(Link link)
    {
        if (link.Has(2))
            Show("PvpTeamWindowPad");
    }
}
