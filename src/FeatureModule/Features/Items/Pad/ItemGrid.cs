namespace QKHF;

/// <summary>What the grids of the bag pad have in common.</summary>
internal static class ItemGrid
{
    /// <summary>
    /// The whole rows of open cells and one more, up to the pack's limit of rows; never fewer than its items need.
    /// The limit counts the pack's greatest size in rows of <paramref name="limitColumns"/>, by default the grid's own.
    /// </summary>
    public static int CellCount(
        BagConst.BagLocation pack,
        int open,
        int items,
        int columns,
        int defaultRows,
        int? limitColumns = null
    )
    {
        var rowMax =
            LoadConfigManager.ItemLocationContainer.dict.GetValueOrDefault((int)pack)?.MAX_SIZE
                / (limitColumns ?? columns)
            ?? defaultRows;
        var rows = open / columns + (open / columns < rowMax ? 1 : 0);
        return Math.Max(rows, (items + columns - 1) / columns) * columns;
    }

    public static void Resize(ListView grid, int cells)
    {
        if (grid.Count == cells)
            grid.Refresh();
        else
            grid.Count = cells;
    }

    /// <summary>Shows a copy of an item, or else an empty or a locked cell.</summary>
    public static GUIBagItem Show(Widget widget, int index, BagItem? item, int open)
    {
        widget.Name = $"{index}";
        var cell = new GUIBagItem(widget);
        cell.SetValue(item?.CloneBagItem());
        if (item is not null)
            return cell;

        cell.SetBg("qual_empty");
        if (index >= open)
            cell.SetEquipIcon(BagPad.LockSpName, "Common");

        return cell;
    }

    /// <summary>For a grid where a click moves the item: its tip shows while the cell is held.</summary>
    public static void ShowTipWhileHeld(GUIBagItem cell) =>
        cell.SetTouch(cell.ShowTips, () => MainGame.EventSystem.Run(EventNames.ItemTipsPad_HideAddPointTips));
}
