/*
 * Checks when a texture may drop its pixels: one decoded from a PNG and left unchanged gets them
 * back by decoding again, while one that was written to must keep them, as no file holds the
 * change.
 */
namespace Lanternfall.Engine.Tests;

public sealed class TextureTests
{
    private static Texture Decoded()
    {
        var painted = Texture.Paint(64, 32, canvas => canvas.Clear(new SkiaSharp.SKColor(200, 40, 10, 255)));
        // One odd pixel off the diagonal shows up swapped axes or a blank picture.
        painted[3, 5] = new Rgba(0, 255, 0, 255);
        return Texture.FromPng(painted.ToPng());
    }

    [Fact]
    public void A_decoded_picture_let_go_after_upload_is_decoded_again_when_asked_for()
    {
        var texture = Decoded();
        // Copied before the release, so the comparison doesn't read the released buffer.
        var before = texture.Pixels.ToArray();

        texture.ReleasePixels();

        Assert.Equal(before, texture.Pixels);
        Assert.Equal(new Rgba(0, 255, 0, 255), texture[3, 5]);
    }

    [Fact]
    public void A_picture_that_was_written_to_keeps_its_pixels()
    {
        var decoded = Decoded();
        decoded[0, 0] = new Rgba(1, 2, 3, 255);
        decoded.TakeChangedRows(); // as the device does once it has taken the rows
        // Never had a PNG behind it, so lost pixels could not be restored.
        var made = new Texture(8, 8);
        made[1, 1] = new Rgba(9, 9, 9, 255);
        made.TakeChangedRows();

        decoded.ReleasePixels();
        made.ReleasePixels();

        Assert.Equal(new Rgba(1, 2, 3, 255), decoded[0, 0]);
        Assert.Equal(new Rgba(9, 9, 9, 255), made[1, 1]);
    }
}
