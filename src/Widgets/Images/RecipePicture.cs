/*
 * Turns the attributes of one recipe into a picture that is painted on demand. The constructor
 * reads and checks them once into readonly fields and throws on a value it cannot use. ToSprite
 * asks Sprite.Get for a painting, which calls back into Paint only when the atlas holds none for
 * that size and scale. Since paintings are reused, what Paint draws must depend only on the fields
 * and the boxes it is given.
 */
using SkiaSharp;

namespace Lanternfall.Widgets;

/// <summary>
/// An image given by one line of a package: a glyph or lettering, colours, a skin, a landscape, a bust, a portrait's frame.
/// </summary>
internal sealed class RecipePicture : Picture
{
    private const float EmblemSize = 32;
    private const float TileSize = 64;
    /// <summary>
    /// These are shares of the box's shorter side. On a 64-unit tile with a skin, 0.64 leaves a
    /// margin of 11.52 and an emblem box of 40.96.
    /// </summary>
    private const float BareShare = 0.94f;
    private const float FramedShare = 0.64f;
    private const float BadgeShare = 0.44f;

    /// <summary>
    /// AllowOnly throws on a name missing here, so an attribute that the code starts to read must
    /// be added too.
    /// </summary>
    private static readonly string[] KnownAttributes = (
        "name like size inline skin state color glyph letters ink zoom rotate badge badgeColor scenery seed "
        + "portrait hair clothes complexion pointedEars circlet frame"
    ).Split(' ');

    private readonly SkinLook? look;
    private readonly Rgba colour;
    private readonly Rgba ink;
    private readonly string? glyph;
    private readonly string? letters;
    private readonly float share;
    private readonly float degrees;
    private readonly string? badge;
    private readonly Rgba badgeColour;
    private readonly SceneryMood? scenery;
    private readonly int seed;
    private readonly Portrait? portrait;
    private readonly FrameStyle? frame;

    public RecipePicture(LayoutNode recipe)
    {
        recipe.AllowOnly(KnownAttributes);
        Skin? skin = recipe.Attribute("skin")?.AsSkin();
        look = skin?.LookIn(recipe.Attribute("state")?.AsEnum<SkinState>() ?? SkinState.Normal);
        glyph = ReadGlyph(recipe.Attribute("glyph"));
        badge = ReadGlyph(recipe.Attribute("badge"));
        letters = recipe.Attribute("letters")?.AsText() is { Length: > 0 } text ? text : null;
        scenery = ReadScenery(recipe.Attribute("scenery"));
        portrait = Portrait.Read(recipe);
        frame = recipe.Attribute("frame")?.AsEnum<FrameStyle>();
        // Without a seed, the character codes of the name are summed, so "ab" gives 97 + 98 = 195
        // on every run, which a string's hash code would not.
        seed = recipe.Attribute("seed")?.AsInt() ?? recipe.Name.Sum(letter => letter);

        // The order matters from here on: HasGround needs look and scenery, ink falls back on
        // colour, and DefaultSize also reads portrait, frame and letters.
        colour = ReadColour("color") ?? skin?.Tint ?? Theme.ParseColour("gold");
        ink = ReadColour("ink") ?? (HasGround ? Theme.ParseColour("cream") : colour);
        badgeColour = ReadColour("badgeColor") ?? Theme.ParseColour("gold");
        share = (recipe.Attribute("zoom")?.AsFloat() ?? 1) * (HasGround ? FramedShare : BareShare);
        degrees = recipe.Attribute("rotate")?.AsFloat() ?? 0;
        InlineHeight = recipe.Attribute("inline")?.AsFloat();
        Size = recipe.Attribute("size")?.AsVector() ?? DefaultSize();
        if (Size.X <= 0 || Size.Y <= 0)
            throw recipe.Error("an image's size must be above 0");

        Rgba? ReadColour(string name) => recipe.Attribute(name) is { } given ? (Rgba)given.AsColour() : null;
    }

    /// <summary>
    /// The comparison relies on the order of SkinShape's members: a shape inserted before Flourish
    /// becomes elastic as well.
    /// </summary>
    internal override bool IsElastic => scenery is not null || (IsPlainSkin && look!.Shape <= SkinShape.Flourish);

    private bool HasGround => look is not null || scenery is not null;
    private bool IsPlainSkin =>
        look is not null && scenery is null && portrait is null && frame is null && (glyph ?? letters ?? badge) is null;

