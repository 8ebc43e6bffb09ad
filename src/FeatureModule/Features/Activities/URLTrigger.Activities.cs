namespace QKHF;

// The links to the activity lists.
public static partial class URLTrigger
{
    // TODO(Activities): once it shows, pad.SetType(link.Int(2)).
    [PadLink("ActivityEnterPad")]
    private static void OpenActivityEnterPad(Link link) => Show("ActivityEnterPad");

    // TODO(Activities): once it shows, with token 2, pad.SetSelectedIndex(link.Strict(2)).
    [PadLink("ActivityPad")]
    private static void OpenActivityPad(Link link)
    {
        if (link.Strict(2) != -1)
            Show("ActivityPad");
    }
}
