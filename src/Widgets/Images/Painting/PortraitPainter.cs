/*
 * Reads a bust's look from a layout node and paints it from fixed outlines on a grid of 100 by
 * 100. Read makes the record, and Paint fits the grid to a box and draws hair behind the head,
 * shoulders, neck, collar, face, headdress and circlet in that order. Nothing sorts the shapes by
 * depth: a later one covers an earlier one, so moving a call changes what is in front. Solid and
 * Flat turn an outline into paint, and BothSides repeats a left-hand shape on the right. They all
 * rely on the scale that Paint sets on the canvas and takes off again at its end.
 */
using SkiaSharp;

namespace Lanternfall.Widgets;

/// <summary>What a painted bust has on its head.</summary>
internal enum Headdress
{
    /// <summary>
    /// Has no case of its own in PaintBehind or PaintHeaddress, so it gets the swept fringe of the
    /// default arm.
    /// </summary>
    Short,
    Spiky,
    Long,
    Bun,
    /// <summary>
    /// The swept fringe of Short, with a beard that PaintFace adds in the hair's colour.
    /// </summary>
    Bearded,
    Hood,
    /// <summary>
    /// Shows no hair but the brows; the plume takes the colour of the clothes.
    /// </summary>
    Helm,
    /// <summary>
    /// Long hair under the hat: the mane behind the head and the parted fringe before it.
    /// </summary>
    Hat,

    /// <summary>A pointed hat over short locks.</summary>
    HatLocks,
    Ponytail,
    TwinTails,
    Bob,

    /// <summary>A feathered cap over short hair.</summary>
    Cap,
}

/// <summary>How a painted bust looks.</summary>
internal sealed record Portrait(
    Headdress Headdress,
    Rgba Hair,
    Rgba Clothes,
    Rgba Complexion,
    bool PointedEars,
    bool Circlet = false
)
{
    /// <summary>
    /// Gives null when the node has no "portrait" attribute, whatever else it holds. With that one
    /// present, each other attribute may be missing and falls back on its own: a node with only a
    /// headdress still gets brown hair, crimson clothes, round ears and no circlet.
    /// </summary>
    public static Portrait? Read(LayoutNode recipe) =>
        recipe.Attribute("portrait") is { } headdress
            ? new Portrait(
                headdress.AsEnum<Headdress>(),
                recipe.Attribute("hair")?.AsColour() ?? Theme.ParseColour("5A3622"),
                recipe.Attribute("clothes")?.AsColour() ?? Theme.ParseColour("crimson"),
                recipe.Attribute("complexion")?.AsColour() ?? Theme.ParseColour("F6CFA8"),
                recipe.Attribute("pointedEars")?.AsBool() ?? false,
                recipe.Attribute("circlet")?.AsBool() ?? false
            )
            : null;
}

