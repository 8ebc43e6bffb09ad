namespace QKHF;

// The link to the showcase, with its kind.
public static partial class URLTrigger
{
    [PadLink("SuitShowPad")]
    private static void OpenSuitShowPad(Link link) => Show<SuitShowPad>(pad => pad.SetShowType(link.Int(2)));
}
