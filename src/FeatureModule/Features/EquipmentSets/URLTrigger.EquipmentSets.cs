namespace QKHF;

// The link to the suit preview.
public static partial class URLTrigger
{
    // TODO(EquipmentSets): once it shows, with token 2, pad.SetShowType(link.Int(2)).
    [PadLink("SuitShowPad")]
    private static void OpenSuitShowPad(Link link) => Show("SuitShowPad");
}
