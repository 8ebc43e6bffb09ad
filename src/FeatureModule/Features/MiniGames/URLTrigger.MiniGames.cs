/*
 * Opens the treasure and Monopoly pads from links, each after a check of its own.
 */
namespace QKHF;

// The links to the mini-games.
public static partial class URLTrigger
{
    private const int FirstMonopolyType = 18;
    private const int SecondMonopolyType = 17;

    [PadLink("TreasurePad")]
    private static void OpenTreasurePad(Link link)
    {
        if (!PadDataManager.TreasureData.IsAllGet())
            Show("TreasurePad");
        else
            Tip("TreasurePad", "allend");
    }

    [PadLink("MonopolyPad")]
    private static void OpenMonopolyPad(Link link)
    {
        if (!link.Has(2))
            return;

        // The type is stored before the pad is shown: a link value of 0 gives 18, another value
        // 17.
        PadDataManager.MonopolyData.MonopolyType = link.Try(2) == 0 ? FirstMonopolyType : SecondMonopolyType;
        Show("MonopolyPad");
    }
}