/// <summary>Paints a bust from flat shapes, back to front, on a grid of 100 by 100.</summary>
internal sealed class PortraitPainter(SKCanvas canvas, Portrait portrait)
{
    /// <summary>
    /// The outlines share the axis x = 50. Those for one side, such as ears, eyes, brows, locks and
    /// side tails, are drawn at the left only and need BothSides. The shoulders run down to 102, so
    /// the dark line along their lower edge starts at 101.1, below the grid.
    /// </summary>
    private const string Shoulders = "M10 102Q12 80 38 76H62Q88 80 90 102Z";
    private const string Neck = "M42 62H58V78L50 87L42 78Z";
    private const string Collar = "M40 73L50 87L60 73L66 77L50 96L34 77Z";
    private const string Face = "M29 40Q29 20 50 20Q71 20 71 40V50Q69 68 50 73Q31 68 29 50Z";
    /// <summary>
    /// Its outer edge repeats the right side of Face point for point, from 71,40 to the chin at
    /// 50,73. A change to Face must be made here too, or the shade leaves the cheek.
    /// </summary>
    private const string Cheek = "M71 40V50Q69 68 50 73Q65 63 66 40Z";
    private const string RoundEar = "M30 45Q23 43 24.5 51Q26 57 31 56Z";
    private const string PointedEar = "M30 45L14 35Q19 54 31 57Z";
    /// <summary>
    /// Two half arcs, since an SVG arc that ends where it starts draws nothing. The width is twice
    /// the radius: 37.5 + 6.4 = 43.9, with the centre at 40.7. The topknot, the ties and the
    /// circlet's gem are made the same way.
    /// </summary>
    private const string Eye = "M37.5 51a3.2 4.2 0 1 0 6.4 0a3.2 4.2 0 1 0 -6.4 0Z";
    private const string Brow = "M35.5 44Q40 41.5 45 43.5V45Q40 43.5 35.5 45Z";
    private const string Smile = "M45 62Q50 64.5 55 62Q50 68 45 62Z";
    private const string SweptFringe = "M27 49Q20 13 50 12Q80 13 73 49Q70 38 63 30Q50 40 33 37Q29 41 27 49Z";
    private const string PartedFringe = "M26 58Q19 13 50 12Q81 13 74 58Q70 38 52 28Q44 38 33 41Q29 47 26 58Z";
    private const string Spikes =
        "M27 49L20 30L27 30L23 16L35 19L39 6L50 14L61 5L65 18L78 16L73 29L80 31L73 49L67 33L59 39L54 31L44 39L40 32L32 38Z";
    private const string Mane = "M24 36Q24 12 50 12Q76 12 76 36Q76 62 83 86H17Q24 62 24 36Z";
    private const string Topknot = "M38 13a12 10 0 1 0 24 0a12 10 0 1 0 -24 0Z";
    private const string Beard = "M29 51Q34 62 42 59Q50 56 58 59Q66 62 71 51Q72 76 50 86Q28 76 29 51Z";
    private const string HoodBack = "M50 4Q84 18 83 60Q80 80 50 88Q20 80 17 60Q16 18 50 4Z";
    /// <summary>
    /// Follows HoodBack's outer edge down to y = 60, then turns in and arches over the brow at y =
    /// 24, which leaves the face open. The two must keep the same outer edge to look like one hood.
    /// </summary>
    private const string HoodRim = "M50 4Q84 18 83 60Q80 74 67 78Q82 40 50 24Q18 40 33 78Q20 74 17 60Q16 18 50 4Z";
    private const string Helm = "M25 62V38Q25 11 50 11Q75 11 75 38V62L67 67V41L53 39L50 51L47 39L33 41V67Z";
    private const string Plume = "M46 26Q42 8 50 1Q58 8 54 26Z";
    private const string Hat = "M10 35Q22 27 31 26Q40 4 64 1Q61 14 69 26Q78 27 90 35Q50 44 10 35Z";
    private const string HatBand = "M31 26L33.5 20.5Q50 26 66 20.5L69 26Q50 32 31 26Z";
    private const string Locks = "M27 32Q21 44 25 58Q29 50 33 44Z";
    private const string Tail = "M54 15Q64 -1 78 6Q88 16 84 38Q82 56 74 64Q78 42 72 28Q66 18 58 19Z";
    private const string TailTie = "M53 16a5.5 5 0 1 0 11 0a5.5 5 0 1 0 -11 0Z";
    private const string SideTail = "M30 30Q13 27 10 46Q8 62 16 76Q17 58 27 44Z";
    private const string SideTie = "M24 30a5 5 0 1 0 10 0a5 5 0 1 0 -10 0Z";
    private const string BobBack = "M24 38Q24 12 50 12Q76 12 76 38Q78 58 73 68Q66 62 66 48H34Q34 62 27 68Q22 58 24 38Z";
    private const string Bangs = "M27 50Q22 13 50 12Q78 13 73 50Q72 41 69 35Q60 38 50 35Q40 38 31 35Q28 41 27 50Z";
    private const string CapCrown = "M25 35Q23 9 50 8Q77 9 75 31Q50 22 25 35Z";
    private const string CapBrim = "M21 37Q50 22 81 31L79 36Q50 28 23 42Z";
    private const string Feather = "M60 16Q76 -6 96 -2Q89 13 66 22Z";
    private const string CircletBand = "M28 33Q50 25 72 33V37.5Q50 29.5 28 37.5Z";
    private const string CircletGem = "M46.5 31.5a3.5 4 0 1 0 7 0a3.5 4 0 1 0 -7 0Z";
    private const string CircletWing = "M29 34Q15 27 10 14Q21 17 27 24Q24 17 25 10Q32 20 33 31Z";

