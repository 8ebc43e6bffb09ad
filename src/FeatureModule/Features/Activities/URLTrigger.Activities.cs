namespace QKHF;

// The links to the activity lists.
public static partial class URLTrigger
{
    // TODO(Activities): once it shows, pad.SetType(link.Int(2)).
    [PadLink("ActivityEnterPad")]
    private static void OpenActivityEnterPad(Link link) => Show("ActivityEnterPad");

    /// <summary>Opens the activity hall, on the tab that a third token names.</summary>
    [PadLink("ActivityPad")]
    private static void OpenActivityPad(Link link)
    {
        var tab = link.Strict(2);
        if (tab != -1)
            Show<ActivityPad>(pad => pad.SetSelectedIndex(tab));
    }
}
