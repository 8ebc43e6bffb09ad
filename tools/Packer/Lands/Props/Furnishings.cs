/*
 * Builds outdoor furnishings, from lamp posts and fences to a bridge, as functions that fill in a
 * Prop. Makers gives each one its name. A maker draws into the prop's shape around the origin and
 * sets what the rest of the packer needs to know about it, such as radius, footprint, deck, lamps
 * or effects. Solid pieces mostly start below zero, so they stay rooted on uneven ground.
 */
using System.Numerics;
using Lanternfall.Engine;
using static Lanternfall.Engine.Rgba;
using static Lanternfall.Packer.Prop;

namespace Lanternfall.Packer;

/// <summary>What people set up out of doors.</summary>
internal static class Furnishings
{
    public static Dictionary<string, Action<Prop>> Makers { get; } =
        new()
        {
            ["lamp_post"] = LampPost,
            ["lantern_line"] = LanternLine,
            ["water_lantern"] = WaterLantern,
            ["fence"] = Fence,
            ["bridge"] = Bridge,
            ["barrels"] = Barrels,
            ["crates"] = Crates,
            ["bench"] = Bench,
            ["signpost"] = Signpost,
            ["haystack"] = Haystack,
            ["campfire"] = Campfire,
        };

    private static void LampPost(Prop prop)
    {
        (prop.Radius, prop.Room) = (0.15f, 1);
        prop.Shape.Box(new(0, 0.05f, 0), new(0.45f, 0.7f, 0.45f), Stone, taper: 0.7f);
        prop.Beam(default, new(0, 3.2f, 0), 0.16f, Timber);
        prop.Beam(new(0, 3, -0.2f), new(0, 3, 0.9f), 0.11f, Timber);
        prop.Beam(new(0, 2.5f, 0), new(0, 3, 0.45f), 0.07f, Timber);
        prop.Lantern(new(0, 2.95f, 0.75f), 0.5f, Lamplight);
        // At z 0.75, under the lantern at the end of the arm and not at the foot of the post.
        prop.Lamps.Add(new Lamp(new(0, 0, 0.75f), 3.6f, Hex(0xB87424)));
    }

    /// <summary>A sagging cord of coloured lanterns between two poles along x.</summary>
    private static void LanternLine(Prop prop)
    {
        const float Half = 4;
        Rgba[] papers = [Lamplight, Hex(0xFF8468), Hex(0xFFF0B8), Hex(0xFFA94E)];
        // Eight lengths of cord between -4 and 4. The first pass hangs no lantern, since its start
        // is at the pole, which leaves seven lanterns from -3 to 3. The colour index wraps round:
        // x = -3 takes paper 1, and x = 0 takes paper 0 again.
        for (var x = -Half; x < Half; x++)
        {
            prop.Beam(Cord(x), Cord(x + 1), 0.035f, Iron);
            if (x > -Half)
                prop.Lantern(Cord(x), 0.36f, papers[(int)(x + Half) % papers.Length], hasHalo: false);
        }

        prop.Beam(new(-Half, -0.3f, 0), Cord(-Half), 0.13f, Timber);
        prop.Beam(new(Half, -0.3f, 0), Cord(Half), 0.13f, Timber);
        prop.Lamps.Add(new Lamp(default, 4, Hex(0x905818)));

        // A parabola that is lowest in the middle: 3.5 at x = 0, 3.7 at 2 and 4.3 at the poles.
        // Cord, lanterns and pole tops all use it, so they meet.
        static Vector3 Cord(float x) => new(x, 3.5f + 0.8f * x * x / (Half * Half), 0);
    }

    private static void WaterLantern(Prop prop)
    {
        (prop.IsSmall, prop.Floats) = (true, true);
        prop.Shape.Box(new(0, 0.03f, 0), new(0.5f, 0.08f, 0.5f), Timber);
        prop.Lantern(new(0, 0.55f, 0), 0.4f, Lamplight);
    }

