namespace QKHF;

// The link to the transfigurations.
public static partial class URLTrigger
{
    // TODO(Transfiguration): on the page, with 4 tokens SelectTransfrom(link.Int(3)); with 5 SetTopList(link.Try(3),
    // link.Try(4)); with 6 SelectTransfrom(link.Int(4)), then OnClickSpecialAttributesBtn().
    [PadLink("TransfigurationPad")]
    private static void OpenTransfigurationPad(Link link)
    {
        var namesForm = link.Try(2) == 0 && (link.Count is 4 or 6 || (link.Count == 5 && link.Try(3) >= 0));
        if (!link.Has(2) || namesForm)
            ShowTab("TransfigurationPad", "TabPad_Activation");
    }
}
