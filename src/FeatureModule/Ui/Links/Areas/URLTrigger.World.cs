namespace QKHF;

// The links to the maps.
public static partial class URLTrigger
{
    // TODO(World): once it shows, pad.OnShowMiniMap(Game.CurrentMapInfo.CurrentMapID).
    [PadLink("MiniMapPad")]
    private static void OpenMiniMapPad(Link link) => Show("MiniMapPad");

    // TODO(World): once it shows, with exactly 4 tokens and link.Int(2) == 0,
    // pad.SetSelectListActive(false) and pad.SetToMapID(link.Int(3)).
    [PadLink("WorldMapPad")]
    private static void OpenWorldMapPad(Link link) => Show("WorldMapPad");
}
