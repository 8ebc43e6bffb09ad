namespace QKHF;

// The links to the marriage pads: the third part names the tab.
public static partial class URLTrigger
{
    /// <summary>The matchmaker's window needs its tab: a link without one opens nothing.</summary>
    [PadLink("GetMarryPad")]
    private static void OpenGetMarry(Link link)
    {
        if (link.Has(2))
            Show("GetMarryPad", pad => (pad as GetMarryPad)?.SetCurTag(link.Try(2)));
    }

    [PadLink("MarryPad")]
    private static void OpenMarry(Link link) => Show("MarryPad", pad => (pad as MarryPad)?.SetCurTag(link.Try(2)));
}