    /// <summary>Two metres of fence along x.</summary>
    private static void Fence(Prop prop)
    {
        (prop.Footprint, prop.Radius) = (new Vector2(1, 0), 0.05f);
        // Posts stand half a metre in from each end, so pieces set end to end keep an even metre
        // between posts.
        prop.Beam(new(-0.5f, -0.4f, 0), new(-0.5f + prop.Roll(-0.06f, 0.06f), 1.1f, 0), 0.15f, Plank.Shaded(0.85f));
        prop.Beam(new(0.5f, -0.4f, 0), new(0.5f + prop.Roll(-0.06f, 0.06f), 1, 0), 0.15f, Plank.Shaded(0.85f));
        // Rails are 2.15 long on a 2 metre piece and so overlap those of the neighbouring piece by
        // a little, which hides the joint.
        foreach (var y in (float[])[0.4f, 0.8f])
            prop.Shape.Box(new(0, y + prop.Roll(-0.03f, 0.03f), 0.08f), new(2.15f, 0.13f, 0.06f), Plank.Shaded(1.1f));
    }

    private static void Bridge(Prop prop)
    {
        const float Board = 0.5f;
        const float Span = 2;
        // The deck stored on the prop is also the one that boards, rails and lanterns take their
        // height from, so a new size or rise changes the drawn bridge and the deck together. Keep
        // the full length, now 14, a multiple of both Board and Span, or the last board or rail
        // runs past the end.
        var deck = prop.Deck = new Deck(new Vector2(7, 2), Rise: 0.9f);
        var (length, width) = (deck.HalfSize.X, deck.HalfSize.Y);
        for (var x = -length; x < length; x += Board)
        {
            // Tilts a board by the height difference between its two ends, so that the row follows
            // the arch.
            var tilt = float.RadiansToDegrees(MathF.Atan2(deck.HeightAt(x + Board) - deck.HeightAt(x), Board));
            // Lowered by half the board's thickness of 0.16, which brings its upper face level
            // with the deck.
            using var _ = prop.Shape.Place(At(x + Board / 2, -0.08f, 0), new(0, 0, tilt));
            prop.Shape.Box(
                default,
                new(Board - 0.03f, 0.16f, 2 * width + prop.Roll(0, 0.25f)),
                Plank.Shaded(prop.Roll(0.95f, 1.2f))
            );
        }

        var rail = Hex(0xB8483A);
        foreach (var z in (float[])[-width, width])
        {
            for (var x = -length; x <= length; x += Span)
            {
                prop.Beam(new(x, -2.5f, z), At(x, 1.2f, z), 0.2f, rail.Shaded(0.8f));
                // Rails start at each post but the last: eight posts from -7 to 7 carry seven
                // spans. A straight rail between two deck heights follows the arch closely enough
                // at this length.
                foreach (var y in x < length ? (float[])[-0.2f, 0.5f, 1] : [])
                    prop.Beam(At(x, y, z), At(x + Span, y, z), 0.13f, rail);
            }

            prop.Lantern(At(-length, 1.7f, z), 0.42f, Lamplight);
            prop.Lantern(At(length, 1.7f, z), 0.42f, Lamplight);
        }

        Vector3 At(float x, float above, float z) => new(x, deck.HeightAt(x) + above, z);
    }

    private static void Barrels(Prop prop)
    {
        (prop.Radius, prop.Room) = (0.75f, 1);
        foreach (var foot in (Vector3[])[new(-0.4f, -0.05f, 0), new(0.42f, -0.2f, 0.15f)])
        {
            // The profile climbs to the rim at 1.05 and then drops to 1 at the axis, which sinks
            // the lid slightly into the barrel.
            prop.Shape.Lathe(
                foot,
                8,
                new(0, 0.33f, Plank),
                new(0.35f, 0.42f, Plank),
                new(0.7f, 0.42f, Plank),
                new(1.05f, 0.33f, Plank),
                new(1, 0, Timber)
            );
            // The hoops follow the curve of the staves a little further out: at 0.3 the wood is
            // about 0.407 in radius and the iron 0.425. If the barrel's profile changes, these
            // radii must change too, or the wood swallows the iron.
            prop.Shape.Lathe(foot, 8, new(0.3f, 0.425f, Iron), new(0.38f, 0.435f, Iron));
            prop.Shape.Lathe(foot, 8, new(0.68f, 0.435f, Iron), new(0.76f, 0.42f, Iron));
        }
    }

