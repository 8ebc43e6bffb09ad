/*
 * Places members in equal cells, in lines broken at the room's width, or round an ellipse. Grids
 * and wrapped lines are worked out afresh for measuring and for arranging: GridOf serves both, and
 * Wrap does both itself, placing members only when told to. The break points and columns thus
 * follow from the width passed in, and a different width can give a different layout. In each
 * pattern a hidden member is placed where the next one goes, but does not move the position on.
 */
namespace Lanternfall.Widgets;

// Grids, wrapped lines and rings.
internal static partial class FlowLayout
{
    /// <summary>How many cells of a width fit side by side.</summary>
    public static int ColumnsThatFit(float room, float cell, float gap) =>
        (int)Math.Clamp((room + gap + 0.01f) / Math.Max(1, cell + gap), 1, short.MaxValue);

    /// <summary>
    /// Fixed columns are measured at their shared width, and otherwise the largest member decides
    /// how many columns fit. Seven members in three columns use (7 + 2) / 3 = 3 rows; two members
    /// use only two columns, and none give a size of zero.
    /// </summary>
    private static Grid GridOf(List<Widget> members, Arrangement how, float maxWidth)
    {
        int count = CountTakingRoom(members);
        float offered = how.Columns > 0 ? ColumnWidth(how, maxWidth) : maxWidth;
        Vector2 cell = Largest(members, offered, withOffsets: false);
        int columns = how.Columns > 0 ? how.Columns : ColumnsThatFit(maxWidth, cell.X, how.Gap.X);
        var used = new Vector2(Math.Min(columns, count), (count + columns - 1) / columns);
        return new Grid(cell, columns, Vector2.Max(Vector2.Zero, used * (cell + how.Gap) - how.Gap));
    }

    /// <summary>The width of each of a fixed number of columns that share the room.</summary>
    public static float ColumnWidth(Arrangement how, float room) =>
        MathF.Floor((room - how.Gap.X * (how.Columns - 1)) / how.Columns);

    private static void ArrangeGrid(List<Widget> members, Arrangement how, Vector2 origin, Vector2 room)
    {
        (Vector2 cell, int columns, Vector2 size) = GridOf(members, how, room.X);
        Vector2 step = cell + how.Gap;
        if (how.Columns > 0)
        {
            // Fixed columns fill the room, so the cell takes the column's width in place of the
            // largest member's, and nothing is left to justify.
            cell.X = ColumnWidth(how, room.X);
            step.X = cell.X + how.Gap.X;
        }
        else
        {
            // Between and Around space the columns of a full row, even if members are too few to
            // fill it. The others move only the part in use: two cells of 100 with a gap of 10 are
            // centred in 330 with a lead of 60.
            float width = how.Justify is Justify.Between or Justify.Around ? columns * step.X - how.Gap.X : size.X;
            (float lead, float between) = Spread(how.Justify, room.X - width, columns);
            origin.X += lead;
            step.X += between;
        }

        int index = 0;
        foreach (Widget member in members)
        {
            if (HasSlot(member))
            {
                PlaceInSlot(member, origin + step * new Vector2(index % columns, index / columns), cell, how.Align);
                index += member.TakesRoom ? 1 : 0;
            }
        }
    }

    /// <summary>Breaks the members into lines and gives the size they cover.</summary>
    private static Vector2 Wrap(List<Widget> members, Arrangement how, Vector2 origin, float width, bool place)
    {
        var total = new Vector2(0, -how.Gap.Y);
        // FitLine takes at least one member each time, so the loop always moves on.
        for (int first = 0; first < members.Count; )
        {
            (int end, int count, Vector2 line) = FitLine(members, first, how.Gap.X, width);
            (float x, float between) = Spread(how.Justify, width - line.X, count);
            float y = total.Y + how.Gap.Y;
            for (int i = first; i < end && place; i++)
            {
                if (HasSlot(members[i]))
                {
                    // Each slot is as high as its line, so that lower members are aligned within
                    // it.
                    Vector2 slot = OuterSize(members[i], width) with { Y = line.Y };
                    PlaceInSlot(members[i], origin + new Vector2(x, y), slot, how.Align);
                    x += members[i].TakesRoom ? slot.X + how.Gap.X + between : 0;
                }
            }

            total = new Vector2(Math.Max(total.X, line.X), y + line.Y);
            first = end;
        }

        return Vector2.Max(Vector2.Zero, total);
    }

    private static (int End, int Count, Vector2 Size) FitLine(List<Widget> members, int first, float gap, float width)
    {
        var line = new Vector2(-gap, 0);
        int count = 0;
        for (int i = first; i < members.Count; i++)
        {
            if (members[i].TakesRoom)
            {
                Vector2 size = OuterSize(members[i], width);
                // The first member is accepted however wide it is, and the small tolerance absorbs
                // rounding errors. With a width of 100 and a gap of 10, members of 40 and 50 fill
                // the line exactly and one of 30 starts the next.
                if (count > 0 && line.X + gap + size.X > width + 0.01f)
                {
                    return (i, count, line);
                }

                line = new Vector2(line.X + gap + size.X, Math.Max(line.Y, size.Y));
                count++;
            }
        }

        return (members.Count, count, line);
    }

    /// <summary>Spreads the members round the largest ellipse on which they stay inside the room.</summary>
    private static void ArrangeRing(List<Widget> members, Arrangement how, Vector2 origin, Vector2 room)
    {
        Vector2 cell = Largest(members, room.X, withOffsets: false);
        Vector2 radius = (room - cell) / 2;
        // An open arc has a member at both ends, so four members over 90 degrees stand 30 apart.
        // On a full circle the last step leads back to the first member, so four stand 90 apart.
        int steps = CountTakingRoom(members) - (Math.Abs(how.Sweep) < 360 ? 1 : 0);
        float degrees = how.StartAngle;
        foreach (Widget member in members)
        {
            if (HasSlot(member))
            {
                (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(degrees));
                // Zero degrees is the middle of the top edge, and growing angles run clockwise: 90
                // gives the middle of the right edge.
                PlaceInSlot(member, origin + radius * new Vector2(1 + sin, 1 - cos), cell, Alignment.Center);
                degrees += member.TakesRoom ? how.Sweep / Math.Max(1, steps) : 0;
            }
        }
    }

    /// <summary>
    /// The cell includes margins but no gap, and the size covers only the columns and rows in use.
    /// </summary>
    private readonly record struct Grid(Vector2 Cell, int Columns, Vector2 Size);
}
