/*
 * Shows one picture, set by address or as a raw texture, inside the widget's content area. Both
 * setters end in Show, which swaps the picture, restarts its clip and asks for a new layout.
 * Drawing takes the present frame from the playback half of the class, settles its colour and
 * rectangle, and hands them to DrawFilled, which cuts away what the fill amount hides. Layout
 * attributes go through the same properties as code does.
 */
namespace Lanternfall.Widgets;

/// <summary>How a picture is laid over a widget of other proportions.</summary>
public enum ImageFit
{
    /// <summary>Whole and centred. Plain skins and landscapes fill the widget instead.</summary>
    Contain,
    Stretch,

    /// <summary>Fills the widget and loses what sticks out.</summary>
    Cover,

    /// <summary>At its own size, centred.</summary>
    Natural,
}

/// <summary>The way in which a partly filled image grows.</summary>
public enum FillDirection
{
    Right,
    Left,
    Up,
    Down,
    Clockwise,
    Anticlockwise,
}

/// <summary>Shows a picture, tinted and partly filled if wanted.</summary>
[WidgetKind("image")]
public partial class ImageWidget : Widget
{
    private static readonly TextStyle GlyphStyle = Theme.FindTextRole("button")!;

    private string url = "";
    private Texture? texture;

    /// <summary>The picture's "ui://" address; null or empty clears it.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Url
    {
        get => url;
        set
        {
            value ??= "";
            // The same address is skipped once it has a picture. One that gave none is loaded
            // again, which includes a template in ImageLoader, whose Load returns null. The
            // texture test lets an empty address still clear a raw texture.
            if (value == url && texture is null && (Picture is not null || value == ""))
                return;

            (url, texture) = (value, null);
            Show(Load(value));
        }
    }

    /// <summary>A raw texture shown in place of an address.</summary>
    public Texture? Texture
    {
        get => texture;
        set
        {
            (url, texture) = ("", value);
            // The result is dropped. The call gives an override the chance to let go of what it
            // made for the earlier address, as ImageLoader does with its Content.
            Load("");
            Show(value is null ? null : new BitmapPicture(value));
        }
    }

    public Picture? Picture { get; private set; }

    public override string Icon
    {
        get => Url;
        set => Url = value;
    }

    /// <summary>Multiplies the picture. Left null, a bare glyph takes the colour of texts and others stay as they are.</summary>
    public Colour? Tint { get; set; }

    public ImageFit Fit { get; set; }
    public FillDirection FillDirection { get; set; }

    /// <summary>How much of the picture is shown, from 0 to 1.</summary>
    public float FillAmount
    {
        get;
        // Written so that NaN fails the comparison and becomes 0, like negative values; 1.5
        // becomes 1.
        set => field = value > 0 ? Math.Min(value, 1) : 0;
    } = 1;

    public bool Mirrored { get; set; }

    /// <summary>Adds its light to what lies under it.</summary>
    public bool Additive { get; set; }

    /// <summary>A material that sweeps a light across the picture.</summary>
    public Engine.Material? Effect { get; set; }

    protected internal override bool Stretches =>
        Picture?.IsElastic == true || Fit is ImageFit.Stretch or ImageFit.Cover;

    protected override Vector2 MeasureContent(float maxWidth) => Picture?.Size ?? Vector2.Zero;

    /// <summary>
    /// Subclasses override this to find the picture elsewhere. Null leaves the widget without one,
    /// and DrawContent then draws nothing.
    /// </summary>
    protected virtual Picture? Load(string address) => Pictures.Find(address);

    protected override bool ReadAttribute(LayoutAttribute attribute)
    {
        switch (attribute.Name)
        {
            case "src" or "icon":
                Url = attribute.AsAddress();
                return true;
            case "color":
                Tint = attribute.AsColour();
                return true;
            case "fit":
                Fit = attribute.AsEnum<ImageFit>();
                return true;
            case "fill":
                FillDirection = attribute.AsEnum<FillDirection>();
                return true;
            case "amount":
                FillAmount = attribute.AsFloat();
                return true;
            case "mirrored":
                Mirrored = attribute.AsBool();
                return true;
            case "additive":
                Additive = attribute.AsBool();
                return true;
            case "playing":
                Playing = attribute.AsBool();
                return true;
            default:
                return base.ReadAttribute(attribute);
        }
    }

