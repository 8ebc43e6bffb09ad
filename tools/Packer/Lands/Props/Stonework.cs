/*
 * Shapes the stone scenery that a recipe can name. Makers maps each name to a method that fills in
 * a blank Prop: its mesh and, where it has them, the ground it blocks, its lamps and its effects.
 * PropShelf merges this table with those of other classes, where a repeated name would throw, and
 * keeps one finished Prop for each name and variation. The dice are seeded from that name and
 * variation, so the rolls repeat from run to run; adding, dropping or reordering a roll reshapes
 * the prop.
 */
using System.Numerics;
using Lanternfall.Engine;
using static Lanternfall.Engine.Rgba;
using static Lanternfall.Packer.Prop;

namespace Lanternfall.Packer;

/// <summary>Rocks, crystals, masonry and ruins.</summary>
internal static class Stonework
{
    private static readonly Rgba RuneLight = Hex(0x7CE8FF).WithAlpha(0);
    private static readonly Rgba Masonry = Hex(0xB9B2B0);

    public static Dictionary<string, Action<Prop>> Makers { get; } =
        new()
        {
            ["rock"] = Rock,
            ["pebbles"] = Pebbles,
            ["stalagmite"] = Stalagmite,
            ["blue_crystal"] = prop => Crystal(prop, Hex(0x2C7CD8), Hex(0xA8F6FF)),
            ["violet_crystal"] = prop => Crystal(prop, Hex(0x7038C8), Hex(0xF0B8FF)),
            ["standing_stone"] = StandingStone,
            ["pillar"] = prop => Pillar(prop, 4.4f, isWhole: true),
            ["broken_pillar"] = prop => Pillar(prop, prop.Roll(1.2f, 2.8f), isWhole: false),
            ["wall"] = Wall,
            ["arch"] = Arch,
            ["brazier"] = Brazier,
            ["fountain"] = Fountain,
        };

    private static void Rock(Prop prop)
    {
        (prop.Radius, prop.Room) = (0.9f, 1.5f);
        // A lump ends 0.8 of its radius below its centre, here at 0.3 - 0.8 * 0.7 = -0.26 or
        // lower, so the rock sits in level ground without a gap.
        prop.Lump(new(0, 0.3f, 0), new(1.1f, prop.Roll(0.7f, 1.1f), 0.9f), Hex(0x77737E), Hex(0xBDB5AC), sides: 5);
        prop.Lump(new(0.9f, 0.08f, 0.5f), new(0.5f, 0.4f, 0.45f), Hex(0x77737E), Hex(0xB0AAA4), sides: 4);
    }

    private static void Pebbles(Prop prop)
    {
        // Finish bends the normals of a small prop upwards. Radius stays 0, so pebbles block
        // nothing.
        prop.IsSmall = true;
        for (var pebble = 0; pebble < 2; pebble++)
        {
            var (radius, colour) = (prop.Roll(0.1f, 0.2f), Masonry.Shaded(prop.Roll(0.8f, 1.05f)));
            prop.Shape.Lathe(
                Around(pebble * 170, 0.22f, 0),
                5,
                new(-0.02f, radius, colour.Shaded(0.8f)),
                new(radius * 0.65f, 0, colour)
            );
        }
    }

    private static void Stalagmite(Prop prop)
    {
        (prop.Radius, prop.Room) = (0.9f, 2);
        var (foot, tip) = (Hex(0x44486A), Hex(0x9894B8));
        for (var spike = 0; spike < 3; spike++)
        {
            // The first spike stands full size at the foot and takes no roll; the other two are
            // smaller and stand 1 away from it.
            var size = spike == 0 ? 1 : prop.Roll(0.45f, 0.7f);
            // The placement ends with each pass of the loop, so the next spike is placed from the
            // foot and not from this one.
            using var _ = prop.Shape.Place(
                Around(spike * 140, spike == 0 ? 0 : 1, 0),
                new(prop.Roll(-6, 6), prop.Roll(0, 90), 0),
                new Vector3(size)
            );
            // The spike starts 1 below its foot, before scaling, so that its tilt does not lift an
            // edge out of the ground.
            prop.Shape.Lathe(
                default,
                5,
                new(-1, 1.4f, foot),
                new(2, 0.75f, Mix(foot, tip, 0.4f)),
                new(prop.Roll(5, 6.5f), 0, tip)
            );
        }
    }

