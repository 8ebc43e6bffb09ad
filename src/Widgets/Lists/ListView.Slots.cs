namespace Lanternfall.Widgets;

// Virtual and paged lists place their cells by number. A slot is a place for a cell: the same as its index, except
// in a looping list, where the indices repeat over many laps. A line is a row of slots across the scrolling axis.
public partial class ListView
{
    private readonly LineLengths lines = new();
    private Vector2 cellSize;
    private int slotsPerLine = 1;

    /// <summary>The rows on each page of a paged grid; 0 fits as many as there is room for.</summary>
    public int Rows { get; set; }

    private bool IsPagedGrid => Scroller.Paged && Arrangement.Flow == Flow.Grid;

    /// <summary>A paged row or column shows one cell to a page, and a paged grid one gridful.</summary>
    private bool LinesArePages => Scroller.Paged;

    private int ColumnsIn(float width) =>
        Arrangement.Flow is not (Flow.Grid or Flow.Wrap) ? 1
        : Arrangement.Columns > 0 ? Arrangement.Columns
        : FlowLayout.ColumnsThatFit(width, cellSize.X, Arrangement.Gap.X);

    private int RowsIn(float height) =>
        Rows > 0 ? Rows : FlowLayout.ColumnsThatFit(height, cellSize.Y, Arrangement.Gap.Y);

    private Vector2 MeasureSlots(float maxWidth)
    {
        MeasureCell(maxWidth);
        int columns = ColumnsIn(Math.Min(maxWidth, Stage.DesignResolution.X));
        var counts = new Vector2(columns, IsPagedGrid ? Math.Max(1, Rows) : 1);
        if (!LinesArePages)
        {
            counts[Axis] = (Count + columns - 1) / columns;
        }

        // However many cells there are, it never asks for more than a screen.
        return Vector2.Clamp(
            counts * (cellSize + Arrangement.Gap) - Arrangement.Gap,
            Vector2.Zero,
            Stage.DesignResolution
        );
    }

    /// <summary>Takes an unrendered cell as the measure of all.</summary>
    private void MeasureCell(float width)
    {
        if (Count == 0)
        {
            return;
        }

        float offered = Axis == 0 ? float.PositiveInfinity : width;
        if (!IsVirtual)
        {
            cellSize = FlowLayout.OuterSize(Members[0], offered);
        }
        else if (cellSize == Vector2.Zero)
        {
            Panel sample = pool.Take(TemplateFor(0));
            cellSize = Vector2.Max(Vector2.One, FlowLayout.OuterSize(sample, offered));
            pool.Return(sample);
        }
    }

    private void PlanLines(int slotCount)
    {
        Vector2 room = ContentArea.Size;
        MeasureCell(room.X);
        slotsPerLine = ColumnsIn(room.X) * (IsPagedGrid ? RowsIn(room.Y) : 1);
        float pitch = LinesArePages ? PlacedSize[Axis] : cellSize[Axis] + Arrangement.Gap[Axis];
        lines.Resize((slotCount + slotsPerLine - 1) / slotsPerLine, Math.Max(1, pitch));
    }

    private void PublishContentSize()
    {
        Vector2 size = PlacedSize;
        size[Axis] = lines.Total + (LinesArePages ? 0 : Padding.Total[Axis] - Arrangement.Gap[Axis]);
        Scroller.SetContentSize(size);
    }

    private Rect SlotArea(int slot)
    {
        (int line, int place) = Math.DivRem(slot, slotsPerLine);
        (Vector2 corner, Vector2 size, Vector2 gap) = (ContentArea.Position, ContentArea.Size, Arrangement.Gap);
        int columns = ColumnsIn(size.X);
        corner[Axis] += lines.StartOf(line);
        if (IsPagedGrid)
        {
            var counts = new Vector2(columns, slotsPerLine / columns);
            size = (size + gap) / counts - gap;
            return new Rect(corner + (size + gap) * new Vector2(place % columns, place / columns), size);
        }

        if (!LinesArePages)
        {
            size[Axis] = lines.LengthOf(line) - gap[Axis];
        }

        if (Arrangement.Flow is Flow.Grid or Flow.Wrap)
        {
            float width = Arrangement.Columns > 0 ? FlowLayout.ColumnWidth(Arrangement, size.X) : cellSize.X;
            float spare = size.X + gap.X - columns * (width + gap.X);
            (float lead, float between) = FlowLayout.Spread(Arrangement.Justify, spare, columns);
            corner.X += lead + place * (width + gap.X + between);
            size.X = width;
        }

        return new Rect(corner, size);
    }

    private void PlaceInSlot(Widget cell, int slot)
    {
        Rect area = SlotArea(slot);
        FlowLayout.PlaceInSlot(cell, area.Position, area.Size, Arrangement.Align);
    }

    private void ArrangePages()
    {
        PlanLines(Members.Count(cell => cell.TakesRoom));
        int slot = 0;
        foreach (Widget cell in Members)
        {
            PlaceInSlot(cell, slot);
            slot += cell.TakesRoom ? 1 : 0;
        }

        PublishContentSize();
    }
}
