using System.Buffers;
using SkiaSharp;

namespace Lanternfall.Widgets;

/// <summary>Says which painting is meant: whose it is, how large in pixels, and in which variety.</summary>
internal readonly record struct AtlasKey(object Source, int Width, int Height, float Scale, Rgba Tint = default);

/// <summary>Where a painting lies. <see cref="Left"/> and <see cref="Top"/> place a glyph against its pen position.</summary>
internal readonly record struct AtlasRegion(Texture Texture, Rect Uv, int Width, int Height, int Left = 0, int Top = 0);

/// <summary>
/// The shared textures into which glyphs, skins and icons are painted when first drawn, at the screen's real
/// resolution. Sharing them lets a whole screen be drawn in a few calls.
/// </summary>
internal static class Atlas
{
    private const int PageSize = 2048;
    private const int LargestShared = 640;
    private const int Gutter = 1;
    private const int ShelfStep = 8;
    private const long PagePixels = PageSize * PageSize;
    private const int ThrashingFrames = 120;

    private static readonly Dictionary<AtlasKey, AtlasRegion> Regions = [];
    private static readonly List<Texture> Pages = [];
    private static readonly List<Shelf> Shelves = [];
    private static long budget = 3 * PagePixels;
    private static long usedPixels;
    private static int page;
    private static int pageBottom;
    private static int framesSinceEmptied = ThrashingFrames;

    /// <summary>A plain white spot, so that untextured shapes do not interrupt a batch.</summary>
    public static AtlasRegion Solid
    {
        get
        {
            const int Side = 4;
            var key = new AtlasKey(Pages, Side, Side, 1);
            if (TryFind(key, out AtlasRegion region))
                return region;

            region = Add(key, Side, Side, static canvas => canvas.Clear(SKColors.White));
            Rect uv = region.Uv;
            return Regions[key] = region with { Uv = new Rect(uv.X + uv.Width / 2, uv.Y + uv.Height / 2, 0, 0) };
        }
    }

    public static bool TryFind(in AtlasKey key, out AtlasRegion region) => Regions.TryGetValue(key, out region);

    public static AtlasRegion Add(
        in AtlasKey key,
        int width,
        int height,
        Action<SKCanvas> paint,
        int left = 0,
        int top = 0
    )
    {
        usedPixels += (long)width * height;
        AtlasRegion region =
            Math.Max(width, height) > LargestShared
                ? new AtlasRegion(Texture.Paint(width, height, paint), QuadList.WholeTexture, width, height)
                : AddShared(width, height, paint);
        return Regions[key] = region with { Left = left, Top = top };
    }

    /// <summary>Between frames: forgets everything once over budget. What is still on screen is painted anew.</summary>
    public static void Trim()
    {
        framesSinceEmptied++;
        if (usedPixels <= budget)
            return;

        // Full again so soon means that the screen really needs this much.
        if (framesSinceEmptied < ThrashingFrames)
        {
            budget = usedPixels + PagePixels;
            return;
        }

        Regions.Clear();
        Shelves.Clear();
        (usedPixels, page, pageBottom, framesSinceEmptied) = (0, 0, 0, 0);
    }

    private static AtlasRegion AddShared(int width, int height, Action<SKCanvas> paint)
    {
        // The painting is only copied into its page, so it is made in a borrowed buffer rather than a picture of
        // its own: a large one would otherwise go to the large-object heap at every painting.
        var (blockWidth, blockHeight) = (width + 2 * Gutter, height + 2 * Gutter);
        int bytes = blockWidth * blockHeight * Texture.BytesPerPixel;
        byte[] block = ArrayPool<byte>.Shared.Rent(bytes);
        Shelf shelf = FindShelf(blockWidth, blockHeight);
        try
        {
            Texture.PaintInto(
                block,
                blockWidth,
                blockHeight,
                canvas =>
                {
                    canvas.Translate(Gutter, Gutter);
                    paint(canvas);
                }
            );
            shelf.Page.Write(shelf.Used, shelf.Top, blockWidth, blockHeight, block.AsSpan(0, bytes));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(block);
        }

        const float Texel = 1f / PageSize;
        var uv = new Rect((shelf.Used + Gutter) * Texel, (shelf.Top + Gutter) * Texel, width * Texel, height * Texel);
        shelf.Used += blockWidth;
        return new AtlasRegion(shelf.Page, uv, width, height);
    }

    private static Shelf FindShelf(int width, int height)
    {
        height = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        Shelf? fitting = Shelves
            .Where(shelf => shelf.Height >= height && shelf.Height <= height * 3 / 2 && shelf.Used + width <= PageSize)
            .MinBy(shelf => shelf.Height);
        if (fitting is not null)
            return fitting;

        if (pageBottom + height > PageSize)
            (page, pageBottom) = (page + 1, 0);
        if (page == Pages.Count)
            Pages.Add(new Texture(PageSize, PageSize) { Name = "Widget atlas" });

        Shelves.Add(new Shelf(Pages[page], pageBottom, height));
        pageBottom += height;
        return Shelves[^1];
    }

    private sealed record Shelf(Texture Page, int Top, int Height)
    {
        public int Used { get; set; }
    }
}