    private static void Crystal(Prop prop, Rgba deep, Rgba bright)
    {
        (prop.Radius, prop.Room) = (0.7f, 1.5f);
        for (var spike = 0; spike < 5; spike++)
        {
            var size = spike == 0 ? 1 : prop.Roll(0.4f, 0.7f);
            // One yaw both places the spike and turns it, so each leans the same way relative to
            // the foot. Steps of 85 degrees put the last at 340, clear of the nearly upright first
            // one at 0.
            using var _ = prop.Shape.Place(
                Around(spike * 85, 0.3f, -0.2f),
                new(spike == 0 ? 6 : prop.Roll(20, 42), spike * 85, 0),
                new Vector3(size)
            );
            prop.Shape.Lathe(
                default,
                5,
                new(0, 0.26f, deep.WithAlpha(0.5f)),
                new(1.9f, 0.42f, Mix(deep, bright, 0.7f).WithAlpha(0.3f)),
                new(2.6f, 0, bright.WithAlpha(0))
            );
        }

        prop.Lamps.Add(new Lamp(default, 4.5f, deep));
    }

    private static void StandingStone(Prop prop)
    {
        (prop.Radius, prop.Room) = (0.7f, 2);
        // Stone, cap and runes share this one tilt, which keeps the runes on the leaning face.
        using var _ = prop.Shape.Place(default, new(prop.Roll(-4, 4), 0, prop.Roll(-5, 5)));
        prop.Shape.Box(new(0, 1.3f, 0), new(1.5f, 3.6f, 0.9f), Hex(0x94909C), taper: 0.65f);
        // The cap carries on where the stone ends: the top is at 1.3 + 3.6 / 2 = 3.1, tapered to
        // 1.5 * 0.65 = 0.975 wide, and the cap spans 3.1 to 3.4.
        prop.Shape.Box(new(0, 3.25f, 0), new(0.97f, 0.3f, 0.58f), Hex(0x94909C), taper: 0.4f);
        // The runes step back as they rise because the face slopes. At y = 1.1 the face is about
        // 0.38 in front of the axis and the rune's centre 0.316, so only its front part shows.
        foreach (var y in (float[])[1.1f, 1.7f, 2.3f])
            prop.Shape.Lathe(
                new(0, y, 0.36f - y * 0.04f),
                4,
                new(-0.24f, 0, RuneLight),
                new(0, 0.17f, RuneLight),
                new(0.24f, 0, RuneLight)
            );
    }

    private static void Pillar(Prop prop, float height, bool isWhole)
    {
        (prop.Radius, prop.Room) = (0.65f, 1.5f);
        // The plinth reaches from -2 to 0.4, deep enough to stay grounded on a slope; the shaft
        // starts on its top.
        prop.Shape.Box(new(0, -0.8f, 0), new(1.35f, 2.4f, 1.35f), Masonry.Shaded(0.85f));
        prop.Shape.Lathe(
            default,
            8,
            new(0.4f, 0.62f, Masonry.Shaded(0.85f)),
            new(0.65f, 0.48f, Masonry),
            new(height, 0.42f, Masonry),
            new(height + 0.15f, 0, Masonry.Shaded(0.8f))
        );
        // The shaft closes in a point at height + 0.15. A whole pillar's capital, from height -
        // 0.075 to height + 0.375, hides that point; a broken one shows it as its stump.
        if (isWhole)
            prop.Shape.Box(new(0, height + 0.15f, 0), new(0.95f, 0.45f, 0.95f), Masonry, taper: 1.35f);
        else
            prop.Lump(new(0.9f, 0.15f, 0.5f), new(0.45f, 0.35f, 0.4f), Masonry.Shaded(0.75f), Masonry, sides: 4);
    }

    /// <summary>Three metres of crumbling wall along x.</summary>
    private static void Wall(Prop prop)
    {
        (prop.Footprint, prop.Radius) = (new Vector2(1.3f, 0), 0.35f);
        // The footing spans -2.1 to 0.1, and the lowest course stands on it: its bricks are
        // centred at 0.3 and 0.4 high.
        prop.Shape.Box(new(0, -1, 0), new(3, 2.2f, 0.8f), Masonry.Shaded(0.7f));
        // Odd courses shift by half a brick, so the joints alternate: x is -1, 0, 1 in courses 0
        // and 2, and -0.5, 0.5 in course 1.
        for (var course = 0; course < 3; course++)
        for (var x = -1 + course % 2 * 0.5f; x <= 1; x++)
        {
            // Only the top course rolls for its bricks, each of which is there about half the
            // time.
            if (course < 2 || prop.Roll(0, 1) < 0.5f)
                prop.Shape.Box(
                    new(x, 0.3f + course * 0.42f, prop.Roll(-0.04f, 0.04f)),
                    new(0.95f, 0.4f, 0.65f),
                    Masonry.Shaded(prop.Roll(0.8f, 1.05f))
                );
        }
    }

