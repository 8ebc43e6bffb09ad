/*
 * Builds roofed props out of boxes, beams, panels and turned shapes, each maker filling in the
 * Prop it is given. Makers maps a prop name to its maker, and most of the houses differ only in
 * the sizes and colours passed to House. House works from the ground up: plinth, walls side by
 * side, roof, then chimney. Helpers such as Wall, Door and Roof draw in local coordinates, so the
 * caller first moves the shape with Place and disposes of that placement afterwards. Blocking
 * sizes, effects and lamps are set on the prop beside the geometry.
 */
using System.Numerics;
using Lanternfall.Engine;
using static Lanternfall.Engine.Rgba;
using static Lanternfall.Packer.Prop;

namespace Lanternfall.Packer;

/// <summary>Houses and other things with roofs.</summary>
internal static class Buildings
{
    private const float Plinth = 0.6f;
    /// <summary>
    /// Height of one floor, shared by House, which stacks the storeys, and Wall, which fills one.
    /// Door and Window use fixed heights that have to fit inside it.
    /// </summary>
    private const float Storey = 2.6f;

    private static readonly Rgba Plaster = Hex(0xF4E6C8);
    private static readonly Rgba Canvas = Hex(0xF6EEDC);
    private static readonly Rgba RedTiles = Hex(0xC9553E);
    private static readonly Rgba BlueTiles = Hex(0x4C78A8);
    private static readonly Rgba GreenTiles = Hex(0x3F9088);

    /// <summary>
    /// The entries are set through the indexer, so a name written twice would silently keep the
    /// later maker.
    /// </summary>
    public static Dictionary<string, Action<Prop>> Makers { get; } =
        new()
        {
            ["cottage"] = prop => House(prop, 6, 4.6f, storeys: 1, Hex(0xD6A24E)),
            ["red_house"] = prop => House(prop, 7, 5, storeys: 1, RedTiles),
            ["blue_house"] = prop => House(prop, 6, 5, storeys: 2, BlueTiles),
            ["green_house"] = prop => House(prop, 7, 5, storeys: 1, GreenTiles),
            ["inn"] = prop => House(prop, 9, 6, storeys: 2, RedTiles),
            ["hall"] = Hall,
            ["windmill"] = Windmill,
            ["red_stall"] = prop => Stall(prop, RedTiles, Hex(0xE8503A)),
            ["blue_stall"] = prop => Stall(prop, BlueTiles, Hex(0xF5C84A)),
            ["tent"] = Tent,
            ["gate"] = Gate,
        };

