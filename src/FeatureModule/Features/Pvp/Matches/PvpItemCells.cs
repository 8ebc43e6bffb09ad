namespace QKHF;

/// <summary>The item cells of the matched battles' pages: one binder filled in turn for each cell, whose tap shows the item.</summary>
public static class PvpItemCells
{
    public static void Show(GUIBagItem binder, Widget cell, List<int>? entry)
    {
        if (entry is null || ItemParsing.GetBagItemByList(entry) is not { } item)
            return;
        binder.Init(cell);
        binder.SetValue(item);
        cell.Data = item;
        cell.Clicked.Set(OnClick);
    }

    private static void OnClick(UiEvent click) =>
        MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, click.Sender.Data as BagItem, click.Sender);
}
