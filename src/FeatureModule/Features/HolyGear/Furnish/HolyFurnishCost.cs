namespace QKHF;

/// <summary>
/// The cost of a holy-furnishing step, shared by the strengthen pages and the recolour page: the
/// items shown with what is owned of each, and the request, or the sources of the first item that is short.
/// </summary>
public static class HolyFurnishCost
{
    private const int StrengthenType = 1;

    public static void Show(ListView list, List<BagItem> costs) =>
        list.Show(
            costs,
            (item, cell) =>
            {
                var gItem = new GUIBagItem(cell);
                gItem.SetValue(item.ItemId, 1);
                gItem.SetCount(UIUtility.GetOwnItemStr(item.ItemId, item.Num));
            }
        );

    /// <summary>
    /// Strengthens the position, unless an item is short that has sources to show beside the cost list. Without a
    /// chosen position (no piece to strengthen) nothing is asked.
    /// </summary>
    public static void Strengthen(int position, List<BagItem> costs, ListView list)
    {
        if (position >= 1 && !ShowsSourcesOfShortItem(costs, list))
            CServicesBlackSmith.SendBlacksmithStrong(position, StrengthenType, 0);
    }

    /// <summary>Shows, beside the cost list, where the first short item of a cost comes from; false when none is short
    /// or the short one has no sources.</summary>
    public static bool ShowsSourcesOfShortItem(List<BagItem> costs, ListView list)
    {
        if (
            ItemHelper.HasEngouchItem(costs, out var missing)
            || missing == 0
            || LoadConfigManager.ItemContainer.dict.GetValueOrDefault(missing) is not { ITEM_SOURCE: not "" }
        )
            return false;

        Game.EventSystem.Run<BagItem, Widget?, bool>(
            EventNames.ItemTipsPad_ShowTipsSource,
            BagItem.Of(missing),
            list,
            true
        );
        return true;
    }
}
