using com.game.data.bean;

namespace QK;

/// <summary>The mystical shop's six offers, the stock that the server reports and the purchases left.</summary>
public partial class MysticalShopData() : PadData_base("", "")
{
    public const int ShopType = 11;

    /// <summary>The caches of names, counts and rows cover this many offers.</summary>
    public const int CachedRows = 6;

    public List<Config_exchange_shop> exchangeShopData { get; } = [];

    public List<Config_exchange_shop> shopData { get; } = [];

    public List<int> Listbuyable { get; } = [];

    public List<int> Listsurplus { get; } = [];

    public List<string> ItemTitle { get; } = [];

    public List<int> ItemCnt { get; } = [];

    public List<Widget> GobjectList { get; } = [];

    public int LIstindex { get; set; }

    public void LoadMysticalShopInfo()
    {
        if (exchangeShopData.Count == 0)
            exchangeShopData.AddRange(TypeRows());
    }

    public void LoadShopDiscount()
    {
        if (shopData.Count > 0)
            return;

        foreach (var row in TypeRows())
        {
            shopData.Add(row);
            Listbuyable.Add(row.LIMIT_NUM);
            Listsurplus.Add(0);
        }
    }

    /// <summary>
    /// Takes the purchases that the server counts in the current limit period, so that an earlier session's or
    /// another day's purchases are not offered again: the purchases left of each offer are its limit less these.
    /// </summary>
    public void ApplyExchangeLog(IEnumerable<IntIntMapMsg> bought)
    {
        for (var i = 0; i < shopData.Count && i < Listbuyable.Count; i++)
            Listbuyable[i] = shopData[i].LIMIT_NUM;
        foreach (var entry in bought)
        {
            var index = shopData.FindIndex(row => row.SHOP_ID == entry.Key);
            if (index >= 0 && index < Listbuyable.Count)
                Listbuyable[index] = Math.Max(shopData[index].LIMIT_NUM - entry.Value, 0);
        }
    }

    private static IEnumerable<Config_exchange_shop> TypeRows() =>
        LoadConfigManager.ExchangeShopContainer.list.Where(row => row.TYPE == ShopType).OrderBy(row => row.SHOP_ID);
}