    /// <summary>
    /// Width runs along x and depth along z, with the door in the middle of side 0. The footprint
    /// stores half sizes, hence the division by two.
    /// </summary>
    private static void House(Prop prop, float width, float depth, int storeys, Rgba tiles)
    {
        (prop.Footprint, prop.Radius) = (new Vector2(width, depth) / 2, 0.25f);
        // Eaves is the height where the walls end: 0.6 + 2.6 = 3.2 for one storey and 5.8 for two.
        var (shape, eaves) = (prop.Shape, Plinth + storeys * Storey);
        // The box reaches from -1 to 0.6, so the stone still meets the ground where the land falls
        // away under the house.
        shape.Box(new(0, Plinth / 2 - 0.5f, 0), new(width + 0.3f, Plinth + 1, depth + 0.3f), Stone);
        shape.Box(new(0, (Plinth + eaves) / 2, 0), new(width, eaves - Plinth, depth), Plaster);
        for (var side = 0; side < 4; side++)
        for (var storey = 0; storey < storeys; storey++)
        {
            // Even sides run along the width and stand half the depth from the middle; odd sides
            // are the other way round.
            var (length, distance) = side % 2 == 0 ? (width, depth / 2) : (depth, width / 2);
            // Lasts for one pass of the loop, so each wall is placed from the middle of the house
            // and not from the wall before it.
            using var _ = shape.Place(Around(side * 90, distance, Plinth + storey * Storey), new(0, side * 90, 0));
            Wall(prop, length, hasDoor: side == 0 && storey == 0, tiles);
        }

        var rise = depth * 0.48f;
        // Reaches to the ridge: a cottage gives 3.2 + 4.6 * 0.48 = 5.408. LandStep makes a wall
        // box only for props with a height above zero.
        prop.WallHeight = eaves + rise;
        using (shape.Place(new Vector3(0, eaves, 0)))
        {
            Roof(prop, width, depth, rise, tiles);
            // A small cross gable over the front. Turned by 90 degrees, its length lies along z,
            // from just behind the main ridge to just past the front wall: for a depth of 5, from
            // -0.05 to 2.55 before the overhang.
            using (shape.Place(new Vector3(0, 0.1f, depth / 4), new(0, 90, 0)))
                Roof(prop, depth / 2 + 0.1f, 2.4f, 1.3f, tiles, overhang: 0.3f);
        }

        // Behind the ridge, where the roof has climbed 64 percent of its rise. The centre is at 75
        // percent and the stack is 2.4 high, so its lower end stays buried in the roof.
        var chimney = new Vector3(width * 0.3f, eaves + rise * 0.75f, -depth * 0.18f);
        shape.Box(chimney, new(0.75f, 2.4f, 0.75f), Stone, taper: 0.85f);
        shape.Box(chimney + new Vector3(0, 1.2f, 0), new(0.85f, 0.2f, 0.85f), Stone.Shaded(0.7f));
        // Starts 0.1 above the top of the chimney cap. The name must exist in the effect book, or
        // LandStep rejects the whole land.
        prop.Effects.Add(new PropEffect("chimney_smoke", chimney + new Vector3(0, 1.4f, 0)));
        prop.Lamps.Add(new Lamp(new(0, 0, depth / 2 + 0.8f), 3.2f, Hex(0xB06A20)));
    }

    /// <summary>One storey of one side: timbers, and between them windows, braces or the door.</summary>
    private static void Wall(Prop prop, float length, bool hasDoor, Rgba paint)
    {
        const int Bays = 3;
        var bay = length / Bays;
        prop.Shape.Box(new(0, Storey - 0.1f, 0), new(length + 0.2f, 0.22f, 0.18f), Timber);
        // Only the left corner post is drawn, because the next side round the house supplies the
        // one on the right.
        prop.Shape.Box(new(-length / 2, Storey / 2, 0), new(0.28f, Storey, 0.28f), Timber);
        for (var i = 0; i < Bays; i++)
        {
            using var _ = prop.Shape.Place(new Vector3((i - 1) * bay, 0, 0));
            if (i > 0)
                Panel(prop, new(-bay / 2, Storey / 2, 0.04f), 0.16f, Storey, Timber);

            // The door wins the middle bay. Otherwise a wall longer than 5.5 has a window in each
            // bay, and a shorter one only in the middle with braces beside it: a cottage gets
            // three on its 6 long front and back, door aside, and one on its 4.6 long ends. The
            // braces mirror each other, with their feet at the outer corners and their tops
            // leaning inwards.
            if (i == 1 && hasDoor)
                Door(prop, paint);
            else if (length > 5.5f || i == 1)
                Window(prop, paint);
            else
                prop.Beam(new((i - 1) * bay / 2, 0, 0), new((1 - i) * bay / 2, Storey, 0), 0.15f, Timber);
        }
    }

