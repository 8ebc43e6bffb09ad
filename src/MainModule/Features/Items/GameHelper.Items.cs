namespace QK;

// The item-use tools that features ask the tool pad for.
public static partial class GameHelper
{
    private const int OfflineTimeSubType = 5010;

    public static void ShowTip_UseItemTip(BagItem bagitem, Action<int>? sureAction, string? sureName)
    {
        var use = UseOfAll(bagitem, sureName);
        use.SureAction = sureAction;
        if (bagitem.ItemConfig?.SUB_TYPE == OfflineTimeSubType)
            use.MaxNumberValue = Math.Min(bagitem.Num, OfflineItemsUsable());
        Game.EventSystem.Run(EventNames.ToolPad_ShowTip_UseItemTip, use);
    }

    /// <summary>
    /// The offline-time items that can still be used. The count rounds the room left to whole hours, so less than half
    /// an hour would count as none, though one item still fills it up.
    /// </summary>
    private static int OfflineItemsUsable()
    {
        var room = LoadConfigManager.GetCommonConstant(MaxOfflineSecondsConstant) - Game.CharacterInfo.OfflineTime;
        return room > 0 ? Math.Max(1, GetNeedOfflineCount()) : GetNeedOfflineCount();
    }

    /// <summary>
    /// Asks how many of a stack to sell. The whole stack is offered: what limits using an item, such as the room
    /// left in the offline time, does not limit selling it.
    /// </summary>
    public static void ShowTip_SellItemTip(BagItem bagitem, Action<int>? sureAction, string? sureName)
    {
        var sale = UseOfAll(bagitem, sureName);
        sale.SureAction = sureAction;
        Game.EventSystem.Run(EventNames.ToolPad_ShowTip_UseItemTip, sale);
    }

    public static void ShowTip_UseSelectItemTip(BagItem bagitem, Action<int, int>? sureAction, string? sureName)
    {
        var use = UseOfAll(bagitem, sureName);
        use.SureSelectAction = sureAction;
        Game.EventSystem.Run(EventNames.ToolPad_ShowTip_UseSelectItemTip, use);
    }

    private static UseItemInfo UseOfAll(BagItem item, string? sureName) =>
        new()
        {
            MaxNumberValue = item.Num,
            ItemId = item.ItemId,
            ItemNum = item.Num,
            BagItemInfo = item,
            SureTxt = sureName,
        };
}
