namespace Lanternfall.Widgets;

// A virtual list's members are the cells of the consecutive slots in view, from firstSlot on.
public partial class ListView
{
    /// <summary>A looping list has about this many slots, and returns to the middle lap whenever it rests.</summary>
    private const int LoopSlots = 2000;

    private const int FewestLaps = 5;

    private int virtualCount;
    private int firstSlot;
    private bool cellsAreStale;

    /// <summary>Makes cells only for the indices in view, so that any count costs the same.</summary>
    public bool IsVirtual
    {
        get;
        set
        {
            if (field != value)
            {
                SetRealCount(0);
                (field, virtualCount, firstSlot) = (value, 0, 0);
                InvalidateLayout();
            }
        }
    }

    /// <summary>Shows the first index again after the last, without end. Such a list is virtual.</summary>
    public bool Loops
    {
        get;
        set
        {
            field = value;
            IsVirtual |= value;
            Scroller.ShowsBar &= !value;
        }
    }

    private int Laps => Loops && virtualCount > 0 ? Math.Max(FewestLaps, LoopSlots / virtualCount) : 1;

    private int IndexOfMemberAt(int place) => IsVirtual ? (firstSlot + place) % Math.Max(1, virtualCount) : place;

    private int NearestSlotOf(int index) =>
        index + virtualCount * Math.Clamp((int)MathF.Round((firstSlot - index) / (float)virtualCount), 0, Laps - 1);

    private void SetVirtualCount(int count)
    {
        if (Loops && count != virtualCount)
        {
            Scroller.Rebase(-Scroller.Offset);
        }

        (virtualCount, cellsAreStale) = (count, true);
        InvalidateLayout();

        // A list that nothing shows, such as one on a tab not yet opened, has no view: its cells are made and
        // rendered when it is first drawn, or asked for a cell, and not for a view it does not have.
        if (IsShownUpToRoot)
        {
            UpdateLayout();
        }
    }

    private bool IsShownUpToRoot
    {
        get
        {
            for (Widget? widget = this; widget is not null; widget = widget.Host)
            {
                if (!widget.IsShown)
                {
                    return false;
                }
            }

            return true;
        }
    }

    private void ArrangeVirtual()
    {
        int slotCount = virtualCount * Laps;
        PlanLines(slotCount);
        PublishContentSize();
        ReturnToMiddleLap();

        // Rendering may show that lines are shorter than was assumed, which can move the end and so the view.
        for (int pass = 0; pass < 3; pass++)
        {
            Vector2 offset = Scroller.Offset;
            FillView(slotCount);
            PublishContentSize();
            if (offset == Scroller.Offset)
            {
                break;
            }
        }
    }

    private void ReturnToMiddleLap()
    {
        float lap = lines.Total / Laps;
        if (Laps == 1 || Scroller.IsMoving)
        {
            return;
        }

        int lapsAway = Laps / 2 - (int)(Scroller.Offset[Axis] / lap);
        if (Math.Abs(lapsAway) > Laps / 4)
        {
            Scroller.Rebase(AlongAxis(lapsAway * lap));
        }
    }

    private void FillView(int slotCount)
    {
        int line = lines.LineAt(Scroller.Offset[Axis] - (LinesArePages ? 0 : Padding.Near[Axis]));
        int slot = line * slotsPerLine;
        int keptSlot = ReleaseCellsBefore(slot);
        bool keepsCells = Members.Count > 0;
        (bool rendersAll, cellsAreStale, firstSlot) = (cellsAreStale, false, slot);
        for (; slot < slotCount && lines.StartOf(line) < Scroller.Offset[Axis] + PlacedSize[Axis]; line++)
        {
            int first = slot;
            for (int end = Math.Min(slotCount, slot + slotsPerLine); slot < end; slot++)
            {
                bool isNew = slot < keptSlot || slot - firstSlot >= Members.Count;
                if (isNew || rendersAll)
                {
                    RenderSlot(slot, isNew);
                }
            }

            float growth = FitLine(line, first, slot);
            if (keepsCells && first < keptSlot && growth != 0)
            {
                // A line that comes in from above must not push those already in view.
                Scroller.Rebase(AlongAxis(growth));
            }
        }

        while (Members.Count > slot - firstSlot)
        {
            ReleaseCell(Members[^1]);
        }
    }

    /// <summary>Gives the slot of the first cell kept; when none can be kept, <paramref name="slot"/>.</summary>
    private int ReleaseCellsBefore(int slot)
    {
        bool isFarBack = firstSlot - slot >= Members.Count;
        while (Members.Count > 0 && (firstSlot < slot || isFarBack))
        {
            ReleaseCell(Members[0]);
            firstSlot++;
        }

        return Members.Count > 0 ? firstSlot : slot;
    }

    private void RenderSlot(int slot, bool isNew)
    {
        (int index, int place) = (slot % virtualCount, slot - firstSlot);
        Panel cell = isNew ? PutCell(pool.Take(TemplateFor(index)), index, place) : CellFor(index, place)!;
        ShowSelection(cell, index);
        PlaceInSlot(cell, slot);
        try
        {
            Renderer?.Invoke(index, cell);
        }
        catch (Exception error)
        {
            // This may be running inside the drawing of the whole stage, which one bad cell must not end.
            EngineLog.Exception(error);
        }
    }

    /// <summary>Gives a line the length of its longest cell and places its cells. The result is how much it grew.</summary>
    private float FitLine(int line, int first, int end)
    {
        float before = lines.LengthOf(line);
        if (!LinesArePages)
        {
            float length = 1;
            for (int slot = first; slot < end; slot++)
            {
                float offered = Axis == 0 ? float.PositiveInfinity : SlotArea(slot).Width;
                length = Math.Max(length, FlowLayout.OuterSize(Members[slot - firstSlot], offered)[Axis]);
            }

            lines.SetLength(line, length + Arrangement.Gap[Axis]);
        }

        for (int slot = first; slot < end; slot++)
        {
            PlaceInSlot(Members[slot - firstSlot], slot);
        }

        return lines.LengthOf(line) - before;
    }

    private Vector2 AlongAxis(float distance) => Axis == 0 ? new Vector2(distance, 0) : new Vector2(0, distance);
}
