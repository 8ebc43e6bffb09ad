/*
 * Grows trees, bushes, flowers and ground plants as functions that fill in a Prop, with Makers
 * giving each its name. A few shared builders such as Broadleaf, Blades and Flowers do most of the
 * work, and entries vary them by colour, count and height. Rolled numbers shift angles and sizes
 * within narrow ranges, so plants of a kind differ without losing their form. Larger plants set a
 * radius, and the smallest are marked IsSmall instead.
 */
using System.Numerics;
using Lanternfall.Engine;
using static Lanternfall.Engine.Rgba;

namespace Lanternfall.Packer;

/// <summary>Trees, bushes and what grows underfoot.</summary>
internal static class Plants
{
    private static readonly Rgba Bark = Hex(0x75503A);
    private static readonly Rgba Stalk = Hex(0x5E9440);

    public static Dictionary<string, Action<Prop>> Makers { get; } =
        new()
        {
            ["oak"] = prop => Broadleaf(prop, Hex(0x3F7A46), Hex(0x9CC455), Bark),
            ["maple"] = prop => Broadleaf(prop, Hex(0xB0432E), Hex(0xF59A3E), Bark),
            ["birch"] = prop => Broadleaf(prop, Hex(0xC28A32), Hex(0xF8D65C), Hex(0xE8E0D0)),
            ["cherry"] = Cherry,
            ["lantern_tree"] = LanternTree,
            ["pine"] = Pine,
            ["bush"] = prop => Bush(prop, Hex(0x417C44), Hex(0x8DBB52)),
            ["red_bush"] = prop => Bush(prop, Hex(0x9C4A30), Hex(0xE0903E)),
            ["grass"] = prop => Blades(prop, 4, 0.42f, Hex(0x6B9C44), Hex(0xB4D066)),
            ["dry_grass"] = prop => Blades(prop, 4, 0.55f, Hex(0x94983F), Hex(0xE6CF72)),
            ["wheat"] = prop => Blades(prop, 9, 1.05f, Hex(0xC0963C), Hex(0xFAE08A)),
            ["reeds"] = prop => Blades(prop, 7, 1.4f, Hex(0x4A7C48), Hex(0xB2C468)),
            ["daisies"] = prop => Flowers(prop, Hex(0xFFFAF0)),
            ["poppies"] = prop => Flowers(prop, Hex(0xF25C4A)),
            ["bluebells"] = prop => Flowers(prop, Hex(0x9C8CF5)),
            ["buttercups"] = prop => Flowers(prop, Hex(0xFFD84A)),
            ["lily"] = Lily,
            ["pumpkin"] = Pumpkin,
            ["toadstools"] = prop => Mushrooms(prop, Hex(0xDC4A3A)),
            ["glowcaps"] = prop => Mushrooms(prop, Hex(0x6CF0D8).WithAlpha(0.15f)),
            ["log"] = Log,
        };

    private static void Broadleaf(Prop prop, Rgba shade, Rgba light, Rgba bark)
    {
        (prop.Radius, prop.Room, prop.IsTree) = (0.35f, 2.6f, true);
        // The fork's height also sets the length of the trunk, and its sideways shift moves the
        // crown and the boughs but not the trunk, which stays upright at the origin.
        var fork = new Vector3(prop.Roll(-0.25f, 0.25f), prop.Roll(2, 2.6f), 0);
        prop.Shape.Lathe(
            default,
            5,
            new(-0.6f, 0.55f, bark.Shaded(0.75f)),
            new(0.35f, 0.3f, bark),
            new(fork.Y + 1, 0.18f, bark)
        );
        prop.Lump(fork + new Vector3(0, 2, 0), new(1.9f, 1.55f, 1.9f), shade, light, sides: 7);
        // Three boughs a third of a turn apart, each shifted by up to 25 degrees, so two
        // neighbours are never closer than 120 - 50 = 70 degrees.
        for (var bough = 0; bough < 3; bough++)
        {
            var size = prop.Roll(1.1f, 1.45f);
            prop.Lump(
                fork + Prop.Around(bough * 120 + prop.Roll(-25, 25), 1.35f, prop.Roll(0.6f, 1.2f)),
                new(size, size * 0.8f, size),
                shade,
                Mix(shade, light, 0.8f),
                sides: 5
            );
        }
    }

    private static void Cherry(Prop prop)
    {
        // Broadleaf does all the drawing and sets the radius, room and tree flag; only the falling
        // petals are added here.
        Broadleaf(prop, Hex(0xD8749C), Hex(0xFFD0DC), Hex(0x5E4038));
        prop.Effects.Add(new PropEffect("petals", default));
    }