    protected override void DrawContent(Painter painter)
    {
        if (Picture is null || FillAmount == 0 || ContentArea.IsEmpty)
            return;

        // CurrentFrame is null unless the picture is a clip.
        Picture picture = CurrentFrame ?? Picture;
        Colour colour =
            Tint
            ?? (
                !picture.TakesTextColour ? Colour.White
                : painter.OnDark ? GlyphStyle.ColourOnDark
                : GlyphStyle.Colour
            );
        // The flip stands on the left of the product, so it applies first, about the content's
        // centre in the widget's own coordinates.
        if (Mirrored)
            painter.Transform = Matrix3x2.CreateScale(-1, 1, ContentArea.Center) * painter.Transform;

        (painter.Quads.Additive, painter.Quads.Effect) = (Additive, Effect);
        // The area comes from the clip and not from its frame, so frames of different sizes share
        // one rectangle and the image does not jump.
        DrawFilled(painter, picture, PictureArea(Picture), colour);
        (painter.Quads.Additive, painter.Quads.Effect) = (false, null);
    }

    /// <summary>
    /// A mask needs a single texture region, hence the unsliced sprite.
    /// </summary>
    protected internal override (Texture Texture, Rect Uv) MaskShape(Painter painter) =>
        Picture?.ToSprite(PlacedSize, painter.PaintingScale(), sliced: false).Inside ?? base.MaskShape(painter);

    private void Show(Picture? picture)
    {
        Picture = picture;
        // Has to follow the assignment: setting the frame reads the new clip's frame count and
        // duration.
        RestartClip();
        InvalidateLayout();
    }

    /// <summary>
    /// The order of cases matters: Natural wins even for an elastic picture, and an elastic one
    /// fills the room before Cover or Contain is considered. A 100 by 50 picture in a 200 by 200
    /// room has the ratios 2 and 4, so Contain gives 200 by 100 and Cover 400 by 200, centred with
    /// 100 sticking out on either side.
    /// </summary>
    private Rect PictureArea(Picture picture)
    {
        Rect room = ContentArea;
        Vector2 ratio = room.Size / picture.Size;
        Vector2 size = Fit switch
        {
            ImageFit.Natural => picture.Size,
            _ when Fit == ImageFit.Stretch || picture.IsElastic => room.Size,
            ImageFit.Cover => picture.Size * Math.Max(ratio.X, ratio.Y),
            _ => picture.Size * Math.Min(ratio.X, ratio.Y),
        };
        return new Rect(room.Center - size / 2, size);
    }

    private void DrawFilled(Painter painter, Picture picture, Rect area, Colour colour)
    {
        float amount = FillAmount;
        bool radial = FillDirection is FillDirection.Clockwise or FillDirection.Anticlockwise;
        Sprite sprite = picture.ToSprite(area.Size, painter.PaintingScale(), sliced: !radial);
        if (radial)
        {
            // Start and end are fractions of a turn. At an amount of 0.25, clockwise covers 0 to
            // 0.25 and anticlockwise 0.75 to 1, so the latter grows backwards from the full turn.
            float start = FillDirection == FillDirection.Clockwise ? 0 : 1 - amount;
            sprite.DrawSector(painter, area, colour, start, start + amount);
            return;
        }

        // Fractions of the picture's area, growing towards the named side: Left at 0.25 shows x
        // from 0.75 to 1.
        Rect shown = FillDirection switch
        {
            FillDirection.Left => new Rect(1 - amount, 0, amount, 1),
            FillDirection.Up => new Rect(0, 1 - amount, 1, amount),
            FillDirection.Down => new Rect(0, 0, 1, amount),
            _ => new Rect(0, 0, amount, 1),
        };
        // Cuts off what Cover pushes outside the content. In the 400 by 200 case above, x from
        // 0.25 to 0.75 is visible, so Right at 0.5 leaves 0.25 to 0.5: the amount counts over the
        // whole picture, hidden edges included.
        if (Fit == ImageFit.Cover)
            shown = shown.Intersect(
                new Rect((ContentArea.Position - area.Position) / area.Size, ContentArea.Size / area.Size)
            );
        sprite.Draw(painter, area, colour, shown);
    }
}
