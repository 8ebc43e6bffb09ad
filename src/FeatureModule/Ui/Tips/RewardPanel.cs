namespace QKHF;

/// <summary>A panel with item cells, each of which opens its item's tips.</summary>
public abstract class RewardPanel(Widget self) : HiddenTip(self)
{
    /// <param name="item">Whatever an item cell takes.</param>
    protected static GUIBagItem ShowItem(object? item, Widget widget)
    {
        var cell = new GUIBagItem();
        cell.Init((Panel)widget);
        cell.SetValue(item);
        widget.Data = cell.BagItem;
        widget.Clicked.Set(() => Game.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, widget.Data, widget));
        return cell;
    }
}
