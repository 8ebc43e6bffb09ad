namespace Lanternfall.Widgets;

/// <summary>A scrolling row, column or grid of pooled cells. Its children are its cells.</summary>
[WidgetKind("list")]
public partial class ListView : Panel
{
    private readonly CellPool pool = new();
    private Panel? emptyNotice;
    private bool hasOwnScrollAxes;

    public ListView()
    {
        Arrangement = Arrangement with { Flow = Flow.Column, Gap = new Vector2(8) };
        base.Scroller = new Scroller(this) { Axes = ScrollAxes.Vertical };
    }

    public new Scroller Scroller => base.Scroller!;

    /// <summary>The address of the template that cells are made from.</summary>
    public string? CellTemplate { get; set; }

    /// <summary>Chooses the template for an index; null or empty takes <see cref="CellTemplate"/>.</summary>
    public Func<int, string?>? TemplateChooser { get; set; }

    /// <summary>Fills a cell for an index. Cells are reused, so it must set everything that can differ.</summary>
    public Action<int, Panel>? Renderer { get; set; }

    /// <summary>
    /// Setting it makes the cells and renders them, all or those in view, before it returns; a virtual list that is
    /// not shown makes those of its view when it is first drawn or asked for a cell.
    /// </summary>
    public int Count
    {
        get => IsVirtual ? virtualCount : Members.Count;
        set
        {
            value = Math.Max(0, value);
            DropSelectionFrom(value);
            if (IsVirtual)
            {
                SetVirtualCount(value);
            }
            else
            {
                SetRealCount(value);
            }
        }
    }

    /// <summary>What it says while it has no cells.</summary>
    public string EmptyText
    {
        get => emptyNotice?.Child("title")!.Text ?? "";
        set => (emptyNotice ??= Layouts.Create<Panel>("Stock/Empty")).Child("title")!.Text = value;
    }

    /// <summary>The index of the first cell that is at least partly in view, or -1.</summary>
    public int FirstIndexInView
    {
        get
        {
            float start = Scroller.Position[Axis];
            return IndexOfCell(
                Members.FirstOrDefault(c => c.IsShown && (c.Corner + c.PlacedSize)[Axis] > start + 0.5f)
            );
        }
    }

    /// <summary>From one cell's start to the next one's.</summary>
    internal float CellPitch =>
        Math.Max(1, (Members.Count > 0 ? Members[0].PlacedSize[Axis] : 0) + Arrangement.Gap[Axis]);

    private int Axis => Arrangement.Flow == Flow.Row || IsPagedGrid ? 0 : 1;

    /// <summary>Renders every cell again.</summary>
    public void Refresh() => Count = Count;

    /// <summary>Shows one cell for each item.</summary>
    public void Show<T>(IReadOnlyList<T> items, Action<T, Panel> render)
    {
        Renderer = (index, cell) =>
        {
            // A virtual list renders later as well, when the items may have become fewer.
            if (index < items.Count)
            {
                render(items[index], cell);
            }
        };
        Count = items.Count;
    }

    /// <summary>Appends a pooled cell without rendering it. Not for virtual lists.</summary>
    public Panel AddCell(string? template = null) =>
        PutCell(pool.Take(TemplateAt(template)), Members.Count, Members.Count);

    /// <summary>Returns a cell to the pool. Not for virtual lists.</summary>
    public void RemoveCellAt(int index)
    {
        ReleaseCell(Members[index]);
        CloseSelectionGap(index);
    }

    /// <summary>The cell that shows an index; null when there is none, as outside a virtual list's view.</summary>
    public Panel? CellAt(int index)
    {
        if (!IsVirtual)
        {
            return index >= 0 && index < Members.Count ? Members[index] as Panel : null;
        }

        UpdateLayout();
        return Members.FirstOrDefault(cell => IndexOfCell(cell) == index) as Panel;
    }

    /// <summary>The index shown by the cell that is or holds a widget, or -1.</summary>
    public int IndexOfCell(Widget? widget) =>
        MemberHolding(widget) is { } cell ? IndexOfMemberAt(IndexOfMember(cell)) : -1;

    /// <summary>Scrolls just far enough to show an index, or to put it at the view's start.</summary>
    public void ScrollToIndex(int index, bool animated = false, bool toStart = false)
    {
        if (index < 0 || index >= Count)
        {
            return;
        }

        if (IsVirtual)
        {
            UpdateLayout();
            int slot = NearestSlotOf(index);
            Scroller.Reveal(() => SlotArea(slot), animated, toStart);
        }
        else
        {
            Scroller.ScrollIntoView(Members[index], animated, toStart);
        }
    }

