namespace QK;

// What something costs, against what the player holds.
public static partial class UIUtility
{
    private const int GoldItemId = 142101;
    private const int BoundDiamondItemId = 142102;
    private const int DiamondItemId = 142106;

    public static string GetColorOld(int ownCnt, int needCnt) =>
        ownCnt < needCnt ? UIConst.Font_Red : UIConst.Font_LightGreen;

    public static bool GetOwnItemBool(int tpid, int needCnt) =>
        (CurrencyAmount(tpid) ?? ItemHelper.GetItemCount(tpid)) >= needCnt;

    /// <summary>"3/5" for an item and only the price for a currency, in red when the player is short of it.</summary>
    public static string GetOwnItemStr(int tpid, int needCnt, string symbol = "/") => CostText(tpid, needCnt, symbol);

    /// <summary>Shows items in cells and hides the cells left over.</summary>
    public static void SetItemByItems(IReadOnlyList<BagItem> items, IReadOnlyList<GUIBagItem> gbi, bool showCost)
    {
        for (var i = 0; i < gbi.Count; i++)
        {
            gbi[i].Self.Visible = i < items.Count;
            if (i >= items.Count)
                continue;

            gbi[i].SetValue(items[i]);
            if (showCost)
                gbi[i].SetSpecialNum(GetOwnItemStr(items[i].ItemId, items[i].Num, "/"));
        }
    }

    /// <param name="index">The first item that the player is short of, or -1.</param>
    public static bool IsMissItemByItems(List<BagItem> items, out int index)
    {
        index = items.FindIndex(item => !GetOwnItemBool(item.ItemId, item.Num));
        return index >= 0;
    }

    internal static string CostText(int tpid, int needCnt, string symbol)
    {
        if (CurrencyAmount(tpid) is { } amount)
            return GameHelper.UseTextColor(amount < needCnt ? UIConst.Font_Red : UIConst.Font_LightGreen, $"{needCnt}");

        var own = ItemHelper.GetItemCount(tpid);
        return GameHelper.UseTextColor(GetColorOld(own, needCnt), $"{own}{symbol}{needCnt}");
    }

    /// <summary>Null for an item that is no currency.</summary>
    private static long? CurrencyAmount(int tpid) =>
        tpid switch
        {
            GoldItemId => PadDataManager.characterInfo.gold,
            BoundDiamondItemId => PadDataManager.characterInfo.bndyb,
            DiamondItemId => PadDataManager.characterInfo.yb,
            _ => null,
        };
}
