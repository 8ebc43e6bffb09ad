namespace QKHF;

/// <summary>A reward cell of the guild's views: the item of a "type,id,count" entry, whose tip opens on a touch.</summary>
public static class ClanRewardCell
{
    public static BagItem? Show(Widget cell, string entry)
    {
        if (ItemParsing.GetBagItem(entry.Split(',')) is not { } item)
            return null;
        new GUIBagItem(cell).SetBagItemValue(item);
        cell.Clicked.Set(() => MainGame.EventSystem.Run<BagItem, Widget?>(EventNames.ItemTipsPad_ShowTips, item, cell));
        return item;
    }
}