    private static void Window(Prop prop, Rgba paint)
    {
        // Frame, panes and shutters lie at 0.03, 0.05 and 0.06, so that flat panels which overlap
        // do not share a plane and flicker.
        Panel(prop, new(0, 1.4f, 0.03f), 0.95f, 1.1f, Timber);
        foreach (var x in (float[])[-1, 1])
        {
            Panel(prop, new(x * 0.2f, 1.64f, 0.05f), 0.33f, 0.4f, Lamplight);
            Panel(prop, new(x * 0.2f, 1.17f, 0.05f), 0.33f, 0.4f, Hex(0xFFB552).WithAlpha(0));
            Panel(prop, new(x * 0.63f, 1.4f, 0.06f), 0.3f, 1.05f, paint.Shaded(0.85f));
        }

        prop.Shape.Box(new(0, 0.78f, 0.1f), new(1.1f, 0.14f, 0.26f), Plank);
    }

    private static void Door(Prop prop, Rgba paint)
    {
        prop.Shape.Box(new(0, 0.9f, 0), new(1.45f, 2.3f, 0.2f), Timber);
        Panel(prop, new(0, 0.92f, 0.12f), 1.1f, 1.9f, paint.Shaded(0.75f));
        Panel(prop, new(0.36f, 0.9f, 0.14f), 0.1f, 0.1f, Hex(0xF0C860));
        // The doorstep. Its top is 0.25 below the door's origin, so a caller has to place the door
        // above the ground: House does so at 0.6, which leaves the step 0.35 high.
        prop.Shape.Box(new(0, -0.55f, 0.35f), new(1.7f, 0.6f, 0.8f), Stone.Shaded(1.1f));
        prop.Beam(new(0.95f, 2.2f, 0), new(0.95f, 2.2f, 0.5f), 0.06f, Iron);
        prop.Lantern(new(0.95f, 2.2f, 0.45f), 0.36f, Lamplight);
    }

    /// <summary>
    /// One flat quad facing +z, with its corners running counter-clockwise as seen from there. It
    /// has no thickness, so it belongs just in front of something solid.
    /// </summary>
    private static void Panel(Prop prop, Vector3 centre, float width, float height, Rgba colour)
    {
        var (right, up) = (Vector3.UnitX * width / 2, Vector3.UnitY * height / 2);
        prop.Shape.Quad(centre + right - up, centre + right + up, centre - right + up, centre - right - up, colour);
    }

    /// <summary>A gabled roof whose ridge runs along x, laid in overlapping courses.</summary>
    private static void Roof(Prop prop, float length, float span, float rise, Rgba tiles, float overhang = 0.55f)
    {
        // Pitch is the angle of one roof side, and slope is its length from ridge to edge with the
        // overhang added.
        var (pitch, slope) = (
            float.RadiansToDegrees(MathF.Atan2(rise, span / 2)),
            float.Hypot(rise, span / 2) + overhang
        );
        // Rounding up keeps a course at 0.8 or less. A cottage has a slope of about 3.74, which
        // makes 5 courses of about 0.75.
        var courses = (int)MathF.Ceiling(slope / 0.8f);
        prop.Beam(
            new(-length / 2 - overhang - 0.1f, rise + 0.16f, 0),
            new(length / 2 + overhang + 0.1f, rise + 0.16f, 0),
            0.28f,
            tiles.Shaded(0.7f)
        );
        // Each pass draws one gable end and one roof side; the half turn supplies the opposite
        // pair.
        foreach (var yaw in (float[])[0, 180])
        {
            using var _ = prop.Shape.Place(default, new(0, yaw, 0));
            prop.Shape.Triangle(
                new(length / 2, 0, -span / 2),
                new(length / 2, rise, 0),
                new(length / 2, 0, span / 2),
                Plaster
            );
            prop.Beam(new(length / 2, 0, 0), new(length / 2, rise, 0), 0.16f, Timber);
            using var onSlope = prop.Shape.Place(new(0, rise, 0), new(pitch, 0, 0));
            for (var course = 0; course < courses; course++)
            {
                // Here z runs down the slope from the ridge. The counter-tilt of 7 degrees lifts
                // the lower edge of a course over the next one, and the extra 0.1 of length makes
                // them overlap.
                using var tilted = prop.Shape.Place(new(0, 0.1f, (course + 0.5f) * slope / courses), new(-7, 0, 0));
                prop.Shape.Box(
                    default,
                    new(length + 2 * overhang + prop.Roll(-0.08f, 0.08f), 0.14f, slope / courses + 0.1f),
                    tiles.Shaded(prop.Roll(0.9f, 1.08f))
                );
            }
        }
    }

