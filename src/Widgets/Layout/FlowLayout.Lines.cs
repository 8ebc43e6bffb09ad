/*
 * Lays members end to end along one axis, and arranges rows and columns with the same code by
 * indexing vectors with that axis. Divide charges each member that takes room with its margins and
 * one gap, and with its length unless it grows; what remains becomes either spare room or a share
 * per unit of growth. MeasureRow needs the share to measure growing members, while ArrangeLine
 * uses both results to justify, grow, drop or shorten members before handing them to Place.
 * LengthInLine serves Divide and ArrangeLine alike, so that they agree on what a member needs.
 */
namespace Lanternfall.Widgets;

// Rows and columns.
internal static partial class FlowLayout
{
    private static Vector2 MeasureColumn(List<Widget> members, Arrangement how, float maxWidth)
    {
        // Each member adds a gap, so starting one gap short leaves two gaps for three members.
        // Without members the negative height is raised to zero at the end.
        var total = new Vector2(0, -how.Gap.Y);
        foreach (Widget member in members)
        {
            if (member.TakesRoom)
            {
                Vector2 size = OuterSize(member, maxWidth);
                total = new Vector2(Math.Max(total.X, size.X), total.Y + size.Y + how.Gap.Y);
            }
        }

        return Vector2.Max(Vector2.Zero, total);
    }

    private static Vector2 MeasureRow(List<Widget> members, Arrangement how, float maxWidth)
    {
        float share = Divide(members, how, 0, new Vector2(maxWidth, float.NaN)).Share;
        var total = new Vector2(-how.Gap.X, 0);
        foreach (Widget member in members)
        {
            if (member.TakesRoom)
            {
                float offered = member.Placement.Grow > 0 ? share * member.Placement.Grow : maxWidth;
                // OuterSize takes the margins off again, so the member itself is offered the whole
                // of its share.
                Vector2 size = OuterSize(member, offered + member.Placement.Margin.Total.X);
                total = new Vector2(total.X + size.X + how.Gap.X, Math.Max(total.Y, size.Y));
            }
        }

        return Vector2.Max(Vector2.Zero, total);
    }

    private static void ArrangeLine(List<Widget> members, Arrangement how, Vector2 origin, Vector2 room)
    {
        int axis = how.Flow == Flow.Row ? 0 : 1;
        (float spare, float share) = Divide(members, how, axis, room);
        // Divide reports no spare room once a member grows, so members yield or give way only in
        // lines without growth.
        bool yielding = spare < 0 && members.Exists(Yields);
        int yielders = 0;
        if (yielding)
        {
            foreach (Widget member in members)
            {
                if (Yields(member))
                {
                    // In a room of 100 with a gap of 10, lengths of 60 and 50 leave -20; when the
                    // second yields, its 50 and a gap come back and 40 is spare.
                    spare +=
                        LengthInLine(member, how, axis, room) + member.Placement.Margin.Total[axis] + how.Gap[axis];
                    yielders++;
                }
            }
        }

        (float lead, float between) = Spread(how.Justify, spare, CountTakingRoom(members) - yielders);
        origin[axis] += lead;
        foreach (Widget member in members)
        {
            if (!HasSlot(member))
            {
                continue;
            }

            if (yielding && Yields(member))
            {
                Place(member, origin, Vector2.Zero, Vector2.Zero, how.Align, how.Align);
                continue;
            }

            Vector2 margins = member.Placement.Margin.Total;
            Vector2 size = member.GivenSize(room - margins);
            if (Grows(member, size[axis]))
            {
                // Rounding down keeps fractions of a pixel from adding up past the room.
                size[axis] = member.Placement.Limit(axis, MathF.Floor(share * member.Placement.Grow));
            }
            else
            {
                float natural = LengthInLine(member, how, axis, room);
                // A hidden member is not part of the shortage, so it must not use any of it up.
                bool givesWay =
                    spare < 0 && member.TakesRoom && (member.Placement.GivesWay || Shrinks(member, axis, size[axis]));
                size[axis] = givesWay ? member.Placement.Limit(axis, natural + spare) : natural;
                // Only what was really given up counts: with -30 spare, a member of 100 that may
                // not go below 90 leaves -20 to the next.
                spare += natural - size[axis];
            }

            Vector2 slot = room;
            slot[axis] = size[axis] + margins[axis];
            Place(member, origin, slot, size, how.Align, how.Align);
            if (member.TakesRoom)
            {
                origin[axis] += slot[axis] + how.Gap[axis] + between;
            }
        }
    }

    private static bool Yields(Widget member) => member.TakesRoom && member.Placement.Yields;

    /// <summary>The room that no member wants, and the length that each unit of growth gets.</summary>
    private static (float Spare, float Share) Divide(List<Widget> members, Arrangement how, int axis, Vector2 room)
    {
        // One gap is added because each member is charged for one. With a room of 300, gaps of 10,
        // a fixed 100 and growths of 1 and 2, 180 remains and the share is 60.
        float spare = room[axis] + how.Gap[axis];
        float growth = 0;
        foreach (Widget member in members)
        {
            if (!member.TakesRoom)
            {
                continue;
            }

            spare -= how.Gap[axis] + member.Placement.Margin.Total[axis];
            if (Grows(member, member.GivenSize(Finite(room))[axis]))
            {
                growth += member.Placement.Grow;
            }
            else
            {
                spare -= LengthInLine(member, how, axis, room);
            }
        }

        return growth > 0 ? (0, Math.Max(0, spare) / growth) : (spare, 0);
    }

    private static bool Grows(Widget member, float givenLength) =>
        member.Placement.Grow > 0 && float.IsNaN(givenLength);

    private static float LengthInLine(Widget member, Arrangement how, int axis, Vector2 room)
    {
        Vector2 inner = room - member.Placement.Margin.Total;
        Vector2 size = member.GivenSize(Finite(inner));
        // A stretched member of a column gets its width first, because its height has to be
        // measured at the width that Place will give it.
        if (axis == 1 && Decide(member, 0, how.Align) == Alignment.Stretch)
        {
            size.X = size.X.Or(member.Placement.Limit(0, inner.X));
        }

        return size[axis].Or(member.MeasureWith(size, inner.X)[axis]);
    }

    /// <summary>
    /// A fraction of an infinite width would be infinite too; NaN leaves it undecided instead.
    /// </summary>
    private static Vector2 Finite(Vector2 room) => float.IsFinite(room.X) ? room : room with { X = float.NaN };
}
