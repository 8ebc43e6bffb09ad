namespace QKHF;

// The links to the marriage pads.
public static partial class URLTrigger
{
    // TODO(Marriage): once it shows, pad.SetCurTag(link.Try(2)).
    [PadLink("GetMarryPad")]
    private static void OpenGetMarry(Link link)
    {
        if (link.Has(2))
            Show("GetMarryPad");
    }

    // TODO(Marriage): once it shows, pad.SetCurTag(link.Try(2)).
    [PadLink("MarryPad")]
    private static void OpenMarry(Link link) => Show("MarryPad");
}