    private static void Hall(Prop prop)
    {
        House(prop, 11, 7, storeys: 2, BlueTiles);
        // Sets the bell tower's frame below the ridge, which is at 5.8 + 3.36 = 9.16. The tower's
        // box begins at 7.8 and so grows out of the roof without a gap. WallHeight stays as House
        // set it, without the tower.
        using var _ = prop.Shape.Place(new Vector3(0, 8.2f, 0));
        prop.Shape.Box(new(0, 0.6f, 0), new(2, 2, 2), Plaster);
        for (var corner = 0; corner < 4; corner++)
            prop.Beam(Around(corner * 90 + 45, 1.3f, 0), Around(corner * 90 + 45, 1.3f, 3.3f), 0.22f, Timber);
        prop.Lantern(new(0, 3.1f, 0), 1.1f, Lamplight);
        prop.Shape.Lathe(
            default,
            4,
            new(3.2f, 0, Timber),
            new(3.2f, 2.1f, BlueTiles),
            new(4.1f, 0.8f, BlueTiles),
            new(6, 0, BlueTiles)
        );
    }

    private static void Windmill(Prop prop)
    {
        (prop.Radius, prop.WallHeight) = (2.7f, 10);
        // Each ring is a height, a radius and a colour. Two rings at 1.4 make a ledge where stone
        // turns to plaster, and the step from 7.5 down to 7.4 lets the cap hang over the wall.
        prop.Shape.Lathe(
            default,
            8,
            new(-1, 2.9f, Stone),
            new(1.4f, 2.7f, Stone),
            new(1.4f, 2.55f, Plaster),
            new(7.5f, 1.8f, Plaster),
            new(7.4f, 2.3f, RedTiles),
            new(10, 0, RedTiles)
        );
        using (prop.Shape.Place(new Vector3(0, 0.3f, 2.55f)))
            Door(prop, RedTiles);

        prop.Shape.Rod(new(0, 7, 1), new(0, 7, 2.9f), 0.3f, 0.25f, Timber);
        for (var sail = 0; sail < 4; sail++)
        {
            // The hub lies at z 2.7 to keep the sails clear of the tower: a tip comes down to 7 -
            // 5.2 = 1.8, where the tower is still about 2.5 in radius.
            using var _ = prop.Shape.Place(new(0, 7, 2.7f), new(0, 0, 35 + sail * 90));
            prop.Beam(default, new(0, 5.2f, 0), 0.18f, Timber);
            prop.Sheet(Canvas, new(0, 1.1f, 0), new(0, 5.1f, 0), new(1.4f, 5.1f, 0), new(1.1f, 1.1f, 0));
            // Five rungs, from 1.1 to 5.1, growing longer to follow the slanting outer edge of the
            // canvas.
            for (var y = 1.1f; y < 5.2f; y++)
                prop.Beam(new(0, y, 0), new(1.1f + y * 0.06f, y, 0), 0.08f, Plank);
        }
    }

