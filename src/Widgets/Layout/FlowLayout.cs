/*
 * Gives the size that members want within a maximum width, and later places them in the room that
 * was decided. Measure and Arrange are the entry points and choose a method by flow; no results
 * are kept between them, so Arrange measures again. Positions come out of Place, which the flows
 * reach directly, through PlaceInSlot or through Overlay. NaN stands throughout for a length not
 * decided yet, and Or replaces it. Members that take no room are left out of sizes and counts,
 * though they may still be given a position.
 */
namespace Lanternfall.Widgets;

/// <summary>Measures and places a container's members in each <see cref="Flow"/>. Axis 0 is x and axis 1 is y.</summary>
internal static partial class FlowLayout
{
    private static readonly Vector2 Unknown = new(float.NaN);

    /// <summary>
    /// Ring and Stack both reach the last case, so a ring asks only for the room of its largest
    /// member.
    /// </summary>
    public static Vector2 Measure(List<Widget> members, Arrangement how, float maxWidth) =>
        how.Flow switch
        {
            Flow.Row => MeasureRow(members, how, maxWidth),
            Flow.Column => MeasureColumn(members, how, maxWidth),
            Flow.Grid => GridOf(members, how, maxWidth).Size,
            Flow.Wrap => Wrap(members, how, Vector2.Zero, maxWidth, place: false),
            _ => Largest(members, maxWidth, withOffsets: true),
        };

    public static void Arrange(List<Widget> members, Arrangement how, Vector2 origin, Vector2 room)
    {
        // Stack has no case here because the loop below places its members.
        switch (how.Flow)
        {
            case Flow.Row or Flow.Column:
                ArrangeLine(members, how, origin, room);
                break;
            case Flow.Grid:
                ArrangeGrid(members, how, origin, room);
                break;
            case Flow.Wrap:
                Wrap(members, how, origin, room.X, place: true);
                break;
            case Flow.Ring:
                ArrangeRing(members, how, origin, room);
                break;
        }

        foreach (Widget member in members)
        {
            if (member.Placement.Floats)
            {
                // A floating member is laid out against the host's whole placed size from its
                // corner, not the room passed in, so the host must have its size before this runs.
                Overlay(member, Vector2.Zero, member.Host!.PlacedSize, Alignment.Auto);
            }
            else if (how.Flow == Flow.Stack || (member.IsLoose && member.HasPinnedPosition))
            {
                Overlay(member, origin, room, how.Align);
            }
        }
    }

    /// <summary>The natural size of a member with its margins.</summary>
    public static Vector2 OuterSize(Widget member, float maxWidth)
    {
        // The maximum width includes the margins, so they come off before measuring and go back on
        // afterwards.
        Vector2 margins = member.Placement.Margin.Total;
        return member.Measure(Unknown, maxWidth - margins.X) + margins;
    }

    /// <summary>Places a member in a slot, by its anchor or else by <paramref name="align"/>.</summary>
    public static void PlaceInSlot(Widget member, Vector2 corner, Vector2 slot, Alignment align) =>
        Place(member, corner, slot, member.GivenSize(slot - member.Placement.Margin.Total), align, align);

    /// <summary>Where members lie over each other, an offset without an anchor counts from the top left corner.</summary>
    private static void Overlay(Widget member, Vector2 corner, Vector2 room, Alignment align)
    {
        Vector2 offset = member.Placement.Offset;
        // An offset on one axis is enough to make both count from the start: with only x set, the
        // member also sits at the top. An anchor still wins, since this is only the fallback.
        bool isPositioned = member.IsLoose || !float.IsNaN(offset.X) || !float.IsNaN(offset.Y);
        PlaceInSlot(member, corner, room, isPositioned ? Alignment.Start : align);
    }

