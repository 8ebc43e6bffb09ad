namespace QKHF;

// The links to the activity lists.
public static partial class URLTrigger
{
    /// <summary>Opens the entry of the party activity that a third token names; without one, the last shown.</summary>
    [PadLink("ActivityEnterPad")]
    private static void OpenActivityEnterPad(Link link)
    {
        var activity = link.Int(2, absent: 0);
        Show<ActivityEnterPad>(pad =>
        {
            if (activity != 0)
                pad.SetType(activity);
        });
    }

    /// <summary>
    /// Opens the activity hall, on the tab that a third token names. Without one it opens as it is, so a bare link
    /// to a hall already open leaves the player on the page he chose.
    /// </summary>
    [PadLink("ActivityPad")]
    private static void OpenActivityPad(Link link)
    {
        if (!link.Has(2))
        {
            Show("ActivityPad");
            return;
        }

        var tab = link.Strict(2);
        if (tab != -1)
            Show<ActivityPad>(pad => pad.SetSelectedIndex(tab));
    }
}
