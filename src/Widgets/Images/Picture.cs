using SkiaSharp;

namespace Lanternfall.Widgets;

/// <summary>What an image address stands for: a recipe, a bitmap, a bare glyph or a clip.</summary>
public abstract class Picture
{
    /// <summary>Its natural size in design units.</summary>
    public Vector2 Size { get; protected init; }

    /// <summary>Its height among words when its package fixes one; otherwise it is as high as the line.</summary>
    internal float? InlineHeight { get; private protected init; }

    /// <summary>Whether it suits any proportions, as a plain skin or a landscape does.</summary>
    internal virtual bool IsElastic => false;

    /// <summary>Whether it is white, to be drawn in the colour of the texts around it.</summary>
    internal virtual bool TakesTextColour => false;

    /// <summary>The picture to draw now; a looping clip answers with one of its frames.</summary>
    internal virtual Picture Now => this;

    /// <summary>Paints it into a texture of its own, for use outside the widgets.</summary>
    public Texture ToTexture(int width, int height)
    {
        AtlasRegion region = Now.ToSprite(new Vector2(width, height), 1, sliced: false).Region;
        using SKImage page = region.Texture.ToImage();
        var source = SKRect.Create(region.Uv.X * page.Width, region.Uv.Y * page.Height, region.Width, region.Height);
        return Texture.Paint(
            width,
            height,
            canvas =>
                canvas.DrawImage(page, source, SKRect.Create(width, height), new SKSamplingOptions(SKFilterMode.Linear))
        );
    }

    /// <param name="sliced">False asks for a painting of the whole size, which can be cut into sectors.</param>
    internal abstract Sprite ToSprite(Vector2 size, float scale, bool sliced = true);

    internal void Draw(Painter painter, Rect area, Colour colour) =>
        Now.ToSprite(area.Size, painter.PaintingScale()).Draw(painter, area, colour);
}

/// <summary>A ready-made texture, such as a PNG or a camera's view.</summary>
internal sealed class BitmapPicture : Picture
{
    private readonly Sprite sprite;

    public BitmapPicture(Texture texture, Vector2? size = null, Edges border = default)
    {
        Size = size ?? new Vector2(texture.Width, texture.Height);
        sprite = Sprite.Of(texture, new Vector4(border.Near, border.Right, border.Bottom)) with
        {
            Scale = texture.Width / Size.X,
        };
    }

    internal override bool IsElastic => sprite.Border != Vector4.Zero;

    internal override Sprite ToSprite(Vector2 size, float scale, bool sliced = true) => sprite;
}

/// <summary>A flat glyph, addressed as "ui://Glyph/Name".</summary>
internal sealed class GlyphPicture : Picture
{
    private const float NaturalSize = 24;

    private readonly string name;

    public GlyphPicture(string name) => (this.name, Size) = (name, new Vector2(NaturalSize));

    internal override bool TakesTextColour => true;

    internal override Sprite ToSprite(Vector2 size, float scale, bool sliced = true) =>
        Sprite.Get(
            this,
            default,
            size,
            size,
            0,
            scale,
            static (picture, canvas, _, box, _) => picture.Paint(canvas, box)
        );

    private void Paint(SKCanvas canvas, SKRect box)
    {
        using SKPath path = EmblemPainter.GlyphPath(name, box);
        using SKPaint white = Brushes.Solid(SKColors.White);
        canvas.DrawPath(path, white);
    }
}
