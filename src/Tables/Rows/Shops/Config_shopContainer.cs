/// <summary>The articles of the shopping mall.</summary>
public sealed partial class Config_shopContainer
{
    /// <summary>The first shop id that sells an item, by page and then item id.</summary>
    public Dictionary<int, Dictionary<int, int>> ShopItemIDList { get; } = [];

    protected override void Derive(Config_shop row) => ShopItemIDList.Branch(row.PAGE).TryAdd(row.ITEM_ID, row.SHOP_ID);
}