    /// <summary>The great tree that the village is named for, hung with lanterns.</summary>
    private static void LanternTree(Prop prop)
    {
        const int Boughs = 7;
        (prop.Radius, prop.IsTree) = (1.7f, true);
        var (shade, light) = (Hex(0xC8642E), Hex(0xFFCB52));
        prop.Shape.Lathe(
            default,
            8,
            new(-0.3f, 2, Bark.Shaded(0.75f)),
            new(0.8f, 1.2f, Bark),
            new(3.2f, 0.9f, Bark),
            new(7.5f, 0.6f, Bark)
        );
        prop.Lump(new(0, 9.4f, 0), new(4.2f, 2.6f, 4.2f), shade, light, sides: 9);
        for (var bough = 0; bough < Boughs; bough++)
        {
            // The f matters: in whole numbers 360 / 7 is 51, and seven boughs would stop short of
            // a full circle. The height is rolled once and shared by the limb, its leaves and the
            // lantern cords, so that they join.
            var (turn, height) = (bough * 360f / Boughs, prop.Roll(6.4f, 7.8f));
            // A root, set 20 degrees beside its bough, running from the trunk outwards into the
            // ground.
            prop.Shape.Rod(
                Prop.Around(turn + 20, 0.8f, 0.7f),
                Prop.Around(turn + 20, 2.8f, -0.2f),
                0.5f,
                0.15f,
                Bark,
                sides: 5
            );
            prop.Shape.Rod(new(0, 3.2f, 0), Prop.Around(turn, 4.2f, height), 0.5f, 0.2f, Bark, sides: 5);
            prop.Lump(Prop.Around(turn, 4.2f, height + 0.4f), new(2.7f, 1.6f, 2.7f), shade, light, sides: 7);
            // Two lanterns to a bough, one outside the end of the limb and one nearer the trunk.
            // Each cord rises to height + 0.4, the centre height of the leaves, so its upper end
            // is lost among them.
            foreach (
                var hook in (Vector3[])
                    [Prop.Around(turn, 5.6f, prop.Roll(4, 5)), Prop.Around(turn + 22, 3.6f, prop.Roll(3.4f, 4.6f))]
            )
            {
                prop.Beam(hook, hook with { Y = height + 0.4f }, 0.03f, Prop.Iron);
                prop.Lantern(hook, 0.55f, Prop.Lamplight);
            }
        }

        prop.Lamps.Add(new Lamp(default, 9, Hex(0xC07828)));
    }

    private static void Pine(Prop prop)
    {
        const int Tiers = 4;
        (prop.Radius, prop.Room, prop.IsTree) = (0.6f, 2, true);
        var (shade, light) = (Hex(0x28584A), Mix(Hex(0x4E8C58), Hex(0x74A050), prop.Roll(0, 1)));
        prop.Shape.Lathe(default, 4, new(-0.8f, 0.35f, Bark), new(1.6f, 0.22f, Bark));
        for (var tier = 0; tier < Tiers; tier++)
        {
            // Tiers start at 1.1, 2.35, 3.6 and 4.85 with radii of 2, 1.6, 1.2 and 0.8. A cone is
            // 2.3 high but the next starts only 1.25 further up, so they overlap and no trunk
            // shows between them.
            var (foot, radius) = (1.1f + tier * 1.25f, 2 - tier * 0.4f);
            using var _ = prop.Shape.Place(new(0, foot, 0), new(prop.Roll(-4, 4), prop.Roll(0, 60), prop.Roll(-4, 4)));
            // The first ring lies above the rim, which hollows the underside. The rim is lighter
            // than the tip, which the next tier shades. The rim's share of light is 0.55, 0.7,
            // 0.85 and 1; a fifth tier would ask for 1.15, past the end of the mix.
            prop.Shape.Lathe(
                default,
                6,
                new(0.25f, 0, shade),
                new(0, radius, Mix(shade, light, 0.55f + tier * 0.15f)),
                new(2.3f, 0, Mix(shade, light, tier * 0.3f))
            );
        }
    }

    private static void Bush(Prop prop, Rgba shade, Rgba light)
    {
        (prop.Radius, prop.Room) = (0.5f, 1);
        prop.Lump(new(0, 0.4f, 0), new(0.85f, 0.7f, 0.85f), shade, light);
        prop.Lump(new(0.65f, 0.25f, 0.25f), new(0.55f, 0.45f, 0.55f), shade, light, sides: 4);
    }