    private static void Crates(Prop prop)
    {
        (prop.Radius, prop.Room) = (0.85f, 1);
        // Two crates on the ground and a third across them. Each one turns about its own centre by
        // up to 15 degrees, and the bands stand out 0.03 from its sides.
        foreach (var centre in (Vector3[])[new(-0.45f, 0.35f, 0), new(0.47f, 0.35f, 0.1f), new(0, 1.15f, 0)])
        {
            using var _ = prop.Shape.Place(centre, new(0, prop.Roll(-15, 15), 0));
            prop.Shape.Box(default, new Vector3(0.76f), Plank.Shaded(1.2f));
            prop.Shape.Box(new(0, 0.33f, 0), new(0.82f, 0.12f, 0.82f), Plank.Shaded(0.85f));
            prop.Shape.Box(new(0, -0.3f, 0), new(0.82f, 0.14f, 0.82f), Plank.Shaded(0.85f));
        }
    }

    private static void Bench(Prop prop)
    {
        (prop.Footprint, prop.Radius) = (new Vector2(0.8f, 0), 0.2f);
        prop.Shape.Box(new(0, 0.48f, 0), new(1.9f, 0.09f, 0.55f), Plank.Shaded(1.1f));
        prop.Shape.Box(new(0, 0.9f, -0.26f), new(1.9f, 0.28f, 0.07f), Plank.Shaded(1.1f));
        foreach (var x in (float[])[-0.7f, 0.7f])
        {
            prop.Shape.Box(new(x, 0.2f, 0), new(0.12f, 0.5f, 0.45f), Timber);
            prop.Beam(new(x, 0.4f, -0.3f), new(x, 1, -0.32f), 0.08f, Timber);
        }
    }

    private static void Signpost(Prop prop)
    {
        prop.Radius = 0.1f;
        prop.Beam(new(0, -0.3f, 0), new(0, 2.2f, 0), 0.14f, Timber);
        // Two boards turned 150 degrees apart, so that they point roughly opposite ways. Each is
        // drawn at z 0.09, just clear of the post, whose half thickness is 0.07.
        foreach (var (y, yaw) in (ReadOnlySpan<(float, float)>)[(1.85f, 10), (1.4f, 160)])
        {
            using var _ = prop.Shape.Place(new(0, y, 0), new(0, yaw, 0));
            prop.Sheet(
                Plank.Shaded(1.25f),
                new(-0.35f, -0.16f, 0.09f),
                new(-0.35f, 0.16f, 0.09f),
                new(0.7f, 0.16f, 0.09f),
                new(0.95f, 0, 0.09f),
                new(0.7f, -0.16f, 0.09f)
            );
        }
    }

    private static void Haystack(Prop prop)
    {
        (prop.Radius, prop.Room) = (1.1f, 2);
        var (old, fresh) = (Hex(0xC89A44), Hex(0xF2D070));
        prop.Shape.Lathe(
            default,
            8,
            new(-0.3f, 1.2f, old),
            new(0.8f, 1.25f, old),
            new(1.6f, 0.85f, fresh),
            new(2.2f, 0, fresh)
        );
        prop.Beam(new(0, 2, 0), new(0.05f, 2.7f, 0), 0.07f, Timber);
    }

    private static void Campfire(Prop prop)
    {
        prop.Radius = 0.7f;
        // Eight stones at steps of 45 degrees; at each quarter turn a piece of wood also leans
        // from the ring to a shared tip above the middle.
        for (var turn = 0; turn < 360; turn += 45)
        {
            prop.Lump(Around(turn, 0.7f, 0.06f), new(0.22f, 0.17f, 0.22f), Stone.Shaded(0.7f), Stone, sides: 4);
            if (turn % 90 == 0)
                prop.Beam(Around(turn, 0.5f, 0), new(0, 0.45f, 0), 0.13f, Timber);
        }

        // Effects go by name. LandStep moves the point along with the prop's placement and stops
        // if the effect book lacks the name.
        prop.Effects.Add(new PropEffect("campfire", new(0, 0.2f, 0)));
        prop.Lamps.Add(new Lamp(default, 5, Hex(0xE07420)));
    }
}