    /// <summary>
    /// Colours that a layout cannot change. Trim serves the collar, the hat band and the circlet
    /// alike.
    /// </summary>
    private static readonly Rgba Dark = Rgba.Hex(0x33222A);
    private static readonly Rgba Lips = Rgba.Hex(0xB5574C);
    private static readonly Rgba Steel = Rgba.Hex(0xB9C3D4);
    private static readonly Rgba Trim = Rgba.Hex(0xE3BC6B);
    private static readonly Rgba Ribbon = Rgba.Hex(0xC8453B);
    private static readonly Rgba Plumage = Rgba.Hex(0xF4F1EA);
    private static readonly Rgba Gem = Rgba.Hex(0x6AD8FF);

    public void Paint(SKRect box)
    {
        // The largest square that fits, centred across and resting on the box's bottom edge, so
        // that the shoulders meet it. A box of 200 by 120 gives a side of 120, a shift of 40 and a
        // scale of 1.2. FramePainter centres its square in height as well, so the two match only
        // where the box is no taller than wide.
        float side = Math.Min(box.Width, box.Height);
        canvas.Save();
        canvas.Translate(box.MidX - side / 2, box.Bottom - side);
        canvas.Scale(side / 100);
        PaintBehind();
        Solid(Shoulders, portrait.Clothes);
        // Darker than the face, so the chin stands out against it. The collar comes next and
        // covers the neck's lower edge.
        Flat(Neck, ColourRule.Lighten(portrait.Complexion, -0.16f));
        Solid(Collar, Trim);
        PaintFace();
        PaintHeaddress();
        // Comes last and with any headdress, so it lies over the fringe or hat.
        if (portrait.Circlet)
            PaintCirclet();
        canvas.Restore();
    }

    /// <summary>
    /// Paints what hangs or stands behind the head, mostly a little darker than the hair in front.
    /// A headdress that is not named here has nothing behind it.
    /// </summary>
    private void PaintBehind()
    {
        if (portrait.Headdress is Headdress.Long or Headdress.Hat)
            Solid(Mane, ColourRule.Lighten(portrait.Hair, -0.18f));
        else if (portrait.Headdress is Headdress.Bun)
            Solid(Topknot, portrait.Hair);
        else if (portrait.Headdress is Headdress.Hood)
            Solid(HoodBack, ColourRule.Lighten(portrait.Clothes, -0.55f));
        else if (portrait.Headdress is Headdress.Ponytail)
            Solid(Tail, ColourRule.Lighten(portrait.Hair, -0.1f));
        else if (portrait.Headdress is Headdress.TwinTails)
            BothSides(() => Solid(SideTail, ColourRule.Lighten(portrait.Hair, -0.1f)));
        else if (portrait.Headdress is Headdress.Bob)
            Solid(BobBack, ColourRule.Lighten(portrait.Hair, -0.18f));
    }

    private void PaintFace()
    {
        // The ears go first because the face must cover their inner ends, which reach in to x = 31
        // while the face begins at 29.
        BothSides(() => Solid(portrait.PointedEars ? PointedEar : RoundEar, portrait.Complexion));
        Solid(Face, portrait.Complexion);
        Flat(Cheek, Lips.WithAlpha(0.14f));
        // Must stay before the mouth: the beard covers the chin from about y = 58 down, and the
        // smile at 62 to 68 would vanish under it.
        if (portrait.Headdress is Headdress.Bearded)
            Solid(Beard, portrait.Hair);

        BothSides(() => Flat(Eye, Dark));
        BothSides(() => Flat(Brow, ColourRule.Lighten(portrait.Hair, -0.3f)));
        Flat(Smile, Lips);
        using SKPaint glint = Brushes.Solid(SKColors.White);
        // Placed singly and not through BothSides, so that both eyes catch the light from the same
        // side: each glint is 0.9 left of its eye's centre, 40.7 and 59.3. Mirrored, the second
        // would land at 60.2.
        canvas.DrawCircle(39.8f, 49.4f, 1.2f, glint);
        canvas.DrawCircle(58.4f, 49.4f, 1.2f, glint);
    }

