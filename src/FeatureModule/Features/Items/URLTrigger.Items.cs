/*
 * Handles two pad links: one shows the tips of an item by its id, the other opens the bag pad on a
 * tab chosen by number.
 */
namespace QKHF;

// The links to the bag and to item tips.
public static partial class URLTrigger
{
    private const int GenericItemType = 1;

    [PadLink("itemTips")]
    private static void OpenShowItem(Link link)
    {
        var itemId = link.Try(2);
        // An id without configuration is logged and no tips are shown.
        if (LoadConfigHelper.GetItemConfig(itemId) is null)
            LoggerHelper.Error($"物品配置表不包含itemId {itemId}");
        else
            Game.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, BagItem.Create(GenericItemType, itemId), link.Target);
    }

    /// <summary>
    /// A link without a tab number is read as 1.
    /// </summary>
    [PadLink("BagPad")]
    private static void OpenBagPad(Link link) =>
        ShowTab(
            "BagPad",
            Pick(
                link.Int(2, absent: 1),
                "TabPad_Storehouse",
                "TabPad_Bag",
                "TabPad_Role",
                "TabPad_Title",
                "TabPad_Reputation"
            )
        );
}
