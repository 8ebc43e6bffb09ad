namespace QKHF;

/// <summary>The cost cells and attribute rows of the holy-equipment pages, made once on their lists.</summary>
public static class HolyGearCells
{
    public static List<GUIBagItem> Cells(ListView list)
    {
        List<GUIBagItem> cells = [];
        foreach (var widget in list.Children)
        {
            var cell = new GUIBagItem();
            cell.Init(widget);
            cells.Add(cell);
        }

        return cells;
    }

    /// <summary>Rows named "0", "1", … in their order.</summary>
    public static List<NormalBaseAtt> Rows(ListView list)
    {
        List<NormalBaseAtt> rows = [];
        for (var i = 0; i < list.Children.Count; i++)
        {
            list.Children[i].Name = $"{i}";
            var row = new NormalBaseAtt((Panel)list.Children[i]);
            row.Init();
            rows.Add(row);
        }

        return rows;
    }

    /// <summary>Current values only: the first rows shown, striped from the first; the others hidden.</summary>
    public static void ShowAttributes(List<NormalBaseAtt> rows, Dictionary<int, float> attributes)
    {
        var i = 0;
        foreach (var (key, value) in attributes)
        {
            if (i >= rows.Count)
                break;

            rows[i].SetAtt(key, value);
            rows[i].SetBg(i % 2 == 0);
            i++;
        }

        for (var j = 0; j < rows.Count; j++)
            rows[j].Self.Visible = j < i;
    }

    /// <summary>Each current attribute beside its next value when the next has it, else alone.</summary>
    public static void CompareAttributes(
        List<NormalBaseAtt> rows,
        Dictionary<int, float> cur,
        Dictionary<int, float>? next
    )
    {
        var i = 0;
        foreach (var (key, value) in cur)
        {
            if (i >= rows.Count)
                break;

            if (next is not null && next.TryGetValue(key, out var after))
                rows[i].SetAtt(key, value, after);
            else
                rows[i].SetAtt(key, value);
            rows[i].SetBg(i % 2 == 0);
            i++;
        }

        for (var j = 0; j < rows.Count; j++)
            rows[j].Self.Visible = j < i;
    }

    /// <summary>Shows the cost with owned/needed counts, or hides every cell without one.</summary>
    public static void ShowCost(List<BagItem>? cost, List<GUIBagItem> cells)
    {
        if (cost is { Count: > 0 })
            UIUtility.SetItemByItems(cost, cells, showCost: true);
        else
            cells.ForEach(cell => cell.Self.Visible = false);
    }

    /// <summary>The one item of "id,count", or none with fewer parts.</summary>
    public static BagItem? OneItem(string? cost) =>
        cost?.Split(',') is [var id, var count, ..] ? ItemHelper.CreatSpecialItemBi(id.ToInt(), count.ToInt()) : null;

    /// <summary>Whether the item is sold in a shop: the last known link of its sources decides.</summary>
    public static bool SourceIsInShop(int itemId)
    {
        if (
            LoadConfigManager.ItemContainer?.dict.GetValueOrDefault(itemId)
            is not { ITEM_SOURCE: { Length: > 0 } source }
        )
            return false;

        var inShop = false;
        foreach (var link in source.Split(','))
        {
            if (LoadConfigManager.LinkContainer?.Dic.GetValueOrDefault(link.ToInt()) is { } row)
                inShop = row.FUN_TYPE is 1 or 2;
        }

        return inShop;
    }

    /// <summary>The shop entry that sells a single cost item, 0 for none.</summary>
    public static int ShopIdOf(List<BagItem>? cost) =>
        cost is [var only] && SourceIsInShop(only.ItemId) ? ItemHelper.GetShopIdByItemId(only.ItemId, 0) : 0;

    public static void QuickBuy(int shopId)
    {
        if (shopId >= 1 && LoadConfigManager.ShopContainer?.dict.ContainsKey(shopId) == true)
            GameHelper.ShowTip_QuickBuyItem(shopId, true, false, 1);
    }

    public static void Tip(string text) => MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, text);

    public static void SucceedTip(string text) =>
        MainGame.EventSystem.Run(EventNames.MainTipsPad_SetOperationSucceedTips, text);

    /// <summary>"1,100;3,20" as attribute id to value, first occurrences kept.</summary>
    public static Dictionary<int, float> Att(string? pro) => AttrHelper.GetAtt(pro);

    public static void Help(Widget button, string text) =>
        GameHelper.ShowTip_HelpTips(button, text, "", TextAlignment.Left);

    /// <summary>Raises the cost item's tip at its cell.</summary>
    public static void ItemTip(BagItem item, Widget cell) =>
        MainGame.EventSystem.Run<BagItem, Widget?>(EventNames.ItemTipsPad_ShowTips, item, cell);
}
