namespace QKHF;

// The links to the maps and to photo mode.
public static partial class URLTrigger
{
    [PadLink("MiniMapPad")]
    private static void OpenMiniMapPad(Link link) => MiniMapPad.Open(MainGame.CurrentMapInfo.CurrentMapID);

    [PadLink("WorldMapPad")]
    private static void OpenWorldMapPad(Link link) =>
        Show<WorldMapPad>(pad =>
        {
            if (!link.Has(3) || link.Has(4) || link.Int(2) != 0)
                return;

            pad.SetSelectListActive(false);
            pad.SetToMapID(link.Int(3));
        });

    [PadLink("TakePhotoPad")]
    private static void OpenTakePhotoPad(Link link) =>
        Show<TakePhotoPad>(pad =>
        {
            pad.IsDefult = !link.Has(2);
            if (pad.IsDefult)
                pad.ChangeDefultCamera();
            else
                pad.ChangeCamera(link.Int(2));
        });
}