    /// <summary>
    /// Picks the layers in front of the face, listed back to front: the feather precedes the cap's
    /// crown, which hides its foot, and a hat band follows its hat. A headdress without an arm gets
    /// the swept fringe.
    /// </summary>
    private void PaintHeaddress()
    {
        (string Outline, Rgba Colour)[] layers = portrait.Headdress switch
        {
            Headdress.Spiky => [(Spikes, portrait.Hair)],
            Headdress.Long or Headdress.Bun => [(PartedFringe, portrait.Hair)],
            Headdress.Hood => [(SweptFringe, portrait.Hair), (HoodRim, portrait.Clothes)],
            Headdress.Helm => [(Helm, Steel), (Plume, portrait.Clothes)],
            Headdress.Hat => [(PartedFringe, portrait.Hair), (Hat, portrait.Clothes), (HatBand, Trim)],
            Headdress.HatLocks => [(SweptFringe, portrait.Hair), (Hat, portrait.Clothes), (HatBand, Trim)],
            Headdress.Ponytail => [(SweptFringe, portrait.Hair), (TailTie, Ribbon)],
            Headdress.TwinTails => [(PartedFringe, portrait.Hair)],
            Headdress.Bob => [(Bangs, portrait.Hair)],
            Headdress.Cap =>
            [
                (SweptFringe, portrait.Hair),
                (Feather, Ribbon),
                (CapCrown, portrait.Clothes),
                (CapBrim, ColourRule.Lighten(portrait.Clothes, -0.2f)),
            ],
            _ => [(SweptFringe, portrait.Hair)],
        };
        // The locks go under the layers, so the fringe and hat hide their upper ends.
        if (portrait.Headdress is Headdress.HatLocks)
            BothSides(() => Solid(Locks, portrait.Hair));
        foreach ((string outline, Rgba colour) in layers)
            Solid(outline, colour);
        // The ties go over the layers, or the parted fringe would cover part of them.
        if (portrait.Headdress is Headdress.TwinTails)
            BothSides(() => Solid(SideTie, Ribbon));
    }

    /// <summary>A gold band over the brow, a gem at its middle and a white wing at one side.</summary>
    private void PaintCirclet()
    {
        // The wing is first so that the band overlaps its root, and the gem is last so that it
        // sits on the band.
        Solid(CircletWing, Plumage);
        Solid(CircletBand, Trim);
        Solid(CircletGem, Gem);
    }

    /// <summary>
    /// Runs the action twice, the second time with x turned into 100 - x: an eye from 37.5 to 43.9
    /// appears again from 56.1 to 62.5. The action must leave the canvas state as it found it.
    /// </summary>
    private void BothSides(Action paint)
    {
        paint();
        canvas.Save();
        canvas.Scale(-1, 1, 50, 0);
        paint();
        canvas.Restore();
    }

    /// <summary>A shape lit from above, with a darker line round it.</summary>
    private void Solid(string outline, Rgba colour)
    {
        using SKPath path = SKPath.ParseSvgPathData(outline);
        using SKPaint line = Brushes.Solid(Shade(-0.5f)).Stroked(1.8f);
        using SKPaint fill = Brushes.Gradient(path.TightBounds, [Shade(0.16f), Shade(-0.08f)]);
        // The line is centred on the outline and the fill then hides its inner half, so 0.9 of the
        // 1.8 shows, outside the shape.
        canvas.DrawPath(path, line);
        canvas.DrawPath(path, fill);

        SKColor Shade(float light) => ColourRule.Lighten(colour, light).ToSkia();
    }

    /// <summary>
    /// A plain fill without line or gradient, for the neck and the features within the face.
    /// </summary>
    private void Flat(string outline, Rgba colour)
    {
        using SKPath path = SKPath.ParseSvgPathData(outline);
        using SKPaint fill = Brushes.Solid(colour.ToSkia());
        canvas.DrawPath(path, fill);
    }
}