    /// <summary>
    /// Settles the size first, then the position, which depends on it. An axis of the size may come
    /// in as NaN; one that is already decided, such as the length ArrangeLine worked out, is
    /// neither stretched nor shrunk here.
    /// </summary>
    private static void Place(Widget member, Vector2 corner, Vector2 slot, Vector2 size, Alignment x, Alignment y)
    {
        Placement wishes = member.Placement;
        Vector2 room = Vector2.Max(Vector2.Zero, slot - wishes.Margin.Total);
        Vector2 position = corner + wishes.Margin.Near;
        Span<Alignment> alignments = [Decide(member, 0, x), Decide(member, 1, y)];
        for (int axis = 0; axis < 2; axis++)
        {
            if (alignments[axis] == Alignment.Stretch)
            {
                size[axis] = size[axis].Or(wishes.Limit(axis, room[axis]));
            }
        }

        // Kept from before measuring, because Shrinks must know whether the length was still
        // undecided. A stretched axis no longer is.
        Vector2 given = size;
        size = member.MeasureWith(size, room.X);
        for (int axis = 0; axis < 2; axis++)
        {
            if (Shrinks(member, axis, given[axis]) && !member.IsLoose)
            {
                size[axis] = wishes.Limit(axis, Math.Min(size[axis], room[axis]));
            }

            // In a room of 100, a length of 40 starts at 0, 30 or 60 for start, centre or end. One
            // of 120 is centred at -10 and sticks out on both sides.
            position[axis] += (room[axis] - size[axis]) * Bias(alignments[axis]) + wishes.Offset[axis].Or(0);
        }

        // Only the position is rounded; the size is passed on as it is.
        member.Place(Vector2.Round(position), size);
    }

    /// <summary>What scrolls, and has no size of its own, makes do with the room there is.</summary>
    private static bool Shrinks(Widget member, int axis, float givenLength) =>
        float.IsNaN(givenLength)
        && member is Container { Scroller: { } scroller }
        && (axis == 0 ? scroller.Horizontal : scroller.Vertical);

    /// <summary>
    /// The member's own anchor comes first, then the container's alignment, then the member's
    /// nature. The result is never Auto, so callers need not handle it.
    /// </summary>
    private static Alignment Decide(Widget member, int axis, Alignment fallback) =>
        member.Placement.AnchorOn(axis) is var anchor and not Alignment.Auto ? anchor
        : fallback != Alignment.Auto ? fallback
        : member.Stretches ? Alignment.Stretch
        : Alignment.Center;

    /// <summary>
    /// Stretch shares the middle value with Center, so a stretched member held back by its maximum
    /// size is centred in what is left.
    /// </summary>
    private static float Bias(Alignment alignment) =>
        alignment switch
        {
            Alignment.Start => 0,
            Alignment.End => 1,
            _ => 0.5f,
        };

    /// <summary>The room before the first of <paramref name="count"/> things, and that added between them.</summary>
    public static (float Lead, float Between) Spread(Justify justify, float spare, int count)
    {
        // Members that overflow, or an unbounded room, get no extra space and begin at the near
        // edge. With 60 spare and three things, Center leads with 30, Between adds 30 to each gap,
        // and Around leads with 10 and adds 20. A single thing under Between stays at the start.
        spare = float.IsFinite(spare) ? Math.Max(0, spare) : 0;
        return justify switch
        {
            Justify.Center => (spare / 2, 0),
            Justify.End => (spare, 0),
            Justify.Between when count > 1 => (0, spare / (count - 1)),
            Justify.Around when count > 0 => (spare / count / 2, spare / count),
            _ => (0, 0),
        };
    }

    /// <summary>
    /// Gives the largest width and height separately, which may come from different members, or
    /// zero when none takes room.
    /// </summary>
    private static Vector2 Largest(List<Widget> members, float maxWidth, bool withOffsets)
    {
        Vector2 largest = Vector2.Zero;
        foreach (Widget member in members)
        {
            if (!member.TakesRoom)
            {
                continue;
            }

            Vector2 size = OuterSize(member, maxWidth);
            for (int axis = 0; axis < 2 && withOffsets; axis++)
            {
                if (member.Placement.AnchorOn(axis) is Alignment.Auto or Alignment.Start)
                {
                    // An offset to the right or down pushes the member outwards, so one 50 wide
                    // with an offset of 20 needs 70. Negative offsets do not reduce the size.
                    size[axis] += Math.Max(0, member.Placement.Offset[axis].Or(0));
                }
            }

            largest = Vector2.Max(largest, size);
        }

        return largest;
    }

    /// <summary>
    /// Uses the same test that moves the position on when arranging, so that shares and steps match
    /// the members that use them.
    /// </summary>
    private static int CountTakingRoom(List<Widget> members)
    {
        int count = 0;
        foreach (Widget member in members)
        {
            count += member.TakesRoom ? 1 : 0;
        }

        return count;
    }

    /// <summary>A hidden member gets the place it would have, so that code can read it.</summary>
    private static bool HasSlot(Widget member) =>
        !member.Placement.Floats && !(member.IsLoose && member.HasPinnedPosition);
}
