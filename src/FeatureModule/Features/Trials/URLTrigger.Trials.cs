/*
 * The link's argument at index 2 picks which of four tabs is opened on the FlyUpTestPad.
 */
namespace QKHF;

// The link to the ascension trials.
public static partial class URLTrigger
{
    [PadLink("FlyUpTestPad")]
    private static void OpenFlyUpTestPad(Link link) =>
        ShowTab(
            "FlyUpTestPad",
            Pick(link.Try(2), "TabPad_Fairyland", "TabPad_YuanShenTest", "TabPad_FlyUpJct", "TabPad_LingYu")
        );
}