    private static void Stall(Prop prop, Rgba stripe, Rgba wares)
    {
        // An odd number, so both outer stripes have the stall's colour. The same loop lays out one
        // piece of ware per stripe, so a change here also changes how far the wares reach along
        // the counter.
        const int Stripes = 7;
        (prop.Footprint, prop.Radius) = (new Vector2(1.4f, 0.7f), 0.1f);
        prop.Shape.Box(new(0, 0.35f, 0.2f), new(2.7f, 1.1f, 1), Plank);
        foreach (
            var post in (Vector3[])
                [new(-1.4f, 2.3f, 0.8f), new(1.4f, 2.3f, 0.8f), new(-1.4f, 2.8f, -0.7f), new(1.4f, 2.8f, -0.7f)]
        )
            prop.Beam(post with { Y = -0.2f }, post, 0.12f, Timber);
        for (var i = 0; i < Stripes; i++)
        {
            var (left, right, colour) = (
                -1.6f + i * 3.2f / Stripes,
                -1.6f + (i + 1) * 3.2f / Stripes,
                i % 2 == 0 ? stripe : Canvas
            );
            prop.Sheet(
                colour,
                new(left, 2.88f, -0.9f),
                new(left, 2.25f, 1.2f),
                new(right, 2.25f, 1.2f),
                new(right, 2.88f, -0.9f)
            );
            prop.Sheet(
                colour,
                new(left, 2.25f, 1.2f),
                new(left, 2.05f, 1.2f),
                new((left + right) / 2, 1.9f, 1.2f),
                new(right, 2.05f, 1.2f),
                new(right, 2.25f, 1.2f)
            );
            prop.Lump(
                new(-1.1f + i * 0.36f, 1.02f, prop.Roll(0.1f, 0.5f)),
                new Vector3(0.17f),
                wares,
                i % 3 == 0 ? Hex(0x9CC455) : wares.Shaded(1.2f),
                sides: 4
            );
        }
    }

    private static void Tent(Prop prop)
    {
        (prop.Radius, prop.Room) = (1.9f, 3);
        var hide = Hex(0xDDBE8E);
        // Rings come in pairs of equal height and radius at 0.7 and 1.1, which gives the red band
        // hard edges instead of colours that run into each other.
        prop.Shape.Lathe(
            default,
            7,
            new(-0.3f, 2.2f, hide),
            new(0.7f, 1.6f, hide),
            new(0.7f, 1.6f, RedTiles),
            new(1.1f, 1.35f, RedTiles),
            new(1.1f, 1.35f, hide),
            new(3.3f, 0, hide)
        );
        // The dark entrance lies a few hundredths outside the hide, which is about 2.02 in radius
        // at the ground, so the hide does not cover it.
        prop.Sheet(Hex(0x3A2A2A), new(-0.6f, 0, 2.05f), new(0, 1.7f, 1.05f), new(0.6f, 0, 2.05f));
        // The negative distance puts the upper end on the far side of the axis, so the poles cross
        // at about 3.3, right at the tent's peak.
        for (var pole = 0; pole < 3; pole++)
            prop.Beam(Around(pole * 120, 0.3f, 2.7f), Around(pole * 120, -0.35f, 4), 0.08f, Timber);
    }

    /// <summary>A roofed gateway across a road that runs along z. It blocks nothing, so it is set between fences.</summary>
    private static void Gate(Prop prop)
    {
        // The value is a position and also a side: factors such as 0.6 and 0.42 move the brace and
        // the lantern inwards on both posts.
        foreach (var x in (float[])[-3, 3])
        {
            prop.Shape.Box(new(x, 0.1f, 0), new(0.8f, 1.2f, 0.8f), Stone, taper: 0.8f);
            prop.Beam(new(x, 0, 0), new(x, 4.6f, 0), 0.38f, Timber);
            prop.Beam(new(x, 3.2f, 0), new(x * 0.6f, 4.4f, 0), 0.18f, Timber);
            prop.Lantern(new(x * 0.42f, 4.25f, 0), 0.55f, Lamplight);
        }

        prop.Beam(new(-3.7f, 4.4f, 0), new(3.7f, 4.4f, 0), 0.32f, Timber);
        prop.Lamps.Add(new Lamp(default, 4.5f, Hex(0xB06A20)));
        using var _ = prop.Shape.Place(new Vector3(0, 4.6f, 0));
        Roof(prop, 6.6f, 1.3f, 0.55f, RedTiles);
    }
}