    /// <summary>
    /// Only a plain skin may be stretched, because content in the middle would be distorted. With
    /// corners of 10 units, a width of 200 is painted as 2 * 10 + 48 = 68. Passing the full size as
    /// the corners makes Sprite.Get paint the whole area.
    /// </summary>
    internal override Sprite ToSprite(Vector2 size, float scale, bool sliced = true) =>
        Sprite.Get(
            this,
            colour,
            size,
            sliced && IsPlainSkin ? look!.CornerSize(size) : size,
            look?.Outset ?? 0,
            scale,
            static (recipe, canvas, _, box, span) => recipe.Paint(canvas, box, span)
        );

    private static string? ReadGlyph(LayoutAttribute? name) =>
        name is null || EmblemPainter.IsGlyph(name.Value)
            ? name?.Value
            : throw name.Error(EmblemPainter.DescribeUnknown(name.Value));

    private static SceneryMood? ReadScenery(LayoutAttribute? name) =>
        name is null
            ? null
            : SceneryPainter.Moods.GetValueOrDefault(name.Value)
                ?? throw name.Error($"expected one of: {string.Join(", ", SceneryPainter.Moods.Keys)}");

    private Vector2 DefaultSize()
    {
        if (HasGround || portrait is not null || frame is not null)
            return new Vector2(TileSize);

        // Advances count in shares of the emblem's height: a total of 1.6 gives 51.2, rounded up
        // to 52 wide. A lone glyph counts as 1, hence a square.
        float lettersWidth = letters?.EnumerateRunes().Sum(rune => Fonts.Find(rune.Value, bold: true).Advance) ?? 1;
        return new Vector2(MathF.Ceiling(EmblemSize * lettersWidth), EmblemSize);
    }

    private void Paint(SKCanvas canvas, SKRect box, SKRect span)
    {
        if (look is null)
            PaintContent(canvas, box);
        else
            new SkinPainter(canvas, look, colour, box, span).Paint(() => PaintContent(canvas, box));

        if (badge is null)
            return;

        float side = Math.Min(box.Width, box.Height) * BadgeShare;
        using SKPath path = EmblemPainter.GlyphPath(
            badge,
            SKRect.Create(box.Right - side * 1.05f, box.Bottom - side * 1.08f, side, side)
        );
        EmblemPainter.DrawShaded(canvas, path, badgeColour, Rim(badgeColour), RimWidth(side * 1.5f));
    }

    private void PaintContent(SKCanvas canvas, SKRect box)
    {
        if (scenery is not null)
        {
            // The clip is not lifted here, so the portrait, frame and emblem that follow are cut
            // to the box too.
            canvas.ClipRect(box);
            new SceneryPainter(canvas, box, scenery, seed).Paint();
        }

        if (portrait is not null)
            new PortraitPainter(canvas, portrait).Paint(box);

        if (frame is { } style)
            new FramePainter(canvas, style, colour).Paint(box);

        // A zoom that takes share above 1 makes the margin negative, and the emblem box then grows
        // past the picture's box.
        float margin = Math.Min(box.Width, box.Height) * (1 - share) / 2;
        SKRect inner = SKRect.Inflate(box, -margin - NotchDepth(box), -margin);
        using SKPath? path =
            glyph is not null ? EmblemPainter.GlyphPath(glyph, inner, degrees)
            : letters is not null ? EmblemPainter.LetteringPath(letters, inner, degrees)
            : null;
        if (path is not null)
            EmblemPainter.DrawShaded(canvas, path, ink, Rim(colour), RimWidth(Math.Min(inner.Width, inner.Height)));
    }

    /// <summary>How far a ribbon's or a plaque's pointed ends cut into it: lettering keeps clear of them.</summary>
    private float NotchDepth(SKRect box) =>
        letters is not null && look?.Shape is SkinShape.Ribbon or SkinShape.Plaque
            ? box.Height * SkinPainter.TipShare
            : 0;

    private static Rgba Rim(Rgba colour) => ColourRule.Lighten(colour, -0.66f);

    /// <summary>
    /// The rim grows with the emblem between fixed limits: a side of 34 gives 1, one below 27.2
    /// stays at 0.8, and one above 88.4 stays at 2.6.
    /// </summary>
    private static float RimWidth(float side) => Math.Clamp(side / 34, 0.8f, 2.6f);
}
