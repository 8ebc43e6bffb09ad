/*
 * Checks what images, loaders, clips and skins put on screen, by building a small screen from
 * markup and reading back the quads it draws. Most tests pass the shared item list to their screen
 * and name its entries in src or Url. Cover, batch texture and atlas pixels are measured on the
 * drawn output, while size, frame and play state come from the widget itself.
 */
using System.Numerics;
using Lanternfall.Engine;

namespace Lanternfall.Widgets.Tests;

public sealed class ImageTests
{
    /// <summary>
    /// Blue states no size, so the loader test's 40 by 20 has to come from red.
    /// </summary>
    private const string Items = """
        <image name="red" skin="plain" color="FF0000" size="40,20" />
        <image name="blue" like="red" color="0000FF" />
        <image name="wide" glyph="Star" size="40,20" />
        <clip name="flash" images="red,blue" duration="1" />
        <template name="Card" size="30,50" skin="card" />
        """;

    /// <summary>The area that the drawn triangles cover.</summary>
    private static float AreaDrawn(TestScreen screen) =>
        screen
            .Draw()
            .Vertices.ToArray()
            .Chunk(4)
            .Sum(quad =>
                Math.Abs(Vector2.Cross(quad[2].Position - quad[0].Position, quad[3].Position - quad[1].Position)) / 2
            );

    /// <summary>
    /// The box is 100 by 100, so 10000 is full cover. The 40 by 20 glyph grows 2.5 times to 100 by
    /// 50, hence 5000, while natural leaves 40 times 20, or 800. A sweep of 0.375 is three eighths
    /// of a turn and ends on a diagonal, so it covers three eighths of the square, 3750.
    /// </summary>
    [Theory]
    [InlineData("""src="red" """, 10000)]
    [InlineData("""src="wide" """, 5000)]
    [InlineData("""src="wide" fit="cover" """, 10000)]
    [InlineData("""src="wide" fit="natural" """, 800)]
    [InlineData("""src="red" fill="up" amount="0.3" """, 3000)]
    [InlineData("""src="red" fill="clockwise" amount="0.375" """, 3750)]
    [InlineData("""src="red" fill="anticlockwise" amount="1" """, 10000)]
    [InlineData("""src="red" amount="0" """, 0)]
    public void Fit_and_fill_decide_how_much_is_covered(string attributes, float area) =>
        Assert.Equal(area, AreaDrawn(new TestScreen($"""<image size="100" {attributes} />""", Items)), tolerance: 1);

    [Fact]
    public void A_loader_shows_an_image_a_texture_a_template_or_nothing()
    {
        // One loader takes all the assignments in turn, so each step also checks that new content
        // displaces the content before it.
        var screen = new TestScreen("""<loader name="loader" anchor="center" />""", Items);
        var loader = screen.Get<ImageLoader>("loader");

        loader.Url = "ui://Test/blue";
        Assert.Equal((new Vector2(40, 20), Rgba.Hex(0x0000FF)), (loader.Size, loader.Picture!.ToTexture(8, 8)[4, 4]));

        loader.Url = "ui://Test/Card";
        Assert.Equal(new Vector2(30, 50), loader.Size);

        loader.Texture = new Texture(6, 7);
        Assert.Same(loader.Texture, Assert.Single(screen.Draw().Batches.ToArray()).Style.Texture);

        loader.Url = "";
        Assert.Equal(0, screen.Draw().Count);
    }

    [Fact]
    public void A_clip_played_once_ends_on_its_last_frame_even_while_hidden()
    {
        var screen = new TestScreen("""<clip name="clip" src="flash" visible="false" />""", Items);
        var clip = screen.Get<FrameClip>("clip");
        int ends = 0;
        clip.PlayEnded.Add(() => ends++);

        clip.Play();
        screen.Run(0.4f);
        Assert.Equal((0, 0), (clip.Frame, ends));

        screen.Run(2);
        Assert.Equal((1, 1, false), (clip.Frame, ends, clip.Playing));
    }

    [Fact]
    public void Every_skin_paints_at_any_size()
    {
        var screen = new TestScreen("""<space name="sample" />""");
        foreach (string skin in Theme.SkinNames.Where(name => name != "ghost"))
        {
            screen["sample"].Set("skin", skin);
            // A square smaller than a pixel, a sliver and a wide bar; each must still give at
            // least one quad.
            foreach (Vector2 size in new Vector2[] { new(0.4f), new(3, 300), new(400, 44) })
            {
                screen["sample"].Size = size;
                Assert.InRange(screen.Draw().Count, 1, 9);
            }
        }
    }

    [Fact]
    public void A_full_atlas_starts_over_and_repaints_what_is_shown()
    {
        var screen = new TestScreen("""<image name="image" src="red" fill="clockwise" />""", Items);
        HashSet<Texture> pages = [];
        for (int side = 400; side < 600; side++)
        {
            screen["image"].Size = new Vector2(side);
            screen.Run(0.5f);
            QuadList quads = screen.Draw();
            Texture page = quads.Batches[0].Style.Texture;
            // Uv is a fraction of the page, so scaling by the width gives pixels; using it for
            // both axes relies on a square page.
            Vector2 middle = quads.Vertices[0].Uv * page.Width;
            Assert.Equal(Rgba.Hex(0xFF0000), page[(int)middle.X, (int)middle.Y]);
            pages.Add(page);
        }

        // 200 sizes must need more than one page, or the atlas never filled up, yet far fewer
        // pages than sizes.
        Assert.InRange(pages.Count, 2, 9);
    }
}
