/*
 * Turns links to the arena windows into opened pads. Each handler is bound to a pad name by
 * PadLink, reads its arguments by position and hands them to the pad in a callback. The level-up
 * and team windows need argument 2 and stay shut without it, while the arena window falls back to
 * its first page.
 */
namespace QKHF;

// The links to the arenas.
public static partial class URLTrigger
{
    [PadLink("PvpLevelUpPad")]
    private static void OpenPvpLevelUpPad(Link link)
    {
        if (link.Has(2))
            Show("PvpLevelUpPad", pad => (pad as PvpLevelUpPad)?.SetType(link.Int(2)));
    }

    [PadLink("SinglePvpPad")]
    private static void OpenSinglePvpPad(Link link)
    {
        // The fallback is applied in the call below and not here, so that a null tab still tells
        // the callback to leave argument 3 unused.
        var tab = Pick(link.Try(2), "TabPad_SinglePvpAll", "TabPad_TeamPvpAll", "TabPad_ClanPvpAll");
        ShowTab(
            "SinglePvpPad",
            tab ?? "TabPad_SinglePvpAll",
            page =>
            {
                // A page number the window does not have opens it on its first page, as it comes.
                if (tab is null)
                    return;
                if (page is TabPad_SinglePvpAll single)
                    single.SetSelectTog(link.Try(3));
                else if (page is TabPad_TeamPvpAll team)
                    team.SetSelectTog(link.Try(3));
                else if (page is TabPad_ClanPvpAll clan)
                    clan.SetSelectTog(link.Try(3));
            }
        );
    }

    [PadLink("PvpTeamWindowPad")]
    private static void OpenPvpTeamWindowPad(Link link)
    {
        if (link.Has(2))
            Show("PvpTeamWindowPad", pad => (pad as PvpTeamWindowPad)?.SetType(link.Int(2)));
    }
}