    private static void Blades(Prop prop, int count, float height, Rgba foot, Rgba tip)
    {
        // Set here for the flowers as well, which call this method and do not set the flag
        // themselves.
        prop.IsSmall = true;
        for (var blade = 0; blade < count; blade++)
        {
            // Steps of 137 degrees keep scattering the blades round the circle whatever the count,
            // where a simple fraction of a turn would line them up in rows.
            var turn = blade * 137 + prop.Roll(0, 40);
            // The outer limit grows with the count, 0.24 for 4 blades and 0.54 for 9, so thicker
            // tufts also spread wider. The root lies 0.03 below the ground.
            var root = Prop.Around(turn, prop.Roll(0.02f, 0.06f * count), -0.03f);
            var (side, top) = (
                Prop.Around(turn + 90, 0.06f, 0),
                root + Prop.Around(turn, 0.16f, height * prop.Roll(0.65f, 1.1f))
            );
            // The same triangle twice with its corners in opposite order, so that the blade has a
            // front on both sides.
            prop.Shape.Triangle(root - side, top, root + side, foot, tip, foot);
            prop.Shape.Triangle(root + side, top, root - side, foot, tip, foot);
        }
    }

    private static void Flowers(Prop prop, Rgba petals)
    {
        Blades(prop, 2, 0.3f, Stalk, Hex(0x9CC455));
        for (var flower = 0; flower < 3; flower++)
        {
            // The roll of up to 70 degrees stays below the 120 between flowers, so each keeps to
            // its own part of the circle.
            var head = Prop.Around(flower * 120 + prop.Roll(0, 70), prop.Roll(0.12f, 0.4f), prop.Roll(0.2f, 0.38f));
            // A thin triangle that starts as a point at the flower and widens to 0.05 at the
            // ground. Only Y and X are replaced, so the stalk stands straight.
            prop.Sheet(Stalk, head, head with { Y = 0, X = head.X - 0.025f }, head with { Y = 0, X = head.X + 0.025f });
            prop.Shape.Lathe(head, 5, new(0, 0.11f, petals), new(0.05f, 0, Mix(petals, Hex(0xFFC83C), 0.7f)));
        }
    }

    private static void Lily(Prop prop)
    {
        (prop.IsSmall, prop.Floats) = (true, true);
        prop.Shape.Lathe(default, 7, new(0.02f, 0.45f, Hex(0x5FA653)), new(0.03f, 0, Hex(0x8CC862)));
        prop.Shape.Lathe(new(0.7f, 0, 0.3f), 6, new(0.02f, 0.28f, Hex(0x5FA653)), new(0.03f, 0, Hex(0x8CC862)));
        // The last ring drops back from 0.17 to 0.1 at the axis, which makes the flower a cup with
        // a yellow middle.
        prop.Shape.Lathe(
            new(0.1f, 0, 0),
            5,
            new(0.03f, 0.07f, Hex(0xF08CB0)),
            new(0.17f, 0.17f, Hex(0xFFDCE8)),
            new(0.1f, 0, Hex(0xFFD84A))
        );
    }

    private static void Pumpkin(Prop prop)
    {
        // One roll scales all three axes, so the proportions hold. The centre and the stalk stay
        // where they are at any size.
        prop.Lump(
            new(0, 0.22f, 0),
            new Vector3(0.42f, 0.3f, 0.42f) * prop.Roll(0.8f, 1.2f),
            Hex(0xD8641E),
            Hex(0xFA9C34),
            sides: 7
        );
        prop.Beam(new(0, 0.4f, 0), new(0.05f, 0.66f, 0), 0.07f, Stalk);
    }

    private static void Mushrooms(Prop prop, Rgba cap)
    {
        prop.IsSmall = true;
        foreach (var (foot, size) in (ReadOnlySpan<(Vector3, float)>)[(default, 1), (new(0.3f, 0, 0.12f), 0.6f)])
        {
            // The scale is part of the placement, so the smaller mushroom uses the same measures
            // at 0.6 of their size, and each leans its own way.
            using var _ = prop.Shape.Place(foot, new(prop.Roll(-12, 12), 0, prop.Roll(-12, 12)), new Vector3(size));
            prop.Shape.Lathe(default, 4, new(-0.1f, 0.08f, Hex(0xEADFC8)), new(0.3f, 0.05f, Hex(0xEADFC8)));
            prop.Shape.Lathe(
                default,
                6,
                new(0.26f, 0.24f, cap.Shaded(0.8f)),
                new(0.4f, 0.15f, cap),
                new(0.45f, 0, cap.Shaded(1.2f))
            );
        }
    }

    private static void Log(Prop prop)
    {
        (prop.Footprint, prop.Radius, prop.Room) = (new Vector2(1, 0), 0.3f, 1.6f);
        prop.Shape.Rod(new(-1.2f, 0.24f, 0), new(1.2f, 0.22f, 0), 0.33f, 0.28f, Bark, sides: 7);
        // A thinner, paler core that sticks out 0.02 at each end, so the log shows cut wood inside
        // a ring of bark.
        prop.Shape.Rod(new(-1.22f, 0.24f, 0), new(1.22f, 0.22f, 0), 0.26f, 0.21f, Hex(0xDDB882), sides: 7);
    }
}
