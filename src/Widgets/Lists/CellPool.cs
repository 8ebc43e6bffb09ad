namespace Lanternfall.Widgets;

/// <summary>A list's spare cells.</summary>
internal sealed class CellPool
{
    private readonly List<Panel> spare = [];

    /// <summary>The cell of a template that was returned last, or a new one. Without a template any spare cell does.</summary>
    public Panel Take(LayoutItem? template)
    {
        for (int i = spare.Count - 1; i >= 0; i--)
        {
            Panel cell = spare[i];
            if (template is null || cell.Template == template)
            {
                spare.RemoveAt(i);
                cell.Visible = true;
                return cell;
            }
        }

        return template?.Create() as Panel
            ?? throw new InvalidOperationException("A list needs a template ('of') to make more cells from.");
    }

    public void Return(Widget cell)
    {
        if (cell is Panel { IsDisposed: false } panel)
        {
            spare.Add(panel);
        }
    }

    public void Clear()
    {
        spare.ForEach(cell => cell.Dispose());
        spare.Clear();
    }
}
