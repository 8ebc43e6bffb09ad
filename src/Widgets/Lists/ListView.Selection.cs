namespace Lanternfall.Widgets;

/// <summary>What a click on a cell does to a list's selection.</summary>
public enum SelectionMode
{
    Single,

    /// <summary>Each click toggles its cell.</summary>
    Multiple,

    None,
}

public partial class ListView
{
    private readonly SortedSet<int> selection = [];
    private Controller? boundController;
    private bool isShowingSelection;

    /// <summary>Cells that are check or radio buttons show the selection.</summary>
    public SelectionMode Selection { get; set; }

    /// <summary>A cell was clicked, and selected before this. The data is the cell; see <see cref="ClickedIndex"/>.</summary>
    public Signal ItemClicked => field ??= new Signal(this);

    /// <summary>The index of the cell clicked last.</summary>
    public int ClickedIndex { get; private set; } = -1;

    /// <summary>The first selected index, or -1. Setting it selects only that one and raises no click.</summary>
    public int SelectedIndex
    {
        get => selection.Count > 0 ? selection.Min : -1;
        set
        {
            selection.Clear();
            if (value >= 0)
            {
                selection.Add(value);
            }

            ShowSelection();
            if (value >= 0)
            {
                boundController?.Index = value;
            }
        }
    }

    public IReadOnlyCollection<int> SelectedIndices => selection;

    /// <summary>Adds an index to the selection, or takes it out. In a single selection it replaces the other.</summary>
    public void Select(int index, bool selected = true)
    {
        if (selected && Selection != SelectionMode.Multiple)
        {
            SelectedIndex = index;
        }
        else if (selected ? selection.Add(index) : selection.Remove(index))
        {
            ShowSelection();
        }
    }

    public void ClearSelection() => SelectedIndex = -1;

    /// <summary>Follows a cell whose selection was set directly.</summary>
    internal void NoteSelection(Button cell)
    {
        if (!isShowingSelection && Selection != SelectionMode.None)
        {
            Select(IndexOfCell(cell), cell.Selected);
        }
    }

    protected override void OnEvent(UiEvent happened)
    {
        base.OnEvent(happened);
        if (happened.Kind == EventKind.Clicked && MemberHolding(happened.Target) is { } cell)
        {
            OnCellClicked(cell);
        }
    }

    private protected virtual void OnCellClicked(Widget cell)
    {
        int index = ClickedIndex = IndexOfCell(cell);
        if (Selection != SelectionMode.None && cell is not Button { SelectsOnClick: false })
        {
            Select(index, Selection == SelectionMode.Single || !selection.Contains(index));
        }

        ItemClicked.Raise(cell);
    }

    private void Bind(Controller controller)
    {
        boundController = controller;
        controller.Follow(() => SelectedIndex = controller.Index);
    }

    private void ShowSelection()
    {
        for (int i = 0; i < Members.Count; i++)
        {
            ShowSelection(Members[i], IndexOfMemberAt(i));
        }
    }

    private void ShowSelection(Widget cell, int index)
    {
        if (cell is Button { Mode: not ButtonMode.Plain } button)
        {
            isShowingSelection = true;
            button.Selected = selection.Contains(index);
            isShowingSelection = false;
        }
    }

    /// <summary>A bound list keeps its page, whose cell may come later.</summary>
    private void DropSelectionFrom(int index)
    {
        while (boundController is null && selection.Count > 0 && selection.Max >= index)
        {
            selection.Remove(selection.Max);
        }
    }

    private void CloseSelectionGap(int removed)
    {
        int[] kept =
        [
            .. selection.Where(index => index != removed).Select(index => index > removed ? index - 1 : index),
        ];
        selection.Clear();
        selection.UnionWith(kept);
    }
}
