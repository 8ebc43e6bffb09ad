/// <summary>A map's picture, and how its pixels lie over the land. North is up.</summary>
public sealed record MapPicture(Config_minimap Row)
{
    /// <summary>Pixels along each side.</summary>
    public const float Size = 1024;

    /// <summary>The UI package that holds the picture.</summary>
    public string Package => Row.MININAME;

    public string Url => GUIHelper.GetPackageUrl(Package, Package + "_s");

    private Vector2 Extent => new(Row.MINIWIDTH, Row.MINIHEIGHT);
    private Vector2 Offset => new(Row.OFFSET_WIDTH, Row.OFFSET_HEIGHT);

    /// <summary>None for a map without a picture.</summary>
    public static MapPicture? Of(int mapId) =>
        LoadConfigManager.MiniMapContainer.Dic.GetValueOrDefault(mapId) is { MINIWIDTH: > 0, MINIHEIGHT: > 0 } row
            ? new(row)
            : null;

    /// <summary>The pixel, from the top left, that shows a ground point.</summary>
    public Vector2 PixelOf(Vector2 groundPoint) => Flip((groundPoint + Offset) / Extent * Size);

    public Vector2 GroundPointOf(Vector2 pixel) => Flip(pixel) / Size * Extent - Offset;

    private static Vector2 Flip(Vector2 pixel) => pixel with { Y = Size - pixel.Y };
}