    /// <summary>Pins its length to that of its first cells. A list with no size of its own fits all by itself.</summary>
    public void FitToContent(int cells = int.MaxValue, float minimum = 0)
    {
        UpdateLayout();
        float end = Padding.Near[Axis];
        if (IsVirtual && Math.Min(cells, Count) is > 0 and var count)
        {
            Rect last = SlotArea(count - 1);
            end = (last.Position + last.Size)[Axis];
        }
        else if (Members.Take(cells).LastOrDefault(cell => cell.IsShown) is { } last)
        {
            end = (last.Corner + last.PlacedSize)[Axis];
        }

        float length = Math.Max(minimum, end + Padding.Far[Axis]);
        if (Axis == 0)
        {
            Width = length;
        }
        else
        {
            Height = length;
        }
    }

    protected override bool ReadAttribute(LayoutAttribute attribute)
    {
        switch (attribute.Name)
        {
            case "of":
                CellTemplate = attribute.AsTemplate().Address;
                return true;
            case "count":
                Count = attribute.AsInt();
                return true;
            case "virtual":
                IsVirtual = attribute.AsBool();
                return true;
            case "loop":
                Loops = attribute.AsBool();
                return true;
            case "rows":
                Rows = attribute.AsInt();
                return true;
            case "select":
                Selection = attribute.AsEnum<SelectionMode>();
                return true;
            case "empty":
                EmptyText = attribute.AsText();
                return true;
            case "bind":
                Bind(ControllerBindings.Find(this, attribute.Value, attribute));
                return true;
            default:
                hasOwnScrollAxes |= attribute.Name == "scroll";
                return base.ReadAttribute(attribute);
        }
    }

    protected internal override void OnBuilt() => MatchScrollAxesToFlow();

    protected override Vector2 MeasureContent(float maxWidth)
    {
        MatchScrollAxesToFlow();
        return IsVirtual || IsPagedGrid ? MeasureSlots(maxWidth) : base.MeasureContent(maxWidth);
    }

    protected override void ArrangeContent()
    {
        MatchScrollAxesToFlow();
        if (IsVirtual)
        {
            ArrangeVirtual();
        }
        else if (IsPagedGrid)
        {
            ArrangePages();
        }
        else
        {
            base.ArrangeContent();
        }
    }

    protected override void DrawContent(Painter painter)
    {
        base.DrawContent(painter);
        if (Count == 0 && emptyNotice is not null)
        {
            emptyNotice.Size = PlacedSize;
            emptyNotice.UpdateLayout();
            emptyNotice.Draw(painter);
        }
    }

    protected override void OnDisposed()
    {
        base.OnDisposed();
        pool.Clear();
    }

    private void MatchScrollAxesToFlow()
    {
        ScrollAxes axes = Axis == 0 ? ScrollAxes.Horizontal : ScrollAxes.Vertical;
        if (!hasOwnScrollAxes && Scroller.Axes is not ScrollAxes.None && Scroller.Axes != axes)
        {
            Scroller.Axes = axes;
        }
    }

    private void SetRealCount(int count)
    {
        while (Members.Count > count)
        {
            ReleaseCell(Members[^1]);
        }

        for (int index = 0; index < count && index <= Members.Count; index++)
        {
            if (CellFor(index, index) is { } cell)
            {
                Renderer?.Invoke(index, cell);
            }
        }
    }

    /// <summary>The member at a place, made or exchanged so that it has the template that an index calls for.</summary>
    private Panel? CellFor(int index, int place)
    {
        if (place < Members.Count)
        {
            if (TemplateChooser is null || Members[place].Template == TemplateFor(index))
            {
                return Members[place] as Panel;
            }

            ReleaseCell(Members[place]);
        }

        return PutCell(pool.Take(TemplateFor(index)), index, place);
    }

    private Panel PutCell(Panel cell, int index, int place)
    {
        cell.IsLoose = false;
        ShowSelection(cell, index);
        AddMember(cell, place);
        return cell;
    }

    private void ReleaseCell(Widget cell)
    {
        RemoveMember(cell);
        pool.Return(cell);
    }

    private LayoutItem? TemplateFor(int index) => TemplateAt(TemplateChooser?.Invoke(index));

    private LayoutItem? TemplateAt(string? address)
    {
        address = string.IsNullOrEmpty(address) ? CellTemplate : address;
        return address is null
            ? null
            : Layouts.FindItem(address) ?? throw new InvalidOperationException($"{this}: no template at '{address}'.");
    }
}