    /// <summary>The bow that joins two pillars six metres apart along x.</summary>
    private static void Arch(Prop prop)
    {
        // An odd count leaves one stone in the middle, at index 11 / 2 = 5, to be the key.
        const int Stones = 11;
        for (var stone = 0; stone < Stones; stone++)
        {
            var isKey = stone == Stones / 2;
            // Turning about a centre at height 4.3 sets the stones on a circle of radius 3. The
            // end ones, at 5 * 15.5 = 77.5 degrees, come to x = 2.93 and y = 4.95 on either side,
            // just above whole pillars at x = 3, whose tops are at 4.775. The arch sets no Radius,
            // so it blocks nothing itself.
            using var _ = prop.Shape.Place(new(0, 4.3f, 0), new(0, 0, (stone - Stones / 2) * 15.5f));
            prop.Shape.Box(
                new(0, 3, 0),
                new(0.72f, isKey ? 1.2f : 0.8f, isKey ? 1.1f : 0.9f),
                Masonry.Shaded(prop.Roll(0.85f, 1.05f)),
                taper: 1.2f
            );
            if (isKey)
                prop.Shape.Ball(new(0, 3, 0), new(0.25f, 0.38f, 0.75f), RuneLight, sides: 4, bands: 2);
        }
    }

    private static void Brazier(Prop prop)
    {
        prop.Radius = 0.45f;
        var embers = Hex(0xFF9A3C).WithAlpha(0);
        // One profile runs up the outside, over the rim from 0.62 to 0.52, and down to the embers,
        // which rise to a point in the middle.
        prop.Shape.Lathe(
            default,
            6,
            new(-0.3f, 0.55f, Masonry),
            new(0.25f, 0.45f, Masonry),
            new(0.35f, 0.24f, Masonry),
            new(0.95f, 0.2f, Iron),
            new(1.35f, 0.62f, Iron),
            new(1.35f, 0.52f, Iron),
            new(1.3f, 0.5f, embers),
            new(1.45f, 0, Lamplight)
        );
        prop.Effects.Add(new PropEffect("campfire", new(0, 1.35f, 0)));
        prop.Lamps.Add(new Lamp(default, 7, Hex(0xF08A2C)));
    }

    private static void Fountain(Prop prop)
    {
        // Blocks less than the lowest step, whose radius is 2.9, so that step's edge can be walked
        // on.
        prop.Radius = 2.5f;
        var (pale, water, foam) = (Hex(0xD8CFC4), Hex(0x4FB4D0).WithAlpha(0.3f), Hex(0xB8ECF0).WithAlpha(0.3f));
        prop.Shape.Lathe(
            default,
            10,
            new(0, 2.9f, Stone),
            new(0.15f, 2.85f, Stone),
            new(0.15f, 2.5f, Stone),
            new(0.6f, 2.45f, pale),
            new(0.62f, 2.6f, pale),
            new(0.78f, 2.55f, pale),
            new(0.78f, 2.2f, pale),
            new(0.5f, 2.15f, Stone)
        );
        // This ring of water closes the basin, which has no floor. Its outer edge at 2.2 is tucked
        // into the wall and its inner one at 0.4 into the column. The points run inwards, as on
        // the basin's rim, so that the surface faces up.
        prop.Shape.Lathe(default, 10, new(0.55f, 2.2f, water), new(0.55f, 1.3f, water), new(0.55f, 0.4f, foam));
        // The ring at height 1.78 and radius 0.2 comes twice, so that the water ends in foam and
        // the spout above starts in its own colour.
        prop.Shape.Lathe(
            default,
            8,
            new(0.5f, 0.6f, pale),
            new(1.3f, 0.28f, pale),
            new(1.7f, 1.1f, pale),
            new(1.82f, 1.1f, pale),
            new(1.82f, 0.95f, pale),
            new(1.78f, 0.95f, water),
            new(1.78f, 0.2f, foam),
            new(1.78f, 0.2f, pale),
            new(2.5f, 0.12f, pale),
            new(2.6f, 0, pale)
        );
        prop.Effects.Add(new PropEffect("fountain_spray", new(0, 2.55f, 0)));
    }
}
