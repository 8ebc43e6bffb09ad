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
            use.MaxNumberValue = Math.Min(bagitem.Num, GetNeedOfflineCount());
        Game.EventSystem.Run(EventNames.ToolPad_ShowTip_UseItemTip, use);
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
